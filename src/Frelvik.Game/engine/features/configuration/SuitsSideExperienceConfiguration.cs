namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the suits feature.</summary>
public sealed class SuitsSideExperienceConfiguration
{
    public bool hasSuitsSideExperience;
    public int oddsToGetSuitSymbol;
    public int[] suitsSideExperienceRewardsOdds = [];
}
