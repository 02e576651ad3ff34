/*
 * Builds the lobby's stage as a tree of scene objects in code and offers the factories for it and
 * its pieces to the engine. Build takes the tree from BuildScreen and adds the settings and the
 * lobby core, which needs the GUI found in that tree. BuildScreen bakes the art first, makes one
 * GUI component, lets the bar, arrow and template helpers supply its references, and attaches it
 * last. Top-level pieces are placed in world units, several of them as offsets from CameraCentre,
 * while their children use positions relative to the parent.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Lobbies.Unlock;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.SlotFrelvik;

/// <summary>
/// The paged lobby's stage, built in: "stage" under <see cref="SlotFrelvikSkin.LOBBY_STAGE"/>, and
/// its "StageLoader" curtain under the same tag. A velvet casino hall with the balance and level on
/// top, three columns of two tiles between the page arrows, the page dots and the collect button
/// below. The grid is centred on the tall tiles' y (412); the camera looks at it.
/// </summary>
public static partial class SlotFrelvikLobbyTemplates
{
    public const string STAGE_TEMPLATE_NAME = "stage";
    public const string STAGE_LOADER_TEMPLATE = "StageLoader";
    public const string MACHINE_BUTTON_TEMPLATE = "MachineButton";
    public const string LOCKED_NOTICE_TEMPLATE = "MachineLockedNotice";
    /// <summary>
    /// Half the distance between the two rows: slots sit this far above and below a tall tile's
    /// centre, so the rows are 350 apart.
    /// </summary>
    public const float ROW_OFFSET = 175f;
    public const float COLUMN_SPACING = 460f;

    /// <summary>The world point the lobby's camera looks at.</summary>
    public static readonly Vector3 CameraCentre = new(0f, 400f, 0f);

    /// <summary>The grid's six slots, column by column (top, then bottom), so a tall tile takes slots 2k and 2k + 1.</summary>
    public static List<Vector3> SlotPositions()
    {
        // Each call makes a new list, so a caller may change its own without moving another
        // lobby's grid.
        var slots = new List<Vector3>();
        for (var column = 0; column < 3; column++)
        {
            // Columns 0, 1 and 2 give x = -460, 0 and 460, which keeps the grid centred under the
            // camera.
            var x = (column - 1) * COLUMN_SPACING;
            // Top goes before bottom: with the centre at 412, slot 0 is at y = 587 and slot 1 at y
            // = 237, and a tall tile's centre is their midpoint. Filling the list row by row would
            // break the pairing of slots 2k and 2k + 1.
            slots.Add(new Vector3(x, SlotFrelvikLobbyGUI.BIG_MENU_ITEM_Y + ROW_OFFSET, 0f));
            slots.Add(new Vector3(x, SlotFrelvikLobbyGUI.BIG_MENU_ITEM_Y - ROW_OFFSET, 0f));
        }

        return slots;
    }

    /// <summary>
    /// Passes a factory for each template, not a finished tree, so every build yields fresh
    /// objects. The four share the stage's tag, and a request has to use the same name and tag.
    /// </summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(STAGE_TEMPLATE_NAME, () => Build(engine), SlotFrelvikSkin.LOBBY_STAGE);
        engine.Templates.Register(STAGE_LOADER_TEMPLATE, () => StageLoader(engine), SlotFrelvikSkin.LOBBY_STAGE);
        engine.Templates.Register(MACHINE_BUTTON_TEMPLATE, () => MachineButton(engine), SlotFrelvikSkin.LOBBY_STAGE);
        // The factory takes no argument, so the text is fixed here; a caller that wants other
        // words calls LockedNotice itself.
        engine.Templates.Register(LOCKED_NOTICE_TEMPLATE, () => LockedNotice(engine, "MACHINE LOCKED"), SlotFrelvikSkin.LOBBY_STAGE);
    }

    /// <summary>A new lobby stage tree: the screen with the lobby core that drives it.</summary>
    public static SceneObject Build(Engine engine)
    {
        var root = BuildScreen(engine);
        // The curtain follows the game's config; comparing with true makes missing config data
        // count as no curtain.
        root.Add(new LobbyStageSettings
        {
            lobbyTag = SlotFrelvikSkin.LOBBY_STAGE,
            hasStageLoader = GameConfig.data?.HAS_STAGE_LOADER == true,
            loadsBannersFromServer = true,
            includeMachinePrefabs = false,
        });
        // The GUI sits on a child object, not on the root, so it is searched for; this works only
        // after BuildScreen has attached it.
        root.Add(new Lobby { lobbyGUI = root.GetInChildren<SlotFrelvikLobbyGUI>(includeInactive: true) });
        return root;
    }

    /// <summary>The lobby's screen alone (camera, hall, bars, arrows, dots and the GUI), for a caller that drives it itself.</summary>
    public static SceneObject BuildScreen(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Baking comes before the views are made, because they refer to sprites by name and
        // private helpers such as TopBar and Arrow don't bake for themselves.
        SlotFrelvikLobbyArt.Bake(engine);
        var root = new SceneObject("SlotFrelvikLobby");
        new SceneObject("Camera", root) { LocalPosition = CameraCentre }
            .Add(new Camera { NativeResolution = SlotFrelvikLobbyArt.ScreenSize, ScaleMode = CameraScaleMode.FitInside, IsMain = true });
        new SceneObject("Hall", root) { LocalPosition = CameraCentre, SortingOrder = -100 }
            .Add(new SpriteView { Sprite = SlotFrelvikLobbyArt.BACKDROP, Size = SlotFrelvikLobbyArt.ScreenSize });
        // A plain rectangle twice the screen's size, one order behind the hall, so a view wider or
        // taller than the picture shows velvet colour beyond its edges.
        new SceneObject("HallFill", root) { LocalPosition = CameraCentre, SortingOrder = -101 }
            .Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = SlotFrelvikLobbyArt.ScreenSize * 2f, Color = SlotFrelvikLobbyArt.DeepVelvet });

        var guiObject = new SceneObject("SlotFrelvikLobbyGUI", root);
        // The component is made here but not attached yet, so the helpers below can write their
        // pieces into it.
        var gui = new SlotFrelvikLobbyGUI { menuItemsPositions = SlotPositions() };
        TopBar(root, gui);
        BottomBar(root, gui);
        gui.rightArrow = Arrow(root, "RightArrow", 1f);
        gui.leftArrow = Arrow(root, "LeftArrow", -1f);

        var templates = new SceneObject("Templates", root);
        // The holder is switched off, so the tile and popups under it stay out of the running
        // scene and serve only as patterns.
        templates.SetActive(false);
        gui.themeButtonTemplate = MachineButton(engine, templates);
        gui._machineLockedPopupTemplate = LockedPopup(templates);
        gui._downloadFailedPopupTemplate = DownloadFailedPopup(engine, templates);
        // An empty object, so the GUI has a current page to refer to before a real one exists.
        gui.currentPage = new SceneObject("PlaceholderPage", guiObject);
        // Attached last, so the references set above are in place when the component joins the
        // tree.
        guiObject.Add(gui);
        return root;
    }

    /// <summary>
    /// Makes a child object with one sprite view and returns the view; callers that need the scene
    /// object take its Object.
    /// </summary>
    private static SpriteView Sprite(SceneObject parent, string name, string sprite, Vector2 size, Vector3 at, int order)
    {
        var obj = new SceneObject(name, parent) { SortingOrder = order, LocalPosition = at };
        return obj.Add(new SpriteView { Sprite = sprite, Size = size });
    }

    private static void TopBar(SceneObject root, SlotFrelvikLobbyGUI gui)
    {
        // An offset of 475 plus half the bar's height of 130 is 540, so the bar touches the top
        // edge of a 1080-high view.
        var bar = new SceneObject("TopBar", root) { LocalPosition = CameraCentre + new Vector3(0f, 475f, -2f), SortingOrder = 40 };
        bar.Add(new SpriteView { Sprite = SlotFrelvikLobbyArt.TOP_BAR, Size = new Vector2(1920f, 130f) });

        var level = new SceneObject("Level", bar) { LocalPosition = new Vector3(-760f, 0f, 0f), SortingOrder = 41 };
        SceneArt.Ball(level, "Star", new Vector2(100f, 100f), SlotFrelvikLobbyArt.Gold, SlotFrelvikLobbyArt.DeepGold, Vector3.Zero, 42);
        var levelText = SceneArt.Label(level, "LevelText", "1", 40f, SceneArt.Hex("#4a1a00"), Vector3.Zero, 43);
        gui.levelLabelObject = levelText.Object;
        var track = Sprite(level, "Track", SlotFrelvikLobbyArt.BAR_FRAME, new Vector2(300f, 34f), new Vector3(220f, 0f, 0f), 42);
        // Four units smaller than the track on each side (292 by 26 inside 300 by 34), so the
        // frame stays visible around it.
        var fill = SceneArt.Rounded(track.Object, "Fill", new Vector2(292f, 26f), 13f, SceneArt.Hex("#ffe07a"), SceneArt.Hex("#d08a00"), Vector3.Zero, 43);
        // FullSize repeats the fill's size and stands for a full bar; change both together.
        gui.levelProgress = fill.Object.Add(new ProgressBar { clippedSprite = fill, FullSize = new Vector2(292f, 26f) });
        gui.levelProgressLabelObject = SceneArt.Label(track.Object, "Progress", "0%", 24f, Color.White, Vector3.Zero, 44).Object;

        var plate = SceneArt.Rounded(bar, "BalancePlate", new Vector2(540f, 90f), 45f, SceneArt.Hex("#2a0636"), SceneArt.Hex("#0a0010"), new Vector3(40f, 0f, 0f), 41);
        // Size and position are read from the plate, so the rim follows when the plate is moved or
        // resized; the corner radius of 45 has to be kept equal by hand.
        SceneArt.Outline(bar, "BalanceRim", ShapeKind.RoundedRectangle, plate.Size, 4f, SlotFrelvikLobbyArt.Gold, plate.Object.LocalPosition, 42, 45f);
        var coin = new SceneObject("BalanceCoin", bar) { LocalPosition = new Vector3(-200f, 0f, 0f), SortingOrder = 43 };
        coin.Add(new SpriteView { Sprite = "builtin/coin-0", Size = new Vector2(76f, 76f) });
        var balance = SceneArt.Label(bar, "BalanceText", "0", 50f, SceneArt.Hex("#fff7d6"), new Vector3(60f, -2f, 0f), 44);
        balance.OutlineWidth = 3f;
        balance.OutlineColor = SceneArt.Hex("#3a0a00");
        gui.balanceTextObject = balance.Object;

        gui.openStoreButton = SceneArt.PillButton(bar, "StoreButton", "BUY COINS", new Vector2(240f, 80f), new Vector3(500f, 0f, 0f), SceneArt.Hex("#7dff5a"), SceneArt.Hex("#138a12"), SlotFrelvikLobbyArt.Gold, SlotFrelvikLobbyArt.DeepGold, 45);
        gui.settingsButton = SceneArt.PillButton(bar, "SettingsButton", "MENU", new Vector2(150f, 80f), new Vector3(820f, 0f, 0f), SceneArt.Hex("#c070ff"), SceneArt.Hex("#4a0a7a"), SlotFrelvikLobbyArt.Gold, SlotFrelvikLobbyArt.DeepGold, 45);
    }

    private static void BottomBar(SceneObject root, SlotFrelvikLobbyGUI gui)
    {
        // The dots hang on the root, not on the bottom bar, so y = 30 is a world height, 370 below
        // the camera's centre.
        var dots = new SceneObject("PageDots", root) { LocalPosition = new Vector3(0f, 30f, -2f), SortingOrder = 40 };
        gui.pageIndicator = dots.Add(new PageIndicator { DotWidth = 44f });

        // An offset of -485 less half the height of 110 is -540, the bottom edge of a 1080-high
        // view.
        var bar = new SceneObject("BottomBar", root) { LocalPosition = CameraCentre + new Vector3(0f, -485f, -2f), SortingOrder = 40 };
        bar.Add(new SpriteView { Sprite = SlotFrelvikLobbyArt.BOTTOM_BAR, Size = new Vector2(1920f, 110f) });
        var collect = new SceneObject("CollectButton", bar) { LocalPosition = new Vector3(0f, 10f, 0f), SortingOrder = 41 };
        // Two looks of the same size lie on one spot, enabled and disabled; the collect component
        // gets both, and the button starts with the enabled one showing.
        var enabled = new SceneObject("CollectEnabled", collect) { SortingOrder = 41 };
        SceneArt.Rounded(enabled, "Body", new Vector2(420f, 90f), 45f, SceneArt.Hex("#ffcf3a"), SceneArt.Hex("#c05a00"), Vector3.Zero, 41);
        SceneArt.Label(enabled, "Word", "COLLECT", 44f, Color.White, new Vector3(40f, 0f, 0f), 43).OutlineWidth = 3f;
        var disabled = new SceneObject("CollectDisabled", collect) { SortingOrder = 41 };
        SceneArt.Rounded(disabled, "Body", new Vector2(420f, 90f), 45f, SceneArt.Hex("#7a5aa0"), SceneArt.Hex("#2a0a4a"), Vector3.Zero, 41);
        disabled.SetActive(false);
        var sprite = Sprite(collect, "CollectSprite", SlotFrelvikLobbyArt.COLLECT, new Vector2(130f, 130f), new Vector3(-170f, 0f, 0f), 44);
        // Shares the x of the word COLLECT but has a higher order, and starts without text.
        var time = SceneArt.Label(collect, "TimeText", string.Empty, 40f, SceneArt.Hex("#fff1a8"), new Vector3(40f, 0f, 0f), 45);
        time.OutlineWidth = 3f;
        time.OutlineColor = SlotFrelvikLobbyArt.DeepVelvet;
        // Matches the body's 420 by 90, and sits on the parent so that it stays in place whichever
        // look is showing.
        collect.Add(new BoxCollider { Size = new Vector2(420f, 90f) });
        var button = collect.Add(new UiButton());
        gui.collectButton = collect.Add(new SlotFrelvikLobbyCollectButton
        {
            button = button,
            text = time,
            collectSprite = sprite.Object,
            collectEnabled = enabled,
            collectDisabled = disabled,
        });
    }

    /// <summary>
    /// Side is 1 for right and -1 for left; it sets both the x (830 or -830) and the direction of
    /// the picture.
    /// </summary>
    private static SceneObject Arrow(SceneObject root, string name, float side)
    {
        var arrow = new SceneObject(name, root) { LocalPosition = new Vector3(side * 830f, SlotFrelvikLobbyGUI.BIG_MENU_ITEM_Y, -2f), SortingOrder = 45 };
        // Only the face is mirrored by the negative scale, so the collider on the parent keeps a
        // normal scale.
        var face = new SceneObject("Face", arrow) { SortingOrder = 45, LocalScale = new Vector3(side, 1f, 1f) };
        face.Add(new SpriteView { Sprite = SlotFrelvikLobbyArt.ARROW, Size = new Vector2(120f, 170f) });
        // Reaches 10 units past the picture at the sides and 15 above and below, which makes the
        // arrow easier to hit.
        arrow.Add(new BoxCollider { Size = new Vector2(140f, 200f) });
        arrow.Add(new UiButton());
        return arrow;
    }

    private static SceneObject LockedPopup(SceneObject templates)
    {
        var popup = StageUnlockTemplates.BuildLockedPopup();
        // The old world position is dropped, since the next line sets the place relative to the
        // holder.
        popup.SetParent(templates, keepWorldPosition: false);
        popup.LocalPosition = CameraCentre + new Vector3(0f, 0f, -20f);
        return popup;
    }
}
