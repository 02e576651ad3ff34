using System.Runtime.InteropServices;

namespace Frelvik.Game.SpinEngine;

public sealed partial class SymbolsGenerator
{
    // The working copy of the current reel's table, overwritten per reel, and the entries it
    // dropped, kept for its next growth so that copying allocates nothing once warmed up.
    private readonly OddsData savedOdds = new();
    private readonly Stack<SymbolOddsData> spareEntries = new();

    // The sum of the working table's weights and its running sums in table order, kept up to
    // date as the table changes, so a draw walks one array instead of the entries.
    private long workingTotal;
    private long[] runningSums = [];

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

    // Makes the working table a value copy of the reel's table, as OddsData.Copy does.
    private void BeginReel(OddsData reelOdds)
    {
        ArgumentNullException.ThrowIfNull(reelOdds);
        blockedOnReel = 0;
        var source = reelOdds.odds;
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
        SumWorkingWeights();
    }

    private void SumWorkingWeights()
    {
        var odds = CollectionsMarshal.AsSpan(savedOdds.odds);
        if (runningSums.Length < odds.Length)
        {
            runningSums = new long[Math.Max(odds.Length, runningSums.Length * 2)];
        }

        long total = 0;
        for (var i = 0; i < odds.Length; i++)
        {
            total += odds[i].probability;
            runningSums[i] = total;
        }

        workingTotal = total;
    }

    // OddsData.setOddsForSymbol on the working table, with appended entries taken from the spares;
    // false when the table is left as it was (the entry already had that weight).
    private bool SetWorkingWeight(OddsData.SYMBOLS kind, string itemIdentifier, int probability)
    {
        var entry = savedOdds.getOddForSymbol(itemIdentifier);
        if (entry == null)
        {
            entry = TakeEntry();
            entry.symbolType = kind;
            entry.itemIdentifier = itemIdentifier;
            savedOdds.odds.Add(entry);
        }
        else if (entry.probability == probability)
        {
            return false;
        }

        entry.probability = probability;
        return true;
    }

    private SymbolOddsData TakeEntry() =>
        spareEntries.Count > 0 ? spareEntries.Pop() : new SymbolOddsData(OddsData.SYMBOLS.NORMAL_1);
}
