/*
 * Drives the dancing wild feature by hand through its two result hooks and checks the grid it
 * leaves, the record it attaches and the event it reports. Make gives each test a fresh feature,
 * calculator rig and event recorder, and Spin passes one grid through the before hook and then the
 * after hook. The feature remembers its dancers between calls, so the order of spins within a test
 * matters. The last theory hands a recorded grid to the director and checks the wins it returns.
 */
using Frelvik.Game.Features.Wilds.Dancing;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.Tests.Machines.Wins;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// The dancing wild on the calculator rig's 5 × 3 grid: a full wild last reel starts a dancer,
/// each follow-up spin turns the next reel to the left wild, and the ended sequence is reported once.
/// </summary>
public sealed class DancingWildSideExperienceTests
{
    /// <summary>
    /// Each string is one row from the top and each token one reel, so the W closing all three rows
    /// fills reel index 4.
    /// </summary>
    private static readonly string[] LastReelWild = ["N1 N2 N3 N4 W", "N5 N6 N7 N8 W", "N2 N3 N4 N5 W"];
    private static readonly string[] Plain = ["N1 N2 N3 N4 N5", "N5 N6 N7 N8 N1", "N2 N3 N4 N5 N6"];

    private static (DancingWildSideExperience Dance, CalcRig Calc, RecordingAnalytics Events) Make()
    {
        var events = new RecordingAnalytics();
        return (new DancingWildSideExperience(new DancingWildConfiguration { sideExperienceOrder = 3 }, events), new CalcRig(), events);
    }

    /// <summary>One spin through both hooks; the columns wholly wild and the dancer list its record holds, if any.</summary>
    private static (int[] WildColumns, int[]? Record) Spin(DancingWildSideExperience dance, ResultSet grid, bool inFreeSpins = false, int currentFreeSpins = 0)
    {
        // Both hooks must see the same grid: the before hook turns the dancers' reels wild, and
        // the after hook leaves the record read below.
        dance.ModifyResultSetBeforeCalculation(grid, 1, false, inFreeSpins, 1, currentFreeSpins);
        dance.ModifyResultSetAfterCalculation(grid, 1, false, 0, 1, 1);
        var wild = grid.actualSymbols.Select((column, index) => (column, index))
            .Where(c => c.column.All(cell => cell!.symbolIdentifier == (int)OddsData.SYMBOLS.WILD)).Select(c => c.index).ToArray();
        // SingleOrDefault throws on a second record, so a grid recorded twice fails the test,
        // while a grid without one gives null.
        var record = grid.sideExperiencesResultData.OfType<DancingWildSideExperienceResultData>().SingleOrDefault();
        return (wild, record?.activeDancingWildsIndexes.ToArray());
    }

    [Fact]
    public void A_dancer_walks_from_the_last_reel_to_the_first_and_the_ended_sequence_is_reported_once()
    {
        var (dance, calc, events) = Make();

        Assert.Equal(3, dance.Order);
        var trigger = Spin(dance, calc.Grid(LastReelWild));
        Assert.Equal([4], trigger.WildColumns);
        Assert.Equal([4], trigger.Record!);
        Assert.True(dance.hasFollowUpSpin());

        // The trigger left the dancer on reel 4. Each plain spin moves it one reel left, and the
        // sequence stays open and unreported as long as it has a reel to go to.
        int[][] expected = [[3], [2], [1]];
        foreach (var walk in expected)
        {
            var step = Spin(dance, calc.Grid(Plain));
            Assert.Equal(walk, step.WildColumns);
            Assert.Equal(walk, step.Record!);
            Assert.True(dance.hasFollowUpSpin());
            Assert.Empty(events.Events);
        }

        // The step onto reel 0 still turns that reel wild but leaves no record and no follow-up
        // spin. The reported 4 counts the follow-up spins on reels 3, 2, 1 and 0, not the trigger.
        var last = Spin(dance, calc.Grid(Plain));
        Assert.Equal([0], last.WildColumns);
        Assert.Null(last.Record);
        Assert.False(dance.hasFollowUpSpin());
        var report = Assert.Single(events.Events);
        Assert.Equal("DANCING_WILDS", report.Tag);
        Assert.Equal("4", report.Parameters["cnt_spins"]);
        Assert.Equal("1", report.Parameters["cnt_symbols"]);

        // Idle again: an ordinary spin changes nothing and reports nothing.
        var after = Spin(dance, calc.Grid(Plain));
        Assert.Empty(after.WildColumns);
        Assert.Null(after.Record);
        Assert.Single(events.Events);
        Assert.Equal(0, dance.numberOfConsecutiveFollowUpSpins);
        Assert.Equal(0, dance.numberOfDancersInSequence);
    }

    [Fact]
    public void A_second_dancer_joins_the_walking_one_and_the_sequence_ends_when_both_are_done()
    {
        var (dance, calc, events) = Make();

        Spin(dance, calc.Grid(LastReelWild));
        Spin(dance, calc.Grid(Plain));
        // The first dancer has gone from reel 4 to 3 and now reaches 2, while the wild reel drawn
        // in this grid starts the second on 4.
        var joined = Spin(dance, calc.Grid(LastReelWild));
        Assert.Equal([2, 4], joined.WildColumns);
        Assert.Equal([2, 4], joined.Record!);
        Assert.Equal(2, dance.numberOfDancersInSequence);

        // The dancers go to 1 and 3, then 0 and 2, and the second goes on alone to 1 and 0, which
        // makes four spins. With the two follow-up spins before the loop the report says 6. The
        // limit of 10 keeps a sequence that never ends from hanging the test.
        var spins = 0;
        while (dance.hasFollowUpSpin() && spins < 10)
        {
            Spin(dance, calc.Grid(Plain));
            spins++;
        }

        Assert.Equal(4, spins);
        var report = Assert.Single(events.Events);
        Assert.Equal("6", report.Parameters["cnt_spins"]);
        Assert.Equal("2", report.Parameters["cnt_symbols"]);
    }

