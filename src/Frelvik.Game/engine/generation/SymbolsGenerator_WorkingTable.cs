namespace Frelvik.Game.SpinEngine;

public sealed partial class SymbolsGenerator
{
    // The working copy of the current reel's table, overwritten per reel, and the entries it
    // dropped, kept for its next growth so that copying allocates nothing once warmed up.
    private readonly OddsData savedOdds = new();
    private readonly Stack<SymbolOddsData> spareEntries = new();

    // The sum of the working table's weights, kept up to date as the table changes.
    private long workingTotal;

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
        workingTotal = SumWeights(savedOdds);
    }

    // OddsData.setOddsForSymbol on the working table, with appended entries taken from the spares.
    private void SetWorkingWeight(OddsData.SYMBOLS kind, string itemIdentifier, int probability)
    {
        var entry = savedOdds.getOddForSymbol(itemIdentifier);
        if (entry == null)
        {
            entry = TakeEntry();
            entry.symbolType = kind;
            entry.itemIdentifier = itemIdentifier;
            savedOdds.odds.Add(entry);
        }

        entry.probability = probability;
    }

    private SymbolOddsData TakeEntry() =>
        spareEntries.Count > 0 ? spareEntries.Pop() : new SymbolOddsData(OddsData.SYMBOLS.NORMAL_1);
}
