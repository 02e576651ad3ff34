using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Content;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Lobbies.Unlock;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Nimbrel.Machines;

/// <summary>
/// The Nimbrel queue of small machine-unlocked notices on the machine screen: the machines come in
/// the order given and show one at a time (<see cref="NimbrelStageUnlockDisplay"/>), the next once
/// the one on screen closed; after the last the queue goes and tells its close. A finished download
/// never opens a machine by itself: the player presses play. Loop thread only.
/// </summary>
public sealed class NimbrelSmallStageUnlock : QueuedSmallStageUnlock
{
    private readonly Queue<string> m_PendingMachineUnlocks = new();

    /// <summary>The template of one notice.</summary>
    public SceneObject? m_NimbrelStageUnlockDisplayTemplate { get; set; }

    /// <summary>The notice on screen; none before the first or between two.</summary>
    public new NimbrelStageUnlockDisplay? m_ActiveDisplay { get; private set; }

    /// <summary>The machines still waiting for their notice, first first.</summary>
    public new IReadOnlyCollection<string> PendingMachines => m_PendingMachineUnlocks;

    public override void Construct(IPlayer player, Action<string, IStageUnlock>? onWillChangeStage) => base.Construct(player, onWillChangeStage);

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

    public override void onStageDownloadStarted(string stageName) => ActiveFor(stageName)?.onStageDownloadStarted();

    public override void onDownloadProgressChange(string stageName, float progress) => ActiveFor(stageName)?.onDownloadProgressChange(progress);

    // A failed download is shown as a finished one: play then asks to open the machine again.
    public override void onDownloadCompleted(string stageName, bool downloadSucceeded, string downloadInfo) => ActiveFor(stageName)?.onDownloadCompleted();

    public override void disableButtons() => Live?.disableButtons();

    public override void enableButtons() => Live?.enableButtons();

    private NimbrelStageUnlockDisplay? Live => m_ActiveDisplay is { IsAlive: true } display ? display : null;

    private NimbrelStageUnlockDisplay? ActiveFor(string stageName) => Live is { } display && display.machine == stageName ? display : null;

    private void showNextUnlock()
    {
        if (m_PendingMachineUnlocks.Count == 0)
        {
            return;
        }

        var machine = m_PendingMachineUnlocks.Dequeue();
        var copy = m_NimbrelStageUnlockDisplayTemplate == null ? null : Engine.Instantiate(m_NimbrelStageUnlockDisplayTemplate, Object);
        if (copy?.GetInChildren<NimbrelStageUnlockDisplay>(includeInactive: true) is not { } display)
        {
            LogManager.sharedManager.LogError("NimbrelSmallStageUnlock: no notice to announce " + machine + "; the next one is shown");
            copy?.Destroy();
            onDisplayClose();
            return;
        }

        copy.SetActive(true);
        m_ActiveDisplay = display;
        display.Init(machine, () => startOpenStageRequest(machine), () => openStage(machine, this), onDisplayClose);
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
