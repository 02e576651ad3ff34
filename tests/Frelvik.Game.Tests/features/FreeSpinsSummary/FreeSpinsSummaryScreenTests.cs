/*
 * Tests the summary screen that has no closing animation of its own, using a template the rig
 * builds by hand. Each test starts the rig without the built-in template, registers the plain
 * screen under the same name and then shows a win, in that order, because the displayer opens
 * whatever is registered. The rows vary the animator, the intro's length and the auto-close flag,
 * and the outcome is read from the recorded ends and from whether the screen is alive.
 */
namespace Frelvik.Game.Tests.Features.FreeSpinsSummary;

/// <summary>The plain summary screen: when a close request closes and when it plays the end first, and the automatic close in auto-spin.</summary>
[Collection(GameStatics.Name)]
public sealed class FreeSpinsSummaryScreenTests
{
    /// <summary>An animator still in its intro during the first second plays the end on the first request; otherwise the first request closes.</summary>
    [Theory]
    [InlineData("no animator, at 0.5 s", false, 2f, 0.5, true)]
    [InlineData("in the intro, at 0.5 s", true, 2f, 0.5, false)]
    [InlineData("in the intro, at 1.2 s", true, 2f, 1.2, true)]
    [InlineData("already looping, at 0.5 s", true, 0.2f, 0.5, true)]
    public void A_close_request_closes_at_once_unless_an_intro_is_still_playing_in_the_first_second(string when, bool animated, float introSeconds, double at, bool closesAtOnce)
    {
        using var rig = new SummaryRig(withTemplate: false);
        rig.RegisterPlainScreen(animated, introSeconds);
        rig.Show(1_500, 10);
        var screen = rig.Plain!;
        Assert.Equal(("1,500", "10"), (screen.winAmountText!.Text, screen.freeSpinsNumText!.Text));

        // With a 2 s intro, 0.5 s is inside both the intro and the first second, while 1.2 s is
        // past the second; a 0.2 s intro is already looping at 0.5 s.
        rig.Run(at);
        screen.onBackButtonPress();
        rig.Run(0.1);

        Assert.True(closesAtOnce == (rig.Ended.Count == 1), when + ": ended " + rig.Ended.Count);
        if (!closesAtOnce)
        {
            // The first request was spent on starting the end animation, so a second one is needed
            // to close.
            Assert.True(screen.animator!.IsInState("End"), when + ": the end animation did not start");
            Assert.True(screen.skippable);
            screen.RequestClose();
            rig.Run(0.1);
        }

        Assert.Equal([0L], rig.Ended);
        Assert.False(screen.IsAlive);
    }

    /// <summary>
    /// Both flags are needed: auto-spin without the screen's consent, or consent without auto-spin,
    /// leaves it open.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void In_auto_spin_a_screen_that_asks_for_it_closes_by_itself_8_s_after_it_was_constructed(bool autoSpin, bool autoClose, bool closes)
    {
        using var rig = new SummaryRig(withTemplate: false);
        rig.RegisterPlainScreen(animated: true, introSeconds: 2f, autoClose);
        rig.Displayer.OnAutoSpinStatusChanged(autoSpin);
        rig.Show(1_500, 10);

        // With the frame run by Show this stands at 7.92 s, and the next step reaches 8.12 s, so
        // the two checks bracket the 8 s limit.
        rig.Run(7.9);
        Assert.Empty(rig.Ended);
        rig.Run(0.2);

        Assert.Equal(closes ? [0L] : [], rig.Ended);
        // The long wait shows that the timer does not fire twice, and that a screen which should
        // stay open does.
        rig.Run(20);
        Assert.Equal(closes ? [0L] : [], rig.Ended);
    }

    /// <summary>
    /// Destroying the object bypasses the close request, yet the win must end or the spin would be
    /// left waiting.
    /// </summary>
    [Fact]
    public void A_screen_taken_down_unclosed_still_ends_the_win_once()
    {
        using var rig = new SummaryRig(withTemplate: false);
        rig.RegisterPlainScreen(animated: false);
        rig.Show(1_500, 10);

        rig.Plain!.Object.Destroy();
        rig.Run(0.1);

        Assert.Equal([0L], rig.Ended);
    }
}
