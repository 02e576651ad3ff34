/*
 * Checks the wins that do not depend on lines: scatters, bonuses, jackpots and mystery boxes,
 * along with the respin flag and the build-up counters. A CalcRig turns rows of tokens into a grid
 * and runs the calculator, and the tests read the special win records, flags and amounts of the
 * result. Some tests change pay rows or swap tables between two calculations, where the order of
 * the steps is the point. Others force the slower cell walk with a secondary kind and expect the
 * same outcome as counting over masks.
 */
using System.Numerics;
using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;
using static Frelvik.Game.SpinEngine.PayTables.PayTableValue.PayTableValueType;

namespace Frelvik.Game.Tests.SpinEngine;

public class SpecialWinTests
{
    [Fact]
    public void Three_scatters_anywhere_give_free_spins_and_the_lines_are_still_paid()
    {
        var rig = new CalcRig();

        var result = rig.Calculate(rig.Grid("S N5 N6 N7 N8", "N1 N1 N1 N6 S", "N7 N8 S N5 N6"), lines: 1);

        var win = Assert.Single(result.specialWins);
        // For a scatter the record's winAmount is the number of free spins, not coins, which is
        // why the totals below stay at the 50 of the line.
        Assert.Equal((10L, SCATTER, 0), (win.winAmount, win.symbolType, win.winningLine));
        // Cells are listed reel by reel, X being the reel and Y the row, so the order differs from
        // reading the grid row by row.
        Assert.Equal([new Vector2(0, 0), new Vector2(2, 2), new Vector2(4, 1)], win.winningSymbols);
        Assert.Equal((true, true, 10), (result.hasScatter, result.hasSpecailSymbols, result.freeSpins));
        Assert.Equal(50, result.lineWinAmount);
        Assert.Equal(50, result.winAmount);
    }

    /// <summary>
    /// Two scatters read index 1 of a row: [0, 4, 10, 15, 20] gives 4 free spins, while a
    /// BET_MULTIPLIER row of [0, 3, 3, 3, 3] gives 3 coins at this bet.
    /// </summary>
    [Theory]
    [InlineData("none", 0, 0)]
    [InlineData("row values set anew", 4, 0)]
    [InlineData("row added", 0, 3)]
    [InlineData("row type changed", 0, 2)]
    [InlineData("other table and back", 0, 0)]
    [InlineData("row values set anew while another table was in use", 4, 0)]
    [InlineData("two other tables and back", 0, 0)]
    public void A_scatter_row_changed_between_calculations_is_the_one_counted(string change, int freeSpins, long coins)
    {
        // Two scatters act on no row of the test table (nor on a minimum-match row); what a count
        // does is kept per table while the table and its rows stay (two tables side by side), so
        // each change of the rows must be seen by the next calculation, and another table pays by
        // its own rows (two scatters there give 7 free spins).
        var rig = new CalcRig();
        // This row lands after the table's own SPECIAL row, so below rows[0] is the free spin row
        // and rows[1] is this one. Changing the type of rows[1] turns its 2 into 2 coins.
        rig.PayTable.setDataForSymbol(SCATTER, [0, 2, 2, 2, 2], MIN_MATCH);
        var grid = rig.Grid("S N5 N6 N7 N8", "N5 N6 N7 N8 S", "N7 N8 N6 N5 N6");
        // This calculation must come before the change: it makes the calculator remember that two
        // scatters do nothing, which is the memory the change has to overrule.
        Assert.Equal(0, rig.Calculate(grid, lines: 1).winAmount);
        var rows = rig.PayTable.getPaytableValues(SCATTER);
        switch (change)
        {
            case "row values set anew":
                rows[0].values = [0, 4, 10, 15, 20];
                break;
            case "row added":
                rig.PayTable.setDataForSymbol(SCATTER, [0, 3, 3, 3, 3], BET_MULTIPLIER);
                break;
            case "row type changed":
                rows[1].type = BET_MULTIPLIER;
                break;
            case "other table and back":
                UseOther();
                break;
            case "row values set anew while another table was in use":
                // The row is edited while the calculator holds another table, so the change must
                // be noticed when the first table returns and not only while it is in use.
                UseOther(() => rows[0].values = [0, 4, 10, 15, 20]);
                break;
            case "two other tables and back":
                // The nested call brings in a third table, one more than are kept side by side.
                // The inner call puts back the outer one's table, and the outer call then puts
                // back the first.
                UseOther(() => UseOther());
                break;
        }

        var result = rig.Calculate(grid, lines: 1);

        void UseOther(Action? meanwhile = null)
        {
            var other = new PayTable(TestMachines.Make(MachineTableType.TABLE_3X5, settings =>
                settings.payTableData = new PayTableData { useTableData = true, data = [new(SCATTER, [0, 7, 8, 9, 10], SPECIAL)] }), false, new LogRecorder().Log);
            // Taken from the calculator and not from the rig, so that a nested call restores the
            // table that was in use when it began.
            var table = rig.Calculator.payTable;
            rig.Calculator.setPayTable(other);
            // Calculating here shows that the swap took effect, 7 being index 1 of the other
            // table's row, and makes the calculator remember the other table as well.
            Assert.Equal(7, rig.Calculate(grid, lines: 1).freeSpins);
            meanwhile?.Invoke();
            rig.Calculator.setPayTable(table);
        }

        // Coins from a BET_MULTIPLIER row leave no special win record, so a record is expected
        // only in the cases with free spins.
        Assert.Equal((freeSpins > 0, freeSpins, freeSpins > 0 ? 1 : 0), (result.hasScatter, result.freeSpins, result.specialWins.Count));
        Assert.Equal(coins, result.winAmount);
    }

