using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the bunny-hop board feature.</summary>
public sealed class BunnyHopSideExperienceConfiguration
{
    public bool hasBunnyHopSideExperience;
    public OddsData.SYMBOLS diceSymbol;
    public int boardSize;
    public int diceSymbolOdds;
    public int roundBonusBetMultiplier;
    public int coinPrizeBetMultiplier;
    public int moneyPrizeBetMultiplier;
    public int bunnyPrizeBetMultiplier;
    public int minBoostSteps;
    public int maxBoostSteps;
}
