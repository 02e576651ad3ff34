/*
 * Draws four pictures from simple shapes and hands them to the sprite baker, so the panel, the
 * hint card and the arrow can each show one sprite by name. Bake pairs each name with a canvas
 * size and a draw method, which adds its shapes under the root it is given. Coordinates run from
 * the picture's centre with y upwards, and the last number of most shapes is their order, higher
 * in front. CasinoMachinePanelTemplates calls Bake before it builds views with these names, sizes
 * and well positions.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.Machines;

/// <summary>
/// The casino panel's pictures on the machine HUD, drawn in code and baked once into
/// <see cref="GROUP"/>: the panel's plate (a violet card in a gold rim with two value wells), the
/// members' figures and the tutorial's arrow and hint card. Loop thread only.
/// </summary>
public static class CasinoMachinePanelArt
{
    public const string GROUP = "CasinoMachinePanel";
    public const string PLATE = "casino_panel_plate";
    public const string MEMBERS = "casino_panel_members";
    public const string ARROW = "casino_tutorial_arrow";
    public const string HINT = "casino_tutorial_hint";

    /// <summary>
    /// Each size serves both as the bake canvas and as the base size of the view in the templates,
    /// so changing one resizes both; the shapes with fixed numbers do not follow.
    /// </summary>
    public static readonly Vector2 PlateSize = new(230f, 330f);
    public static readonly Vector2 MembersSize = new(64f, 52f);
    public static readonly Vector2 ArrowSize = new(90f, 120f);
    public static readonly Vector2 HintSize = new(560f, 150f);

    public static readonly Color Gold = SceneArt.Hex("#ffd34d");
    public static readonly Color DeepGold = SceneArt.Hex("#a8660a");

    /// <summary>Where the two value wells stand on the plate (crates above, members below).</summary>
    public static readonly Vector2 CratesWellAt = new(0f, -62f);
    /// <summary>
    /// The lower well only just fits: its rim is 56 high, so it ends at -126 - 28 = -154, while the
    /// plate's body ends at -155. BuildPanel places the icons and numbers from these same points.
    /// </summary>
    public static readonly Vector2 MembersWellAt = new(0f, -126f);
    public static readonly Vector2 WellSize = new(196f, 52f);

    public static void Bake(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        SpriteBakes.Bake(engine, GROUP, "CasinoMachinePanelBakes",
        [
            (PLATE, PlateSize, DrawPlate),
            (MEMBERS, MembersSize, DrawMembers),
            (ARROW, ArrowSize, DrawArrow),
            (HINT, HintSize, DrawHint),
        ], string.Empty);
    }

    private static void DrawPlate(SceneObject root)
    {
        SceneArt.Rounded(root, "Shadow", PlateSize - new Vector2(2f, 2f), 30f, Color.Black.WithAlpha(0.5f), Color.Black.WithAlpha(0.5f), new Vector3(0f, -3f, 0f), 0);
        SceneArt.Rounded(root, "Rim", PlateSize - new Vector2(6f, 8f), 28f, SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, 1);
        SceneArt.Rounded(root, "Body", PlateSize - new Vector2(18f, 20f), 22f, SceneArt.Hex("#6b2aa8"), SceneArt.Hex("#1e0838"), Vector3.Zero, 2);
        SceneArt.Feathered(root, "Halo", ShapeKind.Ellipse, new Vector2(180f, 170f), SceneArt.Hex("#c890ff").WithAlpha(0.35f), new Vector3(0f, 62f, 0f), 3, 30f);
        // Both wells come from the shared positions, so the drawn wells stay under the values
        // BuildPanel lays over them.
        foreach (var (name, at) in new[] { ("Crates", CratesWellAt), ("Members", MembersWellAt) })
        {
            SceneArt.Rounded(root, name + "WellRim", WellSize + new Vector2(4f, 4f), 16f, SceneArt.Hex("#ffe38a"), DeepGold, new Vector3(at, 0f), 4);
            SceneArt.Rounded(root, name + "Well", WellSize - new Vector2(2f, 2f), 14f, SceneArt.Hex("#0c0420"), SceneArt.Hex("#2c1450"), new Vector3(at, 0f), 5);
        }

        SceneArt.Shine(root, new Vector2(150f, 18f), new Vector3(-20f, 140f, 0f), 6, 0.3f, -10f);
    }

    // Three figures, the middle one in front.
    private static void DrawMembers(SceneObject root)
    {
        // The order keeps the figures from mixing: the side ones use 1 for the body and 2 for the
        // head, the middle one 3 and 4, so all of it covers them.
        foreach (var (x, scale, order, light, deep) in new[]
        {
            (-18f, 0.8f, 1, SceneArt.Hex("#9ad8ff"), SceneArt.Hex("#1450c8")),
            (18f, 0.8f, 1, SceneArt.Hex("#8affb0"), SceneArt.Hex("#0c8a3c")),
            (0f, 1f, 3, SceneArt.Hex("#fff19a"), SceneArt.Hex("#d08a00")),
        })
        {
            SceneArt.Ball(root, "Head" + x, new Vector2(18f, 18f) * scale, light, deep, new Vector3(x, 10f * scale, 0f), order + 1);
            SceneArt.Rounded(root, "Body" + x, new Vector2(32f, 22f) * scale, 10f * scale, light, deep, new Vector3(x, -10f * scale, 0f), order);
        }
    }

    // A fat gold arrow pointing down.
    private static void DrawArrow(SceneObject root)
    {
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, ArrowSize - new Vector2(4f, 4f), Gold.WithAlpha(0.35f), Vector3.Zero, 0, 14f);
        SceneArt.Rounded(root, "ShaftRim", new Vector2(38f, 62f), 8f, SceneArt.Hex("#fff1a8"), DeepGold, new Vector3(0f, 22f, 0f), 1);
        SceneArt.Rounded(root, "Shaft", new Vector2(26f, 58f), 6f, SceneArt.Hex("#ff7a4a"), SceneArt.Hex("#c0200a"), new Vector3(0f, 22f, 0f), 2);
        // The head narrows to its point in thin bands, the rim a little wider behind the face.
        for (var k = 0; k < 12; k++)
        {
            // Bands step down 4.2 but are 5 high, so they overlap and leave no gaps. They run from
            // y -4 to -50.2.
            var y = -4f - (k * 4.2f);
            // Width falls from 80 at k = 0 to about 6.7 at k = 11, where the face would be 0.7
            // wide; the minimum of 2 below keeps the tip visible.
            var wide = 80f * (1f - (k / 12f));
            SceneArt.Rounded(root, "HeadRim" + k, new Vector2(wide + 8f, 7f), 3f, SceneArt.Hex("#fff1a8"), DeepGold, new Vector3(0f, y, 0f), 3);
            SceneArt.Rounded(root, "Head" + k, new Vector2(Math.Max(wide - 6f, 2f), 5f), 2f, SceneArt.Hex("#ff7a4a"), SceneArt.Hex("#c0200a"), new Vector3(0f, y, 0f), 4);
        }

        SceneArt.Shine(root, new Vector2(8f, 40f), new Vector3(-6f, 26f, 0f), 5, 0.5f, 0f);
    }

    private static void DrawHint(SceneObject root)
    {
        SceneArt.Rounded(root, "Shadow", HintSize - new Vector2(2f, 2f), 36f, Color.Black.WithAlpha(0.5f), Color.Black.WithAlpha(0.5f), new Vector3(0f, -4f, 0f), 0);
        SceneArt.Rounded(root, "Rim", HintSize - new Vector2(6f, 10f), 34f, SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, 1);
        // The body is 540 by 126, which leaves a rim of 7 on each side and holds the 490 by 110
        // text box of BuildPopup.
        SceneArt.Rounded(root, "Body", HintSize - new Vector2(20f, 24f), 28f, SceneArt.Hex("#7a34c0"), SceneArt.Hex("#2a0b52"), Vector3.Zero, 2);
        SceneArt.Shine(root, new Vector2(420f, 20f), new Vector3(-30f, 44f, 0f), 3, 0.25f, -4f);
    }
}
