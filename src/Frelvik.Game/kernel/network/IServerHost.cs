namespace Frelvik.Game.Kernel.Network;

/// <summary>Where requests go: the game server's base address, held by the economy settings (none: offline).</summary>
public interface IServerHost
{
    /// <summary>The game server's base address (scheme and host, no trailing slash), or null when offline.</summary>
    string? HOST { get; }
}
