/*
 * Builds pictures as trees of flat shapes under the root passed in, with one colour to tint them.
 * The methods return nothing and only add children to that root. The order argument, an offset
 * from BaseOrder that starts at +0 with the glow, decides depth: a higher order covers a lower
 * one. Outlines come from a larger, darker shape laid under the coloured one. Limb and Scallop do
 * this for whole groups and take up two and three consecutive orders, which callers must allow
 * for. Pieces that tilt or swing hang on their own rotated node.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Art;

/// <summary>
/// The sunlit reef's pictures: a scallop shell, a starfish, a seahorse, a ship's anchor, an octopus,
/// a sea turtle, a shark, the diver in mask and snorkel, the pearl wild in its open clam, the
/// mermaid and the sunken treasure.
/// </summary>
internal static partial class SymbolMotifs
{
    /// <summary>
    /// Light and dark ends of the skin shading, used as a pair for the diver's face and for the
    /// mermaid's face, neck and waist, so a change here alters both pictures.
    /// </summary>
    private static readonly Color ReefSkin = SceneArt.Hex("#FFD3B8");
    private static readonly Color ReefSkinDark = SceneArt.Hex("#C98A6A");
    /// <summary>
    /// Outline colour of the bubbles around both the diver and the treasure chest.
    /// </summary>
    private static readonly Color ReefBubble = SceneArt.Hex("#E1F5FE");
    /// <summary>
    /// The chest's wood; the darker partner below also colours its plank line and keyhole, and is
    /// darkened once more for the chest's edges.
    /// </summary>
    private static readonly Color ReefWood = SceneArt.Hex("#8D5A2B");
    private static readonly Color ReefWoodDark = SceneArt.Hex("#3E2210");

    /// <summary>A chain of balls through <paramref name="joints"/> and between them, each with its own size and a darker edge under it: a tapering limb.</summary>
    private static void Limb(SceneObject parent, string name, IReadOnlyList<(Vector2 At, float Size)> joints, Color light, Color dark, int order)
    {
        // A ball between each two joints as well, so the limb reads as one smooth piece.
        var points = new List<(Vector2 At, float Size)>();
        // Turns n joints into 2n - 1 points, so the seahorse's 9 joints give 17 balls. One joint
        // gives a single ball, and an empty list draws nothing.
        for (var i = 0; i < joints.Count; i++)
        {
            if (i > 0)
            {
                // The in-between ball takes the mean place and the mean size of its neighbours.
                // Joints (-2, 34) size 40 and (4, 10) size 58 give (1, 22) size 49. It must be
                // added before the joint itself to keep the points in order along the limb.
                points.Add(((joints[i - 1].At + joints[i].At) / 2f, (joints[i - 1].Size + joints[i].Size) / 2f));
            }

            points.Add(joints[i]);
        }

        foreach (var (at, size) in points)
        {
            // The edges share one order and the fills share the next, so a ball's edge cannot cut
            // across its neighbour's fill. What remains visible is a single dark rim round the
            // joined limb instead of a ring round each ball.
            SceneArt.Shape(parent, name + "Edge", ShapeKind.Ellipse, new Vector2(size + 8f, size + 8f), SceneArt.Darker(dark, 0.45f), new Vector3(at, 0f), order);
        }

        foreach (var (at, size) in points)
        {
            // The fill sits 6% of its size to the left and up, which thickens the rim on the lower
            // right. At size 20 the shift is 1.2, so the rim of 4 becomes 2.8 on the left and 5.2
            // on the right.
            SceneArt.Ball(parent, name, new Vector2(size, size), light, dark, new Vector3(at - new Vector2(size * 0.06f, -size * 0.06f), 0f), order + 1);
        }
    }

    /// <summary>A scallop's fan of ribs from its hinge at <paramref name="hinge"/>, <paramref name="reach"/> tall.</summary>
    private static void Scallop(SceneObject parent, Vector2 hinge, float reach, Color colour, int order)
    {
        // An odd count puts one rib upright in the middle and makes both outermost ribs
        // even-numbered, so the fan comes out symmetrical in tint and layer.
        const int Ribs = 9;
        // The first pass lays down the dark edges and the second the coloured ribs. Each pass
        // makes its own rib nodes, 18 in all, with the same angles in both so that edge and fill
        // line up.
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < Ribs; i++)
            {
                // Spreads the ribs evenly from -56 to 56 degrees. With 9 ribs the step is 112 / 8
                // = 14, so the angles run -56, -42, -28 and on, with 0 at the fifth. Dividing by
                // Ribs - 1 is what makes the last rib land on 56.
                var degrees = -56f + (i * 112f / (Ribs - 1));
                // The node sits on the hinge and carries the rotation, so whatever is placed up
                // its own y axis swings round the hinge as one piece.
                var rib = new SceneObject("Rib", parent) { LocalPosition = new Vector3(hinge, 0f), LocalEulerAngles = new Vector3(0f, 0f, degrees) };
                var width = reach * 0.26f;
                if (pass == 0)
                {
                    // The edge is 8 larger both ways but centred slightly lower than the rib, at
                    // 0.48 of the reach instead of 0.5. That leaves a thin rim at the tip: for a
                    // reach of 142 the edge ends at about 143.2 and the rib at 142.
                    SceneArt.Shape(rib, "RibEdge", ShapeKind.Ellipse, new Vector2(width + 8f, reach + 8f), SceneArt.Darker(colour, 0.55f), new Vector3(0f, reach * 0.48f, 0f), order);
                }
                else
                {
                    var light = i % 2 == 0 ? SceneArt.Lighter(colour, 0.45f) : SceneArt.Lighter(colour, 0.2f);
                    // Centred at half its own height, the rib starts at the hinge and ends exactly
                    // at the reach. Odd ribs go one order above even ones, so overlapping
                    // neighbours are layered by number, and the fan as a whole fills order to
                    // order + 2.
                    SceneArt.Ball(rib, "Rib", new Vector2(width, reach), light, SceneArt.Darker(colour, 0.3f), new Vector3(0f, reach * 0.5f, 0f), order + 1 + (i % 2));
                }
            }
        }
    }

    private static void Seashell(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 190f), colour.WithAlpha(0.4f), Vector3.Zero, BaseOrder);
        // Takes orders +2 to +4, which leaves +1 for the ears behind the fan and +5 for the growth
        // lines and hinge in front of it. The tips reach y = -60 + 142 = 82 in the middle.
        Scallop(root, new Vector2(0f, -60f), 142f, colour, BaseOrder + 2);
        foreach (var side in new[] { -1f, 1f })
        {
            // Multiplying both the x offset and the angle by side mirrors one ear into the other.
            var ear = new SceneObject("Ear", root) { LocalPosition = new Vector3(side * 20f, -70f, 0f), LocalEulerAngles = new Vector3(0f, 0f, side * -30f) };
            SceneArt.Rounded(ear, "Ear", new Vector2(34f, 26f), 6f, SceneArt.Lighter(colour, 0.2f), SceneArt.Darker(colour, 0.45f), Vector3.Zero, BaseOrder + 1);
        }

        foreach (var radius in new[] { 62f, 104f })
        {
            // The arcs share the fan's hinge point as their centre, so they cross the ribs at a
            // constant distance from it. Running from 36 to 144 degrees they cover 54 degrees
            // either side of upright, just inside the 56 of the outermost ribs. Moving the hinge
            // means moving this centre too.
            SceneArt.Stroke(root, "Growth", SceneArt.Arc(new Vector2(0f, -60f), new Vector2(radius, radius), 36f, 144f, 16), 2.5f, SceneArt.Darker(colour, 0.35f).WithAlpha(0.6f), BaseOrder + 5);
        }

        // Covers y -81 to -59, which hides the point at y = -60 where the ribs all meet.
        SceneArt.Ball(root, "Hinge", new Vector2(30f, 22f), SceneArt.Lighter(colour, 0.3f), SceneArt.Darker(colour, 0.4f), new Vector3(0f, -70f, 0f), BaseOrder + 5);
        SceneArt.Shine(root, new Vector2(36f, 12f), new Vector3(-34f, 40f, 0f), BaseOrder + 6, 0.45f, 40f);
        Sparkle(root, new Vector3(62f, 66f, 0f), 28f, BaseOrder + 7);
    }

    private static void Starfish(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 196f), colour.WithAlpha(0.4f), Vector3.Zero, BaseOrder);
        // The tilt and the small drop sit on this node, so the arms can be laid out about a plain
        // origin while the glow on the root stays level.
        var star = new SceneObject("Starfish", root) { LocalPosition = new Vector3(0f, -6f, 0f), LocalEulerAngles = new Vector3(0f, 0f, -8f) };
        // The dark edges of all five arms lie at +1 and the fills at +2, so where two arms meet
        // near the middle no edge shows on top of a neighbour's fill.
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < 5; i++)
            {
                // A fifth of a turn each, 0, 72, 144, 216 and 288 degrees. The arm's shapes are
                // then placed along its own y axis, outward from the star's centre.
                var arm = new SceneObject("Arm", star) { LocalEulerAngles = new Vector3(0f, 0f, i * 72f) };
                if (pass == 0)
                {
                    Trapezoid(arm, "ArmEdge", new Vector2(0f, 44f), 26f, 62f, 88f, SceneArt.Darker(colour, 0.55f), SceneArt.Darker(colour, 0.6f), BaseOrder + 1);
                    SceneArt.Shape(arm, "TipEdge", ShapeKind.Ellipse, new Vector2(28f, 28f), SceneArt.Darker(colour, 0.55f), new Vector3(0f, 88f, 0f), BaseOrder + 1);
                }
                else
                {
                    Trapezoid(arm, "Arm", new Vector2(0f, 44f), 18f, 54f, 84f, SceneArt.Lighter(colour, 0.35f), colour, BaseOrder + 2);
                    SceneArt.Ball(arm, "Tip", new Vector2(20f, 20f), SceneArt.Lighter(colour, 0.35f), SceneArt.Lighter(colour, 0.1f), new Vector3(0f, 86f, 0f), BaseOrder + 2);
                    foreach (var y in new[] { 26f, 46f, 66f })
                    {
                        // Bumps go at +4, above the centre disc at +3. The innermost one needs
                        // this: at 26 from the middle it lies within the disc's radius of 30 and
                        // would otherwise be covered.
                        SceneArt.Ball(arm, "Bump", new Vector2(11f, 11f), SceneArt.Hex("#FFF3E0"), SceneArt.Lighter(colour, 0.4f), new Vector3(0f, y, 0f), BaseOrder + 4);
                    }
                }
            }
        }

        // Hides the inner ends of the arms where they crowd together at the origin.
        SceneArt.Ball(star, "Centre", new Vector2(60f, 60f), SceneArt.Lighter(colour, 0.45f), colour, Vector3.Zero, BaseOrder + 3);
        SceneArt.Ball(star, "Mouth", new Vector2(14f, 14f), SceneArt.Hex("#FFF3E0"), SceneArt.Lighter(colour, 0.3f), Vector3.Zero, BaseOrder + 4);
        SceneArt.Shine(star, new Vector2(26f, 10f), new Vector3(-10f, 12f, 0f), BaseOrder + 5, 0.6f, 30f);
    }

    private static void Seahorse(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(180f, 200f), colour.WithAlpha(0.4f), Vector3.Zero, BaseOrder);
        var light = SceneArt.Lighter(colour, 0.3f);
        var dark = SceneArt.Darker(colour, 0.35f);
        SceneArt.Ball(root, "Fin", new Vector2(36f, 58f), SceneArt.Lighter(colour, 0.6f).WithAlpha(0.9f), colour.WithAlpha(0.8f), new Vector3(-40f, 4f, 0f), BaseOrder + 1);
        foreach (var y in new[] { -14f, 4f, 22f })
        {
            // The rays fan out from the body: the inner end uses 0.6 of the outer height, so the
            // top ray climbs from 13.2 to 22 and the bottom one falls from -8.4 to -14.
            SceneArt.Line(root, "FinRay", new Vector2(-26f, y * 0.6f), new Vector2(-54f, y), 2f, dark, BaseOrder + 2);
        }

        // The joints run from the neck down through the widest part and into the tail, where the
        // last ones turn right, up and back left to form the curl. Sizes drop from 58 to 12 along
        // the way. Order matters, since balls are also added between neighbours in this list.
        Limb(root, "Body",
        [
            (new Vector2(-2f, 34f), 40f),
            (new Vector2(4f, 10f), 58f),
            (new Vector2(4f, -16f), 58f),
            (new Vector2(-4f, -40f), 40f),
            (new Vector2(0f, -60f), 30f),
            (new Vector2(14f, -74f), 24f),
            (new Vector2(30f, -74f), 20f),
            (new Vector2(38f, -60f), 16f),
            (new Vector2(28f, -52f), 12f),
        ], light, dark, BaseOrder + 3);
        // The snout has its own node for the downward tilt. Its fill at +5 goes under the head at
        // +6, so the head hides the root and only the muzzle sticks out.
        var snout = new SceneObject("Snout", root) { LocalPosition = new Vector3(40f, 50f, 0f), LocalEulerAngles = new Vector3(0f, 0f, -16f) };
        SceneArt.Rounded(snout, "SnoutEdge", new Vector2(58f, 26f), 12f, SceneArt.Darker(dark, 0.45f), SceneArt.Darker(dark, 0.45f), Vector3.Zero, BaseOrder + 3);
        SceneArt.Rounded(snout, "Snout", new Vector2(52f, 18f), 9f, light, colour, new Vector3(2f, 0f, 0f), BaseOrder + 5);
        // Shares order +3 with the edges of the body and snout, below their fills, so the head
        // joins the neck without a dark line between them.
        SceneArt.Shape(root, "HeadEdge", ShapeKind.Ellipse, new Vector2(62f, 56f), SceneArt.Darker(dark, 0.45f), new Vector3(6f, 60f, 0f), BaseOrder + 3);
        SceneArt.Ball(root, "Head", new Vector2(54f, 48f), light, dark, new Vector3(6f, 60f, 0f), BaseOrder + 6);
        foreach (var (x, y) in new[] { (-8f, 86f), (6f, 90f), (18f, 84f) })
        {
            // The crest stays at +2, behind the head and its edge, so only the tops of the three
            // tufts show.
            SceneArt.Ball(root, "Crest", new Vector2(16f, 22f), SceneArt.Lighter(colour, 0.45f), dark, new Vector3(x, y, 0f), BaseOrder + 2);
        }

        // At +5 it lies over the body fill, which Limb puts at +4, and under the plate lines at
        // +6.
        SceneArt.Ball(root, "Belly", new Vector2(30f, 64f), SceneArt.Hex("#FFF9C4"), SceneArt.Lighter(colour, 0.4f), new Vector3(18f, -2f, 0f), BaseOrder + 5);
        foreach (var y in new[] { -22f, -8f, 6f, 20f })
        {
            SceneArt.Line(root, "Plate", new Vector2(6f, y), new Vector2(30f, y - 2f), 2.5f, SceneArt.Darker(colour, 0.2f), BaseOrder + 6);
        }

        SceneArt.Ball(root, "Eye", new Vector2(18f, 18f), Color.White, SceneArt.Hex("#CFD8DC"), new Vector3(12f, 64f, 0f), BaseOrder + 7);
        SceneArt.Ball(root, "Pupil", new Vector2(9f, 10f), SceneArt.Hex("#37474F"), SceneArt.Hex("#000000"), new Vector3(14f, 64f, 0f), BaseOrder + 8);
        SceneArt.Shine(root, new Vector2(22f, 10f), new Vector3(-4f, 70f, 0f), BaseOrder + 8, 0.55f, 30f);
    }

    private static void Anchor(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 200f), colour.WithAlpha(0.4f), Vector3.Zero, BaseOrder);
        var edge = SceneArt.Darker(colour, 0.6f);
        var light = SceneArt.Lighter(colour, 0.45f);
        // Stored as an array because the points serve three times: as the stroke of both passes
        // and, by index, for the two places where the flukes sit.
        var arc = SceneArt.Arc(new Vector2(0f, -10f), new Vector2(70f, 66f), 196f, 344f, 18).ToArray();
        // Draws the whole anchor twice from the same coordinates, dark at width 30 and then
        // coloured at width 20, which leaves a rim of about 5 along the straight pieces. Finishing
        // all dark pieces below all coloured ones keeps the crossings of shank, stock and arms
        // free of dark lines. The gap at +2 is used by the fluke edges.
        foreach (var (width, tint, order) in new[] { (30f, edge, BaseOrder + 1), (20f, colour, BaseOrder + 3) })
        {
            SceneArt.Outline(root, "Ring", ShapeKind.Ellipse, new Vector2(38f, 38f), width * 0.5f, tint, new Vector3(0f, 78f, 0f), order);
            SceneArt.Line(root, "Shank", new Vector2(0f, 60f), new Vector2(0f, -74f), width, tint, order);
            SceneArt.Stroke(root, "Stock", [new(-54f, 44f), new(54f, 44f)], width, tint, order);
            SceneArt.Stroke(root, "Arms", arc, width, tint, order);
        }

        foreach (var side in new[] { -1f, 1f })
        {
            // The arc starts at 196 degrees on the left and ends at 344 on the right, so the first
            // point belongs to the left fluke and the last to the right one. Taking them from the
            // array keeps the flukes on the arms if the arc changes.
            var tip = arc[side < 0f ? 0 : arc.Length - 1];
            var fluke = new SceneObject("Fluke", root) { LocalPosition = new Vector3(tip, 0f), LocalEulerAngles = new Vector3(0f, 0f, side * -38f) };
            // The fluke's edge lies over the dark strokes but under the coloured ones at +3, and
            // its fill at +4 lies over both, so arm and fluke run together without an outline
            // across the joint.
            Trapezoid(fluke, "FlukeEdge", new Vector2(0f, 6f), 0f, 52f, 54f, edge, edge, BaseOrder + 2);
            Trapezoid(fluke, "Fluke", new Vector2(0f, 5f), 0f, 38f, 40f, light, colour, BaseOrder + 4);
        }

        // Centred at y = -76, the lowest point of the arc (-10 - 66), where it covers the meeting
        // of shank and arms.
        SceneArt.Ball(root, "Crown", new Vector2(30f, 30f), light, colour, new Vector3(0f, -76f, 0f), BaseOrder + 4);
        SceneArt.Ball(root, "StockEnd", new Vector2(22f, 22f), light, colour, new Vector3(-58f, 44f, 0f), BaseOrder + 4);
        SceneArt.Ball(root, "StockEnd", new Vector2(22f, 22f), light, colour, new Vector3(58f, 44f, 0f), BaseOrder + 4);
        SceneArt.Line(root, "Shine", new Vector2(-4f, 56f), new Vector2(-4f, -50f), 4f, Color.White.WithAlpha(0.6f), BaseOrder + 5);
        SceneArt.Stroke(root, "ArcShine", SceneArt.Arc(new Vector2(0f, -10f), new Vector2(66f, 62f), 206f, 240f, 6), 4f, Color.White.WithAlpha(0.55f), BaseOrder + 5);
    }

    private static void Octopus(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(200f, 196f), colour.WithAlpha(0.4f), Vector3.Zero, BaseOrder);
        var light = SceneArt.Lighter(colour, 0.3f);
        var dark = SceneArt.Darker(colour, 0.35f);
        for (var k = 0; k < 8; k++)
        {
            // Maps arms 0 to 7 onto -1 to 1: arm 0 gives -1, arm 3 about -0.14 and arm 7 gives 1.
            // With an even count no arm hangs exactly in the middle.
            var spread = (k - 3.5f) / 3.5f;
            var points = new List<(Vector2, float)>();
            for (var step = 0; step <= 9; step++)
            {
                var t = step / 9f;
                // The root starts at 40 times the spread and the tip ends at 98 times it, so outer
                // arms reach wider. The sine makes one full wave of 7 units and is zero at both
                // ends, so the wiggle bends the arm without moving root or tip. Its sign
                // alternates, so neighbours bend opposite ways.
                var x = (spread * 40f) + (spread * 58f * t) + (MathF.Sin(t * MathF.PI * 2f) * 7f * (k % 2 == 0 ? 1f : -1f));
                // Each arm falls from y = 2, and the squared term lifts its end in proportion to
                // the spread. The outermost tips finish at 2 - 80 + 46 = -32 and the two inner
                // ones near -71, which gives the splayed outline.
                var y = 2f - (80f * t) + (46f * t * t * MathF.Abs(spread));
                // Tapers from 28 at the root to 11 at the tip.
                points.Add((new Vector2(x, y), 28f - (17f * t)));
            }

            // Even arms use +1 and +2, odd arms +3 and +4, because Limb needs two orders.
            // Neighbours thus overlap cleanly, and the suckers at +5 clear both sets.
            Limb(root, "Arm", points, light, dark, BaseOrder + 1 + (k % 2 == 0 ? 0 : 2));
            foreach (var step in new[] { 3, 5, 7 })
            {
                // These indices fit the ten points made above, 0 to 9; a shorter arm would have to
                // change them too. The size stored with the point scales the sucker, about 8 wide
                // at step 3 and less towards the tip.
                var (at, size) = points[step];
                SceneArt.Shape(root, "Sucker", ShapeKind.Ellipse, new Vector2(size * 0.36f, size * 0.36f), SceneArt.Hex("#F8BBD0"), new Vector3(at + new Vector2(0f, -size * 0.15f), 0f), BaseOrder + 5);
            }
        }

        // Head and edge go above all arm layers, which hides the points where the arms begin
        // beneath the head.
        SceneArt.Shape(root, "HeadEdge", ShapeKind.Ellipse, new Vector2(128f, 116f), SceneArt.Darker(dark, 0.45f), new Vector3(0f, 36f, 0f), BaseOrder + 6);
        SceneArt.Ball(root, "Head", new Vector2(120f, 108f), SceneArt.Lighter(colour, 0.4f), dark, new Vector3(-4f, 40f, 0f), BaseOrder + 7);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Ball(root, "Eye", new Vector2(28f, 32f), Color.White, SceneArt.Hex("#CFD8DC"), new Vector3(side * 24f, 24f, 0f), BaseOrder + 8);
            // The shift of 3 is added after mirroring, so both pupils move right and the eyes look
            // the same way. Multiplied by side, they would squint or drift apart.
            SceneArt.Ball(root, "Pupil", new Vector2(14f, 18f), SceneArt.Hex("#37474F"), SceneArt.Hex("#000000"), new Vector3((side * 24f) + 3f, 22f, 0f), BaseOrder + 9);
            SceneArt.Shape(root, "Glint", ShapeKind.Ellipse, new Vector2(5f, 5f), Color.White, new Vector3((side * 24f) + 1f, 27f, 0f), BaseOrder + 10);
            SceneArt.Shape(root, "Cheek", ShapeKind.Ellipse, new Vector2(18f, 10f), SceneArt.Hex("#FF80AB").WithAlpha(0.6f), new Vector3(side * 40f, 6f, 0f), BaseOrder + 8);
        }

        SceneArt.Stroke(root, "Smile", SceneArt.Arc(new Vector2(0f, 8f), new Vector2(14f, 8f), 200f, 340f, 8), 4f, SceneArt.Darker(colour, 0.6f), BaseOrder + 8);
        foreach (var (x, y, size) in new[] { (-30f, 70f, 12f), (26f, 76f, 8f), (0f, 62f, 6f) })
        {
            SceneArt.Shape(root, "Spot", ShapeKind.Ellipse, new Vector2(size, size), SceneArt.Darker(colour, 0.2f), new Vector3(x, y, 0f), BaseOrder + 8);
        }

        SceneArt.Shine(root, new Vector2(44f, 16f), new Vector3(-28f, 70f, 0f), BaseOrder + 9, 0.55f, 30f);
    }

    private static void SeaTurtle(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(200f, 196f), colour.WithAlpha(0.4f), Vector3.Zero, BaseOrder);
        // The tilt applies to the whole animal through this node; only the glow hangs directly on
        // the root.
        var turtle = new SceneObject("Turtle", root) { LocalEulerAngles = new Vector3(0f, 0f, -18f) };
        var skin = SceneArt.Hex("#AED581");
        var skinDark = SceneArt.Hex("#558B2F");
        // Blends the passed colour 60% of the way to a fixed green, so the shell follows the tint
        // without losing its turtle look. Head and flippers ignore the passed colour.
        var shell = Color.Lerp(colour, SceneArt.Hex("#4E7D5B"), 0.6f);
        foreach (var side in new[] { -1f, 1f })
        {
            // The node is the shoulder joint. The flipper hangs below it, centred at -42, so the
            // angle swings it about the shoulder, and side mirrors both place and angle. The back
            // pair works the same way with a shorter offset.
            var front = new SceneObject("Flipper", turtle) { LocalPosition = new Vector3(side * 40f, 34f, 0f), LocalEulerAngles = new Vector3(0f, 0f, side * 62f) };
            SceneArt.Shape(front, "FlipperEdge", ShapeKind.Ellipse, new Vector2(40f, 100f), SceneArt.Darker(skinDark, 0.4f), new Vector3(0f, -42f, 0f), BaseOrder + 1);
            SceneArt.Ball(front, "Flipper", new Vector2(32f, 92f), skin, skinDark, new Vector3(0f, -42f, 0f), BaseOrder + 2);
            var back = new SceneObject("Flipper", turtle) { LocalPosition = new Vector3(side * 34f, -46f, 0f), LocalEulerAngles = new Vector3(0f, 0f, side * 40f) };
            SceneArt.Shape(back, "FlipperEdge", ShapeKind.Ellipse, new Vector2(30f, 54f), SceneArt.Darker(skinDark, 0.4f), new Vector3(0f, -22f, 0f), BaseOrder + 1);
            SceneArt.Ball(back, "Flipper", new Vector2(22f, 46f), skin, skinDark, new Vector3(0f, -22f, 0f), BaseOrder + 2);
        }

        SceneArt.Shape(turtle, "HeadEdge", ShapeKind.Ellipse, new Vector2(50f, 58f), SceneArt.Darker(skinDark, 0.4f), new Vector3(0f, 78f, 0f), BaseOrder + 1);
        SceneArt.Ball(turtle, "Head", new Vector2(42f, 50f), skin, skinDark, new Vector3(0f, 78f, 0f), BaseOrder + 2);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Shape(turtle, "Eye", ShapeKind.Ellipse, new Vector2(8f, 10f), SceneArt.Hex("#1B2A10"), new Vector3(side * 13f, 86f, 0f), BaseOrder + 3);
        }

        // At +3 this covers the inner ends of the flippers and the lower part of the head, both
        // drawn at +1 and +2, so they seem to come out from under the shell.
        SceneArt.Ball(turtle, "ShellEdge", new Vector2(118f, 138f), SceneArt.Darker(shell, 0.4f), SceneArt.Darker(shell, 0.7f), new Vector3(0f, 4f, 0f), BaseOrder + 3);
        SceneArt.Ball(turtle, "Shell", new Vector2(108f, 128f), SceneArt.Lighter(shell, 0.3f), SceneArt.Darker(shell, 0.35f), new Vector3(-2f, 6f, 0f), BaseOrder + 4);
        // Three plates run down the middle and two stand on each side, given as centre and size.
        // The side entries are mirrored by hand, so a change to one needs the same change to its
        // partner.
        foreach (var (x, y, w, h) in new[] { (0f, 38f, 32f, 28f), (0f, 6f, 36f, 30f), (0f, -26f, 32f, 26f), (-32f, 22f, 24f, 30f), (32f, 22f, 24f, 30f), (-32f, -12f, 24f, 30f), (32f, -12f, 24f, 30f) })
        {
            SceneArt.Rounded(turtle, "Scute", new Vector2(w, h), 10f, SceneArt.Lighter(shell, 0.35f), SceneArt.Darker(shell, 0.1f), new Vector3(x, y, 0f), BaseOrder + 5);
            // Uses the same size, place and corner radius of 10 as the plate beneath it, so the
            // seam follows the plate's border.
            SceneArt.Outline(turtle, "Seam", ShapeKind.RoundedRectangle, new Vector2(w, h), 2.5f, SceneArt.Darker(shell, 0.45f), new Vector3(x, y, 0f), BaseOrder + 6, 10f);
        }

        // Shares the shell fill's centre and is 4 smaller both ways, so the light line runs just
        // inside the fill.
        SceneArt.Outline(turtle, "Rim", ShapeKind.Ellipse, new Vector2(104f, 124f), 4f, SceneArt.Lighter(shell, 0.5f), new Vector3(-2f, 6f, 0f), BaseOrder + 6);
        SceneArt.Shine(turtle, new Vector2(40f, 14f), new Vector3(-26f, 50f, 0f), BaseOrder + 7, 0.5f, 40f);
    }

    private static void Shark(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(200f, 180f), colour.WithAlpha(0.4f), Vector3.Zero, BaseOrder);
        // The shark faces right along its own x axis, and this node tips it by 12 degrees, so the
        // coordinates below describe a level fish.
        var shark = new SceneObject("Shark", root) { LocalPosition = new Vector3(0f, -6f, 0f), LocalEulerAngles = new Vector3(0f, 0f, 12f) };
        var edge = SceneArt.Darker(colour, 0.65f);
        var dark = SceneArt.Darker(colour, 0.35f);
        var dorsal = new SceneObject("Dorsal", shark) { LocalPosition = new Vector3(-8f, 40f, 0f), LocalEulerAngles = new Vector3(0f, 0f, 22f) };
        // Dorsal and tail fins stay at +1 and +2, below the body edge at +3, so their bases vanish
        // behind the body.
        Trapezoid(dorsal, "DorsalEdge", new Vector2(0f, 12f), 0f, 64f, 64f, edge, edge, BaseOrder + 1);
        Trapezoid(dorsal, "Dorsal", new Vector2(0f, 12f), 0f, 52f, 54f, SceneArt.Lighter(colour, 0.2f), dark, BaseOrder + 2);
        // The upper lobe is longer than the lower, 76 against 56, and opposite angles open them
        // into a V. Unlike the turtle's flippers, each lobe turns about its own centre, so
        // changing an angle also moves the end that meets the body.
        foreach (var (y, degrees, size) in new[] { (16f, 52f, new Vector2(26f, 76f)), (-12f, -52f, new Vector2(22f, 56f)) })
        {
            var fin = new SceneObject("Tail", shark) { LocalPosition = new Vector3(-78f, y, 0f), LocalEulerAngles = new Vector3(0f, 0f, degrees) };
            SceneArt.Shape(fin, "TailEdge", ShapeKind.Ellipse, size + new Vector2(8f, 8f), edge, Vector3.Zero, BaseOrder + 1);
            SceneArt.Ball(fin, "Tail", size, SceneArt.Lighter(colour, 0.2f), dark, Vector3.Zero, BaseOrder + 2);
        }

        SceneArt.Shape(shark, "BodyEdge", ShapeKind.Ellipse, new Vector2(176f, 76f), edge, new Vector3(0f, 4f, 0f), BaseOrder + 3);
        // Shifted 2 left and 2 up from its edge, so the rim is 2 wide on the left and top but 6 on
        // the right and underside.
        SceneArt.Ball(shark, "Body", new Vector2(168f, 68f), SceneArt.Lighter(colour, 0.35f), dark, new Vector3(-2f, 6f, 0f), BaseOrder + 4);
        SceneArt.Ball(shark, "Belly", new Vector2(130f, 30f), Color.White, SceneArt.Hex("#CFD8DC"), new Vector3(10f, -14f, 0f), BaseOrder + 5);
        // This fin lies on the near side, so unlike the other fins it goes above the body and
        // belly, at +6 and +7. The 140 degree turn points it downwards and back.
        var pectoral = new SceneObject("Pectoral", shark) { LocalPosition = new Vector3(4f, -22f, 0f), LocalEulerAngles = new Vector3(0f, 0f, 140f) };
        Trapezoid(pectoral, "PectoralEdge", new Vector2(0f, 14f), 0f, 34f, 40f, edge, edge, BaseOrder + 6);
        Trapezoid(pectoral, "Pectoral", new Vector2(0f, 13f), 0f, 24f, 30f, SceneArt.Lighter(colour, 0.2f), dark, BaseOrder + 7);
        foreach (var x in new[] { 22f, 30f, 38f })
        {
            // Three points make a shallow bend whose middle sits 4 nearer the tail than its ends.
            SceneArt.Stroke(shark, "Gill", [new(x, 18f), new(x - 4f, 6f), new(x, -6f)], 3f, edge, BaseOrder + 6);
        }

        SceneArt.Ball(shark, "Eye", new Vector2(14f, 14f), SceneArt.Hex("#37474F"), SceneArt.Hex("#000000"), new Vector3(56f, 14f, 0f), BaseOrder + 6);
        SceneArt.Shape(shark, "Glint", ShapeKind.Ellipse, new Vector2(5f, 5f), Color.White, new Vector3(54f, 17f, 0f), BaseOrder + 7);
        SceneArt.Stroke(shark, "Mouth", [new(44f, -8f), new(62f, -12f), new(80f, -4f)], 8f, SceneArt.Hex("#5A1A12"), BaseOrder + 6);
        // A zigzag that follows the mouth line from end to end, one order above it. The points are
        // fixed numbers, so moving the mouth means moving these as well.
        SceneArt.Stroke(shark, "Teeth", [new(46f, -7f), new(50f, -13f), new(54f, -8f), new(58f, -14f), new(62f, -9f), new(66f, -14f), new(70f, -8f), new(74f, -11f), new(78f, -4f)], 2.5f, Color.White, BaseOrder + 7);
        SceneArt.Shine(shark, new Vector2(60f, 12f), new Vector3(-10f, 26f, 0f), BaseOrder + 8, 0.55f, 0f);
    }

    private static void Diver(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 196f), colour.WithAlpha(0.4f), Vector3.Zero, BaseOrder);
        var suit = SceneArt.Hex("#263238");
        var suitDark = SceneArt.Hex("#0B1014");
        // From here the figure is stacked back to front: suit, hood, face, strap, mask frame,
        // glass, eyes. The suit, hood and skin have fixed colours; the passed colour goes to the
        // equipment.
        SceneArt.Rounded(root, "Suit", new Vector2(156f, 56f), 26f, suit, suitDark, new Vector3(0f, -76f, 0f), BaseOrder + 1);
        SceneArt.Rounded(root, "Stripe", new Vector2(156f, 10f), 4f, SceneArt.Lighter(colour, 0.2f), SceneArt.Darker(colour, 0.3f), new Vector3(0f, -70f, 0f), BaseOrder + 2);
        SceneArt.Ball(root, "Hood", new Vector2(126f, 140f), SceneArt.Lighter(suit, 0.15f), suitDark, new Vector3(0f, 6f, 0f), BaseOrder + 3);
        SceneArt.Ball(root, "Face", new Vector2(92f, 100f), ReefSkin, ReefSkinDark, new Vector3(0f, -2f, 0f), BaseOrder + 4);
        // At 128 wide it shows 10 beyond the frame on each side, which is the visible part of the
        // strap.
        SceneArt.Rounded(root, "Strap", new Vector2(128f, 14f), 6f, SceneArt.Darker(colour, 0.2f), SceneArt.Darker(colour, 0.5f), new Vector3(0f, 20f, 0f), BaseOrder + 5);
        SceneArt.Rounded(root, "Frame", new Vector2(108f, 58f), 24f, SceneArt.Lighter(colour, 0.3f), SceneArt.Darker(colour, 0.4f), new Vector3(0f, 20f, 0f), BaseOrder + 6);
        // Centred on the frame and 16 smaller both ways, so a border of 8 remains all round.
        SceneArt.Rounded(root, "Glass", new Vector2(92f, 42f), 18f, SceneArt.Hex("#B3E5FC"), SceneArt.Hex("#4FC3F7"), new Vector3(0f, 20f, 0f), BaseOrder + 7);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Ball(root, "Eye", new Vector2(18f, 20f), Color.White, SceneArt.Hex("#CFD8DC"), new Vector3(side * 20f, 18f, 0f), BaseOrder + 8);
            SceneArt.Shape(root, "Pupil", ShapeKind.Ellipse, new Vector2(9f, 11f), SceneArt.Hex("#263238"), new Vector3((side * 20f) + 2f, 17f, 0f), BaseOrder + 9);
        }

        // The streak needs its own node to slant, and at +10 it passes over the eyes, so they
        // appear to be behind the glass.
        var glare = new SceneObject("Glare", root) { LocalPosition = new Vector3(-16f, 26f, 0f), LocalEulerAngles = new Vector3(0f, 0f, -40f) };
        SceneArt.Rounded(glare, "Glare", new Vector2(8f, 40f), 4f, Color.White.WithAlpha(0.65f), Color.White.WithAlpha(0.3f), Vector3.Zero, BaseOrder + 10);
        SceneArt.Rounded(root, "Nose", new Vector2(28f, 18f), 8f, SceneArt.Lighter(colour, 0.3f), SceneArt.Darker(colour, 0.4f), new Vector3(0f, -6f, 0f), BaseOrder + 7);
        // The same four points are stroked twice, 20 wide and then 13 wide, leaving a rim of about
        // 3.5 on each side. Both lists have to stay identical or the tube slides off its edge.
        SceneArt.Stroke(root, "SnorkelEdge", [new(6f, -34f), new(54f, -34f), new(66f, -16f), new(66f, 78f)], 20f, SceneArt.Darker(colour, 0.6f), BaseOrder + 8);
        SceneArt.Stroke(root, "Snorkel", [new(6f, -34f), new(54f, -34f), new(66f, -16f), new(66f, 78f)], 13f, colour, BaseOrder + 9);
        SceneArt.Line(root, "SnorkelShine", new Vector2(62f, -12f), new Vector2(62f, 70f), 3f, Color.White.WithAlpha(0.6f), BaseOrder + 10);
        // Covers x -18 to 18 and lies above the tube, so it hides the snorkel's inner end at x =
        // 6.
        SceneArt.Rounded(root, "Mouthpiece", new Vector2(36f, 22f), 10f, SceneArt.Hex("#455A64"), SceneArt.Hex("#101418"), new Vector3(0f, -34f, 0f), BaseOrder + 10);
        foreach (var (x, y, size) in new[] { (84f, 74f, 14f), (76f, 92f, 10f), (-76f, 64f, 10f) })
        {
            SceneArt.Outline(root, "Bubble", ShapeKind.Ellipse, new Vector2(size, size), 2.5f, ReefBubble, new Vector3(x, y, 0f), BaseOrder + 11);
        }
    }

    // A pearl aglow in its open clam.
    private static void PearlWild(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(200f, 200f), colour.WithAlpha(0.6f), Vector3.Zero, BaseOrder);
        var clam = SceneArt.Hex("#F48FB1");
        // The raised upper shell, taking orders +1 to +3, so the lower half has to begin at +4.
        // The clam keeps its own pink; the passed colour shows only in the glow and the pearl's
        // shading.
        Scallop(root, new Vector2(0f, -34f), 118f, clam, BaseOrder + 1);
        SceneArt.Shape(root, "LowerEdge", ShapeKind.Ellipse, new Vector2(184f, 74f), SceneArt.Darker(clam, 0.55f), new Vector3(0f, -46f, 0f), BaseOrder + 4);
        // Spans y -81 to -15 and so covers the hinge at -34, where the ribs of the upper shell
        // meet.
        SceneArt.Ball(root, "Lower", new Vector2(176f, 66f), SceneArt.Lighter(clam, 0.35f), SceneArt.Darker(clam, 0.3f), new Vector3(0f, -48f, 0f), BaseOrder + 5);
        foreach (var x in new[] { -54f, -27f, 0f, 27f, 54f })
        {
            // Starting at 0.4 of the end's x makes the ridges fan outwards: the outer one runs
            // from 21.6 to 54, the middle one straight down.
            SceneArt.Line(root, "Ridge", new Vector2(x * 0.4f, -30f), new Vector2(x, -72f), 3f, SceneArt.Darker(clam, 0.25f), BaseOrder + 6);
        }

        // The soft halo goes over the shell but under the pearl, and is 14 wider than it, so a
        // blurred ring of light shows round the pearl.
        SceneArt.Feathered(root, "Halo", ShapeKind.Ellipse, new Vector2(96f, 96f), Color.White.WithAlpha(0.7f), new Vector3(0f, -6f, 0f), BaseOrder + 7, 18f);
        SceneArt.Ball(root, "Pearl", new Vector2(82f, 82f), Color.White, SceneArt.Darker(colour, 0.25f), new Vector3(0f, -8f, 0f), BaseOrder + 8);
        SceneArt.Shine(root, new Vector2(34f, 18f), new Vector3(-14f, 10f, 0f), BaseOrder + 9, 0.9f, 30f);
        Sparkle(root, new Vector3(-60f, 66f, 0f), 30f, BaseOrder + 10);
        Sparkle(root, new Vector3(58f, 56f, 0f), 24f, BaseOrder + 10);
    }

    private static void Mermaid(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 200f), colour.WithAlpha(0.4f), Vector3.Zero, BaseOrder);
        var hair = SceneArt.Hex("#FF7043");
        var hairDark = SceneArt.Hex("#A3300C");
        // Hair lies at +1, behind the body and face; only the fringe is drawn later, at +7, over
        // the forehead.
        SceneArt.Ball(root, "Hair", new Vector2(112f, 118f), hair, hairDark, new Vector3(0f, 44f, 0f), BaseOrder + 1);
        foreach (var side in new[] { -1f, 1f })
        {
            var strand = new SceneObject("Lock", root) { LocalPosition = new Vector3(side * 44f, 4f, 0f), LocalEulerAngles = new Vector3(0f, 0f, side * 10f) };
            SceneArt.Ball(strand, "Lock", new Vector2(38f, 96f), hair, hairDark, Vector3.Zero, BaseOrder + 1);
        }

        var light = SceneArt.Lighter(colour, 0.35f);
        var dark = SceneArt.Darker(colour, 0.35f);
        // Starts at the hips and bends right and then upwards, thinning from 54 to 20. The fluke
        // node at (72, -24) is placed just past the last joint, so the two need to move together.
        var tail = new List<(Vector2, float)> { (new(0f, -30f), 54f), (new(18f, -46f), 44f), (new(38f, -50f), 34f), (new(56f, -44f), 26f), (new(68f, -32f), 20f) };
        Limb(root, "Tail", tail, light, dark, BaseOrder + 2);
        foreach (var degrees in new[] { 50f, 125f })
        {
            // Both fins share one pivot at the tail's end and differ only in angle. Their shapes
            // sit 20 out along the node's x axis, so they spread from the pivot instead of
            // crossing at their middles.
            var fluke = new SceneObject("Fluke", root) { LocalPosition = new Vector3(72f, -24f, 0f), LocalEulerAngles = new Vector3(0f, 0f, degrees) };
            SceneArt.Shape(fluke, "FlukeEdge", ShapeKind.Ellipse, new Vector2(56f, 26f), SceneArt.Darker(dark, 0.45f), new Vector3(20f, 0f, 0f), BaseOrder + 2);
            SceneArt.Ball(fluke, "Fluke", new Vector2(48f, 18f), SceneArt.Lighter(colour, 0.5f), colour, new Vector3(20f, 0f, 0f), BaseOrder + 4);
        }

        foreach (var (x, y) in new[] { (-10f, -28f), (10f, -32f), (26f, -46f), (44f, -48f) })
        {
            // Arcs from 200 to 340 degrees keep just the lower curve of a small ellipse, which
            // reads as a scale. The centres follow the bend of the tail by hand.
            SceneArt.Stroke(root, "Scale", SceneArt.Arc(new Vector2(x, y), new Vector2(7f, 6f), 200f, 340f, 6), 2.5f, SceneArt.Lighter(colour, 0.6f), BaseOrder + 5);
        }

        // At +5 it covers the top of the tail, whose fill is at +3, making a clean waistline.
        SceneArt.Rounded(root, "Waist", new Vector2(50f, 40f), 16f, ReefSkin, ReefSkinDark, new Vector3(0f, -6f, 0f), BaseOrder + 5);
        SceneArt.Rounded(root, "Neck", new Vector2(20f, 20f), 6f, ReefSkin, ReefSkinDark, new Vector3(0f, 18f, 0f), BaseOrder + 5);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Ball(root, "ShellTop", new Vector2(24f, 20f), SceneArt.Hex("#F8BBD0"), SceneArt.Hex("#C2185B"), new Vector3(side * 12f, 2f, 0f), BaseOrder + 6);
        }

        SceneArt.Ball(root, "Face", new Vector2(68f, 74f), ReefSkin, ReefSkinDark, new Vector3(0f, 52f, 0f), BaseOrder + 6);
        SceneArt.Ball(root, "Fringe", new Vector2(76f, 30f), hair, hairDark, new Vector3(-6f, 86f, 0f), BaseOrder + 7);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Ball(root, "Eye", new Vector2(11f, 14f), SceneArt.Hex("#00695C"), SceneArt.Hex("#002B24"), new Vector3(side * 14f, 54f, 0f), BaseOrder + 7);
            SceneArt.Shape(root, "Glint", ShapeKind.Ellipse, new Vector2(4f, 4f), Color.White, new Vector3((side * 14f) - 2f, 57f, 0f), BaseOrder + 8);
            SceneArt.Shape(root, "Cheek", ShapeKind.Ellipse, new Vector2(14f, 8f), SceneArt.Hex("#FF8A80").WithAlpha(0.6f), new Vector3(side * 22f, 40f, 0f), BaseOrder + 7);
        }

        SceneArt.Stroke(root, "Smile", SceneArt.Arc(new Vector2(0f, 38f), new Vector2(10f, 6f), 200f, 340f, 8), 3f, SceneArt.Hex("#C62828"), BaseOrder + 7);
        StarShape(root, new Vector2(30f, 86f), 16f, SceneArt.Hex("#FFF59D"), SceneArt.Hex("#F9A825"), BaseOrder + 8);
        SceneArt.Shine(root, new Vector2(30f, 10f), new Vector3(-18f, 70f, 0f), BaseOrder + 9, 0.45f, 20f);
    }

    private static void SunkenTreasure(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(200f, 200f), colour.WithAlpha(0.55f), Vector3.Zero, BaseOrder);
        // Metal fittings take their gold from the passed colour, while the coins and gems further
        // down have fixed colours.
        var gold = SceneArt.Lighter(colour, 0.2f);
        var goldDark = SceneArt.Darker(colour, 0.45f);
        // Lid, lining and its bands fill +1 to +3, the coins and gems +4 and +5, and the box front
        // begins at +6. That layering is what puts the treasure inside the chest.
        SceneArt.Rounded(root, "LidEdge", new Vector2(160f, 64f), 22f, SceneArt.Darker(ReefWoodDark, 0.3f), SceneArt.Darker(ReefWoodDark, 0.3f), new Vector3(0f, 46f, 0f), BaseOrder + 1);
        SceneArt.Rounded(root, "Lid", new Vector2(152f, 56f), 20f, SceneArt.Lighter(ReefWood, 0.1f), ReefWoodDark, new Vector3(0f, 48f, 0f), BaseOrder + 2);
        SceneArt.Rounded(root, "Lining", new Vector2(132f, 30f), 10f, SceneArt.Hex("#B71C1C"), SceneArt.Hex("#4A0A0A"), new Vector3(0f, 34f, 0f), BaseOrder + 3);
        foreach (var x in new[] { -52f, 52f })
        {
            SceneArt.Rounded(root, "LidBand", new Vector2(14f, 56f), 4f, gold, goldDark, new Vector3(x, 48f, 0f), BaseOrder + 3);
        }

        // The box edge reaches up to y = 4, so coins centred near or below that are partly hidden
        // and seem to sink into the chest, while those around y = 20 stand clear on the heap.
        foreach (var (x, y) in new[] { (-44f, 10f), (-18f, 18f), (10f, 22f), (38f, 14f), (-30f, 0f), (0f, 4f), (28f, 0f), (56f, 2f), (-56f, -4f) })
        {
            SceneArt.Ball(root, "Coin", new Vector2(34f, 28f), SceneArt.Hex("#FFF59D"), SceneArt.Hex("#F9A825"), new Vector3(x, y, 0f), BaseOrder + 4);
        }

        SceneArt.Ball(root, "Ruby", new Vector2(22f, 22f), SceneArt.Hex("#FF8A80"), SceneArt.Hex("#B71C1C"), new Vector3(-6f, 30f, 0f), BaseOrder + 5);
        SceneArt.Ball(root, "Sapphire", new Vector2(18f, 18f), SceneArt.Hex("#82B1FF"), SceneArt.Hex("#1A237E"), new Vector3(30f, 26f, 0f), BaseOrder + 5);
        SceneArt.Rounded(root, "BoxEdge", new Vector2(160f, 84f), 12f, SceneArt.Darker(ReefWoodDark, 0.3f), SceneArt.Darker(ReefWoodDark, 0.3f), new Vector3(0f, -38f, 0f), BaseOrder + 6);
        SceneArt.Rounded(root, "Box", new Vector2(152f, 76f), 10f, SceneArt.Lighter(ReefWood, 0.15f), ReefWoodDark, new Vector3(0f, -38f, 0f), BaseOrder + 7);
        SceneArt.Line(root, "Plank", new Vector2(-72f, -40f), new Vector2(72f, -40f), 3f, ReefWoodDark, BaseOrder + 8);
        foreach (var x in new[] { -52f, 52f })
        {
            // Uses the same x values as the lid's bands, so the straps continue from lid to box,
            // and is 2 taller than the box so that it wraps both ends.
            SceneArt.Rounded(root, "Band", new Vector2(16f, 78f), 4f, gold, goldDark, new Vector3(x, -38f, 0f), BaseOrder + 8);
        }

        // Centred at y = -4, this bar covers the top of the box front and the upper ends of its
        // bands.
        SceneArt.Rounded(root, "Rim", new Vector2(160f, 14f), 5f, gold, goldDark, new Vector3(0f, -4f, 0f), BaseOrder + 9);
        SceneArt.Rounded(root, "Lock", new Vector2(30f, 36f), 8f, gold, goldDark, new Vector3(0f, -24f, 0f), BaseOrder + 9);
        SceneArt.Shape(root, "Keyhole", ShapeKind.Ellipse, new Vector2(8f, 12f), ReefWoodDark, new Vector3(0f, -22f, 0f), BaseOrder + 10);
        // The string hangs over the rim and across the front. The arc runs from about (-74, -15)
        // through its lowest point at (-8, -32) to about (27, -29), so it is deliberately
        // lopsided, and +10 keeps it above the rim and lock.
        var pearls = SceneArt.Arc(new Vector2(-8f, -6f), new Vector2(70f, 26f), 200f, 300f, 9);
        foreach (var at in pearls)
        {
            SceneArt.Ball(root, "Pearl", new Vector2(11f, 11f), Color.White, SceneArt.Hex("#B0BEC5"), new Vector3(at, 0f), BaseOrder + 10);
        }

        foreach (var (x, y, size) in new[] { (-70f, 84f, 12f), (-82f, 64f, 8f), (74f, 80f, 10f) })
        {
            SceneArt.Outline(root, "Bubble", ShapeKind.Ellipse, new Vector2(size, size), 2.5f, ReefBubble, new Vector3(x, y, 0f), BaseOrder + 11);
        }

        // Shares the top order with the bubbles and lies well away from them, on the open lid.
        Sparkle(root, new Vector3(48f, 40f, 0f), 28f, BaseOrder + 11);
    }
}
