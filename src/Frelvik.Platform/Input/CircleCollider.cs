using System.Numerics;

namespace Frelvik.Platform.Input;

/// <summary>A round touch area of <see cref="Radius"/> local units around <see cref="Collider.Offset"/>.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius { get; set; } = 50f;

    protected override bool ContainsLocal(Vector2 point) => point.LengthSquared() <= Radius * Radius;
}
