using System.Numerics;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;
using static Frelvik.Game.SpinEngine.PayTables.PayTableValue.PayTableValueType;

namespace Frelvik.Game.Tests.SpinEngine;

public class WaysWinTests
{
    public static TheoryData<string[], string> Grids() => new()
    {
        // Two cells of N1 on reel 0, one and a wild on reel 1: four ways over two reels.
        { ["N1 N1 N3 N6 N6", "N1 W N3 N6 N6", "N4 N2 N3 N6 N6"], "NORMAL_1:20" },
        // Reels 0 and 1 hold one wild each (the wild on reel 0 also counts for N1): symbols first met later still pay from reel 0.
        { ["W W N3 N3 N5", "N1 N2 N4 N5 N5", "N1 N2 N4 N6 N6"], "WILD:10 NORMAL_1:15 NORMAL_2:6 NORMAL_3:40 NORMAL_4:10" },
        // Without the wild on reel 1 the later symbols never pay.
        { ["W N6 N3 N3 N5", "N1 N2 N4 N5 N5", "N1 N2 N4 N6 N6"], "NORMAL_2:4" },
        // A scatter starts no evaluation; the wild beside it does.
        { ["S W N5 N6 N7", "N5 N6 N7 N8 N5", "N6 N7 N8 N5 N6"], "" },
        { ["W W W W W", "S N5 N6 N7 N8", "N5 N6 N7 N8 N5"], "WILD:2000 NORMAL_7:80" },
        // Five reels of N4 with two ways on each of them.
        { ["N4 N4 N4 N4 N4", "N4 N4 N4 N4 N4", "N7 N7 N7 N7 N8"], "NORMAL_4:3200 NORMAL_7:10" },
        // A secondary kind of the starting cell counts the cells that are that kind or wild, and
        // is paid once: later cells of that kind start no evaluation of their own.
        { ["N3X N1 N1 N6 N6", "W N6 N7 N8 N5", "N6 N7 N8 N5 N6"], "NORMAL_1:50 NORMAL_7:5" },
        { ["N3X N1 N1 N6 N6", "N1 N6 N7 N8 N5", "N6 N7 N8 N5 N6"], "NORMAL_1:50" },
        { ["N3X N1 N1 N6 N6", "N5 N6 N7 N8 N5", "N6 N7 N8 N5 N6"], "" },
    };

    [Theory]
    [MemberData(nameof(Grids))]
    public void Ways_pay_the_product_of_matches_per_reel(string[] rows, string expected)
    {
        var rig = Rig();

        var result = rig.Calculate(rig.Grid(rows), bet: 1, lines: 25);

        var wins = string.Join(' ', result.lineWinsList.Select(win => win.symbolType + ":" + win.winAmount));
        Assert.Equal(expected, wins);
        Assert.All(result.lineWinsList, win => Assert.Equal(0, win.winningLine));
        var total = result.lineWinsList.Sum(win => win.winAmount);
        Assert.Equal((total, total), (result.winAmount, result.lineWinAmount));
    }

    [Theory]
    [InlineData("N8 N1 N3 N6 N6", "N1 W N3 N6 N8S", "N4 N2 N3 N8S N6")]
    [InlineData("W W W W W", "S N5 N6 N8 N7", "N5 N6 N7 N7 N8S")]
    [InlineData("N4 N4 N4 N4 N4", "N4 N4 N4 N4 N4", "N8 N7 N7 N7 N8S")]
    [InlineData("N1 N1 N3 N6 N6", "N8 W N3 N6 N6", "N4 N8S N3 N6 N6")]
    public void A_cell_with_a_secondary_kind_changes_no_ways_it_does_not_start(string top, string middle, string bottom)
    {
        // "N8S" is NORMAL_8 with NORMAL_8 as its secondary kind, always met after a plain N8, so it
        // starts no evaluation and counts as a plain N8; a grid holding it takes the full walk over
        // the cells instead of the walk over the grid's kinds.
        var rig = Rig(settings => settings.data.heightConfiguration.addedSymbols.Add(new SymbolDimensions("N8S", 1, 1, 1, NORMAL_8) { secondaryIdentifiers = [NORMAL_8] }));
        static string Wins(SpinResult result) => string.Join(' ', result.lineWinsList.Select(win =>
            win.symbolType + ":" + win.winAmount + "@" + string.Join(",", win.winningSymbols.Select(p => p.X + "/" + p.Y))));
        static string Plain(string row) => row.Replace("N8S", "N8", StringComparison.Ordinal);

        var full = Wins(rig.Calculate(rig.Grid(top, middle, bottom)));
        var byKinds = Wins(rig.Calculate(rig.Grid(Plain(top), Plain(middle), Plain(bottom))));

        Assert.NotEmpty(byKinds);
        Assert.Equal(byKinds, full);
    }

