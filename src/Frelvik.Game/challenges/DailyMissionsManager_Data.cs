using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.Challenges;

public partial class DailyMissionsManager
{
    /// <summary>The server's missions arrived: they replace the old ones and the data-changed event is raised.</summary>
    public void OnMissionsDataReceived(IEnumerable<BundledPackDailyMissionData> received, string currentServerDate)
    {
        ArgumentNullException.ThrowIfNull(received);
        missions.Clear();
        missions.AddRange(received);
        serverDate = currentServerDate ?? string.Empty;
        isDataPolled = true;
        isDataAvailable = true;
        OnDailyMissionsDataChanged?.Invoke();
    }

    /// <summary>
    /// The player collected <paramref name="mission"/>. A mission of
    /// <see cref="eDailyMissionType.COMPLETE_DAILY_MISSIONS"/> holds input and waits for its wand:
    /// the continuation, run once, reports the task and gives input back; with nobody to run it,
    /// the manager runs it itself so the collect always ends.
    /// </summary>
    public void CollectMission(BundledPackDailyMissionData mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        mission.IsCollected = true;
        if (mission.type != eDailyMissionType.COMPLETE_DAILY_MISSIONS)
        {
            OnTaskCollected?.Invoke();
            return;
        }

        isInputBlocked = true;
        if (ScreenManager.Exists)
        {
            ScreenManager.sharedManager.blockInput();
        }

        var finished = false;
        void Continue()
        {
            if (finished)
            {
                return;
            }

            finished = true;
            isInputBlocked = false;
            if (ScreenManager.Exists)
            {
                ScreenManager.sharedManager.enableInput();
            }

            OnTaskCollected?.Invoke();
        }

        if (OnDailyMissionShouldRewardWand is { } wand)
        {
            wand(Continue);
        }
        else
        {
            Continue();
        }
    }

    /// <summary>Counts a collected daily bonus.</summary>
    public void UpdateProgressToCollectDailyBonusMission()
    {
        StubCalls.Record(GetType().Name + ".UpdateProgressToCollectDailyBonusMission");
        AddProgress(eDailyMissionType.COLLECT_DAILY_BONUS);
    }

    /// <summary>Counts a collected hourly bonus; its notification waits <paramref name="notificationDelay"/> seconds (the collect's count-up).</summary>
    public void UpdateProgressToCollectHourlyBonusMission(float notificationDelay)
    {
        StubCalls.Record(FormattableString.Invariant($"{GetType().Name}.UpdateProgressToCollectHourlyBonusMission({notificationDelay})"));
        AddProgress(eDailyMissionType.COLLECT_HOURLY_BONUS);
    }

    /// <summary>Counts a spin of the collect-bonus wheel; its notification waits <paramref name="notificationDelay"/> seconds.</summary>
    public void UpdateProgressToSpinLuckyWheelMission(float notificationDelay)
    {
        StubCalls.Record(FormattableString.Invariant($"{GetType().Name}.UpdateProgressToSpinLuckyWheelMission({notificationDelay})"));
        AddProgress(eDailyMissionType.SPIN_LUCKY_WHEEL);
    }

    /// <summary>Adds one to the missions of <paramref name="type"/> and tells who listens.</summary>
    protected void AddProgress(eDailyMissionType type)
    {
        foreach (var mission in missions.Where(m => m.type == type).ToList())
        {
            OnDailyMissionProgressChanged?.Invoke(mission);
        }
    }

    internal void RaiseProgressChanged(BundledPackDailyMissionData mission) => OnDailyMissionProgressChanged?.Invoke(mission);

    internal void RaiseExpired(BundledPackDailyMissionData mission) => OnDailyMissionExpired?.Invoke(mission);

    internal void RaiseChoosed(string missionId, string stageName) => OnDailyMissionChoosed?.Invoke(missionId, stageName);

    internal void RaiseWandsSaturday(bool isSaturday) => OnWandsSaturday?.Invoke(isSaturday);

    internal void RaiseScreenClosed() => onScreenClosedAction?.Invoke();

    /// <summary>How many handlers listen to the manager's events in all.</summary>
    internal int Listeners =>
        (OnDailyMissionProgressChanged?.GetInvocationList().Length ?? 0) + (OnDailyMissionExpired?.GetInvocationList().Length ?? 0)
        + (OnDailyMissionsDataChanged?.GetInvocationList().Length ?? 0) + (OnDailyMissionChoosed?.GetInvocationList().Length ?? 0)
        + (OnTaskCollected?.GetInvocationList().Length ?? 0) + (OnDailyMissionShouldRewardWand?.GetInvocationList().Length ?? 0)
        + (OnWandsSaturday?.GetInvocationList().Length ?? 0) + (onScreenClosedAction?.GetInvocationList().Length ?? 0);
}
