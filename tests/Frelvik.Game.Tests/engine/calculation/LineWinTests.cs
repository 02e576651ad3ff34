/*
 * Checks line wins: which run a line pays, how wilds, secondary kinds and weights count, and that
 * changes to lines, pay table or weights between calculations take effect. The calculator has
 * several ways of walking the lines, chosen by what the grid holds, and later tests feed it twin
 * grids that take different ways and must pay alike. The walk over the cells, forced by a
 * secondary kind on some cell, serves as the reference. Most tests start from Rig, which adds the
 * mixed symbol N3X to the CalcRig machine. Tests that look for kept values calculate once before
 * the change, since only then is there something kept.
 */
using System.Numerics;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;
using static Frelvik.Game.SpinEngine.PayTables.PayTableValue.PayTableValueType;

namespace Frelvik.Game.Tests.SpinEngine;

public class LineWinTests
{
    // Rows above and below the middle line: no special symbols, never evaluated with one line.
    private const string Top = "N4 N3 N2 N1 N4";
    private const string Bottom = "N2 N4 N1 N3 N2";

    /// <summary>
    /// Each entry holds the middle row, the amount, the paid kind and the number of winning cells.
    /// Leading wilds join the first kind after them even when they would pay more alone: W W W W N4
    /// pays 100 as five N4, not 400 as four wilds. N3X counts as N3 or N1, whichever pays more: N3X
    /// N3X N3X N3 N4 is three N1 for 50 against four N3 for 40, while a fifth N3 makes 200 and
    /// turns the choice.
    /// </summary>
    public static TheoryData<string, long, OddsData.SYMBOLS, int> MiddleLines() => new()
    {
        { "N1 N1 N1 N2 N3", 50, NORMAL_1, 3 },
        { "W W W W W", 2000, WILD, 5 },
        { "W W N3 N3 N1", 40, NORMAL_3, 4 },
        { "N2 W N2 W N2", 500, NORMAL_2, 5 },
        { "W N1 N1 W N2", 200, NORMAL_1, 4 },
        { "W W W N3 N3", 200, NORMAL_3, 5 },
        { "W W W W N4", 100, NORMAL_4, 5 },
        { "N1 W W W W", 1000, NORMAL_1, 5 },
        { "N1 N1 S N1 N1", 5, NORMAL_1, 2 },
        { "N3X N1 N1 N4 N4", 50, NORMAL_1, 3 },
        { "N1 N3X N1 N4 N4", 50, NORMAL_1, 3 },
        { "N3X N3X N3X N3 N4", 50, NORMAL_1, 3 },
        { "N3X N3X N3X N3 N3", 200, NORMAL_3, 5 },
    };

    [Theory]
    [MemberData(nameof(MiddleLines))]
    public void A_line_pays_its_best_run_from_the_left(string middle, long amount, OddsData.SYMBOLS symbol, int cells)
    {
        var rig = Rig();

        var result = rig.Calculate(rig.Grid(Top, middle, Bottom), lines: 1);

        var win = Assert.Single(result.lineWinsList);
        Assert.Equal((amount, symbol, 0), (win.winAmount, win.symbolType, win.winningLine));
        Assert.Equal(Enumerable.Range(0, cells).Select(reel => new Vector2(reel, 1)), win.winningSymbols);
        Assert.Equal((amount, amount), (result.winAmount, result.lineWinAmount));
    }

    [Theory]
    [MemberData(nameof(MiddleLines))]
    public void A_cell_with_a_secondary_kind_off_the_line_changes_no_line_win(string middle, long amount, OddsData.SYMBOLS symbol, int cells)
    {
        // A secondary kind anywhere in the grid takes every line through the full cell walk; the
        // plain grid takes the walk over the grid's kinds. Both pay the same.
        var rig = Rig();

        var plain = rig.Calculate(rig.Grid(Top, middle, Bottom), lines: 1);
        var mixed = rig.Calculate(rig.Grid("N3X" + Top[2..], middle, Bottom), lines: 1);

        Assert.All(new[] { plain, mixed }, result =>
        {
            var win = Assert.Single(result.lineWinsList);
            Assert.Equal((amount, symbol, cells), (win.winAmount, win.symbolType, win.winningSymbols.Count));
        });
    }

