using Frelvik.Game.Challenges.Kinds;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>
/// Symbols collected: the grid cells (and cascaded-in symbols) whose symbol is listed in the
/// extra data, each marked for the presentation; the in-win kind counts winning spins only and no cascades.
/// </summary>
public sealed class SymbolsCollectDailyMission(BundledPackDailyMissionData plain) : MachineDailyMission(plain)
{
    private readonly bool m_IsWinRequired = plain.Type == eDailyMissionType.COLLECT_SYMBOLS_IN_WIN;

    public override long GetAccumulatedValueOnHandleSpinAfterCalculation(IPlayer? player, ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount,
        long totalBet, long totalBetWithFeatureTax, string? stageName)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        return m_IsWinRequired && winAmount < 1 ? 0 : Collect(resultSet.actualSymbolsArray.getResultSymbolsListWithinDimensions());
    }

    public override long GetAccumulatedValueOnHandleSpinResultAfterCascade(ResultSet resultSet, List<ResultSymbolData> cascadedSymbols) =>
        m_IsWinRequired || cascadedSymbols == null ? 0 : Collect(cascadedSymbols);

    private long Collect(IEnumerable<ResultSymbolData?> cells)
    {
        long count = 0;
        foreach (var cell in cells)
        {
            if (cell != null && ExtraData.Contains(cell.itemIdentifier, StringComparer.Ordinal))
            {
                cell.AddSideExperienceData(new SymbolCollectionChallengeSymbolData());
                count++;
            }
        }

        return count;
    }
}
