using Frelvik.Game.Kernel.Logging;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>
/// The store of the product's daily missions: each configured mission becomes its typed mission
/// before it joins its group; the two kinds the machines do not count are left out silently, an
/// unsupported kind is logged and left out while the merge goes on; an expired mission is removed
/// (its progress with it) at its first report.
/// </summary>
public sealed class SlotsDailyMissionsLogic : DailyMissionsLogic
{
    public override void SaveData(string dataTag, string data) => base.SaveData(dataTag, data);

    /// <summary>The typed mission of <paramref name="mission"/>'s kind; none for a kind the machines leave out or do not support.</summary>
    public static BundledPackDailyMissionData? Build(BundledPackDailyMissionData mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        switch (mission.Type)
        {
            case eDailyMissionType.COLLECT_SYMBOLS or eDailyMissionType.COLLECT_SYMBOLS_IN_WIN:
                return new SymbolsCollectDailyMission(mission);
            case eDailyMissionType.COLLECT_SPINS or eDailyMissionType.SPIN_WITH_MAX_BET or eDailyMissionType.COLLECT_BET:
                return new SpinsDailyMission(mission);
            case eDailyMissionType.CATCH_FLYING_SACK or eDailyMissionType.GET_BIG_WIN or eDailyMissionType.GET_MEGA_WIN
                or eDailyMissionType.GET_ULTRA_WIN or eDailyMissionType.GET_WIN_SPINS:
                return new WinCollectDailyMission(mission);
            case eDailyMissionType.PLAY_DIFFERENT_BONUS_GAMES:
                return new CollectDifferentStagesDailyMission(mission);
            case eDailyMissionType.PLAY_DIFFERENT_MACHINES:
                return new CollectDifferentPlayedMachinesDailyMission(mission);
            case eDailyMissionType.REACH_LEVELS_AMOUNT:
                return new ReachLevelUpDailyMission(mission);
            case eDailyMissionType.COLLECT_HOURLY_BONUS or eDailyMissionType.COLLECT_DAILY_BONUS or eDailyMissionType.SPIN_LUCKY_WHEEL
                or eDailyMissionType.COLLECT_GIFT_IN_STORE or eDailyMissionType.COMPLETE_DAILY_MISSIONS:
                return new DailyMission(mission);
            case eDailyMissionType.FILL_MACHINE_BAR or eDailyMissionType.COLLECT_FREE_SPINS:
                return null;
            default:
                LogManager.sharedManager.LogError("The mission type " + mission.Type + " not supported");
                return null;
        }
    }

    protected override void addMission(BundledPackDailyMissionData mission)
    {
        if (Build(mission) is { } typed)
        {
            base.addMission(typed);
        }
    }

    protected override void onDailyMissionExpired(BundledPackDailyMissionData dailyMission)
    {
        ArgumentNullException.ThrowIfNull(dailyMission);
        RemoveMission(dailyMission.Id);
        base.onDailyMissionExpired(dailyMission);
    }
}