    /// <summary>
    /// Five symbols take the whole jackpot and four take half, rounded down: 123,456,789 / 2 gives
    /// 61,728,394. That amount is too large for a float to hold exactly, so single precision
    /// arithmetic on the way would show. Three symbols pay nothing and leave no record.
    /// </summary>
    [Theory]
    [InlineData(4, 1_000_000, 500_000)]
    [InlineData(5, 1_000_000, 1_000_000)]
    [InlineData(5, 123_456_789, 123_456_789)]
    [InlineData(4, 123_456_789, 61_728_394)]
    [InlineData(3, 1_000_000, 0)]
    public void Jackpot_symbols_pay_an_exact_share_of_the_jackpot(int count, long jackpotAmount, long expected)
    {
        var rig = new CalcRig();
        var top = string.Join(' ', Enumerable.Range(0, 5).Select(reel => reel < count ? "J" : "N8"));

        var result = rig.Calculate(rig.Grid(top, "N5 N6 N7 N8 N5", "N6 N7 N8 N5 N6"), jackpot: new Jackpot(jackpotAmount, 1, 1));

        Assert.Equal((expected, expected > 0, expected), (result.jackpotWin, result.hasJackpot, result.winAmount));
        Assert.Equal(count >= 4, result.specialWins.Count == 1);
    }

    [Fact]
    public void The_jackpot_kind_and_its_win_screen_come_from_the_spin_jackpot()
    {
        var rig = new CalcRig();

        var result = rig.Calculate(rig.Grid("J J J J J", "N5 N6 N7 N8 N5", "N6 N7 N8 N5 N6"), jackpot: new GoldPot());

        // Five symbols ask the jackpot for index 4, and GoldPot answers 4 x 1000 - 1000 = 3000.
        Assert.Equal((eJackpotType.GOLD, false, 3000L), (result.jackpotType, result.shouldDisplayJackpotWinScreen, result.jackpotWin));
    }

