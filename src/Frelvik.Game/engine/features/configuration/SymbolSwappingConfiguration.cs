namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the symbol-swapping feature: its method per kind of spin and the singular method's symbols.</summary>
public sealed class SymbolSwappingConfiguration
{
    public e_swappingMethod swappingScatterType = e_swappingMethod.NON_UNIFORM;
    public e_swappingMethod swappingRespinType = e_swappingMethod.NONE;
    public e_swappingMethod swappingNormalType = e_swappingMethod.NON_UNIFORM;
    public string singularSymbolToChange = string.Empty;
    public string[] symbolsToExcludeFromSingularTransition = [];
}
