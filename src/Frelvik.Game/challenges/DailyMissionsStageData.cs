using Frelvik.Game.SpinEngine.Stages;

namespace Frelvik.Game.Challenges;

// least form: the lock-box manager carried beside the missions comes with lock boxes
/// <summary>The stage data of a machine opened from the daily missions.</summary>
public sealed class DailyMissionsStageData(DailyMissionsManager? dailyMissionsManager) : IStageData
{
    public DailyMissionsManager? DailyMissionsManager { get; } = dailyMissionsManager;

    public eStageDataType getStageDataType() => eStageDataType.DAILY_MISSIONS_DATA;
}
