using Frelvik.Game.Lobbies.Gui;

namespace Frelvik.Game.Lobbies.Ports;

/// <summary>
/// The testers' tools a lobby GUI takes when a build installs them (<see cref="LobbyPorts.DebugTools"/>):
/// its debug panel, made once when the GUI first runs, with the GUI's handlers subscribed.
/// Nothing in the game makes one; without the slot the lobby has no debug panel.
/// </summary>
public interface ILobbyDebugTools
{
    /// <summary>The debug panel on <paramref name="gui"/>'s screen, or null for none.</summary>
    ILobbyDebugMenu? CreateMenu(FVLobbyGUI gui);
}
