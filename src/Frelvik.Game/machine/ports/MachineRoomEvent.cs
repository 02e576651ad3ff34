namespace Frelvik.Game.Machines.Ports;

/// <summary>An event of the machine room (a win, a level-up of another player) to show on its avatar menu.</summary>
public sealed record MachineRoomEvent(string EventType, string EventData);
