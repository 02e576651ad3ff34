namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>The tab the trophies screen shows.</summary>
public enum eTrophiesContext
{
    CHALLENGES = 0,
    RANK = 1,
}
