/*
 * Compares a strip set with its input and yields a message per mismatch; the checks run only as
 * the result is enumerated, which StripGenerator does before it writes.
 */
namespace Frelvik.StripGen;

/// <summary>What a laid-out set must satisfy before it is written: its reel lengths and every symbol count.</summary>
internal static class StripCheck
{
    /// <summary>
    /// For a set that repeats another, the lengths come from its own entry but the counts from the
    /// repeated set's.
    /// </summary>
    public static IEnumerable<string> Faults(StripSetInput entry, StripSetInput counts, string[][] set)
    {
        if (!set.Select(r => r.Length).SequenceEqual(entry.Lengths))
        {
            yield return $"set {entry.Number}: reel lengths {string.Join(' ', set.Select(r => r.Length))}";
        }

        for (var reel = 0; reel < set.Length; reel++)
        {
            foreach (var (symbol, expected) in counts.Counts)
            {
                var actual = set[reel].Count(s => s == symbol);
                if (actual != expected[reel])
                {
                    yield return $"set {entry.Number} reel {reel + 1}: {actual} {symbol}, {expected[reel]} expected";
                }
            }

            // The loop above looks only for listed symbols, so a stray one needs this pass to be
            // named.
            var unlisted = set[reel].Except(counts.Counts.Select(c => c.Symbol)).ToList();
            if (unlisted.Count > 0)
            {
                yield return $"set {entry.Number} reel {reel + 1}: unlisted {string.Join(' ', unlisted)}";
            }
        }
    }
}
