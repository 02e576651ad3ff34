/*
 * Checks the respins-left counter without a scene, in its two halves. The director reads the
 * records on a spin's grid and raises a win before the lines are shown; the displayer passes that
 * win's record to an animator and reports the end through a callback. A fake animator that
 * completes as often as told stands in for the real look, so the number of ends can be compared
 * with the number of completions.
 */
using Frelvik.Game.Features.Respins.StickyLines;
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Features.Respins.StickyLines;

/// <summary>The respins-left counter: its director's win before the lines and its displayer's one end per win.</summary>
public sealed class RespinsLeftCounterTests
{
    /// <summary>
    /// Completes synchronously, so tests need no clock. With completions at 2 it reports one
    /// animation as finished twice.
    /// </summary>
    private sealed class Animator(int completions) : IRespinsLeftIndicationAnimator
    {
        public List<RespinsLeftResultData> Shown { get; } = [];

        public void RunRespinIndicationAnimation(RespinsLeftResultData respinsData, Action onComplete)
        {
            Shown.Add(respinsData);
            for (var i = 0; i < completions; i++)
            {
                onComplete();
            }
        }
    }

    /// <summary>
    /// Builds a spin whose grid carries the given records in the given order, which matters because
    /// the director picks the first match.
    /// </summary>
    private static SpinResult Spin(params ISideExperienceResultData[] records)
    {
        var grid = new CalcRig().Grid("N5 N6 N7 N8 N5", "N6 N7 N8 N5 N6", "N7 N8 N5 N6 N7");
        grid.sideExperiencesResultData.AddRange(records);
        return new SpinResult(grid);
    }

    [Fact]
    public void The_director_raises_the_first_respins_left_record_before_the_lines_and_nothing_after()
    {
        var first = new RespinsLeftResultData(3, true);
        // The unrelated record in front must be skipped and the second respins-left record
        // ignored, so the win holds the very instance with 3 left.
        var spin = Spin(new StickySymbolResultData(0, false), first, new RespinsLeftResultData(2, false));
        var director = new RespinsLeftDirector();

        var win = Assert.IsType<RespinsLeftWin>(director.getExperienceWinBeforeLineDisplay(spin));
        Assert.Same(first, win.respinsLeftResultData);
        Assert.Equal((WIN_TYPE.SIDE_EXPERIENCE, SIDE_WIN_TYPE.RESPIN_LEFT_WIN, 0L), (win.getWinType(), win.getSideWinType(), win.getWinAmount()));
        Assert.Null(director.getExperienceWinAfterLines(spin));
        Assert.Null(director.getExperienceWinBeforeLineDisplay(Spin(new StickySymbolResultData(0, false))));
        Assert.False(director.disableSpinEndLines(spin));
    }

    /// <summary>
    /// With two completions the list must still hold a single 0: the displayer lets only the first
    /// one through.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_displayer_shows_the_record_and_ends_its_win_once_with_nothing_to_add(int completions)
    {
        var animator = new Animator(completions);
        var displayer = new RespinsLeftDisplayer("fv_alienrespins", animator);
        var record = new RespinsLeftResultData(1, false);
        var ends = new List<long>();

        var win = new RespinsLeftWin(record);
        Assert.True(displayer.hasSideExperienceToDisplay(win));
        displayer.DisplaySideExperience(win, false, ends.Add);

        Assert.Equal([record], animator.Shown);
        Assert.Equal([0L], ends);
    }

    [Fact]
    public void Without_an_animator_the_win_ends_at_once_and_other_wins_are_left_alone()
    {
        var ends = new List<long>();
        new RespinsLeftDisplayer("fv_alienrespins", null).DisplaySideExperience(new RespinsLeftWin(new RespinsLeftResultData(2, true)), false, ends.Add);
        Assert.Equal([0L], ends);

        var animator = new Animator(1);
        var displayer = new RespinsLeftDisplayer("fv_alienrespins", animator);
        var other = new StickySymbolsSideExperienceWin(SideExperienceWinPosition.BEFORE_LINE_DISPLAY, 0, [], null, null);
        Assert.False(displayer.hasSideExperienceToDisplay(other));
        displayer.DisplaySideExperience(other, false, ends.Add);
        Assert.Empty(animator.Shown);
        // The one entry is left from the win without an animator above, so a count of one proves
        // that the foreign win's callback was not called.
        Assert.Single(ends);
    }
}