    /// <summary>
    /// The expected faces fit a pass from the top down: in S, S, S the top cell becomes WILD, the
    /// second takes that new face and the third takes the second's.
    /// </summary>
    public static TheoryData<string, string[], string[]> Scatters => new()
    {
        // case, column 3 top down before, its faces after the dancer stands there
        { "a scatter on top becomes a wild", ["S", "N1", "N2"], ["WILD", "NORMAL_1", "NORMAL_2"] },
        { "a lower scatter takes the face above it", ["N3", "S", "N2"], ["NORMAL_3", "NORMAL_3", "NORMAL_2"] },
        { "scatters under a scatter take the replaced face", ["S", "S", "S"], ["WILD", "WILD", "WILD"] },
        { "other faces stay", ["N4", "B", "W"], ["NORMAL_4", "BONUS", "WILD"] },
    };

    [Theory]
    [MemberData(nameof(Scatters))]
    public void The_reel_a_dancer_stands_on_is_wild_and_its_scatters_lose_their_face(string name, string[] before, string[] after)
    {
        var (dance, calc, _) = Make();
        Spin(dance, calc.Grid(LastReelWild));
        var grid = calc.Grid(
            $"N1 N2 N3 {before[0]} N5", $"N5 N6 N7 {before[1]} N1", $"N2 N3 N4 {before[2]} N6");

        // Only the before hook runs, so the result is its work alone. symbolEnum turns WILD in all
        // three cells while itemIdentifier keeps a face, so the two are checked apart.
        dance.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);

        Assert.True(grid.actualSymbols[3].All(cell => cell!.symbolEnum == OddsData.SYMBOLS.WILD), name);
        Assert.Equal(after, grid.actualSymbols[3].Select(cell => cell!.itemIdentifier));
    }

    /// <summary>
    /// The first spin has already set the flag, so the last row proves that it is cleared and the
    /// middle row that it is kept.
    /// </summary>
    public static TheoryData<string, bool, int, bool> FreeSpinFlag => new()
    {
        // case, second spin in free spins, its free spins left, the flag its record carries (the first spin set it)
        { "free spins left set it", false, 2, true },
        { "a free spin with none left keeps it", true, 0, true },
        { "a base spin with none left clears it", false, 0, false },
    };

    [Theory]
    [MemberData(nameof(FreeSpinFlag))]
    public void The_record_carries_the_free_spin_state_of_the_spin_it_was_made_in(string name, bool inFreeSpins, int currentFreeSpins, bool flag)
    {
        var (dance, calc, _) = Make();
        var first = calc.Grid(LastReelWild);
        Spin(dance, first, inFreeSpins: true, currentFreeSpins: 3);
        Assert.True(first.sideExperiencesResultData.OfType<DancingWildSideExperienceResultData>().Single().isInFreeSpins);

        var second = calc.Grid(Plain);
        Spin(dance, second, inFreeSpins, currentFreeSpins);

        Assert.True(flag == second.sideExperiencesResultData.OfType<DancingWildSideExperienceResultData>().Single().isInFreeSpins, name);
    }

    [Theory]
    [InlineData(SideExperienceWinPosition.BEFORE_LINE_DISPLAY, true)]
    [InlineData(SideExperienceWinPosition.AFTER_LINE_DISPLAY, true)]
    [InlineData(SideExperienceWinPosition.AFTER_SCATTER_DISPLAY, false)]
    public void The_director_answers_every_position_with_a_win_of_nothing_carrying_the_spins_dancers(SideExperienceWinPosition position, bool withDancer)
    {
        var (dance, calc, _) = Make();
        var grid = calc.Grid(withDancer ? LastReelWild : Plain);
        dance.ModifyResultSetAfterCalculation(grid, 1, false, 0, 1, 1);
        var spin = calc.Calculate(grid);
        var director = new DancingWildSideExperienceDirector();

        // A spin without a dancer still gets a win and not null; only its data is missing.
        var win = Assert.IsType<DancingWildSideExperienceWin>(director.getExperienceWinForPosition(spin, position));

        Assert.Equal(position, win.position);
        Assert.Equal(withDancer, win.data is not null);
        Assert.Equal(0, win.getWinAmount());
        Assert.Equal(SIDE_WIN_TYPE.DANCINGWILD_WIN, win.getSideWinType());
        Assert.Equal(SideExperienceWinPosition.AFTER_LINE_DISPLAY, Assert.IsType<DancingWildSideExperienceWin>(director.getExperienceWinAfterLines(spin)).position);
        Assert.Equal(SideExperienceWinPosition.BEFORE_LINE_DISPLAY, Assert.IsType<DancingWildSideExperienceWin>(director.getExperienceWinBeforeLineDisplay(spin)).position);
    }
}
