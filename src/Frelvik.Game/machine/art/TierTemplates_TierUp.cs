/*
 * Builds the tier-up screen in its starting state, with only the closed gift showing over the
 * dimmer. Rays, glow, coins, title, reward label and collect button are built in full, then made
 * transparent and shrunk, and the two halves of the open box are switched off. BalanceTierUpScreen
 * receives all these parts, together with the Screen that does the fading, and has to bring them
 * in from there. GiftBox, Box, Lid and CoinHeap draw the art from plain shapes.
 */
using System.Numerics;
using Frelvik.Game.Machines.Screens.Tiers;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Machines.Art;

public static partial class TierTemplates
{
    /// <summary>"TierUpScreen": a ribboned gift box that flies in from the tier bar and opens on rays, a glow, a coin heap, "TIER UP!" and the reward.</summary>
    public static SceneObject BuildTierUp()
    {
        var root = new SceneObject(BalanceTierUpScreen.TEMPLATE) { SortingOrder = Order };
        var dim = Dimmer(root);
        var stage = Node(root, "Stage", Vector3.Zero, Order + 1);
        // Rays and glow are centred on (0, 60), the same point that is passed below as
        // splineEndPosition; move all three together or the light no longer sits behind the gift.
        var rays = Node(stage, "Rays", new Vector3(0f, 60f, 0f), Order + 1);
        SceneArt.Rays(rays, 16, 620f, 90f, 20f, SceneArt.Hex("#fff3b0"), 0.12f, 0.05f, Order + 1);
        var glow = Node(stage, "Glow", new Vector3(0f, 60f, 0f), Order + 2);
        SceneArt.Glow(glow, new Vector2(760f, 760f), SceneArt.Hex("#ffd54a").WithAlpha(0.55f), Vector3.Zero, Order + 2);
        // Starts at Order + 12, in front of the box bottom, whose body, ribbon and shine take
        // Order + 8 to + 10, so the coins cover the box instead of vanishing behind it.
        var coins = Node(stage, "Coins", new Vector3(0f, 110f, -6f), Order + 12);
        CoinHeap(coins, Order + 12);
        var gift = Node(stage, "Gift", Vector3.Zero, Order + 8);
        var (closed, top, bottom) = GiftBox(gift, Order + 8);
        var title = Node(stage, "Title", new Vector3(0f, 345f, -8f), Order + 20);
        var titleText = Text(title, "TitleText", "TIER UP!", 110f, Color.White, Vector3.Zero, Order + 20, new Vector2(900f, 130f));
        titleText.Gradient = new TextGradient(Color.White, Color.White, SceneArt.Hex("#fff0b0"), SceneArt.Hex("#ff9a1a"));
        titleText.OutlineWidth = 7f;
        titleText.OutlineColor = SceneArt.Hex("#5a1400");
        var label = Node(stage, "CoinsLabel", new Vector3(0f, -190f, 0f), Order + 20);
        SceneArt.Rimmed(label, new Vector2(640f, 120f), 54f, SceneArt.Hex("#fff1a8"), GoldDeep, new Vector2(620f, 100f), 46f, SceneArt.Hex("#4a1c7c"), SceneArt.Hex("#14052a"), Order + 20);
        var amount = Text(label, "CoinsAmount", "0", 76f, Color.White, new Vector3(20f, -2f, 0f), Order + 24, new Vector2(480f, 90f));
        amount.Gradient = new TextGradient(Color.White, Color.White, SceneArt.Hex("#fff0b0"), Gold);
        amount.AutoSize = true;
        var coin = Node(label, "Coin", new Vector3(-250f, 0f, 0f), Order + 22);
        SceneArt.Coin(coin, 70f, 54f, 30f, SceneArt.Hex("#fff3b0"), SceneArt.Hex("#b86b0a"), Order + 22);
        var (collectArt, collect) = PillButton(stage, "CollectButton", "COLLECT", new Vector2(380f, 104f), new Vector3(0f, -340f, 0f), SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), SceneArt.Hex("#0b4a22"), Order + 26);
        // Transparency only hides the button, so it is disabled as well; it must be enabled again
        // before the reward can be collected.
        collect.Enabled = false;
        // The gift is left out because it is the one part seen from the start. The loop runs after
        // the parts have their children, so there is art to make transparent.
        foreach (var hidden in new[] { rays, glow, coins, title, label, collectArt })
        {
            TierFades.SetAlpha(hidden, 0f);
        }

