using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Services;
using Frelvik.Game.Services.Promotions;
using Frelvik.Game.Store;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;

namespace Frelvik.Game.Lobbies;

public partial class Lobby
{
    public const string PROMOTION_ALREADY_OPEN_WARNING = "Lobby: Promotion already open, will not open another one";
    public const string SLIDER_PACK_REFUSED_WARNING = "Lobby: lobby does not support instantiation of slider pack promotions";
    public const string SALE_PROMO_SCREEN = "SalePromoScreen";
    public const string INTERSTITIAL_SCREEN = "InterstitialScreen";

    /// <summary>Set by the deal button; the next "Deal Button" promotion takes it.</summary>
    public bool m_didClickOnDealButton { get; private set; }

    /// <summary>
    /// True for the main lobby, the stage a login opens: only it shows promotions. (The build's
    /// first bundle is the login stage itself, so it is not what the lobby compares with.)
    /// </summary>
    public bool isMainLobby => App is { } app && !string.IsNullOrEmpty(getStageName()) && getStageName() == app.loginStageName;

    /// <summary>
    /// A promotion for a placement, in the main lobby only. At "Deal Button" it goes on only after a
    /// press of the deal button or for a deal the ad manager shows for the first time; a promotion
    /// while another promotion screen is up is dropped; the rest are queued, and the screen's action
    /// is wired by the record's kind.
    /// </summary>
    private void onShowPromotion(object? promotion, string placement)
    {
        if (!isMainLobby)
        {
            return;
        }

        if (promotion is not IPromotionData data)
        {
            LogManager.sharedManager.LogError("Lobby: a promotion for " + placement + " carries no promotion record");
            return;
        }

        if (placement == AdManager.DEAL_BUTTON_PLACEMENT)
        {
            var goesOn = (data is SinglePackDealData deal && handleDealPromo(deal)) || m_didClickOnDealButton;
            m_didClickOnDealButton = false;
            if (!goesOn)
            {
                return;
            }
        }

        if (data is InformationPromotionData information)
        {
            information.OpenStore = onOpenCoinStore;
        }

        if (openWindows.Contains(PROMOTION_OPEN_STRING))
        {
            LogManager.sharedManager.LogWarnning(PROMOTION_ALREADY_OPEN_WARNING);
            return;
        }

        if (data.promotionType == AdManager.SLIDER_PACK_PROMOTION)
        {
            LogManager.sharedManager.LogWarnning(SLIDER_PACK_REFUSED_WARNING);
            return;
        }

        var launcher = addPauseLauncher(data.prefabName, screen => setupPromotionScreen(screen, data, placement), lobbyTag);
        launcher.onScreenLauncherClose += () => openWindows.Remove(PROMOTION_OPEN_STRING);
    }

    /// <summary>The deal button: the deal screen opens whatever deals were shown before.</summary>
    public void onDealButtonPress()
    {
        m_didClickOnDealButton = true;
        onShowPromotion(AdManager.Slot.ValueOrNull?.dealPackData, AdManager.DEAL_BUTTON_PLACEMENT);
    }

    /// <summary>
    /// A deal arriving at "Deal Button": false after a press (the press opens it). Otherwise the deal
    /// button is shown, and the screen opens only the first time the sale id comes in the run.
    /// </summary>
    public bool handleDealPromo(SinglePackDealData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (m_didClickOnDealButton)
        {
            return false;
        }

        try
        {
            lobbyGUI?.DisplayDealButton(data);
        }
        catch (NotImplementedException e)
        {
            LogManager.sharedManager.LogError("deal: " + e.Message);
        }

        return AdManager.Slot.ValueOrNull?.ShouldDisplayDealPromotion(data.saleId) ?? false;
    }

    /// <summary>The e-mail promotion's prize as the server granted it: coins and premium coins credited together and shown.</summary>
    public void onEmailPromotionScreen(long coins, long premiumCoins)
    {
        SoundManager.Slot.ValueOrNull?.playEffect(ToolkitSounds.COLLECT, lobbyTag);
        creditReward(coins, premiumCoins, "e-mail promotion");
    }

    /// <summary>The daily sale promotion: its screen is queued; it counts as an open window until it closes.</summary>
    private void onSalePromoDisplay(object? texture)
    {
        var launcher = addPauseLauncher(SALE_PROMO_SCREEN, created =>
        {
            LogManager.sharedManager.Log("on Sale Promo Display Lobby");
            openWindows.Add(SALE_PROMO_OPEN_STRING);
            AnalyticsManager.Slot.ValueOrNull?.reportEvent("Opened Sale Promo", null);
            if (created.Object.GetInChildren<SalePromoScreen>() is not { } sale)
            {
                LogManager.sharedManager.LogError("Lobby: the " + SALE_PROMO_SCREEN + " template has no sale popup");
                return;
            }

            sale.loadImage(texture as Platform.Images.Picture);
            sale.canStoreBeDisplayed = () => CoinStoreManager.Slot.ValueOrNull?.canStoreBeDsiplayed == true;
            sale.onSalePromoBuy += onSalePromoBuy;
        }, lobbyTag);
        launcher.onScreenLauncherClose += () => openWindows.Remove(SALE_PROMO_OPEN_STRING);
    }

