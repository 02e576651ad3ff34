/*
 * Opens the invitation screen on a headless engine, taps avatars and buttons, and reads back the
 * selected boxes, the requests sent and the analytics events. The constructor installs a room
 * manager wired to ScriptedRoomServer, so an invitation ends up in server.Calls instead of on a
 * network, and registers the templates that Open needs. Open returns a screen that has already run
 * its opening frames, and Selected turns its boxes into a string of digits. The last test first
 * fills the friends list through a scripted reply, then opens the screen on it.
 */
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Social;
using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.Tests.SocialHub;

/// <summary>
/// The built-in room invitation screen: the first friend selected on opening and one box selected at
/// a time; INVITE sends the selected friend's invitation, reports it and the list closed, and closes;
/// an empty list invites nobody; a friend in both of the server's lists is two boxes.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class RoomInviteScreenTests : IDisposable
{
    private readonly SocialServiceRig rig = new();
    private readonly ScriptedRoomServer server = new();
    private readonly GameServicesScope scope;

    public RoomInviteScreenTests()
    {
        // The manager in this slot has the script's Receive as its transport, which is how the
        // screen's requests reach the server field.
        scope = GameServices.Scope().Install(SocialRoomManager.Slot, server.Rooms).Install(ScreenManager.Slot, new ScreenManager());
        SocialTemplates.Register(rig.Host.Engine);
    }

    public void Dispose()
    {
        // The services go before the rig, the reverse of the order they were set up in.
        scope.Dispose();
        rig.Dispose();
    }

    /// <summary>
    /// The id is 21 plus the index, so a tap on box 3 must select friend 24.
    /// </summary>
    private static readonly SocialPlayerBasicData[] Five =
        [new(21, "Ingrid", 3, ""), new(22, "Mikkel", 8, ""), new(23, "Astrid", 12, ""), new(24, "Tor", 17, ""), new(25, "Sunniva", 5, "")];

    /// <summary>
    /// A null list is passed on to Construct as it is. One frame runs before Construct and thirty
    /// after it, so callers get a screen that has settled.
    /// </summary>
    private FVSocialRoomInviteScreen Open(IReadOnlyList<SocialPlayerBasicData>? friends)
    {
        var screen = rig.Host.Engine.Templates.Instantiate(FVSocialRoomInviteScreen.TEMPLATE_NAME, SocialTemplates.REQUEST_TAG)!.Get<FVSocialRoomInviteScreen>()!;
        rig.Host.RunFrames(1);
        screen.Construct(friends);
        rig.Host.RunFrames(30);
        return screen;
    }

    /// <summary>
    /// One digit per box in scroller order: "00100" is the third of five selected, and a second 1
    /// would show up a double selection.
    /// </summary>
    private static string Selected(FVSocialRoomInviteScreen screen) =>
        string.Concat(screen.friendsInvitesScroller!.BoxesInScroller.Select(b => b.IsSelected ? "1" : "0"));

    // taps (box indexes) → the selected boxes and the current friend
    [Theory]
    [InlineData(new int[0], "10000", 21)]
    [InlineData(new[] { 2 }, "00100", 23)]
    [InlineData(new[] { 2, 2 }, "00100", 23)]
    [InlineData(new[] { 2, 4, 0 }, "10000", 21)]
    public void One_friend_is_selected_at_a_time_the_first_on_opening(int[] taps, string selected, int current)
    {
        var screen = Open(Five);

        foreach (var tap in taps)
        {
            // Tapping box 2 twice must keep it selected, so a tap selects and does not toggle.
            screen.friendsInvitesScroller!.BoxesInScroller[tap].playerAvatar!.OnAvatarClicked();
            rig.Host.RunFrames(10);
        }

        Assert.Equal(selected, Selected(screen));
        Assert.Equal(current, screen.currentFriendInviteBox!.social_id);
        Assert.Equal(["Ingrid", "Mikkel", "Astrid", "Tor", "Sunniva"], screen.friendsInvitesScroller!.BoxesInScroller.Select(b => b.playerNameText!.Text));
        // Boxes are stacked downwards 125 units apart, so the fifth lies at -500. The content is
        // five boxes and a quarter of one more high: 656.25.
        Assert.Equal(-125f * 4, screen.friendsInvitesScroller.BoxesInScroller[4].Object.LocalPosition.Y);
        Assert.Equal(5.25f * 125f, screen.friendsInvitesScroller.scrollableArea!.ContentSize.Y);
    }

    [Fact]
    public void Invite_sends_the_selected_friends_invitation_reports_it_and_the_list_closed_and_closes_the_screen()
    {
        var screen = Open(Five);
        screen.friendsInvitesScroller!.BoxesInScroller[3].playerAvatar!.OnAvatarClicked();

        screen.inviteButton!.SimulateClick();
        // The second click comes before any frame has run, and must add neither a request nor a
        // report.
        screen.inviteButton.SimulateClick();
        rig.Host.RunFrames(60);

        Assert.Equal(["INVITE_TO_ROOM(24)"], server.Calls);
        // The request is never answered here, so the report and the closing cannot depend on a
        // reply. The closed event has no receiver field, hence the null.
        Assert.Equal(
            [(FVSocialReporter.INVITE_USER, "24"), (FVSocialReporter.INVITE_LIST_CLOSED, null)],
            rig.Analytics.Events.Where(e => e.Tag is FVSocialReporter.INVITE_USER or FVSocialReporter.INVITE_LIST_CLOSED).Select(e => (e.Tag, e.Parameters.GetValueOrDefault("social_id_receiver"))));
        Assert.False(screen.IsAlive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_empty_or_missing_list_shows_no_box_and_invite_does_nothing_while_close_closes(bool missing)
    {
        var screen = Open(missing ? null : []);

        // With no box selected the press must leave the screen open, which is checked before the
        // close button is used.
        screen.inviteButton!.SimulateClick();
        rig.Host.RunFrames(5);
        Assert.True(screen.IsAlive);
        screen.closeButton!.SimulateClick();
        rig.Host.RunFrames(60);

        Assert.Empty(screen.friendsInvitesScroller!.BoxesInScroller);
        Assert.Null(screen.currentFriendInviteBox);
        Assert.Empty(server.Calls);
        // Filtering by prefix makes any other event that starts with INVITE_ fail the test too.
        Assert.Equal([FVSocialReporter.INVITE_LIST_CLOSED], rig.Analytics.Events.Where(e => e.Tag.StartsWith("INVITE_", StringComparison.Ordinal)).Select(e => e.Tag));
        Assert.False(screen.IsAlive);
    }

    [Fact]
    public void A_friend_in_both_server_lists_shows_as_two_boxes()
    {
        // The room has to exist before the reply arrives, because the friends are read back from
        // its PlayersToInviteToRoom.
        SocialPlayerManager.Instance().Me.SocialRoom = new SocialRoom { room_id = 31 };
        // Answer only finds a request that is already waiting, so this must be sent first.
        server.Rooms.GetFriendsListToInviteToRoom_ServerRequest(null);
        server.Answer(SocialRoomManager.GET_FRIENDS_LIST_TO_INVITE_TO_ROOM, ScriptedRoomServer.Friends([Five[0], Five[1]], [Five[1]]));

        var screen = Open(SocialPlayerManager.Instance().Me.SocialRoom!.PlayersToInviteToRoom);

        // The server's list gives 21 and 22, then the Facebook list gives 22 again; the same id is
        // not merged.
        Assert.Equal([21, 22, 22], screen.friendsInvitesScroller!.BoxesInScroller.Select(b => b.social_id));
    }
}
