namespace Frelvik.Game.Kernel.Helpers;

/// <summary>The kinds of rewards an item can give.</summary>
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