    [Fact]
    public void An_ineligible_jackpot_records_the_win_but_pays_nothing()
    {
        var rig = new CalcRig();

        // The bet of 1 is below the jackpot's last argument, 5; with 1 in that place the same five
        // symbols are paid in full. The record remains, but hasJackpot stays false.
        var result = rig.Calculate(rig.Grid("J J J J J", "N5 N6 N7 N8 N5", "N6 N7 N8 N5 N6"), bet: 1, jackpot: new Jackpot(1_000_000, 1, 5));

        Assert.Single(result.specialWins);
        Assert.Equal((false, 0L, 0L), (result.hasJackpot, result.jackpotWin, result.winAmount));
    }

    /// <summary>
    /// Three, four and five symbols read indexes 2, 3 and 4 of the bonus row, giving the
    /// multipliers 1, 2 and 3.
    /// </summary>
    [Theory]
    [InlineData("B B B N7 N8", 1)]
    [InlineData("B B B B N8", 2)]
    [InlineData("B B B B B", 3)]
    public void Bonus_symbols_draw_a_bonus_whose_multiplier_is_the_pay_value(string top, int multiplier)
    {
        var random = new QueuedRandom(5);
        var rig = new CalcRig(random: random);

        var result = rig.Calculate(rig.Grid(top, "N5 N6 N7 N8 N5", "N6 N7 N8 N5 N6"));

        Assert.True(result.hasBonus);
        Assert.Equal((125L, multiplier, 0L), (result.bonusResult!.bonusScore, result.bonusResult.bonusMultiplier, result.bonusResult.bonusWin));
        // Exactly one number is drawn, with the arguments 3 and 25. A second draw, or other
        // bounds, would shift what later code gets from the same random source.
        Assert.Equal([(3, 25)], random.Asked);
        // The bonus is only set up here: bonusWin is still 0 and nothing from it reaches the
        // spin's win.
        Assert.Equal(0, result.winAmount);
    }

    /// <summary>
    /// The prize depends on both the draw and the bet, but not in proportion: draw 3 gives
    /// 1,000,000 at a bet of 1000 and still 30,000 at a bet of 1. Unlike a bonus, it is added to
    /// winAmount at once.
    /// </summary>
    [Theory]
    [InlineData(1000, 3, 1_000_000)]
    [InlineData(1000, 0, 500_000)]
    [InlineData(1, 3, 30_000)]
    public void Mystery_boxes_are_priced_and_credited_with_the_spin(long bet, int draw, long prize)
    {
        var rig = new CalcRig(random: new QueuedRandom(draw));

        var result = rig.Calculate(rig.Grid("M N7 M N8 M", "N5 N6 N7 N8 N5", "N6 N7 N8 N5 N6"), bet: bet);

        Assert.Equal((true, prize, prize), (result.hasMysteryBox, result.mysteryBoxWin, result.winAmount));
        Assert.Equal(MYSTERY_BOX, Assert.Single(result.specialWins).symbolType);
    }

    [Fact]
    public void Without_special_wins_the_specials_and_the_respin_are_skipped()
    {
        var rig = new CalcRig();
        // The grid has enough of each kind to count, with three scatters, three bonuses, four
        // jackpot symbols and three mystery boxes, so only the specials argument can explain the
        // empty result.
        var grid = rig.Grid("S S S B B", "B J J J J", "M M M N1 N1");
        grid.hasRespin = true;

        var result = rig.Calculate(grid, specials: false);

        Assert.Empty(result.specialWins);
        Assert.Equal((false, false, 0, false), (result.hasScatter, result.hasBonus, result.freeSpins, result.hasRespin));
        Assert.Equal(0, result.winAmount);
    }

