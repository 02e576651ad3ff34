using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.PayTables;

/// <summary>
/// A machine's own pay data, from its content: the rows of the regular and of the free-spins
/// table and their combinations. A pay table built from it has both payout thresholds 0.
/// </summary>
public sealed class PayTableData
{
    public bool useTableData;
    public TYPE type = TYPE.DEFAULT;
    public CombinationConfiguration combinationConfiguration = new();
    public SymbolPayData[] data = DefaultRows();
    public bool useScatterTableData;
    public SymbolPayData[] scatterData = DefaultRows();
    public bool useScatterCombination;
    public CombinationConfiguration combinationConfigurationScatter = new();

    /// <summary>How BET_MULTIPLIER values read: whole multiples of the bet, or tenths.</summary>
    public enum TYPE
    {
        DEFAULT = 0,
        DECIMAL = 1,
    }

    private static readonly OddsData.SYMBOLS[] DefaultRowSymbols =
    [
        OddsData.SYMBOLS.NORMAL_1, OddsData.SYMBOLS.NORMAL_2, OddsData.SYMBOLS.NORMAL_3, OddsData.SYMBOLS.NORMAL_4,
        OddsData.SYMBOLS.NORMAL_5, OddsData.SYMBOLS.NORMAL_6, OddsData.SYMBOLS.NORMAL_7, OddsData.SYMBOLS.NORMAL_8,
        OddsData.SYMBOLS.BONUS, OddsData.SYMBOLS.WILD, OddsData.SYMBOLS.SCATTER, OddsData.SYMBOLS.JACKPOT,
    ];

    private static SymbolPayData[] DefaultRows() => DefaultRowSymbols.Select(s => new SymbolPayData(s)).ToArray();
}
