/*
 * Carries the win streak from spin to spin: listed symbols turn wild as the streak grows, and it
 * grows when a trial calculation on the changed cells wins. A spin turns symbols, runs the wild
 * path once the target is reached, holds the trial, marks cells for the next spin and picks the
 * odds table, in that order. m_currentWinningStreak links these steps: turning reads the count
 * left by earlier spins, marking and odds read the updated one. A cascade takes a shorter path
 * that leaves marks and odds alone.
 */
using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Features.Wilds.Consecutive;

public sealed partial class ConsecutiveWinsSideExperience
{
    /// <summary>
    /// Created at the first trial and reused by later ones, so its values hold only until the next
    /// trial.
    /// </summary>
    private SpinResult? trialResult;

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        m_inFreeSpins = inFreeSpins;
        turnSymbolsToWild(resultSet);
        // The count does not include this spin yet: with a target of 5, the spin that brings the
        // fifth win runs without the wild path and the next spin gets it.
        if (m_currentWinningStreak >= m_target)
        {
            m_wildPathSideExperience.ModifyResultSetBeforeCalculation(resultSet, spinCount, stickyWilds, inFreeSpins, betInCoins, currentFreeSpins);
        }

        int recorded;
        // The trial has to follow the changes above, because the new wilds can be what makes the
        // spin win.
        if (TrialWins(resultSet, anyReward: true))
        {
            m_currentWinningStreak++;
            recorded = m_currentWinningStreak;
        }
        else
        {
            recorded = 0;
            // A losing free spin records 0 but keeps the streak: at 3, the loss records 0 and the
            // next win records 4.
            if (!m_inFreeSpins)
            {
                m_currentWinningStreak = 0;
            }
        }

        // Needs the updated count: when a win lifts the streak from 1 to 2, symbols listed at 2
        // are still unturned, since turnSymbolsToWild ran at 1, and get their mark here.
        turnSymbolsToWildNextWin(resultSet);
        updateOddsIdentifier();
        resultSet.AddSideExperienceResultData(new ConsecutiveWinsSideExperienceResultData(recorded, m_inFreeSpins));
    }

    public override void ModifyResultSetAfterCascade(ResultSet resultSet, List<ResultSymbolData> cascadedSymbols)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        if (IsPastTarget)
        {
            m_wildPathSideExperience.ModifyResultSetAfterCascade(resultSet, cascadedSymbols);
        }

        // A scatter, bonus or jackpot alone does not count here, and a losing cascade ends the
        // streak even in free spins. Symbols turn before the count rises, so they follow the old
        // count.
        if (TrialWins(resultSet, anyReward: false))
        {
            turnSymbolsToWild(resultSet);
            m_currentWinningStreak++;
        }
        else
        {
            m_currentWinningStreak = 0;
        }

        resultSet.AddSideExperienceResultData(new ConsecutiveWinsSideExperienceResultData(m_currentWinningStreak, m_inFreeSpins));
    }

    /// <summary>The symbols wild at the current streak, in list order.</summary>
    public List<OddsData.SYMBOLS> AvailableSymbols() =>
        [.. m_symbolsToWildList.Where(s => s.numberOfWins <= m_currentWinningStreak).Select(s => s.symbol)];

    /// <summary>Turns the listed symbols wild whose streak length has been reached; every cell gets one record per list entry.</summary>
    public void turnSymbolsToWild(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        var available = AvailableSymbols();
        foreach (var entry in m_symbolsToWildList)
        {
            foreach (var cell in Cells(resultSet))
            {
                // The item identifier is saved before the branch below overwrites it. The records
                // of one call share a single list of available symbols.
                var record = new ConsecutiveWinsSideExperienceSymbolData { AvailableSymbolToChange = available, OrigItemIdentifier = cell.itemIdentifier };
                if (cell.symbolIdentifier == (int)entry.symbol && m_currentWinningStreak >= entry.numberOfWins)
                {
                    record.ShouldChange = true;
                    record.OrigSymbolIdentifier = (int)entry.symbol;
                    cell.itemIdentifier = "WILD";
                    cell.symbolIdentifier = (int)OddsData.SYMBOLS.WILD;
                }
                else
                {
                    // A cell turned by one entry no longer matches a later entry for another
                    // symbol, so its later record lands here with WILD as the original symbol and
                    // ShouldChange left false.
                    record.OrigSymbolIdentifier = cell.symbolIdentifier;
                }

                cell.AddSideExperienceData(record);
            }
        }
    }

    /// <summary>Marks the cells of each symbol whose streak length the streak has just reached: they turn wild from the next spin on.</summary>
    public void turnSymbolsToWildNextWin(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        foreach (var entry in m_symbolsToWildList.Where(s => s.numberOfWins == m_currentWinningStreak))
        {
            foreach (var cell in Cells(resultSet).Where(c => c.symbolIdentifier == (int)entry.symbol))
            {
                cell.AddSideExperienceData(new ConsecutiveWinsSideExperienceSymbolData
                {
                    IsBuildUpSymbol = true,
                    OrigSymbolIdentifier = (int)entry.symbol,
                    OrigItemIdentifier = cell.itemIdentifier,
                });
            }
        }
    }

    /// <summary>Names the odds table of the next spin: the last reached symbol's, the feature's at the target, none otherwise.</summary>
    public void updateOddsIdentifier()
    {
        // Cleared first, so a lost streak does not keep the table of an earlier spin.
        odds.OddsIdentifier = null;
        foreach (var entry in m_symbolsToWildList.Where(s => s.numberOfWins <= m_currentWinningStreak))
        {
            // List order decides: with entries at 2 and then 3 and a streak of 3, the second
            // overwrites the first.
            odds.OddsIdentifier = entry.symbol + ODDS_TABLE_SUFFIX;
        }

        if (m_currentWinningStreak >= m_target)
        {
            odds.OddsIdentifier = FEATURE_ODDS_TABLE;
        }
    }

    // The trial: bet 1 on the machine's lines, no feature tax, a jackpot worth 1.
    private bool TrialWins(ResultSet resultSet, bool anyReward)
    {
        var trial = FakeSpinResultsCalcualtor.calculateInto(
            trialResult ??= new SpinResult(resultSet), m_spinResultsCalcualtor, resultSet, m_machineSettings.data.winThresholdConfiguration, resultSet.SackWin,
            FakeSpinResultsCalcualtor.BET_FOR_DUMMY_RESULT_CALC, m_numOfLines, FakeSpinResultsCalcualtor.FEATURE_TAX_PERCENTAGE_FOR_DUMMY_RESULT_CALC);
        return anyReward
            ? trial.winAmount > 0 || trial.hasScatter || trial.hasBonus || trial.hasJackpot
            : trial.winAmount >= 1;
    }

    /// <summary>
    /// Yields the result set's own cells, so what callers write to them changes the spin. Null
    /// columns and null cells are skipped.
    /// </summary>
    private static IEnumerable<ResultSymbolData> Cells(ResultSet resultSet)
    {
        foreach (var column in resultSet.actualSymbols)
        {
            foreach (var cell in column ?? [])
            {
                if (cell is not null)
                {
                    yield return cell;
                }
            }
        }
    }
}
