using System.Numerics;
using Frelvik.Game.Bonuses.Balloons;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    /// <summary>Balloons popped by the driver so far.</summary>
    public int BalloonsTapped { get; private set; }

    /// <summary>
    /// Taps the lowest untouched balloon that is fully on screen in a running balloon bonus, and says
    /// whether it did: the bonus waits for the player, so the driver pops balloons until the bomb.
    /// </summary>
    private bool PopBalloon()
    {
        var bonus = FindAll<BalloonBonus>().FirstOrDefault(b => b.IsAlive && b.Object.ActiveInHierarchy && !b.HasEnded && !b.IsEnding);
        var balloon = bonus?.Balloons
            .Where(b => b.IsAlive && b.Object.ActiveInHierarchy && !b.hasBalloonBeenPressed && b.BalloonColor != BalloonColorType.Opaque && OnScreen(b))
            .OrderBy(b => b.Object.Position.Y)
            .FirstOrDefault();
        if (balloon?.BalloonCollider is not { } collider)
        {
            return false;
        }

        var centre = balloon.Object.TransformPoint(new Vector3(collider.Offset, 0f));
        BalloonsTapped++;
        Host.Input.Tap(Engine.WorldToScreen(new Vector2(centre.X, centre.Y)));
        RunFrames(2);
        return true;
    }

    private static bool OnScreen(Balloon balloon)
    {
        var at = balloon.Object.Position;
        return at.Y is > -420f and < 380f && Math.Abs(at.X) < 880f;
    }
}
