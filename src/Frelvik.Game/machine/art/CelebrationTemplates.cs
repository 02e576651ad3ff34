using System.Numerics;
using Frelvik.Game.Machines.Screens.BonusWins;
using Frelvik.Game.Machines.Screens.Jackpots;
using Frelvik.Game.Machines.Screens.Scatter;
using Frelvik.Game.Machines.Screens.XOfAKind;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Machines.Art;

/// <summary>
/// The built-in celebration screens of the free spins, jackpots and bonus wins, drawn in code: a
/// dimmed screen with a sunburst, a gold-rimmed panel, ribbons, glowing numbers and coin showers,
/// each screen in its own colours; and their win sounds.
/// </summary>
public static partial class CelebrationTemplates
{
    private const int Order = 600;

    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color DeepGold = SceneArt.Hex("#b86b0a");
    private static readonly Color Cream = SceneArt.Hex("#fff6c8");

    /// <summary>Registers the templates and sounds; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        CelebrationSoundAliases.Register(engine);
        engine.Templates.Register(ScatterWinScreenFactory.TEMPLATE, BuildScatter);
        engine.Templates.Register(ScatterWinScreenFactory.SCENE, BuildScatterScene);
        engine.Templates.Register(SelectionScatterWinScreen.TEMPLATE, BuildSelection);
        engine.Templates.Register(RudavOdazuScatterWinScreen.TEMPLATE, BuildRudavOdazu);
        engine.Templates.Register(DragonsWinScatterSelectionScreen.TEMPLATE, BuildDragons);
        engine.Templates.Register(VarizorUzisCaveSelectionScreen.TEMPLATE, () => BuildCaves(engine));
        engine.Templates.Register(AbstractJackpotWinScreen.TEMPLATE, BuildJackpot);
        engine.Templates.Register(WinBonusScreen.TEMPLATE, BuildBonusWin);
        engine.Templates.Register(RetriggerAnimationScreen.TEMPLATE, BuildRetrigger);
        engine.Templates.Register(FiveOfAKindScreenController.TEMPLATE, BuildFiveOfAKind);
    }

    // The dim layer the screen fades in (it swallows presses), a soft halo and a sunburst in the
    // screen's glow; the content group is what the screen grows in and slides out.
    private static (SceneObject Root, SceneObject Content, ShapeView Dim) Stage(string name, Color glow, float rays = 1f) =>
        SceneArt.DimStage(name, glow, Order, rays);

    private static void Sunburst(SceneObject parent, Color glow, float reach, int count) =>
        SceneArt.Rays(parent, count, reach, 70f, 38f, glow, 0.16f, 0.1f, Order + 1);

    // A rounded panel with a gold rim, a deep face and a sheen over its top.
    private static SceneObject Panel(SceneObject parent, Vector2 size, Color face, Vector3 at)
    {
        var panel = SceneArt.GoldPanel(parent, size, face, at, Cream, DeepGold, Order + 2);
        SceneArt.Shape(panel, "Sheen", ShapeKind.RoundedRectangle, new Vector2(size.X - 48f, size.Y * 0.38f), Color.White.WithAlpha(0.045f), new Vector3(0f, size.Y * 0.25f, 0f), Order + 5).CornerRadius = 34f;
        return panel;
    }

    // A ribbon banner with folded tails and its title; the returned object is the ribbon, the label its child.
    private static (SceneObject Ribbon, TextLabel Title) Ribbon(SceneObject parent, string name, string text, Vector2 size, Vector3 at, Color light, Color dark)
    {
        var ribbon = new SceneObject(name, parent) { LocalPosition = at };
        foreach (var side in new[] { -1f, 1f })
        {
            var tail = new Vector3(side * ((size.X / 2f) + 20f), -22f, 0f);
            SceneArt.Rounded(ribbon, side < 0 ? "TailLeft" : "TailRight", new Vector2(120f, size.Y * 0.8f), 14f, SceneArt.Darker(light, 0.25f), SceneArt.Darker(dark, 0.45f), tail, Order + 6);
        }

        SceneArt.Rimmed(ribbon, size + new Vector2(14f, 14f), 28f, Cream, DeepGold, size, 24f, light, dark, Order + 7, "Ribbon");
        SceneArt.Shine(ribbon, new Vector2(size.X * 0.84f, 16f), new Vector3(0f, size.Y * 0.28f, 0f), Order + 9, 0.5f, 0f);
        var title = Title(ribbon, "Title", text, size.Y * 0.62f, Color.White, Vector3.Zero, SceneArt.Darker(dark, 0.55f));
        title.Box = new Vector2(size.X - 40f, size.Y - 12f);
        title.AutoSize = true;
        return (ribbon, title);
    }

    private static TextLabel Title(SceneObject parent, string name, string text, float size, Color color, Vector3 at, Color outline)
    {
        var label = SceneArt.Label(parent, name, text, size, color, at, Order + 12);
        label.OutlineWidth = MathF.Max(3f, size * 0.06f);
        label.OutlineColor = outline;
        return label;
    }

    // A big glowing number: a dark well behind it and the digits in gold.
    private static TextLabel Amount(SceneObject parent, string name, string text, float size, Vector3 at, Vector2 box)
    {
        var label = Title(parent, name, text, size, Gold, at, SceneArt.Hex("#5a2a00"));
        label.Box = box;
        label.AutoSize = true;
        return label;
    }

    // A glossy pill button with its caption, a touch area and the button behaviour.
    private static UiButton Button(SceneObject parent, string name, string text, Vector2 size, Vector3 at, Color light, Color dark, int order = Order + 20) =>
        SceneArt.PillButton(parent, name, text, size, at, light, dark, Cream, DeepGold, order);

    // A big gold coin with its rim and mark.
    private static SceneObject Coin(SceneObject parent, string name, float d, Vector3 at, int order)
    {
        var coin = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order };
        SceneArt.Coin(coin, d, d * 0.78f, d * 0.5f, Cream, DeepGold, order);
        return coin;
    }

    // Gold sparks rising round the panel, and twinkles.
    private static ParticleSystem Sparkles(SceneObject parent, string name, Vector2 area, Color colour, int order, bool playOnStart = true) =>
        SceneArt.Sparkles(parent, name, area, colour, order, playOnStart);

    // Coins falling from above the panel.
    private static ParticleSystem CoinRain(SceneObject parent, string name, float width, int order, bool playOnStart)
    {
        var holder = new SceneObject(name, parent) { LocalPosition = new Vector3(0f, 620f, 0f), SortingOrder = order };
        return holder.Add(new ParticleSystem
        {
            Looping = true,
            PlayOnStart = playOnStart,
            EmissionRate = 30f,
            MaxParticles = 120,
            Lifetime = new FloatRange(2.2f, 3.2f),
            StartSpeed = new FloatRange(380f, 620f),
            Direction = -90f,
            Spread = 18f,
            StartSize = new FloatRange(26f, 46f),
            StartRotation = new FloatRange(0f, 360f),
            Spin = new FloatRange(-200f, 200f),
            StartColor = new ColorRange(SceneArt.Hex("#ffe27a"), SceneArt.Hex("#f59e0b")),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(0.85f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
            Shape = EmissionShape.Box,
            ShapeSize = new Vector2(width, 20f),
        });
    }

    // The screen component every celebration carries: the dim fades in, the content grows in and drops away on close.
    private static Screen ScreenOf(SceneObject root, SceneObject content, ShapeView dim) =>
        root.Add(new Screen
        {
            fadeLayer = dim,
            fadeAmount = 0.78f,
            fadeDuration = 0.35f,
            objectToAnimate = content,
            scalesIn = true,
            scaleTime = 0.3f,
            slidesOut = true,
            slideOutMovement = new Vector3(0f, -1400f, 0f),
            slideOutEase = Ease.BackIn,
        });
}
