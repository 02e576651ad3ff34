/*
 * Checks the win box by handing wins to the HUD, stepping 0.05 s frames and reading the amount
 * label, title, tween and sounds. Most tests follow the order of a game round: setWinAmount,
 * onPerformSpin, the next result, then OnSpinEnd. The box remembers the last win between these
 * calls, and onPerformSpin clears it, which decides whether an equal win is ignored, only turns
 * the title or is shown anew. An amount is hidden by a tint alpha of 0, so the tests read alpha as
 * well as text.
 */
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Hud.WinBox;
using Frelvik.Game.Tests.Machines.Stage;

namespace Frelvik.Game.Tests.Machines.Hud;

/// <summary>The product HUD's win box: how long a win counts, when the title turns, the repeated-win rule and the counter sounds.</summary>
[Collection(GameStatics.Name)]
public sealed class WinBoxTests
{
    // 0.05 s frames: every duration of the table is a whole number of frames.
    private static HudRig Rig(bool counterSound = false) => new(configure: s => s.data.useWinboxCounterSound = counterSound, frameSeconds: 0.05);

    private static FVMachineGUIWinBoxComponent Box(HudRig rig) => Box(rig.Hud);

    /// <summary>
    /// The cast fails the test at once if the HUD carries another win box, since the tests read
    /// members of this type.
    /// </summary>
    private static FVMachineGUIWinBoxComponent Box(MachineGUI hud) => (FVMachineGUIWinBoxComponent)hud.winBoxComponent!;

    private static string Shown(HudRig rig) => rig.Hud.winLabelText!.Text;

    /// <summary>
    /// Gives whole frames only; half a frame (0.025 s) rounds to none, as Math.Round takes 0.5 to
    /// the even 0.
    /// </summary>
    private static void RunSeconds(HudRig rig, double seconds) => rig.Host.RunFrames((int)Math.Round(seconds / 0.05));

    /// <summary>
    /// Below ten bets the time is win / bet * 2.5 s: 20 / 10 gives 5 s and 99 / 10 gives 24.75 s.
    /// The 3 / 10 row would give 0.75 s but expects 1 s, so one second is the least. From 100 / 10
    /// upwards it is 1 s whatever the size, or a single frame with the machine's own counter sound.
    /// </summary>
    [Theory]
    [InlineData(20, 10, false, 5.0)]
    [InlineData(40, 10, false, 10.0)]
    [InlineData(3, 10, false, 1.0)]
    [InlineData(99, 10, false, 24.75)]
    [InlineData(100, 10, false, 1.0)]
    [InlineData(2_500, 10, false, 1.0)]
    [InlineData(100, 10, true, 0.05)]
    public void A_win_counts_two_and_a_half_seconds_per_total_bet_and_from_ten_bets_fast(long win, long bet, bool counterSound, double seconds)
    {
        using var rig = Rig(counterSound);
        var expected = Frelvik.Game.Kernel.Helpers.Tools.getNumericFormatString(win);

        rig.Hud.setWinAmount(win, bet, eWinTextAnimationType.REGULAR);
        // A one-frame count has no halfway point to look at, so that row goes straight to the end
        // check.
        if (seconds > 0.05)
        {
            RunSeconds(rig, seconds / 2);
            Assert.NotEqual(expected, Shown(rig));
            RunSeconds(rig, seconds / 2);
        }

        // Two spare frames let the count finish and clear its tween despite rounding at the last
        // step.
        RunSeconds(rig, 0.1);
        Assert.Equal((expected, "WIN!"), (Shown(rig), Box(rig).m_titleText!.Text));
        Assert.Null(Box(rig).m_amountTween);
    }

    [Fact]
    public void The_same_win_handed_in_while_it_counts_is_ignored_and_afterwards_only_turns_the_title()
    {
        using var rig = Rig();
        var box = Box(rig);
        rig.Hud.setWinAmount(50, 10, eWinTextAnimationType.REGULAR);
        // Five bets count for 12.5 s, so the tween is still running now and at the repeated call;
        // the later 7.6 s brings the total to 12.6 s.
        RunSeconds(rig, 5);
        var counting = box.m_amountTween;

        rig.Hud.setWinAmount(50, 10, eWinTextAnimationType.REGULAR);
        // Comparing the reference proves that the count was not restarted, which the shown text
        // alone could not tell.
        Assert.Same(counting, box.m_amountTween);
        Assert.NotEqual("50", Shown(rig));

        RunSeconds(rig, 7.6);
        Assert.Equal("50", Shown(rig));
        // Overwrites the title so that "WIN!" below can only come from the repeated call.
        box.m_titleText!.Text = "(cleared)";
        rig.Hud.setWinAmount(50, 10, eWinTextAnimationType.REGULAR);
        Assert.Equal(("50", "WIN!"), (Shown(rig), box.m_titleText.Text));
        Assert.Null(box.m_amountTween);
    }

    [Fact]
    public void A_new_win_completes_the_running_count_and_counts_on_from_there()
    {
        using var rig = Rig();
        rig.Hud.setWinAmount(50, 10, eWinTextAnimationType.REGULAR);
        RunSeconds(rig, 1);

        rig.Hud.setWinAmount(80, 10, eWinTextAnimationType.REGULAR);
        // No frame has run since the call, so the old count is completed inside setWinAmount
        // itself.
        Assert.Equal("50", Shown(rig));

        // The new count covers only the difference: (80 - 50) / 10 is three bets, or 7.5 s. It is
        // unfinished after 3.75 s and done after 7.6 s.
        RunSeconds(rig, 3.75);
        Assert.NotEqual("80", Shown(rig));
        RunSeconds(rig, 3.85);
        Assert.Equal("80", Shown(rig));
    }

