/*
 * Builds the hub's clubs page as a tree of scene objects and returns the FVSocialHubClubsPage
 * component that holds references to its parts. ClubsPage creates two alternatives, the no-club
 * screen and the my-club screen, and inside the second the activity view and the members view; the
 * helpers each build one piece and hand back the controls the component needs. No button gets an
 * action here. A fresh page shows the no-club screen, because the my-club screen starts hidden.
 * Layering comes from the order argument plus fixed offsets, and a lower z brings a piece further
 * to the front.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

internal static partial class SocialHubPieces
{
    // The clubs page: the sub-tab row on top, the club's information strip under it, and below that
    // the lists on the left with their buttons in a column on the right.
    private const float ClubInfoY = 172f;
    /// <summary>
    /// Centre of the right column. The list frame ends at x -115 + 440 = 325, and a 220 wide button
    /// centred here starts at 335, which leaves a gap of 10.
    /// </summary>
    private const float ClubSideX = 445f;
    /// <summary>
    /// Shared by the frames, the scrollers and the loading layer, so they move together. With the
    /// 420 high frame the lists reach from y 98 down to -322, 10 below the information strip, which
    /// ends at 172 - 64 = 108.
    /// </summary>
    private static readonly Vector3 ClubListCentre = new(-115f, -112f, 0f);
    private static readonly Vector2 ClubListFrame = new(880f, 420f);
    /// <summary>
    /// 20 smaller than the frame both ways, which leaves a border of 10 around the rows.
    /// </summary>
    private static readonly Vector2 ClubListViewport = new(860f, 400f);

    /// <summary>The built-in clubs page alone, as the shared social bundle's "SocialHubClubsPage" holds it.</summary>
    public static SceneObject ClubsPageTemplate()
    {
        // The component sits on the "ClubsPage" child, not on the returned root, so it has to be
        // looked up among the children.
        var root = new SceneObject(FVSocialHubClubsPage.TEMPLATE_NAME);
        ClubsPage(root, Vector3.Zero, 1372);
        return root;
    }

    /// <summary>
    /// The clubs page: the no-club screen (crest, create club, clubs list), or the club's information
    /// strip with the my-club and members sub-tabs: the activity wall beside the daily club gift and
    /// the clubs list button, or the member list (with the owner's join requests behind its toggle)
    /// beside gift all, with the members loading layer over the lists.
    /// </summary>
    public static FVSocialHubClubsPage ClubsPage(SceneObject body, Vector3 at, int order)
    {
        var engine = body.Engine;
        var sheet = ClubsPageArt.Sheet(engine);
        var page = new SceneObject("ClubsPage", body) { LocalPosition = at, SortingOrder = order };

        var (noClub, create, noClubList) = NoClubScreen(page, engine, order);

        var mine = new SceneObject("MyClubScreen", page) { SortingOrder = order };
        // The strip and the sub-tabs hang beside the two views, not inside either, so they stay
        // visible when one view is swapped for the other.
        var info = new SceneObject("ClubInfo", mine) { SortingOrder = order };
        // My club starts selected, so SubTab asks the sheet for this name with "_selected" added;
        // the members tab starts with its plain name. This matches the views below, where the
        // members one starts hidden.
        var myTab = SubTab(info, sheet, FVSocialHubClubsPage.MY_CLUB_TAB_SPRITE, "MY CLUB", new Vector3(-410f, SubTabRow, 0f), true, order + 20);
        var membersTab = SubTab(info, sheet, FVSocialHubClubsPage.MEMBERS_TAB_SPRITE, "MEMBERS", new Vector3(-162f, SubTabRow, 0f), false, order + 20);
        // A child of the tab, so it moves and hides with it. The offset puts it near the upper
        // right corner of the 236 by 70 face.
        var membersBadge = Badge(membersTab.Object, new Vector3(104f, 26f, -0.5f), order + 30);
        var strip = ClubInfoStrip(info, engine, order + 2);

        // My club: the wall, the daily club gift and the clubs list.
        var myContent = new SceneObject("MyClubContent", mine) { SortingOrder = order };
        ListFrame(myContent, "WallFrame", "CLUB ACTIVITY", order + 1);
        var wall = FVSocialClubVerticalScroller.Build(myContent, "ClubActivity", BoxTemplate(engine, ClubBoxes.ACTIVITY_BOX), ClubListViewport, ClubListCentre, order + 4);
        wall.scrollerAvatarType = SocialPlayerAvatarType.CLUB_ACTIVITY;
        // The column is tightly filled from top to bottom: the caption plate from y 98 to 54, the
        // gift from 50 to -200, the clubs list button from -224 to -300. A taller gift button
        // would run into one of its neighbours.
        var dailyGift = DailyGiftButton(myContent, new Vector3(ClubSideX, -75f, -0.2f), order + 30);
        var clubList = GreenButton(myContent, "ClubListButton", "CLUBS LIST", new Vector2(220f, 76f), new Vector3(ClubSideX, -262f, -0.2f), order + 30);

        // Members: the member list and the join requests behind the toggle, gift all.
        var members = new SceneObject("MembersScreen", mine) { SortingOrder = order };
        // Holds the lists and the empty notice. Gift all, the toggle and the loading layer hang
        // from the members screen itself, so hiding this content leaves them as they are.
        var membersContent = new SceneObject("MembersContent", members) { SortingOrder = order };
        // No caption here: its plate would take y 54 to 98 in the side column, where the gift all
        // button already reaches up to 82.
        ListFrame(membersContent, "MembersFrame", null, order + 1);
        var memberList = FVSocialClubVerticalScroller.Build(membersContent, "ClubMembers", BoxTemplate(engine, ClubBoxes.MEMBER_BOX), ClubListViewport, ClubListCentre, order + 4);
        memberList.scrollerAvatarType = SocialPlayerAvatarType.CLUB_MEMBER;
        // Uses the same row template, viewport and place as the member list and differs in the
        // avatar type. It starts hidden because the two would otherwise lie on top of each other.
        var requestList = FVSocialClubVerticalScroller.Build(membersContent, "ClubJoinRequests", BoxTemplate(engine, ClubBoxes.MEMBER_BOX), ClubListViewport, ClubListCentre, order + 4);
        requestList.scrollerAvatarType = SocialPlayerAvatarType.PLAYER_ASK_TO_JOIN_CLUB;
        requestList.Object.SetActive(false);
        // Centred on the list area and slightly in front of it, so the notice appears where the
        // request rows would be.
        var noRequests = new SceneObject("NoJoinRequestsScreen", membersContent) { LocalPosition = ClubListCentre + new Vector3(0f, 0f, -0.2f), SortingOrder = order + 10 };
        MailArt(noRequests, new Vector3(0f, 80f, 0f), order + 10);
        Notice(noRequests, "Text", "NO JOIN REQUESTS", "Players asking to join your club show here", new Vector3(0f, -50f, 0f), 760f, order + 12);
        noRequests.SetActive(false);

        var giftAll = SceneArt.PillButton(members, "GiftAllButton", "GIFT ALL", new Vector2(220f, 84f), new Vector3(ClubSideX, 40f, -0.2f),
            SceneArt.Hex("#ff7ab8"), SceneArt.Hex("#b0105a"), SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, order + 30);
        // Attached to the button's own object, so the sparkles follow it when it moves or is
        // hidden.
        SceneArt.Sparkles(giftAll.Object, "Sparkles", new Vector2(200f, 70f), SceneArt.Hex("#ffd6ec"), order + 40);
        var (toggle, toggleBadge) = JoinRequestsToggle(members, sheet, new Vector3(ClubSideX, -90f, -0.2f), order + 30);
        // Ordered above the rest of the members view, where the toggle's badge number reaches
        // order + 42.
        var (loading, spinner, dark) = MembersLoadingLayer(members, order + 60);
        // The my-club content is left active inside the hidden parent, so showing the parent
        // brings up the activity view, in line with the selected sub-tab.
        members.SetActive(false);
        mine.SetActive(false);

        // The initializer sets the references before Add receives the component, so whatever Add
        // starts on it already finds them filled.
        return page.Add(new FVSocialHubClubsPage
        {
            myClubTabButton = myTab,
            membersTabButton = membersTab,
            clubInfo = info,
            clubIcon = strip.Icon,
            clubNameText = strip.Name,
            clubDescriptionText = strip.Motto,
            clubMembersAmountText = strip.Members,
            clubPrivacyText = strip.Privacy,
            editClubButton = strip.Edit,
            leaveButton = strip.Leave,
            myClubScreen = mine,
            noClubScreen = noClub,
            myClubScreenContent = myContent,
            createClubButton = create,
            clubListButton = clubList,
            noClubScreenClubListButton = noClubList,
            dailyClubGiftButton = dailyGift,
            membersScreen = members,
            noJoinRequestsScreen = noRequests,
            membersScreenContent = membersContent,
            giftAllButton = giftAll,
            joinRequestsButton = toggle,
            membersLoadingLayer = loading,
            membersLoadingLayerRotatingObject = spinner,
            membersLoadingLayerDarkLayerObject = dark,
            membersTabAlertIndicator = membersBadge,
            joinRequestsButtonAlertIndicator = toggleBadge,
            clubMembersScroller = memberList,
            clubJoinRequestsScroller = requestList,
            clubActivityScroller = wall,
        });
    }

    // The registered row template (it carries the tier badges), else a plain one.
    private static SceneObject BoxTemplate(Engine engine, string name) =>
        engine.Templates.Get(name, SocialTemplates.REQUEST_TAG) ?? (name == ClubBoxes.ACTIVITY_BOX ? ClubBoxes.ActivityBox(engine, null) : ClubBoxes.MemberBox(engine, null));

    // Without a club: the crest over its glow and rays, the invitation and the two ways in.
    private static (SceneObject Screen, UiButton Create, UiButton ClubList) NoClubScreen(SceneObject page, Engine engine, int order)
    {
        var noClub = new SceneObject("NoClubScreen", page) { SortingOrder = order };
        // Medals, invitation and buttons are stacked around y 140, -40 and -190, with the two
        // buttons mirrored at x -170 and 170.
        Medals(noClub, engine, new Vector3(0f, 140f, 0f), order + 1);
        Notice(noClub, "Text", "START YOUR OWN CLUB", "Team up with players: share a daily club gift and chat together", new Vector3(0f, -40f, 0f), 960f, order + 10);

        var create = new SceneObject("CreateClubButton", noClub) { LocalPosition = new Vector3(-170f, -190f, -0.2f), SortingOrder = order + 20 };
        // One order below the button, so the sparkles show around its face and not over it.
        SceneArt.Sparkles(create, "Sparkles", new Vector2(280f, 90f), SocialArt.Gold, order + 19);
        create.Add(new SpriteView { Collection = ClubArt.Buttons(engine), Sprite = ClubArt.CREATE_BUTTON, Size = ClubArt.ButtonSize * 1.15f });
        // The same scaled size as the sprite, so the touch area matches the picture; a change to
        // the 1.15 has to be made in both.
        create.Add(new BoxCollider { Size = ClubArt.ButtonSize * 1.15f });
        var createButton = create.Add(new UiButton());
        var list = GreenButton(noClub, "NoClubClubListButton", "CLUBS LIST", new Vector2(250f, 80f), new Vector3(170f, -190f, -0.2f), order + 20);
        return (noClub, createButton, list);
    }

    // The club's strip: picture, name, motto, members against the limit, privacy, edit and leave.
    private static (SpriteView Icon, TextLabel Name, TextLabel Motto, TextLabel Members, TextLabel Privacy, UiButton Edit, UiButton Leave) ClubInfoStrip(SceneObject info, Engine engine, int order)
    {
        // With its height of 128 the strip covers y 236 to 108, between the sub-tab row and the
        // list frame.
        var strip = new SceneObject("InfoStrip", info) { LocalPosition = new Vector3(0f, ClubInfoY, 0f), SortingOrder = order };
        var size = new Vector2(1090f, 128f);
        SceneArt.Rounded(strip, "Plate", size, 30f, SceneArt.Hex("#4a1a88"), SceneArt.Hex("#230a44"), Vector3.Zero, order);
        SceneArt.Outline(strip, "Edge", ShapeKind.RoundedRectangle, size, 3f, SocialArt.Gold.WithAlpha(0.85f), Vector3.Zero, order + 1, 30f);
        SceneArt.Shine(strip, new Vector2(size.X * 0.7f, 14f), new Vector3(-60f, (size.Y / 2f) - 14f, 0f), order + 2, 0.12f, 0f);

        var medal = new SceneObject("ClubIcon", strip) { LocalPosition = new Vector3(-478f, 0f, 0f), SortingOrder = order + 4 };
        // A child of the medal but one order lower than it, so the glow stays behind the picture
        // that is added next.
        SceneArt.Glow(medal, new Vector2(170f, 170f), SocialArt.Gold.WithAlpha(0.4f), Vector3.Zero, order + 3);
        // Starts on picture 0. The view itself is returned and becomes the component's clubIcon,
        // through which the picture can be changed.
        var icon = medal.Add(new SpriteView { Collection = ClubArt.Pictures(engine), Sprite = ClubArt.PictureName(0), Size = new Vector2(118f, 118f) });

        var name = SocialArt.Text(strip, "ClubName", string.Empty, 42f, SocialArt.Gold, new Vector3(-150f, 26f, 0f), new Vector2(500f, 54f), order + 6);
        // The 500 wide box is centred at x -150, so left-aligned text starts at -400, just right
        // of the picture's edge at -419, and ends at 100, before the counters begin at 131.
        name.Alignment = TextAlignment.Left;
        // The name and the motto are the club's own words, so any markup typed in them is shown as
        // written and cannot change the label's style.
        name.RichText = false;
        var motto = SocialArt.Text(strip, "ClubMotto", string.Empty, 24f, SocialArt.Lilac, new Vector3(-150f, -28f, 0f), new Vector2(500f, 50f), order + 6);
        motto.Alignment = TextAlignment.Left;
        motto.RichText = false;

        // The icon is passed as a method that Counter calls with the prepared slot. At 190 by 50
        // the slot lies at x -70 and the text gets 190 - 50 - 10 = 130 units, which the privacy
        // word below has to fit as well.
        var members = Counter(strip, "MembersCounter", new Vector3(226f, 26f, 0f), new Vector2(190f, 50f), FriendsIcon, order + 6);
        var privacy = Counter(strip, "PrivacyCounter", new Vector3(226f, -28f, 0f), new Vector2(190f, 50f), LockIcon, order + 6);
        // Counter fills in "0", but this well shows a word, so the text is replaced at once.
        privacy.Text = FVSocialHubClubsPage.PUBLIC_TEXT;

        // Edit and leave share the heights of the name and the motto. At 50 high they cover y 51
        // to 1 and -3 to -53, so just 4 units separate them.
        var edit = SceneArt.PillButton(strip, "EditClubButton", "EDIT", new Vector2(170f, 50f), new Vector3(440f, 26f, -0.2f),
            SceneArt.Hex("#5ac8ff"), SceneArt.Hex("#1050b0"), SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, order + 10);
        var leave = SceneArt.PillButton(strip, "LeaveClubButton", "LEAVE", new Vector2(170f, 50f), new Vector3(440f, -28f, -0.2f),
            SceneArt.Hex("#ff6a7a"), SceneArt.Hex("#a0101e"), SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, order + 10);
        return (icon, name, motto, members, privacy, edit, leave);
    }

    // A list's sunken frame, with its caption on the top edge when given.
    private static void ListFrame(SceneObject parent, string name, string? caption, int order)
    {
        var frame = new SceneObject(name, parent) { LocalPosition = ClubListCentre, SortingOrder = order };
        SceneArt.Rounded(frame, "Plate", ClubListFrame, 30f, SceneArt.Hex("#1a0634"), SceneArt.Hex("#2a0c4c"), Vector3.Zero, order);
        SceneArt.Outline(frame, "Edge", ShapeKind.RoundedRectangle, ClubListFrame, 2.5f, SocialArt.Gold.WithAlpha(0.5f), Vector3.Zero, order + 1, 30f);
        // A null caption leaves the frame alone, without an empty plate beside it.
        if (caption is null)
        {
            return;
        }

        // The caption sits on a small plate in the column beside the frame's top, clear of the rows.
        var label = new SceneObject("Caption", parent) { LocalPosition = new Vector3(ClubSideX, ClubListCentre.Y + (ClubListFrame.Y / 2f) - 22f, 0f), SortingOrder = order + 20 };
        SceneArt.Rounded(label, "Plate", new Vector2(220f, 44f), 22f, SceneArt.Hex("#c01860"), SceneArt.Hex("#6a0030"), Vector3.Zero, order + 20);
        SocialArt.Text(label, "Text", caption, 24f, Color.White, new Vector3(0f, 1f, 0f), new Vector2(200f, 32f), order + 21);
    }

    // The daily club gift: a glowing plate with the gift and its caption; the first child is the not-available veil.
    private static UiButton DailyGiftButton(SceneObject parent, Vector3 at, int order)
    {
        var size = new Vector2(220f, 250f);
        var button = new SceneObject("DailyClubGiftButton", parent) { LocalPosition = at, SortingOrder = order };
        // Created before anything else on the button, because it has to stay the first child. It
        // still draws over the face through its higher order and its z. It is not switched off
        // here, so a new button starts with the veil showing.
        var veil = new SceneObject("NotAvailable", button) { LocalPosition = new Vector3(0f, 0f, -0.1f), SortingOrder = order + 20 };
        SceneArt.Rounded(veil, "Shade", size - new Vector2(8f, 8f), 30f, SceneArt.Hex("#2a1a40").WithAlpha(0.72f), SceneArt.Hex("#0c0418").WithAlpha(0.8f), Vector3.Zero, order + 20);
        SceneArt.Ball(veil, "Clock", new Vector2(64f, 64f), Color.White, SceneArt.Hex("#c8c0dc"), new Vector3(0f, 26f, 0f), order + 21);
        // Both hands start at (0, 26), the centre of the clock ball, so the three have to be moved
        // together.
        SceneArt.Line(veil, "Hour", new Vector2(0f, 26f), new Vector2(0f, 44f), 5f, SceneArt.Hex("#4a1c88"), order + 22);
        SceneArt.Line(veil, "Minute", new Vector2(0f, 26f), new Vector2(14f, 20f), 4f, SceneArt.Hex("#4a1c88"), order + 22);
        SocialArt.Text(veil, "Text", "COME BACK\nTOMORROW", 24f, Color.White, new Vector3(0f, -56f, 0f), new Vector2(190f, 64f), order + 23);

        SceneArt.Feathered(button, "Halo", ShapeKind.RoundedRectangle, size + new Vector2(40f, 40f), SocialArt.Gold.WithAlpha(0.3f), Vector3.Zero, order, 26f).CornerRadius = 40f;
        SceneArt.Rounded(button, "Rim", size, 34f, SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, Vector3.Zero, order + 1);
        SceneArt.Rounded(button, "Face", size - new Vector2(14f, 14f), 28f, SceneArt.Hex("#ff5fa8"), SceneArt.Hex("#7a0a44"), Vector3.Zero, order + 2);
        SceneArt.Shine(button, new Vector2(size.X * 0.7f, 14f), new Vector3(0f, (size.Y / 2f) - 22f, 0f), order + 3, 0.3f, 0f);
        SceneArt.Rays(button, 12, 110f, 18f, 6f, SocialArt.Gold, 0.18f, 0.06f, order + 3);
        GiftBox(button, 96f, new Vector3(0f, 30f, 0f), order + 4);
        var caption = SocialArt.Text(button, "Caption", "DAILY\nCLUB GIFT", 28f, Color.White, new Vector3(0f, -72f, 0f), new Vector2(190f, 70f), order + 12);
        caption.OutlineColor = SceneArt.Hex("#5a0030");
        // Covers the 220 by 250 rim but not the halo, which reaches 20 further on each side.
        button.Add(new BoxCollider { Size = size });
        return button.Add(new UiButton());
    }

    // The join-requests toggle with its counter badge.
    private static (UiButton Button, SceneObject Badge) JoinRequestsToggle(SceneObject parent, SpriteCollection sheet, Vector3 at, int order)
    {
        // One size for the sprite and the collider, so the picture and the touch area cannot drift
        // apart.
        var size = new Vector2(220f, 76f);
        var toggle = new SceneObject("JoinRequestsButton", parent) { LocalPosition = at, SortingOrder = order };
        toggle.Add(new SpriteView { Collection = sheet, Sprite = FVSocialHubClubsPage.JOIN_REQUESTS_SPRITE, Size = size });
        toggle.Add(new BoxCollider { Size = size });
        var button = toggle.Add(new UiButton());
        // Sits near the upper right corner and, as a child of the toggle, disappears with it. It
        // is returned separately so the page can show it on its own.
        var badge = Badge(toggle, new Vector3(98f, 30f, -0.5f), order + 10);
        return (button, badge);
    }

    // The members loading layer over the lists: a dark backdrop that takes every touch, the turning coin and its text.
    private static (SceneObject Layer, SceneObject Spinner, Renderable Dark) MembersLoadingLayer(SceneObject parent, int order)
    {
        // The z of -3 puts the layer in front of the rows and of the side buttons at -0.2, so its
        // collider meets a touch on the lists first. It is as large as the list frame, so the side
        // column, which starts at x 335, is not covered.
        var layer = new SceneObject("MembersLoadingLayer", parent) { LocalPosition = ClubListCentre + new Vector3(0f, 0f, -3f), SortingOrder = order };
        var dark = SceneArt.Rounded(layer, "Dark", ClubListFrame, 30f, Color.Black, Color.Black, Vector3.Zero, order);
        layer.Add(new BoxCollider { Size = ClubListFrame });
        // Carries the spinner and the text side by side, so the text stays upright while the
        // spinner turns.
        var panel = new SceneObject("Panel", layer) { SortingOrder = order + 2 };
        var spinner = new SceneObject("Spinner", panel) { LocalPosition = new Vector3(0f, 24f, 0f), SortingOrder = order + 2 };
        SceneArt.Outline(spinner, "Track", ShapeKind.Ellipse, new Vector2(120f, 120f), 10f, SceneArt.Hex("#4a2290"), Vector3.Zero, order + 2);
        for (var i = 0; i < 8; i++)
        {
            // Eight dots, 45 degrees apart, on the track's radius of 60. Dot 2 stands at 90
            // degrees, which is (0, 60), and is 12 wide. The sizes grow from 10 to 17, which makes
            // the turning visible; equal dots would look the same after each eighth of a turn.
            var angle = i * MathF.PI / 4f;
            SceneArt.Ball(spinner, "Dot" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(10f + i, 10f + i), SceneArt.Hex("#ffd54a"), SocialArt.DeepGold,
                new Vector3(MathF.Cos(angle) * 60f, MathF.Sin(angle) * 60f, 0f), order + 3);
        }

        SocialArt.Coin(spinner, Vector3.Zero, 52f, order + 4);
        SocialArt.Text(panel, "Text", "LOADING MEMBERS...", 30f, Color.White, new Vector3(0f, -80f, 0f), new Vector2(400f, 40f), order + 5);
        layer.SetActive(false);
        return (layer, spinner, dark);
    }

    // A padlock, the privacy counter's icon.
    private static void LockIcon(SceneObject at)
    {
        // The slot's order has to be set before this call, as Counter does, because the parts of
        // the lock are layered upwards from it.
        var order = at.SortingOrder;
        SceneArt.Stroke(at, "Shackle", SceneArt.Arc(new Vector2(0f, 4f), new Vector2(8f, 9f), 0f, 180f, 10), 4f, SceneArt.Hex("#fff1a8"), order);
        SceneArt.Rounded(at, "Body", new Vector2(24f, 18f), 4f, SocialArt.Gold, SocialArt.DeepGold, new Vector3(0f, -6f, 0f), order + 1);
        SceneArt.Ball(at, "Hole", new Vector2(5f, 5f), SocialArt.Ink, SocialArt.Ink, new Vector3(0f, -6f, 0f), order + 2);
    }

    // Three club medals over a soft glow and short rays: the crown in front, two more behind it.
    private static void Medals(SceneObject parent, Engine engine, Vector3 at, int order)
    {
        var art = new SceneObject("Medals", parent) { LocalPosition = at, SortingOrder = order };
        SceneArt.Rays(art, 16, 150f, 22f, 7f, SocialArt.Gold, 0.12f, 0.04f, order);
        SceneArt.Glow(art, new Vector2(420f, 260f), SocialArt.Gold.WithAlpha(0.3f), Vector3.Zero, order + 1);
        var pictures = ClubArt.Pictures(engine);
        // Picture id, x, y, size and depth. The side medals reach in to 150 - 65 = 85 from the
        // middle and the centre one out to 90, so they overlap by 5; depth 4 against 2 keeps the
        // centre medal in front, whatever the order of this array.
        foreach (var (id, x, y, size, depth) in new[] { (1, -150f, -14f, 130f, 2), (2, 150f, -14f, 130f, 2), (0, 0f, 6f, 180f, 4) })
        {
            var medal = new SceneObject("Medal" + id.ToString(System.Globalization.CultureInfo.InvariantCulture), art) { LocalPosition = new Vector3(x, y, 0f), SortingOrder = order + depth };
            medal.Add(new SpriteView { Collection = pictures, Sprite = ClubArt.PictureName(id), Size = new Vector2(size, size) });
        }

        // The highest order in the group, above the centre medal's 4, so the sparkles pass over
        // the medals.
        SceneArt.Sparkles(art, "Sparkles", new Vector2(460f, 200f), SocialArt.Gold, order + 6);
    }
}
