namespace Frelvik.Game.Machines.Ports;

/// <summary>A player whose card the machine can open (the player themself, a room or race player); the social profile behind it stays with the social service.</summary>
public interface IMachineRoomPlayer
{
    /// <summary>The name on the player's card; null when the social service has none.</summary>
    string? Name { get; }
}
