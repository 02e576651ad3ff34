namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the symbol population odds, a block of the machine's feature configuration.</summary>
public sealed class SymbolPopulationOddsSideExperienceConfiguration
{
    public bool hasSymbolPopulationOddsSideExperience = false;
}
