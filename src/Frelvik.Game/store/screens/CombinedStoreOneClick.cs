using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Services;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Images;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Store.Screens;

/// <summary>
/// The premium tab of the combined store: the catalogue's premium packs, one card each; a tap buys it.
/// A discounted pack's amount counts up to its discounted total when the tab is shown. Its purchases go
/// to <see cref="AbstractCoinStoreScreen.onStorePurchase"/>, which the combined store forwards. Loop thread only.
/// </summary>
public sealed class CombinedStoreOneClick : AbstractCoinStoreScreen
{
    public const string BUY_PRESSED_EVENT = "Buy Pressed From One Click Coin Store";
    public const string BUY_PRESS_EVENT = "COIN_STORE_BUY_PRESS";
    public const string BUY_SOURCE = "combinedStoreOneClick";

    private Vector3 m_purchasedItemPosition;
    private Screen? m_Screen;

    /// <summary>One per premium pack, each with a <see cref="OneClickCoinPackButton"/>.</summary>
    public UiButton[] coinPackButtons { get; set; } = [];

    public List<CoinPackData> coinPacks { get; set; } = [];

    /// <summary>Draws the downloaded premium background; hidden until one is given.</summary>
    public SpriteView? background { get; set; }

    /// <summary>A picture every card shows in place of its art; none keeps the art.</summary>
    public Picture? coinTexture { get; set; }

    public IReadOnlyDictionary<string, Picture> displayOptions { get; private set; } = new Dictionary<string, Picture>();

    public string resourceRequestTag { get; private set; } = string.Empty;

    public override Vector3 PurchasedItemPosition => m_purchasedItemPosition;

    /// <summary>Takes the catalogue's premium packs, the tag, the images and the premium background; the reveal follows the screen's slide-in.</summary>
    public void Construct(string tag, Picture? backgroundTexture, IReadOnlyDictionary<string, Picture> options, Screen? screen)
    {
        coinPacks = CoinStoreManager.instance.getPremiumCoinPacks();
        displayOptions = options ?? new Dictionary<string, Picture>();
        resourceRequestTag = tag ?? string.Empty;
        if (backgroundTexture != null && background != null)
        {
            StorePictures.Show(background, backgroundTexture, background.Size, new Vector2(0.5f, 0.5f), fill: true);
        }

        m_Screen = screen;
        m_Screen?.onFinishSlideIn += onScreenAnimationFinish;
    }

    /// <summary>The tab was switched to: the amounts are written afresh and the reveal plays again.</summary>
    public void onTabClick()
    {
        updateCoinPackDisplays();
        onScreenAnimationFinish();
    }

    /// <summary>Every shown card's amount: the pack's premium coins (a discount's extra comes with the reveal).</summary>
    public void updateCoinPackDisplays() => ForEachShown((card, pack, _) => card.setDisplay(Tools.getNumericFormatString(pack.premiumCoins)));

    /// <summary>Each discounted pack's amount counts up to its discounted total.</summary>
    public void onScreenAnimationFinish()
    {
        if (!IsAlive || !Object.ActiveInHierarchy)
        {
            return;
        }

        ForEachShown((card, pack, button) =>
        {
            if (pack.premiumCoinsDiscountPercent != 0 && button.Object.ActiveInHierarchy)
            {
                StartRoutine(card.updatePremiumAmountAnimation(Tools.getNumericFormatString(pack.totalPremiumCoins)));
            }
        });
    }

    /// <summary>Buys the tapped card's pack; its delivery reports the pack from that card.</summary>
    public void onBuy(UiButton sender)
    {
        ArgumentNullException.ThrowIfNull(sender);
        if (sender.Object.Get<OneClickCoinPackButton>() is not { } card)
        {
            return;
        }

        var at = sender.Object.Position;
        var packID = card.coinPackID;
        StoreShownPacks.Buy(coinPacks, packID, resourceRequestTag, nameof(CombinedStoreOneClick), (purchased, reciept) => onItemPurchased(purchased, reciept, at));
        KeyValuePair<string, string?>[] parameters = [new("packID", packID), new("source", BUY_SOURCE)];
        AnalyticsManager.Slot.ValueOrNull?.reportEvent(BUY_PRESSED_EVENT, parameters);
        AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(BUY_PRESS_EVENT, parameters);
    }

    /// <summary>The store delivered <paramref name="purchasedItemId"/>: its shown pack goes to the purchase handler; a product not shown is left to the billing's recovery.</summary>
    public void onItemPurchased(string purchasedItemId, string reciept, Vector3 purchasedItemPosition)
    {
        if (StoreShownPacks.Delivered(coinPacks, purchasedItemId, nameof(CombinedStoreOneClick)) is not { } pack)
        {
            return;
        }

        m_purchasedItemPosition = purchasedItemPosition;
        onStorePurchase?.Invoke(pack, reciept);
    }

    protected override void OnStart()
    {
        type = CoinStoreType.ONE_CLICK_COIN_STORE;
        for (var i = 0; i < coinPackButtons.Length; i++)
        {
            var button = coinPackButtons[i];
            var shown = i < coinPacks.Count;
            button.Object.SetActive(shown);
            if (!shown || button.Object.Get<OneClickCoinPackButton>() is not { } card)
            {
                continue;
            }

            var pack = coinPacks[i];
            if (card.saleDisplayIndicator != null && pack.DisplayProperties.FirstOrDefault(displayOptions.ContainsKey) is { } option)
            {
                card.setSaleDisplaySprite(displayOptions[option]);
            }

            card.setCoinPackID(pack.coinPackTag);
            card.SetDollars(pack.price);
            card.setImage(coinTexture);
            button.Clicked += onBuy;
        }

        updateCoinPackDisplays();
    }

    protected override void OnDestroyed()
    {
        m_Screen?.onFinishSlideIn -= onScreenAnimationFinish;
        foreach (var button in coinPackButtons)
        {
            button.Clicked -= onBuy;
        }

        base.OnDestroyed();
    }

    private void ForEachShown(Action<OneClickCoinPackButton, CoinPackData, UiButton> apply)
    {
        for (var i = 0; i < coinPackButtons.Length && i < coinPacks.Count; i++)
        {
            if (coinPackButtons[i].Object.Get<OneClickCoinPackButton>() is { } card)
            {
                apply(card, coinPacks[i], coinPackButtons[i]);
            }
        }
    }
}
