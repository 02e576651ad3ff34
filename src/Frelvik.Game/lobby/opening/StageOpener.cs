using Frelvik.Game.Content;
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Lobbies.Opening;

/// <summary>
/// Opens a stage by name for one owner (the lobby, an unlock screen, a promotion): the stage's
/// bundles are loaded or downloaded first, with the owner told when a network download starts, how
/// it progresses and how it ends; when the stage is ready the owner's open callback gets the stage
/// and the newest caller that asked for it. Every opener hears every stage download of the app, so
/// an owner checks that the caller handed to it is its own. Loop thread only.
/// </summary>
public sealed partial class StageOpener
{
    public const string DOWNLOAD_FAILED_MESSAGE = "Download failed. Please check your internet connection and try again later.";
    public const string DOWNLOAD_FAILED_EVENT = "DOWNLOAD_FAILED";

    private readonly AssetBundleManager? bundles;
    private bool subscribed;

    /// <summary>Stores the callbacks and starts listening to the bundle manager's stage downloads.</summary>
    public StageOpener(
        Action<string, bool, string>? onStageDownloadCompleted,
        Action<string>? onStageDownloadStarted,
        Action<string, float>? onStageDownloadProgressChange,
        Action<string, object?>? onOpenStage,
        Func<DownloadCompletionInfo, bool>? shouldOpenStage)
    {
        OnStageDownloadCompleted = onStageDownloadCompleted;
        OnStageDownloadStarted = onStageDownloadStarted;
        OnStageDownloadProgressChange = onStageDownloadProgressChange;
        OnOpenStage = onOpenStage;
        this.shouldOpenStage = shouldOpenStage;
        bundles = AssetBundleManager.Slot.ValueOrNull;
        if (bundles != null)
        {
            bundles.onDownloadCompleted += onDownloadCompleted;
            bundles.onDownloadProgressChange += onDownloadProgressChange;
            subscribed = true;
        }
        else
        {
            LogManager.sharedManager.LogError("StageOpener: no bundle manager is installed; stage downloads will not be heard");
        }
    }

    public Action<string, bool, string>? OnStageDownloadCompleted { get; set; }

    public Action<string>? OnStageDownloadStarted { get; set; }

    public Action<string, float>? OnStageDownloadProgressChange { get; set; }

    public Action<string, object?>? OnOpenStage { get; set; }

    public Func<DownloadCompletionInfo, bool>? shouldOpenStage { get; set; }

