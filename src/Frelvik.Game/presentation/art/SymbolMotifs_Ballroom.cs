/*
 * Draws the ballroom's pictures, from a rose and a fan to a music box, each by a method that adds
 * layered shapes to the caller's root and returns nothing. Two helpers are shared: Crescent makes
 * the moon for Mask and MoonDancer, and Ballerina makes the dancer for MoonDancer and MusicBox.
 * Both take a starting order and use a few numbers above it, so callers leave a gap before the
 * next part in front. Angles are in degrees, with 0 to the right and 90 upwards, until they are
 * converted for the sine and cosine calls.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Art;

internal static partial class SymbolMotifs
{
    /// <summary>
    /// These colours are each built from a literal alone. Keep it so: C# does not define the order
    /// in which field initialisers run between separate declarations of a partial class.
    /// </summary>
    private static readonly Color Moonlight = SceneArt.Hex("#F3F1DC");
    private static readonly Color Silver = SceneArt.Hex("#D8DEE9");
    private static readonly Color Ivory = SceneArt.Hex("#FFF8E7");
    private static readonly Color Velvet = SceneArt.Hex("#4A148C");

    /// <summary>A rose in bloom: layered petals curling round a spiral heart, on a thorned stem with two leaves.</summary>
    private static void Rose(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(190f, 190f), colour.WithAlpha(0.5f), new Vector3(0f, 20f, 0f), BaseOrder);
        var leafGreen = SceneArt.Hex("#2E7D5B");
        // The stem begins at y -10, just inside the heart's lower edge at -14, and its lower order
        // hides that end behind the bloom.
        SceneArt.Stroke(root, "Stem", [new(0f, -10f), new(-8f, -50f), new(4f, -96f)], 9f, SceneArt.Darker(leafGreen, 0.1f), BaseOrder + 1);
        SceneArt.Stroke(root, "Thorn", [new(-6f, -64f), new(-18f, -70f)], 5f, SceneArt.Darker(leafGreen, 0.3f), BaseOrder + 1);
        // The third value is the leaf's tilt in degrees; the opposite signs make the two leaves
        // lean in opposite ways.
        foreach (var (x, y, d) in new[] { (-34f, -52f, 30f), (30f, -72f, -30f) })
        {
            var leaf = SceneArt.Ball(root, "Leaf", new Vector2(56f, 24f), SceneArt.Lighter(leafGreen, 0.35f), SceneArt.Darker(leafGreen, 0.4f), new Vector3(x, y, 0f), BaseOrder + 2);
            leaf.Object.LocalEulerAngles = new Vector3(0f, 0f, d);
            // Hung from the leaf's own object, so it takes on the leaf's place and tilt and can be
            // drawn as a plain level line.
            SceneArt.Line(leaf.Object, "Vein", new Vector2(-22f, 0f), new Vector2(22f, 0f), 2f, SceneArt.Darker(leafGreen, 0.5f), BaseOrder + 3);
        }

        var bloom = new Vector3(0f, 28f, 0f);
        for (var i = 0; i < 6; i++)
        {
            // Six petals stand 60 degrees apart, beginning at 30, on an ellipse 40 by 32 round the
            // bloom. The first lands at about (35, 44). The heart in front is 48 wide on each side
            // while the petals reach about 70, so their outer parts stay visible.
            var angle = float.DegreesToRadians((i * 60f) + 30f);
            var at = bloom + new Vector3(MathF.Cos(angle) * 40f, MathF.Sin(angle) * 32f, 0f);
            SceneArt.Ball(root, "Petal", new Vector2(70f, 62f), SceneArt.Lighter(colour, 0.3f), SceneArt.Darker(colour, 0.45f), at, BaseOrder + 4);
        }

        SceneArt.Ball(root, "Heart", new Vector2(96f, 84f), SceneArt.Lighter(colour, 0.45f), SceneArt.Darker(colour, 0.3f), bloom, BaseOrder + 5);
        var curl = SceneArt.Darker(colour, 0.5f).WithAlpha(0.85f);
        // Three shrinking arcs, with radii 38, 24 and 12 across, suggest the spiral. Each covers a
        // different range of angles and the inner two are nudged off centre, so the ends do not
        // line up as plain rings would.
        SceneArt.Stroke(root, "Curl", SceneArt.Arc(new Vector2(bloom.X, bloom.Y), new Vector2(38f, 30f), 200f, 340f, 10), 4f, curl, BaseOrder + 6);
        SceneArt.Stroke(root, "Curl", SceneArt.Arc(new Vector2(bloom.X + 2f, bloom.Y + 4f), new Vector2(24f, 20f), 20f, 250f, 12), 4f, curl, BaseOrder + 6);
        // Ending at 430 instead of 70 keeps the sweep going forwards for 250 degrees; from 180 to
        // 70 it would run backwards for 110.
        SceneArt.Stroke(root, "Curl", SceneArt.Arc(new Vector2(bloom.X - 2f, bloom.Y + 6f), new Vector2(12f, 10f), 180f, 430f, 12), 3.5f, curl, BaseOrder + 6);
        SceneArt.Shine(root, new Vector2(36f, 14f), bloom + new Vector3(-24f, 26f, 0f), BaseOrder + 7, 0.6f, 20f);
        Sparkle(root, new Vector3(58f, 66f, 0f), 28f, BaseOrder + 8);
    }

    /// <summary>A lace hand fan spread open: pleats of silk in two shades on ivory sticks, a lace edge and a gold pin with a tassel.</summary>
    private static void Fan(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 170f), colour.WithAlpha(0.5f), new Vector3(0f, 10f, 0f), BaseOrder);
        // Sticks, pleats, motif, lace, tassel and pin are measured from this point, so moving it
        // shifts the fan itself, though not the glow, shine or sparkle.
        var pivot = new Vector2(0f, -60f);
        const int pleats = 10;
        // The range from 12 to 168 is even about 90, so the fan stands upright; its 156 degrees
        // give each of the ten pleats 15.6.
        const float from = 12f;
        const float to = 168f;
        // The loop includes the last index because ten pleats have eleven edges, each with a
        // stick. The sticks are 70 long and so end just under the silk, which begins at 68.
        for (var i = 0; i <= pleats; i++)
        {
            // Multiplying the float span by i before dividing keeps the sum in floating point; i /
            // pleats on its own would be whole-number division and give 0 until the last stick.
            var angle = float.DegreesToRadians(from + ((to - from) * i / pleats));
            var tip = pivot + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 70f);
            SceneArt.Line(root, "Stick", pivot, tip, 6f, SceneArt.Darker(Ivory, 0.15f), BaseOrder + 1);
        }

        for (var i = 0; i < pleats; i++)
        {
            // Each pleat ends at the angle where the next begins, the first running from 12 to
            // 27.6, so the silk has no gaps.
            var a = from + ((to - from) * i / pleats);
            var b = from + ((to - from) * (i + 1) / pleats);
            // One thick stroke makes a whole pleat: 76 wide at radius 106, it fills the band from
            // 68 to 144. Odd and even pleats take different shades so the folds can be told apart.
            var pleat = SceneArt.Stroke(root, "Pleat", SceneArt.Arc(pivot, new Vector2(106f, 106f), a, b, 4), 76f, i % 2 == 0 ? SceneArt.Lighter(colour, 0.2f) : SceneArt.Darker(colour, 0.2f), BaseOrder + 2);
            // A flat end stops at the pleat's edge. A rounded one would bulge by half the stroke's
            // width, 38, over the neighbouring pleat.
            pleat.Cap = LineCap.Butt;
            pleat.Join = LineJoin.Miter;
        }

        SceneArt.Stroke(root, "Motif", SceneArt.Arc(pivot, new Vector2(100f, 100f), 30f, 150f, 20), 6f, SceneArt.Lighter(colour, 0.6f).WithAlpha(0.8f), BaseOrder + 3);
        // Seventeen beads, 9.75 degrees apart, are about 25 units from centre to centre at radius
        // 146, slightly more than their width of 20. They lie behind the silk, which ends at 144,
        // so they show as a scalloped edge.
        for (var i = 0; i <= 16; i++)
        {
            var angle = float.DegreesToRadians(from + ((to - from) * i / 16f));
            var at = pivot + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 146f);
            SceneArt.Ball(root, "Lace", new Vector2(20f, 20f), Ivory, SceneArt.Darker(Ivory, 0.25f), new Vector3(at.X, at.Y, 0f), BaseOrder + 1);
        }

        SceneArt.Stroke(root, "Tassel", [pivot, pivot + new Vector2(6f, -20f), pivot + new Vector2(2f, -34f)], 8f, Gold, BaseOrder + 4);
        // Drawn after the tassel and well above the sticks, the pin covers the point where they
        // run together.
        SceneArt.Ball(root, "Pin", new Vector2(24f, 24f), Gold, DeepGold, new Vector3(pivot.X, pivot.Y, 0f), BaseOrder + 5);
        SceneArt.Shine(root, new Vector2(60f, 14f), new Vector3(-40f, 40f, 0f), BaseOrder + 6, 0.35f, 40f);
        Sparkle(root, new Vector3(70f, 60f, 0f), 26f, BaseOrder + 7);
    }

    /// <summary>A glass slipper seen from the side: a crystal toe and heel, a bow on the vamp and twinkles.</summary>
    private static void Slipper(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 150f), SceneArt.Lighter(colour, 0.2f).WithAlpha(0.55f), Vector3.Zero, BaseOrder);
        SceneArt.Feathered(root, "Shadow", ShapeKind.Ellipse, new Vector2(160f, 16f), Color.Black.WithAlpha(0.35f), new Vector3(0f, -62f, 0f), BaseOrder + 1, 6f);
        var glass = SceneArt.Darker(colour, 0.15f);
        var edge = SceneArt.Darker(colour, 0.55f);
        // The heel's upper end lies behind the wide counter stroke, which has a higher order, so
        // heel and shoe read as one piece. Its foot at y -60 meets the shadow at -62.
        SceneArt.Stroke(root, "Heel", [new(56f, 2f), new(60f, -28f), new(58f, -60f)], 12f, glass, BaseOrder + 2);
        SceneArt.Line(root, "HeelTip", new Vector2(52f, -60f), new Vector2(64f, -60f), 6f, edge, BaseOrder + 3);
        SceneArt.Stroke(root, "Sole", [new(-82f, -48f), new(-40f, -54f), new(0f, -40f), new(36f, -10f), new(64f, 10f)], 10f, edge, BaseOrder + 3);
        SceneArt.Ball(root, "Toe", new Vector2(120f, 62f), SceneArt.Lighter(colour, 0.5f), glass, new Vector3(-34f, -26f, 0f), BaseOrder + 4);
        // A stroke 34 wide stands in for the side of the shoe, climbing from the toe to the back.
        // The opening and the rim above follow roughly the same slope, so they need to move with
        // it.
        SceneArt.Stroke(root, "Counter", [new(-6f, -22f), new(22f, -10f), new(46f, 6f), new(66f, 22f)], 34f, SceneArt.Lighter(colour, 0.25f).WithAlpha(0.92f), BaseOrder + 4);
        var opening = SceneArt.Ball(root, "Opening", new Vector2(74f, 18f), SceneArt.Darker(colour, 0.4f), SceneArt.Darker(colour, 0.65f), new Vector3(24f, 4f, 0f), BaseOrder + 5);
        opening.Object.LocalEulerAngles = new Vector3(0f, 0f, 26f);
        SceneArt.Stroke(root, "Rim", [new(-12f, -16f), new(20f, 0f), new(50f, 18f), new(68f, 30f)], 4f, Color.White.WithAlpha(0.8f), BaseOrder + 6);
        var bow = SceneArt.Hex("#F48FB1");
        foreach (var side in new[] { -1f, 1f })
        {
            // The loops are centred 12 to each side of x -30 and just overlap there; the knot, one
            // order higher, hides the join.
            var loop = SceneArt.Ball(root, "BowLoop", new Vector2(26f, 16f), SceneArt.Lighter(bow, 0.3f), SceneArt.Darker(bow, 0.3f), new Vector3(-30f + (side * 12f), -2f, 0f), BaseOrder + 7);
            loop.Object.LocalEulerAngles = new Vector3(0f, 0f, side * -20f);
        }

        SceneArt.Ball(root, "BowKnot", new Vector2(12f, 12f), SceneArt.Lighter(bow, 0.4f), SceneArt.Darker(bow, 0.2f), new Vector3(-30f, -2f, 0f), BaseOrder + 8);
        SceneArt.Shine(root, new Vector2(54f, 12f), new Vector3(-46f, -18f, 0f), BaseOrder + 9, 0.8f, 8f);
        Sparkle(root, new Vector3(-62f, 34f, 0f), 30f, BaseOrder + 10);
        Sparkle(root, new Vector3(70f, 52f, 0f), 24f, BaseOrder + 10);
        Sparkle(root, new Vector3(20f, -34f, 0f), 18f, BaseOrder + 10);
    }

    /// <summary>A masquerade mask on a stick: gilt eye lobes set with stones, feathers behind and a silver crescent above.</summary>
    private static void Mask(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 180f), colour.WithAlpha(0.55f), Vector3.Zero, BaseOrder);
        // Each entry gives x, tilt and tint. The farther left a plume stands, the more it is
        // turned, 12, 30 and then 48 degrees, so the three spread out from behind the mask.
        foreach (var (x, d, tint) in new[] { (-52f, 30f, SceneArt.Hex("#7E57C2")), (-30f, 12f, SceneArt.Hex("#5C6BC0")), (-70f, 48f, SceneArt.Hex("#9575CD")) })
        {
            var plume = SceneArt.Ball(root, "Plume", new Vector2(28f, 96f), SceneArt.Lighter(tint, 0.4f), SceneArt.Darker(tint, 0.4f), new Vector3(x, 48f, 0f), BaseOrder + 1);
            plume.Object.LocalEulerAngles = new Vector3(0f, 0f, d);
        }

        // The stick's top lies behind the right lobe, one order lower, so it seems to be fixed to
        // the back of the mask.
        SceneArt.Stroke(root, "Stick", [new(56f, -24f), new(70f, -60f), new(82f, -96f)], 9f, Ivory, BaseOrder + 2);
        foreach (var side in new[] { -1f, 1f })
        {
            var lobe = SceneArt.Ball(root, "Lobe", new Vector2(100f, 66f), SceneArt.Lighter(colour, 0.4f), SceneArt.Darker(colour, 0.45f), new Vector3(side * 42f, 0f, 0f), BaseOrder + 3);
            lobe.Object.LocalEulerAngles = new Vector3(0f, 0f, side * -14f);
        }

        // The lobes reach 8 past the middle from either side; the bridge covers that overlap and
        // forms the nose.
        SceneArt.Ball(root, "Bridge", new Vector2(44f, 40f), SceneArt.Lighter(colour, 0.3f), SceneArt.Darker(colour, 0.3f), new Vector3(0f, -8f, 0f), BaseOrder + 4);
        foreach (var side in new[] { -1f, 1f })
        {
            var hole = SceneArt.Ball(root, "EyeHole", new Vector2(44f, 22f), SceneArt.Hex("#1A1033"), SceneArt.Hex("#05020C"), new Vector3(side * 38f, 2f, 0f), BaseOrder + 5);
            hole.Object.LocalEulerAngles = new Vector3(0f, 0f, side * -18f);
            // Mirroring an arc from left to right turns angle a into 180 - a, so -60 to 60 on the
            // right becomes 120 to 240 on the left. Both trace the outer side of the eye, as far
            // as x 76 and -76, close to the stones at 80.
            SceneArt.Stroke(root, "Filigree", SceneArt.Arc(new Vector2(side * 40f, 2f), new Vector2(36f, 22f), side > 0 ? -60f : 120f, side > 0 ? 60f : 240f, 10), 3f, SceneArt.Lighter(colour, 0.7f), BaseOrder + 6);
            SceneArt.Ball(root, "Stone", new Vector2(12f, 12f), Color.White, SceneArt.Hex("#90CAF9"), new Vector3(side * 80f, 8f, 0f), BaseOrder + 6);
        }

        SceneArt.Ball(root, "Jewel", new Vector2(18f, 18f), SceneArt.Hex("#B3E5FC"), SceneArt.Hex("#1565C0"), new Vector3(0f, 20f, 0f), BaseOrder + 6);
        // The moon takes orders +7 and +8, which is why the shine follows at +9.
        Crescent(root, new Vector2(0f, 64f), 24f, 14f, Silver, BaseOrder + 7);
        SceneArt.Shine(root, new Vector2(44f, 12f), new Vector3(-40f, 18f, 0f), BaseOrder + 9, 0.55f, -14f);
    }

    /// <summary>
    /// A crescent moon bowed to the left: strokes along an arc round <paramref name="centre"/>, widest
    /// in the middle and thinning to sharp horns, lit on its outer edge.
    /// </summary>
    private static void Crescent(SceneObject root, Vector2 centre, float radius, float thickness, Color colour, int order)
    {
        // The 170 degrees from 95 to 265 are centred on 180, the left. A stroke has a single
        // width, so the taper is built from 16 short pieces of differing width.
        const int segments = 16;
        const float from = 95f;
        const float to = 265f;
        for (var i = 0; i < segments; i++)
        {
            // The middle of the piece as a fraction of the whole arc, from about 0.03 to 0.97.
            // Sampling there makes the two horns match.
            var middle = (i + 0.5f) / segments;
            // The sine rises from near 0 at one horn to 1 halfway and falls again. With thickness
            // 14 the end pieces would be about 1.4 wide, so the floor of 2 keeps them visible; the
            // middle ones are about 13.9.
            var width = MathF.Max(2f, thickness * MathF.Sin(MathF.PI * middle));
            // Pulling thinner pieces inwards by half the missing width holds the inner edge at
            // radius - thickness / 2, while the outer edge swells. For radius 24 and thickness 14
            // the inner edge stays at 17 and the outer goes from 19 at the horns to nearly 31.
            var inset = (thickness - width) * 0.5f;
            var arc = SceneArt.Arc(centre, new Vector2(radius - inset), from + ((to - from) * i / segments), from + ((to - from) * (i + 1) / segments), 2);
            // The blend is 0, the lightest tone, about 0.35 along the arc, at the upper left, and
            // grows to about 0.62 at the lower horn, so the moon darkens downwards without
            // reaching the full dark tone.
            SceneArt.Stroke(root, "Crescent", arc, width, Color.Lerp(SceneArt.Lighter(colour, 0.35f), SceneArt.Darker(colour, 0.3f), MathF.Abs(middle - 0.35f)), order);
        }

        SceneArt.Stroke(root, "CrescentLight", SceneArt.Arc(centre, new Vector2(radius + (thickness * 0.3f)), 130f, 200f, 10), MathF.Max(2f, thickness * 0.18f), Color.White.WithAlpha(0.55f), order + 1);
    }

    /// <summary>A ballerina in silhouette: arms raised in a crown, tutu flared, one leg lifted behind her.</summary>
    private static void Ballerina(SceneObject root, Vector3 at, float scale, Color colour, int order)
    {
        // The figure is designed at full size round its own centre, with the foot at y -40, and
        // the node then moves and scales it. To stand her on something, place at so that at.Y - 40
        // * scale meets that height. The parts use order to order + 2.
        var dancer = new SceneObject("Ballerina", root) { LocalPosition = at, LocalScale = new Vector3(scale), SortingOrder = order };
        var skin = SceneArt.Lighter(colour, 0.55f);
        // The arc sweeps 220 degrees over the top and stays open below, so the arms rise from the
        // shoulders and close above the head.
        SceneArt.Stroke(dancer, "Arms", SceneArt.Arc(new Vector2(0f, 44f), new Vector2(22f, 22f), -20f, 200f, 12), 5f, skin, order);
        SceneArt.Ball(dancer, "Head", new Vector2(18f, 18f), skin, colour, new Vector3(0f, 52f, 0f), order + 1);
        SceneArt.Shape(dancer, "Bun", ShapeKind.Ellipse, new Vector2(9f, 9f), SceneArt.Darker(colour, 0.5f), new Vector3(4f, 62f, 0f), order + 1);
        SceneArt.Stroke(dancer, "Body", [new(0f, 42f), new(0f, 18f)], 10f, colour, order + 1);
        SceneArt.Stroke(dancer, "Standing", [new(0f, 10f), new(2f, -14f), new(0f, -40f)], 5f, skin, order);
        SceneArt.Stroke(dancer, "Lifted", [new(0f, 12f), new(24f, 4f), new(46f, 12f)], 5f, skin, order);
        // Highest in order and spanning about y 6 to 22, the tutu hides where the body, ending at
        // 18, meets the legs, starting at 10 and 12.
        SceneArt.Ball(dancer, "Tutu", new Vector2(54f, 16f), SceneArt.Lighter(colour, 0.45f), SceneArt.Darker(colour, 0.2f), new Vector3(0f, 14f, 0f), order + 2).Object.LocalEulerAngles = new Vector3(0f, 0f, 10f);
    }

    /// <summary>A ballerina en pointe on the horn of a silver crescent moon, stars around her.</summary>
    private static void MoonDancer(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 196f), colour.WithAlpha(0.55f), Vector3.Zero, BaseOrder);
        Crescent(root, new Vector2(18f, 0f), 78f, 46f, SceneArt.Lighter(colour, 0.2f), BaseOrder + 1);
        // With scale 1.15 her foot comes to y -18 - 46 = -64, close to the moon's lower horn. The
        // moon uses orders +1 and +2, so she stands in front from +4.
        Ballerina(root, new Vector3(22f, -18f, 0f), 1.15f, SceneArt.Hex("#EC407A"), BaseOrder + 4);
        Sparkle(root, new Vector3(62f, 66f, 0f), 28f, BaseOrder + 8);
        Sparkle(root, new Vector3(-60f, 70f, 0f), 20f, BaseOrder + 8);
        Sparkle(root, new Vector3(70f, -52f, 0f), 18f, BaseOrder + 8);
    }

    /// <summary>A full moon glowing with soft craters, a wisp of cloud across it and stars beside.</summary>
    private static void FullMoon(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(200f, 200f), colour.WithAlpha(0.65f), Vector3.Zero, BaseOrder);
        // The second tone is moonlight mixed 45 per cent towards the given colour and then
        // darkened, so the caller's colour tints the disc without replacing its pale face.
        SceneArt.Ball(root, "Moon", new Vector2(150f, 150f), Moonlight, SceneArt.Darker(Color.Lerp(Moonlight, colour, 0.45f), 0.2f), new Vector3(0f, 6f, 0f), BaseOrder + 1);
        // Each entry gives x, y and width, with the height at 0.9 of the width. They are placed to
        // stay inside the moon's radius of 75, since nothing here clips a crater at the edge.
        foreach (var (x, y, d) in new[] { (-30f, 30f, 30f), (28f, 40f, 18f), (20f, -16f, 36f), (-36f, -24f, 16f), (46f, 6f, 12f) })
        {
            SceneArt.Ball(root, "Crater", new Vector2(d, d * 0.9f), SceneArt.Darker(Moonlight, 0.12f).WithAlpha(0.8f), SceneArt.Darker(colour, 0.35f).WithAlpha(0.6f), new Vector3(x, y, 0f), BaseOrder + 2);
        }

        // Shares the moon's centre, and at 166 across stands 8 outside its edge; if the moon
        // moves, the halo has to follow.
        SceneArt.Outline(root, "Halo", ShapeKind.Ellipse, new Vector2(166f, 166f), 3f, SceneArt.Lighter(colour, 0.5f).WithAlpha(0.6f), new Vector3(0f, 6f, 0f), BaseOrder + 3);
        // Three overlapping ellipses, given as x, y and width, merge into one bank from about x
        // -85 to 72. Their order puts them in front of the moon and halo, across its lower edge.
        foreach (var (x, y, w) in new[] { (-30f, -54f, 110f), (24f, -62f, 96f), (-4f, -46f, 70f) })
        {
            SceneArt.Feathered(root, "Cloud", ShapeKind.Ellipse, new Vector2(w, 30f), SceneArt.Hex("#C5CAE9").WithAlpha(0.9f), new Vector3(x, y, 0f), BaseOrder + 4, 8f);
        }

        SceneArt.Shine(root, new Vector2(50f, 22f), new Vector3(-32f, 48f, 0f), BaseOrder + 5, 0.55f, 30f);
        Sparkle(root, new Vector3(72f, 70f, 0f), 28f, BaseOrder + 6);
        Sparkle(root, new Vector3(-76f, 60f, 0f), 20f, BaseOrder + 6);
    }

    /// <summary>An open music box of polished wood with gold trim: a tiny dancer turning on top, notes rising.</summary>
    private static void MusicBox(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 190f), Gold.WithAlpha(0.4f), Vector3.Zero, BaseOrder);
        SceneArt.Rounded(root, "Lid", new Vector2(150f, 62f), 10f, SceneArt.Lighter(colour, 0.2f), SceneArt.Darker(colour, 0.5f), new Vector3(0f, 22f, 0f), BaseOrder + 1);
        SceneArt.Rounded(root, "Mirror", new Vector2(126f, 44f), 8f, SceneArt.Hex("#E3F2FD"), SceneArt.Hex("#90A4AE"), new Vector3(0f, 22f, 0f), BaseOrder + 2);
        SceneArt.Shine(root, new Vector2(40f, 10f), new Vector3(-30f, 30f, 0f), BaseOrder + 3, 0.6f, 0f);
        SceneArt.Rounded(root, "Inside", new Vector2(150f, 22f), 6f, Velvet, SceneArt.Darker(Velvet, 0.5f), new Vector3(0f, -14f, 0f), BaseOrder + 4);
        // At scale 0.72 her foot lands at y 8 - 28.8, about -21, just below the box's top edge at
        // -19. She uses orders +5 to +7 and the box comes at +9, so the foot disappears behind the
        // front and she seems to stand inside.
        Ballerina(root, new Vector3(-2f, 8f, 0f), 0.72f, SceneArt.Hex("#F48FB1"), BaseOrder + 5);
        SceneArt.Rounded(root, "Box", new Vector2(156f, 74f), 12f, SceneArt.Lighter(colour, 0.35f), SceneArt.Darker(colour, 0.55f), new Vector3(0f, -56f, 0f), BaseOrder + 9);
        // Covers y -27 to -17 and so hides the box's upper edge at -19; the base does the same for
        // the bottom edge at -93.
        SceneArt.Rounded(root, "Trim", new Vector2(160f, 10f), 5f, Gold, DeepGold, new Vector3(0f, -22f, 0f), BaseOrder + 10);
        SceneArt.Rounded(root, "Base", new Vector2(164f, 12f), 5f, Gold, DeepGold, new Vector3(0f, -92f, 0f), BaseOrder + 10);
        SceneArt.Ball(root, "Keyhole", new Vector2(12f, 12f), SceneArt.Darker(DeepGold, 0.5f), Color.Black, new Vector3(0f, -54f, 0f), BaseOrder + 11);
        SceneArt.Outline(root, "Plate", ShapeKind.Ellipse, new Vector2(30f, 30f), 3f, Gold, new Vector3(0f, -56f, 0f), BaseOrder + 11);
        // The shaft starts at x 78, exactly the box's right edge, and lies one order behind it, so
        // the key appears to come out of the side.
        SceneArt.Stroke(root, "Key", [new(78f, -56f), new(94f, -56f)], 6f, Gold, BaseOrder + 8);
        SceneArt.Ball(root, "KeyBow", new Vector2(14f, 24f), Gold, DeepGold, new Vector3(94f, -56f, 0f), BaseOrder + 8);
        SceneArt.Glyph(root, "Note", "♪", 40f, Gold, new Vector3(62f, 62f, 0f), BaseOrder + 12);
        SceneArt.Glyph(root, "Note", "♫", 34f, Gold, new Vector3(-62f, 72f, 0f), BaseOrder + 12);
        SceneArt.Shine(root, new Vector2(60f, 12f), new Vector3(-30f, -38f, 0f), BaseOrder + 14, 0.4f, 0f);
    }
}
