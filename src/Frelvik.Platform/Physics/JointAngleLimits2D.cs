namespace Frelvik.Platform.Physics;

/// <summary>The turn a hinge allows, in degrees from where it took hold: <see cref="Min"/> to <see cref="Max"/>.</summary>
public readonly record struct JointAngleLimits2D(float Min, float Max)
{
    /// <summary>The bounds lowest first, whichever way round they were given.</summary>
    internal (float Low, float High) Ordered() => Min <= Max ? (Min, Max) : (Max, Min);
}
