using System.Globalization;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Services;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Store.Screens;

/// <summary>
/// The regular coin store: a column of pack rows with exactly one selected (the preselected pack,
/// else the first, then the one tapped last) and a buy button that buys the selected pack. When
/// the store delivers, the screen finds the pack and hands it with the receipt to
/// <see cref="AbstractCoinStoreScreen.onStorePurchase"/>; the opener checks and credits. Opened for
/// premium coins it shows the catalogue's premium packs instead, under its gem title, the first
/// preselected (the preselected short id names a coin pack). Loop thread only.
/// </summary>
public sealed partial class CoinStoreScreen : AbstractCoinStoreScreen
{
    public const string TEMPLATE_NAME = "CoinStoreScreen";
    public const string OPENED_EVENT = "Opened Regular Coin Store";
    public const string BUY_PRESSED_EVENT = "Buy Pressed From Regular Store";
    public const string COLLECT_SOUND = "collect_sound";

    private Vector3 m_purchasedItemPosition;
    private bool closed;

    public UiButton? closeButton { get; set; }

    public UiButton? buyButton { get; set; }

    /// <summary>One per pack, top to bottom, each with a <see cref="CoinPackButton"/>.</summary>
    public UiButton[] coinPackButtons { get; set; } = [];

    /// <summary>The catalogue's shown coin packs (the catalogue's own list).</summary>
    public List<CoinPackData> coinPacks { get; set; } = [];

    public Screen? screen { get; private set; }

    /// <summary>Where the last tapped row is; the origin until the player taps one.</summary>
    public Vector3 m_SelectedPackPosition { get; private set; }

    /// <summary>Short id of the pack to preselect.</summary>
    public string defaultCoinPack { get; set; } = string.Empty;

    /// <summary>Product id of the selected pack.</summary>
    public string selectedPackID { get; private set; } = string.Empty;

    public string resourceRequestTag { get; private set; } = string.Empty;

    /// <summary>The side shown: the coin packs, or the premium-coin packs.</summary>
    public StoreCurrencyType currency { get; private set; } = StoreCurrencyType.COINS;

    public TextLabel? titleText { get; set; }

    public TextLabel? subtitleText { get; set; }

    /// <summary>The art beside the title on the coin side (coin piles); hidden on the gem side.</summary>
    public SceneObject[] titleCoinArt { get; set; } = [];

    /// <summary>The art beside the title on the gem side (gems); hidden on the coin side.</summary>
    public SceneObject[] titleGemArt { get; set; } = [];

    public override Vector3 PurchasedItemPosition => m_purchasedItemPosition;

    /// <summary>
    /// Makes the screen from its template (with the opener's resource tag) under <paramref name="parent"/>
    /// with the catalogue's coin packs, or its premium packs for <see cref="StoreCurrencyType.PREMIUM_COINS"/>;
    /// none when the template is missing.
    /// </summary>
    public static CoinStoreScreen? Create(string resourceRequestTag, SceneObject? parent, StoreCurrencyType currency = StoreCurrencyType.COINS)
    {
        AnalyticsManager.Slot.ValueOrNull?.reportEvent(OPENED_EVENT, null);
        var template = ResourceManager.sharedManager.LoadPrefab(TEMPLATE_NAME, resourceRequestTag ?? string.Empty);
        var instance = template == null ? null : Engine.Current.Instantiate(template, parent);
        var store = instance?.GetInChildren<CoinStoreScreen>();
        if (instance == null || store == null)
        {
            LogManager.sharedManager.LogError("CoinStoreScreen: no store template " + TEMPLATE_NAME);
            instance?.Destroy();
            return null;
        }

        var manager = CoinStoreManager.instance;
        var premium = currency == StoreCurrencyType.PREMIUM_COINS;
        store.currency = premium ? StoreCurrencyType.PREMIUM_COINS : StoreCurrencyType.COINS;
        store.coinPacks = premium ? manager.getPremiumCoinPacks() : manager.getCoinPacks();
        store.defaultCoinPack = premium ? string.Empty : manager.getDefaultCoinPack() ?? string.Empty;
        store.resourceRequestTag = resourceRequestTag ?? string.Empty;
        return store;
    }

