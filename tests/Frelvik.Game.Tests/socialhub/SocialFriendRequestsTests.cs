/*
 * Drives the hub's list of friend requests and club invitations on a headless host and checks its
 * layout, texts, answers and avatar taps. Each test builds a ListRig, which installs recording
 * analytics, builds the list from the registered request template and writes the list's four
 * answer events into Raised as strings. Requester and Owner make the players for the two arguments
 * of PopulateVerticalScroller, the second kind carrying a club. A test fills the list, clicks the
 * boxes' own controls and then reads the boxes, Raised and the recorded analytics events.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Social;
using Frelvik.Game.Tests.Machines.Wins;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.SocialHub;

/// <summary>The hub's requests list on the built-in request box: order and layout, the club invitation's look, one answer per box.</summary>
[Collection(GameStatics.Name)]
public sealed class SocialFriendRequestsTests
{
    [Fact]
    public void Friend_requests_come_before_club_invitations_a_step_apart()
    {
        using var rig = new ListRig();

        rig.List.PopulateVerticalScroller([Requester("Ola", "pub-1"), Requester("Tor", "pub-2")], [Owner("Sunniva", "Nordlys")]);

        // Boxes step down by 125, so the invitation, third in the list, lies at -250 although it
        // is the first of its own argument.
        Assert.Equal([0f, -125f, -250f], rig.List.RequestsInScroller.Select(b => b.Object.LocalPosition.Y));
        // Three boxes give a content height of 406.25: three steps of 125 and a quarter step more.
        Assert.Equal(3.25f * 125f, rig.List.scrollableArea!.ContentSize.Y, 3);
        Assert.Equal(["Ola", "Tor", "Nordlys"], rig.List.RequestsInScroller.Select(b => b.playerNameText!.Text));
        var request = rig.List.RequestsInScroller[0];
        var invite = rig.List.RequestsInScroller[2];
        Assert.Equal((FVSocialFriendRequest.FRIEND_REQUEST_MESSAGE, false), (request.MessageText!.Text, request.clubIcon!.ActiveSelf));
        Assert.Equal(("Sunniva has sent you a club invite!", true), (invite.MessageText!.Text, invite.clubIcon!.ActiveSelf));
        // The invitation's name starts 30 further right than a request's; it is also the box whose
        // club icon is active.
        Assert.Equal(request.playerNameText!.Object.LocalPosition.X + 30f, invite.playerNameText!.Object.LocalPosition.X, 3);
        Assert.Equal(SocialPlayerAvatarType.FRIEND_REQUEST, invite.playerAvatar!.Type);
        Assert.False(invite.playerAvatar.playerNameText!.Object.ActiveInHierarchy);
    }

    // a request or an invitation with a long name → the name and the whole message end left of ACCEPT, the request's message at full size, and the avatar draws no name band
    [Theory]
    [InlineData("Mikkel Fjellstad", null)]
    [InlineData("Sunniva", "Nordlys Spinners")]
    [InlineData("Alexandra Fjellstad-Berg", "Midnattsol High Rollers")]
    public void A_boxs_texts_show_whole_left_of_its_buttons_and_its_avatar_has_no_name_band(string name, string? club)
    {
        using var rig = new ListRig();
        // One of the two arguments is left empty in each case, so the single box below is the kind
        // under test.
        rig.List.PopulateVerticalScroller(club is null ? [Requester(name, "pub-1")] : [], club is null ? [] : [Owner(name, club)]);
        rig.Host.RunFrames(1);
        var box = Assert.Single(rig.List.RequestsInScroller);

        // The button's position is taken as its centre, so half its width is subtracted to get the
        // left edge that the texts must not reach.
        var acceptLeft = box.confirmButton!.Object.LocalPosition.X - (FVSocialFriendRequest.ButtonSize.X / 2f);
        foreach (var text in new[] { box.playerNameText!, box.MessageText! })
        {
            // Text and button are compared by local positions, which works as long as both sit
            // under the same parent.
            var right = text.Object.LocalPosition.X + text.MeasuredBounds.Right;
            Assert.True(right < acceptLeft, $"'{text.Text}' ends at {right}, under ACCEPT from {acceptLeft}");
            Assert.True(text.Layout.Fits);
            Assert.Single(text.Layout.Lines);
        }

        if (club is null)
        {
            // An applied size equal to the set size means the text was not shrunk to fit. This is
            // asked of a request's message and not of an invitation's.
            Assert.Equal(box.MessageText!.FontSize, box.MessageText.AppliedFontSize);
        }

        // The band is found as the parent of the name label. Inactive children are searched too,
        // and a renderable counts as drawn when its object is active in the hierarchy and it is
        // itself enabled.
        var band = box.playerAvatar!.playerNameText!.Object.Parent!;
        Assert.DoesNotContain(band.GetAllInChildren<Frelvik.Platform.Rendering.Renderable>(includeInactive: true), r => r.Object.ActiveInHierarchy && r.Enabled);
    }

    [Fact]
    public void No_requests_and_no_invitations_make_no_box()
    {
        using var rig = new ListRig();

        // Null and an empty list are both accepted as "nothing to show".
        rig.List.PopulateVerticalScroller(null, []);

        Assert.Equal(0, rig.List.NumberOfRequestsInScroller);
    }

    // which box, which button → what the list raises (with the requester's avatar or the club), and the decision reported
    [Theory]
    [InlineData(0, true, "approved:Ola", "approved")]
    [InlineData(0, false, "declined:Ola", "denied")]
    [InlineData(1, true, "invite-approved:Nordlys", null)]
    [InlineData(1, false, "invite-declined:Nordlys", null)]
    public void A_box_answers_once_and_takes_its_answered_look(int index, bool confirm, string raised, string? decision)
    {
        using var rig = new ListRig();
        // Index 0 is Ola's request and index 1 the invitation to Nordlys, which is what the index
        // in the cases refers to.
        rig.List.PopulateVerticalScroller([Requester("Ola", "pub-1")], [Owner("Sunniva", "Nordlys")]);
        rig.Host.RunFrames(1);
        var box = rig.List.RequestsInScroller[index];
        var button = confirm ? box.confirmButton! : box.declineButton!;

        // Two clicks on the chosen button and one on the other must leave a single entry in
        // Raised, so the first click has to shut out both buttons.
        button.SimulateClick();
        button.SimulateClick();
        (confirm ? box.declineButton! : box.confirmButton!).SimulateClick();
        rig.Host.RunFrames(40);

        Assert.Equal([raised], rig.Raised);
        Assert.Equal((false, false, false), (box.confirmButton!.Enabled, box.declineButton!.Enabled, box.playerAvatar!.IsEnabled));
        Assert.Equal((0.7f, 0.7f), (box.playerNameText!.Color.A, box.MessageText!.Color.A));
        Assert.All(box.confirmButton.Object.GetAllInChildren<Frelvik.Platform.Rendering.ShapeView>(), s => Assert.Equal(FVSocialFriendRequest.AnsweredButtonTint, s.Tint));
        // An invitation's answer must leave no report under this tag, so the cases with a null
        // decision expect an empty list.
        var reports = rig.Analytics.Events.Where(e => e.Tag == FVSocialReporter.ANSWER_FRIEND_REQUEST).ToList();
        if (decision is null)
        {
            Assert.Empty(reports);
        }
        else
        {
            var report = Assert.Single(reports);
            // The reported id is the requester's Unique_device_id, here "pub-1" for Ola.
            Assert.Equal(("pub-1", decision), (report.Parameters["device_unique_id_social"], report.Parameters["decision"]));
        }
    }

    [Fact]
    public void A_requester_befriended_elsewhere_gets_the_answered_look_without_an_answer()
    {
        using var rig = new ListRig();
        rig.List.PopulateVerticalScroller([Requester("Ola", "pub-1"), Requester("Tor", "pub-2")], null);

        // The box is found by device id, so Tor's box changes and Ola's confirm button stays
        // enabled.
        rig.List.DisableFriendRequestState("pub-2");
        // The click on the disabled button proves that the answered look also blocks the answer,
        // not just the drawing.
        rig.List.RequestsInScroller[1].confirmButton!.SimulateClick();

        Assert.Equal([true, false], rig.List.RequestsInScroller.Select(b => b.confirmButton!.Enabled));
        Assert.Empty(rig.Raised);
        Assert.Empty(rig.Analytics.Events);
    }

    [Fact]
    public void Tapping_a_requesters_avatar_is_heard_by_the_list()
    {
        using var rig = new ListRig();
        rig.List.PopulateVerticalScroller([Requester("Ola", "pub-1")], [Owner("Sunniva", "Nordlys")]);
        var taps = new List<string?>();
        // The same event serves both kinds of box: the tap below is on an invitation's avatar and
        // hands over the club owner's data.
        rig.List.OnFriendRequestAvatarClicked += a => taps.Add(a.SocialPlayerData?.Name);
        rig.Host.RunFrames(1);

        rig.List.RequestsInScroller[1].playerAvatar!.avatarButton!.SimulateClick();
        rig.List.AnimateScrollerItems();
        // EntryFlow turning null marks the end of the entry animation; reading the scales earlier
        // could catch a box still growing.
        rig.Host.RunUntil(() => rig.List.EntryFlow is null, 120);

        Assert.Equal(["Sunniva"], taps);
        Assert.All(rig.List.RequestsInScroller, b => Assert.Equal(Vector3.One, b.Object.LocalScale));
    }

    private static SocialPlayer Requester(string name, string id) =>
        new() { Name = name, Unique_device_id = id, fbid = null, Tier_index = 2, SocialPlayerType = SocialPlayerType.PLAYER_WAIT_FOR_MY_APPROVAL };

    /// <summary>
    /// The club makes this player an invitation's sender; the box shows club_name as its title and
    /// the player's name in the message.
    /// </summary>
    private static SocialPlayer Owner(string name, string club) =>
        new() { Name = name, Unique_device_id = "owner-" + name, Tier_index = 4, SocialClub = new SocialClub { club_name = club } };

    /// <summary>
    /// Holds the list under test with its host and recorders. Host, Analytics and Raised are set by
    /// property initializers, which run before the constructor body that uses them.
    /// </summary>
    private sealed class ListRig : IDisposable
    {
        private readonly GameServicesScope services;

        public ListRig()
        {
            services = GameServices.Scope().Install(GameAnalytics.Slot, Analytics);
            // The templates have to be registered before the request template is looked up on the
            // next line.
            SocialTemplates.Register(Host.Engine);
            var template = Host.Engine.Templates.Get(FVSocialFriendRequest.TEMPLATE_NAME, SocialTemplates.REQUEST_TAG)!;
            List = FVSocialFriendsRequestsScroller.Build(new SceneObject("Root"), "Requests", template, new Vector2(800f, 500f), Vector3.Zero, 100);
            // Each event is written as "kind:name", so one ordered list shows which event came,
            // for whom and how often.
            List.OnFriendRequestApproved += a => Raised.Add("approved:" + a.SocialPlayerData?.Name);
            List.OnFriendRequestDeclined += a => Raised.Add("declined:" + a.SocialPlayerData?.Name);
            List.OnClubInviteApproved += c => Raised.Add("invite-approved:" + c?.club_name);
            List.OnClubInviteDeclined += c => Raised.Add("invite-declined:" + c?.club_name);
        }

        public HeadlessHost Host { get; } = new();

        public RecordingAnalytics Analytics { get; } = new();

        public FVSocialFriendsRequestsScroller List { get; }

        public List<string> Raised { get; } = [];

        public void Dispose()
        {
            services.Dispose();
            Host.Dispose();
        }
    }
}
