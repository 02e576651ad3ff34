/*
 * Runs the wild draw on grids written by hand and checks which cells change, how many draws that
 * takes and which wins the director makes of it. Make builds the feature over queued draws, Spin
 * applies it to a new grid, and Jumped reads the records left on changed cells. The order of draws
 * matters: one for the number of wilds if the amounts offer a choice, then one for each wild
 * placed. The director reads the same records afterwards from the spin result.
 */
using Frelvik.Game.Features.Wilds.Jumping;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Tests.SpinEngine;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// The jumping-wilds draw on the calculator rig's 5 × 3 grid with scripted draws (the first answer
/// picks the number of wilds when there is a choice, each later one a cell of those still eligible,
/// reel by reel and row by row), and the director's two wins.
/// </summary>
public sealed class JumpingWildsSideExperienceTests
{
    /// <summary>
    /// Eight of the fifteen cells are eligible. Read by reel they are N1, N7, N5, M, N2, N5, N8,
    /// N7.
    /// </summary>
    private static readonly string[] Mixed = ["N1 S N5 J N8", "B W M N5 N7", "N7 J N2 S B"];

    /// <summary>
    /// Unless a case says otherwise the free-spin amounts hold the single value 0, so free spins
    /// get no wild.
    /// </summary>
    private static JumpingWildsSideExperience Make(WeightedValue[] amountDefault, WeightedValue[]? amountInScatter = null, params int[] draws) =>
        new(new JumpingWildsSideExperienceConfiguration { amountDefault = amountDefault, amountInScatter = amountInScatter ?? [new(0, 1)] }, new QueuedRandom(draws));

    private static ResultSet Spin(JumpingWildsSideExperience feature, string[] rows, bool freeSpin = false)
    {
        var grid = new CalcRig().Grid(rows);
        feature.ModifyResultSetBeforeCalculation(grid, 1, false, freeSpin, 1, 0);
        return grid;
    }

    /// <summary>
    /// Lists by reel and then row, whatever the order in which the cells were drawn.
    /// </summary>
    private static List<(string Item, int Before, string Now)> Jumped(ResultSet grid) =>
        [.. grid.actualSymbolsArray.getResultSymbolsList()
            .SelectMany(c => c!.sideExperiences.OfType<JumpingWildsSideExperienceSymbolData>().Select(r => (r.preItemIdentifier, r.preSymbolIdentifier, c.itemIdentifier)))];

    [Fact]
    public void Only_cells_other_than_scatter_bonus_wild_and_jackpot_are_chosen_and_no_more_than_there_are()
    {
        // Twenty wilds are asked for with eight eligible cells. Each 0 takes the first cell left,
        // and the single amount needs no draw of its own.
        var feature = Make([new(20, 1)], draws: [0, 0, 0, 0, 0, 0, 0, 0, 0, 0]);

        var grid = Spin(feature, Mixed);

        Assert.Equal(["NORMAL_1", "NORMAL_7", "NORMAL_5", "MYSTERY_BOX", "NORMAL_2", "NORMAL_5", "NORMAL_8", "NORMAL_7"], Jumped(grid).Select(j => j.Item));
        Assert.All(Jumped(grid), j => Assert.Equal("WILD", j.Now));
        // Wilds are left out of the filter because a turned cell is a wild too and could not be
        // told from the one that was there.
        var kept = grid.actualSymbolsArray.getResultSymbolsList().Where(c => c!.symbolIdentifier is (int)SCATTER or (int)BONUS or (int)JACKPOT).Select(c => c!.itemIdentifier);
        Assert.Equal(["BONUS", "SCATTER", "JACKPOT", "JACKPOT", "SCATTER", "BONUS"], kept);
    }

    [Fact]
    public void A_grid_of_only_scatter_bonus_wild_and_jackpot_cells_is_left_as_it_is()
    {
        var feature = Make([new(3, 1)]);

        var grid = Spin(feature, ["S B W J S", "J W B S J", "W S J B W"]);

        Assert.Empty(Jumped(grid));
    }

