using Frelvik.Game.Lobby;
using Frelvik.Game.Players;

namespace Frelvik.Game.App;

// least form: downloads, caching and reference counting come with content
/// <summary>
/// The build's content bundles. Bundles of version 0 are built into the program and always
/// loaded; any other bundle cannot be fetched yet, so asking for one reports failure with a
/// logged error.
/// </summary>
public sealed class AssetBundleManager
{
    public const string DEFAULT_HOLDER = "DEFAULT";

    private readonly List<string> released = [];

    public static AssetBundleManager instance { get; set; } = new();

    public Player? player { get; set; }

    /// <summary>Bundles whose default hold was given up by a stage switch, in order.</summary>
    public IReadOnlyList<string> Released => released;

    public static bool isBuiltIn(string bundleName)
    {
        var configuration = GameConfig.data?.ASSET_BUNDLE_CONFIGURATIONS.Find(b => b.name == bundleName);
        return configuration != null && configuration.version <= 0;
    }

    public bool isAssetBundleLoaded(string bundleName) => isBuiltIn(bundleName);

    /// <summary>Gives up the default hold of every bundle the old stage needs and the new one does not.</summary>
    public void unloadOldStageAndKeepNewStage(StageRequirements? oldStage, StageRequirements? newStage)
    {
        if (oldStage == null || newStage == null)
        {
            LogManager.sharedManager.Log("stage requirements were not found for unloading");
            return;
        }

        released.AddRange(oldStage.requiredAssetBundles.Where(b => !newStage.requiredAssetBundles.Contains(b, StringComparer.Ordinal)));
    }

    /// <summary>Fetches the stage's streaming bundles into the device cache; built-in ones need nothing.</summary>
    public void DownloadRequiredStreamingBundles(StageRequirements? stage)
    {
        foreach (var name in (stage?.requiredStreamingAssetBundles ?? []).Where(n => !isBuiltIn(n)))
        {
            LogManager.sharedManager.LogError($"AssetBundleManager: bundle '{name}' cannot be downloaded in this build");
        }
    }

    /// <summary>Makes every bundle the stage needs available; <paramref name="onComplete"/> gets false when one cannot be.</summary>
    public void DownloadAssetBundlesForStage(StageRequirements? stage, Action<bool> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var missing = (stage?.requiredAssetBundles ?? []).Where(n => !isBuiltIn(n)).ToList();
        foreach (var name in missing)
        {
            LogManager.sharedManager.LogError($"AssetBundleManager: bundle '{name}' cannot be downloaded in this build");
        }

        onComplete(missing.Count == 0);
    }

    /// <summary>Downloads one bundle: a built-in one completes at once, any other fails with a logged error.</summary>
    public void DownloadAssetBundle(string bundleName, Action<float>? onProgress, Action? onCompleted, Action? onFailed)
    {
        if (isBuiltIn(bundleName))
        {
            onProgress?.Invoke(1f);
            onCompleted?.Invoke();
            return;
        }

        LogManager.sharedManager.LogError($"AssetBundleManager: bundle '{bundleName}' cannot be downloaded in this build");
        onFailed?.Invoke();
    }
}
