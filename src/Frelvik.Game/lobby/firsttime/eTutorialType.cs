namespace Frelvik.Game.Lobbies.FirstTime;

/// <summary>The first-time walk a lobby runs: none, to the coin machine, to the premium-coin machine, or the migrated player's conversion.</summary>
public enum eTutorialType
{
    NONE = 0,
    COINS = 1,
    PREMIUM_COINS = 2,
    AFTER_UPDATE = 3,
}
