namespace Frelvik.Architecture.Tests;

/// <summary>
/// What breaks the floors in a source graph: a reference to a higher floor, a file in a folder no
/// floor holds, and folders of one floor that use each other in a loop. Each finding names the types.
/// </summary>
public static class FloorCheck
{
    public static IReadOnlyList<string> Findings(SourceGraph graph, IReadOnlyDictionary<string, int> floors)
    {
        ArgumentNullException.ThrowIfNull(graph);
        ArgumentNullException.ThrowIfNull(floors);
        var findings = new List<string>();
        foreach (var folder in graph.TypeFiles.Values.Select(Floors.FolderOf).Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal))
        {
            if (!floors.ContainsKey(folder))
            {
                findings.Add($"folder '{folder}/' stands on no floor: place it in the floor table");
            }
        }

        var sideways = new Dictionary<(string From, string To), SourceGraph.Reference>();
        foreach (var reference in graph.References)
        {
            var from = Floors.FolderOf(reference.FromFile);
            var to = Floors.FolderOf(reference.ToFile);
            if (from == to || !floors.TryGetValue(from, out var fromFloor) || !floors.TryGetValue(to, out var toFloor))
            {
                continue;
            }

            if (toFloor > fromFloor)
            {
                findings.Add($"{reference.FromType} ({reference.FromFile}, floor {fromFloor}) uses {reference.ToType} ({reference.ToFile}, floor {toFloor})");
            }
            else if (toFloor == fromFloor)
            {
                sideways.TryAdd((from, to), reference);
            }
        }

        findings.AddRange(Loops(sideways));
        return findings;
    }

    // Every loop among the folders of one floor, found as a path back to where it started; each step
    // names one reference that makes it.
    private static IEnumerable<string> Loops(Dictionary<(string From, string To), SourceGraph.Reference> edges)
    {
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
            yield return $"folders {string.Join(" → ", path.Append(path[0]).Select(f => f + "/"))} use each other in a loop: " + string.Join("; ", steps);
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

                if (to != start && cameFrom.TryAdd(to, at))
                {
                    queue.Enqueue(to);
                }
            }
        }

        return null;
    }
}
