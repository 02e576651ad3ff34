/*
 * Drives the respin displayer through whole runs and compares the exact order of calls that a
 * recording animator receives. Play mimics the machine screen: spin start, the follow-up hook for
 * a respin, then the win before the lines and the win after them, each run until it ends. The
 * displayer carries a run's count from one spin to the next, so spins must be played in order.
 * Ended collects the coins reported at each end, which shows both missing and doubled endings.
 */
using Frelvik.Game.Features.Respin;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Features.Respin;

/// <summary>
/// The respin displayer on a recording animator: the looks of a run in order, the quick-spin and
/// stop-spin switches, and every accepted win ending once with no coins, whatever the content lacks.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class RespinSideExperienceDisplayerTests
{
    [Fact]
    public void A_run_of_three_opens_shows_the_respins_left_for_three_and_two_the_last_spin_and_ends()
    {
        using var rig = new RespinDisplayRig();
        var switches = new List<(bool Quick, bool Stop)>();

        rig.Play(RespinDisplayRig.Spin(3, first: true), isRespin: false);
        // Sampled after the opening, before the last respin and after it: both switches stay on
        // until the run is over.
        switches.Add((rig.Displayer.shouldDisableQuickSpin, rig.Displayer.shouldDisableStopSpin));
        rig.Play(RespinDisplayRig.Spin(2), isRespin: true);
        rig.Play(RespinDisplayRig.Spin(1), isRespin: true);
        switches.Add((rig.Displayer.shouldDisableQuickSpin, rig.Displayer.shouldDisableStopSpin));
        rig.Play(RespinDisplayRig.Spin(0, last: true), isRespin: true);
        switches.Add((rig.Displayer.shouldDisableQuickSpin, rig.Displayer.shouldDisableStopSpin));
        rig.Play(RespinDisplayRig.Spin(null), isRespin: false);

        // The displayer passes on the count before the spin: the respin with 2 remaining calls
        // "left 3", and the one with 0 remaining calls "last 1". The closing plain spin adds only
        // "start".
        Assert.Equal(
            ["settings", "start", "first 3", "popup", "start", "left 3", "delay", "popup", "start", "left 2", "delay", "popup", "start", "last 1", "end", "popup", "start"],
            rig.Animator!.Calls);
        Assert.Equal([(true, true), (true, true), (false, false)], switches);
        // Four spins of the run with two wins each give eight endings; the plain spin gives none.
        Assert.Equal(Enumerable.Repeat(0L, 8), rig.Ended);
        Assert.Same(rig.Settings, rig.Animator.Settings);
    }

    [Fact]
    public void A_run_that_starts_before_the_displayers_first_frame_keeps_its_count_for_the_next_popup()
    {
        // The run opens before the displayer has had a frame, so its first-frame work must not
        // wipe the count. "left 3" on the next spin shows that it was kept.
        using var rig = new RespinDisplayRig(runFirstFrame: false);

        rig.Play(RespinDisplayRig.Spin(3, first: true), isRespin: false);
        rig.Play(RespinDisplayRig.Spin(2), isRespin: true);

        Assert.Equal(["settings", "start", "first 3", "popup", "start", "left 3", "delay", "popup"], rig.Animator!.Calls);
    }

    [Fact]
    public void A_run_of_no_respins_plays_only_its_opening_and_leaves_quick_spin_and_stop_spin_on()
    {
        using var rig = new RespinDisplayRig();

        rig.Play(RespinDisplayRig.Spin(0, first: true, last: true), isRespin: false);
        // Calls the follow-up hook directly with a plain spin, which must add no call now that the
        // run is over.
        rig.Displayer.DisplaySideExperienceOnFollowUpSpin(RespinDisplayRig.Spin(null));
        rig.Play(RespinDisplayRig.Spin(null), isRespin: false);

        // With a count of 0 the opening spin is also the last, so neither "last" nor "end"
        // follows.
        Assert.Equal(["settings", "start", "first 0", "popup", "start"], rig.Animator!.Calls);
        Assert.Equal((false, false), (rig.Displayer.shouldDisableQuickSpin, rig.Displayer.shouldDisableStopSpin));
        Assert.Equal([0L, 0L], rig.Ended);
    }

    [Fact]
    public void On_a_sticky_machine_the_last_respin_only_pauses_and_leaves_the_closing_to_the_sticky_look()
    {
        using var rig = new RespinDisplayRig(sticky: true);

        rig.Play(RespinDisplayRig.Spin(1, first: true), isRespin: false);
        rig.Play(RespinDisplayRig.Spin(0, last: true), isRespin: true);

        // "delay" stands where a machine without sticky symbols gets "end"; the popup request
        // still follows.
        Assert.Equal(["settings", "start", "first 1", "popup", "start", "last 1", "delay", "popup"], rig.Animator!.Calls);
    }

    [Theory]
    [InlineData(false, "no template 'RespinExperience'")]
    [InlineData(true, "the template 'RespinExperience' has no respin animator")]
    public void Without_an_animator_every_win_of_the_run_ends_at_once_with_no_coins_and_the_machine_and_template_are_logged(bool emptyTemplate, string why)
    {
        // The content callback runs in the rig's constructor before the displayer is created, so
        // the empty template is already there when an animator is looked for.
        using var rig = new RespinDisplayRig(withAnimator: false, content: engine =>
        {
            if (emptyTemplate)
            {
                engine.Templates.Register(RespinSideExperienceDisplayer.TEMPLATE, () => new SceneObject(RespinSideExperienceDisplayer.TEMPLATE), RespinDisplayRig.TAG);
            }
        });

        rig.Play(RespinDisplayRig.Spin(1, first: true), isRespin: false);
        rig.Play(RespinDisplayRig.Spin(0, last: true), isRespin: true);

        Assert.Equal([0L, 0L, 0L, 0L], rig.Ended);
        // Exactly one message for the whole run, although four wins met the same gap. The joined
        // errors serve as the failure text.
        Assert.True(rig.Errors.Count(e => e.Contains(RespinDisplayRig.TAG, StringComparison.Ordinal) && e.Contains(why, StringComparison.Ordinal)) == 1, string.Join("|", rig.Errors));
    }

    [Fact]
    public void A_look_that_breaks_before_giving_back_control_still_ends_its_win_once_and_the_run_goes_on()
    {
        using var rig = new RespinDisplayRig();
        // Only the opening spin fails; the flag is cleared before the next spin to show that the
        // run recovers.
        rig.Animator!.Fail = true;

        rig.Play(RespinDisplayRig.Spin(2, first: true), isRespin: false);
        rig.Animator.Fail = false;
        rig.Play(RespinDisplayRig.Spin(1), isRespin: true);
        // Leaves time for a late second ending of an earlier win to show up, which would make more
        // than four.
        rig.Run(1);

        Assert.Equal([0L, 0L, 0L, 0L], rig.Ended);
        Assert.Contains(rig.Errors, e => e.Contains(RespinDisplayRig.TAG, StringComparison.Ordinal) && e.Contains("without giving back control", StringComparison.Ordinal));
        Assert.Equal(["settings", "start", "first 2", "popup", "start", "left 2", "delay", "popup"], rig.Animator.Calls);
    }

    [Fact]
    public void A_win_of_another_kind_is_not_claimed_and_a_line_win_handed_over_anyway_is_logged_and_not_ended()
    {
        using var rig = new RespinDisplayRig();
        var other = new FakeSideWin();

        // Handed over directly, because Play asks hasSideExperienceToDisplay first and would skip
        // both wins.
        rig.Displayer.DisplaySideExperience(new LineWin(100), false, rig.Ended.Add);
        rig.Displayer.DisplaySideExperience(other, false, rig.Ended.Add);
        rig.Run(0.5);

        Assert.False(rig.Displayer.hasSideExperienceToDisplay(other));
        Assert.False(rig.Displayer.hasSideExperienceToDisplay(new LineWin(100)));
        // Neither callback ran, so a caller that skips the check must not wait for an ending.
        Assert.Empty(rig.Ended);
        Assert.Contains(RespinSideExperienceDisplayer.WRONG_WIN_MESSAGE, string.Join("|", rig.Errors), StringComparison.Ordinal);
    }

    /// <summary>
    /// A side experience win of another type, so a displayer that looked only at WIN_TYPE would
    /// wrongly claim it.
    /// </summary>
    private sealed class FakeSideWin : IWin, ISideExperienceWin
    {
        public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

        public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

        public long getWinAmount() => 0;

        public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.COIN_RAIN_WIN;
    }
}
