using System.Numerics;
using Frelvik.Game.Features.Respin;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Themes.Phoenix;

/// <summary>
/// The fiery phoenix's respin look drawn in code: its "RespinExperience" (under the machine's tag),
/// the golden left column with its three number cells, the phoenix itself, the finishing symbol,
/// the purple glow of a held symbol, the firelight with its lighting camera, and the sounds they play, each an alias of a synthesized clip.
/// The popup is the respin feature's own.
/// </summary>
public static partial class PhoenixTemplates
{
    public const string TAG = "fv_fieryphoenix";
    public const string LEFT_COLUMN_TEMPLATE = "FieryPhoenixLeftColumn";
    public const string PHOENIX_TEMPLATE = "FieryPhoenixBird";
    public const string FINISH_SYMBOL_TEMPLATE = "FieryPhoenixFinishSymbol";
    public const string GLOW_TEMPLATE = "FieryPhoenixStickyGlow";

    public const string MUSIC = "phoenix_respin_music";
    public const string NUMBERS_SOUND = "phoenix_numbers_sound";
    public const string RISE_SOUND = "phoenix_rise_sound";
    public const string TRANSITION_SOUND = "phoenix_transition_sound";
    public const string WIN_SOUND = "phoenix_win_sound";

    /// <summary>The clip a held respin symbol plays as the run ends.</summary>
    public const string TRANSITION_CLIP = "burn";

    /// <summary>Where the phoenix floats: over the first reel of the machine's window, whose reels stand 163.2 units apart around a centre 40 units low.</summary>
    public static readonly Vector3 PhoenixPlace = new(-326.4f, -40f, -10f);

    /// <summary>The scale of the machine's reels, to which the look's parts are drawn (a cell is about 151 units).</summary>
    public const float REEL_SCALE = 0.7556f;

    private const int Order = 300;

    private static readonly (string Name, string Clip)[] Sounds =
    [
        (MUSIC, SoundKeys.ReelSpinLoop),
        (NUMBERS_SOUND, SoundKeys.ChimeSmall),
        (RISE_SOUND, SoundKeys.ChimeBig),
        (TRANSITION_SOUND, SoundKeys.CascadePuff),
        (WIN_SOUND, SoundKeys.WinBig),
    ];

    /// <summary>Registers the templates and sounds; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var clips = AudioService.Of(engine).Clips;
        ThemeSounds.Register(clips, Sounds);
        engine.Templates.Register(LEFT_COLUMN_TEMPLATE, BuildLeftColumn);
        engine.Templates.Register(PHOENIX_TEMPLATE, BuildPhoenix);
        engine.Templates.Register(FINISH_SYMBOL_TEMPLATE, BuildFinishSymbol);
        engine.Templates.Register(GLOW_TEMPLATE, BuildGlow);
        engine.Templates.Register(LIGHTING_TEMPLATE, () => BuildLighting(engine));
        engine.Templates.Register(RespinSideExperienceDisplayer.TEMPLATE, () => BuildExperience(engine, clips), TAG);
    }

    /// <summary>The machine's fire pearl, the sprite its first reel shows again as a run ends.</summary>
    public const string PEARL_SPRITE = "fieryphoenix_item_01";

    /// <summary>The controller, its parts taken from the registered templates (the popup from the respin feature's).</summary>
    public static SceneObject BuildExperience(Engine engine, SoundLibrary clips)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(clips);
        var root = new SceneObject(RespinSideExperienceDisplayer.TEMPLATE);
        root.Add(new FieryPhoenixRespinAnimationController
        {
            startingRespinAnimationPrefab = engine.Templates.Get(LEFT_COLUMN_TEMPLATE),
            respinPopUpPrefab = engine.Templates.Get(RespinTemplates.POPUP_TEMPLATE),
            symbolToChangeToOnFinish = engine.Templates.Get(FINISH_SYMBOL_TEMPLATE),
            PhoenixObject = engine.Templates.Get(PHOENIX_TEMPLATE),
            nameOfStickyTransitionAnimation = TRANSITION_CLIP,
            respinBackgroundMusic = ThemeSounds.Clip(clips, MUSIC),
            numberSequenceSound = ThemeSounds.Clip(clips, NUMBERS_SOUND),
            phoenixStartSequenceSound = ThemeSounds.Clip(clips, RISE_SOUND),
            transitionSoundEffect = ThemeSounds.Clip(clips, TRANSITION_SOUND),
            winSound = ThemeSounds.Clip(clips, WIN_SOUND),
            columnEndSprite = PEARL_SPRITE,
        });
        return root;
    }
}
