using Frelvik.Game.App.Configuration;
using Frelvik.Game.App.Content;
using Frelvik.Game.App.Startup;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Services;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Sim;

/// <summary>Installs (again on every call) what a headless player needs: a log of errors only, the built-in content, no remote settings, this build's configuration without the casino builder, the game's features' factory, an odds requester that sends nothing and a store that keeps nothing.</summary>
public static class SimHost
{
    // An engine belongs to the thread that made it: each thread that plays gets its own.
    [ThreadStatic]
    private static HeadlessHost? host;

    public static void Install()
    {
        // A test's own host may have come and gone on this thread since: the engine must be this one's.
        if (host is null || !ReferenceEquals(Engine.CurrentOrNull, host.Engine))
        {
            host = new HeadlessHost();
        }

        var log = new EngineLog { MinimumLevel = LogLevel.Error };
        LogManager.Slot.Install(new LogManager(log, () => DateTime.MinValue));
        ResourceManager.Slot.Install(new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { GraphCatalog = GraphKinds.Catalog() });
        AppSettingsManager.Slot.Install(new AppSettingsManager(null));
        AdjustAnalyticsManager.Slot.Install(new AdjustAnalyticsManager());
        // The machines alone: the casino builder's diamonds are the player's meta game, drawn from a
        // stream of their own and paying nothing into the machine's figures, so the simulator and
        // the benchmark leave them out (they would only cost time and a record per spin).
        var values = GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { });
        values.casinoBuilderConfig = null;
        GameConfig.Create(new SceneObject("GameConfig"), values);
        PlayerPreferencesWriter.Install(new DiscardingSettingsStore(), log);
        GameSideExperienceFactory.Install();
        OddsRequesters.Slot.Install(new RecordingOddsRequester());
    }
}
