/*
 * Checks how a machine receives, shows and pays three kinds of gift: special gifts from the app
 * root, deep-link gifts, and push gifts that only raise a toast. Each test builds its own
 * GiftsRig, raises a gift, runs a few frames for the machine to react, then claims it and compares
 * balances with the starting amount. The player's balance and the one the HUD shows are checked
 * separately, because the credit lands at the press while the display catches up over later
 * frames. Other cases cover gifts that arrive mid-spin, before the machine starts, after it is
 * disabled, or without the screen or effects they need.
 */
using Frelvik.Game.Machines;
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.Rewards;
using Frelvik.Game.Rewards.Gifts;

namespace Frelvik.Game.Tests.MachineHub.Gifts;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, which matters because
/// the rig writes to static slots and managers.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MachineGiftsTests
{
    private const long Start = GiftsRig.Start;

    /// <summary>
    /// The rows cover coins alone, premium alone, all three rewards together, and levels with no
    /// currency, so a gift with zero amounts must still show its screen and raise the level.
    /// </summary>
    [Theory]
    [InlineData(500L, 0L, 0)]
    [InlineData(0L, 200L, 0)]
    [InlineData(300L, 50L, 2)]
    [InlineData(0L, 0L, 3)]
    public void A_special_gift_is_credited_whole_at_its_claim_and_its_screen_closes_when_the_shoot_has_shown_it(long coins, long premium, int levels)
    {
        using var rig = new GiftsRig();
        var level = rig.Player.getLevel();
        rig.Root.RaiseSpecialGift(new TestGift(coins, premium, levels));
        rig.Frames(2);
        var screen = rig.Alive<FVSpecialGiftScreen>();
        Assert.NotNull(screen);
        // Showing the screen pays nothing; the credit belongs to the claim.
        Assert.Equal((Start, Start, level), (rig.Player.getBalance(), rig.Player.getPremiumBalance(), rig.Player.getLevel()));

        screen.Claim();

        // Credited at the press, before any shoot has ended.
        Assert.Equal((Start + coins, Start + premium, level + levels), (rig.Player.getBalance(), rig.Player.getPremiumBalance(), rig.Player.getLevel()));
        rig.RunUntil(() => rig.Alive<FVSpecialGiftScreen>() == null, "the gift screen's close");
        // The extra frames would expose a second credit made by an effect that ends after the
        // screen has closed.
        rig.Frames(30);
        Assert.Equal((Start + coins, Start + premium, level + levels), (rig.Player.getBalance(), rig.Player.getPremiumBalance(), rig.Player.getLevel()));
        // The HUD counters reach the new total some frames after the player record does, so they
        // are waited for rather than asserted at once.
        rig.RunUntil(() => rig.Stage.Hud.guiBalanceComponent!.balance == Start + coins, "the shown balance");
        rig.RunUntil(() => rig.Stage.Hud.guiPremiumBalanceComponent!.balance == Start + premium, "the shown premium balance");
        Assert.Single(rig.Stage.Analytics.Events, e => e == Machine.ADMIN_GIFT_EVENT);
        Assert.DoesNotContain(rig.Errors, e => e.Contains("gift", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void Without_the_reward_effects_a_special_gift_flies_the_plain_coins_and_its_screen_closes_at_the_claim()
    {
        using var rig = new GiftsRig();
        // With the extension gone there is no reward shoot to wait for, so twenty frames are
        // enough for the screen to close.
        rig.DropRewardEffects();
        rig.Root.RaiseSpecialGift(new TestGift(800, 30, 0));
        rig.Frames(2);

        rig.Alive<FVSpecialGiftScreen>()!.Claim();
        rig.Frames(20);

        Assert.Null(rig.Alive<FVSpecialGiftScreen>());
        Assert.Equal((Start + 800, Start + 30), (rig.Player.getBalance(), rig.Player.getPremiumBalance()));
        rig.RunUntil(() => rig.Stage.Hud.guiBalanceComponent!.balance == Start + 800, "the shown balance");
    }

    [Theory]
    [InlineData("its data fails")]
    [InlineData("its screen is missing")]
    public void A_special_gift_that_cannot_show_is_credited_without_a_screen_and_logged(string why)
    {
        // One flag selects the failure. With the screen missing, the templates are left out and
        // the gift's data loads; in the other row the templates are present and the data fails to
        // load.
        var missing = why == "its screen is missing";
        using var rig = new GiftsRig(giftScreens: !missing);
        var level = rig.Player.getLevel();
        rig.Root.RaiseSpecialGift(new TestGift(700, 5, 1, loads: missing));
        rig.Frames(3);

        Assert.Null(rig.Alive<FVSpecialGiftScreen>());
        // The whole gift is paid with no claim pressed: 700 coins, 5 premium and one level.
        Assert.Equal((Start + 700, Start + 5, level + 1), (rig.Player.getBalance(), rig.Player.getPremiumBalance(), rig.Player.getLevel()));
        rig.RunUntil(() => rig.Stage.Hud.guiBalanceComponent!.balance == Start + 700, "the shown balance");
        Assert.Contains(rig.Errors, e => e.Contains("credited without", StringComparison.Ordinal));
    }

    [Fact]
    public void A_special_gift_waiting_before_the_machine_starts_is_handed_over_at_its_start_and_a_gift_handed_over_twice_credits_once()
    {
        var gift = new TestGift(1_000, 0, 0);
        // Raised before the machine has subscribed, so the app root keeps the gift and delivers it
        // when the machine does.
        using var rig = new GiftsRig(beforeStart: r => r.Root.RaiseSpecialGift(gift));
        Assert.True(rig.Machine.isSetUp);
        rig.Frames(2);
        rig.Alive<FVSpecialGiftScreen>()!.Claim();
        rig.RunUntil(() => rig.Alive<FVSpecialGiftScreen>() == null, "the first screen's close");

        // The same object is raised again, not an equal copy. Its screen opens and can be claimed
        // a second time, yet the balance ends 1,000 above the start and not 2,000.
        rig.Root.RaiseSpecialGift(gift);
        rig.Frames(2);
        rig.Alive<FVSpecialGiftScreen>()!.Claim();
        rig.RunUntil(() => rig.Alive<FVSpecialGiftScreen>() == null, "the second screen's close");

        Assert.Equal(Start + 1_000, rig.Player.getBalance());
        Assert.Equal(1, rig.Root.SpecialGiftListeners);
    }

    [Fact]
    public void A_machine_left_mid_shoot_keeps_the_gift_credited_once_in_the_settings_store()
    {
        using var rig = new GiftsRig();
        var level = rig.Player.getLevel();
        rig.Root.RaiseSpecialGift(new TestGift(2_500, 40, 1));
        rig.Frames(2);
        rig.Alive<FVSpecialGiftScreen>()!.Claim();
        // Short enough that the shoot is still running, which the live screen on the next line
        // confirms.
        rig.Frames(15);
        Assert.NotNull(rig.Alive<FVSpecialGiftScreen>());

        rig.Stage.Root.Destroy();
        // Runs well past the time the shoot would have needed, so that a late callback paying the
        // gift again would show in the balances below.
        rig.Frames(200);

        var reread = rig.Reread();
        Assert.Equal((Start + 2_500, Start + 40, level + 1), (reread.getBalance(), reread.getPremiumBalance(), reread.getLevel()));
        Assert.Equal(Start + 2_500, rig.Player.getBalance());
    }

    /// <summary>
    /// The product is rounded up, not to the nearest: 333 at 1.5 is 499.5 and pays 500, 7 at 1.5 is
    /// 10.5 and pays 11, and 3 at 1.1 is 3.3 and pays 4. The row with 10 at 1.1 also guards the
    /// precision: the float 1.1f lies slightly above 1.1, so a product taken in double would exceed
    /// 11 and round up to 12.
    /// </summary>
    [Theory]
    [InlineData(1_000L, 0L, 1.5f, 1_500L, 0L)]
    [InlineData(333L, 0L, 1.5f, 500L, 0L)]
    [InlineData(0L, 7L, 1.5f, 0L, 11L)]
    [InlineData(10L, 3L, 1.1f, 11L, 4L)]
    public void A_deep_link_gift_pays_its_amounts_after_the_loyalty_multiplier_rounded_up_once_at_the_press(long coins, long premium, float multiplier, long paid, long paidPremium)
    {
        using var rig = new GiftsRig(loyaltyMultiplier: multiplier);
        rig.DeepLinks.RaiseReceivedDeepLinkGift(new DeepLinkGiftData(coins, premium, "OK"));
        rig.Frames(3);
        var screen = rig.Alive<DeepLinkGiftScreen>();
        Assert.NotNull(screen);

        screen.Click();
        // Checked directly after the click, with no frame in between, so the payment cannot depend
        // on the screen's closing or on an animation.
        Assert.Equal((Start + paid, Start + paidPremium), (rig.Player.getBalance(), rig.Player.getPremiumBalance()));
        rig.RunUntil(() => rig.Alive<DeepLinkGiftScreen>() == null, "the deep-link screen's close");
        rig.Frames(30);

        Assert.Equal((Start + paid, Start + paidPremium), (rig.Player.getBalance(), rig.Player.getPremiumBalance()));
        rig.RunUntil(() => rig.Stage.Hud.guiBalanceComponent!.balance == Start + paid, "the shown balance");
        Assert.Equal(1, rig.DeepLinks.claimedGifts);
        // The screen's launcher must leave the machine's queue once it closes, or the screens
        // queued behind it would keep waiting.
        Assert.Empty(rig.Machine.pauseScreenLaunchers);
    }

    [Fact]
    public void A_deep_link_gift_with_nothing_to_pay_is_reported_failed_with_its_status_and_closed()
    {
        using var rig = new GiftsRig();
        // With both amounts zero the click has nothing to credit, and the gift's status text
        // becomes the reason given in the logged error.
        rig.DeepLinks.RaiseReceivedDeepLinkGift(new DeepLinkGiftData(0, 0, "GIFT_ALREADY_CLAIMED"));
        rig.Frames(3);

        rig.Alive<DeepLinkGiftScreen>()!.Click();
        rig.Frames(20);

        Assert.Null(rig.Alive<DeepLinkGiftScreen>());
        Assert.Equal((Start, Start), (rig.Player.getBalance(), rig.Player.getPremiumBalance()));
        Assert.Contains(rig.Errors, e => e.EndsWith("Failed to claim deep link gift: GIFT_ALREADY_CLAIMED", StringComparison.Ordinal));
        // The gift counts as failed only, never as both claimed and failed.
        Assert.Equal((0, 1), (rig.DeepLinks.claimedGifts, rig.DeepLinks.failedGifts));
        Assert.Empty(rig.Machine.pauseScreenLaunchers);
    }

    [Fact]
    public void A_deep_link_gift_arriving_mid_spin_waits_for_the_spin_end_and_a_busy_queue_serves_it_after_the_screens_before_it()
    {
        using var rig = new GiftsRig();
        rig.Stage.Hud.SpinPressed(SPIN_SPEED_SETTINGS.QUICK);
        Assert.True(rig.Machine.isDuringSpin);
        rig.DeepLinks.RaiseReceivedDeepLinkGift(new DeepLinkGiftData(100, 0, "first"));
        var latest = new DeepLinkGiftData(250, 0, "second");
        // The machine holds one waiting deep-link gift, so this one replaces the first. The screen
        // must carry this very object, and only its 250 is paid, not 350.
        rig.DeepLinks.RaiseReceivedDeepLinkGift(latest);
        rig.Frames(2);
        Assert.Null(rig.Alive<DeepLinkGiftScreen>());
        Assert.Contains(rig.Errors, e => e.EndsWith("gift will be displayed on spin end", StringComparison.Ordinal));

        rig.RunUntil(() => !rig.Machine.isDuringSpin, "the spin's end");
        rig.RunUntil(() => rig.Alive<DeepLinkGiftScreen>() != null, "the deep-link screen");
        Assert.Same(latest, rig.Alive<DeepLinkGiftScreen>()!.giftData);
        // Read after the spin because the spin itself can change the balance; the gift is then
        // measured against this value instead of Start.
        var afterSpin = rig.Player.getBalance();
        rig.Alive<DeepLinkGiftScreen>()!.Click();
        rig.RunUntil(() => rig.Alive<DeepLinkGiftScreen>() == null, "the deep-link screen's close");
        // Gives a screen for the replaced first gift time to appear, which would show that both
        // had been queued.
        rig.Frames(30);
        Assert.Null(rig.Alive<DeepLinkGiftScreen>());
        Assert.Equal(afterSpin + 250, rig.Player.getBalance());

        // A screen already in the queue shows first; the gift's screen follows its close.
        rig.Machine.addPauseLauncher(GiftScreenTemplates.PUSH_GIFT_SCREEN, null);
        rig.DeepLinks.RaiseReceivedDeepLinkGift(new DeepLinkGiftData(40, 0, "third"));
        rig.Frames(5);
        Assert.NotNull(rig.Alive<FVPushNotificationGiftScreen>());
        Assert.Null(rig.Alive<DeepLinkGiftScreen>());
        // Closing the earlier screen is what lets the queue move on to the gift's own screen.
        rig.Alive<FVPushNotificationGiftScreen>()!.Close();
        rig.RunUntil(() => rig.Alive<DeepLinkGiftScreen>() != null, "the third gift's screen");
    }

    [Fact]
    public void A_deep_link_gift_without_its_screen_is_logged_and_the_machine_queue_goes_on()
    {
        using var rig = new GiftsRig(giftScreens: false);
        rig.DeepLinks.RaiseReceivedDeepLinkGift(new DeepLinkGiftData(100, 0, "OK"));
        rig.Frames(5);

        Assert.Empty(rig.Machine.pauseScreenLaunchers);
        // The error names the screen that could not be opened, and the gift is neither paid nor
        // left in the queue.
        Assert.Contains(rig.Errors, e => e.Contains(Machine.DEEP_LINK_GIFT_SCREEN, StringComparison.Ordinal));
        Assert.Equal(Start, rig.Player.getBalance());
        // A complete spin shows that the failed launch did not leave the machine paused.
        rig.Stage.SpinToEnd();
    }

    [Fact]
    public void Without_the_reward_effects_a_deep_link_gift_is_not_shown()
    {
        using var rig = new GiftsRig();
        rig.DropRewardEffects();
        rig.DeepLinks.RaiseReceivedDeepLinkGift(new DeepLinkGiftData(100, 0, "OK"));
        rig.Frames(5);

        Assert.Empty(rig.Engine.FindAll<DeepLinkGiftScreen>());
        // The gift is not kept for later either, so it cannot appear at the next spin end.
        Assert.Null(rig.Machine.m_deepLinkGiftData);
        Assert.Equal(Start, rig.Player.getBalance());
    }

    [Fact]
    public void A_push_gift_shows_its_toast_once_no_spin_runs()
    {
        using var rig = new GiftsRig();
        rig.Stage.Hud.SpinPressed(SPIN_SPEED_SETTINGS.QUICK);
        // The count is static and may already include toasts from other tests, so the assertions
        // compare against this starting value.
        var shown = PushNotificationToast.ShownCount;
        rig.Root.RaisePushGift();
        rig.Frames(3);
        Assert.Equal(shown, PushNotificationToast.ShownCount);

        rig.RunUntil(() => !rig.Machine.isDuringSpin, "the spin's end");
        rig.Frames(3);
        Assert.Equal(shown + 1, PushNotificationToast.ShownCount);
        Assert.True(PushNotificationToast.IsShowing);

        // A second gift while the toast shows adds none; the toast goes after its four seconds and its fade.
        rig.Root.RaisePushGift();
        rig.Frames(3);
        Assert.Equal(shown + 1, PushNotificationToast.ShownCount);
        // These 360 frames are six seconds at 60 frames a second, which leaves two seconds beyond
        // the toast's four for its fade.
        rig.Frames(60 * 6);
        Assert.False(PushNotificationToast.IsShowing);
    }

    [Fact]
    public void A_machine_let_go_of_hears_no_more_gifts()
    {
        using var rig = new GiftsRig();
        // Disabling the machine makes it drop its subscriptions. It stays alive, so it can
        // subscribe again when enabled.
        rig.Machine.Object.SetActive(false);
        rig.Frames(1);

        rig.DeepLinks.RaiseReceivedDeepLinkGift(new DeepLinkGiftData(100, 0, "OK"));
        // With no listener left, the app root stores this gift, while the deep-link gift raised
        // before it leaves no trace in the machine.
        rig.Root.RaiseSpecialGift(new TestGift(100, 0, 0));
        rig.Root.RaisePushGift();
        rig.Frames(3);
        Assert.Null(rig.Machine.m_deepLinkGiftData);
        Assert.Empty(rig.Engine.FindAll<FVSpecialGiftScreen>());

        // Enabled again, it hears them again, the gift that waited included.
        rig.Machine.Object.SetActive(true);
        rig.Frames(3);
        Assert.NotNull(rig.Alive<FVSpecialGiftScreen>());
        // Still a single listener after the off and on cycle, so subscribing again has not stacked
        // a second handler on the first.
        Assert.Equal(1, rig.Root.SpecialGiftListeners);
    }
}
