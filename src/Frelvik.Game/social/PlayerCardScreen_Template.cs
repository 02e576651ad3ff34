/*
 * Constructs the player card's scene tree in code and returns its root, with the screen component
 * attached and its references filled in. Build makes the window first, then the tabs, the profile
 * page, the statistics page, the overlays and the close button, all under one shared panel. The
 * helpers make the repeated pieces and hand back the label, button or page that Build must keep.
 * Nothing here loads a player or switches tabs: the labels get starting texts, and the properties
 * give later code its way to the objects. Draw order rests on fixed offsets from Order.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

public sealed partial class PlayerCardScreen
{
    /// <summary>
    /// Base of the card's draw order, to which the pieces add offsets. Page content uses 10 to 30,
    /// the zoom shade 35, the portrait and its add-ons 40 to 49, the edit button 50, the loading
    /// cover 60 to 65 and the close button 80. A new piece needs an offset that fits its place: a
    /// page label at 62 would show above the loading cover.
    /// </summary>
    private const int Order = 1380;
    /// <summary>
    /// Visible width of the name. The well behind it is 20 wider (320), so a long name is cut off
    /// 10 inside each end of the well.
    /// </summary>
    private const float NameMask = 300f;
    /// <summary>
    /// Children are placed from the panel's centre, so its edges lie at x -560 and 560 and y -360
    /// and 360. The shade, the cover, their colliders and the close button are worked out from this
    /// size, but the tabs and page contents use fixed numbers that a new size would not move.
    /// </summary>
    private static readonly Vector2 PanelSize = new(1120f, 720f);
    /// <summary>
    /// Tabs stand 260 apart, so a width of 230 leaves gaps of 30; a width above 260 would make them
    /// overlap.
    /// </summary>
    private static readonly Vector2 TabSize = new(230f, 62f);

    /// <summary>
    /// The three page roots are siblings under the panel, and this is the one Build leaves active,
    /// so the card starts on the profile.
    /// </summary>
    public SceneObject? profile_obj { get; set; }

    public SceneObject? statistics_obj { get; set; }

    public SceneObject? Loyalty_obj { get; set; }

    public UiButton? Profile_button { get; set; }

    public UiButton? Statistics_button { get; set; }

    public UiButton? Loyalty_button { get; set; }

    public TextLabel? name_text { get; set; }

    public TextLabel? level_text { get; set; }

    public TextLabel? bubble_text { get; set; }

    public TextLabel? genderAndAge_text { get; set; }

    public TextLabel? last_seen_text { get; set; }

    public TextLabel? location_text { get; set; }

    public TextLabel? balance_text { get; set; }

    public TextLabel? friends_text { get; set; }

    public TextLabel? sent_text { get; set; }

    public TextLabel? received_text { get; set; }

    public TextLabel? likes_text { get; set; }

    public TextLabel? treats_text { get; set; }

    public TextLabel? fb_friends_text { get; set; }

    /// <summary>
    /// Holds nothing but fb_friends_text, so the Facebook friend count can be hidden as a whole
    /// without touching the counter tiles below it.
    /// </summary>
    public SceneObject? fb_friends_obj { get; set; }

    public TextLabel? total_spins_text { get; set; }

    public TextLabel? big_wins_text { get; set; }

    public TextLabel? mega_wins_text { get; set; }

    public TextLabel? frelvik_wins_text { get; set; }

    public TextLabel? jackpot_wins_text { get; set; }

    public TextLabel? biggest_win_text { get; set; }

    public TextLabel? frelvik_race_wins_text { get; set; }

    /// <summary>The stock avatar picture.</summary>
    public SpriteView? profile_photo { get; set; }

    /// <summary>The Facebook picture.</summary>
    public SpriteView? FB_profile_photo { get; set; }

    public ShapeView? pictureFrame { get; set; }

    public SceneObject? playerNameBg { get; set; }

    /// <summary>The loyalty tier's badge, with <see cref="loyaltyTierName"/> beside it on the own card.</summary>
    public SpriteView? loyaltyTierIcon { get; set; }

    public TextLabel? loyaltyTierName { get; set; }

    /// <summary>
    /// The well around loyaltyTierName. It starts hidden, so setting the name's text shows nothing
    /// until this object is activated.
    /// </summary>
    public SceneObject? loyaltyTierNameHolder { get; set; }

    public SpriteView? flag { get; set; }

    /// <summary>
    /// Shares its spot with offlineIndicator, and Build leaves both active, so code that sets the
    /// status has to turn one on and the other off.
    /// </summary>
    public SceneObject? onlineIndicator { get; set; }

    public SceneObject? offlineIndicator { get; set; }

    public SceneObject? ClubInfoObj { get; set; }

    public SpriteView? clubPic { get; set; }

    public UiButton? clubPicButton { get; set; }

    public TextLabel? clubNameText { get; set; }

    public TextLabel? clubMembersAmountText { get; set; }

    public TextLabel? clubPrivacyText { get; set; }

    public SceneObject? myClubBanner { get; set; }

    /// <summary>
    /// Fills the same box as ClubInfoObj, so one of the two should show at a time. The club button
    /// hangs on the box itself and stays whichever of them is hidden.
    /// </summary>
    public SceneObject? noClubObj { get; set; }

    public TextLabel? noClubText { get; set; }

    public UiButton? club_button { get; set; }

    public UiButton? topBtn { get; set; }

    public UiButton? bottomBtn { get; set; }

    /// <summary>
    /// Takes the place of topBtn: it sits at y -210, inside that button's span of -245 to -155, so
    /// the two overlap if shown together.
    /// </summary>
    public SceneObject? RequestObj { get; set; }

    public UiButton? edit_button { get; set; }

    public UiButton? close_button { get; set; }

    /// <summary>
    /// Parent of both loadingLayer and timeoutReachedLayer. Hiding it hides the spinner and the
    /// notice together, while showing it leaves the choice between them to their own active flags.
    /// </summary>
    public SceneObject? BG_Loading { get; set; }

    public SceneObject? loadingLayer { get; set; }

    public SceneObject? loadingLayerRotateObject { get; set; }

    public SceneObject? timeoutReachedLayer { get; set; }

    public SceneObject? AvatarTweenContainer { get; set; }

    public UiButton? avatar_button { get; set; }

    public SceneObject? AvatarNameContainer { get; set; }

    /// <summary>
    /// Separate from AvatarTweenContainer although both start at the same point, so moving or
    /// scaling the portrait leaves the badge, status light and flag where they are unless this
    /// object is handled too.
    /// </summary>
    public SceneObject? AvatarAddonsContainer { get; set; }

    public SceneObject? avatarZoomContainer { get; set; }

    /// <summary>
    /// The whole shade is this button: it is added to avatarZoomContainer itself, next to a
    /// collider the size of the panel.
    /// </summary>
    public UiButton? avatar_zoom_close_btn { get; set; }

    public SceneObject? screenContainer { get; set; }

    public ScrollingText? scrollingText { get; set; }

    /// <summary>
    /// The built-in "PlayerCardScreen": a gold-rimmed panel with its ribbon and three tabs; the
    /// profile page (the portrait in a gold frame with the tier badge, online light and flag, the
    /// scrolling name, the level, the two action buttons, the status bubble, gender, age, home town,
    /// six counters and the club box with its button); the statistics page; the loading cover with
    /// its spinner and the time-out notice; the avatar zoom layer; and the close button.
    /// </summary>
    public static SceneObject Build(Engine engine, SpriteCollection? tierBadges)
    {
        // Fails before any object is created. The badge sheet has no such check because null is
        // allowed there and just hides the tier badge.
        ArgumentNullException.ThrowIfNull(engine);
        var art = PlayerCardArt.Sheet(engine);
        var avatars = AvatarArt.Sheet(engine);
        // The root receives the screen component and is returned; the panel is the parent of the
        // tabs, pages and overlays, so moving screenContainer moves them together.
        var (root, panel) = SocialArt.Window(TEMPLATE_NAME, "PLAYER CARD", PanelSize, -42f, Order);
        var profileTab = Tab(panel, "Profile_button", "PROFILE", -260f);
        var statisticsTab = Tab(panel, "Statistics_button", "STATS", 0f);
        var loyaltyTab = Tab(panel, "Loyalty_button", "LOYALTY", 260f);

        var profile = new SceneObject("profile_obj", panel) { SortingOrder = Order + 10 };
        // Centre line of the portrait column. The name, level, buttons and notice below reuse it,
        // so changing this number shifts the column as one.
        var left = -370f;
        var avatarHolder = new SceneObject("AvatarTweenContainer", profile) { LocalPosition = new Vector3(left, 70f, 0f), SortingOrder = Order + 40 };
        SceneArt.Glow(avatarHolder, new Vector2(300f, 300f), SocialArt.Gold.WithAlpha(0.3f), Vector3.Zero, Order + 40);
        SceneArt.Ball(avatarHolder, "Backing", new Vector2(214f, 214f), SceneArt.Hex("#3b1470"), SocialArt.Ink, Vector3.Zero, Order + 41);
        var photo = new SceneObject("profile_photo", avatarHolder) { SortingOrder = Order + 42 }
            .Add(new SpriteView { Collection = avatars, Sprite = SocialPlayerManager.AvatarSpriteName(1), Size = new Vector2(200f, 200f) });
        // Same place and order as the stock avatar, but disabled and without a sprite, so the
        // stock picture is the one on show until later code swaps the two.
        var fbPhoto = new SceneObject("FB_profile_photo", avatarHolder) { SortingOrder = Order + 42 }.Add(new SpriteView { Size = new Vector2(190f, 190f), Enabled = false });
        var frame = SceneArt.Outline(avatarHolder, "pictureFrame", ShapeKind.Ellipse, new Vector2(218f, 218f), 10f, SocialArt.Gold, Vector3.Zero, Order + 44);
        SceneArt.Outline(avatarHolder, "FrameEdge", ShapeKind.Ellipse, new Vector2(230f, 230f), 3f, SceneArt.Hex("#fff1a8"), Vector3.Zero, Order + 45);
        // A radius of 105 keeps the clickable circle just inside the backing disc (radius 107), so
        // the corners of the square picture do not react.
        avatarHolder.Add(new CircleCollider { Radius = 105f });
        var avatarButton = avatarHolder.Add(new UiButton());

        var addons = new SceneObject("AvatarAddonsContainer", profile) { LocalPosition = new Vector3(left, 70f, 0f), SortingOrder = Order + 46 };
        var badge = new SceneObject("LoyaltyTierIcon", addons) { LocalPosition = new Vector3(78f, -78f, 0f), SortingOrder = Order + 47 };
        var icon = badge.Add(new SpriteView { Collection = tierBadges, Sprite = "tier_0", Size = new Vector2(90f, 90f) });
        // Without a badge sheet the object is hidden, but its sprite view still exists, so
        // loyaltyTierIcon is set in either case.
        badge.SetActive(tierBadges != null);
        var online = new SceneObject("onlineIndicator", addons) { LocalPosition = new Vector3(-76f, 76f, 0f) };
        SceneArt.Ball(online, "Light", new Vector2(34f, 34f), SceneArt.Hex("#8dff8a"), SceneArt.Hex("#148a20"), Vector3.Zero, Order + 48);
        SceneArt.Outline(online, "Ring", ShapeKind.Ellipse, new Vector2(36f, 36f), 3f, Color.White, Vector3.Zero, Order + 49);
        var offline = new SceneObject("offlineIndicator", addons) { LocalPosition = new Vector3(-76f, 76f, 0f) };
        SceneArt.Ball(offline, "Light", new Vector2(34f, 34f), SceneArt.Hex("#b0b0b8"), SceneArt.Hex("#50505a"), Vector3.Zero, Order + 48);
        SceneArt.Outline(offline, "Ring", ShapeKind.Ellipse, new Vector2(36f, 36f), 3f, Color.White, Vector3.Zero, Order + 49);
        var flagHolder = new SceneObject("flag", addons) { LocalPosition = new Vector3(-80f, -80f, 0f), SortingOrder = Order + 48 };
        // The globe is drawn one step below the flag's own order. It is what shows while the flag
        // view is disabled, and it stays visible above and below the 44 by 30 flag once that is
        // enabled.
        SceneArt.Ball(flagHolder, "Globe", new Vector2(52f, 52f), SceneArt.Hex("#4fb6ff"), SceneArt.Hex("#0b3f7a"), Vector3.Zero, Order + 47);
        var flagView = flagHolder.Add(new SpriteView { Size = new Vector2(44f, 30f), Enabled = false });
        var tierWell = SocialArt.Well(profile, "TierWell", new Vector2(220f, 44f), new Vector3(left, 196f, 0f), Order + 11);
        var tierName = SocialArt.Text(tierWell, "LoyaltyTierName", string.Empty, 26f, SocialArt.Gold, Vector3.Zero, new Vector2(200f, 36f), Order + 13);
        tierWell.SetActive(false);

        var nameHolder = new SceneObject("AvatarNameContainer", profile) { LocalPosition = new Vector3(left, -82f, 0f), SortingOrder = Order + 20 };
        var nameBg = SocialArt.Well(nameHolder, "playerNameBg", new Vector2(NameMask + 20f, 60f), Vector3.Zero, Order + 20);
        var mask = new SceneObject("NameMask", nameHolder) { SortingOrder = Order + 22 };
        var name = SceneArt.Label(mask, "name_text", NO_NAME, 40f, Color.White, new Vector3(0f, 1f, 0f), Order + 23);
        name.OutlineWidth = 2.5f;
        name.OutlineColor = SocialArt.Ink;
        // The name is shown as typed: with rich text off, markup in it appears as plain characters
        // instead of changing the label. The bubble, location, last-seen and club name labels are
        // set the same way.
        name.RichText = false;
        // startPos repeats the label's own position, including its lift of 1, so the two must be
        // changed together.
        var scroller = nameHolder.Add(new ScrollingText { text = name, mask = mask, MaskWidth = NameMask, startPos = new Vector3(0f, 1f, 0f) });
        var level = SocialArt.Text(profile, "level_text", "LEVEL -", 32f, SocialArt.Gold, new Vector3(left, -134f, 0f), new Vector2(300f, 44f), Order + 13);
        // The two action buttons are 90 high with centres 90 apart, so they meet at y -245 without
        // overlapping.
        var top = ActionButton(profile, art, "topBtn", new Vector3(left, -200f, 0f));
        var bottom = ActionButton(profile, art, "bottomBtn", new Vector3(left, -290f, 0f));
        var request = new SceneObject("RequestObj", profile) { LocalPosition = new Vector3(left, -210f, 0f) };
        SocialArt.Text(request, "Sent", "FRIEND REQUEST SENT", 26f, SocialArt.Lilac, Vector3.Zero, new Vector2(300f, 40f), Order + 13);
        // Lies on the bottom button's spot (y -288 against -290) and is drawn at 50 against that
        // button's 30, so it comes out on top if both are active.
        var edit = SpriteButton(profile, art, "edit_button", "edit_btn", new Vector3(left, -288f, 0f), new Vector2(230f, 76f), Order + 50);

        // Centre of the wide column. The counters stand 225 to either side of it, at x -55, 170
        // and 395; their tiles are 210 wide, which leaves gaps of 15.
        var right = 170f;
        SocialArt.Well(profile, "Bubble", new Vector2(680f, 84f), new Vector3(right, 160f, 0f), Order + 11);
        var bubble = SocialArt.Text(profile, "bubble_text", SocialPlayer.DEFAULT_DESCRIPTION, 30f, Color.White, new Vector3(right, 160f, 0f), new Vector2(640f, 64f), Order + 13);
        bubble.RichText = false;
        var genderAge = SocialArt.Text(profile, "genderAndAge_text", "-, -", 28f, SocialArt.Lilac, new Vector3(right - 170f, 92f, 0f), new Vector2(320f, 40f), Order + 13);
        var location = SocialArt.Text(profile, "location_text", ", ", 28f, SocialArt.Lilac, new Vector3(right + 170f, 92f, 0f), new Vector2(320f, 40f), Order + 13);
        location.RichText = false;
        var lastSeen = SocialArt.Text(profile, "last_seen_text", string.Empty, 26f, Color.White, new Vector3(right, 50f, 0f), new Vector2(600f, 36f), Order + 13);
        lastSeen.RichText = false;

        var balance = Counter(profile, "balance_text", "BALANCE", new Vector3(right - 225f, -20f, 0f), coin: true);
        var friends = Counter(profile, "friends_text", "FRIENDS", new Vector3(right, -20f, 0f), coin: false);
        var sent = Counter(profile, "sent_text", "GIFTS SENT", new Vector3(right + 225f, -20f, 0f), coin: false);
        var received = Counter(profile, "received_text", "GIFTS RECEIVED", new Vector3(right - 225f, -100f, 0f), coin: false);
        var likes = Counter(profile, "likes_text", "LIKES", new Vector3(right, -100f, 0f), coin: false);
        var treats = Counter(profile, "treats_text", "TREATS", new Vector3(right + 225f, -100f, 0f), coin: false);
        var fbFriendsObj = new SceneObject("fb_friends_obj", profile) { LocalPosition = new Vector3(right + 225f, 50f, 0f) };
        var fbFriends = SocialArt.Text(fbFriendsObj, "fb_friends_text", "-", 24f, SceneArt.Hex("#9ab8ff"), Vector3.Zero, new Vector2(200f, 32f), Order + 13);

        var clubBox = new SceneObject("ClubBox", profile) { LocalPosition = new Vector3(right, -235f, 0f), SortingOrder = Order + 11 };
        SceneArt.Rounded(clubBox, "Plate", new Vector2(680f, 140f), 30f, SceneArt.Hex("#3b1470"), SocialArt.Ink, Vector3.Zero, Order + 11);
        SceneArt.Outline(clubBox, "Edge", ShapeKind.RoundedRectangle, new Vector2(680f, 140f), 3f, SocialArt.Gold, Vector3.Zero, Order + 12, 30f);
        var info = new SceneObject("ClubInfoObj", clubBox);
        var picHolder = new SceneObject("clubPic", info) { LocalPosition = new Vector3(-270f, 0f, 0f), SortingOrder = Order + 13 };
        var pic = picHolder.Add(new SpriteView { Collection = art, Sprite = PlayerCardArt.ClubPictureName(1), Size = new Vector2(110f, 110f) });
        picHolder.Add(new BoxCollider { Size = new Vector2(110f, 110f) });
        // The club picture itself is clickable: sprite, collider and button share one object, so
        // hiding the picture's object removes the button as well.
        var picButton = picHolder.Add(new UiButton());
        var clubName = SocialArt.Text(info, "clubNameText", string.Empty, 32f, Color.White, new Vector3(-75f, 26f, 0f), new Vector2(260f, 44f), Order + 14);
        clubName.RichText = false;
        var members = SocialArt.Text(info, "clubMembersAmountText", "0/0", 26f, SocialArt.Gold, new Vector3(-120f, -26f, 0f), new Vector2(160f, 36f), Order + 14);
        var privacy = SocialArt.Text(info, "clubPrivacyText", "Public", 26f, SocialArt.Lilac, new Vector3(20f, -26f, 0f), new Vector2(140f, 36f), Order + 14);
        var banner = new SceneObject("myClubBanner", info) { LocalPosition = new Vector3(-270f, 62f, 0f) };
        SceneArt.Rounded(banner, "Band", new Vector2(120f, 30f), 12f, SceneArt.Hex("#ff4f9a"), SceneArt.Hex("#a0105a"), Vector3.Zero, Order + 15);
        SceneArt.Label(banner, "Text", "MY CLUB", 20f, Color.White, Vector3.Zero, Order + 16);
        var noClub = new SceneObject("noClubObj", clubBox);
        var noClubText = SocialArt.Text(noClub, "noClubText", PlayerCardRules.NO_CLUB_OTHER, 28f, SocialArt.Lilac, new Vector3(-105f, 0f, 0f), new Vector2(370f, 40f), Order + 14);
        // The default width of 270 would make the button start at x 65 and run into the no-club
        // text, which ends at 80. At 230 it starts at 85.
        var club = ActionButton(clubBox, art, "club_button", new Vector3(200f, 0f, 0f), new Vector2(230f, 78f));

        // The labels come back in row order and the initializer below reads them by index, so the
        // rows and the indexes 0 to 6 must be changed together.
        var statistics = StatisticsPage(panel, out var stats);
        var loyalty = new SceneObject("Loyalty_obj", panel) { SortingOrder = Order + 10 };
        loyalty.SetActive(false);

        // At 35 the shade lies above the page texts and action buttons (up to 30) but below the
        // portrait (40 and up), so the portrait stays bright in front of the darkened card.
        var zoom = new SceneObject("avatarZoomContainer", panel) { SortingOrder = Order + 35 };
        SceneArt.Rounded(zoom, "Shade", PanelSize - new Vector2(20f, 20f), 44f, Color.Black.WithAlpha(0.7f), Color.Black.WithAlpha(0.7f), Vector3.Zero, Order + 35);
        zoom.Add(new BoxCollider { Size = PanelSize });
        var zoomClose = zoom.Add(new UiButton());

        var cover = new SceneObject("BG_Loading", panel) { SortingOrder = Order + 60 };
        // Shifted down by 20, the 688-high cover has its top edge at y 324, so the tabs, which
        // span 219 to 281, are hidden behind it. The close button at 80 is drawn above the cover
        // and stays visible during loading and after a time-out.
        SceneArt.Rounded(cover, "Cover", PanelSize - new Vector2(32f, 32f), 40f, SceneArt.Hex("#2a0c50"), SocialArt.Ink, new Vector3(0f, -20f, 0f), Order + 60);
        cover.Add(new BoxCollider { Size = PanelSize });
        var spinner = new SceneObject("loadingLayer", cover) { SortingOrder = Order + 61 };
        var rotate = new SceneObject("loadingLayerRotateObject", spinner);
        for (var i = 0; i < 10; i++)
        {
            // Ten dots stand 36 degrees apart on a circle of radius 60. Each is smaller and
            // fainter than the one before: dot 0 is 22 wide at full alpha, dot 9 is 13 wide at
            // 0.28, which gives the ring a tail when it is turned.
            var angle = i * MathF.PI / 5f;
            SceneArt.Ball(rotate, "Dot" + i, new Vector2(22f - i, 22f - i), SocialArt.Gold.WithAlpha(1f - (i * 0.08f)), SocialArt.DeepGold, new Vector3(MathF.Cos(angle) * 60f, MathF.Sin(angle) * 60f, 0f), Order + 62);
        }

        SocialArt.Text(spinner, "Loading", "LOADING...", 34f, Color.White, new Vector3(0f, -110f, 0f), new Vector2(400f, 48f), Order + 62);
        var timeout = new SceneObject("timeoutReachedLayer", cover) { SortingOrder = Order + 63 };
        SocialArt.Well(timeout, "Well", new Vector2(640f, 160f), Vector3.Zero, Order + 63);
        SocialArt.Text(timeout, "Title", "CONNECTION TIMED OUT", 40f, SocialArt.Gold, new Vector3(0f, 28f, 0f), new Vector2(600f, 56f), Order + 65);
        SocialArt.Text(timeout, "Body", "Please try again later", 30f, SocialArt.Lilac, new Vector3(0f, -32f, 0f), new Vector2(600f, 44f), Order + 65);

        // Sits 30 in from the top right corner on both axes, at (530, 330), and follows PanelSize.
        var close = SocialArt.CloseButton(panel, new Vector3((PanelSize.X / 2f) - 30f, (PanelSize.Y / 2f) - 30f, 0f), Order + 80);
        // Added last, with its references set in the initializer, so the component is complete
        // before it joins the scene. A new property must be filled here too: they are nullable, so
        // the compiler accepts a forgotten one and it stays null.
        root.Add(new PlayerCardScreen
        {
            profile_obj = profile, statistics_obj = statistics, Loyalty_obj = loyalty,
            Profile_button = profileTab, Statistics_button = statisticsTab, Loyalty_button = loyaltyTab,
            name_text = name, level_text = level, bubble_text = bubble, genderAndAge_text = genderAge, last_seen_text = lastSeen, location_text = location,
            balance_text = balance, friends_text = friends, sent_text = sent, received_text = received, likes_text = likes, treats_text = treats,
            fb_friends_text = fbFriends, fb_friends_obj = fbFriendsObj,
            total_spins_text = stats[0], big_wins_text = stats[1], mega_wins_text = stats[2], frelvik_wins_text = stats[3],
            jackpot_wins_text = stats[4], biggest_win_text = stats[5], frelvik_race_wins_text = stats[6],
            profile_photo = photo, FB_profile_photo = fbPhoto, pictureFrame = frame, playerNameBg = nameBg,
            loyaltyTierIcon = icon, loyaltyTierName = tierName, loyaltyTierNameHolder = tierWell, flag = flagView,
            onlineIndicator = online, offlineIndicator = offline,
            ClubInfoObj = info, clubPic = pic, clubPicButton = picButton, clubNameText = clubName, clubMembersAmountText = members, clubPrivacyText = privacy,
            myClubBanner = banner, noClubObj = noClub, noClubText = noClubText, club_button = club,
            topBtn = top, bottomBtn = bottom, RequestObj = request, edit_button = edit, close_button = close,
            BG_Loading = cover, loadingLayer = spinner, loadingLayerRotateObject = rotate, timeoutReachedLayer = timeout,
            AvatarTweenContainer = avatarHolder, avatar_button = avatarButton, AvatarNameContainer = nameHolder, AvatarAddonsContainer = addons,
            avatarZoomContainer = zoom, avatar_zoom_close_btn = zoomClose, screenContainer = panel, scrollingText = scroller,
        });
        // Ties the back key to the close button, so leaving by key and leaving by click go through
        // the same button.
        BackKeyButton.On(root, close);
        return root;
    }

    /// <summary>
    /// Fixes one row height, size and colouring for the tabs, so they differ just in name, caption
    /// and x.
    /// </summary>
    private static UiButton Tab(SceneObject panel, string name, string caption, float x) =>
        SceneArt.PillButton(panel, name, caption, TabSize, new Vector3(x, 250f, 0f), SceneArt.Hex("#8a4de0"), SceneArt.Hex("#2e0b58"), SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, Order + 6);

    /// <summary>
    /// Starts the button on the GIFT sprite whatever its role, at offset 30, above the page's texts
    /// but under the zoom shade. A null size gives 270 by 90.
    /// </summary>
    private static UiButton ActionButton(SceneObject parent, SpriteCollection art, string name, Vector3 at, Vector2? size = null) =>
        SpriteButton(parent, art, name, PlayerCardRules.GIFT, at, size ?? new Vector2(270f, 90f), Order + 30);

    /// <summary>
    /// The picture sits on a child while the collider and button sit on the holder. Swapping or
    /// hiding the child's sprite therefore leaves the clickable area as it was, at the size given
    /// here.
    /// </summary>
    private static UiButton SpriteButton(SceneObject parent, SpriteCollection art, string name, string sprite, Vector3 at, Vector2 size, int order)
    {
        var holder = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order };
        new SceneObject("Sprite", holder) { SortingOrder = order }.Add(new SpriteView { Collection = art, Sprite = sprite, Size = size });
        holder.Add(new BoxCollider { Size = size });
        return holder.Add(new UiButton());
    }

    // A counter tile: caption above, the value in a dark well.
    private static TextLabel Counter(SceneObject parent, string name, string caption, Vector3 at, bool coin)
    {
        // The tile takes the value's name with _tile added and the value label takes the plain
        // name, so balance_text_tile holds balance_text.
        var tile = new SceneObject(name + "_tile", parent) { LocalPosition = at, SortingOrder = Order + 11 };
        SocialArt.Text(tile, "Caption", caption, 20f, SocialArt.Lilac, new Vector3(0f, 26f, 0f), new Vector2(210f, 26f), Order + 13);
        SocialArt.Well(tile, "Well", new Vector2(210f, 48f), new Vector3(0f, -8f, 0f), Order + 11);
        if (coin)
        {
            SocialArt.Coin(tile, new Vector3(-80f, -8f, 0f), 34f, Order + 12);
        }

        // The coin covers x -97 to -63 of the well, so the value box narrows to 160 and moves 14
        // to the right, spanning -66 to 94. Without a coin it is 190 wide and centred.
        return SocialArt.Text(tile, name, "0", 28f, Color.White, new Vector3(coin ? 14f : 0f, -8f, 0f), new Vector2(coin ? 160f : 190f, 38f), Order + 13);
    }

    /// <summary>
    /// Makes one row per caption and hands the value labels out through values. The page is
    /// returned hidden because the profile page is the one shown first.
    /// </summary>
    private static SceneObject StatisticsPage(SceneObject panel, out TextLabel[] values)
    {
        var page = new SceneObject("statistics_obj", panel) { SortingOrder = Order + 10 };
        // captions and names run in parallel: entry i of each describes row i. The loop counts by
        // captions, so a missing name would throw an index error, and a new row also needs its
        // entry in Build's initializer.
        string[] captions = ["TOTAL SPINS", "BIG WINS", "MEGA WINS", "FRELVIK WINS", "JACKPOTS", "BIGGEST WIN", "RACE WINS"];
        string[] names = ["total_spins_text", "big_wins_text", "mega_wins_text", "frelvik_wins_text", "jackpot_wins_text", "biggest_win_text", "frelvik_race_wins_text"];
        values = new TextLabel[captions.Length];
        for (var i = 0; i < captions.Length; i++)
        {
            // Rows 0 to 3 fill the left column and the rest go to the right. Row 5 gets x 260 and
            // y 150 - 110 = 40. An eighth row would still fit, at y -180, but a ninth would land
            // on row 4.
            var x = i < 4 ? -260f : 260f;
            var y = 150f - ((i % 4) * 110f);
            var row = new SceneObject("Row" + i, page) { LocalPosition = new Vector3(x, y, 0f) };
            SceneArt.Rounded(row, "Plate", new Vector2(480f, 90f), 26f, SceneArt.Hex("#3b1470"), SocialArt.Ink, Vector3.Zero, Order + 11);
            SceneArt.Outline(row, "Edge", ShapeKind.RoundedRectangle, new Vector2(480f, 90f), 2.5f, SocialArt.Gold.WithAlpha(0.8f), Vector3.Zero, Order + 12, 26f);
            SceneArt.Ball(row, "Star", new Vector2(50f, 50f), SocialArt.Gold, SocialArt.DeepGold, new Vector3(-200f, 0f, 0f), Order + 13);
            SocialArt.Text(row, "Caption", captions[i], 26f, SocialArt.Lilac, new Vector3(-60f, 0f, 0f), new Vector2(220f, 36f), Order + 13);
            values[i] = SocialArt.Text(row, names[i], "0", 32f, Color.White, new Vector3(130f, 0f, 0f), new Vector2(180f, 44f), Order + 13);
        }

        page.SetActive(false);
        return page;
    }
}
