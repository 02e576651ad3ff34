using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Effects;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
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
    private static UiButton Button(SceneObject parent, string name, string text, Vector2 size, Vector3 at, Color light, Color dark, int order)
    {
        var button = Pill(parent, name, text, size, at, light, dark, order);
        button.Add(new BoxCollider { Size = size });
        return button.Add(new UiButton());
    }

    // The button's look alone: glow, gold rim, glossy face and caption.
    private static SceneObject Pill(SceneObject parent, string name, string text, Vector2 size, Vector3 at, Color light, Color dark, int order)
    {
        var button = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order };
        SceneArt.Feathered(button, "Glow", ShapeKind.RoundedRectangle, size + new Vector2(40f, 40f), light.WithAlpha(0.45f), Vector3.Zero, order, 26f).CornerRadius = size.Y / 2f;
        SceneArt.Rimmed(button, size + new Vector2(10f, 10f), (size.Y + 10f) / 2f, Cream, DeepGold, size, size.Y / 2f, light, dark, order + 1);
        SceneArt.Shape(button, "Shine", ShapeKind.RoundedRectangle, new Vector2(size.X - 34f, size.Y * 0.34f), Color.White.WithAlpha(0.32f), new Vector3(0f, size.Y * 0.2f, 0f), order + 3).CornerRadius = size.Y * 0.17f;
        var caption = SceneArt.Label(button, "Label", text, size.Y * 0.46f, Color.White, Vector3.Zero, order + 4);
        caption.OutlineWidth = 4f;
        caption.OutlineColor = SceneArt.Darker(dark, 0.55f);
        return button;
    }

    // The dim that swallows presses, the content group the screen grows in, and the screen itself.
    private static (SceneObject Root, SceneObject Content) ScreenStage(string name, Color glow)
    {
        var root = new SceneObject(name) { SortingOrder = Order };
        var dim = SceneArt.Shape(root, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), new Color(0.02f, 0f, 0.07f, 1f), Vector3.Zero, Order);
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        var content = new SceneObject("Content", root);
        SceneArt.Feathered(content, "Halo", ShapeKind.Ellipse, new Vector2(1500f, 1000f), glow.WithAlpha(0.3f), Vector3.Zero, Order + 1, 260f);
        var burst = new SceneObject("Sunburst", content) { SortingOrder = Order + 1 };
        SceneArt.Rays(burst, 18, 820f, 70f, 38f, glow, 0.16f, 0.1f, Order + 1);
        root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.78f, fadeDuration = 0.35f, objectToAnimate = content, scalesIn = true, scaleTime = 0.3f });
        return (root, content);
    }

    // A rounded panel with a gold rim and a deep face.
    private static SceneObject Panel(SceneObject parent, Vector2 size, Color face, Vector3 at)
    {
        var panel = new SceneObject("Panel", parent) { LocalPosition = at };
        SceneArt.Feathered(panel, "Shadow", ShapeKind.RoundedRectangle, size, new Color(0f, 0f, 0f, 0.35f), new Vector3(0f, -16f, 0f), Order + 2, 22f).CornerRadius = 52f;
        SceneArt.Rimmed(panel, size + new Vector2(24f, 24f), 52f, Cream, DeepGold, size, 44f, SceneArt.Lighter(face, 0.12f), SceneArt.Darker(face, 0.7f), Order + 3);
        return panel;
    }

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
    private static ParticleSystem Sparkles(SceneObject parent, string name, Vector2 area, Color colour, int order)
    {
        var holder = new SceneObject(name, parent) { SortingOrder = order };
        return holder.Add(new ParticleSystem
        {
            Looping = true,
            PlayOnStart = true,
            EmissionRate = 26f,
            MaxParticles = 90,
            Lifetime = new FloatRange(1.1f, 2.2f),
            StartSpeed = new FloatRange(30f, 110f),
            Direction = 90f,
            Spread = 120f,
            StartSize = new FloatRange(8f, 22f),
            StartColor = new ColorRange(colour, Color.White),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White.WithAlpha(0f)), new GradientKey(0.2f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
            Shape = EmissionShape.Box,
            ShapeSize = area,
        });
    }
}
