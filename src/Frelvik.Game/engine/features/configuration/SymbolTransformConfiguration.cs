namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the symbol-transform feature.</summary>
public sealed class SymbolTransformConfiguration
{
    public string[] targets = [];
    public WeightedSymbol[] symbolsToTransform = [];
    public WeightedSymbol[] symbolsToTransformInFreespins = [];
}
