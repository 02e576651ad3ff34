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
    private static IEnumerable<(string Source, string Identifier)> YieldedIdentifiers(MachineSettings settings)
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

        foreach (var (name, table) in tables)
        {
            foreach (var row in table.table.Where(r => r.odds.Any(w => w > 0)))
            {
                yield return (name, row.symbol.ToString());
            }

            foreach (var added in table.tableAddedOdds.Where(a => a.odds.Any(w => w > 0)))
            {
                yield return (name, added.itemName);
            }
        }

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
