using Frelvik.Game.Lobbies.NewsStands;

namespace Frelvik.Game.Skins.Yaltor;

/// <summary>The Yaltor skin's news page that opens the coin store.</summary>
public sealed class YNSOpenStorePromotion(YaltorSlotsLobbyGUI? gui) : OpenStoreNewsPromotion(gui)
{
}
