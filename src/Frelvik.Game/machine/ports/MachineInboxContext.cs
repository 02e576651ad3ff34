namespace Frelvik.Game.Machines.Ports;

/// <summary>Where the inbox was opened from.</summary>
public enum MachineInboxContext
{
    SETTINGS = 0,
    LOBBY = 1,
    PROMOTION = 2,
}
