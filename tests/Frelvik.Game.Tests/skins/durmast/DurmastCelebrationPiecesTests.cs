/*
 * Plays the wheel's win screen and the x-of-a-kind banner from opening to removal and counts their
 * closing callbacks. Each test opens its piece from a template in its own DurmastRig, subscribes
 * before time moves, and then steps the rig between presses. The final count of 1 matters most,
 * because a press and a timer can both try to end the same piece.
 */
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Skins.Durmast.Machines;
using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.Tests.Skins.Durmast;

/// <summary>The wheel's win screen and the x-of-a-kind banner: collect shows the whole amount then closes; the banner slides away once, by its timer or a share.</summary>
[Collection(GameStatics.Name)]
public sealed class DurmastCelebrationPiecesTests
{
    [Fact]
    public void Collect_while_the_wheel_win_counts_shows_the_whole_64_bit_amount_and_the_next_press_closes()
    {
        using var rig = new DurmastRig();
        var screen = rig.Open<DurmastSlotsProgressiveBonusWinScreen>(DurmastMachineTemplates.PROGRESSIVE_BONUS_TEMPLATE);
        var closes = 0;
        screen.Object.Get<Screen>()!.onClose += _ => closes++;
        rig.Run(0.1);
        var before = screen.RunAnimationBeforeWinCount(100, 2f);
        // An iterator's body runs only when it is stepped, so MoveNext is called once; false means
        // there is nothing to wait for before the count.
        Assert.False(before.MoveNext());
        // The amount is above the 32-bit limit of 2,147,483,647, and a float near it moves in
        // steps of 512, so the final 1 survives only in 64-bit integers.
        screen.runWinCount(7_000_000_001L);
        rig.Run(0.5);
        Assert.InRange(screen.winAmount, 1L, 6_999_999_999L);

        screen.onBackButtonPress();
        Assert.Equal("7,000,000,001", screen.amountText!.Text);
        rig.Run(0.5);
        Assert.Equal(0, closes);

        screen.collectButton!.SimulateClick();
        rig.Run(2);
        Assert.Equal(1, closes);
        Assert.False(screen.IsAlive);
    }

    [Fact]
    public void The_banner_proposes_a_share_stays_6_seconds_slides_500_to_the_right_and_completes_once()
    {
        using var rig = new DurmastRig();
        var banner = rig.Open<DurmastSlotsXOfAKind>(DurmastMachineTemplates.FIVE_OF_A_KIND_TEMPLATE);
        var completes = 0;
        banner.onComplete += () => completes++;
        rig.Run(0.1);
        var start = banner.banner!.Position;
        Assert.True(rig.Analytics.Reported(Reporter.FACEBOOK_SHARE_PROPOSED, "placement=five_of_a_kind"));

        // With the first 0.1 s this makes 5.8 s, just short of the 6 s stay. The next step reaches
        // 6.4 s, by which time the slide has finished.
        rig.Run(5.7);
        Assert.False(banner.animatedOut);
        rig.Run(0.6);
        Assert.True(banner.animatedOut);
        Assert.Equal(start.X + 500f, banner.banner.Position.X, 1);
        rig.Run(0.2);
        Assert.Equal(1, completes);
        Assert.False(banner.IsAlive);
    }

    // a share granted → slides out at once; refused → stays until its timer
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_successful_share_slides_the_banner_out_at_once_and_the_timer_does_not_slide_it_twice(bool granted)
    {
        using var rig = new DurmastRig();
        rig.Facebook(loggedIn: true, shareGranted: granted);
        var banner = rig.Open<DurmastSlotsXOfAKind>(DurmastMachineTemplates.SIX_OF_A_KIND_TEMPLATE);
        var completes = 0;
        banner.onComplete += () => completes++;
        rig.Run(0.1);
        banner.shareButton!.SimulateClick();
        // At 1.1 s only a granted share can have completed the banner. Six more seconds pass the
        // timer, so the refused case completes then and the granted one must stay at 1.
        rig.Run(1);

        Assert.Equal(granted, completes == 1);
        rig.Run(6);
        Assert.Equal(1, completes);
    }
}
