/*
 * Checks the points LineWinJoins returns for the line drawn through a win, using plain coordinates
 * and no scene. One theory feeds pay lines to Tail and rebuilds the expected points from the
 * listed columns; a fact checks LeadIn and Join. Both place squares with Cell, so the expected
 * numbers follow from its spacing.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Lines;

namespace Frelvik.Game.Tests.Presentation.Lines;

/// <summary>The pieces joining a line win's squares: lead-in, joins and the tail with its straightening.</summary>
public sealed class LineWinJoinsTests
{
    private const float SymbolWidth = 160f;
    private const float Half = 80f;

    [Theory]
    [InlineData("0,0,0,1,2", 3, "4")]
    [InlineData("2,2,2,1,0", 3, "4")]
    [InlineData("0,0,0,1,0", 3, "3,4")]
    [InlineData("0,0,0,2,2", 3, "3,4")]
    [InlineData("0,0,1,2,2", 2, "3,4")]
    [InlineData("2,2,2,1,0", 2, "2,4")]
    [InlineData("1,0,2,1,1", 2, "2,3,4")]
    [InlineData("0,0,1,2", 2, "2,3")]
    [InlineData("0,0,1,2,1,0", 4, "4,5")]
    [InlineData("0,1,2,1,0", 5, "")]
    [InlineData("0,1,2,1,0", 1, "1,2,3,4")]
    public void The_tail_follows_the_pay_line_past_the_last_reel_and_drops_a_middle_row_zig_zag_on_five_reel_lines(string rows, int won, string tailColumns)
    {
        var lineRows = rows.Split(',').Select(int.Parse).ToArray();
        var positions = lineRows.Select((row, column) => Cell(column, row)).ToArray();
        var last = positions[won - 1];

        // Only the first `won` rows are passed as the winning part. For rows 0,0,0,1,2 with three
        // won, the tail runs (480, 150), (800, -150) and then outside the last reel: column 3 is
        // dropped.
        var tail = LineWinJoins.Tail(last, positions, lineRows, lineRows[..won], SymbolWidth, Half);

        // An empty list means no middle points. Squares lie at z = 10, the tail at 7.
        var expectedMiddle = tailColumns.Length == 0 ? [] : tailColumns.Split(',').Select(c => positions[int.Parse(c)] with { Z = 7f });
        Vector3[] expected =
        [
            new(last.X + Half, last.Y, 7f),
            .. expectedMiddle,
            new(positions[^1].X + (SymbolWidth / 2f) + LineWinJoins.OUTSIDE_MARGIN, positions[^1].Y, 7f),
        ];
        Assert.Equal(expected, tail);
    }

    [Fact]
    public void The_lead_in_comes_from_outside_the_first_reel_and_joins_run_edge_to_edge_in_front()
    {
        var first = Cell(0, 1);
        var second = Cell(1, 0);

        Assert.Equal([new Vector3(first.X - 100f, first.Y, 10f), new Vector3(first.X - Half, first.Y, 10f)], LineWinJoins.LeadIn(first, SymbolWidth, Half));
        Assert.Equal([new Vector3(first.X + Half, first.Y, 8f), new Vector3(second.X - Half, second.Y, 8f)], LineWinJoins.Join(first, second, Half));
    }

    /// <summary>
    /// Row 0 is at y = 150, row 2 at -150.
    /// </summary>
    private static Vector3 Cell(int column, int row) => new(column * 200f, (1 - row) * 150f, 10f);
}
