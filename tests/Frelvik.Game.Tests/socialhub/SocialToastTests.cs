using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Social;
using Frelvik.Game.Tests.Machines.Wins;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.SocialHub;

/// <summary>The one social toast on the built-in template: looks by kind, one at a time, the slide-out and the invitation's answers.</summary>
[Collection(GameStatics.Name)]
public sealed class SocialToastTests
{
    /// <summary>
    /// Room 7 is the room id that ToastRig.Show passes for its invitation, so this is the call the
    /// rooms service records when that invitation is turned down.
    /// </summary>
    private const string Deny7 = "RESPONSE_ON_ROOM_INVITE_REQUEST(7,DENY)";

    // operation → kind, then shown: club icon, social icon, house icon, frame, picture, join/cancel with the invitation background, normal background, centre text
    [Theory]
    [InlineData("club", SocialToastMessageType.CLUB, "100000110")]
    [InlineData("social", SocialToastMessageType.SOCIAL, "010000101")]
    [InlineData("vrim", SocialToastMessageType.VRIM, "001000101")]
    [InlineData("player", SocialToastMessageType.PLAYER_AVATAR, "000110110")]
    [InlineData("invite", SocialToastMessageType.JOIN_ROOM_REQUEST, "000111010")]
    public void Each_kind_shows_its_own_icon_and_background(string operation, SocialToastMessageType kind, string shown)
    {
        using var rig = new ToastRig();

        rig.Show(operation);

        var toast = SocialToastMessage.activeToastInstance!;
        // The order here is the order of the digits in the test data. The sixth digit needs both
        // buttons and the invitation background together; the eighth is the message text. An
        // invitation's 000111010 thus means frame, picture, join group and message, with the
        // normal background off.
        var parts = new[]
        {
            toast.clubIconSprite!.Object.ActiveSelf, toast.socialIconSprite!.Object.ActiveSelf, toast.vrimIconSprite!.Object.ActiveSelf,
            toast.frameAvatarSprite!.Object.ActiveSelf, toast.avatarSprite!.Object.ActiveSelf,
            toast.actionLeftButton!.Object.ActiveSelf && toast.actionRightButton!.Object.ActiveSelf && toast.BackgroundInviteToRoomSprite!.Object.ActiveSelf,
            toast.BackgroundSprite!.Object.ActiveSelf, toast.MessageText!.Object.ActiveSelf, toast.CenterText!.Object.ActiveSelf,
        };
        Assert.Equal(kind, toast.socialToastMessageType);
        Assert.Equal(shown, string.Concat(parts.Select(p => p ? '1' : '0')));
    }

    // operation → the title and the stock picture shown (the player's, or the inviter's)
    [Theory]
    [InlineData("player", "Bo", "avatar_3")]
    [InlineData("invite", "Bo", "avatar_7")]
    public void A_players_toast_shows_the_players_name_and_picture(string operation, string title, string sprite)
    {
        using var rig = new ToastRig();

        rig.Show(operation);

        var toast = SocialToastMessage.activeToastInstance!;
        // The stock sprite follows the picture id: 3 in the player's Profile_pic_id gives
        // avatar_3, and 7, the third value of the inviter's data, gives avatar_7.
        Assert.Equal((title, sprite, true, false), (toast.TitleText!.Text, toast.avatarSprite!.Sprite, toast.avatarSprite.Enabled, toast.facebookAvatarSprite!.Enabled));
    }

    [Fact]
    public void Texts_from_players_and_servers_show_as_typed()
    {
        using var rig = new ToastRig();

        SocialToastMessage.ShowClubMessage("<size=400>Big", "<b>hi</b>", 6);
        rig.Host.RunFrames(1);

        var toast = SocialToastMessage.activeToastInstance!;
        Assert.Equal(("<size=400>Big", "<b>hi</b>"), (toast.TitleText!.Text, toast.MessageText!.Text));
        Assert.All(new[] { toast.TitleText, toast.MessageText, toast.CenterText! }, t => Assert.False(t.RichText));
        // With its tags the message is 3 + 2 + 4 = 9 characters. Read as markup, just the two
        // letters between the tags would be laid out.
        Assert.Equal(9, toast.MessageText.Layout.Glyphs.Count);
    }

