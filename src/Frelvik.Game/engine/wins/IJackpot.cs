using Frelvik.Game.Players.Jackpots;

namespace Frelvik.Game.SpinEngine.Wins;

/// <summary>The jackpot of one spin, asked by the pay calculation what a jackpot combination pays.</summary>
public interface IJackpot
{
    /// <summary>Coins for a jackpot combination of that many matches; below 1 means no jackpot is won.</summary>
    long getWinAmountByNumOfMatches(int numberOfMatches);

    eJackpotType JackpotType { get; }

    bool shouldDisplayJackpotWinScreen { get; }

    /// <summary>The jackpot's per-spin contribution, called once per spin before the win calculation.</summary>
    void onSpin();
}
