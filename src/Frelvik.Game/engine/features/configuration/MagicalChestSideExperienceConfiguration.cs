namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the magical-chest feature: one chance in <see cref="OddsToGetMagicalChest"/> a spin of a reward of the bet times a drawn factor.</summary>
public sealed class MagicalChestSideExperienceConfiguration
{
    public bool HasMagicalChestSideExperience;
    public int OddsToGetMagicalChest = 500;
    public WeightedValue[] RewardWeightedValues = RareRewardDefaults.Factors();
    public MagicalChestSideExperieceRewardOdds[] RewardTypeOdds = [new(eRareRewardType.COINS, 1)];
}
