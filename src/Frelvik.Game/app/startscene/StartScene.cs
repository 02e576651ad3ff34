using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.App.StartScenes;

/// <summary>
/// The placeholder start scene: a night-purple backdrop with sparkles, the swaying title, a reel
/// window of five symbol tiles, a SPIN button that shuffles them and a spin counter. Laid out in
/// 1920 × 1080 world units under a camera that keeps that whole frame inside the window at any
/// size and shape; the backdrop grows to the window and the header and lounge door keep to its corners.
/// </summary>
public static partial class StartScene
{
    public const string Title = "FRELVIK";

    public const string Subtitle = "SOCIAL CASINO";

    public const string SpinLabel = "SPIN";

    public const int TileCount = 5;

    /// <summary>The design frame the scene is laid out in; always wholly in view.</summary>
    public static readonly Vector2 Native = new(1920f, 1080f);

    /// <summary>Builds the scene in <paramref name="engine"/> and returns its root object.</summary>
    public static SceneObject Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var root = new SceneObject("StartScene");
        Compose(root);
        return root;
    }

    /// <summary>Builds the scene's look under <paramref name="root"/> and returns the header labels that show coins and level.</summary>
    public static (TextLabel Coins, TextLabel Level) Compose(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var cameraObject = new SceneObject("MainCamera", root);
        cameraObject.Add(new Camera { NativeResolution = Native, ScaleMode = CameraScaleMode.FitInside, IsMain = true });
        Backdrop(root);
        TitleBlock(root);
        var tiles = Reels(root);
        SpinControls(root, tiles);
        return Header(root);
    }

    private static void TitleBlock(SceneObject root)
    {
        var title = new SceneObject("Title", root) { SortingOrder = 20 };
        title.LocalPosition = new Vector3(0f, 365f, 0f);
        title.Add<TitleSway>();
        var glow = SceneArt.Shape(title, "TitleGlow", ShapeKind.Ellipse, new Vector2(900f, 190f), SceneArt.Hex("#ffb300").WithAlpha(0.28f), order: 19);
        glow.Feather = 90f;
        var text = SceneArt.Label(title, "TitleText", Title, 168f, SceneArt.Hex("#ffd54a"), order: 21);
        text.OutlineWidth = 7f;
        text.OutlineColor = SceneArt.Hex("#5a1a00");
        var subtitle = SceneArt.Label(root, "Subtitle", Subtitle, 44f, SceneArt.Hex("#f3e6ff"), new Vector3(0f, 245f, 0f), 20);
        subtitle.OutlineWidth = 2f;
        SceneArt.Label(root, "StarLeft", "★", 52f, SceneArt.Hex("#ffd54a"), new Vector3(-260f, 248f, 0f), 20);
        SceneArt.Label(root, "StarRight", "★", 52f, SceneArt.Hex("#ffd54a"), new Vector3(260f, 248f, 0f), 20);
    }

    private static List<SymbolTile> Reels(SceneObject root)
    {
        var frame = new SceneObject("ReelFrame", root) { SortingOrder = 5 };
        frame.LocalPosition = new Vector3(0f, -10f, 0f);
        SceneArt.Rounded(frame, "FrameGold", new Vector2(1340f, 360f), 48f, SceneArt.Hex("#ffe27a"), SceneArt.Hex("#a86b00"), order: 5);
        SceneArt.Rounded(frame, "FrameInner", new Vector2(1300f, 320f), 34f, SceneArt.Hex("#2a0b3d"), SceneArt.Hex("#12041c"), order: 6);
        var tiles = new List<SymbolTile>();
        var start = new[] { SymbolKind.Seven, SymbolKind.Bar, SymbolKind.Star, SymbolKind.Cherries, SymbolKind.Diamond };
        for (var i = 0; i < TileCount; i++)
        {
            var tileObject = new SceneObject($"Tile{i}", frame) { SortingOrder = 7 };
            tileObject.LocalPosition = new Vector3((i - 2) * 250f, 0f, 0f);
            var tile = tileObject.Add<SymbolTile>();
            tile.Build(new Vector2(228f, 280f));
            tile.Show(start[i]);
            tiles.Add(tile);
        }

        return tiles;
    }

    private static void SpinControls(SceneObject root, List<SymbolTile> tiles)
    {
        var button = new SceneObject("SpinButton", root) { SortingOrder = 30 };
        button.LocalPosition = new Vector3(0f, -335f, 0f);
        var shadow = SceneArt.Shape(button, "Shadow", ShapeKind.RoundedRectangle, new Vector2(440f, 150f), Color.Black.WithAlpha(0.45f), new Vector3(0f, -10f, 0f), 29);
        shadow.CornerRadius = 75f;
        shadow.Feather = 24f;
        SceneArt.Rounded(button, "Body", new Vector2(420f, 130f), 65f, SceneArt.Hex("#7dff6b"), SceneArt.Hex("#0d9a2b"), order: 30);
        SceneArt.Rounded(button, "Gloss", new Vector2(370f, 52f), 26f, Color.White.WithAlpha(0.45f), Color.White.WithAlpha(0.05f), new Vector3(0f, 30f, 0f), 30);
        var rim = SceneArt.Shape(button, "Rim", ShapeKind.RoundedRectangle, new Vector2(420f, 130f), SceneArt.Hex("#e8ffd9"), order: 31);
        rim.CornerRadius = 65f;
        rim.Filled = false;
        rim.LineWidth = 5f;
        var label = SceneArt.Label(button, "SpinText", SpinLabel, 76f, Color.White, new Vector3(0f, -2f, 0f), 32);
        label.OutlineWidth = 5f;
        label.OutlineColor = SceneArt.Hex("#065a18");
        button.Add(new BoxCollider { Size = new Vector2(420f, 130f) });
        button.Add(new UiButton());
        var spin = button.Add<StartSceneSpinButton>();
        spin.Tiles.AddRange(tiles);
        spin.Burst = StartSceneSpinButton.MakeBurst(button);
        spin.Counter = SceneArt.Label(root, "SpinCounter", "TAP SPIN TO PLAY", 34f, SceneArt.Hex("#e9d8ff"), new Vector3(0f, -460f, 0f), 30, "default");
    }
}
