namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the reward-from-symbol feature.</summary>
public sealed class RewardFromSymbolSideExperienceConfiguration
{
    public bool hasRewardFromSymbolSideExperience;
    public int minimumSymbolAppearance;
    public string symbolToCollectItemIdentifier = string.Empty;
}
