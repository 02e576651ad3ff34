/*
 * Builds the lobby's scene tree in code and registers a factory for it under the "stage" name.
 * Build makes the root, has BuildScreen create everything visible, then adds the two components
 * that drive it, both holding the same GarvenholtLobbyGUI. BuildScreen bakes the pictures first,
 * then runs one helper per area: each hangs its objects under the screen and, apart from the
 * scenery and the coin, which are returned, writes the references the lobby needs into that GUI
 * object. The GUI object joins the screen last, when those fields are filled.
 */
using System.Numerics;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Skins.Common;
using Frelvik.Game.Skins.Yaltor;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Garvenholt;

/// <summary>
/// The Garvenholt lobby stage, built in: "stage" under <see cref="GarvenholtSkin.LOBBY_STAGE"/>. A
/// moonlit fortress with two pages of machine tiles between flaming torches, the level shield and
/// bar with its glowing tip, the balance and BUY on top, the collect chest, MORE GAMES, the video
/// and Facebook buttons below. The scenery comes in and goes out with a Yaltor in/out controller
/// (towers sliding, banners fading; no tiles of its own to pop).
/// </summary>
public static partial class GarvenholtLobbyTemplates
{
    public const string STAGE_TEMPLATE_NAME = "stage";
    /// <summary>
    /// Aliases the button's own constant, so the page layout and the check in Tile use the same
    /// string as the tile component.
    /// </summary>
    public const string COMINGSOON = GarvenholtLobbyMachineButton.COMINGSOON;

    /// <summary>The tiles of each page, left to right: the twins, then what is coming.</summary>
    public static IReadOnlyList<IReadOnlyList<string>> PageLayout { get; } =
    [
        ["knightsquestgarvenholtslots", COMINGSOON, "frostpeaksgarvenholtslots"],
        ["frostpeaksgarvenholtslots", "knightsquestgarvenholtslots", COMINGSOON],
    ];

    /// <summary>
    /// Bake receives these rows, while Tile later asks for a picture by machine name alone, so a
    /// machine named in PageLayout should have its row here under exactly the same name.
    /// </summary>
    private static readonly (string Machine, string Look, string Title)[] Machines =
    [
        ("knightsquestgarvenholtslots", "knight", "KNIGHT'S QUEST"),
        ("frostpeaksgarvenholtslots", "frost", "FROST PEAKS"),
    ];

