using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>
/// The feature configuration's block for the bunny-hop board: the dice symbol and how often it is
/// placed, the board's size and the weighted cell types it is dealt from, the prizes in bets per
/// line and the bounds of a boost roll.
/// </summary>
public sealed class BunnyHopSideExperienceConfiguration
{
    public bool hasBunnyHopSideExperience;
    public OddsData.SYMBOLS diceSymbol = OddsData.SYMBOLS.NORMAL_9;
    public BunnyHopCellPopulateOdds[] bunnyHopCellPopulateOdds = [];
    public int boardSize;

    /// <summary>The dice is placed on a spin with a chance of this plus one in 100.</summary>
    public int diceSymbolOdds;
    public int roundBonusBetMultiplier = 1;
    public int coinPrizeBetMultiplier = 1;
    public int moneyPrizeBetMultiplier = 1;
    public int bunnyPrizeBetMultiplier = 1;
    public int minBoostSteps = 1;

    /// <summary>Boost rolls stay below this.</summary>
    public int maxBoostSteps = 6;

    /// <summary>
    /// Why the board cannot be played on a machine of <paramref name="numOfLines"/> lines, or none
    /// when it can: a board of no cells, no cell types to deal, no lines to share the bet by, boost
    /// rolls that are no range of hops of 1 or more, or a deal of nothing but boosts (the bunny
    /// would hop for ever).
    /// </summary>
    public string? Refusal(int numOfLines)
    {
        var weights = bunnyHopCellPopulateOdds ?? [];
        if (boardSize < 1)
        {
            return $"boardSize {boardSize} is below 1";
        }

        if (weights.Length == 0)
        {
            return "bunnyHopCellPopulateOdds lists no cell type";
        }

        if (numOfLines < 1)
        {
            return "the machine has no lines";
        }

        if (minBoostSteps < 1 || minBoostSteps >= maxBoostSteps)
        {
            return $"boost rolls from {minBoostSteps} below {maxBoostSteps} are no range of hops";
        }

        var anyWeight = weights.Any(w => w.odds > 0);
        var dealsOtherThanBoost = anyWeight ? weights.Any(w => w.odds > 0 && w.type != eBunnyHopCellType.BOOST) : weights[0].type != eBunnyHopCellType.BOOST;
        return dealsOtherThanBoost ? null : "every cell would be a boost, so the bunny would hop for ever";
    }

    /// <summary>One weighted cell type of the shuffle.</summary>
    public sealed class BunnyHopCellPopulateOdds : IWeightedProperty
    {
        public int odds;
        public eBunnyHopCellType type;

        public int Weight
        {
            get => odds;
            set => odds = value;
        }
    }
}
