/*
 * Builds two push-gift popups on the shared Frame and ClaimButton: one that shows the gift as base
 * coins times loyalty bonus with a total, and a plainer one with the total alone. Both only lay
 * out parts and pass them to a component on the root, which gets the Screen, the claim button and
 * the labels. Parentage matters here, since the components receive single labels or objects and
 * whatever hangs together must move or hide together. FormulaPlate and Mascot build the parts that
 * depend on this.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Rewards.Gifts;

public static partial class GiftScreenTemplates
{
    /// <summary>
    /// The product's push-gift popup: the framed panel with its gift box and ribbon, the formula's
    /// three plates (coins, ×, loyalty bonus), the total on a gold bar under them, the player's tier
    /// badge, a coin mascot peeking from the panel's left edge, and the claim button.
    /// </summary>
    public static SceneObject BuildPushGiftScreen()
    {
        // Uses the longer Frame overload because the component also receives the ribbon's title
        // label.
        var root = Frame(PUSH_GIFT_SCREEN, "A GIFT FOR YOU", out var panel, out var view, out var title);
        var heading = new SceneObject("Heading", panel) { LocalPosition = new Vector3(0f, 205f, 0f) };
        SceneArt.Label(heading, "Lead", "YOUR PUSH GIFT IS WORTH", 28f, SceneArt.Hex("#e8d8ff"), new Vector3(-85f, 0f, 0f), Order + 20);
        // The amount is a label of its own beside the fixed lead text, so it can have its own
        // colour and be set without touching the sentence.
        var subtitle = SceneArt.Label(heading, "Total", string.Empty, 30f, SceneArt.Hex("#ffd23f"), new Vector3(235f, 0f, 0f), Order + 20);

        var formula = new SceneObject("Formula", panel) { LocalPosition = new Vector3(0f, 90f, 0f) };
        // The plates are 268 wide with their rims and centred at -225 and 225, so their inner
        // edges lie at -91 and 91. That leaves 182 for the × between them.
        var coins = FormulaPlate(formula, "CoinsBaseValue", new Vector3(-225f, 0f, 0f), SceneArt.Hex("#6a3a12"), SceneArt.Hex("#2e1606"), SceneArt.Hex("#ffd23f"));
        var times = SceneArt.Glyph(formula, "MultOperator", "×", 86f, SceneArt.Hex("#ffe27a"), Vector3.Zero, Order + 16);
        var bonus = FormulaPlate(formula, "LoyaltyMultiplier", new Vector3(225f, 0f, 0f), SceneArt.Hex("#7a1f86"), SceneArt.Hex("#2c0a3a"), SceneArt.Hex("#ffb3f0"));

        // With its rim the bar covers y 7 to -117, below the formula plates, which end at 24, and
        // above the claim button's rim at -164.
        var totalBar = new SceneObject("Total", panel) { LocalPosition = new Vector3(0f, -55f, 0f) };
        SceneArt.Rounded(totalBar, "Rim", new Vector2(620f, 124f), 60f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#a8620c"), Vector3.Zero, Order + 10);
        SceneArt.Rounded(totalBar, "Face", new Vector2(604f, 108f), 54f, SceneArt.Hex("#3a1670"), SceneArt.Hex("#14052e"), Vector3.Zero, Order + 11);
        SceneArt.Shine(totalBar, new Vector2(420f, 22f), new Vector3(-40f, 34f, 0f), Order + 12, 0.2f, 0f);
        var coin = new SceneObject("Coin", totalBar) { LocalPosition = new Vector3(-235f, 0f, 0f) };
        SceneArt.Coin(coin, 84f, 70f, 48f, SceneArt.Hex("#fff1a0"), SceneArt.Hex("#b0700c"), Order + 14);
        var total = SceneArt.Glyph(totalBar, "TotalValue", "0", 72f, SceneArt.Hex("#ffd23f"), new Vector3(30f, 0f, 0f), Order + 16);

        // The badge's centre lands at x 320 - 110 = 210 and its left edge at 181, just right of
        // the claim button's rim, which ends at 176. Widening the button or moving the badge left
        // makes them overlap.
        var tier = new SceneObject("Tier", panel) { LocalPosition = new Vector3(320f, -165f, 0f) };
        var badge = SceneArt.Shape(tier, "Badge", ShapeKind.Ellipse, new Vector2(58f, 58f), SceneArt.Hex("#b8917a"), new Vector3(-110f, 0f, 0f), Order + 14);
        SceneArt.Outline(tier, "BadgeRim", ShapeKind.Ellipse, new Vector2(58f, 58f), 4f, SceneArt.Hex("#ffe27a"), new Vector3(-110f, 0f, 0f), Order + 15);
        SceneArt.Shine(tier, new Vector2(26f, 10f), new Vector3(-118f, 12f, 0f), Order + 16, 0.7f, -20f);
        var tierName = SceneArt.Label(tier, "Name", string.Empty, 26f, SceneArt.Hex("#ffe9a8"), new Vector3(30f, 0f, 0f), Order + 16);

        // The centre is at x -440, 10 beyond the panel's left edge, so slightly more than half of
        // the coin sticks out.
        var closedEyes = Mascot(panel, new Vector3(-PanelSize.X / 2f - 10f, -190f, 0f));
        var claim = ClaimButton(panel, "CLAIM");
        root.Add(new FVPushNotificationGiftScreen
        {
            screen = view,
            graphicsContainer = panel,
            ScreenTitle = title,
            CoinsBaseValueText = coins,
            MultOperatorText = times,
            LoyaltyMultiplierText = bonus,
            CoinsTotalValueText = total,
            CoinsBaseValueSubTitleText = subtitle,
            LoyaltyTierName = tierName,
            LoyaltyTierIcon = badge,
            VrimClosedEyesObject = closedEyes,
            claimButton = claim,
        });
        return root;
    }

    // A formula item: its rich text (amount in bold over a small caption) with its plate under it, so both drop together.
    private static TextLabel FormulaPlate(SceneObject formula, string name, Vector3 at, Color top, Color bottom, Color ink)
    {
        // Here the label's object is the parent and the plates are its children, the reverse of
        // ItemPlate, because callers get only the label. The plates' lower draw orders, 12 and 13
        // against 16, keep them behind their parent's text.
        var text = SceneArt.Label(formula, name, string.Empty, 46f, ink, at, Order + 16);
        text.OutlineWidth = 2.5f;
        text.OutlineColor = SceneArt.Darker(ink, 0.7f);
        SceneArt.Rounded(text.Object, "Rim", new Vector2(268f, 132f), 30f, SceneArt.Hex("#ffe27a"), SceneArt.Hex("#b8730f"), Vector3.Zero, Order + 12);
        SceneArt.Rounded(text.Object, "Plate", new Vector2(256f, 120f), 26f, top, bottom, Vector3.Zero, Order + 13);
        return text;
    }

    // A gold coin with a face, peeking over the panel's edge; returns its closed eyes (hidden between blinks).
    private static SceneObject Mascot(SceneObject panel, Vector3 at)
    {
        var mascot = new SceneObject("Mascot", panel) { LocalPosition = at, LocalEulerAngles = new Vector3(0f, 0f, 12f) };
        SceneArt.Glow(mascot, new Vector2(300f, 300f), SceneArt.Hex("#fff1a8"), Vector3.Zero, Order + 30);
        SceneArt.Ball(mascot, "Edge", new Vector2(190f, 190f), SceneArt.Hex("#fff1a0"), SceneArt.Hex("#b0700c"), Vector3.Zero, Order + 31);
        SceneArt.Ball(mascot, "Body", new Vector2(160f, 160f), SceneArt.Hex("#ffe27a"), SceneArt.Hex("#d98c12"), Vector3.Zero, Order + 32);
        SceneArt.Shine(mascot, new Vector2(70f, 24f), new Vector3(-30f, 50f, 0f), Order + 33, 0.6f, 25f);
        var face = new SceneObject("Face", mascot);
        foreach (var x in new[] { -30f, 30f })
        {
            SceneArt.Shape(face, "Eye", ShapeKind.Ellipse, new Vector2(36f, 46f), Color.White, new Vector3(x, 18f, 0f), Order + 36);
            // The pupils shift by +4 in both eyes, to -26 and 34, so the coin looks right, towards
            // the panel. The cheeks are scaled instead, to -48 and 48, and stay symmetrical.
            SceneArt.Shape(face, "Pupil", ShapeKind.Ellipse, new Vector2(18f, 24f), SceneArt.Hex("#2a1206"), new Vector3(x + 4f, 14f, 0f), Order + 37);
            SceneArt.Shape(face, "Cheek", ShapeKind.Ellipse, new Vector2(26f, 14f), SceneArt.Hex("#ff7a7a").WithAlpha(0.55f), new Vector3(x * 1.6f, -18f, 0f), Order + 36);
        }

        // The arc from 200 to 340 degrees passes 270, the ellipse's lowest point at y -40, so the
        // ends turn up into a smile.
        SceneArt.Stroke(face, "Smile", SceneArt.Arc(new Vector2(0f, -18f), new Vector2(34f, 22f), 200f, 340f), 6f, SceneArt.Hex("#5a2a06"), Order + 37);
        var closed = new SceneObject("ClosedEyes", mascot);
        foreach (var x in new[] { -30f, 30f })
        {
            // Each lid is 40 by 50 on the same centre as the 36 by 46 eye and is drawn above the
            // pupil. Showing this object is enough to close the eyes; the open ones needn't be
            // hidden.
            SceneArt.Shape(closed, "Lid", ShapeKind.Ellipse, new Vector2(40f, 50f), SceneArt.Hex("#f2c040"), new Vector3(x, 18f, 0f), Order + 38);
            SceneArt.Stroke(closed, "Lash", SceneArt.Arc(new Vector2(x, 20f), new Vector2(18f, 10f), 200f, 340f), 5f, SceneArt.Hex("#5a2a06"), Order + 39);
        }

        return closed;
    }

    /// <summary>
    /// The sibling skin's plain push-gift popup (not registered by the product): the framed panel, the
    /// gift's total on a gold bar that drops in as it counts, and the claim button.
    /// </summary>
    public static SceneObject BuildYaltorPushGiftScreen()
    {
        // The root takes the same name as the one from BuildPushGiftScreen, so the two can't be
        // told apart by root name.
        var root = Frame(PUSH_GIFT_SCREEN, "FREE COINS!", out var panel, out var view);
        SceneArt.Label(panel, "Lead", "A GIFT HAS ARRIVED FOR YOU", 34f, SceneArt.Hex("#f4e9ff"), new Vector3(0f, 170f, 0f), Order + 20);
        var totalBar = new SceneObject("Total", panel) { LocalPosition = new Vector3(0f, 20f, 0f) };
        SceneArt.Rounded(totalBar, "Rim", new Vector2(640f, 150f), 70f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#a8620c"), Vector3.Zero, Order + 10);
        SceneArt.Rounded(totalBar, "Face", new Vector2(620f, 130f), 62f, SceneArt.Hex("#3a1670"), SceneArt.Hex("#14052e"), Vector3.Zero, Order + 11);
        var coin = new SceneObject("Coin", totalBar) { LocalPosition = new Vector3(-230f, 0f, 0f) };
        SceneArt.Coin(coin, 100f, 84f, 56f, SceneArt.Hex("#fff1a0"), SceneArt.Hex("#b0700c"), Order + 14);
        // The label must stay a direct child of the bar: the component takes the label's parent as
        // the thing to hide, show and scale. Under the panel instead, it would hide the whole
        // popup's content.
        var total = SceneArt.Glyph(totalBar, "TotalValue", "0", 84f, SceneArt.Hex("#ffd23f"), new Vector3(40f, 0f, 0f), Order + 16);
        var claim = ClaimButton(panel, "COLLECT");
        // totalText has to be set before the component is attached, as its OnCreated hides the bar
        // through it. Show brings the bar back after 0.35 seconds and scales it from 1.45 down to
        // 1; for a gift below 1 coin it stays hidden.
        root.Add(new YaltorPushNotificationGiftScreen { screen = view, claimButton = claim, totalText = total });
        return root;
    }
}
