using Frelvik.Platform.Core;

namespace Frelvik.StripGen;

/// <summary>
/// Makes the strip data files from the tool's input: the sets given stop for stop are copied, the
/// others laid out from their counts and relations with a fixed seed per set, so every run writes
/// the same files. Every set's lengths and counts are checked before anything is written.
/// </summary>
public static class StripGenerator
{
    private const ulong Seed = 0x5EED_0101;

    /// <summary>Reads <paramref name="input"/>, writes the files to <paramref name="output"/>; false (nothing written) when a check fails.</summary>
    public static bool Run(string input, string output, TextWriter log, TextWriter error)
    {
        var entries = StripInput.ReadCounts(Path.Combine(input, "counts.txt"));
        var given = StripInput.ReadGiven(Path.Combine(input, "given.txt"));

        var made = new Dictionary<int, string[][]>();
        foreach (var entry in entries)
        {
            var set = given.TryGetValue(entry.Number.ToString(System.Globalization.CultureInfo.InvariantCulture), out var stops) ? [.. stops]
                : entry.SameAs > 0 ? made[entry.SameAs]
                : StripRelations.Derive(entry.Number, made)
                    ?? StripShuffler.Build(entry, new SeededRandom(Seed + (ulong)entry.Number), reel => StripRelations.Pins(entry.Number, reel));
            var faults = StripCheck.Faults(entry, entry.SameAs > 0 ? entries.First(s => s.Number == entry.SameAs) : entry, set).ToList();
            if (faults.Count > 0)
            {
                faults.ForEach(error.WriteLine);
                return false;
            }

            made[entry.Number] = set;
        }

        if (made[22].Zip(made[21]).Any(pair => pair.First.SequenceEqual(pair.Second)))
        {
            error.WriteLine("set 22 repeats a reel of set 21");
            return false;
        }

        Directory.CreateDirectory(output);
        foreach (var entry in entries)
        {
            StripFile.Write(Path.Combine(output, $"set{entry.Number:00}.txt"), entry.Label, entry.Keys, made[entry.Number]);
        }

        foreach (var (name, reels) in given.Where(g => !int.TryParse(g.Key, out _)))
        {
            StripFile.Write(Path.Combine(output, $"{name}.txt"), name, [], [.. reels]);
        }

        log.WriteLine($"{entries.Count} sets, {entries.Sum(s => s.Keys.Count)} keys written to {output}");
        return true;
    }
}
