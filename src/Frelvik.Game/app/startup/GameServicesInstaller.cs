using Frelvik.Game.App.Configuration;
using Frelvik.Game.App.Content;
using Frelvik.Game.App.Network;
using Frelvik.Game.Bonuses;
using Frelvik.Game.Content;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Features.BoardGames.LuckyCall;
using Frelvik.Game.Features.Collect.SideBar.Themes;
using Frelvik.Game.Features.Collect.TimedChallenges.Themes;
using Frelvik.Game.Features.Respins.ConstReels;
using Frelvik.Game.Features.Respins.ConstReels.SelectByItem;
using Frelvik.Game.Features.Respins.SecondStrike;
using Frelvik.Game.Features.Respins.Tornado.Themes;
using Frelvik.Game.Features.SymbolsToWild;
using Frelvik.Game.Features.ThemedBars.HotRoad.Themes;
using Frelvik.Game.Features.Wilds.Chess;
using Frelvik.Game.Features.Wilds.Consecutive;
using Frelvik.Game.Features.Wilds.DragonChili;
using Frelvik.Game.Features.Wilds.Jumping;
using Frelvik.Game.Features.Wilds.Multiplier;
using Frelvik.Game.Features.Wilds.RaccoonHood;
using Frelvik.Game.Features.Wilds.WildPath;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.Machines.Screens.Scatter.HotRoad;
using Frelvik.Game.PlayerScreens;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Rewards;
using Frelvik.Game.Services;
using Frelvik.Game.Social;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Purchasing;
using Frelvik.Game.Themes.LineWins;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Game.UI.Rating;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Ads;
using Frelvik.Platform.Analytics;
using Frelvik.Platform.Facebook;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Net;
using Frelvik.Platform.Notifications;
using Frelvik.Platform.Purchasing;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.App.Startup;

/// <summary>
/// The one place the game's single instances are installed and emptied. <see cref="InstallAll"/>
/// empties every slot and installs a fresh instance of each service a run owns, in order, so a second
/// start in one process begins clean; <see cref="InstallStartupManagers"/> installs the three the
/// start-up makes at its own step; <see cref="ResetAll"/> empties everything at shut-down. The
/// components that exist once per scene (the build configuration, the app root, the loyalty manager,
/// the push helper, the sign-in manager, the timer manager) install themselves in their slots when
/// created, so the reset reaches them too. Loop thread only.
/// </summary>
public static class GameServicesInstaller
{
    /// <summary>
    /// Installs the run's services over <paramref name="engine"/>: the log manager, the settings store,
    /// the settings holder (posting to <paramref name="serverAddress"/>, null offline), the server
    /// connection, the device, the toolkit's managers, content, the stand-ins and the analytics
    /// (<paramref name="analytics"/>, or a new one). Without a <paramref name="cacheFolder"/> only the
    /// built-in content is available and no picture cache is kept. A new server token is written to
    /// <paramref name="identityFile"/> (when given) before the store. In-app purchases go to
    /// <paramref name="purchases"/> (none: buying is not possible). The outside analytics services speak
    /// to the SDKs of <paramref name="outsideAnalytics"/> (none: they do nothing). Pushes and the device's
    /// notifications go to <paramref name="notifications"/> (none: no push SDK, and a notification centre
    /// that only records, its schedule in memory). The Facebook wrapper speaks to
    /// <paramref name="facebook"/> (none: Facebook is never reached). The analytics turns
    /// error logs and unhandled exceptions into error reports until <see cref="ResetAll"/>. Returns the installed log manager.
    /// </summary>
    public static LogManager InstallAll(
        Engine engine,
        ISettingsStore store,
        IHttpTransport transport,
        string? serverAddress,
        DeviceInfo device,
        string? cacheFolder = null,
        AnalyticsManager? analytics = null,
        InstallIdentityFile? identityFile = null,
        IStorePlatform? purchases = null,
        OutsideAnalytics? outsideAnalytics = null,
        PlatformNotifications? notifications = null,
        IFacebookSdk? facebook = null,
        AdSdks? ads = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(transport);
        ArgumentNullException.ThrowIfNull(device);
        ResetAll();
        Purchaser.Platform.Install(purchases);
        var log = LogManager.Over(engine);
        LogManager.Slot.Install(log);
        PlayerPreferencesWriter.Install(store, engine.Log);
        AppSettingsManager.Slot.Install(new AppSettingsManager(serverAddress));
        ServerConnection.Slot.Install(new ServerConnection(transport, new ServerIdentity(store, transport, identityFile, device.UniqueIdentifier)));
        DeviceInfo.Slot.Install(device);
        var reports = analytics ?? new AnalyticsManager();
        AnalyticsManager.Slot.Install(reports);
        reports.RegisterErrorHooks(log, unhandledExceptions: true);
        FirebaseAnalyticsManager.Sdk.Install(outsideAnalytics?.Firebase);
        FirebaseHelper.State.Install(new FirebaseHelper.Readiness());
        InstallNotifications(engine, notifications);
        PauseManager.Slot.Install(new PauseManager(engine));
        ScreenManager.Slot.Install(new ScreenManager());
        MinimizedScreenManager.Slot.Install(new MinimizedScreenManager());
        DialogManager.Slot.Install(new DialogManager());
        SoundManager.Slot.Install(SoundManager.Create(engine));
        LoadingManager.Slot.Install(new LoadingManager());
        InstallContent(engine, transport, cacheFolder);
        MachineTemplates.Register(engine);
        SymbolsToWildTemplates.Register(engine);
        SecondStrikeTemplates.Register(engine);
        TimedChallengeTemplates.Register(engine);
        WildMultiplierTemplates.Register(engine);
        FrogHopTemplates.Register(engine);
        ConsecutiveWinsTemplates.Register(engine);
        ChiliDragonsTemplates.Register(engine);
        RaccoonHoodTemplates.Register(engine);
        DragonSetsTemplates.Register(engine);
        SelectConstReelByItemTemplates.Register(engine);
        WildPathTemplates.Register(engine, "fv_compassquest");
        WildChessTemplates.Register(engine, "fv_knightsquest");
        TornadoTemplates.Register(engine);
        ThemeBarTemplates.Register(engine);
        HotRoadTemplates.Register(engine);
        HotRoadRaceTemplates.Register(engine);
        PlayerPreferencesSyncer.Slot.Install(new PlayerPreferencesSyncer());
        InstallStandIns(engine, store, outsideAnalytics?.Adjust, facebook, ads);
        OneSignalHelper.ClearListeners();
        InboxService.ClearListeners();
        InstallPorts(reports);
        return log;
    }