    /// <summary>The premium-coin percent a pack shows: its extra premium coins (a discount's) over its premium coins, rounded; "0%" for none.</summary>
    public static string PremiumPercentText(CoinPackData pack)
    {
        ArgumentNullException.ThrowIfNull(pack);
        var percent = pack.premiumCoins == 0 ? 0f : (float)(pack.totalPremiumCoins - pack.premiumCoins) / pack.premiumCoins * 100f;
        return MathF.Round(percent).ToString("0", CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>The percent a pack shows: its extra coins over its coins, rounded; "0%" for a pack of no coins.</summary>
    public static string PercentText(CoinPackData pack)
    {
        ArgumentNullException.ThrowIfNull(pack);
        var percent = pack.coins == 0 ? 0f : (float)(pack.totalCoins - pack.coins) / pack.coins * 100f;
        return MathF.Round(percent).ToString("0", CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>Selects the tapped row.</summary>
    public void onSelect(UiButton sender)
    {
        ArgumentNullException.ThrowIfNull(sender);
        foreach (var button in coinPackButtons)
        {
            button.Object.Get<CoinPackButton>()?.setIsSelected(false);
        }

        if (sender.Object.Get<CoinPackButton>() is { } row)
        {
            row.setIsSelected(true);
            selectedPackID = row.coinPackID;
        }

        m_SelectedPackPosition = sender.Object.Position;
    }

    /// <summary>Buys the selected pack; the delivery plays the collect sound and reports the purchase.</summary>
    public void onBuy()
    {
        var packID = selectedPackID;
        if (CoinStoreBilling.Slot.ValueOrNull is { } billing)
        {
            if (coinPacks.FirstOrDefault(p => string.Equals(p.coinPackTag, packID, StringComparison.Ordinal)) is { } chosen)
            {
                CoinStoreManager.instance.noteBuying(chosen);
            }

            billing.Buy(packID, (purchasedId, reciept) =>
            {
                SoundManager.instance?.playEffect(COLLECT_SOUND, resourceRequestTag);
                onItemPurchased(purchasedId, reciept, m_SelectedPackPosition);
            });
        }
        else
        {
            LogManager.sharedManager.LogError("CoinStoreScreen: no billing to buy " + packID);
        }

        AnalyticsManager.Slot.ValueOrNull?.reportEvent(BUY_PRESSED_EVENT, [new("packID", packID)]);
    }

    /// <summary>The store delivered <paramref name="purchasedItemId"/>: the first shown pack of that product id goes to the purchase handler.</summary>
    public void onItemPurchased(string purchasedItemId, string reciept, Vector3 purchasedItemPosition)
    {
        var pack = coinPacks.FirstOrDefault(p => string.Equals(p.coinPackTag, purchasedItemId, StringComparison.Ordinal));
        if (pack == null)
        {
            LogManager.sharedManager.LogError("CoinStoreScreen: the store delivered a product it does not show: " + purchasedItemId);
            return;
        }

        m_purchasedItemPosition = purchasedItemPosition;
        LogManager.sharedManager.Log(pack.ToString());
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
        type = CoinStoreType.REGULAR_COIN_STORE;
        buyButton?.Clicked += BuyPressed;
        screen = Object.Get<Screen>();
        closeButton?.Clicked += ClosePressed;
        var premium = currency == StoreCurrencyType.PREMIUM_COINS;
        titleText?.Text = premium ? PREMIUM_TITLE : COINS_TITLE;
        subtitleText?.Text = premium ? PREMIUM_SUBTITLE : COINS_SUBTITLE;
        Array.ForEach(titleCoinArt, art => art.SetActive(!premium));
        Array.ForEach(titleGemArt, art => art.SetActive(premium));
        FillRows();
    }

    protected override void OnDestroyed()
    {
        buyButton?.Clicked -= BuyPressed;
        closeButton?.Clicked -= ClosePressed;
        foreach (var button in coinPackButtons)
        {
            button.Clicked -= onSelect;
        }

        // A store that goes with its stage was never closed: its close handlers still hear it, so the
        // manager does not stay "open" for the rest of the run.
        if (!closed)
        {
            closed = true;
            onCoinStoreClosed?.Invoke();
        }

        base.OnDestroyed();
    }

    private void FillRows()
    {
        if (coinPackButtons.Length < coinPacks.Count)
        {
            LogManager.sharedManager.LogError("CoinStoreScreen: " + coinPackButtons.Length.ToString(CultureInfo.InvariantCulture) + " rows for " + coinPacks.Count.ToString(CultureInfo.InvariantCulture) + " packs");
        }

        var usable = defaultCoinPack.StartsWith(CoinStoreService.SHORT_ID_PREFIX, StringComparison.Ordinal)
            && coinPacks.Any(p => p.coinPackTag.EndsWith(defaultCoinPack, StringComparison.Ordinal));
        var chosen = false;
        for (var i = 0; i < coinPackButtons.Length; i++)
        {
            var button = coinPackButtons[i];
            var row = button.Object.Get<CoinPackButton>();
            if (i >= coinPacks.Count || row == null)
            {
                button.Object.SetActive(i < coinPacks.Count);
                continue;
            }

            var pack = coinPacks[i];
            row.setCoinPackID(pack.coinPackTag);
            // One row only, even when a pack shows in two slots.
            var selected = !chosen && (usable ? pack.coinPackTag.EndsWith(defaultCoinPack, StringComparison.Ordinal) : i == 0);
            row.setIsSelected(selected);
            if (selected)
            {
                chosen = true;
                selectedPackID = pack.coinPackTag;
            }

            var price = "$" + pack.price.ToString(CultureInfo.InvariantCulture);
            if (currency == StoreCurrencyType.PREMIUM_COINS)
            {
                row.setDisplay(Tools.getNumericFormatString(pack.premiumCoins), PremiumPercentText(pack), Tools.getNumericFormatString(pack.totalPremiumCoins), price);
                row.setLook(premium: true, bonus: pack.totalPremiumCoins > pack.premiumCoins);
            }
            else
            {
                row.setDisplay(Tools.getNumericFormatString(pack.coins), PercentText(pack), Tools.getNumericFormatString(pack.totalCoins), price);
                row.setLook(premium: false, bonus: true);
            }

            button.Clicked += onSelect;
        }
    }

    private void BuyPressed(UiButton pressed) => onBuy();

    private void ClosePressed(UiButton pressed) => onClose();
}
