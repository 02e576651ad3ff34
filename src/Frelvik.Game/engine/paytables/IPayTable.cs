using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.PayTables;

/// <summary>
/// What each symbol kind pays for each number of matched symbols, as the win calculation reads
/// it. Rows are indexed by the number of matched symbols minus one. Read-only once built.
/// </summary>
public interface IPayTable
{
    /// <summary>The symbol's rows in insertion order; empty when it has none.</summary>
    IReadOnlyList<PayTableValue> getPaytableValues(OddsData.SYMBOLS symbol);

    /// <summary>The value at <paramref name="matches"/> of the symbol's first row of the type; 0 without one or beyond its end.</summary>
    long getPayTableValue(OddsData.SYMBOLS symbol, PayTableValue.PayTableValueType valueType, int matches);

    /// <summary>The coins a line or way of the symbol pays for a bet per line of <paramref name="bet"/>.</summary>
    long getBetMultiplierWin(OddsData.SYMBOLS symbol, long bet, int matches);

    /// <summary>Line win to bet ratio up to which a win is small.</summary>
    int lowPayoutThreshold { get; }

    /// <summary>Line win to bet ratio up to which a win is medium.</summary>
    int highPayoutThreshold { get; }

    CombinationConfiguration combinationConfiguration { get; }
}
