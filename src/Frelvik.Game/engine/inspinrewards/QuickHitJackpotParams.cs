using Frelvik.Game.Players.Jackpots;

namespace Frelvik.Game.SpinEngine.InSpinRewards;

// least form: the stored form of the pots (machine content) comes with the quick-hit bar and machine binding
/// <summary>One quick-hit pot of a machine definition: its kind (3 to 9 symbols), what wins it, its starting value and how it pays.</summary>
public readonly record struct QuickHitJackpotParams
{
    public eJackpotType jackpotType { get; init; }

    /// <summary>The least number of JACKPOT symbols that wins the pot.</summary>
    public int numOfMatches { get; init; }

    /// <summary>The pot's starting value and the value after a win.</summary>
    public int initialJackpot { get; init; }

    /// <summary>Part of the definition; quick-hit pots have no timer rise.</summary>
    public int jackpotRisePerTick { get; init; }

    /// <summary>The least bet per line that qualifies for the pot.</summary>
    public int minimumBet { get; init; }

    /// <summary>With its switch on, the pot pays bet × multiplier instead of its held value.</summary>
    public QuickHitJackpotBetMultiplierConfig QuickHitJackpotBetMultiplierConfig { get; init; }

    /// <summary>Whether a win of the pot is shown on the jackpot win screen; none means it is.</summary>
    public QuickHitJackpotDisplayConfig? QuickHitJackpotDisplayConfig { get; init; }
}
