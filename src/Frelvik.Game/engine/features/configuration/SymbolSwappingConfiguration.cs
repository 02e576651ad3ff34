namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the symbol-swapping feature.</summary>
public sealed class SymbolSwappingConfiguration
{
    public string singularSymbolToChange = string.Empty;
    public string[] symbolsToExcludeFromSingularTransition = [];
}
