namespace Frelvik.Game.Lobbies.NewsStands;

/// <summary>The Yaltor skin's news page without action.</summary>
public sealed class YNSNoCTAPromotion : NoCTANewsPromotion
{
}
