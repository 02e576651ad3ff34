/*
 * Runs the lobby's start-up as one pass without waiting: OnStart subscribes the lobby to app,
 * billing, inbox, ad, loyalty and GUI events and calls a setup method for each feature in a fixed
 * order. Server replies come back later through callbacks and events, so handlers are generally
 * attached before the request that can raise them. Services reached through a slot are optional: a
 * null one skips its step and the rest goes on, while a missing player ends the pass. OnDisabled
 * and OnDestroyed take the handlers off again, so a new subscription here needs its match there.
 */
using Frelvik.Game.Bonuses;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Lobbies.Featured;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Game.Rewards;
using Frelvik.Game.Services;
using Frelvik.Game.UI.Rating;
using Frelvik.Game.UI.Sound;
using Frelvik.Game.Content;

namespace Frelvik.Game.Lobbies;

public partial class Lobby
{
    public const string LOBBY_LOADED_EVENT = "LOBBY_LOADED_EVENT";

    /// <summary>The lobby's start-up, in its fixed order; nothing here waits, network work ends later in callbacks.</summary>
    protected override void OnStart()
    {
        // Leaves before the first subscription, so a lobby without a player listens to nothing
        // from here. The later teardown still works, since removing a handler that was not added
        // does nothing.
        if (player == null)
        {
            Kernel.Logging.LogManager.sharedManager.LogError("Lobby started without a player");
            return;
        }

        AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(LOBBY_LOADED_EVENT);
        // The handler is attached first and then given the current state through the same method,
        // so a lobby that starts offline reacts at once instead of waiting for the next change.
        if (App is { } app)
        {
            app.OnInternetConnectionStateChanged += onInternetConnectionStateChanged;
            app.GetCurrentInternetConnectionState(onInternetConnectionStateChanged);
        }

        ShowPushNotificationGiftScreen();
        setupTrail();
        setupFrelvikRace();
        setupRace();
        setupDailyMissions();
        setupLockBoxes();
        // Run once by hand after the missions are set up, so the starting amount is handled
        // without waiting for a change.
        onRemainingDailyMissionsAmountChanged();
        setupRatingPrompt();
        if (Store.BillingManager.Slot.ValueOrNull is { } billing)
        {
            billing.OnPurchaseRecovered += onPurchaseRecovered;
        }

        if (GameConfig.data?.HAS_INBOX_SERVICE == true)
        {
            InboxService.onPurchase += onInboxPackPurchase;
        }

        setupTabs();
        if (AppSettingsManager.Slot.ValueOrNull is { } remoteSettings)
        {
            remoteSettings.ShouldUpdate = true;
            remoteSettings.getModifiersFromServer(player);
        }

        subscribeGuiEvents();
        // The same method also answers a featured machine's time-out, and it is called directly
        // further down to set the locks for the starting balance.
        player.onBalanceChanged += updateLocksState;
        if (player.facebookData.didConnectToFB)
        {
            lobbyGUI?.SetActiveFacebookConnectIncenative(false);
        }

        // Attached before initiateCollectUpdate is called below, so a collect state raised from
        // that call on finds both handlers in place.
        if (GameConfig.data?.HAS_LOBBY == true && App is { } collectApp)
        {
            collectApp.onCollectChange += collectChange;
            collectApp.onCoinStoreCollectChange += onCoinStoreCollectChange;
        }

        subscribeAdManager();
        if (lobbyStageSettings?.loadsBannersFromServer == true)
        {
            LobbyBannersHandler.getBannersPath(player);
        }

        setupLoyalty();
        // The GUI extension and the screen parent are set before RequestRewards, so whatever the
        // request leads to finds this lobby's objects already there.
        CollectorsManager.m_GUIExtension = m_GUIExtension;
        CollectorsManager.ScreenParent = Object;
        CollectorsManager.RequestRewards();
        CollectorsManager.onHourlyBonusClaimed += onCollectorsManagerHourly;
        setupDailyBonus();
        subscribeLateGuiEvents();
        if (App is { } giftsApp)
        {
            giftsApp.onSpecialGift += onSpecialGift;
            giftsApp.onSyncedFromServer += OnSyncFromServer;
        }

        // The direct call near the start of this method covers a gift that is already there; this
        // event runs the same method again when one loads later.
        if (lobbyGUI != null)
        {
            lobbyGUI.OnPushNotificationGiftLoaded += ShowPushNotificationGiftScreen;
        }

        App?.setLoadingResourceRequestTag(lobbyTag);
        showDownloadStates();
        if (LobbyMusic != null)
        {
            SoundManager.Slot.ValueOrNull?.crossInBackgroundMusic(LobbyMusic);
        }

        CollectAppEnvironmentExtension.instance.initiateCollectUpdate();
        if (App is { } stagesApp)
        {
            stagesApp.onStageReplace += onStageReplace;
        }

        // Must stay after setupTabs. This call updates the last played version, and setupTabs
        // compares that with the running one: going from 1.0 to 1.1, an earlier update would make
        // the two equal and the popular machines would not be overridden.
        showWhatsNewOnNewVersion();
        setupRaceGui(RACE_CONNECTING);
        updateLocksState();
        if (lobbyStageSettings?.hasBonusCollectIndication == true && !hasSeenCollectIndication() && CollectAppEnvironmentExtension.instance.canCollect())
        {
            lobbyGUI?.showBonusCollectIndiciation(lobbyTag);
        }

        // Comes after subscribeAdManager, so a promotion raised by these two calls reaches
        // onShowPromotion.
        if (AdManager.Slot.ValueOrNull is { } ads)
        {
            ads.endTransition();
            ads.showPromotion(AdManager.DEAL_BUTTON_PLACEMENT);
            ads.showPromotion(AdManager.OPENED_LOBBY_PLACEMENT);
        }

        setupFeaturedMachines();
        // The pending gift and the opening video start only when the first-time walk is not due.
        // The same check keeps the daily bonus and the no-connection handling out of the walk.
        if (!LobbyFirstTimeExperienceManager.ShouldStartFirstTimeCoinMachineExperience())
        {
            DeepLinkGiftManager.Slot.ValueOrNull?.HandlePendingDeepLinkGift();
            offerLobbyOpenVideo();
        }
        else if (DeepLinkGiftManager.Slot.ValueOrNull is { } links)
        {
            // The walk is due: a link arriving now waits for the next start without it.
            links.holdLinks = true;
        }

        if (CollectorsManager.IsEnabled())
        {
            lobbyGUI?.InitCollectorsBetMultiplier(CollectorsManager.GetCurrentBetMultiplier());
        }
    }