    [Fact]
    public void A_ways_win_lists_the_matching_cells_of_its_reels()
    {
        var rig = Rig();

        var result = rig.Calculate(rig.Grid("N1 N1 N3 N6 N6", "N1 W N3 N6 N6", "N4 N2 N3 N6 N6"));

        Assert.Equal([new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 0), new Vector2(1, 1)], result.lineWinsList[0].winningSymbols);
    }

    [Fact]
    public void Special_wins_are_found_before_the_ways()
    {
        var rig = Rig();

        var result = rig.Calculate(rig.Grid("S N1 S N6 S", "N1 N1 N3 N6 N6", "N4 N2 N3 N6 N6"));

        Assert.Equal(10, result.freeSpins);
        Assert.Equal(10, result.winAmount);
    }

    [Fact]
    public void Reels_before_a_later_start_count_their_weights_and_later_reels_count_cells()
    {
        var rig = Rig(settings => settings.data.heightConfiguration.addedSymbols.Add(new SymbolDimensions("W2", 1, 1, 2, WILD)));

        var result = rig.Calculate(rig.Grid("W2 N3 N3 N5 N6", "N5 W2 N6 N7 N8", "N6 N7 N8 N5 N6"));

        // N3 starts on reel 1: reel 0 weighs 2, reel 1 has N3 and W2 (2 cells), reel 2 one N3.
        Assert.Equal("WILD:10 NORMAL_3:40", string.Join(' ', result.lineWinsList.Select(win => win.symbolType + ":" + win.winAmount)));
    }

    [Theory]
    // The N1 cell of reel 1 would weigh the wild of reel 0 as 2 (100 coins); N1 is already started
    // as the secondary kind of N3X on reel 0, whose evaluation counts that wild as one cell and stands.
    [InlineData("N3X", "NORMAL_1:50 NORMAL_7:10")]
    // Without the secondary kind, N1 is first met on reel 1 and the weight counts.
    [InlineData("N3", "NORMAL_1:100 NORMAL_7:10")]
    public void A_kind_started_as_a_secondary_kind_is_paid_by_that_evaluation_even_when_a_later_one_would_weigh_wilds(string first, string expected)
    {
        var rig = Rig(settings => settings.data.heightConfiguration.addedSymbols.Add(new SymbolDimensions("W2", 1, 1, 2, WILD)));

        var result = rig.Calculate(rig.Grid(first + " N1 N1 N6 N6", "W2 N6 N7 N8 N5", "N6 N7 N8 N5 N6"));

        Assert.Equal(expected, string.Join(' ', result.lineWinsList.Select(win => win.symbolType + ":" + win.winAmount)));
    }

    // The pay values of the ways are kept from one calculation to the next while the table, its
    // rows and the bet stay: each change here is seen by the next one (four ways of N1 over two
    // reels; the N7 of reel 2 starts too late to pay).
    [Theory]
    [InlineData("none", 1, "NORMAL_1:20")]
    [InlineData("bet", 3, "NORMAL_1:60")]
    [InlineData("row values set anew", 1, "NORMAL_1:200")]
    [InlineData("row type changed", 1, "")]
    [InlineData("other table and back", 1, "NORMAL_1:20")]
    public void A_pay_table_changed_between_ways_calculations_is_the_one_paid(string change, long bet, string expected)
    {
        var rig = Rig();
        var grid = rig.Grid("N1 N1 N7 N6 N6", "N1 W N7 N6 N5", "N4 N2 N7 N8 N6");
        Assert.Equal("NORMAL_1:20", string.Join(' ', rig.Calculate(grid).lineWinsList.Select(win => win.symbolType + ":" + win.winAmount)));
        var row = rig.PayTable.getPaytableValues(NORMAL_1)[0];
        switch (change)
        {
            case "row values set anew":
                row.values = [0, 50, 500, 5000, 50000];
                break;
            case "row type changed":
                row.type = SPECIAL;
                break;
            case "other table and back":
                var other = new PayTable(TestMachines.Make(MachineTableType.TABLE_3X5, settings =>
                    settings.payTableData = new PayTableData { useTableData = true, data = [new(NORMAL_1, [0, 1, 0, 0, 0], BET_MULTIPLIER)] }), false, new LogRecorder().Log);
                rig.Calculator.setPayTable(other);
                Assert.Equal("NORMAL_1:4", string.Join(' ', rig.Calculate(grid).lineWinsList.Select(win => win.symbolType + ":" + win.winAmount)));
                rig.Calculator.setPayTable(rig.PayTable);
                break;
        }

        var result = rig.Calculate(grid, bet: bet);

        Assert.Equal(expected, string.Join(' ', result.lineWinsList.Select(win => win.symbolType + ":" + win.winAmount)));
    }

    [Theory]
    [InlineData(MachineTableType.TABLE_3X5)]
    [InlineData(MachineTableType.TABLE_4X5)]
    [InlineData(MachineTableType.TABLE_2X4X4X4X2)]
    [InlineData(MachineTableType.TABLE_3X4X4X4X3)]
    [InlineData(MachineTableType.TABLE_6X5)]
    [InlineData(MachineTableType.TABLE_3X3X3X7X7X7)]
    public void Random_grids_pay_the_same_ways_over_the_kind_masks_as_over_the_kinds(MachineTableType layout)
    {
        // "X70" is of a kind outside 0..63 (no masks for the grid) and pays nothing, as N5 does:
        // the twin grids differ only there, one walks the kind masks, the other the kinds cell by
        // cell. From reel 0 in the full calculation, from reels 1 and 2 by the ways evaluation alone.
        var rig = new CalcRig(layout, [.. CalcRig.DefaultRows, new SymbolPayData(NORMAL_7, [0, 0, 5, 10, 20], BET_MULTIPLIER)], settings =>
        {
            settings.data.calculationType = CalculationType.WAYS;
            settings.data.heightConfiguration.addedSymbols.Add(new SymbolDimensions("X70", 1, 1, 1, (Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS)70));
        });
        var lengths = rig.Calculator.machineDimensions.reelLengths;
        string[] kinds = ["NORMAL_1", "NORMAL_1", "NORMAL_2", "NORMAL_3", "NORMAL_4", "NORMAL_5", "NORMAL_7", "WILD", "WILD", "SCATTER", "BONUS", "NORMAL_6"];
        var random = new Random((int)layout);
        static string Wins(SpinResult result) => string.Join("; ", result.lineWinsList.Select(win =>
            $"{win.symbolType}x{win.winAmount}@{string.Join(",", win.winningSymbols.Select(p => p.X + "/" + p.Y))}"));
        ResultSet Grid(string?[][] reels)
        {
            var grid = new ResultSet(rig.Settings.data.heightConfiguration, rig.Calculator.machineDimensions, new EngineLog());
            grid.setActualSymbols(reels);
            return grid;
        }

        var paid = 0;
        for (var g = 0; g < 200; g++)
        {
            var reels = lengths.Select(rows => Enumerable.Range(0, rows).Select(_ => (string?)kinds[random.Next(kinds.Length)]).ToArray()).ToArray();
            var last = reels[^1];
            last[^1] = "NORMAL_5";
            var twin = reels.Select(reel => reel.ToArray()).ToArray();
            twin[^1][^1] = "X70";

            var byMasks = rig.Calculate(Grid(reels));
            var byKinds = rig.Calculate(Grid(twin));
            Assert.Equal(Wins(byKinds), Wins(byMasks));
            Assert.Equal((byKinds.winAmount, byKinds.lineWinAmount), (byMasks.winAmount, byMasks.lineWinAmount));
            paid += byMasks.lineWinsList.Count;
            for (var start = 1; start <= 2; start++)
            {
                var plain = Grid(reels);
                var fromMasks = new SpinResult(plain);
                rig.Calculator.spinWaysCalculation(plain, fromMasks, 1, start);
                var other = Grid(twin);
                var fromKinds = new SpinResult(other);
                rig.Calculator.spinWaysCalculation(other, fromKinds, 1, start);
                Assert.Equal(Wins(fromKinds), Wins(fromMasks));
                Assert.Equal(fromKinds.winAmount, fromMasks.winAmount);
            }
        }

        Assert.True(paid > 20, "too few ways wins to compare: " + paid);
    }

    private static CalcRig Rig(Action<MachineSettings>? configure = null) => new(rows: [.. CalcRig.DefaultRows, new SymbolPayData(NORMAL_7, [0, 0, 5, 10, 20], BET_MULTIPLIER)], configure: settings =>
    {
        settings.data.calculationType = CalculationType.WAYS;
        settings.data.heightConfiguration.addedSymbols.Add(new SymbolDimensions("N3X", 1, 1, 1, NORMAL_3) { secondaryIdentifiers = [NORMAL_1] });
        configure?.Invoke(settings);
    });
}
