/*
 * Exercises the alternative win screens, where the close button has two jobs: while something is
 * animating a press completes it, and once all is complete a press closes the screen. The tests
 * open a screen through the rig, run frames to a chosen moment, press, and then read the screen's
 * flags, its scales and the rig's close count. Sounds are checked in two ways, as still sounding
 * or as having been played at some time.
 */
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Screens.BigWins.Alternative;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Tests.Machines.WinScreens;

/// <summary>
/// The alternative big, mega and ultra screens: presses finish what runs before one closes, the
/// first press silences the win sound, none closes by itself or by the back key, and the ultra
/// screen's fireworks, coin pile and exit.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FrelvikWinScreensTests
{
    // template, type, when the count ends unpressed (with one frame of slack), the looping win sound
    public static TheoryData<string, BIG_WIN_TYPE, double, string?> Counts => new()
    {
        { FrelvikBigWinScreen.TEMPLATE, BIG_WIN_TYPE.BIG_WIN, 0.2 + 2, "bigwin_sound" },
        { FrelvikMegaWinScreen.TEMPLATE, BIG_WIN_TYPE.MEGA_WIN, 0.05 + 2 + 6, "bigwin_sound" },
        { FrelvikUltraWinScreen.TEMPLATE, BIG_WIN_TYPE.ULTRA_WIN, 0.2 + 2 + 8, null },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void The_count_ends_on_time_and_the_screen_waits_for_a_press_without_a_back_key(string template, BIG_WIN_TYPE type, double countEnds, string? loop)
    {
        using var rig = new BigWinRig();
        var screen = rig.Open<FrelvikWinScreen>(template, type, 50_000.75f);
        rig.Run(0.1);
        Assert.Equal("0", screen.amountTextMeshPro!.Text);
        if (loop is not null)
        {
            Assert.Contains(loop, rig.Sounding);
        }

        // With the 0.1 s already run, the two checks fall 0.15 s before and 0.1 s after the
        // expected end: 2.05 and 2.3 s for the big screen's 2.2.
        rig.Run(countEnds - 0.25);
        Assert.False(screen.isAnimationComplete);
        rig.Run(0.25);
        Assert.True(screen.isAnimationComplete);
        Assert.Equal("50,000", screen.amountTextMeshPro.Text);

        // The back key is reported as not handled, and after 30 more seconds the screen is still
        // open, so only a press can end it.
        Assert.False(rig.BackKey());
        rig.Run(30);
        Assert.Equal((0, true), (rig.Closes, rig.IsOpen));
    }

    [Fact]
    public void A_press_a_second_in_finishes_the_moves_and_the_count_and_silences_the_sound_and_the_next_closes_once()
    {
        using var rig = new BigWinRig();
        var screen = rig.Open<FrelvikBigWinScreen>(FrelvikBigWinScreen.TEMPLATE, BIG_WIN_TYPE.BIG_WIN, 12_345f);
        // Read before any frame runs, since the title moves from here; taken later, the expected
        // end height would be too high.
        var risen = screen.m_Title!.LocalPosition.Y + FrelvikBigWinScreen.RISE;
        rig.Run(1);
        Assert.Contains("bigwin_sound", rig.Sounding);

        screen.m_CloseButton!.SimulateClick();
        rig.Run(0.05);

        Assert.Equal("12,345", screen.amountTextMeshPro!.Text);
        Assert.Equal(risen, screen.m_Title.LocalPosition.Y, 2);
        Assert.Equal(1f, screen.m_Amount!.LocalScale.X, 3);
        Assert.DoesNotContain("bigwin_sound", rig.Sounding);
        Assert.False(screen.isFinished);
        // The first press must only finish the animation; five idle seconds prove it did not also
        // start a close.
        rig.Run(5);
        Assert.Equal(0, rig.Closes);

        screen.m_CloseButton.SimulateClick();
        // The second of these presses falls in the closing and must not raise another close.
        screen.m_CloseButton.SimulateClick();
        rig.Run(2);
        Assert.Equal((1, false), (rig.Closes, rig.IsOpen));
    }

    [Fact]
    public void A_mega_press_in_the_title_grow_finishes_the_title_the_amount_and_the_count()
    {
        using var rig = new BigWinRig();
        var screen = rig.Open<FrelvikMegaWinScreen>(FrelvikMegaWinScreen.TEMPLATE, BIG_WIN_TYPE.MEGA_WIN, 777f);
        rig.Run(0.5);
        Assert.True(screen.m_Title!.LocalScale.X is > 0f and < 1f);
        Assert.Equal(0f, screen.m_Amount!.LocalScale.X);

        // Nothing runs between the press and the asserts, so title, amount and count must be
        // complete within the click itself. The amount had not begun to grow, so the press also
        // has to finish steps that are still to come.
        screen.m_CloseButton!.SimulateClick();

        Assert.Equal((1f, 1f), (screen.m_Title.LocalScale.X, screen.m_Amount.LocalScale.X));
        Assert.True(screen.isAnimationComplete);
        Assert.Equal("777", screen.amountTextMeshPro!.Text);
        screen.m_CloseButton.SimulateClick();
        rig.Run(2);
        Assert.Equal(1, rig.Closes);
        Assert.False(screen.fireEffect!.IsAlive);
    }

    [Fact]
    public void The_ultra_fireworks_burst_every_one_and_a_half_seconds_until_closing_and_the_pile_rises_five_times()
    {
        using var rig = new BigWinRig();
        var screen = rig.Open<FrelvikUltraWinScreen>(FrelvikUltraWinScreen.TEMPLATE, BIG_WIN_TYPE.ULTRA_WIN, 1_000_000f);
        var pileStart = screen.coinPile!.LocalPosition.Y;
        var holder = screen.firework!.Parent!;

        // Bursts are due at 1.5, 3, 4.5 and 6 s. The stops at 1.45, 1.55 and 6.05 s therefore see
        // 0, 1 and 4 launches.
        rig.Run(1.45);
        Assert.Equal(0, screen.fireworksLaunched);
        rig.Run(0.1);
        Assert.Equal(1, screen.fireworksLaunched);
        rig.Run(4.5);
        Assert.Equal(4, screen.fireworksLaunched);

        // Each copy goes 4 s after its burst: just after 6 s the first (1.5 s) has gone, the three after it are up.
        Assert.Equal(3, holder.Children.Count(c => c != screen.firework && c.IsAlive));
        // At about 16 s the count (10.2 s) and all the pile's rises are over, so the height gained
        // is the number of rises times one rise.
        rig.Run(10);
        Assert.Equal(FrelvikUltraWinScreen.PILE_RISES * FrelvikUltraWinScreen.PILE_RISE, screen.coinPile.LocalPosition.Y - pileStart, 2);
        Assert.True(screen.isAnimationComplete);

        screen.m_CloseButton!.SimulateClick();
        // Taken right after the press that starts the exit, so any burst during the exit would
        // make the later comparison fail.
        var launched = screen.fireworksLaunched;
        rig.Run(3);
        // A press 3 s into the exit must not shorten it: the screen is still open 10.5 s after the
        // first press and gone by 12.5 s.
        screen.m_CloseButton.SimulateClick();
        rig.Run(7.5);
        Assert.Equal((0, true), (rig.Closes, rig.IsOpen));
        rig.Run(2);

        Assert.Equal(launched, screen.fireworksLaunched);
        Assert.Equal(1, rig.Closes);
        Assert.False(screen.coinFountatinLeftEffect!.IsAlive);
        Assert.Contains(BigWinTemplates.ULTRA_DING, rig.Played);
        Assert.Contains(BigWinTemplates.ULTRA_ENTRANCE, rig.Played);
        Assert.Contains("ultrawin_sound", rig.Played);
    }
}
