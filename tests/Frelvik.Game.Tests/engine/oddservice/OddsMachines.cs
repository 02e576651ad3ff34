using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>Machines for the odds service tests.</summary>
internal static class OddsMachines
{
    /// <summary>A 3x5 machine with its own free-spin table and additional tables named by <paramref name="identifiers"/>.</summary>
    public static MachineSettings WithTables(params string[] identifiers) =>
        TestMachines.Make(MachineTableType.TABLE_3X5, settings =>
        {
            settings.freeSpinSymbolOddsTable = Table(string.Empty, 7);
            settings.symbolOddsTables = [.. identifiers.Select((id, i) => Table(id, 20 + i))];
        });

    public static MachineSettings Plain(MachineTableType tableType = MachineTableType.TABLE_3X5, bool jackpot = false) =>
        TestMachines.Make(tableType, settings =>
        {
            settings.data.jackpotConfiguration.hasJackpot = jackpot;
            settings.data.heightConfiguration.addedSymbols.Add(new SymbolDimensions("NORMAL_9", 1, 1, 1, OddsData.SYMBOLS.NORMAL_9));
        });

    /// <summary>A machine table in use giving every kind the weight <paramref name="weight"/> on five reels.</summary>
    public static SymbolOddsTableData Table(string identifier, int weight)
    {
        var table = new SymbolOddsTableData { symbolOddsIdentifier = identifier, useSymbolOddsTable = true };
        foreach (var row in table.table)
        {
            row.odds = [weight, weight, weight, weight, weight];
        }

        return table;
    }

    /// <summary>The weight of an item on one reel of a set; null when the reel has no such entry.</summary>
    public static int? Weight(OddsTypeData set, int reel, string item) => set.Odds[reel].getOddForSymbol(item)?.probability;
}
