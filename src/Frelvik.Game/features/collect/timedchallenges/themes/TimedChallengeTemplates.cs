using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Effects;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Input;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Collect.TimedChallenges.Themes;

/// <summary>
/// The race-the-clock machine's built-in challenge display: a chrome-framed racing bar in the
/// cabinet's marquee over the reels with a chequered flag, a stopwatch clock beside it, a tooltip, the sparks that fly from
/// the reels into the bar, and the chequered win screen with the prize, the time bonus and the win.
/// </summary>
public static partial class TimedChallengeTemplates
{
    /// <summary>The machine whose content holds the challenge display.</summary>
    public const string RACE_TAG = "fv_racetheclock";

    public const string WIN_SCREEN_TEMPLATE = "TimedChallengeWinScreen";
    public const string SPARK_TEMPLATE = "TimedChallengeSpark";
    public const string BURST_TEMPLATE = "TimedChallengeBurst";

    public const string COLLECT_SOUND = "challenge_collect_sound";
    public const string BAR_COMPLETE_SOUND = "challenge_complete_sound";
    public const string ANNOUNCER_SOUND = "challenge_announcer_sound";
    public const string SYMBOL_COLLECT_SOUND = "challenge_symbol_collect_sound";

    /// <summary>
    /// Where the bar's units start in the display: its frame and the stopwatch stand in the
    /// cabinet's marquee, over the machine's title, between the jackpot panel's tab and the reels.
    /// </summary>
    public static readonly Vector3 BarPosition = new(-431.5f, 319f, -1f);

    /// <summary>The whole display's scale on the machine: the bar and the stopwatch span the cabinet's width.</summary>
    public const float DISPLAY_SCALE = 0.8f;

    private const int Order = 80;
    private const int ScreenOrder = 640;

    private static readonly Color Asphalt = SceneArt.Hex("#14161c");
    private static readonly Color AsphaltLight = SceneArt.Hex("#2b2f3a");
    private static readonly Color Chrome = SceneArt.Hex("#e9eef5");
    private static readonly Color ChromeDeep = SceneArt.Hex("#6b7482");
    private static readonly Color RacingRed = SceneArt.Hex("#ff3b30");
    private static readonly Color RacingRedDeep = SceneArt.Hex("#8c0f0a");
    private static readonly Color Amber = SceneArt.Hex("#ffc94d");
    private static readonly Color AmberDeep = SceneArt.Hex("#d9821a");
    private static readonly Color Cream = SceneArt.Hex("#fff6e0");

    private static readonly (string Key, string Source)[] Sounds =
    [
        (COLLECT_SOUND, SoundKeys.ChimeSmall),
        (BAR_COMPLETE_SOUND, SoundKeys.WinBig),
        (ANNOUNCER_SOUND, SoundKeys.LevelUp),
        (SYMBOL_COLLECT_SOUND, SoundKeys.Coin),
    ];

    /// <summary>Registers the challenge display, its win screen, sparks and sounds for the race machine; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var library = ThemeSounds.Register(AudioService.Of(engine).Clips, Sounds);

