/*
 * Takes the Durmast win panels through their life on a DurmastRig: a template is opened, Construct
 * gives it the win, bet and auto-spin state, Show starts it with a close callback, and rig.Run
 * advances the seconds. The jackpot takes another path, as AbstractJackpotWinScreen.Create builds
 * and starts it in one call with a 64-bit win. The tests count callbacks to tell a single close
 * from a repeated one, and choose wins whose count length makes clear whether time or a key press
 * ended it.
 */
using Frelvik.Game.Machines.Screens.Jackpots;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Skins.Durmast.Machines;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Audio;

namespace Frelvik.Game.Tests.Skins.Durmast;

/// <summary>The Durmast win panels: how long they count, what each back-key press does, auto-spin, sharing, and the jackpot's own timings.</summary>
[Collection(GameStatics.Name)]
public sealed class DurmastWinScreensTests
{
    // win, total bet → seconds
    [Theory]
    [InlineData(10_000f, 1_000, 5f)]
    [InlineData(100_000f, 1_000, 20f)]
    [InlineData(500f, 1_000, 0.25f)]
    [InlineData(10_000f, 0, 0f)]
    [InlineData(10_000f, -1, 0f)]
    public void A_panel_counts_half_the_win_in_bets_for_at_most_20_seconds_and_at_once_without_a_bet(float win, long bet, float seconds) =>
        Assert.Equal(seconds, DurmastSlotsWinScreen.CountSeconds(win, bet), 3);

