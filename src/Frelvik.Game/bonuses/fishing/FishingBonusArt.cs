/*
 * Draws the fishing sprites from simple shapes and bakes them into the engine's atlas under one
 * group name. Ensure is the way in: it returns early if the art is there, and otherwise hands
 * PickBonusKit one drawing callback per sprite, DrawFish five times and DrawSpot once. Fish names
 * and colour rows are matched by index, so both lists must keep the same length and order.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.ItemSelection;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.Fishing;

/// <summary>The fishing game's sprites, drawn in code: five fish from a small perch to a golden giant, and the fishing spot on the water.</summary>
public static class FishingBonusArt
{
    public const string GROUP = "FishingBonus";
    public const string SPOT = "fishing_spot";

    /// <summary>Fish 0 to 4, for the values 15, 30, 60, 120 and 240.</summary>
    public static readonly IReadOnlyList<string> Fish = ["fish_small", "fish_perch", "fish_trout", "fish_pike", "fish_golden"];

    /// <summary>
    /// Shared by all five fish; a smaller fish is drawn smaller inside the same area, so sizes
    /// differ on screen without changing the view's scale.
    /// </summary>
    public static readonly Vector2 FishSize = new(300f, 170f);

    public static readonly Vector2 SpotSize = new(230f, 150f);

    /// <summary>
    /// One row per entry of Fish, in the same order. A name added there without a row here would
    /// make Ensure index past the end.
    /// </summary>
    private static readonly (string Light, string Dark, string Fin)[] Looks =
    [
        ("#9ee7ff", "#2f7fb5", "#1e5a88"),
        ("#b6f0a0", "#4b9a3a", "#2f6b22"),
        ("#ffc8a8", "#d0603a", "#9a3d1e"),
        ("#d7c6ff", "#6d4bc4", "#452e8a"),
        ("#fff3a0", "#e0a010", "#a86a00"),
    ];

    public static void Ensure(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The spot is baked after the fish, so finding it stands for the whole set; keep it last
        // if sprites are added.
        if (engine.Atlas.Contains(SPOT))
        {
            return;
        }

        var holder = PickBonusKit.BakeHolder("FishingArtBakes");
        for (var i = 0; i < Fish.Count; i++)
        {
            var look = Looks[i];
            // Grows evenly from 0.62 for fish 0 through 0.81 for fish 2 to 1.0 for fish 4, which
            // is also the golden one.
            var size = 0.62f + (i * 0.095f);
            PickBonusKit.Bake(engine, holder, GROUP, Fish[i], FishSize, root => DrawFish(root, SceneArt.Hex(look.Light), SceneArt.Hex(look.Dark), SceneArt.Hex(look.Fin), size, i == 4));
        }

        PickBonusKit.Bake(engine, holder, GROUP, SPOT, SpotSize, DrawSpot);
    }

    // A plump fish facing right: tail, fins, a lit body with scales, an eye and a smile.
    private static void DrawFish(SceneObject root, Color light, Color dark, Color fin, float scale, bool golden)
    {
        // All parts hang under this scaled node, so the coordinates below are those of the
        // full-size fish.
        var body = new SceneObject("Body", root) { LocalScale = new Vector3(scale, scale, 1f) };
        SceneArt.Stroke(body, "Tail", [new(-110f, 0f), new(-160f, 50f), new(-150f, 0f), new(-160f, -50f), new(-110f, 0f)], 26f, fin, 0);
        SceneArt.Shape(body, "TopFin", ShapeKind.Ellipse, new Vector2(120f, 50f), fin, new Vector3(-5f, 56f, 0f), 1);
        SceneArt.Shape(body, "LowFin", ShapeKind.Ellipse, new Vector2(70f, 34f), fin, new Vector3(-10f, -54f, 0f), 1);
        SceneArt.Ball(body, "Skin", new Vector2(250f, 130f), light, dark, Vector3.Zero, 2);
        // Four scale marks centred at x = -50, -18, 14 and 46, which keeps them on the body and
        // short of the gill at 52.
        for (var i = 0; i < 4; i++)
        {
            // Scales, gill and mouth take darker shades of the body's dark colour, so a look needs
            // three colours and no more.
            SceneArt.Stroke(body, "Scale" + i, SceneArt.Arc(new Vector2(-50f + (i * 32f), 0f), new Vector2(22f, 40f), 110f, 250f, 8), 4f, SceneArt.Darker(dark, 0.15f).WithAlpha(0.5f), 3);
        }

        SceneArt.Shape(body, "Gill", ShapeKind.Ellipse, new Vector2(12f, 70f), SceneArt.Darker(dark, 0.25f).WithAlpha(0.6f), new Vector3(52f, 0f, 0f), 3);
        SceneArt.Shine(body, new Vector2(120f, 30f), new Vector3(-10f, 34f, 0f), 4, 0.55f, 0f);
        SceneArt.Shape(body, "EyeWhite", ShapeKind.Ellipse, new Vector2(34f, 34f), Color.White, new Vector3(82f, 16f, 0f), 5);
        // Sits 4 to the right of the white's centre, so the fish looks ahead, the way it faces.
        SceneArt.Shape(body, "Pupil", ShapeKind.Ellipse, new Vector2(18f, 18f), SceneArt.Hex("#111827"), new Vector3(86f, 16f, 0f), 6);
        SceneArt.Shape(body, "Glint", ShapeKind.Ellipse, new Vector2(6f, 6f), Color.White, new Vector3(89f, 20f, 0f), 7);
        SceneArt.Stroke(body, "Mouth", [new(100f, -18f), new(112f, -24f), new(121f, -16f)], 4f, SceneArt.Darker(dark, 0.4f), 6);
        if (golden)
        {
            // Draws a star in the middle of the body, not a crown on the head.
            SceneArt.Glyph(body, "Crown", "\u2605", 46f, SceneArt.Hex("#fffbeb"), new Vector3(-20f, 0f, 0f), 8);
        }
    }

    // A ring of ripples round a red and white bobber.
    private static void DrawSpot(SceneObject root)
    {
        SceneArt.Feathered(root, "Shade", ShapeKind.Ellipse, new Vector2(170f, 84f), SceneArt.Hex("#0b3b5c").WithAlpha(0.5f), Vector3.Zero, 0, 24f);
        // Both rings are about twice as wide as high, so the water seems viewed at a slant; the
        // outer one is fainter, like a ripple dying away.
        SceneArt.Outline(root, "RippleOut", ShapeKind.Ellipse, new Vector2(200f, 100f), 4f, Color.White.WithAlpha(0.35f), Vector3.Zero, 1);
        SceneArt.Outline(root, "RippleIn", ShapeKind.Ellipse, new Vector2(130f, 64f), 5f, Color.White.WithAlpha(0.6f), Vector3.Zero, 2);
        SceneArt.Ball(root, "Bobber", new Vector2(44f, 44f), SceneArt.Hex("#ff8a8a"), SceneArt.Hex("#c81e1e"), new Vector3(0f, 14f, 0f), 3);
        SceneArt.Shape(root, "Band", ShapeKind.Rectangle, new Vector2(44f, 10f), Color.White, new Vector3(0f, 10f, 0f), 4);
        // Spans y from 33 to 55, while the bobber's top is at 36, so the two overlap by 3 and show
        // no gap.
        SceneArt.Shape(root, "Stick", ShapeKind.Rectangle, new Vector2(5f, 22f), SceneArt.Hex("#1f2937"), new Vector3(0f, 44f, 0f), 4);
    }
}
