/*
 * Builds the clubs page and the chat page of the social hub as trees of scene objects, together
 * with the crest and the speech bubbles drawn on them. Each page method hangs a root under the
 * given body, makes one branch for a player without a club and one for a member, and returns a
 * page component that holds references to the parts that change. The member branch starts hidden,
 * so both pages begin in their no-club state. No state is kept between calls, and each layer's
 * sorting order is an offset from the order passed in.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Social;

internal static partial class SocialHubPieces
{
    /// <summary>The clubs page: the no-club screen, or the player's club block with its daily gift mark.</summary>
    public static FVSocialHubClubsPage ClubsPage(SceneObject body, Vector3 at, int order)
    {
        var page = new SceneObject("ClubsPage", body) { LocalPosition = at, SortingOrder = order };
        var noClub = new SceneObject("NoClubScreen", page) { SortingOrder = order };
        // The crest fills six layers from its own base, here order + 2 to order + 7, so the notice
        // at order + 10 stays above it. A layer added to the crest has to fit in that gap.
        Crest(noClub, new Vector3(0f, 120f, 0f), 1.5f, order + 2);
        Notice(noClub, "Text", FVSocialHubClubsPage.NO_CLUB_TEXT, FVSocialHubClubsPage.NO_CLUB_HINT, new Vector3(0f, -60f, 0f), 900f, order + 10);

        var mine = new SceneObject("MyClubScreen", page) { SortingOrder = order };
        SceneArt.Rounded(mine, "Plate", new Vector2(900f, 460f), 36f, SceneArt.Hex("#3d1474"), SceneArt.Hex("#1d0838"), new Vector3(0f, -20f, 0f), order + 1);
        SceneArt.Outline(mine, "Edge", ShapeKind.RoundedRectangle, new Vector2(900f, 460f), 3f, SocialArt.Gold.WithAlpha(0.8f), new Vector3(0f, -20f, 0f), order + 2, 36f);
        Crest(mine, new Vector3(-300f, 40f, 0f), 1.1f, order + 3);
        var name = SocialArt.Text(mine, "ClubName", "CLUB", 48f, SocialArt.Gold, new Vector3(110f, 120f, 0f), new Vector2(560f, 60f), order + 5);
        var motto = SocialArt.Text(mine, "ClubMotto", string.Empty, 26f, SocialArt.Lilac, new Vector3(110f, 50f, 0f), new Vector2(560f, 70f), order + 5);
        var members = SocialArt.Text(mine, "ClubMembers", "0 MEMBERS", 32f, Color.White, new Vector3(110f, -30f, 0f), new Vector2(560f, 44f), order + 5);
        var requests = SocialArt.Text(mine, "ClubJoinRequests", "0 JOIN REQUESTS", 28f, SceneArt.Hex("#ff9ac4"), new Vector3(110f, -85f, 0f), new Vector2(560f, 40f), order + 5);
        // Box and text share the 420-wide plate: the 44-wide box at -160 ends at -138, and the
        // 320-wide text centred on 30 starts at -130, so a longer text has to grow to the right.
        var gift = new SceneObject("DailyGift", mine) { LocalPosition = new Vector3(0f, -180f, 0f), SortingOrder = order + 6 };
        SceneArt.Rounded(gift, "Plate", new Vector2(420f, 74f), 37f, SceneArt.Hex("#6ee05a"), SceneArt.Hex("#1e8a22"), Vector3.Zero, order + 6);
        GiftBox(gift, 44f, new Vector3(-160f, 0f, 0f), order + 7);
        SocialArt.Text(gift, "Text", "DAILY CLUB GIFT WAITING", 26f, Color.White, new Vector3(30f, 0f, 0f), new Vector2(320f, 40f), order + 8);
        // The gift mark has its own switch inside the club block, because a member may have no
        // gift waiting. It needs both itself and the block active to be seen.
        gift.SetActive(false);
        mine.SetActive(false);
        // The initializer sets the references before Add runs, so the component is complete when
        // it joins the page.
        return page.Add(new FVSocialHubClubsPage
        {
            noClubScreen = noClub,
            myClubScreen = mine,
            clubNameText = name,
            clubDescriptionText = motto,
            clubMembersText = members,
            clubJoinRequestsText = requests,
            dailyGiftButton = gift,
        });
    }

    /// <summary>The chat page: the no-club state with its way to the clubs tab, or the club's name, and the count of friends to chat with.</summary>
    public static FVSocialHubChatPage ChatPage(SceneObject body, Vector3 at, int order)
    {
        var page = new SceneObject("ChatPage", body) { LocalPosition = at, SortingOrder = order };
        Bubbles(page, new Vector3(0f, 130f, 0f), order + 2);
        // The invariant form gives the same capitals under any system language; a Turkish culture
        // would turn "i" into a dotted capital.
        SocialArt.Text(page, "Title", FVSocialHubChatPage.NO_PARTNERS_TEXT.ToUpperInvariant(), 40f, SocialArt.Gold, new Vector3(0f, 10f, 0f), new Vector2(800f, 52f), order + 10);
        var partners = SocialArt.Text(page, "Partners", "0 FRIENDS TO CHAT WITH", 28f, SocialArt.Lilac, new Vector3(0f, -40f, 0f), new Vector2(800f, 40f), order + 10);
        // This state and the club state below sit at the same point, so they replace each other in
        // place and would overlap if both were active.
        var noClub = new SceneObject("NoClubState", page) { LocalPosition = new Vector3(0f, -150f, 0f), SortingOrder = order + 10 };
        SocialArt.Text(noClub, "Hint", "Club chat opens when you join a club", 26f, Color.White, new Vector3(0f, 40f, 0f), new Vector2(700f, 40f), order + 10);
        var clubs = GreenButton(noClub, "ClubsButton", "CLUBS", new Vector2(240f, 72f), new Vector3(0f, -30f, 0f), order + 12);
        var club = new SceneObject("ClubState", page) { LocalPosition = new Vector3(0f, -150f, 0f), SortingOrder = order + 10 };
        var clubName = SocialArt.Text(club, "ClubName", "CLUB", 34f, SocialArt.Gold, Vector3.Zero, new Vector2(700f, 46f), order + 10);
        club.SetActive(false);
        // Unlike the clubs page, the root itself is switched off here, so the whole page stays
        // unseen until it is activated, whichever club state is chosen.
        page.SetActive(false);
        return page.Add(new FVSocialHubChatPage
        {
            noClubState = noClub,
            noClubClubButton = clubs,
            clubState = club,
            clubNameText = clubName,
            partnersText = partners,
        });
    }

    // A club crest: a gold shield with a star band.
    private static void Crest(SceneObject parent, Vector3 at, float scale, int order)
    {
        // Scale applies to everything inside, so the sizes below are for scale 1: the 150-wide rim
        // comes out 225 wide at the 1.5 of the no-club screen. Sorting orders are not scaled and
        // run from order to order + 5.
        var crest = new SceneObject("Crest", parent) { LocalPosition = at, LocalScale = new Vector3(scale, scale, 1f), SortingOrder = order };
        SceneArt.Glow(crest, new Vector2(260f, 260f), SocialArt.Gold.WithAlpha(0.3f), Vector3.Zero, order);
        SceneArt.Rounded(crest, "ShieldRim", new Vector2(150f, 170f), 60f, SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, Vector3.Zero, order + 1);
        // It is 22 smaller than the rim both ways, which leaves an even gold border of 11 on each
        // side.
        SceneArt.Rounded(crest, "Shield", new Vector2(128f, 148f), 52f, SceneArt.Hex("#ff5fa8"), SceneArt.Hex("#7a0a44"), Vector3.Zero, order + 2);
        SceneArt.Rounded(crest, "Band", new Vector2(180f, 40f), 12f, SceneArt.Hex("#ffd54a"), SceneArt.Hex("#c07a0c"), new Vector3(0f, -10f, 0f), order + 3);
        // The gem's lower edge is at 17 and the band's upper edge at 10, so the two do not touch.
        SceneArt.Ball(crest, "Gem", new Vector2(46f, 46f), SceneArt.Hex("#9ae8ff"), SceneArt.Hex("#1a6aa0"), new Vector3(0f, 40f, 0f), order + 4);
        SceneArt.Shine(crest, new Vector2(70f, 12f), new Vector3(-20f, 62f, 0f), order + 5, 0.4f);
    }

    // Two speech bubbles, the chat page's picture.
    private static void Bubbles(SceneObject parent, Vector3 at, int order)
    {
        var art = new SceneObject("Bubbles", parent) { LocalPosition = at, SortingOrder = order };
        SceneArt.Glow(art, new Vector2(320f, 220f), SocialArt.Gold.WithAlpha(0.2f), Vector3.Zero, order);
        SceneArt.Rounded(art, "Back", new Vector2(150f, 96f), 40f, SceneArt.Hex("#b28cf0"), SceneArt.Hex("#5e2aa0"), new Vector3(50f, 24f, 0f), order + 1);
        SceneArt.Rounded(art, "Front", new Vector2(170f, 106f), 44f, SceneArt.Hex("#ffffff"), SceneArt.Hex("#d8c8ff"), new Vector3(-40f, -20f, 0f), order + 2);
        // The tail takes the front bubble's second colour and its sorting order, so that the two
        // read as one shape.
        SceneArt.Shape(art, "Tail", ShapeKind.Ellipse, new Vector2(30f, 30f), SceneArt.Hex("#d8c8ff"), new Vector3(-96f, -62f, 0f), order + 2);
        // The dots are centred on the front bubble's x of -40: i = -1, 0, 1 gives x = -78, -40, -2
        // and the names Dot0, Dot1, Dot2.
        for (var i = -1; i <= 1; i++)
        {
            SceneArt.Ball(art, "Dot" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(20f, 20f), SceneArt.Hex("#ff5fa8"), SceneArt.Hex("#a0105a"), new Vector3(-40f + (i * 38f), -20f, 0f), order + 3);
        }
    }
}
