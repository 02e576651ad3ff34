using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Physics;

/// <summary>Where a ray met a physics collider, in scene units.</summary>
/// <param name="Collider">The collider hit.</param>
/// <param name="Point">The world point where the ray enters it (the origin when it starts inside).</param>
/// <param name="Normal">The surface normal there (zero when the ray starts inside).</param>
/// <param name="Distance">Distance from the ray's origin to <paramref name="Point"/>.</param>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    /// <summary>The object of the collider hit.</summary>
    public SceneObject Object => Collider.Object;
}
