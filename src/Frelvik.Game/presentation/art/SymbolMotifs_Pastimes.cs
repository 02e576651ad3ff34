/*
 * Builds ten pictures, five from a pinball table and five from an angler's kit, as shapes added
 * under the root that is passed in. Each method starts with a glow at BaseOrder and places its
 * parts at offsets above it, with larger offsets in front. Outlines that no stock shape gives are
 * made with Poly or Stroke from hand-placed points, often joined to points from SceneArt.Arc,
 * whose angles are in degrees. Coordinates are measured from the root's centre, so parts that meet
 * do so only because their numbers agree. No state is kept between calls.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Art;

/// <summary>The pinball table's bumper, flipper, wizard's hat, medal and tilt sign; the angler's lure, hook, bobber, net and rod.</summary>
internal static partial class SymbolMotifs
{
    // A pop bumper seen from above: a lit cap in rings of rubber and chrome.
    private static void Bumper(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(200f, 200f), colour.WithAlpha(0.55f), Vector3.Zero, BaseOrder);
        // The skirt, rubber and cap are full discs of 168, 140 and 110 on one centre. Each hides
        // the middle of the one below, so the visible rings are 14 and 15 units wide.
        SceneArt.Ball(root, "Skirt", new Vector2(168f, 168f), SceneArt.Hex("#ECEFF1"), SceneArt.Hex("#546E7A"), Vector3.Zero, BaseOrder + 1);
        SceneArt.Ball(root, "Rubber", new Vector2(140f, 140f), SceneArt.Hex("#424242"), Ink, Vector3.Zero, BaseOrder + 2);
        SceneArt.Ball(root, "Cap", new Vector2(110f, 110f), SceneArt.Lighter(colour, 0.5f), SceneArt.Darker(colour, 0.35f), Vector3.Zero, BaseOrder + 3);
        SceneArt.Outline(root, "CapRing", ShapeKind.Ellipse, new Vector2(74f, 74f), 5f, Color.White.WithAlpha(0.8f), Vector3.Zero, BaseOrder + 4);
        SceneArt.Glyph(root, "Star", "★", 48f, Color.White, Vector3.Zero, BaseOrder + 5);
        SceneArt.Shine(root, new Vector2(44f, 16f), new Vector3(-22f, 30f, 0f), BaseOrder + 6, 0.6f);
    }

    // A flipper: a tapered paddle on its pivot, tilted up to strike.
    private static void Flipper(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 170f), colour.WithAlpha(0.5f), Vector3.Zero, BaseOrder);
        // The tilt turns about the paddle's own origin and not about the pivot drawn at x -56, so
        // changing the angle also moves that pivot on the picture.
        var paddle = new SceneObject("Paddle", root) { LocalEulerAngles = new Vector3(0f, 0f, 25f), LocalPosition = new Vector3(-10f, -6f, 0f) };
        // The outline runs round the left end at radius 34, along the lower edge to (70, -12),
        // then round the right end at radius 12. The difference between the two radii gives the
        // taper.
        Poly(paddle, "Rubber", SceneArt.Hex("#FF5252"), SceneArt.Hex("#B71C1C"), BaseOrder + 1, [.. SceneArt.Arc(new Vector2(-56f, 0f), new Vector2(34f, 34f), 90f, 270f, 10), new Vector2(70f, -12f), .. SceneArt.Arc(new Vector2(70f, 0f), new Vector2(12f, 12f), -90f, 90f, 6)]);
        // Repeats the rubber's outline with radii 28 and 7, so a red border of 6 units shows at
        // the pivot end. At the tip the body stops at x 75 and the rubber at 82, leaving 7.
        Poly(paddle, "Body", SceneArt.Lighter(colour, 0.4f), SceneArt.Darker(colour, 0.4f), BaseOrder + 2, [.. SceneArt.Arc(new Vector2(-56f, 0f), new Vector2(28f, 28f), 90f, 270f, 10), new Vector2(68f, -7f), .. SceneArt.Arc(new Vector2(68f, 0f), new Vector2(7f, 7f), -90f, 90f, 6)]);
        // Sits on the centre of the large end's arcs, so it must move with them.
        SceneArt.Ball(paddle, "Pivot", new Vector2(22f, 22f), SceneArt.Hex("#ECEFF1"), SceneArt.Hex("#607D8B"), new Vector3(-56f, 0f, 0f), BaseOrder + 3);
        // Hangs from the root, so the paddle's tilt does not carry it along.
        SceneArt.Ball(root, "Pinball", new Vector2(40f, 40f), SceneArt.Hex("#FFFFFF"), SceneArt.Hex("#78909C"), new Vector3(50f, 60f, 0f), BaseOrder + 3);
    }

    // A wizard's pointed hat sprinkled with stars and a crescent, its brim turned up.
    private static void WizardHat(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(190f, 196f), colour.WithAlpha(0.5f), Vector3.Zero, BaseOrder);
        SceneArt.Ball(root, "Brim", new Vector2(180f, 40f), SceneArt.Lighter(colour, 0.2f), SceneArt.Darker(colour, 0.5f), new Vector3(0f, -60f, 0f), BaseOrder + 1);
        // The corner at (40, 70) breaks the right edge below the tip, so the hat leans over
        // instead of forming a plain triangle. The base is 124 wide, the same as the band in front
        // of it.
        Poly(root, "Cone", SceneArt.Lighter(colour, 0.3f), SceneArt.Darker(colour, 0.45f), BaseOrder + 2, new Vector2(-62f, -56f), new Vector2(10f, 96f), new Vector2(40f, 70f), new Vector2(62f, -56f));
        SceneArt.Rounded(root, "Band", new Vector2(124f, 18f), 6f, SceneArt.Hex("#FFD54F"), SceneArt.Hex("#FF8F00"), new Vector3(0f, -42f, 0f), BaseOrder + 3);
        // The third value is the glyph's size, so the stars shrink from 30 to 16 as they climb the
        // narrowing cone.
        foreach (var (x, y, s) in new[] { (-14f, 0f, 30f), (18f, 34f, 22f), (-4f, 56f, 16f) })
        {
            SceneArt.Glyph(root, "Star", "★", s, SceneArt.Hex("#FFF59D"), new Vector3(x, y, 0f), BaseOrder + 4);
        }

        SceneArt.Glyph(root, "Moon", "☾", 34f, SceneArt.Hex("#FFF59D"), new Vector3(24f, -12f, 0f), BaseOrder + 4);
    }

    // A champion's medal: a gold disc with a star hanging from a striped ribbon.
    private static void Medal(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(190f, 196f), colour.WithAlpha(0.5f), Vector3.Zero, BaseOrder);
        foreach (var side in new[] { -1f, 1f })
        {
            // Each strip is 34 wide at both ends and slants across the middle. For side 1 it runs
            // from x 16 to 50 at the top down to -8 to 26 at y 0, so the two strips overlap
            // between -8 and 8. Mirroring with side -1 also reverses the direction in which the
            // corners run round the shape.
            Poly(root, "Ribbon" + side, side < 0 ? SceneArt.Hex("#42A5F5") : SceneArt.Hex("#EF5350"), side < 0 ? SceneArt.Hex("#0D47A1") : SceneArt.Hex("#B71C1C"), BaseOrder + 1, new Vector2(side * 50f, 90f), new Vector2(side * 16f, 90f), new Vector2(side * -8f, 0f), new Vector2(side * 26f, 0f));
        }

        // The disc reaches up to y 30 and lies in front of the ribbons, so it hides their cut ends
        // at y 0.
        SceneArt.Ball(root, "Disc", new Vector2(120f, 120f), SceneArt.Hex("#FFE082"), SceneArt.Hex("#B8860B"), new Vector3(0f, -30f, 0f), BaseOrder + 2);
        SceneArt.Outline(root, "Rim", ShapeKind.Ellipse, new Vector2(96f, 96f), 5f, SceneArt.Hex("#FFF8E1"), new Vector3(0f, -30f, 0f), BaseOrder + 3);
        SceneArt.Glyph(root, "Star", "★", 66f, SceneArt.Lighter(colour, 0.3f), new Vector3(0f, -28f, 0f), BaseOrder + 4);
        SceneArt.Shine(root, new Vector2(40f, 14f), new Vector3(-20f, 2f, 0f), BaseOrder + 5, 0.55f);
    }

    // A pinball table's lit tilt sign: a glowing panel framed in chrome with bulbs round it.
    private static void TiltSign(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(200f, 170f), colour.WithAlpha(0.6f), Vector3.Zero, BaseOrder);
        SceneArt.Rounded(root, "Frame", new Vector2(176f, 110f), 16f, SceneArt.Hex("#ECEFF1"), SceneArt.Hex("#546E7A"), Vector3.Zero, BaseOrder + 1);
        // Is 13 units smaller than the frame on all sides, which leaves an even chrome border.
        SceneArt.Rounded(root, "Panel", new Vector2(150f, 84f), 10f, SceneArt.Darker(colour, 0.55f), Ink, Vector3.Zero, BaseOrder + 2);
        var text = SceneArt.Label(root, "Word", "TILT", 58f, SceneArt.Lighter(colour, 0.6f), new Vector3(0f, 2f, 0f), BaseOrder + 3);
        // The outline is set on the label after it is made, and uses the plain colour round a
        // lighter fill.
        text.OutlineWidth = 3f;
        text.OutlineColor = colour;
        for (var i = 0; i < 6; i++)
        {
            // Places six bulbs at -70, -42, -14, 14, 42 and 70, which is symmetric about the
            // centre. A different count needs a new start or step to stay centred. At y 64 and
            // radius 6 the bulbs clear the frame's edge by 3 units.
            var x = -70f + (i * 28f);
            SceneArt.Ball(root, "BulbTop" + i, new Vector2(12f, 12f), Color.White, SceneArt.Hex("#FFD54F"), new Vector3(x, 64f, 0f), BaseOrder + 3);
            SceneArt.Ball(root, "BulbBottom" + i, new Vector2(12f, 12f), Color.White, SceneArt.Hex("#FFD54F"), new Vector3(x, -64f, 0f), BaseOrder + 3);
        }
    }

    // A spoon lure: a shiny teardrop with a painted eye and a treble hook below.
    private static void Lure(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(170f, 196f), colour.WithAlpha(0.5f), Vector3.Zero, BaseOrder);
        // With a centre at 84 and a radius of 10 the ring touches y 74, where the spoon has its
        // top point.
        SceneArt.Outline(root, "Ring", ShapeKind.Ellipse, new Vector2(20f, 20f), 4f, SceneArt.Hex("#B0BEC5"), new Vector3(0f, 84f, 0f), BaseOrder + 1);
        Poly(root, "Spoon", SceneArt.Lighter(colour, 0.45f), SceneArt.Darker(colour, 0.45f), BaseOrder + 2, [new Vector2(0f, 74f), .. SceneArt.Arc(new Vector2(0f, -10f), new Vector2(48f, 62f), 40f, 320f, 20)]);
        SceneArt.Ball(root, "Eye", new Vector2(24f, 24f), SceneArt.Hex("#FFEB3B"), SceneArt.Hex("#F57F17"), new Vector3(0f, 14f, 0f), BaseOrder + 3);
        SceneArt.Shape(root, "Pupil", ShapeKind.Ellipse, new Vector2(10f, 10f), Ink, new Vector3(0f, 14f, 0f), BaseOrder + 4);
        foreach (var side in new[] { -1f, 0f, 1f })
        {
            // The three barbs share a start at (0, -70), which the spoon covers by its higher
            // order. Side 0 keeps x at 0, so the middle barb drops straight down and doubles back
            // on itself.
            SceneArt.Stroke(root, "Barb" + side, [new Vector2(0f, -70f), new Vector2(side * 18f, -88f), new Vector2(side * 24f, -76f)], 4f, SceneArt.Hex("#90A4AE"), BaseOrder + 1);
        }

        SceneArt.Shine(root, new Vector2(14f, 60f), new Vector3(-18f, 0f, 0f), BaseOrder + 5, 0.6f, 10f);
    }

    // A fish hook with its eye and barb, a worm wrapped round it.
    private static void Hook(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(170f, 196f), colour.WithAlpha(0.5f), Vector3.Zero, BaseOrder);
        var steel = SceneArt.Lighter(colour, 0.4f);
        // The eye's lower edge is at 80 - 12 = 68, exactly where the shank begins.
        SceneArt.Outline(root, "Eye", ShapeKind.Ellipse, new Vector2(24f, 24f), 6f, steel, new Vector3(10f, 80f, 0f), BaseOrder + 1);
        // The arc begins at (10, -30), straight below the first point, so the shank is vertical
        // down to there. The negative sweep takes it through the bottom at (-14, -70) and up the
        // left side to about (-37, -16), where the barb is placed.
        SceneArt.Stroke(root, "Shank", [new Vector2(10f, 68f), .. SceneArt.Arc(new Vector2(-14f, -30f), new Vector2(24f, 40f), 0f, -200f, 16)], 9f, steel, BaseOrder + 2);
        Poly(root, "Barb", steel, SceneArt.Darker(colour, 0.4f), BaseOrder + 2, new Vector2(-40f, -18f), new Vector2(-30f, 6f), new Vector2(-28f, -24f));
        // The pieces are 16 high and 20 apart, so 4 units of steel show between them. They stay
        // above y -30, along the straight part of the shank.
        foreach (var y in new[] { 30f, 10f, -10f })
        {
            SceneArt.Ball(root, "Worm" + y, new Vector2(34f, 16f), SceneArt.Hex("#F48FB1"), SceneArt.Hex("#AD1457"), new Vector3(12f, y, 0f), BaseOrder + 3);
        }
    }

    // A fishing float: a round red top and white bottom on a stick, in a ripple.
    private static void Bobber(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(180f, 190f), colour.WithAlpha(0.5f), Vector3.Zero, BaseOrder);
        SceneArt.Outline(root, "Ripple", ShapeKind.Ellipse, new Vector2(170f, 40f), 4f, SceneArt.Hex("#B3E5FC"), new Vector3(0f, -62f, 0f), BaseOrder + 1);
        // The lowest 3 units lie behind the float, whose top is at y 43, so the stick appears to
        // come out of it.
        SceneArt.Line(root, "Stick", new Vector2(0f, 40f), new Vector2(0f, 92f), 8f, SceneArt.Hex("#5D4037"), BaseOrder + 1);
        SceneArt.Ball(root, "Bottom", new Vector2(110f, 110f), Color.White, SceneArt.Hex("#B0BEC5"), new Vector3(0f, -12f, 0f), BaseOrder + 2);
        // A half disc with the centre and radius of the ball behind it, so it covers exactly the
        // upper half. It takes the passed colour, and is red only when that colour is.
        Poly(root, "Top", SceneArt.Lighter(colour, 0.3f), SceneArt.Darker(colour, 0.4f), BaseOrder + 3, [.. SceneArt.Arc(new Vector2(0f, -12f), new Vector2(55f, 55f), 0f, 180f, 20)]);
        // Covers the straight seam between the halves at y -12, and is 4 units wider than the ball
        // so it stands out slightly at both edges.
        SceneArt.Rounded(root, "Band", new Vector2(114f, 10f), 4f, Ink, Ink, new Vector3(0f, -12f, 0f), BaseOrder + 5);
        SceneArt.Shine(root, new Vector2(30f, 14f), new Vector3(-22f, 24f, 0f), BaseOrder + 6, 0.6f);
    }

    // A landing net: a round hoop with a mesh bag and a long handle.
    private static void Net(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 196f), colour.WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        // Starts near the hoop's lower right edge. These are root coordinates and not offsets from
        // the centre below, so moving the net means moving the handle too.
        SceneArt.Line(root, "Handle", new Vector2(30f, -20f), new Vector2(84f, -90f), 12f, SceneArt.Hex("#8D6E63"), BaseOrder + 1);
        var centre = new Vector2(-16f, 24f);
        SceneArt.Shape(root, "Bag", ShapeKind.Ellipse, new Vector2(120f, 120f), colour.WithAlpha(0.35f), new Vector3(centre.X, centre.Y, 0f), BaseOrder + 2);
        for (var i = -2; i <= 2; i++)
        {
            // Each pass draws two lines leaning opposite ways that cross at i * 22 along the net's
            // middle line, from -44 to 44. Together the five pairs make a diamond mesh.
            SceneArt.Line(root, "MeshA" + i, centre + new Vector2((i * 22f) - 30f, -50f), centre + new Vector2((i * 22f) + 30f, 50f), 2f, Color.White.WithAlpha(0.7f), BaseOrder + 3);
            SceneArt.Line(root, "MeshB" + i, centre + new Vector2((i * 22f) + 30f, -50f), centre + new Vector2((i * 22f) - 30f, 50f), 2f, Color.White.WithAlpha(0.7f), BaseOrder + 3);
        }

        // Lies above the mesh and is slightly larger than the bag, so the rim covers the bag's
        // edge.
        SceneArt.Outline(root, "Hoop", ShapeKind.Ellipse, new Vector2(124f, 124f), 9f, SceneArt.Lighter(colour, 0.4f), new Vector3(centre.X, centre.Y, 0f), BaseOrder + 4);
    }

    // A fishing rod bent by a bite: the rod, its reel and the line down to a splash.
    private static void FishingRod(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 196f), colour.WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        SceneArt.Stroke(root, "Rod", [new Vector2(-70f, -80f), new Vector2(-10f, 10f), new Vector2(40f, 64f), new Vector2(80f, 74f)], 8f, SceneArt.Lighter(colour, 0.2f), BaseOrder + 1);
        // The turn is applied to the returned shape's object, so the grip rotates about its own
        // centre at (-60, -64), which lies on the rod's first stretch.
        SceneArt.Rounded(root, "Grip", new Vector2(18f, 50f), 8f, SceneArt.Hex("#6D4C41"), SceneArt.Hex("#3E2723"), new Vector3(-60f, -64f, 0f), BaseOrder + 2).Object.LocalEulerAngles = new Vector3(0f, 0f, 34f);
        SceneArt.Ball(root, "Reel", new Vector2(34f, 34f), SceneArt.Hex("#ECEFF1"), SceneArt.Hex("#607D8B"), new Vector3(-36f, -40f, 0f), BaseOrder + 3);
        // Starts at the rod's last point and ends at the float and splash. A change to either end
        // must be made in both places.
        SceneArt.Line(root, "Line", new Vector2(80f, 74f), new Vector2(70f, -60f), 2f, Color.White.WithAlpha(0.85f), BaseOrder + 1);
        SceneArt.Outline(root, "Splash", ShapeKind.Ellipse, new Vector2(60f, 18f), 4f, SceneArt.Hex("#B3E5FC"), new Vector3(70f, -66f, 0f), BaseOrder + 1);
        SceneArt.Ball(root, "Float", new Vector2(18f, 18f), SceneArt.Hex("#FF5252"), SceneArt.Hex("#B71C1C"), new Vector3(70f, -58f, 0f), BaseOrder + 2);
    }
}