    [Fact]
    public void A_new_toast_replaces_the_shown_one_at_once_and_runs_its_full_time()
    {
        using var rig = new ToastRig();
        SocialToastMessage.ShowClubMessage("Club Invite", "Invitation was sent to Bo!", 6);
        var first = SocialToastMessage.activeToastInstance!;
        rig.Host.RunFrames(60);

        SocialToastMessage.ShowClubMessage("Leave Club", "You are no longer a club member", 6);
        var second = SocialToastMessage.activeToastInstance!;
        rig.Host.RunFrames(1);

        Assert.False(first.IsAlive);
        Assert.Single(rig.Host.Engine.FindAll<SocialToastMessage>(), t => t.IsAlive);
        // The second toast has now had 1 + 350 of the 360 frames in its 6 seconds and must still
        // rest in place; had it inherited the first one's 60 frames, it would be closing. The next
        // 15 frames pass 360, and 40 more finish the slide.
        rig.Host.RunFrames(350);
        Assert.Equal((true, false), (second.IsAlive, second.IsClosing));
        Assert.Equal(SocialToastMessage.START_Y - SocialToastMessage.SLIDE, second.Object.LocalPosition.Y, 1);
        rig.Host.RunFrames(15);
        Assert.True(second.IsClosing);
        rig.Host.RunFrames(40);
        Assert.False(second.IsAlive);
        Assert.Null(SocialToastMessage.activeToastInstance);
    }

    [Fact]
    public void A_tap_slides_the_toast_out_and_a_second_tap_does_nothing()
    {
        using var rig = new ToastRig();
        SocialToastMessage.ShowSocialMessage("You don't have any online friends", 6);
        var toast = SocialToastMessage.activeToastInstance!;
        rig.Host.RunFrames(30);

        toast.hideToastButton!.SimulateClick();
        // The tap drops the timed routine at once, so the 6-second timeout is not left running
        // behind the slide-out.
        Assert.Null(SocialToastMessage.activeToastRoutine);
        rig.Host.RunFrames(12);
        // Both ways of closing are tried again twelve frames into the slide. Neither may restart
        // it, so the position check below sees 24 frames of movement, not 12.
        toast.hideToastButton.SimulateClick();
        SocialToastMessage.Hide(false);
        rig.Host.RunFrames(12);

        Assert.True(toast.IsClosing);
        Assert.True(toast.Object.LocalPosition.Y > SocialToastMessage.START_Y - SocialToastMessage.SLIDE + 40f);
        rig.Host.RunFrames(20);
        Assert.False(toast.IsAlive);
    }

    // how the invitation ends → the rooms service's answers from the toast, the decision reported, and the callbacks heard
    [Theory]
    [InlineData("time", 1, null, "")]
    [InlineData("tap", 1, null, "")]
    [InlineData("hub", 1, null, "")]
    [InlineData("cancel", 1, "denied", "cancel:7")]
    [InlineData("join", 0, "approved", "join:7:fv_goldpots")]
    [InlineData("replaced", 0, null, "")]
    public void An_invitation_answers_deny_only_when_it_slides_out(string how, int denies, string? decision, string heard)
    {
        using var rig = new ToastRig();
        rig.Show("invite");
        var toast = SocialToastMessage.activeToastInstance!;
        rig.Host.RunFrames(20);

        // The first four roads slide the toast out and send one denial; of these, cancel alone
        // also reports a decision and calls back. Join answers through its own callback and a
        // replacement skips the slide-out, so neither denies. The time road runs 20 + 480 frames,
        // past the invitation's 8 seconds.
        switch (how)
        {
            case "time": rig.Host.RunFrames(8 * 60); break;
            case "tap": toast.hideToastButton!.SimulateClick(); break;
            case "hub": SocialToastMessage.Hide(false); break;
            case "cancel": toast.actionRightButton!.SimulateClick(); break;
            case "join": toast.actionLeftButton!.SimulateClick(); break;
            default: SocialToastMessage.ShowVrimMessage("The room is already full", 6); break;
        }

        rig.Host.RunFrames(60);

        Assert.False(toast.IsAlive);
        Assert.Equal(denies, rig.Rooms.Calls.Count(c => c == Deny7));
        // SingleOrDefault gives null when no decision was reported and throws when there is more
        // than one, so a doubled report fails here too.
        Assert.Equal(decision, rig.Analytics.Events.Where(e => e.Tag == FVSocialReporter.INVITE_MESSAGE).Select(e => e.Parameters["decision"]).SingleOrDefault());
        Assert.Equal(heard, string.Join(",", rig.Heard));
        Assert.Equal(how == "join" ? [(20f, "Loading...")] : [], rig.Loading.Started);
    }

    [Fact]
    public void A_toast_sliding_out_leaves_a_new_invitation_unanswered()
    {
        using var rig = new ToastRig();
        rig.Show("invite");
        var first = SocialToastMessage.activeToastInstance!;
        first.hideToastButton!.SimulateClick();
        rig.Host.RunFrames(5);

        SocialToastMessage.ShowJoinRoomMessage(new SocialPlayerBasicData(4, "Tor", 5, null), "Invites you to play!", 8, 9, "fv_pvp", null, null);
        var second = SocialToastMessage.activeToastInstance!;
        rig.Host.RunFrames(60);

        Assert.Equal((false, true), (first.IsAlive, second.IsAlive));
        // The first toast was still sliding out when the invitation to room 9 arrived. A denial
        // sent for whichever toast is active, instead of the one closing, would name room 9 here.
        Assert.Equal([Deny7], rig.Rooms.Calls.Where(c => c.Contains("DENY", StringComparison.Ordinal)));
    }

