namespace Frelvik.Architecture.Tests;

/// <summary>
/// The loops in a graph of folders whose edges are references between their types: each loop is
/// found as the shortest path back to where it started, and each of its steps names one reference
/// that makes it.
/// </summary>
public static class FolderLoops
{
    /// <summary>
    /// One finding per loop: "<paramref name="kind"/> a/ → b/ → a/ use each other in a loop: …"
    /// with the two types of each step.
    /// </summary>
    public static IEnumerable<string> Find(IReadOnlyDictionary<(string From, string To), SourceGraph.Reference> edges, string kind)
    {
        ArgumentNullException.ThrowIfNull(edges);
        var next = edges.Keys.GroupBy(e => e.From, StringComparer.Ordinal)
            .ToDictionary(g => g.Key, g => g.Select(e => e.To).Order(StringComparer.Ordinal).ToList(), StringComparer.Ordinal);
        var reported = new HashSet<string>(StringComparer.Ordinal);
        foreach (var start in next.Keys.Order(StringComparer.Ordinal))
        {
            var path = PathBack(start, next);
            if (path is null)
            {
                continue;
            }

            var key = string.Join(">", path.Order(StringComparer.Ordinal));
            if (!reported.Add(key))
            {
                continue;
            }

            var steps = path.Zip(path.Skip(1).Append(path[0]), (a, b) => edges[(a, b)])
                .Select(r => $"{r.FromType} ({r.FromFile}) uses {r.ToType} ({r.ToFile})");
            yield return $"{kind} {string.Join(" → ", path.Append(path[0]).Select(f => f + "/"))} use each other in a loop: " + string.Join("; ", steps);
        }
    }

    // The shortest path of folders from start back to itself, or null (breadth first, so the loop named is short).
    private static List<string>? PathBack(string start, Dictionary<string, List<string>> next)
    {
        var cameFrom = new Dictionary<string, string>(StringComparer.Ordinal);
        var queue = new Queue<string>();
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var at = queue.Dequeue();
            foreach (var to in next.GetValueOrDefault(at) ?? [])
            {
                if (to == start)
                {
                    var path = new List<string> { at };
                    while (path[^1] != start)
                    {
                        path.Add(cameFrom[path[^1]]);
                    }

                    path.Reverse();
                    return path;
                }

                if (cameFrom.TryAdd(to, at))
                {
                    queue.Enqueue(to);
                }
            }
        }

        return null;
    }
}
