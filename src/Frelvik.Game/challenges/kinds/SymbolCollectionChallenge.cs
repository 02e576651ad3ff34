using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Challenges.Kinds;

/// <summary>
/// Counts every shown cell of its symbol, grid by grid (a symbol that stays counts again), and
/// marks each counted cell so the presentation shows the collection.
/// </summary>
public sealed class SymbolCollectionChallenge : ChallengeKind
{
    public SymbolCollectionChallenge(ChallengeConstructorData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        symbol = (int)data.symbolToCollect;
        accumulated = data.accumulated;
    }

    public int symbol { get; }

    public override void handleSpinAfterCalculation(ResultSet result, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet)
    {
        ArgumentNullException.ThrowIfNull(result);
        foreach (var cell in result.actualSymbolsArray.getResultSymbolsListWithinDimensions())
        {
            Collect(cell);
        }
    }

    public override void HandleSpinResultAfterCascade(ResultSet result, List<ResultSymbolData> cascadedSymbols)
    {
        ArgumentNullException.ThrowIfNull(cascadedSymbols);
        foreach (var cell in cascadedSymbols)
        {
            Collect(cell);
        }
    }

    private void Collect(ResultSymbolData? cell)
    {
        if (cell != null && cell.symbolIdentifier == symbol)
        {
            cell.AddSideExperienceData(new SymbolCollectionChallengeSymbolData());
            accumulated++;
        }
    }
}
