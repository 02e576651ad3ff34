using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Presentation.Lines;

public partial class LineAnimator
{
    /// <summary>The alpha of pay-line paths.</summary>
    public const float PAY_LINE_ALPHA = 0.8f;

    /// <summary>How much further back each pay-line path lies than the one before.</summary>
    public const float PATH_DEPTH_STEP = 0.001f;

    /// <summary>
    /// Shows every line win at once: a pay-line path for each line win (each a little higher or
    /// lower than the last, so paths over the same cells stay apart), squares for ways wins (a cell
    /// shared by several wins framed once, in the colour of the first) or the running frame of a
    /// match-any win. <see cref="onLineShown"/> is raised for each line and ways win.
    /// </summary>
    public void showAllLines(List<WinningSymbolsCombination> i_WinningLines, float duration)
    {
        ArgumentNullException.ThrowIfNull(i_WinningLines);
        n_lineZAddition = 0f;
        n_drawingYFactor = 0f;
        var blocked = new List<ReelSymbolLocation>(m_MachineDimensions.numOfRows * m_MachineDimensions.numOfColumns);
        foreach (var win in i_WinningLines)
        {
            switch (m_calculationType)
            {
                case CalculationType.WAYS:
                    DrawWaysSquares(win, blocked);
                    break;
                case CalculationType.MATCH_ANY:
                    DrawMatchAnyFrame(win);
                    break;
                default:
                    DrawPayLinePath(win.winningLine, duration, forLineWin: true);
                    onLineShown?.Invoke(win);
                    break;
            }
        }
    }

    /// <summary>Runs a trail along each of pay lines 0 to <paramref name="activeLines"/> − 1, each covering its path in <paramref name="duration"/>.</summary>
    public void showActiveLines(int activeLines, float duration)
    {
        n_drawingYFactor = 0f;
        var lines = Math.Min(activeLines, m_LineDefinitions.lines.Length);
        for (var line = 0; line < lines; line++)
        {
            DrawPayLinePath(line, duration, forLineWin: false);
        }
    }

    /// <summary>
    /// The path of pay line <paramref name="line"/>: through its symbols, starting and ending 20
    /// units outside the outer ones, in front of the symbols by the square offset and the depth
    /// offset, pushed up (even line) or down (odd line) by the current fan-out.
    /// </summary>
    public Vector3[]? PayLinePath(int line)
    {
        if (line < 0 || line >= m_LineDefinitions.lines.Length)
        {
            LogManager.instance?.LogError($"LineAnimator: machine '{resourceRequestTag}' has no pay line {line}");
            return null;
        }

        var cells = m_LineDefinitions.lines[line];
        var columns = Math.Min(m_MachineDimensions.numOfColumns, cells.Length);
        if (columns == 0)
        {
            return null;
        }

        var points = new Vector3[columns + 2];
        for (var column = 0; column < columns; column++)
        {
            if (CellOf(cells[column]) is not { } found)
            {
                return null;
            }

            var position = found.Symbol.getSymbolPosition();
            points[column + 1] = position with { Z = position.Z + m_OffsetFromSymbol };
        }

        var outside = (reelSystem.symbolWidth / 2f) + LineWinJoins.OUTSIDE_MARGIN;
        points[0] = points[1] with { X = points[1].X - outside };
        points[columns + 1] = points[columns] with { X = points[columns].X + outside };
        var side = line % 2 == 0 ? 1f : -1f;
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new Vector3(points[i].X, points[i].Y + (side * n_drawingYFactor), points[i].Z - (n_lineZAddition + Z_VALUE_OFFSET));
        }

        return points;
    }

    // A pay-line path as a static line (a line win) or a running trail (an active line); the next path fans out further.
    private void DrawPayLinePath(int line, float duration, bool forLineWin)
    {
        n_lineZAddition -= PATH_DEPTH_STEP;
        if (PayLinePath(line) is not { } points)
        {
            return;
        }

        var color = m_LineDefinitions.m_LineColors[line].WithAlpha(PAY_LINE_ALPHA);
        if (forLineWin)
        {
            m_WinLinesFirstShow.Add(m_LineDrawer.DrawLineForFirstShow(points, color, k_LineWidth, duration));
        }
        else if (m_LineDrawer.startLineAnimation(points, color, duration, TRAIL_REQUEST_TAG) is { } trail)
        {
            Keep(trail);
        }

        isDuringAnimation = true;
        n_drawingYFactor += distanceBetweenLineWins;
    }
}
