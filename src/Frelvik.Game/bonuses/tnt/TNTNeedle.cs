using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.Tnt;

/// <summary>
/// The meter's needle: it sweeps 670 to the right of where it started and back, and reads the zone
/// under it from its local x (green within ±50, orange within ±185, red beyond).
/// </summary>
public sealed class TNTNeedle : Component
{
    public const float MOVING_NEEDLE_TWEEN_X_OFFSET = 670f;
    public const float MOVING_NEEDLE_TWEEN_DURATION = 1.5f;
    public const float GREEN_ZONE_BOUNDS = 50f;
    public const float ORANGE_ZONE_BOUNDS = 185f;

    public enum eZone
    {
        GREEN = 0,
        ORAGNGE = 1,
        RED = 2,
    }

    private Tween? sweep;

    public Vector3 leftPosition { get; private set; }

    public bool IsMoving => sweep != null;

    protected override void OnStart() => leftPosition = Object.LocalPosition;

    public void StartMoving()
    {
        StopMoving();
        Object.LocalPosition = leftPosition;
        sweep = new Tween(Object, MOVING_NEEDLE_TWEEN_DURATION) { Ease = Ease.SineInOut, LoopMode = LoopMode.PingPong, Iterations = Motion.Endless }
            .Add(new LocalPositionProperty(new Vector3(MOVING_NEEDLE_TWEEN_X_OFFSET, 0f, 0f), isRelative: true));
        Engine.Tweens().Play(sweep);
    }

    public void StopMoving()
    {
        sweep?.Destroy();
        sweep = null;
    }

    public eZone GetReward() => ZoneAt(Object.LocalPosition.X);

    /// <summary>The zone at local x <paramref name="x"/>; the bounds belong to the inner zone.</summary>
    public static eZone ZoneAt(float x)
    {
        var distance = MathF.Abs(x);
        return distance <= GREEN_ZONE_BOUNDS ? eZone.GREEN : distance <= ORANGE_ZONE_BOUNDS ? eZone.ORAGNGE : eZone.RED;
    }

    protected override void OnDestroyed() => StopMoving();
}
