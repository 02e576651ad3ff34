using System.Globalization;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Services;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Store.Screens;

/// <summary>
/// The horizontal offers coin store: a row of pack cards with a selection bar over the chosen one
/// (the preselected pack, else the first, then the one tapped last), a buy button and a close button.
/// The store's downloaded background and selection bar replace the built-in ones. A delivery hands
/// the shown pack, the receipt and the position of its card to <see cref="AbstractCoinStoreScreen.onStorePurchase"/>.
/// Loop thread only.
/// </summary>
public sealed partial class HorizontalOffersCoinStoreScreen : AbstractCoinStoreScreen
{
    public const string TEMPLATE_NAME = "HorizontalOffersCoinStoreScreen";
    public const string OPENED_EVENT = "Opened Horizontal Offers Coin Store";
    public const string BUY_PRESSED_EVENT = "Buy Pressed From Horizontal Offers Store";
    public const string BUY_PRESS_EVENT = "COIN_STORE_BUY_PRESS";
    public const string BUY_SOURCE = "horizontalOffersStore";

    private Vector3 m_purchasedItemPosition;
    private bool closed;

    public UiButton? closeButton { get; set; }

    public UiButton? buyButton { get; set; }

    /// <summary>One per pack slot, left to right, each with a <see cref="HorizontalCoinPackButton"/>.</summary>
    public UiButton[] coinPackButtons { get; set; } = [];

    public List<CoinPackData> coinPacks { get; set; } = [];

    /// <summary>Draws the downloaded background; hidden until one is given.</summary>
    public SpriteView? background { get; set; }

    /// <summary>The selection bar: moved over the selected card; hidden until a pack is selected.</summary>
    public SceneObject? selector { get; set; }

    /// <summary>Draws the downloaded selection bar in the selector; hidden until one is given.</summary>
    public SpriteView? selectorPicture { get; set; }

    public Screen? screen { get; private set; }

    /// <summary>Where the last tapped card is; the origin until the player taps one.</summary>
    public Vector3 m_SelectedPackPosition { get; private set; }

    /// <summary>Short id of the pack to preselect.</summary>
    public string defaultCoinPack { get; set; } = string.Empty;

    /// <summary>Product id of the selected pack.</summary>
    public string selectedPackID { get; private set; } = string.Empty;

    public string resourceRequestTag { get; private set; } = string.Empty;

    public override Vector3 PurchasedItemPosition => m_purchasedItemPosition;

    /// <summary>
    /// Makes the screen from its template under <paramref name="parent"/> with the catalogue's coin packs
    /// and preselected pack; when both pictures are given they replace the background and the selection
    /// bar. None when the template is missing.
    /// </summary>
    public static HorizontalOffersCoinStoreScreen? Create(string resourceRequestTag, SceneObject? parent, Picture? backgroundTexture, Picture? selectorTexture)
    {
        AnalyticsManager.Slot.ValueOrNull?.reportEvent(OPENED_EVENT, null);
        var template = ResourceManager.sharedManager.LoadPrefab(TEMPLATE_NAME, resourceRequestTag ?? string.Empty);
        var instance = template == null ? null : Engine.Current.Instantiate(template, parent);
        var store = instance?.GetInChildren<HorizontalOffersCoinStoreScreen>();
        if (instance == null || store == null)
        {
            LogManager.sharedManager.LogError("HorizontalOffersCoinStoreScreen: no store template " + TEMPLATE_NAME);
            instance?.Destroy();
            return null;
        }

        var manager = CoinStoreManager.instance;
        store.coinPacks = manager.getCoinPacks();
        store.defaultCoinPack = manager.getDefaultCoinPack() ?? string.Empty;
        store.resourceRequestTag = resourceRequestTag ?? string.Empty;
        if (backgroundTexture != null && selectorTexture != null && store.background != null && store.selectorPicture != null)
        {
            StorePictures.Show(store.background, backgroundTexture, store.background.Size, new Vector2(0.5f, 0.5f), fill: true);
            StorePictures.Show(store.selectorPicture, selectorTexture, store.selectorPicture.Size, new Vector2(0.5f, 0.5f), fill: true);
        }

        store.selector?.SetActive(false);
        return store;
    }

    /// <summary>Moves the selection bar over the tapped card and selects its pack.</summary>
    public void onSelect(UiButton sender)
    {
        ArgumentNullException.ThrowIfNull(sender);
        if (sender.Object.Get<HorizontalCoinPackButton>() is not { } card)
        {
            return;
        }

        Select(card);
        m_SelectedPackPosition = sender.Object.Position;
    }

    /// <summary>Buys the selected pack; its delivery plays the collect sound and reports the pack.</summary>
    public void onBuy()
    {
        var packID = selectedPackID;
        StoreShownPacks.Buy(coinPacks, packID, resourceRequestTag, TEMPLATE_NAME, onBuyComplete);
        KeyValuePair<string, string?>[] parameters = [new("packID", packID), new("source", BUY_SOURCE)];
        AnalyticsManager.Slot.ValueOrNull?.reportEvent(BUY_PRESSED_EVENT, parameters);
        AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(BUY_PRESS_EVENT, parameters);
    }

    /// <summary>
    /// The store delivered <paramref name="purchasedItemId"/>: its shown pack goes to the purchase handler
    /// from the tapped card, or, when the preselected pack was bought untapped, from that pack's card.
    /// A product the screen does not show is left to the billing's recovery.
    /// </summary>
    public void onBuyComplete(string purchasedItemId, string reciept)
    {
        var position = m_SelectedPackPosition;
        if (position == Vector3.Zero)
        {
            position = coinPackButtons.FirstOrDefault(b => b.Object.Get<HorizontalCoinPackButton>() is { } c && c.coinPackID.EndsWith(selectedPackID, StringComparison.Ordinal) && selectedPackID.Length > 0)?.Object.Position ?? Vector3.Zero;
            m_SelectedPackPosition = position;
        }

        if (StoreShownPacks.Delivered(coinPacks, purchasedItemId, TEMPLATE_NAME) is not { } pack)
        {
            return;
        }

        m_purchasedItemPosition = position;
        onStorePurchase?.Invoke(pack, reciept);
    }

    /// <summary>Closes the screen and tells the close handlers, once.</summary>
    public void onClose()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        screen?.Close();
        onCoinStoreClosed?.Invoke();
    }

    protected override void OnStart()
    {
        type = CoinStoreType.HORIZONTAL_OFFERS_COIN_STORE;
        screen = Object.Get<Screen>();
        buyButton?.Clicked += BuyPressed;
        closeButton?.Clicked += ClosePressed;
        var hasDefault = StoreShownPacks.IsUsableDefault(defaultCoinPack, coinPacks);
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
            if (hasDefault ? pack.coinPackTag.EndsWith(defaultCoinPack, StringComparison.Ordinal) : i == 0)
            {
                Select(card);
            }

            card.setDisplay(
                Tools.getNumericFormatString(pack.coins),
                Tools.getNumericFormatString(pack.freeCoins),
                Tools.getNumericFormatString(pack.totalCoins),
                "$" + pack.price.ToString(CultureInfo.InvariantCulture));
            button.Clicked += onSelect;
        }
    }

    protected override void OnDestroyed()
    {
        buyButton?.Clicked -= BuyPressed;
        closeButton?.Clicked -= ClosePressed;
        foreach (var button in coinPackButtons)
        {
            button.Clicked -= onSelect;
        }

        if (!closed)
        {
            closed = true;
            onCoinStoreClosed?.Invoke();
        }

        base.OnDestroyed();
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

    private void ClosePressed(UiButton pressed) => onClose();
}
