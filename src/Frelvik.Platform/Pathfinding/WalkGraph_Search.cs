using System.Numerics;

namespace Frelvik.Platform.Pathfinding;

public sealed partial class WalkGraph
{
    private static readonly (int Column, int Row)[] Neighbours =
        [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];

    /// <summary>
    /// A shortest path over traversable nodes (eight neighbours; a diagonal step only where both
    /// nodes beside it can be crossed) from the node nearest <paramref name="start"/> to the node
    /// nearest <paramref name="end"/>, straightened where the floor between two waypoints can be
    /// crossed. The waypoints are node positions; the last is <paramref name="end"/> itself (at its
    /// standing depth) when it lies within half a step of its node. Fails with a text when either end
    /// has no node near it or the two are not connected.
    /// </summary>
    public WalkPath FindPath(Vector3 start, Vector3 end)
    {
        var from = GetNearest(start).Node;
        if (from is null)
        {
            return WalkPath.Failure("No walkable node near the start " + start);
        }

        var to = GetNearest(end).Node;
        if (to is null)
        {
            return WalkPath.Failure("No walkable node near the end " + end);
        }

        if (Search(from, to) is not { } route)
        {
            return WalkPath.Failure("No path from " + from + " to " + to);
        }

        var waypoints = Straighten(route).ConvertAll(node => node.Position);
        var half = MathF.Min(ColumnStep.Length(), RowStep.Length()) * 0.5f;
        var endOnFloor = new Vector2(end.X, end.Y);
        if (Vector2.Distance(endOnFloor, new Vector2(to.Position.X, to.Position.Y)) <= half)
        {
            waypoints[^1] = ToWorld(endOnFloor);
        }

        return WalkPath.Found(waypoints);
    }

    // A* with the straight-line distance as its estimate.
    private List<WalkNode>? Search(WalkNode from, WalkNode to)
    {
        var cost = new float[nodes.Length];
        Array.Fill(cost, float.PositiveInfinity);
        var cameFrom = new int[nodes.Length];
        Array.Fill(cameFrom, -1);
        var closed = new bool[nodes.Length];
        var open = new PriorityQueue<WalkNode, float>();
        cost[from.Index] = 0f;
        open.Enqueue(from, Distance(from, to));
        while (open.TryDequeue(out var node, out _))
        {
            if (node == to)
            {
                return Route(cameFrom, to);
            }

            if (closed[node.Index])
            {
                continue;
            }

            closed[node.Index] = true;
            foreach (var (dc, dr) in Neighbours)
            {
                if (Node(node.Column + dc, node.Row + dr) is not { } next || closed[next.Index] || !IsTraversable(next))
                {
                    continue;
                }

                if (dc != 0 && dr != 0 && !(CanCross(node.Column + dc, node.Row) && CanCross(node.Column, node.Row + dr)))
                {
                    continue;
                }

                var through = cost[node.Index] + Distance(node, next);
                if (through < cost[next.Index])
                {
                    cost[next.Index] = through;
                    cameFrom[next.Index] = node.Index;
                    open.Enqueue(next, through + Distance(next, to));
                }
            }
        }

        return null;
    }

    private List<WalkNode> Route(int[] cameFrom, WalkNode to)
    {
        var route = new List<WalkNode>();
        for (var at = to.Index; at >= 0; at = cameFrom[at])
        {
            route.Add(nodes[at]);
        }

        route.Reverse();
        return route;
    }

    // Drops the waypoints a walker can skip: from each kept node, the farthest later node it sees.
    private List<WalkNode> Straighten(List<WalkNode> route)
    {
        var kept = new List<WalkNode> { route[0] };
        var at = 0;
        while (at < route.Count - 1)
        {
            var next = at + 1;
            for (var far = route.Count - 1; far > at + 1; far--)
            {
                if (IsClear(route[at], route[far]))
                {
                    next = far;
                    break;
                }
            }

            kept.Add(route[next]);
            at = next;
        }

        return kept;
    }

    // The straight line between two nodes crosses only traversable cells (sampled at a quarter step).
    private bool IsClear(WalkNode a, WalkNode b)
    {
        var from = new Vector2(a.Column, a.Row);
        var to = new Vector2(b.Column, b.Row);
        var samples = (int)MathF.Ceiling(Vector2.Distance(from, to) * 4f);
        for (var i = 1; i < samples; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)samples);
            var (c0, r0) = ((int)MathF.Floor(p.X), (int)MathF.Floor(p.Y));
            var (c1, r1) = ((int)MathF.Ceiling(p.X), (int)MathF.Ceiling(p.Y));
            if (!CanCross(c0, r0) || !CanCross(c1, r1) || !CanCross(c0, r1) || !CanCross(c1, r0))
            {
                return false;
            }
        }

        return true;
    }

    private bool CanCross(int column, int row) => Node(column, row) is { } node && IsTraversable(node);

    private static float Distance(WalkNode a, WalkNode b) =>
        Vector2.Distance(new Vector2(a.Position.X, a.Position.Y), new Vector2(b.Position.X, b.Position.Y));
}
