using System.Numerics;
using Frelvik.Game.CasinoBuilder.Machines;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The item select screen's pictures, drawn in code and baked once into <see cref="GROUP"/>: the
/// tray the row of tiles sits in, a tile's card, its gold pick frame and green owned mark, and the
/// round confirm (a tick) and cancel (a cross) buttons. The premium coin is the casino builder's
/// own. Loop thread only.
/// </summary>
public static class CasinoFrelvikContextScreenArt
{
    public const string GROUP = "CasinoFrelvikContextScreen";
    public const string TRAY = "casino_context_tray";
    public const string TILE = "casino_context_tile";
    public const string PICK_FRAME = "casino_context_pick_frame";
    public const string OWNED_MARK = "casino_context_owned";
    public const string CONFIRM = "casino_context_confirm";
    public const string CANCEL = "casino_context_cancel";
    public const string RIBBON = "casino_context_ribbon";

    public static readonly Vector2 TraySize = new(720f, 236f);
    public static readonly Vector2 RibbonSize = new(300f, 52f);
    public static readonly Vector2 TileSize = new(124f, 176f);
    public static readonly Vector2 PickFrameSize = new(140f, 192f);
    public static readonly Vector2 OwnedMarkSize = new(36f, 36f);
    public static readonly Vector2 ButtonSize = new(150f, 150f);

    public static readonly Color Gold = CasinoBuilderMachineArt.Gold;
    public static readonly Color DeepGold = CasinoBuilderMachineArt.DeepGold;

    /// <summary>Bakes every picture the atlas does not hold yet (the premium coin with the machine art).</summary>
    public static void Bake(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        CasinoBuilderMachineArt.Bake(engine);
        var jobs = new List<(string, Vector2, Action<SceneObject>)>
        {
            (TRAY, TraySize, DrawTray),
            (TILE, TileSize, DrawTile),
            (RIBBON, RibbonSize, DrawRibbon),
            (PICK_FRAME, PickFrameSize, DrawPickFrame),
            (OWNED_MARK, OwnedMarkSize, DrawOwnedMark),
            (CONFIRM, ButtonSize, root => DrawRoundButton(root, SceneArt.Hex("#8cff9a"), SceneArt.Hex("#13813a"), Tick)),
            (CANCEL, ButtonSize, root => DrawRoundButton(root, SceneArt.Hex("#ff8a8a"), SceneArt.Hex("#a8141e"), Cross)),
        };
        SpriteBakes.Bake(engine, GROUP, "CasinoFrelvikContextScreenBakes", jobs, string.Empty);
    }

    // A deep violet glass tray in a gold rim, lit from the top, with a faint inner line.
    private static void DrawTray(SceneObject root)
    {
        SceneArt.Feathered(root, "Shadow", ShapeKind.RoundedRectangle, TraySize - new Vector2(8f, 8f), new Color(0f, 0f, 0f, 0.45f), new Vector3(0f, -6f, 0f), 0, 14f).CornerRadius = 48f;
        SceneArt.Rounded(root, "Rim", TraySize - new Vector2(20f, 20f), 44f, SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, 1);
        SceneArt.Rounded(root, "Face", TraySize - new Vector2(36f, 36f), 36f, SceneArt.Hex("#4a2390"), SceneArt.Hex("#150634"), Vector3.Zero, 2);
        SceneArt.Shine(root, new Vector2(TraySize.X - 160f, 18f), new Vector3(0f, (TraySize.Y / 2f) - 40f, 0f), 3, 0.22f, 0f);
        SceneArt.Outline(root, "Inner", ShapeKind.RoundedRectangle, TraySize - new Vector2(56f, 56f), 2f, Gold.WithAlpha(0.3f), Vector3.Zero, 4, 28f);
    }

