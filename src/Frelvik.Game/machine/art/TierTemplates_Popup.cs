/*
 * Builds the scene trees of the balance tier popup, its info screen and the gem that flies from
 * it. BuildPopup and BuildInfo work alike: root, dimmer, panel and buttons first, then a Screen
 * that fades the dimmer and scales the panel, then the controller component that receives
 * references to the parts. BuildPopup also looks up the gem and info templates through
 * Engine.Current, so an engine must be current when it runs. Stacking comes from offsets added to
 * the shared Order, which serves as a default parameter value and so must stay a constant.
 */
using System.Numerics;
using Frelvik.Game.Machines.Screens.Tiers;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Machines.Art;

public static partial class TierTemplates
{
    /// <summary>
    /// Used both as the root's name in BuildPopupGem and as the key BuildPopup looks up, so the
    /// template has to be registered under this name.
    /// </summary>
    public const string POPUP_GEM = "TierPopupGem";

    /// <summary>
    /// The corner buttons are placed from the half extents, 500 by 330, so they follow a change of
    /// size; the rows inside the panel have fixed positions and do not.
    /// </summary>
    private static readonly Vector2 PopupSize = new(1000f, 660f);

    /// <summary>"TierSystemPopupScreen": a night-purple panel with the bar copy, the tier's colour name, the gems row and CLAIM or KEEP PLAYING.</summary>
    public static SceneObject BuildPopup()
    {
        var root = new SceneObject(BalanceTierSystemPopup.TEMPLATE) { SortingOrder = Order };
        var dim = Dimmer(root);
        var panel = Node(root, "Panel", Vector3.Zero, Order + 1);
        Panel(panel, PopupSize, "BALANCE TIER");
        // An empty node that draws nothing: it only marks, 150 units above the panel's centre, the
        // place handed over as progressBarObjectLocation.
        var location = Node(panel, "BarLocation", new Vector3(0f, 150f, 0f), Order + 5);
        var name = Text(panel, "ColorName", string.Empty, 52f, Color.White, new Vector3(0f, 40f, 0f), Order + 8, new Vector2(600f, 64f));
        name.Gradient = new TextGradient(Color.White, Color.White, SceneArt.Hex("#fff0b0"), Gold);
        name.OutlineWidth = 4f;
        // Caption, icon and amount hang under this one node, so the popup can move or hide the
        // whole row through premiumCurrencyContainer.
        var container = Node(panel, "GemsRow", new Vector3(0f, -70f, 0f), Order + 4);
        SceneArt.Rounded(container, "Well", new Vector2(460f, 96f), 40f, SceneArt.Hex("#12031f"), SceneArt.Hex("#2a0c4c"), Vector3.Zero, Order + 4);
        Text(container, "Caption", "GEMS COLLECTED", 22f, SceneArt.Hex("#c9b4ec"), new Vector3(0f, 66f, 0f), Order + 5, new Vector2(400f, 30f));
        var gem = Gem(container, "GemIcon", 58f, new Vector3(-150f, 0f, 0f), Order + 5);
        var amount = Text(container, "GemsAmount", "0", 60f, Color.White, new Vector3(40f, 0f, 0f), Order + 8, new Vector2(300f, 70f));
        amount.AutoSize = true;
        var (claim, claimLook, keepLook) = ClaimButton(panel);
        // Centred 30 units inside the top right corner, at (470, 300) for the 1000 by 660 panel;
        // the info button mirrors it at (-470, 300).
        var (_, close) = RoundButton(panel, "CloseButton", "X", new Vector3((PopupSize.X / 2f) - 30f, (PopupSize.Y / 2f) - 30f, 0f), SceneArt.Hex("#ff6b6b"), SceneArt.Hex("#a3121e"));
        var (_, info) = RoundButton(panel, "InfoButton", "i", new Vector3((-PopupSize.X / 2f) + 30f, (PopupSize.Y / 2f) - 30f, 0f), SceneArt.Hex("#6bc8ff"), SceneArt.Hex("#0b5fa8"));
        // The dimmer is a sibling of the panel, not its child, so it fades to 0.75 without being
        // scaled along with objectToAnimate.
        root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.75f, fadeDuration = 0.25f, scalesIn = true, scaleTime = 0.3f, objectToAnimate = panel, fadesOut = true, timeToFade = 0.3f });
        root.Add(new BalanceTierSystemPopup
        {
            progressBarObjectLocation = location,
            colorText = name,
            colorTextOffset = new Vector3(0f, -110f, 0f),
            premiumCurrencyText = amount,
            premiumCurrencyContainer = container,
            premiumCurrencyGem = gem,
            claimButton = claim,
            exitButton = close,
            infoButton = info,
            gemCollect = GEM_COLLECT_SOUND,
            claimSound = CLAIM_SOUND,
            claimButtonState = claimLook,
            keepPlayingButtonState = keepLook,
            gemPrefab = Engine.Current.Templates.Get(POPUP_GEM),
            infoScreenPrefab = Engine.Current.Templates.Get(INFO_SCREEN),
        });
        BackKeyButton.On(root, close);
        return root;
    }

    /// <summary>"TierSystemInfoScreen": what the tiers are, with the number of tiers written in.</summary>
    public static SceneObject BuildInfo()
    {
        // Sixty steps up puts this screen over an open popup, whose own parts reach Order + 13,
        // and over the flying gem at Order + 50.
        var root = new SceneObject(INFO_SCREEN) { SortingOrder = Order + 60 };
        var dim = Dimmer(root, Order + 60);
        var panel = Node(root, "Panel", Vector3.Zero, Order + 61);
        // The text comes first in the tree: the popup writes the number of tiers into the first label it finds.
        var text = Text(panel, "InfoText", "There are {0} balance tiers. The more coins you hold, the higher your tier: each tier opens its own bets, every new tier brings a gift of coins, and every spin sets gems aside for you to claim.", 34f, Ink, new Vector3(0f, 10f, 0f), Order + 66, new Vector2(760f, 300f));
        text.WordWrap = true;
        // Although added after the text, the panel draws behind it: its glow, rim and shine start
        // at Order + 61, + 62 and + 63, while the text is at + 66.
        Panel(panel, new Vector2(900f, 560f), "HOW TIERS WORK", Order + 61);
        // The same 30 unit corner inset as in the popup, but written out: 900 / 2 - 30 = 420 and
        // 560 / 2 - 30 = 250. Change it together with the panel size above.
        var (_, close) = RoundButton(panel, "CloseButton", "X", new Vector3(420f, 250f, 0f), SceneArt.Hex("#ff6b6b"), SceneArt.Hex("#a3121e"), Order + 66);
        root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.75f, fadeDuration = 0.25f, scalesIn = true, scaleTime = 0.3f, objectToAnimate = panel });
        root.Add(new BalanceTierInfoScreen { closeButton = close });
        BackKeyButton.On(root, close);
        return root;
    }

    /// <summary>
    /// The glow is added last yet lies one order below the gem, so it shines from behind it.
    /// </summary>
    private static SceneObject BuildPopupGem()
    {
        var gem = new SceneObject(POPUP_GEM) { SortingOrder = Order + 50 };
        Gem(gem, "Gem", 56f, Vector3.Zero, Order + 50);
        SceneArt.Glow(gem, new Vector2(110f, 110f), SceneArt.Hex("#8ff0ff").WithAlpha(0.45f), Vector3.Zero, Order + 49);
        return gem;
    }

    /// <summary>
    /// Returns the shape so that a Screen can use it as its fadeLayer. The collider covers the same
    /// 2400 by 1400 area, which gives the pointer something to hit beside the panel.
    /// </summary>
    private static ShapeView Dimmer(SceneObject root, int order = Order)
    {
        var dim = SceneArt.Shape(root, "Background", ShapeKind.Rectangle, new Vector2(2400f, 1400f), SceneArt.Hex("#05010c"), Vector3.Zero, order);
        dim.Object.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        return dim;
    }

    // A rimmed purple panel with a ribbon title.
    private static void Panel(SceneObject panel, Vector2 size, string title, int order = Order + 1)
    {
        // The layers grow outwards from the given size: for 1000 by 660 the rim is 1020 by 680 (10
        // a side) and the glow 1070 by 730 (35 a side).
        SceneArt.Feathered(panel, "Glow", ShapeKind.RoundedRectangle, size + new Vector2(70f, 70f), SceneArt.Hex("#c77dff").WithAlpha(0.4f), Vector3.Zero, order, 40f).CornerRadius = 60f;
        SceneArt.Rimmed(panel, size + new Vector2(20f, 20f), 48f, SceneArt.Hex("#fff1a8"), GoldDeep, size, 40f, SceneArt.Hex("#4a1c7c"), SceneArt.Hex("#14052a"), order + 1);
        SceneArt.Shine(panel, new Vector2(size.X * 0.8f, 40f), new Vector3(0f, (size.Y / 2f) - 60f, 0f), order + 2, 0.12f, 0f);
        // Centred on the panel's top edge, so half of its height stands above the panel. Its 560
        // width is fixed and does not follow the panel's size.
        var ribbon = Node(panel, "Ribbon", new Vector3(0f, size.Y / 2f, 0f), order + 3);
        SceneArt.Rimmed(ribbon, new Vector2(560f, 92f), 30f, SceneArt.Hex("#fff3b0"), GoldDeep, new Vector2(540f, 74f), 24f, SceneArt.Hex("#e0457b"), SceneArt.Hex("#7a0a34"), order + 3);
        var label = Text(ribbon, "Title", title, 44f, Color.White, new Vector3(0f, -2f, 0f), order + 6, new Vector2(520f, 60f));
        label.Gradient = new TextGradient(Color.White, Color.White, SceneArt.Hex("#fff0b0"), Gold);
        label.AutoSize = true;
    }

    /// <summary>
    /// Builds rim, face and glyph on three rising orders, so callers need to keep order to order +
    /// 2 free for it. The collider's radius of 42 is half the 84 unit rim, which makes the whole
    /// disc pressable.
    /// </summary>
    private static (SceneObject Art, UiButton Button) RoundButton(SceneObject parent, string name, string glyph, Vector3 at, Color top, Color bottom, int order = Order + 10)
    {
        var button = Node(parent, name, at, order);
        SceneArt.Ball(button, "Rim", new Vector2(84f, 84f), SceneArt.Hex("#fff3b0"), GoldDeep, Vector3.Zero, order);
        SceneArt.Ball(button, "Face", new Vector2(68f, 68f), top, bottom, Vector3.Zero, order + 1);
        var label = SceneArt.Label(button, "Glyph", glyph, 40f, Color.White, new Vector3(0f, 1f, 0f), order + 2);
        label.OutlineWidth = 3f;
        label.OutlineColor = SceneArt.Darker(bottom, 0.4f);
        button.Add(new CircleCollider { Radius = 42f });
        return (button, button.Add(new UiButton()));
    }

    // The claim button with its two looks: green CLAIM, or blue KEEP PLAYING when nothing can be claimed.
    private static (UiButton Button, SceneObject Claim, SceneObject KeepPlaying) ClaimButton(SceneObject panel)
    {
        // One size serves the collider and both looks, so the pressable area stays the same
        // whichever look is shown.
        var size = new Vector2(400f, 104f);
        var button = Node(panel, "ClaimButton", new Vector3(0f, -230f, 0f), Order + 10);
        button.Add(new BoxCollider { Size = size });
        // Builds one complete look under the button. The local function captures button and size,
        // so both must be set before it is called.
        var look = (string name, string caption, Color top, Color bottom, Color ink) =>
        {
            var state = Node(button, name, Vector3.Zero, Order + 10);
            SceneArt.Feathered(state, "Glow", ShapeKind.Ellipse, size + new Vector2(60f, 30f), top.WithAlpha(0.35f), Vector3.Zero, Order + 9, 30f);
            SceneArt.Rimmed(state, size + new Vector2(14f, 14f), 58f, SceneArt.Hex("#fff3b0"), GoldDeep, size, 52f, top, bottom, Order + 10);
            SceneArt.Shine(state, new Vector2(size.X * 0.7f, 20f), new Vector3(0f, 26f, 0f), Order + 12, 0.4f, 0f);
            var label = SceneArt.Label(state, "Label", caption, 52f, Color.White, new Vector3(0f, -2f, 0f), Order + 13);
            label.OutlineWidth = 4f;
            label.OutlineColor = ink;
            return state;
        };
        var claim = look("ClaimState", "CLAIM", SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), SceneArt.Hex("#0b4a22"));
        var keep = look("KeepPlayingState", "KEEP PLAYING", SceneArt.Hex("#6bc8ff"), SceneArt.Hex("#0b5fa8"), SceneArt.Hex("#06305a"));
        // The two looks lie on the same spot, so one has to be inactive; the button starts out as
        // CLAIM.
        keep.SetActive(false);
        // The UiButton sits on the parent of both looks, so switching between them never
        // deactivates the button itself.
        return (button.Add(new UiButton()), claim, keep);
    }
}
