/*
 * Drives the big, mega and ultra win screens through their timelines by running frames and reading
 * the state between steps. The theories take template, win type and times from the data tables, so
 * one body checks all three screens, and Amount finds the label each one counts on. Most checks
 * bracket a moment: one assert shortly before it and one shortly after. The rig counts the close
 * callbacks, which is how a double close would show.
 */
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Screens.BigWins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Machines.WinScreens;

/// <summary>The product's big, mega and ultra screens: when the count starts, skipping, the back key, closing once and the auto-close in auto-spin.</summary>
[Collection(GameStatics.Name)]
public sealed class FVWinScreensTests
{
    // template, type, when the count starts, the sound (ultra: the title lands 0.6 s after 2.25 s)
    public static TheoryData<string, BIG_WIN_TYPE, double, string> Counts => new()
    {
        { FVWinBigScreen.TEMPLATE, BIG_WIN_TYPE.BIG_WIN, 0.9, "bigwin_sound" },
        { FVWinMegaScreen.TEMPLATE, BIG_WIN_TYPE.MEGA_WIN, 1.3, "megawin_sound" },
        { FVWinUltraScreen.TEMPLATE, BIG_WIN_TYPE.ULTRA_WIN, 2.85, "ultrawin_sound" },
    };

    // template, type, when the intro ends plus the template's auto-close delay
    public static TheoryData<string, BIG_WIN_TYPE, double> AutoCloses => new()
    {
        { FVWinBigScreen.TEMPLATE, BIG_WIN_TYPE.BIG_WIN, 0.95 + BigWinTemplates.BIG_AUTO_CLOSE_SECONDS },
        { FVWinMegaScreen.TEMPLATE, BIG_WIN_TYPE.MEGA_WIN, 1.45 + BigWinTemplates.MEGA_AUTO_CLOSE_SECONDS },
        { FVWinUltraScreen.TEMPLATE, BIG_WIN_TYPE.ULTRA_WIN, 3.95 + BigWinTemplates.ULTRA_AUTO_CLOSE_SECONDS },
    };

