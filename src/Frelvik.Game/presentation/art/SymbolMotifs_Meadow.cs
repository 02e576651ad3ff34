/*
 * Builds three pictures from layered shapes hung under a root object that the caller supplies.
 * Each method lays a glow at BaseOrder and stacks its parts at higher offsets, so the offset
 * decides which part covers another where they overlap. Parts that must tilt together hang from a
 * child object whose rotation carries them, while the others sit straight on the root. The methods
 * return nothing and keep no state, so the children added to the root are the whole result.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Art;

/// <summary>The meadow's pictures: a die, a carrot and a bunny's head.</summary>
internal static partial class SymbolMotifs
{
    private static void Dice(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(190f, 190f), colour.WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        var cube = new SceneObject("Cube", root) { LocalEulerAngles = new Vector3(0f, 0f, -12f) };
        // The offset is in the cube's own tilted space, so the shadow turns with the die. The
        // corner radius is set on the returned shape and matches the rim's 32.
        SceneArt.Feathered(cube, "Shadow", ShapeKind.RoundedRectangle, new Vector2(150f, 150f), Color.Black.WithAlpha(0.35f), new Vector3(8f, -10f, 0f), BaseOrder + 1, 12f).CornerRadius = 32f;
        SceneArt.Rounded(cube, "Rim", new Vector2(146f, 146f), 32f, SceneArt.Lighter(colour, 0.2f), SceneArt.Darker(colour, 0.5f), Vector3.Zero, BaseOrder + 2);
        SceneArt.Rounded(cube, "Face", new Vector2(130f, 130f), 26f, Color.White, SceneArt.Hex("#DADBEA"), Vector3.Zero, BaseOrder + 3);
        // The five pairs are grid steps of 36 units. The corner pip (1, 1) lands at (36, 36) and,
        // being 26 wide, reaches 49, inside the face's half width of 65.
        foreach (var (x, y) in new[] { (-1, 1), (1, 1), (0, 0), (-1, -1), (1, -1) })
        {
            // Only the centre pip has x equal to 0, so it alone is red and the corners follow the
            // passed colour.
            var pip = x == 0 ? SceneArt.Hex("#E53935") : SceneArt.Darker(colour, 0.55f);
            SceneArt.Ball(cube, "Pip", new Vector2(26f, 26f), SceneArt.Lighter(pip, 0.25f), SceneArt.Darker(pip, 0.4f), new Vector3(x * 36f, y * 36f, 0f), BaseOrder + 4);
        }

        SceneArt.Shine(cube, new Vector2(70f, 16f), new Vector3(-22f, 48f, 0f), BaseOrder + 5, 0.6f, 0f);
    }

    private static void Carrot(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(170f, 190f), colour.WithAlpha(0.4f), Vector3.Zero, BaseOrder);
        var carrot = new SceneObject("Carrot", root) { LocalEulerAngles = new Vector3(0f, 0f, -28f) };
        // The outer leaves have x and tilt of opposite sign, which mirrors them about the middle
        // one. Their lower ends reach behind the shoulder, which has a higher order and hides
        // where they join.
        foreach (var (x, tilt) in new[] { (-16f, 24f), (0f, 0f), (16f, -24f) })
        {
            var frond = new SceneObject("Frond", carrot) { LocalPosition = new Vector3(x, 62f, 0f), LocalEulerAngles = new Vector3(0f, 0f, tilt) };
            SceneArt.Ball(frond, "Leaf", new Vector2(24f, 64f), SceneArt.Hex("#8BE05A"), SceneArt.Hex("#2E7D32"), Vector3.Zero, BaseOrder + 1);
        }

        // The root ends at y -40 and the narrower tip starts at -30, so the two strokes overlap by
        // 10 units and leave no gap where the width drops from 56 to 24.
        SceneArt.Stroke(carrot, "Root", [new(0f, 40f), new(0f, -40f)], 56f, colour, BaseOrder + 2);
        SceneArt.Stroke(carrot, "Tip", [new(0f, -30f), new(0f, -74f)], 24f, colour, BaseOrder + 2);
        SceneArt.Ball(carrot, "Shoulder", new Vector2(66f, 40f), SceneArt.Lighter(colour, 0.3f), SceneArt.Darker(colour, 0.2f), new Vector3(0f, 38f, 0f), BaseOrder + 3);
        foreach (var y in new[] { 14f, -10f, -34f })
        {
            SceneArt.Line(carrot, "Ring", new Vector2(-18f, y), new Vector2(8f, y - 4f), 4f, SceneArt.Darker(colour, 0.35f), BaseOrder + 4);
        }

        SceneArt.Shine(carrot, new Vector2(14f, 50f), new Vector3(-14f, 10f, 0f), BaseOrder + 5, 0.45f, 0f);
    }

    private static void Bunny(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(190f, 190f), colour.WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        var fur = SceneArt.Lighter(colour, 0.85f);
        var shade = SceneArt.Lighter(colour, 0.35f);
        var pink = SceneArt.Hex("#FF9FC0");
        foreach (var side in new[] { -1f, 1f })
        {
            // The side factor mirrors both position and tilt. The ears use lower orders than the
            // head, so their bottom ends disappear behind it.
            var ear = new SceneObject("Ear", root) { LocalPosition = new Vector3(side * 30f, 50f, 0f), LocalEulerAngles = new Vector3(0f, 0f, side * -12f) };
            SceneArt.Ball(ear, "Outer", new Vector2(44f, 110f), fur, shade, Vector3.Zero, BaseOrder + 1);
            SceneArt.Ball(ear, "Inner", new Vector2(20f, 80f), pink, SceneArt.Darker(pink, 0.2f), new Vector3(0f, -4f, 0f), BaseOrder + 2);
        }

        SceneArt.Ball(root, "Head", new Vector2(130f, 112f), fur, shade, new Vector3(0f, -26f, 0f), BaseOrder + 3);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Ball(root, "Eye", new Vector2(18f, 24f), SceneArt.Hex("#3B2A4A"), SceneArt.Hex("#120A1A"), new Vector3(side * 26f, -12f, 0f), BaseOrder + 4);
            // The 3 unit shift is added after the side factor, giving x of -23 and 29. Both gleams
            // therefore sit on the same side of their eyes, as from one light, instead of
            // mirroring.
            SceneArt.Shape(root, "Gleam", ShapeKind.Ellipse, new Vector2(7f, 7f), Color.White, new Vector3((side * 26f) + 3f, -6f, 0f), BaseOrder + 5);
            SceneArt.Feathered(root, "Blush", ShapeKind.Ellipse, new Vector2(26f, 16f), pink.WithAlpha(0.75f), new Vector3(side * 42f, -40f, 0f), BaseOrder + 4, 6f);
            SceneArt.Line(root, "Whisker", new Vector2(side * 14f, -42f), new Vector2(side * 64f, -36f), 2.5f, SceneArt.Darker(shade, 0.3f), BaseOrder + 5);
        }

        SceneArt.Ball(root, "Nose", new Vector2(20f, 15f), pink, SceneArt.Darker(pink, 0.3f), new Vector3(0f, -34f, 0f), BaseOrder + 5);
        // The middle point is 8 units higher than the ends, so the mouth peaks just under the
        // nose.
        SceneArt.Stroke(root, "Mouth", [new(-10f, -52f), new(0f, -44f), new(10f, -52f)], 3f, SceneArt.Hex("#8A4A6A"), BaseOrder + 5);
        SceneArt.Shine(root, new Vector2(44f, 14f), new Vector3(-30f, 6f, 0f), BaseOrder + 6, 0.5f, 20f);
    }
}
