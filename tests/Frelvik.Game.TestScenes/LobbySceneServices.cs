using Frelvik.Game.App.Configuration;
using Frelvik.Game.App.Startup;
using Frelvik.Game.Content;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Social;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.TestScenes;

/// <summary>The single instances, built-in templates and camera a product lobby scene stands on.</summary>
internal static class LobbySceneServices
{
    /// <summary>
    /// Installs the shared log, fonts, resources (with <paramref name="media"/> when given), the
    /// built-in game config listing <paramref name="serverOrder"/> (after <paramref name="configure"/>
    /// changed its values), an in-memory player store, the bundle and screen managers, the app
    /// settings when none are installed, the social service, the toolkit's and machines' templates and the main camera.
    /// </summary>
    public static GameConfig Install(SceneObject root, IReadOnlyList<string> serverOrder, Action<GameConfigValues>? configure = null, string? media = null)
    {
        var engine = root.Engine;
        LogManager.Slot.Install(LogManager.Over(engine));
        GameFonts.Register(Platform.Text.FontLibrary.Shared, engine.Log);
        ResourceManager.Slot.Install(new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources"), media));
        var values = GameConfigLoader.BuiltIn();
        values.stageRequirements = [.. serverOrder.Select(t => new StageRequirements { stageName = t })];
        configure?.Invoke(values);
        var config = GameConfig.Create(new SceneObject("GameConfig", root), values);
        PlayerPreferencesWriter.Install(new MemorySettingsStore(), engine.Log);
        AssetBundleManager.Slot.Install(new AssetBundleManager());
        ScreenManager.Slot.Install(new ScreenManager());

        // The game always runs one social service; the scene's binds no player, so it asks the server for nothing.
        SocialPlayerManager.Slot.Install(new SocialPlayerManager(engine.Random));
        if (AppSettingsManager.Slot.ValueOrNull is null)
        {
            AppSettingsManager.Slot.Install(new AppSettingsManager(null));
        }

        ToolkitTemplates.Register(engine);
        MachineTemplates.Register(engine);
        new SceneObject("Camera", root).Add(new Camera { IsMain = true, ClearColor = Color.FromBytes(12, 2, 24) });
        return config;
    }
}