    [Theory]
    [InlineData("N1", false)]
    [InlineData("N1", true)]
    [InlineData("X70", false)]
    public void Every_special_kind_of_a_grid_is_recorded_in_the_fixed_order(string last, bool respin)
    {
        // X70 is of a kind outside 0..63: the grid's kinds then name every kind as present.
        var rig = new CalcRig(random: new QueuedRandom(3), configure: settings =>
            settings.data.heightConfiguration.addedSymbols.Add(new SymbolDimensions("X70", 1, 1, 1, (OddsData.SYMBOLS)70)));
        var grid = rig.Grid("M M M N1 " + last, "B J J J J", "S S S B B");
        grid.hasRespin = respin;

        var result = rig.Calculate(grid);

        // The mystery boxes stand in the top row and the scatters at the bottom, so this order
        // cannot come from where the symbols lie.
        Assert.Equal([SCATTER, BONUS, JACKPOT, MYSTERY_BOX], result.specialWins.Select(win => win.symbolType));
        Assert.Equal((true, true, true, true, respin), (result.hasScatter, result.hasBonus, result.hasJackpot, result.hasMysteryBox, result.hasRespin));
    }

    [Fact]
    public void A_respin_grid_marks_the_result()
    {
        var rig = new CalcRig();
        var grid = rig.Grid("N4 N3 N2 N1 N4", "N2 N4 N1 N3 N2", "N3 N2 N4 N2 N1");
        grid.hasRespin = true;

        Assert.True(rig.Calculate(grid).hasRespin);
    }

    [Fact]
    public void A_bet_multiplier_row_of_a_special_symbol_pays_coins_without_a_record()
    {
        // Three scatters read index 2 of both rows: 4 x bet 10 = 40 coins from the first and 10
        // free spins from the second.
        SymbolPayData[] rows = [new(SCATTER, [0, 0, 4, 8, 16], BET_MULTIPLIER), new(SCATTER, [0, 0, 10, 15, 20], SPECIAL)];
        var rig = new CalcRig(rows: rows);

        var result = rig.Calculate(rig.Grid("S N7 S N8 S", "N5 N6 N7 N8 N5", "N6 N7 N8 N5 N6"), bet: 10);

        Assert.Equal((40L, 40L, 10), (result.winAmount, result.lineWinAmount, result.freeSpins));
        // The single record belongs to the SPECIAL row, so it holds the 10 free spins and not the
        // 40 coins.
        Assert.Equal(10, Assert.Single(result.specialWins).winAmount);
    }

    [Fact]
    public void A_count_beyond_the_pay_values_is_logged_and_not_paid()
    {
        var rig = new CalcRig();

        // The grid holds six scatters, one more than the five pay values. The logged number 5 is
        // the index that was looked up, count minus one.
        var result = rig.Calculate(rig.Grid("S S S N4 S", "N2 S N4 N2 S", "N4 N2 N3 N4 N2"));

        Assert.Empty(result.specialWins);
        Assert.Contains("Could not find paytable value for:SCATTER number of matches:5", rig.Errors);
    }

    // Counted whether or not the count pays: three scatters give free spins, two give nothing.
    [Theory]
    [InlineData("S N2 N3 S N2", "S N3 N4 N2 N3", new[] { 2, 0, 0, 1, 0 }, 1)]
    [InlineData("S N2 N3 N1 N2", "N4 N3 N4 S N3", new[] { 1, 0, 0, 1, 0 }, 0)]
    public void Counted_build_up_symbols_are_counted_per_reel(string top, string middle, int[] perReel, int specialWins)
    {
        var rig = new CalcRig();

        var result = rig.Calculate(rig.Grid(top, middle, "N4 N2 N3 N4 N2"));

        // In the first case reel 1 has a scatter in two rows and reel 4 has one, hence 2, 0, 0, 1,
        // 0; those three also reach a paying count.
        Assert.Equal(perReel, result.buildUpSymbolPerReel);
        Assert.Equal(specialWins, result.specialWins.Count);
    }

