using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;

namespace Frelvik.Game.App.Startup;

public sealed partial class AppEnvironment
{
    /// <summary>
    /// Loads what the game needs before it leaves the loading screen: when the configuration's
    /// download-on-initialize service is on, its bundles one after another (progress 0 to 1 over all
    /// of them), then <paramref name="onComplete"/>; otherwise completes at once. A bundle that fails is
    /// logged and skipped: the stages that need it download it again when they open.
    /// </summary>
    public void LoadInitialData(Action<float>? onProgress, Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var count = InitialDownloadList().Count;
        LoadInitialData(
            (index, progress) => onProgress?.Invoke(count == 0 ? 1f : (index + progress) / count),
            _ =>
            {
                onProgress?.Invoke(1f);
                onComplete();
            });
    }

    /// <summary>
    /// As <see cref="LoadInitialData(Action{float}?, Action)"/>, with each bundle's own progress (0 to 1)
    /// by its index in <see cref="InitialDownloadList"/>; <paramref name="onComplete"/> gets true (a
    /// failed bundle is skipped, as there).
    /// </summary>
    public void LoadInitialData(Action<int, float>? onAssetProgress, Action<bool> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var bundles = InitialDownloadList();
        if (bundles.Count == 0)
        {
            onComplete(true);
            return;
        }

        LoadInitialBundle([.. bundles], 0, onAssetProgress, onComplete);
    }

    /// <summary>The bundles the start loads before the lobby: the download-on-initialize list when that service is on, else none.</summary>
    public static IReadOnlyList<string> InitialDownloadList()
    {
        var service = GameConfig.Required.DownloadbaleAssetsOnInitializeServiceConfiguration;
        return service.IsEnabled ? service.DownloadableCollection : [];
    }

    private static void LoadInitialBundle(List<string> bundles, int index, Action<int, float>? onAssetProgress, Action<bool> onComplete)
    {
        if (index >= bundles.Count)
        {
            onComplete(true);
            return;
        }

        var name = bundles[index];
        var next = () =>
        {
            onAssetProgress?.Invoke(index, 1f);
            LoadInitialBundle(bundles, index + 1, onAssetProgress, onComplete);
        };
        AssetBundleManager.instance.DownloadAssetBundle(
            name,
            progress => onAssetProgress?.Invoke(index, Math.Clamp(progress, 0f, 1f)),
            next,
            () =>
            {
                LogManager.sharedManager.LogError("initial data: bundle " + name + " could not be loaded; going on without it");
                next();
            });
    }
}
