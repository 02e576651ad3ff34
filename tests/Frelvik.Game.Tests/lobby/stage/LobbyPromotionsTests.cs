/*
 * Raises promotions on an AdManager, or calls the lobby's connect handlers, and checks the lobby's
 * answer in its open screens, recorded GUI calls, reported events and player balances. Each test
 * builds its own rig through PromotionRig, then advances frames so that the pause-launcher queue
 * can open or close screens. The constructor swaps shared services and the static browser
 * launcher, and Dispose puts them back, so the tests rely on that pair running around each case.
 * Money tests repeat the same success or reply to prove that it pays once.
 */
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Services;
using Frelvik.Game.Services.Promotions;
using Frelvik.Game.Social;
using Frelvik.Game.Store;

namespace Frelvik.Game.Tests.Lobby.Stage;

/// <summary>
/// The lobby's promotions: shown by the main lobby only, one screen at a time through the queue,
/// the deal button's rule, the link opened through the browser helper, and the Facebook connect
/// reward that goes only to a player who never connected.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LobbyPromotionsTests : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly AdManager ads = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the launcher as it was
    /// before the swap.
    /// </summary>
    private readonly Action<Uri> keptBrowser = Tools.BrowserLauncher;
    private readonly List<Uri> opened = [];

    public LobbyPromotionsTests()
    {
        services.Install(AdManager.Slot, ads);
        services.Install(FacebookManager.Slot, new FacebookManager());
        Tools.BrowserLauncher = opened.Add;
    }

    public void Dispose()
    {
        // The launcher is static and outlives this instance; without the restore, later tests
        // would go on adding to this test's list.
        Tools.BrowserLauncher = keptBrowser;
        services.Dispose();
    }

    [Theory]
    [InlineData("lobby", true)]
    [InlineData("connectionstage", false)]
    [InlineData("fv_frostpeaks", false)]
    public void Only_the_lobby_a_login_opens_shows_promotions(string loginStage, bool shows)
    {
        using var rig = PromotionRig();
        // Set after the rig has started, so the lobby has to consult the login stage when the
        // promotion arrives.
        rig.App.loginStageName = loginStage;

        ads.RaisePromotion(Link("Spring"), AdManager.OPENED_LOBBY_PLACEMENT);
        rig.Frames(3);

        // The configured first stage is connectionstage in all three rows, including the one that
        // shows the promotion. That pins the decision to the login stage name and not to
        // FIRST_STAGE.
        Assert.Equal("connectionstage", GameConfig.data!.FIRST_STAGE);
        Assert.Equal(shows ? [PromotionScreen.TEMPLATE] : [], rig.OpenScreens());
    }

    [Fact]
    public void Promotions_queued_before_a_screen_is_up_open_in_turn_and_one_arriving_while_a_screen_is_up_is_dropped()
    {
        using var rig = PromotionRig();
        rig.ScreenTemplate("Blocker");
        // The blocker holds the queue, so First and Second are both accepted and wait. A plain
        // screen being up does not drop a promotion; an open promotion screen does, as the third
        // one shows below.
        rig.Stage.addPauseLauncher("Blocker", null);

        ads.RaisePromotion(Link("First"), AdManager.OPENED_LOBBY_PLACEMENT);
        ads.RaisePromotion(Link("Second"), AdManager.OPENED_LOBBY_PLACEMENT);
        rig.Frames(2);
        rig.CloseScreen("Blocker");
        Assert.Equal(["First"], Titles(rig));

        // First is on screen now, so this one is refused with a warning. The later checks prove
        // that it was not queued either: Second follows First, and nothing follows Second.
        ads.RaisePromotion(Link("Dropped"), AdManager.OPENED_LOBBY_PLACEMENT);
        Assert.True(rig.Content.Logged(Lobbies.Lobby.PROMOTION_ALREADY_OPEN_WARNING));
        CloseFirst(rig);
        Assert.Equal(["Second"], Titles(rig));
        CloseFirst(rig);
        Assert.Empty(Titles(rig));
        Assert.DoesNotContain(Lobbies.Lobby.PROMOTION_OPEN_STRING, rig.Stage.openWindows);
        Assert.Equal(["Shown First", "Shown Second"], rig.Reported.Where(e => e.StartsWith("Shown ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_deal_opens_its_screen_once_per_sale_id_unless_the_deal_button_is_pressed_and_its_button_shows_every_time()
    {
        using var rig = PromotionRig();
        rig.ScreenTemplate(SinglePackDealData.TEMPLATE);
        var spring = new SinglePackDealData { saleId = "spring" };
        var summer = new SinglePackDealData { saleId = "summer" };
        (string Step, SinglePackDealData Deal, bool Opens)[] steps =
        [
            ("arrives", spring, true),
            ("arrives", spring, false),
            ("pressed", spring, true),
            ("pressed", spring, true),
            ("arrives", summer, true),
            ("arrives", summer, false),
        ];

        foreach (var (step, deal, opens) in steps)
        {
            // Counted before each step, because the call log grows over the whole test. An arrival
            // must add one button call even when its screen stays shut, and a press must add none.
            var before = rig.Gui.Calls.Count(c => c.StartsWith("DisplayDealButton(", StringComparison.Ordinal));
            if (step == "pressed")
            {
                ads.dealPackData = deal;
                rig.Stage.onDealButtonPress();
            }
            else
            {
                ads.RaisePromotion(deal, AdManager.DEAL_BUTTON_PLACEMENT);
            }

            rig.Frames(2);
            // The step and sale id stand on both sides only so that a failing comparison names the
            // step that broke.
            Assert.Equal((step, deal.saleId, opens ? 1 : 0), (step, deal.saleId, rig.OpenScreens().Count(s => s == SinglePackDealData.TEMPLATE)));
            Assert.Equal(step == "arrives" ? before + 1 : before, rig.Gui.Calls.Count(c => c.StartsWith("DisplayDealButton(", StringComparison.Ordinal)));
            // The press mark has to be down again after each step, or the next arrival would start
            // out looking like a press.
            Assert.False(rig.Stage.m_didClickOnDealButton);
            if (opens)
            {
                // Closing here gives the next step an empty lobby; a screen left up would be
                // counted as that step's own.
                rig.CloseScreen(SinglePackDealData.TEMPLATE);
            }
        }
    }

    [Fact]
    public void A_slider_pack_is_refused_and_the_next_promotion_opens()
    {
        using var rig = PromotionRig();

        // The refused slider comes first on purpose: the second promotion opens only if the
        // refusal leaves the queue free.
        ads.RaisePromotion(new PromotionData { promotionType = AdManager.SLIDER_PACK_PROMOTION, promotionName = "Slider" }, AdManager.OPENED_LOBBY_PLACEMENT);
        ads.RaisePromotion(Link("Spring"), AdManager.OPENED_LOBBY_PLACEMENT);
        rig.Frames(3);

        Assert.True(rig.Content.Logged(Lobbies.Lobby.SLIDER_PACK_REFUSED_WARNING));
        Assert.Equal(["Spring"], Titles(rig));
    }

    [Fact]
    public void An_email_promotion_credits_the_servers_grant_once_however_often_the_reply_comes()
    {
        using var rig = PromotionRig();
        rig.Engine.Templates.Register(EmailPromotionData.PREFAB_NAME, PromotionTemplates.BuildEmail, "lobby");
        var balance = rig.Player.getBalance();
        var premium = rig.Player.getPremiumBalance();

        ads.RaisePromotion(new EmailPromotionData(), AdManager.OPENED_LOBBY_PLACEMENT);
        rig.Frames(3);
        var screen = rig.Engine.FindAll<EmailPromotionScreen>().Single(s => s.IsAlive);
        var grant = new Frelvik.Game.Kernel.Network.ServerResponse { text = """{"giveUserPrize":true,"coins":2500,"premiumCoins":3}""" };
        // The same reply object is delivered twice to one screen; 2,500 coins and 3 premium coins
        // must arrive once, not 5,000 and 6.
        screen.OnReply(grant);
        screen.OnReply(grant);

        Assert.Equal((balance + 2500, premium + 3), (rig.Player.getBalance(), rig.Player.getPremiumBalance()));
    }

    /// <summary>
    /// The rows run down the order of precedence. With all three flags set the prize wins, pays 100
    /// and closes; a used address beats a bad one and closes without pay; a bad address alone keeps
    /// the form open; a plain refusal closes it.
    /// </summary>
    [Theory]
    [InlineData("""{"giveUserPrize":true,"emailAlreadyExists":true,"invalidEmail":true,"coins":100,"premiumCoins":0}""", 100L, true)]
    [InlineData("""{"emailAlreadyExists":true,"invalidEmail":true}""", 0L, true)]
    [InlineData("""{"invalidEmail":true}""", 0L, false)]
    [InlineData("""{"giveUserPrize":false}""", 0L, true)]
    public void The_e_mail_forms_prize_outranks_a_used_address_which_outranks_a_bad_one_and_only_a_bad_one_keeps_the_form(string reply, long credited, bool closes)
    {
        using var rig = PromotionRig();
        rig.Engine.Templates.Register(EmailPromotionData.PREFAB_NAME, PromotionTemplates.BuildEmail, "lobby");
        var balance = rig.Player.getBalance();
        ads.RaisePromotion(new EmailPromotionData(), AdManager.OPENED_LOBBY_PLACEMENT);
        rig.Frames(3);
        var screen = rig.Engine.FindAll<EmailPromotionScreen>().Single(s => s.IsAlive);

        screen.OnReply(new Frelvik.Game.Kernel.Network.ServerResponse { text = reply });

        Assert.Equal(balance + credited, rig.Player.getBalance());
        // The submitted mark is down after each kind of reply, so a form kept open by a bad
        // address can be sent again.
        Assert.Equal((closes, false), (screen.screen!.isClosing, screen.submitted));
    }

    /// <summary>
    /// Row one pays 500 once over three calls, row two pays nothing to a player connected earlier,
    /// and row three shows that a zero reward reports no success event.
    /// </summary>
    [Theory]
    [InlineData(false, 500L, true, 500L)]
    [InlineData(true, 500L, true, 0L)]
    [InlineData(false, 0L, false, 0L)]
    public void The_connect_reward_goes_only_to_a_player_who_never_connected_on_every_road(bool connectedBefore, long reward, bool viaPromotionToo, long credited)
    {
        using var rig = PromotionRig();
        rig.Player.setDidConnectToFB(connectedBefore);
        var balance = rig.Player.getBalance();

        // Two roads finish the same connect (the incentive's screen and the trail).
        rig.Stage.onFacebookConnectDone(reward);
        rig.Stage.onFacebookConnectDone(reward);
        if (viaPromotionToo)
        {
            // This road also offers 2 premium coins. The premium balance must stay at 40, since
            // the player already counts as connected when it is reached.
            rig.Stage.onFacebookConnectFBPromotionScreen(reward, 2);
        }

        Assert.Equal((balance + credited, 40L), (rig.Player.getBalance(), rig.Player.getPremiumBalance()));
        Assert.Equal(credited > 0 ? 1 : 0, rig.Reported.Count(e => e == Lobbies.Lobby.FACEBOOK_CONNECT_REWARD_SUCCESS));
        // Two syncs are expected whether or not money was paid, and the promotion road adds no
        // third one.
        Assert.Equal(2, rig.App.Syncs);
        Assert.Contains("SetActiveFacebookConnectIncenative(False)", rig.Gui.Calls);
    }

    [Theory]
    [InlineData(false, 30_000L, 4L)]
    [InlineData(true, 0L, 0L)]
    public void The_connect_promotions_screen_pays_its_amounts_once_and_only_to_a_player_who_never_connected(bool connectedBefore, long credited, long premiumCredited)
    {
        using var rig = PromotionRig();
        rig.Engine.Templates.Register(FacebookPromotionData.PREFAB_NAME, FacebookPromotionTemplate.Build, "lobby");
        rig.Player.setDidConnectToFB(connectedBefore);
        var (balance, premium) = (rig.Player.getBalance(), rig.Player.getPremiumBalance());
        // The held picture and amounts are what the screen later pays out: 30,000 coins and 4
        // premium coins.
        ads.facebookConnectPromotion.Hold("http://pictures.invalid/fb.png", new Frelvik.Platform.Images.Picture("fb", new Frelvik.Platform.Images.ImageInfo(Frelvik.Platform.Images.ImageFormat.Png, 1000, 600)), 30_000, 4);

        ads.RaisePromotion(ads.facebookConnectPromotion, AdManager.OPENED_LOBBY_PLACEMENT);
        rig.Frames(30);
        var screen = rig.Engine.FindAll<FacebookPromotionScreen>().Single(s => s.IsAlive);
        screen.onFacebookLoginSuccess();
        // A repeated login success on the same screen. The first one marks the player as
        // connected, so the second finds nothing left to pay.
        screen.onFacebookLoginSuccess();
        rig.Frames(30);

        Assert.Equal((balance + credited, premium + premiumCredited), (rig.Player.getBalance(), rig.Player.getPremiumBalance()));
        Assert.Equal(credited > 0 ? 1 : 0, rig.Reported.Count(e => e == Lobbies.Lobby.FACEBOOK_CONNECT_REWARD_SUCCESS));
        Assert.True(rig.Player.didConnectToFB());
        Assert.False(screen.IsAlive);
    }

    [Fact]
    public void The_facebook_incentive_brings_its_button_back_when_the_login_fails_and_credits_nothing()
    {
        using var rig = PromotionRig();
        rig.Player.setDidConnectToFB(false);
        var balance = rig.Player.getBalance();

        rig.Stage.OnFacebookInsenativePress();

        Assert.Equal(balance, rig.Player.getBalance());
        // Reads the last GUI call, so the button has to end up visible whatever was called on it
        // before.
        Assert.Equal("SetActiveFacebookConnectIncenative(True)", rig.Gui.Calls[^1]);
    }

    /// <summary>
    /// Registers the generic promotion screen before the start, so its template exists by the time
    /// the lobby asks for one. Tests that need the e-mail or Facebook screen add that template
    /// themselves before raising the promotion.
    /// </summary>
    private static LobbyStageRig PromotionRig()
    {
        var rig = new LobbyStageRig();
        PromotionScreen.Register(rig.Engine);
        rig.Engine.Templates.Register(PromotionScreen.TEMPLATE, PromotionScreen.Build, "lobby");
        return rig.Start();
    }

    // A promotion on the generic screen: its title tells the screens apart.
    private static PromotionData Link(string name) =>
        new() { promotionType = AdManager.FB_CONNECTION_PROMOTION, promotionName = name };

    /// <summary>
    /// A closing screen can still be alive for some frames, so it is left out; otherwise the old
    /// title would be listed beside its successor.
    /// </summary>
    private static List<string> Titles(LobbyStageRig rig) =>
        [.. rig.Engine.FindAll<PromotionScreen>().Where(s => s.IsAlive && !s.screen!.isClosing).Select(s => s.titleLabel!.Text)];

    private static void CloseFirst(LobbyStageRig rig)
    {
        rig.Engine.FindAll<PromotionScreen>().First(s => s.IsAlive && !s.screen!.isClosing).Close();
        // Gives the close time to finish and the queue time to open the next promotion, which
        // callers check straight afterwards.
        rig.Frames(30);
    }
}
