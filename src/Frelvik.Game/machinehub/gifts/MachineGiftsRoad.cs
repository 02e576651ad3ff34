using Frelvik.Game.Machines.Ports;

namespace Frelvik.Game.MachineHub.Gifts;

/// <summary>The machine's gifts and inbox: special, deep-link, push and admin gifts, and the inbox's messages.</summary>
public sealed class MachineGiftsRoad : IMachineGifts
{
}
