using Frelvik.Game.App.Configuration;
using Frelvik.Game.App.Content;
using Frelvik.Game.Content;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Services;
using Frelvik.Game.Social;
using Frelvik.Game.Store;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Net;

namespace Frelvik.Game.App.Startup;

public sealed partial class GameBootstrap
{
    /// <summary>Folder of the bundle cache under the run's cache folder.</summary>
    public const string BUNDLES_FOLDER = "bundles";

    /// <summary>Folder of videos extracted from bundles under the run's cache folder.</summary>
    public const string MEDIA_FOLDER = "media";

    /// <summary>Folder of the picture cache under the run's cache folder.</summary>
    public const string PICTURES_FOLDER = "pictures";

    /// <summary>Fresh instances of the managers a run owns, so a second start in one process begins clean.</summary>
    private static void InstallServices(Engine engine, IHttpTransport transport, string? cacheFolder)
    {
        PauseManager.sharedManager = new PauseManager(engine);
        ScreenManager.sharedManager = new ScreenManager();
        DialogManager.sharedManager = new DialogManager();
        SoundManager.Create(engine);
        LoadingManager.sharedManager = new LoadingManager();
        ResourceManager.sharedManager = new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources"), cacheFolder == null ? null : Path.Combine(cacheFolder, MEDIA_FOLDER)) { Catalog = ContentKinds.Catalog() };
        LocalizationManager.sharedManager = LocalizationManager.FromFolder(Path.Combine(AppContext.BaseDirectory, "resources", "localization"));
        engine.AddSystem(FramePhase.Update, ResourceManager.sharedManager);
        GameFonts.Register(Frelvik.Platform.Text.FontLibrary.Shared, engine.Log);
        ResourceManager.sharedManager.setDeviceLanguage();
        CachingManager.globalCachingManager = cacheFolder == null ? null : new CachingManager(new ResponseCache(Path.Combine(cacheFolder, PICTURES_FOLDER)), transport, cacheFolder);
        AssetBundleManager.instance = new AssetBundleManager(cacheFolder == null
            ? null
            : new BundleCache(Path.Combine(cacheFolder, BUNDLES_FOLDER), new TransportBundleDownloader(transport), engine.Log));
        _ = new PlayerPreferencesSyncer();
        AdManager.instance = new AdManager();
        RatingPrompt.Instance = new RatingPrompt();
        CoinStoreManager.instance = new CoinStoreManager();
        GameSettingsManager.Reset();
        BillingManager.Reset();
        AppStateManager.Reset();
        OneSignalHelper.ClearListeners();
        InstallPorts();
    }

    /// <summary>What the lower floors report and hand upwards reaches this run's services.</summary>
    private static void InstallPorts()
    {
        GameAnalytics.Slot.Install(AnalyticsManager.sharedManager);
        PushTags.Slot.Install(new OneSignalPushTags());
        ClubDefinitions.Slot.Install(new SocialClubDefinitions());
    }
}
