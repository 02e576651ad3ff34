using Frelvik.Game.App.Configuration;
using Frelvik.Game.App.Startup;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Sim;

/// <summary>Installs (again on every call) what a headless player needs: no remote settings, this build's configuration, the game's features' factory, an odds requester that sends nothing and a store that keeps nothing.</summary>
public static class SimHost
{
    private static HeadlessHost? host;

    public static void Install()
    {
        host ??= new HeadlessHost();
        var log = new EngineLog { MinimumLevel = LogLevel.Error };
        AppSettingsManager.Instance = new AppSettingsManager(null);
        GameConfig.Create(new SceneObject("GameConfig"), GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }));
        PlayerPreferencesWriter.Install(new DiscardingSettingsStore(), log);
        GameSideExperienceFactory.Install();
        OddsRequesters.Slot.Install(new RecordingOddsRequester());
    }
}