    // The sale popup's buy: the coin store opens, or, when it is open already, the popup closes.
    private void onSalePromoBuy(SalePromoScreen sale)
    {
        if (CoinStoreManager.Slot.ValueOrNull?.isCoinStoreOpen == true)
        {
            LogManager.sharedManager.LogError("Trying to open coin store from promo: coin store already open");
            sale.onClose();
            return;
        }

        onOpenCoinStore();
        sale.onClose();
    }

    /// <summary>
    /// A house interstitial: its screen joins the lobby's queue with the ad's picture, so it never
    /// opens over another popup; its showing is reported and the ad manager hears it open and close.
    /// </summary>
    private void onShowNetworkInterstital(object? texture, object? interstitial)
    {
        var ads = AdManager.Slot.ValueOrNull;
        var data = interstitial as InterstitialData;
        var closesItself = false;
        var launcher = addPauseLauncher(INTERSTITIAL_SCREEN, created =>
        {
            if (created.Object.GetInChildren<InterstitialScreen>() is { } screen)
            {
                closesItself = true;
                screen.loadInterstitial(texture, data, player);
                screen.OnClose = () => ads?.RaiseInterstitial(false);
            }
            else
            {
                LogManager.sharedManager.LogError("Lobby: the " + INTERSTITIAL_SCREEN + " template has no interstitial screen");
            }

            InterstitialManager.reportInterstitialShown(player, data?.placement ?? string.Empty, InterstitialManager.InterstitialSource.KORVANE);
            ads?.RaiseInterstitial(true);
        }, lobbyTag);
        launcher.onScreenLauncherClose += () =>
        {
            if (!closesItself)
            {
                ads?.RaiseInterstitial(false);
            }
        };
    }

    private void setupPromotionScreen(Screen created, IPromotionData data, string placement)
    {
        openWindows.Add(PROMOTION_OPEN_STRING);
        if (created.Object.Get<IPromotionScreen>() is not { } screen)
        {
            LogManager.sharedManager.LogError("Lobby: the promotion screen " + data.prefabName + " has no promotion screen; it opens without its action");
            return;
        }

        switch (screen)
        {
            case URLPromotionScreen link:
                link.onPress += Tools.openUrl;
                break;
            case EmailPromotionScreen email:
                email.syncPlayerPrefs = () => App?.syncPlayerPrefs();
                email.onSubmittedEmail += onEmailPromotionScreen;
                break;
            case InboxPromotionScreen inbox:
                inbox.onInboxClicked += () => m_LobbyExtension?.OnInboxClicked();
                break;
            case InformationPromotionScreen:
                break;
            case FacebookPromotionScreen facebook:
                facebook.syncPlayerPrefs = () => App?.syncPlayerPrefs();
                facebook.onFacebookConnectDone = onFacebookConnectFBPromotionScreen;
                break;
            case Promotions.MachinePromoScreen promo:
                promo.passRemoveScreensAction(() => onMachinePromoPlay(promo));
                break;
            case Store.Screens.SinglePackScreen deal:
                deal.onPurchase += (pack, reciept, saleId) => onPurchaseSinglePackScreen(pack, reciept, placement, saleId, deal.GrantBenefitsOnPurchase);
                break;
            default:
                LogManager.sharedManager.Log("Lobby: the " + data.promotionType + " promotion's action comes with its own screen");
                break;
        }

        PromotionScreenSetup.Show(screen, data, placement, player);
    }

    // A machine promotion's Play: the queued screens marked for leaving are cancelled, and the missions' payload goes with the promoted machine.
    private void onMachinePromoPlay(Promotions.MachinePromoScreen promo)
    {
        removeScreensFromPauseLauncherOnTransition();
        if (m_DailyMissionsStageData != null && promo.MachineToOpen != Promotions.MachinePromoScreen.NONE)
        {
            App?.setPendingStageData(promo.MachineToOpen, m_DailyMissionsStageData);
        }
    }

    // A reward of a promotion or a connect: coins and premium coins in one settings-store transaction, then shown.
    private bool creditReward(long coins, long premiumCoins, string what)
    {
        if (player is not { } owner)
        {
            LogManager.sharedManager.LogError(what + ": no player to credit");
            return false;
        }

        try
        {
            Players.Record.PlayerCommit.Run(owner, () =>
            {
                owner.addBalance(Math.Max(0, coins));
                owner.addPremiumBalance(Math.Max(0, premiumCoins));
            });
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            LogManager.sharedManager.LogError(what + ": the reward could not be credited (" + error.Message + ")");
            return false;
        }

        setBalances();
        return true;
    }
}
