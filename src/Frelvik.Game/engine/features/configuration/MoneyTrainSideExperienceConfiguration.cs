namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the money-train feature, a block of the machine's feature configuration.</summary>
public sealed class MoneyTrainSideExperienceConfiguration
{
    public bool HasMoneyTrainSideExperience = false;
    public int OddsToGetMoneyTrain = 0;
    public WeightedValue[] RewardWeightedValues = [];
}
