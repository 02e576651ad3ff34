using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Art;

internal static partial class SymbolMotifs
{
    // A blank of a classic reel: nothing but a faint stitch across the strip, so the reel reads as
    // the bare band between two symbols.
    private static void Blank(SceneObject root, Color colour)
    {
        var stitch = colour.WithAlpha(0.28f);
        SceneArt.Line(root, "Stitch", new Vector2(-46f, 0f), new Vector2(46f, 0f), 4f, stitch, BaseOrder);
        SceneArt.Shape(root, "Dot", ShapeKind.Ellipse, new Vector2(10f, 10f), colour.WithAlpha(0.35f), Vector3.Zero, BaseOrder + 1);
    }

    // Two or three bar plates stacked, as on the old mechanical reels: silver-rimmed, each with "BAR".
    private static void BarStack(SceneObject root, Color colour, int count)
    {
        var plate = new Vector2(164f, count == 3 ? 48f : 62f);
        var gap = plate.Y + 8f;
        var top = (count - 1) * gap / 2f;
        var rim = SceneArt.Hex("#E9EEF3");
        SceneArt.Glow(root, new Vector2(190f, (gap * count) + 30f), colour.WithAlpha(0.35f), Vector3.Zero, BaseOrder);
        for (var i = 0; i < count; i++)
        {
            var at = new Vector3(0f, top - (i * gap), 0f);
            var order = BaseOrder + 1 + (i * 4);
            SceneArt.Rounded(root, "Plate", plate, 12f, SceneArt.Darker(colour, 0.35f), SceneArt.Darker(colour, 0.8f), at, order);
            SceneArt.Outline(root, "Rim", ShapeKind.RoundedRectangle, plate, 4f, rim, at, order + 1, 12f);
            SceneArt.Glyph(root, "Word", "BAR", plate.Y * 0.72f, SceneArt.Lighter(colour, 0.7f), at, order + 2);
            SceneArt.Shine(root, new Vector2(80f, 8f), at + new Vector3(-18f, (plate.Y / 2f) - 10f, 0f), order + 3, 0.35f, 0f);
        }
    }
}
