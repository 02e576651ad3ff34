using System.Globalization;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Features.Wilds.Dancing;

/// <summary>
/// The dancing wild: a spin whose last reel ends all wild starts a dancer there, and each
/// follow-up spin the dancer stands one reel further left and that reel is wild before the win
/// is calculated. When the last dancer has stood on the first reel the sequence ends and its
/// length is reported as "DANCING_WILDS". Pays nothing itself, draws nothing, stores nothing.
/// </summary>
public sealed class DancingWildSideExperience : SideExperienceAbstract, IOrderableSideExperience
{
    public const string DANCING_WILDS_EVENT = "DANCING_WILDS";
    public const string CNT_SPINS = "cnt_spins";
    public const string CNT_SYMBOLS = "cnt_symbols";

    private readonly IAnalytics? analytics;

    public DancingWildSideExperience(DancingWildConfiguration? configuration, IAnalytics? analytics = null)
    {
        m_Config = configuration ?? new DancingWildConfiguration();
        this.analytics = analytics;
    }

    public DancingWildConfiguration m_Config { get; }

    /// <summary>A dancing sequence is running.</summary>
    public bool m_Triggered { get; private set; }

    /// <summary>The column each running dancer stands on, in the order the dancers started.</summary>
    public List<int> m_ActiveDancingWildsIndexes { get; } = new(5);

    public int numberOfConsecutiveFollowUpSpins { get; private set; }

    public int numberOfDancersInSequence { get; private set; }

    public bool m_InFreeSpins { get; private set; }

    public int Order => m_Config.sideExperienceOrder;

    public override bool canCompleteExperience() => false;

    public override bool canCompleteExperienceInCascade() => false;

    public override bool hasFollowUpSpin() => m_Triggered;

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        if (currentFreeSpins >= 1)
        {
            m_InFreeSpins = true;
        }
        else if (!inFreeSpins && currentFreeSpins == 0)
        {
            m_InFreeSpins = false;
        }

        if (!m_Triggered)
        {
            return;
        }

        var columns = resultSet.actualSymbols;
        for (var i = 0; i < m_ActiveDancingWildsIndexes.Count; i++)
        {
            var column = --m_ActiveDancingWildsIndexes[i];
            if (column >= 0 && column < columns.Length)
            {
                MakeWild(columns[column]);
            }
        }

        m_ActiveDancingWildsIndexes.RemoveAll(index => index < 1);
    }

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        var columns = resultSet.actualSymbols;
        if (columns.Length > 0 && columns[^1].Length > 0 && columns[^1].All(cell => cell?.symbolIdentifier == (int)OddsData.SYMBOLS.WILD))
        {
            m_Triggered = true;
            numberOfDancersInSequence++;
            m_ActiveDancingWildsIndexes.Add(columns.Length - 1);
        }

        if (m_ActiveDancingWildsIndexes.Count == 0)
        {
            if (m_Triggered)
            {
                Report();
                numberOfConsecutiveFollowUpSpins = 0;
                numberOfDancersInSequence = 0;
            }

            m_Triggered = false;
            return;
        }

        if (m_Triggered)
        {
            numberOfConsecutiveFollowUpSpins++;
            resultSet.AddSideExperienceResultData(new DancingWildSideExperienceResultData(m_ActiveDancingWildsIndexes, m_InFreeSpins));
        }
    }

    private static void MakeWild(ResultSymbolData?[] column)
    {
        for (var row = 0; row < column.Length; row++)
        {
            var cell = column[row];
            if (cell is null)
            {
                continue;
            }

            cell.symbolIdentifier = (int)OddsData.SYMBOLS.WILD;
            if (cell.itemIdentifier == "SCATTER")
            {
                // A scatter under the dancer takes the face above it, so the reel shows no scatter.
                cell.itemIdentifier = row == 0 ? "WILD" : column[row - 1]?.itemIdentifier ?? "WILD";
            }
        }
    }

    private void Report() =>
        (analytics ?? GameAnalytics.Reporter)?.reportEventWithStandardParameters(
            DANCING_WILDS_EVENT,
            [
                new(CNT_SPINS, numberOfConsecutiveFollowUpSpins.ToString(CultureInfo.InvariantCulture)),
                new(CNT_SYMBOLS, numberOfDancersInSequence.ToString(CultureInfo.InvariantCulture)),
            ]);
}
