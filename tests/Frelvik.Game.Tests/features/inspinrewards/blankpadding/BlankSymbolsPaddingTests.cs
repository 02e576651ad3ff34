/*
 * Runs written 3×3 grids through the blank padding and compares the result as text. ScriptedRange
 * supplies one draw per reel, which decides whether that reel's top cell becomes a blank; the
 * cells below then alternate. Written turns the changed grid back into rows, and the last test
 * also lets the calculator pay the padded grid.
 */
using Frelvik.Game.Features.InSpinRewards.BlankPadding;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Features.InSpinRewards.BlankPadding;

/// <summary>
/// Blank padding of drawn grids on a 3×3 calculator rig whose blank is NORMAL_5 (no pay rows):
/// which cells become blanks by each reel's chance and draw, the opening grid, and the lines.
/// </summary>
public sealed class BlankSymbolsPaddingTests
{
    private const string Plain = "N1 N2 N3|N1 N2 N3|N1 N2 N3";

    // Reel chances, the draws per reel, the padded grid (rows top first, "N5" the blank).
    public static TheoryData<float[], float[], string> Paddings => new()
    {
        { [1f, 1f, 1f], [1f, 0.4f, 0f], "N5 N5 N5|N1 N2 N3|N5 N5 N5" },
        { [0f, 0f, 0f], [0.01f, 1f, 0f], "N1 N2 N5|N5 N5 N3|N1 N2 N5" },
        { [1f], [0.3f, 0.5f, 0.51f], "N5 N5 N3|N1 N2 N5|N5 N5 N3" },
        { [], [0.5f, 0.51f, 1f], "N5 N2 N3|N1 N5 N5|N5 N2 N3" },
    };

    /// <summary>
    /// A top cell is blank when chance &gt;= draw, so a chance of 0 still gives a blank on a draw
    /// of exactly 0. Reels beyond the end of the chance list use 0.5: with an empty list, the draws
    /// 0.5, 0.51 and 1 make only the first top cell blank.
    /// </summary>
    [Theory]
    [MemberData(nameof(Paddings))]
    public void A_reels_top_cell_is_blank_when_its_chance_reaches_the_draw_and_every_other_cell_follows(float[] odds, float[] draws, string padded)
    {
        var rig = new CalcRig(MachineTableType.TABLE_3X3);
        var random = new ScriptedRange(draws);
        var grid = rig.Grid(Plain.Split('|'));

        new BlankSymbolsPadding(OddsData.SYMBOLS.NORMAL_5, odds, random).ModifyResultSetBeforeCalculation(grid, 1, false, false, 10, 0);

        Assert.Equal(padded, Written(grid));
        Assert.Equal(draws.Length, random.Drawn);
    }

    [Fact]
    public void A_blank_cell_takes_the_blanks_name_and_value_and_loses_its_secondary_kinds_but_keeps_its_records()
    {
        var rig = new CalcRig(MachineTableType.TABLE_3X3);
        var grid = rig.Grid(Plain.Split('|'));
        var cell = grid.actualSymbols[0][0]!;
        // A leftover secondary WILD would let the blank still count as a wild, so the padding must
        // clear the list.
        cell._secondarySymbols.Add(OddsData.SYMBOLS.WILD);
        var records = cell.sideExperiences.Count;

        new BlankSymbolsPadding(OddsData.SYMBOLS.NORMAL_5, [1f], new ScriptedRange(1f, 1f, 1f)).ModifyResultSetBeforeCalculation(grid, 1, false, false, 10, 0);

        Assert.Equal(("NORMAL_5", (int)OddsData.SYMBOLS.NORMAL_5), (cell.itemIdentifier, cell.symbolIdentifier));
        Assert.Empty(cell._secondarySymbols);
        Assert.False(cell.IsOfType(OddsData.SYMBOLS.WILD));
        Assert.Equal(records, cell.sideExperiences.Count);
    }

    /// <summary>
    /// On the opening grid a listed reel acts as if its chance were 0, whatever the list says: 0.3
    /// leaves a symbol on top and 0 gives a blank. The third reel is not listed and keeps the 0.5
    /// rule, so its draw of 0.5 gives a blank.
    /// </summary>
    [Fact]
    public void The_opening_grid_starts_the_listed_reels_on_a_symbol_unless_the_draw_is_exactly_zero()
    {
        var rig = new CalcRig(MachineTableType.TABLE_3X3);
        var grid = rig.Grid(Plain.Split('|'));

        new BlankSymbolsPadding(OddsData.SYMBOLS.NORMAL_5, [1f, 1f], new ScriptedRange(0.3f, 0f, 0.5f)).addSideExperienceInitialData(grid);

        Assert.Equal("N1 N5 N5|N5 N2 N3|N1 N5 N5", Written(grid));
    }

    [Fact]
    public void A_middle_line_pays_the_real_symbols_and_the_lines_through_blanks_pay_nothing()
    {
        var rig = new CalcRig(MachineTableType.TABLE_3X3);
        var grid = rig.Grid("N1 N1 N1", "N1 N1 N1", "N1 N1 N1");
        // Chances of 1 put a blank on top of each reel, which leaves the real symbols only in the
        // middle row.
        new BlankSymbolsPadding(OddsData.SYMBOLS.NORMAL_5, [1f, 1f, 1f], new ScriptedRange(0f, 0f, 0f)).ModifyResultSetBeforeCalculation(grid, 1, false, false, 5, 0);

        var result = rig.Calculate(grid, bet: 1, lines: 5);

        Assert.Equal("N5 N5 N5|N1 N1 N1|N5 N5 N5", Written(grid));
        var win = Assert.Single(result.lineWinsList);
        Assert.Equal((OddsData.SYMBOLS.NORMAL_1, 50L), (win.symbolType, win.winAmount));
        Assert.All(win.winningSymbols, cell => Assert.Equal("NORMAL_1", grid.actualSymbols[(int)cell.X][(int)cell.Y]!.itemIdentifier));
        Assert.Equal(50L, result.winAmount);
    }

    /// <summary>
    /// The grid is stored by reel, so this reads across the reels for each row; the + 1 turns the
    /// enum value, which starts at 0, into the number in the symbol's name.
    /// </summary>
    private static string Written(ResultSet grid)
    {
        var cells = grid.actualSymbols;
        return string.Join('|', Enumerable.Range(0, cells[0].Length).Select(row =>
            string.Join(' ', cells.Select(column => "N" + (column[row]!.symbolIdentifier + 1)))));
    }

    /// <summary>Answers float ranges from a script (the lower bound once it is used up) and counts them; no integer draws.</summary>
    private sealed class ScriptedRange(params float[] draws) : IRandomSource
    {
        private readonly Queue<float> answers = new(draws);

        public int Drawn { get; private set; }

        /// <summary>
        /// The other draws throw, so a change in how the padding draws its numbers fails the test
        /// instead of passing unnoticed.
        /// </summary>
        public int Next(int minInclusive, int maxExclusive) => throw new InvalidOperationException("the padding draws no integers");

        public float NextFloat() => throw new InvalidOperationException("the padding draws only ranges");

        public double NextDouble() => throw new InvalidOperationException("the padding draws only ranges");

        public float Range(float minInclusive, float maxInclusive)
        {
            // The scripted values only make sense for a draw from 0 to 1, so other bounds fail
            // here.
            Assert.Equal((0f, 1f), (minInclusive, maxInclusive));
            Drawn++;
            return answers.TryDequeue(out var answer) ? answer : minInclusive;
        }

        public Guid NextGuid() => Guid.Empty;
    }
}
