using Frelvik.Game.Bonuses.BowAndArrow;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    /// <summary>
    /// Plays a running archery game as a player aiming for the bullseye: taps shoot whenever the
    /// swinging needle passes the red zone (at once on a bar without one). Says whether it tapped.
    /// </summary>
    private bool PlayBowAndArrow()
    {
        if (FindAll<BowAndArrowBonus>().FirstOrDefault(b => b.IsActiveAndEnabled && !b.HasEnded) is not { AwaitsShot: true, shootButton: { } shoot } game)
        {
            return false;
        }

        if (game.bowPowerBar is { redArea: not null } bar && bar.Evaluate() != BowAndArrowBonus.HitArea.RED)
        {
            return false;
        }

        return TapObject(shoot.Object);
    }
}
