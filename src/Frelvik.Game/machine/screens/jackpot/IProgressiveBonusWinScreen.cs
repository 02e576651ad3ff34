using System.Collections;

namespace Frelvik.Game.Machines.Screens.Jackpots;

/// <summary>
/// The win screen that ends a collect bonus: the caller runs <see cref="RunAnimationBeforeWinCount"/>
/// to its end, then <see cref="runWinCount"/> with the bonus win; the screen closes through its <c>Screen</c>.
/// </summary>
public interface IProgressiveBonusWinScreen
{
    /// <summary>Counts the final win to <paramref name="winAmount"/>.</summary>
    void runWinCount(long winAmount);

    /// <summary>Counts the coins before the multiplier and the extra coins the multiplier adds; a step-wise routine.</summary>
    IEnumerator RunAnimationBeforeWinCount(long winAmountBeforeMultiplierCalculation, float multiplier);
}
