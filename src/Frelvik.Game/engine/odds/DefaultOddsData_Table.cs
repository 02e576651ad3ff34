using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Odds;

public static partial class DefaultOddsData
{
    /// <summary>
    /// Converts an editor table. Row i gives the weights of the kind of value i (the row's own
    /// kind field is not consulted); a weight of 0 or more sets an entry on that reel, a negative
    /// one leaves the reel without it. The added symbols follow, in list order. A reel is created
    /// when a weight array first reaches it, so the set has as many reels as the longest array.
    /// </summary>
    public static OddsTypeData BuildFromTable(MachineSettings settings, SymbolOddsTableData? table, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(log);
        var result = new OddsTypeData(settings.data.flyingSackOdds);
        if (table == null)
        {
            log.Error("DefaultOdds.BuildFromTable() : the machine \"" + settings.machineTag + "\" has no odds table to convert");
            return result;
        }

        var rows = table.table ?? [];
        for (var position = 0; position < OddsData.SYMBOLS_NUM && position < rows.Length; position++)
        {
            var kind = (OddsData.SYMBOLS)position;
            var row = rows[position];
            if (row?.odds == null)
            {
                log.Info("DefaultOdds.BuildFromTable() : Couldn't find odds for symbol: " + OddsData.KindName(kind));
                continue;
            }

            for (var reel = 0; reel < row.odds.Length; reel++)
            {
                var reelOdds = ReelAt(result.Odds, reel);
                if (row.odds[reel] >= 0)
                {
                    reelOdds.setOddForSymbol(kind, row.odds[reel]);
                }
            }
        }

        foreach (var added in table.tableAddedOdds ?? [])
        {
            if (added?.odds == null || string.IsNullOrEmpty(added.itemName))
            {
                log.Error("DefaultOdds.BuildFromTable() : skipped an added symbol without item name or weights on machine \"" + settings.machineTag + "\"");
                continue;
            }

            for (var reel = 0; reel < added.odds.Length; reel++)
            {
                var reelOdds = ReelAt(result.Odds, reel);
                if (added.odds[reel] >= 0)
                {
                    reelOdds.setOddsForSymbol(added.symbol, added.itemName, added.odds[reel]);
                }
            }
        }

        return result;
    }

    private static OddsData ReelAt(List<OddsData> reels, int reel)
    {
        if (reel == reels.Count)
        {
            reels.Add(new OddsData());
        }

        return reels[reel];
    }
}
