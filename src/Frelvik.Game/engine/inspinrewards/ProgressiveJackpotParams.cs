using Frelvik.Game.Players.Jackpots;

namespace Frelvik.Game.SpinEngine.InSpinRewards;

/// <summary>One progressive pot of a machine definition: its kind, what wins it, its starting value, its rise and its share of each spin.</summary>
public sealed class ProgressiveJackpotParams
{
    public eJackpotType jackpotType;

    /// <summary>The least number of JACKPOT symbols that wins the pot.</summary>
    public int numOfMatches;

    /// <summary>The pot's starting value and the value it returns to after a win.</summary>
    public int initialJackpot;

    /// <summary>The pot's rise on each timer tick of the machine screen.</summary>
    public int jackpotRisePerTick;

    /// <summary>The least bet per line that qualifies for the pot.</summary>
    public int minimumBet;

    /// <summary>The pot's weight in the split of each spin's contribution.</summary>
    public int betAllocationShare;
}
