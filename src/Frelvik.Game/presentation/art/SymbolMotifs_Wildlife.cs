/*
 * Draws animal heads and a sled from shaded ellipses, strokes and lines hung under the caller's
 * root, layered by offsets from BaseOrder. Fox and Wolf are thin calls to CanineHead, and Toucan
 * and Parrot to BirdHead, so a change in a shared builder alters both of its animals. Where
 * several parts must tilt or stretch together, they hang from a child object that carries the
 * transform.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Art;

internal static partial class SymbolMotifs
{
    /// <summary>
    /// A wild canine's head face-on: pointed ears (diamonds tipped up), a furred head with pale cheeks
    /// and muzzle, bright eyes and a dark nose; <paramref name="narrow"/> sharpens it into a fox.
    /// </summary>
    private static void CanineHead(SceneObject root, Color colour, Color pale, bool narrow)
    {
        SceneArt.Glow(root, new Vector2(196f, 196f), colour.WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        var dark = SceneArt.Darker(colour, 0.55f);
        foreach (var side in new[] { -1f, 1f })
        {
            // The stretch sits on this parent and the 45 degree turn on the squares inside it, so
            // each square becomes a diamond first and is then made taller: about 50 wide and 81
            // high. With both on one object the result would be a tilted rectangle. The head lies
            // in front and hides the lower part.
            var ear = new SceneObject("Ear", root) { LocalPosition = new Vector3(side * 40f, 44f, 0f), LocalEulerAngles = new Vector3(0f, 0f, side * -16f), LocalScale = new Vector3(0.8f, 1.3f, 1f), SortingOrder = BaseOrder + 1 };
            SceneArt.Rounded(ear, "Outer", new Vector2(44f, 44f), 6f, SceneArt.Lighter(colour, 0.2f), dark, Vector3.Zero, BaseOrder + 1).Object.LocalEulerAngles = new Vector3(0f, 0f, 45f);
            SceneArt.Rounded(ear, "Inner", new Vector2(24f, 24f), 4f, SceneArt.Hex("#3E2723"), Color.Black, new Vector3(0f, -2f, 0f), BaseOrder + 2).Object.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        }

        // The narrow flag changes three sizes: this head, the eye height (14 instead of 18) and
        // the muzzle width (44 instead of 56).
        var head = narrow ? new Vector2(118f, 104f) : new Vector2(130f, 112f);
        SceneArt.Ball(root, "Head", head, SceneArt.Lighter(colour, 0.35f), dark, new Vector3(0f, 6f, 0f), BaseOrder + 3);
        foreach (var side in new[] { -1f, 1f })
        {
            var cheek = SceneArt.Ball(root, "Cheek", new Vector2(56f, 40f), pale, SceneArt.Darker(pale, 0.2f), new Vector3(side * 32f, -26f, 0f), BaseOrder + 4);
            // The turn is mirrored by side, so the outer end of each cheek is lifted.
            cheek.Object.LocalEulerAngles = new Vector3(0f, 0f, side * 24f);
            SceneArt.Ball(root, "Eye", new Vector2(20f, narrow ? 14f : 18f), SceneArt.Hex("#FFE082"), SceneArt.Hex("#FF8F00"), new Vector3(side * 26f, 16f, 0f), BaseOrder + 5);
            SceneArt.Shape(root, "Pupil", ShapeKind.Ellipse, new Vector2(7f, 12f), Color.Black, new Vector3(side * 26f, 16f, 0f), BaseOrder + 6);
            // The 3 unit shift is added after mirroring, so both highlights sit to the right of
            // their pupils, as if lit from one direction.
            SceneArt.Shape(root, "Catchlight", ShapeKind.Ellipse, new Vector2(4f, 4f), Color.White, new Vector3((side * 26f) + 3f, 19f, 0f), BaseOrder + 7);
        }

        SceneArt.Ball(root, "Muzzle", new Vector2(narrow ? 44f : 56f, 46f), pale, SceneArt.Darker(pale, 0.25f), new Vector3(0f, -24f, 0f), BaseOrder + 5);
        SceneArt.Ball(root, "Nose", new Vector2(24f, 16f), SceneArt.Hex("#424242"), Color.Black, new Vector3(0f, -10f, 0f), BaseOrder + 6);
        SceneArt.Shape(root, "NoseShine", ShapeKind.Ellipse, new Vector2(8f, 4f), Color.White.WithAlpha(0.7f), new Vector3(-4f, -7f, 0f), BaseOrder + 7);
        // The middle point is 6 units above the ends, which forms the small upturned V under the
        // nose.
        SceneArt.Stroke(root, "Mouth", [new(-10f, -36f), new(0f, -30f), new(10f, -36f)], 3f, SceneArt.Hex("#3E2723"), BaseOrder + 6);
        SceneArt.Shine(root, new Vector2(46f, 14f), new Vector3(-24f, 46f, 0f), BaseOrder + 8, 0.4f, 20f);
    }

    /// <summary>
    /// A pure white muzzle and the narrow proportions are what set this head apart from the wolf's.
    /// </summary>
    private static void Fox(SceneObject root, Color colour) => CanineHead(root, colour, Color.White, narrow: true);

    private static void Wolf(SceneObject root, Color colour) => CanineHead(root, colour, SceneArt.Hex("#ECEFF1"), narrow: false);

    /// <summary>A tropical bird's head in profile facing right: a bright crest, a white eye ring and a big beak.</summary>
    private static void BirdHead(SceneObject root, Color colour, Color beak, bool hooked)
    {
        SceneArt.Glow(root, new Vector2(196f, 196f), colour.WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        var leaf = SceneArt.Hex("#2E7D32");
        SceneArt.Ball(root, "Perch", new Vector2(180f, 22f), SceneArt.Hex("#8D6E63"), SceneArt.Hex("#3E2723"), new Vector3(0f, -78f, 0f), BaseOrder + 1);
        // Ball returns the shape it made, and its Object is the scene node, so the leaf can be
        // turned in the same statement.
        SceneArt.Ball(root, "Leaf", new Vector2(60f, 22f), SceneArt.Lighter(leaf, 0.3f), leaf, new Vector3(-66f, -66f, 0f), BaseOrder + 1).Object.LocalEulerAngles = new Vector3(0f, 0f, 24f);
        SceneArt.Ball(root, "Body", new Vector2(90f, 110f), SceneArt.Lighter(colour, 0.2f), SceneArt.Darker(colour, 0.5f), new Vector3(-26f, -24f, 0f), BaseOrder + 2);
        SceneArt.Ball(root, "Head", new Vector2(84f, 80f), SceneArt.Lighter(colour, 0.35f), SceneArt.Darker(colour, 0.4f), new Vector3(-14f, 34f, 0f), BaseOrder + 3);
        SceneArt.Ball(root, "Throat", new Vector2(46f, 40f), SceneArt.Hex("#FFF59D"), SceneArt.Hex("#FBC02D"), new Vector3(4f, 8f, 0f), BaseOrder + 4);
        if (hooked)
        {
            // The arc runs clockwise from 90 to -60 degrees, starting at the top (26, 54), bulging
            // right to x 54 and ending near (40, 6), so the tip curls down. It is one flat stroke
            // 20 units thick, without the shading of the straight bill.
            SceneArt.Stroke(root, "Beak", SceneArt.Arc(new Vector2(26f, 28f), new Vector2(28f, 26f), 90f, -60f, 10), 20f, beak, BaseOrder + 5);
        }
        else
        {
            var bill = SceneArt.Ball(root, "Beak", new Vector2(110f, 40f), SceneArt.Lighter(beak, 0.35f), SceneArt.Darker(beak, 0.3f), new Vector3(60f, 30f, 0f), BaseOrder + 5);
            // Only the bill itself is turned. The red tip and the dividing line are placed in the
            // root's coordinates, so a new angle or length means moving them by hand.
            bill.Object.LocalEulerAngles = new Vector3(0f, 0f, -12f);
            SceneArt.Feathered(root, "BeakTip", ShapeKind.Ellipse, new Vector2(24f, 20f), SceneArt.Hex("#D32F2F").WithAlpha(0.8f), new Vector3(106f, 22f, 0f), BaseOrder + 6, 6f);
            SceneArt.Line(root, "BeakLine", new Vector2(14f, 26f), new Vector2(100f, 16f), 2.5f, SceneArt.Darker(beak, 0.5f), BaseOrder + 6);
        }

        SceneArt.Ball(root, "EyeRing", new Vector2(26f, 26f), Color.White, SceneArt.Hex("#CFD8DC"), new Vector3(-8f, 44f, 0f), BaseOrder + 6);
        SceneArt.Shape(root, "Eye", ShapeKind.Ellipse, new Vector2(12f, 12f), Color.Black, new Vector3(-6f, 44f, 0f), BaseOrder + 7);
        SceneArt.Shape(root, "Catchlight", ShapeKind.Ellipse, new Vector2(4f, 4f), Color.White, new Vector3(-4f, 47f, 0f), BaseOrder + 8);
        // Each pair holds the wing's x position and its tilt in degrees: the first hangs upright
        // and the second, further back, leans by 10.
        foreach (var (x, d) in new[] { (-40f, 0f), (-60f, 10f) })
        {
            SceneArt.Ball(root, "Wing", new Vector2(34f, 90f), SceneArt.Lighter(colour, 0.1f), SceneArt.Darker(colour, 0.6f), new Vector3(x, -30f, 0f), BaseOrder + 4).Object.LocalEulerAngles = new Vector3(0f, 0f, d);
        }

        SceneArt.Shine(root, new Vector2(34f, 12f), new Vector3(-30f, 62f, 0f), BaseOrder + 9, 0.45f, 20f);
    }

    private static void Toucan(SceneObject root, Color colour) => BirdHead(root, colour, SceneArt.Hex("#FF9800"), hooked: false);

    /// <summary>
    /// The beak colour here goes straight into the hooked stroke, whereas the toucan's is mixed
    /// into lighter and darker shades.
    /// </summary>
    private static void Parrot(SceneObject root, Color colour) => BirdHead(root, colour, SceneArt.Hex("#ECEFF1"), hooked: true);

    /// <summary>A wooden sled with curled iron runners, its slats striped and a scarf trailing.</summary>
    private static void Sled(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 160f), colour.WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        // The whole sled is laid out level and this node tilts it by 12 degrees. The shine hangs
        // from the root instead, so it is given the same 12 itself and must change with this
        // angle.
        var sled = new SceneObject("Sled", root) { LocalEulerAngles = new Vector3(0f, 0f, 12f), SortingOrder = BaseOrder + 1 };
        SceneArt.Feathered(sled, "Snow", ShapeKind.Ellipse, new Vector2(190f, 24f), Color.White.WithAlpha(0.6f), new Vector3(0f, -56f, 0f), BaseOrder + 1, 8f);
        // The points run level at y -40 up to x 60, then climb to x 90 and bend back to (76, 4),
        // which makes the curl. The rope starts at that last point.
        SceneArt.Stroke(sled, "Runner", [new(-80f, -40f), new(60f, -40f), new(84f, -30f), new(90f, -8f), new(76f, 4f)], 8f, SceneArt.Hex("#90A4AE"), BaseOrder + 2);
        foreach (var x in new[] { -50f, 0f, 46f })
        {
            // The struts end at y -10, inside the lowest slat, which spans -13 to 5 and lies in
            // front, so their tops don't show.
            SceneArt.Line(sled, "Strut", new Vector2(x, -40f), new Vector2(x, -10f), 8f, SceneArt.Hex("#78909C"), BaseOrder + 2);
        }

        for (var i = 0; i < 3; i++)
        {
            // Slats are 18 tall and 20 apart, leaving gaps of 2 units. Even ones take the sled's
            // colour and the odd one is off-white. They use offsets 3 to 5, so a fourth slat would
            // reach the rope's 6.
            SceneArt.Rounded(sled, "Slat", new Vector2(156f, 18f), 7f, i % 2 == 0 ? SceneArt.Lighter(colour, 0.3f) : SceneArt.Hex("#F5F5F5"), SceneArt.Darker(colour, 0.4f), new Vector3(0f, -4f + (i * 20f), 0f), BaseOrder + 3 + i);
        }

        SceneArt.Stroke(sled, "Rope", [new(76f, 4f), new(92f, 36f), new(70f, 62f)], 4f, SceneArt.Hex("#FFE0B2"), BaseOrder + 6);
        SceneArt.Shine(root, new Vector2(60f, 10f), new Vector3(-20f, 42f, 0f), BaseOrder + 8, 0.45f, 12f);
        Sparkle(root, new Vector3(-66f, 58f, 0f), 22f, BaseOrder + 9);
    }
}
