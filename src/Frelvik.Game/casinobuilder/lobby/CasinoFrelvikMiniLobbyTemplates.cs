/*
 * Assembles two scene trees in code and hands their builders to the engine's template registry, so
 * neither tree exists until its template is built. Each builder bakes the shared art first, then
 * hangs the veil, the panel and the controls under one root, and adds the screen components last,
 * because these take references to the objects made before them. MachineButton supplies the one
 * machine button of the grid, already wired to its marks, and RoundButton the arrows and the close
 * button. The constants of pitch, window and sorting order tie the pieces together, so a change to
 * one moves several parts.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder.Machines;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Game.Lobbies.Tiles.Art;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The built-in mini lobby and download screen, <see cref="CasinoFrelvikMiniLobby.TEMPLATE"/> and
/// <see cref="CasinoFrelvikMachineDownloadScreen.ASSET_NAME"/> under the casino's tag, laid out in a
/// 1920 × 1080 view round the origin. The mini lobby: a velvet panel in a gold rim with its heading,
/// the clipped grid window of four columns by two rows of machine pictures (each with its task
/// rosette, padlock and hint, download mark and bar), the page arrows at its sides and the close
/// button; the gold pots machine waits for the first chapter task. The download screen: a dimmed view with a small panel and its fill bar.
/// </summary>
public static class CasinoFrelvikMiniLobbyTemplates
{
    /// <summary>
    /// Both templates are registered under this tag, so they belong to the same bundle as the
    /// casino's other downloadable content.
    /// </summary>
    public const string TAG = CasinoDownloadingOptions.CASINO_BUNDLE;
    public const string HEADING = "CASINO MACHINES";
    public const string LOCK_TEXT = "FINISH ITS\nCASINO TASK\nTO UNLOCK";
    public const string DOWNLOAD_HEADING = "DOWNLOADING MACHINE";

    /// <summary>The machine held back until the first chapter task is complete (its casino task waits for that task too).</summary>
    public const string GATED_MACHINE = "fv_goldpots";

    /// <summary>The grid's pitch: a picture's width and height with a gap.</summary>
    public const float X_DISTANCE = 300f;
    /// <summary>
    /// Two rows stand at 140 and -140 from the grid's middle, half a pitch each way.
    /// </summary>
    public const float Y_DISTANCE = 280f;

    /// <summary>The clipped window of the grid: four columns of two rows.</summary>
    public static readonly Vector2 GridWindow = new(4f * X_DISTANCE, 2f * Y_DISTANCE + 20f);

    /// <summary>
    /// Half the width is 780 and half the grid window 600, which leaves 180 on each side for the
    /// page arrows.
    /// </summary>
    public static readonly Vector2 PanelSize = new(1560f, 880f);

    /// <summary>Where the first (top left) machine stands.</summary>
    public static readonly Vector3 FirstButton = new(-1.5f * X_DISTANCE, Y_DISTANCE / 2f, 0f);

    /// <summary>
    /// Base of every sorting order here: the veil sits at the base, the panel and heading at +1 to
    /// +6, the machine button at +5 to +14, the round buttons at +20 and the download screen at +40
    /// to +46. A new piece has to fit its band, or it is drawn over or under the wrong neighbour.
    /// </summary>
    private const int Order = 1000;

    /// <summary>
    /// Stores two builders without running them; each call of a builder makes a fresh tree and
    /// captures the engine given here. A null engine throws at once rather than later, inside a
    /// builder.
    /// </summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(CasinoFrelvikMiniLobby.TEMPLATE, () => BuildMiniLobby(engine), TAG);
        engine.Templates.Register(CasinoFrelvikMachineDownloadScreen.ASSET_NAME, () => BuildDownloadScreen(engine), TAG);
    }

    /// <summary>The mini lobby's tree.</summary>
    public static SceneObject BuildMiniLobby(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Baked before any sprite name below is used. The download screen's builder does the same,
        // so either template can be built first.
        CasinoFrelvikMiniLobbyArt.Bake(engine);
        var root = new SceneObject(CasinoFrelvikMiniLobby.TEMPLATE) { SortingOrder = Order };
        Dim(root);
        var panel = new SceneObject("Panel", root) { SortingOrder = Order + 1, LocalPosition = new Vector3(0f, 0f, -1f) };
        DrawPanel(panel);

        // Shares its -30 offset with the well and its rim in DrawPanel; move all three together or
        // the machines leave their frame.
        var grid = new SceneObject("Grid", panel) { LocalPosition = new Vector3(0f, -30f, -1f), SortingOrder = Order + 4 };
        var content = new SceneObject("Content", grid) { SortingOrder = Order + 4 };
        var container = new SceneObject("Container", content) { SortingOrder = Order + 4 };
        // The content is exactly as large as the viewport, so there is no overflow to scroll to.
        // Pages change because MovePage slides the container inside it: four columns of 300 make
        // 1200, the window's full width, so a page leaves as the next one fills its place.
        var area = grid.Add(new UiScrollArea
        {
            Content = content,
            ViewportSize = GridWindow,
            ContentSize = GridWindow,
            Horizontal = true,
            Vertical = false,
        });
        // Only one button is built; the lobby receives it below with the pitch and the row count,
        // which with four columns gives eight places to a page.
        var button = MachineButton(container);

        var next = RoundButton(panel, "NextPage", CasinoFrelvikMiniLobbyArt.NEXT, CasinoFrelvikMiniLobbyArt.ArrowSize, new Vector3((PanelSize.X / 2f) - 70f, -30f, -2f));
        var prev = RoundButton(panel, "PrevPage", CasinoFrelvikMiniLobbyArt.PREV, CasinoFrelvikMiniLobbyArt.ArrowSize, new Vector3((-PanelSize.X / 2f) + 70f, -30f, -2f));
        var close = RoundButton(panel, "CloseButton", CasinoFrelvikMiniLobbyArt.CLOSE, CasinoFrelvikMiniLobbyArt.CloseSize, new Vector3((PanelSize.X / 2f) - 40f, (PanelSize.Y / 2f) - 40f, -2f));
        // Only the panel scales in; the veil stays outside objectToAnimate and covers the view at
        // full size from the start.
        root.Add(new Screen { objectToAnimate = panel, scalesIn = true, scaleTime = 0.35f, isTopScreen = true });
        root.Add(new CasinoFrelvikMiniLobby
        {
            machineButton = button,
            m_Container = container,
            m_XDistance = X_DISTANCE,
            m_YDistance = Y_DISTANCE,
            rows = 2,
            m_NextPage = next,
            m_PrevPage = prev,
            m_CloseButton = close,
            m_ScrollAnimationDuration = 0.7f,
            m_AnimationEaseType = Ease.QuadInOut,
            m_scrollableArea = area,
            unlocksByChallenge = [new MachineUnlockConfiguration { machineName = GATED_MACHINE, challengeID = CasinoTasksContent.FIRST_CHAPTER_TASK }],
        });
        // Must sit on the same object as the lobby: it looks the lobby up with Get when it is
        // created and subscribes to ButtonsArranged. Without a lobby there it would subscribe to
        // nothing and no machine picture would be baked by it.
        root.Add<CasinoFrelvikMiniLobbyPictures>();
        return root;
    }

    /// <summary>The download screen's tree.</summary>
    public static SceneObject BuildDownloadScreen(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        CasinoFrelvikMiniLobbyArt.Bake(engine);
        var root = new SceneObject(CasinoFrelvikMachineDownloadScreen.ASSET_NAME) { SortingOrder = Order + 40 };
        // Order and depth both step past the mini lobby, whose highest order is +20, so this veil
        // also covers the lobby's arrows and close button when both screens are open.
        Dim(root, Order + 40, -3f);
        var panel = new SceneObject("Panel", root) { SortingOrder = Order + 41, LocalPosition = new Vector3(0f, 0f, -4f) };
        var size = new Vector2(700f, 320f);
        SceneArt.Feathered(panel, "Shadow", ShapeKind.RoundedRectangle, size, Color.Black.WithAlpha(0.5f), new Vector3(0f, -10f, 0f), Order + 41, 16f).CornerRadius = 48f;
        SceneArt.Rounded(panel, "Rim", size, 44f, SceneArt.Hex("#fff1a8"), CasinoFrelvikMiniLobbyArt.DeepGold, Vector3.Zero, Order + 42);
        SceneArt.Rounded(panel, "Face", size - new Vector2(22f, 22f), 36f, SceneArt.Hex("#5a2aa0"), SceneArt.Hex("#1a0840"), Vector3.Zero, Order + 43);
        SceneArt.Shine(panel, new Vector2(size.X - 180f, 20f), new Vector3(0f, (size.Y / 2f) - 40f, 0f), Order + 44, 0.2f, 0f);
        var title = SceneArt.Glyph(panel, "Title", DOWNLOAD_HEADING, 42f, SceneArt.Hex("#ffd34d"), new Vector3(0f, 70f, 0f), Order + 45);
        // The box is 620 wide in a panel of 700, leaving 40 on each side for the title.
        title.Box = new Vector2(size.X - 80f, 56f);
        title.AutoSize = true;
        foreach (var side in new[] { -1f, 1f })
        {
            new SceneObject(side < 0 ? "CoinL" : "CoinR", panel) { SortingOrder = Order + 45, LocalPosition = new Vector3(side * 300f, -40f, 0f) }
                .Add(new SpriteView { Sprite = CasinoBuilderMachineArt.PREMIUM_COIN, Size = new Vector2(56f, 56f) });
        }

        new SceneObject("BarFrame", panel) { SortingOrder = Order + 45, LocalPosition = new Vector3(0f, -40f, 0f) }
            .Add(new SpriteView { Sprite = CasinoFrelvikMiniLobbyArt.BAR_FRAME, Size = CasinoFrelvikMiniLobbyArt.BarFrameSize });
        // The clip starts with zero width and full height, so the bar is empty until the screen
        // component, which holds this sprite as m_FillSprite, widens it.
        var fill = new SceneObject("BarFill", panel) { SortingOrder = Order + 46, LocalPosition = new Vector3(0f, -40f, 0f) }
            .Add(new SpriteView { Sprite = CasinoFrelvikMiniLobbyArt.BAR_FILL, Size = CasinoFrelvikMiniLobbyArt.BarFillSize, Clip = new System.Drawing.RectangleF(0f, 0f, 0f, 1f) });
        var hint = SceneArt.Label(panel, "Hint", "Your casino waits right here", 24f, SceneArt.Hex("#e8d8ff"), new Vector3(0f, -110f, 0f), Order + 45);
        hint.OutlineWidth = 1.5f;
        hint.OutlineColor = SceneArt.Hex("#1a0840");
        root.Add(new Screen { isTopScreen = true });
        root.Add(new CasinoFrelvikMachineDownloadScreen { m_FillSprite = fill, animatedChild = panel });
        return root;
    }

    // A full view veil that takes the presses meant for what lies under the screen.
    private static void Dim(SceneObject root, int order = Order, float z = 0f)
    {
        // Larger than the 1920 × 1080 view on purpose, so wider window shapes show no bare edge.
        // The collider and a button without a handler swallow the presses, and a press scale of 1
        // keeps the veil from shrinking when touched.
        var dim = new SceneObject("Dim", root) { SortingOrder = order, LocalPosition = new Vector3(0f, 0f, z) };
        dim.Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(4000f, 2400f), Color = Color.Black.WithAlpha(0.6f) });
        dim.Add(new BoxCollider { Size = new Vector2(4000f, 2400f) });
        dim.Add(new UiButton { PressScale = 1f });
    }

    // The velvet panel in its gold rim, a marquee of bulbs along the top and the heading's ribbon.
    private static void DrawPanel(SceneObject panel)
    {
        var size = PanelSize;
        SceneArt.Feathered(panel, "Shadow", ShapeKind.RoundedRectangle, size, Color.Black.WithAlpha(0.55f), new Vector3(0f, -14f, 0f), Order + 1, 22f).CornerRadius = 60f;
        SceneArt.Rounded(panel, "Rim", size, 56f, SceneArt.Hex("#fff1a8"), CasinoFrelvikMiniLobbyArt.DeepGold, Vector3.Zero, Order + 1);
        SceneArt.Rounded(panel, "Face", size - new Vector2(28f, 28f), 46f, SceneArt.Hex("#7a1a3a"), SceneArt.Hex("#2a0618"), Vector3.Zero, Order + 2);
        // The grid window plus 20 on each side, 1240 by 620, so the clipped pictures never touch
        // the rim.
        SceneArt.Rounded(panel, "Well", GridWindow + new Vector2(40f, 40f), 28f, SceneArt.Hex("#1a0624"), SceneArt.Hex("#3a0c3a"), new Vector3(0f, -30f, 0f), Order + 3);
        SceneArt.Outline(panel, "WellRim", ShapeKind.RoundedRectangle, GridWindow + new Vector2(40f, 40f), 3f, CasinoFrelvikMiniLobbyArt.Gold.WithAlpha(0.6f), new Vector3(0f, -30f, 0f), Order + 3, 28f);
        for (var i = 0; i < 22; i++)
        {
            // Spreads 22 bulbs over 21 gaps between margins of 90: the first stands at -690, the
            // last at 690, about 65.7 apart. Changing the count means changing the divisor to one
            // less than it.
            var x = -size.X / 2f + 90f + (i * (size.X - 180f) / 21f);
            var on = i % 2 == 0;
            SceneArt.Ball(panel, "Bulb" + i, new Vector2(16f, 16f), on ? SceneArt.Hex("#fffbe0") : SceneArt.Hex("#ffcf5a"), on ? SceneArt.Hex("#ffb020") : SceneArt.Hex("#a86a00"), new Vector3(x, (size.Y / 2f) - 26f, 0f), Order + 3);
        }

        var ribbon = new SceneObject("Heading", panel) { SortingOrder = Order + 3, LocalPosition = new Vector3(0f, (size.Y / 2f) - 70f, -0.5f) };
        foreach (var side in new[] { -1f, 1f })
        {
            // Each fold reaches from 255 to 345 off the middle and the band ends at 280, so 25 is
            // tucked behind the band, which has the higher order, and 65 shows.
            SceneArt.Rounded(ribbon, side < 0 ? "FoldL" : "FoldR", new Vector2(90f, 54f), 8f, CasinoFrelvikMiniLobbyArt.DeepGold, SceneArt.Darker(CasinoFrelvikMiniLobbyArt.DeepGold, 0.4f), new Vector3(side * 300f, -10f, 0f), Order + 3);
        }

        SceneArt.Rounded(ribbon, "Band", new Vector2(560f, 70f), 16f, SceneArt.Hex("#ffe27a"), SceneArt.Hex("#d08a10"), Vector3.Zero, Order + 4);
        SceneArt.Outline(ribbon, "Edge", ShapeKind.RoundedRectangle, new Vector2(548f, 60f), 2f, SceneArt.Hex("#fff6c8").WithAlpha(0.8f), Vector3.Zero, Order + 5, 12f);
        var heading = SceneArt.Label(ribbon, "Text", HEADING, 40f, Color.White, new Vector3(0f, 2f, -0.01f), Order + 6);
        heading.OutlineWidth = 3f;
        heading.OutlineColor = SceneArt.Hex("#6a2a00");
    }

    // The first machine button: its picture (the first sprite of its tree), the fade layer, the
    // task rosette, the padlock with its veil, the lock hint, the download mark and the download bar.
    private static CasinoFrelvikMiniLobbyMachineButton MachineButton(SceneObject container)
    {
        var size = CasinoFrelvikMiniLobbyArt.PictureSize;
        var root = new SceneObject("MachineButton", container) { SortingOrder = Order + 5, LocalPosition = FirstButton };
        root.Add(new BoxCollider { Size = size });
        var ui = root.Add(new UiButton { PressScale = 0.95f });
        // Has to stay the first sprite in the tree, with none on the root itself: the button's
        // FindThemeSprite takes the first one it meets, inactive ones included, and tints it for
        // the lock. A sprite created ahead of it would be tinted instead.
        var picture = new SceneObject("Picture", root) { SortingOrder = Order + 5 }.Add(new SpriteView { Size = size });
        // Starts fully clear. adjustBannerAlpha later sets the alpha to 0.9 minus its value, so
        // 0.9 clears an open machine, while a locked one, capped at 0.6, keeps at least about 0.3.
        var fade = new SceneObject("FadeLayer", root) { SortingOrder = Order + 6 }.Add(new SpriteView { Sprite = CasinoFrelvikMiniLobbyArt.FADE, Size = size, Tint = Color.White.WithAlpha(0f) });

        var mark = new SceneObject("TaskMark", root) { SortingOrder = Order + 9, LocalPosition = new Vector3((-size.X / 2f) + 40f, (size.Y / 2f) - 40f, -0.1f) };
        mark.Add(new SpriteView { Sprite = CasinoFrelvikMiniLobbyArt.TASK_MARK, Size = CasinoFrelvikMiniLobbyArt.MarkSize });
        // Hidden until setHasChallenge turns it on.
        mark.SetActive(false);

        var locked = new SceneObject("LockMark", root) { SortingOrder = Order + 7, LocalPosition = new Vector3(0f, 0f, -0.1f) };
        SceneArt.Rounded(locked, "Veil", size - new Vector2(24f, 24f), 20f, Color.Black.WithAlpha(0.35f), Color.Black.WithAlpha(0.6f), Vector3.Zero, Order + 7);
        new SceneObject("Padlock", locked) { SortingOrder = Order + 8, LocalPosition = new Vector3(0f, 10f, 0f) }
            .Add(new SpriteView { Sprite = CasinoFrelvikMiniLobbyArt.PADLOCK, Size = CasinoFrelvikMiniLobbyArt.PadlockSize });
        // Hidden until updateLockState(true); the veil and padlock are its children and so appear
        // and vanish together.
        locked.SetActive(false);

        var hint = new SceneObject("LockHint", root) { SortingOrder = Order + 10, LocalPosition = new Vector3(0f, 0f, -0.2f) };
        var text = SceneArt.Label(hint, "Text", LOCK_TEXT, 28f, Color.White, Vector3.Zero, Order + 10);
        text.WordWrap = true;
        text.Box = size - new Vector2(40f, 40f);
        text.OutlineWidth = 3f;
        text.OutlineColor = SceneArt.Hex("#2a0618");
        // A press on a locked machine reaches this component through ShowLockPopup; it is given
        // the picture to fade and the text to show.
        var buttonLock = hint.Add(new CasinoFrelvikMachineButtonLock { spriteToFade = picture, textMesh = text });

        var download = new SceneObject("DownloadMark", root) { SortingOrder = Order + 9, LocalPosition = new Vector3((size.X / 2f) - 40f, (size.Y / 2f) - 40f, -0.1f) };
        // Invisible through its zero alpha, not by deactivation. The button takes the indication
        // component from this object on creation, hides it when a download starts and shows it
        // again when one fails.
        download.Add(new SpriteView { Sprite = LobbyTileArt.NEEDS_DOWNLOAD, Size = new Vector2(56f, 56f), Tint = Color.White.WithAlpha(0f) });
        download.Add<DurmastSlotsDownloadIndication>();

        var layer = new SceneObject("DownloadLayer", root) { SortingOrder = Order + 11, LocalPosition = new Vector3(0f, -62f, -0.3f) };
        SceneArt.Rounded(layer, "Backing", new Vector2(size.X - 28f, 104f), 18f, Color.Black.WithAlpha(0.65f), Color.Black.WithAlpha(0.8f), Vector3.Zero, Order + 11);
        // Reuses the download screen's bar art, squeezed to 0.42 of its width and half its height;
        // the fill is a child, so it shrinks with the frame.
        var bar = new SceneObject("Progress", layer) { SortingOrder = Order + 12, LocalPosition = new Vector3(0f, -10f, 0f), LocalScale = new Vector3(0.42f, 0.5f, 1f) };
        bar.Add(new SpriteView { Sprite = CasinoFrelvikMiniLobbyArt.BAR_FRAME, Size = CasinoFrelvikMiniLobbyArt.BarFrameSize });
        var fill = new SceneObject("Fill", bar) { SortingOrder = Order + 13 }.Add(new SpriteView { Sprite = CasinoFrelvikMiniLobbyArt.BAR_FILL, Size = CasinoFrelvikMiniLobbyArt.BarFillSize });
        var percent = SceneArt.Label(layer, "Percent", "0%", 20f, Color.White, new Vector3(0f, 18f, 0f), Order + 14);
        percent.OutlineWidth = 2f;
        percent.OutlineColor = SceneArt.Hex("#062a3d");
        layer.Add(new DurmastSlotsStageDownloadLayer { progressObject = bar, progressMaterial = fill, downloadText = percent });
        // The button hides the layer itself only when it instantiates one from a prefab. This
        // layer is used as it stands, so it must be hidden here.
        layer.SetActive(false);

        // With isStageDownloadLayerIsPrefab false, SetUpDownloadLayer takes the layer above
        // directly: no copy is made, and its position of -62 is kept, where a copy would be moved
        // to zero.
        return root.Add(new CasinoFrelvikMiniLobbyMachineButton
        {
            button = ui,
            challengeIndication = mark,
            lockedIndication = locked,
            stageDownloadLayerPrefab = layer,
            isStageDownloadLayerIsPrefab = false,
            _downloadIndication = download,
            buttonLock = buttonLock,
            fadeLayer = fade,
        });
    }

    /// <summary>
    /// The press area is a circle of 0.42 times the width, so 84 percent of the width across; the
    /// transparent corners of the art do not react. Height is not considered, which suits art that
    /// is about as high as wide.
    /// </summary>
    private static UiButton RoundButton(SceneObject parent, string name, string sprite, Vector2 size, Vector3 at)
    {
        var obj = new SceneObject(name, parent) { SortingOrder = Order + 20, LocalPosition = at };
        obj.Add(new SpriteView { Sprite = sprite, Size = size });
        obj.Add(new CircleCollider { Radius = size.X * 0.42f });
        return obj.Add(new UiButton { PressScale = 0.9f });
    }
}
