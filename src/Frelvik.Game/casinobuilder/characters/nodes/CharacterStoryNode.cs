using Frelvik.Game.CasinoBuilder.Story;

namespace Frelvik.Game.CasinoBuilder.Characters.Nodes;

/// <summary>
/// Base of the story nodes that drive one character by name: they reach the characters of the
/// sequence's lobby (else the world's current manager); a wrong name is logged by the manager and
/// the flow goes on.
/// </summary>
public abstract class CharacterStoryNode : StorySequenceNode
{
    /// <summary>The character's registry name.</summary>
    public string characterName { get; set; } = string.Empty;

    public override string name => DefaultName + "(" + characterName + ")";

    protected CharactersManager? Characters => Lobby?.Object.GetInChildren<CharactersManager>() ?? CharactersManager.instance;
}
