using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.SpaceGem;

/// <summary>A downward-firing laser cannon of the space-gem game; it turns at most 65 degrees either side of straight down.</summary>
public sealed class LaserCannon : Component
{
    public const float MAX_TURN = 65f;

    /// <summary>A cannon that is off never fires.</summary>
    public bool off { get; set; }

    // least form: the beam, CanShoot and PointAndshoot firing it are not built yet

    /// <summary>
    /// The cannon's turn about z, in degrees, towards a pointer at (<paramref name="px"/>, <paramref name="py"/>)
    /// for a cannon at (<paramref name="cx"/>, <paramref name="cy"/>), screen pixels: 0 straight below, clamped to ±65.
    /// </summary>
    public static float AimAngle(float cx, float cy, float px, float py)
    {
        var a = MathF.Atan2(py - cy, px - cx) * (180f / MathF.PI) + 90f;
        if (a > MAX_TURN && a < 200f)
        {
            a = MAX_TURN;
        }

        if (a >= 200f || a < -MAX_TURN)
        {
            a = -MAX_TURN;
        }

        return a;
    }
}
