using Frelvik.Game.Challenges.LockBoxes;
using Frelvik.Game.SpinEngine.Stages;

namespace Frelvik.Game.Challenges;

/// <summary>The stage data of a machine opened from the daily missions: the missions manager and, when set, the lock boxes manager.</summary>
public sealed class DailyMissionsStageData(DailyMissionsManager? dailyMissionsManager) : IStageData
{
    public DailyMissionsManager? DailyMissionsManager { get; } = dailyMissionsManager;

    public LockBoxesManager? LockBoxesManager { get; private set; }

    public void SetLockBoxManager(LockBoxesManager? manager) => LockBoxesManager = manager;

    public eStageDataType getStageDataType() => eStageDataType.DAILY_MISSIONS_DATA;
}
