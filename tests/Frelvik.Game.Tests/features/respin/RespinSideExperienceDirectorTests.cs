/*
 * Tests the respin director on spins built by RespinDisplayRig.Spin, without a displayer or
 * frames. The director reads the records on the grid's symbols and the grid's result data, turns
 * them into wins for before and after the lines, and may change the spin's big win as it does so.
 */
using Frelvik.Game.Features.Respin;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Tests.Features.Respin;

/// <summary>The respin director: the run's win before and after the lines, the big win held back mid-run, and the lines left out.</summary>
public sealed class RespinSideExperienceDirectorTests
{
    /// <summary>
    /// A count of 0 marks the last respin and null a spin with no record; both keep MEGA_WIN.
    /// </summary>
    [Theory]
    [InlineData(3, BIG_WIN_TYPE.NONE)]
    [InlineData(1, BIG_WIN_TYPE.NONE)]
    [InlineData(0, BIG_WIN_TYPE.MEGA_WIN)]
    [InlineData(null, BIG_WIN_TYPE.MEGA_WIN)]
    public void A_spin_followed_by_a_respin_has_no_big_win_and_the_last_or_a_plain_spin_keeps_its_own(int? spinsRemaining, BIG_WIN_TYPE expected)
    {
        var spin = RespinDisplayRig.Spin(spinsRemaining, last: spinsRemaining == 0);
        spin.bigWinType = BIG_WIN_TYPE.MEGA_WIN;

        // The returned win is ignored, because the subject is the side effect on the spin's
        // bigWinType.
        new RespinSideExperienceDirector(null, false).getExperienceWinBeforeLineDisplay(spin);

        Assert.Equal(expected, spin.bigWinType);
    }

    /// <summary>
    /// The result data decides: with it, even the last respin (0) leaves the lines out, while
    /// symbol records alone (third row) do not.
    /// </summary>
    [Theory]
    [InlineData(true, 2, true, true)]
    [InlineData(true, 0, true, true)]
    [InlineData(true, 2, false, false)]
    [InlineData(true, null, false, false)]
    [InlineData(false, 2, true, false)]
    public void The_end_of_spin_lines_are_left_out_only_when_asked_and_the_spin_carries_the_runs_record(bool disable, int? spinsRemaining, bool withResult, bool expected)
    {
        var spin = RespinDisplayRig.Spin(spinsRemaining, withResult: withResult);

        Assert.Equal(expected, new RespinSideExperienceDirector(null, disable).disableSpinEndLines(spin));
    }

    [Fact]
    public void The_win_holds_every_reels_record_in_grid_order_the_feature_coins_the_result_and_which_side_of_the_lines_it_is()
    {
        var spin = RespinDisplayRig.Spin(2, featureCoins: 40);
        // One record from the top cell of each of the five reels, left to right, the order the win
        // must keep.
        var cells = spin.resultSet.actualSymbols.Select(c => c[0]!.sideExperiences.OfType<RespinSideExperienceSymbolData>().Single()).ToList();
        var director = new RespinSideExperienceDirector(null, false);

        var before = Assert.IsType<RespinSideExperienceWin>(director.getExperienceWinBeforeLineDisplay(spin));
        var after = Assert.IsType<RespinSideExperienceWin>(director.getExperienceWinAfterLines(spin));

        Assert.Equal(cells, before.getSymbolsSideExperienceData());
        // The two wins are told apart by the after-lines flag, false for the first and true for
        // the second.
        Assert.Equal((WIN_TYPE.SIDE_EXPERIENCE, SIDE_WIN_TYPE.RESPIN_WIN, 40L, false, true), (before.getWinType(), before.getSideWinType(), before.getWinAmount(), before.getIfWinIsAfterLinesShow(), after.getIfWinIsAfterLinesShow()));
        Assert.Same(spin.resultSet.GetSideExperiencesResultData().Single(), before.resultData);
        // Respin wins come only through the before-lines and after-lines calls, so every named
        // position gives null.
        Assert.All(Enum.GetValues<SideExperienceWinPosition>(), p => Assert.Null(director.getExperienceWinForPosition(spin, p)));
        Assert.Null(director.getExperienceWinBeforeLineDisplay(RespinDisplayRig.Spin(null)));
    }
}
