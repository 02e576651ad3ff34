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

        findings.AddRange(FolderLoops.Find(sideways, "folders"));
        return findings;
    }
}
