/*
 * Builds a front-facing lion's head by hanging primitives under the caller's root; nothing is
 * returned, so the children added to that root are the whole result. Depth comes from offsets to
 * BaseOrder: glow at 0, tufts and mane at 1 to 3, ears at 4 and 5, face at 6, features at 7 to 10
 * and the highlight at 11. Coordinates are local to the root with y pointing up, and paired
 * features are mirrored by multiplying x by a side of -1 or 1.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Art;

internal static partial class SymbolMotifs
{
    // A savannah lion's head, front on: a ragged mane of overlapping tufts (none for a lioness), round
    // ears, a golden face with a pale muzzle, amber eyes, a dark nose and whiskers, lit from the top.
    private static void LionHead(SceneObject root, Color colour, bool maned)
    {
        var mane = SceneArt.Darker(colour, 0.35f);
        var fur = SceneArt.Lighter(colour, 0.15f);
        SceneArt.Glow(root, new Vector2(190f, 190f), colour.WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        if (maned)
        {
            for (var i = 0; i < 16; i++)
            {
                var angle = i * MathF.Tau / 16f;
                // Sixteen tufts stand 22.5 degrees apart; the -4 shift centres them on the same
                // point as the mane disc and the face.
                var at = new Vector3(MathF.Cos(angle) * 58f, (MathF.Sin(angle) * 60f) - 4f, 0f);
                var tone = i % 2 == 0 ? mane : SceneArt.Darker(colour, 0.5f);
                // Odd tufts are darker and one order higher than even ones, so neighbours overlap
                // in a regular pattern. A tuft reaches about 58 + 28 = 86 from the centre while
                // the mane disc drawn over them has radius 75, leaving only a ragged rim visible.
                SceneArt.Ball(root, "Tuft" + i, new Vector2(56f, 56f), SceneArt.Lighter(tone, 0.2f), SceneArt.Darker(tone, 0.3f), at, BaseOrder + 1 + (i % 2));
            }

            SceneArt.Ball(root, "Mane", new Vector2(150f, 150f), mane, SceneArt.Darker(mane, 0.35f), new Vector3(0f, -4f, 0f), BaseOrder + 3);
        }

        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Ball(root, "Ear" + side, new Vector2(34f, 34f), fur, SceneArt.Darker(fur, 0.35f), new Vector3(side * 40f, 40f, 0f), BaseOrder + 4);
            SceneArt.Shape(root, "EarIn" + side, ShapeKind.Ellipse, new Vector2(16f, 16f), SceneArt.Darker(fur, 0.45f), new Vector3(side * 40f, 40f, 0f), BaseOrder + 5);
        }

        SceneArt.Ball(root, "Face", new Vector2(104f, 112f), SceneArt.Lighter(fur, 0.25f), SceneArt.Darker(fur, 0.2f), new Vector3(0f, -4f, 0f), BaseOrder + 6);
        SceneArt.Ball(root, "Muzzle", new Vector2(62f, 44f), SceneArt.Hex("#fff3d6"), SceneArt.Hex("#e7c48a"), new Vector3(0f, -30f, 0f), BaseOrder + 7);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Shape(root, "Brow" + side, ShapeKind.Ellipse, new Vector2(26f, 10f), SceneArt.Darker(fur, 0.4f), new Vector3(side * 21f, 20f, 0f), BaseOrder + 7);
            SceneArt.Shape(root, "Eye" + side, ShapeKind.Ellipse, new Vector2(18f, 14f), SceneArt.Hex("#ffb300"), new Vector3(side * 21f, 10f, 0f), BaseOrder + 8);
            SceneArt.Shape(root, "Pupil" + side, ShapeKind.Ellipse, new Vector2(7f, 12f), SceneArt.Hex("#1b0f05"), new Vector3(side * 21f, 10f, 0f), BaseOrder + 9);
            for (var w = 0; w < 3; w++)
            {
                // Whiskers start at y -30, -24 and -18, and their outer ends shift by -7, 0 and 7,
                // so they fan out to -37, -24 and -11.
                var y = -30f + (w * 6f);
                SceneArt.Line(root, $"Whisker{side}{w}", new Vector2(side * 18f, y), new Vector2(side * 44f, y + ((w - 1) * 7f)), 1.5f, Color.White.WithAlpha(0.8f), BaseOrder + 10);
            }
        }

        var nose = new SceneObject("Nose", root) { LocalPosition = new Vector3(0f, -18f, 0f), SortingOrder = BaseOrder + 9 };
        var shape = nose.Add(new ShapeView { Kind = ShapeKind.Polyline, Filled = true, Closed = true, Color = SceneArt.Hex("#5d2e14"), GradientBottom = SceneArt.Hex("#2b1206") });
        // Points are relative to the nose object at y -18, so the lower tip lands at -26, exactly
        // where the mouth line begins; move both together.
        shape.Points.AddRange([new Vector2(-12f, 6f), new Vector2(12f, 6f), new Vector2(0f, -8f)]);
        SceneArt.Line(root, "Mouth", new Vector2(0f, -26f), new Vector2(0f, -36f), 2.5f, SceneArt.Hex("#5d2e14"), BaseOrder + 9);
        SceneArt.Shine(root, new Vector2(44f, 14f), new Vector3(-18f, 38f, 0f), BaseOrder + 11, 0.45f, -10f);
    }
}
