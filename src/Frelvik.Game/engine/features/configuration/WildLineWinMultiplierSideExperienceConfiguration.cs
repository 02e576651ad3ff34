namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the wild line-win multiplier, a block of the machine's feature configuration.</summary>
public sealed class WildLineWinMultiplierSideExperienceConfiguration
{
    public bool stopOnFirstMultiplication = false;
    public bool hasWildWinLineMultiplierExperience = false;
    public bool shouldCalculateAllWildsInLine = false;
}
