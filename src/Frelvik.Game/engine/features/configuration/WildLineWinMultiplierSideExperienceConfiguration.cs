namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the wild line-win multiplier.</summary>
public sealed class WildLineWinMultiplierSideExperienceConfiguration
{
    public bool stopOnFirstMultiplication = true;
    public bool hasWildWinLineMultiplierExperience;
    public bool shouldCalculateAllWildsInLine;
    public WildMultiplier[] wildMultiplierList = [];
}
