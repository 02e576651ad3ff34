using System.Numerics;

namespace Frelvik.Platform.Physics;

/// <summary>A point where two solid colliders touched when their contact began, in scene units.</summary>
/// <param name="Point">The world point of contact.</param>
/// <param name="Normal">Unit normal of the touching surfaces, pointing from the other collider towards the receiving one (the way the receiver is pushed).</param>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal);