    // The heading's ribbon: a gold band with folded dark ends.
    private static void DrawRibbon(SceneObject root)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Rounded(root, side < 0 ? "FoldL" : "FoldR", new Vector2(60f, 34f), 6f, DeepGold, SceneArt.Darker(DeepGold, 0.4f), new Vector3(side * 118f, -6f, 0f), 0);
        }

        SceneArt.Rounded(root, "Band", new Vector2(RibbonSize.X - 44f, 42f), 12f, SceneArt.Hex("#ffe27a"), SceneArt.Hex("#d08a10"), Vector3.Zero, 1);
        SceneArt.Outline(root, "Edge", ShapeKind.RoundedRectangle, new Vector2(RibbonSize.X - 50f, 36f), 2f, SceneArt.Hex("#fff6c8").WithAlpha(0.8f), Vector3.Zero, 2, 10f);
    }

    // A tile: a cream card with a gold edge, a soft spotlight behind the picture and a dark price band.
    private static void DrawTile(SceneObject root)
    {
        SceneArt.Rounded(root, "Edge", TileSize - new Vector2(2f, 2f), 20f, SceneArt.Hex("#ffe9a0"), DeepGold, Vector3.Zero, 1);
        SceneArt.Rounded(root, "Card", TileSize - new Vector2(10f, 10f), 16f, SceneArt.Hex("#fff8ea"), SceneArt.Hex("#e8d2b0"), Vector3.Zero, 2);
        SceneArt.Feathered(root, "Spot", ShapeKind.Ellipse, new Vector2(100f, 90f), SceneArt.Hex("#ffffff").WithAlpha(0.9f), new Vector3(0f, 26f, 0f), 3, 20f);
        SceneArt.Rounded(root, "PriceBand", new Vector2(TileSize.X - 18f, 30f), 12f, SceneArt.Hex("#3a1a7a"), SceneArt.Hex("#1a0840"), new Vector3(0f, -(TileSize.Y / 2f) + 22f, 0f), 4);
        SceneArt.Rounded(root, "NameBand", new Vector2(TileSize.X - 18f, 22f), 8f, SceneArt.Hex("#f4dcae"), SceneArt.Hex("#e2c08a"), new Vector3(0f, -(TileSize.Y / 2f) + 52f, 0f), 4);
    }

    // The pick frame: a glowing double gold outline round the tile.
    private static void DrawPickFrame(SceneObject root)
    {
        SceneArt.Feathered(root, "Glow", ShapeKind.RoundedRectangle, PickFrameSize - new Vector2(2f, 2f), Gold.WithAlpha(0.6f), Vector3.Zero, 0, 10f).CornerRadius = 26f;
        SceneArt.Outline(root, "Outer", ShapeKind.RoundedRectangle, PickFrameSize - new Vector2(10f, 10f), 6f, SceneArt.Hex("#fff3b0"), Vector3.Zero, 1, 24f);
        SceneArt.Outline(root, "Inner", ShapeKind.RoundedRectangle, PickFrameSize - new Vector2(18f, 18f), 2f, DeepGold, Vector3.Zero, 2, 20f);
    }

    // The owned mark: a small green disc with a white tick.
    private static void DrawOwnedMark(SceneObject root)
    {
        SceneArt.Ball(root, "Rim", OwnedMarkSize - new Vector2(2f, 2f), Color.White, SceneArt.Hex("#c8c8c8"), Vector3.Zero, 1);
        SceneArt.Ball(root, "Face", OwnedMarkSize - new Vector2(7f, 7f), SceneArt.Hex("#6af07a"), SceneArt.Hex("#128a2e"), Vector3.Zero, 2);
        Tick(root, 0.22f, 3);
    }

    // A round glossy button in a gold rim with its mark drawn on the face.
    private static void DrawRoundButton(SceneObject root, Color light, Color dark, Action<SceneObject, float, int> mark)
    {
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, ButtonSize - new Vector2(28f, 28f), light.WithAlpha(0.4f), Vector3.Zero, 0, 8f);
        SceneArt.Ball(root, "Rim", new Vector2(124f, 124f), SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, 1);
        SceneArt.Ball(root, "Face", new Vector2(108f, 108f), light, dark, Vector3.Zero, 2);
        SceneArt.Shape(root, "Gloss", ShapeKind.Ellipse, new Vector2(74f, 30f), Color.White.WithAlpha(0.35f), new Vector3(0f, 30f, 0f), 3);
        mark(root, 1f, 4);
    }

    // A tick, scaled from a 100-unit design, with a dark drop under white strokes.
    private static void Tick(SceneObject root, float scale, int order)
    {
        var points = new[] { new Vector2(-26f, 2f), new Vector2(-8f, -18f), new Vector2(28f, 20f) };
        Strokes(root, "Tick", points.Select(p => p * scale).ToArray(), 14f * scale, order);
    }

    // A cross, scaled from a 100-unit design.
    private static void Cross(SceneObject root, float scale, int order)
    {
        Strokes(root, "CrossA", [new Vector2(-22f, 22f) * scale, new Vector2(22f, -22f) * scale], 14f * scale, order);
        Strokes(root, "CrossB", [new Vector2(-22f, -22f) * scale, new Vector2(22f, 22f) * scale], 14f * scale, order);
    }

    private static void Strokes(SceneObject root, string name, Vector2[] points, float width, int order)
    {
        var drop = points.Select(p => p + new Vector2(0f, -3f * (width / 14f))).ToArray();
        SceneArt.Stroke(root, name + "Drop", drop, width + 2f, new Color(0f, 0f, 0f, 0.35f), order);
        SceneArt.Stroke(root, name, points, width, Color.White, order + 1);
    }
}
