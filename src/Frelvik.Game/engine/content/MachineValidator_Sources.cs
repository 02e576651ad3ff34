using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.SpinEngine.Content;

internal static partial class MachineValidator
{
    /// <summary>
    /// Every identifier the machine's own odds tables and reel strips can put on the grid, with where
    /// it comes from: rows and added odds with a weight above 0 (of the tables in use and of every
    /// identified table), and every stop of the machine's own strips when it holds them without
    /// playing constant reels (a constant-reel machine's strips are checked with its strips).
    /// </summary>
    private static IEnumerable<(string Source, string Identifier)> YieldedIdentifiers(MachineSettings settings) =>
        OddsTables(settings).SelectMany(t => TableYields(t.Name, t.Table)).Concat(StripYields(settings));

    // The odds tables the machine can draw from: those in use and every identified table.
    private static List<(string Name, SymbolOddsTableData Table)> OddsTables(MachineSettings settings)
    {
        var tables = new List<(string Name, SymbolOddsTableData Table)>();
        if (settings.symbolOddsTable.useSymbolOddsTable)
        {
            tables.Add(("symbolOddsTable", settings.symbolOddsTable));
        }

        if (settings.freeSpinSymbolOddsTable.useSymbolOddsTable)
        {
            tables.Add(("freeSpinSymbolOddsTable", settings.freeSpinSymbolOddsTable));
        }

        foreach (var table in settings.symbolOddsTables ?? [])
        {
            tables.Add(($"symbolOddsTables '{table.symbolOddsIdentifier}'", table));
        }

        return tables;
    }

    private static IEnumerable<(string Source, string Identifier)> TableYields(string name, SymbolOddsTableData table)
    {
        // A row's weights go to the kind of its place, whatever kind it names.
        for (var place = 0; place < table.table.Length && place < OddsData.SYMBOLS_NUM; place++)
        {
            if (table.table[place] is { } row && row.odds.Any(w => w > 0))
            {
                yield return (name, ((OddsData.SYMBOLS)place).ToString());
            }
        }

        foreach (var added in table.tableAddedOdds.Where(a => a.odds.Any(w => w > 0)))
        {
            yield return (name, added.itemName);
        }
    }

    // The conversion reads a table's rows by place (row i weighs the kind of value i) and never
    // the kind a row names, so a row out of kind order, or one naming an item of its own such as a
    // multiplier wild, silently weighs another kind. Such items go under tableAddedOdds.
    private static void CheckOddsRowPlaces(MachineSettings settings, string where, StoredFormReader reader)
    {
        foreach (var (name, table) in OddsTables(settings))
        {
            for (var place = 0; place < table.table.Length; place++)
            {
                var row = table.table[place];
                if (place >= OddsData.SYMBOLS_NUM)
                {
                    reader.Error($"{where}{name} has a row {place} beyond the {OddsData.SYMBOLS_NUM} symbol kinds; it is never read");
                }
                else if (row is not null && row.symbol != (OddsData.SYMBOLS)place)
                {
                    reader.Error($"{where}{name} row {place} names {row.symbol} but stands in the place of {(OddsData.SYMBOLS)place}, whose weights it gives; rows go in kind order, an item of its own under tableAddedOdds");
                }
            }
        }
    }

    private static IEnumerable<(string Source, string Identifier)> StripYields(MachineSettings settings)
    {
        // A constant-reel machine's own strips are checked with its strips, placeholders resolved.
        if (!settings.data.serializedConstantReels || settings.data.useConstantReel)
        {
            yield break;
        }

        foreach (var set in settings.data.constantReels)
        {
            foreach (var stop in set.reels.SelectMany(r => r.symbols).Distinct(StringComparer.Ordinal))
            {
                yield return ($"constant reel set '{set.name}'", stop);
            }
        }
    }
}
