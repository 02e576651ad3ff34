/*
 * Feeds hand-written spin results to a fresh summary director and checks when it returns a win,
 * with what totals, and what state it keeps. Spin turns a short code into a result on a 3 by 3 by
 * 3 grid, and the tests pass it to the director at chosen moments of the spin. A scatter spin
 * opens a run and its own coins count, later awards lengthen the run, and the win comes out on the
 * last free spin. The director carries its counters from call to call, so spins must be given in
 * playing order.
 */
using Frelvik.Game.Features.FreeSpinsSummary;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Symbols;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Features.FreeSpinsSummary;

/// <summary>The summary director's count over runs of free spins, spin by spin at the end of each spin.</summary>
public sealed class FreeSpinSummaryDirectorTests
{
    /// <summary>
    /// Each spin as "[~][S]free:win": "S" a spin with a scatter, "~" a cascade step with another to
    /// follow, then the free spins it awards and its coins. Each summary as "spin index=coins/spins".
    /// </summary>
    public static TheoryData<string, string[], string[]> Runs => new()
    {
        { "500 then ten free spins of 100", ["S10:500", .. Repeat("0:100", 10)], ["10=1500/10"] },
        { "a retrigger of 5 on the fourth free spin", ["S10:500", .. Repeat("0:100", 3), "S5:100", .. Repeat("0:100", 11)], ["15=2000/15"] },
        { "a run that wins nothing, then a run from zero", ["S10:0", .. Repeat("0:0", 10), "S10:200", .. Repeat("0:50", 10)], ["21=700/10"] },
        { "free spins from no scatter spin", ["3:100", .. Repeat("0:100", 3)], [] },
        { "cascade steps with another to follow are left out", ["~S10:999", "S10:500", .. Repeat("~0:999", 1), .. Repeat("0:100", 10)], ["12=1500/10"] },
        { "paid spins around a run", ["0:40", "S10:500", .. Repeat("0:100", 10), "0:70"], ["11=1500/10"] },
    };

    /// <summary>
    /// In the retrigger row, 10 spins less the 3 played leave 7; the fourth uses one and adds 5,
    /// leaving 11. The coins are 500 + 300 + 100 + 1100 = 2000 over 15 spins, and the win appears
    /// at index 15.
    /// </summary>
    [Theory]
    [MemberData(nameof(Runs))]
    public void A_run_is_summed_up_at_the_spin_that_plays_its_last_free_spin(string run, string[] spins, string[] summaries)
    {
        var director = new FreeSpinSummaryDirector();

        // The query is lazy, so the director is called while the sequence is enumerated; the check
        // of its counters has to come after that.
        var shown = spins.Select((spin, i) => (i, win: director.getExperienceWinForPosition(Spin(spin), SideExperienceWinPosition.BEFORE_SPIN_END)))
            .Where(s => s.win != null)
            .Select(s => $"{s.i}={s.win!.getWinAmount()}/{((FreeSpinsSummaryWin)s.win).getFreeSpinsSum()}");

        Assert.True(summaries.SequenceEqual(shown), run + ": " + string.Join(", ", shown));
        // A finished run must leave nothing behind, or the next would start with its coins; the
        // row with two runs relies on this to reach 700 from 200 + 10 × 50.
        Assert.Equal((false, 0, 0L), (director.isInFreeSpins, director.currentFreeSpinsSum, director.currentFreeSpinsWinAmount));
    }

    /// <summary>
    /// The spin used would open a run of 10 at the end of a spin, so counters still at zero prove
    /// that the other positions and both line hooks leave the state alone.
    /// </summary>
    [Fact]
    public void Other_moments_of_the_spin_count_nothing()
    {
        var director = new FreeSpinSummaryDirector();
        foreach (var position in Enum.GetValues<SideExperienceWinPosition>().Where(p => p != SideExperienceWinPosition.BEFORE_SPIN_END))
        {
            Assert.Null(director.getExperienceWinForPosition(Spin("S10:500"), position));
        }

        Assert.Null(director.getExperienceWinBeforeLineDisplay(Spin("S10:500")));
        Assert.Null(director.getExperienceWinAfterLines(Spin("S10:500")));
        Assert.Equal((false, 0, 0, 0L), (director.isInFreeSpins, director.currentFreeSpinsSum, director.currentFreeSpinsLeft, director.currentFreeSpinsWinAmount));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_summary_win_carries_the_summary_marker_of_the_last_spin_only(bool marked)
    {
        var director = new FreeSpinSummaryDirector();
        // One free spin makes the shortest run: this spin opens it with 500 and the next closes it
        // with 100, giving 600 over 1. The marker added here must not reach the win.
        var first = Spin("S1:500");
        first.resultSet.AddSideExperienceResultData(new FreeSpinsSummaryResultData());
        Assert.Null(director.getExperienceWinForPosition(first, SideExperienceWinPosition.BEFORE_SPIN_END));
        var last = Spin("0:100");
        if (marked)
        {
            // Unrelated data comes first and the marker twice, so the win must pick by type and
            // take just the first match, the entry at index 1.
            last.resultSet.AddSideExperienceResultData(new OtherData());
            last.resultSet.AddSideExperienceResultData(new FreeSpinsSummaryResultData());
            last.resultSet.AddSideExperienceResultData(new FreeSpinsSummaryResultData());
        }

        var win = Assert.IsType<FreeSpinsSummaryWin>(director.getExperienceWinForPosition(last, SideExperienceWinPosition.BEFORE_SPIN_END));

        Assert.Equal((WIN_TYPE.SIDE_EXPERIENCE, SIDE_WIN_TYPE.FREE_SPINS_SUMMARY_WIN, 600L, 1), (win.getWinType(), win.getSideWinType(), win.getWinAmount(), win.getFreeSpinsSum()));
        if (marked)
        {
            Assert.Same(last.resultSet.GetSideExperiencesResultData()[1], Assert.Single(win.SideExperienceResultData!));
        }
        else
        {
            Assert.Null(win.SideExperienceResultData);
        }
    }

    private static string[] Repeat(string spin, int times) => Enumerable.Repeat(spin, times).ToArray();

    /// <summary>
    /// Reads the code from the left: "~S10:999" gives a cascading result with a scatter, 10 free
    /// spins and 999 coins. The flags are read before the trim, which strips both prefix characters
    /// and leaves "10:999" to split.
    /// </summary>
    private static ISpinResult Spin(string code)
    {
        var cascading = code.StartsWith('~');
        var scatter = code.TrimStart('~').StartsWith('S');
        var parts = code.TrimStart('~', 'S').Split(':');
        var (freeSpins, win) = (int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), long.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
        return cascading
            ? new CascadingSpinResult(Grid()) { freeSpins = freeSpins, winAmount = win, hasScatter = scatter, hasCascade = true }
            : new SpinResult(Grid()) { freeSpins = freeSpins, winAmount = win, hasScatter = scatter };
    }

    /// <summary>
    /// Each spin gets its own result set, so side data added to one spin cannot show up in another.
    /// </summary>
    private static ResultSet Grid() => new(new HeightConfiguration(), TestMachines.Dimensions(3, 3, 3), new EngineLog());

    /// <summary>
    /// Side data of another type, there to show that the director passes over what is not a summary
    /// marker.
    /// </summary>
    private sealed class OtherData : ISideExperienceResultData
    {
        public SideExperienceDataType type => SideExperienceDataType.TRIGGER;
    }
}
