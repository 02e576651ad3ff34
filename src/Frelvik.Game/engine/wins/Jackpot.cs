using Frelvik.Game.Players.Jackpots;

namespace Frelvik.Game.SpinEngine.Wins;

/// <summary>
/// The regular machine jackpot of one spin (or one trial evaluation): the machine's stored
/// amount, or nothing when the bet is below the machine's minimum for jackpot eligibility.
/// </summary>
public sealed class Jackpot : IJackpot
{
    private readonly long m_jackpotAmount;

    /// <summary>A bet equal to <paramref name="minimumBet"/> is eligible.</summary>
    public Jackpot(long jackpotAmount, long bet, int minimumBet)
    {
        m_jackpotAmount = bet < minimumBet ? 0 : jackpotAmount;
    }

    public eJackpotType JackpotType => eJackpotType.REGULAR;

    public bool shouldDisplayJackpotWinScreen => true;

    /// <summary>The same amount whatever the number of matches.</summary>
    public long getWinAmountByNumOfMatches(int numberOfMatches) => m_jackpotAmount;

    public void onSpin()
    {
    }
}
