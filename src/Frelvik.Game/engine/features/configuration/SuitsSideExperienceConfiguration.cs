namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the suits feature, a block of the machine's feature configuration.</summary>
public sealed class SuitsSideExperienceConfiguration
{
    public bool hasSuitsSideExperience = false;
    public int oddsToGetSuitSymbol = 0;
    public int[] suitsSideExperienceRewardsOdds = [];
}
