namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the money-train feature: one chance in <see cref="OddsToGetMoneyTrain"/> a spin of a reward of the bet times a drawn factor.</summary>
public sealed class MoneyTrainSideExperienceConfiguration
{
    public bool HasMoneyTrainSideExperience;
    public int OddsToGetMoneyTrain = 500;
    public WeightedValue[] RewardWeightedValues = RareRewardDefaults.Factors();
    public MoneyTrainSideExperieceRewardOdds[] RewardTypeOdds = [new(eRareRewardType.COINS, 1)];
}
