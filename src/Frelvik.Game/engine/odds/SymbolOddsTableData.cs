namespace Frelvik.Game.SpinEngine.Odds;

/// <summary>
/// A weight table as a machine definition carries it: one row per kind (row i for the kind of
/// value i) with a weight per reel, and the weights of symbols the machine adds under their own
/// item names. A negative weight leaves the symbol off that reel; 0 makes an entry of weight 0.
/// </summary>
public sealed class SymbolOddsTableData
{
    /// <summary>The name by which an additional table is asked for.</summary>
    public string symbolOddsIdentifier = string.Empty;

    /// <summary>The table is in use; otherwise built-in defaults apply.</summary>
    public bool useSymbolOddsTable;

    /// <summary>Created with one row per kind in value order, each with six weights of 0.</summary>
    public SymbolOddsPerReel[] table = KindRows();

    public List<CustomSymbolOddsPerReel> tableAddedOdds = [];

    private static SymbolOddsPerReel[] KindRows()
    {
        var rows = new SymbolOddsPerReel[OddsData.SYMBOLS_NUM];
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i] = new SymbolOddsPerReel { symbol = (OddsData.SYMBOLS)i };
        }

        return rows;
    }
}
