using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;

namespace Frelvik.Game.Content;

public sealed partial class AssetBundleManager
{
    private readonly HashSet<string> stagesDownloading = new(StringComparer.Ordinal);

    public void DownloadAssetBundlesForStage(StageRequirements requirements) => DownloadAssetBundlesForStage(requirements, null);

    /// <summary>Whether a download of the stage (its bundles one after the other, ending in the stage's completion event) is under way.</summary>
    public bool isStageDownloadUnderWay(string stageName) => stagesDownloading.Contains(stageName);

    /// <summary>
    /// Fetches the stage's required bundles one after the other with the "DEFAULT" key, raising the
    /// overall progress loaded/n + p/n (n the number that needs a download, at least 1). Stops at
    /// the first failure and reports it with the stage name; else reports success at the end.
    /// </summary>
    public void DownloadAssetBundlesForStage(StageRequirements requirements, Action<string, DownloadCompletionInfo>? OnComplete)
    {
        ArgumentNullException.ThrowIfNull(requirements);
        var required = requirements.requiredAssetBundles;
        var remotes = new MultipleDownloadsData();
        foreach (var name in required.Where(needToDownloadAssetBundle))
        {
            remotes.addBundle(name);
        }

        var localDownload = remotes.numberOfRemoteDownloads == 0;
        var stage = requirements.stageName;
        var count = remotes.numberOfRemoteDownloads < 2 ? 1 : remotes.numberOfRemoteDownloads;

        void Finish(DownloadCompletionInfo info)
        {
            stagesDownloading.Remove(stage);
            onDownloadCompleted?.Invoke(stage, info);
            OnComplete?.Invoke(stage, info);
        }

        stagesDownloading.Add(stage);

        void Next(int index)
        {
            if (index >= required.Count)
            {
                Finish(new DownloadCompletionInfo(null, stage, localDownload, DownloadCompletionResult.DownloadSucceeded));
                return;
            }

            DownloadAssetBundle(required[index], DEFAULT_HOLDER_KEY, (_, p) =>
                onDownloadProgressChange?.Invoke(stage, ((float)remotes.numberOfLoadedRemotes / count) + (p / count)), (bundle, info) =>
            {
                if (!info.Succeeded)
                {
                    Finish(info with { stageName = stage });
                    return;
                }

                remotes.removeBundle(bundle);
                localDownload = localDownload && info.localDownload;
                Next(required.IndexOf(bundle) + 1);
            });
        }

        Next(0);
    }

    /// <summary>
    /// Fetches the stage's streaming bundles into the device cache, all at once, without keeping
    /// them: each is held and released under its own streaming key, so a stage's "DEFAULT" hold on
    /// a bundle already in memory stays. Failures are ignored.
    /// </summary>
    public void DownloadRequiredStreamingBundles(StageRequirements? requirements)
    {
        foreach (var name in requirements?.requiredStreamingAssetBundles ?? [])
        {
            DownloadAssetBundle(name, STREAMING_HOLDER_KEY, null, () => UnloadAssetBundle(name, STREAMING_HOLDER_KEY), null);
        }
    }

    /// <summary>Gives up the "DEFAULT" hold of every bundle the old stage needs and the new one does not.</summary>
    public void unloadOldStageAndKeepNewStage(StageRequirements? oldStage, StageRequirements? newStage)
    {
        if (oldStage == null || newStage == null)
        {
            LogManager.sharedManager.LogWarnning("stage requirements were not found for unloading");
            return;
        }

        foreach (var name in oldStage.requiredAssetBundles.Where(b => !newStage.requiredAssetBundles.Contains(b, StringComparer.Ordinal)))
        {
            UnloadAssetBundle(name, DEFAULT_HOLDER_KEY);
        }
    }
}
