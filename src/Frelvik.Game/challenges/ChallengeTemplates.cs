using Frelvik.Game.Challenges.Races;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges;

/// <summary>
/// The built-in templates of the race clients, the missions and lock boxes managers and the race
/// leaderboard, the races-unlocked overlay and the competition win screen (the races' sounds with them). A lobby makes a manager from them only when its settings turn the feature on.
/// </summary>
public static class ChallengeTemplates
{
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(FrelvikRaceManager.PREFAB_NAME, Manager<FrelvikRaceManager>(FrelvikRaceManager.PREFAB_NAME));
        engine.Templates.Register(RaceManager.PREFAB_NAME, Manager<RaceManager>(RaceManager.PREFAB_NAME));
        engine.Templates.Register(DailyMissionsManager.PREFAB_NAME, Manager<DailyMissionsManager>(DailyMissionsManager.PREFAB_NAME));
        engine.Templates.Register(LockBoxesManager.PREFAB_NAME, Manager<LockBoxesManager>(LockBoxesManager.PREFAB_NAME));
        engine.Templates.Register(RaceLeaderboardScript.PREFAB_NAME, Manager<RaceLeaderboardScript>(RaceLeaderboardScript.PREFAB_NAME));
        RacePopups.Register(engine);
        ActiveCompetitionIndication.Register(engine);
        RaceSoundAliases.Register(engine);
        var sounds = AudioService.Of(engine).Clips;
        engine.Templates.Register(FrelvikRaceUnlockedScript.PREFAB_NAME, () => FrelvikRaceUnlockedScript.Build(sounds));
        engine.Templates.Register(YaltorRaceWinScreen.PREFAB_NAME, () => YaltorRaceWinScreen.Build(sounds));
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
