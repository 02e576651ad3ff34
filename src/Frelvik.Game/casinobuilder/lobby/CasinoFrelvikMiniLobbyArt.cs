using System.Numerics;
using Frelvik.Game.CasinoBuilder.Machines;
using Frelvik.Game.Lobbies.Tiles.Art;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The mini lobby's and the download screen's pictures, drawn in code and baked once into
/// <see cref="GROUP"/>: the task mark (a gold-rimmed red rosette holding a casino gem), the padlock,
/// the banner fade, the round page arrows and close button, and the download bar's frame and fill.
/// The machines' pictures are the product lobby's tile faces (<see cref="LobbyTileArt"/>), baked
/// when the mini lobby arranges its buttons. Loop thread only.
/// </summary>
public static class CasinoFrelvikMiniLobbyArt
{
    public const string GROUP = "CasinoFrelvikMiniLobby";
    public const string TASK_MARK = "casino_mini_task_mark";
    public const string PADLOCK = "casino_mini_padlock";
    public const string FADE = "casino_mini_fade";
    public const string NEXT = "casino_mini_next";
    public const string PREV = "casino_mini_prev";
    public const string CLOSE = "casino_mini_close";
    public const string BAR_FRAME = "casino_download_bar_frame";
    public const string BAR_FILL = "casino_download_bar_fill";

    /// <summary>A machine picture's size in the grid: the product lobby's single tile, a little smaller.</summary>
    public static readonly Vector2 PictureSize = LobbyTileArt.SingleSize * 0.88f;

    public static readonly Vector2 MarkSize = new(96f, 96f);
    public static readonly Vector2 PadlockSize = new(96f, 112f);
    public static readonly Vector2 ArrowSize = new(120f, 120f);
    public static readonly Vector2 CloseSize = new(96f, 96f);
    public static readonly Vector2 BarFrameSize = new(520f, 56f);
    public static readonly Vector2 BarFillSize = new(500f, 36f);

    public static readonly Color Gold = CasinoBuilderMachineArt.Gold;
    public static readonly Color DeepGold = CasinoBuilderMachineArt.DeepGold;

    /// <summary>Bakes the screen's own pictures the atlas does not hold yet (and the product lobby's shared tile sprites).</summary>
    public static void Bake(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        CasinoBuilderMachineArt.Bake(engine);
        LobbyTileArt.Build(engine, []);
        var jobs = new List<(string, Vector2, Action<SceneObject>)>
        {
            (TASK_MARK, MarkSize, DrawTaskMark),
            (PADLOCK, PadlockSize, DrawPadlock),
            (FADE, PictureSize, root => SceneArt.Rounded(root, "Fade", PictureSize - new Vector2(16f, 16f), 22f, Color.White, Color.White, Vector3.Zero, 1)),
            (NEXT, ArrowSize, root => DrawArrow(root, 1f)),
            (PREV, ArrowSize, root => DrawArrow(root, -1f)),
            (CLOSE, CloseSize, DrawClose),
            (BAR_FRAME, BarFrameSize, DrawBarFrame),
            (BAR_FILL, BarFillSize, DrawBarFill),
        };
        SpriteBakes.Bake(engine, GROUP, "CasinoFrelvikMiniLobbyBakes", jobs, string.Empty);
    }

