using System.Numerics;

namespace Frelvik.Platform.Pathfinding;

/// <summary>
/// A grid of walk nodes laid on the world's floor plane (x across, y up the screen): node
/// (column, row) stands at <see cref="Origin"/> + column × <see cref="ColumnStep"/> + row ×
/// <see cref="RowStep"/>, so the grid may be skewed (an isometric floor). A node's world z is its y ×
/// <see cref="DepthPerUnit"/>, the standing depth of the world it lies in. Paths cross walkable nodes
/// whose tag is in <see cref="TraversableTags"/>; the nearest-node search takes the same nodes within
/// <see cref="MaxNearestDistance"/>. Loop thread only.
/// </summary>
public sealed partial class WalkGraph
{
    /// <summary>The highest tag a node can carry.</summary>
    public const int MaxTag = 31;

    private readonly WalkNode[] nodes;
    private readonly Matrix3x2 toGrid;

    public WalkGraph(int columns, int rows, Vector2 origin, Vector2 columnStep, Vector2 rowStep, float depthPerUnit = 0f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(columns);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(rows);
        var toWorld = new Matrix3x2(columnStep.X, columnStep.Y, rowStep.X, rowStep.Y, origin.X, origin.Y);
        if (!Matrix3x2.Invert(toWorld, out toGrid))
        {
            throw new ArgumentException("The column and row steps must not be parallel.", nameof(rowStep));
        }

        Columns = columns;
        Rows = rows;
        Origin = origin;
        ColumnStep = columnStep;
        RowStep = rowStep;
        DepthPerUnit = depthPerUnit;
        nodes = new WalkNode[columns * rows];
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var index = (row * columns) + column;
                nodes[index] = new WalkNode(index, column, row, ToWorld(origin + (column * columnStep) + (row * rowStep)));
            }
        }

        MaxNearestDistance = MathF.Max(columnStep.Length(), rowStep.Length()) * 2f;
    }

    public int Columns { get; }

    public int Rows { get; }

    public Vector2 Origin { get; }

    public Vector2 ColumnStep { get; }

    public Vector2 RowStep { get; }

    /// <summary>World z per unit of y of the nodes' positions (0: the nodes lie at z 0).</summary>
    public float DepthPerUnit { get; }

    /// <summary>The tags a walker may cross, one bit per tag (all by default).</summary>
    public uint TraversableTags { get; set; } = uint.MaxValue;

    /// <summary>How far from a point its nearest node may lie (twice the longer step by default).</summary>
    public float MaxNearestDistance { get; set; }

    public IReadOnlyList<WalkNode> Nodes => nodes;

    /// <summary>A graph of the same grid and settings with its own nodes (walkability and tags copied).</summary>
    public WalkGraph Copy()
    {
        var copy = new WalkGraph(Columns, Rows, Origin, ColumnStep, RowStep, DepthPerUnit)
        {
            TraversableTags = TraversableTags,
            MaxNearestDistance = MaxNearestDistance,
        };
        for (var i = 0; i < nodes.Length; i++)
        {
            copy.nodes[i].Walkable = nodes[i].Walkable;
            copy.nodes[i].Tag = nodes[i].Tag;
        }

        return copy;
    }

    /// <summary>The node at (<paramref name="column"/>, <paramref name="row"/>), or none outside the grid.</summary>
    public WalkNode? Node(int column, int row) =>
        column >= 0 && column < Columns && row >= 0 && row < Rows ? nodes[(row * Columns) + column] : null;

    /// <summary>True for a walkable node whose tag a walker may cross.</summary>
    public bool IsTraversable(WalkNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        return node.Walkable && (TraversableTags & (1u << node.Tag)) != 0;
    }

    /// <summary>The point's place on the grid, in (fractional) columns and rows.</summary>
    public Vector2 ToGrid(Vector3 point) => Vector2.Transform(new Vector2(point.X, point.Y), toGrid);

    /// <summary>
    /// The traversable node nearest to <paramref name="point"/> (measured on the floor plane) within
    /// <see cref="MaxNearestDistance"/>; none when there is no such node.
    /// </summary>
    public NearestNode GetNearest(Vector3 point)
    {
        var at = new Vector2(point.X, point.Y);
        WalkNode? best = null;
        var bestDistance = MaxNearestDistance * MaxNearestDistance;
        foreach (var node in nodes)
        {
            if (!IsTraversable(node))
            {
                continue;
            }

            var distance = Vector2.DistanceSquared(at, new Vector2(node.Position.X, node.Position.Y));
            if (distance <= bestDistance)
            {
                best = node;
                bestDistance = distance;
            }
        }

        return best is null ? NearestNode.None : new NearestNode(best, best.Position);
    }

    /// <summary>
    /// Writes <paramref name="settings"/> into every node whose centre lies inside
    /// <paramref name="polygon"/> (world x and y, in order around the shape); returns how many nodes it
    /// covered. A polygon of fewer than three points covers nothing.
    /// </summary>
    public int UpdateGraph(IReadOnlyList<Vector2> polygon, GraphUpdateSettings settings)
    {
        ArgumentNullException.ThrowIfNull(polygon);
        if (polygon.Count < 3)
        {
            return 0;
        }

        var covered = 0;
        foreach (var node in nodes)
        {
            if (!Contains(polygon, new Vector2(node.Position.X, node.Position.Y)))
            {
                continue;
            }

            covered++;
            if (settings.ModifyTag)
            {
                node.Tag = settings.SetTag;
            }

            if (settings.ModifyWalkability)
            {
                node.Walkable = settings.SetWalkability;
            }
        }

        return covered;
    }

    private Vector3 ToWorld(Vector2 floor) => new(floor.X, floor.Y, floor.Y * DepthPerUnit);

    // Even-odd rule on the crossings of a ray toward +x.
    private static bool Contains(IReadOnlyList<Vector2> polygon, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = polygon.Count - 1; i < polygon.Count; j = i++)
        {
            var (a, b) = (polygon[i], polygon[j]);
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < ((b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y)) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }
}
