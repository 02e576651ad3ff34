using System.Numerics;
using System.Runtime.Intrinsics;
using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Generation;

public sealed partial class SymbolsGenerator
{
    private const string MysteryBoxName = "MYSTERY_BOX";
    private const int FrelvikWalkEntries = 12;

    /// <summary>
    /// One entry drawn by weight: r is a random integer below the total weight, and the first
    /// entry at which the running sum of weights (in table order) exceeds r is returned; the first
    /// entry when the total is 0. An empty table is an error.
    /// </summary>
    public SymbolOddsData getSymbolByOddsData(OddsData table)
    {
        ArgumentNullException.ThrowIfNull(table);
        var odds = table.odds;
        if (odds.Count == 0)
        {
            throw new InvalidOperationException("cannot draw a symbol from an empty odds table");
        }

        return odds[DrawIndex(odds, SumWeights(table))];
    }

    private static long SumWeights(OddsData table)
    {
        long total = 0;
        foreach (var entry in table.odds.AsSpan())
        {
            total += entry.probability;
        }

        return total;
    }

    // The index of the entry of the working table drawn for a cell, by the machine's draw.
    private int DrawCellIndex()
    {
        var odds = WorkingOdds;
        if (odds.Count == 0)
        {
            throw new InvalidOperationException("cannot draw a symbol from an empty odds table");
        }

        return walkDraw ? WalkIndex(odds) : DrawWorkingIndex(odds.Count);
    }

    // DrawIndex on the working table, over its running sums.
    private int DrawWorkingIndex(int count)
    {
        var r = DrawWeight((int)Math.Clamp(workingTotal, 0, int.MaxValue));
        if (directTable is { } table && (uint)r < (uint)table.Length)
        {
            return table[r];
        }

        var sums = runningSums.AsSpan(0, count);
        if (sumsAscend)
        {
            // Rising sums: the first one above r comes after every one at or below it, so
            // counting those finds it without a branch that depends on the draw.
            var below = 0;
            var i = 0;
            if (Vector256.IsHardwareAccelerated)
            {
                var bound = Vector256.Create((long)r);
                for (; i + Vector256<long>.Count <= sums.Length; i += Vector256<long>.Count)
                {
                    var atOrBelow = Vector256.LessThanOrEqual(Vector256.Create<long>(sums.Slice(i, Vector256<long>.Count)), bound);
                    below += BitOperations.PopCount(atOrBelow.ExtractMostSignificantBits());
                }
            }

            for (; i < sums.Length; i++)
            {
                below += sums[i] <= r ? 1 : 0;
            }

            return below < sums.Length ? below : 0;
        }

        for (var i = 0; i < sums.Length; i++)
        {
            if (sums[i] > r)
            {
                return i;
            }
        }

        return 0;
    }

    private int DrawIndex(OddsEntries odds, long total)
    {
        var r = DrawWeight((int)Math.Clamp(total, 0, int.MaxValue));
        long running = 0;
        var entries = odds.AsSpan();
        for (var i = 0; i < entries.Length; i++)
        {
            running += entries[i].probability;
            if (running > r)
            {
                return i;
            }
        }

        return 0;
    }

    /// <summary>
    /// One entry drawn by the percentage walk: e = a random integer modulo 100; the entries 0 to 9,
    /// 11, the last mystery-box entry (index 0 without one) and 10 are visited in that order with
    /// a running single-precision bound growing by each one's share of 100, and the first whose
    /// range holds e (both ends included) is returned; entry 10 when none does. The table must
    /// hold at least the twelve built-in entries in kind order.
    /// </summary>
    public SymbolOddsData getSymbolByOddsDataFrelvik(OddsData table)
    {
        ArgumentNullException.ThrowIfNull(table);
        var odds = table.odds;
        if (odds.Count < FrelvikWalkEntries)
        {
            throw new InvalidOperationException(
                "the percentage walk needs an odds table of at least 12 entries, this one has " + odds.Count);
        }

        return odds[WalkIndex(odds)];
    }

    private int WalkIndex(OddsEntries odds)
    {
        float e = random.Next(0, int.MaxValue) % 100;
        long total = 0;
        var mysteryBox = 0;
        for (var i = 0; i < odds.Count; i++)
        {
            total += odds[i].probability;
            if (string.Equals(odds[i].itemIdentifier, MysteryBoxName, StringComparison.Ordinal))
            {
                mysteryBox = i;
            }
        }

        var bound = 0f;
        for (var step = 0; step < 13; step++)
        {
            var index = step switch
            {
                < 10 => step,
                10 => 11,
                11 => mysteryBox,
                _ => 10,
            };
            var next = bound + (float)(100.0 / total * odds[index].probability);
            if (bound <= e && e <= next)
            {
                return index;
            }

            bound = next;
        }

        return 10;
    }

    /// <summary>
    /// One entry drawn by weight among the entries named in <paramref name="possibleSymbolsToReplace"/>,
    /// from a new table of copies of them in table order. No such entry is an error.
    /// </summary>
    public SymbolOddsData GetNormalSymbolByOdds(OddsData table, List<string> possibleSymbolsToReplace)
    {
        ArgumentNullException.ThrowIfNull(table);
        ArgumentNullException.ThrowIfNull(possibleSymbolsToReplace);
        var candidates = new OddsData();
        foreach (var entry in table.odds)
        {
            if (possibleSymbolsToReplace.Contains(entry.itemIdentifier))
            {
                candidates.odds.Add(new SymbolOddsData(entry.symbolType, entry.probability, entry.itemIdentifier));
            }
        }

        return getSymbolByOddsData(candidates);
    }
}
