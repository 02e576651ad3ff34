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
