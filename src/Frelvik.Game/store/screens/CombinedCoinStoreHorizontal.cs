using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Services;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Store.Screens;

/// <summary>
/// The coins tab of the combined store: a row of pack cards under a selector, the buy button, the sale
/// badges of the packs' display options and the discount reveal (a banner, then each discounted pack's
/// total and free coins come in). Its purchases go to <see cref="AbstractCoinStoreScreen.onStorePurchase"/>,
/// which the combined store forwards. Loop thread only.
/// </summary>
public sealed class CombinedCoinStoreHorizontal : AbstractCoinStoreScreen
{
    public const string SURPRISE = "SURPRISE";
    public const string BUY_PRESSED_EVENT = "Buy Pressed From Horizontal Offers Store";
    public const string BUY_PRESS_EVENT = "COIN_STORE_BUY_PRESS";
    public const string BUY_SOURCE = "combinedStoreHorizontal";
    public const float BANNER_FADE_SECONDS = 0.25f;
    public const float BANNER_SHINE_SECONDS = 0.75f;

    private Vector3 m_purchasedItemPosition;
    private Screen? m_Screen;

    public UiButton? buyButton { get; set; }

    /// <summary>One per pack slot, left to right, each with a <see cref="HorizontalCoinPackButton"/>.</summary>
    public UiButton[] coinPackButtons { get; set; } = [];

    public List<CoinPackData> coinPacks { get; set; } = [];

    /// <summary>Draws the downloaded background; hidden until one is given.</summary>
    public SpriteView? background { get; set; }

    /// <summary>The selector moved over the selected card; hidden until a pack is selected.</summary>
    public SceneObject? selector { get; set; }

    /// <summary>Draws the downloaded selector picture in the selector; hidden until one is given.</summary>
    public SpriteView? selectorPicture { get; set; }

    /// <summary>The banner shown when a pack is discounted (optional): it fades in, then its shine fades away.</summary>
    public SceneObject? discountObject { get; set; }

    /// <summary>The banner's face that fades in.</summary>
    public ShapeView? discountSprite { get; set; }

    /// <summary>The banner's shine that fades away after it.</summary>
    public ShapeView? discountShine { get; set; }

    public bool m_ShouldDisplayDiscount { get; private set; }

    /// <summary>Where the last tapped card is; the origin until the player taps one.</summary>
    public Vector3 m_SelectedPackPosition { get; private set; }

    /// <summary>The store's loaded images by name; a pack's badge is the image of its first display property found here.</summary>
    public IReadOnlyDictionary<string, Picture> displayOptions { get; private set; } = new Dictionary<string, Picture>();

    /// <summary>The pivot of a badge picture on its card.</summary>
    public Vector2 DisplayOptionsPivotPoint { get; set; } = new(0f, 0.5f);

    /// <summary>Prices with the cents raised ("$4&lt;sup&gt;99&lt;/sup&gt;"); else "$4.99".</summary>
    public bool UsePriceAmountFractionFormating { get; set; } = true;

    /// <summary>A tap on a card buys it at once.</summary>
    public bool oneClickPurchase { get; set; }

    public string defaultCoinPack { get; private set; } = string.Empty;

    public string selectedPackID { get; private set; } = string.Empty;

    public string resourceRequestTag { get; private set; } = string.Empty;

    public override Vector3 PurchasedItemPosition => m_purchasedItemPosition;

    /// <summary>
    /// Takes the catalogue's coin packs and preselection, the tag and the images; both pictures given:
    /// they replace the background and the selector. The discount reveal follows the screen's slide-in.
    /// </summary>
    public void Construct(string tag, Picture? backgroundTexture, Picture? selectorTexture, IReadOnlyDictionary<string, Picture> options, Screen? screen)
    {
        var manager = CoinStoreManager.instance;
        coinPacks = manager.getCoinPacks();
        defaultCoinPack = manager.getDefaultCoinPack() ?? string.Empty;
        resourceRequestTag = tag ?? string.Empty;
        displayOptions = options ?? new Dictionary<string, Picture>();
        if (backgroundTexture != null && selectorTexture != null && background != null && selectorPicture != null)
        {
            StorePictures.Show(background, backgroundTexture, background.Size, new Vector2(0.5f, 0.5f), fill: true);
            StorePictures.Show(selectorPicture, selectorTexture, selectorPicture.Size, new Vector2(0.5f, 0.5f), fill: true);
        }

        m_Screen = screen;
        m_Screen?.onFinishSlideIn += onScreenAnimationFinish;
    }

