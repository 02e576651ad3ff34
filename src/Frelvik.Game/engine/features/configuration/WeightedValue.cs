using Frelvik.Game.Kernel.Helpers;

namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>A whole-number value with its weight in a weighted draw.</summary>
public sealed class WeightedValue : IWeightedProperty
{
    public int value;
    public int weight;

    public WeightedValue()
    {
    }

    public WeightedValue(int value, int weight)
    {
        this.value = value;
        this.weight = weight;
    }

    public int Weight => weight;
}
