using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>A symbol, its item name and its weight in a weighted draw of the raccoon-hood modes.</summary>
public sealed class WeightedSymbolOdds : IWeightedProperty
{
    public OddsData.SYMBOLS symbol;
    public string itemIdentifier = string.Empty;
    public int weight;

    public int Weight => weight;
}
