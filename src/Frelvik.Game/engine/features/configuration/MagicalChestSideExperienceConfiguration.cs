namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the magical-chest feature.</summary>
public sealed class MagicalChestSideExperienceConfiguration
{
    public bool HasMagicalChestSideExperience;
    public int OddsToGetMagicalChest;
    public WeightedValue[] RewardWeightedValues = [];
}
