using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>
/// The daily missions manager of the product's lobby and machines: spin phases and lobby events
/// advance the matching missions (<see cref="SlotsMachinesDailyMissionsManager"/>'s spin part), each
/// group's "complete the daily missions" mission follows the others, analytics follow each counted
/// update, and a chosen mission picks one of its machines not yet played for it.
/// </summary>
public sealed partial class SlotsMachinesDailyMissionsManager : DailyMissionsManager
{
    public const float HOURLY_BONUS_NOTIFICATION_DELAY = 2.5f;
    public const float LUCKY_WHEEL_NOTIFICATION_DELAY = 3.5f;
    public const float GIFT_IN_STORE_NOTIFICATION_DELAY = 2.9f;

    private bool listening;

    /// <summary>The random source of the machine pick; the engine's by default.</summary>
    public Func<int, int> pickIndex { get; set; } = count => Engine.Current.Random.Next(0, count);

    protected override void initialize(string templateName, IPlayer? player)
    {
        base.initialize(templateName, player);
        if (!listening)
        {
            listening = true;
            OnDailyMissionProgressChanged += onMissionChanged;
            OnDailyMissionExpired += onMissionChanged;
            OnDailyMissionsDataChanged += onDataChanged;
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (listening)
        {
            listening = false;
            OnDailyMissionProgressChanged -= onMissionChanged;
            OnDailyMissionExpired -= onMissionChanged;
            OnDailyMissionsDataChanged -= onDataChanged;
        }
    }

    public void UpdateProgressToCollectDailyBonusMission() =>
        UpdateMissionProgress(eDailyMissionType.COLLECT_DAILY_BONUS, getScoreProgressData(1), null, null, true, 0);

    public void UpdateProgressToCollectHourlyBonusMission(float showNotificationViewDelay) =>
        UpdateMissionProgress(eDailyMissionType.COLLECT_HOURLY_BONUS, getScoreProgressData(1), null, null, true, showNotificationViewDelay);

    public void UpdateProgressToSpinLuckyWheelMission(float showNotificationViewDelay) =>
        UpdateMissionProgress(eDailyMissionType.SPIN_LUCKY_WHEEL, getScoreProgressData(1), null, null, true, showNotificationViewDelay);

    public void UpdateProgressToCollectGiftInStoreMission(float showNotificationViewDelay) =>
        UpdateMissionProgress(eDailyMissionType.COLLECT_GIFT_IN_STORE, getScoreProgressData(1), null, null, true, showNotificationViewDelay);

    /// <summary>A bonus game chosen on a machine ended: each bonus-games mission not yet holding its name gains.</summary>
    public void UpdateProgressToPlayDifferentBonusGamesMission(string bonusName)
    {
        foreach (var mission in m_DailyMissionsLogic?.GetMissions([eDailyMissionType.PLAY_DIFFERENT_BONUS_GAMES]) ?? [])
        {
            if (mission is CollectDifferentStagesDailyMission stages && stages.GetAccumulatedValue(bonusName) is var gain and >= 1)
            {
                var progress = getScoreProgressData(gain);
                progress[bonusName] = bonusName;
                UpdateMissionProgress(mission.Id, progress, null, true, 0);
            }
        }
    }

    /// <summary>
    /// When every other mission of a group (every group for none) is finally completed, its
    /// "complete the daily missions" mission gains 1; each counted gain checks again, up to its end.
    /// </summary>
    public void UpdateProgressToAllMissionsCompletedMission(string? groupId)
    {
        if (m_DailyMissionsLogic is not { } logic)
        {
            return;
        }

        if (groupId == null)
        {
            foreach (var id in logic.GetGroups().Select(g => g.Data.Id).ToList())
            {
                UpdateProgressToAllMissionsCompletedMission(id);
            }

            return;
        }

        var group = logic.GetGroups().FirstOrDefault(g => g.Data.Id == groupId);
        if (group == null || group.Data.Missions.Any(m => m.Type != eDailyMissionType.COMPLETE_DAILY_MISSIONS && !m.IsFinallyCompleted))
        {
            return;
        }

        UpdateMissionProgress(eDailyMissionType.COMPLETE_DAILY_MISSIONS, getScoreProgressData(1), groupId, null, true, 0);
    }

    protected override void onUpdateMissionProgress(BundledPackDailyMissionData updatedMission)
    {
        ArgumentNullException.ThrowIfNull(updatedMission);
        var id = updatedMission.Id;
        var index = updatedMission.CurrentMilestoneIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (updatedMission.IsMilestoneReached && updatedMission.CurrentReward is { } reward)
        {
            var parameters = new List<KeyValuePair<string, string?>> { new("challenge_id", id) };
            if (!updatedMission.IsFinallyCompleted)
            {
                parameters.Add(new("tileindex", index));
            }

            parameters.Add(new("challengemilestonereward", Decimal(reward.Value)));
            parameters.Add(new("type", reward.Type.ToString()));
            Report(updatedMission.IsFinallyCompleted ? "DAILY_MISSION_COMPLETE" : "DAILY_MISSION_MILESTONE_COMPLETE", parameters);
        }
        else if (updatedMission.CurrentMilestone is { } open && !open.IsCompleted && updatedMission.GetProgressData(BundledPackDailyMissionData.SCORE_TAG) != null)
        {
            Report("DAILY_MISSION_PROGRESS",
            [
                new("challenge_id", id),
                new("tileindex", index),
                new("collect_counter", Decimal(open.Accumulated)),
                new("collectamount", Decimal(open.Target)),
            ]);
        }
    }

    /// <summary>Records the chosen mission and picks, uniformly, one of its machines not yet played for it (none when all were).</summary>
    protected override void onDailyMissionChoosed(string missionId, string? data)
    {
        if (m_DailyMissionsLogic?.GetMission(missionId) is not { } mission)
        {
            return;
        }

        if (!m_ChoosedMissions.Contains(missionId))
        {
            m_ChoosedMissions.Add(missionId);
        }

        var candidates = mission.RelatedStages.Where(stage => mission.GetProgressData(stage) == null).ToList();
        var pick = candidates.Count > 0 ? candidates[Math.Clamp(pickIndex(candidates.Count), 0, candidates.Count - 1)] : null;
        base.onDailyMissionChoosed(missionId, pick);
    }

    private void onMissionChanged(BundledPackDailyMissionData mission) => UpdateProgressToAllMissionsCompletedMission(mission.GroupId);

    private void onDataChanged() => UpdateProgressToAllMissionsCompletedMission(null);

    private static void Report(string name, IEnumerable<KeyValuePair<string, string?>> parameters) =>
        GameAnalytics.Reporter?.reportEventWithStandardParameters(name, parameters);

    private static string Decimal(long value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
