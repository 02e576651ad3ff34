/*
 * Builds the clubs list window, the club card window and the scrolling list that both of them
 * hold. Each screen's Build makes a window, fills its panel, asks the engine's templates for a
 * row, and falls back to the matching ClubBoxes builder when none is found. The row goes to
 * FVSocialClubVerticalScroller.Build, which keeps it as the box prefab of a new scroll area. The
 * screen's own component is added to the root last, with references to the pieces made before it.
 * Positions are measured from the panel's centre, and sorting orders are counted up from each
 * screen's Order.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

public sealed partial class SocialClubsListScreen
{
    private const int Order = 1400;
    private static readonly Vector2 PanelSize = new(1080f, 760f);

    /// <summary>
    /// The built-in clubs list: the violet window with its "CLUBS" ribbon, a sunken well holding the
    /// scrolling club rows, the gold "create club" button (padlocked below level 20) with its sparkles,
    /// and the close button on the corner.
    /// </summary>
    public static SceneObject Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var (root, panel) = SocialArt.Window(SocialClubManager.CLUBS_LIST_SCREEN, "CLUBS", PanelSize, -44f, Order);
        SceneArt.Rounded(panel, "ListWell", new Vector2(930f, 540f), 30f, SceneArt.Hex("#1a0634"), SceneArt.Hex("#2a0c4c"), new Vector3(0f, 20f, 0f), Order + 8);
        SceneArt.Outline(panel, "ListEdge", ShapeKind.RoundedRectangle, new Vector2(930f, 540f), 2f, SocialArt.Gold.WithAlpha(0.4f), new Vector3(0f, 20f, 0f), Order + 9, 30f);
        // A registered template wins; the direct builder runs only when Get returns null, so the
        // list has a row to copy even without ClubScreenTemplates.Register.
        var box = engine.Templates.Get(ClubBoxes.CLUB_BOX, SocialTemplates.REQUEST_TAG) ?? ClubBoxes.ClubBox(engine);
        // The 900 by 520 viewport shares its centre with the 930 by 540 well, which leaves a
        // border of 15 units at the sides and 10 above and below. Move or resize the two together
        // with the edge.
        var list = FVSocialClubVerticalScroller.Build(panel, "ClubsList", box, new Vector2(900f, 520f), new Vector3(0f, 20f, 0f), Order + 10);
        list.scrollerAvatarType = SocialPlayerAvatarType.CLUB_MEMBER;

        // The centre is at -380 + 70 = -310, below the well, whose lower edge is at 20 - 270 =
        // -250.
        var create = new SceneObject("CreateClubButton", panel) { LocalPosition = new Vector3(0f, -(PanelSize.Y / 2f) + 70f, 0f), SortingOrder = Order + 20 };
        SceneArt.Sparkles(create, "Sparkles", new Vector2(300f, 90f), SocialArt.Gold, Order + 19);
        create.Add(new SpriteView { Collection = ClubArt.Buttons(engine), Sprite = ClubArt.CREATE_BUTTON, Size = ClubArt.ButtonSize * 1.2f });
        // Takes the same 1.2 factor as the sprite, so the clickable area and the picture stay the
        // same size.
        create.Add(new BoxCollider { Size = ClubArt.ButtonSize * 1.2f });
        var createButton = create.Add(new UiButton());

        var close = SocialArt.CloseButton(panel, new Vector3((PanelSize.X / 2f) - 30f, (PanelSize.Y / 2f) - 30f, 0f), Order + 30);
        root.Add(new SocialClubsListScreen { createClubButton = createButton, closeButton = close, clubsListScroller = list });
        return root;
    }
}

public sealed partial class SocialClubCardScreen
{
    /// <summary>
    /// Lies 40 above the clubs list's Order, which puts the card over that window's own pieces, the
    /// highest of which is placed at 1400 + 30.
    /// </summary>
    private const int Order = 1440;
    private static readonly Vector2 PanelSize = new(1180f, 760f);

    /// <summary>
    /// The built-in club card: the "CLUB" window, on the left the club's medal over a glow, its name,
    /// motto, members and privacy in wells and the green "JOIN CLUB" button; on the right the scrolling
    /// member rows (the owner first); the close button on the corner.
    /// </summary>
    public static SceneObject Build(Engine engine, SpriteCollection? tierBadges)
    {
        // The badges matter only to the fallback row further down; a row that comes from the
        // templates was made with the badges its own factory asked for.
        ArgumentNullException.ThrowIfNull(engine);
        var (root, panel) = SocialArt.Window(SocialClubManager.CLUB_CARD_SCREEN, "CLUB", PanelSize, -46f, Order);
        // Centre of the left column. The 360 wide name well runs from -550 to -190, and the member
        // list's well starts at 190 - 350 = -160, so the column can grow by less than 30 units to
        // the right.
        const float leftX = -370f;

        var medal = new SceneObject("ClubIcon", panel) { LocalPosition = new Vector3(leftX, 190f, 0f), SortingOrder = Order + 12 };
        SceneArt.Rays(medal, 14, 170f, 22f, 6f, SocialArt.Gold, 0.16f, 0.05f, Order + 10);
        SceneArt.Glow(medal, new Vector2(280f, 280f), SocialArt.Gold.WithAlpha(0.35f), Vector3.Zero, Order + 11);
        var icon = medal.Add(new SpriteView { Collection = ClubArt.Pictures(engine), Sprite = ClubArt.PictureName(0), Size = new Vector2(190f, 190f) });

        SocialArt.Well(panel, "NameWell", new Vector2(360f, 64f), new Vector3(leftX, 50f, 0f), Order + 11);
        var name = SocialArt.Text(panel, "ClubName", string.Empty, 34f, Color.White, new Vector3(leftX, 50f, 0f), new Vector2(330f, 50f), Order + 13);
        name.RichText = false;
        name.AutoSize = true;
        var motto = SocialArt.Text(panel, "ClubDescription", string.Empty, 24f, SocialArt.Lilac, new Vector3(leftX, -40f, 0f), new Vector2(340f, 90f), Order + 13);
        motto.RichText = false;
        motto.AutoSize = true;

        // The two 170 wide wells lie 92 to either side of the column's centre, which leaves 14
        // units between them and keeps the pair within the name well's width.
        SocialArt.Well(panel, "MembersWell", new Vector2(170f, 54f), new Vector3(leftX - 92f, -130f, 0f), Order + 11);
        var members = SocialArt.Text(panel, "MembersAmount", "0/0", 28f, SocialArt.Gold, new Vector3(leftX - 92f, -130f, 0f), new Vector2(150f, 40f), Order + 13);
        SocialArt.Well(panel, "PrivacyWell", new Vector2(170f, 54f), new Vector3(leftX + 92f, -130f, 0f), Order + 11);
        var privacy = SocialArt.Text(panel, "Privacy", FVSocialClubBox.PUBLIC_TEXT, 28f, Color.White, new Vector3(leftX + 92f, -130f, 0f), new Vector2(150f, 40f), Order + 13);

        var join = SceneArt.PillButton(panel, "JoinClubButton", "JOIN CLUB", new Vector2(300f, 84f), new Vector3(leftX, -250f, 0f),
            SceneArt.Hex("#8ef04a"), SceneArt.Hex("#248a10"), SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, Order + 16);

        SceneArt.Rounded(panel, "MembersListWell", new Vector2(700f, 620f), 30f, SceneArt.Hex("#1a0634"), SceneArt.Hex("#2a0c4c"), new Vector3(190f, -10f, 0f), Order + 8);
        SceneArt.Outline(panel, "MembersListEdge", ShapeKind.RoundedRectangle, new Vector2(700f, 620f), 2f, SocialArt.Gold.WithAlpha(0.4f), new Vector3(190f, -10f, 0f), Order + 9, 30f);
        var box = engine.Templates.Get(ClubBoxes.OTHER_MEMBER_BOX, SocialTemplates.REQUEST_TAG) ?? ClubBoxes.OtherMemberBox(engine, tierBadges);
        // The 680 wide viewport fits the card's 660 wide rows with 10 units on each side; the 860
        // wide rows of the clubs list would not fit.
        var list = FVSocialClubVerticalScroller.Build(panel, "ClubMembers", box, new Vector2(680f, 600f), new Vector3(190f, -10f, 0f), Order + 10);
        list.scrollerAvatarType = SocialPlayerAvatarType.CLUB_MEMBER;

        var close = SocialArt.CloseButton(panel, new Vector3((PanelSize.X / 2f) - 30f, (PanelSize.Y / 2f) - 30f, 0f), Order + 30);
        root.Add(new SocialClubCardScreen
        {
            clubIcon = icon,
            clubNameText = name,
            clubDescriptionText = motto,
            clubMembersAmountText = members,
            clubPrivacyText = privacy,
            joinClubButton = join,
            closeButton = close,
            clubMembersScroller = list,
        });
        return root;
    }
}

public sealed partial class FVSocialClubVerticalScroller
{
    /// <summary>
    /// A club list under <paramref name="parent"/> at <paramref name="at"/>: a vertical scroll area of
    /// <paramref name="viewport"/> whose first row sits at the top, making its rows from <paramref name="boxTemplate"/>.
    /// </summary>
    public static FVSocialClubVerticalScroller Build(SceneObject parent, string name, SceneObject boxTemplate, Vector2 viewport, Vector3 at, int order)
    {
        // Only the parent is checked here. The template is stored as it comes, so callers must
        // pass a usable row, as both screens do through their fallback.
        ArgumentNullException.ThrowIfNull(parent);
        var area = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order };
        // The content's origin is the first row's centre. Half a row is 56, so the 66 leaves 10
        // units above it: in a 520 high viewport the origin is at 260 - 66 = 194 and the row's top
        // at 250.
        var content = new SceneObject("Content", area) { LocalPosition = new Vector3(0f, (viewport.Y / 2f) - 66f, 0f), SortingOrder = order };
        // The content height starts at 0 because there are no rows yet. The component gets both
        // the content and the scroll area, so it can add rows to one and set the height on the
        // other.
        var scroll = area.Add(new UiScrollArea { Content = content, ViewportSize = viewport, Horizontal = false, Vertical = true, ContentSize = new Vector2(viewport.X, 0f) });
        return area.Add(new FVSocialClubVerticalScroller { boxPrefab = boxTemplate, boxesPrefabsContainer = content, scrollableArea = scroll });
    }
}
