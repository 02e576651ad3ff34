/*
 * Supplies the Yaltor lobby's scene trees as factories and files them in the engine's template
 * registry, so a lobby is made by asking for a name under a tag. Register files the two themed
 * stages and calls RegisterPieces for the smaller templates under the lobby tag. A stage request
 * runs Build, which makes the root, camera and settings, has BuildScreen make the visible part,
 * then adds the lobby components around it. BuildScreen works in a fixed order: scenery first,
 * because the gui takes the animation controller it returns, then bars, tabs and strip, which each
 * fill in fields of that one gui object.
 */
using System.Numerics;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Content;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.Lobbies.Tiles.Art;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Skins.Yaltor;

/// <summary>
/// The Yaltor app's lobby stages, built in: "stage" under <see cref="YaltorSkin.LOBBY_STAGE"/>
/// (jungle) and <see cref="YaltorSkin.USA_LOBBY_STAGE"/> (USA), each a lobby whose
/// <see cref="LobbyStageSettings.lobbyTag"/> is <see cref="YaltorSkin.LOBBY_TAG"/>, with the Yaltor
/// lobby screen, its tabs over the twins' tiles and its scenery; and the lobby's own templates
/// under that tag: a tile per machine, "moregames", "comingsoon", "AddToFavorite",
/// "TimedUnlockIndication", "StageLoader", "StageUnlockScreen" and "PreviewScreen".
/// </summary>
public static partial class YaltorLobbyTemplates
{
    /// <summary>The template name a stage is taken under ("stage", the request tag being the stage's name).</summary>
    public const string STAGE_TEMPLATE_NAME = "stage";
    /// <summary>
    /// Filed three times, under the lobby tag and under both stage names, so a request made with
    /// either kind of tag finds the loader.
    /// </summary>
    public const string STAGE_LOADER_TEMPLATE = "StageLoader";
    /// <summary>The strip's window: the 0..1200 its tiles are built in, centred on the screen.</summary>
    public const float VIEWPORT_WIDTH = YaltorSlotsLobbyGUI.WINDOW_END - YaltorSlotsLobbyGUI.WINDOW_START;
    /// <summary>
    /// The strip's centre sits at y = -40, so a window 480 high reaches from -280 to 200. That
    /// leaves it clear of the bottom bar, whose upper edge is at -410, and of the tab row centred
    /// at 345.
    /// </summary>
    public const float VIEWPORT_HEIGHT = 480f;

    /// <summary>The strip's configured entries: the twins in lobby order (full-height first), then the more-games and coming-soon entries.</summary>
    public static List<MachineNameToButton> StripEntries() =>
    [
        .. YaltorSkin.Twins.Select(t => new MachineNameToButton { machineName = t.Tag, blockSize = t.BaseTag == "fv_goldpots" ? 2 : 1 }).OrderByDescending(e => e.blockSize),
        new MachineNameToButton { machineName = YaltorTabLobbyProvider.MORE_GAMES, blockSize = 2 },
        new MachineNameToButton { machineName = YaltorTabLobbyProvider.COMING_SOON, blockSize = 1 },
    ];

