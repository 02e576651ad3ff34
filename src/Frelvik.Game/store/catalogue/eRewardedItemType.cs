namespace Frelvik.Game.Store.Catalogue;

/// <summary>What one reward line of a package gives.</summary>
public enum eRewardedItemType
{
    None = 0,
    Coins = 1,

    /// <summary>Premium coins.</summary>
    Gems = 2,
    SecondChance = 3,
    LoyaltyPoints = 4,
    Multiplier = 5,
}
