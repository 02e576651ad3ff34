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
        var service = GameConfig.Required.DownloadbaleAssetsOnInitializeServiceConfiguration;
        if (!service.IsEnabled || service.DownloadableCollection.Count == 0)
        {
            onComplete();
            return;
        }

        LoadInitialBundle([.. service.DownloadableCollection], 0, onProgress, onComplete);
    }

    private static void LoadInitialBundle(List<string> bundles, int index, Action<float>? onProgress, Action onComplete)
    {
        if (index >= bundles.Count)
        {
            onProgress?.Invoke(1f);
            onComplete();
            return;
        }

        var name = bundles[index];
        var next = () => LoadInitialBundle(bundles, index + 1, onProgress, onComplete);
        AssetBundleManager.instance.DownloadAssetBundle(
            name,
            progress => onProgress?.Invoke((index + Math.Clamp(progress, 0f, 1f)) / bundles.Count),
            next,
            () =>
            {
                LogManager.sharedManager.LogError("initial data: bundle " + name + " could not be loaded; going on without it");
                next();
            });
    }
}
