namespace Frelvik.Game.Lobbies.Gui;

/// <summary>The lobby bars' mesh adjuster; it behaves as <see cref="FVButtonMeshAdjuster"/>.</summary>
public sealed class FVLobbyButtonMeshAdjuster : FVButtonMeshAdjuster;