    /// <summary>
    /// Each row pairs a template with its win type and sound. The panels are opened through their
    /// common type DurmastSlotsWinScreen, so one test body serves all three.
    /// </summary>
    public static TheoryData<string, BIG_WIN_TYPE, string> Panels => new()
    {
        { DurmastMachineTemplates.BIG_WIN_TEMPLATE, BIG_WIN_TYPE.BIG_WIN, DurmastSlotsBigWinScreen.WIN_SOUND },
        { DurmastMachineTemplates.MEGA_WIN_TEMPLATE, BIG_WIN_TYPE.MEGA_WIN, DurmastSlotsMegaWinScreen.WIN_SOUND },
        { DurmastMachineTemplates.ULTRA_WIN_TEMPLATE, BIG_WIN_TYPE.ULTRA_WIN, DurmastSlotsUltraWinScreen.WIN_SOUND },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void The_back_key_ends_the_intro_then_completes_the_count_then_closes_once(string template, BIG_WIN_TYPE type, string sound)
    {
        using var rig = new DurmastRig();
        var closes = 0;
        var screen = rig.Open<DurmastSlotsWinScreen>(template);
        // 20 bets count for 10 seconds. The presses below come within the first half second, so
        // the completed count can only be their doing.
        screen.Construct(type, 20_000f, DurmastRig.TAG, 1_000, false);
        screen.Show(() => closes++);
        rig.Run(0.3);
        Assert.Contains(rig.Toolkit.Audio.Of(AudioCallKind.Start), c => c.Clip.EndsWith(sound, StringComparison.Ordinal));
        Assert.False(screen.collectButton!.Enabled);

        // The first press ends only the intro: the animator enters its loop state while the count
        // goes on.
        screen.onBackButtonPress();
        rig.Run(0.1);
        Assert.Equal(screen.LoopState, screen.animator!.CurrentStateName());
        Assert.False(screen.countCompleted);

        screen.onBackButtonPress();
        Assert.True(screen.countCompleted);
        Assert.Equal("20,000", screen.amountText!.Text);
        Assert.True(screen.collectButton.Enabled);
        // A completed count does not close the panel by itself here, since auto-spin is off.
        rig.Run(2);
        Assert.Equal(0, closes);

        // Click and back key both ask to close, and the callback must still run only once.
        screen.collectButton.SimulateClick();
        screen.onBackButtonPress();
        rig.Run(2);
        Assert.Equal(1, closes);
        Assert.False(screen.IsAlive);
    }

    [Fact]
    public void A_panel_counts_to_the_win_on_its_own_and_ends_its_intro_after_a_second()
    {
        using var rig = new DurmastRig();
        var screen = Open(rig, 10_000f, false, null);
        // The count lasts 5 seconds, so about 5,000 is due at 2.5 seconds; the wide range allows
        // for frame steps. The 3 seconds below pass the end.
        rig.Run(2.5);
        Assert.InRange(screen.displayedWinProp, 3_000f, 7_000f);
        Assert.True(screen.skippable);

        rig.Run(3);
        Assert.True(screen.countCompleted);
        Assert.Equal("10,000", screen.amountText!.Text);
    }

    // win in bets → whether the auto-spin collect closes it
    [Theory]
    [InlineData(10f, true)]
    [InlineData(15f, false)]
    public void In_auto_spin_with_the_template_flag_it_collects_once_after_6_seconds_with_sharing_off(float bets, bool closed)
    {
        using var rig = new DurmastRig();
        rig.Facebook(loggedIn: true);
        var closes = 0;
        var screen = rig.Open<DurmastSlotsWinScreen>(DurmastMachineTemplates.BIG_WIN_TEMPLATE);
        screen.closeOnAutoSpin = true;
        screen.Construct(BIG_WIN_TYPE.BIG_WIN, bets * 1_000f, DurmastRig.TAG, 1_000, true);
        screen.Show(() => closes++);
        rig.Run(0.1);
        screen.shareToggle!.SetOn(true);
        // At 6.6 seconds the automatic collect has happened. 10 bets finish counting at 5 seconds,
        // so it closes the panel. 15 bets would need 7.5, so it only completes the count, and the
        // 10 seconds below show that no second collect follows. The toggle switched on above is
        // off again in both cases.
        rig.Run(6.5);

        Assert.Equal(closed, closes == 1);
        Assert.True(screen.countCompleted);
        Assert.False(screen.shareToggle.IsOn);
        rig.Run(10);
        Assert.Equal(closed ? 1 : 0, closes);
    }

    // logged in, toggle on → the share reported (accepted) or not at all
    [Theory]
    [InlineData(false, false, null)]
    [InlineData(true, false, "False")]
    [InlineData(true, true, "True")]
    public void The_share_toggle_shows_only_when_logged_in_and_its_choice_is_reported_at_collect(bool loggedIn, bool on, string? accepted)
    {
        using var rig = new DurmastRig();
        rig.Facebook(loggedIn);
        var screen = Open(rig, 2_000f, false, null);
        rig.Run(0.1);
        Assert.Equal(loggedIn, screen.shareToggle!.Object.ActiveSelf);
        Assert.Equal(loggedIn, rig.Analytics.Reported(Reporter.FACEBOOK_SHARE_PROPOSED, "placement=" + DurmastSlotsBigWinScreen.PLACEMENT));
        screen.shareToggle.SetOn(on);
        // 2 bets count for 1 second, so at 1.6 seconds both intro and count are over and a single
        // back press collects.
        rig.Run(1.5);
        screen.onBackButtonPress();
        rig.Run(0.1);

        // The toggle's choice is reported as the text of a bool, "True" or "False". Without a
        // login there is no event at all, which differs from a declined share.
        var interactions = rig.Analytics.Events.Where(e => e.Tag == "FACEBOOK_SHARE_INTERACTION").ToList();
        Assert.Equal(accepted is null ? 0 : 1, interactions.Count);
        if (accepted is not null)
        {
            Assert.Equal((DurmastSlotsBigWinScreen.PLACEMENT, accepted), (interactions[0].Parameters["placement"], interactions[0].Parameters["is_share_accepted"]));
        }
    }

    [Fact]
    public void The_jackpot_counts_3_seconds_and_past_its_1_5_second_intro_closes_at_once_on_the_back_key()
    {
        using var rig = new DurmastRig();
        var closes = 0;
        var screen = (DurmastSlotsJackpotWinScreen)AbstractJackpotWinScreen.Create(DurmastRig.TAG, rig.Machine, 5_000_000_000L, () => closes++, false)!;
        // At 1.2 of 3 seconds an even count stands at 2,000,000,000. The win itself exceeds a
        // 32-bit integer.
        rig.Run(1.2);
        Assert.False(screen.skippable);
        Assert.InRange(screen.displayedWinProp, 1_000_000_000L, 3_000_000_000L);
        rig.Run(0.4);
        Assert.True(screen.skippable);

        // One press closes the jackpot although its count still has 1.4 seconds to go; the other
        // panels use such a press to complete the count.
        screen.onBackButtonPress();
        rig.Run(1);
        Assert.Equal(1, closes);
    }

    [Fact]
    public void The_jackpot_shows_its_whole_64_bit_win_after_3_seconds_and_enables_collect()
    {
        using var rig = new DurmastRig();
        // Floats of this size are 512 apart, so the final 7 survives only if the win is never
        // passed through one.
        var screen = (DurmastSlotsJackpotWinScreen)AbstractJackpotWinScreen.Create(DurmastRig.TAG, rig.Machine, 5_000_000_007L, null, false)!;
        rig.Run(3.2);

        Assert.Equal("5,000,000,007", screen.amountText!.Text);
        Assert.True(screen.collectButton!.Enabled);
    }

    /// <summary>
    /// The bet is fixed at 1,000, which makes the count last win / 2,000 seconds: 5 for 10,000 and
    /// 1 for 2,000.
    /// </summary>
    private static DurmastSlotsWinScreen Open(DurmastRig rig, float win, bool autoSpin, Action? onClose)
    {
        var screen = rig.Open<DurmastSlotsWinScreen>(DurmastMachineTemplates.BIG_WIN_TEMPLATE);
        screen.Construct(BIG_WIN_TYPE.BIG_WIN, win, DurmastRig.TAG, 1_000, autoSpin);
        screen.Show(onClose);
        return screen;
    }
}