    [Fact]
    public void No_player_keeps_the_shown_toast_and_the_debug_notice_shows_nothing()
    {
        using var rig = new ToastRig();
        SocialToastMessage.ShowClubMessage("Daily Club Gift", "Come back tomorrow", 6);
        var shown = SocialToastMessage.activeToastInstance;

        // The cast gives the null a type, so the call goes to the overload that takes a player. It
        // must return before it touches the club toast.
        SocialToastMessage.Show((SocialPlayer?)null, "Gift was sent successfully!", 4);
        SocialToastMessage.ShowDebugOnly("debug", "only");
        rig.Host.RunFrames(2);

        Assert.Same(shown, SocialToastMessage.activeToastInstance);
        Assert.Single(rig.Host.Engine.FindAll<SocialToastMessage>(), t => t.IsAlive);
    }

    // what the bundle holds under the toast's name → the error logged; nothing shows
    [Theory]
    [InlineData(false, "SocialToastMessage of fv_shared_social is missing")]
    [InlineData(true, SocialToastMessage.NO_SCRIPT_ERROR)]
    public void A_missing_or_broken_template_is_logged_and_shows_nothing(bool broken, string error)
    {
        // A ToastRig would register the working templates, so this test builds its own host with
        // just a log. In the first case nothing is registered under the toast's name.
        using var host = new HeadlessHost();
        using var services = GameServices.Scope().Install(LogManager.Slot, LogManager.Over(host.Engine));
        var errors = SocialPlayerAvatarTests.Errors(host.Engine);
        if (broken)
        {
            // The template exists but yields an object without the toast script, which must be
            // logged differently from a missing template.
            host.Engine.Templates.Register(SocialToastMessage.toastPrefabName, () => new SceneObject("Empty"), SocialTemplates.REQUEST_TAG);
        }

        SocialToastMessage.ShowClubMessage("Create Club", "Available from level 20", 6);
        host.RunFrames(2);

        Assert.Contains(errors, e => e.Contains(error, StringComparison.Ordinal));
        Assert.Null(SocialToastMessage.activeToastInstance);
        Assert.Empty(host.Engine.FindAll<SocialToastMessage>());
    }

    private sealed class ToastRig : IDisposable
    {
        private readonly GameServicesScope services;

        public ToastRig()
        {
            services = GameServices.Scope().Install(GameAnalytics.Slot, Analytics).Install(SocialLoading.Slot, Loading).Install(SocialRoomManager.Slot, Rooms.Rooms);
            SocialTemplates.Register(Host.Engine);
            StubCalls.Clear();
        }

        public HeadlessHost Host { get; } = new();

        public RecordingAnalytics Analytics { get; } = new();

        public LoadingProbe Loading { get; } = new();

        public ScriptedRoomServer Rooms { get; } = new();

        public List<string> Heard { get; } = [];

        /// <summary>
        /// Shows one toast by its name in the test data and runs one frame so that its objects can
        /// be inspected. A name without a case of its own falls to the invitation, which lasts 8
        /// seconds and is for room 7.
        /// </summary>
        public void Show(string operation)
        {
            switch (operation)
            {
                case "club": SocialToastMessage.ShowClubMessage("New club member!", "Bo has joined the club!", 6); break;
                case "social": SocialToastMessage.ShowSocialMessage("You don't have any online friends", 6); break;
                case "vrim": SocialToastMessage.ShowVrimMessage("The room is already full", 6); break;
                case "player": SocialToastMessage.Show(new SocialPlayer { Name = "Bo", Profile_pic_id = 3 }, "Gift was sent successfully!", 4); break;
                default:
                    SocialToastMessage.ShowJoinRoomMessage(new SocialPlayerBasicData(3, "Bo", 7, null), "Invites you to play!", 8, 7, "fv_goldpots",
                        (room, stage) => Heard.Add("join:" + room + ":" + stage), room => Heard.Add("cancel:" + room));
                    break;
            }

            Host.RunFrames(1);
        }

        public void Dispose()
        {
            services.Dispose();
            Host.Dispose();
            StubCalls.Clear();
        }
    }

    /// <summary>
    /// Keeps the timeout and text of each start and drops the timeout callback, so a loading
    /// started by a test never calls back.
    /// </summary>
    private sealed class LoadingProbe : ISocialLoading
    {
        public List<(float, string?)> Started { get; } = [];

        public void startLoading(float timeout, string? loadingText, Action? onTimeOutResponse) => Started.Add((timeout, loadingText));

        public void stopLoading()
        {
        }
    }
}
