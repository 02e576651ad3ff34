/*
 * Builds, entirely in code, the scene trees of a paged slots lobby and of its free-spins machine
 * picker, and registers both as template factories with the engine. Build makes the root, lets
 * BuildScreen fill it, then adds the two lobby components, which share one GUI object. BuildScreen
 * passes that GUI object through the scenery, top bar, ring and bottom bar helpers, each storing
 * the nodes it creates in the GUI's fields. Their order matters, because the bottom bar reads the
 * balance label that the top bar stored. Tile makes the machine tiles for both trees from a shared
 * template, which must be registered before either tree is built.
 */
using System.Numerics;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Game.Lobbies.Tiles.Art;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Skins.Common;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.Skins.Yaltor;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Skins.Durmast;

/// <summary>
/// The Durmast app's lobby stage, built in: "stage" under <see cref="DurmastSkin.LOBBY_STAGE"/>, a
/// night palace with the balance and level bar on top, the collect button below and the twins'
/// tiles on a ring of four pages between the page arrows (the first with the featured slot and the
/// more-games button); the palace scenery comes and goes with the Yaltor slots in/out controller,
/// which has no tiles of its own to pop. Under the lobby's tag: "FreeSpinsMachinesSelection".
/// </summary>
public static class DurmastLobbyTemplates
{
    /// <summary>
    /// Reuses the other skin's stage name; the stage key passed as the last argument in Register is
    /// what ties this entry to Durmast.
    /// </summary>
    public const string STAGE_TEMPLATE_NAME = YaltorLobbyTemplates.STAGE_TEMPLATE_NAME;
    /// <summary>
    /// The middle of the drag range: Ring limits the host to between twice this value (four page
    /// lengths left) and 0, so at rest it can move two page lengths either way.
    /// </summary>
    public const float HOST_REST_X = -2f * DurmastSlotsLobbyGUI.PAGE_LENGTH;
    /// <summary>
    /// Shared by the pages, the centre point, the swipe area and both arrows, so changing it moves
    /// them together and keeps them aligned.
    /// </summary>
    public const float PAGES_Y = -10f;
    /// <summary>
    /// Also the first tile of the free-spins picker. Sprite names are made by adding suffixes to
    /// this id, so a replacement needs both a banner and a theme picture under its own name.
    /// </summary>
    public const string DEFAULT_FEATURED = "jadedragondurmastslots";

    /// <summary>How far the pillars stand from the middle; the pages show only between them.</summary>
    public const float PILLAR_X = 545f;

    /// <summary>The width of the window between the pillars the pages show through: one page and its margin.</summary>
    public const float WINDOW_WIDTH = (2f * PILLAR_X) - 200f;

    /// <summary>The child of a machine's tile that shows the machine's picture.</summary>
    public const string MACHINE_FACE = "MachineFace";

    /// <summary>The machines of each page template, in page order; the first page holds the featured slot instead.</summary>
    public static IReadOnlyList<IReadOnlyList<string>> PageMachines { get; } =
    [
        [],
        ["treasuresofpersiadurmastslots", "vivivivodurmastslots", "jadedragondurmastslots"],
        ["vivivivodurmastslots", "jadedragondurmastslots", "treasuresofpersiadurmastslots"],
        ["jadedragondurmastslots", "treasuresofpersiadurmastslots", DurmastSlotsMachineButton.COMING_SOON],
    ];

