using System.Collections;
using Frelvik.Game.Kernel.Config;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Content;

public sealed partial class AssetBundleManager
{
    private readonly List<AssetBundleConfiguration> bundlesToPreload = [];

    /// <summary>The configurations still to preload, in configuration order.</summary>
    public IReadOnlyList<AssetBundleConfiguration> BundlesToPreload => bundlesToPreload;

    /// <summary>After one second, fills the device cache with the bundles marked for preloading, one at a time, keeping none in memory.</summary>
    public void StartPreload() => Engine.Current.Routines.Start(Preload());

    private IEnumerator Preload()
    {
        yield return Wait.Seconds(1);
        bundlesToPreload.Clear();
        bundlesToPreload.AddRange(GameConfig.data?.ASSET_BUNDLE_CONFIGURATIONS.Where(c => c.preload) ?? []);
        if (bundlesToPreload.Count > 0)
        {
            PreloadFirst();
        }
    }

    private void PreloadFirst()
    {
        var name = bundlesToPreload[0].name;
        if (!needToDownloadAssetBundle(name))
        {
            PreloadNext();
            return;
        }

        DownloadAssetBundle(name, PRELOAD_HOLDER_KEY, null, (_, _) =>
        {
            UnloadAssetBundle(name, PRELOAD_HOLDER_KEY);
            PreloadNext();
        });
    }

    private void PreloadNext()
    {
        bundlesToPreload.RemoveAt(0);
        if (bundlesToPreload.Count > 0)
        {
            PreloadFirst();
        }
    }
}
