/*
 * Draws one head in two states, living or stone, from the same geometry. The flag first picks a
 * palette, which the shared code then uses for serpents, face, eyes and diadem in rising order
 * above BaseOrder. The two states part only at the end: the living head gets a shine and returns,
 * while the stone one goes on to cracks, a ribbon and a label. A part added after that return
 * appears on the stone head alone.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Art;

internal static partial class SymbolMotifs
{
    /// <summary>
    /// The gorgon's face-on head: a crown of nine serpents round a green face with gold eyes and a gold
    /// diadem; <paramref name="stone"/> turns her to grey marble with cracks and a "WILD" ribbon.
    /// </summary>
    private static void Medusa(SceneObject root, Color colour, bool stone)
    {
        // With stone set, every tint below comes from a fixed hex value and the passed colour has
        // no effect on the picture. Otherwise skin and snakes are derived from that colour, while
        // the eyes and gold stay fixed.
        var skin = stone ? SceneArt.Hex("#c9ccd1") : SceneArt.Lighter(colour, 0.45f);
        var skinDark = stone ? SceneArt.Hex("#6d7278") : SceneArt.Darker(colour, 0.35f);
        var snake = stone ? SceneArt.Hex("#9aa0a6") : colour;
        var snakeDark = stone ? SceneArt.Hex("#4d5257") : SceneArt.Darker(colour, 0.55f);
        var eye = stone ? SceneArt.Hex("#e6f5dc") : SceneArt.Hex("#fff59d");
        var gold = stone ? SceneArt.Hex("#d7d9dc") : SceneArt.Hex("#f2c94c");
        SceneArt.Glow(root, new Vector2(196f, 196f), (stone ? SceneArt.Hex("#b6ff7a") : colour).WithAlpha(0.45f), Vector3.Zero, BaseOrder);
        for (var i = 0; i < 9; i++)
        {
            // Spreads the nine serpents from 0.02 to 0.98 of a half turn in steps of 0.12. Serpent
            // 0 stands at 3.6 degrees, serpent 4 at exactly 90 and serpent 8 at 176.4. The divisor
            // 8 is the number of gaps, so it must change along with the loop's count.
            var angle = MathF.PI * (0.02f + (i * 0.96f / 8f));
            // Base and tip lie on two ellipses along the same angle. For serpent 4 that gives a
            // base at (0, 50) and a tip at (0, 86).
            var baseAt = new Vector2(MathF.Cos(angle) * 44f, (MathF.Sin(angle) * 36f) + 14f);
            var tip = new Vector2(MathF.Cos(angle) * 78f, (MathF.Sin(angle) * 66f) + 20f);
            // The midpoint is pushed 12 units sideways, right for even serpents and left for odd
            // ones, so neighbours curl in opposite ways.
            var bend = ((baseAt + tip) / 2f) + new Vector2(i % 2 == 0 ? 12f : -12f, 0f);
            SceneArt.Stroke(root, "Serpent" + i, [baseAt, bend, tip], 15f, snakeDark, BaseOrder + 1);
            // Follows the same points as the dark stroke beneath but is 6 units narrower, leaving
            // a 3 unit dark edge on each side.
            SceneArt.Stroke(root, "SerpentScale" + i, [baseAt, bend, tip], 9f, snake, BaseOrder + 2);
            SceneArt.Ball(root, "SerpentHead" + i, new Vector2(20f, 16f), SceneArt.Lighter(snake, 0.3f), snakeDark, new Vector3(tip.X, tip.Y, 0f), BaseOrder + 3);
            SceneArt.Shape(root, "SerpentEye" + i, ShapeKind.Ellipse, new Vector2(4f, 4f), stone ? snakeDark : SceneArt.Hex("#ffeb3b"), new Vector3(tip.X + 3f, tip.Y + 2f, 0f), BaseOrder + 4);
        }

        // Its order is above all the serpent parts, so the face covers whatever of them reaches
        // over it.
        SceneArt.Ball(root, "Face", new Vector2(96f, 110f), skin, skinDark, new Vector3(0f, -14f, 0f), BaseOrder + 5);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Feathered(root, "EyeGlow", ShapeKind.Ellipse, new Vector2(34f, 24f), eye.WithAlpha(0.7f), new Vector3(side * 20f, -4f, 0f), BaseOrder + 6, 8f);
            SceneArt.Ball(root, "Eye", new Vector2(22f, 14f), eye, gold, new Vector3(side * 20f, -4f, 0f), BaseOrder + 7);
            SceneArt.Shape(root, "Pupil", ShapeKind.Ellipse, new Vector2(5f, 12f), stone ? SceneArt.Hex("#6d7278") : Color.Black, new Vector3(side * 20f, -4f, 0f), BaseOrder + 8);
            SceneArt.Stroke(root, "Brow", [new(side * 8f, 10f), new(side * 32f, 6f)], 4f, skinDark, BaseOrder + 8);
        }

        SceneArt.Stroke(root, "Nose", [new(0f, -6f), new(-5f, -24f), new(3f, -27f)], 3f, skinDark, BaseOrder + 8);
        SceneArt.Stroke(root, "Lips", [new(-14f, -44f), new(0f, -39f), new(14f, -44f)], 5f, stone ? skinDark : SceneArt.Hex("#2e6b3a"), BaseOrder + 8);
        SceneArt.Rounded(root, "Diadem", new Vector2(76f, 12f), 6f, gold, SceneArt.Darker(gold, 0.4f), new Vector3(0f, 30f, 0f), BaseOrder + 9);
        SceneArt.Ball(root, "Jewel", new Vector2(16f, 16f), stone ? SceneArt.Hex("#e0e0e0") : SceneArt.Hex("#ff8a80"), stone ? skinDark : SceneArt.Hex("#b71c1c"), new Vector3(0f, 30f, 0f), BaseOrder + 10);
        // Living head only: the return keeps the cracks and ribbon off it.
        if (!stone)
        {
            SceneArt.Shine(root, new Vector2(30f, 12f), new Vector3(-22f, 10f, 0f), BaseOrder + 11, 0.4f, 20f);
            return;
        }

        SceneArt.Stroke(root, "Crack", [new(-30f, 22f), new(-12f, 0f), new(-20f, -20f), new(-4f, -52f)], 2.5f, SceneArt.Hex("#4d5257"), BaseOrder + 11);
        SceneArt.Stroke(root, "Crack2", [new(26f, 14f), new(12f, -12f), new(22f, -36f)], 2f, SceneArt.Hex("#4d5257"), BaseOrder + 11);
        // Spans y from -90 to -50, which hides the chin and the lower end of the first crack but
        // leaves the lips at -44 in view.
        SceneArt.Rounded(root, "Ribbon", new Vector2(150f, 40f), 14f, SceneArt.Hex("#f2c94c"), SceneArt.Hex("#a0711c"), new Vector3(0f, -70f, 0f), BaseOrder + 12);
        var wild = SceneArt.Label(root, "Wild", "WILD", 30f, SceneArt.Hex("#3a2400"), new Vector3(0f, -70f, 0f), BaseOrder + 13);
        wild.OutlineWidth = 2f;
        wild.OutlineColor = SceneArt.Hex("#fff3c4");
    }
}