    /// <summary>Who asked for each stage, oldest first.</summary>
    public Dictionary<string, List<object?>> stageToCallersDict { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Asks for the stage on behalf of <paramref name="caller"/>: opens it at once when its bundles
    /// are loaded; otherwise fetches them (telling the owner first when the network is needed), or
    /// waits for the fetch already under way.
    /// A stage the build does not list is logged and ignored.
    /// </summary>
    public void startOpenStageRequest(string stageName, IPlayer? player, object? caller)
    {
        var requirements = GameConfig.data?.STAGES_REQUIREMENTS.Find(r => r.stageName == stageName);
        if (requirements == null)
        {
            LogManager.sharedManager.LogError("Could not find stage requirements for:" + stageName);
            return;
        }

        if (!stageToCallersDict.TryGetValue(stageName, out var callers))
        {
            callers = [];
            stageToCallersDict[stageName] = callers;
        }

        callers.Add(caller);
        if (bundles == null || bundles.isStagesAssetBundleLoaded(requirements))
        {
            OnOpenStage?.Invoke(stageName, takeLatestCaller(stageName));
            return;
        }

        // A download of the stage already under way serves this caller too when it completes. A
        // bundle fetched on its own (not as part of a stage) ends with no stage completion, so the
        // stage's download joins that fetch instead of waiting for an event that never comes.
        if (bundles.isStageDownloadUnderWay(stageName))
        {
            return;
        }

        if (bundles.needToDownloadStage(requirements))
        {
            OnStageDownloadStarted?.Invoke(stageName);
        }

        bundles.DownloadAssetBundlesForStage(requirements);
    }

    /// <summary>
    /// Forgets <paramref name="caller"/>'s pending requests for the stage (an owner that gave up after
    /// a failed download), so a later download of the stage does not open it for that owner. The
    /// other callers stay.
    /// </summary>
    public void cancelOpenStageRequest(string stageName, object? caller)
    {
        if (stageToCallersDict.TryGetValue(stageName, out var callers))
        {
            callers.RemoveAll(c => Equals(c, caller));
        }
    }

    /// <summary>Switches to the stage: through the build's stage loader when it has one, else the app root replaces the stage.</summary>
    public static void openStage(string stageName)
    {
        var config = GameConfig.data;
        if (config?.HAS_STAGE_LOADER == true && StageLoading.Slot.ValueOrNull is { } loading)
        {
            loading.LoadStage(config.FIRST_STAGE, stageName, StageOpenTriggerType.OpenedFromAnotherStage);
            return;
        }

        if (AppEnvironmentHook.root is not { } root)
        {
            LogManager.sharedManager.LogError("StageOpener: no app root to open " + stageName);
            return;
        }

        root.ReplaceStageAsync(stageName, StageOpenTriggerType.OpenedFromAnotherStage, null);
    }

    /// <summary>Clears the four callbacks and stops listening to the bundle manager.</summary>
    public void Unsubscribe()
    {
        OnStageDownloadCompleted = null;
        OnStageDownloadStarted = null;
        OnStageDownloadProgressChange = null;
        OnOpenStage = null;
        if (subscribed && bundles != null)
        {
            bundles.onDownloadCompleted -= onDownloadCompleted;
            bundles.onDownloadProgressChange -= onDownloadProgressChange;
            subscribed = false;
        }
    }

    // The newest caller that is not null; finding one forgets the stage's whole list.
    private object? takeLatestCaller(string stageName)
    {
        if (!stageToCallersDict.TryGetValue(stageName, out var callers))
        {
            return null;
        }

        var latest = callers.LastOrDefault(c => c != null);
        if (latest != null)
        {
            stageToCallersDict.Remove(stageName);
        }

        return latest;
    }

    private void onDownloadProgressChange(string stageName, float progress) => OnStageDownloadProgressChange?.Invoke(stageName, progress);

    private void onDownloadCompleted(string stageName, DownloadCompletionInfo info)
    {
        if (!info.Succeeded)
        {
            OnStageDownloadCompleted?.Invoke(stageName, false, DOWNLOAD_FAILED_MESSAGE);

            // Every opener hears the failure; the ones that asked for the stage report it, so one failure is not counted once per opener.
            if (stageToCallersDict.ContainsKey(stageName))
            {
                GameAnalytics.Reporter?.reportEventWithStandardParameters(DOWNLOAD_FAILED_EVENT);
            }

            return;
        }

        OnStageDownloadCompleted?.Invoke(stageName, true, string.Empty);
        var configuration = GameConfig.data?.getStageConfiguration(stageName);
        if (configuration == null)
        {
            LogManager.sharedManager.LogError("StageOpener: no bundle configuration for the downloaded stage " + stageName + "; nothing opens");
            return;
        }

        var open = shouldOpenStage?.Invoke(info) ?? true;
        if (open && configuration.assetBundleType == AssetBundleType.Machine)
        {
            OnOpenStage?.Invoke(stageName, takeLatestCaller(stageName));
            return;
        }

        if (configuration.assetBundleType != AssetBundleType.Lobby)
        {
            return;
        }

        if (configuration.loadFromScene)
        {
            // Every opener hears the completion; only one that was asked switches, so the stage is replaced once.
            if (!stageToCallersDict.Remove(stageName))
            {
                return;
            }

            // Stages kept as scenes are not part of this build; the stage opens from its template.
            LogManager.sharedManager.LogWarnning("StageOpener: " + stageName + " loads from a scene, which this build has not; it opens from its template");
            AppEnvironmentHook.root?.ReplaceStageAsync(stageName, StageOpenTriggerType.OpenedFromAnotherStage, null);
            return;
        }

        if (shouldOpenStage?.Invoke(info) ?? true)
        {
            OnOpenStage?.Invoke(stageName, takeLatestCaller(stageName));
        }
    }
}
