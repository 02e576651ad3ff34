namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the reward-from-symbol feature, a block of the machine's feature configuration.</summary>
public sealed class RewardFromSymbolSideExperienceConfiguration
{
    public bool hasRewardFromSymbolSideExperience = false;
    public int minimumSymbolAppearance = 0;
    public string symbolToCollectItemIdentifier = string.Empty;
}
