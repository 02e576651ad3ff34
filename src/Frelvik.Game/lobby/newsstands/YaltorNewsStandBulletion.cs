namespace Frelvik.Game.Lobbies.NewsStands;

/// <summary>The Yaltor skin's page bullets: one even for a single page.</summary>
public sealed class YaltorNewsStandBulletion : NewsStandBulletion
{
    protected override int FewestPages => 1;
}
