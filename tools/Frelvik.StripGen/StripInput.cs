/*
 * Parses the tool's line-based text into the sets StripGenerator copies or lays out. Both readers
 * share one helper that drops empty and '#' lines and splits the rest on blanks. Each detail line
 * belongs to the latest header above it, so the order of lines matters. A malformed number throws
 * from the parser.
 */
namespace Frelvik.StripGen;

/// <summary>Reads the tool's two input files: the counts of every set and the sets given stop for stop.</summary>
internal static class StripInput
{
    public static List<StripSetInput> ReadCounts(string path)
    {
        var entries = new List<StripSetInput>();
        foreach (var words in Lines(path))
        {
            switch (words[0])
            {
                case "set":
                    entries.Add(new StripSetInput { Number = int.Parse(words[1], System.Globalization.CultureInfo.InvariantCulture), Label = words[2] });
                    break;
                case "keys":
                    // Appended, so several lines add up; before the first "set" line the list is
                    // empty and the index throws.
                    entries[^1].Keys.AddRange(words.Skip(1));
                    break;
                case "lengths":
                    entries[^1].Lengths = Numbers(words.Skip(1));
                    break;
                case "count":
                    // One number per reel: "count A 3 0 2" asks for three A on the first reel,
                    // none on the second and two on the third.
                    entries[^1].Counts.Add((words[1], Numbers(words.Skip(2))));
                    break;
                case "same":
                    // Unless this set is given stop for stop, the one named must come earlier, as
                    // StripGenerator looks it up among those already made.
                    entries[^1].SameAs = Numbers(words.Skip(1))[0];
                    break;
                default:
                    throw new InvalidDataException($"{path}: unknown line '{string.Join(' ', words)}'");
            }
        }

        return entries;
    }

    /// <summary>The given sets by name ("2", "19", or a class-held set's name), each a list of reels.</summary>
    public static Dictionary<string, List<string[]>> ReadGiven(string path)
    {
        var sets = new Dictionary<string, List<string[]>>(StringComparer.Ordinal);
        List<string[]>? current = null;
        foreach (var words in Lines(path))
        {
            if (words[0] is "set" or "class")
            {
                current = [];
                // Add throws on a repeated name, so a later set cannot silently replace an earlier
                // one.
                sets.Add(words[1], current);
            }
            else
            {
                (current ?? throw new InvalidDataException($"{path}: a reel before any set")).Add(words);
            }
        }

        return sets;
    }

    private static int[] Numbers(IEnumerable<string> words) =>
        [.. words.Select(w => int.Parse(w, System.Globalization.CultureInfo.InvariantCulture))];

    private static IEnumerable<string[]> Lines(string path) =>
        File.ReadLines(path)
            .Where(line => line.Length > 0 && !line.StartsWith('#'))
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
}
