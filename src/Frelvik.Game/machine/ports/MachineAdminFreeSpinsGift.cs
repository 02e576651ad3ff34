namespace Frelvik.Game.Machines.Ports;

/// <summary>An admin gift of free spins for one machine, at a bet index.</summary>
public sealed record MachineAdminFreeSpinsGift(int FreeSpinsAmount, int BetIndex);
