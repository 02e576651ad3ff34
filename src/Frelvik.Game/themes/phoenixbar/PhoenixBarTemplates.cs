/*
 * Registers the synergy bar's templates and sounds, and builds each piece as a tree of shapes,
 * labels and particles. Bar is the centre: it lays out the plate, fill, texts, tooltip and dark
 * layer, then hands them to a RizazevAdivuviSideBarDisplayer, which runs the behaviour. Bar looks
 * up the shot, flame and phoenix templates under TAG while it builds, so they must be registered
 * before its factory runs. The pick screen comes from ThemeBarTemplates and is looked up without a
 * tag, so it has to be registered by then too.
 */
using System.Numerics;
using Frelvik.Game.Features.Collect.SideBar.Themes;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Effects;
using Frelvik.Game.UI.Sound;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Themes.PhoenixBar;

/// <summary>
/// The phoenix synergy machine's symbol bar drawn in code, under its tag: a flame-lit vertical
/// scroll of "collected/goal" and the reward over a fill, the sparks shot from the collected
/// symbols, the phoenix that rises over a dark layer and the flame it carries to the bar; the end
/// screen is the phoenix pick screen of the side bar's themes. The stage places the bar.
/// </summary>
public static class PhoenixBarTemplates
{
    /// <summary>
    /// Used both to register the pieces and to look them up in Bar; the two must agree or the
    /// lookups miss.
    /// </summary>
    public const string TAG = "fv_rizazevadivuvi";

    public const string BAR = "RizazevAdivuviSideBar";
    public const string SHOT = "PhoenixBarShot";
    public const string FLAME = "PhoenixBarFlame";
    public const string PHOENIX = "PhoenixBarBird";

    /// <summary>
    /// These keys are this bar's own names for shared sounds: the Sounds table maps them to their
    /// sources, and the displayer plays them by key.
    /// </summary>
    public const string FILL_SOUND = "phoenixbar_fill_sound";
    public const string PHOENIX_SOUND = "phoenixbar_phoenix_sound";
    public const string COMPLETE_SOUND = "phoenixbar_complete_sound";

    /// <summary>
    /// The full size of the fill, from which the plate, glow, frame, collider, well and bar end
    /// take their widths. A wider fill therefore widens the whole bar.
    /// </summary>
    public static readonly Vector2 FillSize = new(300f, 30f);

    /// <summary>
    /// Base of the sorting ladder: the bar uses up to Order + 7, the tooltip + 20 and + 21, the
    /// dark layer + 30, the phoenix + 40 to + 45 and the sparks + 60 and + 61. The layer so darkens
    /// the bar while the phoenix and the flying flames stay bright above it.
    /// </summary>
    private const int Order = 90;

    private static readonly Color Ember = SceneArt.Hex("#f97316");
    private static readonly Color Flame = SceneArt.Hex("#fde047");
    private static readonly Color Plum = SceneArt.Hex("#3b0764");
    private static readonly Color PlumDeep = SceneArt.Hex("#12001f");
    private static readonly Color Gold = SceneArt.Hex("#fcd34d");
    private static readonly Color GoldDeep = SceneArt.Hex("#92400e");

    private static readonly (string Key, string Source)[] Sounds =
    [
        (FILL_SOUND, SoundKeys.ChimeSmall),
        (PHOENIX_SOUND, SoundKeys.ChimeBig),
        (COMPLETE_SOUND, SoundKeys.WinBig),
    ];

