/*
 * Holds the draw callbacks for the Pellidor theme picture, its lock plate and the collect gong,
 * which Build runs as bake jobs. Each adds shapes to the root it receives, from back to front by
 * draw order, and keeps no state. Gong serves two jobs and draws its ready or resting look
 * according to a flag.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Lobbies.Sibling;

public static partial class SiblingTileArt
{
    /// <summary>
    /// Draws a framed plate with a pearl ringed by four gems. The 288 unit plate and its shadow,
    /// moved down by 5, reach y -149 and so stay inside the 300 unit canvas.
    /// </summary>
    private static void Theme(SceneObject root)
    {
        var size = ThemeSize - new Vector2(12f, 12f);
        SceneArt.Rounded(root, "Shadow", size, 34f, Color.Black.WithAlpha(0.5f), Color.Black.WithAlpha(0.5f), new Vector3(0f, -5f, 0f), 1);
        SceneArt.Rounded(root, "Rim", size - new Vector2(2f, 2f), 34f, SceneArt.Hex("#ffe9b0"), SceneArt.Hex("#8a4a00"), Vector3.Zero, 2);
        var face = size - new Vector2(18f, 18f);
        SceneArt.Rounded(root, "Face", face, 28f, SceneArt.Hex("#b02a6a"), SceneArt.Hex("#3a0626"), Vector3.Zero, 3);
        SceneArt.Glow(root, new Vector2(face.X * 1.1f, face.Y), SceneArt.Hex("#ffb3e0").WithAlpha(0.45f), new Vector3(0f, 30f, 0f), 4);
        SceneArt.Ball(root, "Pearl", new Vector2(130f, 130f), SceneArt.Hex("#fff5fb"), SceneArt.Hex("#c77aa8"), new Vector3(0f, 24f, 0f), 6);
        SceneArt.Outline(root, "PearlRim", ShapeKind.Ellipse, new Vector2(140f, 140f), 6f, Gold, new Vector3(0f, 24f, 0f), 7);
        SceneArt.Shine(root, new Vector2(60f, 16f), new Vector3(-18f, 62f, 0f), 8, 0.7f);
        // The gems sit on the diagonals, at 45, 135, 225 and 315 degrees, on an oval around the
        // pearl's centre at y 24. The first lands at about (73.5, 84.8). That is some 95 units
        // from the centre, so a gem of radius 15 clears the pearl's rim of radius 70 and can share
        // its draw order.
        for (var i = 0; i < 4; i++)
        {
            var angle = (i * 90f + 45f) * MathF.PI / 180f;
            var at = new Vector3(MathF.Cos(angle) * 104f, 24f + (MathF.Sin(angle) * 86f), 0f);
            SceneArt.Ball(root, "Gem" + i, new Vector2(30f, 30f), SceneArt.Hex("#9ef0ff"), SceneArt.Hex("#1a7aa8"), at, 7);
        }

        SceneArt.Shine(root, new Vector2(face.X * 0.5f, 20f), new Vector3(-face.X * 0.18f, face.Y / 2f - 22f, 0f), 9, 0.4f);
    }

    /// <summary>
    /// Draws the plate and an empty medal at its left. No text is baked in, since the lock layer
    /// writes the requirement and level into labels at run time.
    /// </summary>
    private static void LockPlate(SceneObject root)
    {
        // This size is fixed to suit the 240 by 96 canvas given in Build's job list; change the
        // two together.
        var size = new Vector2(236f, 92f);
        SceneArt.Rounded(root, "Shadow", size, 22f, Color.Black.WithAlpha(0.5f), Color.Black.WithAlpha(0.5f), new Vector3(0f, -4f, 0f), 1);
        SceneArt.Rounded(root, "Plate", size - new Vector2(4f, 4f), 22f, SceneArt.Hex("#3b1457"), SceneArt.Hex("#12031f"), Vector3.Zero, 2);
        SceneArt.Outline(root, "Rim", ShapeKind.RoundedRectangle, size - new Vector2(4f, 4f), 3f, Gold, Vector3.Zero, 3, 22f);
        SceneArt.Ball(root, "Medal", new Vector2(64f, 64f), SceneArt.Hex("#ffe07a"), SceneArt.Hex("#b36a06"), new Vector3(-78f, 0f, 0f), 4);
        SceneArt.Outline(root, "MedalRim", ShapeKind.Ellipse, new Vector2(64f, 64f), 3f, SceneArt.Hex("#fff6d0"), new Vector3(-78f, 0f, 0f), 5);
    }

    /// <summary>
    /// Both looks share the same geometry and differ in colour, glow and shine, so swapping one
    /// sprite for the other does not make the gong jump.
    /// </summary>
    private static void Gong(SceneObject root, bool ready)
    {
        // The rings and boss take their shades from this one tone, so changing it recolours them
        // together; the disc's darker colour is chosen separately.
        var disc = ready ? SceneArt.Hex("#ffd35a") : SceneArt.Hex("#b0a080");
        var dark = ready ? SceneArt.Hex("#a05a00") : SceneArt.Hex("#4a4030");
        SceneArt.Line(root, "StandLeft", new Vector2(-92f, -104f), new Vector2(-78f, 90f), 14f, SceneArt.Hex("#6a2b0a"), 1);
        SceneArt.Line(root, "StandRight", new Vector2(92f, -104f), new Vector2(78f, 90f), 14f, SceneArt.Hex("#6a2b0a"), 1);
        SceneArt.Rounded(root, "Beam", new Vector2(200f, 22f), 8f, SceneArt.Hex("#c0521a"), SceneArt.Hex("#5a1e04"), new Vector3(0f, 92f, 0f), 2);
        // The cords end at y 62, slightly inside the disc's edge, and the disc's higher order
        // hides their ends.
        SceneArt.Line(root, "CordLeft", new Vector2(-30f, 88f), new Vector2(-22f, 62f), 4f, SceneArt.Hex("#ffcf7a"), 2);
        SceneArt.Line(root, "CordRight", new Vector2(30f, 88f), new Vector2(22f, 62f), 4f, SceneArt.Hex("#ffcf7a"), 2);
        if (ready)
        {
            // The glow is 210 wide against the disc's 150 and lies behind it, so it shows as a
            // halo 30 units wide, over the stand and beam.
            SceneArt.Glow(root, new Vector2(210f, 210f), SceneArt.Hex("#fff2b0").WithAlpha(0.55f), new Vector3(0f, -8f, 0f), 3);
        }

        SceneArt.Ball(root, "Disc", new Vector2(150f, 150f), SceneArt.Lighter(disc, 0.35f), dark, new Vector3(0f, -8f, 0f), 4);
        SceneArt.Outline(root, "Ring1", ShapeKind.Ellipse, new Vector2(150f, 150f), 6f, SceneArt.Darker(disc, 0.3f), new Vector3(0f, -8f, 0f), 5);
        SceneArt.Outline(root, "Ring2", ShapeKind.Ellipse, new Vector2(96f, 96f), 3f, SceneArt.Darker(disc, 0.25f), new Vector3(0f, -8f, 0f), 5);
        SceneArt.Ball(root, "Boss", new Vector2(42f, 42f), SceneArt.Lighter(disc, 0.5f), SceneArt.Darker(disc, 0.2f), new Vector3(0f, -8f, 0f), 6);
        SceneArt.Shine(root, new Vector2(60f, 14f), new Vector3(-22f, 38f, 0f), 7, ready ? 0.7f : 0.3f);
    }
}
