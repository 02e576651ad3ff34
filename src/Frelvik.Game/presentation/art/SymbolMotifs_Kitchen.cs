/*
 * Draws fiery and festive symbols, among them a burning card, a wok, a lantern and a dragon's
 * head, as layered shapes under a root object. Flame is the building block: it makes one tongue of
 * fire from four soft ellipses, and several symbols call it with their own positions, heights and
 * leans. The other methods start with a glow at BaseOrder and stack their parts by fixed offsets,
 * which have to leave room for the layers a flame takes up. The colours at the top are shared by
 * these symbols, and some of the keepsakes use them too.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Art;

internal static partial class SymbolMotifs
{
    /// <summary>
    /// These colours are built from literals alone. C# does not fix the order in which static
    /// fields in different parts of a partial class are initialised, so none of them should be
    /// derived from a field declared in another part.
    /// </summary>
    private static readonly Color FlameRed = SceneArt.Hex("#E53935");
    private static readonly Color FlameOrange = SceneArt.Hex("#FF8F00");
    private static readonly Color FlameYellow = SceneArt.Hex("#FFEB3B");
    private static readonly Color Iron = SceneArt.Hex("#37474F");
    private static readonly Color StemGreen = SceneArt.Hex("#43A047");

    /// <summary>A tongue of fire rising from <paramref name="at"/>: red, orange and a yellow heart, leaning <paramref name="degrees"/>.</summary>
    private static void Flame(SceneObject root, Vector3 at, float height, float degrees, int order)
    {
        // The pivot is the foot of the flame, so leaning swings the tip and leaves the foot in
        // place. Positive degrees lean left, negative ones right.
        var flame = new SceneObject("Flame", root) { LocalPosition = at, LocalEulerAngles = new Vector3(0f, 0f, degrees), SortingOrder = order };
        var width = height * 0.5f;
        // Sizes, offsets and soft edges scale with the height. A flame of 100 has a body 50 wide
        // from -10 to 90, and the tip below carries it up to about 111, so it rises a little above
        // its nominal height.
        SceneArt.Feathered(flame, "Outer", ShapeKind.Ellipse, new Vector2(width, height), FlameRed.WithAlpha(0.9f), new Vector3(0f, height * 0.4f, 0f), order, width * 0.18f);
        SceneArt.Feathered(flame, "Tip", ShapeKind.Ellipse, new Vector2(width * 0.36f, height * 0.5f), FlameRed.WithAlpha(0.85f), new Vector3(0f, height * 0.86f, 0f), order, width * 0.1f);
        SceneArt.Feathered(flame, "Middle", ShapeKind.Ellipse, new Vector2(width * 0.66f, height * 0.7f), FlameOrange, new Vector3(0f, height * 0.34f, 0f), order + 1, width * 0.14f);
        // The heart uses order + 2, so order + 3 is the first layer clear of the whole flame. For
        // a flame at BaseOrder + 1 that is BaseOrder + 4, where FlameCard puts the card's shadow.
        SceneArt.Feathered(flame, "Heart", ShapeKind.Ellipse, new Vector2(width * 0.34f, height * 0.4f), FlameYellow, new Vector3(0f, height * 0.24f, 0f), order + 2, width * 0.1f);
    }

    /// <summary>A card rank set on fire: flames lick up behind a charred-gold card whose letter glows like embers.</summary>
    private static void FlameCard(SceneObject root, Color colour, string letter)
    {
        SceneArt.Glow(root, new Vector2(190f, 200f), FlameOrange.WithAlpha(0.55f), new Vector3(0f, 10f, 0f), BaseOrder);
        // The flames start at y = 10 behind the card, whose upper edge is at 64, so only their
        // upper parts show. The angles run from 18 to -24 to spread the fire like a fan.
        foreach (var (x, h, d) in new[] { (-58f, 96f, 18f), (-24f, 120f, 6f), (10f, 132f, -4f), (44f, 112f, -12f), (66f, 84f, -24f) })
        {
            Flame(root, new Vector3(x, 10f, 0f), h, d, BaseOrder + 1);
        }

        var size = new Vector2(128f, 156f);
        SceneArt.Rounded(root, "CardShadow", size, 18f, Color.Black.WithAlpha(0.4f), Color.Black.WithAlpha(0.4f), new Vector3(5f, -20f, 0f), BaseOrder + 4);
        SceneArt.Rounded(root, "Card", size, 18f, SceneArt.Hex("#3E1F14"), SceneArt.Hex("#1A0A06"), new Vector3(0f, -14f, 0f), BaseOrder + 5);
        // The rim is 8 smaller than the card and its corner radius drops from 18 to 15, so the
        // gold line runs just inside the edge.
        SceneArt.Outline(root, "CardRim", ShapeKind.RoundedRectangle, size - new Vector2(8f, 8f), 5f, Gold, new Vector3(0f, -14f, 0f), BaseOrder + 6, 15f);
        SceneArt.Feathered(root, "Embers", ShapeKind.Ellipse, new Vector2(100f, 110f), colour.WithAlpha(0.45f), new Vector3(0f, -14f, 0f), BaseOrder + 6, 30f);
        // Two-character ranks such as "10" are set at 88 to fit the card's width; a single letter
        // gets 116.
        var glyph = SceneArt.Glyph(root, "Letter", letter, letter.Length > 1 ? 88f : 116f, SceneArt.Lighter(colour, 0.2f), new Vector3(0f, -18f, 0f), BaseOrder + 7);
        glyph.Gradient = new TextGradient(FlameYellow, SceneArt.Lighter(FlameOrange, 0.2f), colour, SceneArt.Darker(colour, 0.35f));
        SceneArt.Shine(root, new Vector2(60f, 14f), new Vector3(-18f, 46f, 0f), BaseOrder + 10, 0.35f, 0f);
    }

    /// <summary>A glossy chili pepper curling down to the right, with a green cap and stem and a wisp of heat.</summary>
    private static void Chili(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(190f, 190f), FlameOrange.WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        Flame(root, new Vector3(46f, 0f, 0f), 90f, -25f, BaseOrder + 1);
        // Kept as a list because the same curve is counted, sliced and indexed below: pod, shade,
        // shine, cap and stem all hang on it.
        var points = SceneArt.Arc(new Vector2(34f, 46f), new Vector2(86f, 112f), 165f, 290f, 16).ToList();
        var widths = new[] { 58f, 46f, 34f, 20f };
        for (var i = 0; i < widths.Length; i++)
        {
            // The curve is cut into four pieces of shrinking width, which gives the taper. Each
            // piece but the last runs two points into the next, so no gap opens at the seams: a
            // list of 16 points is cut into 0-5, 4-9, 8-13 and 12-15. Multiplying before dividing
            // spreads the points evenly even when the count is not a multiple of four.
            var from = i * points.Count / widths.Length;
            var to = Math.Min(points.Count, ((i + 1) * points.Count / widths.Length) + 2);
            SceneArt.Stroke(root, "Pod", points.Skip(from).Take(to - from), widths[i], i % 2 == 0 ? colour : SceneArt.Darker(colour, 0.05f), BaseOrder + 4);
        }

        // Shade and shine are slices of the same curve, pushed down to the right and up to the
        // left, so they follow the pod if the arc is changed.
        SceneArt.Stroke(root, "PodShade", points.Skip(3).Take(10).Select(p => p + new Vector2(10f, -8f)), 14f, SceneArt.Darker(colour, 0.4f).WithAlpha(0.6f), BaseOrder + 5);
        SceneArt.Stroke(root, "PodShine", points.Take(9).Select(p => p + new Vector2(-8f, 10f)), 9f, Color.White.WithAlpha(0.55f), BaseOrder + 6);
        // The curve's first point is the thick end of the pod; cap and stem are placed from it and
        // move with it.
        var top = points[0];
        SceneArt.Ball(root, "Cap", new Vector2(64f, 34f), SceneArt.Lighter(StemGreen, 0.35f), SceneArt.Darker(StemGreen, 0.4f), new Vector3(top.X + 4f, top.Y + 10f, 0f), BaseOrder + 7).Object.LocalEulerAngles = new Vector3(0f, 0f, -20f);
        SceneArt.Stroke(root, "Stem", [top + new Vector2(2f, 18f), top + new Vector2(-4f, 40f), top + new Vector2(12f, 56f)], 10f, SceneArt.Darker(StemGreen, 0.2f), BaseOrder + 8);
    }

    /// <summary>A black iron wok on a ring of flames, tossing a stir-fry, with a wooden handle.</summary>
    private static void Wok(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(190f, 170f), FlameOrange.WithAlpha(0.4f), new Vector3(0f, -20f, 0f), BaseOrder);
        // The flames start at y = -86, under the bowl's lowest point at -67, and their tips vanish
        // behind the bowl on its higher layer.
        foreach (var (x, h) in new[] { (-44f, 60f), (-14f, 74f), (16f, 70f), (44f, 58f) })
        {
            Flame(root, new Vector3(x, -86f, 0f), h, 0f, BaseOrder + 1);
        }

        SceneArt.Rounded(root, "Handle", new Vector2(70f, 18f), 9f, SceneArt.Hex("#8D6E63"), SceneArt.Hex("#4E342E"), new Vector3(84f, 4f, 0f), BaseOrder + 3);
        SceneArt.Ball(root, "Bowl", new Vector2(170f, 110f), SceneArt.Lighter(Iron, 0.25f), SceneArt.Darker(Iron, 0.6f), new Vector3(0f, -12f, 0f), BaseOrder + 4);
        SceneArt.Shape(root, "Rim", ShapeKind.Ellipse, new Vector2(176f, 40f), SceneArt.Darker(Iron, 0.3f), new Vector3(0f, 30f, 0f), BaseOrder + 5);
        // Being 16 narrower and 10 lower than the rim ellipse around the same centre, it leaves a
        // lip 8 wide at the sides and 5 above and below.
        SceneArt.Shape(root, "Inside", ShapeKind.Ellipse, new Vector2(160f, 30f), SceneArt.Darker(Iron, 0.7f), new Vector3(0f, 30f, 0f), BaseOrder + 6);
        // The dark inside reaches up to y = 45, so the bites at 60 to 70 hang in the air and look
        // tossed.
        foreach (var (x, y, c) in new[] { (-40f, 36f, colour), (-12f, 46f, StemGreen), (18f, 38f, FlameOrange), (44f, 44f, colour), (-4f, 64f, SceneArt.Hex("#FFF3E0")), (30f, 70f, StemGreen), (-34f, 60f, FlameOrange) })
        {
            SceneArt.Ball(root, "Bite", new Vector2(24f, 16f), SceneArt.Lighter(c, 0.35f), SceneArt.Darker(c, 0.3f), new Vector3(x, y, 0f), BaseOrder + 7);
        }

        SceneArt.Shine(root, new Vector2(70f, 16f), new Vector3(-30f, -20f, 0f), BaseOrder + 8, 0.35f, 10f);
    }

    /// <summary>A red paper lantern with gold caps, ribs, a warm glow inside and a hanging tassel.</summary>
    private static void Lantern(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(190f, 200f), colour.WithAlpha(0.55f), Vector3.Zero, BaseOrder);
        SceneArt.Line(root, "Cord", new Vector2(0f, 70f), new Vector2(0f, 96f), 5f, Gold, BaseOrder + 1);
        SceneArt.Stroke(root, "Tassel", [new(0f, -70f), new(0f, -94f)], 10f, SceneArt.Hex("#C62828"), BaseOrder + 1);
        SceneArt.Ball(root, "Paper", new Vector2(150f, 130f), SceneArt.Lighter(colour, 0.5f), SceneArt.Darker(colour, 0.45f), Vector3.Zero, BaseOrder + 2);
        foreach (var x in new[] { -44f, 0f, 44f })
        {
            // Half height of the paper's ellipse at x, with 62 in place of the true 65 to keep the
            // ribs inside the edge: x = 44 gives about 50. Ribs must stay within 75 of the centre,
            // as beyond that the root is NaN.
            var half = MathF.Sqrt(1f - (x * x / (75f * 75f))) * 62f;
            SceneArt.Stroke(root, "Rib", [new(x * 0.7f, -half), new(x, 0f), new(x * 0.7f, half)], 3f, SceneArt.Darker(colour, 0.5f).WithAlpha(0.7f), BaseOrder + 3);
        }

        // Lies above the ribs so that the glow washes over them, as light from within would.
        SceneArt.Feathered(root, "Light", ShapeKind.Ellipse, new Vector2(70f, 60f), FlameYellow.WithAlpha(0.6f), Vector3.Zero, BaseOrder + 4, 24f);
        // The caps at y = 64 and -64 cover the ends of the paper at 65 and -65, and also the inner
        // ends of cord and tassel, which lie on a lower layer.
        SceneArt.Rounded(root, "CapTop", new Vector2(80f, 18f), 6f, Gold, DeepGold, new Vector3(0f, 64f, 0f), BaseOrder + 5);
        SceneArt.Rounded(root, "CapBottom", new Vector2(80f, 18f), 6f, Gold, DeepGold, new Vector3(0f, -64f, 0f), BaseOrder + 5);
        SceneArt.Shine(root, new Vector2(40f, 16f), new Vector3(-34f, 30f, 0f), BaseOrder + 6, 0.5f);
    }

    /// <summary>A dragon egg of overlapping scales, hot cracks glowing through, on a bed of embers.</summary>
    private static void DragonEgg(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(180f, 200f), colour.WithAlpha(0.5f), Vector3.Zero, BaseOrder);
        SceneArt.Feathered(root, "Embers", ShapeKind.Ellipse, new Vector2(150f, 30f), FlameOrange.WithAlpha(0.8f), new Vector3(0f, -78f, 0f), BaseOrder + 1, 12f);
        SceneArt.Ball(root, "Shell", new Vector2(124f, 160f), SceneArt.Lighter(colour, 0.35f), SceneArt.Darker(colour, 0.6f), new Vector3(0f, -4f, 0f), BaseOrder + 2);
        // The scales share this one layer, and order stays the same through the loops. The crack,
        // its glow and the highlight are counted from it, so they lie above the scales.
        var order = BaseOrder + 3;
        foreach (var (y, count) in new[] { (40f, 3), (8f, 4), (-26f, 4), (-56f, 3) })
        {
            for (var i = 0; i < count; i++)
            {
                // Centres each row: three scales stand at -28, 0 and 28, four at -42, -14, 14 and
                // 42. Going from a row of three to one of four thus shifts the scales by half a
                // step. The step of 28 equals the full width of an arc of radius 14, so neighbours
                // almost touch.
                var x = (i - ((count - 1) / 2f)) * 28f;
                SceneArt.Stroke(root, "Scale", SceneArt.Arc(new Vector2(x, y + 8f), new Vector2(14f, 12f), 200f, 340f, 8), 3f, SceneArt.Darker(colour, 0.5f).WithAlpha(0.75f), order);
            }
        }

        SceneArt.Stroke(root, "Crack", [new(-20f, 62f), new(-6f, 36f), new(-22f, 10f), new(2f, -16f), new(-8f, -40f)], 5f, FlameYellow, order + 1);
        SceneArt.Feathered(root, "CrackGlow", ShapeKind.Ellipse, new Vector2(40f, 110f), FlameOrange.WithAlpha(0.5f), new Vector3(-10f, 12f, 0f), order + 1, 16f);
        SceneArt.Shine(root, new Vector2(30f, 50f), new Vector3(-30f, 34f, 0f), order + 2, 0.5f, -20f);
    }

    /// <summary>A pearl of fire: a molten orb wreathed in flames, with a swirl of light in its heart.</summary>
    private static void FirePearl(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 196f), colour.WithAlpha(0.6f), Vector3.Zero, BaseOrder);
        for (var i = 0; i < 8; i++)
        {
            var angle = i * 45f;
            // An unturned flame points up, which is 90 degrees on the circle, hence the added 90.
            // It makes each flame point away from the centre: i = 0 sits at (0, 44) pointing up, i
            // = 2 at (-44, 0) pointing left.
            var radians = float.DegreesToRadians(angle + 90f);
            Flame(root, new Vector3(MathF.Cos(radians) * 44f, MathF.Sin(radians) * 44f, 0f), 72f, angle, BaseOrder + 1);
        }

        // The orb's radius of 56 is larger than the 44 at which the flames start, so their feet
        // fall within its outline.
        SceneArt.Ball(root, "Orb", new Vector2(112f, 112f), FlameYellow, SceneArt.Darker(colour, 0.3f), Vector3.Zero, BaseOrder + 3);
        // A spiral of heat winding into the orb (an open ring would read as a letter).
        var swirl = Enumerable.Range(0, 28).Select(i =>
        {
            // Dividing by 27 makes the 28 points run from exactly 0 to exactly 1. Over that span
            // the angle goes through 600 degrees, one and two thirds turns, while the radius
            // shrinks from 34 to 6.8, well inside the orb.
            var turn = i / 27f;
            var angle = float.DegreesToRadians(90f + (turn * 600f));
            var radius = 34f * (1f - (turn * 0.8f));
            return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius * 0.9f);
        });
        SceneArt.Stroke(root, "Swirl", swirl, 6f, Color.White.WithAlpha(0.7f), BaseOrder + 4);
        SceneArt.Shine(root, new Vector2(36f, 20f), new Vector3(-22f, 26f, 0f), BaseOrder + 5, 0.8f);
    }

    /// <summary>A golden gong hung by cords from a lacquered red frame.</summary>
    private static void Gong(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(190f, 190f), colour.WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        var lacquer = SceneArt.Hex("#B71C1C");
        SceneArt.Rounded(root, "Beam", new Vector2(176f, 20f), 8f, SceneArt.Lighter(lacquer, 0.2f), SceneArt.Darker(lacquer, 0.4f), new Vector3(0f, 76f, 0f), BaseOrder + 1);
        foreach (var x in new[] { -78f, 78f })
        {
            SceneArt.Rounded(root, "Post", new Vector2(16f, 170f), 6f, SceneArt.Lighter(lacquer, 0.2f), SceneArt.Darker(lacquer, 0.4f), new Vector3(x, -6f, 0f), BaseOrder + 1);
            // The factors draw the cords inwards from the posts: for x = 78 a cord runs from
            // (31.2, 70), within the beam, to (23.4, 40), just behind the edge of the disc, which
            // hides its end.
            SceneArt.Line(root, "Cord", new Vector2(x * 0.4f, 70f), new Vector2(x * 0.3f, 40f), 3f, Gold, BaseOrder + 2);
        }

        // Disc, ring and boss share the centre (0, -12) and must be moved together.
        SceneArt.Ball(root, "Disc", new Vector2(124f, 124f), SceneArt.Lighter(colour, 0.55f), SceneArt.Darker(colour, 0.45f), new Vector3(0f, -12f, 0f), BaseOrder + 3);
        SceneArt.Outline(root, "Ring", ShapeKind.Ellipse, new Vector2(100f, 100f), 4f, SceneArt.Darker(colour, 0.4f), new Vector3(0f, -12f, 0f), BaseOrder + 4);
        SceneArt.Ball(root, "Boss", new Vector2(40f, 40f), SceneArt.Lighter(colour, 0.7f), colour, new Vector3(0f, -12f, 0f), BaseOrder + 5);
        SceneArt.Shine(root, new Vector2(40f, 16f), new Vector3(-24f, 16f, 0f), BaseOrder + 6, 0.6f);
    }

    /// <summary>A fire dragon's head face-on in a gold ring: horns, glowing eyes, flared nostrils and flame around it.</summary>
    private static void DragonHead(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 196f), FlameOrange.WithAlpha(0.6f), Vector3.Zero, BaseOrder);
        // The side flames lean outwards, and all three start at y = 20 behind the head, so only
        // what rises past it is seen.
        foreach (var (x, d) in new[] { (-54f, 20f), (0f, 0f), (54f, -20f) })
        {
            Flame(root, new Vector3(x, 20f, 0f), 96f, d, BaseOrder + 1);
        }

        var scale = SceneArt.Hex("#C62828");
        // The side factor mirrors the points about x = 0. The horns have their own loop before the
        // head and a lower layer, so their roots at y = 40 disappear behind it.
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Stroke(root, "Horn", [new(side * 30f, 40f), new(side * 56f, 72f), new(side * 50f, 96f)], 14f, Gold, BaseOrder + 3);
        }

        SceneArt.Ball(root, "Head", new Vector2(120f, 110f), SceneArt.Lighter(scale, 0.3f), SceneArt.Darker(scale, 0.5f), new Vector3(0f, 8f, 0f), BaseOrder + 4);
        SceneArt.Ball(root, "Snout", new Vector2(84f, 60f), SceneArt.Lighter(scale, 0.2f), SceneArt.Darker(scale, 0.4f), new Vector3(0f, -36f, 0f), BaseOrder + 5);
        // Features mirrored the same way, now above head and snout: eyes at x = -28 and 28, with
        // the pupils one layer higher so that the eyes do not cover them.
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Ball(root, "Eye", new Vector2(26f, 18f), FlameYellow, FlameOrange, new Vector3(side * 28f, 20f, 0f), BaseOrder + 6);
            SceneArt.Shape(root, "Pupil", ShapeKind.Ellipse, new Vector2(5f, 14f), Color.Black, new Vector3(side * 28f, 20f, 0f), BaseOrder + 7);
            SceneArt.Shape(root, "Nostril", ShapeKind.Ellipse, new Vector2(12f, 8f), SceneArt.Darker(scale, 0.7f), new Vector3(side * 16f, -40f, 0f), BaseOrder + 7);
            SceneArt.Stroke(root, "Whisker", [new(side * 38f, -44f), new(side * 70f, -56f), new(side * 84f, -36f)], 4f, Gold, BaseOrder + 6);
        }

        // The brow is one stroke across both eyes, so its symmetry is kept by hand: a change to a
        // point on one side needs the same change on the other.
        SceneArt.Stroke(root, "Brow", [new(-42f, 36f), new(-14f, 30f), new(0f, 40f), new(14f, 30f), new(42f, 36f)], 5f, Gold, BaseOrder + 8);
        SceneArt.Shine(root, new Vector2(40f, 14f), new Vector3(-20f, 44f, 0f), BaseOrder + 9, 0.45f);
    }
}
