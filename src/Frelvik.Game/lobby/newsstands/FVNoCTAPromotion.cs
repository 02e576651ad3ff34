namespace Frelvik.Game.Lobbies.NewsStands;

/// <summary>The product's news page without action.</summary>
public sealed class FVNoCTAPromotion : NoCTANewsPromotion
{
}
