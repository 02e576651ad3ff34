namespace Frelvik.Game.Lobby;

// least form: the lobby's stored machine lists replace this
/// <summary>The player's recent, favourite and popular machine lists shown by the lobby (machine names, in order).</summary>
public sealed class LobbyPlayerPreferencesData
{
    public List<string> recentMachines { get; } = [];

    public List<string> favouriteMachines { get; } = [];

    public List<string> popularMachines { get; } = [];
}