    /// <summary>The mute switch's owner (on <paramref name="engine"/>), the billing and the app-quit flag, which the start-up makes at its own step.</summary>
    public static void InstallStartupManagers(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        GameSettingsManager.Slot.Install(new GameSettingsManager(engine));
        var billing = new BillingManager { Catalogue = new CoinStoreBillingCatalogue() };
        BillingManager.Slot.Install(billing);
        CoinStoreBilling.Slot.Install(new BillingStorePort(billing));
        AppStateManager.Slot.Install(new SceneObject(AppStateManager.OBJECT_NAME).Add<AppStateManager>());
    }

    /// <summary>Empties every slot and forgets the app-quit flag and the push-gift and inbox listeners (the host at shut-down).</summary>
    public static void ResetAll()
    {
        AnalyticsManager.Slot.ValueOrNull?.UnregisterErrorHooks();
        GameServices.ResetAll();
        GameSpinReports.Unsubscribe();
        AppStateManager.Reset();
        OneSignalHelper.ClearListeners();
        AllowNotificationServiceManager.ResetRun();
        InboxService.ClearListeners();
    }

    private static void InstallNotifications(Engine engine, PlatformNotifications? notifications)
    {
        OneSignalHelper.Sdk.Install(notifications?.Push);
        var center = notifications?.Local;
        if (center is null)
        {
            center = new LocalNotificationCenter(new RecordingNotificationDisplay(), engine.WallClock, null, engine.Log);
            center.Attach(engine);
        }

        NotificationManager.Center.Install(center);
        NotificationManager.Reset();
        ICollectReminderPushes.Slot.Install(new OneSignalCollectReminders());
    }