    /// <summary>Bakes the tile faces of <paramref name="machines"/> not baked yet, each in its machine's colours and symbols.</summary>
    public static void BakePictures(Engine engine, IEnumerable<string> machines)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(machines);
        var missing = machines.Where(m => m != CasinoFrelvikMiniLobbyMachineButton.COMING_SOON && !engine.Atlas.Contains(CasinoFrelvikMiniLobby.PictureName(m))).Distinct(StringComparer.Ordinal).ToList();
        if (missing.Count > 0)
        {
            LobbyTileArt.Build(engine, missing.Select(m => (m, 1, LobbyTileLook.Load(engine, m))).ToList());
        }
    }

    // A red rosette in a gold rim with a blue casino gem at its heart and two ribbon tails.
    private static void DrawTaskMark(SceneObject root)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var tail = SceneArt.Rounded(root, side < 0 ? "TailL" : "TailR", new Vector2(22f, 40f), 4f, SceneArt.Hex("#ff5a6a"), SceneArt.Hex("#8a0c1c"), new Vector3(side * 14f, -28f, 0f), 0);
            tail.Object.LocalEulerAngles = new Vector3(0f, 0f, side * 18f);
        }

        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(80f, 80f), Gold.WithAlpha(0.55f), new Vector3(0f, 8f, 0f), 1, 8f);
        SceneArt.Ball(root, "Rim", new Vector2(70f, 70f), SceneArt.Hex("#fff1a8"), DeepGold, new Vector3(0f, 8f, 0f), 2);
        SceneArt.Ball(root, "Face", new Vector2(58f, 58f), SceneArt.Hex("#ff6a7a"), SceneArt.Hex("#9a0a22"), new Vector3(0f, 8f, 0f), 3);
        var gem = new[] { new Vector2(-15f, 14f), new Vector2(15f, 14f), new Vector2(22f, 6f), new Vector2(0f, -16f), new Vector2(-22f, 6f), new Vector2(-15f, 14f) };
        SceneArt.Stroke(root, "Gem", gem.Select(p => p + new Vector2(0f, 8f)), 10f, SceneArt.Hex("#8fd8ff"), 4);
        SceneArt.Stroke(root, "GemEdge", [new Vector2(-22f, 14f), new Vector2(22f, 14f)], 3f, Color.White.WithAlpha(0.85f), 5);
        SceneArt.Shine(root, new Vector2(26f, 10f), new Vector3(-10f, 26f, 0f), 6, 0.6f);
    }

    // A gold padlock with a steel shackle and a dark keyhole.
    private static void DrawPadlock(SceneObject root)
    {
        SceneArt.Outline(root, "Shackle", ShapeKind.Ellipse, new Vector2(50f, 64f), 11f, SceneArt.Hex("#d8dce6"), new Vector3(0f, 24f, 0f), 1);
        SceneArt.Feathered(root, "Shadow", ShapeKind.RoundedRectangle, new Vector2(80f, 62f), Color.Black.WithAlpha(0.45f), new Vector3(2f, -22f, 0f), 2, 6f).CornerRadius = 12f;
        SceneArt.Rounded(root, "Body", new Vector2(78f, 60f), 12f, SceneArt.Hex("#ffe27a"), SceneArt.Hex("#b8700a"), new Vector3(0f, -18f, 0f), 3);
        SceneArt.Outline(root, "Rim", ShapeKind.RoundedRectangle, new Vector2(78f, 60f), 2.5f, SceneArt.Hex("#fff6c8"), new Vector3(0f, -18f, 0f), 4, 12f);
        SceneArt.Shape(root, "Keyhole", ShapeKind.Ellipse, new Vector2(16f, 16f), SceneArt.Hex("#4a2a00"), new Vector3(0f, -12f, 0f), 5);
        SceneArt.Line(root, "KeySlot", new Vector2(0f, -14f), new Vector2(0f, -30f), 6f, SceneArt.Hex("#4a2a00"), 5);
        SceneArt.Shine(root, new Vector2(34f, 10f), new Vector3(-14f, -4f, 0f), 6, 0.55f);
    }

    // A round gold button with a white chevron pointing the way of <paramref name="direction"/>.
    private static void DrawArrow(SceneObject root, float direction)
    {
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, ArrowSize - new Vector2(24f, 24f), Gold.WithAlpha(0.45f), Vector3.Zero, 0, 8f);
        SceneArt.Ball(root, "Rim", new Vector2(100f, 100f), SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, 1);
        SceneArt.Ball(root, "Face", new Vector2(86f, 86f), SceneArt.Hex("#b57cff"), SceneArt.Hex("#3a0f7a"), Vector3.Zero, 2);
        SceneArt.Shape(root, "Gloss", ShapeKind.Ellipse, new Vector2(58f, 24f), Color.White.WithAlpha(0.3f), new Vector3(0f, 24f, 0f), 3);
        var chevron = new[] { new Vector2(-10f * direction, 22f), new Vector2(14f * direction, 0f), new Vector2(-10f * direction, -22f) };
        SceneArt.Stroke(root, "ChevronDrop", chevron.Select(p => p + new Vector2(0f, -3f)), 14f, Color.Black.WithAlpha(0.35f), 4);
        SceneArt.Stroke(root, "Chevron", chevron, 12f, Color.White, 5);
    }

    // A round red button with a white cross.
    private static void DrawClose(SceneObject root)
    {
        SceneArt.Ball(root, "Rim", new Vector2(84f, 84f), SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, 1);
        SceneArt.Ball(root, "Face", new Vector2(70f, 70f), SceneArt.Hex("#ff8a8a"), SceneArt.Hex("#a8141e"), Vector3.Zero, 2);
        SceneArt.Shape(root, "Gloss", ShapeKind.Ellipse, new Vector2(46f, 18f), Color.White.WithAlpha(0.35f), new Vector3(0f, 20f, 0f), 3);
        SceneArt.Line(root, "CrossA", new Vector2(-16f, 16f), new Vector2(16f, -16f), 10f, Color.White, 4);
        SceneArt.Line(root, "CrossB", new Vector2(-16f, -16f), new Vector2(16f, 16f), 10f, Color.White, 4);
    }

    // The bar's sunken track in a gold rim.
    private static void DrawBarFrame(SceneObject root)
    {
        SceneArt.Rounded(root, "Rim", BarFrameSize - new Vector2(4f, 4f), 24f, SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, 1);
        SceneArt.Rounded(root, "Track", BarFillSize + new Vector2(4f, 4f), 18f, SceneArt.Hex("#12052a"), SceneArt.Hex("#2a1050"), Vector3.Zero, 2);
    }

    // The fill: a green to lime glass band with a bright top edge.
    private static void DrawBarFill(SceneObject root)
    {
        SceneArt.Rounded(root, "Fill", BarFillSize, 16f, SceneArt.Hex("#a8ff6a"), SceneArt.Hex("#1c9a2a"), Vector3.Zero, 1);
        SceneArt.Rounded(root, "Gloss", new Vector2(BarFillSize.X - 24f, 10f), 5f, Color.White.WithAlpha(0.5f), Color.White.WithAlpha(0.1f), new Vector3(0f, 9f, 0f), 2);
    }
}
