using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Features.Wilds.WinMultiplier;

/// <summary>
/// Pays a fixed fraction of every spin's calculated win on top, as the spin's feature reward.
/// No odds, no draw and nothing kept beyond the last spin's bonus.
/// </summary>
public sealed class WinMultiplierSideExperience(WinMultiplierConfiguration? configuration) : SideExperienceAbstract
{
    /// <summary>The fraction of the win paid on top.</summary>
    public float winMultiplier { get; } = configuration?.winMultiplier ?? 0.1f;

    /// <summary>The bonus of the last spin.</summary>
    public long spinWinAmount { get; private set; }

    /// <summary>
    /// The bonus of a win: the product is formed in single precision (the win first becomes a
    /// 32-bit float) and cut towards zero, so large wins lose their lowest digits.
    /// </summary>
    public static long Bonus(float multiplier, long winAmount)
    {
        var product = multiplier * (float)winAmount;

        // A bonus never takes coins (a negative or undefined fraction pays nothing), and a product
        // beyond the 64-bit range holds at its end rather than wrapping.
        if (float.IsNaN(product) || product <= 0f)
        {
            return 0;
        }

        return product >= 9.2233715E18f ? long.MaxValue : (long)product;
    }

    public override bool canCompleteExperience() => true;

    public override bool canCompleteExperienceInCascade() => true;

    public override long getReward() => spinWinAmount;

    public override ISideExperienceOdds? getSideExperinceOddsParser() => null;

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        spinWinAmount = Bonus(winMultiplier, winAmount);
        resultSet.AddSideExperienceResultData(new WinMultiplierSideExperienceResultData(spinWinAmount));
    }
}