    /// <summary>Registers the bar, its pieces and sounds; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ThemeSounds.Register(AudioService.Of(engine).Clips, Sounds);
        // Shot and flame share one builder and differ only in name and colour.
        engine.Templates.Register(SHOT, () => Spark(SHOT, Ember), TAG);
        engine.Templates.Register(FLAME, () => Spark(FLAME, Flame), TAG);
        engine.Templates.Register(PHOENIX, Phoenix, TAG);
        // Registered after the pieces it looks up; the lambda captures the engine because Bar
        // needs it for those lookups.
        engine.Templates.Register(BAR, () => Bar(engine), TAG);
    }

    /// <summary>The bar with its displayer, wired to the registered pieces and the phoenix pick screen.</summary>
    public static SceneObject Bar(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var root = new SceneObject(BAR) { SortingOrder = Order };
        // The touch area is 380 by 190, slightly larger than the 360 by 176 plate, and leaves out
        // the tooltip hanging below.
        root.Add(new BoxCollider { Size = new Vector2(FillSize.X + 80f, 190f) });
        var button = root.Add(new UiButton());
        SceneArt.Feathered(root, "Glow", ShapeKind.RoundedRectangle, new Vector2(FillSize.X + 110f, 220f), Ember.WithAlpha(0.35f), Vector3.Zero, Order, 34f).CornerRadius = 50f;
        SceneArt.Rimmed(root, new Vector2(FillSize.X + 60f, 176f), 30f, Gold, GoldDeep, new Vector2(FillSize.X + 40f, 156f), 24f, Plum, PlumDeep, Order + 1);
        // The displayer reads this outline's tint as the colour of the fill flash and then hides
        // it, so a tint set here would change the flash.
        var frame = SceneArt.Outline(root, "Frame", ShapeKind.RoundedRectangle, new Vector2(FillSize.X + 64f, 180f), 8f, Flame, Vector3.Zero, Order + 2, 30f);
        // The well is 308 by 38 behind a 300 by 30 fill, which leaves a rim of 4 on each side.
        // Well, fill, count text and bar end share y -20 and have to move together.
        SceneArt.Rounded(root, "Well", FillSize + new Vector2(8f, 8f), 12f, PlumDeep, SceneArt.Hex("#2e0a4a"), new Vector3(0f, -20f, 0f), Order + 3);
        var fillObject = new SceneObject("Fill", root) { LocalPosition = new Vector3(0f, -20f, 0f), SortingOrder = Order + 4 };
        var fillShape = new SceneObject("Shape", fillObject) { SortingOrder = Order + 4 };
        var fill = fillShape.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = FillSize, CornerRadius = 10f, Color = Flame, GradientBottom = Ember });
        // The progress component sits on the parent and drives the shape below it; FullSize must
        // equal the shape's size so that progress 1 covers the well exactly.
        var progress = fillObject.Add(new ProgressBar { clippedSprite = fill, FullSize = FillSize });
        progress.progress = 0f;
        var title = SceneArt.Label(root, "Title", "PHOENIX FLAMES", 26f, Gold, new Vector3(0f, 56f, 0f), Order + 5);
        title.OutlineWidth = 3f;
        title.OutlineColor = PlumDeep;
        // Sorted above the fill at the same height, so the count can be read whether the bar is
        // empty or full.
        var collect = SceneArt.Label(root, "Collect", "0/0", 30f, Color.White, new Vector3(0f, -20f, 0f), Order + 6);
        collect.OutlineWidth = 3f;
        collect.OutlineColor = PlumDeep;
        var reward = SceneArt.Label(root, "Reward", "0", 34f, Flame, new Vector3(0f, 18f, 0f), Order + 6);
        reward.OutlineWidth = 3f;
        reward.OutlineColor = GoldDeep;
        // Landing point of the sparks: the displayer parents them to this object and moves them to
        // its local zero.
        var shotTarget = new SceneObject("ShotTarget", root) { LocalPosition = new Vector3(0f, 40f, 0f) };
        // Marks the fill's right-hand end, x 150 for a width of 300. The flame lands here, and
        // since the displayer pulses this object's scale, the spot beneath it swells too.
        var barEnd = new SceneObject("BarEnd", root) { LocalPosition = new Vector3(FillSize.X / 2f, -20f, 0f) };
        SceneArt.Feathered(barEnd, "Spot", ShapeKind.Ellipse, new Vector2(40f, 40f), Flame.WithAlpha(0.8f), Vector3.Zero, Order + 7, 16f);

        var tip = new SceneObject("Tooltip", root) { LocalPosition = new Vector3(0f, -140f, 0f), SortingOrder = Order + 20 };
        // The tint starts at alpha 0 because the displayer fades this renderer in and out.
        var tipShape = tip.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(440f, 70f), CornerRadius = 20f, Color = SceneArt.Hex("#fff7d6"), GradientBottom = Gold, Tint = Color.White.WithAlpha(0f) });
        SceneArt.Label(tip, "Text", "Fill the bar to wake the phoenix!", 22f, PlumDeep, Vector3.Zero, Order + 21);

        var layer = new SceneObject("FadeLayer", root) { SortingOrder = Order + 30 };
        // Also starts at alpha 0. The layer is a child of the bar, not centred on the screen,
        // hence a size far beyond the visible area: it still has to cover the screen from wherever
        // the bar stands.
        var fade = layer.Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(4000f, 2400f), Color = Color.Black, Tint = Color.White.WithAlpha(0f) });

        // The initialiser fills the properties before Add receives the component, so the displayer
        // finds its button, frame and texts when it subscribes and reads defaults on creation. The
        // count and reward go over as scene objects; the displayer finds their labels itself.
        root.Add(new RizazevAdivuviSideBarDisplayer
        {
            tooltip = tipShape,
            barButton = button,
            m_BarFill = progress,
            m_CollectTextObject = collect.Object,
            m_RewardTextObject = reward.Object,
            m_BarFrameSprite = frame,
            m_ParticleToShootPrefab = engine.Templates.Get(SHOT, TAG),
            m_ShootParticlesTarget = shotTarget,
            m_PhoenixParticleToBar = engine.Templates.Get(FLAME, TAG),
            m_ShootBarParticleTarget = barEnd,
            m_PhoenixWinPrefab = engine.Templates.Get(PHOENIX, TAG),
            fadeLayerRenderer = fade,
            m_BarCompleteScreen = engine.Templates.Get(ThemeBarTemplates.PHOENIX_SCREEN),
            m_BarFillSound = FILL_SOUND,
            m_PhoenixShowSound = PHOENIX_SOUND,
            m_BarFillCompleteSound = COMPLETE_SOUND,
        });
        return root;
    }

    // The phoenix: spread flame wings round a golden body, over the machine's centre.
    private static SceneObject Phoenix()
    {
        // The displayer instantiates the bird without a parent, so this local position acts as a
        // world position and does not depend on where the bar is.
        var root = new SceneObject(PHOENIX) { SortingOrder = Order + 40, LocalPosition = new Vector3(0f, 40f, -5f) };
        SceneArt.Feathered(root, "Halo", ShapeKind.Ellipse, new Vector2(760f, 520f), Ember.WithAlpha(0.45f), Vector3.Zero, Order + 40, 160f);
        for (var side = -1; side <= 1; side += 2)
        {
            // Each feather steps outwards, upwards and further round, and gets shorter: feather 0
            // stands at (70, 40), turned 20 degrees and 200 long; feather 4 at (262, 128), turned
            // 68 degrees and 136 long. The sign of side mirrors the x and the angle.
            for (var f = 0; f < 5; f++)
            {
                var feather = new SceneObject($"Feather{side}{f}", root) { LocalPosition = new Vector3(side * (70f + (f * 48f)), 40f + (f * 22f), 0f), LocalEulerAngles = new Vector3(0f, 0f, side * (20f + (f * 12f))) };
                SceneArt.Shape(feather, "Blade", ShapeKind.Ellipse, new Vector2(60f, 200f - (f * 16f)), f % 2 == 0 ? Ember : Flame, Vector3.Zero, Order + 41);
            }
        }

        SceneArt.Ball(root, "Body", new Vector2(90f, 170f), Flame, Ember, Vector3.Zero, Order + 43);
        SceneArt.Ball(root, "Head", new Vector2(70f, 70f), Gold, Ember, new Vector3(0f, 110f, 0f), Order + 44);
        SceneArt.Sparkles(root, "Embers", new Vector2(600f, 400f), Flame, Order + 45);
        return root;
    }

    /// <summary>
    /// Builds a flying spark: a soft bright head with a short additive trail. At 120 particles a
    /// second living at most 0.45 s, about 54 are alive, well under the cap. The given colour tints
    /// only the middle of a particle's life; it starts white and ends in transparent Ember for both
    /// templates.
    /// </summary>
    private static SceneObject Spark(string name, Color colour)
    {
        var root = new SceneObject(name) { SortingOrder = Order + 60 };
        root.Add(new ParticleSystem
        {
            MaxParticles = 120,
            EmissionRate = 120f,
            Lifetime = new FloatRange(0.2f, 0.45f),
            StartSpeed = new FloatRange(4f, 18f),
            StartSize = new FloatRange(12f, 26f),
            SizeOverLife = new AnimationCurve([new CurveKey(0f, 1f), new CurveKey(1f, 0.1f)]),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White.WithAlpha(0.9f)), new GradientKey(0.4f, colour.WithAlpha(0.7f)), new GradientKey(1f, Ember.WithAlpha(0f))),
            Drag = 2f,
            SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive },
        });
        var head = new SceneObject("Head", root) { SortingOrder = Order + 61 };
        head.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(30f, 30f), Color = SceneArt.Hex("#fff7d6"), Feather = 12f, SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive } });
        // On landing, the displayer looks for this component and ends the spark through it;
        // without it the whole object would be destroyed at once.
        root.Add(new OneTimeParticleTrail());
        return root;
    }
}
