using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.SpinEngine.Spins;

/// <summary>
/// The result of one plain spin. Made by the win calculation, completed by the spin service and
/// replayed by the presentation. <see cref="Reset"/> brings a used instance back to a new one's
/// state (keeping its list objects and, when the reel count matches, its build-up array), so a
/// caller that runs many spins can reuse one result.
/// </summary>
public sealed partial class SpinResult : SpinResultBase
{
    public SpinResult(ResultSet resultSet)
    {
        Reset(resultSet);
    }

    public override SPIN_RESULT_TYPE spinResultType => SPIN_RESULT_TYPE.SINGLE;

    /// <summary>The stake with tax: x = bet × lines as a double, x + x × tax, truncated toward zero.</summary>
    public override long getTotalBet()
    {
        var stake = (double)bet * lines;
        return (long)(stake + (stake * featureTaxPercentage));
    }
}