    /// <summary>"$" and the price; with fraction formatting the cents raised ("$4&lt;sup&gt;99&lt;/sup&gt;", a whole price "$5&lt;sup&gt;&lt;/sup&gt;").</summary>
    public string PriceText(double price) => UsePriceAmountFractionFormating ? StorePriceText.Raised(price) : StorePriceText.Plain(price);

    /// <summary>The tab was switched to: the texts are written afresh and the discount reveal plays again.</summary>
    public void onTabClick()
    {
        updateCoinPackDisplays();
        onScreenAnimationFinish();
    }

    /// <summary>Every shown card's texts from its pack (a discounted pack's total first shows the total before the discount).</summary>
    public void updateCoinPackDisplays()
    {
        ForEachShown((card, pack, _) =>
        {
            var total = pack.coinsDiscountPercent != 0 ? pack.coinsBeforeDiscount : pack.totalCoins;
            card.setDisplay(Tools.getNumericFormatString(pack.coins), Tools.getNumericFormatString(pack.freeCoins), Tools.getNumericFormatString(total), PriceText(pack.price));
            if (pack.coinsDiscountPercent != 0)
            {
                card.ShowDiscount(Tools.getNumericFormatString(pack.coinsBeforeDiscount), Tools.getNumericFormatString(pack.totalCoins));
            }
        });
    }

    /// <summary>
    /// The discount reveal: the banner comes in, and each discounted pack's card brings in its discounted
    /// total (or counts its total up to it) and counts its free coins up to the discount's.
    /// </summary>
    public void onScreenAnimationFinish()
    {
        if (!IsAlive || !Object.ActiveInHierarchy)
        {
            return;
        }

        if (m_ShouldDisplayDiscount && discountObject != null)
        {
            ShowBanner();
        }

        ForEachShown((card, pack, button) =>
        {
            if (pack.coinsDiscountPercent == 0 || !button.Object.ActiveInHierarchy)
            {
                return;
            }

            StartRoutine(card.previousTotalCoinsTextObj != null
                ? card.showDiscountTransitionAnimation()
                : card.updateCoinAmountAnimation(card.totalCoinsTextObj, Tools.getNumericFormatString(pack.totalCoins)));
            if (card.freeCoinsTextObj != null)
            {
                StartRoutine(card.updateCoinAmountAnimation(card.freeCoinsTextObj, Tools.getNumericFormatString(pack.discountFreeCoins)));
            }
        });
    }

    /// <summary>Moves the selector over the tapped card and selects its pack; with one-click purchase it buys at once.</summary>
    public void onSelect(UiButton sender)
    {
        ArgumentNullException.ThrowIfNull(sender);
        if (sender.Object.Get<HorizontalCoinPackButton>() is not { } card)
        {
            return;
        }

        Select(card);
        m_SelectedPackPosition = sender.Object.Position;
        if (oneClickPurchase)
        {
            onBuy();
        }
    }

    /// <summary>Buys the selected pack.</summary>
    public void onBuy()
    {
        var packID = selectedPackID;
        StoreShownPacks.Buy(coinPacks, packID, resourceRequestTag, nameof(CombinedCoinStoreHorizontal), onBuyComplete);
        KeyValuePair<string, string?>[] parameters = [new("packID", packID), new("source", BUY_SOURCE)];
        AnalyticsManager.Slot.ValueOrNull?.reportEvent(BUY_PRESSED_EVENT, parameters);
        AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(BUY_PRESS_EVENT, parameters);
    }

