/*
 * Draws the closed and open pictures of the product picker's two gift boxes, which Ensure bakes
 * into sprites. Box chooses the colours by type, paints the shadow, body and ribbon common to both
 * states, and adds either the light and a thrown-off lid or a seated lid with an emblem. Lid
 * paints around its own holder's origin, so Box alone decides where the lid sits and how it tilts.
 * What covers what is set by offsets from one base layer, not by the order of the calls.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.Pickers;

/// <summary>The product picker's gift boxes: the regular box in crimson with a gold ribbon, the quick one in teal with a silver ribbon; open, the lid flies up and light pours out.</summary>
public static partial class PickerArt
{
    private const int BoxOrder = 10;

    private static void Box(SceneObject root, BONUS_BOX_TYPE type, bool opened)
    {
        // A type other than QUICK is drawn in the regular colours.
        var quick = type == BONUS_BOX_TYPE.QUICK;
        var paint = SceneArt.Hex(quick ? "#14b8a6" : "#dc2626");
        var ribbon = quick ? SceneArt.Hex("#e2e8f0") : Gold;
        var ribbonDark = quick ? SceneArt.Hex("#64748b") : DeepGold;
        SceneArt.Feathered(root, "Shadow", ShapeKind.Ellipse, new Vector2(320f, 50f), Color.Black.WithAlpha(0.45f), new Vector3(0f, -186f, 0f), BoxOrder, 24f);
        // The rays and the light lie on layers 11 and 12, behind the body on 13, so the glow seems
        // to come from inside the box.
        if (opened)
        {
            SceneArt.Rays(root, 12, 170f, 50f, 14f, SceneArt.Hex("#fff7c2"), 0.14f, 0.22f, BoxOrder + 1);
            SceneArt.Feathered(root, "Light", ShapeKind.Ellipse, new Vector2(280f, 240f), SceneArt.Hex("#fff3b0").WithAlpha(0.8f), new Vector3(0f, 40f, 0f), BoxOrder + 2, 70f);
        }

        SceneArt.Rounded(root, "Body", new Vector2(270f, 190f), 14f, SceneArt.Lighter(paint, 0.2f), SceneArt.Darker(paint, 0.45f), new Vector3(0f, -86f, 0f), BoxOrder + 3);
        SceneArt.Outline(root, "BodyEdge", ShapeKind.RoundedRectangle, new Vector2(270f, 190f), 4f, SceneArt.Darker(paint, 0.6f), new Vector3(0f, -86f, 0f), BoxOrder + 4, 14f);
        SceneArt.Rounded(root, "Ribbon", new Vector2(44f, 190f), 4f, SceneArt.Lighter(ribbon, 0.2f), ribbonDark, new Vector3(0f, -86f, 0f), BoxOrder + 5);
        if (opened)
        {
            // The dark ellipse spans y from -15 to 31, and the body's top edge is at 9 (-86 plus
            // half of 190). The body is one layer higher and hides the lower part, which leaves
            // the box's open mouth.
            SceneArt.Ball(root, "Inside", new Vector2(262f, 46f), SceneArt.Darker(paint, 0.75f), SceneArt.Darker(paint, 0.9f), new Vector3(0f, 8f, 0f), BoxOrder + 2);
            var lid = new SceneObject("Lid", root) { LocalPosition = new Vector3(-104f, 150f, 0f), LocalEulerAngles = new Vector3(0f, 0f, 28f) };
            Lid(lid, paint, ribbon, ribbonDark, bow: false);
            foreach (var (x, y, size) in new[] { (-60f, 120f, 34f), (70f, 150f, 28f), (120f, 60f, 22f), (-130f, 40f, 20f) })
            {
                SceneArt.Label(root, "Sparkle", "✦", size, Color.White, new Vector3(x, y, 0f), BoxOrder + 20);
            }
        }
        else
        {
            // Closed, the lid spans y from -13 to 53 and so overlaps the body's top edge at 9 by
            // 22 units, leaving no gap between them.
            var lid = new SceneObject("Lid", root) { LocalPosition = new Vector3(0f, 20f, 0f) };
            Lid(lid, paint, ribbon, ribbonDark, bow: true);
            var star = SceneArt.Label(root, "Emblem", "★", 70f, ribbon, new Vector3(0f, -96f, 0f), BoxOrder + 8);
            star.OutlineWidth = 4f;
            star.OutlineColor = ribbonDark;
        }

        SceneArt.Shine(root, new Vector2(90f, 18f), new Vector3(-70f, -30f, 0f), BoxOrder + 9, 0.35f, 0f);
    }

    /// <summary>
    /// Paints the lid around the holder's origin; its 300 units overhang the 270 of the body by 15
    /// on each side. The open box asks for no bow.
    /// </summary>
    private static void Lid(SceneObject lid, Color paint, Color ribbon, Color ribbonDark, bool bow)
    {
        if (bow)
        {
            // The sign mirrors one loop into the other: -1 puts it at x -42 turned by 24 degrees,
            // 1 puts it at x 42 turned by -24.
            foreach (var side in new[] { -1f, 1f })
            {
                var loop = new SceneObject("Loop", lid) { LocalPosition = new Vector3(side * 42f, 52f, 0f), LocalEulerAngles = new Vector3(0f, 0f, side * -24f) };
                SceneArt.Ball(loop, "Loop", new Vector2(92f, 54f), SceneArt.Lighter(ribbon, 0.3f), ribbonDark, Vector3.Zero, BoxOrder + 6);
                SceneArt.Outline(loop, "LoopEdge", ShapeKind.Ellipse, new Vector2(92f, 54f), 3f, ribbonDark, Vector3.Zero, BoxOrder + 7);
            }

            SceneArt.Ball(lid, "Knot", new Vector2(40f, 36f), SceneArt.Lighter(ribbon, 0.4f), ribbonDark, new Vector3(0f, 46f, 0f), BoxOrder + 8);
        }

        SceneArt.Rounded(lid, "Top", new Vector2(300f, 66f), 12f, SceneArt.Lighter(paint, 0.35f), SceneArt.Darker(paint, 0.3f), Vector3.Zero, BoxOrder + 6);
        SceneArt.Outline(lid, "TopEdge", ShapeKind.RoundedRectangle, new Vector2(300f, 66f), 4f, SceneArt.Darker(paint, 0.6f), Vector3.Zero, BoxOrder + 7, 12f);
        SceneArt.Rounded(lid, "Band", new Vector2(48f, 66f), 4f, SceneArt.Lighter(ribbon, 0.2f), ribbonDark, Vector3.Zero, BoxOrder + 7);
    }
}
