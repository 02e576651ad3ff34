/*
 * Checks two jackpot screens that come out of the same Create call; the Rig helper decides which
 * one by the template it registers for the test tag. The plain screen shows its amount at once and
 * runs on fixed times, while the product screen plays an intro, counts up and can be skipped. Each
 * test passes a callback that increments a counter, so the machine being told twice, or too early,
 * shows as a wrong number. Back keys go through the shared static ScreenManager.
 */
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Screens.Jackpots;
using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.Tests.Machines.WinScreens;

/// <summary>The plain and the product's jackpot screens: when they answer, count and close, and that the machine hears of the close once.</summary>
[Collection(GameStatics.Name)]
public sealed class JackpotWinScreenTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_plain_screen_shows_the_amount_at_once_answers_from_five_seconds_and_closes_by_itself_at_ten(bool isAutoSpin)
    {
        using var rig = Rig(plain: true);
        var closed = 0;
        var screen = (JackpotWinScreen)AbstractJackpotWinScreen.Create(CelebrationRig.TAG, rig.Machine, 1_234_567, () => closed++, isAutoSpin)!;
        rig.Host.RunFrames(1);

        Assert.Equal("1,234,567", screen.m_WinAmountLayer!.Text);
        Assert.Contains(AbstractJackpotWinScreen.WIN_SOUND, rig.Played);
        // The button and the back key are tried at about 4.92 s, and the screen is still not
        // closing at 5.22 s, so early presses are dropped and not kept until five seconds have
        // passed.
        rig.Run(4.9);
        rig.Click("CloseButton");
        ScreenManager.sharedManager.CloseTopScreenByBackButton();
        rig.Run(0.3);
        Assert.False(screen.isClosing);

        // Reaches about 10.02 s, where the screen is still open, and the next step 10.22 s, where
        // it is closing. Both auto-spin values expect the same times.
        rig.Run(4.8);
        Assert.False(screen.isClosing);
        rig.Run(0.2);
        Assert.True(screen.isClosing);
        Assert.Equal(0, closed);
        rig.Run(1);
        Assert.Equal(1, closed);
        Assert.Empty(rig.Screens);
    }

    [Fact]
    public void The_plain_screen_closes_on_a_press_after_five_seconds_and_raises_its_close_once_after_the_close_animation()
    {
        using var rig = Rig(plain: true);
        var closed = 0;
        AbstractJackpotWinScreen.Create(CelebrationRig.TAG, rig.Machine, 5_000, () => closed++, false);
        rig.Run(5.1);

        rig.Click("CloseButton");
        Assert.Equal(0, closed);
        rig.Run(1);
        Assert.Equal(1, closed);
        // Carries on past the ten-second mark, where the automatic close would fall, to show that
        // it does not raise the callback again after a manual close.
        rig.Run(10);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void The_product_screen_grows_its_title_after_the_fade_counts_from_the_score_frame_and_waits_outside_auto_spin()
    {
        using var rig = Rig(plain: false);
        var closed = 0;
        var screen = (FVJackpotWinScreen)AbstractJackpotWinScreen.Create(CelebrationRig.TAG, rig.Machine, 2_500_000, () => closed++, false)!;
        rig.Host.RunFrames(1);
        // The title waits for the fade plus a tenth, so the later times are counted from s and
        // follow the template's fade length.
        var s = screen.m_screen!.fadeDuration * 1.1;
        Assert.Equal(0f, screen.m_titleJackpotWin!.LocalScale.X);

        rig.Run(s - 0.05);
        Assert.Equal(0f, screen.m_titleJackpotWin.LocalScale.X);
        rig.Run(0.7);
        Assert.Equal(1f, screen.m_titleJackpotWin.LocalScale.X, 3);
        Assert.Null(screen.m_jackpotWinAmountPropertyTween);
        Assert.Equal("0", screen.m_textJackpotWinAmount!.Text);

        // Comes to 0.65 s and brings the clock to s + 1.3, by which time the count's tween must
        // exist; at s + 0.65 there was none and the label still read 0.
        rig.Run(s + 1.3 - (s + 0.65));
        Assert.NotNull(screen.m_jackpotWinAmountPropertyTween);
        rig.Run(2);
        // The label has thousands separators, so the parse has to allow them. Two seconds on, the
        // amount must be between 40 and 60 percent of the 2,500,000.
        var midway = long.Parse(screen.m_textJackpotWinAmount.Text, System.Globalization.NumberStyles.Number, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(midway, 1_000_000, 1_500_000);

        rig.Run(2.2);
        Assert.Equal("2,500,000", screen.m_textJackpotWinAmount.Text);
        Assert.False(screen.m_backgroundButton!.Object.ActiveSelf);
        rig.Run(20);
        Assert.Equal((0, false), (closed, screen.m_screen.isClosing));

        rig.Click("CloseButton");
        rig.Run(1);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void The_first_back_key_during_the_intro_shows_the_whole_amount_and_the_next_closes()
    {
        using var rig = Rig(plain: false);
        var closed = 0;
        var screen = (FVJackpotWinScreen)AbstractJackpotWinScreen.Create(CelebrationRig.TAG, rig.Machine, 987_654, () => closed++, false)!;
        rig.Run(0.3);

        // The asserts follow with no frame between, so the skip has to set the amount, the frame's
        // scale and the hidden background button within the call.
        ScreenManager.sharedManager.CloseTopScreenByBackButton();
        Assert.Equal("987,654", screen.m_textJackpotWinAmount!.Text);
        Assert.Equal(1f, screen.m_jackpotWinScoreFrame!.LocalScale.X, 3);
        Assert.False(screen.m_backgroundButton!.Object.ActiveSelf);
        rig.Run(1);
        Assert.Equal(0, closed);

        ScreenManager.sharedManager.CloseTopScreenByBackButton();
        // A repeated back key during the closing must not raise the callback a second time.
        ScreenManager.sharedManager.CloseTopScreenByBackButton();
        rig.Run(1);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void In_auto_spin_the_product_screen_closes_its_delay_after_the_intro_ends()
    {
        using var rig = Rig(plain: false);
        var closed = 0;
        var screen = (FVJackpotWinScreen)AbstractJackpotWinScreen.Create(CelebrationRig.TAG, rig.Machine, 10_000, () => closed++, true)!;
        rig.Host.RunFrames(1);
        var introEnd = screen.CountStartSeconds;

        // The delay runs from the moment the count starts, not from its end; the two checks lie
        // about 0.1 s on either side of that sum.
        rig.Run(introEnd + screen.m_autoSpinCloseDelay - 0.1);
        Assert.False(screen.m_screen!.isClosing);
        rig.Run(0.2);
        Assert.True(screen.m_screen.isClosing);
        rig.Run(1);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void A_missing_template_is_logged_and_the_machine_hears_of_the_close_at_once()
    {
        using var rig = new CelebrationRig(withTemplates: false);
        var closed = 0;

        // No frame is run: Create itself returns null and raises the callback, so a machine
        // waiting for the screen to close is not left hanging.
        Assert.Null(AbstractJackpotWinScreen.Create(CelebrationRig.TAG, rig.Machine, 10_000, () => closed++, false));
        Assert.Equal(1, closed);
        Assert.Contains(rig.Errors, e => e.Contains(AbstractJackpotWinScreen.TEMPLATE, StringComparison.Ordinal));
    }

    /// <summary>
    /// Chooses the screen type that Create returns. The plain builder is registered under the
    /// shared template name for the test tag, after the rig has registered the built-in templates,
    /// and the casts to JackpotWinScreen rely on it; without it the casts to FVJackpotWinScreen
    /// hold.
    /// </summary>
    private static CelebrationRig Rig(bool plain)
    {
        var rig = new CelebrationRig();
        if (plain)
        {
            rig.Engine.Templates.Register(AbstractJackpotWinScreen.TEMPLATE, CelebrationTemplates.BuildGenericJackpot, CelebrationRig.TAG);
        }

        return rig;
    }
}
