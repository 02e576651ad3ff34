/*
 * Checks the lobby's top and bottom bars by calling the screen's methods and reading its widgets,
 * with time moved forward by the rig in frames or seconds. Most tests open the screen through the
 * Open helper, act, step the clock past an animation and compare what is shown. Outside state is
 * fed in through delegates on the screen, such as whether the store can be displayed and which
 * packs it holds, so a test can change it midway. Timers and stored preferences are static, hence
 * the GameStatics collection.
 */
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Rewards;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Game.UI.Timers;

namespace Frelvik.Game.Tests.Lobby;

/// <summary>
/// The lobby bars on the stepped clock: balances counting, the store's collect indication, the
/// deal pair and its countdown, the badges, the bonus collect indication and the wait for the
/// bars' slide-in under each build setting.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FVLobbyGUIBarsTests
{
    /// <summary>
    /// Returns a screen that is already open. Both intro settings are off unless asked for, so the
    /// bars are not sliding in while other tests read them.
    /// </summary>
    private static FVLobbyGUIRig Open(bool introEnabled = false, bool lobbyIntro = false)
    {
        var rig = new FVLobbyGUIRig(configure: v => v.m_stageIntroAnimationConfig = new StageIntroAnimationConfig { IsStageIntroAnimationEnabled = introEnabled, HasLobbyIntroAnimation = lobbyIntro });
        rig.Open();
        return rig;
    }

    // Shown 1 000 000: a higher balance counts up over a second, one not higher shows at once.
    [Theory]
    [InlineData(false, 1_500_000L, true)]
    [InlineData(false, 400L, false)]
    [InlineData(false, 1_000_000L, false)]
    [InlineData(true, 5_000_000_000L, true)]
    [InlineData(true, 2L, false)]
    public void A_balance_counts_up_over_a_second_or_shows_at_once_when_not_higher(bool premium, long balance, bool counts)
    {
        using var rig = Open();
        var counter = premium ? rig.Gui.guiPremiumBalanceComponent! : rig.Gui.guiBalanceComponent!;
        Action<long> set = premium ? rig.Gui.setPremiumBalance : rig.Gui.setBalance;
        // Sets the shown number without counting, which gives the cases a common start to be
        // higher or lower than.
        counter.setImmediate(1_000_000);

        set(balance);
        rig.Host.RunFrames(1);
        // After one frame a higher balance is still on its way, while 400 or an equal 1,000,000 is
        // already shown. Counting down does not happen.
        Assert.Equal(!counts, counter.balance == balance);
        rig.RunFor(1.0);
        Assert.Equal(balance, counter.balance);
    }

    [Fact]
    public void The_collect_indication_starts_once_loses_its_badge_when_taken_and_goes_with_the_store_buttons_art_shown_when_the_store_cannot_show()
    {
        using var rig = Open();
        var storeShown = true;
        rig.Gui.canStoreBeDisplayed = () => storeShown;
        var indication = rig.Gui.coinStoreCollectIndication!;

        // The repeated call with the collect still ready must not restart the animation, so the
        // start count stays at 1.
        rig.Gui.setCoinStoreCollectState(true, "", false);
        rig.Gui.setCoinStoreCollectState(true, "", true);
        Assert.Equal((1, true), (indication.startAnimationCount, indication.Object.ActiveSelf));

        // The button art is hidden first, so finding it active afterwards proves that the screen
        // brought it back when the store could not be shown.
        rig.Gui.storeButtonGraphics.ForEach(g => g.SetActive(false));
        storeShown = false;
        rig.Gui.setCoinStoreCollectState(true, "", true);
        Assert.False(indication.Object.ActiveSelf);
        // Assert.All passes on an empty list, so the list is first shown to hold something.
        Assert.NotEmpty(rig.Gui.storeButtonGraphics);
        Assert.All(rig.Gui.storeButtonGraphics, g => Assert.True(g.ActiveSelf));

        // Taken: its first-time badge goes at once; the cue goes when the collect is no longer ready.
        storeShown = true;
        rig.Gui.setCoinStoreCollectState(true, "", false);
        Assert.True(indication.indication!.ActiveSelf);
        rig.Gui.disableCoinStoreCollectIndication();
        // Gives the badge time to settle. The indication itself stays, and its start count is 2
        // because it was hidden and shown again, not because the badge was taken.
        rig.Host.RunFrames(40);
        Assert.Equal((2, true, false), (indication.startAnimationCount, indication.Object.ActiveSelf, indication.indication.ActiveSelf));
        rig.Gui.setCoinStoreCollectState(false, "3:59:59", true);
        Assert.False(indication.Object.ActiveSelf);
    }

    /// <summary>
    /// Whole days are dropped: 26 hours is one day and 2 hours and shows 02:00:00, and exactly 24
    /// hours shows zeros. Time already past also shows zeros, never a negative value.
    /// </summary>
    [Theory]
    [InlineData(26 * 3600L, "02:00:00")]
    [InlineData(3600L + 61, "01:01:01")]
    [InlineData(59L, "00:00:59")]
    [InlineData(24 * 3600L, "00:00:00")]
    [InlineData(-5L, "00:00:00")]
    public void The_deal_countdown_shows_the_day_part_only(long secondsLeft, string shown) =>
        Assert.Equal(shown, FVDealAndStoreButton.FormatCountdown(secondsLeft));

    [Fact]
    public void A_deal_takes_the_store_buttons_place_once_and_a_purchase_gives_it_back()
    {
        using var rig = Open();
        var heard = new List<string>();
        rig.Gui.OnDealPress += () => heard.Add("deal");
        rig.Gui.OnOpenStore += () => heard.Add("store");
        var pair = (FVDealAndStoreButton)rig.Gui.m_dealButton!;
        // The 26 hour duration is what makes the timer text below read 02:00:00.
        var deal = new SinglePackDealData { saleId = "sale7", m_durationInSeconds = 26 * 3600, m_endDateInSeconds = 2_000_000_000 };

        rig.Gui.DisplayDealButton(deal);
        // A second deal is ignored while one is on display, so the pair keeps the data of the
        // first.
        rig.Gui.DisplayDealButton(new SinglePackDealData { saleId = "other", m_durationInSeconds = 10 });
        Assert.Equal((FVDealAndStoreButton.eType.STORE_AND_DEAL, deal), (pair.m_type, pair.m_data));
        Assert.False(rig.Gui.openStoreButton!.Object.ActiveSelf);
        Assert.Equal("02:00:00", pair.m_timerText!.Text);
        pair.m_dealButton!.SimulateClick();
        pair.m_storeWithDealButton!.SimulateClick();
        Assert.Equal(["deal", "store"], heard);

        pair.OnPurchase();
        Assert.Equal((FVDealAndStoreButton.eType.STORE, false, string.Empty), (pair.m_type, pair.m_isTimerRunning, pair.m_timerText.Text));
        Assert.True(rig.Gui.openStoreButton.Object.ActiveSelf);
        // The purchase also ends the timer kept under the sale's id; the countdown would otherwise
        // go on in the shared manager after the deal is gone.
        Assert.Equal(0, TimerManager.Instance.GetSecondsLeft("sale7"));
    }

    [Fact]
    public void The_inbox_button_shows_in_the_bottom_bar_and_a_press_asks_for_the_lobby_s_inbox()
    {
        using var rig = Open();
        var gui = rig.Gui;
        var asked = new List<INBOX_OPEN_CONTEXT>();
        gui.onInboxClick += asked.Add;

        Assert.True(gui.inboxButton!.Object.ActiveInHierarchy);
        gui.inboxButton.SimulateClick();

        Assert.Equal([INBOX_OPEN_CONTEXT.LOBBY], asked);
    }

    [Fact]
    public void The_badges_show_their_counts_and_hide_below_one()
    {
        using var rig = Open();
        var gui = rig.Gui;

        gui.UpdateSocialHubNotificationsBadge(0, true);
        // The gift indicator may be absent from the screen, in which case the check counts it as
        // shown.
        Assert.Equal((false, true), (gui.m_SocialHubNotificationsCount!.ActiveSelf, gui.m_SocialDailyClubGiftIndicator?.ActiveSelf ?? true));
        gui.UpdateSocialHubNotificationsBadge(3, false);
        Assert.Equal((true, "3"), (gui.m_SocialHubNotificationsCount.ActiveSelf, gui.m_SocialHubNotificationsCountText!.Text));
        gui.setInboxMessagesCount(0);
        // The text follows the count even while the holder is hidden.
        Assert.Equal((false, "0"), (gui.inboxMessageCountHolder!.ActiveSelf, gui.inboxMessageCountText!.Text));
        gui.SetDailyMissionsCount(12);
        Assert.Equal((true, "12"), (gui.dailyMissionsCountHolder!.ActiveSelf, gui.dailyMissionsCountText!.Text));
        gui.OnLockBoxPollSaturday(true);
        Assert.True(gui.m_LockBoxShine!.ActiveSelf && gui.m_LockBoxesNotificationHolder!.ActiveSelf);
        gui.OnLockBoxPollSaturday(false);
        Assert.False(gui.m_LockBoxShine.ActiveSelf || gui.m_LockBoxesNotificationHolder!.ActiveSelf);

        // No video is ever cached here, so the button stays away.
        gui.showVideoPromotion();
        // The object that is hidden is the button's parent, and no stretch animation is started
        // for it.
        Assert.False(gui.m_VideoPromotionBtn!.Object.Parent!.ActiveSelf);
        Assert.Null(gui.vidoPromoBtnStrechTween);
    }

    [Fact]
    public void The_bonus_collect_indication_shows_in_the_bottom_bar_and_fades_away()
    {
        using var rig = Open();
        rig.Gui.showBonusCollectIndiciation(FVLobbyGUIRig.LobbyTag);
        var indication = rig.Gui.m_BonusCollectIndicationObject!;
        Assert.Same(rig.Gui.bottomBarObject, indication.Parent);

        rig.Gui.destroyBonusCollectIndiciation();
        // The fade lasts between 0.4 and 0.6 seconds: the object is still alive at the first mark
        // and must be destroyed, with the field cleared, by the second.
        rig.RunFor(0.4);
        Assert.True(indication.IsAlive);
        rig.RunFor(0.2);
        Assert.False(indication.IsAlive);
        Assert.Null(rig.Gui.m_BonusCollectIndicationObject);
    }

    // The marker waits for the store's packs and shows for a gift pack whose day was not claimed.
    [Theory]
    [InlineData(true, null, true)]
    [InlineData(true, "2026-12-27T00:00:00Z", false)]
    [InlineData(true, "2026-12-26T00:00:00Z", true)]
    [InlineData(false, null, false)]
    public void The_store_gift_marker_shows_for_an_unclaimed_gift_once_the_packs_are_known(bool hasGift, string? claimedDay, bool shown)
    {
        using var rig = Open();
        List<CoinPackData>? packs = null;
        rig.Gui.storeCoinPacks = () => packs;
        // Hidden beforehand, so a visible marker at the end can only come from the watch routine.
        rig.Gui.m_storeGiftIndicator!.SetActive(false);
        if (claimedDay != null)
        {
            // Stores the day of the last claim under the key the screen reads. A claim of the
            // gift's own day keeps the marker away, while one from the day before does not count
            // for it.
            PlayerPreferencesWriter.SetString(FVLobbyGUI.GIFT_COLLECTED_FOR_DATE_KEY, claimedDay, FVLobbyGUI.BUNDLED_STORE_TAG);
        }

        var watch = rig.Gui.StartRoutine(rig.Gui.GiftInStoreWatchRoutine());
        rig.Host.RunFrames(3);
        // A null list means the packs are not known yet, so the routine must keep waiting and not
        // decide that there is no gift.
        Assert.True(watch.IsRunning);
        packs = hasGift ? [new CoinPackData("coins_1", 1.99), new BundledPackGiftData("GIFT", "GIFT", 0, 0, 1, new DateTime(2026, 12, 27, 0, 0, 0, DateTimeKind.Utc))] : [new CoinPackData("coins_1", 1.99)];
        rig.Host.RunFrames(2);

        Assert.False(watch.IsRunning);
        Assert.Equal(shown, rig.Gui.m_storeGiftIndicator.ActiveSelf);
        // Claiming hides the marker at once, without the watch routine running again.
        rig.Gui.onBundledCoinStoreGiftPackageClaim();
        Assert.False(rig.Gui.m_storeGiftIndicator.ActiveSelf);
    }

    // Frames from the screen's first frame to the wait's end (0.5 s more than the intro asks).
    [Theory]
    [InlineData(true, true, 50 + 62 + 30)]
    [InlineData(true, false, 50 + 30)]
    [InlineData(false, false, 0)]
    [InlineData(false, true, 0)]
    public void The_wait_for_the_intro_follows_the_build_and_ends_at_once_the_second_time(bool introEnabled, bool lobbyIntro, int frames)
    {
        // With both settings on, the wait is 50 + 62 + 30 = 142 frames, where the last 30 are the
        // half second delay at 60 frames a second. Without the lobby intro the 62 drop out,
        // leaving 80. With intros disabled the delay is skipped as well.
        using var rig = Open(introEnabled, lobbyIntro);
        var top = rig.Gui.topBarContainer!;
        // The bar's resting place is noted before the wait, since a slide-in has to end exactly
        // there.
        var rest = top.LocalPosition;
        var ended = false;
        rig.Gui.StartRoutine(Wait(rig.Gui, 0.5f, () => ended = true));

        // The wait may finish inside StartRoutine, before a frame has run, and that counts as 0.
        // The limit of 400 frames keeps a wait that never ends from hanging the test.
        var took = ended ? 0 : rig.Host.RunUntil(() => ended, 400);
        Assert.InRange(took, Math.Max(0, frames - 2), frames + 2);
        Assert.Equal(rest, top.LocalPosition);
        Assert.Equal(introEnabled && lobbyIntro, rig.Gui.didCompleteLobbyIntroAnimation);
        Assert.True(rig.Gui.didFinishLoadingLobbyGUI);
        // Asked again, the routine ends on its first step even with a 3 second delay, because the
        // intro is already over.
        Assert.False(rig.Gui.WaitForLobbyIntroAnimationRoutine(3f).MoveNext());
    }

    /// <summary>
    /// Wraps the wait in a routine that runs the callback once the inner one has finished, which
    /// gives the test a moment to measure.
    /// </summary>
    private static System.Collections.IEnumerator Wait(FVLobbyGUI gui, float delay, Action done)
    {
        yield return gui.WaitForLobbyIntroAnimationRoutine(delay);
        done();
    }
}
