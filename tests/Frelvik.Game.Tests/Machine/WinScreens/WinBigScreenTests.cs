/*
 * Drives the generic big-win screen alone in a BigWinRig and samples the displayed amount at
 * chosen times. A big win has one count; mega and ultra wins count to half, change their look in a
 * transition, then count the rest. A press during a count finishes that count, a press during the
 * transition does nothing, and a press after the last count closes the screen. The rig's Closes
 * tells whether the close was reported once.
 */
using Frelvik.Game.Machines.Screens.BigWins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Particles;

namespace Frelvik.Game.Tests.Machines.WinScreens;

/// <summary>The generic big-win screen: its counts, the change to the mega look, the presses that complete and close it, and the back key it ignores.</summary>
[Collection(GameStatics.Name)]
public sealed class WinBigScreenTests
{
    [Theory]
    [InlineData(BIG_WIN_TYPE.MEGA_WIN)]
    [InlineData(BIG_WIN_TYPE.ULTRA_WIN)]
    public void A_mega_or_ultra_win_counts_to_half_in_4_s_changes_look_then_counts_the_rest_in_5_s(BIG_WIN_TYPE type)
    {
        using var rig = new BigWinRig();
        var screen = rig.Open<WinBigScreen>(WinBigScreen.TEMPLATE, type, 1_000f);

        rig.Run(2.05);
        // Half of 1,000 in 4 seconds is 125 a second, so 2.05 seconds gives about 256. The range
        // allows for frame steps.
        Assert.InRange(screen.displayedWinProp, 240f, 270f);
        rig.Run(2.05);
        Assert.Equal(500f, screen.displayedWinProp);
        Assert.True(screen.isInTransition);
        Assert.Contains(WinBigScreen.WIN_SOUND, rig.Played);
        // The sound has been played but is no longer sounding, because it pauses with the count
        // during the transition.
        Assert.DoesNotContain(WinBigScreen.WIN_SOUND, rig.Sounding);

        // This press falls inside the transition and must be ignored; otherwise the second count
        // would already be finished at the next checks.
        screen.m_CloseButton!.SimulateClick();
        rig.Run(1.7);
        Assert.False(screen.isInTransition);
        Assert.Equal(WinBigScreen.MegaAmountColor, screen.m_WinAmountLayer!.Color);
        Assert.Contains(WinBigScreen.WIN_SOUND, rig.Sounding);
        rig.Run(2.5);
        // The second half runs at 100 a second from 500, so 2.5 seconds later the amount is near
        // 750. Another 2.6 seconds takes it past the 5-second end.
        Assert.InRange(screen.displayedWinProp, 720f, 780f);
        rig.Run(2.6);

        Assert.True(screen.isAnimationComplete);
        Assert.Equal("1,000", screen.m_WinAmountLayer.Text);
        Assert.DoesNotContain(WinBigScreen.WIN_SOUND, rig.Sounding);
        Assert.Equal(0, rig.Closes);
        screen.m_CloseButton.SimulateClick();
        rig.Run(1);
        Assert.Equal(1, rig.Closes);
        Assert.False(rig.IsOpen);
    }

    [Theory]
    [InlineData(BIG_WIN_TYPE.BIG_WIN, 2)]
    [InlineData(BIG_WIN_TYPE.MEGA_WIN, 3)]
    public void Presses_complete_each_running_count_before_the_last_one_closes(BIG_WIN_TYPE type, int presses)
    {
        using var rig = new BigWinRig();
        var screen = rig.Open<WinBigScreen>(WinBigScreen.TEMPLATE, type, 80_000f);
        rig.Run(0.5);

        // All presses but the last finish a count: one for a big win, two for a mega win.
        for (var i = 1; i < presses; i++)
        {
            screen.m_CloseButton!.SimulateClick();
            rig.Run(0.1);
            // Presses are repeated through the whole transition to show that none of them closes
            // the screen or skips the count that follows.
            while (screen.isInTransition)
            {
                screen.m_CloseButton.SimulateClick();
                rig.Run(0.1);
            }

            Assert.Equal(0, rig.Closes);
        }

        Assert.True(screen.isAnimationComplete);
        Assert.Equal("80,000", screen.m_WinAmountLayer!.Text);
        Assert.DoesNotContain(WinBigScreen.WIN_SOUND, rig.Sounding);
        screen.m_CloseButton!.SimulateClick();
        screen.m_CloseButton.SimulateClick();
        rig.Run(1);
        // Closing again after the screen has gone must not add a second report.
        screen.onClose();

        Assert.Equal(1, rig.Closes);
        Assert.False(rig.IsOpen);
    }

    [Fact]
    public void The_back_key_is_not_taken_and_leaves_the_screen_counting()
    {
        using var rig = new BigWinRig();
        var screen = rig.Open<WinBigScreen>(WinBigScreen.TEMPLATE, BIG_WIN_TYPE.BIG_WIN, 1_000f);
        rig.Run(1);

        // False means the screen did not take the key, so the rig sees it as unhandled.
        Assert.False(rig.BackKey());
        rig.Run(0.5);
        Assert.False(screen.isAnimationComplete);
        Assert.True(rig.IsOpen);
    }

    /// <summary>
    /// A float keeps about seven significant digits, so 123,456,789 appears as 123,456,800, while
    /// 1,234.9 is rounded to 1,235.
    /// </summary>
    [Theory]
    [InlineData(123_456_789f, "123,456,800")]
    [InlineData(1_234.9f, "1,235")]
    public void The_amount_travels_as_a_single_float(float amount, string shown)
    {
        using var rig = new BigWinRig();
        var screen = rig.Open<WinBigScreen>(WinBigScreen.TEMPLATE, BIG_WIN_TYPE.BIG_WIN, amount);
        rig.Run(4.2);

        Assert.Equal(shown, screen.m_WinAmountLayer!.Text);
    }

    [Fact]
    public void A_press_that_completes_a_big_win_lets_the_coin_rain_fall_out_off_the_screen_and_drops_the_ruby_rain()
    {
        using var rig = new BigWinRig();
        var screen = rig.Open<WinBigScreen>(WinBigScreen.TEMPLATE, BIG_WIN_TYPE.BIG_WIN, 1_000f);
        // Kept in a local before the press, because the coins leave the screen's tree and could
        // not be reached through it afterwards.
        var coins = screen.fallingCoinsEffect!;
        rig.Run(0.5);
        screen.onClose();
        rig.Run(0.1);

        Assert.Null(coins.Parent);
        // Emission has stopped, but the object lives on at the root so coins already in the air
        // can finish falling.
        Assert.False(coins.Get<ParticleSystem>()!.IsPlaying);
        Assert.Null(screen.rubyRain);
    }
}
