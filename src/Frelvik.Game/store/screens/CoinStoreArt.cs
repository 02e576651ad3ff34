/*
 * Builds the store screens' pictures from SceneArt shapes, lines and labels attached to an object
 * the caller supplies. Builders with several layers stack them by adding small offsets to the
 * order they are given, so a caller must keep that range free: a panel or green button reaches
 * order + 4, a gem order + 3, a full coin pile order + 24. GemHeap is composed from Gem; the other
 * builders work independently. No state is kept beyond the shared colours.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Store.Screens;

/// <summary>
/// The built-in store screens' look, drawn in code: a dimmed room behind a gold-rimmed velvet
/// panel, coin piles, green price and buy buttons and gold light. Loop thread only.
/// </summary>
internal static class CoinStoreArt
{
    public static readonly Color Gold = SceneArt.Hex("#ffd54a");
    /// <summary>
    /// Paired with #fff1a8 in the rims of the panel, the green button and the close button, so a
    /// change here shows in all three.
    /// </summary>
    public static readonly Color DeepGold = SceneArt.Hex("#a8620c");
    public static readonly Color Ink = SceneArt.Hex("#2a0845");

    /// <summary>A full-view dimmer that takes every touch behind the screen; returns the fade layer.</summary>
    public static ShapeView Shade(SceneObject root, int order)
    {
        var shade = SceneArt.Shape(root, "Shade", ShapeKind.Rectangle, new Vector2(3840f, 2160f), SceneArt.Hex("#07010f"), new Vector3(0f, 0f, 1f), order);
        shade.Object.Add<ViewFill>();
        // The collider measures 100000 units a side against the shape's 3840 by 2160, so it takes
        // touches well beyond the drawn rectangle.
        shade.Object.Add(new BoxCollider { Size = new Vector2(100000f, 100000f) });
        return shade;
    }

    /// <summary>A gold-rimmed panel of deep velvet with a soft glow behind it and a sheen on top.</summary>
    public static void Panel(SceneObject panel, Vector2 size, int order)
    {
        SceneArt.Feathered(panel, "Glow", ShapeKind.RoundedRectangle, size + new Vector2(60f, 60f), Gold.WithAlpha(0.22f), Vector3.Zero, order, 50f).CornerRadius = 70f;
        // Rim, Inner and Face share a centre and shrink in turn, so each shows as a border around
        // the next: taking 14 off the size leaves 7 units of Rim per side, and taking 30 off
        // leaves a further 8 of Inner. The corner radii drop with them, 52, 46, 40.
        SceneArt.Rounded(panel, "Rim", size, 52f, SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, order + 1);
        SceneArt.Rounded(panel, "Inner", size - new Vector2(14f, 14f), 46f, SceneArt.Hex("#4a1477"), SceneArt.Hex("#150326"), Vector3.Zero, order + 2);
        SceneArt.Rounded(panel, "Face", size - new Vector2(30f, 30f), 40f, SceneArt.Hex("#3b0f63"), SceneArt.Hex("#12021f"), Vector3.Zero, order + 3);
        // The ellipse is 260 high and centred 150 below the panel's top, so it ends 20 below that
        // edge. On a panel 1000 high the centre is at 350 and the top at 480, just under the
        // Face's edge at 485.
        SceneArt.Feathered(panel, "TopLight", ShapeKind.Ellipse, new Vector2(size.X * 0.8f, 260f), Gold.WithAlpha(0.12f), new Vector3(0f, (size.Y / 2f) - 150f, 0f), order + 4, 120f);
        // Nine faint rays fan out from x -120 at -48 degrees to x 120 at 48 degrees; where they
        // overlap their low alpha adds up.
        for (var i = -4; i <= 4; i++)
        {
            var ray = SceneArt.Feathered(panel, "Ray", ShapeKind.Rectangle, new Vector2(60f, size.Y * 0.9f), Gold.WithAlpha(0.03f), new Vector3(i * 30f, size.Y * 0.3f, 0f), order + 4, 30f);
            ray.Object.LocalEulerAngles = new Vector3(0f, 0f, i * 12f);
        }
    }

    /// <summary>A pile of gold coins, taller for a bigger pack (1 to 6 coins).</summary>
    public static SceneObject CoinPile(SceneObject parent, Vector3 at, int coins, float size, int order)
    {
        var pile = new SceneObject("CoinPile", parent) { LocalPosition = at };
        SceneArt.Glow(pile, new Vector2(size * 2.2f, size * 2.2f), Gold.WithAlpha(0.35f), Vector3.Zero, order);
        // Counts outside the range are drawn as the nearest end: 0 gives one coin, 9 gives six.
        var placed = Math.Clamp(coins, 1, 6);
        for (var i = 0; i < placed; i++)
        {
            var column = i % 3;
            var layer = i / 3;
            // Coins fill rows of three from the bottom, the middle column raised by a tenth of the
            // size. With size 100, coin 3 (column 0, layer 1) sits at (-42, 26) and coin 4 at (0,
            // 36). A lone coin is in column 0, so its x offset is multiplied by 0 to keep it
            // centred.
            var offset = new Vector3((column - 1) * size * 0.42f * (placed > 1 ? 1f : 0f), (layer * size * 0.36f) - (column == 1 ? 0f : size * 0.1f), 0f);
            // Each coin owns four order values: coin 0 has order + 1 to order + 4, with its shine
            // on the last, and coin 1 starts at order + 5. A smaller step would let one coin's
            // shine mix with the next coin.
            var coin = new SceneObject("Coin" + i, pile) { LocalPosition = offset, SortingOrder = order + 1 + (i * 4) };
            SceneArt.Coin(coin, size, size * 0.78f, size * 0.5f, SceneArt.Hex("#fff3b0"), SceneArt.Hex("#b86a08"), order + 1 + (i * 4));
            SceneArt.Shine(coin, new Vector2(size * 0.35f, size * 0.14f), new Vector3(-size * 0.14f, size * 0.22f, 0f), order + 4 + (i * 4), 0.55f);
        }

        return pile;
    }

    /// <summary>A cut blue gem in a cyan glow, as the premium balance shows it.</summary>
    public static SceneObject Gem(SceneObject parent, Vector3 at, float size, int order)
    {
        var gem = new SceneObject("Gem", parent) { LocalPosition = at };
        SceneArt.Glow(gem, new Vector2(size * 2.2f, size * 2.2f), SceneArt.Hex("#7fe8ff").WithAlpha(0.45f), Vector3.Zero, order);
        var cut = SceneArt.Rounded(gem, "Cut", new Vector2(size, size), size * 0.15f, SceneArt.Hex("#d8fbff"), SceneArt.Hex("#1fa6e0"), Vector3.Zero, order + 1);
        // Only the square is turned, making a diamond; the facet and shine hang on the gem itself
        // and so stay level.
        cut.Object.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        SceneArt.Line(gem, "Facet", new Vector2(-size * 0.5f, 0f), new Vector2(size * 0.5f, 0f), 2f, Color.White.WithAlpha(0.7f), order + 2);
        SceneArt.Shine(gem, new Vector2(size * 0.45f, size * 0.2f), new Vector3(-size * 0.18f, size * 0.3f, 0f), order + 3, 0.8f);
        return gem;
    }

    /// <summary>Three cut gems heaped together, the middle one higher and in front: the gem side's counterpart of a coin pile.</summary>
    public static SceneObject GemHeap(SceneObject parent, Vector3 at, float size, int order)
    {
        var heap = new SceneObject("GemHeap", parent) { LocalPosition = at };
        // The last entry is the middle gem, with the highest layer, so it covers the inner edges
        // of the outer two. For size 100 the outer gems are 70 wide at x -62 and 62, and the
        // middle one is 90 wide at y 8.
        foreach (var (x, y, scale, layer) in new[] { (-0.62f, -0.18f, 0.7f, 0), (0.62f, -0.18f, 0.7f, 1), (0f, 0.08f, 0.9f, 2) })
        {
            // The step of 4 matches the four order values a Gem uses, so the gems do not
            // interleave. Gem gives its object the same name each time, hence the numbered names
            // here.
            Gem(heap, new Vector3(x * size, y * size, 0f), size * scale, order + (layer * 4)).Name = "Gem" + layer;
        }

        return heap;
    }

    /// <summary>A green pill button with a gold rim and a sheen; its text is returned.</summary>
    public static TextLabel GreenButton(SceneObject button, string name, string text, Vector2 size, float fontSize, int order)
    {
        SceneArt.Feathered(button, name + "Glow", ShapeKind.RoundedRectangle, size + new Vector2(26f, 26f), SceneArt.Hex("#7dff8a").WithAlpha(0.35f), Vector3.Zero, order, 16f).CornerRadius = size.Y / 2f;
        SceneArt.Rounded(button, name + "Rim", size, size.Y / 2f, SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, order + 1);
        // The radius is worked out again from the reduced height to keep the ends semicircular: a
        // button 80 high has a rim radius of 40 and a face radius of 35, leaving an even 5 units
        // of rim.
        SceneArt.Rounded(button, name + "Face", size - new Vector2(10f, 10f), (size.Y - 10f) / 2f, SceneArt.Hex("#6cf062"), SceneArt.Hex("#11731a"), Vector3.Zero, order + 2);
        SceneArt.Shine(button, new Vector2(size.X * 0.62f, size.Y * 0.2f), new Vector3(0f, size.Y * 0.24f, 0f), order + 3, 0.35f, 0f);
        var label = SceneArt.Label(button, name + "Text", text, fontSize, Color.White, Vector3.Zero, order + 4);
        label.OutlineWidth = fontSize * 0.09f;
        label.OutlineColor = SceneArt.Hex("#0b4a14");
        // Keeps the text 15 units from the left and right edges and 6 from the top and bottom.
        label.Box = size - new Vector2(30f, 12f);
        label.AutoSize = true;
        return label;
    }

    /// <summary>A round red close button with a white cross.</summary>
    public static void CloseButton(SceneObject button, float size, int order)
    {
        // The shadow is as large as the rim above it, so only the 5-unit drop makes it visible.
        SceneArt.Shape(button, "Shadow", ShapeKind.Ellipse, new Vector2(size, size), Color.Black.WithAlpha(0.45f), new Vector3(0f, -5f, 0f), order);
        SceneArt.Ball(button, "Rim", new Vector2(size, size), SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, order + 1);
        SceneArt.Ball(button, "Face", new Vector2(size - 12f, size - 12f), SceneArt.Hex("#ff6b6b"), SceneArt.Hex("#a3101e"), Vector3.Zero, order + 2);
        // Half the cross's extent on each axis. At size 100 the strokes run from -22 to 22 and end
        // about 31 from the centre, inside the face's radius of 44.
        var arm = size * 0.22f;
        SceneArt.Line(button, "CrossA", new Vector2(-arm, -arm), new Vector2(arm, arm), size * 0.12f, Color.White, order + 3).Cap = LineCap.Round;
        SceneArt.Line(button, "CrossB", new Vector2(-arm, arm), new Vector2(arm, -arm), size * 0.12f, Color.White, order + 3).Cap = LineCap.Round;
    }

    /// <summary>A small starburst badge behind a percent.</summary>
    public static void Burst(SceneObject badge, float size, int order)
    {
        // A square looks the same after 90 degrees, so turns of 0, 30 and 60 spread twelve corners
        // evenly. Before rounding they reach about 0.57 of the size from the centre, so the badge
        // is slightly wider than its nominal size.
        for (var i = 0; i < 3; i++)
        {
            var square = SceneArt.Rounded(badge, "Point" + i, new Vector2(size * 0.8f, size * 0.8f), 8f, SceneArt.Hex("#ff5a3c"), SceneArt.Hex("#b3121e"), Vector3.Zero, order);
            square.Object.LocalEulerAngles = new Vector3(0f, 0f, i * 30f);
        }

        SceneArt.Ball(badge, "Core", new Vector2(size * 0.78f, size * 0.78f), SceneArt.Hex("#ff8a5c"), SceneArt.Hex("#c81d25"), Vector3.Zero, order + 1);
    }

    /// <summary>
    /// The outline is a fixed width whatever the font size, unlike GreenButton's, which scales with
    /// it; pass another value for very small or large text.
    /// </summary>
    public static TextLabel Text(SceneObject parent, string name, string text, float size, Color color, Vector3 at, Vector2 box, TextAlignment alignment, int order, float outline = 2.5f)
    {
        var label = SceneArt.Label(parent, name, text, size, color, at, order);
        label.Box = box;
        label.AutoSize = true;
        label.Alignment = alignment;
        label.OutlineWidth = outline;
        label.OutlineColor = Ink;
        return label;
    }
}