    [Fact]
    public void A_line_stored_anew_between_calculations_is_the_one_evaluated()
    {
        var rig = Rig();
        var grid = rig.Grid("N1 N1 N1 N1 N1", "N2 N3 N4 N2 N3", Bottom);
        Assert.Empty(rig.Calculate(grid, lines: 1).lineWinsList);

        rig.Calculator.lineDefintions.setLine(0, [0, 0, 0, 0, 0]);

        var win = Assert.Single(rig.Calculate(grid, lines: 1).lineWinsList);
        Assert.Equal((NORMAL_1, 5), (win.symbolType, win.winningSymbols.Count));
    }

    [Fact]
    public void A_line_stored_anew_beyond_the_lines_played_is_the_one_evaluated_once_it_is_played()
    {
        var rig = Rig();
        var grid = rig.Grid("N1 N1 N1 N1 N1", "N2 N3 N4 N2 N3", Bottom);
        Assert.Empty(rig.Calculate(grid, lines: 1).lineWinsList);

        rig.Calculator.lineDefintions.setLine(3, [0, 0, 0, 0, 0]);
        // Line index 3 is the fourth line, so playing one line must still pay nothing after the
        // change.
        Assert.Empty(rig.Calculate(grid, lines: 1).lineWinsList);

        // Playing 4 lines covers the indexes 0 to 3. Other lines may win on this grid too, so the
        // check picks the win by its line index.
        var win = Assert.Single(rig.Calculate(grid, lines: 4).lineWinsList, w => w.winningLine == 3);
        Assert.Equal((NORMAL_1, 5), (win.symbolType, win.winningSymbols.Count));
    }

    public static TheoryData<string, long, long> PayTableChanges => new()
    {
        // The change made between two calculations over the same grid (middle N1 N1 N1, top
        // N5 N5 N5), the bet of the second one and what its two lines pay.
        { "none", 1, 50 },
        { "bet", 3, 150 },
        { "row values set anew", 1, 70 },
        { "row type changed", 1, 0 },
        { "row added", 1, 80 },
        { "other table", 1, 7 },
        { "other table and back", 1, 50 },
        { "other table and back at another bet", 3, 150 },
        { "other table, row values set anew, and back", 1, 70 },
        { "other table, a third one and back", 1, 50 },
        { "other table, a third one, back and to the third again", 1, 9 },
    };

    [Theory]
    [MemberData(nameof(PayTableChanges))]
    public void A_pay_table_changed_between_calculations_is_the_one_paid(string change, long bet, long paid)
    {
        // The line amounts of a bet are kept from one calculation to the next while the table
        // and its rows stay; each change here must be seen by the next calculation.
        var rig = Rig();
        var grid = rig.Grid("N5 N5 N5 N4 N3", "N1 N1 N1 N2 N3", Bottom);
        // Fills the kept line amounts before the change; without this calculation there would be
        // nothing stale to detect.
        Assert.Equal(50, rig.Calculate(grid, lines: 2).lineWinAmount);
        // Both extra tables pay only for three N1, 7 and 9 against the rig's 50, so the amount
        // alone tells which table was used.
        var other = new PayTable(TestMachines.Make(MachineTableType.TABLE_3X5, settings =>
            settings.payTableData = new PayTableData { useTableData = true, data = [new(NORMAL_1, [0, 0, 7, 0, 0], BET_MULTIPLIER)] }), false, new LogRecorder().Log);
        var third = new PayTable(TestMachines.Make(MachineTableType.TABLE_3X5, settings =>
            settings.payTableData = new PayTableData { useTableData = true, data = [new(NORMAL_1, [0, 0, 9, 0, 0], BET_MULTIPLIER)] }), false, new LogRecorder().Log);
        // This is the row the table itself works with, so setting its values or type changes the
        // table in place, without a call to setPayTable.
        var row = rig.PayTable.getPaytableValues(NORMAL_1)[0];
        switch (change)
        {
            case "row values set anew":
                row.values = [0, 7, 70, 700, 7000];
                break;
            case "row type changed":
                row.type = SPECIAL;
                break;
            case "row added":
                // Three N5 on the top line now pay 30 beside the 50 of the middle line, which
                // makes 80. A kind that had no row before must be picked up as well.
                rig.PayTable.setDataForSymbol(NORMAL_5, [0, 3, 30, 300, 3000], BET_MULTIPLIER);
                break;
            case "other table":
                rig.Calculator.setPayTable(other);
                break;
            case "other table and back" or "other table and back at another bet":
                rig.Calculator.setPayTable(other);
                // Calculating with the other table in between matters: it makes the calculator
                // keep amounts for that table before it goes back to the first.
                Assert.Equal(7, rig.Calculate(grid, lines: 2).lineWinAmount);
                rig.Calculator.setPayTable(rig.PayTable);
                break;
            case "other table, row values set anew, and back":
                // The amounts of a table not in use are kept aside: a change made meanwhile is seen.
                rig.Calculator.setPayTable(other);
                Assert.Equal(7, rig.Calculate(grid, lines: 2).lineWinAmount);
                row.values = [0, 7, 70, 700, 7000];
                rig.Calculator.setPayTable(rig.PayTable);
                break;
            // Three tables take turns here, so the calculator has to tell apart more than the
            // current table and the one before it. Both labels share the steps, and the longer
            // change then returns to the third table for 9.
            case "other table, a third one and back":
            case "other table, a third one, back and to the third again":
                rig.Calculator.setPayTable(other);
                Assert.Equal(7, rig.Calculate(grid, lines: 2).lineWinAmount);
                rig.Calculator.setPayTable(third);
                Assert.Equal(9, rig.Calculate(grid, lines: 2).lineWinAmount);
                rig.Calculator.setPayTable(rig.PayTable);
                if (change.EndsWith("again", StringComparison.Ordinal))
                {
                    Assert.Equal(50, rig.Calculate(grid, lines: 2).lineWinAmount);
                    rig.Calculator.setPayTable(third);
                }

                break;
        }

        var result = rig.Calculate(grid, bet: bet, lines: 2);

        // The total and the single wins are compared separately, so an amount kept for one but not
        // the other is noticed. At bet 3 the line pays 3 x 50 = 150.
        Assert.Equal((paid, paid), (result.lineWinAmount, result.lineWinsList.Sum(win => win.winAmount)));
    }

