/*
 * Ties one machine to its download, play and close callbacks through Init and then takes the
 * download's news; those calls carry no machine name, so the caller must pick the popup by its
 * machine.
 */
using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.Lobbies.Unlock;

/// <summary>One corner popup of the unlock queue, for one machine.</summary>
public abstract class AbstractQueuedSmallStageUnlockDisplay : AbstractMinimizedScreen
{
    public Action<bool>? onMinimizedValueChanged { get; set; }

    public abstract string machine { get; }

    public abstract void Init(string machine, Action? stageDownload, Action? stagePlay, Action? onClose);

    public abstract void onStageDownloadStarted();

    public abstract void onDownloadFailed();

    public abstract void onDownloadProgressChange(float progress);

    public abstract void onDownloadCompleted();
}
