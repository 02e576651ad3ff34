namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>One weight of the magical chest's kind draw; its place in the list is the kind drawn, <see cref="RewardType"/> only labels it.</summary>
public sealed class MagicalChestSideExperieceRewardOdds
{
    public eRareRewardType RewardType;
    public int Weight;

    public MagicalChestSideExperieceRewardOdds()
    {
    }

    public MagicalChestSideExperieceRewardOdds(eRareRewardType rewardType, int weight)
    {
        RewardType = rewardType;
        Weight = weight;
    }
}