    [Theory]
    [InlineData("S N1 N1 N1 N1")]
    [InlineData("W S W W W")]
    [InlineData("B B B N1 N1")]
    [InlineData("N3 N3 N4 N4 N4")]
    [InlineData("N1 N2 N1 N1 N1")]
    public void Lines_that_pay_nothing_record_nothing(string middle)
    {
        // The rows fail for different reasons: a scatter or bonus cannot start a line run, a lone
        // wild or a lone N1 is worth 0, and two N3 read the 0 at index 1 of their row.
        var rig = Rig();

        var result = rig.Calculate(rig.Grid(Top, middle, Bottom), lines: 1);

        Assert.Empty(result.lineWinsList);
        Assert.Equal(0, result.lineWinAmount);
    }

    [Fact]
    public void Equal_candidates_pay_the_first_one()
    {
        // Both kinds of N3X pay 30 for three cells, so only the order of the candidates decides;
        // the symbol's main kind, N3, comes before its secondary N1.
        SymbolPayData[] rows = [new(NORMAL_1, [0, 0, 30, 60, 90], BET_MULTIPLIER), new(NORMAL_3, [0, 0, 30, 60, 90], BET_MULTIPLIER)];
        var rig = Rig(rows);

        var result = rig.Calculate(rig.Grid(Top, "N3X N3X N3X N4 N4", Bottom), lines: 1);

        Assert.Equal((30L, NORMAL_3), (result.lineWinsList[0].winAmount, result.lineWinsList[0].symbolType));
    }

    [Fact]
    public void Every_line_pays_at_most_once_and_wins_scale_with_the_bet()
    {
        var rig = Rig();
        var full = "N1 N1 N1 N1 N1";

        var result = rig.Calculate(rig.Grid(full, full, full), bet: 3, lines: 25);

        Assert.Equal(25, result.lineWinsList.Count);
        Assert.Equal(Enumerable.Range(0, 25), result.lineWinsList.Select(win => win.winningLine));
        // Each of the 25 lines holds five N1 worth 1000, so at bet 3 the total is 25 x 1000 x 3 =
        // 75,000. The wins are listed in line order.
        Assert.Equal((75_000L, 75_000L), (result.winAmount, result.lineWinAmount));
    }

