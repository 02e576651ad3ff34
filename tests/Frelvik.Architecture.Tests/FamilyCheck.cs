/*
 * Reports where the folders under features/ use each other against the rules of a FeatureFamilies
 * table. Findings lists stale table entries and stray files first, then walks the references:
 * forbidden ones are reported at once, and the rest between families become edges that FolderLoops
 * searches at the end. OneFamilies merges joined families before edges are built. An empty list
 * means the stacking holds.
 */
namespace Frelvik.Architecture.Tests;

/// <summary>
/// What breaks the stacking of the feature families in a source graph: the framework naming a
/// family, a family naming the catalog, a file right in <c>features/</c>, families that use each
/// other in a loop (two families listed as one count as one), and a stale entry of the table. Each
/// finding names the two types of the reference.
/// </summary>
public static class FamilyCheck
{
    public static IReadOnlyList<string> Findings(SourceGraph graph, FeatureFamilies families)
    {
        ArgumentNullException.ThrowIfNull(graph);
        ArgumentNullException.ThrowIfNull(families);
        var findings = new List<string>();
        var present = graph.TypeFiles.Values.Select(families.FamilyOf).OfType<string>().ToHashSet(StringComparer.Ordinal);
        findings.AddRange(Stale(families, present));
        findings.AddRange(graph.TypeFiles.Where(t => families.FamilyOf(t.Value) == FeatureFamilies.Features).OrderBy(t => t.Value, StringComparer.Ordinal)
            .Select(t => $"{t.Key} ({t.Value}) stands right in features/, in no family: move it to its family's folder or to framework/"));

        var one = OneFamilies(families);
        var edges = new Dictionary<(string From, string To), SourceGraph.Reference>();
        foreach (var reference in graph.References)
        {
            var from = families.FamilyOf(reference.FromFile);
            var to = families.FamilyOf(reference.ToFile);
            // Stray files are left out because they were reported above and belong to no family
            // that could form an edge.
            if (from is null || to is null || from == to || from == FeatureFamilies.Features || to == FeatureFamilies.Features)
            {
                continue;
            }

            // Tested before the catalog rule, so a framework type that uses the catalog gives one
            // finding, under this rule.
            if (from == FeatureFamilies.Framework)
            {
                findings.Add($"{reference.FromType} ({reference.FromFile}) uses {reference.ToType} ({reference.ToFile}): framework/ stands under every family and names none");
            }
            else if (to == FeatureFamilies.Catalog)
            {
                findings.Add($"{reference.FromType} ({reference.FromFile}) uses {reference.ToType} ({reference.ToFile}): catalog/ stands over every family and none names it");
            }
            else if (from != FeatureFamilies.Catalog && to != FeatureFamilies.Framework)
            {
                // With respin and sticky joined, duel using sticky becomes the edge duel to
                // respin, and respin using sticky makes none.
                var (a, b) = (one.GetValueOrDefault(from, from), one.GetValueOrDefault(to, to));
                if (a != b)
                {
                    // The first reference seen for a pair is the one its loop step will name.
                    edges.TryAdd((a, b), reference);
                }
            }
        }

        findings.AddRange(FolderLoops.Find(edges, "families"));
        return findings;
    }

    // Each family listed as one with another is counted under the first family of its set.
    private static Dictionary<string, string> OneFamilies(FeatureFamilies families)
    {
        var one = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var entry in families.Together)
        {
            var first = one.GetValueOrDefault(entry.First, entry.First);
            var second = one.GetValueOrDefault(entry.Second, entry.Second);
            // Moves the whole set of the second family: once (b, c) has mapped c to b, the pair
            // (a, b) remaps c to a here.
            foreach (var family in one.Where(p => p.Value == second).Select(p => p.Key).ToList())
            {
                one[family] = first;
            }

            // The second set's first family may have no entry of its own, and the loop above would
            // then miss it.
            one[second] = first;
            one[entry.Second] = first;
        }

        return one;
    }

    private static IEnumerable<string> Stale(FeatureFamilies families, HashSet<string> present)
    {
        // Grouped holds bare names such as wilds, present full ones such as features/wilds/genie.
        // The slash after the name keeps a sibling like features/wildsextra from counting; the
        // equality accepts files right in the group.
        foreach (var group in families.Grouped.Order(StringComparer.Ordinal).Where(g => !present.Any(p => p.StartsWith($"{FeatureFamilies.Features}/{g}/", StringComparison.Ordinal) || p == $"{FeatureFamilies.Features}/{g}")))
        {
            yield return $"the grouped folder features/{group}/ holds no source: take it out of the family table";
        }

        foreach (var entry in families.Together)
        {
            // Entries must be spelled as FamilyOf returns them, features/respin and not respin, or
            // they count as missing.
            foreach (var family in new[] { entry.First, entry.Second }.Where(f => !present.Contains(f)))
            {
                yield return $"the family table joins {family}/, which holds no source: take its entry out";
            }

            if (string.IsNullOrWhiteSpace(entry.Reason))
            {
                yield return $"the family table joins {entry.First}/ and {entry.Second}/ without a reason: say why they are one";
            }
        }
    }
}
