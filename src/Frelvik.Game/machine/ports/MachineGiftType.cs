namespace Frelvik.Game.Machines.Ports;

/// <summary>The kind of a social gift an inbox message sends.</summary>
public enum MachineGiftType
{
    COINS = 0,
    FREESPINS = 1,
    REQUEST_COINS = 2,
    REQUEST_FREESPINS = 3,
}
