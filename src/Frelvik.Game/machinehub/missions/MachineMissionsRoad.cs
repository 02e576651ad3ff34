using Frelvik.Game.Machines.Ports;

namespace Frelvik.Game.MachineHub.Missions;

/// <summary>The machine's daily missions and lock boxes, and the stage opener of a machine chosen in the missions.</summary>
public sealed class MachineMissionsRoad : IMachineMissions
{
}
