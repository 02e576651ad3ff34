namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the symbol-transform feature, a block of the machine's feature configuration.</summary>
public sealed class SymbolTransformConfiguration
{
    public string[] targets = [];
    public WeightedSymbol[] symbolsToTransform = [];
    public WeightedSymbol[] symbolsToTransformInFreespins = [];
}
