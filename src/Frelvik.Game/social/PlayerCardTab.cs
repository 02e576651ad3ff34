namespace Frelvik.Game.Social;

/// <summary>The tabs of a player card.</summary>
public enum PlayerCardTab
{
    PROFILE = 0,
    STATISTICS = 1,
    LOYALTY_PROFILE = 2,
    LOYALTY_BENEFITS = 3,
}