    /// <summary>
    /// The store delivered <paramref name="purchasedItemId"/>: its shown pack goes to the purchase handler
    /// from the tapped card or, bought untapped, from the preselected pack's card. A product the tab does
    /// not show is left to the billing's recovery.
    /// </summary>
    public void onBuyComplete(string purchasedItemId, string reciept)
    {
        var position = m_SelectedPackPosition;
        if (position == Vector3.Zero)
        {
            position = CardOf(selectedPackID)?.Object.Position ?? Vector3.Zero;
            m_SelectedPackPosition = position;
        }

        if (StoreShownPacks.Delivered(coinPacks, purchasedItemId, nameof(CombinedCoinStoreHorizontal)) is not { } pack)
        {
            return;
        }

        m_purchasedItemPosition = position;
        onStorePurchase?.Invoke(pack, reciept);
    }

    protected override void OnStart()
    {
        type = CoinStoreType.HORIZONTAL_OFFERS_COIN_STORE;
        buyButton?.Clicked += BuyPressed;
        var hasDefault = StoreShownPacks.IsUsableDefault(defaultCoinPack, coinPacks);
        var chosen = false;
        for (var i = 0; i < coinPackButtons.Length; i++)
        {
            var button = coinPackButtons[i];
            var shown = i < coinPacks.Count;
            button.Object.SetActive(shown);
            if (!shown || button.Object.Get<HorizontalCoinPackButton>() is not { } card)
            {
                continue;
            }

            var pack = coinPacks[i];
            card.setCoinPackID(pack.coinPackTag);
            card.setLook(premium: false);
            if (pack.DisplayProperties.Contains(SURPRISE))
            {
                card.freeCoinsTextObj?.SetActive(false);
                card.totalCoinsTextObj?.SetActive(false);
            }

            if (Badge(pack) is { } badge)
            {
                card.setDisplayOptionSprite(badge, DisplayOptionsPivotPoint);
            }

            if (!chosen && (hasDefault ? pack.coinPackTag.EndsWith(defaultCoinPack, StringComparison.Ordinal) : i == 0))
            {
                chosen = true;
                Select(card);
            }

            button.Clicked += onSelect;
        }

        updateCoinPackDisplays();
        m_ShouldDisplayDiscount = coinPacks.Any(p => p.coinsDiscountPercent != 0);
    }

    protected override void OnDestroyed()
    {
        buyButton?.Clicked -= BuyPressed;
        m_Screen?.onFinishSlideIn -= onScreenAnimationFinish;
        foreach (var button in coinPackButtons)
        {
            button.Clicked -= onSelect;
        }

        base.OnDestroyed();
    }

    // The image of the first display property that names a loaded image; none without one.
    private Picture? Badge(CoinPackData pack)
    {
        foreach (var property in pack.DisplayProperties)
        {
            if (displayOptions.TryGetValue(property, out var picture))
            {
                return picture;
            }
        }

        return null;
    }

    private HorizontalCoinPackButton? CardOf(string packID) =>
        packID.Length == 0 ? null : coinPackButtons.Select(b => b.Object.Get<HorizontalCoinPackButton>()).FirstOrDefault(c => c != null && c.coinPackID.EndsWith(packID, StringComparison.Ordinal));

    private void ForEachShown(Action<HorizontalCoinPackButton, CoinPackData, UiButton> apply)
    {
        for (var i = 0; i < coinPackButtons.Length && i < coinPacks.Count; i++)
        {
            if (coinPackButtons[i].Object.Get<HorizontalCoinPackButton>() is { } card)
            {
                apply(card, coinPacks[i], coinPackButtons[i]);
            }
        }
    }

    private void ShowBanner()
    {
        discountObject!.SetActive(true);
        var chain = new TweenChain();
        if (discountSprite != null)
        {
            discountSprite.Color = discountSprite.Color.WithAlpha(0f);
            chain.Append(new Tween(discountSprite, BANNER_FADE_SECONDS).Add(new ColorProperty(discountSprite.Color.WithAlpha(1f))));
        }

        if (discountShine != null)
        {
            discountShine.Color = discountShine.Color.WithAlpha(1f);
            chain.Append(new Tween(discountShine, BANNER_SHINE_SECONDS).Add(ColorProperty.Fade(0f)));
        }

        chain.Play();
    }

    private void Select(HorizontalCoinPackButton card)
    {
        selectedPackID = card.coinPackID;
        if (selector != null)
        {
            selector.Position = card.getPositionForSelectionBar();
            selector.SetActive(true);
        }
    }

    private void BuyPressed(UiButton pressed) => onBuy();
}
