using Frelvik.Game.Challenges.DailyMissions;
using Frelvik.Game.Challenges.Races;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges;

/// <summary>
/// The built-in templates of the race clients, the missions manager and its view, tiles and screens, the lock boxes (manager, hub and wand tiles) and the race
/// leaderboard, the races-unlocked overlay and the competition win screen (the races' sounds with them). A lobby makes a manager from them only when its settings turn the feature on.
/// </summary>
public static class ChallengeTemplates
{
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(FrelvikRaceManager.PREFAB_NAME, Manager<FrelvikRaceManager>(FrelvikRaceManager.PREFAB_NAME));
        engine.Templates.Register(RaceManager.PREFAB_NAME, Manager<RaceManager>(RaceManager.PREFAB_NAME));
        engine.Templates.Register(DailyMissionsManager.PREFAB_NAME, DailyMissions);
        DailyMissionsTemplates.Register(engine);

        LockBoxes.LockBoxesTemplates.Register(engine);
        engine.Templates.Register(RaceLeaderboardScript.PREFAB_NAME, Manager<RaceLeaderboardScript>(RaceLeaderboardScript.PREFAB_NAME));
        RacePopups.Register(engine);
        ActiveCompetitionIndication.Register(engine);
        RaceSoundAliases.Register(engine);
        var sounds = AudioService.Of(engine).Clips;
        engine.Templates.Register(FrelvikRaceUnlockedScript.PREFAB_NAME, () => FrelvikRaceUnlockedScript.Build(sounds));
        engine.Templates.Register(YaltorRaceWinScreen.PREFAB_NAME, () => YaltorRaceWinScreen.Build(sounds));
    }

    /// <summary>The groups the daily missions' view has tiles for.</summary>
    public static readonly string[] DailyMissionGroups = [BundledPackDailyMissionData.REGULAR_GROUP, BundledPackDailyMissionData.SPECIAL_GROUP];

    // The daily missions manager with its store, views manager and configuration service; the
    // views manager knows the tile templates of the regular and special groups.
    private static SceneObject DailyMissions()
    {
        var root = new SceneObject(DailyMissionsManager.PREFAB_NAME);
        var manager = root.Add<SlotsMachinesDailyMissionsManager>();
        manager.m_DailyMissionsLogic = root.Add<SlotsDailyMissionsLogic>();
        var views = root.Add<DailyMissionsViewsManager>();
        views.m_BundledItemsPrefabs = [.. DailyMissionGroups.Select(g => DailyMissionsViewsManager.REQUIRED_PREFAB_ITEM_PREFIX_NAME + g)];
        manager.m_DailyMissionsViewsManager = views;
        root.Add<DailyMissionsConfigurationService>();
        return root;
    }

    private static Func<SceneObject> Manager<T>(string name)
        where T : Component, new() =>
        () =>
        {
            var root = new SceneObject(name);
            root.Add<T>();
            return root;
        };
}
