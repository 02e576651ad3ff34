using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Physics;

/// <summary>Where a 3D ray entered a collider.</summary>
/// <param name="Collider">The collider hit.</param>
/// <param name="Point">The world point where the ray enters it.</param>
/// <param name="Normal">The unit surface normal there, facing the ray's origin.</param>
/// <param name="Distance">Distance from the ray's origin to <paramref name="Point"/>.</param>
public readonly record struct RaycastHit3D(Collider3D Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The object of the collider hit.</summary>
    public SceneObject Object => Collider.Object;
}
