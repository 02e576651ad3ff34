using System.Numerics;

namespace Frelvik.Platform.Rendering;

/// <summary>
/// Builds the geometry a backend draws shapes with, in local units (y up), into buffers it keeps
/// and reuses, so drawing a shape allocates nothing once the buffers have grown. The outline of a
/// closed shape is a counter-clockwise polygon with per-vertex miter offsets; a polyline stroke is
/// a list of triangles (every three vertices) with a coverage alpha per vertex, fading to nothing
/// over the fringe. One instance per drawing thread.
/// </summary>
public sealed partial class ShapeGeometry
{
    private const float MaxOutlineMiter = 4f;
    private const float Epsilon = 1e-6f;

    private readonly List<Vector2> outline = [];
    private readonly List<Vector2> miters = [];
    private readonly List<Vector2> path = [];
    private readonly List<Vector2> positions = [];
    private readonly List<float> alphas = [];
    private readonly List<Vector2> jointMiters = [];
    private readonly List<float> jointInnerSides = [];
    private readonly List<float> jointReaches = [];

    /// <summary>The last outline built.</summary>
    public IReadOnlyList<Vector2> Outline => outline;

    /// <summary>Per outline vertex, the outward offset whose projection on each adjacent edge normal is 1.</summary>
    public IReadOnlyList<Vector2> Miters => miters;

    /// <summary>The last polyline's points with repeats removed.</summary>
    public IReadOnlyList<Vector2> Path => path;

    /// <summary>The last stroke's triangle vertices.</summary>
    public IReadOnlyList<Vector2> Positions => positions;

    /// <summary>The coverage of each stroke vertex: 1 inside the width, 0 at the outer edge of the fringe.</summary>
    public IReadOnlyList<float> Alphas => alphas;

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    private static Vector2 LeftNormal(Vector2 direction) => new(-direction.Y, direction.X);
}
