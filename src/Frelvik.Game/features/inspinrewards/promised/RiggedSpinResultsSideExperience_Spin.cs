/*
 * Carries a promise through one spin in four steps that share the spin count, the pending list and
 * the stored marks. The count is first matched with the store, then each drawn grid is tested
 * against the deadlines of the coming spin. Counting the spin follows, which drops the promises
 * whose deadline it reaches. Last, the finished grid is evaluated, and a promise it fulfils early
 * is crossed off. The deadline test must run before the count moves, because it looks one spin
 * ahead.
 */
using Frelvik.Game.Features.BoardGames.ChestAndTrain;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.InSpinRewards.Promised;

public sealed partial class RiggedSpinResultsSideExperience
{
    // The deadlines due on the coming spin, gathered once per draw without allocating.
    private readonly List<eSpinResultType> due = [];

    /// <summary>
    /// A spin whose commit failed left the store as it was before it while the count here had
    /// moved on: the stored count and marks are taken again, so a result is never forced twice
    /// nor crossed off by a spin the player does not have.
    /// </summary>
    public override void OnBeforeResultSetOddsGeneration(long betInCoins)
    {
        // With 8 spins counted here and 7 in the store, the state is read again, and a promise
        // with deadline 8 whose mark is still stored becomes pending once more.
        if (StoredSpins() != m_numberOfSpins)
        {
            TakeStoredState();
        }
    }

    /// <summary>
    /// False asks for another draw. The money train and the written grids leave the answer as it
    /// is: the first only sets a flag, the second changes the cells of the given result set in
    /// place.
    /// </summary>
    public override bool DoesResultSetMeetTheConditions(ref ResultSet resultSet)
    {
        if (resultSet is null || m_maxSpinNumberOfRiggedType.Count == 0)
        {
            return true;
        }

        due.Clear();
        foreach (var (type, deadline) in m_maxSpinNumberOfRiggedType)
        {
            // The coming spin is not counted yet: after 9 counted spins, deadline 10 is due.
            // Redraws within the spin find the same promises, since the count and the list stay
            // unchanged here.
            if (deadline == m_numberOfSpins + 1)
            {
                due.Add(type);
            }
        }

        var answer = true;
        foreach (var type in due)
        {
            switch (type)
            {
                case eSpinResultType.BONUS:
                    // A machine that can show no bonus asks no redraw; its deadline only crosses the promise off.
                    answer = !m_isBonusEnabledInMachine || Evaluate(resultSet).hasBonus;
                    break;
                case eSpinResultType.SCATTER:
                    answer = !m_isScatterEnabledInMachine || Evaluate(resultSet).hasScatter;
                    break;
                case eSpinResultType.FLYING_SACK:
                    answer = !m_isFlyingSackEnabledInMachine || Evaluate(resultSet).sackWinType == SackWinType.SMALL;
                    break;
                case eSpinResultType.MONEY_TRAIN:
                    // The exact type is compared, so a derived feature is not taken. On a machine
                    // without the train nothing is forced.
                    if (m_sideExperiences.Find(f => f.GetType() == typeof(MoneyTrainSideExperience)) is MoneyTrainSideExperience train)
                    {
                        train.ShouldForceWin = true;
                    }

                    break;
                case eSpinResultType.BIG_WIN:
                case eSpinResultType.MEGA_WIN:
                    if (string.Equals(m_machineSettings.machineTag, SCRIPTED_GRID_MACHINE, StringComparison.Ordinal))
                    {
                        forceResultSet(type, resultSet);
                    }

                    break;
            }

            // Only the stored mark goes here. The pending entry stays until the spin is counted,
            // so a redrawn grid is still held to it.
            DeleteKey(type.ToString());
        }

        return answer;
    }

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        // Must come before the deadline loop below: a promise due on the very first spin gets its
        // mark here and loses it again there.
        if (marksToWrite)
        {
            foreach (var type in m_maxSpinNumberOfRiggedType.Keys)
            {
                SetString(type.ToString(), type.ToString());
            }

            marksToWrite = false;
        }

        m_numberOfSpins++;
        if (PlayerPreferencesWriter.HasStore)
        {
            PlayerPreferencesWriter.SetInt(NUMBER_OF_SPINS_KEY, m_numberOfSpins, TAG);
        }

        // Evaluations after this point use this spin's bet, while the deadline test before it used
        // the previous one.
        m_currentBet = betInCoins;
        // Runs backwards because removing an entry shifts the ones after it.
        for (var i = m_maxSpinNumberOfRiggedType.Count - 1; i >= 0; i--)
        {
            var (type, deadline) = m_maxSpinNumberOfRiggedType.GetAt(i);
            if (deadline <= m_numberOfSpins)
            {
                m_maxSpinNumberOfRiggedType.RemoveAt(i);
                DeleteKey(type.ToString());
            }
        }
    }

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
        // Skips the costly evaluation when no promise has a deadline beyond this spin.
        if (resultSet is null || !m_maxSpinNumberOfRiggedType.Any(p => p.Value > m_numberOfSpins))
        {
            return;
        }

        var evaluated = Evaluate(resultSet);
        if (StillDue(eSpinResultType.BONUS) && m_isBonusEnabledInMachine && evaluated.hasBonus)
        {
            CrossOff(eSpinResultType.BONUS);
        }

        if (StillDue(eSpinResultType.SCATTER) && m_isScatterEnabledInMachine && evaluated.hasScatter)
        {
            CrossOff(eSpinResultType.SCATTER);
        }

        if (StillDue(eSpinResultType.MONEY_TRAIN))
        {
            foreach (var record in resultSet.sideExperiencesResultData)
            {
                if (record is not MoneyTrainSideExperienceResultData train)
                {
                    continue;
                }

                foreach (var reward in train.Rewards)
                {
                    // A train that paid nothing leaves its promise pending.
                    if (reward is { Amount: > 0 })
                    {
                        log.Error("money train reward: " + reward);
                        CrossOff(eSpinResultType.MONEY_TRAIN);
                    }
                }
            }
        }

        if (StillDue(eSpinResultType.FLYING_SACK) && m_isFlyingSackEnabledInMachine && evaluated.sackWinType == SackWinType.SMALL)
        {
            CrossOff(eSpinResultType.FLYING_SACK);
        }

        // Win kinds are compared exactly, so a mega win does not fulfil a pending big win promise.
        if (StillDue(eSpinResultType.MEGA_WIN) && evaluated.bigWinType == BIG_WIN_TYPE.MEGA_WIN)
        {
            CrossOff(eSpinResultType.MEGA_WIN);
            return;
        }

        if (StillDue(eSpinResultType.BIG_WIN) && evaluated.bigWinType == BIG_WIN_TYPE.BIG_WIN)
        {
            CrossOff(eSpinResultType.BIG_WIN);
        }
    }

    private bool StillDue(eSpinResultType type) => m_maxSpinNumberOfRiggedType.TryGetValue(type, out var deadline) && deadline > m_numberOfSpins;

    private void CrossOff(eSpinResultType type)
    {
        m_maxSpinNumberOfRiggedType.Remove(type);
        DeleteKey(type.ToString());
    }

    // The machine's own calculation of the grid at the last spin's bet, its lines and thresholds, without feature tax.
    private SpinResult Evaluate(ResultSet resultSet) =>
        FakeSpinResultsCalcualtor.calculate(m_resultCalculator, resultSet, m_machineSettings.data.winThresholdConfiguration, resultSet.SackWin, m_currentBet, m_numberOfLines, 0);
}
