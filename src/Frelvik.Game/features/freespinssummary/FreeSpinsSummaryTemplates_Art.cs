/*
 * Builds the visible pieces of the summary panel out of scene objects, in coordinates relative to
 * the panel it is given. `Build` calls each method once; all but the backdrop return the objects
 * or components that it then wires into the screen component, so their tuples are the link between
 * art and behaviour. No method reads what another made: they agree only through `PanelSize`, the
 * shared colours and repeated offsets. Stacking is set by explicit steps above `Order` (600), from
 * +1 for the halo to +12 for the title, so a new layer needs a step that fits between its
 * neighbours.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.FreeSpinsSummary;

public static partial class FreeSpinsSummaryTemplates
{
    /// <summary>
    /// Resizing the panel moves the rims, ribbon, title and button, which derive from this value,
    /// but not the well, stars, coin row or spins row, whose offsets are fixed numbers.
    /// </summary>
    private static readonly Vector2 PanelSize = new(1040f, 620f);
    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldDeep = SceneArt.Hex("#b86b0a");
    private static readonly Color Night = SceneArt.Hex("#2a1a6e");
    private static readonly Color NightDeep = SceneArt.Hex("#0c0630");

    // Rays, halo, rim, face and a few stars: the panel everything else sits on.
    private static void Backdrop(SceneObject panel)
    {
        SceneArt.Feathered(panel, "Halo", ShapeKind.Ellipse, PanelSize * 1.45f, SceneArt.Hex("#7c5cff").WithAlpha(0.34f), Vector3.Zero, Order + 1, 220f);
        var rays = new SceneObject("Rays", panel) { SortingOrder = Order + 1 };
        SceneArt.Rays(rays, 18, 900f, 70f, 34f, Gold, 0.11f, 0.07f, Order + 1);
        // The framed layers shrink as their order rises, so each leaves an edge of the one below
        // showing: glow 1086 x 666, rim 1064 x 644, face 1040 x 620, inlay 1006 x 586.
        SceneArt.Rounded(panel, "RimGlow", PanelSize + new Vector2(46f, 46f), 62f, Gold.WithAlpha(0.35f), GoldDeep.WithAlpha(0.2f), Vector3.Zero, Order + 2).Feather = 18f;
        SceneArt.Rimmed(panel, PanelSize + new Vector2(24f, 24f), 52f, SceneArt.Hex("#fff3b0"), GoldDeep, PanelSize, 42f, Night, NightDeep, Order + 3);
        SceneArt.Outline(panel, "Inlay", ShapeKind.RoundedRectangle, PanelSize - new Vector2(34f, 34f), 3f, Gold.WithAlpha(0.45f), Vector3.Zero, Order + 5, 30f);
        // The height of 36 is repeated by the well's edge and by the coin and amount in `WinRow`;
        // move all of them together.
        SceneArt.Rounded(panel, "Well", new Vector2(820f, 170f), 60f, SceneArt.Hex("#07021a"), SceneArt.Hex("#1d0f52"), new Vector3(0f, 36f, 0f), Order + 5);
        SceneArt.Outline(panel, "WellEdge", ShapeKind.RoundedRectangle, new Vector2(820f, 170f), 3f, SceneArt.Hex("#8b7bff").WithAlpha(0.55f), new Vector3(0f, 36f, 0f), Order + 6, 60f);
        Vector2[] stars = [new(-430f, 190f), new(440f, 170f), new(-455f, -150f), new(470f, -185f), new(-300f, 240f), new(320f, 235f)];
        for (var i = 0; i < stars.Length; i++)
        {
            // The first four stars are large and the last two small, so the array's order matters.
            // The glow's feather is half its width: a 34 star gets a 54.4 glow with a 27.2
            // feather.
            var size = i < 4 ? 34f : 22f;
            SceneArt.Feathered(panel, "StarGlow" + i, ShapeKind.Ellipse, new Vector2(size * 1.6f, size * 1.6f), SceneArt.Hex("#fff6c8").WithAlpha(0.16f), new Vector3(stars[i], 0f), Order + 6, size * 0.8f);
            SceneArt.Label(panel, "Star" + i, "\u2605", size, SceneArt.Hex("#fff3b0"), new Vector3(stars[i], 0f), Order + 7);
        }
    }

    // The ribbon across the top edge, with folded tails; it stretches while the screen is up.
    private static SceneObject Ribbon(SceneObject panel)
    {
        // Half the panel's height puts the centre at y = 310, right on the top edge, so the ribbon
        // overhangs the panel.
        var ribbon = new SceneObject("Ribbon", panel) { LocalPosition = new Vector3(0f, PanelSize.Y / 2f, 0f) };
        var red = SceneArt.Hex("#e0315b");
        var redDeep = SceneArt.Hex("#7a0f2c");
        // The sign mirrors one set of offsets: tails at x = -370 and 370, folds at -296 and 296. A
        // tail's inner end, at 370 - 85 = 285, lies under the band's rim, which reaches 320, so no
        // gap opens between them.
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Rounded(ribbon, side < 0 ? "TailLeft" : "TailRight", new Vector2(170f, 96f), 14f, SceneArt.Darker(red, 0.2f), SceneArt.Darker(redDeep, 0.3f), new Vector3(side * 370f, -34f, 0f), Order + 7);
            var fold = SceneArt.Shape(ribbon, side < 0 ? "FoldLeft" : "FoldRight", ShapeKind.Rectangle, new Vector2(46f, 46f), SceneArt.Darker(redDeep, 0.45f), new Vector3(side * 296f, -62f, 0f), Order + 8);
            fold.Object.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        }

        SceneArt.Rounded(ribbon, "BandRim", new Vector2(640f, 128f), 28f, SceneArt.Hex("#fff3b0"), GoldDeep, Vector3.Zero, Order + 9);
        SceneArt.Rounded(ribbon, "Band", new Vector2(620f, 110f), 22f, red, redDeep, Vector3.Zero, Order + 10);
        SceneArt.Shine(ribbon, new Vector2(480f, 20f), new Vector3(0f, 30f, 0f), Order + 11, 0.35f, 0f);
        return ribbon;
    }

    /// <summary>
    /// The title is a sibling of the ribbon at the same spot, not its child, so scaling the ribbon
    /// leaves the letters undistorted. Its 560 wide box stays inside the 620 wide band.
    /// </summary>
    private static SceneObject Title(SceneObject panel)
    {
        var title = new SceneObject("YouWonTitle", panel) { LocalPosition = new Vector3(0f, PanelSize.Y / 2f, 0f) };
        var label = SceneArt.Glyph(title, "Text", "YOU WON", 82f, Gold, Vector3.Zero, Order + 12);
        label.Box = new Vector2(560f, 100f);
        label.AutoSize = true;
        return title;
    }

    // The total coins with the coin beside them.
    private static (SceneObject Coin, TextLabel Amount) WinRow(SceneObject panel)
    {
        var coin = new SceneObject("WinCoin", panel) { LocalPosition = new Vector3(-330f, 36f, 0f) };
        SceneArt.Feathered(coin, "Glow", ShapeKind.Ellipse, new Vector2(150f, 150f), Gold.WithAlpha(0.45f), Vector3.Zero, Order + 7, 40f);
        SceneArt.Coin(coin, 112f, 84f, 54f, SceneArt.Hex("#fff3b0"), GoldDeep, Order + 8);
        SceneArt.Shine(coin, new Vector2(40f, 16f), new Vector3(-18f, 26f, 0f), Order + 11, 0.6f);

        // With its 600 wide box centred at x = 60, the amount spans -240 to 360. That clears the
        // coin's glow, which ends at -330 + 75 = -255, and stays within the well's right edge at
        // 410.
        var amountObject = new SceneObject("WinAmount", panel) { SortingOrder = Order + 9, LocalPosition = new Vector3(60f, 36f, 0f) };
        var amount = amountObject.Add(new TextLabel { Text = "0", FontSize = 128f, Color = Color.White, Font = "bold", WordWrap = false });
        amount.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#ffe680"), Gold, SceneArt.Hex("#e08a00"));
        amount.OutlineWidth = 6f;
        amount.OutlineColor = SceneArt.Hex("#5a2a00");
        amount.Box = new Vector2(600f, 150f);
        amount.AutoSize = true;
        return (coin, amount);
    }

    // "IN [n] FREE SPINS": the words are one item, the number on its star badge another.
    private static (SceneObject InTitle, TextLabel Count) SpinsRow(SceneObject panel)
    {
        // Shared by the words and the count, which both hang from the panel and so need the same
        // height.
        const float y = -104f;
        var words = new SceneObject("InTitle", panel) { LocalPosition = new Vector3(0f, y, 0f) };
        var cyan = SceneArt.Hex("#8de8ff");
        // Used both inside `words` and directly under the panel. The two agree only because
        // `words` sits at x = 0; shifting it sideways would pull the badge away from its number.
        const float badge = -146f;
        Caption(words, "In", "IN", new Vector3(-262f, 0f, 0f), cyan);
        Caption(words, "FreeSpins", "FREE SPINS", new Vector3(118f, 0f, 0f), cyan);
        SceneArt.Feathered(words, "BadgeGlow", ShapeKind.Ellipse, new Vector2(120f, 120f), SceneArt.Hex("#38bdf8").WithAlpha(0.4f), new Vector3(badge, 0f, 0f), Order + 7, 26f);
        SceneArt.Ball(words, "BadgeRim", new Vector2(118f, 118f), SceneArt.Hex("#fff3b0"), GoldDeep, new Vector3(badge, 0f, 0f), Order + 8);
        SceneArt.Ball(words, "Badge", new Vector2(100f, 100f), SceneArt.Hex("#3ba7ff"), SceneArt.Hex("#1e3a8a"), new Vector3(badge, 0f, 0f), Order + 9);

        // Kept outside `words` so that the number can be animated apart from the badge and
        // captions; one step above the badge face, it is drawn over it.
        var countObject = new SceneObject("FreeSpinsNum", panel) { SortingOrder = Order + 10, LocalPosition = new Vector3(badge, y, 0f) };
        var count = countObject.Add(new TextLabel { Text = "0", FontSize = 64f, Color = Color.White, Font = "bold", WordWrap = false });
        count.OutlineWidth = 4f;
        count.OutlineColor = SceneArt.Hex("#0b1a4a");
        count.Box = new Vector2(86f, 70f);
        count.AutoSize = true;
        return (words, count);
    }

    /// <summary>
    /// Gives both captions the same size, outline and layer, so they read as one line around the
    /// badge.
    /// </summary>
    private static void Caption(SceneObject parent, string name, string text, Vector3 at, Color color)
    {
        var label = SceneArt.Label(parent, name, text, 56f, color, at, Order + 9);
        label.OutlineWidth = 4f;
        label.OutlineColor = SceneArt.Hex("#0b0230");
    }

    // The green COLLECT button; its touch area is the player's way out.
    private static (SceneObject Art, UiButton Button) Collect(SceneObject panel)
    {
        var size = new Vector2(380f, 112f);
        // Centred on the panel's bottom edge, y = -310, so half of the 112 high face hangs below
        // it.
        var button = new SceneObject("CloseButton", panel) { SortingOrder = Order + 9, LocalPosition = new Vector3(0f, -PanelSize.Y / 2f, 0f) };
        SceneArt.Feathered(button, "Glow", ShapeKind.Ellipse, size + new Vector2(60f, 30f), SceneArt.Hex("#4ade80").WithAlpha(0.35f), Vector3.Zero, Order + 7, 36f);
        SceneArt.Rimmed(button, size + new Vector2(16f, 16f), 60f, SceneArt.Hex("#fff3b0"), GoldDeep, size, 54f, SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), Order + 8);
        SceneArt.Shine(button, new Vector2(size.X * 0.7f, 22f), new Vector3(0f, 28f, 0f), Order + 10, 0.4f, 0f);
        var label = SceneArt.Label(button, "Label", "COLLECT", 62f, Color.White, new Vector3(0f, -2f, 0f), Order + 11);
        label.OutlineWidth = 5f;
        label.OutlineColor = SceneArt.Hex("#0b4a22");
        // The touch area matches the 380 x 112 face, not the 396 x 128 rim, so the outer 8 units
        // on each side are not part of it.
        button.Add(new BoxCollider { Size = size });
        // Both are returned because the screen takes them separately: the object as
        // `collectButton`, the component as `m_CloseButton`.
        return (button, button.Add(new UiButton()));
    }
}
