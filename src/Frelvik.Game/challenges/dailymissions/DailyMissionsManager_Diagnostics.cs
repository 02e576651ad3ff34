using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>What the manager tells about itself for the host's checks: its polling starts, its listeners, the input it holds.</summary>
public partial class DailyMissionsManager
{
    /// <summary>How many times the polling routine was started on this manager.</summary>
    internal int pollingStarts { get; private set; }

    /// <summary>Input is held by a collect under way.</summary>
    internal bool isInputBlocked { get; private set; }

    /// <summary>How many handlers listen to the manager's events in all.</summary>
    internal int Listeners =>
        (OnDailyMissionProgressChanged?.GetInvocationList().Length ?? 0) + (OnDailyMissionExpired?.GetInvocationList().Length ?? 0)
        + (OnDailyMissionsDataChanged?.GetInvocationList().Length ?? 0) + (OnDailyMissionChoosed?.GetInvocationList().Length ?? 0)
        + (OnTaskCollected?.GetInvocationList().Length ?? 0) + (OnDailyMissionShouldRewardWand?.GetInvocationList().Length ?? 0)
        + (OnWandsSaturday?.GetInvocationList().Length ?? 0) + (onScreenClosedAction?.GetInvocationList().Length ?? 0);

    internal void RaiseProgressChanged(BundledPackDailyMissionData mission) => OnDailyMissionProgressChanged?.Invoke(mission);

    /// <summary>A manager made without its template (a tool or a test host): wires the components of its object as <see cref="Create"/> does.</summary>
    public void Setup(string templateName, IPlayer? player) => initialize(templateName, player);

    protected void NotePollingStart()
    {
        pollingStarts++;
        StubCalls.Record((m_PrefabName ?? GetType().Name) + ".StartPollingMissionsData");
    }
}
