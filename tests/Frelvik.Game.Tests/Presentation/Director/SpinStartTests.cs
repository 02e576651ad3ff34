/*
 * Looks at what happens from startSpin until the first wins are shown. Some tests call startSpin
 * and check the events at once, which pins down what the director does before any frame has run;
 * others use the rig's Show to run on to the win display. Speed and free spins are followed over
 * several spins on one rig, since both depend on what an earlier spin left behind.
 */
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Tests.Presentation.Director;

/// <summary>
/// The start of a spin's presentation: a line still being drawn is finished first, a one-spin speed
/// override, the flying sack, the free-spin decoration, and the classic cabinet's pay-table blink.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SpinStartTests
{
    [Fact]
    public void A_spin_asked_for_while_a_line_is_drawn_finishes_the_line_and_begins_0_3_s_later()
    {
        using var rig = new DirectorRig();
        // Makes the animator claim a line in progress; its finish call clears the flag again.
        rig.Lines.isDuringAnimation = true;
        var asked = rig.Engine.Time.Time;

        rig.Director.startSpin(rig.Result(), DirectorDisplayBehaviour.NORMAL, SPIN_SPEED_SETTINGS.DEFAULT);

        // The finish comes inside the startSpin call, while "start" has to wait.
        Assert.Equal(["finish"], rig.Lines.Calls);
        Assert.Empty(rig.Events);
        rig.RunUntil(() => rig.Events.Contains("start"));
        // The lower bound allows for rounding, the upper for two frames of 1/120 s, about 0.317 s
        // in all.
        Assert.InRange(rig.Engine.Time.Time - asked, 0.3 - 1e-6, 0.3 + (2.0 / 120.0));
    }

    [Fact]
    public void A_speed_override_changes_only_the_next_spin_s_animation()
    {
        using var rig = new DirectorRig();
        rig.Director.overrideSpinSpeedThisSpin(SPIN_SPEED_SETTINGS.QUICK);

        rig.Show(rig.Result());

        Assert.Equal(SPIN_SPEED_SETTINGS.QUICK, rig.Animator.e_speedSpin);
        // The director still reports the speed passed to startSpin, although the animator ran this
        // spin at the override.
        Assert.Equal(SPIN_SPEED_SETTINGS.DEFAULT, rig.Director.getCurrentSpeed());
        rig.Show(rig.Result());
        Assert.Equal(SPIN_SPEED_SETTINGS.DEFAULT, rig.Animator.e_speedSpin);
    }

    /// <summary>
    /// BIG takes its amount from flyingSackWinAmount and PREMIUM from flyingSackPremiumAmount; NONE
    /// or a machine with the sack switched off raises nothing.
    /// </summary>
    [Theory]
    [InlineData(SackWinType.BIG, true, "win FLYING_SACK 250")]
    [InlineData(SackWinType.PREMIUM, true, "win FLYING_SACK 4")]
    [InlineData(SackWinType.NONE, true, null)]
    [InlineData(SackWinType.BIG, false, null)]
    public void A_flying_sack_is_raised_right_after_the_reels_start(SackWinType sack, bool enabled, string? expected)
    {
        using var rig = new DirectorRig(s => s.data.enableFlyingSack = enabled);
        var result = rig.Result();
        result.sackWinType = sack;
        result.flyingSackWinAmount = 250;
        result.flyingSackPremiumAmount = 4;

        rig.Director.startSpin(result, DirectorDisplayBehaviour.NORMAL, SPIN_SPEED_SETTINGS.DEFAULT);

        // No frame has run since startSpin, so the sack's record must be raised within that call,
        // after "stop available".
        Assert.Equal(expected is null ? ["start", "stop available"] : ["start", "stop available", expected], rig.Events);
    }

    [Fact]
    public void The_spin_that_wins_free_spins_is_not_decorated_each_free_spin_is_and_their_end_once()
    {
        using var rig = new DirectorRig(decorated: true);
        var decorated = new List<int>();
        // The first spin wins two free spins, the next two use them up, and the fourth is an
        // ordinary spin again, which gives 0, 1, 1, 0.
        foreach (var freeSpins in new[] { 2, 0, 0, 0 })
        {
            var result = rig.Result();
            result.freeSpins = freeSpins;
            // Calls builds up over all four spins, so each spin is measured as a difference.
            var before = rig.Decoration!.Calls.Count(c => c == nameof(RecordingDecoration.runScatterSpinAnimation));
            rig.Show(result);
            decorated.Add(rig.Decoration.Calls.Count(c => c == nameof(RecordingDecoration.runScatterSpinAnimation)) - before);
        }

        Assert.Equal([0, 1, 1, 0], decorated);
    }

    // the line win at a bet of 10 → its blink and coins: 3–4 times the bet 2 s, 5–8 times 4 s, from 9 times 6 s, none below 3
    [Theory]
    [InlineData(29, "blink 0", null)]
    [InlineData(30, "blink 2", "coins 2")]
    [InlineData(40, "blink 2", "coins 2")]
    [InlineData(49, "blink 2", "coins 2")]
    [InlineData(50, "blink 4", "coins 4")]
    [InlineData(80, "blink 4", "coins 4")]
    [InlineData(89, "blink 4", "coins 4")]
    [InlineData(90, "blink 6", "coins 6")]
    [InlineData(120, "blink 6", "coins 6")]
    [InlineData(20, "blink 0", null)]
    public void A_classic_win_blinks_the_pay_table_and_shoots_coins_by_its_ratio_to_the_bet(long lineWin, string blink, string? coins)
    {
        using var rig = new DirectorRig(s => s.data.machineType = Frelvik.Game.SpinEngine.Settings.MachineType.CLASSIC);
        var result = rig.Result(lines: 1);
        // Both the line and the line total are changed; winAmount keeps the 10 from Result(), so
        // the expected ratio is not taken from it. A win of 49 is 4.9 times the bet and still
        // counts as 4.
        result.lineWinsList[0].winAmount = lineWin;
        result.lineWinAmount = lineWin;

        rig.Show(result);

        Assert.Contains(blink, rig.Lines.Calls);
        // SingleOrDefault gives null when no coins were shot and throws if they were shot twice.
        // Below three times the bet the blink is still called, with 0.
        Assert.Equal(coins, rig.Lines.Calls.SingleOrDefault(c => c.StartsWith("coins", StringComparison.Ordinal)));
    }
}
