using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.Cards;

/// <summary>Plays a card's or a board's clip under the request tag of the bonus it belongs to (its bundle's sounds).</summary>
internal static class CardSounds
{
    public static void Play(Component owner, string? clip)
    {
        if (clip is not { Length: > 0 } name || SoundManager.instance is not { } sound)
        {
            return;
        }

        sound.playEffect(name, owner.Object.GetInParents<AbstractBonus>()?.resourceRequestTag ?? string.Empty);
    }
}
