using System.Numerics;

namespace Frelvik.Game.Presentation.Lines;

/// <summary>
/// The pieces that join the squares of a line win along its pay line: the lead-in from outside the
/// first reel, the short joins between neighbouring squares and the tail that follows the pay line
/// from the last winning square out past the last reel. Plain geometry of world points; the line
/// animator draws each piece as one line.
/// </summary>
public static class LineWinJoins
{
    /// <summary>How far the lead-in starts and the tail ends outside the outer symbols, past half a symbol.</summary>
    public const float OUTSIDE_MARGIN = 20f;

    /// <summary>The middle row of a three-row machine, where the pay lines bend.</summary>
    private const int MIDDLE_ROW = 1;

    /// <summary>From outside the first reel to the left edge of the first winning square.</summary>
    public static Vector3[] LeadIn(Vector3 firstWinning, float symbolWidth, float half) =>
        [firstWinning with { X = firstWinning.X - ((symbolWidth / 2f) + OUTSIDE_MARGIN) }, firstWinning with { X = firstWinning.X - half }];

    /// <summary>From the right edge of one square to the left edge of the next, 2 in front of both.</summary>
    public static Vector3[] Join(Vector3 from, Vector3 to, float half) =>
        [new(from.X + half, from.Y, from.Z - 2f), new(to.X - half, to.Y, to.Z - 2f)];

    /// <summary>
    /// The tail of a win of <paramref name="winningRows"/>.Count cells on a pay line: from the last
    /// winning square's right edge through the pay line's cells of the columns left, to outside the
    /// last reel, all 3 in front. On pay lines of five columns or more a bend through the middle row
    /// that would zig-zag between two rows two apart is straightened (its point dropped).
    /// </summary>
    /// <param name="lastWinning">Position of the last winning symbol.</param>
    /// <param name="linePositions">Position of the pay line's cell in each column.</param>
    /// <param name="lineRows">The pay line's row in each column.</param>
    /// <param name="winningRows">Rows of the winning cells, in reel order.</param>
    public static Vector3[] Tail(Vector3 lastWinning, IReadOnlyList<Vector3> linePositions, IReadOnlyList<int> lineRows, IReadOnlyList<int> winningRows, float symbolWidth, float half)
    {
        ArgumentNullException.ThrowIfNull(linePositions);
        ArgumentNullException.ThrowIfNull(lineRows);
        ArgumentNullException.ThrowIfNull(winningRows);
        var columns = linePositions.Count;
        var won = winningRows.Count;
        var dropped = DroppedColumn(lineRows, winningRows, columns, won);
        var tail = new List<Vector3> { new(lastWinning.X + half, lastWinning.Y, lastWinning.Z - 3f) };
        for (var column = won; column < columns; column++)
        {
            if (column != dropped)
            {
                tail.Add(linePositions[column] with { Z = linePositions[column].Z - 3f });
            }
        }

        if (columns > 0)
        {
            var last = linePositions[columns - 1];
            tail.Add(new Vector3(last.X + (symbolWidth / 2f) + OUTSIDE_MARGIN, last.Y, last.Z - 3f));
        }

        return [.. tail];
    }

    // The tail column whose point is dropped, or -1. The rule reads the columns of a five-reel line.
    private static int DroppedColumn(IReadOnlyList<int> lineRows, IReadOnlyList<int> winningRows, int columns, int won)
    {
        if (columns < 5 || lineRows.Count < columns)
        {
            return -1;
        }

        var dropped = -1;
        if (won == columns - 2 && winningRows.Count > 2 && Math.Abs(winningRows[2] - lineRows[4]) == 2 && lineRows[3] == MIDDLE_ROW)
        {
            dropped = 3;
        }
        else if (won == columns - 3)
        {
            if (Math.Abs(lineRows[1] - lineRows[3]) == 2 && lineRows[2] == MIDDLE_ROW)
            {
                dropped = 2;
            }
            else if (Math.Abs(lineRows[2] - lineRows[4]) == 2 && lineRows[3] == MIDDLE_ROW)
            {
                dropped = 3;
            }
        }

        return dropped >= won ? dropped : -1;
    }
}
