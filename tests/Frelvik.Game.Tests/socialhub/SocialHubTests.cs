/*
 * Drives the social hub through a `SocialHubRig` and checks what it asks the server and what its
 * pages then show. A test first seeds the rig's tables or `rig.Social.Me`, because the hub reads
 * them during the load that `Open` starts. `RunFor` then advances the host at 60 frames a second,
 * and the asserts read the hub's pages or the rig's log of requests. Managers go into static
 * slots, so the class belongs to the `GameStatics` collection, whose tests xUnit does not run in
 * parallel with each other.
 */
using Frelvik.Game.Social;

namespace Frelvik.Game.Tests.SocialHub;

/// <summary>
/// The built-in social hub over a scripted social server: the first load's requests in order and its
/// waits (within 120 s, then the time-out layer), one filling of every page, the owner's join
/// requests, closing at any time, tab switching with its reports and badges, the friends reload, and
/// the gift and friend-request answers sent from the pages.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SocialHubTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each fact and each theory row, so no seeded player or logged
    /// request carries over from one case to the next.
    /// </summary>
    private readonly SocialHubRig rig = new();

    public void Dispose() => rig.Dispose();

    // club role → the club requests of the first load (after the four player lists), in order
    [Theory]
    [InlineData("none", new[] { SocialClubManager.GET_INVITATION_REQUESTS })]
    [InlineData("member", new[] { SocialClubManager.FETCH_CLUB_DATA, SocialClubManager.GET_DAILY_GIFT })]
    [InlineData("owner", new[] { SocialClubManager.FETCH_CLUB_DATA, SocialClubManager.GET_DAILY_GIFT, SocialClubManager.GET_JOIN_REQUESTS })]
    public void The_first_load_asks_for_the_four_lists_then_the_clubs_and_fills_the_pages_once_all_answered(string role, string[] clubRequests)
    {
        // The role has to be in place before `Open`, since it decides which club requests the
        // first load sends. The "none" row leaves the club untouched.
        var me = rig.Social.Me;
        me.social_player_id = 7;
        if (role != "none")
        {
            me.SocialClubPlayerType = role == "owner" ? SocialClubPlayerType.CLUB_OWNER : SocialClubPlayerType.CLUB_MEMBER;
            // The role and the club's owner must agree: the owner row makes the player himself
            // `club_owner`, while the member row names another player, 99 against the player's own
            // 7.
            me.SocialClub = new SocialClub { club_id = 3, club_name = "Lucky", club_owner = role == "owner" ? me : new SocialPlayer { social_player_id = 99 } };
        }

        rig.Random.Add(SocialHubRig.Player(20, "p20", "Ola"));
        rig.Friends.Add(SocialHubRig.Player(21, "p21", "Kari"));
        // The rig's constructor already runs the host until requests come in, so the log need not
        // be empty here. `Actions` is a lazy query: this count is fixed now, and `Skip(before)`
        // later reads the grown log.
        var before = rig.Actions.Count();

        // `Open` runs a single frame, which is too short for the load to end, so the next two
        // asserts see the hub still waiting.
        var hub = rig.Open();

        Assert.False(hub.isPopulated);
        Assert.True(hub.IsLoadingLayerShown);
        // 0.2 s is 12 frames, enough for all the answers and the filling when no chat is installed
        // to wait for.
        rig.RunFor(0.2);
        // Comparing the whole sequence also catches a request that is repeated, missing or out of
        // order.
        Assert.Equal(
            [SocialPlayerManager.GET_RANDOM_PLAYERS, SocialPlayerManager.GET_FRIENDS, SocialPlayerManager.GET_FRIEND_REQUESTS, SocialPlayerManager.GET_PLAYERS_TO_COLLECT_GIFTS, .. clubRequests],
            rig.Actions.Skip(before));
        Assert.True(hub.isPopulated);
        Assert.Equal(["Ola"], hub.socialPageScript!.allPlayersAvatarsScroller!.SocialPlayersInScroller.Select(a => a.SocialPlayerData!.Name));
        // Vrim leads although no test adds him: the rig's friends answer puts him ahead of the
        // `Friends` table.
        Assert.Equal(["Vrim", "Kari"], hub.socialPageScript.friendsAvatarsScroller!.SocialPlayersInScroller.Select(a => a.SocialPlayerData!.Name));
        Assert.Equal((role == "none", role == "none" ? string.Empty : "Lucky"), (hub.clubsPageScript!.noClubScreen!.ActiveSelf, hub.clubsPageScript.clubNameText!.Text));

        // The loading layer stays 0.7 s after the filling, the close button is off for 2.5 s.
        Assert.True(hub.IsLoadingLayerShown);
        Assert.False(hub.closeButton!.Enabled);
        // About 1.4 s after opening: past the layer's 0.7 s, still short of the button's 2.5 s.
        // The next run brings it to about 2.9 s, past both.
        rig.RunFor(1.2);
        Assert.False(hub.IsLoadingLayerShown);
        Assert.False(hub.closeButton.Enabled);
        rig.RunFor(1.5);
        Assert.True(hub.closeButton.Enabled);
    }

    [Fact]
    public void The_first_load_waits_for_the_chats_unread_fetch_and_fills_nothing_when_120_seconds_pass()
    {
        // Installing a chat whose unread fetch nobody starts is what keeps the load waiting until
        // the time-out.
        var chat = new SocialChatManager();
        SocialChatManager.Slot.Install(chat);
        var hub = rig.Open();

        // 119 s and the opening frame stay just under the limit; the 1.5 s run further down ends
        // at about 120.5 s, just over it.
        rig.RunFor(119);
        Assert.False(hub.isPopulated);
        Assert.True(hub.IsLoadingLayerShown);
        Assert.False(hub.timeoutReachedLayer!.ActiveSelf);

        rig.RunFor(1.5);

        Assert.False(hub.isPopulated);
        Assert.True(rig.Services.Logged(FVSocialHub.TIMEOUT_ERROR));
        Assert.True(hub.timeoutReachedLayer.ActiveSelf);
        Assert.False(hub.IsLoadingLayerShown);
        // Zero proves that nothing was filled, because a filled friends list would hold at least
        // the house player.
        Assert.Equal(0, hub.socialPageScript!.friendsAvatarsScroller!.NumberOfPlayersInScroller);

        // Its OK button closes the hub.
        hub.timeoutReachedOkButton!.SimulateClick();
        rig.RunFor(1);
        Assert.False(hub.IsAlive);
    }

    [Fact]
    public void The_first_load_goes_on_as_soon_as_the_chats_unread_fetch_ends()
    {
        // The chat gets its player here because this test really runs the unread fetch, unlike the
        // time-out test, which leaves it unset.
        var chat = new SocialChatManager { m_player = rig.Services.Player };
        SocialChatManager.Slot.Install(chat);
        var hub = rig.Open();
        // Two seconds is ten times what the load needs without a chat, so an unfilled hub here
        // means that it is waiting for the fetch.
        rig.RunFor(2);
        Assert.False(hub.isPopulated);

        // The test starts the fetch itself; the load then needs no more than 12 frames to notice
        // its end and fill the pages.
        chat.GetSocialFriendsWithUnreadMessages();
        rig.RunFor(0.2);

        Assert.True(hub.isPopulated);
    }

    [Fact]
    public void Closing_during_the_first_load_stops_it_hides_the_loading_layer_at_once_empties_the_lists_and_tells_once()
    {
        // The idle chat holds the first load open, so the close below falls in the middle of it.
        SocialChatManager.Slot.Install(new SocialChatManager());
        rig.Social.SocialRandomPlayersList.Add(new SocialPlayer { social_player_id = 5, Name = "Left" });
        var hub = rig.Open();
        rig.RunFor(1);
        var closed = 0;
        hub.OnClose += () => closed++;

        hub.CloseSocialHub();
        // The second call must change nothing: `closed` stays at 1.
        hub.CloseSocialHub();

        // No frame runs between the close and these asserts, so the layer, the time-out flag, both
        // lists and the event must all be settled within the call itself.
        Assert.False(hub.IsLoadingLayerShown);
        Assert.False(hub.isWithinTimeoutPeriod);
        Assert.Empty(rig.Social.SocialRandomPlayersList);
        Assert.Empty(rig.Social.SocialFriendsList);
        Assert.Equal(1, closed);
        // Gives a load that was not stopped time to fill the pages, and the hub time to go away,
        // before the state is read again.
        rig.RunFor(2);
        Assert.False(hub.IsAlive);
        Assert.False(hub.isPopulated);
        Assert.Equal(1, closed);
    }

    // tab → its page shown, the sprites of the four tabs (social, gifts, clubs, chat) and the placement reported
    [Theory]
    [InlineData(SocialHubTab.GIFTS, "social_tab", "gift_tab_selected", "club_tab", "chat_tab", "send_gift_center")]
    [InlineData(SocialHubTab.CLUBS, "social_tab", "gift_tab", "club_tab_selected", "chat_tab", "club_center")]
    [InlineData(SocialHubTab.CHAT, "social_tab", "gift_tab", "club_tab", "chat_tab_selected", "chat_center")]
    public void A_tab_click_shows_its_page_lights_its_sprite_moves_the_marker_hides_its_badge_and_reports_once(SocialHubTab tab, string social, string gifts, string clubs, string chat, string placement)
    {
        rig.Senders.Add(SocialHubRig.Player(30, "p30", "Sender"));
        rig.GiftsAmount = 200;
        var hub = rig.Open();
        // Three seconds puts the clicks after the loading layer has gone and the close button is
        // back on.
        rig.RunFor(3);
        var badge = tab switch { SocialHubTab.GIFTS => hub.giftsAlertIndicator!, SocialHubTab.CLUBS => hub.clubAlertIndicator!, _ => hub.chatAlertIndicator! };
        // Lights the badge by hand, so that its hiding is tested whatever counts the load brought.
        FVSocialHub.ShowBadge(badge, 2, alwaysSetText: false);
        var button = tab switch { SocialHubTab.GIFTS => hub.giftsTabButton!, SocialHubTab.CLUBS => hub.clubsTabButton!, _ => hub.chatTabButton! };

        button.SimulateClick();
        // The second click lands on the tab that is already open and must not add a second report;
        // the event count below stays at 1.
        button.SimulateClick();
        rig.RunFor(0.5);

        Assert.Equal(tab, hub.activeTab);
        // The last value is a fixed false, since no row opens the social tab.
        Assert.Equal(
            (tab == SocialHubTab.GIFTS, tab == SocialHubTab.CLUBS, tab == SocialHubTab.CHAT, false),
            (hub.giftsPageScript!.Object.ActiveSelf, hub.clubsPageScript!.Object.ActiveSelf, hub.chatPageScript!.Object.ActiveSelf, hub.socialPageScript!.Object.ActiveSelf));
        Assert.Equal([social, gifts, clubs, chat], new[] { hub.socialTabButton, hub.giftsTabButton, hub.clubsTabButton, hub.chatTabButton }.Select(b => FVSocialHub.TabSprite(b)!.Sprite));
        // Compared to two decimals, after half a second for the marker to arrive.
        Assert.Equal(button.Object.LocalPosition.Y, hub.activeTabIndicator!.LocalPosition.Y, 2);
        Assert.False(badge.ActiveSelf);
        Assert.Equal(1, rig.Services.Analytics.Events.Count(e => e.Tag == FVSocialReporter.SOCIAL_CLICKED_TAB && e.Parameters.GetValueOrDefault("placement") == placement));

        // A value that names no tab must throw instead of leaving the hub on a page that does not
        // match `activeTab`.
        Assert.Throws<ArgumentOutOfRangeException>(() => hub.LoadTab((SocialHubTab)9));
    }

    // count, badge shown before → shown after and its number
    [Theory]
    [InlineData(0, false, false, "0")]
    [InlineData(3, false, true, "3")]
    [InlineData(5, true, true, "3")]
    public void A_badge_shows_a_count_of_one_or_more_and_a_shown_badge_keeps_its_number(int count, bool shownBefore, bool shown, string number)
    {
        var hub = rig.Open();
        var badge = hub.giftsAlertIndicator!;
        if (shownBefore)
        {
            hub.StartAlertIndicatorTween(badge, 3);
        }

        // In the third row the badge already shows 3, so this call with 5 leaves the text at "3".
        // In the second row the badge starts hidden and takes the new count.
        hub.StartAlertIndicatorTween(badge, count);
        rig.RunFor(1);

        Assert.Equal(shown, badge.ActiveSelf);
        Assert.Equal(number, badge.Children.Single(c => c.Name == "Count").Get<Frelvik.Platform.Rendering.TextLabel>()!.Text);
        if (shown)
        {
            // The badge grows by a tween, so being active is not enough: after one second it must
            // be near its full size.
            Assert.True(badge.LocalScale.X > 0.9f);
        }
    }

    // the player's stock avatar id → the header's portrait shows that avatar, not a letter, and no photo
    [Theory]
    [InlineData(4)]
    [InlineData(17)]
    public void The_header_shows_the_players_own_stock_avatar(int avatarId)
    {
        var me = rig.Social.Me;
        // A portrait made from the name would show "D", the letter that the last assert looks for
        // in the whole hub.
        me.Name = "Dana";
        me.Profile_pic_id = avatarId;
        var hub = rig.Open();
        rig.RunFor(3);

        Assert.Equal((SocialPlayerManager.AvatarSpriteName(avatarId), true, false), (hub.avatarPicture!.Sprite, hub.avatarPicture.Enabled, hub.avatarPhoto!.Enabled));
        Assert.NotNull(hub.avatarPicture.Collection);
        Assert.DoesNotContain(hub.Object.GetAllInChildren<Frelvik.Platform.Rendering.TextLabel>(), l => l.Text == "D");
    }

    [Fact]
    public void A_players_and_a_clubs_typed_texts_show_as_typed_in_the_header_and_on_the_clubs_and_chat_pages()
    {
        // Markup in the name shows whether a label would interpret what a player typed.
        const string typed = "<size=400>Dana</size>";
        var me = rig.Social.Me;
        me.Name = typed;
        me.social_player_id = 7;
        me.SocialClubPlayerType = SocialClubPlayerType.CLUB_MEMBER;
        me.SocialClub = new SocialClub { club_id = 3, club_name = "<color=red>Lucky", club_description = "<b>Spin</b>", club_owner = new SocialPlayer { social_player_id = 99 } };
        var hub = rig.Open();
        rig.RunFor(3);
        hub.chatTabButton!.SimulateClick();
        rig.RunFor(0.5);

        var labels = new[] { hub.nameText!, hub.clubsPageScript!.clubNameText!, hub.clubsPageScript.clubDescriptionText!, hub.chatPageScript!.clubNameText! };
        Assert.Equal([typed, "<color=red>Lucky", "<b>Spin</b>", "<color=red>Lucky"], labels.Select(l => l.Text));
        // `Text` holds the raw string whether or not tags are interpreted, so equal texts alone
        // would not prove that they are drawn as typed.
        Assert.All(labels, l => Assert.False(l.RichText));
    }

    [Fact]
    public void The_house_player_is_a_friend_and_a_chat_partner_but_never_in_the_send_grid_and_one_friend_invites_to_find_more()
    {
        rig.Friends.Add(SocialHubRig.Player(21, "p21", "Kari"));
        rig.Friends.Add(SocialHubRig.Player(22, "p22", "Tor", canSendGift: false));
        var hub = rig.Open();
        rig.RunFor(3);

        var page = hub.socialPageScript!;
        Assert.Equal(["Vrim", "Kari", "Tor"], page.friendsAvatarsScroller!.SocialPlayersInScroller.Select(a => a.SocialPlayerData!.Name));
        Assert.False(page.noFriendsScreen!.ActiveSelf);
        // The house player counts towards the total: Vrim, Kari and Tor make 3.
        Assert.Equal("3/100", page.friendsCounterText!.Text);
        // The send grid leaves out players whose `can_send_gift` is false: Tor by this test's
        // data, Vrim by the rig's. The chat partners are not filtered that way.
        Assert.Equal(["Kari"], hub.giftsPageScript!.sendGiftsAvatarsScroller!.SocialPlayersInScroller.Select(a => a.SocialPlayerData!.Name));
        Assert.Equal(["Vrim", "Kari", "Tor"], hub.chatPageScript!.ChatPartners.Select(p => p.Name));
    }

    [Fact]
    public void A_gift_from_the_send_grid_names_its_friend_and_gift_all_names_every_friend_still_enabled_in_order()
    {
        rig.Friends.AddRange([SocialHubRig.Player(21, "p21", "Kari"), SocialHubRig.Player(22, "p22", "Tor"), SocialHubRig.Player(23, "p23", "Siri")]);
        var hub = rig.Open();
        rig.RunFor(3);
        hub.giftsTabButton!.SimulateClick();
        rig.RunFor(1);
        var grid = hub.giftsPageScript!.sendGiftsAvatarsScroller!;
        // Marks the log's length so that only requests sent by the clicks below are examined.
        var sends = rig.Services.Server.Requests.Count;

        grid.SocialPlayersInScroller[0].avatarButton!.SimulateClick();
        rig.RunFor(1);
        hub.giftsPageScript.giftAllButton!.SimulateClick();
        rig.RunFor(1);

        var gifts = rig.Services.Server.Requests.Skip(sends).Where(r => r.Fields.GetValueOrDefault("action") == SocialPlayerManager.SEND_GIFTS).Select(r => r.Fields["friendsList"]);
        // The first click sends Kari alone and disables her, so the gift-all request carries only
        // the two left, in grid order.
        Assert.Equal(["[\"p21\"]", "[\"p22\",\"p23\"]"], gifts);
        Assert.False(grid.SocialPlayersInScroller[0].SocialPlayerData!.can_send_gift);
        Assert.Equal(SocialPageTab.ALL, hub.socialPageScript!.activeTab);
        // Sending gifts marks the friends as stale, which makes the next opening of the friends
        // tab reload them.
        Assert.True(rig.Social.ShouldUpdateFriendsList);
        Assert.False(hub.giftsPageScript.giftAllButton.Enabled);
    }

    [Fact]
    public void Opening_the_friends_tab_with_stale_friends_reloads_them_under_the_loading_layer_and_refills_the_grid()
    {
        var hub = rig.Open();
        rig.RunFor(3);
        var page = hub.socialPageScript!;
        page.friendsButton!.SimulateClick();
        rig.RunFor(0.5);
        // Still one request, from the first load: opening the tab with fresh friends asks for
        // nothing.
        var asked = rig.Actions.Count(a => a == SocialPlayerManager.GET_FRIENDS);
        Assert.Equal(1, asked);
        // Leaves the friends tab, so that the later click opens it again. Kari joins the server's
        // table only now, so only a reload can bring her into the grid.
        page.allButton!.SimulateClick();
        rig.Friends.Add(SocialHubRig.Player(21, "p21", "Kari"));
        rig.Social.ShouldUpdateFriendsList = true;

        page.friendsButton.SimulateClick();
        // Read before any frame runs, so the click itself must raise the layer.
        Assert.True(hub.IsLoadingLayerShown);
        rig.RunFor(1);

        Assert.Equal(2, rig.Actions.Count(a => a == SocialPlayerManager.GET_FRIENDS));
        Assert.False(rig.Social.ShouldUpdateFriendsList);
        Assert.False(hub.IsLoadingLayerShown);
        Assert.Equal(["Vrim", "Kari"], page.friendsAvatarsScroller!.SocialPlayersInScroller.Select(a => a.SocialPlayerData!.Name));
        Assert.False(hub.isWithinTimeoutPeriod);
    }

    [Fact]
    public void The_grids_two_rows_and_the_request_boxes_lie_whole_inside_their_lists_masks()
    {
        for (var i = 0; i < 6; i++)
        {
            rig.Random.Add(SocialHubRig.Player(50 + i, "p5" + i, "Player" + i));
        }

        rig.Requests.Add(SocialHubRig.Player(40, "p40", "Asker"));
        var hub = rig.Open();
        rig.RunFor(3);
        var page = hub.socialPageScript!;

        var grid = page.allPlayersAvatarsScroller!;
        Assert.Equal(6, grid.NumberOfPlayersInScroller);
        var gridArea = grid.scrollableArea!;
        foreach (var avatar in grid.SocialPlayersInScroller)
        {
            foreach (var (name, bottom, top) in Extents(avatar.Object, gridArea))
            {
                // The area's space has its origin at the middle of the mask, so the edges lie at
                // plus and minus half the viewport's height. Half a unit of slack absorbs
                // rounding.
                Assert.True(top <= (gridArea.ViewportSize.Y / 2f) + 0.5f, $"{avatar.SocialPlayerData!.Name}'s {name} reaches {top}, over the mask's top");
                Assert.True(bottom >= (-gridArea.ViewportSize.Y / 2f) - 0.5f, $"{avatar.SocialPlayerData!.Name}'s {name} reaches {bottom}, under the mask's bottom");
            }
        }

        page.friendsRequestsButton!.SimulateClick();
        rig.RunFor(1);
        var list = page.friendsRequestsScroller!;
        var box = Assert.Single(list.RequestsInScroller);
        var plate = box.bgSprite!.Object;
        // Takes two opposite corners of the box, from its centre by plus and minus half of
        // `BoxSize`, through world space into the list's space. Checking both against the half
        // viewport covers all four sides.
        var corner = list.scrollableArea!.Object.InverseTransformPoint(plate.TransformPoint(new System.Numerics.Vector3(FVSocialFriendRequest.BoxSize / 2f, 0f)));
        var other = list.scrollableArea.Object.InverseTransformPoint(plate.TransformPoint(new System.Numerics.Vector3(-FVSocialFriendRequest.BoxSize / 2f, 0f)));
        var half = list.scrollableArea.ViewportSize / 2f;
        Assert.InRange(corner.X, -half.X, half.X);
        Assert.InRange(other.X, -half.X, half.X);
        Assert.InRange(corner.Y, -half.Y, half.Y);
        Assert.InRange(other.Y, -half.Y, half.Y);
    }

    // The lowest and highest points of every drawn shape (with its soft edge) and picture under root, in the area's space.
    private static IEnumerable<(string Name, float Bottom, float Top)> Extents(Frelvik.Platform.Core.SceneObject root, Frelvik.Platform.Ui.UiScrollArea area)
    {
        foreach (var drawn in root.GetAllInChildren<Frelvik.Platform.Rendering.Renderable>())
        {
            // The feather widens a shape on both sides, hence twice its value: a height of 10 with
            // a feather of 1 gives 12, reaching 6 up and 6 down. Other renderables give null and
            // are skipped below.
            var size = drawn switch
            {
                Frelvik.Platform.Rendering.ShapeView shape => shape.Size + new System.Numerics.Vector2(shape.Feather * 2f),
                Frelvik.Platform.Rendering.SpriteView sprite => sprite.Size,
                _ => (System.Numerics.Vector2?)null,
            };
            if (size is not { } extent || !drawn.Enabled)
            {
                continue;
            }

            // Measures from the middle of the top and bottom edges, which presumes a piece centred
            // on its object and not rotated.
            var top = area.Object.InverseTransformPoint(drawn.Object.TransformPoint(new System.Numerics.Vector3(0f, extent.Y / 2f, 0f))).Y;
            var bottom = area.Object.InverseTransformPoint(drawn.Object.TransformPoint(new System.Numerics.Vector3(0f, -extent.Y / 2f, 0f))).Y;
            yield return (drawn.Object.Name, bottom, top);
        }
    }

    [Fact]
    public void Approving_a_friend_request_in_its_box_asks_for_the_friendship_and_greys_the_requester_in_all_players()
    {
        // The same player stands in both tables, so that answering the request can be seen on the
        // avatar in the all-players grid.
        rig.Random.Add(SocialHubRig.Player(40, "p40", "Asker"));
        rig.Requests.Add(SocialHubRig.Player(40, "p40", "Asker"));
        var hub = rig.Open();
        rig.RunFor(3);
        var page = hub.socialPageScript!;
        Assert.True(page.friendsRequestsAlertIndicator!.ActiveSelf);
        page.friendsRequestsButton!.SimulateClick();
        rig.RunFor(0.5);
        Assert.False(page.friendsRequestsAlertIndicator.ActiveSelf);
        var box = Assert.Single(page.friendsRequestsScroller!.RequestsInScroller);

        box.confirmButton!.SimulateClick();
        rig.RunFor(0.5);

        // Fails on a second matching request as well as on none. The friend is named by the public
        // id "p40", not by the number 40.
        var request = Assert.Single(rig.Services.Server.Requests, r => r.Fields.GetValueOrDefault("action") == SocialPlayerManager.ADD_FRIEND_REQUEST);
        Assert.Equal("p40", request.Fields["frienduniquedeviceid"]);
        Assert.False(Assert.Single(page.allPlayersAvatarsScroller!.SocialPlayersInScroller).IsEnabled);
        Assert.True(box.IsAnswered);
    }
}
