using System.Collections;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.View;

// least form: stands in for the machines' line animators until the line drawing's animators are built; MachineView.CreateLineAnimator is the seam
/// <summary>A line animator that draws and reports nothing: a view built with it still runs its whole win display.</summary>
public sealed class SilentLineAnimator : ILineAnimator
{
    public event Action<WinningSymbolsCombination>? onLineShown
    {
        add { }
        remove { }
    }

    public event Action? onAnimationComplete
    {
        add { }
        remove { }
    }

    public bool isDuringAnimation => false;

    public List<IEnumerator> showAnimationForLineWin(WinningSymbolsCombination lineWin, SymbolAnimationEvents animationEvent) => [];

    public void showActiveLines(int activeLines, float duration)
    {
    }

    public void showAllLines(List<WinningSymbolsCombination> i_WinningLines, float duration)
    {
    }

    public void clearLine()
    {
    }

    public void ExecuteScatterBuildUpAnimation(int reelIndex, int scatterStage, float duration)
    {
    }

    public void stopPreviousBuildup()
    {
    }

    public void showLineWithSquares(WinningSymbolsCombination i_WinLine)
    {
    }

    public void showLineWithSquares(WinningSymbolsCombination i_WinLine, bool connectSquares)
    {
    }

    public void finishLineAminationNow()
    {
    }

    public void ShootCoinsFromClassicMachine(float duration, Component caller, bool withSound)
    {
    }

    public void BlinkPayTable(float duration, Component caller)
    {
    }

    public void ClearData()
    {
    }
}