    private static void InstallContent(Engine engine, IHttpTransport transport, string? cacheFolder)
    {
        var resources = new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources"), cacheFolder == null ? null : Path.Combine(cacheFolder, GameBootstrap.MEDIA_FOLDER))
        {
            Catalog = ContentKinds.Catalog(),
            GraphCatalog = GraphKinds.Catalog(),
            BuiltInSounds = AudioService.Of(engine).Clips,
        };
        ResourceManager.Slot.Install(resources);
        LocalizationManager.Slot.Install(LocalizationManager.FromFolder(Path.Combine(AppContext.BaseDirectory, "resources", "localization")));
        engine.AddSystem(FramePhase.Update, resources);
        GameFonts.Register(Frelvik.Platform.Text.FontLibrary.Shared, engine.Log);
        resources.setDeviceLanguage();
        CachingManager.Slot.Install(cacheFolder == null ? null : new CachingManager(new ResponseCache(Path.Combine(cacheFolder, GameBootstrap.PICTURES_FOLDER)), transport, cacheFolder));
        AssetBundleManager.Slot.Install(new AssetBundleManager(cacheFolder == null
            ? null
            : new BundleCache(Path.Combine(cacheFolder, GameBootstrap.BUNDLES_FOLDER), new TransportBundleDownloader(transport), engine.Log)));
    }

    // What the lower floors report, create and hand upwards reaches this run's services: analytics,
    // push tags, club definitions, the machines' features, their directors and displayers, the lobby's first-time
    // question, the spin reports and the odds requests.
    private static void InstallPorts(AnalyticsManager analytics)
    {
        GameAnalytics.Slot.Install(analytics);
        PushTags.Slot.Install(new OneSignalPushTags());
        ClubDefinitions.Slot.Install(new SocialClubDefinitions());
        GameSideExperienceFactory.Install();
        CasinoBuilder.Model.CasinoTasks.Install();
        Challenges.Races.ChallengeRaceDisplayers.Install();
        Challenges.InMachine.ChallengeFeatureFactory.Install();
        Challenges.DailyMissions.DailyMissionsMachinePieces.Install();
        GameSideExperienceTables.Install();
        LobbyFirstTimeCoinMachineQuestion.Install();
        GameSpinReports.Subscribe();
        ServerOddsRequester.Install();
        LevelUpScreens.Slot.Install(AbstarctLevelUpScreen.Opener);
        MachinePortsInstaller.Install();
        LobbyPortsInstaller.Install();
        CasinoDataPortInstaller.Install();
        InboxMachineOpener.Install();
        InboxStorePort.Install();
        DuelPortsInstaller.Install();
        HudPanelPortsInstaller.Install();
        ThemeLineWins.Install();
    }

    private static void InstallStandIns(Engine engine, ISettingsStore store, IAdjustSdk? adjust, IFacebookSdk? facebook, AdSdks? ads)
    {
        // The ad manager reads the store's offer kinds through the records the store brings; its outside
        // networks are the host's (none: networks that never fill).
        AdManager.Slot.Install(new AdManager(ads?.Chartboost, ads?.Audience)
        {
            dealPackData = new SinglePackDealData(),
            singlePackData = new SinglePackDealData(),
            slidingOfferData = new SlidingOfferDealData(),
        });
        AdjustAnalyticsManager.Slot.Install(new AdjustAnalyticsManager(adjust));
        RatingPrompt.Slot.Install(new RatingPrompt(store, engine.WallClock, engine.Log));
        CoinStoreManager.Slot.Install(new CoinStoreManager());
        var facebookManager = new FacebookManager(facebook ?? new UnavailableFacebookSdk(engine.MainThread));
        FacebookManager.Slot.Install(facebookManager);

        // The push service tags the player with the Facebook details each time they are read.
        facebookManager.DetailsReceived += _ => OneSignalHelper.SendFacebookUserTags();
        facebookManager.StartWatch(engine);
        LuckyCallSocial.Slot.Install(new FacebookLuckyCallSocial());
        FVLuckyCallSocial.Slot.Install(new FacebookFVLuckyCallSocial());
        // The chat's unread poll runs for the whole run; it sends nothing until start-up binds the player.
        var chat = new SocialChatManager();
        SocialChatManager.Slot.Install(chat);
        chat.StartPolling(engine);
        SocialRoomManager.Slot.Install(new SocialRoomManager());
        SocialClubManager.Slot.Install(new SocialClubManager { MoveShownBalanceOfScreen = ClubShownBalance.Move });
        // The starting profile's draws come from a source of their own, so they take nothing from the run's random sequence.
        SocialPlayerManager.Slot.Install(new SocialPlayerManager(new SeededRandom((ulong)engine.WallClock.UtcNow.Ticks)));
        DeepLinkGiftManager.Slot.Install(new DeepLinkGiftManager());
        BonusesLoaderManager.Slot.Install(new BonusesLoaderManager());
        BonusSelectionScreenConfiguration.Slot.Install(new BonusSelectionScreenConfiguration());
    }
}