    /// <summary>
    /// Weights 70, 20 and 10 split draws 0 to 99 into 0-69 for no wild, 70-89 for one and 90-99 for
    /// three; 69, 70 and 95 test both sides of the first border and the last band. A single entry,
    /// or weights that sum to 0, gives the first amount without a draw, and empty amounts give 0.
    /// </summary>
    public static TheoryData<WeightedValue[], WeightedValue[], bool, int[], int, int> Amounts => new()
    {
        // base amounts, free-spin amounts, free spin, draws, wilds, draws asked for the number
        { [new(2, 1)], [new(0, 1)], false, [], 2, 0 },
        { [new(2, 1)], [new(0, 1)], true, [], 0, 0 },
        { [new(0, 70), new(1, 20), new(3, 10)], [new(0, 1)], false, [95], 3, 1 },
        { [new(0, 70), new(1, 20), new(3, 10)], [new(0, 1)], false, [70], 1, 1 },
        { [new(0, 70), new(1, 20), new(3, 10)], [new(0, 1)], false, [69], 0, 1 },
        { [new(4, 0), new(1, 0)], [new(0, 1)], false, [], 4, 0 },
        { [], [], false, [], 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Amounts))]
    public void The_number_of_wilds_is_drawn_by_weight_from_the_base_or_free_spin_amounts(WeightedValue[] amountDefault, WeightedValue[] amountInScatter, bool freeSpin, int[] draws, int wilds, int numberDraws)
    {
        var random = new QueuedRandom(draws);
        var feature = new JumpingWildsSideExperience(new JumpingWildsSideExperienceConfiguration { amountDefault = amountDefault, amountInScatter = amountInScatter }, random);

        var grid = Spin(feature, ["N1 N2 N3 N4 N5", "N6 N7 N8 N1 N2", "N3 N4 N5 N6 N7"], freeSpin);

        Assert.Equal(wilds, Jumped(grid).Count);
        Assert.Equal(numberDraws + wilds, random.Asked.Count);
        // Each pick asks for a number below the count of cells left, 15, 14, 13 and so on, so a
        // cell cannot be chosen twice.
        Assert.All(random.Asked.Skip(numberDraws).Select((a, i) => (a, i)), x => Assert.Equal((0, 15 - x.i), x.a));
    }

    [Fact]
    public void The_wilds_pay_through_the_lines_because_the_cells_change_before_the_calculation()
    {
        var calc = new CalcRig();
        var grid = calc.Grid(["N1 N1 N7 N6 N8", "N6 N7 N8 N5 N7", "N7 N8 N5 N6 N8"]);
        // Calculated on a twin grid, so the grid under test reaches the feature unused.
        var before = calc.Calculate(calc.Grid(["N1 N1 N7 N6 N8", "N6 N7 N8 N5 N7", "N7 N8 N5 N6 N8"])).winAmount;

        // One wild, on the third cell of the top row (the eligible cells go reel by reel, row by row).
        Make([new(1, 1)], draws: [6]).ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);

        // Index 6 comes after two reels of three cells (0 to 5), which is row 0 of the third reel.
        // The wild there extends the pair of N1 at the start of the top row.
        Assert.Equal("WILD", grid.actualSymbols[2][0]!.itemIdentifier);
        Assert.True(calc.Calculate(grid).winAmount > before);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    public void The_director_hands_both_moments_every_jumping_wild_reel_by_reel_and_row_by_row(int wilds)
    {
        // Draw 5 takes N4, the last cell of the second reel, and draw 0 then takes N1. The win
        // must still list N1 first, in grid order. With 0 wilds neither draw is used, and both
        // wins exist with empty lists.
        var grid = Spin(Make([new(wilds, 1)], draws: [5, 0]), ["N1 N2 N3 N4 N5", "N6 N7 N8 N1 N2", "N3 N4 N5 N6 N7"]);
        var spin = new SpinResult(grid);
        var director = new JumpingWildsSideExperienceDirector();

        var start = Assert.IsType<JumpingWildsSideExperienceWin>(director.getExperienceWinForPosition(spin, SideExperienceWinPosition.AT_SPIN_START));
        var end = Assert.IsType<JumpingWildsSideExperienceWin>(director.getExperienceWinBeforeLineDisplay(spin));

        Assert.Equal((JumpingWildsSideExperienceWinEvent.SPIN_START, JumpingWildsSideExperienceWinEvent.SPIN_END), (start.eventType, end.eventType));
        Assert.Equal(wilds == 0 ? [] : ["NORMAL_1", "NORMAL_4"], end.symbols.Select(s => s.preItemIdentifier));
        Assert.Equal(end.symbols, start.symbols);
        Assert.Equal(0, end.getWinAmount());
        Assert.Null(director.getExperienceWinForPosition(spin, SideExperienceWinPosition.AFTER_LINE_DISPLAY));
        Assert.Null(director.getExperienceWinAfterLines(spin));
    }
}
