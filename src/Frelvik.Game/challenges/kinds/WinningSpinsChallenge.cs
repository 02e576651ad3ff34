/*
 * Starts from the stored count and adds one after a spin's calculation when winAmount is above 0.
 */
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Challenges.Kinds;

/// <summary>Counts spins that win anything.</summary>
public sealed class WinningSpinsChallenge : ChallengeKind
{
    public WinningSpinsChallenge(ChallengeConstructorData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        target = data.target;
        accumulated = data.accumulated;
    }

    /// <summary>
    /// Not checked in this class: counting goes on after the target is reached.
    /// </summary>
    public int target { get; }

    public override void handleSpinAfterCalculation(ResultSet result, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet)
    {
        if (winAmount > 0)
        {
            accumulated++;
        }
    }
}
