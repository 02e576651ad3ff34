/*
 * Checks the timing and the lifetime of the symbols-reward highlight, and what happens on a
 * machine that has none. Attach gives the machine a displayer with an animator, whose field holds
 * the highlight now showing. The end of a win leaves that object alive; it goes when another win
 * is displayed or the next spin starts.
 */
using Frelvik.Game.Features.Respins.SymbolsReward;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Tests.Features.Respins.RewardFromSymbol;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Features.FreeSpins;

/// <summary>
/// The symbols-reward displayer over the musketeers' built-in highlight, and over a machine without
/// one: the highlight shows for 2 s before the win ends once with 0, stays until the next spin
/// starts, and a new highlight replaces the old one.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SymbolsRewardFreeSpinsDisplayerTests
{
    [Fact]
    public void The_highlight_shows_two_seconds_before_the_win_ends_once_with_0_and_the_next_spin_clears_it()
    {
        using var rig = new RewardDisplayRig();
        var displayer = SymbolsRewardFreeSpinsSideExperienceDisplayer.Attach(rig.Machine, rig.Settings);
        var animator = Assert.IsType<YaltorMusketeersExpAnimator>(displayer.m_Aimator);
        var ends = new List<long>();
        var win = new SymbolsRewardFreeSpinsWin(inFreeSpins: true);

        Assert.True(displayer.hasSideExperienceToDisplay(win));
        displayer.DisplaySideExperience(win, false, ends.Add);
        // Kept in a local, because the animator's field moves on to the new highlight when the win
        // is displayed again.
        var first = animator.m_ActiveHighLightObject;
        var seconds = rig.RunUntil(() => ends.Count > 0);

        Assert.Equal([0L], ends);
        Assert.InRange(seconds, 1.95, 2.1);
        Assert.NotNull(first);
        Assert.True(first.ActiveInHierarchy);

        displayer.DisplaySideExperience(win, false, ends.Add);
        // Two frames are run before the check, which leaves time for the old highlight's removal
        // to take effect.
        rig.Host.RunFrames(2);
        Assert.False(first.IsAlive);
        var second = animator.m_ActiveHighLightObject;
        Assert.NotNull(second);
        rig.RunUntil(() => ends.Count > 1);

        displayer.DisplaySideExperienceOnSpinStart(new SpinResult(new CalcRig().Grid("N1 N2 N3 N4 N5", "N1 N2 N3 N4 N5", "N1 N2 N3 N4 N5")));
        rig.Host.RunFrames(2);

        // The spin start clears the highlight without ending a win again, so the list stays at two
        // entries.
        Assert.Equal([0L, 0L], ends);
        Assert.False(second.IsAlive);
        Assert.Null(animator.m_ActiveHighLightObject);
        Assert.Empty(rig.Logs.Errors);
    }

    [Fact]
    public void Without_a_highlight_in_the_machine_content_it_is_logged_once_and_each_win_ends_at_once()
    {
        using var rig = new RewardDisplayRig("fv_nohighlight");
        var displayer = SymbolsRewardFreeSpinsSideExperienceDisplayer.Attach(rig.Machine, rig.Settings);
        var ends = new List<long>();

        // With nothing to show there is no 2 s wait: the win ends inside each call, before any
        // frame is run.
        displayer.DisplaySideExperience(new SymbolsRewardFreeSpinsWin(false), false, ends.Add);
        displayer.DisplaySideExperience(new SymbolsRewardFreeSpinsWin(false), false, ends.Add);

        Assert.Equal([0L, 0L], ends);
        // Two wins were displayed, yet the error may appear only once. It must name the machine
        // and the tag, so that the missing content can be traced from the log.
        var error = Assert.Single(rig.Logs.Errors, e => e.Contains("straight to the scatter display", StringComparison.Ordinal));
        Assert.Contains("fv_nohighlight", error, StringComparison.Ordinal);
        Assert.Contains(SymbolsRewardFreeSpinsSideExperienceDisplayer.ANIMATION_CONTROLLER_TAG, error, StringComparison.Ordinal);
    }
}
