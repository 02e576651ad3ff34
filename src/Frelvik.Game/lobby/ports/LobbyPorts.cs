using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.Lobbies.Ports;

/// <summary>The lobby stage's way up to the app root; without an installed one the lobby runs alone (tests of its own parts).</summary>
public static class LobbyPorts
{
    public static ServiceSlot<ILobbyApp> App { get; } = new("LobbyPorts.App");

    /// <summary>The testers' lobby debug panel; installed only by a build run with the debug tools.</summary>
    public static ServiceSlot<ILobbyDebugTools> DebugTools { get; } = new("LobbyPorts.DebugTools");
}
