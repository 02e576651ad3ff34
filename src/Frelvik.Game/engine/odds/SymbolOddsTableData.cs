namespace Frelvik.Game.Engine;

/// <summary>
/// A weight table as a machine definition carries it: one row per kind (row i for the kind of
/// value i) with a weight per reel, and the weights of symbols the machine adds under their own
/// item names. A negative weight leaves the symbol off that reel; 0 makes an entry of weight 0.
/// </summary>
public sealed class SymbolOddsTableData
{
    public SymbolOddsTableData()
    {
        table = new SymbolOddsPerReel[OddsData.SYMBOLS_NUM];
        for (var i = 0; i < table.Length; i++)
        {
            table[i] = new SymbolOddsPerReel { symbol = (OddsData.SYMBOLS)i };
        }
    }

    /// <summary>The name by which an additional table is asked for.</summary>
    public string symbolOddsIdentifier = string.Empty;

    /// <summary>The table is in use; otherwise built-in defaults apply.</summary>
    public bool useSymbolOddsTable;

    public SymbolOddsPerReel[] table;

    public List<CustomSymbolOddsPerReel> tableAddedOdds = [];
}
