namespace Frelvik.Game.Lobbies.NewsStands;

/// <summary>A page of the Yaltor skin's news stand.</summary>
public sealed class YaltorNewsStandItem : NewsStandItem
{
}