    /// <summary>
    /// Hands over factories that capture the engine, so a tree is made when a factory is called,
    /// not in this method.
    /// </summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(STAGE_TEMPLATE_NAME, () => Build(engine), DurmastSkin.LOBBY_STAGE);
        engine.Templates.Register(DurmastSlotsLobbyGUI.FREE_SPINS_SELECTION_TEMPLATE, () => FreeSpinsSelection(engine), DurmastSkin.LOBBY_TAG);
    }

    /// <summary>A new lobby stage tree: the screen with its extension and the lobby core that drives it.</summary>
    public static SceneObject Build(Engine engine)
    {
        // The GUI must exist before the two components below, since both receive the same
        // instance: the extension as m_GUI and the lobby core as lobbyGUI.
        ArgumentNullException.ThrowIfNull(engine);
        var root = LobbyStageRoots.Create("DurmastLobby", DurmastSkin.LOBBY_TAG);
        var gui = BuildScreen(root);
        root.Add(new DurmastSlotsLobby { m_GUI = gui });
        root.Add(new Lobby { lobbyGUI = gui });
        return root;
    }

    /// <summary>The screen alone (scenery, bars, ring and collect button) under <paramref name="root"/>; the test scene builds this.</summary>
    public static DurmastSlotsLobbyGUI BuildScreen(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var engine = root.Engine;
        // The art is built before any node that names its sprites.
        DurmastLobbyArt.Build(engine);
        SiblingTileArt.Build(engine);
        var screen = new SceneObject("DurmastSlotsLobbyGUI", root);
        var gui = new DurmastSlotsLobbyGUI { m_defaultFeaturedMachine = DEFAULT_FEATURED, LobbyTag = DurmastSkin.LOBBY_TAG };
        gui._inOutAnimationController = Scenery(screen);
        // TopBar has to run before BottomBar, which copies gui.balanceTextObject into the collect
        // button; in the other order that button would get a label not yet set.
        TopBar(screen, gui);
        Ring(screen, gui);
        BottomBar(screen, gui);
        gui.flyingCoinTemplate = Coin(screen);
        // Attached last, so the GUI component already has its pages, buttons and labels when it
        // joins the scene.
        screen.Add(gui);
        return gui;
    }

    /// <summary>
    /// Fills the other skin's controller with this skin's scenery: the pillars go in the bamboo
    /// fields and the lanterns in the butterfly fields. Sorting orders from -20 to -9 keep it all
    /// behind the bars and arrows, with the pillars in front of the palace and the lanterns in
    /// front of the pillars.
    /// </summary>
    private static YaltorSlotsLobbyInOutAnimationController Scenery(SceneObject screen)
    {
        var scenery = new SceneObject("Scenery", screen) { SortingOrder = -20 };
        var back = new SceneObject("Background", scenery);
        var backImage = LobbyStageRoots.Sprite(back, "Palace", DurmastLobbyArt.BACK, DurmastLobbyArt.ScreenSize, Vector3.Zero, -20);
        // The pillars frame the window the pages show through (see Ring).
        var left = LobbyStageRoots.Sprite(scenery, "PillarLeft", DurmastLobbyArt.PILLAR, new Vector2(180f, 900f), new Vector3(-PILLAR_X, -60f, 0f), -10);
        var right = LobbyStageRoots.Sprite(scenery, "PillarRight", DurmastLobbyArt.PILLAR, new Vector2(180f, 900f), new Vector3(PILLAR_X, -60f, 0f), -10);
        var lantern1 = LobbyStageRoots.Sprite(scenery, "LanternLeft", DurmastLobbyArt.LANTERN, new Vector2(110f, 200f), new Vector3(-720f, 300f, 0f), -9);
        var lantern2 = LobbyStageRoots.Sprite(scenery, "LanternRight", DurmastLobbyArt.LANTERN, new Vector2(110f, 200f), new Vector3(720f, 300f, 0f), -9);
        return screen.Add(new YaltorSlotsLobbyInOutAnimationController
        {
            background = back,
            backgroundImages = [backImage],
            leftBamboo = left,
            rightBamboo = right,
            butterfly1 = lantern1,
            butterfly2 = lantern2,
        });
    }

    /// <summary>
    /// Lays out the bar about its centre, so x must stay within 960 either side. The plate ends at
    /// 260, and the four buttons span 265 to 415, 480 to 640, 660 to 810 and 820 to 950, so
    /// widening one means moving its neighbours.
    /// </summary>
    private static void TopBar(SceneObject screen, DurmastSlotsLobbyGUI gui)
    {
        var bar = new SceneObject("TopBar", screen) { LocalPosition = new Vector3(0f, 480f, 0f), SortingOrder = 20 };
        bar.Add(new SpriteView { Sprite = DurmastLobbyArt.TOP_BAR, Size = new Vector2(1920f, 120f) });
        var balance = new SceneObject("Balance", bar) { LocalPosition = new Vector3(0f, 0f, 0f), SortingOrder = 21 };
        SceneArt.Rounded(balance, "Plate", new Vector2(520f, 84f), 42f, SceneArt.Hex("#1a0633"), SceneArt.Hex("#06010f"), Vector3.Zero, 21);
        SceneArt.Outline(balance, "Rim", ShapeKind.RoundedRectangle, new Vector2(520f, 84f), 3f, SceneArt.Hex("#ffd35a"), Vector3.Zero, 22, 42f);
        new SceneObject("Coin", balance) { LocalPosition = new Vector3(-220f, 0f, 0f), SortingOrder = 23 }.Add(new SpriteView { Sprite = DurmastLobbyArt.COIN, Size = new Vector2(64f, 64f) });
        var text = SceneArt.Label(balance, "BalanceText", "0", 46f, SceneArt.Hex("#fff3c4"), new Vector3(20f, 0f, 0f), 23);
        text.OutlineWidth = 3f;
        text.OutlineColor = SceneArt.Hex("#3a1200");
        gui.balanceTextObject = text.Object;
        gui.openStoreButton = SceneArt.PillButton(bar, "StoreButton", "BUY", new Vector2(150f, 70f), new Vector3(340f, 0f, 0f), SceneArt.Hex("#5ee65a"), SceneArt.Hex("#1d8a1b"), SceneArt.Hex("#ffe38a"), SceneArt.Hex("#9a5a08"), 22);

        var level = new SceneObject("Level", bar) { LocalPosition = new Vector3(-700f, 0f, 0f), SortingOrder = 21 };
        SceneArt.Ball(level, "Star", new Vector2(96f, 96f), SceneArt.Hex("#ffe38a"), SceneArt.Hex("#a8630a"), Vector3.Zero, 22);
        gui.levelLabelObject = SceneArt.Label(level, "LevelText", "1", 40f, SceneArt.Hex("#4a1200"), Vector3.Zero, 23).Object;
        // The track is 280 by 32 and the fill 272 by 24, which leaves a rim of 4 units on each
        // side. The progress bar's FullSize repeats the fill's size, so the two must change
        // together.
        var track = SceneArt.Rounded(level, "Track", new Vector2(280f, 32f), 16f, SceneArt.Hex("#06010f"), SceneArt.Hex("#1a0633"), new Vector3(200f, 0f, 0f), 21);
        var fill = SceneArt.Rounded(track.Object, "Fill", new Vector2(272f, 24f), 12f, SceneArt.Hex("#c77dff"), SceneArt.Hex("#6a1fb0"), Vector3.Zero, 22);
        gui.levelProgress = fill.Object.Add(new ProgressBar { clippedSprite = fill, FullSize = new Vector2(272f, 24f) });
        gui.levelProgressLabelObject = SceneArt.Label(track.Object, "Progress", "0%", 22f, Color.White, Vector3.Zero, 24).Object;

        gui.inboxButton = SceneArt.PillButton(bar, "InboxButton", "INBOX", new Vector2(160f, 70f), new Vector3(560f, 0f, 0f), SceneArt.Hex("#7cc8ff"), SceneArt.Hex("#1d4fa0"), SceneArt.Hex("#ffe38a"), SceneArt.Hex("#9a5a08"), 22);
        // A child of the inbox button, so it moves with it; the offset of 70, 28 puts it near the
        // top right corner of the 160 by 70 pill.
        var holder = new SceneObject("InboxCount", gui.inboxButton.Object) { LocalPosition = new Vector3(70f, 28f, 0f), SortingOrder = 26 };
        SceneArt.Ball(holder, "Badge", new Vector2(40f, 40f), SceneArt.Hex("#ff6a5a"), SceneArt.Hex("#a00d0d"), Vector3.Zero, 26);
        gui.inboxMessageCountText = SceneArt.Label(holder, "Count", "0", 22f, Color.White, Vector3.Zero, 27).Object;
        gui.inboxMessageCountHolder = holder;
        // The badge starts hidden with a count of 0; the GUI keeps both the holder and the text,
        // so the badge can be shown and its number set separately.
        holder.SetActive(false);
        gui.giftsButton = SceneArt.PillButton(bar, "GiftsButton", "GIFTS", new Vector2(150f, 70f), new Vector3(735f, 0f, 0f), SceneArt.Hex("#ff9ad5"), SceneArt.Hex("#a0166a"), SceneArt.Hex("#ffe38a"), SceneArt.Hex("#9a5a08"), 22);
        gui.settingsButton = SceneArt.PillButton(bar, "SettingsButton", "MENU", new Vector2(130f, 70f), new Vector3(885f, 0f, 0f), SceneArt.Hex("#ffb25a"), SceneArt.Hex("#a0460a"), SceneArt.Hex("#ffe38a"), SceneArt.Hex("#9a5a08"), 22);
    }

    /// <summary>
    /// Builds the moving part of the lobby: the clipped window, the host that slides inside it, the
    /// drag area that moves the host, the inactive page templates, the arrows and the dots.
    /// </summary>
    private static void Ring(SceneObject screen, DurmastSlotsLobbyGUI gui)
    {
        // The pages' origin sits half a screen unit left of the centre, so that a page at rest
        // has its middle (its x plus 512) on the centre point.
        // The pages show (and take presses) only in the window between the pillars: the next
        // page slides in from behind one pillar as the shown one leaves behind the other.
        var pages = new SceneObject("Pages", screen)
        {
            LocalPosition = new Vector3(-DurmastSlotsLobbyGUI.HALF_SCREEN_IN_UNITS, PAGES_Y, 0f),
            LocalClip = ClipRect.Centred(new Vector2(DurmastSlotsLobbyGUI.HALF_SCREEN_IN_UNITS, 0f), new Vector2(WINDOW_WIDTH, 600f)),
        };
        // A page is centred when the host's x is the negative of the page's own x, because the
        // parent's shift of -512 cancels the page's middle of 512. At rest that is the page lying
        // two page lengths along.
        var host = new SceneObject("DurmastSlotsMachineButtonsHost", pages) { LocalPosition = new Vector3(HOST_REST_X, 0f, 0f) };
        var wrapper = new SceneObject("ButtonsWrapper", host);
        gui.DurmastSlotsMachineButtonsHost = host;
        gui.buttonsWrapper = wrapper;
        gui.centerOfScreenPoint = new SceneObject("CenterOfScreen", screen) { LocalPosition = new Vector3(0f, PAGES_Y, 0f) };
        var area = new SceneObject("SwipeArea", screen) { LocalPosition = new Vector3(0f, PAGES_Y, 0f) };
        // Spans the full 1920 width, wider than the window, so a drag may begin outside the
        // pillars. The area refuses a press that hits a collider outside the host, so pressing an
        // arrow does not start a swipe. Its clamp stops the host at either end of the ring.
        gui.scrollArea = area.Add(new DurmastPageDragArea
        {
            Host = host,
            Size = new Vector2(1920f, 560f),
            MinX = 2f * HOST_REST_X,
            MaxX = 0f,
        });

        var templates = new SceneObject("PageTemplates", screen);
        // The pages built below are only templates: their parent is inactive, so they are neither
        // shown nor pressed, and the wrapper under the host is left empty here.
        templates.SetActive(false);
        for (var i = 0; i < PageMachines.Count; i++)
        {
            gui.m_Pages.Add(Page(templates, i));
        }

        // The arrows stand at x 735 and -735. Being 110 wide, they begin at 680, clear of the
        // pillars, whose outer edges are at 635.
        gui._nextPageButton = Arrow(screen, "NextPage", PILLAR_X + 190f, flip: false);
        gui._prevPageButton = Arrow(screen, "PrevPage", -PILLAR_X - 190f, flip: true);
        var dots = new SceneObject("PageIndicator", screen) { LocalPosition = new Vector3(0f, -300f, 0f), SortingOrder = 20 };
        for (var i = 0; i < PageMachines.Count; i++)
        {
            // Dot i belongs to page i, as both lists are filled in the order of PageMachines.
            // Subtracting half the last index centres the row: four dots land at -66, -22, 22 and
            // 66. All start with the disabled sprite, so no page is marked as current yet.
            gui.m_PageIndicator.Add(LobbyStageRoots.Sprite(dots, "Dot" + i, DurmastSlotsLobbyGUI.DISABLED_INDICATOR_SPRITE, new Vector2(30f, 30f), new Vector3((i - ((PageMachines.Count - 1) / 2f)) * 44f, 0f, 0f), 20));
        }
    }

    /// <summary>
    /// One picture serves both directions, mirrored when flip is set. The collider repeats the
    /// sprite's size, so the whole picture takes presses; change the two sizes together.
    /// </summary>
    private static UiButton Arrow(SceneObject screen, string name, float x, bool flip)
    {
        var arrow = new SceneObject(name, screen) { LocalPosition = new Vector3(x, PAGES_Y, 0f), SortingOrder = 30 };
        var sprite = arrow.Add(new SpriteView { Sprite = DurmastLobbyArt.ARROW, Size = new Vector2(110f, 140f) });
        sprite.FlipX = flip;
        arrow.Add(new BoxCollider { Size = new Vector2(110f, 140f) });
        return arrow.Add(new UiButton { PressScale = 0.9f });
    }

    // One page: three tiles across its 880 units about its middle (its x plus 512), or the featured slot and more games.
    private static SceneObject Page(SceneObject templates, int index)
    {
        var page = new SceneObject("Page" + index, templates);
        var middle = DurmastSlotsLobbyGUI.HALF_SCREEN_IN_UNITS;
        var machines = PageMachines[index];
        // An empty machine list is the mark of the featured page; giving that entry any machine
        // turns it into an ordinary page of tiles.
        if (machines.Count == 0)
        {
            // The featured slot is centred at x 362 and the more-games part at 742, either side of
            // the page's middle at 512. These nodes take their names from the GUI class's
            // constants, so keep using the constants instead of literals.
            var featured = new SceneObject(DurmastSlotsLobbyGUI.FEATURED, page) { LocalPosition = new Vector3(middle - 150f, 0f, 0f) };
            var theme = Tile(featured, DEFAULT_FEATURED, Vector3.Zero, DurmastLobbyArt.ThemeSize);
            // Only the scene object is renamed; the button's machineName stays the machine's id,
            // as set by Tile.
            theme.Object.Name = DurmastSlotsLobbyGUI.THEME_BUTTON;
            // The rename must follow Tile, which finds this child as "Banner" to set its picture
            // and size. Tile copes with a missing banner, but here the child is required.
            var graphic = theme.Object.FindChild("Banner")!;
            graphic.Name = DurmastSlotsLobbyGUI.BUTTON_GRAPHIC;
            // Replaces the banner picture chosen in Tile with the machine's theme picture; the
            // size stays the ThemeSize passed above.
            graphic.Get<SpriteView>()!.Sprite = DEFAULT_FEATURED + DurmastSlotsLobbyGUI.THEME_SUFFIX;
            var swipe = new SceneObject(DurmastSlotsLobbyGUI.SWIPE_COMPONENT, page) { LocalPosition = new Vector3(middle + 230f, 0f, 0f) };
            var more = new SceneObject(DurmastSlotsLobbyGUI.MORE_GAMES, swipe) { SortingOrder = 2 };
            more.Add(new SpriteView { Sprite = DurmastLobbyArt.MORE_GAMES_BANNER, Size = DurmastLobbyArt.BannerSize });
            more.Add(new BoxCollider { Size = DurmastLobbyArt.BannerSize });
            more.Add(new UiButton { PressScale = 0.95f });
            return page;
        }

        for (var i = 0; i < machines.Count; i++)
        {
            // Index 1 sits on the page's middle, so three machines land at x 222, 512 and 802. A
            // page with another number of machines would need a different offset to stay centred.
            Tile(page, machines[i], new Vector3(middle + ((i - 1) * 290f), 0f, 0f), DurmastLobbyArt.BannerSize);
        }

        return page;
    }

    // The machine's own picture (its scene without a title of its own) in the banner's arch, above the title ribbon.
    private static void MachineFace(SceneObject tile, string machine, Vector2 size)
    {
        // Takes 8 units off each side of the tile; the picture is then placed between bottom and
        // top, measured from the tile's centre. For a 316 by 416 tile, inner is 300 by 400, bottom
        // is -46 and top is 188, which gives a space 234 high centred at y 71.
        var inner = size - new Vector2(16f, 16f);
        var bottom = (-inner.Y * 0.2f) + 34f;
        var top = (inner.Y / 2f) - 12f;
        var picture = LobbyTileArt.SingleSize;
        // The smaller ratio wins, so the picture fits both the height and the width (less 12 units
        // each side) without being stretched.
        var scale = MathF.Min((top - bottom) / picture.Y, (inner.X - 24f) / picture.X);
        var face = new SceneObject(MACHINE_FACE, tile) { SortingOrder = 2, LocalPosition = new Vector3(0f, (top + bottom) / 2f, 0f) };
        face.Add(new SpriteView { Sprite = SkinMachineFaces.PictureOf(tile.Engine, machine), Size = picture * scale });
    }

    /// <summary>A Durmast tile of <paramref name="machine"/>, named by it, with the machine's own banner.</summary>
    public static DurmastSlotsMachineButton Tile(SceneObject parent, string machine, Vector3 at, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(parent);
        // The tile template must already be registered under this name; the null-forgiving mark
        // only silences the compiler.
        var template = parent.Engine.Templates.Get(SiblingTileTemplates.DURMAST_TILE)!;
        var tile = parent.Engine.Instantiate(template, parent);
        tile.Name = machine;
        tile.LocalPosition = at;
        if (tile.FindChild("Banner")?.Get<SpriteView>() is { } banner)
        {
            // The sprite name is the machine id plus a suffix, so each id used on a page needs a
            // matching banner; the coming-soon entry has a fixed picture instead.
            banner.Sprite = machine == DurmastSlotsMachineButton.COMING_SOON ? DurmastLobbyArt.COMING_SOON_BANNER : machine + DurmastLobbyArt.BANNER_SUFFIX;
            banner.Size = size;
        }

        // Other names, for which there is no built-in machine, show the banner alone.
        if (BuiltInMachines.IsBuiltIn(machine))
        {
            MachineFace(tile, machine, size);
        }

        // The banner has its own title ribbon, so the template's text titles are switched off; a
        // missing one is skipped.
        foreach (var name in new[] { "Title", "TitleShadow" })
        {
            tile.FindChild(name)?.SetActive(false);
        }

        // The fade layer here and the collider below take the banner's size, so that dimming and
        // presses cover exactly what is drawn, whether the caller asks for a banner or the
        // larger-scale theme size.
        if (tile.FindChild("FadeLayer")?.Get<SpriteView>() is { } fade)
        {
            fade.Size = size;
        }

        if (tile.Get<BoxCollider>() is { } box)
        {
            box.Size = size;
        }

        // Unlike the parts above, the button component is required, because callers use the
        // returned button and reach the tile through its Object.
        var button = tile.Get<DurmastSlotsMachineButton>()!;
        button.machineName = machine;
        return button;
    }

    // Draws a whole tile (and takes its presses) above the screen it sits on.
    private static void Raise(SceneObject node, int by)
    {
        // Adds the same amount to the node and all its descendants, so their order among
        // themselves is kept: raised by 205, a tile at 0 with its picture at 2 becomes 205 and
        // 207. Children added afterwards are not raised, and a second call adds again.
        node.SortingOrder += by;
        foreach (var child in node.Children)
        {
            Raise(child, by);
        }
    }

    /// <summary>
    /// An inactive coin kept as the GUI's template for flying coins; order 60 puts copies that keep
    /// it above the bars and arrows.
    /// </summary>
    private static SceneObject Coin(SceneObject screen)
    {
        var coin = new SceneObject("FlyingCoin", screen) { SortingOrder = 60 };
        coin.Add(new SpriteView { Sprite = DurmastLobbyArt.COIN, Size = new Vector2(56f, 56f) });
        coin.SetActive(false);
        return coin;
    }

    /// <summary>
    /// Needs gui.balanceTextObject from TopBar. The collect button starts in its ready state, with
    /// the word shown and the timer hidden, and its parts are gathered into one component at the
    /// end.
    /// </summary>
    private static void BottomBar(SceneObject screen, DurmastSlotsLobbyGUI gui)
    {
        var bar = new SceneObject("BottomBar", screen) { LocalPosition = new Vector3(0f, -480f, 0f), SortingOrder = 20 };
        bar.Add(new SpriteView { Sprite = DurmastLobbyArt.BOTTOM_BAR, Size = new Vector2(1920f, 120f) });
        var collect = new SceneObject("CollectButton", bar) { SortingOrder = 22 };
        var face = new SceneObject("CollectFace", collect) { SortingOrder = 22 };
        SceneArt.Rounded(face, "Face", new Vector2(420f, 96f), 48f, SceneArt.Hex("#ffcf4a"), SceneArt.Hex("#b86a06"), Vector3.Zero, 22);
        var word = SceneArt.Label(collect, "CollectText", "COLLECT", 44f, SceneArt.Hex("#4a1200"), new Vector3(30f, 0f, 0f), 25).Object;
        var timer = new SceneObject("Timer", collect) { SortingOrder = 25 };
        var time = SceneArt.Label(timer, "TimeText", "00:00", 42f, SceneArt.Hex("#fff3c4"), Vector3.Zero, 25);
        time.OutlineWidth = 3f;
        time.OutlineColor = SceneArt.Hex("#3a1200");
        // The timer and the word share the same face, so only one of them starts visible.
        timer.SetActive(false);
        var coin = new SceneObject("CollectCoin", collect) { LocalPosition = new Vector3(-160f, -20f, 0f), SortingOrder = 24 };
        coin.Add(new SpriteView { Sprite = DurmastLobbyArt.COIN, Size = new Vector2(72f, 72f) });
        var fills = new List<SpriteView>();
        for (var i = 0; i < 5; i++)
        {
            // Five marks in a row at x -60, -30, 0, 30 and 60, kept in that order in the list
            // given to the button as progressFills.
            fills.Add(LobbyStageRoots.Sprite(collect, "Fill" + i, FreeSpinsMachineSelection.INDICATOR_ON, new Vector2(24f, 24f), new Vector3(-60f + (i * 30f), -38f, 0f), 26));
        }

        collect.Add(new BoxCollider { Size = new Vector2(420f, 96f) });
        // The press handler sits on the same object as the collider and is created first, because
        // the collect component below takes a reference to it.
        var button = collect.Add(new UiButton());
        // coinObject and coinTemplate are the same node, so hiding or changing one changes the
        // other. The coin point lies 35 units below that coin.
        gui.collectButton = collect.Add(new DurmastSlotsCollectButton
        {
            button = button,
            timeText = time,
            timerObject = timer,
            collectSprite = face,
            collectTextSprite = word,
            coinObject = coin,
            coinTemplate = coin,
            coinInstantiationPoint = new SceneObject("CoinPoint", collect) { LocalPosition = new Vector3(-160f, -55f, 0f) },
            balanceLabel = gui.balanceTextObject,
            progressFills = fills,
        });
    }

    /// <summary>
    /// Makes the picker as a separate tree that does not pass through BuildScreen, so it builds the
    /// art itself before using any sprite or tile.
    /// </summary>
    private static SceneObject FreeSpinsSelection(Engine engine)
    {
        DurmastLobbyArt.Build(engine);
        SiblingTileArt.Build(engine);
        // Orders from 200 up place the picker over the lobby, whose own nodes here go no higher
        // than 60.
        var root = new SceneObject(DurmastSlotsLobbyGUI.FREE_SPINS_SELECTION_TEMPLATE) { SortingOrder = 200, LocalPosition = new Vector3(0f, 0f, -20f) };
        var dim = new SceneObject("Dim", root) { SortingOrder = 200 };
        dim.Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(3840f, 2160f), Color = Color.Black.WithAlpha(0.7f) });
        // The collider matters as much as the shade: a press that lands on it is outside the page
        // host, so the lobby's drag area will not start a swipe beneath the picker.
        dim.Add(new BoxCollider { Size = new Vector2(3840f, 2160f) });
        root.Add<Screen>();
        LobbyStageRoots.Sprite(root, "Panel", DurmastLobbyArt.PANEL, new Vector2(1000f, 620f), Vector3.Zero, 201);
        // The page on show: the other pages' tiles are neither drawn nor pressed outside it.
        var view = new SceneObject("View", root) { SortingOrder = 202, LocalClip = ClipRect.Centred(new Vector2(0f, -5f), new Vector2(840f, 470f)) };
        var container = new SceneObject("Container", view) { SortingOrder = 202 };
        // The first tile's place agrees with the distances given to the selection component: a
        // step of 230 down from y 110 gives -120, and the two rows are then centred on the view's
        // middle at -5. Change the position, the distances and the clip together.
        var first = Tile(container, DEFAULT_FEATURED, new Vector3(-300f, 110f, 0f), DurmastLobbyArt.BannerSize);
        first.Object.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        // Has to come after Tile, so that the machine picture added there is raised too; otherwise
        // it would stay below the panel at 201.
        Raise(first.Object, 205);
        if (first.Object.FindChild("Banner")?.Get<SpriteView>() is { } banner)
        {
            banner.Sprite = DEFAULT_FEATURED + DurmastSlotsLobbyGUI.THEME_SUFFIX;
        }

        // The dots and the buttons below hang from the root and not from the view, so the view's
        // clip does not cut them.
        var dots = new SceneObject("Dots", root) { LocalPosition = new Vector3(0f, -250f, 0f), SortingOrder = 205 };
        var dot = LobbyStageRoots.Sprite(dots, "Dot", FreeSpinsMachineSelection.INDICATOR_ON, new Vector2(24f, 24f), Vector3.Zero, 205);
        var close = SceneArt.PillButton(root, "CloseButton", "X", new Vector2(70f, 70f), new Vector3(460f, 270f, 0f), SceneArt.Hex("#ff6a5a"), SceneArt.Hex("#a00d0d"), SceneArt.Hex("#ffe38a"), SceneArt.Hex("#9a5a08"), 210);
        var next = SceneArt.PillButton(root, "NextButton", ">", new Vector2(70f, 90f), new Vector3(450f, 0f, 0f), SceneArt.Hex("#ffe38a"), SceneArt.Hex("#a8630a"), SceneArt.Hex("#fff6d0"), SceneArt.Hex("#9a5a08"), 210);
        var prev = SceneArt.PillButton(root, "PrevButton", "<", new Vector2(70f, 90f), new Vector3(-450f, 0f, 0f), SceneArt.Hex("#ffe38a"), SceneArt.Hex("#a8630a"), SceneArt.Hex("#fff6d0"), SceneArt.Hex("#9a5a08"), 210);
        // Added once all its parts exist. It receives one tile and one dot, along with the
        // container that holds the tile.
        root.Add(new FreeSpinsMachineSelection
        {
            machineButton = first,
            m_Container = container,
            m_XDistance = 200f,
            m_YDistance = 230f,
            m_NextPage = next,
            m_PrevPage = prev,
            m_CloseButton = close,
            indicationSprite = dot,
        });
        return root;
    }
}
