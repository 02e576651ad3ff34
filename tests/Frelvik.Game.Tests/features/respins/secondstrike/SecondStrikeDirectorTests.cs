/*
 * Checks two small parts of the second strike without playing it: at which of a spin's moments the
 * director gives a win, and when the reel part holds the reels still. Spin builds the input, a
 * grid with or without a strike record. The director answers from the spin it is given, whereas
 * the reel part remembers a strike between calls, so the order of the shouldAnimateReel calls
 * matters.
 */
using Frelvik.Game.Features.Respins.SecondStrike;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Features.Respins.SecondStrike;

/// <summary>The director's wins of a spin's record and the reel part's still-reels check on the service's refilled result.</summary>
public sealed class SecondStrikeDirectorTests
{
    private static readonly string[] Grid = ["N1 N1 N1 N5 N6", "N1 N1 N1 N6 N7", "N1 N1 N1 N7 N8"];

    /// <summary>
    /// Without a record the grid carries no second strike data. With one, strike chooses between
    /// type 0 with one struck cell and the losing form, type -1 with no cells.
    /// </summary>
    private static SpinResult Spin(bool record, bool strike = false, bool scatter = false)
    {
        var grid = new CalcRig().Grid(Grid);
        if (record)
        {
            grid.AddSideExperienceResultData(new SecondStrikeResultData(strike ? 0 : -1, strike ? [new SecondStrikeSymbolData(true)] : [], [1]));
        }

        return new SpinResult(grid) { hasScatter = scatter };
    }

    [Theory]
    [InlineData(false, SideExperienceWinPosition.BEFORE_SPIN_END, true)]
    [InlineData(false, SideExperienceWinPosition.BEFORE_SCATTER_DISPLAY, false)]
    [InlineData(true, SideExperienceWinPosition.BEFORE_SCATTER_DISPLAY, true)]
    [InlineData(true, SideExperienceWinPosition.BEFORE_SPIN_END, false)]
    [InlineData(false, SideExperienceWinPosition.AFTER_LINE_DISPLAY, false)]
    public void The_played_win_comes_before_the_scatter_display_on_a_scatter_spin_and_before_the_end_otherwise(bool scatter, SideExperienceWinPosition asked, bool given)
    {
        var director = new SecondStrikeDirector();
        var spin = Spin(record: true, scatter: scatter);

        var win = director.getExperienceWinForPosition(spin, asked);
        // One comparison covers both outcomes: a null win fails the pattern and yields false, and
        // a win that is due must carry the asked position and the spin's own record.
        Assert.Equal(given, win is SecondStrikeWin { } w && w.winPosition == asked && w.data == SecondStrikeDirector.Record(spin));
        Assert.Null(director.getExperienceWinForPosition(Spin(record: false, scatter: scatter), asked));
    }

    [Fact]
    public void The_record_gives_an_after_lines_win_of_nothing_and_no_win_before_the_lines()
    {
        var director = new SecondStrikeDirector();
        var win = Assert.IsType<SecondStrikeWin>(director.getExperienceWinAfterLines(Spin(record: true)));

        Assert.Equal(SideExperienceWinPosition.AFTER_LINE_DISPLAY, win.winPosition);
        Assert.Equal(0, win.getWinAmount());
        Assert.Equal(SIDE_WIN_TYPE.SECOND_STRIKE_WIN, win.getSideWinType());
        Assert.Null(win.SideExperienceResultData);
        Assert.Null(director.getExperienceWinBeforeLineDisplay(Spin(record: true)));
        Assert.Null(director.getExperienceWinAfterLines(Spin(record: false)));
    }

    [Fact]
    public void The_reel_part_keeps_the_reel_still_only_on_the_replay_even_when_the_result_object_is_refilled()
    {
        var part = new ReelSecondStrike();
        var onScreen = Spin(record: false);
        var struck = Spin(record: true, strike: true);

        // The reels still move for the struck spin itself; this call is also where the part takes
        // note of the strike.
        Assert.True(part.shouldAnimateReel(onScreen, struck, 0));
        // The service's result object now holds the replay: the struck record is gone from it.
        struck.resultSet.CleanSideExperienceResultData();
        // Both arguments are now the same object without a record, so false can come only from
        // what the part remembered. This call uses that up: the same question on the next line
        // gives true.
        Assert.False(part.shouldAnimateReel(struck, struck, 0));
        Assert.True(part.shouldAnimateReel(struck, struck, 0));

        // A losing record leaves nothing to remember, so the spin after it moves as well.
        var losing = Spin(record: true, strike: false);
        Assert.True(part.shouldAnimateReel(struck, losing, 0));
        Assert.True(part.shouldAnimateReel(losing, losing, 0));
    }

    [Fact]
    public void The_reel_part_hands_a_marked_cell_its_shown_symbol()
    {
        using var host = new Frelvik.Platform.Hosting.HeadlessHost();
        var symbol = new SceneObject("Cell").Add(new Symbol());
        var record = new SecondStrikeSymbolData(true);
        // Indexed reel first, then row: [3][1] is the N6 in the second row of Grid.
        var cell = new CalcRig().Grid(Grid).actualSymbols[3][1]!;
        cell.AddSideExperienceData(record);

        new ReelSecondStrike().HandleResultSymbol(symbol, cell);

        Assert.Same(symbol, record.symbol);
    }
}
