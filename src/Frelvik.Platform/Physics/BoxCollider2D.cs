/*
 * Turns a size and the inherited offset into four corners for PolygonBuilder; a new size only
 * takes effect at the next sync, when the fixtures are rebuilt.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Frelvik.Platform.Physics;

/// <summary>A rectangle of <see cref="Size"/> local units around <see cref="Collider2D.Offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = new(100f, 100f);

    public Vector2 Size
    {
        get => size;
        set
        {
            size = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(Body body, Matrix4x4 toBody, List<Fixture> into)
    {
        // The setter stores any value, so a zero, negative or non-finite side is caught here and
        // adds no fixture.
        if (!(float.IsFinite(size.X) && float.IsFinite(size.Y) && size.X > 0f && size.Y > 0f))
        {
            LogShapeError($"size {size} is not a positive size");
            return;
        }

        var half = size / 2f;
        // Listed in order around the rectangle: size (100, 50) at offset zero gives (-50, -25),
        // (50, -25), (50, 25), (-50, 25).
        Span<Vector2> corners =
        [
            Offset + new Vector2(-half.X, -half.Y),
            Offset + new Vector2(half.X, -half.Y),
            Offset + new Vector2(half.X, half.Y),
            Offset + new Vector2(-half.X, half.Y),
        ];
        PolygonBuilder.Build(this, body, toBody, corners, into);
    }
}
