using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Lobbies;

/// <summary>A skin's own lobby behaviour, on the lobby's root object beside <see cref="Lobby"/>.</summary>
public interface ILobbyExtension
{
    /// <summary>The lobby's player is known (called from the lobby's <c>setPlayer</c>, before its start-up).</summary>
    void Create(Player player, LobbyStageSettings lobbyStageSettings);

    /// <summary>The inbox promotion asked to open the inbox.</summary>
    void OnInboxClicked();
}