    [Fact]
    public void Weighted_symbols_count_their_weight_in_the_match_index()
    {
        var rig = Rig(configure: settings => settings.data.heightConfiguration.addedSymbols.Add(new SymbolDimensions("N2D", 1, 1, 2, NORMAL_2)));

        var result = rig.Calculate(rig.Grid(Top, "N2 N2D N2 N4 N4", Bottom), lines: 1);

        // The weights 1 + 2 + 1 make 4 matches, which pay 100 for N2, although only three cells
        // are recorded as winning.
        Assert.Equal((100L, 3), (result.lineWinAmount, result.lineWinsList[0].winningSymbols.Count));
    }

    // Whether every symbol weighs 1 is kept between calculations: a weight changed in between, in
    // either direction, is counted from the next calculation.
    [Fact]
    public void A_match_weight_changed_between_calculations_counts_from_the_next_one()
    {
        var rig = Rig(configure: settings => settings.data.heightConfiguration.addedSymbols.Add(new SymbolDimensions("N2D", 1, 1, 1, NORMAL_2)));
        var grid = rig.Grid(Top, "N2 N2D N4 N4 N4", Bottom);
        // The very object the calculator reads its weights from, since both come from the rig's
        // height configuration; setting NumOfSymbols on it needs no new rig.
        var weighed = rig.Settings.data.heightConfiguration.getSymbolDimensionByItemId("N2D", new Frelvik.Platform.Core.EngineLog())!;

        var before = rig.Calculate(grid, lines: 1).lineWinAmount;
        weighed.NumOfSymbols = 2;
        var heavier = rig.Calculate(grid, lines: 1).lineWinAmount;
        weighed.NumOfSymbols = 1;
        var back = rig.Calculate(grid, lines: 1).lineWinAmount;

        // N2 and N2D weigh 2 together and pay 2; with N2D at weight 2 they make 3 matches and pay
        // 20. Going back to 1 must undo it.
        Assert.Equal((2L, 20L, 2L), (before, heavier, back));
    }

    [Fact]
    public void No_lines_means_no_line_wins()
    {
        var rig = Rig();
        var full = "N1 N1 N1 N1 N1";

        var result = rig.Calculate(rig.Grid(full, full, full), lines: 0);

        Assert.Empty(result.lineWinsList);
    }

    /// <summary>
    /// The last element gives new rows for one line, or null to leave the lines as they are. The
    /// grids mix wilds, scatters and a bonus so that runs end at different reels on different
    /// lines.
    /// </summary>
    public static TheoryData<string, string, string, int[]?> FullGrids => new()
    {
        { "N1 N1 N1 N2 N3", "N1 W N1 N1 N4", "N2 N1 W N1 N1", null },
        { "W W N3 N3 N1", "W N2 W N2 N2", "W S W W N4", null },
        { "W W W W W", "S W W W S", "N4 N4 W N4 N4", null },
        { "N2 N2 N2 N2 N2", "N2 N2 N2 N2 N2", "B N2 N2 N2 N2", null },
        // Line 0 rewritten short, line 1 through a row below the grid.
        { "N1 N1 N1 N1 N1", "N1 W N1 N2 N1", "N3 N3 N3 N3 N3", [0, 0, 0] },
        { "N1 N1 N1 N1 N1", "W W W W W", "N3 N3 N3 N3 N3", [1, 1, 7, 1, 1] },
    };

    [Theory]
    [MemberData(nameof(FullGrids))]
    public void Every_line_of_a_full_grid_pays_as_the_walk_over_the_cells_pays_it(string top, string middle, string bottom, int[]? rewritten)
    {
        // A cell that also counts as its own kind changes no win but takes every line through the
        // walk over the cells; the plain grid takes the pass over all lines at once.
        var rig = Rig();
        if (rewritten != null)
        {
            rig.Calculator.lineDefintions.setLine(rewritten.Length == 3 ? 0 : 1, rewritten);
        }

        var plain = rig.Calculate(rig.Grid(top, middle, bottom));
        var walked = rig.Grid(top, middle, bottom);
        var cell = walked.actualSymbols[2][2]!;
        // The added kind equals the cell's own, so it offers no new candidate and can change no
        // amount.
        cell._secondarySymbols.Add(cell.symbolEnum);
        var reference = rig.Calculate(walked);

        // Puts line, kind, amount and cells in one text, in list order, so a difference in the
        // order of wins or cells fails too.
        static string Wins(SpinResult result) => string.Join("; ", result.lineWinsList.Select(win =>
            $"{win.winningLine}:{win.symbolType}x{win.winAmount}@{string.Join(",", win.winningSymbols)}"));
        // Guards against agreement between two empty results.
        Assert.NotEmpty(reference.lineWinsList);
        Assert.Equal(Wins(reference), Wins(plain));
        Assert.Equal((reference.winAmount, reference.lineWinAmount), (plain.winAmount, plain.lineWinAmount));
    }

