namespace Frelvik.Game.Players.Loyalty;

/// <summary>The loyalty tier reset still to be shown to the player.</summary>
public enum eLoyaltyTierResetType
{
    NONE = 0,
    SPECIAL_TIER_DOWN = 1,
    SPECIAL_TIER_STAY = 2,
    NORMAL_TIER_RESET = 3,
}
