/*
 * Builds the Pellidor lobby scene in code and registers it as a stage template. Build makes the
 * stage root and calls BuildScreen, which bakes the pictures and then lets Scenery, Pages and Bars
 * create the objects. Those steps share one PellidorSlotsLobbyGUI and store in it references to
 * the buttons, labels and pages they make. The finished GUI then goes to both PellidorSlotsLobby
 * and Lobby on the root, so the two work with the same instance.
 */
using System.Numerics;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Skins.Common;
using Frelvik.Game.Skins.Garvenholt;
using Frelvik.Game.Skins.Yaltor;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Pellidor;

/// <summary>
/// The Pellidor lobby stage, built in: "stage" under <see cref="PellidorSkin.LOBBY_STAGE"/>. A
/// blossom temple at dusk with two pages of Pellidor tiles, the gong to collect, the inbox scroll
/// with its badge, the balance, level, store, settings, more-games, video and Facebook buttons. A
/// Yaltor in/out controller brings the scenery in and out (branches sliding, lanterns fading).
/// </summary>
public static class PellidorLobbyTemplates
{
    public const string STAGE_TEMPLATE_NAME = "stage";

    /// <summary>
    /// The outer list holds the pages in swipe order, the inner one the tiles from left to right.
    /// Each name must also stand in Machines, or building its tile throws, and a page has room for
    /// two tiles.
    /// </summary>
    public static IReadOnlyList<IReadOnlyList<string>> PageLayout { get; } =
    [
        ["jadepagodapellidorslots", "doubledragonpellidorslots"],
        ["doubledragonpellidorslots", "jadepagodapellidorslots"],
    ];

