using Frelvik.Game.Machines.Ports;

namespace Frelvik.Game.MachineHub.Social;

/// <summary>The machine's room, player cards and Facebook connect.</summary>
public sealed class MachineSocialRoad : IMachineSocial
{
}
