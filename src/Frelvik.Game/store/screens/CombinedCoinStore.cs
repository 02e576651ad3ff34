using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Store.Screens;

/// <summary>
/// The combined store: a coins tab (<see cref="CombinedCoinStoreHorizontal"/>) and a premium-coins tab
/// (<see cref="CombinedStoreOneClick"/>), opened on the tab of the asked currency. The premium tab is
/// there only when the store's images hold its background ("premiumbackgroundImage"); without it the
/// premium tab button is hidden and a premium request opens the coins tab. Each tab's purchases are
/// forwarded to <see cref="AbstractCoinStoreScreen.onStorePurchase"/>. Loop thread only.
/// </summary>
public sealed partial class CombinedCoinStore : AbstractCoinStoreScreen, IBackButtonListener
{
    /// <summary>Which tab is open.</summary>
    public enum TABState
    {
        UNSET = 0,
        ONECLICK = 1,
        HORIZONTAL = 2,
    }

    private bool closed;

    /// <summary>The coins tab's object, with its <see cref="CombinedCoinStoreHorizontal"/>.</summary>
    public SceneObject? HorizontalOffers { get; set; }

    /// <summary>The premium tab's object, with its <see cref="CombinedStoreOneClick"/>.</summary>
    public SceneObject? OneClickOffers { get; set; }

    public string resourceRequestTag { get; private set; } = string.Empty;

    public TABState currentState { get; private set; } = TABState.UNSET;

    public UiButton? oneClickStoreTabButton { get; set; }

    public UiButton? horizontalStoreTabButton { get; set; }

    /// <summary>Shown while the coins tab is open (the lit face of its tab button).</summary>
    public SceneObject? horizontalTabLit { get; set; }

    /// <summary>Shown while the premium tab is open.</summary>
    public SceneObject? oneClickTabLit { get; set; }

    public UiButton? closeButton { get; set; }

    /// <summary>The panel of the open tab.</summary>
    public ICoinStoreScreen? currentStore { get; private set; }

    public Screen? myScreen { get; private set; }

    /// <summary>Run when the player switches to the coins tab.</summary>
    public Action? onTabClickHorizontal { get; private set; }

    /// <summary>Run when the player switches to the premium tab; none without a premium tab.</summary>
    public Action? onTabClickOneClick { get; private set; }

    public override CoinStoreType type => CoinStoreType.COMBINED_STORE;

    public override Vector3 PurchasedItemPosition => currentStore?.PurchasedItemPosition ?? Vector3.Zero;

    /// <summary>
    /// Makes the store from the template the build's store configuration names, under <paramref name="parent"/>,
    /// sets up its tabs from the loaded images and opens the coins tab for <see cref="StoreCurrencyType.COINS"/>,
    /// else the premium tab (the coins tab when there is none). None when the template is missing.
    /// </summary>
    public static CombinedCoinStore? Create(string resourceRequestTag, SceneObject? parent, IReadOnlyDictionary<string, Picture> displayOptions, StoreCurrencyType currencyType)
    {
        ArgumentNullException.ThrowIfNull(displayOptions);
        var name = GameConfig.data?.COIN_STORE_CONFIGURATION.coinStorePrefabName ?? CoinStoreConfiguration.DEFAULT_PREFAB_NAME;
        var template = ResourceManager.sharedManager.LoadPrefab(name, resourceRequestTag ?? string.Empty);
        var instance = template == null ? null : Engine.Current.Instantiate(template, parent);
        var store = instance?.GetInChildren<CombinedCoinStore>();
        if (instance == null || store == null)
        {
            LogManager.sharedManager.LogError("CombinedCoinStore: no store template " + name);
            instance?.Destroy();
            return null;
        }

        store.resourceRequestTag = resourceRequestTag ?? string.Empty;
        store.Construct(displayOptions);
        store.ChangeState(currencyType == StoreCurrencyType.COINS ? TABState.HORIZONTAL : TABState.ONECLICK);
        return store;
    }

