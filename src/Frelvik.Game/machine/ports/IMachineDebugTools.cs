using Frelvik.Game.Machines.Hud;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Jackpots;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Ports;

/// <summary>
/// The testers' tools a machine stage takes when a build installs them (<see cref="MachinePorts.DebugTools"/>):
/// the spin service of the machine's kind that the debug menu steers, and the menu itself.
/// Nothing in the game makes either; without the slot the machine runs its ordinary service.
/// </summary>
public interface IMachineDebugTools
{
    /// <summary>The debug spin service for the machine's kind, or null for the ordinary one.</summary>
    ISpinService? CreateSpinService(MachineSettings settings, MachineData data, IRandomSource random, EngineLog log);

    /// <summary>The debug menu on the machine's screen, made once its HUD is set up; null for none.</summary>
    IMachineDebugMenu? CreateMenu(Machine machine);
}
