namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>One weight of the money train's kind draw; its place in the list is the kind drawn, <see cref="RewardType"/> only labels it.</summary>
public sealed class MoneyTrainSideExperieceRewardOdds
{
    public eRareRewardType RewardType;
    public int Weight;

    public MoneyTrainSideExperieceRewardOdds()
    {
    }

    public MoneyTrainSideExperieceRewardOdds(eRareRewardType rewardType, int weight)
    {
        RewardType = rewardType;
        Weight = weight;
    }
}
