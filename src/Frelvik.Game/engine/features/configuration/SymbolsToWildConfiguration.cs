namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the symbols-to-wild feature, a block of the machine's feature configuration.</summary>
public sealed class SymbolsToWildConfiguration
{
    public bool uniformSwapping = false;
    public string swapToIdentifier = string.Empty;
    public WeightedSymbol[] weightedSymbols = [];
    public int order = 0;
    public bool runInAfterCalculation = false;
    public bool onlyInScatter = false;
}
