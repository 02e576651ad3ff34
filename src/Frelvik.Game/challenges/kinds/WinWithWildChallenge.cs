/*
 * Starts from the stored count and adds one after a spin's calculation, whether or not the wild
 * took part in the win.
 */
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Challenges.Kinds;

/// <summary>Counts winning spins with at least one wild anywhere on the grid.</summary>
public sealed class WinWithWildChallenge : ChallengeKind
{
    public WinWithWildChallenge(ChallengeConstructorData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        accumulated = data.accumulated;
    }

    public override void handleSpinAfterCalculation(ResultSet result, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet)
    {
        ArgumentNullException.ThrowIfNull(result);
        // The win is tested first, so a losing spin skips the grid search; a null cell does not
        // match.
        if (winAmount >= 1 && result.actualSymbolsArray.getResultSymbolsList().Exists(cell => cell?.symbolIdentifier == (int)OddsData.SYMBOLS.WILD))
        {
            accumulated++;
        }
    }
}