    // Reels 1 and 5 of this layout are two cells long: scatters below that are not counted, by
    // the per-kind masks and by the cell walk a secondary kind anywhere in the grid falls back to.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Special_symbols_below_a_short_reels_end_are_not_counted(bool secondaryKindInGrid)
    {
        var rig = new CalcRig(MachineTableType.TABLE_2X4X4X4X2);
        // Five scatters are placed, but the one in the last row of reel 1 and the one in the third
        // row of reel 5 lie below those reels' ends, which leaves three to count.
        var grid = rig.Grid("N1 S N2 N3 N4", "N2 N3 N4 S N5", "N3 N4 N5 N6 S", "S N5 S N7 N8");
        if (secondaryKindInGrid)
        {
            grid.actualSymbols[1][1]!._secondarySymbols.Add(NORMAL_9);
        }

        var result = rig.Calculate(grid, lines: 1);

        var win = Assert.Single(result.specialWins);
        Assert.Equal(SCATTER, win.symbolType);
        Assert.Equal([new Vector2(1, 0), new Vector2(2, 3), new Vector2(3, 1)], win.winningSymbols);
        Assert.Equal([0, 1, 1, 1, 0], result.buildUpSymbolPerReel);
    }

    // Random grids of every shape, dense with scatters and bonuses: counted over the kinds' masks
    // (a reel at a time) and by the cell walk that a secondary kind anywhere falls back to, the
    // same cells in the same order, the same build-up counters and the same awards.
    [Theory]
    [InlineData(MachineTableType.TABLE_3X5, 3)]
    [InlineData(MachineTableType.TABLE_4X5, 4)]
    [InlineData(MachineTableType.TABLE_6X5, 6)]
    [InlineData(MachineTableType.TABLE_2X4X4X4X2, 4)]
    public void Special_symbols_counted_over_the_masks_are_those_the_cell_walk_counts(MachineTableType layout, int rows)
    {
        // The seed is fixed, so a failure can be repeated. Both layouts with four rows get the
        // same seed and hence the same grids, once with full reels and once with short outer ones.
        var random = new Random(1234 + rows);
        // A quarter of the tokens are scatters, about 3.75 in a grid of 3 x 5. Larger grids often
        // go beyond the five pay values, so that path is compared too.
        string[] tokens = ["S", "S", "B", "N1", "N2", "N3", "N4", "N5"];
        for (var spin = 0; spin < 200; spin++)
        {
            // The tokens are drawn once and then used for both calculations; drawing separately
            // would compare two unrelated grids.
            var grid = Enumerable.Range(0, rows).Select(_ => string.Join(' ', Enumerable.Range(0, 5).Select(_ => tokens[random.Next(tokens.Length)]))).ToArray();
            // Each side gets a rig of its own, so neither sees counts remembered or errors logged
            // by the other.
            var masked = Counted(new CalcRig(layout), grid, secondaryKind: false);
            var walked = Counted(new CalcRig(layout), grid, secondaryKind: true);

            Assert.Equal(walked, masked);
        }
    }

    private static string Counted(CalcRig rig, string[] rows, bool secondaryKind)
    {
        var grid = rig.Grid(rows);
        if (secondaryKind)
        {
            // NORMAL_9 makes no cell a scatter or a bonus; the grid now has a secondary kind.
            grid.actualSymbols[0][0]!._secondarySymbols.Add(NORMAL_9);
        }

        var result = rig.Calculate(grid, lines: 1);
        var wins = string.Join(" | ", result.specialWins.Select(win => $"{win.symbolType} {win.winAmount}: {string.Join(' ', win.winningSymbols)}"));
        // The number of logged errors is part of the text, so both ways of counting must also
        // agree on when a count has no pay value.
        return $"{wins}; build-up {string.Join(',', result.buildUpSymbolPerReel)}; free spins {result.freeSpins}; bonus {result.hasBonus}; errors {rig.Errors.Count}";
    }

    /// <summary>
    /// A jackpot with fixed answers that differ from the usual ones, so the test can tell that
    /// kind, win screen and amount are taken from the object passed in.
    /// </summary>
    private sealed class GoldPot : IJackpot
    {
        public eJackpotType JackpotType => eJackpotType.GOLD;

        public bool shouldDisplayJackpotWinScreen => false;

        // Asked with the match index: five symbols ask for 4.
        public long getWinAmountByNumOfMatches(int numberOfMatches) => (numberOfMatches * 1000) - 1000;

        public void onSpin()
        {
        }
    }
}