    /// <summary>
    /// Both stages share one template name and are told apart by tag alone. Factories are handed
    /// over here, not finished trees, so no stage is built by this method itself. The strip's
    /// entries, however, are read during the call through RegisterPieces, while Build reads them
    /// again later: a twin that joins the list in between would be in the strip's configuration
    /// without a tile template.
    /// </summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(STAGE_TEMPLATE_NAME, () => Build(engine, usa: false), YaltorSkin.LOBBY_STAGE);
        engine.Templates.Register(STAGE_TEMPLATE_NAME, () => Build(engine, usa: true), YaltorSkin.USA_LOBBY_STAGE);
        RegisterPieces(engine, YaltorSkin.LOBBY_TAG);
        // The stage name is just the tag here; the loader built is the same for both themes, and
        // the same as the one RegisterPieces files under the lobby tag.
        foreach (var stage in new[] { YaltorSkin.LOBBY_STAGE, YaltorSkin.USA_LOBBY_STAGE })
        {
            engine.Templates.Register(STAGE_LOADER_TEMPLATE, () => StageLoader(engine), stage);
        }
    }

    /// <summary>The lobby's own pieces under <paramref name="tag"/>.</summary>
    public static void RegisterPieces(Engine engine, string tag)
    {
        ArgumentNullException.ThrowIfNull(engine);
        foreach (var entry in StripEntries())
        {
            // The factory runs after the loop has moved on, so each one closes over its own entry.
            // A tile built later then gets the name and block size it was registered for. The
            // machine name doubles as the template name, which is why it must match what the
            // strip's configuration lists.
            var captured = entry;
            engine.Templates.Register(captured.machineName, () => Tile(engine, captured.machineName, captured.blockSize), tag);
        }

        // The names from here on are mostly constants owned by the classes they belong to, so a
        // rename there carries through to the registration without an edit here.
        engine.Templates.Register(YaltorSlotsLobbyMachineButton.FAVORITE_TEMPLATE, () => Favorites(engine), tag);
        engine.Templates.Register(YaltorSlotsLobbyMachineLockLayer.TIMED_UNLOCK_TEMPLATE, () => TimedUnlock(engine), tag);
        engine.Templates.Register(STAGE_LOADER_TEMPLATE, () => StageLoader(engine), tag);
        engine.Templates.Register(Lobbies.Unlock.AbstarctStageUnlockScreen.TEMPLATE, () => UnlockScreen(engine), tag);
        engine.Templates.Register(Lobbies.Preview.AbstractPreviewScreen.PREFAB_NAME, () => PreviewScreen(engine), tag);
        engine.Templates.Register(YaltorSlotsLobbyGUI.FAVORITES_INSTRUCTIONS, () => FavoritesInstructions(engine), tag);
        engine.Templates.Register(YaltorSlotsLobbyGUI.RACE_MARK_TEMPLATE, () => RaceMark(engine), tag);
    }

    /// <summary>A new lobby stage tree in the jungle or the USA theme.</summary>
    public static SceneObject Build(Engine engine, bool usa)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Sprite views below refer to their pictures by name, so the art is built before the tree
        // that names it. BuildScreen makes the same call because it can also be entered on its
        // own, without passing through here.
        YaltorLobbyArt.Build(engine);
        var root = new SceneObject(usa ? "YaltorUsaLobby" : "YaltorLobby");
        // The native size fixes the coordinates used throughout: with the origin in the middle, x
        // runs from -960 to 960 and y from -540 to 540. The top bar, 120 high and centred at 480,
        // therefore ends exactly at the upper edge, and the bottom bar, 130 high and centred at
        // -475, ends exactly at the lower one.
        new SceneObject("Camera", root).Add(new Camera { NativeResolution = new Vector2(1920f, 1080f), ScaleMode = CameraScaleMode.FitInside, IsMain = true });
        // When no game config is loaded, the null-conditional read gives null, which is not equal
        // to true, so the stage is marked as having no loader instead of failing.
        root.Add(new LobbyStageSettings
        {
            lobbyTag = YaltorSkin.LOBBY_TAG,
            hasStageLoader = Kernel.Config.GameConfig.data?.HAS_STAGE_LOADER == true,
            hasMachinePreviewScreen = true,
        });
        // The screen comes before the lobby components because YaltorLobby and Lobby below must
        // both hold this same gui instance; building it twice would leave one of them driving a
        // screen the other does not know.
        var gui = BuildScreen(root, usa);
        root.Add(new YaltorTabLobbyProvider { machinesToButtons = StripEntries() });
        root.Add<YaltorBalanceTierComponent>();
        root.Add(new YaltorLobby { m_GUI = gui });
        root.Add<YaltorSlotsLobbyGUIExtension>();
        root.Add(new Lobby { lobbyGUI = gui });
        return root;
    }

    /// <summary>The screen alone: scenery, bars, tabs and strip under <paramref name="root"/> (the test scene builds this).</summary>
    public static YaltorSlotsLobbyGUI BuildScreen(SceneObject root, bool usa)
    {
        ArgumentNullException.ThrowIfNull(root);
        YaltorLobbyArt.Build(root.Engine);
        var screen = new SceneObject("YaltorSlotsLobbyGUI", root);
        // The two scenery builders return different controller types. Casting one branch to the
        // shared base gives the conditional a common type, and the rest of the method needs no
        // more than that base.
        var controller = usa ? UsaScenery(screen) : (YaltorLobbyInOutAnimationBase)JungleScenery(screen);
        var gui = screen.Add(new YaltorSlotsLobbyGUI { _inOutAnimationController = controller });
        // Needs the controller as well as the gui, since the menu button made in the bars is one
        // of the parts the controller holds.
        Bars(screen, gui, controller);
        Tabs(screen, gui);
        Strip(screen, gui);
        return gui;
    }

    /// <summary>
    /// Makes a child object holding one picture and returns the view, not the object. Callers keep
    /// the view for fading or flipping, and go through its Object to rotate or hide it. The
    /// position is relative to the parent, so a picture in a bar is placed from the bar's centre.
    /// </summary>
    private static SpriteView Sprite(SceneObject parent, string name, string sprite, Vector2 size, Vector3 at, int order)
    {
        var obj = new SceneObject(name, parent) { SortingOrder = order, LocalPosition = at };
        return obj.Add(new SpriteView { Sprite = sprite, Size = size });
    }

    /// <summary>
    /// Draw orders layer the scene: backdrop -20, leaves -12, vines -10, parrots -9, ground animals
    /// and butterfly -8, all lower than the strip's 5. The mascot and cookie take 30, above the
    /// bars' 20. Parts to be animated must be handed to the controller at the end; the two leaves
    /// are not, so they take no part in its fades.
    /// </summary>
    private static YaltorJungleLobbyInOutAnimationController JungleScenery(SceneObject screen)
    {
        var scenery = new SceneObject("Scenery", screen) { SortingOrder = -20 };
        // The backdrop has a holder of its own because the entrance zooms this object from 1.2
        // down to 1 while it fades the picture inside it. The vines, animals and other parts are
        // siblings of the holder, so they keep their size during the zoom.
        var back = new SceneObject("Background", scenery);
        var backImage = Sprite(back, "Jungle", YaltorLobbyArt.JUNGLE_BACK, YaltorLobbyArt.ScreenSize, Vector3.Zero, -20);
        Sprite(scenery, "LeafLeft", YaltorLobbyArt.LEAF, new Vector2(700f, 420f), new Vector3(-900f, -380f, 0f), -12).Object.LocalEulerAngles = new Vector3(0f, 0f, 35f);
        // The same leaf picture serves both corners: 145 degrees is 180 minus the left leaf's 35,
        // which makes the right one lean the opposite way. Change both angles together to keep the
        // pair balanced.
        Sprite(scenery, "LeafRight", YaltorLobbyArt.LEAF, new Vector2(700f, 420f), new Vector3(900f, -380f, 0f), -12).Object.LocalEulerAngles = new Vector3(0f, 0f, 145f);
        var leftVine = Sprite(scenery, "VineLeft", YaltorLobbyArt.VINE, new Vector2(170f, 760f), new Vector3(-860f, 240f, 0f), -10);
        var rightVine = Sprite(scenery, "VineRight", YaltorLobbyArt.VINE, new Vector2(170f, 760f), new Vector3(860f, 240f, 0f), -10);
        rightVine.FlipX = true;
        var parrot1 = Sprite(scenery, "Parrot1", YaltorLobbyArt.PARROT_RED, new Vector2(150f, 195f), new Vector3(-800f, 150f, 0f), -9);
        var parrot2 = Sprite(scenery, "Parrot2", YaltorLobbyArt.PARROT_BLUE, new Vector2(150f, 195f), new Vector3(800f, 110f, 0f), -9);
        parrot2.FlipX = true;
        // Centred at y = -290 and 295 high, the mascot reaches down to -437.5, past the bottom
        // bar's upper edge at -410. Its order of 30 is what puts it in front of the wood instead
        // of behind it.
        var mascot = Sprite(scenery, "Mascot", YaltorLobbyArt.MASCOT, new Vector2(260f, 295f), new Vector3(-800f, -290f, 0f), 30);
        var cookie = Sprite(scenery, "FortuneCookie", YaltorLobbyArt.COOKIE, new Vector2(180f, 135f), new Vector3(810f, -320f, 0f), 30);
        var frog = Sprite(scenery, "Frog", YaltorLobbyArt.FROG, new Vector2(120f, 88f), new Vector3(-560f, -420f, 0f), -8);
        var crocodile = Sprite(scenery, "Crocodile", YaltorLobbyArt.CROCODILE, new Vector2(280f, 105f), new Vector3(420f, -430f, 0f), -8);
        var butterfly = Sprite(scenery, "Butterfly", YaltorLobbyArt.BUTTERFLY, new Vector2(90f, 75f), new Vector3(560f, 330f, 0f), -8);
        // The sparkles hang under the cookie, so they follow its position, and sit one order above
        // it. The controller starts them along with the cookie's fade-in and stops them when the
        // cookie fades out.
        var sparkles = SceneArt.Sparkles(cookie.Object, "CookieSparkles", new Vector2(200f, 140f), SceneArt.Hex("#fff1a8"), 31);
        return screen.Add(new YaltorJungleLobbyInOutAnimationController
        {
            background = back,
            backgroundImages = [backImage],
            mascot = mascot,
            fortuneCookie = cookie,
            fortuneCookieParticles = sparkles,
            leftVine = leftVine,
            rightVine = rightVine,
            parrot1 = parrot1,
            parrot2 = parrot2,
            crocodile = crocodile,
            butterfly = butterfly,
            frog = frog,
        });
    }

    /// <summary>
    /// Fills the same shared controller parts as the jungle version (backdrop holder, backdrop
    /// picture, mascot, cookie and sparkles), so the base class can run its common steps on either
    /// theme. The mascot and cookie keep the same places and sizes in both; move them in both
    /// methods together.
    /// </summary>
    private static YaltorUsaLobbyInOutAnimationController UsaScenery(SceneObject screen)
    {
        var scenery = new SceneObject("Scenery", screen) { SortingOrder = -20 };
        var back = new SceneObject("Background", scenery);
        var backImage = Sprite(back, "City", YaltorLobbyArt.USA_BACK, YaltorLobbyArt.ScreenSize, Vector3.Zero, -20);
        var leftLight = Sprite(scenery, "StreetLightLeft", YaltorLobbyArt.STREET_LIGHT, new Vector2(160f, 560f), new Vector3(-860f, -180f, 0f), -10);
        var rightLight = Sprite(scenery, "StreetLightRight", YaltorLobbyArt.STREET_LIGHT, new Vector2(160f, 560f), new Vector3(860f, -180f, 0f), -10);
        rightLight.FlipX = true;
        var helicopter = Sprite(scenery, "Helicopter", YaltorLobbyArt.HELICOPTER, new Vector2(240f, 120f), new Vector3(-700f, 240f, 0f), -9);
        // The firefly is the butterfly picture at two thirds of its jungle size, 60 by 50 against
        // 90 by 75, so new butterfly art changes both themes.
        var firefly = Sprite(scenery, "Firefly", YaltorLobbyArt.BUTTERFLY, new Vector2(60f, 50f), new Vector3(640f, 250f, 0f), -9);
        var mascot = Sprite(scenery, "Mascot", YaltorLobbyArt.MASCOT, new Vector2(260f, 295f), new Vector3(-800f, -290f, 0f), 30);
        var cookie = Sprite(scenery, "FortuneCookie", YaltorLobbyArt.COOKIE, new Vector2(180f, 135f), new Vector3(810f, -320f, 0f), 30);
        var sparkles = SceneArt.Sparkles(cookie.Object, "CookieSparkles", new Vector2(200f, 140f), SceneArt.Hex("#fff1a8"), 31);
        return screen.Add(new YaltorUsaLobbyInOutAnimationController
        {
            background = back,
            backgroundImages = [backImage],
            mascot = mascot,
            fortuneCookie = cookie,
            fortuneCookieParticles = sparkles,
            leftStreetLight = leftLight,
            rightStreetLight = rightLight,
            helicopter = helicopter,
            firefly = firefly,
        });
    }

    /// <summary>
    /// Builds both bars and stores each live part in the gui. The store button must exist before
    /// StoreCollectCue runs, because that method looks it up in the gui and quietly does nothing
    /// when it is missing.
    /// </summary>
    private static void Bars(SceneObject screen, YaltorSlotsLobbyGUI gui, YaltorLobbyInOutAnimationBase controller)
    {
        var top = new SceneObject("TopBar", screen) { SortingOrder = 20, LocalPosition = new Vector3(0f, 480f, 0f) };
        Sprite(top, "Wood", YaltorLobbyArt.TOP_BAR, new Vector2(1920f, 120f), Vector3.Zero, 20);
        var balance = new SceneObject("Balance", top) { LocalPosition = new Vector3(-420f, 0f, 0f) };
        Sprite(balance, "Panel", YaltorLobbyArt.PANEL, new Vector2(320f, 70f), Vector3.Zero, 21);
        Sprite(balance, "Coin", YaltorLobbyArt.COIN, new Vector2(60f, 60f), new Vector3(-140f, 0f, 0f), 22);
        gui.balanceText = SceneArt.Label(balance, "Amount", "0", 34f, SceneArt.Hex("#ffe07a"), new Vector3(16f, 0f, 0f), 23);
        var premium = new SceneObject("PremiumBalance", top) { LocalPosition = new Vector3(-60f, 0f, 0f) };
        Sprite(premium, "Panel", YaltorLobbyArt.PANEL, new Vector2(260f, 70f), Vector3.Zero, 21);
        SceneArt.Ball(premium, "Gem", new Vector2(46f, 46f), SceneArt.Hex("#a6ffdd"), SceneArt.Hex("#0e8a6a"), new Vector3(-110f, 0f, 0f), 22);
        gui.premiumBalanceText = SceneArt.Label(premium, "Amount", "0", 32f, SceneArt.Hex("#bfffe8"), new Vector3(10f, 0f, 0f), 23);
        var level = new SceneObject("Level", top) { LocalPosition = new Vector3(-780f, 0f, 0f) };
        SceneArt.Ball(level, "Star", new Vector2(90f, 90f), SceneArt.Hex("#ffe07a"), SceneArt.Hex("#c07a10"), Vector3.Zero, 22);
        gui.levelText = SceneArt.Label(level, "Number", "1", 34f, SceneArt.Hex("#5a1a00"), Vector3.Zero, 23);
        gui.storeButton = SceneArt.PillButton(top, "Store", "BUY", new Vector2(200f, 76f), new Vector3(300f, 0f, 0f), SceneArt.Hex("#8cf06a"), SceneArt.Hex("#1f7a14"), SceneArt.Hex("#fff1a8"), SceneArt.Hex("#9a5a08"), 24);
        gui.settingsButton = SceneArt.PillButton(top, "Settings", "MENU", new Vector2(170f, 76f), new Vector3(820f, 0f, 0f), SceneArt.Hex("#ffb13a"), SceneArt.Hex("#d2401a"), SceneArt.Hex("#fff1a8"), SceneArt.Hex("#9a5a08"), 24);
        // The controller was made with the scenery, before this button existed, so its menu part
        // can be set no earlier than here.
        controller.menuObject = gui.settingsButton.Object;
        FacebookPanel(top, gui);
        StoreCollectCue(gui);
        var bottom = new SceneObject("BottomBar", screen) { SortingOrder = 20, LocalPosition = new Vector3(0f, -475f, 0f) };
        Sprite(bottom, "Wood", YaltorLobbyArt.BOTTOM_BAR, new Vector2(1920f, 130f), Vector3.Zero, 20);
        gui.bottomBarObject = bottom;
        TierBar(bottom, gui);
        // The caption and the countdown share the same centre, so one of them has to be off at a
        // time. The button starts in its ready state, with the caption showing and the timer
        // hidden, and the component below receives both objects to swap between them.
        var collect = new SceneObject("Collect", bottom) { LocalPosition = new Vector3(0f, 10f, 0f) };
        collect.Add(new BoxCollider { Size = new Vector2(320f, 100f) });
        var collectFace = Sprite(collect, "Face", YaltorLobbyArt.TAB_ON, new Vector2(320f, 100f), Vector3.Zero, 22);
        var collectText = SceneArt.Label(collect, "CollectText", "COLLECT!", 38f, Color.White, Vector3.Zero, 23).Object;
        var timer = new SceneObject("Timer", collect);
        var time = SceneArt.Label(timer, "Time", "0:00:00", 34f, SceneArt.Hex("#ffe07a"), Vector3.Zero, 23);
        timer.SetActive(false);
        // The initialiser is evaluated before the outer Add, so the UiButton is already on the
        // object when the collect component joins it.
        gui.collectButton = collect.Add(new YaltorSlotsLobbyCollectButton
        {
            button = collect.Add(new UiButton { PressScale = 0.95f }),
            collectSpriteGraphic = collectFace,
            collectSprite = collectFace.Object,
            collectTextObject = collectText,
            timerObject = timer,
            timeText = time,
            CollectSprite = YaltorLobbyArt.TAB_ON,
            CollectedSprite = YaltorLobbyArt.TAB,
        });
        gui.inboxButton = SceneArt.PillButton(bottom, "Inbox", "INBOX", new Vector2(190f, 76f), new Vector3(-600f, 10f, 0f), SceneArt.Hex("#7fd3ff"), SceneArt.Hex("#1d5fc0"), SceneArt.Hex("#fff1a8"), SceneArt.Hex("#9a5a08"), 24);
        // The inbox button is 190 by 76, putting its upper right corner at (95, 38) from its
        // centre; the badge at (80, 34) straddles that corner. The holder starts off, so no zero
        // is shown until something switches it on.
        var count = new SceneObject("Count", gui.inboxButton.Object) { LocalPosition = new Vector3(80f, 34f, 0f) };
        SceneArt.Ball(count, "Badge", new Vector2(44f, 44f), SceneArt.Hex("#ff5a45"), SceneArt.Hex("#a3140a"), Vector3.Zero, 26);
        gui.messagesCountText = SceneArt.Label(count, "Number", "0", 24f, Color.White, Vector3.Zero, 27);
        gui.messagesCountHolder = count;
        count.SetActive(false);
        gui.m_VideoPromotionBtn = SceneArt.PillButton(bottom, "Video", "FREE COINS", new Vector2(240f, 76f), new Vector3(600f, 10f, 0f), SceneArt.Hex("#ffe07a"), SceneArt.Hex("#c07a10"), SceneArt.Hex("#fff1a8"), SceneArt.Hex("#9a5a08"), 24);
        // Starts hidden, so whoever offers a video has to switch the button on.
        gui.m_VideoPromotionBtn.Object.SetActive(false);
        // This coin is a pattern for the gui to use, not a visible part, and so stays inactive.
        // Its order of 60 is above the cookie sparkles' 31, letting a coin pass in front of the
        // scenery and bars.
        var coin = new SceneObject("ShotCoin") { SortingOrder = 60 };
        coin.Add(new SpriteView { Sprite = YaltorLobbyArt.COIN, Size = new Vector2(56f, 56f) });
        coin.SetParent(screen);
        coin.SetActive(false);
        gui.coinTemplate = coin;
    }

    /// <summary>
    /// Five tabs stand 240 apart, from -480 to 480, so the row is centred on the screen. A sixth
    /// tab means new positions for all of them to keep it so.
    /// </summary>
    private static void Tabs(SceneObject screen, YaltorSlotsLobbyGUI gui)
    {
        var row = new SceneObject("Tabs", screen) { SortingOrder = 15, LocalPosition = new Vector3(0f, 345f, 0f) };
        UiButton Tab(string name, string text, float x)
        {
            var tab = new SceneObject(name, row) { LocalPosition = new Vector3(x, 0f, 0f), SortingOrder = 15 };
            tab.Add(new BoxCollider { Size = YaltorLobbyArt.TabSize });
            // Lies between the plate at 15 and the label at 17, so switching it on recolours the
            // tab without covering its text. The gui is given just the button, which leaves this
            // object reachable as a child of the tab, told apart by its name.
            var highlight = new SceneObject("Highlight", tab) { SortingOrder = 16 };
            highlight.Add(new SpriteView { Sprite = YaltorLobbyArt.TAB_ON, Size = YaltorLobbyArt.TabSize });
            highlight.SetActive(false);
            Sprite(tab, "Back", YaltorLobbyArt.TAB, YaltorLobbyArt.TabSize, Vector3.Zero, 15);
            var label = SceneArt.Label(tab, "Label", text, 28f, Color.White, Vector3.Zero, 17);
            label.OutlineWidth = 2f;
            label.OutlineColor = SceneArt.Hex("#3a1a00");
            return tab.Add(new UiButton { PressScale = 0.95f });
        }

        gui.popularTabButton = Tab("Popular", "POPULAR", -480f);
        gui.allTabButton = Tab("All", "ALL GAMES", -240f);
        gui.recentTabButton = Tab("Recent", "RECENT", 0f);
        gui.favoritesTabButton = Tab("Favorites", "FAVORITES", 240f);
        gui.raceTabButton = Tab("Race", "RACE", 480f);
        // The veil's order of 18 puts it over the tab's label at 17, which dims the whole tab.
        // Unlike the highlights it is left active, so the race tab starts out dimmed until the
        // layer is switched off.
        var disable = new SceneObject("RaceDisabled", gui.raceTabButton.Object) { SortingOrder = 18 };
        SceneArt.Rounded(disable, "Veil", YaltorLobbyArt.TabSize - new Vector2(10f, 10f), 28f, Color.Black.WithAlpha(0.55f), Color.Black.WithAlpha(0.55f), Vector3.Zero, 18);
        gui.raceTabDisableLayer = disable;
    }

    private static void Strip(SceneObject screen, YaltorSlotsLobbyGUI gui)
    {
        var area = new SceneObject("Strip", screen) { SortingOrder = 5, LocalPosition = new Vector3(0f, -40f, 0f) };
        var scroll = area.Add(new UiScrollArea { ViewportSize = new Vector2(VIEWPORT_WIDTH, VIEWPORT_HEIGHT), Horizontal = true, Vertical = false });
        // Moved left by half the window, 600, so that x = 0 inside the container is the window's
        // left edge and tiles can be placed from 0 upwards.
        var container = new SceneObject("Machines", area) { LocalPosition = new Vector3(-VIEWPORT_WIDTH / 2f, 0f, 0f) };
        scroll.Content = container;
        // The first tile's centre is half a column in from the left edge. The cursor is inside the
        // scrolled container, so positions taken from it stay right however far the strip has
        // moved.
        var cursor = new SceneObject("Cursor", container) { LocalPosition = new Vector3(YaltorSlotsLobbyGUI.COLUMN_WIDTH / 2f, 0f, 0f) };
        gui.scrollArea = scroll;
        gui.machineButtonsContainer = container;
        gui.machineInstantiationPoint = cursor;
        // Hangs from the screen and not from the strip, so it stays put while the tiles scroll. At
        // x = -760 and 110 wide it ends at -705, clear of the window's left edge at -600.
        var home = new SceneObject("HomeAll", screen) { SortingOrder = 25, LocalPosition = new Vector3(-760f, -40f, 0f) };
        home.Add(new BoxCollider { Size = new Vector2(110f, 110f) });
        gui.homeAllButtonSprite = home.Add(new SpriteView { Sprite = YaltorSlotsLobbyGUI.ALL_SPRITE, Size = new Vector2(110f, 110f) });
        gui.homeAllButton = home.Add(new UiButton { PressScale = 0.9f });
    }

    // The tile's picture: the base machine's lobby face, drawn when the tile is first made.
    private static string FaceOf(Engine engine, string machineName, int blockSize)
    {
        // A name that is not a twin's tag gives null here, and the name itself then serves as the
        // base tag. Twins sharing a base and block size end up with the same face name.
        var twin = YaltorSkin.Twins.FirstOrDefault(t => t.Tag == machineName);
        var baseTag = twin?.BaseTag ?? machineName;
        LobbyTileLook look;
        // Covers both loading the machine and reading its look. An InvalidOperationException is
        // logged and replaced by a plain look, so the tile still gets a face; other exception
        // types pass through to the caller.
        try
        {
            look = LobbyTileLook.Of(BuiltInMachines.Load(baseTag, engine.Log, ResourceManager.sharedManager).Settings, engine.Log);
        }
        catch (InvalidOperationException e)
        {
            engine.Log.Error("YaltorLobbyTemplates: no look for " + baseTag + " (" + e.Message + ")");
            look = LobbyTileLook.Plain(baseTag, null);
        }

        // The caller receives just a name, so the face has to be built before that name is
        // returned.
        LobbyTileArt.Build(engine, [(baseTag, blockSize, look)]);
        return LobbyTileArt.FaceName(baseTag, blockSize);
    }
}