    [Theory]
    [InlineData(MachineTableType.TABLE_3X5, 3)]
    [InlineData(MachineTableType.TABLE_3X3, 3)]
    [InlineData(MachineTableType.TABLE_4X5, 4)]
    [InlineData(MachineTableType.TABLE_5X5, 5)]
    [InlineData(MachineTableType.TABLE_6X5, 6)]
    public void Random_grids_of_every_row_count_pay_every_line_as_the_walk_over_the_cells(MachineTableType layout, int rows)
    {
        // The pass over all lines at once and the walk over the cells (taken where a cell also
        // counts as its own kind) pay the same on twin grids of every row count.
        var rig = new CalcRig(layout);
        var lines = rig.Calculator.lineDefintions.lines.Length;
        // Rows and reels follow the layout, so the 3x3 machine gets three words per row where the
        // others get five.
        var reels = rig.Calculator.machineDimensions.numOfColumns;
        // N1, N2 and W are listed twice to come up more often, which gives longer runs; S, B and
        // N5 end them.
        string[] kinds = ["N1", "N1", "N2", "N2", "N3", "N4", "W", "W", "S", "B", "N5"];
        // A fixed seed per row count, so a failing grid comes back on the next run.
        var random = new Random(rows);
        for (var grid = 0; grid < 150; grid++)
        {
            var text = Enumerable.Range(0, rows).Select(_ => string.Join(' ', Enumerable.Range(0, reels).Select(_ => kinds[random.Next(kinds.Length)]))).ToArray();
            var plain = rig.Calculate(rig.Grid(text), lines: lines);
            var walked = rig.Grid(text);
            var cell = walked.actualSymbols[0][0]!;
            cell._secondarySymbols.Add(cell.symbolEnum);
            var reference = rig.Calculate(walked, lines: lines);

            static string Wins(SpinResult result) => string.Join("; ", result.lineWinsList.Select(win =>
                $"{win.winningLine}:{win.symbolType}x{win.winAmount}@{string.Join(",", win.winningSymbols)}"));
            Assert.Equal(Wins(reference), Wins(plain));
            Assert.Equal(reference.lineWinAmount, plain.lineWinAmount);
        }
    }

