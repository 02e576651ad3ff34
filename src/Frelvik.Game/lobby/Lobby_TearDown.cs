/*
 * Connects the GUI's presses to the lobby's handlers and detaches the lobby from what it listens
 * to when it is disabled or destroyed. The start-up calls subscribeGuiEvents and later
 * subscribeLateGuiEvents; unsubscribeGuiEvents undoes both, guarded by guiSubscribed. OnDisabled
 * lets go of the shared services only, while OnDestroyed also drops the GUI, feature and remaining
 * app handlers and then runs unsubscribeServices again. The repeat is harmless because removing a
 * handler that is not attached does nothing. A handler added at start-up must be removed here by
 * the same method.
 */
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Game.Rewards;
using Frelvik.Game.Services;
using Frelvik.Game.UI.Rating;

namespace Frelvik.Game.Lobbies;

public partial class Lobby
{
    /// <summary>
    /// True from subscribeGuiEvents until unsubscribeGuiEvents. It stays false when the start-up
    /// ended early or found no GUI, and then there is nothing to remove.
    /// </summary>
    private bool guiSubscribed;

    // Steps 9, 16 and 17 of the start-up: every press of the GUI reaches its handler.
    private void subscribeGuiEvents()
    {
        if (lobbyGUI == null)
        {
            return;
        }

        guiSubscribed = true;
        lobbyGUI.OnSocialPlayerCardPress += onSocialPlayerCardButtonPressFromTrail;
        lobbyGUI.OnDealPress += onDealButtonPress;
        lobbyGUI.OnMachinePress += onMachinePress;
        lobbyGUI.OnMachineFavoritePress += onMachineFavoritePress;
        lobbyGUI.OnOpenStore += onOpenCoinStore;
        lobbyGUI.OnOpenPremiumStore += OnOpenPremiumStore;
        // Only a stage with the connect button listens to this press; the removal needs no such
        // check, since taking off an absent handler has no effect.
        if (lobbyStageSettings?.hasFacebookConnect == true)
        {
            lobbyGUI.OnFacebookPress += OnFacebookInsenativePress;
        }

        lobbyGUI.OnCompetitionInfoPress += onCompetitionInfoPressed;
        lobbyGUI.OnCollectPress += collectPressed;
    }

    /// <summary>
    /// Called later in the same start-up pass, after the loyalty, collectors and daily bonus steps.
    /// It leaves guiSubscribed alone and relies on subscribeGuiEvents having set it.
    /// </summary>
    private void subscribeLateGuiEvents()
    {
        if (lobbyGUI == null)
        {
            return;
        }

        lobbyGUI.OnSettingsPress += onSettingsPress;
        lobbyGUI.OnContactUsPress += onContactUsPress;
        lobbyGUI.OnFanPageClick += onFanPagePress;
        lobbyGUI.OnMoreGamesPress += moreGamesPressed;
        lobbyGUI.OnChapterReplace += onChapterReplace;
    }

    /// <summary>
    /// Covers both subscribe methods and also OnPushNotificationGiftLoaded, which OnStart attaches
    /// itself. A press event added to either method needs its line here too.
    /// </summary>
    private void unsubscribeGuiEvents()
    {
        if (lobbyGUI == null || !guiSubscribed)
        {
            return;
        }

        guiSubscribed = false;
        lobbyGUI.OnSocialPlayerCardPress -= onSocialPlayerCardButtonPressFromTrail;
        lobbyGUI.OnDealPress -= onDealButtonPress;
        lobbyGUI.OnMachinePress -= onMachinePress;
        lobbyGUI.OnMachineFavoritePress -= onMachineFavoritePress;
        lobbyGUI.OnOpenStore -= onOpenCoinStore;
        lobbyGUI.OnOpenPremiumStore -= OnOpenPremiumStore;
        lobbyGUI.OnFacebookPress -= OnFacebookInsenativePress;
        lobbyGUI.OnCompetitionInfoPress -= onCompetitionInfoPressed;
        lobbyGUI.OnCollectPress -= collectPressed;
        lobbyGUI.OnSettingsPress -= onSettingsPress;
        lobbyGUI.OnContactUsPress -= onContactUsPress;
        lobbyGUI.OnFanPageClick -= onFanPagePress;
        lobbyGUI.OnMoreGamesPress -= moreGamesPressed;
        lobbyGUI.OnChapterReplace -= onChapterReplace;
        lobbyGUI.OnPushNotificationGiftLoaded -= ShowPushNotificationGiftScreen;
    }

