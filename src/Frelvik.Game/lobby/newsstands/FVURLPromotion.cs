namespace Frelvik.Game.Lobbies.NewsStands;

/// <summary>The product's news page that opens a link.</summary>
public sealed class FVURLPromotion : URLNewsPromotion
{
}
