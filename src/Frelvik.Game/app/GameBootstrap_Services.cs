/*
 * Renews the static managers one after another: most get a new object by assignment, while sound,
 * settings, billing, app state and notification listeners go through a static method of their own
 * type.
 */
using Frelvik.Game.Players;
using Frelvik.Game.Services;
using Frelvik.Game.Store;
using Frelvik.Game.UI;
using Frelvik.Platform.Core;

namespace Frelvik.Game.App;

public sealed partial class GameBootstrap
{
    /// <summary>Fresh instances of the managers a run owns, so a second start in one process begins clean.</summary>
    private static void InstallServices(Engine engine)
    {
        PauseManager.sharedManager = new PauseManager(engine);
        ScreenManager.sharedManager = new ScreenManager();
        DialogManager.sharedManager = new DialogManager();
        SoundManager.Create(engine);
        LoadingManager.sharedManager = new LoadingManager();
        AssetBundleManager.instance = new AssetBundleManager();
        // The object is discarded because nothing here needs a reference to it; the call matters
        // only for what the constructor does, so the line is not dead code.
        _ = new PlayerPreferencesSyncer();
        AdManager.instance = new AdManager();
        RatingPrompt.Instance = new RatingPrompt();
        CoinStoreManager.instance = new CoinStoreManager();
        GameSettingsManager.Reset();
        BillingManager.Reset();
        AppStateManager.Reset();
        OneSignalHelper.ClearListeners();
    }
}
