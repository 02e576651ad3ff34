using Frelvik.Game.Bonuses;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Lobbies.Featured;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Rewards;
using Frelvik.Game.Services;
using Frelvik.Game.Social;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.Store;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Game.UI.Timers;
using Frelvik.Platform.Core;

namespace Frelvik.Game.App.Startup;

public sealed partial class AppEnvironment
{
    private GemRefreshComponent? gemRefreshComponent;

    /// <summary>
    /// Start-up, in one frame: the player record, push notifications, social and loyalty, the services
    /// that take the player, analytics and bundle preloads, the economy settings request, sound volumes,
    /// inbox and gem refresh, then the first stage and the app-wide services. A step behind a build switch
    /// runs only when the switch is on.
    /// </summary>
    protected override void OnStart()
    {
        var config = GameConfig.Required;
        Slot.Install(this);
        Engine.Time.TargetFrameRate = 60;
        _ = ScreenManager.sharedManager;

        // The server's clock is asked from the start: the timed collect and the daily bonus read it.
        _ = ServerClock.Instance;
        player = new Player(Engine.WallClock, Engine.Random);
        ServerIdentity.Claims.Install(new PlayerInstallClaims(player));
        var notificationState = player.getNotificationState();
        StartPushNotifications(notificationState);
        if (config.HAS_SOCIAL)
        {
            SocialPlayerManager.Instance().Player = player;
            SocialChatManager.Instance().m_player = player;
        }

        if (config.LOYALTY_CONFIG.IsEnabled)
        {
            var loyalty = LoyaltyManager.Instance is { IsAlive: true } live ? live : new SceneObject("LoyaltyManager").Add(new LoyaltyManager());
            loyalty.Init(player, config.LOYALTY_CONFIG);
        }

        DeepLinkGiftManager.instance.m_player = player;

        // While the lobby's first-time walk is due a gift link waits: the lobby sends it when it next starts without the walk.
        DeepLinkGiftManager.instance.holdLinks = LobbyFirstTimeExperienceManager.ShouldStartFirstTimeCoinMachineExperience();

        // The social tutorial is asked for by this run's walk only (an earlier run in the process left its request).
        LobbyFirstTimeExperienceManager.shouldPlaySocialLobbyTutorial = false;
        FacebookManager.instance.SetFacebookData(player);
        NotificationManager.initializeNotificationChannels();
        RemoteOddsControl.RequestServerOddsForMachine(player, eRemoteOddsRequestPlacement.SESSION_START, 0, LogManager.sharedManager.EngineLog);
        CollectorsManager.Init(player);
        foreach (var extension in appEnvironmentExtensions)
        {
            extension.SetPlayer(player);
        }

        if (!ChartboostSdk.hasMoreApps(ChartboostSdk.DEFAULT_LOCATION))
        {
            ChartboostSdk.cacheMoreApps(ChartboostSdk.DEFAULT_LOCATION);
        }

        if (config.HAS_ADJUST_ANALYTICS)
        {
            AdjustAnalyticsManager.Instance.Initialize();
        }

        AnalyticsManager.sharedManager.player = player;
        AssetBundleManager.instance.SetPlayer(player);
        AssetBundleManager.instance.StartPreload();
        // A bonus a killed run won and never handed back is paid once now, never replayed.
        PendingBonus.PayLeftOver(player);
        if (BonusSelectionScreenConfiguration.current.HasBonusSelectionScreen)
        {
            BonusesLoaderManager.Instance.SetPlayer(player);
        }

        if (config.HAS_FEATURED_MACHINE_FROM_SERVER)
        {
            featuredMachineManager = new FeaturedMachineManager(this);
        }

        AppSettingsManager.Init().getModifiersFromServer(player);
        if (SoundManager.instance is { } sounds)
        {
            sounds.musicValueCoefficient = player.musicVolume;
            sounds.effectsCoefficient = player.soundEffectVolume;
        }

        if (config.HAS_INBOX_SERVICE)
        {
            InboxService.Setup(player);
        }

        if (config.HAS_GEM_REFRESH_COMPONENT)
        {
            gemRefreshComponent = new SceneObject("gemRefreshComponent").Add<GemRefreshComponent>();
            gemRefreshComponent.Init(player);
        }

        new SceneObject(nameof(Censor)).Add<Censor>();
        OpenFirstStage(config);
        StartServices(config, player);
    }

    private void StartPushNotifications(bool notificationState)
    {
        Engine.Log.Info("Starting OneSignal");
        if (!OneSignalHelper.IsOneSignalEnabled())
        {
            return;
        }

        OneSignalHelper.m_Player = player;
        new SceneObject("OneSignalHelper").Add<OneSignalHelper>();
        OneSignalHelper.OnSpecialGiftFromPush += OnSpecialGiftFromPush;
        OneSignalHelper.m_isSubscribedToPushNotifications = notificationState;
        Engine.Log.Info("isUserSubscribedToPushNotifications: " + notificationState);
    }
}
