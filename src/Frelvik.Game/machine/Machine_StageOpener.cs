using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.UI.Sound;

namespace Frelvik.Game.Machines;

/// <summary>
/// A machine chosen in the daily missions view: this machine only closes the view; another opens at
/// once when its bundles are there, or after a download this machine started, taking the missions
/// stage data along. The download's start, progress and end are shown on the missions view.
/// </summary>
public sealed partial class Machine
{
    /// <summary>Seconds the secondary music fades out over when the machine opens another.</summary>
    public const float OPEN_STAGE_MUSIC_FADE_SECONDS = 1f;

    /// <summary>The opener of the last machine chosen in the daily missions; a new choice replaces it.</summary>
    public IMachineStageOpener? stageOpener { get; private set; }

    // The machine whose download this machine's own request started; a download of it opens it.
    private string? downloadStartedHere;

    /// <summary>
    /// The player chose mission <paramref name="missionId"/> to play on <paramref name="stageName"/>
    /// (the build's default machine when it names none). A machine without bundle configuration is
    /// logged and the view stays.
    /// </summary>
    public void onDailyMissionChoosed(string missionId, string stageName)
    {
        if (m_DailyMissionsManager is not { } missions || player is null)
        {
            return;
        }

        var stage = string.IsNullOrEmpty(stageName) ? GameConfig.data?.DefaultMachineStage ?? string.Empty : stageName;
        if (stage == machineTag)
        {
            missions.CloseMainView();
            return;
        }

        var requirements = GameConfig.data?.getStageRequirements(stage);
        if (requirements is null || GameConfig.data?.getStageConfiguration(stage) is null)
        {
            Log.LogError($"{machineTag}: the machine '{stage}' chosen for mission '{missionId}' has no bundle configuration; it cannot be opened");
            return;
        }

        if (MachinePorts.Missions.ValueOrNull is not { } port)
        {
            Log.LogError($"{machineTag}: no stage opener is installed; the machine '{stage}' chosen in the daily missions is not opened");
            return;
        }

        var downloads = AssetBundleManager.Slot.ValueOrNull?.needToDownloadStage(requirements) == true;
        if (!downloads)
        {
            missions.CloseMainView();
        }

        downloadStartedHere = downloads ? stage : null;
        DropStageOpener();
        stageOpener = port.CreateStageOpener(this);
        stageOpener.startOpenStageRequest(stage, player, this);
    }

    public void onStageDownloadStarted(string stageName) => m_DailyMissionsManager?.onStageDownloadStarted(stageName);

    public void onDownloadProgressChange(string stageName, float progress) => m_DailyMissionsManager?.onStageDownloadProgress(stageName, progress);

    /// <summary>A stage download ended: the missions view shows it; after a failure this machine's request is forgotten, so the player stays.</summary>
    public void onDownloadCompleted(string stageName, bool succeeded, string information)
    {
        m_DailyMissionsManager?.onStageDownloadCompleted(stageName, succeeded);
        if (!succeeded && stageName == downloadStartedHere)
        {
            downloadStartedHere = null;
            stageOpener?.cancelOpenStageRequest(stageName, this);
        }
    }

    /// <summary>
    /// The opener's open callback, for this machine's own requests only: the secondary music fades,
    /// the machine is cleaned up, the missions stage data goes along as the next stage's pending data
    /// and the stage changes.
    /// </summary>
    public void openStage(string stageName, object? caller)
    {
        if (!ReferenceEquals(caller, this) || isLeaving || stageOpener is not { } opener)
        {
            return;
        }

        isLeaving = true;
        SoundManager.Slot.ValueOrNull?.fadeOutSecondryBackgroundMusic(OPEN_STAGE_MUSIC_FADE_SECONDS);
        CleanupBeforeExit();
        HandOnDailyMissionsData(stageName);
        opener.openStage(stageName);
    }

    /// <summary>
    /// A finished download opens its machine only when it was this machine's own: one that needed no
    /// server (the bundle manager's local flag) or the one this machine's request started.
    /// </summary>
    public bool shouldOpenStageAfterDownload(DownloadCompletionInfo info) =>
        info.localDownload || (info.stageName is { } stage && stage == downloadStartedHere);

    // The machine about to open takes the missions along.
    private void HandOnDailyMissionsData(string stageName)
    {
        if (m_DailyMissionsStageData is { } data)
        {
            MachinePorts.App.ValueOrNull?.setPendingStageData(stageName, data);
        }
    }

    private void DropStageOpener()
    {
        stageOpener?.Unsubscribe();
        stageOpener = null;
    }
}