    /// <summary>
    /// Joins the tab provider to the race manager and the player's saved preferences, then to the
    /// GUI. Without a provider or a player it returns early and tabProvider is left as it was.
    /// </summary>
    private void setupTabs()
    {
        var host = Object.Get<ITabProviderHost>();
        if (host?.TabProvider is not { } provider || player == null)
        {
            return;
        }

        tabProvider = provider;
        provider.setupTabProvider(raceManager, player.lobbyPlayerPrefrenceData);
        // A version other than the last played one means the first start after an update. The
        // override comes before initializeTabGui, so the GUI receives the provider with it
        // applied.
        if (player.getLastPlayedVersion() != GameConfig.data?.APP_VERSION)
        {
            provider.overridePrefsPopularMachines();
        }

        if (lobbyGUI != null)
        {
            lobbyGUI.initializeTabGui(provider, raceManager);
            if (lobbyGUI.IsNeedFetchMachines)
            {
                // Both callbacks may run long after this method has returned, so they read
                // lobbyGUI again and accept null. Success and failure each report the tabs once
                // more, on top of the report at the end of this method.
                provider.fetchMachines(
                    player,
                    () =>
                    {
                        lobbyGUI?.onTabFetchingRequestComplete();
                        provider.reportTabs();
                    },
                    () =>
                    {
                        lobbyGUI?.onTabFetchingRequestFailed();
                        provider.reportTabs();
                    });
            }
        }

        provider.reportTabs();
    }

    // The rating prompt asks through the lobby's queue, with the build's name in its texts.
    private void setupRatingPrompt()
    {
        if (RatingPrompt.Slot.ValueOrNull is not { } prompt)
        {
            return;
        }

        prompt.onPromptedForRating += ShowRateWindow;
        RatingPromptTexts.Apply(prompt);
    }

    private void subscribeAdManager()
    {
        if (AdManager.Slot.ValueOrNull is not { } ads)
        {
            return;
        }

        ads.onInterstitialShow += OnInterstitalShwon;
        ads.onInterstitialClosed += OnInterstitialClosed;
        ads.onShowNetworkInterstital += onShowNetworkInterstital;
        ads.onSalePromoDisplay += onSalePromoDisplay;
        ads.onShowPromotion += onShowPromotion;
    }

    private void setupLoyalty()
    {
        // Comparing with "!= true" makes a missing config count as loyalty switched off.
        if (GameConfig.data?.LOYALTY_CONFIG.IsEnabled != true || LoyaltyManager.Instance is not { } loyalty)
        {
            return;
        }

        // Handlers first, then the current tier and any waiting reset are read: a reset already
        // pending is queued by the direct call, a later one through the event.
        loyalty.OnTierChanged += onLoyaltyTierChanged;
        loyalty.OnTierResetPending += onLoyaltyTierResetPending;
        m_currentLoyaltyTier = loyalty.GetCurrentTier();
        QueueTierResetScreen(loyalty);
    }

    // A reset the server ordered after the lobby opened (its settings reply came late) is shown too.
    private void onLoyaltyTierResetPending(eLoyaltyTierResetType type)
    {
        if (LoyaltyManager.Instance is { } loyalty)
        {
            QueueTierResetScreen(loyalty);
        }
    }

