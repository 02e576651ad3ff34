/*
 * Drives the club scrollers and club screens as a player would: fill a list, simulate clicks, let
 * the rig run frames, then read back texts, positions, raised events and analytics. The
 * constructor sets up what the tests share: a club manager with a limit of 50 members and a price
 * of 1200, the registered templates, the installed services and the player's own record. Tests of
 * a single list build a scroller from a row template through List, while the screen tests open
 * theirs through the manager. Tests that need a server answer set rig.Server.Reply and then run
 * until the expected number of requests is reached.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Kernel.Templates;
using Frelvik.Game.Social;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.SocialHub;

/// <summary>
/// The club lists on their built-in rows: each fill's rows, step and content length, ranks and owner
/// mode from the first pack, the add-friend relation change, answered join requests, the clubs rows'
/// buttons, the picture grid's rows of three; and the clubs list and club card screens over a scripted
/// clubs server: the card's texts, its join button, joins raised once and reported by placement, and
/// the create button's gates and payment.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class ClubListsTests : IDisposable
{
    private const int MyId = 7;
    private readonly SocialServiceRig rig = new();
    private readonly GameServicesScope scope;
    /// <summary>
    /// Filled by the ShowClubMessage hook with title and text joined by a bar, so one string such
    /// as "Create Club|Available from level 20" checks both parts.
    /// </summary>
    private readonly List<string> toasts = [];
    /// <summary>
    /// Kept as a field because some tests put a fake screen into its Overrides before they open the
    /// real list.
    /// </summary>
    private readonly Loader loader;

    /// <summary>
    /// xunit creates a new instance for each test case, so toasts, overrides and club data start
    /// fresh. The order matters: templates are registered before a list asks for one, and the
    /// services are installed before a screen is shown.
    /// </summary>
    public ClubListsTests()
    {
        Clubs = new SocialClubManager { ShowClubMessage = (title, text, _) => toasts.Add(title + "|" + text) };
        SocialTemplates.Register(rig.Host.Engine);
        loader = new Loader(rig.Host.Engine);
        scope = GameServices.Scope().Install(SocialClubManager.Slot, Clubs).Install(PrefabLoader.Slot, loader).Install(ScreenManager.Slot, new ScreenManager());
        // The numbers are given as strings, the same form ClubJson uses. The 50 returns in texts
        // such as "3/50" and in the check for a full club.
        Clubs.UpdateClubDataFromJson(new JsonObject { ["max_club_members"] = "50", ["open_club_price"] = "1200", ["first_open_club_reward"] = "300" });
        rig.Social.Player = rig.Player;
        // Waits until one request has reached the server before Me is written below. That request
        // stays in the rig's list, so tests that count requests take their own starting count
        // first.
        rig.RunUntilRequests(1);
        rig.Social.Me.social_player_id = MyId;
        rig.Social.Me.Name = "Me";
        rig.Social.Me.SocialPlayerType = SocialPlayerType.PLAYER_ME;
    }

    private SocialClubManager Clubs { get; }

    public void Dispose()
    {
        // The scope ends while the rig's engine still exists, because the installed loader holds
        // on to that engine.
        scope.Dispose();
        rig.Dispose();
    }

    // fill, rows → content length and each row's shown text (rank, wall line, name or club name)
    public static TheoryData<string, int, float> Fills => new()
    {
        { "members", 5, 843.75f },
        { "activity", 2, 468.75f },
        { "other", 3, 593.75f },
        { "clubs", 4, 625f },
    };

    /// <summary>
    /// The lengths are a step of 125 per row plus a tail. Members, activity and other add 1.75
    /// steps, so 5 members give 6.75 × 125 = 843.75; clubs add one step, so 4 clubs give 5 × 125 =
    /// 625. A change to the step or a tail means new numbers in Fills.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fills))]
    public void A_fill_makes_one_row_per_pack_a_step_apart_with_its_content_length(string fill, int rows, float length)
    {
        // Each arm pairs a row template with its own pack type and the texts its rows should show;
        // the cast to the pack interface gives all arms one tuple type. Member rows are compared
        // by rank, counted from 1, while the other texts carry the row index, counted from 0.
        var (list, packs, expected) = fill switch
        {
            "members" => (List(ClubBoxes.MEMBER_BOX), Enumerable.Range(0, rows).Select(i => (IFVSocialClubScrollerBoxDataPack)new FVSocialClubMemberScrollerBoxDataPack(false, Member("M" + i))).ToList(), Enumerable.Range(1, rows).Select(i => i.ToString(CultureInfo.InvariantCulture))),
            "activity" => (List(ClubBoxes.ACTIVITY_BOX), Enumerable.Range(0, rows).Select(i => (IFVSocialClubScrollerBoxDataPack)new FVSocialClubActivityScrollerBoxDataPack(new ActivityEvent("<b>line " + i + "</b>", Member("A" + i)))).ToList(), Enumerable.Range(0, rows).Select(i => "<b>line " + i + "</b>")),
            "other" => (List(ClubBoxes.OTHER_MEMBER_BOX), Enumerable.Range(0, rows).Select(i => (IFVSocialClubScrollerBoxDataPack)new FVSocialOtherClubMemberScrollerBoxDataPack(Member("O" + i))).ToList(), Enumerable.Range(0, rows).Select(i => "O" + i)),
            _ => (List(ClubBoxes.CLUB_BOX), Enumerable.Range(0, rows).Select(i => (IFVSocialClubScrollerBoxDataPack)new FVSocialClubBoxDataPack(Club(i, "[c]Club " + i), false)).ToList(), Enumerable.Range(0, rows).Select(i => "[c]Club " + i)),
        };

        list.PopulateVerticalScroller(packs);

        Assert.Equal(length, list.scrollableArea!.ContentSize.Y, 3);
        // Rows run downwards from zero, so the third row sits at 2 × -125 = -250.
        Assert.Equal(Enumerable.Range(0, rows).Select(i => i * -125f), list.ClubPlayerBoxesInScroller.Select(b => b.BoxObject.LocalPosition.Y));
        // Picks the text that identifies a row by the row's class. Rows of a player from another
        // club fall through to the avatar's name, which needs the box to have an avatar.
        var shown = list.ClubPlayerBoxesInScroller.Select(b => b switch
        {
            FVSocialClubMemberBox m => m.rank_text!,
            FVSocialClubActivityBox a => a.activity_text!,
            FVSocialClubBox c => c.club_name_text!,
            _ => b.GetPlayerAvatar()!.playerNameText!,
        }).ToList();
        Assert.Equal(expected, shown.Select(t => t.Text));
        if (fill != "members")
        {
            Assert.All(shown, t => Assert.False(t.RichText));
        }
    }

    /// <summary>
    /// A fill with nothing in it does not clear the list. After both the empty and the null call
    /// the two clubs remain, and the length stays at (2 + 1) × 125 = 375.
    /// </summary>
    [Fact]
    public void An_empty_or_missing_pack_list_is_logged_and_leaves_the_rows()
    {
        var list = List(ClubBoxes.CLUB_BOX);
        list.PopulateClubsListVerticalScroller([new(Club(1, "Velvet"), false), new(Club(2, "Aces"), false)]);

        list.PopulateVerticalScroller([]);
        list.PopulateVerticalScroller(null);

        Assert.Equal(2, list.ClubPlayerBoxesInScroller.Count);
        Assert.Equal(375f, list.scrollableArea!.ContentSize.Y, 3);
        Assert.True(rig.Logged(FVSocialClubVerticalScroller.EMPTY_PACKS_LOG));
    }

    // the first pack's owner mode (the others' the opposite) → settings button on Me, Bo, Cy
    [Theory]
    [InlineData(true, new[] { false, true, true })]
    [InlineData(false, new[] { false, false, false })]
    public void Owner_mode_comes_from_the_first_pack_and_never_shows_on_the_own_row(bool firstOwner, bool[] settings)
    {
        // The packs disagree on purpose. With a first flag of true, Bo and Cy get the settings
        // button although their own packs say false; with a first flag of false, nobody gets it
        // although theirs say true. That separates a rule read from the first pack from one read
        // per row.
        var list = List(ClubBoxes.MEMBER_BOX);
        var me = rig.Social.Me;
        me.SocialClubPlayerType = SocialClubPlayerType.CLUB_OWNER;

        list.PopulateMembersVerticalScroller([new(firstOwner, me), new(!firstOwner, Member("Bo")), new(!firstOwner, Member("Cy", SocialPlayerType.PLAYER_FRIEND))]);

        var rows = list.ClubPlayerBoxesInScroller.Cast<FVSocialClubMemberBox>().ToList();
        Assert.Equal(settings, rows.Select(r => r.settings_button!.Object.ActiveSelf));
        Assert.Equal([true, false, false], rows.Select(r => r.strip_bg_me!.Object.ActiveSelf));
        Assert.Equal([false, true, true], rows.Select(r => r.strip_bg!.Object.ActiveSelf));
        // The owner label follows the player's role and not the owner flag, so it stays on Me in
        // both cases. Add friend is offered to Bo alone, since Me is the own row and Cy is already
        // a friend.
        Assert.Equal([true, false, false], rows.Select(r => r.club_owner_text!.ActiveSelf));
        Assert.Equal([false, true, false], rows.Select(r => r.add_friend_button!.Object.ActiveSelf));
    }

    /// <summary>
    /// Remove and make owner are pressed in turn without reopening the panel, so neither press may
    /// keep the other from raising. A handler receives the row's avatar and reads the player from
    /// it, which tells a listener whom the press was about.
    /// </summary>
    [Fact]
    public void The_settings_panel_opens_and_raises_remove_and_make_owner_with_the_rows_avatar()
    {
        var list = List(ClubBoxes.MEMBER_BOX);
        var raised = new List<string>();
        list.OnRemoveMember += a => raised.Add("remove:" + a.SocialPlayerData?.Name);
        list.OnMakeOwner += a => raised.Add("owner:" + a.SocialPlayerData?.Name);
        list.PopulateMembersVerticalScroller([new(true, rig.Social.Me), new(true, Member("Bo"))]);
        var bo = (FVSocialClubMemberBox)list.ClubPlayerBoxesInScroller[1];

        bo.settings_button!.SimulateClick();
        // The two states are copied now because the presses below change them before the assert
        // runs.
        var opened = (bo.settings_obj!.ActiveSelf, bo.settings_close_button!.Object.ActiveSelf);
        bo.remove_button!.SimulateClick();
        bo.make_owner_button!.SimulateClick();
        bo.settings_close_button.SimulateClick();

        Assert.Equal((true, true), opened);
        Assert.Equal(["remove:Bo", "owner:Bo"], raised);
        Assert.Equal((false, false), (bo.settings_obj.ActiveSelf, bo.settings_close_button.Object.ActiveSelf));
    }

    /// <summary>
    /// A second fill adds to the rows already present: 8 rows and then 1 give ranks 1 to 9. The old
    /// scroll position of 300 has to be undone by the list itself, since the test never sets it
    /// back.
    /// </summary>
    [Fact]
    public void A_members_fill_on_screen_scrolls_back_to_the_top_after_a_pause_and_the_rows_pop_in()
    {
        var list = List(ClubBoxes.MEMBER_BOX);
        list.PopulateMembersVerticalScroller([.. Enumerable.Range(0, 8).Select(i => new FVSocialClubMemberScrollerBoxDataPack(false, Member("M" + i)))]);
        list.scrollableArea!.Scroll = new Vector2(0f, 300f);

        list.PopulateMembersVerticalScroller([new(false, Member("Late"))]);
        // After six frames the list must still stand at 300, which shows that the move to the top
        // starts late. A pause shorter than this would break the reading in "waiting".
        rig.Host.RunFrames(6);
        var waiting = list.scrollableArea.Scroll.Y;
        list.AnimateScrollerItems();
        // Both fields turn null when their flow has ended. Checking position and scale before that
        // could catch the list half scrolled or a row still growing.
        rig.Host.RunUntil(() => list.BackToTop is null && list.EntryFlow is null, 120);

        Assert.Equal(300f, waiting, 3);
        Assert.Equal(Vector2.Zero, list.scrollableArea.Scroll);
        Assert.Equal(Enumerable.Range(1, 9).Select(i => i.ToString(CultureInfo.InvariantCulture)), list.ClubPlayerBoxesInScroller.Cast<FVSocialClubMemberBox>().Select(b => b.rank_text!.Text));
        Assert.All(list.ClubPlayerBoxesInScroller, b => Assert.Equal(Vector3.One, b.BoxObject.LocalScale));
    }

    [Fact]
    public void A_player_answered_elsewhere_gets_the_answered_look_on_their_rows_only()
    {
        // The id passed below is the device id that Member builds as "p-" plus the name, so "p-Di"
        // matches the second row and leaves Cy's alone.
        var list = List(ClubBoxes.MEMBER_BOX);
        list.PopulateMembersVerticalScroller([new(true, Member("Cy", club: SocialClubPlayerType.PLAYER_ASK_TO_JOIN_CLUB)), new(true, Member("Di", club: SocialClubPlayerType.PLAYER_ASK_TO_JOIN_CLUB))]);
        var heard = new List<string?>();
        list.OnJoinRequestApproved += a => heard.Add(a.SocialPlayerData?.Name);

        list.DisablePlayerBoxActionButtons("p-Di");
        // Both rows are pressed, but only Cy is heard. At the end both approve buttons are off for
        // different reasons: Di's through the call above, Cy's through its own press.
        foreach (var row in list.ClubPlayerBoxesInScroller.Cast<FVSocialClubMemberBox>())
        {
            row.approve_button!.SimulateClick();
        }

        Assert.Equal(["Cy"], heard);
        Assert.All(list.ClubPlayerBoxesInScroller.Cast<FVSocialClubMemberBox>(), r => Assert.False(r.approve_button!.Enabled));
    }

    // the member's relation → add friend offered
    [Theory]
    [InlineData(SocialPlayerType.PLAYER_NON_FRIEND, true)]
    [InlineData(SocialPlayerType.PLAYER_WAIT_FOR_MY_APPROVAL, true)]
    [InlineData(SocialPlayerType.PLAYER_FRIEND, false)]
    [InlineData(SocialPlayerType.PLAYER_I_SENT_REQUEST, false)]
    public void Add_friend_is_offered_by_relation_and_marks_the_request_sent_before_the_list_tells(SocialPlayerType relation, bool offered)
    {
        var list = List(ClubBoxes.MEMBER_BOX);
        var seen = new List<SocialPlayerType>();
        // The handler stores the relation as it stands while the event is being raised. Finding
        // PLAYER_I_SENT_REQUEST there proves that the player's data changed before the listeners
        // were told.
        list.OnAddFriend += a => seen.Add(a.SocialPlayerData!.SocialPlayerType);
        var bo = Member("Bo", relation);
        list.PopulateMembersVerticalScroller([new(false, bo)]);
        var row = (FVSocialClubMemberBox)list.ClubPlayerBoxesInScroller[0];
        rig.Host.RunFrames(1);

        Assert.Equal(offered, row.add_friend_button!.Object.ActiveSelf);
        // Two presses must leave at most one entry. Where the button is not offered its object is
        // inactive, so the same presses raise nothing and the relation stays as it was.
        row.add_friend_button.SimulateClick();
        row.add_friend_button.SimulateClick();
        // The results are read some frames later, so a second event that arrived late would also
        // be caught.
        rig.Host.RunFrames(40);

        Assert.Equal(offered ? [SocialPlayerType.PLAYER_I_SENT_REQUEST] : [], seen);
        Assert.Equal(offered ? SocialPlayerType.PLAYER_I_SENT_REQUEST : relation, bo.SocialPlayerType);
        if (offered)
        {
            Assert.False(row.add_friend_button.Enabled);
            Assert.All(row.add_friend_button.Object.GetAllInChildren<ShapeView>(), s => Assert.Equal(SocialArt.DisabledTint, s.Tint));
        }
    }

    [Theory]
    [InlineData(true, "approved:Cy")]
    [InlineData(false, "declined:Cy")]
    public void A_join_request_is_answered_once_and_takes_its_answered_look_before_the_list_tells(bool approve, string raised)
    {
        // The row is declared before the handlers because they read its button while the event is
        // raised; it is assigned after the fill, before any press.
        var list = List(ClubBoxes.MEMBER_BOX);
        var heard = new List<string>();
        var row = default(FVSocialClubMemberBox);
        // The text records the button's and the avatar's enabled state inside the event. The
        // ending ":False:False" therefore means that both were already off when the listener was
        // called.
        list.OnJoinRequestApproved += a => heard.Add($"approved:{a.SocialPlayerData?.Name}:{row!.approve_button!.Enabled}:{a.IsEnabled}");
        list.OnJoinRequestDeclined += a => heard.Add($"declined:{a.SocialPlayerData?.Name}:{row!.decline_button!.Enabled}:{a.IsEnabled}");
        list.PopulateMembersVerticalScroller([new(true, Member("Cy", club: SocialClubPlayerType.PLAYER_ASK_TO_JOIN_CLUB))]);
        row = (FVSocialClubMemberBox)list.ClubPlayerBoxesInScroller[0];
        rig.Host.RunFrames(1);
        var button = approve ? row.approve_button! : row.decline_button!;

        Assert.Equal((true, false), (row.join_request_obj!.ActiveSelf, row.add_friend_button!.Object.ActiveSelf));
        // The same button is pressed twice and then the opposite one. One answer must lock both,
        // otherwise a request could be approved and declined, and "heard" would hold a second
        // entry.
        button.SimulateClick();
        button.SimulateClick();
        (approve ? row.decline_button! : row.approve_button!).SimulateClick();
        rig.Host.RunFrames(40);

        Assert.Equal([raised + ":False:False"], heard);
        Assert.Equal(0.7f, row.join_request_text!.Color.A, 3);
    }

    // private, pending, members → the button picture, what a tap raises ("" nothing)
    [Theory]
    [InlineData(false, false, 3, ClubArt.JOIN_BUTTON, "public:Velvet")]
    [InlineData(true, false, 3, ClubArt.REQUEST_BUTTON, "private:Velvet")]
    [InlineData(true, true, 3, ClubArt.REQUEST_SENT_BUTTON, "")]
    [InlineData(false, true, 3, ClubArt.REQUEST_SENT_BUTTON, "")]
    [InlineData(false, false, 50, ClubArt.JOIN_BUTTON, "public:Velvet")]
    public void A_club_row_joins_requests_or_shows_the_request_sent(bool isPrivate, bool pending, int members, string sprite, string raised)
    {
        // Pending wins over privacy: with a request already sent, both a public and a private club
        // show the sent picture and a tap raises nothing. Otherwise privacy picks the picture and
        // the event.
        var list = List(ClubBoxes.CLUB_BOX);
        var heard = new List<string>();
        list.OnPublicClubJoinClicked += c => heard.Add("public:" + c.club_name);
        list.OnPrivateClubJoinClicked += c => heard.Add("private:" + c.club_name);
        var club = Club(9, "Velvet", isPrivate, members);
        list.PopulateClubsListVerticalScroller([new(club, pending)]);
        var row = (FVSocialClubBox)list.ClubPlayerBoxesInScroller[0];
        rig.Host.RunFrames(1);

        row.action_button!.SimulateClick();
        row.action_button.SimulateClick();

        // The picture is read after the taps, so a tap switches the button off but does not change
        // its picture.
        Assert.Equal(sprite, row.action_button_sprite!.Sprite);
        Assert.Equal(raised == string.Empty ? [] : [raised], heard);
        Assert.False(row.action_button.Enabled);
        // A club at 50 of 50 counts as full, yet the row still raised its join above. IsMaxMembers
        // reports the state and does not block the tap.
        Assert.Equal((members + "/50", isPrivate ? "Private" : "Public", members >= 50), (row.members_amount_text!.Text, row.club_privacy_text!.Text, row.IsMaxMembers()));
        Assert.Null(row.GetPlayerAvatar());
    }

    // pictures → rows (content length), the last row's count
    [Theory]
    [InlineData(10, 637.5f, 1)]
    [InlineData(12, 637.5f, 3)]
    [InlineData(2, 262.5f, 2)]
    public void The_picture_grid_lays_pictures_three_a_row_and_marks_the_selected_one(int pictures, float length, int lastRow)
    {
        // The length is 125 per started row plus 137.5. Ten pictures need four rows, the last
        // holding one, so 4 × 125 + 137.5 = 637.5; twelve fill the same four rows, and two need
        // one row, 262.5.
        var grid = FVSocialClubAvatarsScroller.Build(rig.Host.Engine, new SceneObject("Root"), new Vector2(400f, 500f), Vector3.Zero, 100);
        var clicked = new List<int>();

        grid.PopulateScroller(pictures, 1, out var current, item => clicked.Add(item.SpriteId));
        grid.SocialClubsInScroller[^1].button!.SimulateClick();

        var items = grid.SocialClubsInScroller;
        Assert.Equal(length, grid.scrollableArea!.ContentSize.Y, 3);
        Assert.Equal(Enumerable.Range(0, pictures), items.Select(i => i.SpriteId));
        // Column is the remainder and row the whole quotient of the index by three. Picture 5 has
        // column 2 and row 1, so it sits at (250, -125).
        Assert.Equal(Enumerable.Range(0, pictures).Select(i => new Vector2(i % 3 * 125f, i / 3 * -125f)), items.Select(i => new Vector2(i.Object.LocalPosition.X, i.Object.LocalPosition.Y)));
        Assert.Equal(lastRow, items.Count(i => i.Object.LocalPosition.Y == items[^1].Object.LocalPosition.Y));
        Assert.Same(items[1], current);
        // Read after the last picture was clicked: the grid hands the click to the callback and
        // leaves the mark on index 1. With two pictures the clicked one is the marked one.
        Assert.Equal(Enumerable.Range(0, pictures).Select(i => i == 1), items.Select(i => i.IsSelected));
        Assert.Equal([pictures - 1], clicked);
        Assert.Equal(ClubArt.PictureName(pictures - 1), items[^1].pic!.Sprite);
    }

    /// <summary>
    /// Four pictures take up two rows, the second holding one. The next fill does not complete that
    /// row but starts at row 2, hence y = -250, and its picture ids begin at 0 again. A selected
    /// index beyond the fill, 5 of 2, gives null as the current picture.
    /// </summary>
    [Fact]
    public void A_second_grid_fill_continues_below_the_first()
    {
        var grid = FVSocialClubAvatarsScroller.Build(rig.Host.Engine, new SceneObject("Root"), new Vector2(400f, 500f), Vector3.Zero, 100);

        grid.PopulateScroller(4, 0, out _, null);
        grid.PopulateScroller(2, 5, out var none, null);

        Assert.Null(none);
        Assert.Equal([new(0f, -250f), new(125f, -250f)], grid.SocialClubsInScroller.Skip(4).Select(i => new Vector2(i.Object.LocalPosition.X, i.Object.LocalPosition.Y)));
        Assert.Equal([0, 1], grid.SocialClubsInScroller.Skip(4).Select(i => i.SpriteId));
    }

    // the player's club role → the card's join button shown
    [Theory]
    [InlineData(SocialClubPlayerType.NO_CLUB, true)]
    [InlineData(SocialClubPlayerType.CLUB_MEMBER, false)]
    [InlineData(SocialClubPlayerType.CLUB_OWNER, false)]
    public void A_club_card_shows_the_club_as_typed_its_members_owner_first_and_a_join_button_only_without_a_club(SocialClubPlayerType role, bool join)
    {
        // The role is set on the own player before the card opens, since it decides whether the
        // join button is shown. The viewed club's own members have no part in that.
        rig.Social.Me.SocialClubPlayerType = role;
        var club = Club(9, "<color=red>Velvet</color>", isPrivate: true, members: 3);
        club.club_description = "[b]High rollers[/b]";
        club.club_image_id = 5;
        club.club_members_list = [Member("Ann", club: SocialClubPlayerType.CLUB_OWNER), Member("Bo"), Member("Cy")];

        var card = (SocialClubCardScreen)Clubs.ShowClubCardScreen(club, new SceneObject("Parent"))!;

        // Markup in the name and description must come out exactly as typed. The count text uses
        // club_members_count with the limit from the constructor, giving "3/50".
        Assert.Equal(("<color=red>Velvet</color>", "[b]High rollers[/b]", "3/50", "Private"), (card.clubNameText!.Text, card.clubDescriptionText!.Text, card.clubMembersAmountText!.Text, card.clubPrivacyText!.Text));
        Assert.False(card.clubNameText.RichText || card.clubDescriptionText.RichText);
        Assert.Equal(ClubArt.PictureName(5), card.clubIcon!.Sprite);
        var rows = card.clubMembersScroller!.ClubPlayerBoxesInScroller.Cast<FVSocialOtherClubMemberBox>().ToList();
        Assert.Equal(["Ann", "Bo", "Cy"], rows.Select(r => r.playerAvatar!.SocialPlayerData!.Name));
        Assert.Equal([true, false, false], rows.Select(r => r.clubOwnerText!.ActiveSelf));
        Assert.Equal(join, card.joinClubButton!.Object.ActiveSelf);
    }

    /// <summary>
    /// The report's type comes from how the player stands to the member: Bo has the default
    /// relation of no friend, so it reads "non_friend_profile", while the placement names the card
    /// he was opened from.
    /// </summary>
    [Fact]
    public void A_members_avatar_on_a_card_opens_their_player_card_and_is_reported()
    {
        var club = Club(9, "Velvet", members: 2);
        var bo = Member("Bo");
        club.club_members_list = [Member("Ann", club: SocialClubPlayerType.CLUB_OWNER), bo];
        var card = (SocialClubCardScreen)Clubs.ShowClubCardScreen(club, new SceneObject("Parent"))!;
        rig.Host.RunFrames(1);

        card.clubMembersScroller!.ClubPlayerBoxesInScroller[1].GetPlayerAvatar()!.avatarButton!.SimulateClick();

        Assert.True(rig.Social.IsPlayerCardScreenOpen);
        var report = Assert.Single(rig.Analytics.Events, e => e.Tag == FVSocialReporter.OPEN_PROFILE_CARD);
        Assert.Equal(("club_card", "non_friend_profile"), (report.Parameters["placement"], report.Parameters["type"]));
    }

    // the club's privacy → what the list's subscriber hears and the placements reported
    [Theory]
    [InlineData(true, "private:Velvet", new[] { "club_card:private", "clubs_list:private" })]
    [InlineData(false, "public:Velvet", new[] { "club_card:public" })]
    public void A_join_from_a_card_opened_from_the_list_is_raised_once_and_reported_by_placement(bool isPrivate, string raised, string[] reports)
    {
        var list = (SocialClubsListScreen)Clubs.ShowSocialClubsListScreen([new(Club(9, "Velvet", isPrivate), false), new(Club(10, "Aces"), false)], new SceneObject("Parent"))!;
        var heard = new List<string>();
        list.OnPublicClubJoinClicked += c => heard.Add("public:" + c.club_name);
        list.OnPrivateClubJoinClicked += c => heard.Add("private:" + c.club_name);
        // Answers by the club id in the request, so the two rows get different clubs. The lambda
        // reads "clubid" directly and therefore expects it in each request sent from here on.
        rig.Server.Reply = (_, fields) => new JsonObject
        {
            ["action"] = SocialClubManager.GET_CLUB_MEMBERS,
            ["data"] = new JsonObject
            {
                ["is_club_exist"] = true,
                ["club"] = ClubJson(int.Parse(fields["clubid"], CultureInfo.InvariantCulture), fields["clubid"] == "9" ? "Velvet" : "Aces", isPrivate),
                ["owner"] = SocialPlayerManagerTests.PlayerJson(40, "p-ann", "Ann"),
                ["members"] = new JsonArray(SocialPlayerManagerTests.PlayerJson(31, "p-bo", "Bo")),
                ["activity"] = new JsonArray(),
                ["is_gift_all_available"] = false,
            },
        }.ToJsonString();
        rig.Host.RunFrames(1);
        var rows = list.clubsListScroller!.ClubPlayerBoxesInScroller.Cast<FVSocialClubBox>().ToList();

        var before = rig.Server.Requests.Count;
        rows[0].club_avatar_button!.SimulateClick();
        rig.RunUntilRequests(before + 1);
        // The second row is tapped after the first row's request. Its request still goes out and
        // its view is still reported, but the card goes on showing Velvet, as the asserts below
        // check.
        rows[1].club_avatar_button!.SimulateClick();
        rig.RunUntilRequests(before + 2);
        // If no card opened, the recent log lines become the exception's message, which says more
        // than a failed cast would.
        var card = Clubs.ClubScreenScript as SocialClubCardScreen ?? throw new InvalidOperationException(string.Join("\n", rig.Log.getRecentLogs().Select(l => l.message)));
        card.joinClubButton!.SimulateClick();
        card.joinClubButton.SimulateClick();

        Assert.Equal("Velvet", card.m_socialClub!.club_name);
        Assert.Equal(["Ann", "Bo"], card.clubMembersScroller!.ClubPlayerBoxesInScroller.Select(b => b.GetPlayerAvatar()!.SocialPlayerData!.Name));
        Assert.Equal([raised], heard);
        // A private join is reported by the card and again by the list that passes it on; a public
        // one is reported by the card alone. The subscriber hears one event in both cases,
        // although the button was pressed twice.
        Assert.Equal(reports, rig.Analytics.Events.Where(e => e.Tag == FVSocialReporter.REQUEST_JOIN_CLUB).Select(e => e.Parameters["placement"] + ":" + e.Parameters["type"]));
        Assert.Equal([9, 10], rig.Analytics.Events.Where(e => e.Tag == FVSocialReporter.VIEW_CLUB).Select(e => int.Parse(e.Parameters["club_id"] ?? "0", CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void A_cards_club_picture_opens_the_club_card_whose_join_the_card_sends_once()
    {
        var club = Club(9, "Velvet", isPrivate: true);
        var stranger = Member("Kim");
        stranger.SocialClub = club;
        // Only the request for a club's members gets a body. Looking the action up with a default
        // keeps requests without that field from throwing here.
        rig.Server.Reply = (_, fields) => fields.GetValueOrDefault("action") == SocialClubManager.GET_CLUB_MEMBERS
            ? new JsonObject
            {
                ["action"] = SocialClubManager.GET_CLUB_MEMBERS,
                ["data"] = new JsonObject
                {
                    ["is_club_exist"] = true, ["club"] = ClubJson(9, "Velvet", true), ["owner"] = SocialPlayerManagerTests.PlayerJson(40, "p-ann", "Ann"),
                    ["members"] = new JsonArray(SocialPlayerManagerTests.PlayerJson(31, "p-kim", "Kim")), ["activity"] = new JsonArray(), ["is_gift_all_available"] = false,
                },
            }.ToJsonString()
            : null;
        var card = rig.Social.ShowPlayerCard(stranger, PlayerCardTab.PROFILE, false)!;
        rig.Host.RunFrames(1);

        var before = rig.Server.Requests.Count;
        card.clubPicButton!.SimulateClick();
        rig.RunUntilRequests(before + 1);
        rig.Host.RunFrames(2);
        var clubCard = Assert.IsType<SocialClubCardScreen>(Clubs.ClubScreenScript);
        clubCard.joinClubButton!.SimulateClick();
        rig.Host.RunFrames(2);

        // The owner arrives in a field of her own and not among the members, and the card lists
        // her ahead of them.
        Assert.Equal(["Ann", "Kim"], clubCard.clubMembersScroller!.ClubPlayerBoxesInScroller.Select(b => b.GetPlayerAvatar()!.SocialPlayerData!.Name));
        // Nobody in this test subscribes to a join event, so the request shows that the player
        // card passes the club card's join on to the server by itself.
        Assert.Single(rig.Server.Requests, r => r.Fields.GetValueOrDefault("action") == SocialClubManager.JOIN && r.Fields.GetValueOrDefault("clubid") == "9");
        Assert.Equal(["non_friend_profile:9"], rig.Analytics.Events.Where(e => e.Tag == FVSocialReporter.VIEW_CLUB).Select(e => e.Parameters["placement"] + ":" + e.Parameters["club_id"]));
        Assert.Equal(["club_card:private", "non_friend_profile:private"], rig.Analytics.Events.Where(e => e.Tag == FVSocialReporter.REQUEST_JOIN_CLUB).Select(e => e.Parameters["placement"] + ":" + e.Parameters["type"]));
    }

    // level, club role → the toast shown ("" none), whether the create screen opened
    [Theory]
    [InlineData(19, SocialClubPlayerType.NO_CLUB, "Create Club|Available from level 20", false)]
    [InlineData(20, SocialClubPlayerType.CLUB_MEMBER, "Create Club|You are already a club member", false)]
    [InlineData(20, SocialClubPlayerType.NO_CLUB, "", true)]
    public void The_create_button_is_gated_by_level_and_club(int level, SocialClubPlayerType role, string toast, bool opened)
    {
        rig.Player.setLevel(level);
        rig.Social.Me.SocialClubPlayerType = role;
        // The fake is entered under the prefab name before the list opens, so the create button
        // finds it instead of the built-in screen.
        loader.Overrides[SocialClubManager.EDIT_CLUB_SCREEN] = Fake<FakeEdit>();
        var list = (SocialClubsListScreen)Clubs.ShowSocialClubsListScreen([new(Club(9, "Velvet"), false)], new SceneObject("Parent"))!;
        // The button is switched on by hand so that the press reaches the gates, whatever the list
        // decided about showing it.
        list.createClubButton!.Object.SetActive(true);

        list.createClubButton.SimulateClick();

        // Level 19 is refused and 20 is let through, so the bound is included. A refusal shows one
        // toast and opens nothing; a pass shows no toast.
        Assert.Equal(toast == string.Empty ? [] : [toast], toasts);
        Assert.Equal(opened, Clubs.IsEditClubScreenScreenOpen);
        Assert.Equal(opened, list.m_EditClubScreen is FakeEdit);
    }

    // the amount the opening took → the list's create button still shown
    [Theory]
    [InlineData(0L, true)]
    [InlineData(1200L, false)]
    public void The_create_screens_first_payment_and_reward_pass_through_the_list_once(long amount, bool createShown)
    {
        rig.Player.setLevel(20);
        loader.Overrides[SocialClubManager.EDIT_CLUB_SCREEN] = Fake<FakeEdit>();
        var list = (SocialClubsListScreen)Clubs.ShowSocialClubsListScreen([new(Club(9, "Velvet"), false)], new SceneObject("Parent"))!;
        var paid = new List<long>();
        var rewards = new List<long>();
        list.OnOpenClubPay += paid.Add;
        // This hook is assigned and not subscribed to, so the list has one receiver for the
        // reward.
        list.FirstClubOpenReward = (reward, done) => rewards.Add(reward);
        list.createClubButton!.SimulateClick();
        var edit = (FakeEdit)list.m_EditClubScreen!;

        // Amounts and rewards are sent twice to show that the list passes on the first of each.
        // Zero also counts as the first amount: it is told, but the create button stays, while
        // 1200 hides it.
        edit.Pay(amount);
        edit.Pay(amount);
        edit.Reward(300);
        edit.Reward(300);

        Assert.Equal([amount], paid);
        Assert.Equal([300L], rewards);
        Assert.Equal(createShown, list.createClubButton.Object.ActiveSelf);
        Assert.Single(rig.Analytics.Events, e => e.Tag == FVSocialReporter.FIRST_CLUB_CREATE_GIFT);
    }

    /// <summary>
    /// Builds a prefab with a single component of the given type, for use in the loader's
    /// Overrides.
    /// </summary>
    private static SceneObject Fake<T>()
        where T : Component, new()
    {
        var template = new SceneObject(typeof(T).Name);
        template.Add(new T());
        return template;
    }

    /// <summary>
    /// Needs the templates registered by the constructor, because a missing one would reach Build
    /// as null.
    /// </summary>
    private FVSocialClubVerticalScroller List(string box) =>
        FVSocialClubVerticalScroller.Build(new SceneObject("Root"), "List", rig.Host.Engine.Templates.Get(box, SocialTemplates.REQUEST_TAG)!, new Vector2(900f, 500f), Vector3.Zero, 100);

    /// <summary>
    /// The number is a hash of the name cut to 0 to 65535. String hashes differ from one process to
    /// the next, so tests should find members by name or by the device id, "p-" plus the name.
    /// </summary>
    private static SocialPlayer Member(string name, SocialPlayerType relation = SocialPlayerType.PLAYER_NON_FRIEND, SocialClubPlayerType club = SocialClubPlayerType.CLUB_MEMBER) =>
        new() { Name = name, Unique_device_id = "p-" + name, social_player_id = name.GetHashCode(StringComparison.Ordinal) & 0xffff, SocialPlayerType = relation, SocialClubPlayerType = club, Tier_index = 2 };

    /// <summary>
    /// The remainder keeps the picture id inside the available set for any club id that is not
    /// negative.
    /// </summary>
    private static SocialClub Club(int id, string name, bool isPrivate = false, int members = 3) =>
        new() { club_id = id, club_name = name, is_private = isPrivate, club_members_count = members, club_image_id = id % ClubArt.PICTURES };

    /// <summary>
    /// Ids and counts are strings here while privacy is a real boolean. The owner id 40 has to
    /// match the owner record the tests send beside it, and the count of 2 covers that owner and
    /// one member.
    /// </summary>
    private static JsonObject ClubJson(int id, string name, bool isPrivate) => new()
    {
        ["club_id"] = id.ToString(CultureInfo.InvariantCulture), ["club_owner_social_player_id"] = "40", ["club_name"] = name, ["club_description"] = "We spin",
        ["club_image_id"] = "3", ["club_members_count"] = "2", ["is_private"] = isPrivate,
    };

    private sealed class Loader(Engine engine) : IPrefabLoader
    {
        public Dictionary<string, SceneObject> Overrides { get; } = [];

        /// <summary>
        /// An override wins; a name without one falls through to the engine's registered templates.
        /// </summary>
        public SceneObject? LoadPrefab(string name, string requestTag) => Overrides.GetValueOrDefault(name) ?? engine.Templates.Get(name, requestTag);
    }

    private sealed class FakeEdit : Component, IEditClubScreen
    {
        /// <summary>
        /// The interface asks for this event but the fake never raises it. Empty accessors satisfy
        /// the interface without keeping a handler list that nothing would use.
        /// </summary>
        public event Action? onCloseScreen
        {
            add { }
            remove { }
        }

        public event Action<long>? onUpdateFields;

        public event Action<long, Action?>? FirstClubOpenReward;

        public void Construct(bool isClubCreate)
        {
        }

        /// <summary>
        /// Lets a test tell an amount as the real screen would after an opening; without a
        /// subscriber it does nothing.
        /// </summary>
        public void Pay(long amount) => onUpdateFields?.Invoke(amount);

        public void Reward(long reward) => FirstClubOpenReward?.Invoke(reward, null);
    }
}
