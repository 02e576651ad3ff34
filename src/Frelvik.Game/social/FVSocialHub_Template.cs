/*
 * Builds the hub's whole scene tree in code and returns its root. Build creates the window, hangs
 * the tab column, the player's box, the pages and two covering layers on one body, and then adds
 * an FVSocialHub holding references to the parts it drives. HubTab, MyPortrait, LoadingLayer and
 * TimeoutLayer each build one piece and hand back just what the hub needs of it. Stacking depends
 * on offsets from one base order, and the tabs on arrays that share an index, so a new part or tab
 * has to fit both schemes.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

public sealed partial class FVSocialHub
{
    public const string TIMEOUT_TITLE = "CONNECTION LOST";
    /// <summary>
    /// The line break is part of the layout: the text is drawn at size 26 in a box 560 wide and 80
    /// high, which has to hold both lines.
    /// </summary>
    public const string TIMEOUT_TEXT = "The social server took too long to answer.\nPlease try again in a little while.";
    public const string LOADING_TEXT = "LOADING...";

    /// <summary>
    /// Base of the drawing order; every part adds an offset to it. Plates lie at +9, the marker
    /// from +10, pages from +12, tab faces at +14, badges at +30, the loading layer from +200, the
    /// time-out layer from +220 and the close button at +300. A page part at +200 or more would
    /// show through the loading layer.
    /// </summary>
    private const int Order = 1360;
    private static readonly Vector2 PanelSize = new(1400f, 800f);

    /// <summary>Where the pages sit in the body, right of the tab column, and the room they have.</summary>
    private static readonly Vector3 PageCentre = new(95f, -22f, 0f);
    /// <summary>
    /// With the centre at (95, -22) the pages span x from -470 to 660. The left edge meets the tab
    /// column exactly, since the column is 208 wide around -574 and ends at -574 + 104 = -470.
    /// Widening either one makes them overlap. Both covering layers use this size too.
    /// </summary>
    private static readonly Vector2 PageSize = new(1130f, 660f);

    /// <summary>
    /// Tab centres from top to bottom, 140 apart, in the order social, gifts, clubs, chat. The
    /// last, at -202, leaves room for the player's box, whose top edge is at -322 + 42 = -280.
    /// </summary>
    private static readonly float[] TabY = [218f, 78f, -62f, -202f];

    /// <summary>
    /// The built-in "SocialHub": a dimmer that takes every touch, the gold-rimmed panel with its
    /// ribbon, the tab column (social, gifts, clubs, chat, each with its badge; the selected one lit and
    /// marked), the player's own box under the tabs, the four pages, the loading layer with its spinner,
    /// the time-out layer with its OK button, and the close button on the panel's corner.
    /// </summary>
    public static SceneObject Build(Engine engine, SpriteCollection? tierBadges = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var sheet = SocialHubArt.Sheet(engine);
        var (root, panel) = SocialArt.Window(TEMPLATE_NAME, "SOCIAL", PanelSize, -40f, Order);
        // Searched before the body exists, so the shapes added below cannot be found in place of
        // the window's own.
        var dim = root.GetInChildren<ShapeView>();

        // The hub grows its body itself on its first frame.
        root.Get<Screen>()!.scalesIn = false;
        var body = new SceneObject("Body", panel) { SortingOrder = Order + 10 };

        // The tab column on its own plate, the marker behind the selected tab.
        SceneArt.Rounded(body, "TabColumn", new Vector2(208f, 720f), 34f, SceneArt.Hex("#2a0c52"), SceneArt.Hex("#14042c"), new Vector3(-574f, -16f, 0f), Order + 9);
        // Starts at the first tab's height because the loop below builds tab 0 as the selected
        // one; change both together.
        var marker = new SceneObject("ActiveTabIndicator", body) { LocalPosition = new Vector3(-574f, TabY[0], 0f), SortingOrder = Order + 10 };
        SceneArt.Feathered(marker, "Glow", ShapeKind.RoundedRectangle, new Vector2(210f, 160f), SocialArt.Gold.WithAlpha(0.45f), Vector3.Zero, Order + 10, 22f).CornerRadius = 40f;
        SceneArt.Shape(marker, "Arrow", ShapeKind.Ellipse, new Vector2(22f, 22f), SocialArt.Gold, new Vector3(98f, 0f, 0f), Order + 11);

        var tabs = new UiButton[4];
        var badges = new SceneObject[4];
        // Face sprite names, which must exist in the sheet both as written and with "_selected"
        // appended. They share their index with the labels, TabY and the tab fields set on the
        // hub, so reordering one array alone would pair a button with the wrong page.
        string[] names = ["social_tab", "gift_tab", "club_tab", "chat_tab"];
        string[] labels = ["SOCIAL", "GIFTS", "CLUBS", "CHAT"];
        for (var i = 0; i < 4; i++)
        {
            (tabs[i], badges[i]) = HubTab(body, sheet, names[i], labels[i], new Vector3(-574f, TabY[i], 0f), i == 0);
        }

        // Index 2 is the clubs tab; the mark sits on the face's upper left, opposite the counter
        // badge at the upper right.
        var clubGift = SocialHubPieces.GiftMark(tabs[2].Object, new Vector3(-62f, 46f, 0f), Order + 30);

        // The player's own box under the tabs.
        var me = new SceneObject("MyBox", body) { LocalPosition = new Vector3(-574f, -322f, 0f), SortingOrder = Order + 12 };
        SceneArt.Rounded(me, "Plate", new Vector2(192f, 84f), 24f, SceneArt.Hex("#3d1474"), SceneArt.Hex("#1d0838"), Vector3.Zero, Order + 12);
        var (portrait, photo) = MyPortrait(me, engine, new Vector3(-58f, 0f, 0f), Order + 13);
        // The name and the "0" below are only starting texts; the hub receives both text objects
        // as nameText and balanceText.
        var name = SocialArt.Text(me, "MyName", PlayerCardScreen.NO_NAME, 22f, Color.White, new Vector3(30f, 16f, 0f), new Vector2(116f, 28f), Order + 18);
        SocialArt.Coin(me, new Vector3(-14f, -16f, 0f), 20f, Order + 18);
        var balance = SocialArt.Text(me, "MyBalance", "0", 20f, SocialArt.Gold, new Vector3(42f, -16f, 0f), new Vector2(90f, 24f), Order + 19);

        // The pages' common backdrop.
        SocialArt.Well(body, "PageWell", PageSize, PageCentre, Order + 9);
        var social = SocialHubPieces.SocialPage(body, PageCentre, PageSize, engine, sheet, tierBadges, Order + 12);
        var gifts = SocialHubPieces.GiftsPage(body, PageCentre, PageSize, engine, sheet, tierBadges, Order + 12);
        var clubs = SocialHubPieces.ClubsPage(body, PageCentre, Order + 12);
        var chat = FVSocialHubChatPage.Build(body, PageCentre, engine, tierBadges, Order + 12);

        var (loading, spinner) = LoadingLayer(body, Order + 200);
        var (timeout, ok) = TimeoutLayer(body, Order + 220);

        // Hung on the panel rather than the body, 30 in from its corner: 1400 x 800 gives (670,
        // 370). Its order is above both covering layers, so it stays visible while either is
        // shown.
        var close = SocialArt.CloseButton(panel, new Vector3((PanelSize.X / 2f) - 30f, (PanelSize.Y / 2f) - 30f, 0f), Order + 300);
        // The initializer sets the references before Add receives the hub, so it never joins the
        // scene half wired. A part built above but not listed here stays out of the hub's direct
        // reach.
        root.Add(new FVSocialHub
        {
            hubContentContainer = panel,
            darkLayer = dim,
            socialTabButton = tabs[0],
            giftsTabButton = tabs[1],
            clubsTabButton = tabs[2],
            chatTabButton = tabs[3],
            giftsAlertIndicator = badges[1],
            clubAlertIndicator = badges[2],
            chatAlertIndicator = badges[3],
            clubDailyGiftIndicator = clubGift,
            closeButton = close,
            activeTabIndicator = marker,
            socialPageScript = social,
            giftsPageScript = gifts,
            clubsPageScript = clubs,
            chatPageScript = chat,
            loadingLayer = loading,
            loadingLayerRotateObject = spinner,
            timeoutReachedLayer = timeout,
            timeoutReachedOkButton = ok,
            nameText = name,
            balanceText = balance,
            avatarPicture = portrait,
            avatarPhoto = photo,
        });
        // HubTab gives every tab a badge, but the hub takes none for the social tab: friend
        // requests and club invitations are counted on the social page's own requests tab. Without
        // this the unused badge would stay on the button.
        badges[0].Destroy();
        BackKeyButton.On(root, close);
        return root;
    }

    // The player's own portrait: the stock avatar or the photo (at most one shows) in a gold ring over a soft glow.
    private static (SpriteView Stock, SpriteView Photo) MyPortrait(SceneObject parent, Engine engine, Vector3 at, int order)
    {
        const float size = 60f;
        var holder = new SceneObject("MyAvatar", parent) { LocalPosition = at, SortingOrder = order };
        SceneArt.Glow(holder, new Vector2(size * 1.5f, size * 1.5f), SocialArt.Gold.WithAlpha(0.35f), Vector3.Zero, order);
        SceneArt.Ball(holder, "Backing", new Vector2(size, size), SceneArt.Hex("#3b1470"), SceneArt.Hex("#12042a"), Vector3.Zero, order + 1);
        // Stock picture and photo share one drawing order, so they must not show together. The
        // stock picture starts enabled and the photo disabled, with no image set.
        var stock = new SceneObject("Picture", holder) { SortingOrder = order + 2 }
            .Add(new SpriteView { Collection = AvatarArt.Sheet(engine), Sprite = SocialPlayerManager.AvatarSpriteName(1), Size = new Vector2(size - 4f, size - 4f) });
        var photo = new SceneObject("Photo", holder) { SortingOrder = order + 2 }.Add(new SpriteView { Size = new Vector2(size - 8f, size - 8f), Enabled = false });
        SceneArt.Outline(holder, "Ring", ShapeKind.Ellipse, new Vector2(size + 2f, size + 2f), 4f, SocialArt.Gold, Vector3.Zero, order + 4);
        SceneArt.Outline(holder, "RingEdge", ShapeKind.Ellipse, new Vector2(size + 6f, size + 6f), 1.5f, SceneArt.Hex("#fff1a8"), Vector3.Zero, order + 5);
        SceneArt.Shine(holder, new Vector2(size * 0.4f, size * 0.1f), new Vector3(-size * 0.12f, size * 0.28f, 0f), order + 6, 0.35f, 20f);
        return (stock, photo);
    }

    // One tab button: its face sprite (the name shows the state), its label and its counter badge.
    private static (UiButton Button, SceneObject Badge) HubTab(SceneObject parent, SpriteCollection sheet, string sprite, string label, Vector3 at, bool selected)
    {
        var tab = new SceneObject(label + "Tab", parent) { LocalPosition = at, SortingOrder = Order + 14 };
        // The sprite name alone carries the state: "gift_tab" is the plain face and
        // "gift_tab_selected" the lit one.
        tab.Add(new SpriteView { Collection = sheet, Sprite = selected ? sprite + "_selected" : sprite, Size = SocialHubArt.TabSize });
        var text = SocialArt.Text(tab, "Label", label, 30f, Color.White, new Vector3(0f, -38f, 0f), new Vector2(150f, 36f), Order + 16);
        text.OutlineColor = SceneArt.Hex("#2e0b58");
        // Same size as the face, so the touch area matches what is drawn.
        tab.Add(new BoxCollider { Size = SocialHubArt.TabSize });
        var button = tab.Add(new UiButton());
        var badge = SocialHubPieces.Badge(tab, new Vector3(70f, 48f, 0f), Order + 30);
        return (button, badge);
    }

    // The loading layer over the pages: an opaque plate that takes every touch, the turning spinner and its text.
    private static (SceneObject Layer, SceneObject Spinner) LoadingLayer(SceneObject body, int order)
    {
        // Covers only the page area; the tab column and the player's box remain uncovered.
        var layer = new SceneObject("LoadingLayer", body) { LocalPosition = PageCentre + new Vector3(0f, 0f, -5f), SortingOrder = order };
        SceneArt.Rounded(layer, "Plate", PageSize, 30f, SceneArt.Hex("#2c0d55"), SceneArt.Hex("#12042a"), Vector3.Zero, order);
        layer.Add(new BoxCollider { Size = PageSize });
        // Ring, dots and coin hang on this object and turn with it, while the text hangs on the
        // layer and stays upright.
        var spinner = new SceneObject("Spinner", layer) { LocalPosition = new Vector3(0f, 30f, 0f), SortingOrder = order + 2 };
        SceneArt.Outline(spinner, "Track", ShapeKind.Ellipse, new Vector2(150f, 150f), 14f, SceneArt.Hex("#4a2290"), Vector3.Zero, order + 2);
        for (var i = 0; i < 10; i++)
        {
            // Ten dots, 36 degrees apart. The radius of 75 is half the track's 150, which puts
            // them on its rim: dot 0 at (75, 0), dot 5 at (-75, 0).
            var angle = i * MathF.PI / 5f;
            // Rises from 0.25 at dot 0 to 0.925 at dot 9, while the diameter grows from 14 to
            // 26.6, giving the ring a tail and a head. Only green and blue are blended, towards
            // 0.2 and 0.35; red and full opacity stay, so the tail turns redder instead of
            // transparent.
            var fade = 0.25f + (i * 0.075f);
            var dot = SceneArt.Hex("#ffd54a");
            SceneArt.Shape(spinner, "Dot" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), ShapeKind.Ellipse, new Vector2(14f + (i * 1.4f), 14f + (i * 1.4f)),
                new Color(dot.R, dot.G * fade + (1f - fade) * 0.2f, dot.B * fade + (1f - fade) * 0.35f, 1f), new Vector3(MathF.Cos(angle) * 75f, MathF.Sin(angle) * 75f, 0f), order + 3);
        }

        SocialArt.Coin(spinner, Vector3.Zero, 64f, order + 4);
        SocialArt.Text(layer, "Text", LOADING_TEXT, 40f, Color.White, new Vector3(0f, -110f, 0f), new Vector2(400f, 50f), order + 5);
        // Built hidden; it has to be activated to cover the pages.
        layer.SetActive(false);
        return (layer, spinner);
    }

    // The time-out layer, drawn 150 below its place: showing it raises it by 150.
    private static (SceneObject Layer, UiButton Ok) TimeoutLayer(SceneObject body, int order)
    {
        var layer = new SceneObject("TimeoutLayer", body) { SortingOrder = order };
        // The 150 drop is on the content, so the layer itself rests at the body's origin. Raising
        // the layer by 150 brings the content from y -172 to the page centre's -22, and the
        // collider moves along with the picture.
        var content = new SceneObject("Content", layer) { LocalPosition = PageCentre + new Vector3(0f, -150f, -8f), SortingOrder = order };
        SceneArt.Rounded(content, "Shade", PageSize, 30f, SceneArt.Hex("#1d0838"), SceneArt.Hex("#0c0220"), Vector3.Zero, order);
        content.Add(new BoxCollider { Size = PageSize });
        // The rim is a larger plate behind the card: 660 x 410 against 630 x 380 leaves a 15 wide
        // border on each side.
        SceneArt.Rounded(content, "CardRim", new Vector2(660f, 410f), 40f, SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, new Vector3(0f, 0f, 0f), order + 1);
        SceneArt.Rounded(content, "Card", new Vector2(630f, 380f), 30f, SceneArt.Hex("#6a2aa8"), SceneArt.Hex("#2a0c52"), new Vector3(0f, 0f, 0f), order + 2);
        // Despite its name, this draws an exclamation mark on a red ball: the bar ends at y -17
        // and the dot begins just below, at -19.
        var plug = new SceneObject("Plug", content) { LocalPosition = new Vector3(0f, 125f, 0f) };
        SceneArt.Ball(plug, "Back", new Vector2(90f, 90f), SceneArt.Hex("#ff7a8a"), SceneArt.Hex("#a0101e"), Vector3.Zero, order + 3);
        SceneArt.Rounded(plug, "Bar", new Vector2(14f, 50f), 6f, Color.White, SceneArt.Hex("#ffd6dc"), new Vector3(0f, 8f, 0f), order + 4);
        SceneArt.Ball(plug, "Dot", new Vector2(14f, 14f), Color.White, SceneArt.Hex("#ffd6dc"), new Vector3(0f, -26f, 0f), order + 4);
        SocialArt.Text(content, "Title", TIMEOUT_TITLE, 44f, SocialArt.Gold, new Vector3(0f, 52f, 0f), new Vector2(560f, 56f), order + 5);
        SocialArt.Text(content, "Text", TIMEOUT_TEXT, 26f, Color.White, new Vector3(0f, -18f, 0f), new Vector2(560f, 80f), order + 5);
        var ok = SceneArt.PillButton(content, "OkButton", "OK", new Vector2(220f, 76f), new Vector3(0f, -130f, 0f),
            SceneArt.Hex("#8ef04a"), SceneArt.Hex("#248a10"), SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, order + 6);
        layer.SetActive(false);
        return (layer, ok);
    }
}
