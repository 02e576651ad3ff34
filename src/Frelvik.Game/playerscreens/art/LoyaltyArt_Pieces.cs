/*
 * Draws the pieces of the loyalty pictures as shapes and labels under a node that the caller
 * passes in. The methods return nothing: they only add children to that node, so the caller
 * decides what the finished tree is used for. Positions are measured from the node's centre with y
 * pointing up, and the drawing order starts at 0 in each piece, with higher numbers on top.
 * ResetPictureOf hands the symbol on its medallion to Arrow, giving it the centre and the order to
 * draw at.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.PlayerScreens.Art;

public static partial class LoyaltyArt
{
    /// <summary>
    /// Badge picks from this list by tier index, so entry 0 is the first tier's numeral.
    /// </summary>
    private static readonly string[] Numerals = ["I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX", "X", "XI", "XII"];

    // A medal: a gold rim, the tier's enamel, a cut gem and the tier's numeral on a ribbon.
    private static void Badge(SceneObject node, int index)
    {
        // The tier's two colours shade only the enamel and the gem; shadow, rim, beads and ribbon
        // look the same for every index. The layers are numbered 0 to 11 from back to front, so a
        // new layer in between means renumbering those above it.
        var (light, dark) = TierColors(index);
        SceneArt.Ball(node, "Shadow", new Vector2(184f, 184f), SceneArt.Hex("#1b0630").WithAlpha(0.6f), SceneArt.Hex("#1b0630").WithAlpha(0.2f), new Vector3(0f, -5f, 0f), 0);
        // Three discs of 180, 160 and 148 lie on one centre, leaving a rim 10 wide and an inner
        // ring 6 wide. The inner ring takes its dark colour first and its light one second, the
        // reverse of the rim, so the two stay distinct.
        SceneArt.Ball(node, "Rim", new Vector2(180f, 180f), SceneArt.Hex("#fff3b0"), SceneArt.Hex("#9a5a06"), Vector3.Zero, 1);
        SceneArt.Ball(node, "RimInner", new Vector2(160f, 160f), SceneArt.Hex("#7a3f05"), SceneArt.Hex("#ffd76a"), Vector3.Zero, 2);
        SceneArt.Ball(node, "Enamel", new Vector2(148f, 148f), SceneArt.Lighter(light, 0.1f), dark, Vector3.Zero, 3);
        for (var i = 0; i < 12; i++)
        {
            // Steps of PI / 6 are 30 degrees, so twelve beads close the circle: bead 0 is at (66,
            // 0) and bead 3 at (0, 66). The outer edge of a bead reaches 66 + 4.5 = 70.5, still on
            // the enamel's radius of 74. The divisor has to change together with the bead count.
            var angle = i * MathF.PI / 6f;
            var at = new Vector3(MathF.Cos(angle) * 66f, MathF.Sin(angle) * 66f, 0f);
            SceneArt.Ball(node, "Bead" + i, new Vector2(9f, 9f), SceneArt.Hex("#fff8d8"), SceneArt.Hex("#c58a1a"), at, 4);
        }

        // The turn of 45 degrees sits on the parent, so the three rounded squares below become
        // diamonds together and can all stay at the parent's centre.
        var gem = new SceneObject("Gem", node) { LocalPosition = new Vector3(0f, 12f, 0f), LocalEulerAngles = new Vector3(0f, 0f, 45f) };
        SceneArt.Rounded(gem, "GemRim", new Vector2(74f, 74f), 10f, SceneArt.Hex("#ffffff"), SceneArt.Darker(dark, 0.3f), Vector3.Zero, 5);
        SceneArt.Rounded(gem, "GemFace", new Vector2(60f, 60f), 8f, SceneArt.Lighter(light, 0.55f), SceneArt.Darker(dark, 0.15f), Vector3.Zero, 6);
        SceneArt.Rounded(gem, "GemTable", new Vector2(30f, 30f), 4f, Color.White.WithAlpha(0.85f), SceneArt.Lighter(light, 0.3f), Vector3.Zero, 7);
        SceneArt.Shine(node, new Vector2(90f, 14f), new Vector3(-10f, 46f, 0f), 8, 0.45f, -25f);
        // Rim, ribbon and numeral share this position so that they move as one. The rim is 8
        // larger each way, which shows as a border of 4, and orders 9 to 11 put the ribbon over
        // the gem's lower tip.
        var ribbon = new Vector3(0f, -46f, 0f);
        SceneArt.Rounded(node, "RibbonRim", new Vector2(112f, 44f), 14f, SceneArt.Hex("#fff3b0"), SceneArt.Hex("#9a5a06"), ribbon, 9);
        SceneArt.Rounded(node, "Ribbon", new Vector2(104f, 36f), 11f, SceneArt.Hex("#3b0a63"), SceneArt.Hex("#1b0630"), ribbon, 10);
        // The remainder keeps a high index inside the list: index 12 gives "I" again. A negative
        // index still gives a negative remainder and throws.
        var numeral = SceneArt.Label(node, "Numeral", Numerals[index % Numerals.Length], 30f, Color.White, ribbon, 11);
        numeral.Gradient = new TextGradient(Color.White, Color.White, SceneArt.Hex("#fff0b0"), SceneArt.Hex("#ffd24a"));
    }

    // A table cell: the benefit names on the left, the values in the middle; odd rows brighter.
    private static void Cell(SceneObject node, Vector2 size, bool bright, bool left)
    {
        // Two flags give four top colours; the left column has the lighter violet in both row
        // shades. The bottom colour is derived from the top, so only the top needs changing.
        var top = bright ? SceneArt.Hex(left ? "#5b2a91" : "#4a2180") : SceneArt.Hex(left ? "#3d1768" : "#31125a");
        var bottom = SceneArt.Darker(top, 0.35f);
        SceneArt.Shape(node, "Edge", ShapeKind.Rectangle, size, SceneArt.Hex("#1a0630"), Vector3.Zero, 0);
        // Being 4 smaller than the edge in both directions, the face leaves a dark border of 2,
        // which separates neighbouring cells.
        SceneArt.Rounded(node, "Face", size - new Vector2(4f, 4f), 6f, top, bottom, Vector3.Zero, 1);
        SceneArt.Shape(node, "Sheen", ShapeKind.Rectangle, new Vector2(size.X - 12f, 2f), Color.White.WithAlpha(bright ? 0.18f : 0.1f), new Vector3(0f, (size.Y / 2f) - 6f, 0f), 2);
        if (left)
        {
            // The bar's centre is 12 in from the left side and it is 8 wide, so it covers 8 to 16
            // from the edge. It shares order 2 with the sheen.
            SceneArt.Rounded(node, "Accent", new Vector2(8f, size.Y - 18f), 4f, SceneArt.Hex("#ffd54a"), SceneArt.Hex("#c27803"), new Vector3((-size.X / 2f) + 12f, 0f, 0f), 2);
        }
    }

    // A question row: a rounded strip with a chevron on the right.
    private static void Strip(SceneObject node, bool bright)
    {
        var top = bright ? SceneArt.Hex("#6d3aa8") : SceneArt.Hex("#43197a");
        SceneArt.Rounded(node, "Edge", FaqStrip, 18f, SceneArt.Hex("#c9a0ff").WithAlpha(0.55f), SceneArt.Hex("#2a0b4d"), Vector3.Zero, 0);
        SceneArt.Rounded(node, "Face", FaqStrip - new Vector2(6f, 6f), 15f, top, SceneArt.Darker(top, 0.4f), Vector3.Zero, 1);
        SceneArt.Shape(node, "Sheen", ShapeKind.RoundedRectangle, new Vector2(FaqStrip.X - 40f, 18f), Color.White.WithAlpha(0.08f), new Vector3(0f, 16f, 0f), 2).CornerRadius = 9f;
        // Measured from the right end, so the chevron follows a change of FaqStrip's width. With a
        // radius of 22 the ball ends 24 short of the strip's end.
        var x = (FaqStrip.X / 2f) - 46f;
        SceneArt.Ball(node, "ChevronBall", new Vector2(44f, 44f), SceneArt.Hex("#ffe27a"), SceneArt.Hex("#c27803"), new Vector3(x, 0f, 0f), 3);
        // The two lines meet at (x + 6, 0), which makes the chevron point right; both ends at that
        // point must move together.
        SceneArt.Line(node, "ChevronA", new Vector2(x - 6f, 10f), new Vector2(x + 6f, 0f), 5f, SceneArt.Hex("#4a2000"), 4);
        SceneArt.Line(node, "ChevronB", new Vector2(x + 6f, 0f), new Vector2(x - 6f, -10f), 5f, SceneArt.Hex("#4a2000"), 4);
    }

    // The frame around the current tier's column head.
    private static void Stroke(SceneObject node)
    {
        // The wide translucent outline lies behind the thin bright one and is 8 larger, so it
        // shows as a glow around it.
        SceneArt.Outline(node, "Glow", ShapeKind.RoundedRectangle, new Vector2(172f, 172f), 10f, SceneArt.Hex("#ffe27a").WithAlpha(0.45f), Vector3.Zero, 0, 26f);
        SceneArt.Outline(node, "Line", ShapeKind.RoundedRectangle, new Vector2(164f, 164f), 5f, SceneArt.Hex("#fff6c8"), Vector3.Zero, 1, 22f);
    }

    // A reset picture: a rimmed panel in the reset's colours, an arrow medallion, a title and two lines.
    private static void ResetPictureOf(SceneObject node, string title, string line1, string line2, Color light, Color dark, string arrow)
    {
        // Leaves a margin of 10 on each side of the picture. The face below is 18 smaller again,
        // so the gold rim is 9 wide.
        var size = ResetPicture - new Vector2(20f, 20f);
        SceneArt.Rounded(node, "Rim", size, 44f, SceneArt.Hex("#fff6c8"), SceneArt.Hex("#9a5a06"), Vector3.Zero, 0);
        SceneArt.Rounded(node, "Face", size - new Vector2(18f, 18f), 36f, SceneArt.Darker(dark, 0.2f), SceneArt.Darker(dark, 0.75f), Vector3.Zero, 1);
        SceneArt.Feathered(node, "Glow", ShapeKind.Ellipse, new Vector2(520f, 300f), light.WithAlpha(0.28f), new Vector3(0f, 40f, 0f), 2, 120f);
        // The rays need a node of their own to be centred at y = 70, the same point as the medal
        // below; move both together.
        SceneArt.Rays(new SceneObject("Rays", node) { LocalPosition = new Vector3(0f, 70f, 0f) }, 14, 170f, 34f, 34f, light, 0.14f, 0.14f, 3);
        var medal = new Vector3(0f, 70f, 0f);
        SceneArt.Ball(node, "MedalRim", new Vector2(150f, 150f), SceneArt.Hex("#fff3b0"), SceneArt.Hex("#9a5a06"), medal, 4);
        SceneArt.Ball(node, "MedalFace", new Vector2(126f, 126f), SceneArt.Lighter(light, 0.2f), dark, medal, 5);
        Arrow(node, arrow, medal, 6);
        var heading = SceneArt.Label(node, "Title", title, 64f, Color.White, new Vector3(0f, -50f, 0f), 8);
        heading.OutlineWidth = 5f;
        heading.OutlineColor = SceneArt.Darker(dark, 0.6f);
        heading.Gradient = new TextGradient(Color.White, Color.White, SceneArt.Lighter(light, 0.5f), light);
        SceneArt.Label(node, "Line1", line1, 30f, SceneArt.Hex("#fff6d8"), new Vector3(0f, -110f, 0f), 8);
        SceneArt.Label(node, "Line2", line2, 26f, SceneArt.Lighter(light, 0.45f), new Vector3(0f, -150f, 0f), 8);
    }

    private static void Arrow(SceneObject node, string kind, Vector3 at, int order)
    {
        // The symbol is offset from the given centre, and only x and y of that centre are used.
        var ink = SceneArt.Hex("#ffffff");
        var c = new Vector2(at.X, at.Y);
        switch (kind)
        {
            // The head's tip is at -34 while the shaft stops at -24, so the shaft's end stays
            // hidden inside the head. The "^" case is the same drawing mirrored in y.
            case "v":
                SceneArt.Line(node, "Shaft", c + new Vector2(0f, 34f), c + new Vector2(0f, -24f), 14f, ink, order);
                SceneArt.Line(node, "HeadA", c + new Vector2(-28f, -2f), c + new Vector2(0f, -34f), 14f, ink, order);
                SceneArt.Line(node, "HeadB", c + new Vector2(28f, -2f), c + new Vector2(0f, -34f), 14f, ink, order);
                break;
            case "^":
                SceneArt.Line(node, "Shaft", c + new Vector2(0f, -34f), c + new Vector2(0f, 24f), 14f, ink, order);
                SceneArt.Line(node, "HeadA", c + new Vector2(-28f, 2f), c + new Vector2(0f, 34f), 14f, ink, order);
                SceneArt.Line(node, "HeadB", c + new Vector2(28f, 2f), c + new Vector2(0f, 34f), 14f, ink, order);
                break;
            // Any other string, and null too, draws two level bars 24 apart instead of an arrow.
            default:
                SceneArt.Line(node, "BarA", c + new Vector2(-30f, 12f), c + new Vector2(30f, 12f), 14f, ink, order);
                SceneArt.Line(node, "BarB", c + new Vector2(-30f, -12f), c + new Vector2(30f, -12f), 14f, ink, order);
                break;
        }
    }
}
