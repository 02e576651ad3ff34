using System.Numerics;
using Frelvik.Game.Bonuses;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Machines.Art;

/// <summary>
/// The machine's built-in win screens, drawn in code: a dimmed screen with a glowing rimmed panel,
/// a title ribbon, the counting amount and a tap hint, each kind in its own colours.
/// </summary>
public static class WinScreenTemplates
{
    /// <summary>The built-in bonus game of a machine that brings none.</summary>
    public const string BONUS_TEMPLATE = "bonus";

    private const int Order = 600;

    private readonly record struct Look(string Name, Color Light, Color Dark, Color Glow, Vector2 Size, string Hint);

    /// <summary>Registers the templates (the sack screens and the mystery box with them); call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        SackTemplates.Register(engine);
        engine.Templates.Register(BONUS_TEMPLATE, () => new SceneObject(BONUS_TEMPLATE).Add(new AbstractBonus()).Object);
    }

    /// <summary>A win screen of these colours (an empty hint makes a small banner without the dimming layer).</summary>
    public static SceneObject Build(string name, Color light, Color dark, Color glow, Vector2 size, string hint) =>
        Build(new Look(name, light, dark, glow, size, hint));

    private static SceneObject Build(Look look)
    {
        var root = new SceneObject(look.Name) { SortingOrder = Order };
        var size = look.Size;
        var banner = look.Hint.Length == 0;
        if (!banner)
        {
            SceneArt.Shape(root, "Dim", ShapeKind.Rectangle, new Vector2(2200f, 1300f), new Color(0.02f, 0f, 0.06f, 0.72f), Vector3.Zero, Order);
            root.Add(new BoxCollider { Size = new Vector2(2200f, 1300f) });
        }
        else
        {
            root.Add(new BoxCollider { Size = size });
        }

        var button = root.Add(new UiButton());
        SceneArt.Feathered(root, "Halo", ShapeKind.Ellipse, size * 1.5f, look.Glow.WithAlpha(0.32f), Vector3.Zero, Order + 1, 200f);
        Rays(root, look.Glow, size);
        SceneArt.Rounded(root, "Rim", size + new Vector2(20f, 20f), 48f, SceneArt.Hex("#fff6c8"), SceneArt.Hex("#9a5a06"), Vector3.Zero, Order + 3);
        SceneArt.Rounded(root, "Face", size, 40f, SceneArt.Darker(look.Dark, 0.35f), SceneArt.Darker(look.Dark, 0.8f), Vector3.Zero, Order + 4);
        SceneArt.Shape(root, "Sheen", ShapeKind.RoundedRectangle, new Vector2(size.X - 40f, size.Y * 0.4f), Color.White.WithAlpha(0.07f), new Vector3(0f, size.Y * 0.24f, 0f), Order + 5).CornerRadius = 30f;
        var ribbonY = banner ? size.Y * 0.22f : (size.Y / 2f) - 20f;
        var ribbon = new Vector2(size.X * 0.78f, banner ? 92f : 130f);
        SceneArt.Rounded(root, "RibbonRim", ribbon + new Vector2(12f, 12f), 30f, SceneArt.Hex("#fff6c8"), SceneArt.Hex("#9a5a06"), new Vector3(0f, ribbonY, 0f), Order + 6);
        SceneArt.Rounded(root, "Ribbon", ribbon, 26f, look.Light, look.Dark, new Vector3(0f, ribbonY, 0f), Order + 7);
        SceneArt.Shine(root, new Vector2(ribbon.X * 0.8f, 18f), new Vector3(0f, ribbonY + (ribbon.Y * 0.28f), 0f), Order + 8, 0.5f, 0f);
        var title = SceneArt.Label(root, "Title", string.Empty, banner ? 60f : 86f, Color.White, new Vector3(0f, ribbonY, 0f), Order + 9);
        title.Box = new Vector2(ribbon.X - 48f, ribbon.Y - 16f);
        title.AutoSize = true;
        title.OutlineWidth = 5f;
        title.OutlineColor = SceneArt.Darker(look.Dark, 0.5f);
        var amountY = banner ? -size.Y * 0.16f : -size.Y * 0.02f;
        SceneArt.Rounded(root, "AmountWell", new Vector2(size.X * 0.84f, banner ? 110f : 170f), 50f, SceneArt.Hex("#0b0218"), SceneArt.Hex("#2a0a4a"), new Vector3(0f, amountY, 0f), Order + 6);
        var amount = SceneArt.Label(root, "Amount", "0", banner ? 84f : 124f, SceneArt.Hex("#ffd54a"), new Vector3(0f, amountY, 0f), Order + 9);
        amount.OutlineWidth = 6f;
        amount.OutlineColor = SceneArt.Hex("#5a2a00");
        amount.Box = new Vector2(size.X * 0.8f, banner ? 100f : 150f);
        amount.AutoSize = true;
        Coins(root, size);
        if (!banner)
        {
            var hint = SceneArt.Label(root, "Hint", look.Hint, 36f, SceneArt.Lighter(look.Light, 0.4f), new Vector3(0f, (-size.Y / 2f) + 70f, 0f), Order + 9);
            hint.OutlineWidth = 3f;
            hint.OutlineColor = SceneArt.Hex("#12031f");
        }

        root.Add(new WinPanel { titleLabel = title, amountLabel = amount, screenButton = button });
        return root;
    }

    private static void Rays(SceneObject root, Color glow, Vector2 size)
    {
        var reach = size.X * 0.78f;
        SceneArt.Rays(root, 16, reach, 46f, 46f, glow, 0.16f, 0.16f, Order + 2);
    }

    private static void Coins(SceneObject root, Vector2 size)
    {
        Vector2[] spots = [new(-0.52f, 0.36f), new(0.54f, 0.3f), new(-0.48f, -0.42f), new(0.5f, -0.4f), new(-0.58f, -0.02f), new(0.6f, 0.04f)];
        for (var i = 0; i < spots.Length; i++)
        {
            var at = new Vector3(spots[i] * size, 0f);
            var d = 64f - (i % 3 * 10f);
            SceneArt.Ball(root, "CoinEdge" + i, new Vector2(d, d), SceneArt.Hex("#fff3b0"), SceneArt.Hex("#b86b0a"), at, Order + 10);
            SceneArt.Ball(root, "CoinFace" + i, new Vector2(d * 0.74f, d * 0.74f), SceneArt.Hex("#ffe27a"), SceneArt.Hex("#d98c12"), at, Order + 11);
            SceneArt.Label(root, "CoinMark" + i, "$", d * 0.46f, SceneArt.Hex("#9a5200"), at, Order + 12);
        }
    }
}
