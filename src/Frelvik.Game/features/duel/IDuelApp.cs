using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.Features.Duel;

/// <summary>
/// What the duel needs from the app around the machine: the connection state and its changes, the
/// no-connection procedure and its retry, and the player's Facebook picture. The app installs it in
/// <see cref="DuelPorts.App"/>; without it the duel plays as on a device that never loses its
/// connection and has no Facebook log-in.
/// </summary>
public interface IDuelApp
{
    event Action? onRetryClickedWithInternetBck;

    event Action<eInternetConnectionState>? OnInternetConnectionStateChanged;

    void GetCurrentInternetConnectionState(Action<eInternetConnectionState> callback);

    void RunNoInternetConnectionMechanism(string tag);

    bool IsFacebookLoggedIn { get; }

    /// <summary>Asks the Facebook graph for the player's picture; <paramref name="onAddress"/> gets its address, or nothing on a failure.</summary>
    void QueryPlayerPicture(Action<string> onAddress);
}

/// <summary>Where the app installs the duel's way out.</summary>
public static class DuelPorts
{
    public static readonly ServiceSlot<IDuelApp> App = new("DuelPorts.App");
}
