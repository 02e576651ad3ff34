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
/// The one-click coin store: one page of pack buttons, a tap on a pack buys it. Each button shows the
/// pack's amount and price; the store's downloaded background replaces the built-in one. When the
/// store delivers, the tapped button's pack and the receipt go to
/// <see cref="AbstractCoinStoreScreen.onStorePurchase"/>; the opener checks and credits. Loop thread only.
/// </summary>
public sealed partial class OneClickCoinStoreScreen : AbstractCoinStoreScreen
{
    public const string TEMPLATE_NAME = "OneClickCoinStoreScreen";
    public const string OPENED_EVENT = "Opened One Click Coin Store";
    public const string BUY_PRESSED_EVENT = "Buy Pressed From One Click Coin Store";
    public const string CLOSED_EVENT = "COIN_STORE_CLOSED";

    private Vector3 m_purchasedItemPosition;
    private bool closed;

    public UiButton? closeButton { get; set; }

    /// <summary>One per pack, in catalogue order, each with a <see cref="OneClickCoinPackButton"/>.</summary>
    public UiButton[] coinPackButtons { get; set; } = [];

    public List<CoinPackData> coinPacks { get; set; } = [];

    /// <summary>Draws the downloaded background over the whole panel; hidden until one is given.</summary>
    public SpriteView? background { get; set; }

    /// <summary>The coin picture every pack button shows in place of its art; none keeps the art.</summary>
    public Picture? coinTexture { get; set; }

    public Screen? screen { get; private set; }

    public string resourceRequestTag { get; private set; } = string.Empty;

    public override Vector3 PurchasedItemPosition => m_purchasedItemPosition;

    /// <summary>
    /// Makes the screen from its template under <paramref name="parent"/> with the catalogue's coin
    /// packs, the background (when given) and the coin picture for its buttons; none when the template is missing.
    /// </summary>
    public static OneClickCoinStoreScreen? Create(string resourceRequestTag, SceneObject? parent, Picture? backgroundTexture, Picture? coinTexture)
    {
        AnalyticsManager.Slot.ValueOrNull?.reportEvent(OPENED_EVENT, null);
        var template = ResourceManager.sharedManager.LoadPrefab(TEMPLATE_NAME, resourceRequestTag ?? string.Empty);
        var instance = template == null ? null : Engine.Current.Instantiate(template, parent);
        var store = instance?.GetInChildren<OneClickCoinStoreScreen>();
        if (instance == null || store == null)
        {
            LogManager.sharedManager.LogError("OneClickCoinStoreScreen: no store template " + TEMPLATE_NAME);
            instance?.Destroy();
            return null;
        }

        store.coinPacks = CoinStoreManager.instance.getCoinPacks();
        store.resourceRequestTag = resourceRequestTag ?? string.Empty;
        if (backgroundTexture != null && store.background != null)
        {
            StorePictures.Show(store.background, backgroundTexture, store.background.Size, new Vector2(0.5f, 0.5f), fill: true);
        }

        store.coinTexture = coinTexture;
        store.setCoinImages();
        return store;
    }

    /// <summary>
    /// The amount a pack's button shows: its total premium coins; a pack that grants none (a coin pack)
    /// shows its total coins, so no button reads 0.
    /// </summary>
    public static string AmountText(CoinPackData pack)
    {
        ArgumentNullException.ThrowIfNull(pack);
        return Tools.getNumericFormatString(pack.totalPremiumCoins > 0 ? pack.totalPremiumCoins : pack.totalCoins);
    }

    /// <summary>Every pack button shows the coin picture (none given: the buttons keep their art).</summary>
    public void setCoinImages()
    {
        foreach (var button in coinPackButtons)
        {
            button.Object.Get<OneClickCoinPackButton>()?.setImage(coinTexture);
        }
    }

    /// <summary>Buys the tapped button's pack; its delivery reports the pack from that button's position.</summary>
    public void onBuy(UiButton sender)
    {
        ArgumentNullException.ThrowIfNull(sender);
        if (sender.Object.Get<OneClickCoinPackButton>() is not { } button)
        {
            return;
        }

        var at = sender.Object.Position;
        var packID = button.coinPackID;
        StoreShownPacks.Buy(coinPacks, packID, resourceRequestTag, TEMPLATE_NAME, (purchased, reciept) => onItemPurchased(purchased, reciept, at));
        AnalyticsManager.Slot.ValueOrNull?.reportEvent(BUY_PRESSED_EVENT, [new("packID", packID)]);
    }

    /// <summary>The store delivered <paramref name="purchasedItemId"/>: its shown pack goes to the purchase handler; a product not shown is left to the billing's recovery.</summary>
    public void onItemPurchased(string purchasedItemId, string reciept, Vector3 purchasedItemPosition)
    {
        if (StoreShownPacks.Delivered(coinPacks, purchasedItemId, TEMPLATE_NAME) is not { } pack)
        {
            return;
        }

        m_purchasedItemPosition = purchasedItemPosition;
        onStorePurchase?.Invoke(pack, reciept);
    }

    /// <summary>Reports the close, starts the screen's close and tells the close handlers at once.</summary>
    public void onClose()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(CLOSED_EVENT);
        screen?.Close();
        onCoinStoreClosed?.Invoke();
    }

    protected override void OnStart()
    {
        type = CoinStoreType.ONE_CLICK_COIN_STORE;
        screen = Object.Get<Screen>();
        closeButton?.Clicked += ClosePressed;
        for (var i = 0; i < coinPackButtons.Length; i++)
        {
            var button = coinPackButtons[i];
            var shown = i < coinPacks.Count;
            button.Object.SetActive(shown);
            if (!shown || button.Object.Get<OneClickCoinPackButton>() is not { } pack)
            {
                continue;
            }

            pack.setCoinPackID(coinPacks[i].coinPackTag);
            pack.SetDollars(coinPacks[i].price);
            pack.setDisplay(AmountText(coinPacks[i]));
            button.Clicked += onBuy;
        }
    }

    protected override void OnDestroyed()
    {
        closeButton?.Clicked -= ClosePressed;
        foreach (var button in coinPackButtons)
        {
            button.Clicked -= onBuy;
        }

        // A store that goes with its stage was never closed: its close handlers still hear it.
        if (!closed)
        {
            closed = true;
            onCoinStoreClosed?.Invoke();
        }

        base.OnDestroyed();
    }

    private void ClosePressed(UiButton pressed) => onClose();
}
