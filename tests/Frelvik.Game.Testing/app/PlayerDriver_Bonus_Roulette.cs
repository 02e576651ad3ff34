using System.Numerics;
using Frelvik.Game.Bonuses.Roulette;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    /// <summary>
    /// Presses the spin button of a roulette bonus that waits for it, as a player would, and says
    /// whether it did; the wheels then play out and the bonus closes by itself.
    /// </summary>
    public bool PlayRouletteBonus()
    {
        var bonus = FindAll<RoulletteBonus>().FirstOrDefault(b => b.IsActiveAndEnabled && b.IsWaitingForSpin && b.RoullletteSpinButton is { ActiveInHierarchy: true });
        if (bonus?.RoullletteSpinButton is not { } button)
        {
            return false;
        }

        Tapped.Add(button.Name);
        Host.Input.Tap(Engine.WorldToScreen(new Vector2(button.Position.X, button.Position.Y)));
        RunFrames(2);
        return true;
    }
}
