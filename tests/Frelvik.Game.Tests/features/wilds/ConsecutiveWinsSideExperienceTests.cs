/*
 * Tests the rules of the streak without any display, by feeding hand-written grids to the feature.
 * Spin hands a grid to ModifyResultSetBeforeCalculation, which applies what the streak has reached
 * so far, decides whether the spin wins and leaves its findings on the grid: records on the cells
 * and one result with the streak. The count lives in the feature object, so a test must use one
 * object for all its spins, and their order matters. Records and Recorded read the findings back,
 * and the director turns them into the win to be shown.
 */
using Frelvik.Game.Features.Wilds.Consecutive;
using Frelvik.Game.Features.Wilds.WildPath;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Tests.SpinEngine;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// The streak on the calculator rig's 5 × 3 grid: N3 wild from 2 wins, N5 from 3, target 5, N8 the
/// compass. The winning grid pays three N1 on the top row; the losing one pays nothing, also with its
/// N3 and N5 cells wild.
/// </summary>
public sealed class ConsecutiveWinsSideExperienceTests
{
    /// <summary>
    /// Each string is a row, while actualSymbols is read by reel and then by row. N3 therefore sits
    /// at [3][0] and [2][1], N5 at [4][0] and the compass N8 at [4][2].
    /// </summary>
    private static readonly string[] Winning = ["N1 N1 N1 N3 N5", "N6 N7 N3 N7 N6", "N7 N6 N7 N6 N8"];
    /// <summary>
    /// One N3 and one N5, both on the fourth reel, with the compass again at [4][2].
    /// </summary>
    private static readonly string[] Losing = ["N6 N7 N6 N3 N6", "N7 N6 N7 N5 N7", "N6 N7 N6 N7 N8"];
    private static readonly string[] ScatterOnly = ["S N7 S N3 S", "N7 N6 N7 N6 N7", "N6 N7 N6 N7 N6"];

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees settings or
    /// calculator state left by another.
    /// </summary>
    private readonly CalcRig calc = new(configure: s =>
    {
        s.data.numberOfLines = Frelvik.Game.SpinEngine.Settings.LineQuantity.TWENTY_FIVE;
        var c = s.data.sideExperiencesConfiguration.consecutiveWinsSideExperienceConfiguration;
        c.hasConsecutiveWinsSideExperience = true;
        c.target = 5;
        c.wildPathSpecialSymbol = "NORMAL_8";
        c.symbolsList = [new ConsecutiveWinsSymbols(NORMAL_3, 2), new ConsecutiveWinsSymbols(NORMAL_5, 3)];
    });

    /// <summary>
    /// A new feature starts with a streak of 0; calling this in the middle of a test would lose the
    /// count.
    /// </summary>
    private ConsecutiveWinsSideExperience Make() => new(calc.Calculator, calc.Settings, new QueuedRandom());

    /// <summary>
    /// The grid is changed in place and the same object is returned. Turned cells and records stay
    /// on it, so each spin needs a fresh grid from calc.Grid.
    /// </summary>
    private static ResultSet Spin(ConsecutiveWinsSideExperience feature, ResultSet grid, bool freeSpin = false)
    {
        feature.ModifyResultSetBeforeCalculation(grid, 1, false, freeSpin, 1, 0);
        return grid;
    }

    /// <summary>
    /// Goes reel by reel and top to bottom, which for the winning grid puts NORMAL_3 before
    /// NORMAL_5; the streak test compares in that order.
    /// </summary>
    private static List<ConsecutiveWinsSideExperienceSymbolData> Records(ResultSet grid) =>
        [.. grid.actualSymbols.SelectMany(reel => reel).SelectMany(c => c!.sideExperiences.OfType<ConsecutiveWinsSideExperienceSymbolData>())];

    /// <summary>
    /// Also asserts that the spin left exactly one streak result, which holds for lost spins too:
    /// they record 0.
    /// </summary>
    private static int Recorded(ResultSet grid) => Assert.Single(grid.GetSideExperiencesResultData().OfType<ConsecutiveWinsSideExperienceResultData>()).WinningStreak;

