using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Pathfinding;

/// <summary>
/// A shape on the floor plane (points in the object's own x and y, in order around it) that writes a
/// tag and a walkability into the walk-graph nodes it covers when applied. Authored data plus
/// <see cref="Apply"/>; it does nothing by itself. Loop thread only.
/// </summary>
public sealed class GraphUpdateShape : Component
{
    public List<Vector2> points { get; set; } = [];

    /// <summary>The covered nodes get <see cref="setTag"/>.</summary>
    public bool modifyTag { get; set; }

    public int setTag { get; set; }

    /// <summary>The covered nodes get <see cref="setWalkability"/>.</summary>
    public bool modifyWalkability { get; set; }

    public bool setWalkability { get; set; } = true;

    /// <summary>The shape's points in world x and y.</summary>
    public List<Vector2> WorldPoints()
    {
        var world = new List<Vector2>(points.Count);
        foreach (var point in points)
        {
            var p = Object.TransformPoint(new Vector3(point, 0f));
            world.Add(new Vector2(p.X, p.Y));
        }

        return world;
    }

    /// <summary>Writes the settings into the active service's graph; returns the nodes covered (0 without a service).</summary>
    public int Apply() =>
        PathfindingService.Active?.UpdateGraph(WorldPoints(), new GraphUpdateSettings(modifyTag, setTag, modifyWalkability, setWalkability)) ?? 0;
}
