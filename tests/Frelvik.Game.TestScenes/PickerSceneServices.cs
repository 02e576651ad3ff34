using Frelvik.Game.App.Configuration;
using Frelvik.Game.Bonuses;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.TestScenes;

/// <summary>What the bonus pickers' scenes stand on: the log, the screens, the resources, a build listing the picked games' bundles as shipped with it, and stand-in games.</summary>
internal static class PickerSceneServices
{
    /// <summary>Installs the services, with <paramref name="bundles"/> listed as shipped with the build (nothing to fetch).</summary>
    public static void Install(SceneObject root, IEnumerable<string> bundles)
    {
        var engine = root.Engine;
        LogManager.Slot.Install(LogManager.Over(engine));
        ScreenManager.Slot.Install(new ScreenManager());
        ResourceManager.Slot.Install(new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources"), null));
        var values = GameConfigLoader.BuiltIn();
        foreach (var bundle in bundles)
        {
            values.AssetBundles.RemoveAll(b => b.name == bundle);
            values.AssetBundles.Add(new AssetBundleConfiguration { name = bundle, version = 0, assetBundleType = AssetBundleType.Prefab });
        }

        GameConfig.Create(new SceneObject("GameConfig", root), values);
        PlayerPreferencesWriter.Install(new MemorySettingsStore(), engine.Log);
        AssetBundleManager.Slot.Install(new AssetBundleManager());
    }

    /// <summary>
    /// Registers <paramref name="template"/> under <paramref name="tag"/> as a stand-in game: a screen
    /// whose game hands back the score it was started with at once, so a scene about a picker ends
    /// where the picked game would begin.
    /// </summary>
    public static void StandInGame(Engine engine, string template, string tag) =>
        engine.Templates.Register(template, () =>
        {
            var root = new SceneObject("StandInGame");
            root.Add(new Screen());
            root.Add(new AbstractBonus());
            return root;
        }, tag);
}