        // Starting sizes to grow from: at 0.3 the 760 unit glow is 228 across. Z stays at 1
        // because the art is flat.
        rays.LocalScale = new Vector3(0.3f, 0.3f, 1f);
        glow.LocalScale = new Vector3(0.3f, 0.3f, 1f);
        coins.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        title.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        label.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        collectArt.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        // Closed box and open halves share the gift node, so only one form may be active at a
        // time.
        top.SetActive(false);
        bottom.SetActive(false);
        // Kept in a variable because the controller needs it as its popup. No scalesIn here: the
        // parts carry their own starting scales.
        var screen = root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.7f, fadeDuration = 0.3f, fadesOut = true, timeToFade = 0.35f });
        root.Add(new BalanceTierUpScreen
        {
            popup = screen,
            collectButton = collect,
            gift = gift,
            giftClosed = closed,
            giftTop = top,
            giftBottom = bottom,
            coins = coins,
            title = title,
            rays = rays,
            glow = glow,
            coinsLabel = label,
            coinsAmount = amount,
            splineEndPosition = new Vector3(0f, 60f, 0f),
            winSound = TIER_UP_WIN_SOUND,
            collectSound = TIER_UP_COLLECT_SOUND,
        });
        return root;
    }

    // A gift box of about 300 units: the closed box, and the open box's lid (lifted, tilted) and bottom.
    private static (SceneObject Closed, SceneObject Top, SceneObject Bottom) GiftBox(SceneObject gift, int order)
    {
        var red = SceneArt.Hex("#ff4f7a");
        var redDeep = SceneArt.Hex("#9a0f3a");
        var closed = Node(gift, "GiftClosed", Vector3.Zero, order);
        // Position, size and colours match those of GiftBottom below, so the body does not jump
        // when the closed box is swapped for the open one.
        Box(closed, new Vector3(0f, -40f, 0f), new Vector2(280f, 210f), red, redDeep, order);
        // The body's top edge is at -40 + 105 = 65 and the 70 high lid spans 49 to 119, so it
        // overlaps the body by 16 units and leaves no gap.
        Lid(closed, new Vector3(0f, 84f, 0f), 0f, order + 3);
        var bottom = Node(gift, "GiftBottom", Vector3.Zero, order);
        Box(bottom, new Vector3(0f, -40f, 0f), new Vector2(280f, 210f), red, redDeep, order);
        var top = Node(gift, "GiftTop", new Vector3(-190f, 130f, -2f), order + 6);
        // The turn is set on GiftTop, and the lid inside gets a tilt of 0, so the two angles do
        // not add up.
        top.LocalEulerAngles = new Vector3(0f, 0f, 32f);
        Lid(top, Vector3.Zero, 0f, order + 6);
        return (closed, top, bottom);
    }

    /// <summary>
    /// Ribbon and shine are derived from the size: for 280 by 210 the shine is 84 wide and sits
    /// 61.6 left of and 63 above the body's centre.
    /// </summary>
    private static void Box(SceneObject parent, Vector3 at, Vector2 size, Color top, Color bottom, int order)
    {
        SceneArt.Rounded(parent, "Body", size, 18f, top, bottom, at, order);
        SceneArt.Shape(parent, "Ribbon", ShapeKind.Rectangle, new Vector2(54f, size.Y), Gold, at, order + 1).GradientBottom = GoldDeep;
        SceneArt.Shine(parent, new Vector2(size.X * 0.3f, 18f), at + new Vector3(-size.X * 0.22f, size.Y * 0.3f, 0f), order + 2, 0.35f);
    }

    /// <summary>
    /// Everything hangs under one tilted node, so ribbon and bow turn with the lid. The two loops,
    /// 90 wide at -46 and 46, leave a 2 unit gap that the knot covers.
    /// </summary>
    private static void Lid(SceneObject parent, Vector3 at, float tilt, int order)
    {
        var lid = Node(parent, "Lid", at, order);
        lid.LocalEulerAngles = new Vector3(0f, 0f, tilt);
        SceneArt.Rounded(lid, "LidBody", new Vector2(310f, 70f), 16f, SceneArt.Hex("#ff7a9c"), SceneArt.Hex("#b3123a"), Vector3.Zero, order);
        SceneArt.Shape(lid, "LidRibbon", ShapeKind.Rectangle, new Vector2(58f, 70f), Gold, Vector3.Zero, order + 1).GradientBottom = GoldDeep;
        SceneArt.Ball(lid, "BowLeft", new Vector2(90f, 60f), SceneArt.Hex("#fff1a8"), GoldDeep, new Vector3(-46f, 56f, 0f), order + 2);
        SceneArt.Ball(lid, "BowRight", new Vector2(90f, 60f), SceneArt.Hex("#fff1a8"), GoldDeep, new Vector3(46f, 56f, 0f), order + 2);
        SceneArt.Ball(lid, "Knot", new Vector2(44f, 44f), Gold, GoldDeep, new Vector3(0f, 46f, 0f), order + 3);
    }

    private static void CoinHeap(SceneObject coins, int order)
    {
        // Listed from back to front: each coin is drawn one order above the one before it, so the
        // upper arc comes first and the lowest coin, at (0, -90), ends up in front.
        var spots = new[] { (-150f, -30f), (-80f, 10f), (0f, 40f), (80f, 10f), (150f, -30f), (-110f, -70f), (-35f, -40f), (40f, -40f), (110f, -70f), (0f, -90f) };
        for (var i = 0; i < spots.Length; i++)
        {
            var coin = Node(coins, "Coin" + i, new Vector3(spots[i].Item1, spots[i].Item2, 0f), order + i);
            SceneArt.Coin(coin, 86f, 66f, 34f, SceneArt.Hex("#fff3b0"), SceneArt.Hex("#b86b0a"), order + i);
        }
    }
}
