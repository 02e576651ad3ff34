/*
 * Draws the daily bonus screens from code and registers a builder method for each under a template
 * name and a lobby tag. The private helpers are the shared parts: Root makes the dimmed base, and
 * the others add a panel, ribbon, button or coins to a parent they are given. Drawing depth is set
 * by plain integers: a helper puts its layers at small offsets above the order it receives, so a
 * caller must leave enough room between the orders it passes.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Rewards.DailyBonus.Art;

/// <summary>
/// The skin daily bonus screens' built-in content, each "DailyBonusScreen" under its lobby's tag: the
/// Tressick seven-day row (<see cref="TRESSICK_TAG"/>), the paged lobby's day boxes and friends
/// (<see cref="PAGED_LOBBY_TAG"/>) and the Yaltor prize wheel with its reward screen
/// "YaltorDailyBonusRewardScreen" (<see cref="YALTOR_TAG"/>); drawn in shapes.
/// </summary>
public static partial class DailyBonusTemplates
{
    public const string TRESSICK_TAG = "tressickslotslobby";
    public const string PAGED_LOBBY_TAG = "slotfrelviklobby";
    public const string YALTOR_TAG = "yaltorslotslobby";
    /// <summary>
    /// Base drawing order of these screens: the dimmer sits at this value and the content group one
    /// above it.
    /// </summary>
    internal const int Order = 2600;

    internal static readonly Color Gold = SceneArt.Hex("#ffd23f");
    internal static readonly Color Cream = SceneArt.Hex("#fff4d6");

    /// <summary>Registers the screens under their tags.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The builders are handed over as methods and not called here. The names come from the
        // screen classes' own constants, so the code that asks for a template and this
        // registration can't drift apart.
        engine.Templates.Register(TressickDailyBonusScreen.TEMPLATE, BuildTressick, TRESSICK_TAG);
        engine.Templates.Register(FrelvikDailyBonus.TEMPLATE, BuildPaged, PAGED_LOBBY_TAG);
        engine.Templates.Register(YaltorDailyBonusWheel.TEMPLATE, BuildYaltorWheel, YALTOR_TAG);
        engine.Templates.Register(YaltorDailyBonusWheel.REWARD_SCREEN, BuildYaltorReward, YALTOR_TAG);
    }

    /// <summary>A screen root: a dimmer that takes every touch (returned, so the screen may fade it) and the content group.</summary>
    private static (SceneObject Root, SceneObject Content, ShapeView Dim) Root(string name, float z, float dim)
    {
        var root = new SceneObject(name) { LocalPosition = new Vector3(0f, 0f, z), SortingOrder = Order };
        var shade = SceneArt.Shape(root, "Dimmer", ShapeKind.Rectangle, new Vector2(3840f, 2160f), Color.Black.WithAlpha(dim), order: Order);
        shade.Object.Add<ViewFill>();
        // Far larger than the 3840 × 2160 shade, so that touches beyond the drawn area also land
        // on this screen and not on what lies behind it.
        root.Add(new BoxCollider { Size = new Vector2(100000f, 100000f) });
        // The content is a sibling of the dimmer, not its child, so fading the returned dimmer
        // leaves the content as it is.
        var content = new SceneObject("Content", root) { SortingOrder = Order + 1 };
        return (root, content, shade);
    }

    /// <summary>A framed panel: shadow, gold rim and a deep face of <paramref name="face"/>, with a soft inner light.</summary>
    private static SceneObject Panel(SceneObject parent, string name, Vector2 size, Color face, Vector3 at, int order)
    {
        // The size is that of the face; the rim adds 14 on each side, so a 1000 × 600 panel takes
        // up 1028 × 628. Layers reach order + 3, so content on the panel should start at order + 4
        // or higher.
        var panel = new SceneObject(name, parent) { LocalPosition = at };
        SceneArt.Feathered(panel, "Shadow", ShapeKind.RoundedRectangle, size + new Vector2(30f, 30f), Color.Black.WithAlpha(0.45f), new Vector3(0f, -20f, 0f), order, 30f).CornerRadius = 60f;
        SceneArt.Rimmed(panel, size + new Vector2(28f, 28f), 60f, SceneArt.Hex("#fff0a0"), SceneArt.Hex("#a0600a"), size, 50f, SceneArt.Lighter(face, 0.15f), SceneArt.Darker(face, 0.65f), order + 1);
        // Scales with the panel: at 1000 × 600 the ellipse is 800 × 300 and sits 120 above the
        // centre. Its top is then at 270, still under the face's edge at 300.
        SceneArt.Feathered(panel, "Light", ShapeKind.Ellipse, new Vector2(size.X * 0.8f, size.Y * 0.5f), SceneArt.Lighter(face, 0.5f).WithAlpha(0.25f), new Vector3(0f, size.Y * 0.2f, 0f), order + 3, size.Y * 0.2f);
        return panel;
    }

    /// <summary>A title ribbon: a band with folded ends and its gold text.</summary>
    private static SceneObject Ribbon(SceneObject parent, string text, Vector3 at, float width, Color band, int order)
    {
        var ribbon = new SceneObject("Ribbon", parent) { LocalPosition = at };
        // The sign mirrors one tail to the other side. For a width of 600 the tails are centred at
        // ±320 and 150 wide, so each hides 55 behind the band, which ends at 300, and shows 95
        // outside it.
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Rounded(ribbon, side < 0 ? "TailLeft" : "TailRight", new Vector2(150f, 80f), 14f, SceneArt.Darker(band, 0.2f), SceneArt.Darker(band, 0.6f), new Vector3(side * ((width / 2f) + 20f), -26f, 0f), order);
        }

        SceneArt.Feathered(ribbon, "Glow", ShapeKind.RoundedRectangle, new Vector2(width + 60f, 140f), band.WithAlpha(0.45f), Vector3.Zero, order + 1, 30f).CornerRadius = 50f;
        SceneArt.Rounded(ribbon, "Band", new Vector2(width, 110f), 30f, SceneArt.Lighter(band, 0.2f), SceneArt.Darker(band, 0.45f), Vector3.Zero, order + 2);
        SceneArt.Outline(ribbon, "Edge", ShapeKind.RoundedRectangle, new Vector2(width, 110f), 6f, Gold, Vector3.Zero, order + 3, 30f);
        SceneArt.Shine(ribbon, new Vector2(width * 0.6f, 26f), new Vector3(-width * 0.12f, 30f, 0f), order + 4, 0.35f, -2f);
        // The text size is fixed and the ribbon's width is not passed on, so the caller has to
        // choose a width that suits the text. This top layer is order + 5.
        SceneArt.Glyph(ribbon, "Title", text, 66f, Gold, Vector3.Zero, order + 5);
        return ribbon;
    }

    /// <summary>A green pill button.</summary>
    private static UiButton GreenButton(SceneObject parent, string name, string text, Vector2 size, Vector3 at, int order) =>
        SceneArt.PillButton(parent, name, text, size, at, SceneArt.Hex("#8cf04a"), SceneArt.Hex("#2e9a18"), SceneArt.Hex("#e9ffb0"), SceneArt.Hex("#2f7a12"), order);

    /// <summary>A blue pill button.</summary>
    private static UiButton BlueButton(SceneObject parent, string name, string text, Vector2 size, Vector3 at, int order) =>
        SceneArt.PillButton(parent, name, text, size, at, SceneArt.Hex("#5ab4ff"), SceneArt.Hex("#1b4fc2"), SceneArt.Hex("#d8f0ff"), SceneArt.Hex("#123a8a"), order);

    /// <summary>A round close button.</summary>
    private static UiButton CloseButton(SceneObject parent, Vector3 at, int order)
    {
        var button = new SceneObject("CloseButton", parent) { LocalPosition = at, SortingOrder = order };
        SceneArt.Ball(button, "Rim", new Vector2(84f, 84f), SceneArt.Hex("#ffe27a"), SceneArt.Hex("#b8730f"), Vector3.Zero, order);
        SceneArt.Ball(button, "Face", new Vector2(70f, 70f), SceneArt.Hex("#ff6f6f"), SceneArt.Hex("#b01c2c"), Vector3.Zero, order + 1);
        SceneArt.Line(button, "X1", new Vector2(-15f, -15f), new Vector2(15f, 15f), 8f, Color.White, order + 2);
        SceneArt.Line(button, "X2", new Vector2(-15f, 15f), new Vector2(15f, -15f), 8f, Color.White, order + 2);
        // Slightly larger than the 84 wide rim, so presses right at the edge still count.
        button.Add(new BoxCollider { Size = new Vector2(90f, 90f) });
        // No click handler is attached here; the screen component that receives the button has to
        // add one.
        return button.Add(new UiButton());
    }

    /// <summary>A pile of <paramref name="count"/> gold coins, stacked in rows from the bottom.</summary>
    private static void CoinPile(SceneObject parent, int count, float size, Vector3 at, int order)
    {
        var pile = new SceneObject("Coins", parent) { LocalPosition = at };
        var row = 0;
        var placed = 0;
        // The base row is wide enough for rows that each lose one coin to hold the whole count:
        // with p coins at the base there are p(p + 1) / 2 places, never fewer than the count. Six
        // coins give √12 ≈ 3.46, so a base of 4.
        var perRow = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(count * 2f)));
        while (placed < count)
        {
            // Each row is one shorter than the row below, and the last takes what is left: six
            // coins lie as 4 and 2. A count of 0 never gets here and leaves an empty pile.
            var inRow = Math.Min(perRow - row, count - placed);
            // Places at least one coin per pass, so the loop always moves towards its end.
            inRow = Math.Max(1, inRow);
            for (var k = 0; k < inRow; k++)
            {
                // Centres the row on the pile: four coins sit at -1.5, -0.5, 0.5 and 1.5 steps. A
                // step is 0.62 of the coin size, so neighbours overlap.
                var coin = new SceneObject("Coin" + placed, pile) { LocalPosition = new Vector3((k - ((inRow - 1) / 2f)) * size * 0.62f, row * size * 0.42f, 0f) };
                // Each row starts three orders above the row below, so higher rows are drawn in
                // front.
                SceneArt.Coin(coin, size, size * 0.84f, size * 0.55f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#b8730f"), order + (row * 3));
                placed++;
            }

            row++;
        }
    }

    /// <summary>A treasure chest brimming with coins.</summary>
    private static void Chest(SceneObject parent, float scale, Vector3 at, int order)
    {
        var chest = new SceneObject("Chest", parent) { LocalPosition = at, LocalScale = new Vector3(scale, scale, 1f) };
        SceneArt.Glow(chest, new Vector2(260f, 220f), SceneArt.Hex("#fff1a8").WithAlpha(0.9f), new Vector3(0f, 20f, 0f), order);
        CoinPile(chest, 6, 44f, new Vector3(0f, 18f, 0f), order + 1);
        // Drawn well above the coins, whose second and last row starts at order + 4. The body's
        // top edge is at y = 15 and the lowest coin centres are at 18, so the bottom row looks
        // sunk into the chest. A taller pile would need this gap checked.
        SceneArt.Rounded(chest, "Body", new Vector2(170f, 90f), 14f, SceneArt.Hex("#c0702a"), SceneArt.Hex("#5a2a08"), new Vector3(0f, -30f, 0f), order + 20);
        SceneArt.Shape(chest, "BandLeft", ShapeKind.Rectangle, new Vector2(16f, 90f), Gold, new Vector3(-55f, -30f, 0f), order + 21);
        SceneArt.Shape(chest, "BandRight", ShapeKind.Rectangle, new Vector2(16f, 90f), Gold, new Vector3(55f, -30f, 0f), order + 21);
        // Spans y = 4 to 24 and so covers the seam where the coins meet the body's top edge.
        SceneArt.Rounded(chest, "Rim", new Vector2(184f, 20f), 8f, SceneArt.Hex("#ffe27a"), SceneArt.Hex("#b8730f"), new Vector3(0f, 14f, 0f), order + 22);
        SceneArt.Ball(chest, "Lock", new Vector2(34f, 38f), SceneArt.Hex("#fff6c8"), SceneArt.Hex("#d08a00"), new Vector3(0f, -22f, 0f), order + 23);
    }
}
