using Frelvik.Game.Kernel.Helpers;

namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>One possible respin run: what triggers it, the symbol it holds on the first reel, its respin counts and its odds table.</summary>
public sealed class RespinSymbolConfiguration : IWeightedProperty
{
    public int weight;

    /// <summary>Item identifiers that start this run when they fill the first reel.</summary>
    public List<string> triggeringSymbols = [];

    /// <summary>Item identifier written into the first reel and the extra cells on every spin of the run.</summary>
    public string? respinSymbol;

    /// <summary>Item identifier the presentation shows as the run's trigger symbol.</summary>
    public string? symbolToTurnInto;

    /// <summary>The number of respins (value) by weight.</summary>
    public List<WeightedValue> respinsRewards = [];

    /// <summary>The additional odds table the run's respins are drawn from; none when null or empty.</summary>
    public string? oddsTable;

    public int Weight => weight;
}
