/*
 * Checks the social hub and the player card as the lobby opens, fills and closes them, together
 * with the coins they credit. Each test describes its starting point in a SocialState and passes
 * it to Rig, which registers the templates and applies that state before the lobby starts. The
 * test then opens a screen through the lobby extension or a button, lets time pass with RunFor,
 * and finds the live screen with OpenHub or OpenCard. Server answers come from the reply that
 * SocialState.Apply installs, and recorded actions are counted to prove what was sent. The state
 * lives in the shared SocialPlayerManager, so it must be applied before a screen reads it.
 */
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Lobbies.FirstTime;
using Frelvik.Game.PlayerScreens.Art;
using Frelvik.Game.Social;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Lobby;

/// <summary>
/// The built-in social hub and player card opened from the product's lobby through its queue: the
/// hub from its bottom-bar button and at the end of the first-time social tutorial, the own card
/// from the lobby and the trail; what they show, the collect-all of waiting gifts and their close.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FVLobbySocialScreensTests
{
    [Fact]
    public void The_hub_opens_from_its_bar_button_through_the_queue_shows_the_player_and_its_close_refreshes_the_badge()
    {
        using var social = new SocialState { Name = "Dana" };
        using var rig = Rig(social);
        // Taken once the rig has started, so that the error check at the end ignores what start-up
        // logged.
        var mark = LogMark(rig);
        // A plain screen that the queue can launch after the hub; its presence or absence tells
        // whether the hub still holds the queue.
        rig.Engine.Templates.Register("NextScreen", () => new SceneObject("NextScreen").Add<Screen>().Object, FVLobbyGUIRig.LobbyTag);
        var button = rig.Gui.Gui.m_SocialHubButton!;
        Assert.True(button.Object.ActiveInHierarchy);

        button.SimulateClick();
        // Queued behind the hub that the click has just asked for, so it must wait until the hub
        // closes.
        rig.Lobby.addPauseLauncher("NextScreen", null);
        rig.RunFor(1.0);

        var hub = OpenHub(rig)!;
        Assert.True(hub.isPopulated);
        Assert.Same(rig.Gui.Gui.Object, hub.Object.Parent);
        Assert.Same(rig.Extension.m_GUIExtension, hub.lobbyGUIExtension);
        Assert.Equal(("Dana", rig.Player.getBalance().ToString("N0", System.Globalization.CultureInfo.InvariantCulture)), (hub.nameText!.Text, hub.balanceText!.Text));
        Assert.True(rig.Gui.Analytics.Reported(FVSocialReporter.SOCIAL_CLICKED_TAB, "placement=social_all"));
        Assert.Empty(rig.Open("NextScreen"));

        // The badge is asked for again when the hub closes, and the queue moves on.
        rig.AnswerNotifications(3, true);
        rig.RunFor(2.5);
        // Read right before the close, after the waiting time, so that requests made while the hub
        // was open are not put down to closing it.
        var asked = rig.NotificationRequests;
        var close = hub.closeButton!.Object.Position;
        // The tap goes to the button's place in the world instead of calling its click directly,
        // so the button has to be reachable there.
        rig.Gui.Host.TapWorld(new System.Numerics.Vector2(close.X, close.Y));
        rig.RunFor(1.0);

        Assert.Null(OpenHub(rig));
        Assert.Equal(asked + 1, rig.NotificationRequests);
        Assert.Equal("3", rig.Gui.Gui.m_SocialHubNotificationsCountText!.Text);
        Assert.True(rig.Gui.Gui.m_SocialHubNotificationsCount!.ActiveSelf);
        Assert.Single(rig.Open("NextScreen"));
        Assert.Empty(Errors(rig, mark));
    }

    // friends the manager holds (the house player among them) → the friends grid's avatars and whether it invites to find more (below two)
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(7, false)]
    public void The_friends_grid_shows_the_managers_friends_and_invites_to_find_more_below_two(int friends, bool invite)
    {
        // Ids start at 1 and the names follow the index, which makes each friend distinct and lets
        // the grid be compared with the list one by one.
        using var social = new SocialState { Friends = [.. Enumerable.Range(0, friends).Select(i => new SocialPlayer { social_player_id = i + 1, Unique_device_id = "p" + i, Name = "friend" + i, SocialPlayerType = SocialPlayerType.PLAYER_FRIEND })] };
        using var rig = Rig(social);

        rig.Extension.OpenSocialHub();
        rig.RunFor(1.0);

        var page = OpenHub(rig)!.socialPageScript!;
        Assert.Equal(invite, page.noFriendsScreen!.ActiveSelf);
        // A sequence comparison: the grid must hold the same friends in the same order, with none
        // missing or repeated. With no friends both sides are empty.
        Assert.Equal(social.Friends, page.friendsAvatarsScroller!.SocialPlayersInScroller.Select(a => a.SocialPlayerData));
        Assert.Equal(friends.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/100", page.friendsCounterText!.Text);
    }

    // what the server's collect answers → the coins credited, told to the lobby and shown, and the close button afterwards
    [Theory]
    [InlineData("granted as shown", 12_500L, 12_500L)]
    [InlineData("granted less than shown", 9_000L, 9_000L)]
    [InlineData("failed", -1L, 0L)]
    [InlineData("answered without an amount", -2L, 0L)]
    public void Collect_all_credits_and_flies_what_the_servers_collect_granted_once_and_a_failed_one_nothing(string answer, long granted, long credited)
    {
        // The screen shows the 12,500 waiting, while the server's answer is set apart by Granted.
        // That difference lets the 9,000 case prove which of the two numbers is credited.
        using var social = new SocialState { Gifts = 12_500, Granted = granted, Senders = 2 };
        using var rig = Rig(social);
        var balance = rig.Player.getBalance();
        rig.Extension.OpenSocialHub();
        rig.RunFor(3.0);
        var hub = OpenHub(rig)!;
        var collected = new List<long>();
        // Collects each amount the hub announces, so both a wrong amount and a repeated
        // announcement show in the list.
        hub.OnCollectAllClicked += collected.Add;
        hub.giftsTabButton!.SimulateClick();
        hub.giftsPageScript!.collectTabButton!.SimulateClick();
        rig.RunFor(0.2);
        var page = hub.giftsPageScript;
        Assert.True(page.collectScreenContent!.ActiveSelf, answer);
        Assert.Equal("12,500", page.collectAllTotalCoinsText!.Text);

        page.collectAllButton!.SimulateClick();
        // The second click comes before any time has passed, while the first request is still
        // under way; it must not send another one.
        page.collectAllButton.SimulateClick();
        // Nothing is credited on the click itself, since the amount is not known until the server
        // has answered.
        Assert.Equal(balance, rig.Player.getBalance());
        // The hub cannot be closed while the collect runs; the button comes back at the end, after
        // a failed collect too.
        Assert.False(hub.closeButton!.Enabled);
        rig.RunFor(4.0);

        // The two negative cases stand for a failed collect and an answer without an amount, and
        // neither may announce anything, not even a zero.
        Assert.Equal(granted < 0 ? Array.Empty<long>() : [granted], collected);
        // One request is expected in the failing cases as well: a failure is not retried.
        Assert.Equal(1, rig.Social!.Actions(SocialPlayerManager.GIFTS_URL).Count(a => a == SocialPlayerManager.COLLECT_GIFTS));
        Assert.Equal(balance + credited, rig.Player.getBalance());
        // The lobby's own balance display must agree with the player's record, so the credit has
        // to reach both.
        Assert.Equal(rig.Player.getBalance(), rig.Gui.Gui.guiBalanceComponent!.balance);
        Assert.False(page.collectAllButton.Enabled);
        Assert.True(hub.closeButton.Enabled);
    }

    [Fact]
    public void A_facebook_connect_from_the_hub_pays_its_reward_once_and_shows_the_new_picture_on_the_lobby()
    {
        using var social = new SocialState();
        using var rig = Rig(social);
        var balance = rig.Player.getBalance();
        rig.Extension.OpenSocialHub();
        rig.RunFor(1.0);
        var hub = OpenHub(rig)!;
        // A guest's picture place draws a stock avatar and tells the social server which.
        SocialPlayerManager.Instance().Me.Profile_pic_id = 0;
        rig.RunFor(0.2);
        // Counted after the guest's stock avatar has been reported, so the edit that follows the
        // connect can be told apart as exactly one more.
        var pictures = PictureEdits(rig);

        // The reward event is raised twice on purpose to stand in for a repeated report: the
        // balance may grow by 5,000, not 10,000. The plain connected event afterwards is what the
        // picture check relies on.
        hub.RaiseConnectedToFacebookReward(5_000);
        hub.RaiseConnectedToFacebookReward(5_000);
        hub.RaiseConnectedToFacebook();

        Assert.Equal(balance + 5_000, rig.Player.getBalance());
        Assert.True(rig.Player.didConnectToFB());
        rig.RunFor(0.2);
        Assert.Equal(pictures + 1, PictureEdits(rig));
    }

    [Fact]
    public void A_facebook_connect_from_the_all_players_screen_pays_the_first_connect_reward_to_the_lobby_once()
    {
        using var social = new SocialState();
        using var rig = Rig(social);
        var balance = rig.Player.getBalance();
        // Read before connecting, from the player's level at that moment, so the expected amount
        // does not depend on anything the connect changes.
        var reward = Frelvik.Game.Kernel.Config.GameConfig.Required.getFBConnectRewardForLevel(rig.Player.getLevel());
        rig.Extension.OpenSocialHub();
        rig.RunFor(1.0);
        var hub = OpenHub(rig)!;
        var button = hub.socialPageScript!.fbConnectButton!;
        // The connect button is off just after the hub opens and comes on within the next 2.5
        // seconds; a click before that would test nothing.
        Assert.False(button.Enabled);
        rig.RunFor(2.5);
        Assert.True(button.Enabled);
        var told = new List<long>();
        hub.OnSocialPlayerConnectedToFacebookReward += told.Add;

        button.SimulateClick();
        rig.RunFor(2.0);
        button.SimulateClick();
        // Calling the handler directly goes round the button's disabled state, so paying once
        // cannot rest on the button alone.
        hub.OnFacebookConnectFromAllTab();
        rig.RunFor(1.0);

        // With a reward of zero the balance check below would pass without any payment, so the
        // configured amount has to be positive first.
        Assert.True(reward > 0);
        Assert.Equal([reward], told);
        Assert.Equal(balance + reward, rig.Player.getBalance());
        Assert.True(rig.Player.didConnectToFB());
        Assert.False(button.Enabled);
        Assert.True(SocialPlayerManager.Instance().ShouldUpdateFriendsList);
    }

    [Fact]
    public void With_no_gifts_waiting_the_collect_screen_says_so_and_nothing_is_collected()
    {
        // The default state has no gifts and no senders, which is what leads the collect tab to
        // its empty screen.
        using var social = new SocialState();
        using var rig = Rig(social);
        var balance = rig.Player.getBalance();
        rig.Extension.OpenSocialHub();
        rig.RunFor(1.0);
        var hub = OpenHub(rig)!;
        hub.giftsTabButton!.SimulateClick();
        hub.giftsPageScript!.collectTabButton!.SimulateClick();
        rig.RunFor(1.0);

        Assert.True(hub.giftsPageScript.noGiftsCollectScreen!.ActiveInHierarchy);
        Assert.False(hub.giftsPageScript.collectScreenContent!.ActiveSelf);
        // Opening the collect tab must not send a collect by itself; the request belongs to the
        // collect-all button.
        Assert.DoesNotContain(SocialPlayerManager.COLLECT_GIFTS, rig.Social!.Actions(SocialPlayerManager.GIFTS_URL));
        Assert.Equal(balance, rig.Player.getBalance());
    }

    [Fact]
    public void The_first_time_social_tutorial_spotlights_the_hub_button_and_its_tap_opens_the_hub_without_errors()
    {
        using var social = new SocialState();
        // The tutorial's templates and its flag have to be set before the lobby starts, because
        // the tutorial is already expected alive right after the rig is built.
        using var rig = Rig(social, beforeStart: r =>
        {
            LobbyFirstTimeExperienceTemplates.Register(r.Engine, FVLobbyGUIRig.LobbyTag);
            LobbyFirstTimeExperienceManager.shouldPlaySocialLobbyTutorial = true;
        });
        var mark = LogMark(rig);
        try
        {
            var tutorial = Assert.Single(rig.Engine.FindAll<LobbyFirstTimeSocialExperience>(), t => t.IsAlive);
            rig.RunFor(4.0);

            var button = rig.Gui.Gui.m_SocialHubButton!;
            Assert.Same(button, tutorial.socialButton);
            Assert.True(button.Object.ActiveInHierarchy);

            // The light falls on the round button: the hole is centred on it and wider than it.
            var focus = tutorial.darkFocusInstance!;
            var hole = focus.Object.Get<Frelvik.Game.UI.Effects.CasinoFrelvikDarkenMesh>()!.mesh!.Vertices;
            // Exact equality is wanted here: the focus takes the button's own position, so any
            // offset in layout or parenting fails the test.
            Assert.Equal((button.Object.Position.X, button.Object.Position.Y), (focus.Object.Position.X, focus.Object.Position.Y));
            Assert.InRange(hole[1].X, 38f, 200f);
            Assert.True(tutorial.removeScreenCollider!.Object.ActiveInHierarchy);
            // The spotlight alone opens nothing; the hub appears after the tap below.
            Assert.Null(OpenHub(rig));

            // The tap lands on the collider the tutorial lays over the screen, not on the hub
            // button, and it has to both end the tutorial and open the hub.
            tutorial.removeScreenCollider.SimulateClick();
            rig.RunFor(2.0);

            Assert.False(tutorial.IsAlive);
            Assert.NotNull(OpenHub(rig));
            Assert.Empty(Errors(rig, mark));
        }
        finally
        {
            // The flag is static and would outlive this test, so it is reset even when a check
            // fails; otherwise a later lobby could start the tutorial.
            LobbyFirstTimeExperienceManager.shouldPlaySocialLobbyTutorial = false;
        }
    }

    // loyalty program on → the badge and the tier's name show beside the level
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_own_card_opens_from_the_lobby_on_its_profile_with_the_level_and_loyalty_tier_and_closes_once(bool loyalty)
    {
        using var social = new SocialState { Name = "Dana" };
        using var rig = Rig(social);
        rig.Player.setLevel(14);
        // 1,500 points lie above the 1,000 that Silver requires, so the expected tier is the
        // second one, with index 1.
        rig.Player.setLoyaltyPointsAmount(1_500);
        var mark = LogMark(rig);
        var manager = new SceneObject("LoyaltyManager").Add<Frelvik.Game.Players.Loyalty.LoyaltyManager>();
        try
        {
            // The loyalty program is set up before the card opens, since the card decides then
            // whether the badge and tier name show.
            manager.Init(rig.Player, new Frelvik.Game.Kernel.Config.LoyaltyConfig { IsEnabled = loyalty, Tiers = [new() { Index = 0, Name = "Bronze" }, new() { Index = 1, Name = "Silver", LoyaltyPointsRequired = 1_000 }] });

            rig.Extension.OpenPlayerCardScreenViaPauseLauncher(rig.Extension.m_GUIExtension);
            rig.RunFor(1.0);

            var card = OpenCard(rig)!;
            var closed = 0;
            card.onCloseScreen += () => closed++;
            Assert.Same(rig.Gui.Gui.Object, card.Object.Parent);
            Assert.Same(SocialPlayerManager.Instance().Me, card.player);
            Assert.Same(rig.Extension.m_GUIExtension, card.m_guiExtension);
            Assert.Equal(PlayerCardTab.PROFILE, card.tab);
            Assert.True(card.profile_obj!.ActiveSelf);
            Assert.Equal(("Dana", "LEVEL 14"), (card.name_text!.Text, card.level_text!.Text));
            Assert.Equal((loyalty, loyalty), (card.loyaltyTierIcon!.Object.ActiveSelf, card.loyaltyTierName!.Object.ActiveSelf));
            if (loyalty)
            {
                // The sprite is named after the tier's index and the name is shown in capitals:
                // index 1 and Silver become tier_1 and SILVER.
                Assert.Equal(("tier_1", "SILVER"), (card.loyaltyTierIcon.Sprite, card.loyaltyTierName.Text));
            }

            Assert.Same(card, SocialPlayerManager.Instance().PlayerCardScreenScript);
            Assert.True(rig.Gui.Analytics.Reported(FVSocialReporter.OPEN_PROFILE_CARD, "type=my_profile", "placement=lobby"));

            // The card is closed twice, by its button and by a direct call, and the close event
            // may still be raised just once.
            card.close_button!.SimulateClick();
            card.CloseCard();
            rig.RunFor(1.0);

            Assert.Equal(1, closed);
            Assert.False(SocialPlayerManager.Instance().IsPlayerCardScreenOpen);
            Assert.Null(OpenCard(rig));
            // An entry left in the queue would hold back the screens launched after the card.
            Assert.Empty(rig.Lobby.pauseScreenLaunchers);
            Assert.Empty(Errors(rig, mark));
        }
        finally
        {
            // The manager sits in a scene object of its own, outside the lobby, so it is destroyed
            // here, and the frames let the destruction take effect before the rig goes.
            manager.Object.Destroy();
            rig.Frames();
        }
    }

    // social on (the manager holds the player) or off (it holds none), and the own screen opened →
    // the player's own level and coins, never the empty social profile's
    [Theory]
    [InlineData(true, "lobby card")]
    [InlineData(false, "lobby card")]
    [InlineData(true, "trail card")]
    [InlineData(false, "trail card")]
    [InlineData(true, "hub")]
    [InlineData(false, "hub")]
    public void The_own_card_and_the_hub_show_the_players_level_and_coins_with_social_on_or_off(bool socialOn, string opened)
    {
        using var social = new SocialState { Name = "Dana", SocialOn = socialOn };
        using var rig = Rig(social);
        // Level and coins are set before the screen opens and differ from the social profile's
        // values, so a card that read the profile would show other numbers.
        rig.Player.setLevel(23);
        Frelvik.Game.Players.Record.PlayerCommit.Run(rig.Player, () => rig.Player.setBalance(4_321_000));
        var coins = "4,321,000";
        switch (opened)
        {
            case "lobby card":
                rig.Extension.OpenPlayerCardScreenViaPauseLauncher(rig.Extension.m_GUIExtension);
                break;
            case "trail card":
                rig.Lobby.onSocialPlayerCardButtonPressFromTrail(rig.Extension.m_GUIExtension!);
                break;
            default:
                rig.Extension.OpenSocialHub();
                break;
        }

        rig.RunFor(1.0);

        if (opened == "hub")
        {
            Assert.Equal(coins, OpenHub(rig)!.balanceText!.Text);
        }
        else
        {
            var card = OpenCard(rig)!;
            Assert.Equal(("Dana", "LEVEL 23", coins), (card.name_text!.Text, card.level_text!.Text, card.balance_text!.Text));
        }
    }

    /// <summary>
    /// Templates come first, then the social state, then the test's own step, all before the lobby
    /// starts. The test's step runs last, so it can build on or override what the others set.
    /// </summary>
    private static FVLobbyExtensionRig Rig(SocialState social, Action<FVLobbyExtensionRig>? beforeStart = null) =>
        new(beforeStart: r =>
        {
            SocialTemplates.Register(r.Engine, () => LoyaltyArt.Sheet(r.Engine));
            social.Apply(r);
            beforeStart?.Invoke(r);
        });

    // The picture edits the social service sent its server.
    private static int PictureEdits(FVLobbyExtensionRig rig) =>
        rig.Social!.Actions(SocialPlayerManager.PLAYER_DATA_URL).Count(a => a == SocialPlayerManager.EDIT_PERSONAL_INFO);

    /// <summary>
    /// A hub that is still alive but already closing counts as closed, which lets tests check for
    /// null while its closing plays out. Two open hubs make SingleOrDefault throw, so a double
    /// opening fails the test.
    /// </summary>
    private static FVSocialHub? OpenHub(FVLobbyExtensionRig rig) => rig.Engine.FindAll<FVSocialHub>().SingleOrDefault(h => h.IsAlive && h.screen is { isClosing: false });

    /// <summary>
    /// Works as OpenHub does, but reads the closing state from the Screen component on the card's
    /// object.
    /// </summary>
    private static PlayerCardScreen? OpenCard(FVLobbyExtensionRig rig) => rig.Engine.FindAll<PlayerCardScreen>().SingleOrDefault(c => c.IsAlive && c.Object.Get<Screen>() is { isClosing: false });

    // The errors logged since the rig started (its own start-up logs some of a lobby without a server).
    private static List<string> Errors(FVLobbyExtensionRig rig, int since) =>
        [.. rig.Gui.Log.getRecentLogs().Skip(since).Where(l => l.type is LogType.Error or LogType.Exception).Select(l => l.message)];

    /// <summary>
    /// The mark is a position in the log list, which Errors skips up to; it holds as long as
    /// earlier entries stay in the list.
    /// </summary>
    private static int LogMark(FVLobbyExtensionRig rig) => rig.Gui.Log.getRecentLogs().Count;

    /// <summary>The rig's social service's state for one test: the player, the own name, the friends and the waiting gifts (the service goes with the rig).</summary>
    private sealed class SocialState : IDisposable
    {
        public string? Name { get; init; }

        public List<SocialPlayer> Friends { get; init; } = [];

        /// <summary>
        /// The coins waiting, as the collect screen shows them; zero means that there is nothing to
        /// collect.
        /// </summary>
        public long Gifts { get; init; }

        /// <summary>What the server's collect grants (-1: the collect fails, -2: its answer names no amount); the waiting gifts when not set.</summary>
        public long? Granted { get; init; }

        /// <summary>How many friends' gifts wait.</summary>
        public int Senders { get; init; }

        /// <summary>Whether the social service runs: start-up hands the manager the player only then.</summary>
        public bool SocialOn { get; init; } = true;

        /// <summary>
        /// Must run before the lobby starts. The social service is started first, because the
        /// values below are written onto the manager after that start-up; the name is set with
        /// social off too.
        /// </summary>
        public void Apply(FVLobbyExtensionRig rig)
        {
            if (SocialOn)
            {
                rig.ServeSocial();
            }

            SocialPlayerManager.Instance().Me.Name = Name;
            SocialPlayerManager.Instance().Friends.Clear();
            SocialPlayerManager.Instance().Friends.AddRange(Friends);
            SocialPlayerManager.Instance().CollectGiftsAmount = Gifts;
            // Sender ids start at 50, clear of the friends' ids, which count up from 1.
            SocialPlayerManager.Instance().SocialFriendsToCollectGiftList.AddRange(Enumerable.Range(0, Senders).Select(i => new SocialPlayer { social_player_id = 50 + i, Unique_device_id = "s" + i, Name = "sender" + i }));

            // The server pays the waiting gifts (or what the test grants) to the first collect and nothing to a later one.
            var waiting = Granted ?? Gifts;
            // The lambda captures the local waiting, so the amount carries over between requests:
            // with 12,500 the first collect is paid 12,500 and the next one 0. With social off
            // there is no service, and the assignment is skipped.
            rig.Social?.Reply = (_, fields) =>
            {
                if (fields.GetValueOrDefault("action") != SocialPlayerManager.COLLECT_GIFTS)
                {
                    return "{}";
                }

                // Negative values are markers, not amounts, and are not used up, so a repeated
                // collect gets the same answer again.
                if (waiting < 0)
                {
                    return waiting == -1 ? null : "{\"action\":\"COLLECT_GIFTS\",\"data\":{}}";
                }

                // The amount is copied out before it is cleared, as the answer still needs it, and
                // it is sent as a JSON string of plain digits.
                var paid = waiting;
                waiting = 0;
                return "{\"action\":\"COLLECT_GIFTS\",\"data\":{\"collected_amount\":\"" + paid.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\"}}";
            };
        }

        /// <summary>
        /// There is nothing to release; being disposable lets a test declare the state with using
        /// beside its rig.
        /// </summary>
        public void Dispose()
        {
        }
    }
}
