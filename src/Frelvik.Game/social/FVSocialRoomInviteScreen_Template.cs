/*
 * Builds the whole invitation screen in code as a tree of scene objects, with no stored layout.
 * Build lays out the window, header, list well and INVITE button, then adds the screen component
 * last, already holding its scroller and buttons. BuildBox makes a single row, which stays hidden
 * as a template; BuildScroller hands it to the scroller, which copies it once per friend when the
 * list is filled. Positions are measured from the parent's centre with y going up, and each piece
 * gets its drawing order as an offset from one base.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

public sealed partial class FVSocialRoomInviteScreen
{
    /// <summary>The size of the built-in window.</summary>
    public static readonly Vector2 WindowSize = new(960f, 900f);

    /// <summary>The size of one friend's box; the rows are 125 apart.</summary>
    public static readonly Vector2 BoxSize = new(780f, 112f);

    /// <summary>
    /// Base drawing order, where higher numbers lie on top: the well is at +6, the header starts at
    /// +8, the rows take +12 to +25 and the close button starts at +30. A new layer in a row shifts
    /// what the row may cover.
    /// </summary>
    private const int Order = 1500;
    /// <summary>
    /// At 800 wide it leaves 10 on each side of a 780 row; at 520 high it shows four rows at the
    /// scroller's default step of 125.
    /// </summary>
    private static readonly Vector2 ListViewport = new(800f, 520f);
    private static readonly Color Online = SceneArt.Hex("#5ff08a");

    /// <summary>
    /// The built-in "SocialRoomInviteScreen": the gold-rimmed violet window with its "INVITE FRIENDS"
    /// ribbon, a line under it with three seats (the room's), the friends list in a dark well, the
    /// round close button and the big green INVITE button with its envelope.
    /// </summary>
    public static SceneObject Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Visible pieces hang on the panel; the row template and the screen component go on the
        // root.
        var (root, panel) = SocialArt.Window(TEMPLATE_NAME, "INVITE FRIENDS", WindowSize, -46f, Order);
        var close = SocialArt.CloseButton(panel, new Vector3((WindowSize.X / 2f) - 34f, (WindowSize.Y / 2f) - 34f, 0f), Order + 30);

        var header = new SceneObject("Header", panel) { LocalPosition = new Vector3(0f, 300f, 0f), SortingOrder = Order + 8 };
        Seats(header, new Vector3(-300f, 0f, 0f), Order + 8);
        // Centred at 90 and 560 wide, the line starts at -190, clear of the last seat, whose rim
        // ends at -300 + 58 + 26 = -216.
        var line = SocialArt.Text(header, "Line", "Play together! Pick an online friend for your room", 30f, SocialArt.Lilac, new Vector3(90f, 0f, 0f), new Vector2(560f, 44f), Order + 10);
        line.RichText = false;

        var well = SocialArt.Well(panel, "ListWell", ListViewport + new Vector2(40f, 36f), new Vector3(0f, 0f, 0f), Order + 6);
        SceneArt.Shine(well, new Vector2(ListViewport.X * 0.7f, 14f), new Vector3(-80f, (ListViewport.Y / 2f) + 4f, 0f), Order + 7, 0.08f, 0f);
        var boxTemplate = BuildBox(engine, Order + 12);
        boxTemplate.SetParent(root, keepWorldPosition: false);
        // Inactive, so the template itself never shows as a row; the scroller activates each copy
        // it makes.
        boxTemplate.SetActive(false);
        var scroller = BuildScroller(panel, boxTemplate, Order + 12);

        var invite = SceneArt.PillButton(panel, "InviteButton", string.Empty, new Vector2(380f, 110f), new Vector3(0f, -365f, 0f),
            SceneArt.Hex("#8ef04a"), SceneArt.Hex("#1f7a0e"), SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, Order + 20);
        // The envelope ends at -110 + 38 = -72 and the caption's area starts at 36 - 100 = -64, so
        // widening either one closes the gap of 8.
        Envelope(invite.Object, new Vector3(-110f, 2f, 0f), Order + 26);
        var caption = SocialArt.Text(invite.Object, "Caption", "INVITE", 52f, Color.White, new Vector3(36f, 2f, 0f), new Vector2(200f, 70f), Order + 26);
        caption.OutlineColor = SceneArt.Hex("#0f4a06");
        caption.OutlineWidth = 3.5f;
        caption.Gradient = new TextGradient(Color.White, Color.White, SceneArt.Hex("#fff6c0"), SocialArt.Gold);
        SceneArt.Sparkles(invite.Object, "Sparkles", new Vector2(360f, 100f), SocialArt.Gold, Order + 27);

        // The references are set before the component is added, because its OnCreated subscribes
        // to the close button and skips a missing one.
        root.Add(new FVSocialRoomInviteScreen { friendsInvitesScroller = scroller, closeButton = close, inviteButton = invite });
        return root;
    }

    private static FVSocialRoomFriendInvitesScroller BuildScroller(SceneObject parent, SceneObject boxTemplate, int order)
    {
        var area = new SceneObject("FriendsList", parent) { SortingOrder = order };
        // Row 0 sits at the content's origin, so the origin is lowered to 260 - 66 = 194. With
        // half a row of 56 above it, the first row's top is at 250, 10 below the viewport's edge.
        var content = new SceneObject("Content", area) { LocalPosition = new Vector3(0f, (ListViewport.Y / 2f) - 66f, 0f), SortingOrder = order };
        // The height starts at 0 and is set by the scroller once it knows the friends: six rows
        // give 6.25 × 125 = 781.25. An empty list leaves it at 0.
        var scroll = area.Add(new UiScrollArea { Content = content, ViewportSize = ListViewport, Horizontal = false, Vertical = true, ContentSize = new Vector2(ListViewport.X, 0f) });
        return area.Add(new FVSocialRoomFriendInvitesScroller { boxTemplate = boxTemplate, boxesContainer = content, scrollableArea = scroll });
    }

    /// <summary>
    /// The built-in friend's box: a violet plate with a gold edge; the avatar on the left (picture,
    /// frame and online light); the name and a green "Online" line; a round check mark on the right;
    /// and the selected look (a warm pink-gold plate with a glow and a filled green check) faded over it.
    /// </summary>
    public static SceneObject BuildBox(Engine engine, int order)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var root = new SceneObject("FriendInviteBox") { SortingOrder = order };
        SceneArt.Rounded(root, "Bg", BoxSize, 26f, SceneArt.Hex("#4a1c7c"), SceneArt.Hex("#24083e"), Vector3.Zero, order);
        SceneArt.Outline(root, "Edge", ShapeKind.RoundedRectangle, BoxSize, 2.5f, SocialArt.Gold.WithAlpha(0.6f), Vector3.Zero, order + 1, 26f);

        // Every selected-only piece is a child of this plate, so the box needs just this one
        // reference for the look. At +2 it covers the plain plate and edge but stays under the
        // avatar (+6) and texts (+8).
        var selected = SceneArt.Rounded(root, "SelectedBg", BoxSize, 26f, SceneArt.Hex("#c0408a"), SceneArt.Hex("#5a1470"), Vector3.Zero, order + 2);
        SceneArt.Feathered(selected.Object, "Glow", ShapeKind.RoundedRectangle, BoxSize + new Vector2(30f, 30f), SocialArt.Gold.WithAlpha(0.35f), Vector3.Zero, order + 1, 14f).CornerRadius = 34f;
        SceneArt.Outline(selected.Object, "SelectedEdge", ShapeKind.RoundedRectangle, BoxSize, 4f, SceneArt.Hex("#ffe08a"), Vector3.Zero, order + 3, 26f);
        SceneArt.Shine(selected.Object, new Vector2(BoxSize.X * 0.6f, 12f), new Vector3(-40f, (BoxSize.Y / 2f) - 14f, 0f), order + 3, 0.22f, 0f);
        // Lies over the idle mark at the same spot, x = 390 - 58 = 332. Its 56 hides the 48 hole
        // and leaves a rim of the 60 ring visible.
        SceneArt.Ball(selected.Object, "CheckFill", new Vector2(56f, 56f), SceneArt.Hex("#8ef04a"), SceneArt.Hex("#1f7a0e"), new Vector3((BoxSize.X / 2f) - 58f, 0f, 0f), order + 12);
        Check(selected.Object, new Vector3((BoxSize.X / 2f) - 58f, 0f, 0f), Color.White, order + 13);
        SceneArt.Shine(root, new Vector2(BoxSize.X * 0.55f, 10f), new Vector3(-60f, (BoxSize.Y / 2f) - 14f, 0f), order + 4, 0.1f, 0f);

        var avatarObject = FVSocialPlayerAvatar.Build(engine, SocialPlayerAvatarType.FRIEND_REQUEST, null, order + 6);
        avatarObject.SetParent(root, keepWorldPosition: false);
        avatarObject.LocalPosition = new Vector3((-BoxSize.X / 2f) + 66f, -14f, 0f);
        avatarObject.LocalScale = new Vector3(0.74f, 0.74f, 1f);
        // The avatar's touch area covers the whole box: a tap anywhere on a row picks that friend.
        avatarObject.Get<BoxCollider>()!.Size = new Vector2(BoxSize.X / 0.74f, BoxSize.Y / 0.74f);
        // Collider values are in the avatar's own units, hence the division by its 0.74 scale. The
        // offset undoes the avatar's position: 324 / 0.74 ≈ 437.8 across and 14 / 0.74 ≈ 18.9 up
        // bring the area back to the row's centre. Moving or rescaling the avatar means changing
        // these too.
        avatarObject.Get<BoxCollider>()!.Offset = new Vector2((BoxSize.X / 2f / 0.74f) - (66f / 0.74f), 14f / 0.74f);
        var avatar = avatarObject.Get<FVSocialPlayerAvatar>()!;

        // Texts are placed by their centre, so half the width is added to this left edge: -250 +
        // 220 = -30 for the name.
        const float TextLeft = -250f;
        const float TextWidth = 440f;
        var name = SocialArt.Text(root, "PlayerName", string.Empty, 34f, Color.White, new Vector3(TextLeft + (TextWidth / 2f), 18f, 0f), new Vector2(TextWidth, 42f), order + 8);
        name.Alignment = TextAlignment.Left;
        // The label holds a player's name, so any markup typed in it is shown as plain characters.
        name.RichText = false;
        SceneArt.Ball(root, "OnlineDot", new Vector2(16f, 16f), SceneArt.Hex("#c8ffd8"), SceneArt.Hex("#13a048"), new Vector3(TextLeft + 8f, -22f, 0f), order + 8);
        // The dot covers -250 to -234; the label starts at -224, and 90 is half its width of 180.
        var online = SocialArt.Text(root, "Online", "Online now", 22f, Online, new Vector3(TextLeft + 26f + 90f, -22f, 0f), new Vector2(180f, 30f), order + 8);
        online.Alignment = TextAlignment.Left;

        var mark = new SceneObject("InviteMark", root) { LocalPosition = new Vector3((BoxSize.X / 2f) - 58f, 0f, 0f), SortingOrder = order + 9 };
        SceneArt.Ball(mark, "Ring", new Vector2(60f, 60f), SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, Vector3.Zero, order + 9);
        SceneArt.Ball(mark, "Hole", new Vector2(48f, 48f), SceneArt.Hex("#3b1470"), SocialArt.Ink, Vector3.Zero, order + 10);
        Check(mark, Vector3.Zero, SocialArt.Lilac.WithAlpha(0.35f), order + 11);
        // Slightly larger than the ring's radius of 30, and inside the avatar's row-wide touch
        // area.
        mark.Add(new CircleCollider { Radius = 32f });
        var inviteMark = mark.Add(new UiButton());

        root.Add(new FVSocialFriendInviteBox
        {
            playerAvatar = avatar,
            playerNameText = name,
            picture = avatar.picture,
            facebookProfilePicture = avatar.facebookProfilePicture,
            backgroundSelectedSprite = selected,
            inviteButton = inviteMark,
        });
        return root;
    }

    /// <summary>
    /// Draws the tick for both the faint idle mark and the white selected one, so a change of shape
    /// keeps the two aligned.
    /// </summary>
    private static void Check(SceneObject parent, Vector3 at, Color color, int order)
    {
        var check = new SceneObject("Check", parent) { LocalPosition = at, SortingOrder = order };
        SceneArt.Stroke(check, "Tick", [new Vector2(-13f, 1f), new Vector2(-4f, -10f), new Vector2(14f, 11f)], 7f, color, order);
    }

    // Three seats of the room: two taken (gold) and the free one waiting with a plus.
    private static void Seats(SceneObject parent, Vector3 at, int order)
    {
        var seats = new SceneObject("Seats", parent) { LocalPosition = at, SortingOrder = order };
        for (var i = 0; i < 3; i++)
        {
            // Centres the three seats on the parent: x is -58, 0 and 58.
            var x = (i - 1) * 58f;
            var free = i == 2;
            var seat = new SceneObject("Seat" + i, seats) { LocalPosition = new Vector3(x, 0f, 0f), SortingOrder = order };
            SceneArt.Ball(seat, "Rim", new Vector2(52f, 52f), SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, Vector3.Zero, order);
            SceneArt.Ball(seat, "Face", new Vector2(42f, 42f), free ? SceneArt.Hex("#8ef04a") : SceneArt.Hex("#8a4de0"), free ? SceneArt.Hex("#1f7a0e") : SceneArt.Hex("#2e0b58"), Vector3.Zero, order + 1);
            if (free)
            {
                SceneArt.Line(seat, "Across", new Vector2(-10f, 0f), new Vector2(10f, 0f), 5f, Color.White, order + 2);
                SceneArt.Line(seat, "Down", new Vector2(0f, -10f), new Vector2(0f, 10f), 5f, Color.White, order + 2);
            }
            else
            {
                // A player's bust: head and shoulders.
                SceneArt.Ball(seat, "Head", new Vector2(14f, 14f), SceneArt.Hex("#f4e8ff"), SocialArt.Lilac, new Vector3(0f, 5f, 0f), order + 2);
                // The upper half of an ellipse: from 11 right of centre, over a top at -13 + 8 =
                // -5, to 11 left, just under the head.
                SceneArt.Stroke(seat, "Shoulders", SceneArt.Arc(new Vector2(0f, -13f), new Vector2(11f, 8f), 0f, 180f, 10), 5f, SceneArt.Hex("#f4e8ff"), order + 2);
            }
        }
    }

    // A white envelope with a gold seal.
    private static void Envelope(SceneObject parent, Vector3 at, int order)
    {
        var envelope = new SceneObject("Envelope", parent) { LocalPosition = at, SortingOrder = order };
        SceneArt.Rounded(envelope, "Body", new Vector2(76f, 52f), 8f, Color.White, SceneArt.Hex("#d8d0f0"), Vector3.Zero, order);
        // The V starts just inside the body's top corners (38, 26) and meets at (0, -4), where the
        // seal covers its tip.
        SceneArt.Stroke(envelope, "Flap", [new Vector2(-36f, 23f), new Vector2(0f, -4f), new Vector2(36f, 23f)], 4f, SceneArt.Hex("#8a7ab0"), order + 1);
        SceneArt.Ball(envelope, "Seal", new Vector2(20f, 20f), SocialArt.Gold, SocialArt.DeepGold, new Vector3(0f, -4f, 0f), order + 2);
    }
}
