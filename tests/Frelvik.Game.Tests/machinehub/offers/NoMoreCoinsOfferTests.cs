/*
 * Empties the player's balances, presses spin and checks which single offer answers. Each test
 * sets up the store, the dynamic offer or the video first and calls Broke last, because Broke also
 * clears the recorded calls the asserts count. Screens and alerts are looked up in the engine,
 * while the stores count as opened when their names appear in StubCalls. Further tests follow an
 * offer through its reward, close or failure to the store, and the resume of the app to the
 * polling of the dynamic offer.
 */
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Store;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Game.MachineHub.Offers;
using Frelvik.Game.Machines;
using Frelvik.Game.Machines.Ports;

namespace Frelvik.Game.Tests.MachineHub.Offers;

/// <summary>
/// A spin the player cannot afford, on the stage with the offers road: which offer opens for each
/// machine currency and state of the offers, the rewarded video's reward and close, and the dynamic
/// offer's picture and store button.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class NoMoreCoinsOfferTests
{
    public enum Offer
    {
        Dynamic,
        Video,
        CoinsStore,
        PremiumStore,
        CoinsAlert,
        DiamondsAlert,
    }

    /// <summary>
    /// The names under which StubCalls records the opening of each store.
    /// </summary>
    private const string CoinsStore = "Machine.onOpenStorePressed";
    private const string PremiumStore = "Machine.onOpenPremiumStorePressed";

    /// <summary>
    /// The rows walk down the order of offers. A ready dynamic offer wins only for COINS. Next
    /// comes the video, which needs to be cached and to have a segment that is not negative: -1
    /// rules it out even when cached. Then the store opens if it can be shown, the premium one for
    /// PREMIUM_COINS and the coin store for the other two. With no store an alert is left, with the
    /// diamonds text for PREMIUM_COINS only.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.COINS, true, 5, true, true, Offer.Dynamic)]
    [InlineData(CurrencyType.COINS, false, 5, true, true, Offer.Video)]
    [InlineData(CurrencyType.COINS, false, -1, true, true, Offer.CoinsStore)]
    [InlineData(CurrencyType.COINS, false, 5, false, false, Offer.CoinsAlert)]
    [InlineData(CurrencyType.PREMIUM_COINS, true, 5, true, true, Offer.Video)]
    [InlineData(CurrencyType.PREMIUM_COINS, true, 5, false, true, Offer.PremiumStore)]
    [InlineData(CurrencyType.PREMIUM_COINS, true, 4, true, false, Offer.DiamondsAlert)]
    [InlineData(CurrencyType.TIME_REFRESH_COINS, true, 5, false, true, Offer.CoinsStore)]
    [InlineData(CurrencyType.TIME_REFRESH_COINS, true, -1, true, false, Offer.CoinsAlert)]
    public void A_short_spin_offers_the_dynamic_packs_on_coin_machines_then_the_video_then_the_store_or_the_alert(
        CurrencyType currency, bool dynamicReady, int segment, bool videoCached, bool storeShowable, Offer expected)
    {
        // The store manager is installed before the machine starts, with only the flag the row
        // asks for.
        using var rig = new OffersRig(currency, beforeStart: _ => CoinStoreManager.Slot.Install(new CoinStoreManager { canStoreBeDsiplayed = storeShowable }));
        if (dynamicReady)
        {
            rig.MakeDynamicOfferReady();
        }

        rig.OfferVideo(500, 0, videoCached, segment);
        Broke(rig);

        rig.Stage.Hud.SpinPressed(SPIN_SPEED_SETTINGS.QUICK);
        rig.Stage.Host.RunFrames(3);

        Assert.False(rig.Machine.isDuringSpin);
        // The interstitial and the promotion are asked for in every row, whichever offer follows.
        Assert.Contains("Machine.ShowInterstitial(NoMoreCoins)", StubCalls.Calls);
        Assert.Contains("Machine.showPromotion(NoMoreCoins)", StubCalls.Calls);
        // Each kind is compared for presence and for absence, so a second offer opening beside the
        // expected one fails the test too.
        Assert.Equal(expected == Offer.Dynamic, rig.DynamicScreen != null);
        Assert.Equal(expected == Offer.Video, rig.VideoScreen != null);
        Assert.Equal(expected == Offer.CoinsStore, StubCalls.Calls.Contains(CoinsStore));
        Assert.Equal(expected == Offer.PremiumStore, StubCalls.Calls.Contains(PremiumStore));
        // SingleOrDefault gives null when there is no alert, which matches the null expected for
        // the other offers, and throws when there are two.
        var alert = rig.Engine.FindAll<Dialog>().SingleOrDefault(d => d.dialogName == DialogManager.PURCHASE_ALERT);
        Assert.Equal(expected switch
        {
            Offer.CoinsAlert => Machine.NO_MORE_COINS_TEXT,
            Offer.DiamondsAlert => Machine.NO_MORE_DIAMONDS_TEXT,
            _ => null,
        }, alert?.message);
    }

    /// <summary>
    /// The rows cover an unwatched video, coins alone, coins with premium coins, and a watched
    /// video that pays nothing; the store has to follow in each of them.
    /// </summary>
    [Theory]
    [InlineData(false, 500, 0)]
    [InlineData(true, 500, 0)]
    [InlineData(true, 300, 40)]
    [InlineData(true, 0, 0)]
    public void The_video_pays_once_when_watched_and_its_close_watched_or_not_opens_the_store(bool watch, long coins, long premiumCoins)
    {
        using var rig = new OffersRig(beforeStart: _ => CoinStoreManager.Slot.Install(new CoinStoreManager { canStoreBeDsiplayed = true }));
        rig.OfferVideo(coins, premiumCoins);
        Broke(rig);
        var player = rig.Stage.Player;

        rig.Stage.Hud.SpinPressed(SPIN_SPEED_SETTINGS.QUICK);
        rig.Stage.RunUntil(() => rig.VideoScreen != null, 30, "the video offer to open");
        var video = rig.VideoScreen!;
        // The store must wait for the video screen to close, so nothing may be recorded yet.
        Assert.DoesNotContain(CoinsStore, StubCalls.Calls);

        // A second short spin while it shows offers nothing more.
        rig.Machine.openNoMoreCoins();
        rig.Stage.Host.RunFrames(2);
        // One launcher in the queue means that the second request was dropped, not lined up behind
        // the first.
        Assert.Single(rig.Machine.pauseScreenLaunchers);
        if (watch)
        {
            video.playButton!.SimulateClick();
            rig.Ads.EndPendingVideo(watched: true);
            // The reward is in the record as soon as the video ends, before the coins fly. Broke
            // left both balances at 0, so they equal the reward itself.
            Assert.Equal((coins, premiumCoins), (player.getBalance(), player.getPremiumBalance()));
            if (coins > 0)
            {
                // The screen stays, input held, while the coins fly.
                rig.Stage.Host.RunFrames(5);
                Assert.True(video.IsAlive);
                Assert.True(rig.InputBlocked);
            }
        }
        else
        {
            video.closeButton!.SimulateClick();
        }

        // Both conditions are awaited, because a screen that is gone while input stays blocked
        // would leave the machine unplayable.
        rig.Stage.RunUntil(() => !video.IsAlive && !rig.InputBlocked, 600, "the video screen to close and give input back");
        rig.Stage.Host.RunFrames(3);

        // The same sums as right after the video show that closing the screen pays nothing more.
        Assert.Equal(watch ? (coins, premiumCoins) : (0, 0), (player.getBalance(), player.getPremiumBalance()));
        rig.Stage.RunUntil(() => rig.Stage.Hud.guiBalanceComponent!.balance == player.getBalance(), 120, "the HUD to show the balance");
        Assert.Equal(player.getPremiumBalance(), rig.Stage.Hud.guiPremiumBalanceComponent!.balance);
        Assert.Single(StubCalls.Calls, c => c == CoinsStore);
        Assert.Null(rig.Machine.pauseScreenLaunchers.FirstOrDefault());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_dynamic_offer_shows_its_picture_and_sale_or_closes_when_the_picture_fails_and_nothing_else_opens(bool pictureLoads)
    {
        using var rig = new OffersRig(beforeStart: _ => CoinStoreManager.Slot.Install(new CoinStoreManager { canStoreBeDsiplayed = true }));
        rig.MakeDynamicOfferReady(pictureLoads);
        Broke(rig);

        rig.Stage.Hud.SpinPressed(SPIN_SPEED_SETTINGS.QUICK);
        rig.Stage.Host.RunFrames(30);

        Assert.DoesNotContain(CoinsStore, StubCalls.Calls);
        // No dialog may be open either, so neither an alert nor an error box stands in for the
        // offer, even when its picture fails.
        Assert.Empty(rig.Engine.FindAll<Dialog>());
        if (!pictureLoads)
        {
            Assert.Null(rig.DynamicScreen);
            return;
        }

        var screen = rig.DynamicScreen!;
        Assert.Equal(("dyn-sale-3", true), (screen.saleId, screen.showCoinsAmount));
        // One pack over the picture's top five sixths beside the store strip: its area stands on the picture's centre.
        var button = screen.getPurchasedItemPoistion(OffersRig.Pack.coinPackTag);
        var centre = screen.backgroundObject!.Object.Position;
        Assert.Equal((centre.X, centre.Y), (button.X, button.Y));
        // Another short spin while it shows stacks no second offer.
        rig.Stage.Hud.SpinPressed(SPIN_SPEED_SETTINGS.QUICK);
        rig.Stage.Host.RunFrames(3);
        Assert.Single(rig.Engine.FindAll<Frelvik.Game.Store.Screens.DynamicNoMoreCoinsScreen>(), s => s.IsAlive);

        // The store strip closes the offer, then opens the store.
        screen.OpenCoinStore();
        rig.Stage.Host.RunFrames(60);
        Assert.Null(rig.DynamicScreen);
        Assert.Single(StubCalls.Calls, c => c == CoinsStore);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_offer_whose_screen_is_missing_is_logged_and_the_store_follows_once(bool dynamicOffer)
    {
        // The offers are made ready as usual but their screens are left out, so the failure comes
        // only when one is to be opened.
        using var rig = new OffersRig(beforeStart: _ => CoinStoreManager.Slot.Install(new CoinStoreManager { canStoreBeDsiplayed = true }), screens: false);
        if (dynamicOffer)
        {
            rig.MakeDynamicOfferReady();
        }
        else
        {
            rig.OfferVideo(500, 0);
        }

        Broke(rig);

        rig.Stage.Hud.SpinPressed(SPIN_SPEED_SETTINGS.QUICK);
        rig.Stage.Host.RunFrames(10);

        Assert.Single(StubCalls.Calls, c => c == CoinsStore);
        // The error has to name the screen of the offer that was tried, so the log tells the two
        // cases apart.
        Assert.Contains(rig.Stage.Lines, l => l.Type == LogType.Error && l.Message.Contains(dynamicOffer ? "DynamicNoMoreCoins" : "FVGenericVideoScreen", StringComparison.Ordinal));
        // The failed launch must leave the queue, or it would stand in the way of the next offer.
        Assert.Empty(rig.Machine.pauseScreenLaunchers);
        Assert.Equal(0, rig.Stage.Player.getBalance());

        // The machine still plays: the next short spin offers again.
        rig.Stage.Hud.SpinPressed(SPIN_SPEED_SETTINGS.QUICK);
        rig.Stage.Host.RunFrames(10);
        // The calls are not cleared between the presses, so two means one store for each short
        // spin.
        Assert.Equal(2, StubCalls.Calls.Count(c => c == CoinsStore));
    }

    // the dynamic offer on resume: ready, not ready, or none for the machine → polls again, error logged
    [Theory]
    [InlineData("ready", 0, false)]
    [InlineData("not ready", 1, false)]
    [InlineData("none", 0, true)]
    public void Coming_back_to_the_app_polls_a_dynamic_offer_not_ready_again_and_logs_a_missing_one(string offer, int polls, bool logged)
    {
        using var rig = new OffersRig();
        if (offer == "ready")
        {
            rig.MakeDynamicOfferReady();
        }
        else if (offer == "none")
        {
            // A fresh offers road takes the place of the rig's, and the machine then has no
            // dynamic offer to poll.
            MachinePorts.Offers.Install(new MachineOffersRoad());
        }

        StubCalls.Clear();
        rig.Engine.RaisePause(true);
        // The poll lines are counted after the pause and before the resume, so that only those
        // written by coming back make up the difference.
        var before = rig.Stage.Lines.Count(l => l.Message.Contains(DynamicNoMoreCoins.POLL_LOG, StringComparison.Ordinal));
        rig.Engine.RaisePause(false);

        Assert.Equal(polls, rig.Stage.Lines.Count(l => l.Message.Contains(DynamicNoMoreCoins.POLL_LOG, StringComparison.Ordinal)) - before);
        Assert.Equal(logged, rig.Stage.Lines.Any(l => l.Type == LogType.Error && l.Message.Contains("Tried to poll null dynamic no more coins!", StringComparison.Ordinal)));
    }

    // Nothing to bet with, in any currency.
    private static void Broke(OffersRig rig)
    {
        // Record and HUD are emptied together, with the HUD set at once so that no count-down is
        // still running when spin is pressed.
        rig.Stage.Player.setBalance(0);
        rig.Stage.Player.setPremiumBalance(0);
        // The refill balance is emptied by adding its own negative: with 40 in it, -40 is added
        // and 0 is left.
        rig.Stage.Player.addPremiumRefreshBalance(-rig.Stage.Player.getPremiumRefreshBalance());
        rig.Stage.Hud.setBalanceImmediate(0);
        rig.Stage.Hud.setPremiumBalanceImmediate(0);
        StubCalls.Clear();
    }
}
