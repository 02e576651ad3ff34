/*
 * Ties the missions centre's template names to the builders in DailyMissionsArt. Register does it
 * for one engine: first the sound alias, then the view, one tile per challenge group and the three
 * screens. The complete and progress screens take the collect sound, which Clip looks up by its
 * alias.
 */
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>
/// The missions centre's built-in templates: the view "DailyMissionsView", the tiles
/// "bigTripleDailyMissionREGULAR" and "…SPECIAL", and the screens "DailyMissionsCompleteScreen",
/// "DailyMissionsProgressChangedScreen" and "DailyMissionsNoInternetConnectionScreen"; their sound
/// is a copy of a built-in synthesized clip.
/// </summary>
public static class DailyMissionsTemplates
{
    public const string COLLECT_SOUND = "dailymissions_collect";

    public static IEnumerable<(string Name, string BuiltIn)> SoundAliases()
    {
        yield return (COLLECT_SOUND, SoundKeys.CoinShower);
    }

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Content.SoundAliases.RegisterBuiltIn(engine, SoundAliases());
        var sounds = AudioService.Of(engine).Clips;
        engine.Templates.Register(DailyMissionsViewsManager.MAIN_VIEW_PREFAB_NAME, DailyMissionsArt.BuildView);
        foreach (var group in DailyMissionsArt.ChallengeGroups)
        {
            engine.Templates.Register(DailyMissionsViewsManager.REQUIRED_PREFAB_ITEM_PREFIX_NAME + group, () => DailyMissionsArt.BuildTile(group));
        }

        // The lookup sits inside the lambda, so it runs when the screen is built and not during
        // registration; only the library itself is captured here.
        engine.Templates.Register(DailyMissionsViewsManager.COMPLETE_PREFAB_NAME, () => DailyMissionsArt.BuildCompleteScreen(Clip(sounds, COLLECT_SOUND)));
        engine.Templates.Register(DailyMissionsViewsManager.PROGRESS_CHANGED_PREFAB_NAME, () => DailyMissionsArt.BuildProgressChangedScreen(Clip(sounds, COLLECT_SOUND)));
        engine.Templates.Register(DailyMissionsViewsManager.NO_INTERNET_PREFAB_NAME, DailyMissionsArt.BuildNoInternetScreen);
    }

    /// <summary>
    /// Gives null instead of throwing when there is no library or it lacks the name, so the screen
    /// builders must accept a null clip.
    /// </summary>
    private static SoundClip? Clip(SoundLibrary? sounds, string name) => sounds != null && sounds.TryGet(name, out var clip) ? clip : null;
}
