using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>
/// The symbol side bar's combination mode: a spin collects only when its visible grid shows every
/// kind of <see cref="SymbolsToCollect"/>, and then every visible cell of those kinds. A cell
/// matches a kind by its symbol number alone.
/// </summary>
public sealed class SymbolCombinationSideBarConfiguration
{
    public bool ShouldCollectCombination;

    /// <summary>The kinds that must all be on the grid.</summary>
    public List<OddsData.SYMBOLS> SymbolsToCollect = [];

    /// <summary>Such a spin counts as one collect and the reward is rebuilt from the stakes of the bar's spins.</summary>
    public bool HasAvgBetRewardPerSpin;

    /// <summary>Weight of the average per-line bet in that rebuilt reward.</summary>
    public float AvgBetMultiplier = 1;

    /// <summary>Combination mode collects nothing in free spins.</summary>
    public bool ShouldDisableDuringFreeSpins;

    /// <summary>A full bar multiplies its reward by a weighted draw from <see cref="multiplierValues"/>.</summary>
    public bool shouldMultiplyWin;

    public WeightedValue[] multiplierValues = [];
}
