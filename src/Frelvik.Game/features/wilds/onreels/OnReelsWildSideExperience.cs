using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Features.Wilds.OnReels;

/// <summary>
/// The on-reels wild's spin part: on a free spin it marks the first cell of each of the first
/// five reels, so the reels' strips show more wilds while they spin. It changes no symbol and pays nothing.
/// </summary>
public sealed class OnReelsWildSideExperience(SpinResultsCalcualtor? resultCalculator = null) : SideExperienceAbstract
{
    /// <summary>The columns a free spin marks.</summary>
    public const int MarkedColumns = 5;

    public SpinResultsCalcualtor? m_resultCalculator { get; } = resultCalculator;

    public bool canComplete { get; private set; }

    public override bool canCompleteExperience() => canComplete;

    public override bool canCompleteExperienceInCascade() => canComplete;

    public override void Reset() => canComplete = false;

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        if (!inFreeSpins)
        {
            return;
        }

        var record = new OnReelsWildSymbolData { IsInFreeSpin = true };
        var columns = resultSet.actualSymbols;

        // A narrower grid is marked on the columns it has.
        for (var column = 0; column < Math.Min(MarkedColumns, columns.Length); column++)
        {
            if (columns[column].Length > 0)
            {
                columns[column][0]?.AddSideExperienceData(record);
            }
        }

        canComplete = true;
    }
}
