/*
 * Builds the rows of the club lists as scene trees made of drawn shapes and texts. Each public
 * builder makes a root, lays a plate under it, stacks the pieces by sorting orders counted up from
 * its order argument, and last adds the row's component with its references filled in. What the
 * builders set is a starting state, with sample or empty texts and optional parts switched off.
 * ClubScreenTemplates registers the builders as factories, and the list screens call two of them
 * directly when no template is found. The rows that show a player share Avatar, which lifts the
 * name out of a built avatar and lays it in the row.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

/// <summary>
/// The built-in rows of the club lists, each a violet plate with a gold edge 112 units high (the
/// lists' rows are 125 apart): the member row, the other club's member row, the activity row and the
/// clubs-list row. Names, mottos and activity lines are shown as typed (no markup).
/// </summary>
public static class ClubBoxes
{
    /// <summary>
    /// Each of these names is used twice, as the root object's name and as the key
    /// ClubScreenTemplates registers the row under.
    /// </summary>
    public const string MEMBER_BOX = "SocialClubMemberBox";
    public const string OTHER_MEMBER_BOX = "SocialOtherClubMemberBox";
    public const string ACTIVITY_BOX = "SocialClubActivityBox";
    public const string CLUB_BOX = "SocialClubBox";

    public const string OWNER_LABEL = "CLUB OWNER";
    public const string JOIN_REQUEST_TEXT = "wants to join your club";

    /// <summary>
    /// A row's origin is its centre, so side offsets are counted from half this width, 430. At 860
    /// wide, a row leaves 20 units on each side of the clubs list's 900 wide viewport.
    /// </summary>
    public static readonly Vector2 BoxSize = new(860f, 112f);

    /// <summary>The narrower row of a club card's member list.</summary>
    public static readonly Vector2 CardBoxSize = new(660f, 112f);

    /// <summary>Where a row's name line sits before the row moves it (a member's drops 40, an owner's on a card rises 40).</summary>
    private const float NameX = -212f;

    /// <summary>
    /// Puts all states of a member row into one tree: plain or own plate, friend button, settings
    /// panel and join request. Several of them claim the same ground, so whatever drives the row
    /// has to show them in turn. The own plate, owner label, settings panel and join request start
    /// switched off.
    /// </summary>
    public static SceneObject MemberBox(Engine engine, SpriteCollection? tierBadges, int order = 1420)
    {
        var root = new SceneObject(MEMBER_BOX) { SortingOrder = order };
        var strip = Plate(root, "StripBg", SceneArt.Hex("#4a1c7c"), SceneArt.Hex("#24083e"), SocialArt.Gold.WithAlpha(0.6f), order);
        // Has the same place and the same orders as the plain plate, so only one of the two should
        // be active at a time.
        var stripMe = Plate(root, "StripBgMe", SceneArt.Hex("#8a4a12"), SceneArt.Hex("#4a1c06"), SceneArt.Hex("#fff1a8"), order);
        stripMe.Object.SetActive(false);

        var medal = new SceneObject("Rank", root) { LocalPosition = new Vector3((-BoxSize.X / 2f) + 42f, 0f, 0f), SortingOrder = order + 3 };
        SceneArt.Ball(medal, "Rim", new Vector2(54f, 54f), SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, Vector3.Zero, order + 3);
        SceneArt.Ball(medal, "Face", new Vector2(44f, 44f), SceneArt.Hex("#ffd54a"), SceneArt.Hex("#c07a10"), Vector3.Zero, order + 4);
        var rank = SocialArt.Text(medal, "RankText", "1", 26f, SceneArt.Hex("#5a2a00"), new Vector3(0f, 1f, 0f), new Vector2(44f, 30f), order + 5);

        // The name starts 30 above the middle, which leaves the lower half to the owner label at
        // -16 or the request text at -18. Avatar adds 12 to the order it gets, so the name lands
        // on order + 18, just below the settings panel's order + 20.
        var (avatar, _) = Avatar(engine, root, tierBadges, new Vector3((-BoxSize.X / 2f) + 130f, 0f, 0f), 30f, order + 6);
        var owner = OwnerLabel(root, new Vector3(NameX + 90f, -16f, 0f), order + 8);

        // Spans x 150 to 350, up to the rim of the settings button, which begins at 380 - 31 =
        // 349.
        var addFriend = SceneArt.PillButton(root, "AddFriendButton", "ADD FRIEND", new Vector2(200f, 58f), new Vector3(250f, 0f, 0f),
            SceneArt.Hex("#8ef04a"), SceneArt.Hex("#248a10"), SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, order + 10);

        var settings = RoundButton(root, "SettingsButton", new Vector3((BoxSize.X / 2f) - 50f, 0f, 0f), SceneArt.Hex("#9a7aff"), SceneArt.Hex("#3a1a8a"), order + 12);
        foreach (var x in new[] { -12f, 0f, 12f })
        {
            SceneArt.Ball(settings.Object, "Dot", new Vector2(9f, 9f), Color.White, SceneArt.Hex("#d8c8ff"), new Vector3(x, 0f, 0f), order + 14);
        }

        // Lies exactly on the settings button, at 430 - 50 = 380. Its orders start at order + 16,
        // above the dots at order + 14, so it covers that button while both are active.
        var settingsClose = RoundButton(root, "SettingsCloseButton", new Vector3((BoxSize.X / 2f) - 50f, 0f, 0f), SceneArt.Hex("#ff6a7a"), SceneArt.Hex("#a0101e"), order + 16);
        SceneArt.Line(settingsClose.Object, "A", new Vector2(-10f, -10f), new Vector2(10f, 10f), 5f, Color.White, order + 18);
        SceneArt.Line(settingsClose.Object, "B", new Vector2(-10f, 10f), new Vector2(10f, -10f), 5f, Color.White, order + 18);

        // The panel is 390 wide around x 136, so it runs from -59 to 331. It covers most of ADD
        // FRIEND but stops short of the close button's rim at 349, which stays in view while the
        // panel is open.
        var panel = new SceneObject("Settings", root) { LocalPosition = new Vector3(136f, 0f, 0f), SortingOrder = order + 20 };
        SceneArt.Rounded(panel, "Bg", new Vector2(390f, 96f), 24f, SceneArt.Hex("#2a0c4c"), SceneArt.Hex("#14042a"), Vector3.Zero, order + 20);
        SceneArt.Outline(panel, "Edge", ShapeKind.RoundedRectangle, new Vector2(390f, 96f), 2f, SocialArt.Gold, Vector3.Zero, order + 21, 24f);
        // Inside the panel this pill ends at -96 + 85 = -11 and MAKE OWNER starts at 90 - 100 =
        // -10. Widening either one means moving the centres too.
        var remove = SceneArt.PillButton(panel, "RemoveButton", "REMOVE", new Vector2(170f, 58f), new Vector3(-96f, 0f, 0f),
            SceneArt.Hex("#ff6a7a"), SceneArt.Hex("#a0101e"), SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, order + 22);
        var makeOwner = SceneArt.PillButton(panel, "MakeOwnerButton", "MAKE OWNER", new Vector2(200f, 58f), new Vector3(90f, 0f, 0f),
            SceneArt.Hex("#ffd54a"), SceneArt.Hex("#c06a00"), SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, order + 22);
        panel.SetActive(false);

        // Has no position of its own, so its children are placed in the row's coordinates. Its two
        // buttons reach from x 120 to 430, over the ground of ADD FRIEND and the settings button,
        // so those must give way while a request shows.
        var request = new SceneObject("JoinRequest", root) { SortingOrder = order + 10 };
        var requestText = SocialArt.Text(request, "Text", JOIN_REQUEST_TEXT, 24f, SocialArt.Lilac, new Vector3(NameX + 120f, -18f, 0f), new Vector2(300f, 30f), order + 10);
        requestText.Alignment = TextAlignment.Left;
        var approve = SceneArt.PillButton(request, "ApproveButton", "APPROVE", new Vector2(160f, 58f), new Vector3(200f, 0f, 0f),
            SceneArt.Hex("#8ef04a"), SceneArt.Hex("#248a10"), SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, order + 11);
        var decline = SceneArt.PillButton(request, "DeclineButton", "DECLINE", new Vector2(160f, 58f), new Vector3(350f, 0f, 0f),
            SceneArt.Hex("#ff6a7a"), SceneArt.Hex("#a0101e"), SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, order + 11);
        request.SetActive(false);

        // The initializer runs before Add is called, so the component joins the root with these
        // references already set.
        root.Add(new FVSocialClubMemberBox
        {
            playerAvatar = avatar,
            strip_bg = strip,
            strip_bg_me = stripMe,
            rank_text = rank,
            club_owner_text = owner,
            add_friend_button = addFriend,
            settings_button = settings,
            settings_close_button = settingsClose,
            settings_obj = panel,
            remove_button = remove,
            make_owner_button = makeOwner,
            join_request_obj = request,
            join_request_text = requestText,
            approve_button = approve,
            decline_button = decline,
        });
        return root;
    }

    /// <summary>
    /// Uses the narrower plate, so places are counted from its left edge at -330: the avatar sits
    /// at -250 and the name begins at -170. The name starts at y -10 because the owner label is
    /// hidden; the label's own y is -18, so the name has to move before both can be read.
    /// </summary>
    public static SceneObject OtherMemberBox(Engine engine, SpriteCollection? tierBadges, int order = 1460)
    {
        var root = new SceneObject(OTHER_MEMBER_BOX) { SortingOrder = order };
        Plate(root, "StripBg", SceneArt.Hex("#4a1c7c"), SceneArt.Hex("#24083e"), SocialArt.Gold.WithAlpha(0.6f), order, CardBoxSize);
        var left = -CardBoxSize.X / 2f;
        var (avatar, _) = Avatar(engine, root, tierBadges, new Vector3(left + 80f, 0f, 0f), -10f, order + 4, left + 160f);
        var owner = OwnerLabel(root, new Vector3(left + 250f, -18f, 0f), order + 8);
        root.Add(new FVSocialOtherClubMemberBox { playerAvatar = avatar, clubOwnerText = owner });
        return root;
    }

    public static SceneObject ActivityBox(Engine engine, SpriteCollection? tierBadges, int order = 1420)
    {
        var root = new SceneObject(ACTIVITY_BOX) { SortingOrder = order };
        Plate(root, "StripBg", SceneArt.Hex("#3a1a6c"), SceneArt.Hex("#1c0636"), SocialArt.Lilac.WithAlpha(0.5f), order);
        var (avatar, _) = Avatar(engine, root, tierBadges, new Vector3((-BoxSize.X / 2f) + 80f, 0f, 0f), 24f, order + 4, NameX - 70f);
        // Half of the 580 wide box is 290, so the centre lands at -282 + 290 = 8 and the left
        // aligned line begins at -282, right under the start of the name.
        var text = SocialArt.Text(root, "ActivityText", string.Empty, 24f, SocialArt.Lilac, new Vector3(NameX - 70f + 290f, -18f, 0f), new Vector2(580f, 32f), order + 8);
        text.Alignment = TextAlignment.Left;
        text.RichText = false;
        root.Add(new FVSocialClubActivityBox { playerAvatar = avatar, activity_text = text });
        return root;
    }

    public static SceneObject ClubBox(Engine engine, int order = 1420)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var root = new SceneObject(CLUB_BOX) { SortingOrder = order };
        Plate(root, "StripBg", SceneArt.Hex("#4a1c7c"), SceneArt.Hex("#24083e"), SocialArt.Gold.WithAlpha(0.6f), order);

        var picture = new SceneObject("ClubAvatar", root) { LocalPosition = new Vector3((-BoxSize.X / 2f) + 70f, 0f, 0f), SortingOrder = order + 3 };
        SceneArt.Glow(picture, new Vector2(130f, 130f), SocialArt.Gold.WithAlpha(0.3f), Vector3.Zero, order + 2);
        // Picture 0 is just the starting sprite; the view goes to the component as club_avatar,
        // through which it can be changed.
        var view = picture.Add(new SpriteView { Collection = ClubArt.Pictures(engine), Sprite = ClubArt.PictureName(0), Size = new Vector2(100f, 100f) });
        // Half of the 100 unit picture, so the corners of its square don't take clicks.
        picture.Add(new CircleCollider { Radius = 50f });
        var pictureButton = picture.Add(new UiButton());

        var left = (-BoxSize.X / 2f) + 140f;
        // The box is 420 wide, so adding 210 makes the text start at left, which is -430 + 140 =
        // -290.
        var name = SocialArt.Text(root, "ClubName", string.Empty, 32f, Color.White, new Vector3(left + 210f, 20f, 0f), new Vector2(420f, 40f), order + 5);
        name.Alignment = TextAlignment.Left;
        name.RichText = false;
        name.OutlineWidth = 2f;
        name.OutlineColor = SceneArt.Hex("#24083e");

        People(root, new Vector3(left + 14f, -22f, 0f), order + 5);
        var members = SocialArt.Text(root, "MembersAmount", "0/0", 24f, SocialArt.Gold, new Vector3(left + 90f, -22f, 0f), new Vector2(120f, 30f), order + 5);
        members.Alignment = TextAlignment.Left;
        // The lock gets an object of its own so the component can reach it as one piece, while
        // People draws straight under the root. The object stays at the row's origin, and Lock
        // places its shapes in the row's coordinates.
        var lockIcon = new SceneObject("PrivacyLock", root) { SortingOrder = order + 5 };
        Lock(lockIcon, new Vector3(left + 190f, -22f, 0f), order + 5);
        var privacy = SocialArt.Text(root, "Privacy", FVSocialClubBox.PUBLIC_TEXT, 24f, SocialArt.Lilac, new Vector3(left + 272f, -22f, 0f), new Vector2(140f, 30f), order + 5);
        privacy.Alignment = TextAlignment.Left;

        // The sprite and the collider take the same 0.9 of ClubArt's button size; change both
        // together, or the clickable area no longer matches the picture.
        var action = new SceneObject("ActionButton", root) { LocalPosition = new Vector3((BoxSize.X / 2f) - 135f, 0f, 0f), SortingOrder = order + 8 };
        var sprite = action.Add(new SpriteView { Collection = ClubArt.Buttons(engine), Sprite = ClubArt.JOIN_BUTTON, Size = ClubArt.ButtonSize * 0.9f });
        action.Add(new BoxCollider { Size = ClubArt.ButtonSize * 0.9f });
        var actionButton = action.Add(new UiButton());

        root.Add(new FVSocialClubBox
        {
            club_avatar = view,
            club_name_text = name,
            members_amount_text = members,
            club_privacy_text = privacy,
            action_button = actionButton,
            action_button_sprite = sprite,
            club_avatar_button = pictureButton,
            club_privacy_icon = lockIcon,
        });
        return root;
    }

    /// <summary>
    /// Draws a plate on three orders: the body on order, the edge on order + 1 and the shine on
    /// order + 2. A null size means BoxSize. The edge and shine are children of the body, so
    /// switching the returned view's object off hides the whole plate, as MemberBox does with the
    /// own-row one.
    /// </summary>
    private static ShapeView Plate(SceneObject root, string name, Color top, Color bottom, Color edge, int order, Vector2? size = null)
    {
        var box = size ?? BoxSize;
        var plate = SceneArt.Rounded(root, name, box, 26f, top, bottom, Vector3.Zero, order);
        SceneArt.Outline(plate.Object, "Edge", ShapeKind.RoundedRectangle, box, 2.5f, edge, Vector3.Zero, order + 1, 26f);
        SceneArt.Shine(plate.Object, new Vector2(box.X * 0.55f, 10f), new Vector3(-60f, (box.Y / 2f) - 14f, 0f), order + 2, 0.12f, 0f);
        return plate;
    }

    // The avatar shrunk into the row; its name line moves beside it (left aligned, at nameY), its own band hidden.
    private static (FVSocialPlayerAvatar Avatar, TextLabel Name) Avatar(Engine engine, SceneObject root, SpriteCollection? tierBadges, Vector3 at, float nameY, int order, float nameX = NameX)
    {
        // Build has to give the node a box collider, an avatar component and a name label; a
        // missing one fails here with a null reference.
        var node = FVSocialPlayerAvatar.Build(engine, SocialPlayerAvatarType.CLUB_MEMBER, tierBadges, order);
        node.SetParent(root, keepWorldPosition: false);
        node.LocalPosition = at + new Vector3(0f, -10f, 0f);
        node.LocalScale = new Vector3(0.66f, 0.66f, 1f);
        node.Get<BoxCollider>()!.Size = new Vector2(150f, 150f);
        var avatar = node.Get<FVSocialPlayerAvatar>()!;
        var name = avatar.playerNameText!;
        // The parent must be read before the label moves. Afterwards it would be the row's root,
        // and the last step would switch off the whole row instead of the band.
        var band = name.Object.Parent;
        // Out of the band, the label is not hidden with it, and directly under the root it escapes
        // the avatar's 0.66 scale. The avatar's playerNameText still refers to this same label.
        name.Object.SetParent(root, keepWorldPosition: false);
        // nameX is the line's left edge and 190 is half of the 380 box: with -212 the centre is at
        // -22 and the text begins at -212.
        name.Object.LocalPosition = new Vector3(nameX + 190f, nameY, 0f);
        name.Object.LocalScale = Vector3.One;
        name.FontSize = 30f;
        name.Box = new Vector2(380f, 38f);
        name.Alignment = TextAlignment.Left;
        name.RichText = false;
        name.OutlineWidth = 2f;
        name.OutlineColor = SceneArt.Hex("#24083e");
        name.Object.SortingOrder = order + 12;
        band?.SetActive(false);
        return (avatar, name);
    }

    /// <summary>
    /// Makes the owner mark hidden; a row without an owner needs no further step.
    /// </summary>
    private static SceneObject OwnerLabel(SceneObject root, Vector3 at, int order)
    {
        var label = new SceneObject("ClubOwner", root) { LocalPosition = at, SortingOrder = order };
        SceneArt.Rounded(label, "Bg", new Vector2(196f, 34f), 17f, SceneArt.Hex("#ffd54a"), SceneArt.Hex("#c06a00"), Vector3.Zero, order);
        SceneArt.Stroke(label, "Crown", [new(-84f, -7f), new(-84f, 6f), new(-78f, 0f), new(-73f, 9f), new(-68f, 0f), new(-62f, 6f), new(-62f, -7f), new(-84f, -7f)], 3f, SceneArt.Hex("#5a2a00"), order + 1);
        // The 144 wide box around x 14 begins at -58, clear of the crown, which ends at -62.
        var text = SocialArt.Text(label, "Text", OWNER_LABEL, 19f, SceneArt.Hex("#5a2a00"), new Vector3(14f, 0f, 0f), new Vector2(144f, 26f), order + 1);
        text.OutlineWidth = 0f;
        label.SetActive(false);
        return label;
    }

    private static UiButton RoundButton(SceneObject root, string name, Vector3 at, Color light, Color dark, int order)
    {
        var button = new SceneObject(name, root) { LocalPosition = at, SortingOrder = order };
        SceneArt.Ball(button, "Rim", new Vector2(62f, 62f), SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, Vector3.Zero, order);
        SceneArt.Ball(button, "Face", new Vector2(50f, 50f), light, dark, Vector3.Zero, order + 1);
        // Half of the 62 unit rim, so the clickable circle is the drawn one.
        button.Add(new CircleCollider { Radius = 31f });
        return button.Add(new UiButton());
    }

    // Two heads and shoulders: the members mark.
    private static void People(SceneObject root, Vector3 at, int order)
    {
        // The back figure sits to the right on the lower order, and the front one overlaps it from
        // order + 1.
        SceneArt.Ball(root, "HeadBack", new Vector2(12f, 12f), SocialArt.Lilac, SocialArt.Lilac, at + new Vector3(8f, 8f, 0f), order);
        SceneArt.Rounded(root, "BodyBack", new Vector2(18f, 10f), 5f, SocialArt.Lilac, SocialArt.Lilac, at + new Vector3(8f, -4f, 0f), order);
        SceneArt.Ball(root, "Head", new Vector2(14f, 14f), SocialArt.Gold, SocialArt.Gold, at + new Vector3(-4f, 6f, 0f), order + 1);
        SceneArt.Rounded(root, "Body", new Vector2(22f, 12f), 6f, SocialArt.Gold, SocialArt.Gold, at + new Vector3(-4f, -7f, 0f), order + 1);
    }

    // A padlock: the privacy mark.
    private static void Lock(SceneObject root, Vector3 at, int order)
    {
        // The half ring stands on at.Y + 4, which is also the top of the 16 high body centred at
        // at.Y - 4, so the two shapes meet.
        SceneArt.Stroke(root, "Shackle", SceneArt.Arc(new Vector2(at.X, at.Y + 4f), new Vector2(7f, 8f), 0f, 180f, 10), 3f, SocialArt.Lilac, order);
        SceneArt.Rounded(root, "Body", new Vector2(20f, 16f), 3f, SocialArt.Lilac, SceneArt.Hex("#9a88cc"), at + new Vector3(0f, -4f, 0f), order + 1);
    }
}
