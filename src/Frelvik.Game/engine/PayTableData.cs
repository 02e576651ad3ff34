/*
 * Holds a main and a scatter pay table as plain mutable fields, each with its own switches and
 * combination settings, and both starting from the same twelve symbol rows.
 */
namespace Frelvik.Game.Engine;

// least form: the machine definition side replaces this
public sealed class PayTableData
{
    public enum TYPE
    {
        DEFAULT = 0,
        DECIMAL = 1,
    }

    public bool useTableData;

    public TYPE type = TYPE.DEFAULT;

    public CombinationConfiguration combinationConfiguration = new();

    public SymbolPayData[] data = DefaultRows();

    public bool useScatterTableData;

    public SymbolPayData[] scatterData = DefaultRows();

    public bool useScatterCombination;

    public CombinationConfiguration combinationConfigurationScatter = new();

    /// <summary>
    /// Runs once per table for each new instance, so the default rows of data and scatterData are
    /// separate objects and changing one leaves the other alone.
    /// </summary>
    private static SymbolPayData[] DefaultRows() =>
        new[]
        {
            OddsData.SYMBOLS.NORMAL_1, OddsData.SYMBOLS.NORMAL_2, OddsData.SYMBOLS.NORMAL_3, OddsData.SYMBOLS.NORMAL_4,
            OddsData.SYMBOLS.NORMAL_5, OddsData.SYMBOLS.NORMAL_6, OddsData.SYMBOLS.NORMAL_7, OddsData.SYMBOLS.NORMAL_8,
            OddsData.SYMBOLS.BONUS, OddsData.SYMBOLS.WILD, OddsData.SYMBOLS.SCATTER, OddsData.SYMBOLS.JACKPOT,
        }.Select(symbol => new SymbolPayData(symbol)).ToArray();
}
