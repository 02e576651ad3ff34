using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Frelvik.Platform.Physics;

/// <summary>
/// A closed outline through <see cref="Points"/> (local units, relative to
/// <see cref="Collider2D.Offset"/>, either winding). A concave outline is split into convex parts;
/// one that crosses itself, or has fewer than three points, is logged and left out.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] points = [new(-50f, -50f), new(50f, -50f), new(50f, 50f), new(-50f, 50f)];

    /// <summary>The outline; setting it copies the points and rebuilds the shape.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => points;
        set
        {
            points = [.. value];
            ShapeChanged();
        }
    }

    internal override void BuildShapes(Body body, Matrix4x4 toBody, List<Fixture> into)
    {
        Span<Vector2> outline = points.Length <= 64 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            outline[i] = Offset + points[i];
        }

        PolygonBuilder.Build(this, body, toBody, outline, into);
    }
}
