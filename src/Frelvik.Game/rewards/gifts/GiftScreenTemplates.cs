/*
 * Builds the scene trees of the gift popups in code and registers three of them as engine
 * templates, so a tree is made when a template's factory runs, not at registration. Each builder
 * calls Frame for the shared root, dimmer, panel, gift box, ribbon and Screen, then hangs its own
 * labels, plates and claim button on the panel. Last, it adds the popup's component to the root
 * with references to those parts. The builders here leave the amount labels empty and wire no
 * click themselves. They hold no state between calls and share only constants: the draw-order base
 * and the panel size.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Rewards.Gifts;

/// <summary>
/// The built-in gift screens, under their bare names: "SpecialGiftScreen" (an <see cref="FVSpecialGiftScreen"/>:
/// amount items on five markers), "PushNotificationGiftScreen" (an <see cref="FVPushNotificationGiftScreen"/>:
/// the loyalty formula) and "DeepLinkGiftScreen". Each is a
/// dimmer that takes every touch, a glowing gift box behind a framed purple panel with its title
/// ribbon, the amounts in gold and a green claim button.
/// </summary>
public static partial class GiftScreenTemplates
{
    /// <summary>
    /// Each of these constants is both the template key used in Register and the name of the root
    /// object its builder makes, so changing one changes both.
    /// </summary>
    public const string SPECIAL_GIFT_SCREEN = "SpecialGiftScreen";
    public const string PUSH_GIFT_SCREEN = "PushNotificationGiftScreen";
    public const string DEEP_LINK_GIFT_SCREEN = "DeepLinkGiftScreen";

    /// <summary>
    /// Base draw order, to which the parts add fixed offsets: backdrop and panel 0 to 5, plates,
    /// icons and texts 10 to 20, gift box 33 to 38, claim button 40 to 43, ribbon 45 to 47. A new
    /// part needs an offset inside the right band, or it covers its neighbours or disappears behind
    /// them.
    /// </summary>
    private const int Order = 1400;
    /// <summary>
    /// The ribbon, gift box and claim button take their heights from this size, but the rows
    /// between them use fixed offsets from the panel's centre. A resize therefore moves the former
    /// and leaves the latter where they are.
    /// </summary>
    private static readonly Vector2 PanelSize = new(860f, 640f);

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The lambda supplies the name and title that BuildGiftScreen needs; the other two
        // builders take no arguments and are passed directly.
        engine.Templates.Register(SPECIAL_GIFT_SCREEN, () => BuildGiftScreen(SPECIAL_GIFT_SCREEN, "SPECIAL GIFT"));
        engine.Templates.Register(PUSH_GIFT_SCREEN, BuildPushGiftScreen);
        engine.Templates.Register(DEEP_LINK_GIFT_SCREEN, BuildDeepLinkScreen);
    }

    /// <summary>
    /// Builds the popup with separate coin and gem plates. The name goes to the root object and the
    /// title to the ribbon.
    /// </summary>
    public static SceneObject BuildGiftScreen(string name, string title)
    {
        var root = Frame(name, title, out var panel, out var view);
        var message = SceneArt.Label(panel, "Message", string.Empty, 34f, SceneArt.Hex("#f4e9ff"), new Vector3(0f, 185f, 0f), Order + 20);
        // The operator's text stays inside the panel: wrapped onto two lines, then shrunk.
        message.Box = new Vector2(PanelSize.X - 80f, 90f);
        message.WordWrap = true;
        message.AutoSize = true;
        // The text shrinks from 34 to 20 at the smallest. Its box is 90 high around y 185, so it
        // covers 140 to 230 and stays clear of the ribbon's lower edge at 272 and the plates' top
        // edge at 111.
        message.MinFontSize = 20f;
        // The list order matters, as markers are told apart by index: 0 to 2 form a row of three
        // at -270, 0 and 270, while 3 and 4 form a pair at -200 and 200. A plate is 372 wide with
        // its rim, so the pair leaves a gap of 28 in the middle.
        var positions = new[] { -270f, 0f, 270f, -200f, 200f }
            .Select((x, i) => new SceneObject("ItemMarker" + i, panel) { LocalPosition = new Vector3(x, 45f, 0f) })
            .ToList();
        // Both items are built at the same point, (0, 45), and overlap until they are placed on
        // markers. The markers share that height, so placing an item only shifts it sideways.
        var coins = CoinsItem(panel);
        var gems = GemsItem(panel);
        var levels = SceneArt.Glyph(panel, "Levels", string.Empty, 40f, SceneArt.Hex("#ffe9a8"), new Vector3(0f, -85f, 0f), Order + 16);
        var claim = ClaimButton(panel, "CLAIM");
        // The initializer sets the references before Add attaches the component, so they are
        // already there for any code that runs on attaching.
        root.Add(new FVSpecialGiftScreen
        {
            screen = view,
            claimButton = claim,
            messageLabel = message,
            m_Items = [coins, gems],
            m_ItemsPositions = positions,
            levelsLabel = levels,
        });
        return root;
    }

    // The coins item: a gold coin over a dark plate and its amount in gold.
    private static FVGiftItem CoinsItem(SceneObject panel)
    {
        var item = ItemPlate(panel, "CoinsItem", SceneArt.Hex("#6a3a12"), SceneArt.Hex("#2e1606"));
        // The icon sits left of centre and the amount 35 right of it, so that a long number grows
        // around a point away from the coin.
        var icon = new SceneObject("Icon", item) { LocalPosition = new Vector3(-128f, 0f, 0f) };
        SceneArt.Coin(icon, 74f, 60f, 40f, SceneArt.Hex("#fff1a0"), SceneArt.Hex("#b0700c"), Order + 14);
        var amount = SceneArt.Glyph(item, "Amount", string.Empty, 46f, SceneArt.Hex("#ffd23f"), new Vector3(35f, 0f, 0f), Order + 16);
        return item.Add(new FVGiftItem { Type = eRewardedItemType.Coins, Text = amount });
    }

    // The premium-coins item: a cut gem over a deep blue plate and its amount in cyan.
    private static FVGiftItem GemsItem(SceneObject panel)
    {
        var item = ItemPlate(panel, "GemsItem", SceneArt.Hex("#1f4f8f"), SceneArt.Hex("#0e2352"));
        // The square cut is turned by 45 degrees to read as a diamond: a side of 54 gives a
        // diagonal of about 76, close to the coin's 74. The glow and glint are children of the gem
        // and turn with it.
        var gem = new SceneObject("Gem", item) { LocalPosition = new Vector3(-128f, 0f, 0f), LocalEulerAngles = new Vector3(0f, 0f, 45f) };
        SceneArt.Glow(gem, new Vector2(120f, 120f), SceneArt.Hex("#9ff4ff"), Vector3.Zero, Order + 13);
        SceneArt.Rounded(gem, "Cut", new Vector2(54f, 54f), 8f, SceneArt.Hex("#c8fbff"), SceneArt.Hex("#1b8fd8"), Vector3.Zero, Order + 14);
        SceneArt.Shine(gem, new Vector2(24f, 10f), new Vector3(-8f, 10f, 0f), Order + 15, 0.8f, 0f);
        var amount = SceneArt.Glyph(item, "Amount", string.Empty, 46f, SceneArt.Hex("#6ee7ff"), new Vector3(35f, 0f, 0f), Order + 16);
        return item.Add(new FVGiftItem { Type = eRewardedItemType.Gems, Text = amount });
    }

    /// <summary>
    /// Makes the plate both items share and returns its object, which carries the icon, the amount
    /// and the FVGiftItem, so moving that object moves the whole item. The rim is 12 larger than
    /// the plate each way, which shows as a border of 6.
    /// </summary>
    private static SceneObject ItemPlate(SceneObject panel, string name, Color top, Color bottom)
    {
        var item = new SceneObject(name, panel) { LocalPosition = new Vector3(0f, 45f, 0f) };
        SceneArt.Rounded(item, "Rim", new Vector2(372f, 132f), 60f, SceneArt.Hex("#ffe27a"), SceneArt.Hex("#b8730f"), Vector3.Zero, Order + 10);
        SceneArt.Rounded(item, "Plate", new Vector2(360f, 120f), 56f, top, bottom, Vector3.Zero, Order + 11);
        SceneArt.Shine(item, new Vector2(240f, 22f), new Vector3(-20f, 34f, 0f), Order + 12, 0.22f, 0f);
        return item;
    }

    /// <summary>
    /// Stacks its texts in one column, from the status at y 180 down to the message at -145, just
    /// above the claim button's rim, whose top is at -164.
    /// </summary>
    public static SceneObject BuildDeepLinkScreen()
    {
        var root = Frame(DEEP_LINK_GIFT_SCREEN, "GIFT LINK", out var panel, out var view);
        var status = SceneArt.Label(panel, "Status", string.Empty, 34f, SceneArt.Hex("#f4e9ff"), new Vector3(0f, 180f, 0f), Order + 20);
        // The row object is discarded here and for the gems below, because the component is given
        // only the labels.
        var coins = AmountRow(panel, "CoinsRow", new Vector3(0f, 70f, 0f), SceneArt.Hex("#ffd23f"), 84f, out _);
        var premium = GemRow(panel, "PremiumRow", new Vector3(0f, -45f, 0f), out _);
        var multiplier = SceneArt.Label(panel, "Multiplier", string.Empty, 28f, SceneArt.Hex("#ffb3f0"), new Vector3(0f, -105f, 0f), Order + 20);
        var message = SceneArt.Label(panel, "Message", string.Empty, 26f, SceneArt.Hex("#f4e9ff"), new Vector3(0f, -145f, 0f), Order + 20);
        var button = ClaimButton(panel, "COLLECT");
        root.Add(new DeepLinkGiftScreen
        {
            screen = view,
            button = button,
            CoinsLabel = coins,
            PremiunCoinsLabel = premium,
            statusLabel = status,
            multiplierLabel = multiplier,
            messageLabel = message,
        });
        return root;
    }

    /// <summary>
    /// For builders that don't need the ribbon's label after it is made.
    /// </summary>
    private static SceneObject Frame(string name, string title, out SceneObject panel, out Screen view) => Frame(name, title, out panel, out view, out _);

    /// <summary>
    /// Builds what the popups have in common and hands back the panel to fill, the Screen to close
    /// and the title label. Content belongs under the panel, not the root, or it would miss the
    /// opening scale.
    /// </summary>
    private static SceneObject Frame(string name, string title, out SceneObject panel, out Screen view, out TextLabel titleLabel)
    {
        var root = new SceneObject(name) { LocalPosition = new Vector3(0f, 0f, -40f) };
        var dim = SceneArt.Shape(root, "Dimmer", ShapeKind.Rectangle, new Vector2(3840f, 2160f), Color.Black.WithAlpha(0.7f), order: Order);
        dim.Object.Add<ViewFill>();
        // The collider is on the root and far larger than the dimmer's 3840 by 2160, so its touch
        // area doesn't depend on the size of the drawn shape.
        root.Add(new BoxCollider { Size = new Vector2(100000f, 100000f) });
        panel = new SceneObject("Panel", root) { SortingOrder = Order + 1 };
        var halo = new SceneObject("Halo", panel) { LocalPosition = new Vector3(0f, 40f, 0f) };
        SceneArt.Feathered(halo, "Glow", ShapeKind.Ellipse, new Vector2(1250f, 1050f), SceneArt.Hex("#ff4fd8").WithAlpha(0.28f), Vector3.Zero, Order + 1, 240f);
        SceneArt.Rays(halo, 18, 640f, 80f, 26f, SceneArt.Hex("#ffe27a"), 0.12f, 0.06f, Order + 2);
        SceneArt.Rimmed(panel, PanelSize + new Vector2(28f, 28f), 48f, SceneArt.Hex("#ffe27a"), SceneArt.Hex("#b8730f"), PanelSize, 38f, SceneArt.Hex("#5b2aa6"), SceneArt.Hex("#22104a"), Order + 3);
        SceneArt.Shine(panel, new Vector2(560f, 90f), new Vector3(-120f, 250f, 0f), Order + 5, 0.18f, -8f);
        // The gift box sits on the title ribbon, which straddles the panel's top edge.
        Gift(panel, new Vector3(0f, (PanelSize.Y / 2f) + 100f, 0f));
        var ribbon = new SceneObject("Ribbon", panel) { LocalPosition = new Vector3(0f, PanelSize.Y / 2f, 0f) };
        SceneArt.Rounded(ribbon, "Band", new Vector2(600f, 96f), 30f, SceneArt.Hex("#ff5a8a"), SceneArt.Hex("#b0124a"), Vector3.Zero, Order + 45);
        SceneArt.Outline(ribbon, "Edge", ShapeKind.RoundedRectangle, new Vector2(600f, 96f), 5f, SceneArt.Hex("#ffe27a"), Vector3.Zero, Order + 46, 30f);
        titleLabel = SceneArt.Glyph(ribbon, "Title", title, 52f, SceneArt.Hex("#ffd23f"), Vector3.Zero, Order + 47);
        // The dimmer is the panel's sibling, so it fades without being scaled. Its own alpha and
        // fadeAmount are both 0.7; change them together.
        view = root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.7f, fadeDuration = 0.25f, objectToAnimate = panel, scalesIn = true, scaleTime = 0.3f });
        return root;
    }

    // A wrapped box with a bow, over the panel's top edge.
    private static void Gift(SceneObject panel, Vector3 position)
    {
        var gift = new SceneObject("Gift", panel) { LocalPosition = position, LocalScale = new Vector3(0.8f, 0.8f, 1f) };
        SceneArt.Glow(gift, new Vector2(420f, 420f), SceneArt.Hex("#fff1a8"), Vector3.Zero, Order + 33);
        SceneArt.Rounded(gift, "Box", new Vector2(190f, 150f), 18f, SceneArt.Hex("#ff6fb0"), SceneArt.Hex("#c0186a"), new Vector3(0f, -30f, 0f), Order + 34);
        SceneArt.Rounded(gift, "Lid", new Vector2(220f, 50f), 14f, SceneArt.Hex("#ff8cc4"), SceneArt.Hex("#d42a7c"), new Vector3(0f, 55f, 0f), Order + 35);
        SceneArt.Shape(gift, "Strap", ShapeKind.Rectangle, new Vector2(40f, 200f), SceneArt.Hex("#ffd23f"), new Vector3(0f, -10f, 0f), Order + 36);
        SceneArt.Ball(gift, "BowLeft", new Vector2(90f, 60f), SceneArt.Hex("#fff0a0"), SceneArt.Hex("#e0a010"), new Vector3(-45f, 95f, 0f), Order + 37);
        SceneArt.Ball(gift, "BowRight", new Vector2(90f, 60f), SceneArt.Hex("#fff0a0"), SceneArt.Hex("#e0a010"), new Vector3(45f, 95f, 0f), Order + 37);
        SceneArt.Ball(gift, "Knot", new Vector2(44f, 44f), SceneArt.Hex("#fff6c8"), SceneArt.Hex("#d08a00"), new Vector3(0f, 90f, 0f), Order + 38);
    }

    /// <summary>
    /// Derives the whole row from the text size: at 84 the icon sits at x -201.6, the coin is 79.8
    /// across and the amount is centred at 33.6. Changing the size keeps the proportions.
    /// </summary>
    private static TextLabel AmountRow(SceneObject panel, string name, Vector3 position, Color color, float size, out SceneObject row)
    {
        row = new SceneObject(name, panel) { LocalPosition = position };
        var icon = new SceneObject("Icon", row) { LocalPosition = new Vector3(-size * 2.4f, 0f, 0f) };
        SceneArt.Coin(icon, size * 0.95f, size * 0.8f, size * 0.55f, SceneArt.Lighter(color, 0.4f), SceneArt.Darker(color, 0.45f), Order + 14);
        return SceneArt.Glyph(row, "Amount", string.Empty, size, color, new Vector3(size * 0.4f, 0f, 0f), Order + 16);
    }

    // The premium coins: a cut gem and its amount.
    private static TextLabel GemRow(SceneObject panel, string name, Vector3 position, out SceneObject row)
    {
        row = new SceneObject(name, panel) { LocalPosition = position };
        SceneArt.Rounded(row, "Plate", new Vector2(250f, 70f), 35f, SceneArt.Hex("#1f4f8f"), SceneArt.Hex("#0e2352"), Vector3.Zero, Order + 12);
        // Turned into a diamond, the 44 square is about 62 tall, which still fits the plate's
        // height of 70.
        var gem = new SceneObject("Gem", row) { LocalPosition = new Vector3(-80f, 0f, 0f), LocalEulerAngles = new Vector3(0f, 0f, 45f) };
        SceneArt.Rounded(gem, "Cut", new Vector2(44f, 44f), 6f, SceneArt.Hex("#c8fbff"), SceneArt.Hex("#1b8fd8"), Vector3.Zero, Order + 14);
        SceneArt.Shine(gem, new Vector2(20f, 8f), new Vector3(-6f, 8f, 0f), Order + 15, 0.8f, 0f);
        return SceneArt.Glyph(row, "Amount", string.Empty, 40f, SceneArt.Hex("#6ee7ff"), new Vector3(20f, 0f, 0f), Order + 16);
    }

    private static UiButton ClaimButton(SceneObject panel, string text)
    {
        var size = new Vector2(340f, 110f);
        // With a panel height of 640 the centre lands at -320 + 95 = -225, which leaves 40 between
        // the button's face and the panel's lower edge.
        var button = new SceneObject("ClaimButton", panel) { LocalPosition = new Vector3(0f, -PanelSize.Y / 2f + 95f, 0f), SortingOrder = Order + 40 };
        SceneArt.Rounded(button, "Rim", size + new Vector2(12f, 12f), 52f, SceneArt.Hex("#e9ffb0"), SceneArt.Hex("#2f7a12"), Vector3.Zero, Order + 40);
        SceneArt.Rounded(button, "Face", size, 48f, SceneArt.Hex("#8cf04a"), SceneArt.Hex("#2e9a18"), Vector3.Zero, Order + 41);
        SceneArt.Shine(button, new Vector2(240f, 30f), new Vector3(-30f, 30f, 0f), Order + 42, 0.45f, -4f);
        SceneArt.Glyph(button, "Label", text, 48f, SceneArt.Hex("#ffffff"), Vector3.Zero, Order + 43);
        // The touch area equals the face, 340 by 110; the 6 units of rim around it lie outside.
        button.Add(new BoxCollider { Size = size });
        return button.Add<UiButton>();
    }
}
