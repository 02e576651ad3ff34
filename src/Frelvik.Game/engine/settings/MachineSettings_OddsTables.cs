using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Settings;

public partial class MachineSettings
{
    /// <summary>
    /// Brings <see cref="symbolOddsTable"/> and <see cref="freeSpinSymbolOddsTable"/> to one row per
    /// symbol kind: rows beyond the count are cut, missing rows are added for their kind with weights
    /// 0. A table of the right size is left as it is; <see cref="symbolOddsTables"/> are not touched.
    /// </summary>
    public void refreshSymbolOddsTable()
    {
        Resize(symbolOddsTable);
        Resize(freeSpinSymbolOddsTable);
    }

    private static void Resize(SymbolOddsTableData oddsTable)
    {
        var old = oddsTable.table ?? [];
        if (old.Length == OddsData.SYMBOLS_NUM)
        {
            return;
        }

        var table = new SymbolOddsPerReel[OddsData.SYMBOLS_NUM];
        var kept = Math.Min(OddsData.SYMBOLS_NUM, old.Length);
        Array.Copy(old, table, kept);
        for (var i = kept; i < table.Length; i++)
        {
            table[i] = new SymbolOddsPerReel((OddsData.SYMBOLS)i);
        }

        oddsTable.table = table;
    }
}
