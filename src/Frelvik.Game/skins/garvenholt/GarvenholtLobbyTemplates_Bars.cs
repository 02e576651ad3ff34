/*
 * Builds the strips above and below the machine pages, and the hidden coin that BuildScreen stores
 * as the shot template. Each bar is one parent object whose children are placed relative to its
 * centre, so a bar can be moved as a whole. The parts that must be updated or listened to are
 * written into the shared GarvenholtLobbyGUI, so both bars have to run before that component joins
 * the screen; their order between themselves does not matter. Labels get starting texts, and the
 * alternative states of a control begin hidden.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Skins.Common;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Skins.Garvenholt;

public static partial class GarvenholtLobbyTemplates
{
    public const string GONG_SOUND = "collect_sound";

    /// <summary>
    /// Shared by the balance plate's rim, the balance coin and the hopping coin, so a change here
    /// recolours all three.
    /// </summary>
    private static readonly Color Gold = SceneArt.Hex("#f5c542");
    private static readonly Color DeepGold = SceneArt.Hex("#7a4a06");

    private static void TopBar(SceneObject screen, GarvenholtLobbyGUI gui)
    {
        // With a plate 130 high, a centre at y 475 covers 410 to 540. The bottom bar, 150 high at
        // -465, covers -540 to -390, so the outer edges mirror each other.
        var bar = new SceneObject("TopBar", screen) { LocalPosition = new Vector3(0f, 475f, 0f), SortingOrder = 20 };
        LobbyStageRoots.Sprite(bar, "Stone", GarvenholtLobbyArt.TOP_BAR, new Vector2(1920f, 130f), Vector3.Zero, 20);

        var level = new SceneObject("Level", bar) { LocalPosition = new Vector3(-760f, 0f, 0f), SortingOrder = 21 };
        LobbyStageRoots.Sprite(level, "Shield", GarvenholtLobbyArt.SHIELD_MEDAL, new Vector2(100f, 114f), Vector3.Zero, 21);
        var levelText = SceneArt.Label(level, "LevelText", "1", 40f, Color.White, new Vector3(0f, 6f, 0f), 24);
        levelText.OutlineWidth = 3f;
        levelText.OutlineColor = SceneArt.Hex("#450a0a");
        gui.levelLabelObject = levelText.Object;
        // Offset from the shield: 230 minus half of 320 puts the left end at 70, which leaves 20
        // free beside the shield's edge at 50.
        var track = SceneArt.Rounded(level, "Track", new Vector2(320f, 36f), 18f, SceneArt.Hex("#0b1020"), SceneArt.Hex("#1e293b"), new Vector3(230f, 0f, 0f), 21);
        var fill = new SceneObject("Fill", track.Object) { SortingOrder = 22 };
        var fillShape = SceneArt.Rounded(fill, "Shape", new Vector2(308f, 26f), 13f, SceneArt.Hex("#fde68a"), SceneArt.Hex("#d97706"), Vector3.Zero, 22);
        // FullSize repeats the size of the fill shape. The glowing tip takes its travel distance
        // from FullSize.X, so change both sizes together.
        gui.levelProgress = fill.Add(new ProgressBar { clippedSprite = fillShape, FullSize = new Vector2(308f, 26f) });
        gui.levelProgressLabel = SceneArt.Label(track.Object, "Progress", "0%", 24f, Color.White, Vector3.Zero, 25);
        // -154 is half of the fill's width of 308, the fill's left end. The tip adds 308 times the
        // clip width to it: at 0.25 it stands at -154 + 77 = -77. A new fill width needs a new
        // start here.
        var tip = new SceneObject("Tip", track.Object) { SortingOrder = 24, LocalPosition = new Vector3(-154f, 0f, 0f) };
        SceneArt.Feathered(tip, "Glow", ShapeKind.Ellipse, new Vector2(44f, 44f), SceneArt.Hex("#fff7d6").WithAlpha(0.9f), Vector3.Zero, 24, 14f);
        // Sits on the track and not on the tip, because it deactivates the tip at exactly 0 and 1
        // and must keep updating to show it again. It reads the tip's position and the fill's
        // width once on creation, so both are final before it is added.
        track.Object.Add(new GarvenholtMenuProgressBarComponent { progressBarIndicator = tip, progressClippedSprite = gui.levelProgress });

        var balance = new SceneObject("Balance", bar) { LocalPosition = new Vector3(60f, 0f, 0f), SortingOrder = 21 };
        SceneArt.Rounded(balance, "Plate", new Vector2(540f, 88f), 44f, SceneArt.Hex("#1e293b"), SceneArt.Hex("#020617"), Vector3.Zero, 21);
        SceneArt.Outline(balance, "Rim", ShapeKind.RoundedRectangle, new Vector2(540f, 88f), 4f, Gold, Vector3.Zero, 22, 44f);
        SceneArt.Coin(new SceneObject("Coin", balance) { LocalPosition = new Vector3(-230f, 0f, 0f), SortingOrder = 23 }, 70f, 58f, 30f, Gold, DeepGold, 23);
        var text = SceneArt.Label(balance, "BalanceText", "0", 48f, SceneArt.Hex("#fff7d6"), new Vector3(20f, -2f, 0f), 24);
        text.OutlineWidth = 3f;
        text.OutlineColor = SceneArt.Hex("#3a1a00");
        gui.balanceTextObject = text.Object;
        gui.coinsStoreButton = SceneArt.PillButton(bar, "Store", "BUY", new Vector2(160f, 76f), new Vector3(420f, 0f, 0f), SceneArt.Hex("#4ade80"), SceneArt.Hex("#166534"), SceneArt.Hex("#fde68a"), DeepGold, 22);
        gui.settingsButton = SceneArt.PillButton(bar, "Settings", "MENU", new Vector2(160f, 76f), new Vector3(820f, 0f, 0f), SceneArt.Hex("#60a5fa"), SceneArt.Hex("#1e3a8a"), SceneArt.Hex("#fde68a"), DeepGold, 22);
    }

    private static void BottomBar(SceneObject screen, GarvenholtLobbyGUI gui)
    {
        var bar = new SceneObject("BottomBar", screen) { LocalPosition = new Vector3(0f, -465f, 0f), SortingOrder = 20 };
        LobbyStageRoots.Sprite(bar, "Stone", GarvenholtLobbyArt.BOTTOM_BAR, new Vector2(1920f, 150f), Vector3.Zero, 20);
        gui.moreGamesButton = SceneArt.PillButton(bar, "MoreGames", "MORE GAMES", new Vector2(340f, 90f), new Vector3(560f, 0f, 0f), SceneArt.Hex("#a78bfa"), SceneArt.Hex("#4c1d95"), SceneArt.Hex("#fde68a"), DeepGold, 22);
        gui.m_VideoPromotionBtn = SceneArt.PillButton(bar, "VideoAd", "FREE COINS", new Vector2(300f, 90f), new Vector3(-560f, 0f, 0f), SceneArt.Hex("#fb923c"), SceneArt.Hex("#9a3412"), SceneArt.Hex("#fde68a"), DeepGold, 22);
        // Hidden from the start; the GUI keeps the reference, through which the button can be
        // shown later.
        gui.m_VideoPromotionBtn.Object.SetActive(false);

        var fb = new SceneObject("FacebookConnect", bar) { LocalPosition = new Vector3(-830f, 0f, 0f), SortingOrder = 22 };
        SceneArt.Rounded(fb, "Plate", new Vector2(130f, 110f), 24f, SceneArt.Hex("#3b5998"), SceneArt.Hex("#1e3a8a"), Vector3.Zero, 22);
        var gift = LobbyStageRoots.Sprite(fb, "Gift", GarvenholtLobbyArt.GIFT_IDLE, new Vector2(96f, 96f), Vector3.Zero, 23);
        // Covers the whole plate, so a press counts beside the smaller gift picture too.
        fb.Add(new BoxCollider { Size = new Vector2(130f, 110f) });
        fb.Add(new UiButton());
        // The script is given its sprites but no button; the UiButton is already on the same
        // object when it is added.
        fb.Add(new GarvenholtLobbyGiftScript { giftSprite = gift, idleSprite = GarvenholtLobbyArt.GIFT_IDLE, clickedSprite = GarvenholtLobbyArt.GIFT_OPEN });
        gui.fbConnectButtonObject = fb;

        var collect = new SceneObject("Collect", bar) { LocalPosition = new Vector3(0f, 20f, 0f), SortingOrder = 22 };
        // The hit area and button belong to the parent, so they stay in place whichever of the Lit
        // and Dark children is showing.
        collect.Add(new BoxCollider { Size = new Vector2(420f, 150f) });
        var button = collect.Add(new UiButton { PressScale = 0.96f });
        var lit = new SceneObject("Lit", collect) { SortingOrder = 22 };
        LobbyStageRoots.Sprite(lit, "Chest", GarvenholtLobbyArt.CHEST_LIT, new Vector2(200f, 155f), new Vector3(-110f, 0f, 0f), 22);
        // Same size and position as the lit chest but one order above, so its frames overlay the
        // chest without shifting. Being a child of Lit, it disappears along with it.
        var glint = LobbyStageRoots.Sprite(lit, "Glint", GarvenholtLobbyArt.GLINT_PREFIX + "0", new Vector2(200f, 155f), new Vector3(-110f, 0f, 0f), 23);
        var glints = Enumerable.Range(0, GarvenholtLobbyArt.GLINT_FRAMES).Select(i => GarvenholtLobbyArt.GLINT_PREFIX + i).ToList();
        var animation = glint.Object.Add(new SpriteAnimation { Target = glint });
        animation.Clips.Add(new SpriteClip("glint", glints, 6f));
        var word = SceneArt.Label(lit, "CollectText", "COLLECT", 46f, SceneArt.Hex("#fff7d6"), new Vector3(90f, 0f, 0f), 25);
        word.OutlineWidth = 3f;
        word.OutlineColor = SceneArt.Hex("#7a2e0e");
        // The dark chest has the lit one's size and place, so swapping the two does not make it
        // jump. With Dark and Timer hidden, the control starts in its lit state.
        var dark = new SceneObject("Dark", collect) { SortingOrder = 22 };
        LobbyStageRoots.Sprite(dark, "Chest", GarvenholtLobbyArt.CHEST_DARK, new Vector2(200f, 155f), new Vector3(-110f, 0f, 0f), 22);
        dark.SetActive(false);
        // Placed at x 90 like the COLLECT word, which belongs to Lit, so the time takes the word's
        // place when Lit is hidden.
        var timer = new SceneObject("Timer", collect) { SortingOrder = 25, LocalPosition = new Vector3(90f, 0f, 0f) };
        var time = SceneArt.Label(timer, "TimeText", "00:00", 44f, SceneArt.Hex("#fde68a"), Vector3.Zero, 25);
        time.OutlineWidth = 3f;
        time.OutlineColor = SceneArt.Hex("#0b1020");
        timer.SetActive(false);
        // The parent fixes the spot above the chest and the coin sits at its origin, so the coin's
        // local position is simply its offset from that spot.
        var hop = new SceneObject("CoinHop", collect) { SortingOrder = 26, LocalPosition = new Vector3(-110f, 50f, 0f) };
        var coin = new SceneObject("JumpingCoin", hop) { SortingOrder = 26 };
        SceneArt.Coin(coin, 60f, 50f, 26f, Gold, DeepGold, 26);
        // Does not play by itself; the collect button below receives it. Particles start on the
        // rim of a circle of radius 90 around the chest, not from its middle.
        var sparkles = new SceneObject("Sparkles", collect) { SortingOrder = 27, LocalPosition = new Vector3(-110f, 0f, 0f) }.Add(new ParticleSystem
        {
            PlayOnStart = false,
            EmissionRate = 12f,
            Lifetime = new FloatRange(0.6f, 1.1f),
            StartSpeed = new FloatRange(20f, 60f),
            StartSize = new FloatRange(8f, 16f),
            Shape = EmissionShape.Circle,
            ShapeRadius = 90f,
            EmitFromEdge = true,
            StartColor = ColorRange.Constant(SceneArt.Hex("#fff2b0")),
        });
        // Comes last because it takes the parts built above. The GUI stores this component, not
        // the plain UiButton inside it.
        gui.collectButton = collect.Add(new GarvenholtLobbyCollectButton
        {
            button = button,
            timeText = time,
            timerObject = timer,
            collectedSpriteEnabled = lit,
            collectedSpriteDisabled = dark,
            buttonAnimator = animation,
            onCollectReadySystem = sparkles,
            gongSound = GONG_SOUND,
            jumpingCoin = coin,
            jumpinCoinParent = hop,
        });
    }

    /// <summary>
    /// Order 40 draws the coin over both bars, whose parts end at 27, but under the locked popup at
    /// 80. It stays hidden as a template.
    /// </summary>
    private static SceneObject Coin(SceneObject screen)
    {
        var coin = new SceneObject("ShotCoin", screen) { SortingOrder = 40 };
        coin.Add(new SpriteView { Sprite = "builtin/coin-0", Size = new Vector2(64f, 64f) });
        coin.SetActive(false);
        return coin;
    }
}
