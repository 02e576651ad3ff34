using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Generation;

public sealed partial class SymbolsGenerator
{
    // The working table of the current reel: the reel's own table, read only, until a limit
    // changes a weight; then a value copy of it (as OddsData.Copy makes), overwritten per reel,
    // with the entries it dropped kept for its next growth so that copying allocates nothing
    // once warmed up. Either way the draws see the same entries in the same order.
    private readonly OddsData savedOdds = new();
    private readonly Stack<SymbolOddsData> spareEntries = new();
    private OddsData? reelOdds;
    private bool workingIsCopy;

    // The sum of the working table's weights and its running sums in table order, kept up to
    // date as the table changes, so a draw walks one array instead of the entries.
    private long workingTotal;
    private long[] runningSums = [];

    // No negative weight in the working table, so its running sums never fall.
    private bool sumsAscend;

    // Draws over running sums need no copy to block a symbol: the entries of the reel's own table
    // whose weight a limit has set to 0, by index, count 0 in the sums. Only the percentage walk,
    // which reads the entries themselves, works on a copy.
    // Entries below 64 are bits (bit i: entry i); those from 64 on are flags by index, with
    // whether any of them is set.
    private ulong zeroedBits;
    private bool[] zeroed = [];
    private bool zeroedBeyondBits;
    private bool anyZeroed;

    // A list of fewer tables than reels gets clones of its last table appended (the caller's list grows).
    private static void GrowOddsList(List<OddsData> oddsList, int columns)
    {
        if (oddsList.Count == 0)
        {
            throw new ArgumentException("the symbol generator needs at least one odds table", nameof(oddsList));
        }

        while (oddsList.Count < columns)
        {
            oddsList.Add(oddsList[^1].Clone());
        }
    }

    // No entry of the reel about to start is zeroed by a limit yet.
    private void ForgetZeroed()
    {
        if (anyZeroed)
        {
            if (zeroedBeyondBits)
            {
                Array.Clear(zeroed);
            }

            anyZeroed = false;
            zeroedBits = 0;
            zeroedBeyondBits = false;
        }
    }

    // The entries the draws of the current reel walk.
    private OddsEntries WorkingOdds => workingIsCopy ? savedOdds.odds : reelOdds!.odds;

    // Starts a reel on its own table; nothing is copied until a weight has to change.
    private void BeginReel(int reel, OddsData odds)
    {
        ArgumentNullException.ThrowIfNull(odds);
        blockedOnReel = 0;
        reelOdds = odds;
        workingIsCopy = false;
        ForgetZeroed();

        BeginReelSums(reel);
    }

    // Makes the working table a value copy of the reel's table, as OddsData.Copy does.
    private void CopyReelOdds()
    {
        var source = reelOdds!.odds;
        var odds = savedOdds.odds;
        while (odds.Count > source.Count)
        {
            spareEntries.Push(odds[^1]);
            odds.RemoveAt(odds.Count - 1);
        }

        for (var i = 0; i < source.Count; i++)
        {
            if (i == odds.Count)
            {
                odds.Add(TakeEntry());
            }

            odds[i].Copy(source[i]);
        }

        savedOdds.flyingSackOdds = reelOdds.flyingSackOdds;
        savedOdds.minIntervalBetweenFlyingSacks = reelOdds.minIntervalBetweenFlyingSacks;
        workingIsCopy = true;
    }

    // The sums of a working table a limit has changed, into the scratch sums (the reel's kept
    // sums stay as they are for the next grid); draws go over the sums until the next reel.
    private void SumWorkingWeights()
    {
        var odds = WorkingOdds.AsSpan();
        if (scratchSums.Length < odds.Length)
        {
            scratchSums = new long[Math.Max(odds.Length, scratchSums.Length * 2)];
        }

        runningSums = scratchSums;
        directTable = null;

        long total = 0;
        var lowest = 0;
        if (anyZeroed)
        {
            for (var i = 0; i < odds.Length; i++)
            {
                var weight = IsZeroed(i) ? 0 : odds[i].probability;
                lowest = Math.Min(lowest, weight);
                total += weight;
                runningSums[i] = total;
            }
        }
        else
        {
            for (var i = 0; i < odds.Length; i++)
            {
                var weight = odds[i].probability;
                lowest = Math.Min(lowest, weight);
                total += weight;
                runningSums[i] = total;
            }
        }

        workingTotal = total;
        sumsAscend = lowest >= 0;
    }

    // OddsData.setOddsForSymbol on the working table, with appended entries taken from the spares;
    // false when the table is left as it was (the entry already had that weight).
    private bool SetWorkingWeight(OddsData.SYMBOLS kind, string itemIdentifier, int probability)
    {
        if (FirstNamed(WorkingOdds, itemIdentifier) is { } present && present.probability == probability)
        {
            return false;
        }

        if (!workingIsCopy)
        {
            CopyReelOdds();
        }

        var entry = savedOdds.getOddForSymbol(itemIdentifier);
        if (entry == null)
        {
            entry = TakeEntry();
            entry.symbolType = kind;
            entry.itemIdentifier = itemIdentifier;
            savedOdds.odds.Add(entry);
        }

        entry.probability = probability;
        return true;
    }

    // SetWorkingWeight(.., 0) for draws over running sums, without a copy: the first entry of that
    // name counts 0 from now on. A name the table lacks would be appended with weight 0, which no
    // draw over the sums can reach, so nothing changes then.
    private bool ZeroReelWeight(string itemIdentifier)
    {
        var odds = reelOdds!.odds.AsSpan();
        for (var i = 0; i < odds.Length; i++)
        {
            if (!string.Equals(odds[i].itemIdentifier, itemIdentifier, StringComparison.Ordinal))
            {
                continue;
            }

            if (IsZeroed(i) || odds[i].probability == 0)
            {
                return false;
            }

            anyZeroed = true;
            if (i < 64)
            {
                zeroedBits |= 1UL << i;
                return true;
            }

            if (i >= zeroed.Length)
            {
                Array.Resize(ref zeroed, Math.Max(odds.Length, zeroed.Length * 2));
            }

            zeroed[i] = true;
            zeroedBeyondBits = true;
            return true;
        }

        return false;
    }

    // ZeroReelWeight for every entry of the set at once (bit i: entry i): true when one of them
    // was not zeroed yet.
    private bool ZeroReelEntries(ulong entries)
    {
        var fresh = entries & ~zeroedBits;
        if (fresh == 0)
        {
            return false;
        }

        zeroedBits |= fresh;
        anyZeroed = true;
        return true;
    }

    // Whether the entry at index i of the reel's own table counts 0 (see zeroedBits).
    private bool IsZeroed(int i) => i < 64 ? (zeroedBits & (1UL << i)) != 0 : i < zeroed.Length && zeroed[i];

    // OddsData.getOddForSymbol on a list of entries.
    private static SymbolOddsData? FirstNamed(OddsEntries odds, string itemIdentifier)
    {
        foreach (var entry in odds.AsSpan())
        {
            if (string.Equals(entry.itemIdentifier, itemIdentifier, StringComparison.Ordinal))
            {
                return entry;
            }
        }

        return null;
    }

    private SymbolOddsData TakeEntry() =>
        spareEntries.Count > 0 ? spareEntries.Pop() : new SymbolOddsData(OddsData.SYMBOLS.NORMAL_1);
}
