using Frelvik.Game.Kernel.Helpers;

namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the reward-from-symbol feature: the collect symbol, how many must show, and the weighted rewards (also the pay wheel's slices).</summary>
public sealed class RewardFromSymbolSideExperienceConfiguration
{
    public bool hasRewardFromSymbolSideExperience;
    public int minimumSymbolAppearance;
    public string symbolToCollectItemIdentifier = string.Empty;
    public RewardProperty[] rewards = [];

    /// <summary>What a reward pays: <see cref="RewardProperty.Value"/> line bets in coins, or that many free spins.</summary>
    public enum RewardType
    {
        BET_MULTIPLIER = 0,
        FREE_SPINS = 1,
    }

    /// <summary>One weighted reward; <see cref="index"/> is its place in the list, set when the feature is made.</summary>
    public sealed class RewardProperty : IWeightedProperty
    {
        public int weight;
        public RewardType type;
        public int Value;
        public int index;

        public int Weight => weight;
    }
}