    [Theory]
    [InlineData(MachineTableType.TABLE_3X5, false)]
    [InlineData(MachineTableType.TABLE_3X5, true)]
    [InlineData(MachineTableType.TABLE_3X3, false)]
    [InlineData(MachineTableType.TABLE_4X5, false)]
    public void Random_grids_pay_every_line_alike_on_each_way_of_walking_them(MachineTableType layout, bool rewritten)
    {
        // Four twin grids differing in one cell that pays nothing and ends every run: N5 (the plain
        // grid, up to 32 lines over 8 to 16 cells walked all at once as byte lanes), X40 (a kind
        // the lanes do not take: the mask walk), X70 (outside 0..63: the walk over the kinds) and
        // N5 counting as itself too (the walk over the cells). Empty cells, a wild run taking the
        // first kind after it, kinds paying a lone cell or skipping counts, any number of lines
        // played, bets of 0 among others, lines cut short or passing below the grid.
        SymbolPayData[] rows =
        [
            .. CalcRig.DefaultRows,
            new(NORMAL_6, [3, 0, 8, 0, 30], BET_MULTIPLIER),
            new(NORMAL_13, [0, 4, 0, 40, 0], BET_MULTIPLIER),
        ];
        var rig = new CalcRig(layout, rows, settings =>
        {
            // Gives the words a kind to resolve to. X40 and X70 have no pay row, so like N5 they
            // pay nothing, and only the way the lines are walked differs.
            settings.data.heightConfiguration.addedSymbols.Add(new SymbolDimensions("NORMAL_13", 1, 1, 1, NORMAL_13));
            settings.data.heightConfiguration.addedSymbols.Add(new SymbolDimensions("X40", 1, 1, 1, (OddsData.SYMBOLS)40));
            settings.data.heightConfiguration.addedSymbols.Add(new SymbolDimensions("X70", 1, 1, 1, (OddsData.SYMBOLS)70));
        });
        if (rewritten)
        {
            rig.Calculator.lineDefintions.setLine(2, [0, 0, 0]);
            rig.Calculator.lineDefintions.setLine(4, [1, 1, 7, 1, 1]);
        }

        var lengths = rig.Calculator.machineDimensions.reelLengths;
        var lines = rig.Calculator.lineDefintions.lines.Length;
        // Wilds and N1 are repeated to lengthen runs, and null leaves a cell empty, which the text
        // form of CalcRig.Grid cannot express. That is why this test builds its reels directly.
        string?[] kinds = ["NORMAL_1", "NORMAL_1", "NORMAL_2", "NORMAL_3", "NORMAL_4", "NORMAL_6", "NORMAL_13", "NORMAL_5", "WILD", "WILD", "WILD", "SCATTER", "BONUS", "MYSTERY_BOX", null];
        long[] bets = [1, 0, 3, 1];
        var random = new Random((int)layout + (rewritten ? 100 : 0));
        static string Wins(SpinResult result) => string.Join("; ", result.lineWinsList.Select(win =>
            $"{win.winningLine}:{win.symbolType}x{win.winAmount}@{string.Join(",", win.winningSymbols)}"));
        ResultSet Grid(string?[][] reels)
        {
            var grid = new ResultSet(rig.Settings.data.heightConfiguration, rig.Calculator.machineDimensions, new EngineLog());
            grid.setActualSymbols(reels);
            return grid;
        }

        var paid = 0;
        for (var g = 0; g < 300; g++)
        {
            var reels = lengths.Select(rows => Enumerable.Range(0, rows).Select(_ => kinds[random.Next(kinds.Length)]).ToArray()).ToArray();
            // The row is drawn in a second step, because its range depends on the length of the
            // reel just drawn.
            var (reel, row) = (random.Next(reels.Length), 0);
            row = random.Next(reels[reel].Length);
            // The twins differ in this cell only. N5 has no pay row here, so it ends a run in
            // whichever twin it stands.
            reels[reel][row] = "NORMAL_5";
            // The upper bound of Next is exclusive, so lines + 1 lets all lines be played at
            // times.
            var played = random.Next(1, lines + 1);
            var bet = bets[g % bets.Length];
            SpinResult Twin(string? name, bool countsAsItself = false)
            {
                // Copies every reel, so writing the twin's name leaves the shared cells as they
                // were for the next twin.
                var twin = reels.Select(cells => cells.ToArray()).ToArray();
                twin[reel][row] = name;
                var grid = Grid(twin);
                if (countsAsItself)
                {
                    var cell = grid.actualSymbols[reel][row]!;
                    cell._secondarySymbols.Add(cell.symbolEnum);
                }

                return rig.Calculate(grid, bet: bet, lines: played);
            }

            // The walk over the cells is the yardstick; the other three twins each take another
            // way and are compared with it in wins and totals.
            var reference = Twin("NORMAL_5", countsAsItself: true);
            foreach (var other in new[] { Twin("NORMAL_5"), Twin("X40"), Twin("X70") })
            {
                Assert.Equal(Wins(reference), Wins(other));
                Assert.Equal((reference.winAmount, reference.lineWinAmount), (other.winAmount, other.lineWinAmount));
            }

            paid += reference.lineWinsList.Count;
        }

        // Equal but empty results would prove little, so the 300 grids together must bring more
        // than 100 line wins.
        Assert.True(paid > 100, "too few line wins to compare: " + paid);
    }

    /// <summary>
    /// Adds N3X, an N3 that also counts as N1, before the caller's configure runs, so a test can
    /// build on it or change it. Null rows fall back to CalcRig.DefaultRows.
    /// </summary>
    internal static CalcRig Rig(SymbolPayData[]? rows = null, Action<MachineSettings>? configure = null) =>
        new(rows: rows, configure: settings =>
        {
            settings.data.heightConfiguration.addedSymbols.Add(new SymbolDimensions("N3X", 1, 1, 1, NORMAL_3) { secondaryIdentifiers = [NORMAL_1] });
            configure?.Invoke(settings);
        });
}
