namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the suits feature.</summary>
public sealed class SuitsSideExperienceConfiguration
{
    public bool hasSuitsSideExperience;

    /// <summary>A cell gets a suit with chance 1 in this number.</summary>
    public int oddsToGetSuitSymbol = 5;

    /// <summary>One entry per reward type, indexed by the type's number.</summary>
    public SuitsSideExperienceRewards[] suitsSideExperienceRewards = [];

    /// <summary>The weight of each reward type, same indexes.</summary>
    public int[] suitsSideExperienceRewardsOdds = [];
}

/// <summary>The kinds of reward the suits wheel gives.</summary>
public enum eRewardType
{
    COINS = 0,
    FREE_SPINS = 1,
    BONUS = 2,
}

/// <summary>
/// The values of one suits reward type: for COINS the values of the first two entries are the
/// lowest and highest total-bet multiplier; for FREE_SPINS (and BONUS) a weighted list of counts.
/// </summary>
public sealed class SuitsSideExperienceRewards
{
    public eRewardType rewardType;
    public WeightedValue[] rewardWeightedValues = [];
}