    // The pending reset's screen, once: not while one is already queued or showing.
    private void QueueTierResetScreen(LoyaltyManager loyalty)
    {
        // The screen's object name is the key for spotting a duplicate, so a reset found here and
        // then announced by the event gives one queued screen. A null screen means there is
        // nothing to show.
        if (loyalty.GetTierResetScreen() is not { } resetScreen || checkScreenExistsInPauseLaunchers(resetScreen.Object.Name))
        {
            return;
        }

        // The launcher hands the screen to this callback, and the loyalty manager fills it in
        // there, not when it is queued.
        addPauseLauncherWithPrefab(resetScreen.Object, screen =>
        {
            if (screen.Object.Get<ILoyaltyTierResetScreen>() is { } created)
            {
                loyalty.InitTierResetScreen(created);
            }
        });
    }

    /// <summary>
    /// Starts the daily bonus only for a stage that has one, a player of the required level and no
    /// first-time walk due. With LevelRequired 5, level 4 returns here and level 5 goes on.
    /// </summary>
    private void setupDailyBonus()
    {
        var config = lobbyStageSettings?.dailyBonusConfig;
        if (config is not { HasDailyBonus: true } || player == null || player.getLevel() < config.LevelRequired
            || LobbyFirstTimeExperienceManager.ShouldStartFirstTimeCoinMachineExperience())
        {
            return;
        }

        // With loyalty off or its manager missing, the multiplier is 1, which leaves the reward
        // unscaled.
        var multiplier = GameConfig.data?.LOYALTY_CONFIG.IsEnabled == true && LoyaltyManager.Instance is { } loyalty ? loyalty.GetRewardMultiplier(eLoyaltyBenefitType.DAILY_BONUS) : 1f;
        var manager = new DailyBonusManager(lobbyGUI, player, lobbyTag, config.RelatedStageName, multiplier);
        m_dailyBonusManager = manager;
        // Attached before either branch below, so a collect or display that follows from them is
        // heard.
        manager.OnCollect += onCollectDailyBonus;
        manager.OnDisplay += onDisplayDailyBonusScreen;
        // Under server control the manager takes over and this method shows nothing itself.
        // Otherwise the days come from the local count, and when that gives none,
        // m_ConcurrentDaysPlayed keeps its value and no bonus is shown.
        if (config.HasServerControl)
        {
            manager.HandleServerValidation();
        }
        else if (manager.TryToGetConcurrentDaysPlayed(out var days))
        {
            m_ConcurrentDaysPlayed = days;
            manager.UpdateDailyBonusData(days);
            showDailyBonus();
        }
    }

    // Only a stage's own download shows on its tiles: it ends in the stage's completion, which
    // clears them. A bundle fetched on its own (a preload, streaming content) ends with no stage
    // completion, and a tile marked by it would ignore every press; a press there joins the fetch.
    private void showDownloadStates()
    {
        var bundles = AssetBundleManager.Slot.ValueOrNull;
        foreach (var requirements in STAGES_REQUIREMENTS)
        {
            // Written for each listed stage, false included, so a mark that no longer holds is
            // cleared. Without a bundle manager the comparison gives false.
            lobbyGUI?.setStageDownloadStatus(requirements.stageName, bundles?.isStageDownloadUnderWay(requirements.stageName) == true);
        }
    }

    private void showWhatsNewOnNewVersion()
    {
        if (player == null || player.getLastPlayedVersion() == GameConfig.data?.APP_VERSION)
        {
            return;
        }

        if (lobbyStageSettings?.hasWhatsNewScreen == true)
        {
            displayWhatsNewScreen();
        }

        // Done even when the stage has no such screen, so the next start with the same version
        // returns at the check above.
        player.updateLastPlayedVersion();
    }

    private void setupFeaturedMachines()
    {
        if (GameConfig.data?.HAS_FEATURED_MACHINE_FROM_SERVER != true || App?.featuredMachineManager is not { } featured || player == null)
        {
            return;
        }

        featured.onGetFeaturedMachinesSuccess += onFeaturedMachineUpdated;
        featured.onMachineTimeOut += updateLocksState;
        featured.getFeaturedMachineFromServer(player);
        // Machines already unlocked are shown now instead of waiting for the server; the success
        // event can run the same handler again when the reply comes.
        if (featured.unlockedMachines.Count > 0)
        {
            onFeaturedMachineUpdated();
        }
    }

    /// <summary>
    /// Called once at start-up and then on each change. The bonus loader receives every state,
    /// while the no-connection mechanism runs only for a state other than Connected, with a player
    /// and outside the first-time walk.
    /// </summary>
    private void onInternetConnectionStateChanged(eInternetConnectionState state)
    {
        // Back online, the bonus games whose download was lost load again (when the lobby asked for it).
        if (BonusSelectionScreenConfiguration.Slot.ValueOrNull is { HasBonusSelectionScreen: true })
        {
            BonusesLoaderManager.Slot.ValueOrNull?.OnInternetConnectionStateChanged(state);
        }

        if (state != eInternetConnectionState.Connected && player != null && !LobbyFirstTimeExperienceManager.ShouldStartFirstTimeCoinMachineExperience())
        {
            App?.RunNoInternetConnectionMechanism(lobbyTag);
        }
    }
}
