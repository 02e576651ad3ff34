/*
 * Builds the friends gifts screens in code, as scene object trees that the engine's template
 * registry can ask for by name. Each popup builder first calls Popup for the shared dimmer, panel,
 * close button and Screen, then adds its own content to the panel. Last, it adds the screen's
 * behaviour component to the root, with its references filled in by the object initializer before
 * Add runs. Where two modes share a place, both variants are built and one is hidden, so a new
 * tree starts in its send-a-gift state. Drawing order comes from explicit offsets on one base
 * number, which has to stay consistent across the helpers.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Rewards.Gifts;

/// <summary>
/// The built-in friends gifts screens under their names: "FBGiftScreen" (a <see cref="DurmastFBGiftServiceScreen"/>:
/// a gold-rimmed purple panel with its two tabs, the clipped scrolling list and the "all" buttons),
/// "FBGiftFriendRow" (a <see cref="FBGiftFriendGUI"/>), the choice popup "FBGiftSelectionScreen", the
/// confirmation "FBGiftSentSuccessFullyScreen" and the permission popup "PermissionScreen".
/// </summary>
public static partial class FriendsGiftsTemplates
{
    /// <summary>
    /// Base of the sorting numbers here. The list screen starts at 1380 and its highest piece from
    /// Popup, the close cross, is at 1442. The choice popup starts at Order + 100 (1480) and the
    /// confirmation and permission popups at Order + 120 (1500), so their dimmers sort above the
    /// list screen. Keep those gaps when adding layers.
    /// </summary>
    private const int Order = 1380;
    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color DeepGold = SceneArt.Hex("#a8620c");
    private static readonly Color Cream = SceneArt.Hex("#fff1a8");

    /// <summary>The list's visible area: five rows.</summary>
    public static readonly Vector2 Viewport = new(1060f, 500f);

    /// <summary>
    /// Hands over the builders as delegates, so nothing is built here; a tree comes into being when
    /// a builder is called. A null engine throws before the first registration.
    /// </summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(DurmastFBGiftServiceScreen.TEMPLATE_NAME, BuildScreen);
        engine.Templates.Register(FBGiftFriendGUI.TEMPLATE_NAME, BuildRow);
        engine.Templates.Register(FBGiftSelectionScreen.TEMPLATE_NAME, BuildSelection);
        engine.Templates.Register(FBGiftSentSuccessFullyScreen.TEMPLATE_NAME, BuildSent);
        engine.Templates.Register(FBGiftsNoPermissonScreen.TEMPLATE_NAME, BuildPermission);
    }

    /// <summary>
    /// Builds the list screen in its gifts mode: the requests content and the REQUEST ALL button
    /// start hidden, while the loading mark is left active. The friends container starts empty;
    /// rows come from the separate template that BuildRow makes.
    /// </summary>
    public static SceneObject BuildScreen()
    {
        var root = Popup(DurmastFBGiftServiceScreen.TEMPLATE_NAME, "FRIENDS GIFTS", new Vector2(1240f, 900f), Order, out var panel, out var view, out var close);
        // The well is 40 by 30 larger than the viewport and shares its centre at y -60, so a
        // border of 20 at the sides and 15 above and below frames the clipped rows.
        SceneArt.Rounded(panel, "ListWell", Viewport + new Vector2(40f, 30f), 26f, SceneArt.Hex("#12042a"), SceneArt.Hex("#250a48"), new Vector3(0f, -60f, 0f), Order + 4);

        var giftsTab = Tab(panel, "GiftsTab", "SEND GIFTS", new Vector3(-255f, 312f, 0f), SceneArt.Hex("#ff8ad0"), SceneArt.Hex("#c0186a"));
        var requestsTab = Tab(panel, "RequestsTab", "ASK FOR GIFTS", new Vector3(255f, 312f, 0f), SceneArt.Hex("#7ad0ff"), SceneArt.Hex("#1a5fc0"));
        // Each tab's content holds a bar with the x of its tab (-255 or 255), so switching the
        // content also moves the mark of the selected tab. The bar's centre is at 232 + 20 = 252
        // in the panel, just under the tab's lower edge at 312 - 42 = 270.
        var gifts = new SceneObject("GiftsContent", panel) { LocalPosition = new Vector3(0f, 232f, 0f) };
        SceneArt.Shape(gifts, "Marker", ShapeKind.RoundedRectangle, new Vector2(400f, 8f), SceneArt.Hex("#ff8ad0"), new Vector3(-255f, 20f, 0f), Order + 9).CornerRadius = 5f;
        SceneArt.Label(gifts, "Hint", "Send your friends free coins and spins!", 30f, SceneArt.Hex("#f4e9ff"), new Vector3(0f, -8f, 0f), Order + 9);
        var requests = new SceneObject("RequestsContent", panel) { LocalPosition = new Vector3(0f, 232f, 0f) };
        SceneArt.Shape(requests, "Marker", ShapeKind.RoundedRectangle, new Vector2(400f, 8f), SceneArt.Hex("#7ad0ff"), new Vector3(255f, 20f, 0f), Order + 9).CornerRadius = 5f;
        SceneArt.Label(requests, "Hint", "Ask your friends for coins and spins!", 30f, SceneArt.Hex("#f4e9ff"), new Vector3(0f, -8f, 0f), Order + 9);
        requests.SetActive(false);

        var list = new SceneObject("ListView", panel) { LocalPosition = new Vector3(0f, -60f, 0f) };
        // The clip belongs to the fixed list object and not to the content below it, so the window
        // stays in place while the scroll area moves the rows through it.
        list.LocalClip = ClipRect.Centred(Vector2.Zero, Viewport);
        var content = new SceneObject("Content", list);
        // Puts the container's origin at the centre of the first row: 500 / 2 - 50 = 200. A row
        // face 88 high then reaches up to 244, inside the clip's upper edge at 250.
        var container = new SceneObject("Friends", content) { LocalPosition = new Vector3(0f, (Viewport.Y / 2f) - 50f, 0f) };
        // The content size starts equal to the viewport, which leaves a clamped scroll area no
        // distance to travel; a longer list needs a larger ContentSize before it can scroll.
        var area = list.Add(new UiScrollArea { Content = content, Vertical = true, Horizontal = false, ViewportSize = Viewport, ContentSize = Viewport, Bounds = ScrollBounds.Clamped });

        var loading = new SceneObject("Loading", panel) { LocalPosition = new Vector3(0f, -60f, 0f) };
        SceneArt.Outline(loading, "Ring", ShapeKind.Ellipse, new Vector2(112f, 112f), 12f, Gold.WithAlpha(0.3f), Vector3.Zero, Order + 20);
        // The arc's radius of 56 is half the ring's 112, so the bright arc lies exactly on the
        // faint ring. Change both together.
        SceneArt.Stroke(loading, "Arc", SceneArt.Arc(Vector2.Zero, new Vector2(56f, 56f), 0f, 110f), 12f, Gold, Order + 21);
        SceneArt.Label(loading, "Text", "Finding your friends…", 30f, SceneArt.Hex("#d8c8ff"), new Vector3(0f, -110f, 0f), Order + 21);

        var giftAll = SceneArt.PillButton(panel, "GiftAllButton", "GIFT ALL", new Vector2(380f, 100f), new Vector3(0f, -380f, 0f), SceneArt.Hex("#8cf04a"), SceneArt.Hex("#2e9a18"), SceneArt.Hex("#e9ffb0"), SceneArt.Hex("#2f7a12"), Order + 40);
        var requestAll = SceneArt.PillButton(panel, "RequestAllButton", "REQUEST ALL", new Vector2(380f, 100f), new Vector3(0f, -380f, 0f), SceneArt.Hex("#5ac8ff"), SceneArt.Hex("#1a60c8"), SceneArt.Hex("#d8f4ff"), SceneArt.Hex("#0e3a80"), Order + 40);
        // Both "all" buttons have the same place and size, so only one may be active at a time;
        // the gifts one is active first, matching the contents above.
        requestAll.Object.SetActive(false);
        root.Add(new DurmastFBGiftServiceScreen
        {
            screen = view,
            giftsTabButton = giftsTab,
            requestsTabButton = requestsTab,
            giftAllButton = giftAll,
            requestAllButton = requestAll,
            giftsContent = gifts,
            requestsContent = requests,
            loadingMark = loading,
            scrollContainer = container,
            scrollableArea = area,
            closeButton = close,
        });
        return root;
    }

    /// <summary>
    /// Builds the coins or free spins choice for both sending and asking. The title passed to Popup
    /// is empty, so Popup draws no ribbon; two ribbons are added at y 280, the panel's upper edge
    /// (560 / 2), and the asking one starts hidden. The text is left empty for the screen component
    /// to fill.
    /// </summary>
    public static SceneObject BuildSelection()
    {
        var root = Popup(FBGiftSelectionScreen.TEMPLATE_NAME, string.Empty, new Vector2(820f, 560f), Order + 100, out var panel, out var view, out var close);
        var send = Ribbon(panel, "SendHeader", "SEND A GIFT", new Vector3(0f, 280f, 0f), SceneArt.Hex("#ff5a8a"), SceneArt.Hex("#b0124a"), Order + 100);
        var ask = Ribbon(panel, "RequestHeader", "ASK FOR A GIFT", new Vector3(0f, 280f, 0f), SceneArt.Hex("#4ab0ff"), SceneArt.Hex("#1050b0"), Order + 100);
        ask.SetActive(false);
        var text = SceneArt.Label(panel, "Text", string.Empty, 40f, SceneArt.Hex("#f4e9ff"), new Vector3(0f, 150f, 0f), Order + 120);
        text.OutlineWidth = 2f;
        text.OutlineColor = SceneArt.Hex("#12042a");
        var coins = ChoiceButton(panel, "CoinsButton", "COINS", new Vector3(-185f, -60f, 0f), SceneArt.Hex("#ffcf4a"), SceneArt.Hex("#c07a0c"), CoinPile);
        var spins = ChoiceButton(panel, "FreeSpinsButton", "FREE SPINS", new Vector3(185f, -60f, 0f), SceneArt.Hex("#c98cff"), SceneArt.Hex("#6a22c0"), Reel);
        root.Add(new FBGiftSelectionScreen { screen = view, coinsButton = coins, freeSpinsButton = spins, closeButton = close, text = text, sendHeader = send, requestHeader = ask });
        return root;
    }

    public static SceneObject BuildSent()
    {
        var root = Popup(FBGiftSentSuccessFullyScreen.TEMPLATE_NAME, "SENT!", new Vector2(780f, 540f), Order + 120, out var panel, out var view, out var close);
        root.Add(new BoxCollider { Size = new Vector2(100000f, 100000f) });
        // The root carries a button of its own, so a press anywhere on the popup can count, not
        // just one on the close cross. Press scaling is off because the root is the parent of the
        // dimmer and the panel, which would scale with it.
        var whole = root.Add(new UiButton { PressScaleEnabled = false });
        var gift = Message(panel, "GiftMessage", "Your gift is on its way!", "Your friends will find it in their inbox.");
        var request = Message(panel, "RequestMessage", "Your request is on its way!", "Your friends can answer it from their inbox.");
        // The two messages overlap on the panel, so one has to be hidden whenever the other is
        // shown.
        request.SetActive(false);
        GiftBox(panel, new Vector3(0f, 40f, 0f), Order + 130);
        root.Add(new FBGiftSentSuccessFullyScreen { screen = view, closeButton = close, popupButton = whole, giftMessage = gift, requestMessage = request });
        return root;
    }

    public static SceneObject BuildPermission()
    {
        var root = Popup(FBGiftsNoPermissonScreen.TEMPLATE_NAME, "FRIENDS", new Vector2(860f, 580f), Order + 120, out var panel, out var view, out var close);
        // The picture uses Order + 130 to Order + 137, which keeps it above the panel's surface
        // and below the text at Order + 140.
        Friends(panel, new Vector3(0f, 95f, 0f), Order + 130);
        var text = SceneArt.Label(panel, "Text", "Let us see which of your friends play,\nto send them coins and free spins.", 32f, SceneArt.Hex("#f4e9ff"), new Vector3(0f, -60f, 0f), Order + 140);
        // The line break is already in the text, so wrapping is turned off to keep exactly two
        // lines.
        text.WordWrap = false;
        var ok = SceneArt.PillButton(panel, "OkButton", "ALLOW", new Vector2(300f, 96f), new Vector3(-175f, -200f, 0f), SceneArt.Hex("#8cf04a"), SceneArt.Hex("#2e9a18"), SceneArt.Hex("#e9ffb0"), SceneArt.Hex("#2f7a12"), Order + 150);
        var later = SceneArt.PillButton(panel, "LaterButton", "LATER", new Vector2(300f, 96f), new Vector3(175f, -200f, 0f), SceneArt.Hex("#b8a8d8"), SceneArt.Hex("#5a4a80"), SceneArt.Hex("#f0e8ff"), SceneArt.Hex("#3a2a60"), Order + 150);
        root.Add(new FBGiftsNoPermissonScreen { screen = view, okButton = ok, laterButton = later, closeButton = close, text = text });
        return root;
    }

    // A dimmer that takes every touch, a gold-rimmed purple panel, its title ribbon (when titled) and a close button.
    private static SceneObject Popup(string name, string title, Vector2 size, int order, out SceneObject panel, out Screen view, out UiButton close)
    {
        var root = new SceneObject(name) { LocalPosition = new Vector3(0f, 0f, -39f) };
        var dim = SceneArt.Shape(root, "Dimmer", ShapeKind.Rectangle, new Vector2(3840f, 2160f), Color.Black, order: order);
        dim.Object.Add<ViewFill>();
        // The collider is far larger than the view, so touches beside the panel land on the popup
        // instead of on what lies behind it.
        root.Add(new BoxCollider { Size = new Vector2(100000f, 100000f) });
        panel = new SceneObject("Panel", root) { SortingOrder = order + 1 };
        SceneArt.Feathered(panel, "Halo", ShapeKind.RoundedRectangle, size + new Vector2(120f, 120f), Gold.WithAlpha(0.16f), Vector3.Zero, order + 1, 60f).CornerRadius = 80f;
        // The inner face is 32 smaller each way, which leaves a gold rim 16 wide: a 1240 by 900
        // panel gets a face of 1208 by 868.
        SceneArt.Rimmed(panel, size, 54f, Cream, DeepGold, size - new Vector2(32f, 32f), 44f, SceneArt.Hex("#5a2390"), SceneArt.Hex("#1d0838"), order + 2);
        SceneArt.Shine(panel, new Vector2(size.X * 0.6f, 70f), new Vector3(-size.X * 0.12f, (size.Y / 2f) - 70f, 0f), order + 4, 0.14f, -6f);
        if (title.Length > 0)
        {
            Ribbon(panel, "Ribbon", title, new Vector3(0f, size.Y / 2f, 0f), SceneArt.Hex("#ff5a8a"), SceneArt.Hex("#b0124a"), order);
        }

        // The button's centre is 30 in from the panel's upper right corner. With its radius of 41
        // it sticks out by 11 on both sides, and the circle collider below has that same radius,
        // so the whole rim can be pressed.
        var closeObject = new SceneObject("CloseButton", panel) { LocalPosition = new Vector3((size.X / 2f) - 30f, (size.Y / 2f) - 30f, 0f), SortingOrder = order + 60 };
        SceneArt.Ball(closeObject, "Rim", new Vector2(82f, 82f), Cream, DeepGold, Vector3.Zero, order + 60);
        SceneArt.Ball(closeObject, "Face", new Vector2(66f, 66f), SceneArt.Hex("#ff5a6a"), SceneArt.Hex("#a0101e"), Vector3.Zero, order + 61);
        SceneArt.Line(closeObject, "Bar1", new Vector2(-14f, -14f), new Vector2(14f, 14f), 8f, Color.White, order + 62);
        SceneArt.Line(closeObject, "Bar2", new Vector2(-14f, 14f), new Vector2(14f, -14f), 8f, Color.White, order + 62);
        closeObject.Add(new CircleCollider { Radius = 41f });
        close = closeObject.Add(new UiButton());
        // The Screen fades the dimmer but scales the panel, not the root, so the dimmer keeps
        // covering the view while the panel grows in.
        view = root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.72f, fadeDuration = 0.25f, objectToAnimate = panel, scalesIn = true, scaleTime = 0.3f });
        BackKeyButton.On(root, close);
        return root;
    }

    private static SceneObject Ribbon(SceneObject panel, string name, string text, Vector3 at, Color top, Color bottom, int order)
    {
        var ribbon = new SceneObject(name, panel) { LocalPosition = at };
        // The band grows with the letter count but is never narrower than 440. "SENT!" gives 5 *
        // 34 + 120 = 290 and so gets 440, while "FRIENDS GIFTS" gives 13 * 34 + 120 = 562. The 34
        // is a width per letter, so it depends on the font size of 54 below.
        var width = Math.Max(440f, (text.Length * 34f) + 120f);
        SceneArt.Rounded(ribbon, "Band", new Vector2(width, 92f), 30f, top, bottom, Vector3.Zero, order + 45);
        SceneArt.Outline(ribbon, "Edge", ShapeKind.RoundedRectangle, new Vector2(width, 92f), 5f, Gold, Vector3.Zero, order + 46, 30f);
        var title = SceneArt.Label(ribbon, "Title", text, 54f, Color.White, Vector3.Zero, order + 47);
        title.OutlineWidth = 3.5f;
        title.OutlineColor = SceneArt.Darker(bottom, 0.5f);
        title.Gradient = new TextGradient(Color.White, Color.White, Gold, SceneArt.Hex("#ff9a1a"));
        return ribbon;
    }

    private static UiButton Tab(SceneObject panel, string name, string text, Vector3 at, Color light, Color dark) =>
        SceneArt.PillButton(panel, name, text, new Vector2(440f, 84f), at, light, dark, Cream, DeepGold, Order + 8);

    /// <summary>
    /// The sorting numbers here are fixed offsets from Order, not from a parameter, and fit a popup
    /// based at Order + 100: above its panel at Order + 102 and below its ribbons at Order + 145.
    /// The icon callback draws into its own child object from the order it is given.
    /// </summary>
    private static UiButton ChoiceButton(SceneObject panel, string name, string text, Vector3 at, Color light, Color dark, Action<SceneObject, int> icon)
    {
        var size = new Vector2(320f, 300f);
        var button = new SceneObject(name, panel) { LocalPosition = at, SortingOrder = Order + 130 };
        SceneArt.Feathered(button, "Glow", ShapeKind.RoundedRectangle, size + new Vector2(40f, 40f), light.WithAlpha(0.4f), Vector3.Zero, Order + 130, 24f).CornerRadius = 40f;
        SceneArt.Rimmed(button, size, 36f, Cream, DeepGold, size - new Vector2(16f, 16f), 30f, light, dark, Order + 131);
        SceneArt.Shine(button, new Vector2(220f, 30f), new Vector3(-20f, 110f, 0f), Order + 133, 0.35f, -4f);
        var art = new SceneObject("Icon", button) { LocalPosition = new Vector3(0f, 30f, 0f) };
        icon(art, Order + 134);
        var caption = SceneArt.Label(button, "Label", text, 40f, Color.White, new Vector3(0f, -100f, 0f), Order + 140);
        caption.OutlineWidth = 3f;
        caption.OutlineColor = SceneArt.Darker(dark, 0.5f);
        button.Add(new BoxCollider { Size = size });
        return button.Add(new UiButton());
    }

    /// <summary>
    /// Text positions and Order + 140 suit the confirmation popup, where the gift box above the
    /// text ends at Order + 136.
    /// </summary>
    private static SceneObject Message(SceneObject panel, string name, string headline, string line)
    {
        var message = new SceneObject(name, panel);
        var head = SceneArt.Glyph(message, "Headline", headline, 46f, SceneArt.Hex("#ffd23f"), new Vector3(0f, -120f, 0f), Order + 140);
        head.WordWrap = false;
        SceneArt.Label(message, "Line", line, 28f, SceneArt.Hex("#f4e9ff"), new Vector3(0f, -185f, 0f), Order + 140);
        return message;
    }
}
