/*
 * Builds in code the object tree that the rest of CombinedCoinStore works on. Build makes the
 * root, the dimmer and the panel, takes the tab buttons and the two tab panels from the helpers,
 * and hands them to the store component as properties. Clicks and pack data come later: Construct
 * subscribes the tab and close buttons, and each tab's OnStart its cards. Both tab panels leave
 * here inactive, and ChangeState activates the one to open. The draw orders are offsets from one
 * shared base, so the helpers must keep to each other's ranges.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Store.Screens;

public sealed partial class CombinedCoinStore
{
    /// <summary>
    /// The name Create falls back to when the configuration gives none, so the two must stay the
    /// same constant.
    /// </summary>
    public const string TEMPLATE_NAME = CoinStoreConfiguration.DEFAULT_PREFAB_NAME;
    /// <summary>
    /// The upper limit of coin packs on show: OnStart pairs cards and packs by index, so four packs
    /// hide the last two cards and a seventh pack gets none.
    /// </summary>
    public const int COIN_CARDS = 6;
    public const int PREMIUM_CARDS = 5;
    public const string COINS_TAB = "COINS";
    public const string PREMIUM_TAB = "GEMS";
    public const string SALE_BANNER = "SALE! MORE COINS IN EVERY PACK";
    /// <summary>
    /// Base of the offsets below: panel 1, backgrounds 4, cards from 14 or 16, buy button 40, tab
    /// buttons 50 to 54, close button 60.
    /// </summary>
    private const int Order = 300;
    private static readonly Vector2 PanelSize = new(1600f, 1000f);

    /// <summary>
    /// The built-in template over 1920 × 1080 world units: a dimmer that takes every touch, the gold-rimmed
    /// panel sliding in from below, two tab buttons over it (coins, gems), the coins tab (six tall pack cards
    /// under a gold selector, a sale banner and the buy button), the gems tab (five gem cards, tap to buy),
    /// each with a slot for its downloaded background, and the close button.
    /// </summary>
    public static SceneObject Build()
    {
        var root = new SceneObject(TEMPLATE_NAME) { LocalPosition = new Vector3(0f, 0f, -30f) };
        var shade = CoinStoreArt.Shade(root, Order);
        var panel = new SceneObject("Panel", root) { LocalPosition = new Vector3(0f, -30f, 0f) };
        CoinStoreArt.Panel(panel, PanelSize, Order + 1);
        var (coinsTab, coinsLit) = Tab(panel, "CoinsTab", COINS_TAB, new Vector3(-190f, 476f, 0f));
        var (premiumTab, premiumLit) = Tab(panel, "GemsTab", PREMIUM_TAB, new Vector3(190f, 476f, 0f));
        var coins = CoinsPanel(panel);
        var premium = PremiumPanel(panel);
        var close = StoreScreenArt.Close(panel, new Vector3(762f, 462f, 0f), Order + 60);
        // Has to sit on the same object as the store, because Construct looks it up there; without
        // it onClose runs its handlers at once and no slide-in starts the discount reveal. Only
        // the panel slides, while the dimmer on the root stays and fades. The panel's top edge
        // rests at 470, so a move of 1100 takes it to -630, past the lower view edge at -540.
        root.Add(new Screen
        {
            isTopScreen = true,
            fadeLayer = shade,
            fadeAmount = 0.78f,
            fadeDuration = 0.25f,
            slidesIn = true,
            slideInMovement = new Vector3(0f, 1100f, 0f),
            slidesOut = true,
            slideOutMovement = new Vector3(0f, -1100f, 0f),
            objectToAnimate = panel,
        });
        // The gems parts are handed over in any case; Construct hides their tab button when no
        // premium background was loaded.
        root.Add(new CombinedCoinStore
        {
            HorizontalOffers = coins,
            OneClickOffers = premium,
            horizontalStoreTabButton = coinsTab,
            oneClickStoreTabButton = premiumTab,
            horizontalTabLit = coinsLit,
            oneClickTabLit = premiumLit,
            closeButton = close,
        });
        return root;
    }

    // A tab button on the panel's top edge; its lit face shows while its tab is open.
    private static (UiButton Button, SceneObject Lit) Tab(SceneObject panel, string name, string text, Vector3 at)
    {
        var tab = new SceneObject(name, panel) { LocalPosition = at };
        var size = new Vector2(340f, 92f);
        SceneArt.Rounded(tab, "Rim", size, 30f, SceneArt.Hex("#fff1a8"), CoinStoreArt.DeepGold, Vector3.Zero, Order + 50);
        SceneArt.Rounded(tab, "Dim", size - new Vector2(12f, 12f), 24f, SceneArt.Hex("#4a1780"), SceneArt.Hex("#22063d"), Vector3.Zero, Order + 51);
        var lit = new SceneObject("Lit", tab);
        SceneArt.Rounded(lit, "Face", size - new Vector2(12f, 12f), 24f, SceneArt.Hex("#b45cff"), SceneArt.Hex("#5d16a8"), Vector3.Zero, Order + 52);
        SceneArt.Shine(lit, new Vector2(240f, 18f), new Vector3(0f, 20f, 0f), Order + 53, 0.35f, 0f);
        // Starts unlit; ChangeState lights the open tab's face, which covers the dim one but stays
        // below the label.
        lit.SetActive(false);
        SceneArt.Glyph(tab, "Label", text, 48f, CoinStoreArt.Gold, Vector3.Zero, Order + 54);
        // Sits on the tab itself and not on the lit face, so the button can be pressed while
        // unlit.
        tab.Add(new BoxCollider { Size = size });
        return (tab.Add(new UiButton()), lit);
    }

    // The coins tab: background slot, the title line, the sale banner, the row of cards and the buy button.
    private static SceneObject CoinsPanel(SceneObject panel)
    {
        var tab = new SceneObject("HorizontalOffers", panel);
        var background = StoreScreenArt.PictureSlot(tab, "Background", PanelSize - new Vector2(40f, 40f), Vector3.Zero, Order + 4);
        CoinStoreArt.Text(tab, "Subtitle", "THE BIGGER THE PACK, THE BIGGER THE BONUS!", 30f, SceneArt.Hex("#f3dcff"), new Vector3(0f, 370f, 0f), new Vector2(1200f, 44f), TextAlignment.Center, Order + 12, 1.5f);
        var banner = new SceneObject("DiscountBanner", tab) { LocalPosition = new Vector3(0f, 316f, 0f) };
        var face = SceneArt.Rounded(banner, "Face", new Vector2(720f, 60f), 30f, SceneArt.Hex("#ff5a3c"), SceneArt.Hex("#b3121e"), Vector3.Zero, Order + 12);
        // Starts transparent; ShowBanner sets it opaque and fades it out once the face has come
        // in.
        var shine = SceneArt.Shape(banner, "Shine", ShapeKind.RoundedRectangle, new Vector2(700f, 50f), Color.White.WithAlpha(0f), Vector3.Zero, Order + 13);
        shine.CornerRadius = 25f;
        SceneArt.Glyph(banner, "Text", SALE_BANNER, 34f, Color.White, Vector3.Zero, Order + 14);
        // Stays hidden unless a pack has a discount, when ShowBanner activates it.
        banner.SetActive(false);
        var row = new SceneObject("Packs", tab) { LocalPosition = new Vector3(0f, 40f, 0f) };
        var (selector, selectorPicture) = StoreScreenArt.Selector(row, Order + 12);
        var cards = new UiButton[COIN_CARDS];
        for (var i = 0; i < COIN_CARDS; i++)
        {
            cards[i] = StoreScreenArt.HorizontalCard(row, i, COIN_CARDS, 246f, Order + 16);
        }

        var buy = new SceneObject("BuyButton", tab) { LocalPosition = new Vector3(0f, -400f, 0f) };
        CoinStoreArt.GreenButton(buy, "Buy", "BUY NOW", new Vector2(470f, 118f), 60f, Order + 40);
        buy.Add(new BoxCollider { Size = new Vector2(470f, 118f) });
        // Added to the tab object that is returned, since Construct and ChangeState look for the
        // component on exactly that object.
        tab.Add(new CombinedCoinStoreHorizontal
        {
            buyButton = buy.Add(new UiButton()),
            coinPackButtons = cards,
            background = background,
            selector = selector,
            selectorPicture = selectorPicture,
            discountObject = banner,
            discountSprite = face,
            discountShine = shine,
        });
        tab.SetActive(false);
        return tab;
    }

    // The gems tab: background slot, the title line and five gem cards (three, then two), a tap buys.
    private static SceneObject PremiumPanel(SceneObject panel)
    {
        var tab = new SceneObject("OneClickOffers", panel);
        var background = StoreScreenArt.PictureSlot(tab, "Background", PanelSize - new Vector2(40f, 40f), Vector3.Zero, Order + 4);
        CoinStoreArt.Text(tab, "Subtitle", "TAP A PACK OF GEMS TO BUY IT", 30f, SceneArt.Hex("#d8ecff"), new Vector3(0f, 370f, 0f), new Vector2(1200f, 44f), TextAlignment.Center, Order + 12, 1.5f);
        var cards = new UiButton[PREMIUM_CARDS];
        for (var i = 0; i < PREMIUM_CARDS; i++)
        {
            // Cards 0 to 2 stand at x -440, 0 and 440; cards 3 and 4 at -220 and 220, centred
            // below the gaps of the upper row.
            var at = i < 3 ? new Vector3((i - 1) * 440f, 150f, 0f) : new Vector3(((i - 3) * 440f) - 220f, -190f, 0f);
            cards[i] = StoreScreenArt.OneClickCard(tab, "GemPackButton" + (i + 1), at, i, premium: true, Order + 14);
        }

        tab.Add(new CombinedStoreOneClick { coinPackButtons = cards, background = background });
        tab.SetActive(false);
        return tab;
    }
}
