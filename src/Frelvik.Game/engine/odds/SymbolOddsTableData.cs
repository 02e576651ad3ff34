namespace Frelvik.Game.SpinEngine;

/// <summary>
/// A content odds table of a machine: one row per kind in kind order, plus the weights of the
/// machine's added symbols. Used when <see cref="useSymbolOddsTable"/> is set; otherwise the
/// built-in defaults apply.
/// </summary>
public sealed class SymbolOddsTableData
{
    public string symbolOddsIdentifier = string.Empty;
    public bool useSymbolOddsTable;
    public SymbolOddsPerReel[] table = Enumerable.Range(0, OddsData.SYMBOLS_NUM).Select(i => new SymbolOddsPerReel((OddsData.SYMBOLS)i)).ToArray();
    public List<CustomSymbolOddsPerReel> tableAddedOdds = [];
}
