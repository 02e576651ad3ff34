/*
 * Draws each emblem picture as a tree of child shapes under the scene object it is handed, so a
 * method's only result is what it adds to that object. Jobs passes in the root and picks colours,
 * pattern, metal or ornament; Background and Frame build on ShieldRing, while Star, Crown, Dice,
 * Cards and Gem place fixed coordinates round the origin with y upward. Star and Crown also serve
 * as small details inside other pictures, placed and scaled through Child. Layering rests on the
 * order number given to each shape, so a new layer has to fit between its neighbours' numbers.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.CasinoBuilder.World;

public static partial class EmblemSpritesArt
{
    /// <summary>
    /// Radial has no case of its own in Background's colour switch: it takes the fallback, one
    /// plain tincture, and gets the glow and sparks instead. A new member would land in that
    /// fallback too, without the glow.
    /// </summary>
    private enum Pattern
    {
        Radial,
        Rays,
        Quarters,
        Halves,
    }

    /// <summary>
    /// Steel is the fallback of Frame's colour switch, so a metal added here without a case there
    /// comes out in Steel's colours.
    /// </summary>
    private enum Metal
    {
        Steel,
        Bronze,
        Silver,
        Gold,
    }

    /// <summary>
    /// Every value but None puts studs on the rim; Star and Crown add a crest on top of the studs,
    /// and Studs means studs alone.
    /// </summary>
    private enum Ornament
    {
        None,
        Studs,
        Star,
        Crown,
    }

    /// <summary>
    /// The hole for all metals but Steel: 10 pixels less than BackgroundSize each way, so the rim
    /// laps about 5 pixels over the background's edge on either side.
    /// </summary>
    private static readonly Vector2 FrameHole = new(214f, 246f);

    /// <summary>
    /// The main colour fills the field, the dark one deepens it towards the edge, and the accent
    /// draws the inner border, the sparks' middle tone and the second colour of Quarters.
    /// </summary>
    private static void Background(SceneObject root, Pattern pattern, string mainHex, string darkHex, string accentHex)
    {
        var main = SceneArt.Hex(mainHex);
        var dark = SceneArt.Hex(darkHex);
        var accent = SceneArt.Hex(accentHex);
        var ring = ShieldRing(BackgroundSize, HEART * BackgroundSize.Y);
        var heart = new Vector2(0f, HEART * BackgroundSize.Y);
        // Picks a wedge's colour from its ring index, 3 degrees a step from the right,
        // counter-clockwise. Rays change every 5 steps, giving 24 rays of 15 degrees. Quarters
        // change every 30 steps: i = 10 (upper right) gives 0, main, and i = 40 (upper left) gives
        // 1, the accent. Halves give main to 30 up to 89, the left side. The divisions meet at the
        // heart, about 15 pixels above the middle.
        Color Tincture(int i) => pattern switch
        {
            Pattern.Rays => i / 5 % 2 == 0 ? main : SceneArt.Darker(main, 0.35f),
            Pattern.Quarters => i / (RING / 4) % 2 == 0 ? main : SceneArt.Darker(accent, 0.08f),
            Pattern.Halves => i >= RING / 4 && i < RING * 3 / 4 ? main : SceneArt.Lighter(dark, 0.12f),
            _ => main,
        };
        // A fan of 120 wedges round the heart. Both rim corners of a wedge take that wedge's own
        // tincture, so neighbouring colours meet in a hard line instead of blending across a
        // shared corner.
        Triangles(root, "Field", 0, Enumerable.Range(0, RING).Select(i =>
        {
            // Wraps the last wedge, 119, back to corner 0; without it the fan would read past the
            // ring's end.
            var j = (i + 1) % RING;
            var tincture = Tincture(i);
            var edge = Color.Lerp(tincture, dark, 0.55f);
            return (heart, ring[i], ring[j], SceneArt.Lighter(tincture, 0.22f), edge, edge);
        }));
        if (pattern == Pattern.Radial)
        {
            SceneArt.Glow(root, new Vector2(165f, 165f), SceneArt.Lighter(main, 0.4f).WithAlpha(0.55f), new Vector3(0f, 10f, 0f), 1);
            // Ring indices for 30, 150, 210 and 330 degrees, two mirrored pairs. They are tied to
            // RING being 120 and would move with it.
            foreach (var i in new[] { 10, 50, 70, 110 })
            {
                // 72 percent of the way from the heart to the edge, which keeps the spark on the
                // field and inside the border line.
                var p = Vector2.Lerp(heart, ring[i], 0.72f);
                Star(Child(root, "Spark", p, 0.16f, 2), "#fff6c4", accentHex, "#a0660a");
            }
        }

        // The smaller shield keeps the full shield's heart height rather than one scaled to 86
        // percent, so border and edge are both sampled along the same rays.
        var border = ShieldRing(BackgroundSize * 0.86f, HEART * BackgroundSize.Y);
        var line = SceneArt.Stroke(root, "Border", border, 5f, accent.WithAlpha(0.9f), 3);
        // The ring does not repeat its first corner at the end, so the line needs closing to join
        // corner 119 to corner 0.
        line.Closed = true;
        SceneArt.Stroke(root, "Edge", ring, 3f, SceneArt.Darker(dark, 0.4f), 3).Closed = true;
        SceneArt.Shine(root, new Vector2(90f, 46f), new Vector3(-42f, 78f, 0f), 4, 0.22f, 25f);
    }

    /// <summary>
    /// Five points of radius 70 with notches at radius 28, each point split down its middle into a
    /// lighter and a darker facet to look folded. Background's sparks and Frame's silver crest
    /// reuse it at 0.16 and 0.5 scale.
    /// </summary>
    private static void Star(SceneObject root, string lightHex, string midHex, string darkHex)
    {
        var light = SceneArt.Hex(lightHex);
        var mid = SceneArt.Hex(midHex);
        var dark = SceneArt.Hex(darkHex);
        SceneArt.Glow(root, new Vector2(112f, 112f), mid.WithAlpha(0.45f), Vector3.Zero, 0);
        var centre = new Vector2(0f, -2f);
        var outline = new List<Vector2>();
        var facets = new List<(Vector2, Vector2, Vector2, Color, Color, Color)>();
        for (var k = 0; k < 5; k++)
        {
            // Points start straight up and go counter-clockwise by 72 degrees; the notches lie 36
            // degrees to either side, so one point's left notch is the next point's right one.
            var tip = centre + Rotate(new Vector2(0f, 70f), k * 72f);
            var left = centre + Rotate(new Vector2(0f, 28f), (k * 72f) + 36f);
            var right = centre + Rotate(new Vector2(0f, 28f), (k * 72f) - 36f);
            facets.Add((centre, left, tip, light, SceneArt.Lighter(mid, 0.2f), mid));
            facets.Add((centre, tip, right, mid, SceneArt.Darker(mid, 0.1f), dark));
            outline.Add(tip);
            outline.Add(right);
        }

        Triangles(root, "Facets", 1, facets);
        SceneArt.Stroke(root, "Rim", outline, 3f, SceneArt.Darker(dark, 0.3f), 2).Closed = true;
        SceneArt.Shine(root, new Vector2(26f, 12f), new Vector3(-10f, 24f, 0f), 3, 0.55f);
    }

    private static void Crown(SceneObject root)
    {
        var light = SceneArt.Hex("#fff2a0");
        var gold = SceneArt.Hex("#f5b82e");
        var deep = SceneArt.Hex("#8a560a");
        SceneArt.Glow(root, new Vector2(116f, 106f), SceneArt.Hex("#ffd85a").WithAlpha(0.4f), new Vector3(0f, 4f, 0f), 0);
        SceneArt.Shape(root, "Velvet", ShapeKind.Ellipse, new Vector2(96f, 58f), SceneArt.Hex("#9e0f2a"), new Vector3(0f, 4f, 0f), 1).GradientBottom = SceneArt.Hex("#4d0614");
        // Each pair is a spike's middle and the height of its tip. The pearls read the same list,
        // so moving a spike moves its pearl.
        var spikes = new[] { (-50f, 40f), (-25f, 22f), (0f, 54f), (25f, 22f), (50f, 40f) };
        // Each spike is two triangles sharing the upright from base to tip, gold on the left and
        // deep on the right. Bases are 34 wide but 25 apart, so neighbours overlap by 9 and leave
        // no gap. They start at -20, below the band's top edge at -15, so the band hides the seam.
        Triangles(root, "Spikes", 2, spikes.SelectMany(s =>
        {
            var (x, top) = s;
            var tip = new Vector2(x, top);
            return new[]
            {
                (new Vector2(x - 17f, -20f), tip, new Vector2(x, -20f), gold, light, gold),
                (new Vector2(x, -20f), tip, new Vector2(x + 17f, -20f), deep, light, SceneArt.Darker(gold, 0.25f)),
            };
        }));
        SceneArt.Rounded(root, "Band", new Vector2(120f, 30f), 6f, light, deep, new Vector3(0f, -30f, 0f), 3);
        SceneArt.Outline(root, "BandRim", ShapeKind.RoundedRectangle, new Vector2(120f, 30f), 2.5f, SceneArt.Darker(deep, 0.3f), new Vector3(0f, -30f, 0f), 4, 6f);
        foreach (var (x, hex) in new[] { (-36f, "#1f7bff"), (0f, "#e8112d"), (36f, "#17b24a") })
        {
            SceneArt.Ball(root, "Jewel", new Vector2(18f, 16f), SceneArt.Lighter(SceneArt.Hex(hex), 0.55f), SceneArt.Darker(SceneArt.Hex(hex), 0.35f), new Vector3(x, -30f, 0f), 5);
        }

        foreach (var (x, top) in spikes)
        {
            SceneArt.Ball(root, "Pearl", new Vector2(15f, 15f), Color.White, SceneArt.Hex("#b9b2a6"), new Vector3(x, top + 3f, 0f), 6);
        }

        SceneArt.Shine(root, new Vector2(34f, 8f), new Vector3(-24f, -24f, 0f), 6, 0.5f, 0f);
    }

    private static void Dice(SceneObject root)
    {
        SceneArt.Glow(root, new Vector2(112f, 108f), SceneArt.Hex("#ff7a7a").WithAlpha(0.3f), Vector3.Zero, 0);
        // The back die takes orders 1 to 5 and the front die 10 to 14, which keeps every layer of
        // one die clear of the other's.
        Die(Child(root, "BackDie", new Vector2(28f, 18f), 1f, 1, 18f), 62f, [new(-17f, 17f), new(0f, 0f), new(17f, -17f)]);
        Die(Child(root, "FrontDie", new Vector2(-22f, -14f), 1f, 10, -14f), 72f, [new(-20f, 20f), new(20f, 20f), new(0f, 0f), new(-20f, -20f), new(20f, -20f)]);
    }

    /// <summary>
    /// Uses five orders counting up from the die object's own SortingOrder, so the caller must set
    /// that before the call and leave the next four free.
    /// </summary>
    private static void Die(SceneObject die, float side, Vector2[] pips)
    {
        var order = die.SortingOrder;
        SceneArt.Rounded(die, "Shadow", new Vector2(side, side), side * 0.2f, Color.Black.WithAlpha(0.35f), Color.Black.WithAlpha(0.35f), new Vector3(4f, -5f, 0f), order);
        SceneArt.Rounded(die, "Body", new Vector2(side, side), side * 0.2f, SceneArt.Hex("#ff5a5a"), SceneArt.Hex("#a3001b"), Vector3.Zero, order + 1);
        SceneArt.Rounded(die, "Face", new Vector2(side * 0.84f, side * 0.84f), side * 0.16f, SceneArt.Hex("#ff8080"), SceneArt.Hex("#d0102c"), new Vector3(0f, 1f, 0f), order + 2);
        foreach (var p in pips)
        {
            // Pip positions are written for a die of side 72 and scaled to the real side: on the
            // back die, side 62, an offset of 17 becomes about 14.6.
            SceneArt.Ball(die, "Pip", new Vector2(side * 0.17f, side * 0.17f), Color.White, SceneArt.Hex("#d6d0d0"), new Vector3(p.X * side / 72f, p.Y * side / 72f, 0f), order + 3);
        }

        SceneArt.Shine(die, new Vector2(side * 0.4f, side * 0.14f), new Vector3(-side * 0.18f, side * 0.3f, 0f), order + 4, 0.45f, 0f);
    }

    private static void Cards(SceneObject root)
    {
        SceneArt.Glow(root, new Vector2(112f, 112f), SceneArt.Hex("#fff1c0").WithAlpha(0.3f), Vector3.Zero, 0);
        Card(Child(root, "HeartCard", new Vector2(-20f, 4f), 1f, 1, 15f), true);
        Card(Child(root, "SpadeCard", new Vector2(22f, -4f), 1f, 10, -11f), false);
    }

    /// <summary>
    /// Reads its base order from the card object and uses it and the next three, so the two cards'
    /// ranges, 1 to 4 and 10 to 13, do not mix.
    /// </summary>
    private static void Card(SceneObject card, bool heart)
    {
        var order = card.SortingOrder;
        var ink = heart ? SceneArt.Hex("#d8102a") : SceneArt.Hex("#1a1a22");
        SceneArt.Rounded(card, "Shadow", new Vector2(76f, 106f), 9f, Color.Black.WithAlpha(0.3f), Color.Black.WithAlpha(0.3f), new Vector3(4f, -5f, 0f), order);
        SceneArt.Rounded(card, "Paper", new Vector2(76f, 106f), 9f, Color.White, SceneArt.Hex("#e6e1d6"), Vector3.Zero, order + 1);
        SceneArt.Outline(card, "Inset", ShapeKind.RoundedRectangle, new Vector2(64f, 94f), 2f, ink.WithAlpha(0.6f), Vector3.Zero, order + 2, 6f);
        // The large heart reaches about 20 pixels above its own origin but 31 below, so it is
        // raised by 4 to look centred; the spade, being turned over, is shifted the other way.
        Suit(card, heart, new Vector2(0f, heart ? 4f : -4f), 27f, ink, order + 3);
        Suit(card, heart, new Vector2(-22f, 36f), 11f, ink, order + 3);
        Suit(card, heart, new Vector2(22f, -36f), 11f, ink, order + 3);
    }

    // A heart, or a spade (the heart upside down on a stem), of width about 2 × size.
    private static void Suit(SceneObject parent, bool heart, Vector2 at, float size, Color ink, int order)
    {
        var suit = new SceneObject(heart ? "Heart" : "Spade", parent) { SortingOrder = order, LocalPosition = new Vector3(at, 0f) };
        if (!heart)
        {
            suit.LocalEulerAngles = new Vector3(0f, 0f, 180f);
            // Written in the turned object's coordinates, where positive y ends up pointing down:
            // at size 27 the stem's tip lies about 5 below the suit's origin and its wide foot
            // about 28 below.
            Polygon(suit, "Stem", order, [new(0f, size * 0.2f), new(size * 0.5f, size * 1.05f), new(-size * 0.5f, size * 1.05f)], ink, ink);
        }

        var r = size * 0.56f;
        // The lobes' centres are 1.56 r apart, less than their width of 2 r, so the two discs
        // overlap in the middle.
        SceneArt.Shape(suit, "Lobe", ShapeKind.Ellipse, new Vector2(r * 2f, r * 2f), SceneArt.Lighter(ink, 0.15f), new Vector3(-r * 0.78f, r * 0.35f, 0f), order).GradientBottom = ink;
        SceneArt.Shape(suit, "Lobe", ShapeKind.Ellipse, new Vector2(r * 2f, r * 2f), SceneArt.Lighter(ink, 0.15f), new Vector3(r * 0.78f, r * 0.35f, 0f), order).GradientBottom = ink;
        Polygon(suit, "Point", order, [new(-size * 1.3f, r * 0.05f), new(size * 1.3f, r * 0.05f), new(0f, -size * 1.15f)], SceneArt.Lighter(ink, 0.08f), ink);
    }

    private static void Gem(SceneObject root)
    {
        var pale = SceneArt.Hex("#d6fbff");
        var light = SceneArt.Hex("#7fe6ff");
        var mid = SceneArt.Hex("#27b8e6");
        var deep = SceneArt.Hex("#07608f");
        SceneArt.Glow(root, new Vector2(116f, 110f), light.WithAlpha(0.45f), new Vector3(0f, 2f, 0f), 0);
        // The corners run from the flat top (t1, t2) through the widest line (g1, m1, m2, g2, all
        // at height 12) to the bottom point c. Facets and lines share these values, so a moved
        // corner stays joined.
        Vector2 t1 = new(-28f, 34f), t2 = new(28f, 34f), g1 = new(-62f, 12f), g2 = new(62f, 12f), m1 = new(-22f, 12f), m2 = new(22f, 12f), c = new(0f, -60f);
        // Four facets above the widest line and three below. Each lists its own three corner
        // colours, so a corner can be light in one facet and dark in the next, which gives the cut
        // edges.
        Triangles(root, "Facets", 1,
        [
            (g1, t1, m1, light, pale, mid),
            (t1, t2, m2, pale, pale, light),
            (t1, m2, m1, pale, light, light),
            (t2, g2, m2, pale, mid, light),
            (g1, m1, c, mid, light, deep),
            (m1, m2, c, light, mid, deep),
            (m2, g2, c, mid, deep, deep),
        ]);
        SceneArt.Stroke(root, "Rim", [t1, t2, g2, c, g1], 2.5f, SceneArt.Darker(deep, 0.3f), 2).Closed = true;
        SceneArt.Stroke(root, "Girdle", [g1, g2], 2f, pale.WithAlpha(0.8f), 2);
        // Two thin ellipses crossed at right angles make a four-armed glint near the gem's upper
        // left corner.
        var sparkle = new SceneObject("Sparkle", root) { LocalPosition = new Vector3(-30f, 36f, 0f), SortingOrder = 3 };
        SceneArt.Feathered(sparkle, "Ray", ShapeKind.Ellipse, new Vector2(34f, 5f), Color.White, Vector3.Zero, 3, 2f);
        SceneArt.Feathered(sparkle, "Ray", ShapeKind.Ellipse, new Vector2(5f, 34f), Color.White, Vector3.Zero, 3, 2f);
    }

    /// <summary>
    /// With Ornament.None the gem colour is never read, as it only colours the studs; a null gem
    /// colour leaves the studs in the metal's own tones.
    /// </summary>
    private static void Frame(SceneObject root, Metal metal, Ornament ornament, string? gemHex)
    {
        var (light, mid, dark) = metal switch
        {
            Metal.Gold => (SceneArt.Hex("#fff4a8"), SceneArt.Hex("#f0b22c"), SceneArt.Hex("#7d4f08")),
            Metal.Silver => (SceneArt.Hex("#ffffff"), SceneArt.Hex("#c4ccd6"), SceneArt.Hex("#56606d")),
            Metal.Bronze => (SceneArt.Hex("#ffd1a0"), SceneArt.Hex("#c17a3a"), SceneArt.Hex("#4f2a10")),
            _ => (SceneArt.Hex("#e2e7ee"), SceneArt.Hex("#8c97a5"), SceneArt.Hex("#3b434f")),
        };
        // One heart height for all the shields here, so corner i of the outer, inner and lip rings
        // lies on one ray. Band and the groove pair corners by index and would skew if the hearts
        // differed.
        var heart = HEART * BackgroundSize.Y;
        var outer = ShieldRing(FrameShield, heart);
        // Steel's wider hole leaves a slimmer rim: about 14 pixels at the sides, against 22 for
        // the other metals.
        var hole = metal == Metal.Steel ? FrameHole + new Vector2(16f, 16f) : FrameHole;
        var inner = ShieldRing(hole, heart);
        var lip = ShieldRing(hole - new Vector2(8f, 8f), heart);
        // Light from the upper left: 1 at 125 degrees (near index 42), falling to 0 on the
        // opposite side at 305 degrees (near index 102).
        static float Lit(int i) => 0.5f + (0.5f * MathF.Cos(float.DegreesToRadians((i * 360f / RING) - 125f)));
        // The inner edge takes the light the other way round, from 0.35 at the lit side up to full
        // mid tone opposite, so the rim looks rounded rather than flat.
        Band(root, "Rim", 1, outer, inner, (i, outside) => outside ? Color.Lerp(dark, light, Lit(i)) : Color.Lerp(dark, mid, 0.35f + (0.65f * (1f - Lit(i)))));
        // Here the outside corners are the hole's edge, and the inside ones fade to nothing 4
        // pixels further in, a soft shade instead of a hard cut.
        Band(root, "Lip", 1, inner, lip, (i, outside) => outside ? Color.Lerp(dark, mid, Lit(i)).WithAlpha(0.9f) : Color.Black.WithAlpha(0f));
        SceneArt.Stroke(root, "Outer", outer, 3f, SceneArt.Darker(dark, 0.35f), 2).Closed = true;
        SceneArt.Stroke(root, "Inner", inner, 2f, SceneArt.Darker(dark, 0.2f), 2).Closed = true;
        var middle = Enumerable.Range(0, RING).Select(i => Vector2.Lerp(outer[i], inner[i], 0.5f)).ToArray();
        SceneArt.Stroke(root, "Groove", middle, 1.5f, light.WithAlpha(0.55f), 2).Closed = true;
        if (ornament != Ornament.None)
        {
            // Studs round the rim, clear of the ornament at the top.
            foreach (var i in new[] { 0, 12, 48, 60, 70, 80, 90, 100, 110 })
            {
                // The listed indices run from 0 to 36 degrees, skip the top, and go on from 144 to
                // 330, mirrored left and right. They assume a RING of 120.
                var p = middle[i];
                var size = gemHex is null ? 13f : 17f;
                var (l, d) = gemHex is { } hex ? (SceneArt.Lighter(SceneArt.Hex(hex), 0.5f), SceneArt.Darker(SceneArt.Hex(hex), 0.4f)) : (light, dark);
                SceneArt.Ball(root, "Stud", new Vector2(size, size), l, d, new Vector3(p, 0f), 3);
            }
        }

        if (ornament == Ornament.Crown)
        {
            // At 0.6 scale the crown's highest pearl ends near 179, inside the picture's upper
            // limit of 186, while its band sits over the rim's top at 146. A larger or higher
            // crest would soon be cut off.
            Crown(Child(root, "Crest", new Vector2(0f, 140f), 0.6f, 4));
        }
        else if (ornament == Ornament.Star)
        {
            Star(Child(root, "Crest", new Vector2(0f, 148f), 0.5f, 4), "#ffffff", "#c4ccd6", "#56606d");
        }

        SceneArt.Shine(root, new Vector2(60f, 14f), new Vector3(-86f, 108f, 0f), 5, 0.45f, 30f);
    }

    /// <summary>
    /// Whatever is drawn under the new object uses its own unscaled coordinates; position, scale
    /// and turn come from here. The order is kept on the object, where Die and Card read it back.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name, Vector2 at, float scale, int order, float degrees = 0f) =>
        new(name, parent) { LocalPosition = new Vector3(at, 0f), LocalScale = new Vector3(scale, scale, 1f), LocalEulerAngles = new Vector3(0f, 0f, degrees), SortingOrder = order };
}
