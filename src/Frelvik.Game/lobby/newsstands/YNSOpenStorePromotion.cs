using Frelvik.Game.Lobbies.Sibling;

namespace Frelvik.Game.Lobbies.NewsStands;

/// <summary>The Yaltor skin's news page that opens the coin store.</summary>
public sealed class YNSOpenStorePromotion(YaltorSlotsLobbyGUI? gui) : OpenStoreNewsPromotion(gui)
{
}
