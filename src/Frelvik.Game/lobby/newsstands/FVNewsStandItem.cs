namespace Frelvik.Game.Lobbies.NewsStands;

/// <summary>A page of the product's news stand.</summary>
public sealed class FVNewsStandItem : NewsStandItem
{
}
