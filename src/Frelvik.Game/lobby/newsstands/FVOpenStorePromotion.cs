using Frelvik.Game.Lobbies.Gui;

namespace Frelvik.Game.Lobbies.NewsStands;

/// <summary>The product's news page that opens the coin store.</summary>
public sealed class FVOpenStorePromotion(FVLobbyGUI? gui) : OpenStoreNewsPromotion(gui)
{
}
