namespace Frelvik.Game.Machines.Ports;

/// <summary>
/// An event of the machine room to show on its avatar menu: its type's name (a win, a level-up, a
/// like or treat of another player), what the machine shows of its sender, the treat's id (-1 for
/// none), and the social ids of its sender and of the player a like or treat went to (0: nobody).
/// </summary>
public sealed record MachineRoomEvent(string EventType, string EventData, int TreatId = -1, int SenderId = 0, int ReceiverId = 0);
