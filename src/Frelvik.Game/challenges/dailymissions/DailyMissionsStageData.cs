using Frelvik.Game.Challenges.LockBoxes;
using Frelvik.Game.SpinEngine.Stages;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>The stage data of every machine opened from the lobby with daily missions: the missions manager and, when set, the lock boxes manager.</summary>
public sealed class DailyMissionsStageData(SlotsMachinesDailyMissionsManager? dailyMissionsManager) : IStageData
{
    public SlotsMachinesDailyMissionsManager? DailyMissionsManager { get; } = dailyMissionsManager;

    public LockBoxesManager? LockBoxesManager { get; private set; }

    public void SetLockBoxManager(LockBoxesManager? manager) => LockBoxesManager = manager;

    public eStageDataType getStageDataType() => eStageDataType.DAILY_MISSIONS_DATA;
}
