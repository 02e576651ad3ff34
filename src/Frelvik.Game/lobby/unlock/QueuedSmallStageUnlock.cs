using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies.Unlock;

/// <summary>
/// The queue of corner popups, one machine at a time: the next popup shows only after the one on
/// screen closed, and the queue goes (telling the minimised-screen manager) after the last. A
/// finished download never opens a machine by itself: the player presses play. A skin may keep
/// its own queue and popups over it (the machine hands the queue its unlocks through this type).
/// </summary>
public class QueuedSmallStageUnlock : SmallStageUnlock
{
    private readonly Queue<string> m_PendingMachineUnlocks = new();

    /// <summary>The template of one popup.</summary>
    public SceneObject? m_QueuedSmallStageUnlockDisplayPrefab { get; set; }

    public AbstractQueuedSmallStageUnlockDisplay? m_ActiveDisplay { get; private set; }

    public bool isLevelAndStageUnlockMinimizeShared { get; set; }

    public bool IsReadOnlyScreen { get; set; }

    public override bool IsReadOnly
    {
        get => IsReadOnlyScreen;
        set => IsReadOnlyScreen = value;
    }

    /// <summary>The machines still waiting for their popup, first first.</summary>
    public IReadOnlyCollection<string> PendingMachines => m_PendingMachineUnlocks;

    public void setLevelAndStageUnlockShared(bool useLvlMinimizeForStageUnlock) => isLevelAndStageUnlockMinimizeShared = useLvlMinimizeForStageUnlock;

    public override void addMachineUnlock(IReadOnlyList<string> machines)
    {
        ArgumentNullException.ThrowIfNull(machines);
        foreach (var machine in machines)
        {
            m_PendingMachineUnlocks.Enqueue(machine);
        }
    }

    public override void displayScreen() => showNextUnlock();

    public override bool shouldOpenStageAfterDownload(DownloadCompletionInfo downloadInfo) => false;

    public override void onStageDownloadStarted(string stageName)
    {
        if (ActiveFor(stageName) is { } display)
        {
            display.onStageDownloadStarted();
        }
    }

    public override void onDownloadProgressChange(string stageName, float progress)
    {
        if (ActiveFor(stageName) is { } display)
        {
            display.onDownloadProgressChange(progress);
        }
    }

    public override void onDownloadCompleted(string stageName, bool downloadSucceeded, string downloadInfo)
    {
        if (ActiveFor(stageName) is not { } display)
        {
            return;
        }

        if (downloadSucceeded || ShowsFailedDownloadAsFinished)
        {
            display.onDownloadCompleted();
        }
        else
        {
            display.onDownloadFailed();
        }
    }

    public override void disableButtons() => Live?.disableButtons();

    public override void enableButtons() => Live?.enableButtons();

    /// <summary>The template of one popup (by default <see cref="m_QueuedSmallStageUnlockDisplayPrefab"/>).</summary>
    protected virtual SceneObject? DisplayTemplate => m_QueuedSmallStageUnlockDisplayPrefab;

    /// <summary>Whether a failed download is shown as a finished one (play then asks to open the machine again).</summary>
    protected virtual bool ShowsFailedDownloadAsFinished => false;

    /// <summary>
    /// Ties a popup just shown to the player: by default its minimize choice is kept on the player
    /// (for level-ups too when shared) and it takes the queue's read-only state.
    /// </summary>
    protected virtual void Attach(AbstractQueuedSmallStageUnlockDisplay display)
    {
        ArgumentNullException.ThrowIfNull(display);
        display.onMinimizedValueChanged += minimized =>
        {
            if (player == null)
            {
                return;
            }

            player.minimizeStageUnlockScreen = minimized;
            if (isLevelAndStageUnlockMinimizeShared)
            {
                player.minimizeLevelUpScreen = minimized;
            }
        };
        display.IsReadOnly = IsReadOnlyScreen;
    }

    private AbstractQueuedSmallStageUnlockDisplay? Live => m_ActiveDisplay is { IsAlive: true } display ? display : null;

    private AbstractQueuedSmallStageUnlockDisplay? ActiveFor(string stageName) => Live is { } display && display.machine == stageName ? display : null;

    private void showNextUnlock()
    {
        if (m_PendingMachineUnlocks.Count == 0)
        {
            return;
        }

        var machine = m_PendingMachineUnlocks.Dequeue();
        var template = DisplayTemplate;
        var popup = template == null ? null : Engine.Instantiate(template, Object);
        if (popup?.GetInChildren<AbstractQueuedSmallStageUnlockDisplay>(includeInactive: true) is not { } display)
        {
            LogManager.sharedManager.LogError(GetType().Name + ": no popup to announce " + machine + "; the next one is shown");
            popup?.Destroy();
            onDisplayClose();
            return;
        }

        popup.SetActive(true);
        m_ActiveDisplay = display;
        display.Init(machine, () => startOpenStageRequest(machine), () => openStage(machine, this), onDisplayClose);
        Attach(display);
    }

    private void onDisplayClose()
    {
        m_ActiveDisplay = null;
        if (m_PendingMachineUnlocks.Count > 0)
        {
            showNextUnlock();
            return;
        }

        Object.Destroy();
        onCloseEvent?.Invoke();
    }
}