    /// <summary>
    /// Stores only a factory that captures the engine: no object is made and no picture baked until
    /// the template is built.
    /// </summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(STAGE_TEMPLATE_NAME, () => Build(engine), GarvenholtSkin.LOBBY_STAGE);
    }

    /// <summary>A new lobby stage tree: the screen, the extension and the lobby core that drives them.</summary>
    public static SceneObject Build(Engine engine)
    {
        var root = LobbyStageRoots.Create("GarvenholtLobby", GarvenholtSkin.LOBBY_STAGE, includeMachinePrefabs: false);
        var gui = BuildScreen(engine, root);
        // The screen is complete before either component joins the root, and both get the same GUI
        // instance, so they act on one set of buttons and pages.
        root.Add(new GarvenholtLobby { m_GUI = gui });
        root.Add(new Lobby { lobbyGUI = gui });
        return root;
    }

    /// <summary>The screen alone under <paramref name="root"/> (the test scene drives it itself).</summary>
    public static GarvenholtLobbyGUI BuildScreen(Engine engine, SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(root);
        // Comes before the helpers because the sprites they create refer to the lobby pictures by
        // name.
        GarvenholtLobbyArt.Bake(engine, Machines);
        var screen = new SceneObject("GarvenholtLobbyGUI", root);
        var gui = new GarvenholtLobbyGUI { _inOutAnimationController = Scenery(screen) };
        Pages(screen, gui);
        TopBar(screen, gui);
        BottomBar(screen, gui);
        gui.coinToShootTemplate = Coin(screen);
        // Added only after the helpers have run, so the component enters the tree with its pages,
        // buttons, labels and coin already set.
        screen.Add(gui);
        return gui;
    }

    /// <summary>
    /// Lays out the fortress in mirrored pairs (towers at x -830 and 830, banners at -640 and 640)
    /// and returns the controller that moves it. The controller sits on the screen object, beside
    /// the scenery rather than inside it.
    /// </summary>
    private static YaltorSlotsLobbyInOutAnimationController Scenery(SceneObject screen)
    {
        var scenery = new SceneObject("Scenery", screen) { SortingOrder = -20 };
        var back = new SceneObject("Background", scenery);
        var sky = LobbyStageRoots.Sprite(back, "Fortress", GarvenholtLobbyArt.BACKDROP, GarvenholtLobbyArt.ScreenSize, Vector3.Zero, -20);
        // One order behind the backdrop, so it shows only where the backdrop does not cover. It
        // hangs under the scenery and not under Background, so moving Background leaves it in
        // place.
        new SceneObject("BackdropFill", scenery) { SortingOrder = -21 }.Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(3840f, 2160f), Color = SceneArt.Hex("#0b1020") });
        var leftTower = LobbyStageRoots.Sprite(scenery, "TowerLeft", GarvenholtLobbyArt.TOWER, new Vector2(260f, 900f), new Vector3(-830f, -40f, 0f), -10);
        var rightTower = LobbyStageRoots.Sprite(scenery, "TowerRight", GarvenholtLobbyArt.TOWER, new Vector2(260f, 900f), new Vector3(830f, -40f, 0f), -10);
        rightTower.FlipX = true;
        var bannerLeft = LobbyStageRoots.Sprite(scenery, "BannerLeft", GarvenholtLobbyArt.BANNER, new Vector2(120f, 300f), new Vector3(-640f, 210f, 0f), -9);
        var bannerRight = LobbyStageRoots.Sprite(scenery, "BannerRight", GarvenholtLobbyArt.BANNER, new Vector2(120f, 300f), new Vector3(640f, 210f, 0f), -9);
        var medal = LobbyStageRoots.Sprite(scenery, "Crest", GarvenholtLobbyArt.SHIELD_MEDAL, new Vector2(110f, 126f), new Vector3(0f, 330f, 0f), -9);
        // The controller's property names come from another skin: here the bamboo slots take the
        // towers, the medal slots the banners, and the chapter sign the crest.
        return screen.Add(new YaltorSlotsLobbyInOutAnimationController
        {
            background = back,
            backgroundImages = [sky],
            leftBamboo = leftTower,
            rightBamboo = rightTower,
            medal1 = bannerLeft,
            medal2 = bannerRight,
            nextChapterSign = medal,
        });
    }

    /// <summary>
    /// Fills the GUI's page list in PageLayout order, so an index means the same page in both. The
    /// popup is made before the tiles because each tile's lock layer is handed that one object.
    /// </summary>
    private static void Pages(SceneObject screen, GarvenholtLobbyGUI gui)
    {
        var host = new SceneObject("GarvenholtLobbyMachineButtonsHost", screen) { LocalPosition = new Vector3(0f, -10f, 0f) };
        var all = new SceneObject("AllPages", host);
        var popup = MakeLockedPopup(screen);
        gui.machineButtonsHost = host;
        gui.m_AllPages = all;
        for (var p = 0; p < PageLayout.Count; p++)
        {
            // Pages stand side by side under AllPages: page 0 at x 0, page 1 one PAGE_OFFSET to
            // the right. Shifting AllPages left by one PAGE_OFFSET therefore centres page 1.
            var page = new SceneObject("Page" + p, all) { LocalPosition = new Vector3(p * GarvenholtLobbyGUI.PAGE_OFFSET, 0f, 0f) };
            for (var i = 0; i < PageLayout[p].Count; i++)
            {
                // For i = 0, 1, 2 this gives x = -420, 0, 420. The "- 1" centres a row of exactly
                // three; a fourth tile would land at 840 and leave the row off centre.
                Tile(page, PageLayout[p][i], new Vector3((i - 1) * 420f, 0f, 0f), popup);
            }

            page.SetActive(p == 0);
            gui.m_Pages.Add(page);
        }

        // Behind the tiles: the area a swipe starts on, and the torches that flare now and then.
        var swipe = new SceneObject("SwipeArea", host) { SortingOrder = -5, Layer = SwipeDetection.SwipeLayer };
        var area = swipe.Add(new BoxCollider { Size = new Vector2(1500f, 560f) });
        gui.swipeDetection = screen.Add(new SwipeDetection { m_swipeArea = area });
        foreach (var side in new[] { -1f, 1f })
        {
            var torch = new SceneObject(side < 0f ? "TorchLeft" : "TorchRight", screen) { LocalPosition = new Vector3(side * 660f, -60f, 0f), SortingOrder = 2 };
            SceneArt.Rounded(torch, "Sconce", new Vector2(40f, 120f), 10f, SceneArt.Hex("#a16207"), SceneArt.Hex("#422006"), new Vector3(0f, -90f, 0f), 2);
            var flame = LobbyStageRoots.Sprite(torch, "Flame", GarvenholtLobbyArt.FLAME_PREFIX + "0", new Vector2(90f, 150f), new Vector3(0f, 20f, 0f), 3);
            // Yields the prefix followed by 0 up to FLAME_FRAMES - 1, so the art must provide each
            // of those names. Frame 0 is also the picture the flame shows at first.
            var frames = Enumerable.Range(0, GarvenholtLobbyArt.FLAME_FRAMES).Select(i => GarvenholtLobbyArt.FLAME_PREFIX + i).ToList();
            flame.Object.Add(new SpriteAnimation { Target = flame }).Clips.Add(new SpriteClip("flare", frames, 10f));
            torch.Add<GarvenholtLobbyFrameAnimationScript>();
        }
    }

    /// <summary>
    /// Stacks a tile by sorting order: theme at 1, lock at 12, download display from 14 to 17, so a
    /// running download is drawn over the padlock. The machine name serves both as the object's
    /// name and as the component's key.
    /// </summary>
    private static void Tile(SceneObject page, string machine, Vector3 at, SceneObject popup)
    {
        var size = GarvenholtLobbyArt.TileSize;
        var root = new SceneObject(machine, page) { LocalPosition = at, SortingOrder = 1 };
        // The "coming soon" name has no row in Machines, so it gets its fixed picture here and
        // never reaches TileOf.
        var picture = machine == COMINGSOON ? GarvenholtLobbyArt.TILE_COMINGSOON : GarvenholtLobbyArt.TileOf(machine);
        LobbyStageRoots.Sprite(root, "Theme", picture, size, Vector3.Zero, 1);
        root.Add(new BoxCollider { Size = size });
        var button = root.Add(new UiButton { PressScale = 0.95f });

        var lockObject = new SceneObject("Lock", root) { SortingOrder = 12, LocalPosition = new Vector3(0f, 30f, 0f) };
        LobbyStageRoots.Sprite(lockObject, "Padlock", GarvenholtLobbyArt.PADLOCK, new Vector2(150f, 170f), Vector3.Zero, 12);
        // The lock has its own hit area and button, a little larger than the 150 by 170 padlock,
        // separate from the tile's own button.
        lockObject.Add(new BoxCollider { Size = new Vector2(170f, 190f) });
        var lockButton = lockObject.Add(new UiButton { PressScale = 0.92f });
        var lockLayer = lockObject.Add(new GarvenholtLobbyLockLayer { lockButton = lockButton, lockedScreenPopUp = popup });
        lockObject.SetActive(false);

        // The download component sits on this outer object, while only the inner Group is switched
        // on and off, so hiding the display does not deactivate the component that has to show it
        // again.
        var display = new SceneObject("Download", root) { SortingOrder = 14 };
        var group = new SceneObject("Group", display) { SortingOrder = 14 };
        var mask = LobbyStageRoots.Sprite(group, "Mask", GarvenholtLobbyArt.TILE_MASK, size, Vector3.Zero, 14);
        SceneArt.Rounded(group, "Track", new Vector2(292f, 46f), 23f, SceneArt.Hex("#111827"), SceneArt.Hex("#020617"), new Vector3(0f, -40f, 0f), 15);
        // The 280 by 34 fill leaves a rim of 6 inside the 292 by 46 track. SetProgress clips it by
        // fraction: 0.5 shows the left 140 units.
        var progress = LobbyStageRoots.Sprite(group, "Progress", GarvenholtLobbyArt.TILE_PROGRESS, new Vector2(280f, 34f), new Vector3(0f, -40f, 0f), 16);
        var word = SceneArt.Label(group, "Downloading", "DOWNLOADING", 26f, Color.White, new Vector3(0f, 10f, 0f), 17);
        word.OutlineWidth = 2f;
        word.OutlineColor = SceneArt.Hex("#0b1020");
        group.SetActive(false);
        var download = display.Add(new GarvenholtLobbyStageDownload { _stageDownloadGroup = group, _downloadProgressSprite = progress, _downloadMask = mask });
        // Added last, because it takes the button, lock layer and download display made above.
        root.Add(new GarvenholtLobbyMachineButton { machineName = machine, button = button, machineLockLayer = lockLayer, stageDownloadLayer = download });
    }

    // One popup template for every lock, kept hidden under the screen.
    private static SceneObject MakeLockedPopup(SceneObject screen)
    {
        var root = new SceneObject("GarvenholtLockedPopup", screen) { SortingOrder = 80 };
        // Matches the dim shape's size, so the popup's hit area reaches well beyond its panel.
        root.Add(new BoxCollider { Size = new Vector2(3840f, 2160f) });
        SceneArt.Shape(root, "Dim", ShapeKind.Rectangle, new Vector2(3840f, 2160f), Color.Black.WithAlpha(0.6f), Vector3.Zero, 80);
        var panel = new SceneObject("Panel", root) { SortingOrder = 81 };
        LobbyStageRoots.Sprite(panel, "Board", GarvenholtLobbyArt.POPUP, new Vector2(760f, 440f), Vector3.Zero, 81);
        // Starts empty; GarvenholtLockedLayerPopUpScript.setLevelText writes the message once the
        // level is known.
        var text = SceneArt.Label(panel, "LevelText", string.Empty, 40f, SceneArt.Hex("#fff7d6"), new Vector3(0f, 30f, 0f), 84);
        text.OutlineWidth = 2f;
        text.OutlineColor = SceneArt.Hex("#0b1020");
        var ok = SceneArt.PillButton(panel, "Ok", "OK", new Vector2(220f, 84f), new Vector3(0f, -150f, 0f), SceneArt.Hex("#facc15"), SceneArt.Hex("#a16207"), SceneArt.Hex("#fff7d6"), SceneArt.Hex("#7a4a06"), 85);
        // Only the panel is the animated object, so the dim behind it keeps its full size while
        // the board scales in.
        var popupScreen = root.Add(new Screen { scalesIn = true, scaleTime = 0.3f, objectToAnimate = panel });
        root.Add(new GarvenholtLockedLayerPopUpScript { levelText = text, okButton = ok, screen = popupScreen });
        root.SetActive(false);
        return root;
    }
}
