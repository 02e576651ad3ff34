using System.Numerics;
using Frelvik.Game.Bonuses.HiLo;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    /// <summary>
    /// Plays a hi-lo bonus that waits for the player, as a player would: taps the middle one of the
    /// three first cards, then guesses high when the base card is low and low otherwise. Says
    /// whether it tapped anything.
    /// </summary>
    public bool PlayHiLoBonus()
    {
        var bonus = FindAll<HiLoBonus>().FirstOrDefault(b => b.IsActiveAndEnabled);
        if (bonus == null)
        {
            return false;
        }

        if (bonus.revealedCards.Count == 0 && bonus.firstCardPack.Count == HiLoBonus.FIRST_CARD_PACK_SIZE
            && bonus.firstCardPack[1].button is { Enabled: true } card)
        {
            return TapObject(card.Object);
        }

        if (bonus.AwaitsGuess && bonus.leftCard is { } left)
        {
            var high = (int)left.number <= 7;
            return TapObject((high ? bonus.highButton! : bonus.lowButton!).Object);
        }

        return false;
    }

    private bool TapObject(Frelvik.Platform.Core.SceneObject target)
    {
        Tapped.Add(target.Name);
        Host.Input.Tap(Engine.WorldToScreen(new Vector2(target.Position.X, target.Position.Y)));
        RunFrames(2);
        return true;
    }
}
