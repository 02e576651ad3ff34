namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the symbols-to-wild feature.</summary>
public sealed class SymbolsToWildConfiguration
{
    public bool uniformSwapping;
    public string swapToIdentifier = "WILD";
    public WeightedSymbol[] weightedSymbols = [];
    public int order;
    public bool runInAfterCalculation;
    public bool onlyInScatter;
}
