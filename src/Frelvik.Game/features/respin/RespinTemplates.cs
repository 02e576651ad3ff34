using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respin;

/// <summary>
/// The built-in respin look, drawn in code: "RespinExperience" (the controller with its banner,
/// popup, end screen and win symbol), the pieces it instantiates, "ReelAnticipationTrail" (a
/// comet circling a respinning reel) and the sounds they play, each an alias of a synthesized clip.
/// </summary>
public static partial class RespinTemplates
{
    public const string BANNER_TEMPLATE = "RespinExperienceBanner";
    public const string POPUP_TEMPLATE = "RespinPopup";
    public const string END_SCREEN_TEMPLATE = "RespinEndScreen";
    public const string WIN_SYMBOL_TEMPLATE = "RespinWinSymbol";

    public const string START_SOUND = "respin_start_sound";
    public const string TRANSITION_SOUND = "respin_transition_sound";
    public const string WIN_SOUND = "respin_win_sound";
    public const string MUSIC = "respin_music";

    /// <summary>The clip played on a sticky symbol as a sticky run ends on a respin machine.</summary>
    public const string STICKY_TRANSITION_CLIP = "turn";

    private static readonly (string Name, string Clip)[] Sounds =
    [
        (RespinAnimationController.ANTICIPATION_SOUND, SoundKeys.ChimeSmall),
        (START_SOUND, SoundKeys.ChimeBig),
        (TRANSITION_SOUND, SoundKeys.Coin),
        (WIN_SOUND, SoundKeys.WinBig),
        (MUSIC, SoundKeys.ReelSpinLoop),
    ];

    /// <summary>Registers the templates and sounds; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var clips = AudioService.Of(engine).Clips;
        RegisterSounds(clips);
        engine.Templates.Register(BANNER_TEMPLATE, () => BuildBanner(clips));
        engine.Templates.Register(POPUP_TEMPLATE, BuildPopup);
        engine.Templates.Register(END_SCREEN_TEMPLATE, BuildEndScreen);
        engine.Templates.Register(WIN_SYMBOL_TEMPLATE, BuildWinSymbol);
        engine.Templates.Register(RespinSideExperienceDisplayer.TEMPLATE, () => BuildExperience(engine, clips));
        engine.Templates.Register(ReelRespinSideExperience.TRAIL_TEMPLATE, BuildTrail);
    }

    /// <summary>The controller of the default look, its pieces taken from the registered templates.</summary>
    public static SceneObject BuildExperience(Engine engine, SoundLibrary clips)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(clips);
        var root = new SceneObject(RespinSideExperienceDisplayer.TEMPLATE);
        root.Add(new RespinAnimationController
        {
            startingRespinAnimationPrefab = engine.Templates.Get(BANNER_TEMPLATE),
            respinPopUpPrefab = engine.Templates.Get(POPUP_TEMPLATE),
            RespinEndScreenPrefab = engine.Templates.Get(END_SCREEN_TEMPLATE),
            symbolToChangeToOnFinish = engine.Templates.Get(WIN_SYMBOL_TEMPLATE),
            nameOfStickyTransitionAnimation = STICKY_TRANSITION_CLIP,
            transitionSoundEffect = Clip(clips, TRANSITION_SOUND),
            respinBackgroundMusic = Clip(clips, MUSIC),
        });
        return root;
    }

    private static SoundClip? Clip(SoundLibrary clips, string name) => ThemeSounds.Clip(clips, name);

    private static void RegisterSounds(SoundLibrary library)
    {
        ThemeSounds.Register(library, Sounds);
    }

    // Keeps the namespaces of the pieces' components in one place for the builders.
    private static SoundHolder Holder(SoundLibrary clips) => new() { sound = Clip(clips, START_SOUND) };

    private static Screen EndScreenBehaviour(Frelvik.Platform.Rendering.Renderable dim, SceneObject panel) => new()
    {
        fadeLayer = dim,
        fadeAmount = 0.78f,
        fadeDuration = 0.3f,
        scalesIn = true,
        scaleTime = 0.3f,
        objectToAnimate = panel,
        fadesOut = true,
        timeToFade = 0.45f,
    };

    private static AnimatedLineDrawer TrailDrawer(SceneObject mover, Frelvik.Platform.Particles.ParticleSystem sparks) =>
        new() { movingObject = mover, particleSystem = sparks, destroyDelay = 0.8f };
}
