using Frelvik.Game.Kernel.Helpers;

namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>An item identifier with its weight in a weighted draw.</summary>
public sealed class WeightedSymbol : IWeightedProperty
{
    public string symbol = string.Empty;
    public int weight;

    public WeightedSymbol()
    {
    }

    public WeightedSymbol(string symbol, int weight)
    {
        this.symbol = symbol;
        this.weight = weight;
    }

    public int Weight => weight;
}