    /// <summary>
    /// All three are tapped 0.4 s in, which is before the earliest count start of 0.9 s, so the tap
    /// always lands in the intro.
    /// </summary>
    public static TheoryData<string, BIG_WIN_TYPE> Templates => new()
    {
        { FVWinBigScreen.TEMPLATE, BIG_WIN_TYPE.BIG_WIN },
        { FVWinMegaScreen.TEMPLATE, BIG_WIN_TYPE.MEGA_WIN },
        { FVWinUltraScreen.TEMPLATE, BIG_WIN_TYPE.ULTRA_WIN },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void The_count_starts_on_time_and_runs_4_s_to_the_whole_amount_cut_to_a_whole_number(string template, BIG_WIN_TYPE type, double countAt, string sound)
    {
        using var rig = new BigWinRig();
        var screen = rig.Open<FVWinScreen>(template, type, 50_000.75f);

        // The checks fall 0.1 s before the count starts, then 0.15, 3.8 and 4.1 s after it. For
        // the big screen, starting at 0.9 s, that is 0.8, 1.05, 4.7 and 5.0 s. The bounds are
        // loose enough for frame steps but still hold the count to about 4 s.
        rig.Run(countAt - 0.1);
        Assert.Equal("0", Amount(screen).Text);
        rig.Run(0.25);
        Assert.NotEqual("0", Amount(screen).Text);
        rig.Run(3.65);
        Assert.NotEqual("50,000", Amount(screen).Text);
        rig.Run(0.3);

        // The win was 50,000.75, so rounding would show 50,001; the label must drop the fraction.
        Assert.Equal("50,000", Amount(screen).Text);
        Assert.False(screen.backgroundButton!.Object.ActiveSelf);
        Assert.Contains(sound, rig.Played);
        // Opened without auto-spin, the screen must still be waiting half a minute after the
        // count.
        rig.Run(30);
        Assert.Equal(0, rig.Closes);
    }

    [Theory]
    [MemberData(nameof(AutoCloses))]
    public void In_auto_spin_the_screen_starts_closing_its_delay_after_the_intro(string template, BIG_WIN_TYPE type, double closesAt)
    {
        using var rig = new BigWinRig();
        var screen = rig.Open<FVWinScreen>(template, type, 50_000f, autoSpin: true);

        // Brackets the start of closing by 0.15 s on either side. The callback comes later than
        // isClosing, once the closing has run, hence the zero here and the one a second on.
        rig.Run(closesAt - 0.15);
        Assert.False(screen.screen!.isClosing);
        rig.Run(0.3);
        Assert.True(screen.screen.isClosing);
        Assert.Equal(0, rig.Closes);
        rig.Run(1);

        Assert.Equal(1, rig.Closes);
        Assert.False(rig.IsOpen);
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void A_background_tap_skips_to_the_end_and_the_next_back_key_closes_once(string template, BIG_WIN_TYPE type)
    {
        using var rig = new BigWinRig();
        var screen = rig.Open<FVWinScreen>(template, type, 123_456f);
        rig.Run(0.4);

        screen.backgroundButton!.SimulateClick();
        rig.Run(0.1);
        Assert.Equal("123,456", Amount(screen).Text);
        Assert.False(screen.backgroundButton.Object.ActiveSelf);
        Assert.Equal(0, rig.Closes);

        // Three close requests arrive with no frame between them: two back keys and the close
        // button. Only the first may count, or the callback would be raised again.
        Assert.True(rig.BackKey());
        rig.BackKey();
        screen.closeButton!.SimulateClick();
        rig.Run(1);

        Assert.Equal(1, rig.Closes);
        Assert.False(rig.IsOpen);
    }

    [Fact]
    public void The_first_back_key_in_the_intro_skips_and_the_close_button_closes_at_once()
    {
        using var rig = new BigWinRig();
        var screen = rig.Open<FVWinMegaScreen>(FVWinMegaScreen.TEMPLATE, BIG_WIN_TYPE.MEGA_WIN, 9_000f);
        rig.Run(0.2);

        rig.BackKey();
        rig.Run(0.1);
        Assert.Equal("9,000", screen.m_textMegaWinAmount!.Text);
        Assert.True(rig.IsOpen);

        // The mega screen has only been skipped and is still open when this second screen opens,
        // so the single close counted at the end is the second one's.
        var other = rig.Open<FVWinBigScreen>(FVWinBigScreen.TEMPLATE, BIG_WIN_TYPE.BIG_WIN, 9_000f);
        rig.Run(0.2);
        other.closeButton!.SimulateClick();
        Assert.True(other.screen!.isClosing);
        // The close button does not skip first: the amount is still at its starting 0 while the
        // screen is already closing.
        Assert.Equal("0", other.m_textBigWinAmount!.Text);
        rig.Run(1);
        Assert.Equal(1, rig.Closes);
    }

    [Fact]
    public void The_ultra_letters_start_from_the_fade_time_a_fifth_of_a_second_apart_and_the_title_grows_from_2_25_s()
    {
        using var rig = new BigWinRig();
        var screen = rig.Open<FVWinUltraScreen>(FVWinUltraScreen.TEMPLATE, BIG_WIN_TYPE.ULTRA_WIN, 1_000_000f);
        var letters = screen.titleFrelvikLetters;
        var first = screen.LettersDelay;

        Assert.Equal(7, letters.Count);
        Assert.Equal(0.55f, first, 3);
        Assert.Equal(1.45f, screen.GetFrelvikLettersAnimationDuration(), 3);
        Assert.Equal(2.25f, screen.MainStartTime, 3);

        // Letter i starts at 0.55 + 0.2 × i seconds, so the second starts at 0.75 and the seventh
        // at 1.75. The steps stop at 0.5, 0.65, 1.65 and 1.85 s, just before and after the first
        // and the last letter begin to leave START_SCALE.
        rig.Run(first - 0.05);
        Assert.All(letters, l => Assert.Equal(FVWinUltraScreen.START_SCALE, l.LocalScale.X));
        rig.Run(0.15);
        Assert.True(letters[0].LocalScale.X < FVWinUltraScreen.START_SCALE);
        Assert.Equal(FVWinUltraScreen.START_SCALE, letters[1].LocalScale.X);
        rig.Run(1.0);
        Assert.Equal(FVWinUltraScreen.START_SCALE, letters[6].LocalScale.X);
        rig.Run(0.2);
        Assert.True(letters[6].LocalScale.X < FVWinUltraScreen.START_SCALE);

        // Now at 2.2 s, just short of the title's 2.25 s start; the next step reaches 2.35 s, and
        // the last one 2.75 s, when the seventh letter has settled at scale 1 in its end position.
        rig.Run(0.35);
        Assert.Equal(FVWinUltraScreen.START_SCALE, screen.titleWin!.LocalScale.X);
        rig.Run(0.15);
        Assert.True(screen.titleWin.LocalScale.X < FVWinUltraScreen.START_SCALE);
        rig.Run(0.4);
        Assert.Equal(1f, letters[6].LocalScale.X);
        Assert.Equal(FVWinUltraScreen.LetterEnds[6].X, letters[6].LocalPosition.X, 2);
    }

    /// <summary>
    /// The amount label is a separate field on each screen type, so tests written against the base
    /// type go through this switch. A further screen type throws until it gets an arm here.
    /// </summary>
    private static TextLabel Amount(FVWinScreen screen) => screen switch
    {
        FVWinBigScreen big => big.m_textBigWinAmount!,
        FVWinMegaScreen mega => mega.m_textMegaWinAmount!,
        FVWinUltraScreen ultra => ultra.m_textUltraWinAmount!,
        _ => throw new ArgumentOutOfRangeException(nameof(screen)),
    };
}
