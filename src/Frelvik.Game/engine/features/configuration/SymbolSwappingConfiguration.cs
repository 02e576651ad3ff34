namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the symbol-swapping feature, a block of the machine's feature configuration.</summary>
public sealed class SymbolSwappingConfiguration
{
    public string singularSymbolToChange = string.Empty;
    public string[] symbolsToExcludeFromSingularTransition = [];
}
