using System.Numerics;
using Frelvik.Game.Features.Respin;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Respins.RewardOnTrigger.Themes;

/// <summary>
/// The built-in "RewardOnTriggerAnimator" of the alien machine (also the bare name, for any machine
/// with the feature): the reward controller with its spaceship middle wild, the fly-away, the
/// spaceship's win display, the pick-an-alien screen and the respins popup, drawn in code, and the
/// sounds they play, each an alias of a synthesized clip.
/// </summary>
public static partial class AlienRewardTemplates
{
    public const string ALIEN_TAG = "fv_alienrespins";

    public const string SPACESHIP_TEMPLATE = "AlienSpaceShip";
    public const string FLIGHT_TEMPLATE = "AlienSpaceShipFlight";
    public const string WIN_TEMPLATE = "AlienSpaceShipWin";
    public const string PICKING_SCREEN_TEMPLATE = "AlienPickingScreen";

    public const string WON_RESPINS_SOUND = "alien_won_respins";
    public const string RESPINS_MUSIC = "alien_respins_music";
    public const string FLYING_SOUND = "alien_flying";
    public const string WON_SOUND = "alien_won";
    public const string SPACESHIP_WIN_SOUND = "alien_spaceship_win";
    public const string RESPINS_POPUP_SOUND = "alien_respins_popup";
    public const string PICKED_SOUND = "alien_picked";
    public const string REVEAL_SOUND = "alien_reveal";

    private static readonly (string Name, string Clip)[] Sounds =
    [
        (WON_RESPINS_SOUND, SoundKeys.ChimeBig),
        (RESPINS_MUSIC, SoundKeys.ReelSpinLoop),
        (FLYING_SOUND, SoundKeys.CascadePuff),
        (WON_SOUND, SoundKeys.ChimeSmall),
        (SPACESHIP_WIN_SOUND, SoundKeys.WinBig),
        (RESPINS_POPUP_SOUND, SoundKeys.ChimeBig),
        (PICKED_SOUND, SoundKeys.ButtonTap),
        (REVEAL_SOUND, SoundKeys.CoinShower),
    ];

    /// <summary>Registers the look and its pieces; call on the loop thread at start-up, after the respin look (whose popup it shows).</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var clips = ThemeSounds.Register(AudioService.Of(engine).Clips, Sounds);

        engine.Templates.Register(SPACESHIP_TEMPLATE, BuildSpaceShip);
        engine.Templates.Register(FLIGHT_TEMPLATE, BuildFlight);
        engine.Templates.Register(WIN_TEMPLATE, BuildWin);
        engine.Templates.Register(PICKING_SCREEN_TEMPLATE, () => BuildPickingScreen(clips));
        engine.Templates.Register(RewardOnTriggerSideExperienceDisplayer.TEMPLATE, () => BuildAnimator(engine, clips));
        engine.Templates.Register(RewardOnTriggerSideExperienceDisplayer.TEMPLATE, () => BuildAnimator(engine, clips, ALIEN_TAG), ALIEN_TAG);
    }

    /// <summary>The controller, its pieces taken from the registered templates; the respins popup is the machine's own under <paramref name="machineTag"/> when it has one.</summary>
    public static SceneObject BuildAnimator(Engine engine, SoundLibrary clips, string? machineTag = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(clips);
        var root = new SceneObject(RewardOnTriggerSideExperienceDisplayer.TEMPLATE);
        root.Add(new YaltorAlienRewardOnTriggerAnimationController
        {
            stickyWild = engine.Templates.Get(SPACESHIP_TEMPLATE),
            spaceShipFlyFBX = engine.Templates.Get(FLIGHT_TEMPLATE),
            spaceShipWinFBX = engine.Templates.Get(WIN_TEMPLATE),
            pickingScreenPrefab = engine.Templates.Get(PICKING_SCREEN_TEMPLATE),
            m_RespinPopupPrefab = engine.Templates.Get(RespinTemplates.POPUP_TEMPLATE, machineTag) ?? engine.Templates.Get(RespinTemplates.POPUP_TEMPLATE),
            m_WonRespinsSound = Clip(clips, WON_RESPINS_SOUND),
            m_RespinsSpinSoundEffect = Clip(clips, RESPINS_MUSIC),
            m_flyingEffect = Clip(clips, FLYING_SOUND),
            m_WonSound = Clip(clips, WON_SOUND),
            m_SpaceShipWinSoundEffect = Clip(clips, SPACESHIP_WIN_SOUND),
            m_RespinPopUpSoundEffect = Clip(clips, RESPINS_POPUP_SOUND),
        });
        return root;
    }

    private static SoundClip? Clip(SoundLibrary clips, string name) => ThemeSounds.Clip(clips, name);

    private static Color C(string hex) => SceneArt.Hex(hex);

    // Thruster sparks under a saucer: cyan to violet, falling and fading.
    private static ParticleSystem Thrusters(SceneObject parent, Vector3 at, float scale, int order, bool playOnStart = true) =>
        new SceneObject("Thrusters", parent) { LocalPosition = at, SortingOrder = order }.Add(new ParticleSystem
        {
            MaxParticles = 160,
            PlayOnStart = playOnStart,
            EmissionRate = 120f,
            Lifetime = new FloatRange(0.35f, 0.7f),
            StartSpeed = new FloatRange(60f * scale, 160f * scale),
            StartSize = new FloatRange(14f * scale, 26f * scale),
            Direction = -90f,
            Spread = 35f,
            Shape = EmissionShape.Box,
            ShapeSize = new Vector2(90f * scale, 6f),
            SizeOverLife = new AnimationCurve([new CurveKey(0f, 1f), new CurveKey(1f, 0.15f)]),
            ColorOverLife = new ColorGradient(
                new GradientKey(0f, Color.White.WithAlpha(0.9f)),
                new GradientKey(0.35f, C("#7df9ff").WithAlpha(0.75f)),
                new GradientKey(1f, C("#8b5cf6").WithAlpha(0f))),
            SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive },
        });
}
