using System.Globalization;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Collect.TimedChallenges;

public sealed partial class TimedChallengeSideExperience
{
    /// <summary>The smallest bonus a challenge completed in time pays.</summary>
    public const long MINIMUM_BONUS = 10;

    public override void addSideExperienceInitialData(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        var record = new TimedChallengeResultData
        {
            startNewChallenge = startNewChallenge,
            challenge = m_ActiveChallenge,
            challengeTimeLeftInSeconds = m_ActiveChallenge.remainingDuration,
        };
        spinResultData = record;
        initialResultData = record;
        resultSet.AddSideExperienceResultData(record);
    }

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        m_ActiveReward = 0;
        m_NumberOfSpins++;
        var record = new TimedChallengeResultData();
        spinResultData = record;

        m_ActiveChallenge.challengeProgress += m_ActiveChallenge.challengeType switch
        {
            eTimedChallengeType.NUMBER_OF_SPINS => 1,
            eTimedChallengeType.COLLECT_SYMBOL => handleSymbolCollectionChallenge(resultSet),
            eTimedChallengeType.FIVE_OF_A_KIND => handleFiveOfAKindaChallenge(resultSet, totalBet),
            eTimedChallengeType.BLACKOUT => handleBlackoutChallenge(resultSet) ? 1 : 0,
            _ => 0,
        };
        m_ActiveChallengePrize += totalBetWithFeatureTax / 10;
        record.challenge = m_ActiveChallenge.Copy();

        if (m_ActiveChallenge.challengeProgress >= m_ActiveChallenge.challengeGoal)
        {
            Complete(record);
            // The next challenge is saved with this spin's credited reward, in the spin's commit:
            // a game stopped before the win screen closes resumes the next challenge, not this one.
            drawNextChallenge();
        }

        saveActiveChallengeData();
        resultSet.AddSideExperienceResultData(record);
    }

    /// <summary>Marks every cell showing the symbol to collect and answers how many there are; each column is walked over its own height.</summary>
    public int handleSymbolCollectionChallenge(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        var name = m_ActiveChallenge.symbolToCollect.ToString();
        var count = 0;
        foreach (var column in resultSet.actualSymbols)
        {
            foreach (var cell in column ?? [])
            {
                if (cell is not null && string.Equals(cell.itemIdentifier, name, StringComparison.Ordinal))
                {
                    count++;
                    cell.AddSideExperienceData(new TimedChallengeSideExperienceSymbolData());
                }
            }
        }

        return count;
    }

    /// <summary>The grid's line wins of exactly five symbols, evaluated at the spin's bet per line.</summary>
    public int handleFiveOfAKindaChallenge(ResultSet resultSet, long totalBet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        if (m_SpinResultsCalcualtor is null || m_NumOfLines < 1)
        {
            return 0;
        }

        var trial = m_SpinResultsCalcualtor.calculate(
            resultSet, totalBet / m_NumOfLines, m_NumOfLines, 0, settings.data.winThresholdConfiguration ?? new(), new Jackpot(0, 0, 1), resultSet.SackWin);
        return trial.lineWinsList.Count(line => line.winningSymbols.Count == 5);
    }

    /// <summary>
    /// Whether every cell is a wild or the first cell's symbol; each column is walked over its own
    /// height. A first cell that is a wild asks for a grid of wilds only.
    /// </summary>
    public bool handleBlackoutChallenge(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        var grid = resultSet.actualSymbols;
        if (grid.Length == 0 || grid[0] is not { Length: > 0 } first || first[0] is not { } reference)
        {
            return false;
        }

        foreach (var column in grid)
        {
            foreach (var cell in column ?? [])
            {
                if (cell is null || (cell.symbolIdentifier != reference.symbolIdentifier && cell.symbolEnum != OddsData.SYMBOLS.WILD))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>The reward of the completing spin: the prize down to tens, and a bonus of a half or a third of it when in time.</summary>
    private void Complete(TimedChallengeResultData record)
    {
        m_ActiveChallengePrize = m_ActiveChallengePrize / 10 * 10;
        var n = random.Next(2, 4);
        m_ActiveChallengeBonus = m_ActiveChallengePrize / n / 10 * 10;
        if (isTimeUp())
        {
            m_ActiveChallengeBonus = 0;
        }
        else
        {
            m_ActiveChallengeBonus = Math.Max(m_ActiveChallengeBonus, MINIMUM_BONUS);
            record.completedInTime = true;
        }

        record.challengeCompleted = true;
        record.winAmount = m_ActiveChallengePrize + m_ActiveChallengeBonus;
        record.challengePrize = m_ActiveChallengePrize;
        record.challengeBonus = m_ActiveChallengeBonus;
        setReward();
        Report(record.completedInTime);
        m_NumberOfSpins = 0;
    }

    /// <summary>The spin's reward: nothing below the goal, else the prize and, in time, the bonus.</summary>
    private void setReward() =>
        m_ActiveReward = m_ActiveChallenge.challengeProgress < m_ActiveChallenge.challengeGoal ? 0
            : isTimeUp() ? m_ActiveChallengePrize
            : m_ActiveChallengePrize + m_ActiveChallengeBonus;

    private void Report(bool completedInTime) =>
        (analytics ?? GameAnalytics.Reporter)?.reportEventWithStandardParameters(TIMED_CHALLENGE_COMPLETED_EVENT,
        [
            new("challenge_type", m_ActiveChallenge.challengeType.ToString()),
            new("cnt_spins", m_NumberOfSpins.ToString(CultureInfo.InvariantCulture)),
            new("winamount", getReward().ToString(CultureInfo.InvariantCulture)),
            new("completed_in_time", completedInTime ? "1" : "0"),
        ]);
}
