/*
 * Picks which of a tier's multipliers LoyaltyTierData.GetRewardByType returns.
 */
namespace Frelvik.Game.Kernel.Config;

/// <summary>The rewards a loyalty tier scales.</summary>
public enum eLoyaltyBenefitType
{
    DAILY_BONUS = 0,
    COIN_STORE_GIFT_COLLECT = 1,
    COIN_STORE_OFFER_PURCHASE = 2,
    HOURLY_COLLECT = 3,
    HOURLY_WHEEL = 4,
    /// <summary>
    /// Has no arm in GetRewardByType, so it yields 1.
    /// </summary>
    ACCOUNT_MANAGER = 5,
    LOYALTY_POINTS_REWARD = 6,
    SPECIAL_PROMO = 7,
}
