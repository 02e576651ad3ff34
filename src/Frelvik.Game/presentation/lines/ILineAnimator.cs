using System.Collections;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Lines;

/// <summary>How a machine view shows line wins on its reels; the spin director drives it.</summary>
public interface ILineAnimator
{
    /// <summary>Raised once for every line win shown, after it is drawn.</summary>
    event Action<WinningSymbolsCombination>? onLineShown;

    /// <summary>Raised when all running trails started since the last completion have completed.</summary>
    event Action? onAnimationComplete;

    bool isDuringAnimation { get; }

    /// <summary>The symbol animations of the line win for that event; the caller runs them.</summary>
    List<IEnumerator> showAnimationForLineWin(WinningSymbolsCombination lineWin, SymbolAnimationEvents animationEvent);

    /// <summary>Draws the running trails of pay lines 0 to <paramref name="activeLines"/> − 1.</summary>
    void showActiveLines(int activeLines, float duration);

    /// <summary>Shows every line win at once.</summary>
    void showAllLines(List<WinningSymbolsCombination> i_WinningLines, float duration);

    void clearLine();

    /// <summary>The build-up effect on one reel.</summary>
    void ExecuteScatterBuildUpAnimation(int reelIndex, int scatterStage, float duration);

    void stopPreviousBuildup();

    void showLineWithSquares(WinningSymbolsCombination i_WinLine);

    void showLineWithSquares(WinningSymbolsCombination i_WinLine, bool connectSquares);

    void finishLineAminationNow();

    /// <summary>Starts the classic cabinet's coin shower as a routine on <paramref name="caller"/>.</summary>
    void ShootCoinsFromClassicMachine(float duration, Component caller, bool withSound);

    /// <summary>Starts the classic pay table's blinking as a routine on <paramref name="caller"/>.</summary>
    void BlinkPayTable(float duration, Component caller);

    void ClearData();
}
