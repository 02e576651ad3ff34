using System.Numerics;
using Frelvik.Game.CardGames;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Yaltor.VideoPoker;

/// <summary>
/// The video-poker app's lobby stage, built in: "stage" under <see cref="STAGE_NAME"/>. A
/// bamboo-framed casino hall in the Yaltor slots colours with two poker tables ("jacksorbetter",
/// "duceswild"), the balance and level bar on top, the collect, store and more-games buttons below;
/// its pictures are baked once into named sprites (<see cref="VideoPokerLobbyArt"/>).
/// </summary>
public static class VideoPokerLobbyTemplate
{
    public const string STAGE_NAME = "videopokerlobby";

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(YaltorLobbyTemplates.STAGE_TEMPLATE_NAME, () => Build(engine), STAGE_NAME);
    }

    /// <summary>A new lobby stage tree: the screen with the lobby core that drives it.</summary>
    public static SceneObject Build(Engine engine)
    {
        var root = BuildScreen(engine);
        root.Add(new Lobby { lobbyGUI = root.GetInChildren<VideoPokerLobbyGUI>(includeInactive: true) });
        return root;
    }

    /// <summary>The lobby's screen alone (its settings, art, buttons, GUI and in/out animations), for a caller that drives it itself.</summary>
    public static SceneObject BuildScreen(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        VideoPokerLobbyArt.Bake(engine);
        var root = new SceneObject("VideoPokerLobby");
        new SceneObject("Camera", root).Add(new Camera { NativeResolution = new Vector2(1920f, 1080f), ScaleMode = CameraScaleMode.FitInside, IsMain = true });
        root.Add(new LobbyStageSettings { lobbyTag = STAGE_NAME, hasSpecialLobbySettingsScreen = true, includeMachinePrefabs = false });
        root.Add(new VideoPokerLobbyStageSettings { lobbyTag = STAGE_NAME, hasSpecialLobbySettingsScreen = true });
        new SceneObject("Backdrop", root) { SortingOrder = -100 }.Add(new SpriteView { Sprite = VideoPokerLobbyArt.BACKDROP, Size = new Vector2(1920f, 1080f) });
        new SceneObject("BackdropFill", root) { SortingOrder = -101 }.Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(3840f, 2160f), Color = SceneArt.Hex("#2a0a06") });

        var gui = new VideoPokerLobbyGUI();
        var host = new SceneObject("Tables", root);
        Table(host, CardGameStages.JACKS_OR_BETTER, VideoPokerLobbyArt.JACKS_TABLE, new Vector3(-400f, -20f, 0f));
        Table(host, CardGameStages.DUCES_WILD, VideoPokerLobbyArt.DEUCES_TABLE, new Vector3(400f, -20f, 0f));
        gui.buttonsHost = host;
        TopBar(root, gui);
        BottomBar(root, gui);
        gui.coinTemplate = Coin(root);
        var guiObject = new SceneObject("VideoPokerLobbyGUI", root);
        guiObject.Add(gui);
        var animations = root.Add(new VideoPokerLobbyInOutAnimationController());
        gui.inOutAnimationController = animations;
        animations.buttons = [.. host.GetAllInChildren<VideoPokerLobbyMachineButton>(includeInactive: true)];
        return root;
    }

    private static void Table(SceneObject host, string stage, string sprite, Vector3 at)
    {
        var table = new SceneObject("Table_" + stage, host) { LocalPosition = at };
        new SceneObject("Face", table).Add(new SpriteView { Sprite = sprite, Size = VideoPokerLobbyArt.TableSize });
        table.Add(new BoxCollider { Size = VideoPokerLobbyArt.TableSize });
        var button = table.Add(new UiButton());
        table.Add(new VideoPokerLobbyMachineButton { machineName = stage, button = button });
    }

    private static void TopBar(SceneObject root, VideoPokerLobbyGUI gui)
    {
        var bar = new SceneObject("TopBar", root) { LocalPosition = new Vector3(0f, 470f, 0f), SortingOrder = 20 };
        bar.Add(new SpriteView { Sprite = VideoPokerLobbyArt.TOP_BAR, Size = new Vector2(1920f, 140f) });

        var balance = new SceneObject("Balance", bar) { LocalPosition = new Vector3(-40f, 0f, 0f), SortingOrder = 21 };
        balance.Add(new SpriteView { Sprite = VideoPokerLobbyArt.BALANCE_PLATE, Size = new Vector2(560f, 96f) });
        var text = SceneArt.Label(balance, "BalanceText", "0", 52f, SceneArt.Hex("#fff7d6"), new Vector3(30f, -2f, 0f), 22);
        text.OutlineWidth = 3f;
        text.OutlineColor = SceneArt.Hex("#4a1d00");
        gui.balanceTextObject = text.Object;
        gui.topBarStoreButton = SceneArt.PillButton(bar, "TopBarStore", "BUY", new Vector2(150f, 72f), new Vector3(320f, 0f, 0f), SceneArt.Hex("#4ade80"), SceneArt.Hex("#166534"), SceneArt.Hex("#fde68a"), SceneArt.Hex("#92400e"), 22);

        var level = new SceneObject("Level", bar) { LocalPosition = new Vector3(-660f, 0f, 0f), SortingOrder = 21 };
        level.Add(new SpriteView { Sprite = VideoPokerLobbyArt.LEVEL_STAR, Size = new Vector2(110f, 110f) });
        var levelText = SceneArt.Label(level, "LevelText", "1", 42f, SceneArt.Hex("#7c2d12"), new Vector3(0f, -4f, 0f), 23);
        gui.levelTextObject = levelText.Object;
        var track = SceneArt.Rounded(level, "Track", new Vector2(300f, 34f), 17f, SceneArt.Hex("#1c0a05"), SceneArt.Hex("#3b1408"), new Vector3(210f, 0f, 0f), 21);
        var fill = SceneArt.Rounded(track.Object, "Fill", new Vector2(292f, 26f), 13f, SceneArt.Hex("#facc15"), SceneArt.Hex("#ca8a04"), Vector3.Zero, 22);
        gui.levelProgressBar = fill.Object.Add(new ProgressBar { clippedSprite = fill, FullSize = new Vector2(292f, 26f) });
        gui.levelProgressTextObject = SceneArt.Label(track.Object, "Progress", "0%", 24f, Color.White, Vector3.Zero, 24).Object;

        gui.settingsButton = SceneArt.PillButton(bar, "Settings", "MENU", new Vector2(150f, 72f), new Vector3(820f, 0f, 0f), SceneArt.Hex("#f97316"), SceneArt.Hex("#9a3412"), SceneArt.Hex("#fde68a"), SceneArt.Hex("#92400e"), 22);
    }

    private static void BottomBar(SceneObject root, VideoPokerLobbyGUI gui)
    {
        var bar = new SceneObject("BottomBar", root) { LocalPosition = new Vector3(0f, -455f, 0f), SortingOrder = 20 };
        bar.Add(new SpriteView { Sprite = VideoPokerLobbyArt.BOTTOM_BAR, Size = new Vector2(1920f, 170f) });
        gui.storeButton = SceneArt.PillButton(bar, "MoreChips", "MORE CHIPS", new Vector2(360f, 96f), new Vector3(-560f, 0f, 0f), SceneArt.Hex("#4ade80"), SceneArt.Hex("#166534"), SceneArt.Hex("#fde68a"), SceneArt.Hex("#92400e"), 22);
        gui.moreGamesButton = SceneArt.PillButton(bar, "MoreGames", "MORE GAMES", new Vector2(360f, 96f), new Vector3(560f, 0f, 0f), SceneArt.Hex("#60a5fa"), SceneArt.Hex("#1e3a8a"), SceneArt.Hex("#fde68a"), SceneArt.Hex("#92400e"), 22);

        var collect = new SceneObject("Collect", bar) { SortingOrder = 22 };
        var face = new SceneObject("CollectFace", collect) { SortingOrder = 22 };
        var sprite = face.Add(new SpriteView { Sprite = VideoPokerLobbyArt.COLLECT_READY, Size = new Vector2(420f, 130f) });
        var coin = new SceneObject("CollectCoin", collect) { LocalPosition = new Vector3(-150f, 0f, 0f), SortingOrder = 24 };
        coin.Add(new SpriteView { Sprite = "builtin/coin-0", Size = new Vector2(84f, 84f) });
        var word = SceneArt.Label(collect, "CollectText", "COLLECT", 50f, SceneArt.Hex("#fff7d6"), new Vector3(30f, 0f, 0f), 25);
        word.OutlineWidth = 4f;
        word.OutlineColor = SceneArt.Hex("#7c2d12");
        var timer = new SceneObject("Timer", collect) { SortingOrder = 25 };
        var time = SceneArt.Label(timer, "TimeText", "00:00", 46f, SceneArt.Hex("#fde68a"), Vector3.Zero, 25);
        time.OutlineWidth = 3f;
        time.OutlineColor = SceneArt.Hex("#3b1408");
        timer.SetActive(false);
        collect.Add(new BoxCollider { Size = new Vector2(420f, 130f) });
        var button = collect.Add(new UiButton());
        gui.collectButton = collect.Add(new VideoPokerLobbyCollectButton
        {
            button = button,
            timeText = time,
            collectTextObject = word.Object,
            timerObject = timer,
            collectSpriteObject = face,
            collectSprite = sprite,
            CollectSprite = VideoPokerLobbyArt.COLLECT_READY,
            CollectedSprite = VideoPokerLobbyArt.COLLECT_WAITING,
            m_coin = coin,
        });
    }

    private static SceneObject Coin(SceneObject root)
    {
        var coin = new SceneObject("ShowerCoin", root) { SortingOrder = 40 };
        coin.Add(new SpriteView { Sprite = "builtin/coin-0", Size = new Vector2(64f, 64f) });
        coin.SetActive(false);
        return coin;
    }
}
