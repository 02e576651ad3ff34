namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the magical-chest feature, a block of the machine's feature configuration.</summary>
public sealed class MagicalChestSideExperienceConfiguration
{
    public bool HasMagicalChestSideExperience = false;
    public int OddsToGetMagicalChest = 0;
    public WeightedValue[] RewardWeightedValues = [];
}
