namespace Frelvik.Game.Players.Data;

// least form: the lobby's stored recent, favourite and popular machine lists replace this
/// <summary>The player's recent, favourite and popular machine lists shown by the lobby. The player record holds one.</summary>
public sealed class LobbyPlayerPreferencesData
{
}
