namespace Frelvik.Game.Kernel.Config;

/// <summary>One loyalty tier: where it starts and the multipliers it gives to other features' rewards.</summary>
public sealed class LoyaltyTierData
{
    /// <summary>The tier's number from 0; sent to the server and analytics as <see cref="Index"/> + 1.</summary>
    public int Index { get; set; }

    public string Name { get; set; } = string.Empty;

    /// <summary>Points at which the tier starts.</summary>
    public long LoyaltyPointsRequired { get; set; }

    public float LoyaltyPointsRewardMultiplier { get; set; } = 1;

    public float DailyBonusMultiplier { get; set; } = 1;

    public float CoinStoreOfferPurchaseMultiplier { get; set; } = 1;

    public float CoinStoreCollectMultiplier { get; set; } = 1;

    public float HourlyCollectMultiplier { get; set; } = 1;

    public float HourlyWheelMultiplier { get; set; } = 1;

    public bool HasAccountManager { get; set; }

    public float SpecialPromoMultiplier { get; set; } = 1;

    /// <summary>Present only on special tiers.</summary>
    public SpecialLoyaltyTierData? SpecialTierData { get; set; }

    /// <summary>The multiplier of <paramref name="benefitType"/>; 1 for the account manager and anything else.</summary>
    public float GetRewardByType(eLoyaltyBenefitType benefitType) => benefitType switch
    {
        eLoyaltyBenefitType.DAILY_BONUS => DailyBonusMultiplier,
        eLoyaltyBenefitType.COIN_STORE_GIFT_COLLECT => CoinStoreCollectMultiplier,
        eLoyaltyBenefitType.COIN_STORE_OFFER_PURCHASE => CoinStoreOfferPurchaseMultiplier,
        eLoyaltyBenefitType.HOURLY_COLLECT => HourlyCollectMultiplier,
        eLoyaltyBenefitType.HOURLY_WHEEL => HourlyWheelMultiplier,
        eLoyaltyBenefitType.LOYALTY_POINTS_REWARD => LoyaltyPointsRewardMultiplier,
        eLoyaltyBenefitType.SPECIAL_PROMO => SpecialPromoMultiplier,
        _ => 1,
    };

    /// <summary>A copy; with <paramref name="withSpecialData"/> false, an ordinary tier.</summary>
    public LoyaltyTierData Copy(bool withSpecialData = true)
    {
        var copy = (LoyaltyTierData)MemberwiseClone();
        copy.SpecialTierData = withSpecialData ? SpecialTierData : null;
        return copy;
    }
}
