/*
 * Takes a small unlock announcement from the press on play to entering the machine. Construct
 * builds an opener around this object's own download callbacks; startOpenStageRequest passes it a
 * stage name, and the opener reports back through those callbacks and openStage. There
 * onWillChangeStage takes over when it is set, and ChangeStage runs otherwise. Both methods share
 * m_AlreadyEnteredStage: once ChangeStage has set it, openStage ignores requests until Reset.
 */
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;

namespace Frelvik.Game.Lobbies.Unlock;

/// <summary>The minimised unlock announcement: opens an unlocked machine through its own opener, asking the owner first when it has a say.</summary>
public abstract class SmallStageUnlock : AbstractMinimizedScreen, IStageUnlock
{
    public const string PREFAB_NAME = "SmallStageUnlock";
    public const string SOURCE = "small_stage_unlock_screen";

    public Action<string, IStageUnlock>? onWillChangeStage { get; set; }

    public StageOpener? stageOpener { get; private set; }

    public bool m_AlreadyEnteredStage { get; private set; }

    public IPlayer? player { get; private set; }

    /// <summary>
    /// Must run before startOpenStageRequest, which does nothing while stageOpener is null.
    /// </summary>
    public virtual void Construct(IPlayer player, Action<string, IStageUnlock>? onWillChangeStage)
    {
        this.player = player;
        this.onWillChangeStage = onWillChangeStage;
        // A repeated Construct first ends the old opener's subscriptions, so a download is not
        // reported here through two openers.
        stageOpener?.Unsubscribe();
        stageOpener = new StageOpener(onDownloadCompleted, onStageDownloadStarted, onDownloadProgressChange, openStage, shouldOpenStageAfterDownload);
    }

    public abstract void addMachineUnlock(IReadOnlyList<string> machines);

    public abstract bool shouldOpenStageAfterDownload(DownloadCompletionInfo downloadInfo);

    public abstract void onStageDownloadStarted(string stageName);

    public abstract void onDownloadProgressChange(string stageName, float progress);

    public abstract void onDownloadCompleted(string stageName, bool downloadSucceeded, string downloadInfo);

    public virtual void ChangeStage(string stageName)
    {
        AdManager.Slot.ValueOrNull?.startTransition();
        SoundManager.Slot.ValueOrNull?.fadeOutSecondryBackgroundMusic(1f);
        GameAnalytics.Reporter?.reportEventWithStandardParameters(StageUnlock.ENTER_STAGE, [new("stage_entered", stageName), new("source", SOURCE)]);
        StageOpener.openStage(stageName);
        m_AlreadyEnteredStage = true;
    }

    public virtual void Reset() => m_AlreadyEnteredStage = false;

    /// <summary>Downloads the machine when it is missing, or reaches <see cref="openStage"/> at once when it is loaded.</summary>
    public void startOpenStageRequest(string stageName) => stageOpener?.startOpenStageRequest(stageName, player, null);

    public void openStage(string stageName, object? caller)
    {
        if (m_AlreadyEnteredStage)
        {
            return;
        }

        if (onWillChangeStage != null)
        {
            // The owner gets the name and this object, and the flag stays false until ChangeStage
            // runs, so a repeated request reaches the owner again.
            onWillChangeStage(stageName, this);
            return;
        }

        ChangeStage(stageName);
    }

    /// <summary>
    /// Ends the subscriptions with the object, so a later download does not call into a destroyed
    /// screen.
    /// </summary>
    protected override void OnDestroyed() => stageOpener?.Unsubscribe();
}
