/*
 * Draws keepsakes and fire scenes, such as a key, a lamp, a hat and a volcano, out of layered
 * shapes under the given root. Each method begins with a glow at BaseOrder and stacks its parts at
 * fixed offsets above that, with highlights, sparkles or small details near the top. Parts that
 * must turn together hang from a rotated child object, as in Key and Lotus, and are laid out there
 * in unrotated coordinates. Blaze and Volcano build their fire from the shared Flame helper, which
 * takes up three layers per tongue.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Art;

internal static partial class SymbolMotifs
{
    /// <summary>An ornate golden key lying aslant: a looped bow with a jewel, a long shank and a toothed bit.</summary>
    private static void Key(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 180f), colour.WithAlpha(0.5f), Vector3.Zero, BaseOrder);
        // The key is laid out flat along the x axis of this child, and the child's 40 degree turn
        // sets it aslant. Parts added to key take part in the turn; those added to root do not.
        var key = new SceneObject("Key", root) { LocalEulerAngles = new Vector3(0f, 0f, 40f), SortingOrder = BaseOrder + 1 };
        var dark = SceneArt.Darker(colour, 0.45f);
        SceneArt.Line(key, "ShankShadow", new Vector2(-30f, -5f), new Vector2(96f, -5f), 18f, Color.Black.WithAlpha(0.3f), BaseOrder + 1);
        SceneArt.Rounded(key, "Shank", new Vector2(124f, 16f), 8f, SceneArt.Lighter(colour, 0.45f), dark, new Vector3(34f, 0f, 0f), BaseOrder + 2);
        // The two unequal teeth stand near the far end of the shank, which spans x = -28 to 96.
        foreach (var (x, h) in new[] { (76f, 34f), (92f, 26f) })
        {
            // Shifting by half the height puts the tooth's upper edge on the shank's centre line,
            // so there is no gap between them. The shank covers 8 below that line, so the tooth of
            // 34 sticks out by 26 and the one of 26 by 18.
            SceneArt.Rounded(key, "Tooth", new Vector2(12f, h), 3f, SceneArt.Lighter(colour, 0.3f), dark, new Vector3(x, -h * 0.5f, 0f), BaseOrder + 2);
        }

        // Covers the joint where the shank, starting at x = -28, meets the right side of the bow.
        SceneArt.Ball(key, "Collar", new Vector2(22f, 30f), SceneArt.Lighter(colour, 0.4f), dark, new Vector3(-18f, 0f, 0f), BaseOrder + 3);
        SceneArt.Outline(key, "BowShadow", ShapeKind.Ellipse, new Vector2(78f, 78f), 18f, Color.Black.WithAlpha(0.3f), new Vector3(-56f, -5f, 0f), BaseOrder + 3);
        SceneArt.Outline(key, "Bow", ShapeKind.Ellipse, new Vector2(76f, 76f), 16f, colour, new Vector3(-58f, 0f, 0f), BaseOrder + 4);
        SceneArt.Outline(key, "BowLight", ShapeKind.Ellipse, new Vector2(80f, 80f), 3f, SceneArt.Lighter(colour, 0.6f), new Vector3(-58f, 0f, 0f), BaseOrder + 5);
        SceneArt.Ball(key, "Jewel", new Vector2(22f, 22f), SceneArt.Hex("#FF8A80"), SceneArt.Hex("#B71C1C"), new Vector3(-58f, 0f, 0f), BaseOrder + 5);
        // Hangs from root and not from key, so it carries its own 40 degree turn. If the key's
        // angle changes, this one must change too.
        SceneArt.Shine(root, new Vector2(50f, 12f), new Vector3(-10f, 24f, 0f), BaseOrder + 7, 0.5f, 40f);
        Sparkle(root, new Vector3(62f, 62f, 0f), 28f, BaseOrder + 8);
    }

    /// <summary>A golden oil lamp of wishes: a round belly, a long spout, a curled handle and a wisp of magic smoke.</summary>
    private static void Lamp(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 180f), colour.WithAlpha(0.5f), Vector3.Zero, BaseOrder);
        var smoke = SceneArt.Hex("#B39DDB");
        // The wisp begins at (70, -2), almost on the spout's last point (72, -2); moving one means
        // moving the other.
        SceneArt.Stroke(root, "Smoke", [new(70f, -2f), new(80f, 24f), new(62f, 46f), new(76f, 70f), new(60f, 90f)], 12f, smoke.WithAlpha(0.6f), BaseOrder + 1);
        // The arc covers 240 degrees and leaves its opening towards the belly, which is two layers
        // higher and hides where the handle joins.
        SceneArt.Stroke(root, "Handle", SceneArt.Arc(new Vector2(-62f, -14f), new Vector2(26f, 24f), 60f, 300f, 12), 10f, SceneArt.Darker(colour, 0.25f), BaseOrder + 2);
        SceneArt.Stroke(root, "Spout", [new(20f, -20f), new(50f, -16f), new(72f, -2f)], 16f, SceneArt.Darker(colour, 0.1f), BaseOrder + 2);
        SceneArt.Feathered(root, "Shadow", ShapeKind.Ellipse, new Vector2(140f, 16f), Color.Black.WithAlpha(0.35f), new Vector3(0f, -62f, 0f), BaseOrder + 1, 6f);
        // Foot, belly, lid and knob share the axis x = -8, so the lamp's body has to be moved as a
        // group. The foot's lower edge, -54 - 8 = -62, is also the centre line of the shadow.
        SceneArt.Rounded(root, "Foot", new Vector2(60f, 16f), 6f, colour, SceneArt.Darker(colour, 0.5f), new Vector3(-8f, -54f, 0f), BaseOrder + 3);
        SceneArt.Ball(root, "Belly", new Vector2(124f, 66f), SceneArt.Lighter(colour, 0.5f), SceneArt.Darker(colour, 0.45f), new Vector3(-8f, -22f, 0f), BaseOrder + 4);
        SceneArt.Ball(root, "Lid", new Vector2(52f, 26f), SceneArt.Lighter(colour, 0.35f), SceneArt.Darker(colour, 0.4f), new Vector3(-8f, 10f, 0f), BaseOrder + 5);
        SceneArt.Ball(root, "Knob", new Vector2(16f, 16f), SceneArt.Hex("#80DEEA"), SceneArt.Hex("#00838F"), new Vector3(-8f, 26f, 0f), BaseOrder + 6);
        // The band runs along the belly's middle line, y = -22, and stops 6 short of its edges at
        // x = -70 and 54, so it does not poke out of the round side.
        SceneArt.Line(root, "Band", new Vector2(-64f, -22f), new Vector2(48f, -22f), 4f, SceneArt.Darker(colour, 0.35f), BaseOrder + 6);
        SceneArt.Shine(root, new Vector2(50f, 14f), new Vector3(-30f, -8f, 0f), BaseOrder + 7, 0.65f, 8f);
        Sparkle(root, new Vector3(66f, 60f, 0f), 26f, BaseOrder + 8);
        Sparkle(root, new Vector3(-60f, 50f, 0f), 18f, BaseOrder + 8);
    }

    /// <summary>A tall green top hat with a gold-buckled band and a clover tucked in.</summary>
    private static void Hat(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(190f, 190f), colour.WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        SceneArt.Ball(root, "Brim", new Vector2(180f, 44f), SceneArt.Lighter(colour, 0.2f), SceneArt.Darker(colour, 0.55f), new Vector3(0f, -60f, 0f), BaseOrder + 1);
        // The crown spans y = -61 to 69. Its foot therefore sits on the brim's centre at -60, and
        // the equally wide ellipse at 68 rounds off its flat upper edge.
        SceneArt.Rounded(root, "Crown", new Vector2(110f, 130f), 14f, SceneArt.Lighter(colour, 0.3f), SceneArt.Darker(colour, 0.45f), new Vector3(0f, 4f, 0f), BaseOrder + 2);
        SceneArt.Ball(root, "Top", new Vector2(110f, 26f), SceneArt.Lighter(colour, 0.45f), colour, new Vector3(0f, 68f, 0f), BaseOrder + 3);
        // The band is 2 wider than the crown, so it wraps over both sides; the buckle shares its
        // centre at y = -36.
        SceneArt.Rounded(root, "Band", new Vector2(112f, 26f), 4f, SceneArt.Hex("#3E2723"), SceneArt.Hex("#1B0F0B"), new Vector3(0f, -36f, 0f), BaseOrder + 4);
        SceneArt.Outline(root, "Buckle", ShapeKind.RoundedRectangle, new Vector2(34f, 30f), 6f, Gold, new Vector3(0f, -36f, 0f), BaseOrder + 5, 4f);
        foreach (var (x, y) in new[] { (36f, -14f), (48f, -22f), (38f, -28f) })
        {
            SceneArt.Ball(root, "Clover", new Vector2(20f, 20f), SceneArt.Hex("#9CCC65"), SceneArt.Hex("#33691E"), new Vector3(x, y, 0f), BaseOrder + 6);
        }

        SceneArt.Shine(root, new Vector2(18f, 80f), new Vector3(-32f, 10f, 0f), BaseOrder + 7, 0.35f, 0f);
    }

    /// <summary>A curved wooden pipe with a smoking bowl.</summary>
    private static void Pipe(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(190f, 170f), colour.WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        SceneArt.Stroke(root, "Smoke", [new(34f, 40f), new(20f, 60f), new(40f, 80f), new(26f, 96f)], 12f, Color.White.WithAlpha(0.45f), BaseOrder + 1);
        // Follows the stem's curve 6 lower and is drawn wider, 18 against 14, so a dark edge shows
        // beneath the stem.
        SceneArt.Stroke(root, "StemShadow", [new(-86f, 10f), new(-40f, -18f), new(0f, -34f)], 18f, Color.Black.WithAlpha(0.3f), BaseOrder + 2);
        // The last point, x = 4, lies inside the bowl, whose left edge is at x = -1. The bowl is
        // drawn later in the stack and hides the stem's end.
        SceneArt.Stroke(root, "Stem", [new(-88f, 16f), new(-42f, -12f), new(4f, -28f)], 14f, SceneArt.Darker(colour, 0.2f), BaseOrder + 3);
        SceneArt.Rounded(root, "Bit", new Vector2(26f, 12f), 5f, SceneArt.Hex("#37474F"), SceneArt.Hex("#102027"), new Vector3(-88f, 16f, 0f), BaseOrder + 4).Object.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        SceneArt.Rounded(root, "Bowl", new Vector2(70f, 86f), 26f, SceneArt.Lighter(colour, 0.35f), SceneArt.Darker(colour, 0.5f), new Vector3(34f, -14f, 0f), BaseOrder + 5);
        // The ash is centred at y = 28, right by the bowl's upper edge at 29, so it reads as the
        // opening; the smoke starts just above it at y = 40.
        SceneArt.Ball(root, "Ash", new Vector2(58f, 18f), SceneArt.Hex("#FF7043"), SceneArt.Hex("#3E2723"), new Vector3(34f, 28f, 0f), BaseOrder + 6);
        SceneArt.Rounded(root, "Ring", new Vector2(72f, 10f), 4f, Gold, DeepGold, new Vector3(34f, 12f, 0f), BaseOrder + 6);
        SceneArt.Shine(root, new Vector2(14f, 50f), new Vector3(18f, -14f, 0f), BaseOrder + 7, 0.45f, 0f);
    }

    /// <summary>A lotus in bloom floating on a lily pad: pointed petals opening round a golden heart.</summary>
    private static void Lotus(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 180f), colour.WithAlpha(0.5f), Vector3.Zero, BaseOrder);
        SceneArt.Ball(root, "Pad", new Vector2(190f, 56f), SceneArt.Hex("#66BB6A"), SceneArt.Hex("#1B5E20"), new Vector3(0f, -56f, 0f), BaseOrder + 1);
        // Mirrored pairs go from the outermost to the upright petal with rising layers, so the
        // inner petals overlap the outer ones. The third number is an offset from BaseOrder.
        foreach (var (degrees, length, order) in new[] { (-70f, 80f, 2), (70f, 80f, 2), (-40f, 96f, 3), (40f, 96f, 3), (-14f, 108f, 4), (14f, 108f, 4), (0f, 112f, 5) })
        {
            // This object is the hinge at the flower's base. Turning it fans the petal out around
            // (0, -40) instead of spinning it about its own middle.
            var petal = new SceneObject("Petal", root) { LocalPosition = new Vector3(0f, -40f, 0f), LocalEulerAngles = new Vector3(0f, 0f, degrees), SortingOrder = BaseOrder + order };
            // An offset of 0.48 of the length leaves the petal's lower end just behind the hinge:
            // the upright one, 112 long, runs from about -2 to 110.
            SceneArt.Ball(petal, "Leaf", new Vector2(40f, length), SceneArt.Lighter(colour, 0.55f), SceneArt.Darker(colour, 0.25f), new Vector3(0f, length * 0.48f, 0f), BaseOrder + order);
            SceneArt.Line(petal, "Vein", new Vector2(0f, length * 0.15f), new Vector2(0f, length * 0.8f), 2f, SceneArt.Darker(colour, 0.35f).WithAlpha(0.6f), BaseOrder + order);
        }

        SceneArt.Ball(root, "Heart", new Vector2(30f, 18f), FlameYellow, DeepGold, new Vector3(0f, -24f, 0f), BaseOrder + 6);
        Sparkle(root, new Vector3(62f, 58f, 0f), 24f, BaseOrder + 7);
    }

    /// <summary>A roaring blaze: tongues of fire leaping from a bed of glowing coals.</summary>
    private static void Blaze(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 196f), FlameOrange.WithAlpha(0.55f), Vector3.Zero, BaseOrder);
        // Outer tongues lean outwards, as a positive angle tilts to the left. They share the same
        // base layer, so they take up BaseOrder + 1 to + 3, below the core and the coals.
        foreach (var (x, h, d) in new[] { (-46f, 110f, 14f), (44f, 116f, -14f), (0f, 170f, 0f), (-20f, 130f, 6f), (22f, 140f, -6f) })
        {
            Flame(root, new Vector3(x, -70f, 0f), h, d, BaseOrder + 1);
        }

        SceneArt.Feathered(root, "Core", ShapeKind.Ellipse, new Vector2(50f, 80f), SceneArt.Lighter(colour, 0.6f).WithAlpha(0.85f), new Vector3(0f, -26f, 0f), BaseOrder + 5, 16f);
        foreach (var (x, d) in new[] { (-44f, 30f), (0f, 36f), (42f, 28f) })
        {
            // The coals are centred at y = -76, a little under the tongues' starting height of
            // -70, so they hide the feet of the flames.
            SceneArt.Ball(root, "Coal", new Vector2(d * 1.4f, d), SceneArt.Hex("#FF7043"), SceneArt.Hex("#3E2723"), new Vector3(x, -76f, 0f), BaseOrder + 6);
        }
    }

    /// <summary>A volcano erupting: a dark cone streaked with lava under a fountain of fire and flying rocks.</summary>
    private static void Volcano(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 196f), colour.WithAlpha(0.5f), new Vector3(0f, 20f, 0f), BaseOrder);
        // The tongues start at y = 14, yet a flame's body reaches a tenth of its height below its
        // start: the middle one, 120 high, goes down to 2, the height of the crater.
        foreach (var (x, h, d) in new[] { (-16f, 90f, 20f), (16f, 90f, -20f), (0f, 120f, 0f) })
        {
            Flame(root, new Vector3(x, 14f, 0f), h, d, BaseOrder + 1);
        }

        var rock = SceneArt.Hex("#4E342E");
        // Only the upper part of this big ellipse is meant as the mountain. It tops out at y = 5,
        // and the crater at y = 2 caps it.
        SceneArt.Ball(root, "Cone", new Vector2(200f, 150f), SceneArt.Lighter(rock, 0.2f), SceneArt.Darker(rock, 0.6f), new Vector3(0f, -70f, 0f), BaseOrder + 3);
        SceneArt.Ball(root, "Crater", new Vector2(56f, 18f), FlameYellow, colour, new Vector3(0f, 2f, 0f), BaseOrder + 4);
        // Both streams start at y = 0 within the crater, so the lava seems to spill from it before
        // running down either flank.
        foreach (var points in new[] { new Vector2[] { new(-10f, 0f), new(-26f, -30f), new(-30f, -62f) }, new Vector2[] { new(12f, 0f), new(30f, -24f), new(46f, -52f) } })
        {
            SceneArt.Stroke(root, "Lava", points, 10f, SceneArt.Lighter(colour, 0.2f), BaseOrder + 5);
        }

        foreach (var (x, y) in new[] { (-60f, 70f), (64f, 58f), (-34f, 90f) })
        {
            SceneArt.Ball(root, "Bomb", new Vector2(16f, 16f), FlameYellow, colour, new Vector3(x, y, 0f), BaseOrder + 6);
        }
    }
}