    /// <summary>Sets up the coins tab, the premium tab when its background is loaded, the tab buttons and the close button.</summary>
    public void Construct(IReadOnlyDictionary<string, Picture> displayOptions)
    {
        ArgumentNullException.ThrowIfNull(displayOptions);
        myScreen = Object.Get<Screen>();
        displayOptions.TryGetValue(CoinStoreManager.BACKGROUND_IMAGE, out var background);
        displayOptions.TryGetValue(CoinStoreManager.SELECTOR_IMAGE, out var selector);
        if (HorizontalOffers?.Get<CombinedCoinStoreHorizontal>() is { } coins)
        {
            coins.Construct(resourceRequestTag, background, selector, displayOptions, myScreen);
            coins.onStorePurchase = (pack, reciept) => onStorePurchase?.Invoke(pack, reciept);
            onTabClickHorizontal = coins.onTabClick;
        }

        var premium = OneClickOffers?.Get<CombinedStoreOneClick>();
        if (premium != null && displayOptions.TryGetValue(CoinStoreManager.PREMIUM_BACKGROUND_IMAGE, out var premiumBackground))
        {
            premium.Construct(resourceRequestTag, premiumBackground, displayOptions, myScreen);
            premium.onStorePurchase = (pack, reciept) => onStorePurchase?.Invoke(pack, reciept);
            onTabClickOneClick = premium.onTabClick;
        }

        oneClickStoreTabButton?.Object.SetActive(onTabClickOneClick != null);
        oneClickStoreTabButton?.Clicked += OneClickTabPressed;
        horizontalStoreTabButton?.Clicked += HorizontalTabPressed;
        closeButton?.Clicked += ClosePressed;
    }

    /// <summary>
    /// Opens a tab: nothing when it is already open; the premium tab falls back to the coins tab when there
    /// is none. A switch (not the first opening) runs the new tab's action: its texts afresh and its reveal.
    /// </summary>
    public void ChangeState(TABState newState)
    {
        if (newState == TABState.ONECLICK && onTabClickOneClick == null)
        {
            newState = TABState.HORIZONTAL;
        }

        if (newState == currentState || newState == TABState.UNSET)
        {
            return;
        }

        var premium = newState == TABState.ONECLICK;
        HorizontalOffers?.SetActive(!premium);
        OneClickOffers?.SetActive(premium);
        horizontalTabLit?.SetActive(!premium);
        oneClickTabLit?.SetActive(premium);
        currentStore = premium ? OneClickOffers?.Get<CombinedStoreOneClick>() : HorizontalOffers?.Get<CombinedCoinStoreHorizontal>();
        if (currentState != TABState.UNSET)
        {
            (premium ? onTabClickOneClick : onTabClickHorizontal)?.Invoke();
        }

        currentState = newState;
    }

    /// <summary>Closes the store with its close animation; the close handlers hear it when that has finished.</summary>
    public void onClose()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        if (myScreen == null)
        {
            onCoinStoreClosed?.Invoke();
            return;
        }

        var handlers = onCoinStoreClosed;
        myScreen.Close(() => handlers?.Invoke());
    }

    public void onBackButtonPress() => onClose();

    protected override void OnDestroyed()
    {
        oneClickStoreTabButton?.Clicked -= OneClickTabPressed;
        horizontalStoreTabButton?.Clicked -= HorizontalTabPressed;
        closeButton?.Clicked -= ClosePressed;

        // A store that goes with its stage was never closed: its close handlers still hear it.
        if (!closed)
        {
            closed = true;
            onCoinStoreClosed?.Invoke();
        }

        base.OnDestroyed();
    }

    private void OneClickTabPressed(UiButton pressed) => ChangeState(TABState.ONECLICK);

    private void HorizontalTabPressed(UiButton pressed) => ChangeState(TABState.HORIZONTAL);

    private void ClosePressed(UiButton pressed) => onClose();
}