    /// <summary>The lobby stops refreshing the remote settings and lets go of the services it listens to; nothing subscribes again.</summary>
    protected override void OnDisabled()
    {
        if (AppSettingsManager.Slot.ValueOrNull is { } remoteSettings)
        {
            remoteSettings.ShouldUpdate = false;
        }

        LogManager.sharedManager.Log("On Disable");
        unsubscribeServices();
    }

    /// <summary>Every handler the lobby added goes with it.</summary>
    protected override void OnDestroyed()
    {
        // These handlers are not part of unsubscribeServices, so they stay attached while the
        // lobby is merely disabled and go only on destruction.
        if (App is { } app)
        {
            app.onLoadingAnimationComplete -= onLoadingManagerAnimationComplete;
            app.OnInternetConnectionStateChanged -= onInternetConnectionStateChanged;
            app.onStageReplace -= onStageReplace;
        }

        if (DeepLinkGiftManager.Slot.ValueOrNull is { } deepLinks)
        {
            deepLinks.OnReceivedDeepLinkGift -= onReceivedDeepLinkGift;
            deepLinks.HidePushNotificationToast();
        }

        unsubscribeGuiEvents();
        unsubscribeTrail();
        unsubscribeRace();
        unsubscribeMissions();
        unsubscribeLockBoxes();
        // Removed without asking HAS_INBOX_SERVICE, which only decides whether the handler is
        // added.
        InboxService.onPurchase -= onInboxPackPurchase;
        if (Store.BillingManager.Slot.ValueOrNull is { } billing)
        {
            billing.OnPurchaseRecovered -= onPurchaseRecovered;
        }

        // Null when setupDailyBonus returned early, for example for a player below the required
        // level.
        if (m_dailyBonusManager != null)
        {
            m_dailyBonusManager.OnCollect -= onCollectDailyBonus;
            m_dailyBonusManager.OnDisplay -= onDisplayDailyBonusScreen;
        }

        CollectorsManager.onHourlyBonusClaimed -= onCollectorsManagerHourly;
        // Asks for the same flag and manager as setupFeaturedMachines. updateLocksState also hangs
        // on the player's balance event, which is a separate subscription with its own removal in
        // unsubscribeServices.
        if (GameConfig.data?.HAS_FEATURED_MACHINE_FROM_SERVER == true && App?.featuredMachineManager is { } featured)
        {
            featured.onGetFeaturedMachinesSuccess -= onFeaturedMachineUpdated;
            featured.onMachineTimeOut -= updateLocksState;
        }

        unsubscribeServices();
    }

    // What the lobby shares with its disabling: the ad manager, loyalty, the player's balance, the app's
    // collect, gift and sync events, the stage opener and the rating prompt. Safe to run twice.
    private void unsubscribeServices()
    {
        // The slot is read again at this point, so an ad manager that is already gone is simply
        // skipped.
        if (AdManager.Slot.ValueOrNull is { } ads)
        {
            ads.onShowNetworkInterstital -= onShowNetworkInterstital;
            ads.onSalePromoDisplay -= onSalePromoDisplay;
            ads.onInterstitialShow -= OnInterstitalShwon;
            ads.onInterstitialClosed -= OnInterstitialClosed;
            ads.onShowPromotion -= onShowPromotion;
        }

        if (LoyaltyManager.Instance is { } loyalty)
        {
            loyalty.OnTierChanged -= onLoyaltyTierChanged;
            loyalty.OnTierResetPending -= onLoyaltyTierResetPending;
        }

        // The player's event holds a reference to this lobby; left attached, a balance change
        // would still run updateLocksState on it.
        if (player != null)
        {
            player.onBalanceChanged -= updateLocksState;
        }

        // The two collect handlers were added only under HAS_LOBBY, but all four are taken off
        // without a check.
        if (App is { } app)
        {
            app.onCollectChange -= collectChange;
            app.onCoinStoreCollectChange -= onCoinStoreCollectChange;
            app.onSpecialGift -= onSpecialGift;
            app.onSyncedFromServer -= OnSyncFromServer;
        }

        m_stageOpener?.Unsubscribe();
        if (RatingPrompt.Slot.ValueOrNull is { } prompt)
        {
            prompt.onPromptedForRating -= ShowRateWindow;
        }
    }
}
