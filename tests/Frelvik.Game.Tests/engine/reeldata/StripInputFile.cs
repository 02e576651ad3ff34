/*
 * Parses counts.txt and given.txt from the stripgen folder beside the test binaries into static
 * tables, once per test run. Lines drops comments and splits words; ReadCounts folds the words
 * into numbered sets, while ReadGiven gathers reels under their header's name. An unknown keyword
 * in counts.txt throws during static initialization, so tests using the class fail instead of
 * running on partial data.
 */
using System.Globalization;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>
/// The strip generator's input, read independently of the tool: per set its keys, reel lengths and
/// per-reel symbol counts, and the sets given stop for stop. The built-in strips are checked against it.
/// </summary>
internal static class StripInputFile
{
    public sealed record Set(int Number, string Label, string[] Keys, int[] Lengths, Dictionary<string, int[]> Counts, int SameAs);

    public static readonly IReadOnlyList<Set> Sets = ReadCounts();

    public static readonly IReadOnlyDictionary<string, string[][]> Given = ReadGiven();

    /// <summary>
    /// Single throws when the number is missing or occurs twice, so a wrong reference cannot pass
    /// for an empty set.
    /// </summary>
    public static Set Numbered(int number) => Sets.Single(s => s.Number == number);

    /// <summary>The counts that bind a set (those of the set it repeats, for a repeated set).</summary>
    public static Dictionary<string, int[]> CountsOf(Set set) => set.SameAs > 0 ? Numbered(set.SameAs).Counts : set.Counts;

    private static List<Set> ReadCounts()
    {
        var sets = new List<Set>();
        foreach (var w in Lines("counts.txt"))
        {
            // Lines after a set line refine the newest set, which is replaced by a changed copy;
            // last is null only until the first set line.
            var last = sets.Count > 0 ? sets[^1] : null;
            sets = w[0] switch
            {
                "set" => [.. sets, new Set(Number(w[1]), w[2], [], [], new(StringComparer.Ordinal), 0)],
                "keys" => [.. sets[..^1], last! with { Keys = w[1..] }],
                "lengths" => [.. sets[..^1], last! with { Lengths = [.. w[1..].Select(Number)] }],
                "same" => [.. sets[..^1], last! with { SameAs = Number(w[1]) }],
                "count" => Count(sets, last!, w),
                _ => throw new InvalidDataException(string.Join(' ', w)),
            };
        }

        return sets;
    }

    private static List<Set> Count(List<Set> sets, Set last, string[] w)
    {
        // Copies of the record share this dictionary, so adding in place is enough. "count WILD 1
        // 1 1 2 1" stores WILD with [1, 1, 1, 2, 1]; a symbol counted twice in one set throws.
        last.Counts.Add(w[1], [.. w[2..].Select(Number)]);
        return sets;
    }

    private static Dictionary<string, string[][]> ReadGiven()
    {
        var given = new Dictionary<string, List<string[]>>(StringComparer.Ordinal);
        var name = string.Empty;
        foreach (var w in Lines("given.txt"))
        {
            // A header starts an empty group, and a repeated name would discard the earlier one.
            // Other lines are whole reels, one word per stop.
            if (w[0] is "set" or "class")
            {
                name = w[1];
                given[name] = [];
            }
            else
            {
                given[name].Add(w);
            }
        }

        return given.ToDictionary(g => g.Key, g => g.Value.ToArray(), StringComparer.Ordinal);
    }

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    private static IEnumerable<string[]> Lines(string file) =>
        File.ReadLines(Path.Combine(AppContext.BaseDirectory, "stripgen", file))
            .Where(l => l.Length > 0 && !l.StartsWith('#'))
            .Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries));
}
