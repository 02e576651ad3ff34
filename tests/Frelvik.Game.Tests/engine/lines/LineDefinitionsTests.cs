/*
 * Verifies the win lines and line colours that LineDefinitions builds for a machine layout.
 * Layouts pairs a layout with its line count and rows per reel, and LayoutTypes reuses its first
 * column, so the shape test and the repeat test cover the same layouts. The other tests pin single
 * lines, the fallback to the 3x5 lines, the colours and the log text. Rows turns a line into text
 * such as "0-1-2-1-0", which lets lines be compared by content.
 */
using System.Numerics;
using Frelvik.Game.SpinEngine.Lines;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Tests.SpinEngine;

public class LineDefinitionsTests
{
    /// <summary>Visible rows per reel of each layout, as the machine definition's dimension table gives them.</summary>
    public static TheoryData<MachineTableType, int, int[]> Layouts => new()
    {
        { MachineTableType.TABLE_3X5, 100, [3, 3, 3, 3, 3] },
        { MachineTableType.TABLE_4X5, 50, [4, 4, 4, 4, 4] },
        { MachineTableType.TABLE_3X3, 27, [3, 3, 3] },
        { MachineTableType.TABLE_1X3, 1, [1, 1, 1] },
        { MachineTableType.TABLE_4X4X4X3X2, 25, [4, 4, 4, 3, 2] },
        { MachineTableType.TABLE_3X4X4X4X3, 25, [3, 4, 4, 4, 3] },
        { MachineTableType.TABLE_3X3_CLASSIC_NIMBREL, 27, [3, 3, 3] },
        { MachineTableType.TABLE_6X4, 80, [4, 4, 4, 4, 4, 4] },
        { MachineTableType.TABLE_6X5, 50, [6, 6, 6, 6, 6] },
        { MachineTableType.TABLE_5X5, 50, [5, 5, 5, 5, 5] },
        { MachineTableType.TABLE_2X4X4X4X2, 40, [2, 4, 4, 4, 2] },
        { MachineTableType.TABLE_3X3X3X7X7X7, 100, [3, 3, 3, 7, 7, 7] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Every_line_takes_one_visible_cell_per_reel_in_reel_order(MachineTableType tableType, int lineCount, int[] rowsPerReel)
    {
        var lines = new LineDefinitions(tableType, new LogRecorder().Log).lines;

        // Checked before the loop, because an empty line array would otherwise pass without a
        // single cell being looked at.
        Assert.Equal(lineCount, lines.Length);
        for (var k = 0; k < lines.Length; k++)
        {
            Assert.Equal(rowsPerReel.Length, lines[k].Length);
            for (var reel = 0; reel < rowsPerReel.Length; reel++)
            {
                var cell = lines[k][reel];
                // The row limit belongs to the reel, not the layout: on TABLE_2X4X4X4X2 row 3 is
                // valid on reel 1 but fails on reel 0, which has only rows 0 and 1.
                Assert.True(cell.X == reel && cell.Y >= 0 && cell.Y < rowsPerReel[reel], $"{tableType} line {k} reel {reel}: {cell}");
            }
        }
    }

    /// <summary>
    /// Taken from Layouts so that a layout added there is also searched for repeated lines.
    /// </summary>
    public static TheoryData<MachineTableType> LayoutTypes => new(Layouts.Select(row => (MachineTableType)row[0]));

    [Theory]
    [MemberData(nameof(LayoutTypes))]
    public void Only_the_two_known_lines_repeat_an_earlier_line(MachineTableType tableType)
    {
        // Arrays compare by reference, so IndexOf would not see two equal lines as the same; their
        // row texts compare by content.
        var lines = new LineDefinitions(tableType, new LogRecorder().Log).lines.Select(Rows).ToList();

        var repeats = lines.Select((line, k) => (line, k)).Where(pair => lines.IndexOf(pair.line) < pair.k)
            .Select(pair => $"{pair.k}={lines.IndexOf(pair.line)}");

        // A layout not named here must have no repeats at all, so a deliberate duplicate needs its
        // own case.
        string[] expected = tableType switch
        {
            MachineTableType.TABLE_3X4X4X4X3 => ["20=9"],
            MachineTableType.TABLE_2X4X4X4X2 => ["19=13"],
            _ => [],
        };
        Assert.Equal(expected, repeats);
    }

    /// <summary>
    /// Line numbers start at zero and rows are listed from reel 0. The layout names do not share
    /// one order: a TABLE_6X4 line has six numbers, one for each of six reels, while a TABLE_6X5
    /// line has five, with row 5 as the lowest of six.
    /// </summary>
    [Theory]
    [InlineData(MachineTableType.TABLE_3X5, 0, "1-1-1-1-1")]
    [InlineData(MachineTableType.TABLE_3X5, 3, "0-1-2-1-0")]
    [InlineData(MachineTableType.TABLE_3X5, 99, "0-1-0-0-0")]
    [InlineData(MachineTableType.TABLE_4X5, 49, "3-3-1-3-3")]
    [InlineData(MachineTableType.TABLE_3X3, 26, "1-2-0")]
    [InlineData(MachineTableType.TABLE_1X3, 0, "0-0-0")]
    [InlineData(MachineTableType.TABLE_4X4X4X3X2, 24, "1-2-1-1-0")]
    [InlineData(MachineTableType.TABLE_3X4X4X4X3, 23, "1-3-0-3-1")]
    [InlineData(MachineTableType.TABLE_6X4, 79, "2-0-3-0-3-1")]
    [InlineData(MachineTableType.TABLE_6X5, 39, "5-5-5-5-5")]
    [InlineData(MachineTableType.TABLE_5X5, 49, "4-1-0-1-3")]
    [InlineData(MachineTableType.TABLE_2X4X4X4X2, 39, "1-3-1-3-0")]
    [InlineData(MachineTableType.TABLE_3X3X3X7X7X7, 99, "0-2-0-6-0-6")]
    [InlineData(MachineTableType.TABLE_3X3X3X7X7X7, 50, "1-2-1-2-1-0")]
    public void Spot_checks_of_lines(MachineTableType tableType, int line, string rows) =>
        Assert.Equal(rows, Rows(new LineDefinitions(tableType, new LogRecorder().Log).lines[line]));

    [Theory]
    [InlineData(MachineTableType.TABLE_6X6)]
    [InlineData(MachineTableType.TABLE_5X6)]
    [InlineData((MachineTableType)99)]
    public void Layouts_without_lines_of_their_own_play_the_3x5_lines(MachineTableType tableType)
    {
        var expected = new LineDefinitions(MachineTableType.TABLE_3X5, new LogRecorder().Log).lines;

        // The two instances hold separate arrays; the assertion compares nested arrays cell by
        // cell, so equal content is enough.
        Assert.Equal(expected, new LineDefinitions(tableType, new LogRecorder().Log).lines);
    }

    [Fact]
    public void Line_positions_are_reel_then_row()
    {
        var line = new LineDefinitions(MachineTableType.TABLE_3X5, new LogRecorder().Log).lines[99];

        // Checks both coordinates of the line that the spot checks give as "0-1-0-0-0", since that
        // text leaves out X.
        Assert.Equal([new Vector2(0, 0), new Vector2(1, 1), new Vector2(2, 0), new Vector2(3, 0), new Vector2(4, 0)], line);
    }

    [Theory]
    [InlineData(0, 255, 255, 0)]
    [InlineData(2, 255, 29, 11)]
    [InlineData(50, 118, 199, 239)]
    [InlineData(99, 216, 100, 131)]
    public void Every_layout_gets_the_same_hundred_colours(int index, int r, int g, int b)
    {
        // One of these layouts has a single line and the other a hundred, yet both must carry 100
        // colours, so the colour count does not follow the line count.
        foreach (var tableType in new[] { MachineTableType.TABLE_1X3, MachineTableType.TABLE_3X3X3X7X7X7 })
        {
            var colors = new LineDefinitions(tableType, new LogRecorder().Log).m_LineColors;
            Assert.Equal(100, colors.Length);
            // Compared without tolerance, so a channel must equal the byte value divided by 255 as
            // a float; alpha is 1 throughout.
            Assert.Equal((r / 255f, g / 255f, b / 255f, 1f), (colors[index].R, colors[index].G, colors[index].B, colors[index].A));
        }
    }

    [Fact]
    public void The_single_line_layout_logs_its_line()
    {
        var log = new LogRecorder();
        // The instance is discarded because the constructor itself writes the log entry.
        _ = new LineDefinitions(MachineTableType.TABLE_1X3, log.Log);

        Assert.Equal(["Line definitions : [(0,0), (1,0), (2,0)]"], log.Infos);
    }

    /// <summary>
    /// Keeps only Y, so two lines give the same text exactly when their rows agree on each reel.
    /// </summary>
    private static string Rows(Vector2[] line) => string.Join("-", line.Select(cell => (int)cell.Y));
}
