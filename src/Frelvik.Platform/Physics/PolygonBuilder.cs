/*
 * Takes an outline through checks, unit conversion and, where needed, splitting, and attaches the
 * resulting convex pieces to a body as fixtures. Each rejected outline is reported through the
 * collider and adds no fixture.
 */
using System.Numerics;
using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Dynamics;

namespace Frelvik.Platform.Physics;

/// <summary>Turns an outline in local units into the solver's convex polygon fixtures.</summary>
internal static class PolygonBuilder
{
    /// <summary>
    /// The list must arrive empty, because the final check reads its total count to tell whether
    /// this outline produced anything.
    /// </summary>
    public static void Build(Collider2D collider, Body body, Matrix4x4 toBody, ReadOnlySpan<Vector2> outline, List<Fixture> into)
    {
        if (outline.Length < 3)
        {
            collider.LogShapeError($"an outline of {outline.Length} points encloses nothing");
            return;
        }

        var vertices = new Vertices(outline.Length);
        foreach (var point in outline)
        {
            // The matrix works in units, so it is applied before the conversion to metres; testing
            // its result also catches a matrix that is not finite.
            var inBody = Vector2.Transform(point, toBody);
            if (!(float.IsFinite(inBody.X) && float.IsFinite(inBody.Y)))
            {
                collider.LogShapeError($"point {point} is not a finite position");
                return;
            }

            vertices.Add(PhysicsUnits.ToMetres(inBody));
        }

        if (!vertices.IsSimple())
        {
            collider.LogShapeError("the outline crosses itself");
            return;
        }

        // Below this the solver's welding tolerance would collapse the shape.
        if (MathF.Abs(vertices.GetSignedArea()) < Settings.LinearSlop * Settings.LinearSlop)
        {
            collider.LogShapeError("the outline has no area");
            return;
        }

        // Either winding is accepted up to here, hence the absolute area above; the convex split
        // needs counter-clockwise order.
        vertices.ForceCounterClockWise();
        List<Vertices> parts;
        // A square passes whole, while an L of six points is concave and gets split.
        if (vertices.Count <= Settings.MaxPolygonVertices && vertices.IsConvex())
        {
            parts = [vertices];
        }
        else
        {
            parts = Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Bayazit, true, 0.001f, false);
        }

        foreach (var part in parts)
        {
            // Splitting can leave slivers with fewer than three points, which cannot form a
            // polygon.
            if (part.Count >= 3)
            {
                into.Add(body.CreateFixture(new PolygonShape(part, 1f)));
            }
        }

        if (into.Count == 0)
        {
            collider.LogShapeError("the outline could not be split into convex parts");
        }
    }
}
