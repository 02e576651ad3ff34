using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Machines.Art;

/// <summary>
/// The built-in big-win screens, drawn in code: the generic "WinBigScreen" (also as the objects of
/// the win scenes "SceneWinBig", "SceneWinMega", "SceneWinUltra") and the product's
/// "FVWinBigScreen", "FVWinMegaScreen" and "FVWinUltraScreen", each over a dimmed screen with
/// turning light rays, sparkles, a gold-rimmed title and amount frame and a coin shower.
/// </summary>
public static partial class BigWinTemplates
{
    private const int Order = 620;

    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color Cream = SceneArt.Hex("#fff6c8");
    private static readonly Color Bronze = SceneArt.Hex("#9a5a06");

    /// <summary>Registers the templates and the win sounds; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        BigWinSounds.Register(engine);
        RegisterGeneric(engine);
        RegisterFamily(engine);
        RegisterAlternative(engine);
    }

    // A screen root: the dim layer the screen fades in, a fade-out close, the screen component.
    private static (SceneObject Root, Screen Screen) ScreenRoot(string name)
    {
        var root = new SceneObject(name) { SortingOrder = Order };
        var dim = SceneArt.Shape(root, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), new Color(0.03f, 0f, 0.08f, 1f), Vector3.Zero, Order);
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        var screen = root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.82f, fadeDuration = 0.5f, fadesOut = true, timeToFade = 0.3f });
        return (root, screen);
    }

    // The full-screen tap area behind everything else that takes a press.
    private static UiButton Background(SceneObject root)
    {
        var holder = new SceneObject("BackgroundButton", root) { SortingOrder = Order + 1 };
        holder.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        var button = holder.Add(new UiButton());
        button.PressScaleEnabled = false;
        return button;
    }

    // Long soft rays from the centre, the turning layer behind the title.
    private static SceneObject Rays(SceneObject parent, string name, Color color, int count, float reach, float width, int order)
    {
        var rays = new SceneObject(name, parent) { SortingOrder = order };
        SceneArt.Rays(rays, count, reach, width, width * 0.6f, color, 0.2f, 0.12f, order);
        return rays;
    }

    // Four-pointed twinkles on a ring, the turning layer in front of the rays.
    private static SceneObject Sparks(SceneObject parent, string name, Color color, float radius, int order)
    {
        var sparks = new SceneObject(name, parent) { SortingOrder = order };
        for (var i = 0; i < 14; i++)
        {
            var angle = (i * MathF.Tau / 14f) + 0.2f;
            var r = radius * (0.78f + (0.22f * ((i * 7) % 5) / 4f));
            var at = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
            var size = 26f + ((i * 11) % 4 * 10f);
            var star = new SceneObject("Spark" + i, sparks) { LocalPosition = new Vector3(at, 0f), SortingOrder = order };
            SceneArt.Feathered(star, "Glow", ShapeKind.Ellipse, new Vector2(size * 1.6f, size * 1.6f), color.WithAlpha(0.45f), Vector3.Zero, order, size * 0.6f);
            SceneArt.Line(star, "H", new Vector2(-size, 0f), new Vector2(size, 0f), 5f, Color.White.WithAlpha(0.85f), order + 1);
            SceneArt.Line(star, "V", new Vector2(0f, -size), new Vector2(0f, size), 5f, Color.White.WithAlpha(0.85f), order + 1);
        }

        return sparks;
    }

    // Gold glitter falling from above and bursting from the centre, started by the screen.
    private static SceneObject Coins(SceneObject parent, string name, int order)
    {
        var coins = new SceneObject(name, parent) { SortingOrder = order };
        Rain(coins, "CoinRain", SceneArt.Hex("#fff3b0"), SceneArt.Hex("#f0a21a"), false, order);
        var burst = new SceneObject("CoinBurst", coins) { LocalPosition = new Vector3(0f, -60f, 0f), SortingOrder = order + 1 };
        burst.Add(new ParticleSystem
        {
            PlayOnStart = false,
            EmissionRate = 26f,
            MaxParticles = 160,
            Lifetime = new FloatRange(1.2f, 2f),
            StartSpeed = new FloatRange(260f, 620f),
            Direction = 90f,
            Spread = 150f,
            StartSize = new FloatRange(14f, 30f),
            Force = new Vector2(0f, -520f),
            Shape = EmissionShape.Circle,
            ShapeRadius = 80f,
            StartColor = new ColorRange(Cream, Gold),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(1f, Gold.WithAlpha(0f))),
        });
        return coins;
    }

    // A gold-rimmed rounded frame.
    private static SceneObject Frame(SceneObject parent, string name, Vector2 size, Color top, Color bottom, Vector3 at, int order)
    {
        var frame = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order };
        SceneArt.Feathered(frame, "Glow", ShapeKind.Ellipse, new Vector2(size.X * 1.2f, size.Y * 1.9f), Gold.WithAlpha(0.22f), Vector3.Zero, order, size.Y * 0.6f);
        SceneArt.Rimmed(frame, size + new Vector2(22f, 22f), (size.Y / 2f) + 11f, Cream, Bronze, size, size.Y / 2f, top, bottom, order + 1);
        SceneArt.Shape(frame, "Sheen", ShapeKind.RoundedRectangle, new Vector2(size.X - 60f, size.Y * 0.38f), Color.White.WithAlpha(0.1f), new Vector3(0f, size.Y * 0.22f, 0f), order + 3).CornerRadius = size.Y * 0.19f;
        return frame;
    }

    // The night-purple frame the amount sits in.
    private static SceneObject ScoreFrame(SceneObject parent, string name, Vector2 size, Vector3 at) =>
        Frame(parent, name, size, SceneArt.Hex("#2a0a4a"), SceneArt.Hex("#0b0218"), at, Order + 6);

    // The holder the screen pulses, over the title's frame.
    private static SceneObject TitlePulse(SceneObject parent, Vector3 at) =>
        new("TitlePulse", parent) { LocalPosition = at, SortingOrder = Order + 9 };

    // A big word in gold with a dark outline and a soft shadow.
    private static TextLabel Word(SceneObject parent, string name, string text, float size, Vector3 at, int order, Color? color = null)
    {
        var word = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order };
        var main = color ?? Gold;
        var shadow = SceneArt.Label(word, "Shadow", text, size, SceneArt.Hex("#3a0a00").WithAlpha(0.6f), new Vector3(6f, -8f, 0f), order);
        shadow.OutlineWidth = 8f;
        shadow.OutlineColor = SceneArt.Hex("#1a0400").WithAlpha(0.6f);
        var label = SceneArt.Label(word, "Text", text, size, Color.White, Vector3.Zero, order + 1);
        label.Gradient = new TextGradient(SceneArt.Lighter(main, 0.7f), SceneArt.Lighter(main, 0.7f), main, SceneArt.Darker(main, 0.25f));
        label.OutlineWidth = 8f;
        label.OutlineColor = SceneArt.Hex("#5a1e00");
        return label;
    }

    // The amount: large, gold, outlined, fitted to its frame.
    private static TextLabel Amount(SceneObject parent, Vector2 box, int order)
    {
        var amount = SceneArt.Label(parent, "Amount", "0", 140f, Gold, Vector3.Zero, order);
        amount.OutlineWidth = 7f;
        amount.OutlineColor = SceneArt.Hex("#4a1a00");
        amount.Box = box;
        amount.AutoSize = true;
        return amount;
    }

    // The gold "COLLECT" pill whose name a player's tap looks for.
    private static UiButton CloseButton(SceneObject root, Vector3 at, int order)
    {
        var holder = new SceneObject("CloseButton", root) { LocalPosition = at, SortingOrder = order };
        var size = new Vector2(440f, 124f);
        holder.Add(new BoxCollider { Size = size });
        var button = holder.Add(new UiButton());
        SceneArt.Feathered(holder, "Glow", ShapeKind.Ellipse, new Vector2(size.X * 1.3f, size.Y * 1.9f), SceneArt.Hex("#b6ff7a").WithAlpha(0.3f), Vector3.Zero, order, 50f);
        SceneArt.Rimmed(holder, size + new Vector2(12f, 12f), 68f, Cream, Bronze, size, 62f, SceneArt.Hex("#7ee04a"), SceneArt.Hex("#1f7a12"), order + 1);
        SceneArt.Shine(holder, new Vector2(size.X * 0.8f, 16f), new Vector3(0f, 34f, 0f), order + 3, 0.45f, 0f);
        var label = SceneArt.Label(holder, "Label", "COLLECT", 62f, Color.White, new Vector3(0f, -2f, 0f), order + 4);
        label.OutlineWidth = 5f;
        label.OutlineColor = SceneArt.Hex("#114a08");
        return button;
    }
}
