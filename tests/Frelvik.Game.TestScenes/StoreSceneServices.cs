using Frelvik.Game.App.Configuration;
using Frelvik.Game.App.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.PlayerScreens.Art;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Screens;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Platform.Analytics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// What the store's scenes and tests read: the toolkit's services, the build configuration (the
/// store's screens on), analytics and ads that record, the dialog and loading managers with their
/// templates, the store's templates, a fresh store manager, scripted billing and a player.
/// </summary>
public sealed class StoreSceneServices
{
    private StoreSceneServices(Player player, ScriptedStoreBilling billing, AnalyticsManager analytics, LoadingManager loading)
    {
        Player = player;
        Billing = billing;
        Analytics = analytics;
        Loading = loading;
    }

    public Player Player { get; }

    public ScriptedStoreBilling Billing { get; }

    public AnalyticsManager Analytics { get; }

    /// <summary>The calls of the outside analytics stand-ins.</summary>
    public StandInAnalyticsCalls OutsideAnalyticsCalls { get; private init; } = new(null, null);

    public LoadingManager Loading { get; }

    public static CoinStoreManager Store => CoinStoreManager.instance;

    /// <summary>Installs everything on <paramref name="engine"/>; <paramref name="configure"/> may change the build's values first.</summary>
    public static StoreSceneServices Install(Engine engine, Action<GameConfigValues>? configure = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        WinSceneServices.Install(engine);
        var values = GameConfigLoader.BuiltIn();
        values.hasCoinStoreConnectingScreen = true;
        values.hasCoinStorePurchaseSuccessfulScreen = true;
        values.hasAdjustAnalytics = true;
        configure?.Invoke(values);
        GameConfig.Create(new SceneObject("GameConfig"), values);
        if (!AppSettingsManager.Slot.IsInstalled)
        {
            AppSettingsManager.Slot.Install(new AppSettingsManager(null));
        }

        var analytics = new AnalyticsManager();
        AnalyticsManager.Slot.Install(analytics);
        AdManager.Slot.Install(new AdManager());
        // The outside analytics services run on their stand-ins, the analytics service already active.
        var outsideCalls = new StandInAnalyticsCalls(null, null);
        var adjust = new StandInAdjust(outsideCalls);
        adjust.Start("store-scene", true);
        AdjustAnalyticsManager.Slot.Install(new AdjustAnalyticsManager(adjust));
        FirebaseAnalyticsManager.Sdk.Install(new StandInFirebaseAnalytics(outsideCalls, engine.MainThread));
        FirebaseHelper.State.Install(new FirebaseHelper.Readiness { Active = true });
        DialogManager.Slot.Install(new DialogManager());
        var loading = new LoadingManager();
        LoadingManager.Slot.Install(loading);
        engine.Templates.Register(LoadingScreen.TEMPLATE_NAME, LoadingScreen.Build);
        engine.Templates.Register(LoadingManager.COIN_STORE_TEMPLATE_NAME, LoadingScreen.BuildCoinStore);
        StoreTemplates.Register(engine);
        LoyaltyTemplates.Register(engine);
        CoinStoreManager.Slot.Install(new CoinStoreManager());
        var billing = new ScriptedStoreBilling();
        CoinStoreBilling.Slot.Install(billing);
        PlayerPreferencesWriter.Install(new MemorySettingsStore(), engine.Log);
        var player = new Player(new ManualWallClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(3));
        CoinStoreManager.instance.player = player;
        analytics.player = player;
        return new StoreSceneServices(player, billing, analytics, loading) { OutsideAnalyticsCalls = outsideCalls };
    }
}