    /// <summary>
    /// With thresholds 2 and 3 and a target of 5, the rows cover both sides of each limit: 1 and 2,
    /// 2 and 3, 4 and 5. The row with 7 shows that the target's table and path stay in force beyond
    /// it.
    /// </summary>
    public static TheoryData<int, string?, string[], bool> Streak => new()
    {
        // winning spins before, odds table named for the next spin, symbols wild on the next spin, the next spin runs the path
        { 0, null, [], false },
        { 1, null, [], false },
        { 2, "NORMAL_3_odds_table", ["NORMAL_3"], false },
        { 3, "NORMAL_5_odds_table", ["NORMAL_3", "NORMAL_5"], false },
        { 4, "NORMAL_5_odds_table", ["NORMAL_3", "NORMAL_5"], false },
        { 5, "feature_odds_table", ["NORMAL_3", "NORMAL_5"], true },
        { 7, "feature_odds_table", ["NORMAL_3", "NORMAL_5"], true },
    };

    [Theory]
    [MemberData(nameof(Streak))]
    public void Each_step_of_the_streak_names_the_next_odds_table_turns_its_symbols_wild_and_runs_the_path_from_the_target(int wins, string? table, string[] wild, bool path)
    {
        var feature = Make();
        for (var i = 0; i < wins; i++)
        {
            Spin(feature, calc.Grid(Winning));
        }

        // Read before the next spin is made, since the name belongs to the spin to come and would
        // move on with it.
        Assert.Equal(table, feature.getSideExperinceOddsParser()!.getOddsIdentifier());
        Assert.Equal(wins, feature.m_currentWinningStreak);

        var next = Spin(feature, calc.Grid(Winning));
        // The original identifier has to be read from the record, because a turned cell itself
        // already says WILD.
        Assert.Equal(wild, Records(next).Where(r => r.ShouldChange).Select(r => ((Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS)r.OrigSymbolIdentifier).ToString()).Distinct());
        Assert.Equal(path, next.actualSymbols[4][2]!.sideExperiences.OfType<WildPathSideExperienceSymbolData>().Any(r => r.isWildPathSymbol));
        // The next spin wins as well, so it records one more than the wins before it.
        Assert.Equal(wins + 1, Recorded(next));
    }

    [Fact]
    public void Turned_cells_become_wilds_with_one_record_per_listed_symbol_and_the_later_entry_sees_the_wild()
    {
        var feature = Make();
        for (var i = 0; i < 3; i++)
        {
            Spin(feature, calc.Grid(Winning));
        }

        var grid = Spin(feature, calc.Grid(Winning));
        var n3 = grid.actualSymbols[3][0]!;
        Assert.Equal(("WILD", (int)WILD), (n3.itemIdentifier, n3.symbolIdentifier));
        var records = n3.sideExperiences.OfType<ConsecutiveWinsSideExperienceSymbolData>().ToList();
        // Two entries are configured, so the cell has two records. The NORMAL_3 entry turns it and
        // notes what it was; the NORMAL_5 entry comes after, finds a wild already there and
        // changes nothing.
        Assert.Equal([(true, (int)NORMAL_3, "NORMAL_3"), (false, (int)WILD, "WILD")], records.Select(r => (r.ShouldChange, r.OrigSymbolIdentifier, r.OrigItemIdentifier)));
        Assert.All(records, r => Assert.Equal([NORMAL_3, NORMAL_5], r.AvailableSymbolToChange!));
        Assert.Equal(2, Records(grid).Count(r => r.ShouldChange && r.OrigSymbolIdentifier == (int)NORMAL_3));
    }

