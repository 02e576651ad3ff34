using Frelvik.Game.CasinoBuilder.Characters;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>
/// Lines the characters may say about a placed item (authored on the item, per character): on its
/// first frame they join the characters' pool of placement lines, and they leave it when the item is
/// destroyed, so they are on offer exactly while the item stands in the world. A world without
/// characters takes no lines.
/// </summary>
public sealed class PlacementSpeech : Component
{
    private CharactersManager? registeredWith;

    /// <summary>The item's lines, by character.</summary>
    public List<CharacterSpeechLines> speechComponent { get; set; } = [];

    protected override void OnStart()
    {
        if ((CharactersManager.Near(Object) ?? Engine.FindAll<CharactersManager>().FirstOrDefault()) is { } characters)
        {
            characters.RegisterSpeechLines(speechComponent);
            registeredWith = characters;
        }
    }

    protected override void OnDestroyed()
    {
        if (registeredWith is { IsAlive: true } characters)
        {
            characters.RemoveSpeechLines(speechComponent);
        }

        registeredWith = null;
    }
}
