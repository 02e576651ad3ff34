using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.Lobbies.Essentials;

/// <summary>Where the run's server essentials are kept for the lobby.</summary>
public static class ServerEssentials
{
    public static ServiceSlot<IServerEssentials> Slot { get; } = new("ServerEssentials");
}
