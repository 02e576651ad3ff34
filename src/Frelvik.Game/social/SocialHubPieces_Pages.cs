/*
 * Builds the social page and the gifts page of the hub, each with a row of sub-tabs above screens
 * that share one centre. A page method creates the tabs, then each tab's screen with its avatar
 * grid or request list and its empty-state picture, and returns a page component that holds the
 * references for switching and filling them. All the avatar grids come from one helper, so they
 * share size, place and spacing and differ by avatar kind. Only the screen of the tab built as
 * selected is left active. Sorting orders are offsets from the order passed in.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Social;

internal static partial class SocialHubPieces
{
    /// <summary>
    /// Both empty-state buttons that lead to more players take their label from here, so the
    /// wording stays the same on the two pages.
    /// </summary>
    public const string FIND_FRIENDS = "FIND FRIENDS";

    // Pages are drawn around their centre: the sub-tab row on top, the screens below it.
    private const float SubTabRow = 280f;
    /// <summary>
    /// Positions inside a screen are 45 higher than on the page: a button at -210 in a screen sits
    /// at -255 on the page.
    /// </summary>
    private static readonly Vector3 ScreenCentre = new(0f, -45f, 0f);
    // The grids' mask reaches up to just under the sub-tab row; their rows start a margin below its
    // top, so the first row's level gems, tier badges and glow show whole.
    private static readonly Vector2 GridViewport = new(1080f, 404f);
    /// <summary>
    /// With a height of 404 the mask runs from 288 down to -116 in screen terms, or 243 to -161 on
    /// the page. That leaves it below the centre of the tab row at 280 and above the bottom
    /// buttons, whose top edges are near -170 in screen terms.
    /// </summary>
    private static readonly Vector3 GridCentre = new(0f, 86f, 0f);
    private const float GridTopMargin = 36f;
    /// <summary>
    /// One value serves every grid, whatever its avatar kind.
    /// </summary>
    private const int PoolSize = 36;

    /// <summary>The social page: all players (with the Facebook connect), friends with their counters, requests with their badge.</summary>
    public static FVSocialHubSocialPage SocialPage(SceneObject body, Vector3 at, Vector2 size, Engine engine, SpriteCollection sheet, SpriteCollection? tierBadges, int order)
    {
        var page = new SceneObject("SocialPage", body) { LocalPosition = at, SortingOrder = order };
        // Tabs stand 248 apart (-410, -162, 86), and the gifts page uses the first two of these
        // places. The flag marks the tab built as selected and has to agree with the screen left
        // active at the end of the method.
        var all = SubTab(page, sheet, "all_tab", "ALL PLAYERS", new Vector3(-410f, SubTabRow, 0f), true, order + 20);
        var friends = SubTab(page, sheet, "friends_tab", "FRIENDS", new Vector3(-162f, SubTabRow, 0f), false, order + 20);
        var requests = SubTab(page, sheet, "friends_requests_tab", "REQUESTS", new Vector3(86f, SubTabRow, 0f), false, order + 20);
        // The badge hangs on the tab's own object, so its position is counted from the tab's
        // centre and it moves and hides with the tab.
        var requestsBadge = Badge(requests.Object, new Vector3(104f, 26f, -0.5f), order + 30);
        // The two counters fit tightly: this one spans 245 to 415 and the next 421 to 539, just
        // inside the grid's half width of 540. The icon is passed as a method that draws it into
        // the counter.
        var friendsCount = Counter(page, "FriendsCounter", new Vector3(330f, SubTabRow, 0f), new Vector2(170f, 56f), FriendsIcon, order + 20);
        var facebookCount = Counter(page, "FacebookCounter", new Vector3(480f, SubTabRow, 0f), new Vector2(118f, 56f), FacebookIcon, order + 20);

        // All players: the grid, and under it the Facebook connect.
        var allScreen = new SceneObject("AllScreen", page) { LocalPosition = ScreenCentre, SortingOrder = order };
        var allGrid = Grid(allScreen, engine, "AllPlayersGrid", SocialPlayerAvatarType.FULL, tierBadges, GridCentre, order + 2);
        var connect = SceneArt.PillButton(allScreen, "FacebookConnectButton", "CONNECT WITH FACEBOOK", new Vector2(470f, 78f), new Vector3(0f, -210f, -0.2f),
            SceneArt.Hex("#6f9cff"), SceneArt.Hex("#1f44b0"), SceneArt.Hex("#dfe8ff"), SceneArt.Hex("#16327e"), order + 40);
        var friendsScreen = new SceneObject("FriendsScreen", page) { LocalPosition = ScreenCentre, SortingOrder = order };
        var friendsGrid = Grid(friendsScreen, engine, "FriendsGrid", SocialPlayerAvatarType.FRIEND, tierBadges, GridCentre, order + 2);

        // Fewer than two friends (the house player is everyone's): an invitation to find more, beside the grid's first column.
        var noFriends = new SceneObject("NoFriendsScreen", friendsScreen) { LocalPosition = new Vector3(200f, 70f, -0.2f), SortingOrder = order + 20 };
        SceneArt.Rounded(noFriends, "Plate", new Vector2(640f, 330f), 36f, SceneArt.Hex("#3d1474"), SceneArt.Hex("#1d0838"), Vector3.Zero, order + 20);
        // The icon method takes only a parent, so the size and the sorting order are set on this
        // holder instead.
        var heads = new SceneObject("Heads", noFriends) { LocalPosition = new Vector3(0f, 96f, 0f), LocalScale = new Vector3(2.4f, 2.4f, 1f), SortingOrder = order + 21 };
        FriendsIcon(heads);
        Notice(noFriends, "Text", "MAKE MORE FRIENDS!", "Add players to send and collect free coins every day", new Vector3(0f, 8f, 0f), 580f, order + 22);
        var findFriends = GreenButton(noFriends, "FindFriendsButton", FIND_FRIENDS, new Vector2(300f, 76f), new Vector3(0f, -106f, 0f), order + 24);
        var requestsScreen = new SceneObject("RequestsScreen", page) { LocalPosition = ScreenCentre, SortingOrder = order };
        // The frame is a separate object, not the parent of the list or of the empty-state screen,
        // so that it can be shown or hidden without them.
        var frame = new SceneObject("RequestsFrame", requestsScreen) { SortingOrder = order + 1 };
        SceneArt.Rounded(frame, "Plate", new Vector2(860f, 520f), 30f, SceneArt.Hex("#2a0c52"), SceneArt.Hex("#14042c"), Vector3.Zero, order + 1);
        SceneArt.Outline(frame, "Edge", ShapeKind.RoundedRectangle, new Vector2(860f, 520f), 2.5f, SocialArt.Gold.WithAlpha(0.6f), Vector3.Zero, order + 2, 30f);
        // The list is 40 narrower and 20 lower than the frame, which keeps the rows clear of its
        // gold edge by 20 at the sides and 10 at top and bottom.
        var list = FVSocialFriendsRequestsScroller.Build(requestsScreen, "RequestsList", FVSocialFriendRequest.Build(engine, tierBadges), new Vector2(820f, 500f), Vector3.Zero, order + 4);
        var noRequests = new SceneObject("NoRequestsScreen", requestsScreen) { SortingOrder = order + 10 };
        MailArt(noRequests, new Vector3(0f, 90f, 0f), order + 10);
        Notice(noRequests, "Text", "NO REQUESTS RIGHT NOW", "Friend requests and club invitations show here", new Vector3(0f, -40f, 0f), 700f, order + 12);
        // Hiding these two leaves the all-players screen, matching the selected tab. The
        // empty-state screens inside them are still active themselves, so they appear along with
        // their parent unless the page component's references are used to hide them.
        friendsScreen.SetActive(false);
        requestsScreen.SetActive(false);
        return page.Add(new FVSocialHubSocialPage
        {
            allButton = all,
            friendsButton = friends,
            friendsRequestsButton = requests,
            fbConnectButton = connect,
            allScreen = allScreen,
            friendsScreen = friendsScreen,
            friendsRequestsScreen = requestsScreen,
            noFriendsScreen = noFriends,
            findFriendsButton = findFriends,
            noFriendsRequestsScreen = noRequests,
            requestsScrollerBg = frame,
            friendsCounterText = friendsCount,
            fbFriendsCounterText = facebookCount,
            friendsRequestsAlertIndicator = requestsBadge,
            allPlayersAvatarsScroller = allGrid,
            friendsAvatarsScroller = friendsGrid,
            friendsRequestsScroller = list,
        });
    }

    /// <summary>The gifts page: the senders with the total and COLLECT ALL, and the friends to gift with GIFT ALL.</summary>
    public static FVSocialHubGiftsPage GiftsPage(SceneObject body, Vector3 at, Vector2 size, Engine engine, SpriteCollection sheet, SpriteCollection? tierBadges, int order)
    {
        var page = new SceneObject("GiftsPage", body) { LocalPosition = at, SortingOrder = order };
        // The sparkle area is the page size less 80 by 120, so size has to be larger than that
        // both ways. Its object is kept so that the page component can reach the whole backdrop
        // effect at once.
        var effects = SceneArt.Sparkles(page, "BackdropSparkles", new Vector2(size.X - 80f, size.Y - 120f), SocialArt.Gold.WithAlpha(0.55f), order + 1).Object;
        effects.LocalPosition = new Vector3(0f, -40f, 0f);
        var collectTab = SubTab(page, sheet, "collect_gifts_tab", "COLLECT", new Vector3(-410f, SubTabRow, 0f), false, order + 20);
        // Sending is the selected tab although collecting comes first in the row; the collect
        // screen is hidden at the end to match.
        var sendTab = SubTab(page, sheet, "send_gifts_tab", "SEND GIFTS", new Vector3(-162f, SubTabRow, 0f), true, order + 20);
        var collectBadge = Badge(collectTab.Object, new Vector3(104f, 26f, -0.5f), order + 30);

        var collectScreen = new SceneObject("CollectScreen", page) { LocalPosition = ScreenCentre, SortingOrder = order };
        // Grid, total and button share this holder, so one switch can swap them all for the
        // no-gifts picture, which is its sibling.
        var content = new SceneObject("CollectContent", collectScreen) { SortingOrder = order };
        // Separators are asked for here only; the other grids leave the default of none.
        var collectGrid = Grid(content, engine, "CollectGrid", SocialPlayerAvatarType.COLLECT_GIFT, tierBadges, GridCentre, order + 2, withSeparators: true);
        // The well spans -380 to 20 and the button beside it 70 to 370, both centred at -212,
        // which leaves a gap of 50 below the grid's mask.
        var totalWell = new SceneObject("TotalWell", content) { LocalPosition = new Vector3(-180f, -212f, 0f), SortingOrder = order + 20 };
        SceneArt.Rounded(totalWell, "Plate", new Vector2(400f, 76f), 38f, SocialArt.Ink, SceneArt.Hex("#2e0b58"), Vector3.Zero, order + 20);
        SceneArt.Outline(totalWell, "Edge", ShapeKind.RoundedRectangle, new Vector2(400f, 76f), 3f, SocialArt.Gold, Vector3.Zero, order + 21, 38f);
        SocialArt.Coin(totalWell, new Vector3(-160f, 0f, 0f), 54f, order + 22);
        // The text box begins at -126, just right of the coin's edge at -133, so a larger coin
        // would run into a long total.
        var total = SocialArt.Text(totalWell, "Total", "0", 40f, SocialArt.Gold, new Vector3(24f, 1f, 0f), new Vector2(300f, 56f), order + 23);
        var collectAll = GreenButton(content, "CollectAllButton", "COLLECT ALL", new Vector2(300f, 84f), new Vector3(220f, -212f, -0.2f), order + 30);
        // Being a child of the button, the effect moves and hides with it, and order + 40 draws it
        // above the button's own order + 30.
        SceneArt.Sparkles(collectAll.Object, "Sparkles", new Vector2(280f, 70f), SocialArt.Gold, order + 40);
        var noGifts = new SceneObject("NoGiftsScreen", collectScreen) { SortingOrder = order + 10 };
        GiftBox(noGifts, 120f, new Vector3(0f, 100f, 0f), order + 10);
        Notice(noGifts, "Text", "NO GIFTS WAITING", "Friends' coin gifts show here to collect", new Vector3(0f, -60f, 0f), 700f, order + 12);

        var sendScreen = new SceneObject("SendScreen", page) { LocalPosition = ScreenCentre, SortingOrder = order };
        var sendGrid = Grid(sendScreen, engine, "SendGrid", SocialPlayerAvatarType.SEND_GIFT, tierBadges, GridCentre, order + 2);
        var giftAll = SceneArt.PillButton(sendScreen, "GiftAllButton", "GIFT ALL", new Vector2(300f, 84f), new Vector3(0f, -212f, -0.2f),
            SceneArt.Hex("#ff7ab8"), SceneArt.Hex("#b0105a"), SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, order + 30);
        SceneArt.Sparkles(giftAll.Object, "Sparkles", new Vector2(280f, 70f), SceneArt.Hex("#ffd6ec"), order + 40);
        var noFriends = new SceneObject("NoFriendsSendScreen", sendScreen) { SortingOrder = order + 10 };
        GiftBox(noFriends, 110f, new Vector3(0f, 120f, 0f), order + 10);
        Notice(noFriends, "Text", "ALL GIFTS SENT FOR NOW", "Add friends to gift them free coins every day", new Vector3(0f, -20f, 0f), 720f, order + 12);
        // The space is tight here: this button's lower edge is at -168 and the top of GIFT ALL at
        // -170, so moving or enlarging either makes them overlap when both are shown.
        var findFriends = GreenButton(noFriends, "FindFriendsButton", FIND_FRIENDS, new Vector2(300f, 76f), new Vector3(0f, -130f, 0f), order + 14);
        collectScreen.SetActive(false);
        // The sound is given by name as plain text, so a misspelling would not be caught when
        // compiling.
        return page.Add(new FVSocialHubGiftsPage
        {
            collectTabButton = collectTab,
            sendTabButton = sendTab,
            bgParticlesContainer = effects,
            collectScreen = collectScreen,
            noGiftsCollectScreen = noGifts,
            collectScreenContent = content,
            collectAllButton = collectAll,
            collectAllTotalCoinsText = total,
            collectGiftsAlertIndicator = collectBadge,
            collectGiftsAvatarsScroller = collectGrid,
            OnCollectAllGiftsSoundEffect = "collect_sound",
            sendScreen = sendScreen,
            noFriendsSendScreen = noFriends,
            findFriendsButton = findFriends,
            giftAllButton = giftAll,
            sendGiftsAvatarsScroller = sendGrid,
        });
    }

    // A two-row grid of avatars of one kind, the width of the page.
    private static FVSocialPlayersAvatarsScroller Grid(SceneObject parent, Engine engine, string name, SocialPlayerAvatarType kind, SpriteCollection? tierBadges, Vector3 at, int order, bool withSeparators = false)
    {
        // One avatar is built for the given kind and handed to the scroller together with that
        // same kind; the two have to agree, which is why both come from a single parameter.
        var grid = FVSocialPlayersAvatarsScroller.Build(parent, name, FVSocialPlayerAvatar.Build(engine, kind, tierBadges), kind, GridViewport, at, PoolSize, order, rows: 2, withSeparators: withSeparators, topMargin: GridTopMargin);
        // Five columns of 215 take 1075 of the 1080-wide mask, and the negative y step puts the
        // second row below the first. Both steps are set after Build has returned, so nothing
        // inside Build can rely on them.
        grid.scrollerXStep = 215;
        grid.scrollerYStep = -186;
        return grid;
    }

    // An envelope with a heart seal, the picture of an empty requests list.
    private static void MailArt(SceneObject parent, Vector3 at, int order)
    {
        var mail = new SceneObject("Mail", parent) { LocalPosition = at, SortingOrder = order };
        SceneArt.Glow(mail, new Vector2(260f, 200f), SocialArt.Gold.WithAlpha(0.25f), Vector3.Zero, order);
        SceneArt.Rounded(mail, "Envelope", new Vector2(160f, 108f), 12f, SceneArt.Hex("#fff6e0"), SceneArt.Hex("#e0c890"), Vector3.Zero, order + 1);
        // The two flap lines start just inside the envelope's upper corners and meet at (0, -6),
        // drawing a V.
        SceneArt.Line(mail, "FlapL", new Vector2(-76f, 48f), new Vector2(0f, -6f), 5f, SceneArt.Hex("#c8a860"), order + 2);
        SceneArt.Line(mail, "FlapR", new Vector2(76f, 48f), new Vector2(0f, -6f), 5f, SceneArt.Hex("#c8a860"), order + 2);
        // The seal reaches from -28 to 8 and lies one layer above the flap lines, so it covers the
        // point where they meet.
        SceneArt.Ball(mail, "Seal", new Vector2(36f, 36f), SceneArt.Hex("#ff6a8a"), SceneArt.Hex("#b0103a"), new Vector3(0f, -10f, 0f), order + 3);
    }
}
