using Frelvik.Game.Challenges.DailyMissions;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Missions;

/// <summary>A mission of a test configuration: its id, kind, group, one target and one coin reward, done or not.</summary>
public sealed record TestMission(string Id, eDailyMissionType Type = eDailyMissionType.COLLECT_SPINS, string Group = BundledPackDailyMissionData.REGULAR_GROUP,
    long Target = 1, long Reward = 1000, bool Completed = false, long DurationSeconds = 86_000, params string[] Stages);

/// <summary>Builds missions configurations as the server's reply parses into, and feeds them to a manager.</summary>
public static class MissionsData
{
    public static readonly DateTime Day = new(2026, 12, 28, 10, 0, 0, DateTimeKind.Utc);

    public static BundledPackDailyMissionData Record(TestMission mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        var record = new BundledPackDailyMissionData(mission.Id, mission.Type, mission.Group, 0, 0, 2, mission.Id, mission.Id, DateTime.MinValue,
            [new BundledDailyMissionMilestoneItemStruct(mission.Target, 1, 0.01, eRewardedItemType.Coins, mission.Reward)])
        {
            DurationInSeconds = mission.DurationSeconds,
            RelatedStages = [.. mission.Stages],
        };
        return record;
    }

    // The missions of a group stand on slots 0, 1, 2, … in their order.
    private static BundledPackDailyMissionData Placed(BundledPackDailyMissionData record, int position)
    {
        record.Position = position;
        return record;
    }

    /// <summary>A configuration of <paramref name="missions"/> grouped by their group (REGULAR first, GLOBAL timers; SPECIAL per mission), each group's missions on positions 0, 1, 2, ….</summary>
    public static DailyMissionsConfiguration Configuration(DateTime serverTime, params TestMission[] missions)
    {
        var configuration = new DailyMissionsConfiguration { ServerDateTime = serverTime };
        var sort = 0;
        foreach (var group in missions.GroupBy(m => m.Group))
        {
            configuration.Groups.Add(new DailyMissionsGroupData
            {
                Id = group.Key,
                SortId = sort++,
                TimerType = group.Key == BundledPackDailyMissionData.SPECIAL_GROUP ? eDailyMissionsTimerType.PER_MISSION : eDailyMissionsTimerType.GLOBAL,
                Missions = [.. group.Select((m, i) => Placed(Record(m), i))],
            });
        }

        return configuration;
    }

    /// <summary>Hands <paramref name="manager"/> a configuration of <paramref name="missions"/>, then completes those marked so; true when it took it.</summary>
    public static bool Feed(DailyMissionsManager manager, DateTime serverTime, params TestMission[] missions)
    {
        ArgumentNullException.ThrowIfNull(manager);
        if (!manager.OnConfigurationReceived(Configuration(serverTime, missions)))
        {
            return false;
        }

        foreach (var mission in missions.Where(m => m.Completed))
        {
            Complete(manager, mission.Id);
        }

        return true;
    }

    public static bool Feed(DailyMissionsManager manager, params TestMission[] missions) => Feed(manager, Day, missions);

    /// <summary>Fills mission <paramref name="id"/> to its end, as its events would.</summary>
    public static void Complete(DailyMissionsManager manager, string id)
    {
        ArgumentNullException.ThrowIfNull(manager);
        if (manager.m_DailyMissionsLogic?.GetMission(id) is { } mission)
        {
            var target = mission.Milestones.Sum(m => m.Target);
            manager.UpdateMissionProgress(id, DailyMissionsManager.getScoreProgressData(target), null, false, 0);
        }
    }

    /// <summary>A manager as its template makes it (store, views manager with the regular and special tiles), answering its polls with <paramref name="served"/>.</summary>
    public static T Manager<T>(string objectName, string templateName, Func<DailyMissionsConfiguration?> served)
        where T : DailyMissionsManager, new()
    {
        var root = new SceneObject(objectName);
        root.Add<DailyMissionsViewsManager>().m_BundledItemsPrefabs =
            [DailyMissionsViewsManager.REQUIRED_PREFAB_ITEM_PREFIX_NAME + BundledPackDailyMissionData.REGULAR_GROUP, DailyMissionsViewsManager.REQUIRED_PREFAB_ITEM_PREFIX_NAME + BundledPackDailyMissionData.SPECIAL_GROUP];
        if (typeof(T) == typeof(SlotsMachinesDailyMissionsManager))
        {
            root.Add<SlotsDailyMissionsLogic>();
        }

        var manager = root.Add(new T());
        manager.m_DailyMissionsConfigurationService = new FixedMissionsService(served);
        manager.Setup(templateName, null);
        return manager;
    }

    /// <summary>The tile of <paramref name="missionId"/> on the manager's open missions view, or none.</summary>
    public static BundledDailyMission? Tile(DailyMissionsManager manager, string missionId)
    {
        ArgumentNullException.ThrowIfNull(manager);
        return (manager.m_DailyMissionsViewsManager?.MainView as DailyMissionsView)?.TileOf(missionId);
    }

    /// <summary>Presses the play button of <paramref name="missionId"/>'s tile on the open missions view; false when it has no tile there.</summary>
    public static bool Play(DailyMissionsManager manager, string missionId)
    {
        if (Tile(manager, missionId) is not { } tile)
        {
            return false;
        }

        tile.OnButtonClicked();
        return true;
    }
}
