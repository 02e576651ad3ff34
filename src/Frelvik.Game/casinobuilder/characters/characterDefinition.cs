using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>A story character as the casino world places it: its registry name and the template whose root holds its <see cref="D3AICharacter"/>.</summary>
public sealed class characterDefinition
{
    /// <summary>The character's key in <see cref="CharactersManager"/>.</summary>
    public string name { get; set; } = string.Empty;

    /// <summary>The character's template tree (cloned by the manager).</summary>
    public SceneObject? characterPrefab { get; set; }
}
