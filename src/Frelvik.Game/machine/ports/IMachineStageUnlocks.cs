using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.Machines.Ports;

/// <summary>The machine's way to the lobby's unlock bookkeeping and unlock screens after a level-up; the app installs it.</summary>
public interface IMachineStageUnlocks
{
    /// <summary>The machines the player's level has just unlocked, in the build's stage order.</summary>
    IReadOnlyList<string> getNewMachinesUnlockedForPlayer(IPlayer player);

    /// <summary>Marks an announced machine as opened (and stores it unlocked for good when it needs a balance).</summary>
    void markAnnounced(string stageName);

    /// <summary>Sets up the opened big unlock screen for the announcement's machine; a screen that cannot be set up is closed (logged).</summary>
    void setUpBigUnlock(Screen screen, MachineUnlockAnnouncement announcement);

    /// <summary>Sets up the small popups' queue on <paramref name="screen"/> with the machines; false (logged) when the screen is not such a queue.</summary>
    bool setUpSmallUnlock(AbstractMinimizedScreen screen, MachineUnlockAnnouncement announcement, IReadOnlyList<string> machines);
}
