namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the money-train feature.</summary>
public sealed class MoneyTrainSideExperienceConfiguration
{
    public bool HasMoneyTrainSideExperience;
    public int OddsToGetMoneyTrain;
    public WeightedValue[] RewardWeightedValues = [];
}
