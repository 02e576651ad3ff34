/*
 * Builds the object tree of a split level-up template in code. Build makes a full screen and a
 * banner under one root, deactivates both and hands them to the manager, whose Construct later
 * wakes one of them by the minimize preference. Full and Banner draw through SceneArt and store
 * the labels and buttons they create in the screen component's properties, which is how that
 * component reaches them. The type arguments choose the skin's classes, and two type checks wire
 * the bet text of the Lindqual ones.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.PlayerScreens.LevelUps;

/// <summary>
/// Plain "LevelUpScreen" templates of the skins whose level-up is a full screen or a banner: the
/// manager on the root, below it the full screen (a panel of the skin's colours with the level, the
/// coins, the bet line, COLLECT and the "small next time" check box) and the banner under the top
/// bar; both start inactive and the manager shows one.
/// </summary>
public static class SplitLevelUpTemplates
{
    /// <summary>
    /// Base sorting order that the parts add small offsets to: in the full screen the panel is at
    /// 780, the texts at 790 and the buttons at 800, while the banner's parts run from 760 to 771.
    /// </summary>
    private const int Order = 760;
    private static readonly Vector3 BannerPosition = new(0f, 300f, 0f);

    /// <summary>The template of <typeparamref name="TManager"/> in the skin's colours (hex face and deep).</summary>
    public static SceneObject Build<TManager, TFull, TBanner>(string face, string deep)
        where TManager : SplitLevelUpScreenManager, new()
        where TFull : SplitFullLevelUpScreen, new()
        where TBanner : SplitMinimizedLevelUpScreen, new()
    {
        var root = new SceneObject(AbstarctLevelUpScreen.TEMPLATE) { SortingOrder = Order };
        var full = Full<TFull>(root, SceneArt.Hex(face), SceneArt.Hex(deep));
        var banner = Banner<TBanner>(root, SceneArt.Hex(face), SceneArt.Hex(deep));
        // Both forms must be inactive before the manager chooses: its Construct switches the full
        // screen on or off, but the banner is only ever switched on, in displayScreen, so an
        // active one would show beside the full screen.
        full.Object.SetActive(false);
        banner.Object.SetActive(false);
        // The manager needs both references: with either one null its Construct logs an error,
        // runs the close callback and destroys the template.
        root.Add(new TManager { fullScreen = full, minimizedScreen = banner });
        return root;
    }

    private static TFull Full<TFull>(SceneObject root, Color face, Color deep)
        where TFull : SplitFullLevelUpScreen, new()
    {
        var (stage, content, dim) = SceneArt.DimStage("FullScreen", face, Order, 0.8f);
        stage.SetParent(root, keepWorldPosition: false);
        var screen = stage.Add(new TFull());
        screen.screenButton = stage.Add(new UiButton());
        SceneArt.GoldPanel(content, new Vector2(720f, 570f), deep, new Vector3(0f, -45f, 0f), SceneArt.Hex("#fff6c8"), SceneArt.Hex("#a8620c"), Order + 20);
        SceneArt.Label(content, "Heading", "LEVEL UP", 64f, SceneArt.Hex("#ffe27a"), new Vector3(0f, 170f, 0f), Order + 30);
        screen.levelTextObject = SceneArt.Label(content, "Level", "0", 96f, Color.White, new Vector3(0f, 80f, 0f), Order + 30).Object;
        var coinRow = new SceneObject("Rewards", content) { LocalPosition = new Vector3(0f, -10f, 0f) };
        CoinIcon(coinRow, new Vector3(-150f, 0f, 0f), 56f, Order + 30);
        screen.coinsTextObject = SceneArt.Label(coinRow, "Coins", "0", 60f, SceneArt.Hex("#ffe27a"), new Vector3(30f, 0f, 0f), Order + 30).Object;
        var bet = new SceneObject("BetUnlock", content) { LocalPosition = new Vector3(0f, -85f, 0f) };
        SceneArt.Label(bet, "Caption", "NEW MAX BET", 30f, Color.White, new Vector3(-90f, 0f, 0f), Order + 30);
        var betText = SceneArt.Label(bet, "Bet", string.Empty, 36f, SceneArt.Hex("#9cf7ff"), new Vector3(120f, 0f, 0f), Order + 30);
        screen.betUnlockObject = bet;
        // The amount label is handed over only to a Lindqual screen; for another skin's class the
        // row is still built and given as betUnlockObject, but no property set here leads to its
        // amount.
        if (screen is LindqualLevelUpScreen lindqual)
        {
            lindqual.newBetTextObject = betText.Object;
        }

        screen.collectButton = SceneArt.PillButton(content, "CollectButton", "COLLECT", new Vector2(320f, 96f), new Vector3(0f, -180f, -1f), SceneArt.Hex("#4ae07a"), SceneArt.Hex("#0b5a2a"), SceneArt.Hex("#fff6c8"), SceneArt.Hex("#a8620c"), Order + 40);
        var box = new SceneObject("MinimizeBox", content) { LocalPosition = new Vector3(-190f, -280f, -1f), SortingOrder = Order + 40 };
        // The two boxes lie on the same spot, each with its own collider and button, and differ
        // only in the tick, so the state reads correctly only while one of them is active.
        screen.m_CheckedBox = CheckBox(box, "Checked", true);
        screen.m_UnCheckedBox = CheckBox(box, "Unchecked", false);
        SceneArt.Label(box, "Caption", "SHOW SMALL NEXT TIME", 26f, SceneArt.Hex("#fff6c8"), new Vector3(215f, 0f, 0f), Order + 40);
        // The panel and the dim layer are animated separately: content scales in over 0.3 s and
        // leaves by sliding 1400 units down, while dim has its own fade of 0.35 s.
        stage.Add(new Screen { fadeLayer = dim, fadeAmount = 0.8f, fadeDuration = 0.35f, objectToAnimate = content, scalesIn = true, scaleTime = 0.3f, slidesOut = true, slideOutMovement = new Vector3(0f, -1400f, 0f) });
        return screen;
    }

    private static TBanner Banner<TBanner>(SceneObject root, Color face, Color deep)
        where TBanner : SplitMinimizedLevelUpScreen, new()
    {
        var bannerObject = new SceneObject("Banner", root) { LocalPosition = BannerPosition, SortingOrder = Order };
        var size = new Vector2(760f, 140f);
        SceneArt.Feathered(bannerObject, "Halo", ShapeKind.RoundedRectangle, size + new Vector2(100f, 80f), face.WithAlpha(0.4f), Vector3.Zero, Order, 50f).CornerRadius = 80f;
        // The rim is 14 units larger than the face in both directions, which leaves a border of 7.
        // Each radius is half its own height (77 for 154, 70 for 140), so the ends are half
        // circles and the border stays even around them.
        SceneArt.Rimmed(bannerObject, size + new Vector2(14f, 14f), (size.Y / 2f) + 7f, SceneArt.Hex("#fff6c8"), SceneArt.Hex("#a8620c"), size, size.Y / 2f, SceneArt.Lighter(face, 0.1f), deep, Order + 2);
        SceneArt.Shine(bannerObject, new Vector2(size.X - 160f, 14f), new Vector3(20f, 46f, 0f), Order + 4, 0.35f, 0f);
        var badge = new SceneObject("Badge", bannerObject) { LocalPosition = new Vector3(-300f, 0f, 0f), SortingOrder = Order + 5 };
        SceneArt.Ball(badge, "Rim", new Vector2(120f, 120f), SceneArt.Hex("#fff6c8"), SceneArt.Hex("#a8620c"), Vector3.Zero, Order + 5);
        SceneArt.Ball(badge, "Face", new Vector2(100f, 100f), SceneArt.Lighter(face, 0.3f), deep, Vector3.Zero, Order + 6);
        var banner = bannerObject.Add(new TBanner());
        banner.levelTextObject = SceneArt.Label(badge, "Level", "0", 44f, Color.White, Vector3.Zero, Order + 8).Object;
        SceneArt.Label(bannerObject, "Title", "LEVEL UP!", 44f, SceneArt.Hex("#ffe27a"), new Vector3(-70f, 30f, 0f), Order + 8);
        CoinIcon(bannerObject, new Vector3(-180f, -30f, 0f), 40f, Order + 8);
        banner.coinsTextObject = SceneArt.Label(bannerObject, "Coins", "0", 38f, Color.White, new Vector3(-60f, -30f, 0f), Order + 8).Object;
        // Only a Lindqual banner gets a bet line. It starts hidden, and the component receives
        // both the row and the amount label so that it can fill the line in and show it.
        if (banner is LindqualMinimizedLevelUpScreen lindqual)
        {
            var bet = new SceneObject("BetUnlock", bannerObject) { LocalPosition = new Vector3(160f, 0f, 0f), SortingOrder = Order + 8 };
            SceneArt.Label(bet, "Caption", "MAX BET", 22f, SceneArt.Hex("#9cf7ff"), new Vector3(0f, 24f, 0f), Order + 8);
            lindqual.newBetTextObject = SceneArt.Label(bet, "Bet", string.Empty, 32f, Color.White, new Vector3(0f, -14f, 0f), Order + 8).Object;
            lindqual.betUnlockObject = bet;
            bet.SetActive(false);
        }

        var maximize = new SceneObject("MaximizeButton", bannerObject) { LocalPosition = new Vector3(310f, 0f, -1f), SortingOrder = Order + 10 };
        SceneArt.Ball(maximize, "Face", new Vector2(76f, 76f), SceneArt.Hex("#4ae07a"), SceneArt.Hex("#0b5a2a"), Vector3.Zero, Order + 10);
        SceneArt.Stroke(maximize, "Arrow", [new Vector2(-14f, -6f), new Vector2(0f, 10f), new Vector2(14f, -6f)], 7f, Color.White, Order + 11);
        maximize.Add(new BoxCollider { Size = new Vector2(76f, 76f) });
        banner.m_MaximizeButton = maximize.Add(new UiButton());
        // Has to be on the same object as the banner component, which looks it up with Object.Get
        // when first enabled and closes through it; without it, close would go straight to Closed.
        bannerObject.Add(new Screen { fadeDuration = 0f });
        return banner;
    }

    private static UiButton CheckBox(SceneObject parent, string name, bool ticked)
    {
        var box = new SceneObject(name, parent) { SortingOrder = Order + 40 };
        SceneArt.Rounded(box, "Box", new Vector2(48f, 48f), 10f, SceneArt.Hex("#fff6c8"), SceneArt.Hex("#d9b46a"), Vector3.Zero, Order + 40);
        if (ticked)
        {
            SceneArt.Stroke(box, "Tick", [new Vector2(-14f, 0f), new Vector2(-3f, -12f), new Vector2(16f, 14f)], 7f, SceneArt.Hex("#1f8a3a"), Order + 41);
        }

        box.Add(new BoxCollider { Size = new Vector2(48f, 48f) });
        return box.Add(new UiButton());
    }

    /// <summary>
    /// Draws the coin as two balls, the face at 72 percent of the size and one sorting step above
    /// the rim: a coin of 56 gets a face of about 40 and a ring of about 8.
    /// </summary>
    private static void CoinIcon(SceneObject parent, Vector3 at, float size, int order)
    {
        var coin = new SceneObject("CoinIcon", parent) { LocalPosition = at, SortingOrder = order };
        SceneArt.Ball(coin, "Rim", new Vector2(size, size), SceneArt.Hex("#ffe27a"), SceneArt.Hex("#b86a0c"), Vector3.Zero, order);
        SceneArt.Ball(coin, "Face", new Vector2(size * 0.72f, size * 0.72f), SceneArt.Hex("#ffd23a"), SceneArt.Hex("#d98a0c"), Vector3.Zero, order + 1);
    }
}
