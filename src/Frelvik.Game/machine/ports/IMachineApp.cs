using Frelvik.Game.Kernel.Network;
using Frelvik.Game.SpinEngine.Stages;

namespace Frelvik.Game.Machines.Ports;

/// <summary>What the machine stage asks of the app root, which stands above it; the app installs it in <see cref="MachinePorts.App"/>.</summary>
public interface IMachineApp
{
    /// <summary>The stage that was open before this one, or null.</summary>
    string? PreviousStageName { get; }

    /// <summary>True when <paramref name="stageName"/> is a lobby of the build (its bundle type is Lobby).</summary>
    bool IsLobbyStage(string stageName);

    /// <summary>
    /// The lobby a machine returns to when it was not opened from a lobby: the stage the login opens
    /// (the build's first stage when that is a lobby itself).
    /// </summary>
    string LoginLobbyName { get; }

    /// <summary>Keeps <paramref name="data"/> for the stage opened next under <paramref name="stageName"/>.</summary>
    void setPendingStageData(string stageName, IStageData data);

    /// <summary>Switches to <paramref name="stageName"/>, opened from another stage.</summary>
    void ReplaceStage(string stageName);

    /// <summary>Switches to <paramref name="stageName"/> through the build's stage loader (its loading animation), opened from another stage.</summary>
    void LoadStage(string stageName);

    /// <summary>The connection state the app saw last.</summary>
    eInternetConnectionState LastInternetConnectionState { get; }

    /// <summary>Raised when the app's connection check finds a new state.</summary>
    event Action<eInternetConnectionState>? OnInternetConnectionStateChanged;

    /// <summary>Asks the app for the current connection state.</summary>
    void GetCurrentInternetConnectionState(Action<eInternetConnectionState> callback);

    /// <summary>The app's no-internet mechanism for the machine tag.</summary>
    void RunNoInternetConnectionMechanism(string tag);

    /// <summary>Raised after the player's saved state was downloaded again.</summary>
    event Action? onSyncedFromServer;
}
