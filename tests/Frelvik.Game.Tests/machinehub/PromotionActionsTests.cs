/*
 * Follows promotion actions from the button or server reply to their effect on the machine, the
 * player's balances and the recorded reports. Records are filled from JSON replies as loadData
 * reads them, raised through the rig's ads, and then acted on through their screen or callback.
 * Video rewards go through pendingVideoAdRequest, whose success callback a test may call twice to
 * prove that the credit happens once. Balances are compared with the amount read before the
 * action, so the rig's starting balance does not matter.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.Machines;
using Frelvik.Game.Services.Promotions;

namespace Frelvik.Game.Tests.MachineHub;

/// <summary>
/// What the promotions' actions do on the machine: the store, the sale promotion, the machine
/// promotion's stage change, and the rewards (e-mail, video, Facebook connect, the free-coins video),
/// each credited once into the player however often its action reports.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class PromotionActionsTests
{
    /// <summary>
    /// The cast makes a reply that is not a JSON object fail here and not inside loadData.
    /// </summary>
    private static JsonObject Reply(string json) => (JsonObject)JsonNode.Parse(json)!;

    [Fact]
    public void An_information_promotions_store_action_opens_the_coin_store_on_its_coins_tab()
    {
        using var rig = new PromotionsRig();
        var data = new InformationPromotionData();
        data.loadData(Reply("""{"success":true,"on_click_action":"open_store"}"""), "Enter Machine", null, null);

        rig.Ads.RaisePromotion(data, "Enter Machine");
        rig.Frames();
        // The action is called directly on the record, with no button pressed. It has to be set by
        // the time the promotion has been raised.
        data.OpenStore!();

        Assert.Equal([false], rig.Store.Opened);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_sale_promotion_is_queued_only_while_the_coin_store_is_closed(bool storeOpen, bool queued)
    {
        using var rig = new PromotionsRig();
        rig.CoinStore.isCoinStoreOpen = storeOpen;
        // The machine is put in a spin and no frame is run, so the check below looks at the queue
        // itself and not at an opened screen.
        rig.Machine.isDuringSpin = true;

        rig.Ads.RaiseSalePromo(null);

        Assert.Equal(queued, rig.Machine.checkScreenExistsInPauseLaunchers(Machine.SALE_PROMO_SCREEN));
    }

    /// <summary>
    /// The ways a reward can be reported: one e-mail reply or the same reply twice, a video watched
    /// once, one whose success is reported twice, and one left before its end.
    /// </summary>
    public enum Reward
    {
        Email,
        EmailPressedTwice,
        VideoWatched,
        VideoReportedTwice,
        VideoDismissed,
    }

    /// <summary>
    /// The doubled rows expect the same 40,000 and 15 as the single ones, not 80,000 and 30. A
    /// dismissed video pays nothing.
    /// </summary>
    [Theory]
    [InlineData(Reward.Email, 40_000, 15)]
    [InlineData(Reward.EmailPressedTwice, 40_000, 15)]
    [InlineData(Reward.VideoWatched, 40_000, 15)]
    [InlineData(Reward.VideoReportedTwice, 40_000, 15)]
    [InlineData(Reward.VideoDismissed, 0, 0)]
    public void A_completed_promotion_action_credits_its_reward_once_and_its_screen_closes(Reward reward, long coins, long premiumCoins)
    {
        using var rig = new PromotionsRig();
        var (balance, premium) = (rig.Stage.Player.getBalance(), rig.Stage.Player.getPremiumBalance());
        if (reward is Reward.Email or Reward.EmailPressedTwice)
        {
            // The e-mail prize is the server's grant, whatever the record offered.
            rig.Ads.RaisePromotion(new EmailPromotionData(), "Enter Machine");
            rig.Frames();
            var email = rig.OpenScreen<EmailPromotionScreen>();
            var grant = new Frelvik.Game.Kernel.Network.ServerResponse { text = """{"giveUserPrize":true,"coins":40000,"premiumCoins":15}""" };
            // The amounts come from this reply. The raised record is empty and offers none, so a
            // credit of 40,000 and 15 can have no other source.
            email.OnReply(grant);
            if (reward == Reward.EmailPressedTwice)
            {
                email.OnReply(grant);
            }
        }
        else
        {
            // The record reads its reply; the picture never comes here, so the screen is filled by hand.
            var data = new VideoPromoData();
            data.loadData(Reply("""{"success":true,"image":"none.png","saleid":"v1","pack":{"coin_reward":40000,"gem_reward":15,"displayCoinsNumber":true}}"""), "Enter Machine", null, null);
            rig.Ads.RaisePromotion(data, "Enter Machine");
            rig.Frames();
            var screen = rig.OpenScreen<VideoPromoScreen>();
            screen.Construct(null, data, "Enter Machine", rig.Stage.Player);
            screen.OnVideoClick();
            var request = rig.Ads.pendingVideoAdRequest!;
            // The pack's coin_reward and gem_reward must arrive unchanged in the request, which is
            // what gets credited later.
            Assert.Equal((40_000L, 15L), (request.coinReward, request.gemReward));
            // Pressing the video button must not close the screen, because the outcome of the
            // video is still open at this point.
            Assert.True(screen.m_Screen!.IsAlive && !screen.m_Screen.isClosing, "the video screen waits for the video");
            if (reward == Reward.VideoReportedTwice)
            {
                // The first of two success reports. Ending the video below gives the second, which
                // must add nothing.
                request.onSuccess!(request);
            }

            rig.Ads.EndPendingVideo(watched: reward != Reward.VideoDismissed);
        }

        rig.Frames(30);
        Assert.Equal((balance + coins, premium + premiumCoins), (rig.Stage.Player.getBalance(), rig.Stage.Player.getPremiumBalance()));
        // Holds for the dismissed video too: the promotion ends and frees its slot even without a
        // reward.
        Assert.False(rig.Machine.isDisplayingPromotion);
    }

    // The close button of the screen on show closes that screen (its handler once reached the template
    // through a closure, so the screen stayed up and the player could only watch the video).
    [Fact]
    public void The_video_promotions_close_button_closes_the_screen_on_show()
    {
        using var rig = new PromotionsRig();
        var data = new VideoPromoData();
        data.loadData(Reply("""{"success":true,"image":"none.png","saleid":"v1","pack":{"coin_reward":40000,"gem_reward":15,"displayCoinsNumber":true}}"""), "Enter Machine", null, null);
        rig.Ads.RaisePromotion(data, "Enter Machine");
        rig.Frames();
        var screen = rig.OpenScreen<VideoPromoScreen>();

        // The button is looked up below the opened screen itself, and Single fails the test if
        // that screen has no such button or more than one.
        screen.Object.GetAllInChildren<Frelvik.Platform.Ui.UiButton>().Single(b => b.Object.Name == "CloseButton").SimulateClick();
        rig.Frames(60);

        Assert.False(screen.IsAlive);
        Assert.False(rig.Machine.isDisplayingPromotion);
    }

    /// <summary>
    /// For a new player two calls credit 30,000 once and send one report. For a player who
    /// connected earlier both calls credit and report nothing.
    /// </summary>
    [Theory]
    [InlineData(false, 30_000, 1)]
    [InlineData(true, 0, 0)]
    public void The_facebook_connect_reward_goes_once_per_player_whatever_road_asks(bool connectedBefore, long credited, int reported)
    {
        using var rig = new PromotionsRig(player => player.setDidConnectToFB(connectedBefore));
        var balance = rig.Stage.Player.getBalance();

        rig.Machine.onFacebookConnectFBPromotionScreen(30_000, 0, "promotion");
        // The second request comes from another placement, so the guard has to rest on the player
        // and not on where the reward was asked for.
        rig.Machine.onFacebookConnectFBPromotionScreen(30_000, 0, Machine.FREE_COINS_PROMOTION_PLACEMENT);

        Assert.Equal(balance + credited, rig.Stage.Player.getBalance());
        Assert.True(rig.Stage.Player.didConnectToFB());
        var reports = rig.Analytics.Events.Where(e => e.Tag == Machine.FACEBOOK_CONNECT_REWARD_SUCCESS).ToList();
        Assert.Equal(reported, reports.Count);
        // The report carries the first call's placement. Assert.All passes on an empty list, so
        // the count above is what proves the number of reports.
        Assert.All(reports, r => Assert.Equal(("30000", "promotion"), (r.Parameters["coin_reward"], r.Parameters["placement"])));
    }

    [Fact]
    public void The_more_coins_button_opens_the_free_coins_screen_whose_watched_video_credits_once()
    {
        using var rig = new PromotionsRig();
        // Replaces a static instance with one that pays a fixed amount. The finally block must
        // clear it, or later tests would collect 12,000 as well.
        Frelvik.Game.Rewards.CollectAppEnvironmentExtension.instance = new FixedCollect(12_000);
        try
        {
            var balance = rig.Stage.Player.getBalance();

            rig.Machine.machineGUI!.MoreCoinsPressed();
            rig.Frames(10);

            var screen = Assert.Single(rig.Machine.Object.GetAllInChildren<MoreCoinsScreen>());
            // The reward offered on the screen is the collect amount of the replaced instance.
            Assert.Equal(12_000, screen.videoReward);
            Assert.Contains("Opened Free Coins Promotion Screen", rig.Analytics.Tags);

            screen.WatchVideo();
            // Kept in a local so that both success calls reach the same request, whatever the ads
            // do with their pending one after the first.
            var request = rig.Ads.pendingVideoAdRequest!;
            request.onSuccess!(request);
            request.onSuccess!(request);
            rig.Frames(30);

            Assert.Equal(balance + 12_000, rig.Stage.Player.getBalance());
            Assert.Empty(rig.Machine.Object.GetAllInChildren<MoreCoinsScreen>());
        }
        finally
        {
            Frelvik.Game.Rewards.CollectAppEnvironmentExtension.instance = null!;
        }
    }

    /// <summary>
    /// Null means that nothing on the machine asks, so play leaves at once. With a question open,
    /// EXIT leaves, and CANCEL keeps both the machine and the promotion screen.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("EXIT", true)]
    [InlineData("CANCEL", false)]
    public void A_machine_promotion_leaves_for_its_machine_only_once_the_exit_question_agrees(string? answer, bool leaves)
    {
        using var rig = new PromotionsRig();
        // The reply further down names the same address, so the two have to be changed together.
        const string picture = "http://pictures.invalid/promo_machine.png";
        using var pictures = new Frelvik.Game.Tests.Services.PromotionPictures(new Frelvik.Platform.Net.ScriptedHttpTransport(rig.Stage.Engine.MainThread), picture);
        var root = new Frelvik.Game.Tests.App.FakeAppEnvironment(rig.Machine.machineTag);
        // The picture cache and the app root are installed before the promotion loads. The using
        // declarations are disposed in reverse order, so this scope ends before the pictures and
        // the rig it relies on.
        using var scope = Frelvik.Game.Kernel.Registry.GameServices.Scope()
            .Install(Frelvik.Game.Content.CachingManager.Slot, pictures.Manager)
            .Install(Frelvik.Game.Kernel.AppEnvironmentHook.Slot, root);
        var journal = new List<string>();
        if (answer != null)
        {
            // A feature that prompts is what makes the machine ask before it is left. Without one
            // no dialog appears.
            rig.Machine.sideExperienceManager.addStageData(new Frelvik.Game.Tests.Features.Framework.RecordingDisplayer("feature", journal) { Prompts = true });
        }

        var data = rig.Ads.machinePromotionData;
        // The ads' own finish handler is passed to the load, so the promotion is raised by the end
        // of its loading and not by the test.
        data.loadData(Reply("""{"success":true,"image":"http://pictures.invalid/promo_machine.png","saleid":"m1","pack":{"machines":["fv_pvp"]}}"""), "Exit Machine", rig.Ads.onPromotionDataLoadFinish, null);
        rig.Frames();
        var screen = rig.OpenScreen<Frelvik.Game.Lobbies.Promotions.MachinePromoScreen>();
        Assert.Equal("fv_pvp", screen.MachineToOpen);

        screen.m_PlayBtn!.SimulateClick();
        rig.Frames();
        if (answer != null)
        {
            // Exactly one question must be open. Its first button is the exit and its second the
            // refusal.
            var dialog = Assert.Single(rig.Stage.Engine.FindAll<Frelvik.Game.UI.Dialogs.Dialog>());
            if (answer == "EXIT")
            {
                dialog.press1();
            }
            else
            {
                dialog.press2();
            }
        }

        rig.Frames(30);
        Assert.Equal(leaves ? ["fv_pvp"] : [], root.Replaced.Select(r => r.Stage));
        // The promotion screen goes together with the machine and stays up when the player
        // declines.
        Assert.Equal(leaves, !screen.IsAlive);
        if (!leaves)
        {
            // Given back, the Play button is there again and asks again.
            Assert.True(screen.m_PlayBtn.Object.ActiveSelf);
            screen.m_PlayBtn.SimulateClick();
            rig.Frames();
            // A single dialog shows two things: the new press asked again, and the declined
            // question is gone.
            Assert.Single(rig.Stage.Engine.FindAll<Frelvik.Game.UI.Dialogs.Dialog>());
        }
    }

    [Fact]
    public void A_house_interstitial_is_queued_and_reported_shown_with_its_placement_when_it_opens()
    {
        using var rig = new PromotionsRig();
        // Built by hand with both components: the Screen that the queue works with and the
        // InterstitialScreen that receives the data.
        rig.Stage.Engine.Templates.Register(InterstitialScreen.TEMPLATE, () =>
        {
            var root = new Frelvik.Platform.Core.SceneObject(InterstitialScreen.TEMPLATE);
            root.Add<Frelvik.Game.UI.Screens.Screen>();
            root.Add<InterstitialScreen>();
            return root;
        });

        rig.Ads.RaiseNetworkInterstitial(null, new InterstitialData("Level Up"));
        rig.Frames();

        Assert.Equal("Level Up", rig.Machine.Object.GetInChildren<InterstitialScreen>()!.data!.placement);
        // The predicate counts matching reports and lets others pass, so the interstitial must be
        // reported as shown exactly once with its placement and source.
        Assert.Single(rig.Reports.Reported, r => r.EventTag == "INTERSTITIAL_SHOWN" && r.Parameters["placement"] == "Level Up" && r.Parameters["source"] == "KORVANE");
    }

    /// <summary>
    /// Pays the same amount at any level, which keeps the expected credit independent of the
    /// player's level.
    /// </summary>
    private sealed class FixedCollect(long amount) : Frelvik.Game.Rewards.CollectAppEnvironmentExtension
    {
        public override long getCollectAmountForLevel(int level) => amount;
    }
}
