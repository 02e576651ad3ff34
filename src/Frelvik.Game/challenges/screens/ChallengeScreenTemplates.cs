using Frelvik.Game.Content;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges.Screens;

/// <summary>
/// The built-in templates of the in-machine challenge screens under a request tag:
/// "ChallengeCompleteScreen" (the trail complete screen with its machine lock and details panel,
/// on the jungle trail with the friends board beside it, or, for a machine that carries its own,
/// the simple one), "ChallengeInMachineDescriptionScreen"
/// and "ChallengeOpenScreen"; the screens' sounds with them. The pictures are baked the first time a
/// template is built.
/// </summary>
public static partial class ChallengeScreenTemplates
{
    public const string DESCRIPTION_SCREEN = "ChallengeInMachineDescriptionScreen";
    public const string WIN_SOUND = "challenge_complete_win";
    public const string OPEN_SOUND = "challenge_complete_open";
    public const string STAR_SOUND = "challenge_star";

    public static IEnumerable<(string Name, string BuiltIn)> SoundAliasList()
    {
        yield return (WIN_SOUND, SoundKeys.WinBig);
        yield return (OPEN_SOUND, SoundKeys.LevelUp);
        yield return (STAR_SOUND, SoundKeys.ChimeBig);
    }

    /// <summary>
    /// The trail complete, description and instructions screens under <paramref name="requestTag"/>;
    /// with <paramref name="withLeaderBoard"/> the complete screen carries the challenge's friends board.
    /// </summary>
    public static void Register(Engine engine, string requestTag, bool withLeaderBoard = false)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(requestTag);
        SoundAliases.RegisterBuiltIn(engine, SoundAliasList());
        var sounds = AudioService.Of(engine).Clips;
        engine.Templates.Register(TrailChallengeCompleteScreen.PREFAB_NAME, () => BuildTrailComplete(engine, sounds, withLeaderBoard), requestTag);
        engine.Templates.Register(DESCRIPTION_SCREEN, () => BuildDescription(engine), requestTag);
        engine.Templates.Register(ChallengeOpenScreen.PREFAB_NAME, () => BuildOpen(engine), requestTag);
    }

    /// <summary>The simple complete screen under <paramref name="requestTag"/> (a machine's own, found before a shared one).</summary>
    public static void RegisterSimpleComplete(Engine engine, string requestTag)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(requestTag);
        SoundAliases.RegisterBuiltIn(engine, SoundAliasList());
        var sounds = AudioService.Of(engine).Clips;
        engine.Templates.Register(ChallengeCompleteScreen.PREFAB_NAME, () => BuildSimpleComplete(engine, sounds), requestTag);
    }

    private static SoundClip? Clip(SoundLibrary sounds, string name) => sounds.TryGet(name, out var clip) ? clip : null;
}
