/*
 * Draws four fishing pictures, each by one method that fills the caller's root with layered shapes
 * and returns nothing. The methods do not call one another; they share the water and steel colours
 * below and the BaseOrder counting, where a higher number lies in front. Many joins depend on that
 * order, because parts are placed to overlap and the one in front hides the seam. Changing a
 * position or an order therefore means checking its neighbours.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Art;

/// <summary>The lakeside's pictures: a fish leaping from the water, a float, a tackle box and a hook.</summary>
internal static partial class SymbolMotifs
{
    /// <summary>
    /// Shared by the fish's splash and drops and by the ripple round the float, so changing it
    /// recolours the water in both pictures.
    /// </summary>
    private static readonly Color AnglingWater = SceneArt.Hex("#4FC3F7");
    private static readonly Color AnglingSteel = SceneArt.Hex("#CFD8DC");
    private static readonly Color AnglingSteelDark = SceneArt.Hex("#546E7A");

    /// <summary>
    /// The fish is laid out level, facing right, inside a node that is then tilted by 28 degrees.
    /// The splash and drops hang from root instead, so the water stays level while the fish leaps.
    /// </summary>
    private static void Fish(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 190f), colour.WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        SceneArt.Feathered(root, "Splash", ShapeKind.Ellipse, new Vector2(150f, 30f), AnglingWater.WithAlpha(0.6f), new Vector3(0f, -70f, 0f), BaseOrder + 1, 8f);
        var fish = new SceneObject("Fish", root) { LocalEulerAngles = new Vector3(0f, 0f, 28f) };
        // The tail's node sits at x -70, just inside the body's left end at -75, and serves as the
        // hinge for both lobes.
        var tail = new SceneObject("Tail", fish) { LocalPosition = new Vector3(-70f, 0f, 0f) };
        foreach (var side in new[] { -1f, 1f })
        {
            // Each lobe is shifted 16 away from the hinge and then turned by 38 degrees one way or
            // the other, so the two spread into a fork. The body, one order higher, covers the
            // place where they meet.
            var fan = new SceneObject("Fan", tail) { LocalEulerAngles = new Vector3(0f, 0f, side * 38f) };
            SceneArt.Ball(fan, "Lobe", new Vector2(56f, 26f), SceneArt.Lighter(colour, 0.3f), SceneArt.Darker(colour, 0.35f), new Vector3(-16f, 0f, 0f), BaseOrder + 2);
        }

        // The fin spans y 15 to 45 but lies behind the body, whose top is at 35, so only its upper
        // edge shows.
        SceneArt.Ball(fish, "Fin", new Vector2(60f, 30f), SceneArt.Lighter(colour, 0.2f), SceneArt.Darker(colour, 0.4f), new Vector3(-4f, 30f, 0f), BaseOrder + 2);
        SceneArt.Ball(fish, "Body", new Vector2(150f, 70f), SceneArt.Lighter(colour, 0.45f), SceneArt.Darker(colour, 0.3f), Vector3.Zero, BaseOrder + 3);
        SceneArt.Ball(fish, "Belly", new Vector2(96f, 26f), SceneArt.Lighter(colour, 0.8f), SceneArt.Lighter(colour, 0.4f), new Vector3(6f, -18f, 0f), BaseOrder + 4);
        for (var i = 0; i < 3; i++)
        {
            // An arc from -70 to 70 degrees is the right-hand side of an ellipse, so each scale
            // bulges towards the head. The centres fall at x -30, -10 and 10, leaving room for the
            // gill at 30.
            SceneArt.Stroke(fish, "Scale", SceneArt.Arc(new Vector2(-30f + (i * 20f), 2f), new Vector2(10f, 14f), -70f, 70f, 8), 3f, SceneArt.Darker(colour, 0.35f).WithAlpha(0.7f), BaseOrder + 5);
        }

        SceneArt.Stroke(fish, "Gill", SceneArt.Arc(new Vector2(30f, 0f), new Vector2(14f, 24f), -70f, 70f, 10), 4f, SceneArt.Darker(colour, 0.5f), BaseOrder + 5);
        SceneArt.Shape(fish, "Eye", ShapeKind.Ellipse, new Vector2(16f, 16f), Color.White, new Vector3(50f, 8f, 0f), BaseOrder + 6);
        SceneArt.Shape(fish, "Pupil", ShapeKind.Ellipse, new Vector2(8f, 8f), SceneArt.Hex("#1A1A1A"), new Vector3(52f, 8f, 0f), BaseOrder + 7);
        SceneArt.Shine(fish, new Vector2(70f, 12f), new Vector3(-6f, 20f, 0f), BaseOrder + 7, 0.55f, 0f);
        // Each entry gives x, y and width; the height is 1.2 times the width, so the 16 wide drop
        // is 19.2 tall.
        foreach (var (x, y, d) in new[] { (-62f, -48f, 16f), (56f, -54f, 12f), (74f, -36f, 9f) })
        {
            SceneArt.Ball(root, "Drop", new Vector2(d, d * 1.2f), SceneArt.Hex("#E1F5FE"), AnglingWater, new Vector3(x, y, 0f), BaseOrder + 8);
        }
    }

    /// <summary>
    /// Two equal balls, moved 22 up and 22 down, make the float. The coloured one is in front, so
    /// the pale one shows below its lower curve, which reaches y -26 in the middle.
    /// </summary>
    private static void Bobber(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(180f, 196f), colour.WithAlpha(0.4f), Vector3.Zero, BaseOrder);
        SceneArt.Outline(root, "Ripple", ShapeKind.Ellipse, new Vector2(170f, 38f), 4f, AnglingWater.WithAlpha(0.7f), new Vector3(0f, -70f, 0f), BaseOrder + 1);
        // The stick reaches down to y 53 while the upper ball ends at 70; its lower order hides
        // the overlap, so it seems to be set into the float.
        SceneArt.Rounded(root, "Stick", new Vector2(10f, 50f), 5f, SceneArt.Lighter(colour, 0.4f), SceneArt.Darker(colour, 0.3f), new Vector3(0f, 78f, 0f), BaseOrder + 2);
        SceneArt.Ball(root, "Bottom", new Vector2(116f, 96f), Color.White, SceneArt.Hex("#B0BEC5"), new Vector3(0f, -22f, 0f), BaseOrder + 3);
        SceneArt.Ball(root, "Top", new Vector2(116f, 96f), SceneArt.Lighter(colour, 0.35f), SceneArt.Darker(colour, 0.35f), new Vector3(0f, 22f, 0f), BaseOrder + 4);
        SceneArt.Rounded(root, "Band", new Vector2(120f, 14f), 7f, SceneArt.Hex("#37474F"), SceneArt.Hex("#102027"), new Vector3(0f, -2f, 0f), BaseOrder + 5);
        SceneArt.Shine(root, new Vector2(44f, 16f), new Vector3(-24f, 44f, 0f), BaseOrder + 6, 0.6f, 25f);
    }

    private static void TackleBox(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 180f), colour.WithAlpha(0.4f), Vector3.Zero, BaseOrder);
        // The half circle's feet rest at y 34, behind the lid, which reaches up to 37, so the
        // handle appears fastened to the box.
        SceneArt.Stroke(root, "Handle", SceneArt.Arc(new Vector2(0f, 34f), new Vector2(40f, 30f), 0f, 180f, 12), 10f, AnglingSteelDark, BaseOrder + 1);
        foreach (var (x, tint) in new[] { (-44f, "#FF7043"), (-8f, "#FFEB3B"), (30f, "#AB47BC") })
        {
            // The lures span y 6 to 46 and the lid covers them up to 37, which leaves their tops
            // peeping out.
            SceneArt.Ball(root, "Lure", new Vector2(24f, 40f), SceneArt.Lighter(SceneArt.Hex(tint), 0.3f), SceneArt.Darker(SceneArt.Hex(tint), 0.3f), new Vector3(x, 26f, 0f), BaseOrder + 2);
        }

        SceneArt.Rounded(root, "Body", new Vector2(170f, 96f), 12f, SceneArt.Lighter(colour, 0.3f), SceneArt.Darker(colour, 0.45f), new Vector3(0f, -26f, 0f), BaseOrder + 3);
        SceneArt.Rounded(root, "Lid", new Vector2(178f, 30f), 10f, SceneArt.Lighter(colour, 0.5f), SceneArt.Darker(colour, 0.2f), new Vector3(0f, 22f, 0f), BaseOrder + 4);
        SceneArt.Line(root, "Seam", new Vector2(-76f, -30f), new Vector2(76f, -30f), 4f, SceneArt.Darker(colour, 0.55f), BaseOrder + 5);
        // Centred on y 6, the latch crosses the lid's lower edge at 7 and so joins lid and body.
        SceneArt.Rounded(root, "Latch", new Vector2(30f, 22f), 5f, SceneArt.Hex("#FFE082"), SceneArt.Hex("#B8860B"), new Vector3(0f, 6f, 0f), BaseOrder + 6);
        SceneArt.Shine(root, new Vector2(80f, 14f), new Vector3(-28f, 26f, 0f), BaseOrder + 7, 0.5f, 0f);
    }

    private static void Hook(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(170f, 196f), colour.WithAlpha(0.4f), Vector3.Zero, BaseOrder);
        SceneArt.Line(root, "Line", new Vector2(18f, 100f), new Vector2(18f, 70f), 3f, Color.White.WithAlpha(0.8f), BaseOrder + 1);
        SceneArt.Outline(root, "Eye", ShapeKind.Ellipse, new Vector2(22f, 22f), 6f, AnglingSteel, new Vector3(18f, 60f, 0f), BaseOrder + 2);
        // The arc's centre and radii are chosen to meet the straight runs: -16 + 34 = 18 continues
        // the shank, and -16 - 34 = -50 leads into the rising point. The negative sweep takes the
        // bend through the bottom, at y -60. Moving the shank means adjusting these numbers
        // together.
        List<Vector2> shank = [new(18f, 50f), new(18f, -20f), .. SceneArt.Arc(new Vector2(-16f, -20f), new Vector2(34f, 40f), 0f, -180f, 16), new(-50f, 0f)];
        // The same path is stroked twice, 16 wide and then 9 wide on top, which leaves a dark rim
        // of 3.5 on each side.
        SceneArt.Stroke(root, "ShankEdge", shank, 16f, AnglingSteelDark, BaseOrder + 3);
        SceneArt.Stroke(root, "Shank", shank, 9f, SceneArt.Lighter(colour, 0.5f), BaseOrder + 4);
        // Starts at the path's last point, so the barb stays attached, and turns back inside the
        // bend.
        SceneArt.Stroke(root, "Barb", [new Vector2(-50f, 0f), new Vector2(-36f, -16f)], 8f, SceneArt.Lighter(colour, 0.5f), BaseOrder + 4);
        SceneArt.Stroke(root, "Shine", [new Vector2(14f, 40f), new Vector2(14f, -10f)], 3f, Color.White.WithAlpha(0.75f), BaseOrder + 5);
    }
}
