using System.Numerics;

namespace Frelvik.Platform.Physics;

/// <summary>A ray in the 3D world: from <see cref="Origin"/> along the unit <see cref="Direction"/>.</summary>
public readonly record struct Ray3D
{
    public Ray3D(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        Direction = direction == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(direction);
    }

    public Vector3 Origin { get; }

    /// <summary>Unit length (zero only for a ray made with a zero direction, which meets nothing).</summary>
    public Vector3 Direction { get; }

    /// <summary>The point <paramref name="distance"/> along the ray.</summary>
    public Vector3 GetPoint(float distance) => Origin + (Direction * distance);
}
