namespace Frelvik.Game.Lobbies.NewsStands;

/// <summary>The product's page bullets: none for a single page.</summary>
public sealed class FVNewsStandBulletion : NewsStandBulletion
{
    protected override int FewestPages => 2;
}
