using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies.Opening;

namespace Frelvik.Game.Lobbies;

public partial class Lobby
{
    private StageLockRules? lockRules;

    /// <summary>The lock rules with the machines of this lobby's race while it is on and connected, and the run's featured machines.</summary>
    public StageLockRules LockRules => lockRules ??= new StageLockRules
    {
        raceMachines = () => raceManager is { isRaceEnabled: true, isRaceConnected: true } race ? race.raceMachines : null,
        featuredUnlockedMachines = () => App?.featuredMachineManager?.allUnlockedMachines(),
    };

    /// <summary>The race machines last shown on the GUI, or none.</summary>
    public IReadOnlyCollection<string>? activeLobbyRaceMachines { get; set; }

    /// <summary>Tells the GUI every stage's lock state, in the build's order.</summary>
    public void updateLocksState()
    {
        if (lobbyGUI == null)
        {
            return;
        }

        foreach (var requirements in STAGES_REQUIREMENTS)
        {
            lobbyGUI.setStageLockState(requirements.stageName, isStageLocked(requirements));
        }
    }

    public void updateLockStateMachine(string machineName, bool isLocked) => lobbyGUI?.setStageLockState(machineName, isLocked);

    public bool isStageLocked(StageRequirements requirements) => player == null || LockRules.isStageLocked(requirements, player);

    /// <summary>The featured machines the server unlocked show unlocked; names the build does not list are left alone.</summary>
    public void onFeaturedMachineUpdated()
    {
        if (App?.featuredMachineManager is not { } featured || lobbyGUI == null)
        {
            return;
        }

        foreach (var machine in featured.unlockedMachines.Concat(featured.unlockedClaimedMachines))
        {
            if (STAGES_REQUIREMENTS.Exists(r => r.stageName == machine))
            {
                lobbyGUI.setStageLockState(machine, false);
            }
        }
    }
}
