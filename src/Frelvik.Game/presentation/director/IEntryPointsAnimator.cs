using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Presentation.Director;

/// <summary>
/// An optional decoration of a machine's scene (lights, a volcano, a cabinet) that follows the spin
/// director's win display; the director finds the first one under the machine object and calls it
/// at the moments named on each operation.
/// </summary>
public interface IEntryPointsAnimator
{
    /// <summary>Read at each spin start: whether free spins are decorated.</summary>
    bool ShouldAnimateOnScatterSpin { get; set; }

    /// <summary>Before all winning lines are first shown.</summary>
    void beforeAllLinesShow();

    /// <summary>When the win display sequence starts.</summary>
    void onWinCoroutineStart();

    /// <summary>When the scatter step starts on a result with a scatter.</summary>
    void runScatterWinAnimation();

    /// <summary>When the bonus step starts on a result with a bonus.</summary>
    void runBonusWinAnimation();

    /// <summary>When the jackpot step starts on a result with a jackpot.</summary>
    void runJackpotWinAnimation();

    /// <summary>At the free spins after the winning one, and once when they are over.</summary>
    void runScatterSpinAnimation();

    /// <summary>After the first display of all winning lines.</summary>
    void runWinLinesAnimation(ISpinResult spinResult);

    /// <summary>When a result without line wins reaches the line display.</summary>
    void resetEntryPointsData();

    /// <summary>When a big-win record is raised.</summary>
    void runBigWinAnimation(BigWin win);
}
