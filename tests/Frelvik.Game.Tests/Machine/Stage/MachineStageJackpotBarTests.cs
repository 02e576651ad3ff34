/*
 * Checks the HUD's jackpot bar against the bet and the clock, and that two HUD buttons reach the
 * machine. FixedJackpot shapes the stage's own settings before its first frame, and the tests then
 * read the bar's eligible look and its popped-out state. Frames last a thirtieth of a second, so
 * frame counts stand for times.
 */
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Tests.Machines.Stage;

/// <summary>The stage and the HUD's jackpot bar: the bar shows whether the bet qualifies for a fixed jackpot, and the periodic peek reaches it.</summary>
[Collection(GameStatics.Name)]
public sealed class MachineStageJackpotBarTests
{
    /// <summary>
    /// The rise interval is zero and the peek interval defaults to zero, so a test that wants a
    /// timed peek must pass its own interval.
    /// </summary>
    private static void FixedJackpot(MachineSettings s, int minimumBet, bool peeks, float peekInterval = 0f, bool progressive = false)
    {
        s.data.minimumBetJackpotEligibility = minimumBet;
        var jackpot = s.data.jackpotConfiguration;
        jackpot.hasJackpot = true;
        jackpot.hasProgressiveJackpots = progressive;
        jackpot.hasBetDependentJackpot = false;
        jackpot.shouldPeekJackpot = peeks;
        jackpot.jackpotPeekIntervalSeconds = peekInterval;
        jackpot.jackpotRiseIntervalSeconds = 0f;
    }

    // The build's ladder starts at 100: a minimum above it makes the opening bet not qualify.
    [Theory]
    [InlineData(101, true, false, false)]
    [InlineData(100, true, false, true)]
    [InlineData(1, true, false, true)]
    [InlineData(101, false, false, true)]
    [InlineData(101, true, true, true)]
    public void The_bar_shows_whether_the_bet_qualifies_for_a_fixed_jackpot_that_needs_a_minimum_bet(int minimumBet, bool peeks, bool progressive, bool looksEligible)
    {
        // Stored index 0 fixes the opening bet at 100. Only a minimum of 101 on a peeking,
        // non-progressive jackpot makes the bar look not eligible, and it is then popped out as
        // well.
        using var rig = new MachineStageRig(preparePlayer: p => p.setLastBetIndex(0), configureStage: s => FixedJackpot(s, minimumBet, peeks, progressive: progressive));
        MachineStageSpinTests.AssertSetUp(rig);
        Assert.Equal(100, rig.Machine.getBet());
        var looks = rig.Hud.m_jackpotBarGUI!;

        Assert.Equal((looksEligible, !looksEligible), (looks.IsEligible, rig.Hud.m_isJackpotBarAnimated));

        // At the highest bet the bar must look eligible in all five cases, including the one that
        // opened below its minimum.
        rig.Machine.raiseBetToMaximum();
        rig.Machine.refreshGUIBetInfo();
        Assert.True(looks.IsEligible);
    }

    [Fact]
    public void The_HUDs_missions_and_lock_boxes_buttons_ask_the_machine_stage_to_open_their_views()
    {
        using var rig = new MachineStageRig();
        MachineStageSpinTests.AssertSetUp(rig);
        // Clearing drops calls recorded during set-up, so only those from the clicks can match;
        // their order is checked too.
        StubCalls.Clear();
        rig.Hud.m_DailyMissionsButton!.Object.SetActive(true);
        rig.Hud.m_LockBoxesButton!.Object.SetActive(true);

        rig.Hud.m_DailyMissionsButton.SimulateClick();
        rig.Hud.m_LockBoxesButton.SimulateClick();

        Assert.Equal(["Machine.OpenDailyMissions", "Machine.OpenLockBoxes"], StubCalls.Calls.Where(c => c.StartsWith("Machine.Open", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_fixed_jackpots_periodic_peek_pops_the_bar_out_for_ten_seconds()
    {
        using var rig = new MachineStageRig(configureStage: s => FixedJackpot(s, 1, peeks: true, peekInterval: 2f));
        MachineStageSpinTests.AssertSetUp(rig);
        Assert.False(rig.Hud.m_isJackpotBarAnimated);

        // With the peek due after 2 seconds and lasting 10, the bar is out from about 2 to 12. The
        // three checks fall near 2.5, 11.5 and 13.5 seconds: inside the peek, just before its end,
        // and after it.
        rig.Host.RunFrames(75);
        Assert.True(rig.Hud.m_isJackpotBarAnimated);
        rig.Host.RunFrames(9 * 30);
        Assert.True(rig.Hud.m_isJackpotBarAnimated);
        rig.Host.RunFrames(2 * 30);
        Assert.False(rig.Hud.m_isJackpotBarAnimated);
    }
}
