using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies.Unlock;

/// <summary>
/// The big unlock flow for one machine beside its screen: a play press on the screen asks the
/// opener for the machine (downloading it first when needed, the screen showing the progress), the
/// owner may decide about leaving the stage, and the change closes the screen and opens the machine.
/// </summary>
public sealed partial class StageUnlock : Component, IStageUnlock
{
    public const string ENTER_STAGE = "ENTER_STAGE";
    public const string SOURCE = "big_stage_unlock_screen";

    /// <summary>Open the machine as soon as its download finishes.</summary>
    public bool shouldEnterStageAfterDownload { get; set; } = true;

    public AbstarctStageUnlockScreen? stageUnlockScreen { get; private set; }

    public StageOpener? stageOpener { get; private set; }

    public bool enteredStage { get; private set; }

    public string m_MachineName { get; private set; } = string.Empty;

    public IPlayer? player { get; private set; }

    /// <summary>The owner's decision about leaving its stage; unset, the stage changes at once.</summary>
    public Action<string, IStageUnlock>? onWillChangeStage { get; set; }

    /// <summary>Relayed from the screen's own event of that name.</summary>
    public Action<bool>? onMinimizedValueChanged { get; set; }

    /// <summary>Read-only: the player can only acknowledge the unlock.</summary>
    public bool IsReadOnlyScreen
    {
        set
        {
            if (stageUnlockScreen != null)
            {
                stageUnlockScreen.IsReadOnly = value;
            }
        }
    }

    /// <summary>Sets the flow up for <paramref name="stageName"/> and constructs the screen on the same object; without one it is logged and nothing is set up.</summary>
    public void Construct(string stageName, IPlayer player, Action? onClose, bool isAutoSpin)
    {
        m_MachineName = stageName;
        this.player = player;
        stageOpener?.Unsubscribe();
        stageOpener = new StageOpener(onDownloadCompleted, onStageDownloadStarted, onDownloadProgressChange, openStage, shouldOpenStageAfterDownload);
        stageUnlockScreen = Object.Get<AbstarctStageUnlockScreen>();
        if (stageUnlockScreen == null)
        {
            LogManager.sharedManager.LogError("StageUnlock: the unlock screen of " + stageName + " has no screen component; nothing to show");
            return;
        }

        stageUnlockScreen.OnMachinePress += onMachinePress;
        stageUnlockScreen.onMinimizedValueChanged += value => onMinimizedValueChanged?.Invoke(value);
        stageUnlockScreen.Construct(stageName, player, onClose);
        stageUnlockScreen.IsAutoSpin = isAutoSpin;
    }

    /// <summary>Leaves for the machine: closes the screen, starts the transition and opens the stage, once.</summary>
    public void ChangeStage(string stageName)
    {
        if (stageName != m_MachineName || stageUnlockScreen is not { CanChangeStage: true } screen)
        {
            return;
        }

        screen.CloseScreen();
        // The machine is entered now, downloaded or not: it goes first in the recent list.
        addMachineToRecent(player, stageName);
        AdManager.Slot.ValueOrNull?.startTransition();
        SoundManager.Slot.ValueOrNull?.fadeOutSecondryBackgroundMusic(1f);
        StageOpener.openStage(stageName);
        enteredStage = true;
    }

    public void Reset() => stageUnlockScreen?.Reset();

    protected override void OnDestroyed() => stageOpener?.Unsubscribe();

    private void onMachinePress(string machine, IPlayer player)
    {
        if (machine != m_MachineName)
        {
            return;
        }

        GameAnalytics.Reporter?.reportEventWithStandardParameters(ENTER_STAGE, [new("stage_entered", machine), new("source", SOURCE)]);
        stageOpener?.startOpenStageRequest(machine, player, null);
    }

    private void onStageDownloadStarted(string stageName)
    {
        if (stageName == m_MachineName)
        {
            stageUnlockScreen?.onStageDownloadStarted(stageName);
        }
    }

    private void onDownloadProgressChange(string stageName, float progress)
    {
        if (stageName == m_MachineName)
        {
            stageUnlockScreen?.setStageDownloadProgress(stageName, progress);
        }
    }

    private void onDownloadCompleted(string stageName, bool succeeded, string result)
    {
        if (stageName == m_MachineName)
        {
            stageUnlockScreen?.onStageDownloadCompleted(stageName, succeeded, result);
        }
    }

    private bool shouldOpenStageAfterDownload(DownloadCompletionInfo info) =>
        info.stageName == m_MachineName && (info.localDownload || shouldEnterStageAfterDownload);

    private void openStage(string stageName, object? caller)
    {
        if (stageName != m_MachineName || enteredStage)
        {
            return;
        }

        if (onWillChangeStage != null)
        {
            onWillChangeStage(stageName, this);
            return;
        }

        ChangeStage(stageName);
    }
}
