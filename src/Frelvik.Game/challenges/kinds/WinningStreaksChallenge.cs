using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Challenges.Kinds;

/// <summary>
/// Counts each winning spin that extends a run of at least two wins in a row; a losing spin
/// ends the run. The run is kept for one machine visit only.
/// </summary>
public sealed class WinningStreaksChallenge : ChallengeKind
{
    public const int STREAK_LENGTH = 2;

    private int run;

    public WinningStreaksChallenge(ChallengeConstructorData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        target = data.target;
        accumulated = data.accumulated;
    }

    public int target { get; }

    public override void handleSpinAfterCalculation(ResultSet result, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet)
    {
        run = winAmount >= 1 ? run + 1 : 0;
        if (run >= STREAK_LENGTH)
        {
            accumulated++;
        }
    }
}
