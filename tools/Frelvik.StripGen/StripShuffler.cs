using Frelvik.Platform.Core;

namespace Frelvik.StripGen;

/// <summary>
/// Lays out one reel from its symbol counts: pinned stops first, the rest of the symbols shuffled
/// (Fisher–Yates with the tool's seeded source) into the free stops.
/// </summary>
internal static class StripShuffler
{
    public static string[][] Build(StripSetInput entry, SeededRandom random, Func<int, IReadOnlyDictionary<int, string>> pinsOfReel)
    {
        var reels = new string[entry.Lengths.Length][];
        for (var reel = 0; reel < reels.Length; reel++)
        {
            reels[reel] = BuildReel(entry, reel, pinsOfReel(reel), random);
        }

        return reels;
    }

    private static string[] BuildReel(StripSetInput entry, int reel, IReadOnlyDictionary<int, string> pins, SeededRandom random)
    {
        var left = entry.Counts.ToDictionary(c => c.Symbol, c => c.Counts[reel], StringComparer.Ordinal);
        foreach (var symbol in pins.Values)
        {
            left[symbol]--;
        }

        var pool = entry.Counts.SelectMany(c => Enumerable.Repeat(c.Symbol, left[c.Symbol])).ToArray();
        for (var i = pool.Length - 1; i > 0; i--)
        {
            var j = random.Next(0, i + 1);
            (pool[i], pool[j]) = (pool[j], pool[i]);
        }

        var stops = new string[entry.Lengths[reel]];
        var next = 0;
        for (var stop = 0; stop < stops.Length; stop++)
        {
            stops[stop] = pins.TryGetValue(stop, out var pinned) ? pinned : pool[next++];
        }

        return stops;
    }
}