    /// <summary>
    /// Look chooses the drawing in PellidorLobbyArt, and Title is the text on the tile. The first
    /// entry is also the default featured machine, so changing the order changes that too.
    /// </summary>
    private static readonly (string Machine, string Look, string Title)[] Machines =
    [
        ("jadepagodapellidorslots", "pagoda", "JADE PAGODA"),
        ("doubledragonpellidorslots", "dragons", "TWIN DRAGONS"),
    ];

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Only the callback is stored here; the pictures are baked and the scene is built when the
        // template is asked for.
        engine.Templates.Register(STAGE_TEMPLATE_NAME, () => Build(engine), PellidorSkin.LOBBY_STAGE);
    }

    public static SceneObject Build(Engine engine)
    {
        var root = LobbyStageRoots.Create("PellidorLobby", PellidorSkin.LOBBY_STAGE, includeMachinePrefabs: false);
        var gui = BuildScreen(engine, root);
        root.Add(new PellidorSlotsLobby { m_GUI = gui });
        root.Add(new Lobby { lobbyGUI = gui });
        return root;
    }

    public static PellidorSlotsLobbyGUI BuildScreen(Engine engine, SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(root);
        // Baked before any sprite is given one of these names. When the lobby is built again the
        // atlas already holds the pictures and they are not drawn anew.
        PellidorLobbyArt.Bake(engine, Machines.Select(m => (m.Machine, m.Look)));
        var screen = new SceneObject("PellidorSlotsLobbyGUI", root);
        // Scenery runs inside this initializer, so the in/out controller is already on the screen
        // before the pages and bars are made.
        var gui = new PellidorSlotsLobbyGUI { _inOutAnimationController = Scenery(screen), m_defaultFeaturedMachine = Machines[0].Machine };
        Pages(engine, screen, gui);
        Bars(engine, screen, gui);
        // Added last, once Pages and Bars have filled in its references, so the component joins
        // the scene complete. A new reference should be set above this line.
        screen.Add(gui);
        return gui;
    }

    private static YaltorSlotsLobbyInOutAnimationController Scenery(SceneObject screen)
    {
        var scenery = new SceneObject("Scenery", screen) { SortingOrder = -20 };
        var back = new SceneObject("Background", scenery);
        var temple = LobbyStageRoots.Sprite(back, "Temple", PellidorLobbyArt.BACKDROP, PellidorLobbyArt.ScreenSize, Vector3.Zero, -20);
        // Twice the backdrop's size each way and one sorting step behind it, so a view wider or
        // taller than 1920 by 1080 shows dark plum past the picture's edges. It hangs beside
        // Background, not under it, and so is not part of what the controller gets as its
        // background.
        new SceneObject("BackdropFill", scenery) { SortingOrder = -21 }.Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(3840f, 2160f), Color = SceneArt.Hex("#12030f") });
        var left = LobbyStageRoots.Sprite(scenery, "BranchLeft", PellidorLobbyArt.BRANCH, new Vector2(520f, 300f), new Vector3(-700f, 300f, 0f), -10);
        var right = LobbyStageRoots.Sprite(scenery, "BranchRight", PellidorLobbyArt.BRANCH, new Vector2(520f, 300f), new Vector3(700f, 300f, 0f), -10);
        // Both sides use the same branch picture; flipping this one makes the pair symmetrical.
        right.FlipX = true;
        var lantern1 = LobbyStageRoots.Sprite(scenery, "LanternLeft", PellidorLobbyArt.LANTERN, new Vector2(110f, 170f), new Vector3(-820f, 60f, 0f), -9);
        var lantern2 = LobbyStageRoots.Sprite(scenery, "LanternRight", PellidorLobbyArt.LANTERN, new Vector2(110f, 170f), new Vector3(820f, 60f, 0f), -9);
        // The controller's member names come from another skin: here the bamboo members hold the
        // cherry branches and the medal members hold the lanterns.
        return screen.Add(new YaltorSlotsLobbyInOutAnimationController
        {
            background = back,
            backgroundImages = [temple],
            leftBamboo = left,
            rightBamboo = right,
            medal1 = lantern1,
            medal2 = lantern2,
        });
    }

    private static void Pages(Engine engine, SceneObject screen, PellidorSlotsLobbyGUI gui)
    {
        var host = new SceneObject("PellidorSlotsLobbyMachineButtonsHost", screen) { LocalPosition = new Vector3(0f, -10f, 0f) };
        var all = new SceneObject("AllPages", host);
        gui.machineButtonsHost = host;
        gui.m_AllPages = all;
        for (var p = 0; p < PageLayout.Count; p++)
        {
            // Pages lie side by side inside AllPages, page 0 at X 0 and page 1 one PAGE_OFFSET to
            // the right.
            var page = new SceneObject("Page" + p, all) { LocalPosition = new Vector3(p * GarvenholtLobbyGUI.PAGE_OFFSET, 0f, 0f) };
            for (var i = 0; i < PageLayout[p].Count; i++)
            {
                // The first tile goes to X -260 and any other to 260, so a third tile would land
                // on top of the second.
                Tile(engine, page, PageLayout[p][i], new Vector3((i == 0 ? -1f : 1f) * 260f, 20f, 0f));
            }

            // Only the first page starts active. The pages enter m_Pages in layout order, so an
            // index there matches the one in PageLayout.
            page.SetActive(p == 0);
            gui.m_Pages.Add(page);
        }

        // The collider sits on its own object in the swipe layer, while the detector sits on the
        // screen and is given the collider. With the host at Y -10 the area covers Y -270 to 250,
        // clear of the top bar, which begins at 410, and of the bottom bar, which ends at -390.
        var swipe = new SceneObject("SwipeArea", host) { SortingOrder = -5, Layer = SwipeDetection.SwipeLayer };
        var area = swipe.Add(new BoxCollider { Size = new Vector2(1500f, 520f) });
        gui.swipeDetection = screen.Add(new SwipeDetection { m_swipeArea = area });
    }

    private static void Tile(Engine engine, SceneObject page, string machine, Vector3 at)
    {
        // The tile template must be registered and must carry a PellidorSlotsLobbyMachineButton,
        // since a missing one fails here with a null reference. The Theme and title children are
        // optional and are skipped when absent.
        var tile = engine.Templates.Instantiate(SiblingTileTemplates.PELLIDOR_TILE, parent: page)!;
        tile.Name = machine;
        tile.LocalPosition = at;
        tile.LocalScale = new Vector3(1.25f, 1.25f, 1f);
        tile.Get<PellidorSlotsLobbyMachineButton>()!.machineName = machine;
        tile.FindChild("Theme")?.Get<SpriteView>()?.Sprite = PellidorLobbyArt.ThemeOf(machine);
        // First throws when the machine is not in Machines, so a name found only in PageLayout
        // stops the build here.
        var title = Machines.First(m => m.Machine == machine).Title;
        // The shadow is a second label behind the title and has to carry the same text.
        foreach (var name in new[] { "Title", "TitleShadow" })
        {
            tile.FindChild(name)?.Get<TextLabel>()?.Text = title;
        }

        // Added after the machine name has been set on the tile's button.
        tile.Add<PellidorSlotsLobbyPlayButton>();
    }

    private static void Bars(Engine engine, SceneObject screen, PellidorSlotsLobbyGUI gui)
    {
        var plum = SceneArt.Hex("#6a1a48");
        var deep = SceneArt.Hex("#24061a");
        var gold = SceneArt.Hex("#ffd35a");
        // Centred on 475 and 130 tall, the bar covers Y 410 to 540, flush with the top of a 1080
        // high screen. Its children are placed relative to this centre.
        var top = new SceneObject("TopBar", screen) { LocalPosition = new Vector3(0f, 475f, 0f), SortingOrder = 20 };
        SceneArt.Shape(top, "Plate", ShapeKind.Rectangle, new Vector2(1920f, 130f), plum, Vector3.Zero, 20).GradientBottom = deep;
        SceneArt.Line(top, "Trim", new Vector2(-960f, -62f), new Vector2(960f, -62f), 6f, gold, 21);
        var level = new SceneObject("Level", top) { LocalPosition = new Vector3(-760f, 0f, 0f), SortingOrder = 21 };
        SceneArt.Ball(level, "Medal", new Vector2(100f, 100f), gold, SceneArt.Hex("#92400e"), Vector3.Zero, 21);
        var levelText = SceneArt.Label(level, "LevelText", "1", 40f, SceneArt.Hex("#3a1a00"), Vector3.Zero, 22);
        gui.levelLabelObject = levelText.Object;
        // The track is 320 by 36 and the fill 308 by 26, which leaves a margin of 6 at the ends
        // and 5 above and below.
        var track = SceneArt.Rounded(level, "Track", new Vector2(320f, 36f), 18f, deep, SceneArt.Hex("#3b0a2a"), new Vector3(230f, 0f, 0f), 21);
        var fill = new SceneObject("Fill", track.Object) { SortingOrder = 22 };
        var fillShape = SceneArt.Rounded(fill, "Shape", new Vector2(308f, 26f), 13f, SceneArt.Hex("#f9a8d4"), SceneArt.Hex("#db2777"), Vector3.Zero, 22);
        // FullSize repeats the size of the shape it clips, so the two must be changed together.
        gui.levelProgress = fill.Add(new ProgressBar { clippedSprite = fillShape, FullSize = new Vector2(308f, 26f) });
        // A child of the track and not of the fill, with a higher sorting order, so the text stays
        // above the bar.
        gui.levelProgressLabelObject = SceneArt.Label(track.Object, "Progress", "0%", 24f, Color.White, Vector3.Zero, 25).Object;

        var balance = new SceneObject("Balance", top) { LocalPosition = new Vector3(60f, 0f, 0f), SortingOrder = 21 };
        SceneArt.Rounded(balance, "Plate", new Vector2(540f, 88f), 44f, deep, SceneArt.Hex("#0b0208"), Vector3.Zero, 21);
        SceneArt.Outline(balance, "Rim", ShapeKind.RoundedRectangle, new Vector2(540f, 88f), 4f, gold, Vector3.Zero, 22, 44f);
        SceneArt.Coin(new SceneObject("Coin", balance) { LocalPosition = new Vector3(-230f, 0f, 0f), SortingOrder = 23 }, 70f, 58f, 30f, gold, SceneArt.Hex("#92400e"), 23);
        var text = SceneArt.Label(balance, "BalanceText", "0", 48f, SceneArt.Hex("#fff0f8"), new Vector3(20f, -2f, 0f), 24);
        text.OutlineWidth = 3f;
        text.OutlineColor = deep;
        gui.balanceTextObject = text.Object;
        // The bar is tightly packed: the balance plate ends at X 330, this button covers 340 to
        // 500, the inbox 550 to 670 and the settings button 740 to 900. Widening one means moving
        // its neighbours.
        gui.coinsStoreButton = SceneArt.PillButton(top, "Store", "BUY", new Vector2(160f, 76f), new Vector3(420f, 0f, 0f), SceneArt.Hex("#4ade80"), SceneArt.Hex("#166534"), SceneArt.Hex("#fde68a"), SceneArt.Hex("#92400e"), 22);
        gui.settingsButton = SceneArt.PillButton(top, "Settings", "MENU", new Vector2(160f, 76f), new Vector3(820f, 0f, 0f), SceneArt.Hex("#c084fc"), SceneArt.Hex("#581c87"), SceneArt.Hex("#fde68a"), SceneArt.Hex("#92400e"), 22);

        var inbox = new SceneObject("Inbox", top) { LocalPosition = new Vector3(610f, 0f, 0f), SortingOrder = 22 };
        LobbyStageRoots.Sprite(inbox, "Scroll", PellidorLobbyArt.INBOX, new Vector2(110f, 100f), Vector3.Zero, 22);
        // The inbox is a picture and not a pill button, so it gets its collider and button by
        // hand. The press area reaches 5 units past the scroll on every side.
        inbox.Add(new BoxCollider { Size = new Vector2(120f, 110f) });
        gui.inboxButton = inbox.Add(new UiButton());
        var badge = new SceneObject("Badge", inbox) { LocalPosition = new Vector3(42f, 36f, 0f), SortingOrder = 24 };
        SceneArt.Ball(badge, "Dot", new Vector2(46f, 46f), SceneArt.Hex("#f87171"), SceneArt.Hex("#991b1b"), Vector3.Zero, 24);
        gui.inboxMessageCountText = SceneArt.Label(badge, "Count", "0", 26f, Color.White, Vector3.Zero, 25).Object;
        // The badge starts hidden. Its holder and its count label are handed over separately, so
        // the number can change without showing the badge.
        badge.SetActive(false);
        gui.inboxMessageCountHolder = badge;

        // Centred on -465 and 150 tall, the bar covers Y -540 to -390, down to the lower edge of
        // the screen.
        var bottom = new SceneObject("BottomBar", screen) { LocalPosition = new Vector3(0f, -465f, 0f), SortingOrder = 20 };
        SceneArt.Shape(bottom, "Plate", ShapeKind.Rectangle, new Vector2(1920f, 150f), plum, Vector3.Zero, 20).GradientBottom = deep;
        SceneArt.Line(bottom, "Trim", new Vector2(-960f, 72f), new Vector2(960f, 72f), 6f, gold, 21);
        gui.moreGamesButton = SceneArt.PillButton(bottom, "MoreGames", "MORE GAMES", new Vector2(340f, 90f), new Vector3(560f, 0f, 0f), SceneArt.Hex("#f472b6"), SceneArt.Hex("#9d174d"), SceneArt.Hex("#fde68a"), SceneArt.Hex("#92400e"), 22);
        gui.m_VideoPromotionBtn = SceneArt.PillButton(bottom, "VideoAd", "FREE COINS", new Vector2(300f, 90f), new Vector3(-560f, 0f, 0f), SceneArt.Hex("#fb923c"), SceneArt.Hex("#9a3412"), SceneArt.Hex("#fde68a"), SceneArt.Hex("#92400e"), 22);
        // Starts inactive, so the button appears only after something activates it through the
        // GUI's reference.
        gui.m_VideoPromotionBtn.Object.SetActive(false);
        var fb = SceneArt.PillButton(bottom, "FacebookConnect", "CONNECT", new Vector2(200f, 80f), new Vector3(-830f, 0f, 0f), SceneArt.Hex("#60a5fa"), SceneArt.Hex("#1e3a8a"), SceneArt.Hex("#fde68a"), SceneArt.Hex("#92400e"), 22);
        gui.fbConnectButtonObject = fb.Object;

        // The collect template must be registered, or the next line fails. The gong is raised 70
        // above the bar's centre, to Y -395 on the screen, so it stands across the bar's upper
        // edge.
        var gong = engine.Templates.Instantiate(SiblingTileTemplates.PELLIDOR_COLLECT, parent: bottom)!;
        gong.Name = "Collect";
        gong.LocalPosition = new Vector3(0f, 70f, 0f);
        gong.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        gui.collectButton = gong.Get<PellidorSlotsLobbyCollectButton>();
        // Kept inactive as a pattern to copy, so a copy has to be activated before it shows.
        // Sorting order 40 puts it above both bars, whose parts go up to 25.
        var coin = new SceneObject("ShotCoin", screen) { SortingOrder = 40 };
        coin.Add(new SpriteView { Sprite = "builtin/coin-0", Size = new Vector2(64f, 64f) });
        coin.SetActive(false);
        gui.coinToShootTemplate = coin;
    }
}
