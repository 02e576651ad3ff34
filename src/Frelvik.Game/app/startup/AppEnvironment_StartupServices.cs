/*
 * Starts the app-wide services once the first stage has been opened: OnStart calls StartServices
 * last, with the player it made. Extensions and startup managers come first, then billing, ads,
 * gifts, the daily sale, Firebase and Facebook, then analytics and the rating prompt. The
 * saved-state download is asked for near the end because billing must already listen for its
 * outcome. The 30-second upload and the 30-second report then begin as separate routines that
 * share one interval constant.
 */
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Rewards;
using Frelvik.Game.Services;
using Frelvik.Game.UI.Rating;
using Frelvik.Game.Social;
using Frelvik.Game.Store;
using Frelvik.Platform.Core;

namespace Frelvik.Game.App.Startup;

public sealed partial class AppEnvironment
{
    public const float PERIODIC_PLAYER_UPDATE_SECONDS = 30f;

    /// <summary>Start-up after the first stage: the extensions' start, the app-wide services, the session report, the probe, the state download and the 30-second upload (so the server's copy trails by at most that).</summary>
    private void StartServices(IGameConfig config, Player owner)
    {
        foreach (var extension in appEnvironmentExtensions)
        {
            extension.OnAppStart();
        }

        GameServicesInstaller.InstallStartupManagers(Engine);
        // Billing subscribes to the download's outcome here, before syncPlayerPrefs below can
        // raise it; moved after that call, it could miss the event and leave pending purchases
        // unchecked.
        StartBilling(owner);
        var ads = AdManager.instance;
        ads.setPlayer(owner);
        ads.LoadAdUrl(owner);
        ads.LoadShouldDisplayAds(owner);
        ads.preFetchMoreGames(owner);
        if (config.HAS_ALWAYS_POLL_AND_CACHE_ADS)
        {
            StartRoutine(ads.endlessVideoCachingRoutine());
        }

        specialGiftService = new SpecialGiftService();
        specialGiftService.checkForSpecialGift(owner, manageSpecialGift);
        AskForDailySale(owner);
        FirebaseAnalyticsManager.m_Player = owner;
        // Both statics are filled before the helper's object is made, so they are already in place
        // when the component starts.
        FirebaseHelper.m_didFetchPlayerPurchasesHistory = m_didFetchPlayerPurchasesHistory;
        new SceneObject("FirebaseHelper").Add<FirebaseHelper>();
        ads.ShowInterstitial("Application UnPause");
        ads.showPromotion("Application UnPause");
        StartFacebook(config);
        var analytics = AnalyticsManager.sharedManager;
        // Set ahead of the session-start event, so that event and the later ones can carry both
        // values.
        analytics.setPersistentSharedParameter("session_id", generateSessionId());
        analytics.setPersistentSharedParameter("device_language", ResourceManager.sharedManager.getDeviceLanguageCode());
        analytics.reportEventWithStandardParameters(Reporter.SESSION_START_EVENT_TAG);
        analytics.reportEvent("App finished Loading", null);
        SetUpRatingPrompt(config);
        setupCheckInternetConnection();
        LogManager.sharedManager.Log("AppEnvironment Finished Loading");
        syncPlayerPrefs();
        StartAutoSavePlayerPrefsDB();
        StartRoutine(PeriodicPlayerReport());
    }

    // Pending purchases are checked only once the saved-state download settled, so a credit is never
    // overwritten by the server's older copy.
    private void StartBilling(Player owner)
    {
        var billing = BillingManager.sharedManager;
        billing.Start(owner);
        // Success and failure lead to the same handler: a failed download also counts as settled,
        // so it does not hold the purchase check back.
        onSyncedFromServer += billing.OnSavedStateSettled;
        onSyncFromServerFailed += billing.OnSavedStateSettled;
    }

    private void AskForDailySale(Player owner)
    {
        CoinStoreManager.instance.player = owner;
        CoinStoreManager.instance.getDailySale(url =>
        {
            // The address is stored first, since openSalePromo is given no argument.
            AdManager.instance.salePromoImageURL = url;
            AdManager.instance.openSalePromo();
        });
    }

    private void StartFacebook(IGameConfig config)
    {
        // A null or empty id ends only this method; StartServices goes on to analytics and the
        // download without Facebook.
        if (string.IsNullOrEmpty(config.FB_APP_ID))
        {
            Engine.Log.Warning("FB APP ID is not configured in this game");
            return;
        }

        Engine.Log.Info("Starting Facebook");
        FacebookManager.instance.Sdk.Init(config.FB_APP_ID, "en_US", onFBInit);
    }

    private void SetUpRatingPrompt(IGameConfig config)
    {
        var prompt = RatingPrompt.Instance;
        prompt.eventsUntilPrompt = 5;
        prompt.usesUntilPrompt = 0;
        prompt.daysUntilPrompt = 0;
        prompt.usesPerWeekForPrompt = 0;
        prompt.remindPeriod = 2f;
        prompt.promptAtLaunch = false;
        prompt.onlyPromptIfLatestVersion = false;
        prompt.useCustomizedPromptView = true;
        prompt.autoLocalization = false;
        prompt.rateUrl = config.RATE_US_URL;
        // Limits, events and handlers are all in place before appLaunched at the end hands the
        // prompt the build's version.
        foreach (var rateEvent in config.RATE_US_EVENTS_CONFIGURATIONS)
        {
            prompt.AddEvent(rateEvent);
        }

        prompt.onUserRated += () => AnalyticsManager.sharedManager.reportEvent("rate was pressed", null);
        prompt.onUserDeclined += () => AnalyticsManager.sharedManager.reportEvent("rate was declined", null);
        prompt.appLaunched(config.APP_VERSION);
    }
}
