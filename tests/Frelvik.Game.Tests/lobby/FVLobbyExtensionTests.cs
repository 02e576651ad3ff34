/*
 * Runs the lobby extension through FVLobbyExtensionRig, which builds a whole headless lobby, and
 * checks what reaches the player, the screen, the analytics and the scripted servers. A test sets
 * up configuration, payload or server replies through the rig's constructor, raises an event or
 * presses a button, then steps frames so that queued work can finish. The rig installs its
 * services in static slots, and the inbox events are static too, so the class sits in the
 * GameStatics collection and rigs are disposed before the next one is made.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Rewards;
using Frelvik.Game.Social;
using Frelvik.Game.Tests.App;
using Frelvik.Game.Tests.SocialHub;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Facebook;

namespace Frelvik.Game.Tests.Lobby;

/// <summary>
/// The product's lobby extension against the recording stubs: creation and start-up in their
/// order, a Facebook log-in stage's payload, the inbox's events on the screen and the balance,
/// the Facebook button's one-time connect reward, the social entries through the lobby's queue,
/// room invitations every 8 seconds with social features, and the handlers gone with the lobby.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FVLobbyExtensionTests
{
    // payload reward (-1: no payload) → whether the lobby hands the reward on
    [Theory]
    [InlineData(-1L)]
    [InlineData(0L)]
    [InlineData(5_000L)]
    public void Creation_and_start_up_run_in_order_and_a_facebook_payload_credits_only_a_positive_reward(long payloadReward)
    {
        // A negative number stands for no payload at all, while 0 is a real payload without a
        // reward. The two differ below: both credit nothing, but the zero payload still ends the
        // ad queueing.
        var payload = payloadReward < 0 ? null : new FacebookStageData(payloadReward);
        long start;
        // Reads the starting balance from a lobby without payload. It is closed before the rig
        // under test opens, because both install into the same static slots and clear the same
        // recorded calls.
        using (var plain = new FVLobbyExtensionRig())
        {
            start = plain.Player.getBalance();
        }

        // The log-in stage queues interstitials; a lobby opened with its payload ends the queueing.
        using var rig = new FVLobbyExtensionRig(payload: payload, beforeStart: r => r.Ads.disableAds());
        var balance = rig.Player.getBalance();

        // The flag set by disableAds before the start survives only when there is no payload.
        Assert.Equal(payloadReward < 0, rig.Ads.queueUpLastAdRequest);
        Assert.Contains("AdManager.getVideoAdInfoForUser", rig.Calls);
        Assert.Equal(balance.ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Push.Tag("balance"));
        // The lobby polls the inbox when it is made, and again after a payload's Facebook login.
        Assert.Equal(payloadReward > 0 ? 2 : 1, InboxService.instance.pollsAsked);
        // The payload's reward was credited while the lobby was made, before the balance was read.
        Assert.Equal(start + Math.Max(0, payloadReward), balance);
        // A payload of 0 does not mark the player as connected; a reward above zero is needed.
        Assert.Equal(payloadReward > 0, rig.Player.didConnectToFB());
        Assert.False(rig.Player.quickSpinSelected);
        Assert.True(rig.Settings.setTierForNextSession);
        Assert.Empty(rig.Rooms.Requests);
    }

    /// <summary>
    /// The times sit just beside the 8 second marks: 7.9 is short of the first request, 8.1 is past
    /// it, and 24.1 has passed 8, 16 and 24, which gives three.
    /// </summary>
    [Theory]
    [InlineData(false, 20.0, 0)]
    [InlineData(true, 7.9, 0)]
    [InlineData(true, 8.1, 1)]
    [InlineData(true, 24.1, 3)]
    public void Room_invitations_are_asked_for_every_8_seconds_only_with_social_features(bool hasSocial, double seconds, int requests)
    {
        using var rig = new FVLobbyExtensionRig(configure: v => v.hasSocial = hasSocial);

        rig.RunFor(seconds);

        Assert.Equal(requests, rig.Rooms.Count(SocialRoomManager.GET_ROOM_INVITE_REQUEST));
    }

    [Theory]
    [InlineData(true, "APPROVE")]
    [InlineData(false, "DENY")]
    public void An_accepted_invitation_opens_its_machine_and_a_declined_one_only_answers(bool join, string answer)
    {
        // Social features must be on or the poll never brings the invitation, and the invited
        // machine is added to the configured bundles, keeping those already there.
        using var rig = new FVLobbyExtensionRig(configure: v =>
        {
            v.hasSocial = true;
            v.AssetBundles = [.. v.AssetBundles, new AssetBundleConfiguration { name = "fv_cherryclassic", assetBundleType = AssetBundleType.Machine }];
        });
        var loading = new LoadingCount();
        // Declared after the rig, so this scope is undone first, while the rig's own services are
        // still installed.
        using var scope = GameServices.Scope().Install(SocialLoading.Slot, loading);
        // Answers the invitation poll and nothing else. The reply to the player's own answer is
        // left out here, so the test decides below when the room arrives.
        rig.Rooms.AutoReply = (action, _) => action == SocialRoomManager.GET_ROOM_INVITE_REQUEST ? ScriptedRoomServer.Invitation(7, "fv_cherryclassic", new SocialPlayerBasicData(4, "Bo", 2, null)) : null;

        // Just past the first 8 second poll, so exactly one invitation has been answered and its
        // toast is up.
        rig.RunFor(8.1);
        var toast = SocialToastMessage.activeToastInstance!;
        (join ? toast.actionLeftButton : toast.actionRightButton)!.SimulateClick();
        if (join)
        {
            // The server confirms room 7 with the player in the middle of three seats. A declined
            // invitation gets no such reply, and the player must end without a room.
            rig.Rooms.Answer(SocialRoomManager.RESPONSE_ON_ROOM_INVITE_REQUEST, ScriptedRoomServer.Room(SocialRoomManager.RESPONSE_ON_ROOM_INVITE_REQUEST, 7, [null, SocialPlayerManager.Instance().Me, null]));
        }

        rig.RunFor(0.1);

        Assert.Contains($"RESPONSE_ON_ROOM_INVITE_REQUEST(7,{answer})", rig.Rooms.Calls);
        Assert.Equal(join ? 7 : null, SocialPlayerManager.Instance().Me.SocialRoom?.room_id);
        // Joining starts the loading indicator once and stops it once; a stop that went missing
        // would leave the player behind it. Declining touches neither.
        Assert.Equal(join ? (1, 1) : (0, 0), (loading.Started, loading.Stopped));
        Assert.Equal(join, rig.Gui.Heard.Contains("open fv_cherryclassic"));
        Assert.Equal(join, SocialRoomManager.isJoinRoomFromInvitation);
        // The flag is static and outlives the rig, so it is cleared for the tests that follow.
        SocialRoomManager.isJoinRoomFromInvitation = false;
    }

    // amount credited by a message → what the player gains; nothing is ever taken away
    [Theory]
    [InlineData(false, 1_500L, 1_500L)]
    [InlineData(true, 40L, 40L)]
    [InlineData(false, 0L, 0L)]
    [InlineData(true, -25L, 0L)]
    [InlineData(false, -1_000L, 0L)]
    public void Inbox_rewards_are_credited_once_and_shown(bool premium, long amount, long gained)
    {
        // The amount is added only when it is positive. With -25 the premium balance stays as it
        // was and a log line reports the message; with 0 the balance also stays, but nothing is
        // logged.
        using var rig = new FVLobbyExtensionRig();
        long Current() => premium ? rig.Player.getPremiumBalance() : rig.Player.getBalance();
        var before = Current();

        if (premium)
        {
            InboxService.RaisePremiumBalanceAdd(amount, new Vector3(-300f, -400f, 0f));
        }
        else
        {
            InboxService.RaiseBalanceAdd(amount, new Vector3(-300f, -400f, 0f));
        }

        // The displayed number counts up over about a second, so the label is read after 1.5
        // seconds, when it has reached the final value.
        rig.RunFor(1.5);
        Assert.Equal(before + gained, Current());
        var shown = premium ? rig.Gui.Gui.premiumBalanceText!.Text : rig.Gui.Gui.balanceText!.Text;
        Assert.Equal(Tools.getNumericFormatString(before + gained), shown);
        Assert.Equal(amount < 0, rig.Gui.Logged("an inbox message credited"));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    [InlineData(12, true)]
    public void The_inbox_count_shows_on_the_badge(int count, bool shown)
    {
        using var rig = new FVLobbyExtensionRig();

        // A count of 0 hides the badge holder, yet the text is still written as 0.
        InboxService.RaiseMessageCountChange(count);

        Assert.Equal(shown, rig.Gui.Gui.inboxMessageCountHolder!.ActiveSelf);
        Assert.Equal(count.ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Gui.Gui.inboxMessageCountText!.Text);
    }

    [Fact]
    public void Inbox_store_requests_press_the_stores_and_the_windows_open_for_their_context()
    {
        using var rig = new FVLobbyExtensionRig();
        var heard = new List<string>();
        rig.Gui.Gui.OnOpenStore += () => heard.Add("store");
        rig.Gui.Gui.OnOpenPremiumStore += () => heard.Add("premium");

        InboxService.RaiseOpenStore();
        InboxService.RaiseOpenPremiumStore();
        // The button is switched on by hand so that the press does not depend on whether the
        // screen shows it.
        rig.Gui.Gui.inboxButton!.Object.SetActive(true);
        rig.Gui.Gui.inboxButton.SimulateClick();
        // The button press opens the inbox in the LOBBY context, and this direct call opens a
        // second window in the PROMOTION context.
        rig.Extension.OnInboxClicked();
        rig.Frames();

        Assert.Equal(["store", "premium"], heard);
        var windows = rig.Engine.FindAll<InboxServiceUser>().Where(w => w.IsAlive).ToList();
        Assert.Equal([INBOX_OPEN_CONTEXT.LOBBY, INBOX_OPEN_CONTEXT.PROMOTION], windows.Select(w => w.context));
        // The windows hang under the lobby root, so they are destroyed together with the lobby.
        Assert.All(windows, w => Assert.Same(rig.Gui.LobbyRoot, w.Object.Parent));
    }

    [Fact]
    public void A_machine_opened_from_the_inbox_takes_the_lobby_music_away()
    {
        using var rig = new FVLobbyExtensionRig();
        // Any clip will do, since the test checks only that the reference is cleared.
        rig.Lobby.LobbyMusic = new Platform.Audio.SoundClip("lobby_music", new short[64]);

        InboxService.RaiseStageOpen();

        Assert.Null(rig.Lobby.LobbyMusic);
    }

    // connected before → the reward the first and a second successful log-in hand on
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_facebook_button_pays_the_connect_reward_only_to_a_player_who_never_connected(bool connectedBefore)
    {
        using var rig = new FVLobbyExtensionRig(level: 6);
        rig.Player.setDidConnectToFB(connectedBefore);
        // The expected amount comes from the game's configuration, not from a number written here.
        // The later check that it is above zero keeps the balance comparison from passing on a
        // reward of nothing.
        var reward = GameConfig.Required.getFBConnectRewardForPlayer(rig.Player);
        var balance = rig.Player.getBalance();

        // A log-in is approved on the following frame, so a frame is stepped after each request.
        // The second request shows that the reward is not paid again once the first has marked the
        // player as connected.
        rig.Extension.requestFacebookLogin();
        rig.Gui.Host.RunFrames(1);
        rig.Extension.requestFacebookLogin();
        rig.Gui.Host.RunFrames(1);

        // The player shows by the Facebook photo (the lobby's start drew a guest's stock avatar).
        SocialPlayerManager.Instance().Me.Profile_pic_id = 0;
        rig.Gui.Gui.UpdateFacebookConnectState(true, rig.Player);

        Assert.True(reward > 0);
        Assert.Equal(balance + (connectedBefore ? 0 : reward), rig.Player.getBalance());
        var events = rig.Gui.Analytics.Tags.Where(t => t.StartsWith("FACEBOOK_CONNECT", StringComparison.Ordinal)).ToList();
        string[] once = ["FACEBOOK_CONNECT_PRESSED", "FACEBOOK_CONNECT_SUCCEEDED"];
        // For a new player the reward event falls between the press and the success of the first
        // log-in, and the second log-in adds just press and success. A player who had connected
        // before produces that plain pair twice.
        Assert.Equal(connectedBefore ? [.. once, .. once] : ["FACEBOOK_CONNECT_PRESSED", "FACEBOOK_CONNECT_REWARD_WON", "FACEBOOK_CONNECT_SUCCEEDED", .. once], events);
        Assert.True(rig.Player.didConnectToFB());
        Assert.True(rig.Gui.Gui.m_FacecookConnectComponent!.m_ConnectedStateObj!.ActiveSelf);
    }

    [Fact]
    public void A_failed_facebook_log_in_pays_nothing_and_shows_the_invitation_again()
    {
        using var rig = new FVLobbyExtensionRig();
        var balance = rig.Player.getBalance();
        rig.Facebook.StandIn().Script = FacebookScript.Fail;

        // Goes through the callback the extension put on the Facebook box, so the wiring is tested
        // along with the log-in.
        rig.Gui.Gui.m_FacecookConnectComponent!.m_OnRequestLogIn!();
        rig.Gui.Host.RunFrames(1);

        Assert.Equal(balance, rig.Player.getBalance());
        Assert.Equal("FACEBOOK_CONNECT_FAILED", rig.Gui.Analytics.Tags.Last());
        Assert.False(rig.Player.didConnectToFB());
        Assert.True(rig.Gui.Gui.m_FacecookConnectComponent.m_NotConnectedStateObj!.ActiveSelf);
    }

    [Fact]
    public void Facebook_log_in_and_out_show_on_the_screen_and_a_log_in_polls_the_inbox()
    {
        using var rig = new FVLobbyExtensionRig();
        var box = rig.Gui.Gui.m_FacecookConnectComponent!;
        // The lobby has already polled the inbox while it was made, so the check counts from here
        // and expects one more.
        var polls = InboxService.instance.pollsAsked;
        // Changes the account's state first; the connected event is then raised by hand, and the
        // box reads the state when it hears it.
        rig.Facebook.StandIn().LogInNow();

        // The player shows by the Facebook photo (the lobby's start drew a guest's stock avatar).
        SocialPlayerManager.Instance().Me.Profile_pic_id = 0;
        rig.Facebook.RaiseFBConnectedEvent();
        Assert.True(box.m_ConnectedStateObj!.ActiveSelf);
        Assert.Equal(polls + 1, InboxService.instance.pollsAsked);

        rig.Facebook.RaiseFBDisconnectedEvent();
        Assert.True(box.m_NotConnectedStateObj!.ActiveSelf);
    }

    [Theory]
    [InlineData(0, true, false)]
    [InlineData(4, true, true)]
    [InlineData(2, false, true)]
    public void The_social_badge_shows_the_notifications_and_the_daily_club_gift(int count, bool gift, bool badge)
    {
        // The reply is scripted before the lobby starts, because the extension asks for
        // notifications on its own at start-up and must find the answer ready.
        using var rig = new FVLobbyExtensionRig(beforeStart: r => r.AnswerNotifications(count, gift));
        // A few frames let the request go out and its answer reach the screen; the next check
        // shows they produced a single request.
        rig.Frames(4);

        Assert.Equal(1, rig.NotificationRequests);
        // The number badge follows the count alone: a gift with 0 notifications leaves it hidden,
        // and 2 notifications show it without a gift.
        Assert.Equal(badge, rig.Gui.Gui.m_SocialHubNotificationsCount!.ActiveSelf);
        Assert.True(rig.Gui.Logged($"Updating Social Hub notifications count: {count}, daily club gift indication: {gift}"));
    }

    [Fact]
    public void The_social_hub_and_the_player_card_are_queued_and_their_missing_screens_let_the_queue_move_on()
    {
        using var rig = new FVLobbyExtensionRig();
        // NextScreen is the one template of the three that gets registered. SocialHub and
        // PlayerCardScreen are left unregistered on purpose, so their launchers fail and the queue
        // has to step over them.
        rig.Engine.Templates.Register("NextScreen", () =>
        {
            var template = new SceneObject("NextScreen");
            template.Add<Screen>();
            return template;
        }, FVLobbyGUIRig.LobbyTag);

        rig.Gui.Gui.m_SocialHubButton!.Object.SetActive(true);
        rig.Gui.Gui.m_SocialHubButton.SimulateClick();
        rig.Extension.OpenPlayerCardScreenViaPauseLauncher(null);
        rig.Lobby.addPauseLauncher("NextScreen", null);
        // Long enough for the two failing launchers to be dropped and the third to open its
        // screen.
        rig.RunFor(2.0);

        Assert.True(rig.Gui.Analytics.Reported(FVSocialReporter.SOCIAL_CLICKED_TAB, "placement=social_all"));
        Assert.True(rig.Gui.Analytics.Reported(FVSocialReporter.OPEN_PROFILE_CARD, "type=my_profile", "placement=lobby"));
        Assert.True(rig.Gui.Logged("its template is missing: SocialHub"));
        Assert.True(rig.Gui.Logged("its template is missing: PlayerCardScreen"));
        Assert.Single(rig.Open("NextScreen"));
        // One launcher is left while NextScreen is open, which shows that the two failed ones were
        // removed and do not block the queue.
        Assert.Single(rig.Lobby.pauseScreenLaunchers);
    }

    [Fact]
    public void Disabled_and_destroyed_the_extension_hears_no_more_facebook_or_inbox_events()
    {
        using var rig = new FVLobbyExtensionRig();
        var box = rig.Gui.Gui.m_FacecookConnectComponent!;
        var balance = rig.Player.getBalance();

        // Disabling alone must detach the Facebook handlers: the connected event no longer changes
        // the box, and its log-in request reports no press.
        rig.Extension.Enabled = false;
        rig.Facebook.RaiseFBConnectedEvent();
        rig.Gui.Gui.m_FacecookConnectComponent!.m_OnRequestLogIn!();
        Assert.False(box.m_ConnectedStateObj!.ActiveSelf);
        Assert.DoesNotContain("FACEBOOK_CONNECT_PRESSED", rig.Gui.Analytics.Tags);

        // Destroys the whole lobby and steps a frame so that the removal is carried out. The inbox
        // events are static, so a handler left behind would still run afterwards and credit the
        // 1,000 to the player.
        rig.Gui.LobbyRoot!.Destroy();
        rig.Frames();
        InboxService.RaiseBalanceAdd(1_000, Vector3.Zero);
        InboxService.RaiseMessageCountChange(5);
        Assert.Equal(balance, rig.Player.getBalance());
    }

    [Fact]
    public void The_missions_badge_follows_the_lobby_count_until_the_extension_goes()
    {
        using var rig = new FVLobbyExtensionRig();
        var gui = rig.Gui.Gui;
        // Puts the badge on screen first, so that its disappearance after the next call can be put
        // down to the extension's handler.
        gui.SetDailyMissionsCount(5);

        // Without a missions manager the lobby counts none: the badge the extension wires goes away.
        rig.Lobby.onRemainingDailyMissionsAmountChanged();
        Assert.False(gui.dailyMissionsCountHolder!.ActiveSelf);

        gui.SetDailyMissionsCount(5);
        // Removes the extension but leaves the lobby and its screen alive. The same lobby call
        // then reaches nobody, and the badge set again to 5 stays visible.
        rig.Engine.Destroy(rig.Extension);
        rig.Frames();
        rig.Lobby.onRemainingDailyMissionsAmountChanged();
        Assert.True(gui.dailyMissionsCountHolder!.ActiveSelf);
    }

    /// <summary>
    /// Replaces the loading indicator with two counters. It keeps neither the timeout nor its
    /// callback, so a loading that is never stopped shows up as unequal counts and not as a
    /// timeout.
    /// </summary>
    private sealed class LoadingCount : ISocialLoading
    {
        public int Started { get; private set; }

        public int Stopped { get; private set; }

        public void startLoading(float timeout, string? loadingText, Action? onTimeOutResponse) => Started++;

        public void stopLoading() => Stopped++;
    }
}