    [Fact]
    public void A_losing_spin_ends_the_streak_outside_free_spins_but_a_losing_free_spin_keeps_it_and_records_0()
    {
        var feature = Make();
        Spin(feature, calc.Grid(Winning));
        Spin(feature, calc.Grid(Winning));
        Spin(feature, calc.Grid(Winning));

        var free = Spin(feature, calc.Grid(Losing), freeSpin: true);
        // The result says 0 for this spin while the feature still holds 3 and the table that goes
        // with it. The two numbers differ on purpose in free spins, so neither can stand in for
        // the other.
        Assert.Equal((0, 3, "NORMAL_5_odds_table"), (Recorded(free), feature.m_currentWinningStreak, feature.odds.OddsIdentifier));
        Assert.True(Assert.Single(free.GetSideExperiencesResultData().OfType<ConsecutiveWinsSideExperienceResultData>()).IsInFreeSpins);

        var lost = Spin(feature, calc.Grid(Losing));
        Assert.Equal((0, 0, null), (Recorded(lost), feature.m_currentWinningStreak, feature.odds.OddsIdentifier));
        Assert.False(feature.canCompleteExperience());
        // With the streak back at 0, the N3 and N5 cells of the next grid stay as they are.
        Assert.DoesNotContain(Records(Spin(feature, calc.Grid(Losing))), r => r.ShouldChange);
    }

    [Fact]
    public void A_spin_whose_only_result_is_a_scatter_extends_the_streak()
    {
        var feature = Make();

        Assert.Equal(1, Recorded(Spin(feature, calc.Grid(ScatterOnly))));
        Assert.True(feature.canCompleteExperience());
    }

    [Fact]
    public void The_spin_that_reaches_a_threshold_marks_its_symbol_a_spin_early_without_turning_it()
    {
        var feature = Make();
        Spin(feature, calc.Grid(Winning));

        // The second win brings the streak to 2, the threshold of N3. Its two cells are marked now
        // but turn only on the third spin, so they still read NORMAL_3 and carry no list of wild
        // kinds.
        var second = Spin(feature, calc.Grid(Winning));

        var buildUp = Records(second).Where(r => r.IsBuildUpSymbol).ToList();
        Assert.Equal(2, buildUp.Count);
        Assert.All(buildUp, r => Assert.Equal(((int)NORMAL_3, "NORMAL_3", false, (List<Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS>?)null), (r.OrigSymbolIdentifier, r.OrigItemIdentifier, r.ShouldChange, r.AvailableSymbolToChange)));
        Assert.Equal("NORMAL_3", second.actualSymbols[3][0]!.itemIdentifier);
    }

    [Fact]
    public void The_director_gives_one_streak_win_after_the_lines_with_the_turned_and_the_build_up_cells()
    {
        var feature = Make();
        var director = new ConsecutiveWinsSideExperienceDirector();
        Spin(feature, calc.Grid(Winning));
        Spin(feature, calc.Grid(Winning));

        var grid = Spin(feature, calc.Grid(Winning));
        var win = Assert.IsType<ConsecutiveWinsWin>(director.getExperienceWinAfterLines(new SpinResult(grid)));

        Assert.Equal((3, false, 0L), (win.WinningStreak, win.IsInFreeSpins, win.getWinAmount()));
        // The third spin starts from a streak of 2, so its two N3 cells are turned. Winning takes
        // the streak to 3, the threshold of N5, whose single cell is the build-up.
        Assert.Equal(2, win.SymbolsSideExperienceData.Count);
        Assert.Single(win.BuildUpSymbolsSideExperienceData);
        Assert.Null(director.getExperienceWinBeforeLineDisplay(new SpinResult(grid)));
        // This grid never went through the feature and has no streak result, so there is nothing
        // to show.
        Assert.Null(director.getExperienceWinAfterLines(new SpinResult(calc.Grid(Winning))));
    }

    [Fact]
    public void The_target_spin_runs_the_path_before_calculation_and_the_streak_passes_the_target_only_when_it_wins()
    {
        var feature = Make();
        for (var i = 0; i < 5; i++)
        {
            Spin(feature, calc.Grid(Winning));
        }

        Assert.False(feature.IsPastTarget);
        // What applies to a spin is settled by the streak before it. At 5 the wilds and the path
        // are therefore in place even though this grid then loses.
        var lost = Spin(feature, calc.Grid(Losing));
        Assert.Single(Records(lost), r => r.ShouldChange && r.OrigSymbolIdentifier == (int)NORMAL_5);
        Assert.Contains(lost.actualSymbols[4][2]!.sideExperiences.OfType<WildPathSideExperienceSymbolData>(), r => r.isWildPathSymbol);
        Assert.False(feature.IsPastTarget);
    }
}
