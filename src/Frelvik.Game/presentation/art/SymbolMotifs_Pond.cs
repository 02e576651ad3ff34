/*
 * Builds a koi over a disc of water and a lily pad with a notch, as shapes under the root that is
 * passed in. Both methods begin with a glow at BaseOrder and rely on rising offsets to decide what
 * covers what. The koi is drawn along the x axis in a child object that is then rotated, so its
 * parts can be placed as if it swam level. The pad's notch uses the same trick, and the veins are
 * angled to leave room for it.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Art;

/// <summary>The koi pond's pictures: a koi gliding on a curve and a lily pad.</summary>
internal static partial class SymbolMotifs
{
    private static void Koi(SceneObject root, Color colour)
    {
        // The glow and water use fixed tints, so the passed colour changes only the fish.
        SceneArt.Glow(root, new Vector2(196f, 196f), SceneArt.Hex("#4DD0E1").WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        SceneArt.Shape(root, "Water", ShapeKind.Ellipse, new Vector2(176f, 176f), SceneArt.Hex("#006064").WithAlpha(0.55f), Vector3.Zero, BaseOrder + 1);
        // The head points along positive x before this turn. Body parts belong under this object,
        // while water and ripple stay on the root.
        var fish = new SceneObject("Fish", root) { LocalEulerAngles = new Vector3(0f, 0f, 35f) };
        var light = SceneArt.Lighter(colour, 0.75f);
        foreach (var side in new[] { -1f, 1f })
        {
            // The side factor flips offset and tilt together, which mirrors tails and fins about
            // the fish's long axis. Both lie one order below the body, so their inner ends are
            // hidden by it.
            var tail = new SceneObject("Tail", fish) { LocalPosition = new Vector3(-62f, side * 14f, 0f), LocalEulerAngles = new Vector3(0f, 0f, side * 32f) };
            SceneArt.Ball(tail, "Fan", new Vector2(62f, 30f), SceneArt.Lighter(colour, 0.3f).WithAlpha(0.9f), SceneArt.Darker(colour, 0.2f), Vector3.Zero, BaseOrder + 2);
            var fin = new SceneObject("Fin", fish) { LocalPosition = new Vector3(18f, side * 30f, 0f), LocalEulerAngles = new Vector3(0f, 0f, side * -40f) };
            SceneArt.Ball(fin, "Fin", new Vector2(40f, 18f), light.WithAlpha(0.85f), colour, Vector3.Zero, BaseOrder + 2);
        }

        SceneArt.Ball(fish, "Body", new Vector2(140f, 50f), colour, SceneArt.Darker(colour, 0.3f), Vector3.Zero, BaseOrder + 3);
        SceneArt.Ball(fish, "Patch", new Vector2(44f, 26f), light, SceneArt.Lighter(colour, 0.4f), new Vector3(-8f, 4f, 0f), BaseOrder + 4);
        SceneArt.Ball(fish, "Crown", new Vector2(26f, 20f), light, SceneArt.Lighter(colour, 0.4f), new Vector3(46f, 0f, 0f), BaseOrder + 4);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Shape(fish, "Eye", ShapeKind.Ellipse, new Vector2(8f, 8f), SceneArt.Hex("#1A1A1A"), new Vector3(56f, side * 13f, 0f), BaseOrder + 5);
            SceneArt.Line(fish, "Barbel", new Vector2(68f, side * 8f), new Vector2(80f, side * 18f), 2f, SceneArt.Darker(colour, 0.2f), BaseOrder + 5);
        }

        SceneArt.Shine(fish, new Vector2(70f, 10f), new Vector3(0f, 12f, 0f), BaseOrder + 6, 0.5f, 0f);
        // Drawn above every part of the fish, so the koi looks as though it is under the surface.
        SceneArt.Outline(root, "Ripple", ShapeKind.Ellipse, new Vector2(168f, 168f), 3f, SceneArt.Hex("#B2EBF2").WithAlpha(0.6f), Vector3.Zero, BaseOrder + 7);
    }

    private static void LilyPad(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(196f, 180f), colour.WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        SceneArt.Ball(root, "Pad", new Vector2(176f, 150f), SceneArt.Lighter(colour, 0.2f), SceneArt.Darker(colour, 0.4f), Vector3.Zero, BaseOrder + 1);
        // The notch: a wedge of water cut from the pad towards its centre.
        var notch = new SceneObject("Notch", root) { LocalEulerAngles = new Vector3(0f, 0f, 30f), SortingOrder = BaseOrder + 2 };
        // Nothing is removed from the pad: this is a water-coloured ellipse painted over it. It
        // runs from -2 to 94 along the notch's axis, so it starts at the centre and passes the
        // rim, which is about 84 away at 30 degrees.
        SceneArt.Shape(notch, "Cut", ShapeKind.Ellipse, new Vector2(96f, 18f), SceneArt.Hex("#00838F"), new Vector3(46f, 0f, 0f), BaseOrder + 2);
        for (var vein = 0; vein < 7; vein++)
        {
            // Gives 70, 110, 150 and so on up to 310 degrees. A full circle would need nine steps
            // of 40, and the two left out are 350 and 30, so no vein crosses the notch at 30.
            var angle = (70f + (vein * 40f)) * MathF.PI / 180f;
            // The end radii of 74 and 62 stop short of the pad's 88 and 75, so the veins do not
            // reach the rim.
            SceneArt.Line(root, "Vein", Vector2.Zero, new Vector2(MathF.Cos(angle) * 74f, MathF.Sin(angle) * 62f), 3f, SceneArt.Darker(colour, 0.45f).WithAlpha(0.7f), BaseOrder + 3);
        }

        SceneArt.Ball(root, "Drop", new Vector2(26f, 22f), SceneArt.Hex("#E0F7FA"), SceneArt.Hex("#4DD0E1"), new Vector3(-34f, 28f, 0f), BaseOrder + 4);
        SceneArt.Shine(root, new Vector2(70f, 14f), new Vector3(-20f, 44f, 0f), BaseOrder + 5, 0.45f, 15f);
    }
}
