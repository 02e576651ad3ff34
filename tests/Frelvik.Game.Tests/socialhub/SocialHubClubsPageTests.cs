/*
 * Tests the hub's clubs page against a clubs server played by Answer, which builds its replies
 * from the fields ownerId, members, requests, giftAll, dailyGift and collectGrants. InClub sets
 * both the server's fields and the player's own club data and has to run before the hub opens,
 * since the first load reads them. OpenClubs then opens the hub and shows the tab. Clicks send
 * actions to Answer, some of which change the fields, so a later reload shows the new state. Tests
 * read the page, the toasts, the recorded actions and the analytics; actions Answer does not know
 * go to the rig's own reply function.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Kernel.Templates;
using Frelvik.Game.Social;
using Frelvik.Game.Tests.Lobby.Stage;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.SocialHub;

/// <summary>
/// The hub's clubs page on the built-in hub over a scripted clubs server: the no-club and club states,
/// the level-20 gate of create, the owner's buttons and badges, the join-request toggle and its
/// notice, gift all greyed with one member, a club created from the clubs list, and the hub's answers
/// to the page: approve and decline, make owner, the club avatars' cards by relation and the daily
/// club gift's collect.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SocialHubClubsPageTests : IDisposable
{
    /// <summary>
    /// The player's id on both sides: the server's replies and rig.Social.Me have to agree on it,
    /// or the player would not be seen as the club's owner or member.
    /// </summary>
    private const int MyId = 7;
    private const int ClubId = 12;
    private readonly SocialHubRig rig = new();
    private readonly GameServicesScope scope;
    private readonly List<string> toasts = [];
    /// <summary>
    /// The rig's own reply function, kept as the fallback for actions that Answer does not handle.
    /// </summary>
    private readonly Func<string, IReadOnlyDictionary<string, string>, string?> lists;

    public SocialHubClubsPageTests()
    {
        // The page's screens are opened through these two services, so they are installed before
        // any test opens the hub.
        scope = GameServices.Scope().Install(PrefabLoader.Slot, new Loader(rig.Engine)).Install(ScreenManager.Slot, new ScreenManager());
        // Toasts are recorded as "title|text|seconds" in place of being shown, so one string
        // comparison covers all three parts.
        rig.Clubs.ShowClubMessage = (title, text, seconds) => toasts.Add($"{title}|{text}|{seconds.ToString(CultureInfo.InvariantCulture)}");
        // These values return in the tests: 50 in the text "3/50", and 1200 as the price taken
        // from the balance when a club is opened.
        rig.Clubs.UpdateClubDataFromJson(new JsonObject { ["max_club_members"] = "50", ["open_club_price"] = "1200", ["first_open_club_reward"] = "300" });
        // Saved before the next line overwrites it; the other order would make Answer fall back to
        // itself without end.
        lists = rig.Services.Server.Reply;
        rig.Services.Server.Reply = Answer;
        var me = rig.Social.Me;
        me.social_player_id = MyId;
        me.Unique_device_id = "p-me";
        me.Name = "Me";
        me.SocialPlayerType = SocialPlayerType.PLAYER_ME;
    }

    public void Dispose()
    {
        scope.Dispose();
        rig.Dispose();
    }

    /// <summary>The club's owner, its other members, the players asking to join and the wall, as the server holds them.</summary>
    private int ownerId = MyId;

    /// <summary>
    /// The club's members without the player, who is added where a reply is built. When the player
    /// is not the owner, the owner is one of these.
    /// </summary>
    private readonly List<JsonObject> members = [];
    private readonly List<JsonObject> requests = [];
    /// <summary>
    /// The server's leave to gift all, sent with the club data. The page also wants a second member
    /// before it enables the button.
    /// </summary>
    private bool giftAll = true;
    /// <summary>
    /// What the query for the daily gift answers. It is held apart from collectGrants so that a
    /// test can make the two amounts differ.
    /// </summary>
    private (bool Available, long Amount) dailyGift = (false, 0);
    /// <summary>
    /// What the collect answers, and so the amount that has to reach the balance.
    /// </summary>
    private long collectGrants;

    /// <summary>
    /// The device id comes from the name in lower case, "Asker0" giving "p-asker0"; the server's
    /// methods find players by it.
    /// </summary>
    private static JsonObject Player(int id, string name) => SocialPlayerManagerTests.PlayerJson(id, "p-" + name.ToLowerInvariant(), name);

    /// <summary>
    /// Builds the club anew from the current fields at each call. The owner goes in "owner" and is
    /// left out of "members": with owner 30 and members 30 and 31, the list is the player and 31.
    /// The count is the other members plus the player. Players are cloned because a JsonNode can
    /// have one parent only, and the same player goes into many replies.
    /// </summary>
    private JsonObject ClubData() => new()
    {
        ["is_club_exist"] = true,
        ["club"] = new JsonObject
        {
            ["club_id"] = ClubId.ToString(CultureInfo.InvariantCulture), ["club_owner_social_player_id"] = ownerId.ToString(CultureInfo.InvariantCulture), ["club_name"] = "Velvet Room",
            ["club_description"] = "High rollers only", ["club_image_id"] = "4", ["club_members_count"] = (members.Count + 1).ToString(CultureInfo.InvariantCulture), ["is_private"] = true,
        },
        ["owner"] = ownerId == MyId ? Player(MyId, "Me") : members.Single(m => m["social_player_id"]!.GetValue<string>() == ownerId.ToString(CultureInfo.InvariantCulture)).DeepClone(),
        ["members"] = new JsonArray([.. (ownerId == MyId ? members : [Player(MyId, "Me"), .. members.Where(m => m["social_player_id"]!.GetValue<string>() != ownerId.ToString(CultureInfo.InvariantCulture))]).Select(m => m.DeepClone())]),
        ["activity"] = new JsonArray(new JsonObject { ["event_description"] = "Me opened the club", ["referenced_social_player_data"] = Player(MyId, "Me") }),
        ["is_gift_all_available"] = giftAll,
    };

    private static string Reply(string action, JsonNode? data) => new JsonObject { ["action"] = action, ["data"] = data }.ToJsonString();

    /// <summary>
    /// Picks the reply by the action field. The arms for an answered request and a new owner change
    /// the fields first; the others only read them.
    /// </summary>
    private string? Answer(string path, IReadOnlyDictionary<string, string> fields) => fields.GetValueOrDefault("action") switch
    {
        SocialClubManager.FETCH_CLUB_DATA => Reply(SocialClubManager.FETCH_CLUB_DATA, ClubData()),
        SocialClubManager.GET_JOIN_REQUESTS => Reply(SocialClubManager.GET_JOIN_REQUESTS, new JsonObject
        {
            ["is_get_join_request_succeeded"] = true, ["requests"] = new JsonArray([.. requests.Select(r => (JsonNode)new JsonObject { ["player"] = r.DeepClone() })]),
        }),
        SocialClubManager.GET_DAILY_GIFT => Reply(SocialClubManager.GET_DAILY_GIFT, new JsonObject { ["is_daily_gift_available"] = dailyGift.Available, ["gift_amount"] = dailyGift.Amount }),
        SocialClubManager.COLLECT_DAILY_GIFT => Reply(SocialClubManager.COLLECT_DAILY_GIFT, new JsonObject { ["is_report_collect_success"] = true, ["gift_amount"] = collectGrants }),
        SocialClubManager.RESPONSE_JOIN_REQUEST => AnswerRequest(fields),
        SocialClubManager.MAKE_OWNER => MakeOwner(fields),
        SocialClubManager.MODIFY => Reply(SocialClubManager.MODIFY, new JsonObject { ["is_modify_succeeded"] = true, ["club"] = Modified(fields) }),
        SocialClubManager.GET_CLUBS_LIST => Reply(SocialClubManager.GET_CLUBS_LIST, new JsonArray()),
        SocialClubManager.CHECK_OPEN => Reply(SocialClubManager.CHECK_OPEN, new JsonObject { ["status"] = EditClubScreen.CHECK_SUCCESS }),
        SocialClubManager.OPEN => Reply(SocialClubManager.OPEN, new JsonObject
        {
            ["is_open_succeeded"] = true, ["status"] = "success", ["event_description"] = "Me opened the club", ["is_first_open_club"] = "0",
            ["club"] = new JsonObject
            {
                ["club_id"] = "55", ["club_owner_social_player_id"] = MyId.ToString(CultureInfo.InvariantCulture), ["club_name"] = fields.GetValueOrDefault("club_name"),
                ["club_description"] = fields.GetValueOrDefault("club_description"), ["club_image_id"] = "2", ["club_members_count"] = "1", ["is_private"] = true,
            },
        }),
        _ => lists(path, fields),
    };

    /// <summary>
    /// Returns the club data with the edited name, text and privacy laid over it. The edit is not
    /// stored, so a later fetch would bring back the old values.
    /// </summary>
    private JsonObject Modified(IReadOnlyDictionary<string, string> fields)
    {
        var data = ClubData();
        var club = (JsonObject)data["club"]!;
        club["club_name"] = fields["club_name"];
        club["club_description"] = fields["club_description"];
        // The form sends privacy as "1" or another value, while the reply carries a boolean.
        club["is_private"] = fields["is_private"] == "1";
        return data;
    }

    /// <summary>
    /// Takes the asker off the waiting list whatever the answer, and makes the asker a member if
    /// approved.
    /// </summary>
    private string AnswerRequest(IReadOnlyDictionary<string, string> fields)
    {
        // Single throws when no waiting player has that device id, so answering the same request
        // twice would fail here.
        var asker = requests.Single(r => r["unique_device_id"]!.GetValue<string>() == fields["frienduniquedeviceid"]);
        requests.Remove(asker);
        var approved = fields["request_response"] == SocialClubManager.RESPONSE_APPROVED;
        if (approved)
        {
            members.Add(asker);
        }

        var data = new JsonObject { ["is_response_join_request_succeeded"] = true, ["status"] = fields["request_response"], ["friend"] = asker.DeepClone() };
        // Built after the asker joined the members, so the club data in the reply already holds
        // the new member. A declined request gets no club data.
        if (approved)
        {
            data["club"] = ClubData();
        }

        return Reply(SocialClubManager.RESPONSE_JOIN_REQUEST, data);
    }

    private string MakeOwner(IReadOnlyDictionary<string, string> fields)
    {
        // The request names the heir by device id but ownerId holds a number, so the member's id
        // is looked up. It has to be set before ClubData builds the reply.
        ownerId = int.Parse(members.Single(m => m["unique_device_id"]!.GetValue<string>() == fields["frienduniquedeviceid"])["social_player_id"]!.GetValue<string>(), CultureInfo.InvariantCulture);
        return Reply(SocialClubManager.MAKE_OWNER, new JsonObject { ["is_make_owner_succeeded"] = true, ["status"] = "success", ["club"] = ClubData() });
    }

    /// <summary>
    /// Fills the server's fields and the player's data alike. Members get ids from 30 and askers
    /// from 60, so they do not clash with the player's 7 in the sizes used here.
    /// </summary>
    private void InClub(bool owner, int otherMembers = 1, int askers = 0)
    {
        for (var i = 0; i < otherMembers; i++)
        {
            members.Add(Player(30 + i, "Member" + i.ToString(CultureInfo.InvariantCulture)));
        }

        for (var i = 0; i < askers; i++)
        {
            requests.Add(Player(60 + i, "Asker" + i.ToString(CultureInfo.InvariantCulture)));
        }

        // Without ownership the first other member, id 30, owns the club; that case needs at least
        // one other member, or ClubData finds no owner.
        ownerId = owner ? MyId : 30;
        var me = rig.Social.Me;
        me.SocialClubPlayerType = owner ? SocialClubPlayerType.CLUB_OWNER : SocialClubPlayerType.CLUB_MEMBER;
        // This is the club as known before the first load. Its members, text and count come later
        // from the server.
        me.SocialClub = new SocialClub { club_id = ClubId, club_name = "Velvet Room", club_owner = owner ? me : new SocialPlayer { social_player_id = 30 } };
    }

    // Opens the hub, lets its first load fill the pages and shows the clubs tab.
    private FVSocialHubClubsPage OpenClubs()
    {
        var hub = rig.Open();
        rig.RunFor(3);
        // A guard: had the first load not finished, the checks after it would read unfilled pages.
        Assert.True(hub.isPopulated);
        hub.clubsTabButton!.SimulateClick();
        rig.RunFor(0.5);
        return hub.clubsPageScript!;
    }

    /// <summary>
    /// Counts the requests sent so far with the given action, which is how tests tell one press
    /// from two requests.
    /// </summary>
    private int Sent(string action) => rig.Actions.Count(a => a == action);

    /// <summary>
    /// Gives null for a hidden badge, so a single comparison tells hidden from shown and checks the
    /// number as well.
    /// </summary>
    private static string? Badge(SceneObject badge) => badge.ActiveSelf ? badge.GetInChildren<TextLabel>()!.Text : null;

    [Fact]
    public void The_shared_social_bundle_holds_the_clubs_page_with_every_control_it_shows()
    {
        var root = rig.Engine.Templates.Instantiate(FVSocialHubClubsPage.TEMPLATE_NAME, SocialTemplates.REQUEST_TAG)!;
        var page = root.GetInChildren<FVSocialHubClubsPage>(includeInactive: true)!;

        // The controls are gathered as plain objects so that one check covers the buttons, texts,
        // screens and lists the template has to bring.
        object?[] controls =
        [
            page.myClubTabButton, page.membersTabButton, page.clubInfo, page.clubIcon, page.clubNameText, page.clubDescriptionText, page.clubMembersAmountText, page.clubPrivacyText,
            page.myClubScreen, page.noClubScreen, page.myClubScreenContent, page.createClubButton, page.clubListButton, page.noClubScreenClubListButton, page.dailyClubGiftButton,
            page.editClubButton, page.membersScreen, page.noJoinRequestsScreen, page.membersScreenContent, page.giftAllButton, page.joinRequestsButton, page.leaveButton,
            page.membersLoadingLayer, page.membersLoadingLayerRotatingObject, page.membersLoadingLayerDarkLayerObject, page.membersTabAlertIndicator,
            page.joinRequestsButtonAlertIndicator, page.clubMembersScroller, page.clubJoinRequestsScroller, page.clubActivityScroller,
        ];
        Assert.All(controls, Assert.NotNull);
        // Each list makes its avatars by this type, so a swapped type would show the wrong kind of
        // row.
        Assert.Equal([SocialPlayerAvatarType.CLUB_MEMBER, SocialPlayerAvatarType.PLAYER_ASK_TO_JOIN_CLUB, SocialPlayerAvatarType.CLUB_ACTIVITY],
            new[] { page.clubMembersScroller!, page.clubJoinRequestsScroller!, page.clubActivityScroller! }.Select(l => l.scrollerAvatarType));
        // The club's name and text are written by players; with rich text off their tags show as
        // plain characters.
        Assert.False(page.clubNameText!.RichText);
        Assert.False(page.clubDescriptionText!.RichText);
    }

    // level → the create press's toast, and whether the create screen opened
    [Theory]
    [InlineData(19, "Create Club|Available from level 20|6", false)]
    [InlineData(20, null, true)]
    public void Create_below_level_20_shows_the_toast_and_from_level_20_opens_one_screen_however_often_the_tabs_refresh(int level, string? toast, bool opens)
    {
        rig.Services.Player.setLevel(level);
        var page = OpenClubs();
        Assert.True(page.noClubScreen!.ActiveSelf);
        Assert.False(page.clubInfo!.ActiveSelf);
        // Refreshing the tabs must not pile up click handlers: after three rounds one press still
        // has to give one screen and one report.
        for (var i = 0; i < 3; i++)
        {
            page.RefreshPageState();
            page.SetMembersScreenActiveState();
            page.SetMyClubScreenActiveState();
        }

        page.createClubButton!.SimulateClick();
        rig.RunFor(0.5);

        Assert.Equal(toast is null ? [] : [toast], toasts);
        Assert.Equal(opens, rig.Clubs.IsEditClubScreenScreenOpen);
        // Below the level the press is not reported as a create click; from level 20 it is
        // reported once.
        Assert.Equal(opens ? 1 : 0, rig.Services.Analytics.Tags.Count(t => t == FVSocialReporter.CLUB_CREATE_BUTTON_CLICKED));
        // The button stays clickable below level 20 and shows the lock through its sprite, which
        // is why the press can bring the toast.
        Assert.Equal(level >= 20 ? "create_club_btn" : "create_club_btn_lock", page.createClubButton.Object.Get<SpriteView>()!.Sprite);
    }

    // owner → the edit and join-request buttons, and the members tab's badge for three waiting players
    [Theory]
    [InlineData(true, "3")]
    [InlineData(false, null)]
    public void Only_the_owner_sees_edit_the_join_request_toggle_and_the_badges_which_move_from_the_members_tab_to_the_toggle_and_go(bool owner, string? badge)
    {
        InClub(owner, otherMembers: 2, askers: 3);
        var page = OpenClubs();

        // Two other members and the player make 3 of the 50 set in the constructor.
        Assert.Equal((false, true, "Velvet Room", "High rollers only", "3/50", "Private"),
            (page.noClubScreen!.ActiveSelf, page.clubInfo!.ActiveSelf, page.clubNameText!.Text, page.clubDescriptionText!.Text, page.clubMembersAmountText!.Text, page.clubPrivacyText!.Text));
        Assert.Equal((owner, owner), (page.editClubButton!.Object.ActiveSelf, page.joinRequestsButton!.Object.ActiveSelf));
        Assert.Equal(badge, Badge(page.membersTabAlertIndicator!));
        // The owner stands first. If the player does not own the club, that is Member0, followed
        // by the player and then Member1.
        Assert.Equal(owner ? ["Me", "Member0", "Member1"] : ["Member0", "Me", "Member1"], page.clubMembersScroller!.ClubPlayerBoxesInScroller.Select(b => b.GetPlayerAvatar()!.SocialPlayerData!.Name));

        page.membersTabButton!.SimulateClick();
        // Opening the members tab clears the tab's badge, and the same count shows on the
        // join-requests button.
        Assert.Null(Badge(page.membersTabAlertIndicator!));
        Assert.Equal(badge, Badge(page.joinRequestsButtonAlertIndicator!));
        // The rest is about the toggle, which a plain member does not see.
        if (!owner)
        {
            return;
        }

        page.joinRequestsButton.SimulateClick();
        Assert.Null(Badge(page.joinRequestsButtonAlertIndicator!));
        // The two lists take turns in the same tab. The notice stays hidden because there are
        // askers to show.
        Assert.Equal((false, true, false), (page.clubMembersScroller.Object.ActiveSelf, page.clubJoinRequestsScroller!.Object.ActiveSelf, page.noJoinRequestsScreen!.ActiveSelf));
        // The same button now leads back, and its sprite says so.
        Assert.Equal(FVSocialHubClubsPage.BACK_TO_MEMBERS_SPRITE, page.joinRequestsButton.Object.Get<SpriteView>()!.Sprite);
        Assert.Equal(["Asker0", "Asker1", "Asker2"], page.clubJoinRequestsScroller.ClubPlayerBoxesInScroller.Select(b => b.GetPlayerAvatar()!.SocialPlayerData!.Name));
        Assert.Contains(FVSocialReporter.ENTER_JOIN_CLUB_REQUESTS, rig.Services.Analytics.Tags);
    }

    [Fact]
    public void An_owner_without_join_requests_sees_the_notice_behind_the_toggle_and_toggling_back_hides_it()
    {
        InClub(owner: true);
        var page = OpenClubs();
        page.membersTabButton!.SimulateClick();
        // An empty waiting list does not bring up the notice by itself; it appears once the toggle
        // shows the requests.
        Assert.False(page.noJoinRequestsScreen!.ActiveSelf);

        page.joinRequestsButton!.SimulateClick();
        Assert.True(page.noJoinRequestsScreen.ActiveSelf);
        Assert.Empty(page.clubJoinRequestsScroller!.ClubPlayerBoxesInScroller);

        page.joinRequestsButton.SimulateClick();
        // The second press has to undo both things: hide the notice and bring back the members
        // list.
        Assert.Equal((false, true), (page.noJoinRequestsScreen.ActiveSelf, page.clubMembersScroller!.Object.ActiveSelf));
        Assert.Equal(FVSocialHubClubsPage.JOIN_REQUESTS_SPRITE, page.joinRequestsButton.Object.Get<SpriteView>()!.Sprite);
        Assert.Contains(FVSocialReporter.BACK_TO_MEMBERS_CLUB_FROM_JOIN_REQUESTS, rig.Services.Analytics.Tags);
    }

    [Fact]
    public void The_owners_edit_opens_the_edit_screen_and_its_save_shows_the_new_name_motto_and_privacy()
    {
        InClub(owner: true);
        var page = OpenClubs();

        page.editClubButton!.SimulateClick();
        rig.RunFor(0.5);
        var edit = Assert.IsType<EditClubScreen>(page.m_EditClubScreen);
        // The same screen serves creating and editing; this flag tells that it was opened for an
        // edit.
        Assert.False(edit.isCreate);
        edit.textinputClubName!.SetText("Golden Owls");
        edit.textinputClubMoto!.SetText("Spin late & win!");
        edit.SetPrivacy(EditClubScreen.PUBLIC);
        // The save sends the edit and the page takes its texts from the reply built by Modified,
        // so the new values have gone to the server and back.
        edit.OnSaveButtonClicked();
        rig.RunFor(1);

        Assert.False(rig.Clubs.IsEditClubScreenScreenOpen);
        Assert.Equal(("Golden Owls", "Spin late & win!", "Public"), (page.clubNameText!.Text, page.clubDescriptionText!.Text, page.clubPrivacyText!.Text));
        Assert.Equal(1, rig.Services.Analytics.Tags.Count(t => t == FVSocialReporter.EDIT_MY_CLUB));
        // The value 7 is not a defined tab. It must be refused before the page changes anything,
        // so the active tab is still the first one.
        Assert.Throws<ArgumentException>(() => page.LoadTab((ClubsPageTab)7));
        Assert.Equal(ClubsPageTab.MY_CLUB, page.activeTab);
    }

    // other members, the server's gift-all → whether gift all can be pressed on the members tab
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, false)]
    [InlineData(1, true, true)]
    public void Gift_all_is_greyed_with_the_owner_alone_or_without_the_servers_leave(int otherMembers, bool serverAllows, bool enabled)
    {
        // Set before the hub opens, because the page learns of it with the first club data.
        giftAll = serverAllows;
        InClub(owner: true, otherMembers: otherMembers);
        var page = OpenClubs();

        page.membersTabButton!.SimulateClick();
        rig.RunFor(0.6);

        // Both conditions are needed: a member besides the owner, and the server's leave.
        Assert.Equal(enabled, page.giftAllButton!.Enabled);
        if (enabled)
        {
            // Two presses in a row must send one request, so the button has to be shut by the
            // first press and not by the reply.
            page.giftAllButton.SimulateClick();
            page.giftAllButton.SimulateClick();
            rig.RunFor(0.6);
            Assert.Equal(1, Sent(SocialPlayerManager.SEND_CLUB_GIFTS));
            Assert.False(page.giftAllButton.Enabled);
        }
        else
        {
            // A greyed button also has its particles turned off, inactive ones being searched as
            // well.
            Assert.All(page.giftAllButton.Object.GetAllInChildren<Frelvik.Platform.Particles.ParticleSystem>(includeInactive: true), p => Assert.False(p.Object.ActiveSelf));
        }
    }

    [Fact]
    public void A_club_created_from_the_clubs_list_turns_the_page_into_the_club_state_with_the_player_alone_and_the_opening_on_the_wall()
    {
        // Creating a club needs level 20, and this must be set before the page opens.
        rig.Services.Player.setLevel(20);
        var page = OpenClubs();
        var paid = new List<long>();
        page.OnOpenClubPay += paid.Add;

        page.noClubScreenClubListButton!.SimulateClick();
        rig.RunFor(0.5);
        var list = Assert.IsType<SocialClubsListScreen>(page.m_clubListScreen);
        // This path starts at the clubs list and not at the page's own create button, so it shows
        // that the page also follows a club opened from elsewhere.
        list.createClubButton!.SimulateClick();
        rig.RunFor(0.5);
        var edit = Assert.IsType<EditClubScreen>(rig.Clubs.EditClubScreenScreenScript);
        edit.textinputClubName!.SetText("Night Owls");
        edit.textinputClubMoto!.SetText("Spin late");
        // Saving does not pay yet: the generic popup comes up, and its green button confirms the
        // purchase.
        edit.OnSaveButtonClicked();
        rig.RunFor(0.5);
        ((SocialClubGenericPopup)rig.Clubs.GenericPopupScreenScript!).green_button!.SimulateClick();
        rig.RunFor(1);

        // The page passes the price on once, with the amount set in the constructor.
        Assert.Equal([1_200L], paid);
        Assert.Equal((false, true, "Night Owls"), (page.noClubScreen!.ActiveSelf, page.clubInfo!.ActiveSelf, page.clubNameText!.Text));
        // Single also proves that the new club holds nobody but the player, whose row has rank 1.
        var row = Assert.IsType<FVSocialClubMemberBox>(Assert.Single(page.clubMembersScroller!.ClubPlayerBoxesInScroller));
        Assert.Same(rig.Social.Me, row.GetPlayerAvatar()!.SocialPlayerData);
        Assert.Equal("1", row.rank_text!.Text);
        var line = Assert.IsType<FVSocialClubActivityBox>(Assert.Single(page.clubActivityScroller!.ClubPlayerBoxesInScroller));
        Assert.Equal("Me opened the club", line.activity_text!.Text);
        Assert.False(line.activity_text.RichText);
        // The balance starts at 5,000 and ends at 3,800. The reply says this is not a first
        // opening, so the configured 300 are not added.
        Assert.Equal(5_000 - 1_200, rig.Services.Player.getBalance());
    }

    // answer → the requests sent after it (a reload fetches the club, its gift and the requests again), and the toast
    [Theory]
    [InlineData(true, new[] { SocialClubManager.RESPONSE_JOIN_REQUEST, SocialClubManager.FETCH_CLUB_DATA, SocialClubManager.GET_DAILY_GIFT, SocialClubManager.GET_JOIN_REQUESTS }, "New club member!|Asker0 has joined the club!|6")]
    [InlineData(false, new[] { SocialClubManager.RESPONSE_JOIN_REQUEST }, "Request Declined|Club join request has been removed.|6")]
    public void An_approved_join_request_reloads_the_members_and_a_declined_one_reloads_nothing(bool approve, string[] sent, string toast)
    {
        InClub(owner: true, otherMembers: 1, askers: 2);
        var page = OpenClubs();
        page.membersTabButton!.SimulateClick();
        page.joinRequestsButton!.SimulateClick();
        var box = Assert.IsType<FVSocialClubMemberBox>(page.clubJoinRequestsScroller!.ClubPlayerBoxesInScroller[0]);
        // The requests of the first load are counted here so that the check below sees just those
        // that follow the answer.
        var before = rig.Actions.Count();

        (approve ? box.approve_button! : box.decline_button!).SimulateClick();
        rig.RunFor(1);

        // The order matters as well as the number: an approval sends the answer first, then the
        // club, its gift and the join requests.
        Assert.Equal(sent, rig.Actions.Skip(before));
        Assert.Equal([toast], toasts);
        Assert.False(page.IsMembersLoadingLayerShown);
        Assert.Equal(approve ? ["Me", "Member0", "Asker0"] : ["Me", "Member0"], page.clubMembersScroller!.ClubPlayerBoxesInScroller.Select(b => b.GetPlayerAvatar()!.SocialPlayerData!.Name));
        // After a decline the box of Asker0 stays in the list, since nothing is reloaded, although
        // the server has dropped the request.
        Assert.Equal(approve ? ["Asker1"] : ["Asker0", "Asker1"], page.clubJoinRequestsScroller.ClubPlayerBoxesInScroller.Select(b => b.GetPlayerAvatar()!.SocialPlayerData!.Name));
        Assert.Equal(approve ? SocialReport.Approved : SocialReport.Denied, rig.Services.Analytics.Last(FVSocialReporter.ANSWER_JOIN_CLUB_REQUEST)["decision"]);
    }

    [Fact]
    public void Make_owner_hands_the_club_over_at_once_and_the_reload_shows_the_members_without_owner_mode()
    {
        InClub(owner: true, otherMembers: 2);
        var page = OpenClubs();
        page.membersTabButton!.SimulateClick();
        var rows = page.clubMembersScroller!.ClubPlayerBoxesInScroller.Cast<FVSocialClubMemberBox>().ToList();
        // The first row is the player's own and has no settings button, as the owner cannot hand
        // the club to himself.
        Assert.Equal([false, true, true], rows.Select(r => r.settings_button!.Object.ActiveSelf));
        var heir = rows[1];

        // The settings button comes first, as the make-owner button belongs to the controls it
        // opens.
        heir.settings_button!.SimulateClick();
        heir.make_owner_button!.SimulateClick();

        // No time has run since the click, so the new owner is set on the spot and the reload
        // later confirms it. The loading layer covers the members until then.
        Assert.Same(heir.GetPlayerAvatar()!.SocialPlayerData, rig.Social.Me.SocialClub!.club_owner);
        Assert.False(FVSocialHub.IsClubOwner);
        Assert.True(page.IsMembersLoadingLayerShown);
        rig.RunFor(1.5);

        Assert.False(page.IsMembersLoadingLayerShown);
        // Member0 now leads as owner and the player follows as a member, the order that ClubData
        // gives for the new ownerId.
        Assert.Equal(["Member0", "Me", "Member1"], page.clubMembersScroller.ClubPlayerBoxesInScroller.Select(b => b.GetPlayerAvatar()!.SocialPlayerData!.Name));
        Assert.All(page.clubMembersScroller.ClubPlayerBoxesInScroller.Cast<FVSocialClubMemberBox>(), r => Assert.False(r.settings_button!.Object.ActiveSelf));
        // The controls reserved for the owner go with the role, without leaving the page.
        Assert.Equal((SocialClubPlayerType.CLUB_MEMBER, false, false), (rig.Social.Me.SocialClubPlayerType, page.editClubButton!.Object.ActiveSelf, page.joinRequestsButton!.Object.ActiveSelf));
    }

    // the tapped player's relation and club role → the card's reported profile type and placement (none: no card)
    [Theory]
    [InlineData(SocialPlayerType.PLAYER_NON_FRIEND, SocialClubPlayerType.CLUB_MEMBER, "non_friend_profile", "members_club")]
    [InlineData(SocialPlayerType.PLAYER_I_SENT_REQUEST, SocialClubPlayerType.PLAYER_ASK_TO_JOIN_CLUB, "non_friend_profile", "join_club_requests")]
    [InlineData(SocialPlayerType.PLAYER_FRIEND, SocialClubPlayerType.CLUB_ACTIVITY, "friend_profile", "members_club")]
    [InlineData(SocialPlayerType.PLAYER_FB_FRIEND, SocialClubPlayerType.NO_CLUB, "facebook_friend_profile", "social_friends")]
    [InlineData(SocialPlayerType.PLAYER_ME, SocialClubPlayerType.CLUB_OWNER, null, null)]
    public void A_club_avatars_card_opens_by_relation_and_is_reported_with_its_club_placement(SocialPlayerType relation, SocialClubPlayerType role, string? type, string? placement)
    {
        InClub(owner: true);
        var hub = rig.Open();
        rig.RunFor(3);
        // Row 0 is the player as owner, so row 1 is Member0, whose relation and role are then set
        // to the case's values.
        var avatar = hub.clubsPageScript!.clubMembersScroller!.ClubPlayerBoxesInScroller[1].GetPlayerAvatar()!;
        avatar.SocialPlayerData!.SocialPlayerType = relation;
        avatar.SocialPlayerData.SocialClubPlayerType = role;

        // The hub's handler is called directly, so the outcome depends on the two values just set
        // and not on a click.
        hub.OnClubMemberAvatarClickedInScroller(avatar);

        // The card opens in each case, the player's own included; for PLAYER_ME it is shown in
        // club-member form and is not reported.
        Assert.True(rig.Social.IsPlayerCardScreenOpen);
        Assert.Equal(relation == SocialPlayerType.PLAYER_ME, rig.Social.PlayerCardScreenScript!.isShowClubMember);
        var reports = rig.Services.Analytics.Events.Where(e => e.Tag == FVSocialReporter.OPEN_PROFILE_CARD).Select(e => (e.Parameters["type"], e.Parameters["placement"])).ToList();
        // Relation decides the type and club role the placement: a role of NO_CLUB falls to
        // "social_friends", and an asker is placed under "join_club_requests".
        Assert.Equal(type is null ? [] : [(type, placement)], reports);
    }

    [Fact]
    public void A_club_avatar_of_an_unexpected_relation_is_logged_and_opens_nothing()
    {
        InClub(owner: true);
        var hub = rig.Open();
        rig.RunFor(3);
        var avatar = hub.clubsPageScript!.clubMembersScroller!.ClubPlayerBoxesInScroller[1].GetPlayerAvatar()!;
        // VRIM is a relation the handler has no card for.
        avatar.SocialPlayerData!.SocialPlayerType = SocialPlayerType.VRIM;

        hub.OnClubMemberAvatarClickedInScroller(avatar);

        // The log carries the relation's name after the fixed text, which shows what kind of
        // player came in unexpectedly.
        Assert.True(rig.Services.Logged(FVSocialHub.UNHANDLED_AVATAR_ERROR + "VRIM"));
        Assert.False(rig.Social.IsPlayerCardScreenOpen);
    }

    // the query's amount, what the collect grants → the gift shown as available, then the coins credited and flown
    [Theory]
    [InlineData(2_500L, 1_800L, true)]
    [InlineData(0L, 0L, false)]
    public void The_daily_club_gift_shows_when_it_is_worth_coins_and_its_flight_carries_what_the_collect_credited(long queried, long granted, bool available)
    {
        // The server calls the gift available in both cases; an amount of 0 alone has to make the
        // page treat it as not there.
        dailyGift = (true, queried);
        collectGrants = granted;
        InClub(owner: false);
        var hub = rig.Open();
        var coins = hub.Object.Add(new RecordingGuiExtension());
        // The recorder takes the place of the lobby's coin display, so the test can read how many
        // coins the flight delivered.
        hub.SetLobbyGUIExtension(coins);
        rig.RunFor(3);
        var page = hub.clubsPageScript!;

        // The button and the hub's indicator go together, and the button's first child is shown
        // when there is no gift to collect.
        Assert.Equal((available, available, !available), (page.dailyClubGiftButton!.Enabled, hub.clubDailyGiftIndicator!.ActiveSelf, page.dailyClubGiftButton.Object.Children[0].ActiveSelf));
        if (!available)
        {
            return;
        }

        hub.clubsTabButton!.SimulateClick();
        page.dailyClubGiftButton.SimulateClick();
        // Covers the request, its reply and the coins' flight, after which the balance and the
        // shown coins can be compared.
        rig.RunFor(4);

        // With 2,500 queried and 1,800 granted the balance must be 6,800: the collect's amount
        // counts, not the one offered earlier.
        Assert.Equal(5_000 + granted, rig.Services.Player.getBalance());
        // The flight carries the same 1,800, so what the player sees agrees with what was
        // credited.
        Assert.Equal(granted, coins.ShownCoins);
        // After the collect the page is in the same state as without a gift, so the gift cannot be
        // taken again from here.
        Assert.Equal((false, false, true), (page.dailyClubGiftButton.Enabled, hub.clubDailyGiftIndicator.ActiveSelf, page.dailyClubGiftButton.Object.Children[0].ActiveSelf));
        Assert.Equal(granted.ToString(CultureInfo.InvariantCulture), rig.Services.Analytics.Last(FVSocialReporter.DAILY_CLUB_GIFT_COLLECTED)["reward"]);
    }

    /// <summary>
    /// Finds prefabs among the engine's registered templates and hands back the template or null.
    /// </summary>
    private sealed class Loader(Engine engine) : IPrefabLoader
    {
        public SceneObject? LoadPrefab(string name, string requestTag) => engine.Templates.Get(name, requestTag);
    }
}
