namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the symbol population odds.</summary>
public sealed class SymbolPopulationOddsSideExperienceConfiguration
{
    public bool hasSymbolPopulationOddsSideExperience;
    public SymbolPopulationOdds[] symbolPopulationOddsList = [];
}
