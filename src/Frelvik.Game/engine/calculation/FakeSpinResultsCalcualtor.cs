using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.SpinEngine.Calculation;

/// <summary>
/// Trial calculations for features that want to know whether a grid they are about to produce
/// would win: the machine's calculator with a throw-away jackpot worth 1 and special wins on.
/// The grid is not copied; callers pass one they own.
/// </summary>
public static class FakeSpinResultsCalcualtor
{
    public const long BET_FOR_DUMMY_RESULT_CALC = 1;
    public const int LINES_FOR_DUMMY_RESULT_CALC = 25;
    public const double FEATURE_TAX_PERCENTAGE_FOR_DUMMY_RESULT_CALC = 0;
    public const long JACKPOT_FOR_DUMMY_RESULT_CALC = 1;

    // Worth 1 at every bet; it keeps no state, so one serves every trial.
    private static readonly Jackpot TrialJackpot = new(JACKPOT_FOR_DUMMY_RESULT_CALC, 1, 1);

    public static SpinResult calculate(SpinResultsCalcualtor spinResultsCalcualtor, ResultSet resultSet, WinThresholdConfiguration winThresholdConfig, FlyingSackGenerator.SackWin? sackWin, long bet, int numberOfLines, double featureTaxPercentage)
    {
        ArgumentNullException.ThrowIfNull(spinResultsCalcualtor);
        return spinResultsCalcualtor.calculate(resultSet, bet, numberOfLines, featureTaxPercentage, winThresholdConfig, TrialJackpot, sackWin, true);
    }

    /// <summary>
    /// The same trial into a result the caller keeps for its trials (reset first): its previous
    /// figures and records are gone, so the caller is done with them by now.
    /// </summary>
    public static SpinResult calculateInto(SpinResult reuse, SpinResultsCalcualtor spinResultsCalcualtor, ResultSet resultSet, WinThresholdConfiguration winThresholdConfig, FlyingSackGenerator.SackWin? sackWin, long bet, int numberOfLines, double featureTaxPercentage)
    {
        ArgumentNullException.ThrowIfNull(spinResultsCalcualtor);
        return spinResultsCalcualtor.calculateInto(reuse, resultSet, bet, numberOfLines, featureTaxPercentage, winThresholdConfig, TrialJackpot, sackWin, true);
    }
}
