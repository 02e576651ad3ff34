using Frelvik.Game.Players.Jackpots;

namespace Frelvik.Game.SpinEngine.InSpinRewards;

/// <summary>One quick-hit pot of a machine definition: its kind (3 to 9 symbols), what wins it, its starting value and how it pays.</summary>
public sealed class QuickHitJackpotParams
{
    public eJackpotType jackpotType;

    /// <summary>The least number of JACKPOT symbols that wins the pot.</summary>
    public int numOfMatches;

    /// <summary>The pot's starting value and the value after a win.</summary>
    public int initialJackpot;

    /// <summary>Part of the definition; quick-hit pots have no timer rise.</summary>
    public int jackpotRisePerTick;

    /// <summary>The least bet per line that qualifies for the pot.</summary>
    public int minimumBet;

    /// <summary>With its switch on, the pot pays bet × multiplier instead of its held value.</summary>
    public QuickHitJackpotBetMultiplierConfig QuickHitJackpotBetMultiplierConfig = new();

    /// <summary>Whether a win of the pot is shown on the jackpot win screen; none means it is.</summary>
    public QuickHitJackpotDisplayConfig? QuickHitJackpotDisplayConfig;
}
