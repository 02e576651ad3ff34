/*
 * Replaces the drawing of win lines with a list of short text entries that tests compare or filter
 * by prefix. Showing a line first adds an entry and then raises onLineShown, which is how the
 * director learns of the line. Tests steer it through two settable properties: whether lines are
 * reported, and whether a line counts as still being drawn.
 */
using System.Collections;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Presentation.Director;

/// <summary>
/// A line animator that draws nothing and keeps what it was asked ("clear", "all 2", "squares 1",
/// "buildup 3/1", ...). Like the real one it reports each line it shows, unless
/// <see cref="ReportsLines"/> is off (as a match-any machine's frames report nothing).
/// </summary>
internal sealed class RecordingLineAnimator : ILineAnimator
{
    public event Action<WinningSymbolsCombination>? onLineShown;

    public event Action? onAnimationComplete;

    public bool ReportsLines { get; set; } = true;

    public List<string> Calls { get; } = [];

    public bool isDuringAnimation { get; set; }

    /// <summary>
    /// An empty list gives the caller no animation steps to run, and the request leaves no entry.
    /// </summary>
    public List<IEnumerator> showAnimationForLineWin(WinningSymbolsCombination lineWin, SymbolAnimationEvents animationEvent) => [];

    public void showActiveLines(int activeLines, float duration) => Calls.Add($"active {activeLines}");

    public void showAllLines(List<WinningSymbolsCombination> i_WinningLines, float duration)
    {
        Calls.Add($"all {i_WinningLines.Count} {duration:0.0}");
        i_WinningLines.ForEach(Report);
    }

    public void clearLine() => Calls.Add("clear");

    public void ExecuteScatterBuildUpAnimation(int reelIndex, int scatterStage, float duration) => Calls.Add($"buildup {reelIndex}/{scatterStage}");

    /// <summary>
    /// Leaves no entry, so a list of "buildup" calls holds only the starts.
    /// </summary>
    public void stopPreviousBuildup()
    {
    }

    /// <summary>
    /// Passes on to the overload below, so one request gives one entry and one report.
    /// </summary>
    public void showLineWithSquares(WinningSymbolsCombination i_WinLine) => showLineWithSquares(i_WinLine, true);

    public void showLineWithSquares(WinningSymbolsCombination i_WinLine, bool connectSquares)
    {
        Calls.Add($"squares {i_WinLine.winningLine}");
        Report(i_WinLine);
    }

    /// <summary>
    /// The flag is cleared before the event is raised, so a handler that checks it already sees the
    /// line as finished.
    /// </summary>
    public void finishLineAminationNow()
    {
        Calls.Add("finish");
        isDuringAnimation = false;
        onAnimationComplete?.Invoke();
    }

    public void ShootCoinsFromClassicMachine(float duration, Component caller, bool withSound) => Calls.Add($"coins {duration:0}");

    public void BlinkPayTable(float duration, Component caller) => Calls.Add($"blink {duration:0}");

    public void ClearData() => Calls.Add("data cleared");

    private void Report(WinningSymbolsCombination line)
    {
        if (ReportsLines)
        {
            onLineShown?.Invoke(line);
        }
    }
}
