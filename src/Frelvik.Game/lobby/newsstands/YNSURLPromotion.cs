namespace Frelvik.Game.Lobbies.NewsStands;

/// <summary>The Yaltor skin's news page that opens a link.</summary>
public sealed class YNSURLPromotion : URLNewsPromotion
{
}
