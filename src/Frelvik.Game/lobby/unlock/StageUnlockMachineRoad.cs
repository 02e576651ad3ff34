/*
 * Connects a machine to the unlock code: queries and marks go straight to the static StageUnlock
 * methods, while the two set-up methods pass an announcement's player, callbacks and flags to a
 * screen the caller supplies. The big set-up closes a screen it cannot use; the small one reports
 * it by returning false.
 */
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.Lobbies.Unlock;

/// <summary>The machine's way to the unlock bookkeeping and screens, installed by the app.</summary>
public sealed class StageUnlockMachineRoad : IMachineStageUnlocks
{
    public IReadOnlyList<string> getNewMachinesUnlockedForPlayer(IPlayer player) => StageUnlock.getNewMachinesUnlockedForPlayer(player);

    public void markAnnounced(string stageName) => StageUnlock.markAnnounced(stageName);

    public void setUpBigUnlock(Screen screen, MachineUnlockAnnouncement announcement)
    {
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(announcement);
        // Inactive children count too, so a screen whose parts are still switched off passes. Both
        // the flow and the screen component must be found before anything is set.
        if (screen.Object.GetInChildren<StageUnlock>(includeInactive: true) is not { } unlock
            || screen.Object.GetInChildren<AbstarctStageUnlockScreen>(includeInactive: true) == null)
        {
            LogManager.sharedManager.LogError("StageUnlock: the unlock screen for " + announcement.stageName + " has no unlock flow; it is closed");
            screen.Close();
            return;
        }

        unlock.onMinimizedValueChanged = announcement.onMinimizedValueChanged;
        unlock.Construct(announcement.stageName, announcement.player, static () => { }, announcement.isAutoSpin);
        unlock.IsReadOnlyScreen = announcement.isReadOnly;
        unlock.onWillChangeStage = announcement.onWillChangeStage;
    }

    public bool setUpSmallUnlock(AbstractMinimizedScreen screen, MachineUnlockAnnouncement announcement, IReadOnlyList<string> machines)
    {
        ArgumentNullException.ThrowIfNull(announcement);
        // False means that nothing on the screen was touched; null also ends here.
        if (screen is not QueuedSmallStageUnlock queue)
        {
            return false;
        }

        queue.setLevelAndStageUnlockShared(announcement.useLvlMinimizeForStageUnlock);
        queue.Construct(announcement.player, announcement.onWillChangeStage);
        // Only queues the names; the first popup appears when displayScreen is called.
        queue.addMachineUnlock(machines);
        return true;
    }
}
