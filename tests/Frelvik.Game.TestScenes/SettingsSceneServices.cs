using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.PlayerScreens.Art;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Social;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// What the settings and contact scenes need: the win scenes' services, the build's configuration,
/// offline settings with the mute switch over them, the dialogs, the profanity filter, a player and
/// the settings templates.
/// </summary>
internal static class SettingsSceneServices
{
    public static Player Install(SceneObject root)
    {
        var engine = root.Engine;
        WinSceneServices.Install(engine);
        GameConfig.Create(new SceneObject("GameConfig", root), GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }));
        if (AppSettingsManager.Slot.ValueOrNull is null)
        {
            AppSettingsManager.Slot.Install(new AppSettingsManager(null));
        }

        PlayerPreferencesWriter.Install(new MemorySettingsStore(), engine.Log);
        GameSettingsManager.Slot.Install(new GameSettingsManager(engine));
        DialogManager.Slot.Install(new DialogManager());
        new SceneObject("Censor", root).Add<Censor>();
        SettingsTemplates.Register(engine);
        return new Player(new ManualWallClock(new DateTime(2026, 12, 28, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(0x5E77));
    }
}
