using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Effects;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.Collect.SideBar.Themes;

/// <summary>
/// The built-in theme bar content: the getaway-truck bar and its "Thieves_BarEndScreen" under the
/// truck machine's tag, and under bare names (so every tag finds them) the phoenix pick screen, the
/// sledge and flower screens of a full items set, the tall wild's reveal and a theme effect with its
/// <see cref="SpritesHolder"/>. Drawn in code, as a real slot game's screens. Register on the loop
/// thread at start-up.
/// </summary>
public static partial class ThemeBarTemplates
{
    public const string TRUCK_TAG = "fv_getawaytruck";

    public const string TRUCK_BAR = "ThievesSymbolSideBar";

    public const string PHOENIX_SCREEN = "PhoenixSymbolSideBarWinScreen";

    public const string SLEDGE_SCREEN = "SantasreindeerCollectableSymbolSideBarWinScreen";

    public const string FLOWER_SCREEN = "LatinosCollectableSymbolSideBarWinScreen";

    public const string TALL_WILD = "RizazevAdivuviTallWildAnimation";

    public const string SPARKLE_EFFECT = "ThemeSparkleEffect";

    private const int Order = 300;

    private static readonly Color Gold = SceneArt.Hex("#fcd34d");
    private static readonly Color DeepGold = SceneArt.Hex("#b45309");
    private static readonly Color Cream = SceneArt.Hex("#fff7d6");

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(TRUCK_BAR, TruckBar, TRUCK_TAG);
        engine.Templates.Register(ThievesSymbolSideBar.END_SCREEN, TruckEndScreen, TRUCK_TAG);
        engine.Templates.Register(PHOENIX_SCREEN, PhoenixScreen);
        engine.Templates.Register(SLEDGE_SCREEN, SledgeScreen);
        engine.Templates.Register(FLOWER_SCREEN, FlowerScreen);
        engine.Templates.Register(TALL_WILD, TallWild);
        engine.Templates.Register(SPARKLE_EFFECT, SparkleEffect);
    }

    private static TextLabel Title(SceneObject parent, string name, string text, float size, Color color, Vector3 at, Color outline, int order)
    {
        var label = SceneArt.Label(parent, name, text, size, color, at, order);
        label.OutlineWidth = MathF.Max(3f, size * 0.06f);
        label.OutlineColor = outline;
        return label;
    }

    // A glossy pill button with its caption, a touch area and the button behaviour.
    private static UiButton Button(SceneObject parent, string name, string text, Vector2 size, Vector3 at, Color light, Color dark, int order) =>
        SceneArt.PillButton(parent, name, text, size, at, light, dark, Cream, DeepGold, order);

    // The button's look alone: glow, gold rim, glossy face and caption.
    private static SceneObject Pill(SceneObject parent, string name, string text, Vector2 size, Vector3 at, Color light, Color dark, int order) =>
        SceneArt.Pill(parent, name, text, size, at, light, dark, Cream, DeepGold, order);

    // The dim that swallows presses, the content group the screen grows in, and the screen itself.
    private static (SceneObject Root, SceneObject Content) ScreenStage(string name, Color glow)
    {
        var (root, content, dim) = SceneArt.DimStage(name, glow, Order);
        root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.78f, fadeDuration = 0.35f, objectToAnimate = content, scalesIn = true, scaleTime = 0.3f });
        return (root, content);
    }

    // A rounded panel with a gold rim and a deep face.
    private static SceneObject Panel(SceneObject parent, Vector2 size, Color face, Vector3 at) =>
        SceneArt.GoldPanel(parent, size, face, at, Cream, DeepGold, Order + 2);

    // A trail of sparks that flies to a target and dies out there.
    private static SceneObject Trail(SceneObject parent, string name, Color colour, int order)
    {
        var trail = new SceneObject(name, parent) { SortingOrder = order };
        SceneArt.Feathered(trail, "Head", ShapeKind.Ellipse, new Vector2(46f, 46f), colour.WithAlpha(0.9f), Vector3.Zero, order + 1, 16f);
        trail.Add(new ParticleSystem
        {
            Looping = true,
            PlayOnStart = true,
            EmissionRate = 90f,
            MaxParticles = 120,
            Lifetime = new FloatRange(0.25f, 0.5f),
            StartSpeed = new FloatRange(10f, 40f),
            Spread = 360f,
            StartSize = new FloatRange(10f, 24f),
            StartColor = new ColorRange(colour, Color.White),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
        });
        trail.Add(new OneTimeParticleTrail());
        trail.SetActive(false);
        return trail;
    }

    // Gold sparks rising round a panel.
    private static ParticleSystem Sparkles(SceneObject parent, string name, Vector2 area, Color colour, int order) =>
        SceneArt.Sparkles(parent, name, area, colour, order);
}
