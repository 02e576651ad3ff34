using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.SpinEngine.Calculation;

public sealed partial class SpinResultsCalcualtor
{
    /// <summary>
    /// The full calculation into <paramref name="reuse"/>, reset for the grid first, with new win
    /// records as <see cref="calculate(ResultSet, long, int, double, WinThresholdConfiguration, IJackpot, FlyingSackGenerator.SackWin?, bool)"/>
    /// makes them: the pool is left alone, so the records of the spin being played stay valid. For
    /// a feature's trial of a grid, spin after spin, without a new result each time.
    /// </summary>
    public SpinResult calculateInto(SpinResult reuse, ResultSet resultSet, long bet, int numberOfLines, double featureTaxPercentage, WinThresholdConfiguration winThresholdConfig, IJackpot jackpot, FlyingSackGenerator.SackWin? sackWin, bool useSpecialWins)
    {
        ArgumentNullException.ThrowIfNull(reuse);
        ArgumentNullException.ThrowIfNull(resultSet);
        recycling = false;
        reuse.Reset(resultSet);
        Calculate(reuse, bet, numberOfLines, featureTaxPercentage, winThresholdConfig, jackpot, sackWin, useSpecialWins);
        return reuse;
    }
}
