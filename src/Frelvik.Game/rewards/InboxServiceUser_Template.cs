/*
 * Builds, in code, the scene objects of the inbox window and of the cards that show its messages.
 * RegisterTemplates hands four builder methods to the engine's template registry under their
 * names. Build assembles the window and attaches the Screen, which fades and scales it, and the
 * InboxServiceUser, which receives references to the parts it drives. The three card builders
 * share Card, passing it colours, a display component and a callback that draws the icon. Layering
 * rests on Order: pieces are placed at fixed offsets above it, so window and cards must be changed
 * with each other's offsets in mind.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Rewards;

public sealed partial class InboxServiceUser
{
    /// <summary>
    /// Base sorting order of the window and its cards. Cards use offsets 10 to 31 and the window's
    /// close button 40 to 42, so the button stays above whatever scrolls beneath it. Moving this
    /// value shifts everything together; changing a single offset can hide a piece behind its
    /// neighbour.
    /// </summary>
    private const int Order = 1350;
    /// <summary>
    /// Enlarges the list view and its contents only. Sizes and positions inside the view are in
    /// unscaled units: a 580 by 92 card measures 870 by 138 in the panel.
    /// </summary>
    private const float ListScale = 1.5f;
    /// <summary>
    /// Size of a card's face. Card adds a rim of 3 units on each side, giving 586 by 98, which
    /// still fits the 600 wide viewport and leaves 2 units between cards placed 100 apart.
    /// </summary>
    private static readonly Vector2 CardSize = new(580f, 92f);
    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color DeepGold = SceneArt.Hex("#a8620c");

    /// <summary>Registers the built-in "Inbox" and its three message display templates.</summary>
    public static void RegisterTemplates(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Build gives its root object this same name, and the card builders do likewise through
        // Card, so the registered name and the object's name agree.
        engine.Templates.Register(TEMPLATE_NAME, Build);
        engine.Templates.Register(MESSAGE_DISPLAY_TEMPLATE, BuildMessageDisplay);
        engine.Templates.Register(MACHINE_DISPLAY_TEMPLATE, BuildMachineDisplay);
        engine.Templates.Register(FREE_SPINS_DISPLAY_TEMPLATE, BuildFreeSpinsDisplay);
    }

    /// <summary>
    /// The built-in "Inbox": a dimmer that takes every touch, a gold-rimmed purple panel with its title, an
    /// envelope with the message count, the list of message cards (clipped, scrolled by a drag when it holds
    /// more than four), a scroll bar with its "more below" fade, the empty notice and a close button.
    /// </summary>
    public static SceneObject Build()
    {
        var root = new SceneObject(TEMPLATE_NAME) { LocalPosition = new Vector3(0f, 0f, -38f) };
        var dim = SceneArt.Shape(root, "Dimmer", ShapeKind.Rectangle, new Vector2(3840f, 2160f), Color.Black, order: Order);
        // The rectangle has a fixed size, so ViewFill is attached to fit it to the view.
        dim.Object.Add<ViewFill>();
        // The collider sits on the root rather than on the dimmer and is far larger than the
        // window, so touches beside the panel land on the inbox instead of what lies behind it.
        root.Add(new BoxCollider { Size = new Vector2(100000f, 100000f) });
        // The visible window hangs under its own object, apart from the dimmer, because the Screen
        // below scales this object in while it fades the dimmer. Parts added to the root instead
        // would not take part in the scaling.
        var panel = new SceneObject("Panel", root) { SortingOrder = Order + 1 };
        SceneArt.Feathered(panel, "Halo", ShapeKind.RoundedRectangle, new Vector2(1160f, 920f), Gold.WithAlpha(0.14f), Vector3.Zero, Order + 1, 60f).CornerRadius = 80f;
        SceneArt.Rimmed(panel, new Vector2(1040f, 820f), 54f, SceneArt.Hex("#fff1a8"), DeepGold, new Vector2(1008f, 788f), 44f, SceneArt.Hex("#5a2390"), SceneArt.Hex("#1d0838"), Order + 2);
        SceneArt.Shine(panel, new Vector2(620f, 70f), new Vector3(-140f, 350f, 0f), Order + 4, 0.14f, -6f);
        SceneArt.Rounded(panel, "List", new Vector2(912f, 618f), 26f, SceneArt.Hex("#12042a"), SceneArt.Hex("#250a48"), new Vector3(0f, -50f, 0f), Order + 4);
        var ribbon = new SceneObject("Ribbon", panel) { LocalPosition = new Vector3(0f, 330f, 0f) };
        SceneArt.Rounded(ribbon, "Band", new Vector2(440f, 92f), 30f, SceneArt.Hex("#ff5a8a"), SceneArt.Hex("#b0124a"), Vector3.Zero, Order + 6);
        SceneArt.Outline(ribbon, "Edge", ShapeKind.RoundedRectangle, new Vector2(440f, 92f), 5f, Gold, Vector3.Zero, Order + 7, 30f);
        var title = SceneArt.Label(ribbon, "Title", "INBOX", 60f, Color.White, Vector3.Zero, Order + 8);
        title.OutlineWidth = 3.5f;
        title.OutlineColor = SceneArt.Hex("#6a0a30");
        title.Gradient = new TextGradient(Color.White, Color.White, Gold, SceneArt.Hex("#ff9a1a"));
        var envelope = new SceneObject("Envelope", panel) { LocalPosition = new Vector3(-300f, 330f, 0f) };
        // Takes the three orders from Order + 8 to Order + 10, which is why the count badge starts
        // at Order + 11. Envelope also sets this object's scale, and the badge is its child, so a
        // scale other than 1 would resize the badge too.
        Envelope(envelope, 1f, Order + 8);
        var badge = new SceneObject("Count", envelope) { LocalPosition = new Vector3(44f, 30f, 0f) };
        SceneArt.Ball(badge, "Dot", new Vector2(46f, 46f), SceneArt.Hex("#ff6a6a"), SceneArt.Hex("#b0101a"), Vector3.Zero, Order + 11);
        var count = SceneArt.Label(badge, "CountText", "0", 26f, Color.White, Vector3.Zero, Order + 12);
        count.OutlineWidth = 2f;
        count.OutlineColor = SceneArt.Hex("#6a0010");

        // The list: cards 100 units apart at 1.5 times, four in view; the view clips what scrolls out.
        var view = new SceneObject("ListView", panel) { LocalPosition = new Vector3(0f, -50f, 0f), LocalScale = new Vector3(ListScale, ListScale, 1f) };
        // In the view's own units. At 1.5 times it covers 900 by 600 of the panel, just inside the
        // 912 by 618 "List" backing, and its height of 400 holds four cards.
        var viewport = new Vector2(600f, 400f);
        view.LocalClip = ClipRect.Centred(Vector2.Zero, viewport);
        var content = new SceneObject("Content", view);
        // Puts the container's origin at 200 - 50 = 150, half a card step below the viewport's top
        // edge. A card centred there reaches 150 + 49 = 199 with its rim, so the first card is not
        // cut by the clip.
        var container = new SceneObject("Messages", content) { LocalPosition = new Vector3(0f, (viewport.Y / 2f) - 50f, 0f) };
        // The content size starts equal to the viewport, which leaves no distance to scroll. It
        // has to be raised when the cards need more than 400 units of height.
        var area = view.Add(new UiScrollArea { Content = content, Vertical = true, Horizontal = false, ViewportSize = viewport, ContentSize = viewport, Bounds = ScrollBounds.Clamped });
        var bar = new SceneObject("ScrollBar", panel) { LocalPosition = new Vector3(470f, -50f, 0f) };
        SceneArt.Rounded(bar, "Track", new Vector2(14f, 560f), 7f, SceneArt.Hex("#3a1670"), SceneArt.Hex("#230a4a"), Vector3.Zero, Order + 6);
        SceneArt.Rounded(bar, "Thumb", new Vector2(14f, 150f), 7f, Gold, DeepGold, new Vector3(0f, 200f, 0f), Order + 7);
        // Centred at -330 and 60 high, the fade spans -360 to -300 in the panel. The list view
        // ends at -50 - 300 = -350, so the fade lies over its last 50 units.
        var mask = new SceneObject("MoreBelow", panel) { LocalPosition = new Vector3(0f, -330f, 0f) };
        SceneArt.Shape(mask, "Fade", ShapeKind.Rectangle, new Vector2(900f, 60f), SceneArt.Hex("#250a48").WithAlpha(0.9f), Vector3.Zero, Order + 30).GradientBottom = SceneArt.Hex("#250a48");
        SceneArt.Stroke(mask, "Chevron", [new Vector2(-22f, 8f), new Vector2(0f, -10f), new Vector2(22f, 8f)], 6f, Gold, Order + 31);

        var empty = new SceneObject("NoMessages", panel) { LocalPosition = new Vector3(0f, -30f, 0f) };
        SceneArt.Feathered(empty, "Glow", ShapeKind.Ellipse, new Vector2(300f, 220f), Gold.WithAlpha(0.18f), new Vector3(0f, 60f, 0f), Order + 5, 40f);
        var letter = new SceneObject("Letter", empty) { LocalPosition = new Vector3(0f, 60f, 0f) };
        // Reuses the header's envelope drawing at 1.6 times, on a child object of its own so that
        // the scale does not reach the glow or the text.
        Envelope(letter, 1.6f, Order + 6);
        var emptyText = SceneArt.Label(empty, "EmptyText", EMPTY_TEXT, 40f, SceneArt.Hex("#d8c8ff"), new Vector3(0f, -80f, 0f), Order + 6);
        emptyText.OutlineWidth = 2f;
        emptyText.OutlineColor = SceneArt.Hex("#12042a");

        var close = new SceneObject("CloseButton", panel) { LocalPosition = new Vector3(490f, 380f, 0f), SortingOrder = Order + 40 };
        SceneArt.Ball(close, "Rim", new Vector2(82f, 82f), SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, Order + 40);
        SceneArt.Ball(close, "Face", new Vector2(66f, 66f), SceneArt.Hex("#ff5a6a"), SceneArt.Hex("#a0101e"), Vector3.Zero, Order + 41);
        SceneArt.Label(close, "X", "X", 40f, Color.White, new Vector3(0f, 1f, 0f), Order + 42).OutlineWidth = 2.5f;
        // The radius is half of the 82 unit rim, so the touch area matches the drawn disc, rim
        // included.
        close.Add(new CircleCollider { Radius = 41f });
        // The fade is given the dimmer and the scaling the panel, so the dark backdrop keeps its
        // size while the window grows in.
        root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.75f, fadeDuration = 0.25f, objectToAnimate = panel, scalesIn = true, scaleTime = 0.35f });
        root.Add(new InboxServiceUser
        {
            countText = count,
            closeButton = close.Add(new UiButton()),
            messageContainer = container,
            scrollableArea = area,
            scrollBar = bar,
            inboxMask = mask,
            noMessagesObject = empty,
        });
        // Must come after the InboxServiceUser is made, because the close button's UiButton is
        // added inside that initializer. Before it, Get would find no button and the
        // null-forgiving mark would hide that.
        BackKeyButton.On(root, close.Get<UiButton>()!);
        return root;
    }

    /// <summary>A message's card: its kind's icon, title, body, countdown, a green claim button and a delete cross.</summary>
    public static SceneObject BuildMessageDisplay() => Card(MESSAGE_DISPLAY_TEMPLATE, SceneArt.Hex("#4a1d80"), SceneArt.Hex("#2a0c52"), new InboxMessageDisplay(), (display, icon) =>
    {
        // The keys are the names of InboxActionType members, so renaming a member changes its key
        // here as well. Each entry gets an icon object of its own, even where two kinds look
        // alike, so switching one off leaves the other alone. The icons lie on the same spot and
        // are left active here; choosing which one shows is not done by this builder.
        display.icons[nameof(InboxActionType.INBOX_GIFT)] = GiftIcon(icon);
        display.icons[nameof(InboxActionType.INBOX_FB_GIFT)] = GiftIcon(icon);
        display.icons[nameof(InboxActionType.INBOX_DISCOUNT)] = TagIcon(icon);
        display.icons[nameof(InboxActionType.INBOX_SINGLE_PACK)] = CoinsIcon(icon);
        display.icons[nameof(InboxActionType.INBOX_INFO_MESSAGE)] = NoticeIcon(icon);
        display.icons["message"] = NoticeIcon(icon);
    });

    /// <summary>A machine invitation's card: a slot cabinet icon and a claim button that becomes a download bar.</summary>
    public static SceneObject BuildMachineDisplay() => Card(MACHINE_DISPLAY_TEMPLATE, SceneArt.Hex("#1d4a8a"), SceneArt.Hex("#0c2452"), new ProgressInboxMessageDisplay(), (_, icon) => CabinetIcon(icon));

    /// <summary>An administrator's free-spins gift: a golden star card with a cabinet icon and a download bar.</summary>
    public static SceneObject BuildFreeSpinsDisplay() => Card(FREE_SPINS_DISPLAY_TEMPLATE, SceneArt.Hex("#8a4a0c"), SceneArt.Hex("#4a2004"), new ProgressInboxMessageDisplay(), (_, icon) =>
    {
        // The cabinet is drawn at orders 14 to 16 and the "FREE" badge at 24 and 25, so the badge
        // lies over the cabinet's upper right corner and its lever knob.
        CabinetIcon(icon);
        var badge = new SceneObject("Spins", icon) { LocalPosition = new Vector3(20f, 26f, 0f) };
        SceneArt.Ball(badge, "Burst", new Vector2(30f, 30f), Gold, SceneArt.Hex("#ff9a1a"), Vector3.Zero, Order + 24);
        SceneArt.Glyph(badge, "Free", "FREE", 9f, SceneArt.Hex("#7a2a00"), Vector3.Zero, Order + 25);
    });

    /// <summary>
    /// Builds the layout common to the three card kinds and fills in the display's references. The
    /// display's type decides the rest: a ProgressInboxMessageDisplay gets a download bar and no
    /// delete button, while another display gets a delete button and no bar.
    /// </summary>
    private static SceneObject Card(string name, Color top, Color bottom, InboxMessageDisplay display, Action<InboxMessageDisplay, SceneObject> icons)
    {
        var card = new SceneObject(name) { SortingOrder = Order + 10 };
        SceneArt.Rounded(card, "Rim", CardSize + new Vector2(6f, 6f), 18f, SceneArt.Hex("#ffe9a0"), DeepGold, Vector3.Zero, Order + 10);
        SceneArt.Rounded(card, "Face", CardSize, 16f, top, bottom, Vector3.Zero, Order + 11);
        SceneArt.Shine(card, new Vector2(360f, 16f), new Vector3(-60f, 30f, 0f), Order + 12, 0.12f, 0f);
        // The 72 unit plate spans x -284 to -212. The title and body boxes, 284 wide around -68,
        // start at -210, so widening either the plate or the boxes makes them collide.
        var icon = new SceneObject("Icon", card) { LocalPosition = new Vector3(-248f, 0f, 0f) };
        SceneArt.Ball(icon, "Plate", new Vector2(72f, 72f), SceneArt.Hex("#ffffff").WithAlpha(0.18f), SceneArt.Hex("#000000").WithAlpha(0.25f), Vector3.Zero, Order + 13);
        // Runs once the plate exists and before the display is attached. The callback may fill
        // display.icons, and its drawings start at Order + 14, one above the plate.
        icons(display, icon);
        var title = SceneArt.Label(card, "Title", string.Empty, 22f, Gold, new Vector3(-68f, 24f, 0f), Order + 20);
        title.Box = new Vector2(284f, 28f);
        title.Alignment = TextAlignment.Left;
        title.AutoSize = true;
        title.OutlineWidth = 1.5f;
        title.OutlineColor = SceneArt.Darker(bottom, 0.6f);
        var body = SceneArt.Label(card, "Body", string.Empty, 16f, SceneArt.Hex("#f4ecff"), new Vector3(-68f, -14f, 0f), Order + 20);
        // Spans y -38 to 10 and so meets the title box, which spans 10 to 38. Long text wraps and
        // shrinks within this height, down to the minimum font size set below.
        body.Box = new Vector2(284f, 48f);
        body.WordWrap = true;
        body.Alignment = TextAlignment.Left;
        body.AutoSize = true;
        body.MinFontSize = 11f;
        var timer = new SceneObject("Timer", card) { LocalPosition = new Vector3(116f, 30f, 0f) };
        SceneArt.Ball(timer, "Clock", new Vector2(18f, 18f), SceneArt.Hex("#ffffff"), SceneArt.Hex("#c8c0e0"), Vector3.Zero, Order + 21);
        SceneArt.Line(timer, "Hand", Vector2.Zero, new Vector2(0f, 6f), 2f, SceneArt.Hex("#4a1d80"), Order + 22);
        // Starts right of the clock and shrinks to fit: a long offer reads "26319:51:12".
        var timerText = SceneArt.Label(card, "TimerText", string.Empty, 15f, SceneArt.Hex("#ffe6a0"), new Vector3(190f, 30f, 0f), Order + 21);
        timerText.Box = new Vector2(124f, 20f);
        timerText.Alignment = TextAlignment.Left;
        timerText.AutoSize = true;
        var claim = new SceneObject("ClaimButton", card) { LocalPosition = new Vector3(196f, -10f, 0f), SortingOrder = Order + 24 };
        var size = new Vector2(150f, 50f);
        SceneArt.Rounded(claim, "Rim", size + new Vector2(6f, 6f), 27f, SceneArt.Hex("#e9ffb0"), SceneArt.Hex("#2f7a12"), Vector3.Zero, Order + 24);
        var face = SceneArt.Rounded(claim, "Face", size, 24f, SceneArt.Hex("#8cf04a"), SceneArt.Hex("#2e9a18"), Vector3.Zero, Order + 25);
        SceneArt.Shine(claim, new Vector2(100f, 12f), new Vector3(-10f, 12f, 0f), Order + 26, 0.4f, -3f);
        var label = SceneArt.Label(claim, "Label", string.Empty, 22f, Color.White, new Vector3(0f, 1f, 0f), Order + 29);
        label.OutlineWidth = 2f;
        label.OutlineColor = SceneArt.Hex("#1d5a08");
        label.Box = size - new Vector2(16f, 8f);
        label.AutoSize = true;
        // Covers the button's face but not its 3 unit rim. Its top is at -10 + 25 = 15 on the
        // card, below the delete button's touch circle, which reaches down to 38 - 16 = 22, so the
        // two do not overlap.
        claim.Add(new BoxCollider { Size = size });
        display.claimButton = claim.Add(new UiButton());
        if (display is ProgressInboxMessageDisplay progress)
        {
            // The bar fills the button from its left edge while the machine downloads.
            var track = new SceneObject("Progress", claim) { LocalPosition = new Vector3(-size.X / 2f, 0f, 0f) };
            // Scaling this object's x from 0 to 1 is what fills the bar. Its origin is the
            // button's left edge and the bar inside is centred 75 units to the right, so the left
            // end stays put: at 0.5 the 150 unit bar covers the left 75. At the initial 0.001 it
            // is only 0.15 units wide.
            var fill = new SceneObject("Fill", track) { LocalScale = new Vector3(0.001f, 1f, 1f) };
            SceneArt.Rounded(fill, "Bar", size, 24f, SceneArt.Hex("#6ee7ff"), SceneArt.Hex("#1b8fd8"), new Vector3(size.X / 2f, 0f, 0f), Order + 27);
            var edge = new SceneObject("FillEdge", claim);
            // Despite the name of its holder, this darkens the whole button face. It lies above
            // the face at 25 but under the bar at 27 and the label at 29, so both stay readable.
            // It starts switched off, to be turned on through m_FillEdge.
            SceneArt.Shape(edge, "Dim", ShapeKind.RoundedRectangle, size, Color.Black.WithAlpha(0.35f), Vector3.Zero, Order + 26).CornerRadius = 24f;
            edge.SetActive(false);
            progress.m_ProgressSprite = fill;
            progress.m_FillEdge = edge;
            _ = face;
        }
        else
        {
            var delete = new SceneObject("DeleteButton", card) { LocalPosition = new Vector3(282f, 38f, 0f), SortingOrder = Order + 30 };
            SceneArt.Ball(delete, "Face", new Vector2(28f, 28f), SceneArt.Hex("#ff8a9a"), SceneArt.Hex("#a0101e"), Vector3.Zero, Order + 30);
            SceneArt.Label(delete, "X", "x", 18f, Color.White, new Vector3(0f, 2f, 0f), Order + 31);
            // Slightly larger than the drawn cross, whose radius is 14, which makes the small
            // target easier to hit.
            delete.Add(new CircleCollider { Radius = 16f });
            display.closeButton = delete.Add(new UiButton());
        }

        display.titleText = title;
        display.bodyText = body;
        display.buttonText = label;
        display.timer = timer;
        display.timerText = timerText;
        // Attached last, when its texts, buttons and timer are already assigned, so the component
        // never sits on the card half filled. Keep new references above this step.
        card.Add(display);
        return card;
    }

    /// <summary>
    /// Draws an envelope directly under the given object, using three orders from the one passed
    /// in. It overwrites that object's scale, so callers pass an object made for the envelope
    /// alone.
    /// </summary>
    private static void Envelope(SceneObject at, float scale, int order)
    {
        at.LocalScale = new Vector3(scale, scale, 1f);
        SceneArt.Rounded(at, "Body", new Vector2(96f, 66f), 8f, SceneArt.Hex("#ffffff"), SceneArt.Hex("#c8d0ea"), Vector3.Zero, order);
        SceneArt.Stroke(at, "Flap", [new Vector2(-44f, 28f), new Vector2(0f, -6f), new Vector2(44f, 28f)], 6f, SceneArt.Hex("#8a4de0"), order + 1);
        SceneArt.Ball(at, "Seal", new Vector2(22f, 22f), SceneArt.Hex("#ff6a6a"), SceneArt.Hex("#a0101e"), new Vector3(0f, -4f, 0f), order + 2);
    }

    private static SceneObject GiftIcon(SceneObject icon)
    {
        var gift = new SceneObject("Gift", icon);
        SceneArt.Rounded(gift, "Box", new Vector2(46f, 36f), 6f, SceneArt.Hex("#ff6fb0"), SceneArt.Hex("#c0186a"), new Vector3(0f, -6f, 0f), Order + 14);
        SceneArt.Rounded(gift, "Lid", new Vector2(52f, 14f), 4f, SceneArt.Hex("#ff8cc4"), SceneArt.Hex("#d42a7c"), new Vector3(0f, 16f, 0f), Order + 15);
        SceneArt.Shape(gift, "Strap", ShapeKind.Rectangle, new Vector2(10f, 50f), Gold, new Vector3(0f, -2f, 0f), Order + 16);
        SceneArt.Ball(gift, "BowLeft", new Vector2(22f, 14f), SceneArt.Hex("#fff0a0"), SceneArt.Hex("#e0a010"), new Vector3(-10f, 26f, 0f), Order + 17);
        SceneArt.Ball(gift, "BowRight", new Vector2(22f, 14f), SceneArt.Hex("#fff0a0"), SceneArt.Hex("#e0a010"), new Vector3(10f, 26f, 0f), Order + 17);
        return gift;
    }

    private static SceneObject TagIcon(SceneObject icon)
    {
        // The tilt is on the parent, so the hole and the percent sign turn with the tag and their
        // positions can be given as if it were level.
        var tag = new SceneObject("Discount", icon) { LocalEulerAngles = new Vector3(0f, 0f, -20f) };
        SceneArt.Rounded(tag, "Tag", new Vector2(54f, 34f), 8f, SceneArt.Hex("#ff5a6a"), SceneArt.Hex("#a0101e"), Vector3.Zero, Order + 14);
        SceneArt.Ball(tag, "Hole", new Vector2(8f, 8f), SceneArt.Hex("#ffffff"), SceneArt.Hex("#d0d0d0"), new Vector3(-18f, 0f, 0f), Order + 15);
        SceneArt.Glyph(tag, "Percent", "%", 24f, Color.White, new Vector3(6f, 0f, 0f), Order + 16);
        return tag;
    }

    private static SceneObject CoinsIcon(SceneObject icon)
    {
        var coins = new SceneObject("Coins", icon);
        for (var i = 0; i < 3; i++)
        {
            // The coins climb to the right: (-8, -10), (0, 0) and (8, 10). Each starts three
            // orders above the one before, at 14, 17 and 20, so a later coin covers the earlier
            // one.
            var coin = new SceneObject("Coin" + i, coins) { LocalPosition = new Vector3(-8f + (i * 8f), -10f + (i * 10f), 0f) };
            SceneArt.Coin(coin, 34f, 28f, 18f, SceneArt.Hex("#fff1a8"), DeepGold, Order + 14 + (i * 3));
        }

        return coins;
    }

    private static SceneObject NoticeIcon(SceneObject icon)
    {
        // The extra object is needed because Envelope sets the scale of what it is given. Passing
        // the icon itself would halve the plate and the other icons under it too.
        var notice = new SceneObject("Notice", icon);
        Envelope(notice, 0.5f, Order + 14);
        return notice;
    }

    /// <summary>
    /// Returns nothing, unlike the other icon methods, because its callers do not enter it in
    /// display.icons; it is the fixed icon of the two cards with a download bar.
    /// </summary>
    private static void CabinetIcon(SceneObject icon)
    {
        var cabinet = new SceneObject("Cabinet", icon);
        SceneArt.Rounded(cabinet, "Body", new Vector2(46f, 56f), 8f, SceneArt.Hex("#ff5a8a"), SceneArt.Hex("#a0124a"), Vector3.Zero, Order + 14);
        SceneArt.Rounded(cabinet, "Window", new Vector2(34f, 20f), 4f, SceneArt.Hex("#ffffff"), SceneArt.Hex("#d8d0f0"), new Vector3(0f, 6f, 0f), Order + 15);
        // Running from -1 to 1 centres the three sevens at x -11, 0 and 11, inside the 34 unit
        // window, while i + 1 names them Seven0 to Seven2.
        for (var i = -1; i <= 1; i++)
        {
            SceneArt.Glyph(cabinet, "Seven" + (i + 1), "7", 14f, SceneArt.Hex("#d01030"), new Vector3(i * 11f, 6f, 0f), Order + 16);
        }

        SceneArt.Line(cabinet, "Lever", new Vector2(26f, 4f), new Vector2(30f, 24f), 3f, SceneArt.Hex("#d0d0e0"), Order + 15);
        SceneArt.Ball(cabinet, "Knob", new Vector2(10f, 10f), SceneArt.Hex("#ff6a6a"), SceneArt.Hex("#a0101e"), new Vector3(30f, 26f, 0f), Order + 16);
    }
}
