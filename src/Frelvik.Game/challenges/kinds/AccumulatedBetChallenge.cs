using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Challenges.Kinds;

/// <summary>
/// Adds each spin's total bet (bet × lines, free spins too). The count is a 32-bit integer: it
/// stops at its largest value rather than wrap to a negative count.
/// </summary>
public sealed class AccumulatedBetChallenge : ChallengeKind
{
    public override void handleSpinAfterCalculation(ResultSet result, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet)
    {
        if (totalBet >= 0)
        {
            accumulated = (int)Math.Min(int.MaxValue, (long)accumulated + totalBet);
        }
    }
}
