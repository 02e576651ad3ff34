using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the bunny-hop board feature, a block of the machine's feature configuration.</summary>
public sealed class BunnyHopSideExperienceConfiguration
{
    public bool hasBunnyHopSideExperience = false;
    public OddsData.SYMBOLS diceSymbol;
    public int boardSize = 0;
    public int diceSymbolOdds = 0;
    public int roundBonusBetMultiplier = 0;
    public int coinPrizeBetMultiplier = 0;
    public int moneyPrizeBetMultiplier = 0;
    public int bunnyPrizeBetMultiplier = 0;
    public int minBoostSteps = 0;
    public int maxBoostSteps = 0;
}