    [Theory]
    [InlineData(eWinTextAnimationType.FAST, 0.0)]
    [InlineData(eWinTextAnimationType.REGULAR, 0.8)]
    public void After_a_fast_win_the_spin_title_shows_at_once_after_a_regular_one_0_8_s_later(eWinTextAnimationType mode, double delay)
    {
        using var rig = Rig();
        var box = Box(rig);
        rig.Hud.setWinAmount(20, 10, mode);
        rig.Hud.onPerformSpin();
        // Starting a spin finishes the count on the label at once, even the regular one that would
        // need 5 s, while the stored amount is already 0.
        Assert.Equal(("20", 0L), (Shown(rig), box.WinAmountProp));

        if (delay > 0)
        {
            // Stops one frame short of the delay, where the win must still be fully visible, then
            // steps that last frame.
            RunSeconds(rig, delay - 0.05);
            Assert.Equal(("WIN!", 1f), (box.m_titleText!.Text, box.m_winText!.Tint.A));
            RunSeconds(rig, 0.05);
        }

        Assert.Equal(("GOOD LUCK!", 0f), (box.m_titleText!.Text, box.m_winText!.Tint.A));
    }

    [Fact]
    public void On_the_machine_stage_which_hands_the_settings_over_after_the_hud_started_the_win_box_shows_the_wins()
    {
        using var rig = new MachineStageRig();
        var box = Box(rig.Hud);

        rig.Hud.setWinAmount(5_000, 10, eWinTextAnimationType.FAST);
        rig.Host.RunFrames(120);

        // The first pair compares label objects: the box must write into the HUD's own label,
        // although its settings came late.
        Assert.Equal((rig.Hud.winLabelText, "5,000", "WIN!"), (box.m_winText, rig.Hud.winLabelText!.Text, box.m_titleText!.Text));
    }

    // A losing spin hands in a win of 0 when its result shows: the box keeps the spin title and shows
    // no amount, also when the result comes before a regular win's title has turned back.
    [Theory]
    [InlineData(0L, eWinTextAnimationType.FAST)]
    [InlineData(20L, eWinTextAnimationType.FAST)]
    [InlineData(20L, eWinTextAnimationType.REGULAR)]
    public void A_losing_spin_shows_no_win_text(long previousWin, eWinTextAnimationType previousMode)
    {
        using var rig = Rig();
        var box = Box(rig);
        if (previousWin > 0)
        {
            rig.Hud.setWinAmount(previousWin, 10, previousMode);
            // Long enough for a fast count to end, while a regular one of two bets is still
            // running when the next spin starts.
            RunSeconds(rig, 1.1);
        }

        rig.Hud.onPerformSpin();
        rig.Hud.setWinAmount(0, 10, eWinTextAnimationType.FAST);
        // Read without running a frame, so a zero win must cut short the 0.8 s for which a regular
        // win would otherwise stay up.
        Assert.Equal(("GOOD LUCK!", 0f), (box.m_titleText!.Text, box.m_winText!.Tint.A));

        RunSeconds(rig, 1);
        rig.Hud.OnSpinEnd();
        Assert.Equal(("GOOD LUCK!", 0f, false), (box.m_titleText.Text, box.m_winText.Tint.A, box.m_winTextAnimation!.IsPlaying));
    }

    [Fact]
    public void A_win_shown_twice_is_shown_again_when_the_next_spin_wins_the_same()
    {
        using var rig = Rig();
        rig.Hud.setWinAmount(20, 10, eWinTextAnimationType.FAST);
        RunSeconds(rig, 1.1);
        // An equal win after the count takes the path that only turns the title; the next spin
        // must clear that memory too.
        rig.Hud.setWinAmount(20, 10, eWinTextAnimationType.FAST);

        rig.Hud.onPerformSpin();
        rig.Hud.setWinAmount(20, 10, eWinTextAnimationType.FAST);
        // The amount must be visible again at once, since the spin start had hidden it.
        Assert.Equal(("WIN!", 1f), (Box(rig).m_titleText!.Text, Box(rig).m_winText!.Tint.A));
        RunSeconds(rig, 1.1);
        Assert.Equal("20", Shown(rig));
    }

    [Theory]
    [InlineData(false, new string[0])]
    [InlineData(true, new[] { FVMachineGUIWinBoxComponent.COUNTER_END_SOUND })]
    public void The_counter_sound_loops_while_counting_and_the_machines_own_sounds_end_with_their_end_sound(bool counterSound, string[] after)
    {
        using var rig = Rig(counterSound);

        rig.Hud.setWinAmount(20, 10, eWinTextAnimationType.REGULAR);
        // One frame starts the counter sound; the run after it outlasts the 5 s that two bets
        // take.
        rig.Host.RunFrames(1);
        Assert.Contains(FVMachineGUIWinBoxComponent.COUNTER_SOUND, rig.Audio.Sounding);

        RunSeconds(rig, 5.1);
        // Compares the whole list, so a counter loop left sounding fails both rows.
        Assert.Equal(after, rig.Audio.Sounding.ToArray());
    }

    [Theory]
    [InlineData(20, true)]
    [InlineData(0, false)]
    public void A_spin_that_ends_with_a_win_pulses_the_amount(long win, bool pulses)
    {
        using var rig = Rig();
        rig.Hud.onPerformSpin();
        rig.Hud.setWinAmount(win, 10, eWinTextAnimationType.FAST);
        RunSeconds(rig, 1.1);

        rig.Hud.OnSpinEnd();

        Assert.Equal(pulses, Box(rig).m_winTextAnimation!.IsPlaying);
        // The default clip must be loaded in the losing row too, where it is not played.
        Assert.Equal(FVMachineGUIWinBoxComponent.DEFAULT_CLIP_NAME, Box(rig).m_winTextAnimation!.Clip!.Name);
    }
}