        engine.Templates.Register(WIN_SCREEN_TEMPLATE, BuildWinScreen, RACE_TAG);
        engine.Templates.Register(SPARK_TEMPLATE, BuildSpark, RACE_TAG);
        engine.Templates.Register(BURST_TEMPLATE, BuildBurst, RACE_TAG);
        engine.Templates.Register(TimedChallengeSideExperienceDisplayer.TEMPLATE, () => BuildDisplay(engine), RACE_TAG);
    }

    /// <summary>The display with its clock and bar, in machine units.</summary>
    public static SceneObject BuildDisplay(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var root = new SceneObject(TimedChallengeSideExperienceDisplayer.TEMPLATE) { LocalScale = new Vector3(DISPLAY_SCALE, DISPLAY_SCALE, 1f) };
        var barRoot = new SceneObject("ChallengeBar", root) { LocalPosition = BarPosition };
        var animator = BuildBar(barRoot);
        animator.winScreenPrefab = engine.Templates.Get(WIN_SCREEN_TEMPLATE, RACE_TAG);
        animator.particleToShootPrefab = engine.Templates.Get(SPARK_TEMPLATE, RACE_TAG);
        animator.particleExplosionPrefab = engine.Templates.Get(BURST_TEMPLATE, RACE_TAG);
        animator.centerOfScreenObject = new SceneObject("ScreenCentre", root) { LocalPosition = new Vector3(0f, -40f, 0f) };
        var clock = BuildClock(root, new Vector3(462f, BarPosition.Y, BarPosition.Z));
        root.Add(new TimedChallengeSideExperienceDisplayer { timerObject = clock });
        return root;
    }

    private static SceneObject BuildSpark()
    {
        var root = new SceneObject(SPARK_TEMPLATE) { SortingOrder = Order + 40 };
        root.Add(new ParticleSystem
        {
            MaxParticles = 160,
            EmissionRate = 140f,
            Lifetime = new FloatRange(0.25f, 0.5f),
            StartSpeed = new FloatRange(4f, 20f),
            StartSize = new FloatRange(14f, 26f),
            SizeOverLife = new AnimationCurve([new CurveKey(0f, 1f), new CurveKey(1f, 0.1f)]),
            ColorOverLife = new ColorGradient(
                new GradientKey(0f, Color.White.WithAlpha(0.9f)),
                new GradientKey(0.35f, Amber.WithAlpha(0.7f)),
                new GradientKey(1f, RacingRed.WithAlpha(0f))),
            Drag = 2f,
            SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive },
        });
        var head = new SceneObject("Head", root) { SortingOrder = Order + 41 };
        head.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(34f, 34f), Color = Cream, Feather = 14f, SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive } });
        root.Add(new OneTimeParticleTrail());
        return root;
    }

    private static SceneObject BuildBurst()
    {
        var root = new SceneObject(BURST_TEMPLATE) { SortingOrder = Order + 39 };
        var ring = root.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(150f, 150f), Color = Amber.WithAlpha(0.8f), Filled = false, LineWidth = 10f, SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive } });
        root.Add(new BurstPlayer { Ring = ring });
        return root;
    }

    /// <summary>Grows the burst's ring and fades it once, as soon as it appears.</summary>
    private sealed class BurstPlayer : Component
    {
        public ShapeView? Ring { get; set; }

        protected override void OnStart()
        {
            if (Ring is not { } ring)
            {
                return;
            }

            Object.LocalScale = new Vector3(0.3f, 0.3f, 1f);
            new Tween(Object, 0.45f) { Ease = Ease.QuadOut }.Add(new ScaleProperty(new Vector3(1.3f, 1.3f, 1f))).Play();
            new Tween(ring, 0.45f).Add(ColorProperty.Fade(0f)).Play();
        }
    }

    private static Screen ScreenBehaviour(Renderable dim, SceneObject panel) => new()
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

    private static UiButton Button(SceneObject parent, string name, string text, Vector2 size, Vector3 at, Color top, Color bottom, int order)
    {
        var button = new SceneObject(name, parent) { SortingOrder = order, LocalPosition = at };
        SceneArt.Feathered(button, "Glow", ShapeKind.Ellipse, size + new Vector2(50f, 26f), top.WithAlpha(0.35f), Vector3.Zero, order - 2, 30f);
        SceneArt.Rimmed(button, size + new Vector2(14f, 14f), Math.Min(size.X, size.Y) / 2f, Cream, ChromeDeep, size, (Math.Min(size.X, size.Y) / 2f) - 6f, top, bottom, order - 1);
        SceneArt.Shine(button, new Vector2(size.X * 0.6f, 18f), new Vector3(0f, size.Y * 0.25f, 0f), order + 1, 0.4f, 0f);
        var label = SceneArt.Label(button, "Label", text, size.Y * 0.55f, Color.White, new Vector3(0f, -2f, 0f), order + 2);
        label.OutlineWidth = 5f;
        label.OutlineColor = SceneArt.Darker(bottom, 0.4f);
        button.Add(new BoxCollider { Size = size });
        return button.Add(new UiButton());
    }
}
