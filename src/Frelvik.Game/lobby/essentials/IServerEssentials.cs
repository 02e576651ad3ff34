namespace Frelvik.Game.Lobbies.Essentials;

/// <summary>
/// What the server sends before the player leaves the loading screen, as the lobby reads it: the
/// machine order with each machine's unlock level, the label lists and the tutorial switch. The app
/// root's server-essentials extension stands above the lobby and installs itself in
/// <see cref="ServerEssentials.Slot"/>.
/// </summary>
public interface IServerEssentials
{
    /// <summary>The lobby's machine order: machine tag to unlock level, in server order.</summary>
    IReadOnlyList<KeyValuePair<string, int>> machinesAndLevels { get; }

    IReadOnlyList<string> hotMachines { get; }

    IReadOnlyList<string> featuredMachines { get; }

    IReadOnlyList<string> newMachines { get; }

    IReadOnlyList<string> sneakPeekMachines { get; }

    IReadOnlyList<string> specialMissionsMachines { get; }

    /// <summary>True when no machine of the order needs a level above 1.</summary>
    bool areAllMachinesAvailableForUser { get; }

    /// <summary>True when the server switched the machine tutorial off for this player.</summary>
    bool shouldDisableTutorialForPlayer { get; }
}
