/*
 * Builds the object tree of the single-pack deal and binds its parts to a DynamicSinglePackScreen.
 * The root holds the dimmer, a huge close area and the panel, and the panel holds all that belongs
 * to the picture. Parts that depend on the deal start hidden, disabled or with filler text, since
 * Build knows no deal. They are handed over by reference at the end, so a part that is renamed or
 * moved in the tree still reaches the component. Construct has to follow with the promotion data
 * before the screen shows real values.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Store.Screens;

/// <summary>
/// The built-in "SinglePackScreen", in its dynamic form: over a dimmer the deal's picture (a gold-framed
/// window until it arrives), a countdown ribbon across its top, a bursting percentage patch, the coins with a
/// coin heap (a gem for a premium pack), the old amount struck through under them, a glossy buy button with
/// the price and the loyalty points beside it, and a round close button on the picture's corner.
/// </summary>
public static class SinglePackScreenTemplate
{
    /// <summary>The burst of the multiplied amount and the strike-through's woosh.</summary>
    public const string EXPLOSION_SOUND = "win_sound_2";

    public const string RED_LINE_SOUND = "fireBallWoosh";

    /// <summary>
    /// Base of the sorting orders: the dimmer and close area use it as it is, the panel's parts add
    /// 1 to 42.
    /// </summary>
    private const int Order = 1360;
    /// <summary>
    /// Size of the picture in panel units, so its edges lie at x ±500 and y ±300. The ribbon,
    /// packs-left label and close button are placed from it, but the patch, coins and buy row use
    /// fixed offsets and must be moved by hand if it changes.
    /// </summary>
    private static readonly Vector2 PictureSize = new(1000f, 600f);

    public static SceneObject Build()
    {
        var root = new SceneObject(SinglePackScreen.NAME) { LocalPosition = new Vector3(0f, 0f, -38f) };
        var dim = SceneArt.Shape(root, "Dimmer", ShapeKind.Rectangle, new Vector2(3840f, 2160f), Color.Black.WithAlpha(0.72f), order: Order);
        dim.Object.Add<ViewFill>();
        // Reaches far past the view, so a tap beside the picture lands here.
        // SinglePackScreen.Construct subscribes its closing handler to this button.
        var closeArea = new SceneObject("CloseCollider", root) { SortingOrder = Order };
        closeArea.Add(new BoxCollider { Size = new Vector2(100000f, 100000f) });
        closeArea.Add<UiButton>();

        var panel = new SceneObject("Panel", root) { SortingOrder = Order + 1 };
        SceneArt.Feathered(panel, "Glow", ShapeKind.Ellipse, new Vector2(1500f, 1000f), SceneArt.Hex("#ffb020").WithAlpha(0.25f), Vector3.Zero, Order + 1, 220f);
        SceneArt.Rounded(panel, "Window", PictureSize, 24f, SceneArt.Hex("#7a1fb0"), SceneArt.Hex("#250a4a"), Vector3.Zero, Order + 2);
        SceneArt.Outline(panel, "Frame", ShapeKind.RoundedRectangle, PictureSize + new Vector2(14f, 14f), 9f, SceneArt.Hex("#ffe27a"), Vector3.Zero, Order + 3, 28f);
        var pictureObject = new SceneObject("Background", panel) { SortingOrder = Order + 4 };
        // Disabled until there is a picture to draw; the window behind it, of the same size, fills
        // the place meanwhile.
        var picture = pictureObject.Add(new SpriteView { Size = PictureSize, Enabled = false });
        // The picture has its own collider and button above the close area, so a tap on it does
        // not count as a tap outside. No click handler is attached here.
        pictureObject.Add(new BoxCollider { Size = PictureSize });
        pictureObject.Add<UiButton>();

        // At y 300 - 4 = 296 the 64-high plate runs from 264 to 328, so it straddles the picture's
        // top edge.
        var ribbon = new SceneObject("Countdown", panel) { LocalPosition = new Vector3(0f, (PictureSize.Y / 2f) - 4f, -1f), SortingOrder = Order + 10 };
        SceneArt.Rounded(ribbon, "Plate", new Vector2(380f, 64f), 32f, SceneArt.Hex("#ff4d6d"), SceneArt.Hex("#9b0d2e"), Vector3.Zero, Order + 10);
        SceneArt.Outline(ribbon, "Rim", ShapeKind.RoundedRectangle, new Vector2(384f, 68f), 4f, SceneArt.Hex("#ffe27a"), Vector3.Zero, Order + 11, 34f);
        SceneArt.Label(ribbon, "Ends", "ENDS IN", 24f, SceneArt.Hex("#ffe9a8"), new Vector3(-110f, 0f, 0f), Order + 12);
        var time = SceneArt.Glyph(ribbon, "Time", "00:00:00", 38f, Color.White, new Vector3(60f, 0f, 0f), Order + 12);
        // Hidden so the filler time is not seen; StartCountdown writes the first real text and
        // then activates the label, if the deal shows its end.
        time.Object.SetActive(false);
        var timeText = time;

        var left = SceneArt.Label(panel, "PacksLeft", string.Empty, 30f, SceneArt.Hex("#ffe27a"), new Vector3((PictureSize.X / 2f) - 120f, (PictureSize.Y / 2f) - 60f, -1f), Order + 12);
        // Construct activates this only for a deal that shows how many packs are left.
        left.Object.SetActive(false);

        var patch = new SceneObject("Patch", panel) { LocalPosition = new Vector3(-380f, 190f, -1f), SortingOrder = Order + 14 };
        SceneArt.Rays(patch, 14, 110f, 34f, 10f, SceneArt.Hex("#ffe27a"), 0.7f, 0.35f, Order + 14);
        SceneArt.Ball(patch, "Burst", new Vector2(170f, 170f), SceneArt.Hex("#ff5a36"), SceneArt.Hex("#a3160b"), Vector3.Zero, Order + 15);
        SceneArt.Outline(patch, "Ring", ShapeKind.Ellipse, new Vector2(170f, 170f), 6f, SceneArt.Hex("#ffe27a"), Vector3.Zero, Order + 16);
        var percent = SceneArt.Glyph(patch, "Percentage", "0%", 54f, Color.White, new Vector3(0f, 14f, 0f), Order + 17);
        var extra = SceneArt.Label(patch, "More", "MORE", 28f, SceneArt.Hex("#ffe27a"), new Vector3(0f, -38f, 0f), Order + 17);

        // Holds the amount, both pictures, the strike and the burst, so the component can handle
        // them as one through dynamicCoinsTextContainer.
        var coins = new SceneObject("CoinsText", panel) { LocalPosition = new Vector3(0f, 60f, -1f), SortingOrder = Order + 20 };
        var coin = new SceneObject("CoinPicture", coins) { LocalPosition = new Vector3(-420f, 0f, 0f) };
        for (var i = 0; i < 3; i++)
        {
            // For i = 0, 1, 2 the coins sit at x -46, 0, 46 and y 0, 26, 0, and the sorting order
            // is one higher for the middle coin.
            var heap = new SceneObject("Coin" + i, coin) { LocalPosition = new Vector3((i - 1) * 46f, (i % 2) * 26f, 0f) };
            SceneArt.Coin(heap, 96f, 80f, 52f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#b8730f"), Order + 21 + (i % 2));
        }

        // Shares the coin heap's position, so only one of the two should be active; the heap is
        // the default.
        var gem = new SceneObject("GemPicture", coins) { LocalPosition = new Vector3(-420f, 0f, 0f) };
        SceneArt.Shape(gem, "Gem", ShapeKind.Ellipse, new Vector2(120f, 110f), SceneArt.Hex("#5ad1ff"), Vector3.Zero, Order + 21);
        SceneArt.Shine(gem, new Vector2(60f, 20f), new Vector3(-14f, 26f, 0f), Order + 22, 0.6f, -20f);
        gem.SetActive(false);
        var amount = SceneArt.Glyph(coins, "Amount", "0", 118f, SceneArt.Hex("#ffd23f"), new Vector3(60f, 0f, 0f), Order + 23);
        amount.OutlineWidth = 6f;
        amount.OutlineColor = SceneArt.Hex("#5a2a00");
        var original = SceneArt.Label(coins, "Original", string.Empty, 40f, SceneArt.Hex("#f4e9ff"), new Vector3(60f, -92f, 0f), Order + 23);
        original.Object.SetActive(false);
        // Centred on the amount label. The tilt of 6 degrees puts one end of the 400-long line
        // about 42 units above the other.
        var strike = new SceneObject("RedLine", coins) { LocalPosition = new Vector3(60f, 0f, -1f), SortingOrder = Order + 25 };
        SceneArt.Rounded(strike, "Line", new Vector2(400f, 14f), 7f, SceneArt.Hex("#ff4040"), SceneArt.Hex("#b00000"), Vector3.Zero, Order + 25);
        strike.LocalEulerAngles = new Vector3(0f, 0f, 6f);
        strike.SetActive(false);
        var burst = SceneArt.Sparkles(coins, "Explosion", new Vector2(600f, 140f), SceneArt.Hex("#ffd23f"), Order + 26, playOnStart: false);
        // With no looping and no steady emission, each play gives a single burst of 80 particles.
        // The cap of 120 has no room for two full bursts at once.
        burst.Looping = false;
        burst.EmissionRate = 0f;
        burst.BurstOnPlay = 80;
        burst.MaxParticles = 120;

        // Across the row the button covers x -330 to 30 and the tier icon 42 to 98, which leaves
        // the loyalty label, centred at 250, the space to the right.
        var buyRow = new SceneObject("PriceAndLoyalty", panel) { LocalPosition = new Vector3(0f, -215f, -1f), SortingOrder = Order + 30 };
        var buy = SceneArt.PillButton(buyRow, "BuyButton", string.Empty, new Vector2(360f, 100f), new Vector3(-150f, 0f, 0f),
            SceneArt.Hex("#8cf04a"), SceneArt.Hex("#2e9a18"), SceneArt.Hex("#fff6c8"), SceneArt.Hex("#7a4a08"), Order + 30);
        var price = SceneArt.Glyph(buy.Object, "Price", "$0<sup>00</sup>", 54f, Color.White, Vector3.Zero, Order + 36);
        // The price carries sup tags for its raised cents, which need rich text to be read as
        // markup.
        price.RichText = true;
        var loyalty = SceneArt.Label(buyRow, "Loyalty", string.Empty, 30f, Color.White, new Vector3(250f, 0f, 0f), Order + 31);
        loyalty.OutlineWidth = 4f;
        loyalty.OutlineColor = SceneArt.Hex("#0b3d0b");
        var tier = new SceneObject("TierIcon", buyRow) { LocalPosition = new Vector3(70f, 0f, 0f), SortingOrder = Order + 31 };
        var tierIcon = tier.Add(new SpriteView { Size = new Vector2(56f, 56f), Enabled = false });

        // 40 units inside the top-right corner, at (460, 260), matching where
        // SetCloseButtonPosition puts it once a picture of another size arrives. The collider's
        // radius of 40 fits the 80-wide ball.
        var close = new SceneObject("CloseButton", panel) { LocalPosition = new Vector3((PictureSize.X / 2f) - 40f, (PictureSize.Y / 2f) - 40f, -5f), SortingOrder = Order + 40 };
        SceneArt.Ball(close, "Ball", new Vector2(80f, 80f), SceneArt.Hex("#ff7a7a"), SceneArt.Hex("#a01020"), Vector3.Zero, Order + 40);
        SceneArt.Outline(close, "Ring", ShapeKind.Ellipse, new Vector2(80f, 80f), 5f, SceneArt.Hex("#ffe27a"), Vector3.Zero, Order + 41);
        SceneArt.Label(close, "X", "X", 42f, Color.White, Vector3.Zero, Order + 42);
        close.Add(new CircleCollider { Radius = 40f });
        var closeButton = close.Add<UiButton>();

        // Only the panel scales in, so the dimmer and close area keep their full size meanwhile.
        // The fade amount repeats the dimmer's alpha of 0.72; keep the two equal.
        var view = root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.72f, fadeDuration = 0.25f, objectToAnimate = panel, scalesIn = true, scaleTime = 0.3f });
        // The initializer fills the properties before Add receives the component, so the buy
        // button is already there when SinglePackScreen.OnCreated subscribes to it.
        root.Add(new DynamicSinglePackScreen
        {
            myScreen = view,
            backgroundObject = picture,
            button = buy,
            closeButtonObject = close,
            closeColliderObject = closeArea,
            timeLeftForPackText = timeText,
            numberOfPacksLeftText = left,
            packAmountText = amount,
            packPriceText = price,
            coinsOriginalNumberText = original,
            percentageText = percent,
            percentageExtraText = extra,
            loyaltyPointsText = loyalty,
            loyaltyTierIconSprite = tierIcon,
            packExplotion = burst,
            redLine = strike,
            packExplotionSound = EXPLOSION_SOUND,
            redLineSound = RED_LINE_SOUND,
            dynamicCoinsTextContainer = coins,
            dynamicPriceLoyaltyContainer = buyRow,
            dynamicPatchPercentageContainer = patch,
            coinPicture = coin,
            gemPicture = gem,
        });
        // Ties the back key to the close button, so it leaves by the same path as a tap on it.
        BackKeyButton.On(root, closeButton);
        return root;
    }
}
