using System.Globalization;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>
/// The spin phases of the machine the player is on: every machine mission is asked its gain; a gain
/// of 1 or more marks the spin's result set with the mission id (whether or not the store takes the
/// update). After the wins are calculated every machine mission is offered the update, a gain of 0
/// too, so its bet sum (stakes with feature tax) grows on every counted spin.
/// </summary>
public sealed partial class SlotsMachinesDailyMissionsManager
{
    public void UpdateProgressToModifyResultSetAfterCalculationMissions(IPlayer? player, ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount,
        long totalBet, long totalBetWithFeatureTax)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        foreach (var (mission, machine) in MachineMissions())
        {
            var gain = machine.GetAccumulatedValueOnHandleSpinAfterCalculation(m_Player ?? player, resultSet, spentTotalBet, stickyWilds, winAmount, totalBet, totalBetWithFeatureTax, m_CurrentStageName);
            var progress = new Dictionary<string, string>(StringComparer.Ordinal);
            if (gain > 0)
            {
                progress[BundledPackDailyMissionData.SCORE_TAG] = Decimal(gain);
            }

            var betSum = long.TryParse(mission.GetProgressData(MachineDailyMission.TOTAL_BET_SUM), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var sum) ? sum : 0;
            progress[MachineDailyMission.TOTAL_BET_SUM] = Decimal(SaturatingAdd(betSum, Math.Max(0, totalBetWithFeatureTax)));
            if (mission is CollectDifferentPlayedMachinesDailyMission && m_CurrentStageName is { } stage)
            {
                progress[stage] = stage;
            }

            UpdateMissionProgress(mission.Id, progress, m_CurrentStageName, false, 0);
            Mark(resultSet, mission, gain);
        }
    }

    public void UpdateProgressToOnAddFlyingSackToSpinResultMissions(ISpinResult spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        foreach (var (mission, machine) in MachineMissions())
        {
            Count(spinResult.resultSet, mission, machine.GetAccumulatedValueOnHandleSpinResultOnFlyingSackEnd(spinResult));
        }
    }

    public void UpdateProgressToOnSpinEndMissions(ISpinResult spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        foreach (var (mission, machine) in MachineMissions())
        {
            Count(spinResult.resultSet, mission, machine.GetAccumulatedValueOnSpinEnded(spinResult));
        }
    }

    public void UpdateProgressToModifyResultSetAfterCascadeMissions(ResultSet resultSet, List<ResultSymbolData> cascadedSymbols)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        foreach (var (mission, machine) in MachineMissions())
        {
            Count(resultSet, mission, machine.GetAccumulatedValueOnHandleSpinResultAfterCascade(resultSet, cascadedSymbols ?? []));
        }
    }

    // The machine missions of every group in store order, as a copy: an update may remove missions.
    private List<(BundledPackDailyMissionData Mission, IMachineDailyMission Machine)> MachineMissions() =>
        [.. (m_DailyMissionsLogic?.GetMissions() ?? []).Where(m => m is IMachineDailyMission).Select(m => (m, (IMachineDailyMission)m))];

    private void Count(ResultSet? resultSet, BundledPackDailyMissionData mission, long gain)
    {
        if (gain < 1)
        {
            return;
        }

        UpdateMissionProgress(mission.Id, getScoreProgressData(gain), m_CurrentStageName, false, 0);
        Mark(resultSet, mission, gain);
    }

    private static void Mark(ResultSet? resultSet, BundledPackDailyMissionData mission, long gain)
    {
        if (gain >= 1)
        {
            resultSet?.AddSideExperienceResultData(new DailyMissionsSideExperienceResultData(mission.Id));
        }
    }

    private static long SaturatingAdd(long a, long b) => b > 0 && a > long.MaxValue - b ? long.MaxValue : a + b;
}
