using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Players.Loyalty;

namespace Frelvik.Game.Players.Economy;

public sealed partial class AppSettingsManager
{
    /// <summary>
    /// The hourly collect of <paramref name="level"/>: 100 up to level 1, else needed XP × 0.0005 /
    /// log10(level) + 10 × level rounded up to hundreds; doubled for the last collect of a cycle;
    /// with the multiplier, times the loyalty multiplier (hourly wheel for the last collect), half to even.
    /// </summary>
    public int GetHourlyCollectRewardAmount(int level, bool isLastCollect, bool shouldCalculateMultiplier)
    {
        var amount = level <= 1
            ? 100
            : Tools.RoundupLastDigits((LevelComponent.getLevelUpNeededScore(level) * 0.0005 / Math.Log10(level)) + (10.0 * level), 2);
        if (isLastCollect)
        {
            amount *= 2;
        }

        if (!shouldCalculateMultiplier)
        {
            return (int)amount;
        }

        var benefit = isLastCollect ? eLoyaltyBenefitType.HOURLY_WHEEL : eLoyaltyBenefitType.HOURLY_COLLECT;
        return (int)Math.Round(amount * Loyalty(benefit), MidpointRounding.ToEven);
    }

    /// <summary>The fifteen wheel slices: each factor of the wheel table times the doubled hourly collect, rounded up to hundreds.</summary>
    public List<int> GetHourlyWheelRewards(int level, bool shouldCalculateMultiplier)
    {
        double collect = GetHourlyCollectRewardAmount(level, true, false);
        return RewardTables.HourlyWheelFactors.Select(factor =>
        {
            var slice = Tools.RoundupLastDigits(factor * collect, 2);
            return shouldCalculateMultiplier
                ? (int)Math.Round(slice * Loyalty(eLoyaltyBenefitType.HOURLY_WHEEL), MidpointRounding.ToEven)
                : (int)slice;
        }).ToList();
    }

    /// <summary>1000 below level 2; else needed XP × 0.0006 / log10(level) + 10 × level rounded up to thousands, times the loyalty multiplier, half to even.</summary>
    public long GetCoinStoreGiftCollectAmount(int level)
    {
        if (level < 2)
        {
            return 1000;
        }

        var amount = (long)Tools.RoundupLastDigits((LevelComponent.getLevelUpNeededScore(level) * 0.0006 / Math.Log10(level)) + (10.0 * level), 3);
        return (long)Math.Round(amount * Loyalty(eLoyaltyBenefitType.COIN_STORE_GIFT_COLLECT), MidpointRounding.ToEven);
    }

    /// <summary>The progressive collect multiplier of <paramref name="level"/>, in single precision, rising by level band.</summary>
    public float getProgressiveCollectMultiplier(int level)
    {
        float l = level;
        return level switch
        {
            < 90 => 1f + (0.5f * MathF.Floor(l / 10f)),
            < 210 => MathF.Floor(l / 10f),
            < 240 => 10f + MathF.Floor(l / 10f),
            < 300 => MathF.Floor(l / 5f),
            < 450 => 15f + MathF.Floor(l / 4f),
            _ => MathF.Floor(l / 3.5f),
        };
    }

    private static double Loyalty(eLoyaltyBenefitType benefit) => LoyaltyManager.Instance?.GetRewardMultiplier(benefit) ?? 1f;
}
