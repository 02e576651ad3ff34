using Frelvik.Game.Lobbies.Gui;

namespace Frelvik.Game.Skins.Yaltor;

/// <summary>The Yaltor lobby's tinted button mesh (also under other skins' lock layers); it behaves as <see cref="FVButtonMeshAdjuster"/>.</summary>
public sealed class YaltorLobbyButtonMeshAdjuster : FVButtonMeshAdjuster;
