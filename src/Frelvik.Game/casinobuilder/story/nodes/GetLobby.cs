namespace Frelvik.Game.CasinoBuilder.Story.Nodes;

/// <summary>Pure value node: the lobby of the sequence'\''s owner.</summary>
public sealed class GetLobby : StorySequenceNode
{
    protected override void RegisterPorts() => AddValueOutput<Lobbies.CasinoFrelvikLobby?>("Lobby", () => Lobby);
}
