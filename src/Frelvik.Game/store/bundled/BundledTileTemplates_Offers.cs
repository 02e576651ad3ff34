/*
 * Builds the scene for one store offer card. Offer is the entry: it takes the card base from Card,
 * asks PlanFor for the positions that suit the block size and item count, then has the helpers
 * hang each part under the same root. It ends by putting references to the parts in one
 * BundledOfferReferences component on that root. Timer, counter, discount sign and labels are
 * built inactive, so a fresh card shows none of them. Draw order is an offset from the shared
 * Order, and a larger offset lies on top.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Packages;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Store.Bundled;

public static partial class BundledTileTemplates
{
    // Where the parts of an offer card stand, by its block size and number of items.
    private sealed record OfferPlan(Vector3[] Icons, Vector2 IconSize, Vector3 Connector, Vector3 Timer, float TimerScale, Vector3[] Lines, float LineFont, float LineWidth,
        Vector3 Counter, float CounterScale, Vector3 Button, Vector2 ButtonSize, Vector3 Discount, Vector3 Label, float LabelScale);

    /// <summary>
    /// The arms are tried from the top, so block size 1 takes its one-item layout for any item
    /// count, and the last arm serves large cards with any count but 2 or 3. The timer shares the
    /// picture's point on one-item layouts and the first picture's on a double (-60, 100), but
    /// stands amid the pictures on a triple (0, 92).
    /// </summary>
    private static OfferPlan PlanFor(int blockSize, int items) => (blockSize, items) switch
    {
        (1, _) => new OfferPlan([new(-72f, 14f, 0f)], new(130f, 110f), new(-72f, 14f, 0f), new(-72f, 14f, 0f), 0.66f, [new(58f, 16f, 0f)], 34f, 160f,
            new(58f, -36f, 0f), 0.78f, new(0f, -88f, 0f), new(236f, 58f), new(104f, -56f, 0f), new(0f, 100f, 0f), 0.8f),
        (_, 2) => new OfferPlan([new(-60f, 100f, 0f), new(60f, 100f, 0f)], new(132f, 112f), new(0f, 100f, 0f), new(-60f, 100f, 0f), 0.8f,
            [new(0f, -34f, 0f), new(0f, -100f, 0f)], 38f, 240f, new(0f, -148f, 0f), 1f, new(0f, -212f, 0f), new(236f, 72f), new(100f, -170f, 0f), new(0f, 222f, 0f), 1f),
        (_, 3) => new OfferPlan([new(-64f, 134f, 0f), new(64f, 134f, 0f), new(0f, 40f, 0f)], new(124f, 106f), new(0f, 100f, 0f), new(0f, 92f, 0f), 0.9f,
            [new(0f, -34f, 0f), new(0f, -74f, 0f), new(0f, -114f, 0f)], 32f, 240f, new(0f, -152f, 0f), 1f, new(0f, -212f, 0f), new(236f, 72f), new(100f, -170f, 0f), new(0f, 222f, 0f), 1f),
        _ => new OfferPlan([new(0f, 92f, 0f)], new(200f, 170f), new(0f, 92f, 0f), new(0f, 92f, 0f), 1f, [new(0f, -68f, 0f)], 46f, 250f,
            new(0f, -142f, 0f), 1f, new(0f, -212f, 0f), new(236f, 72f), new(100f, -170f, 0f), new(0f, 222f, 0f), 1f),
    };

    /// <summary>
    /// The item count must not exceed the positions PlanFor gives: one on a small card, two or
    /// three on the double and triple layouts. A larger count would index past Icons and throw.
    /// </summary>
    private static SceneObject Offer(string name, int blockSize, int items)
    {
        var (root, background, front) = Card(name, blockSize);
        var plan = PlanFor(blockSize, items);
        // Keep blockSize to 1 or 2: here any value but 2 means the small tile, while PlanFor gives
        // any value but 1 a large layout.
        var size = blockSize == 2 ? BundledStoreArt.BigTileSize : BundledStoreArt.SmallTileSize;
        var icons = new List<BundledStoreOfferIcon>();
        for (var i = 0; i < items; i++)
        {
            // A double offer swaps only its first item with the timer, so its second item stays in view.
            icons.Add(OfferIcon(root, "Icon" + i, plan.Icons[i], plan.IconSize, isMain: items != 2 || i == 0));
        }

        // A one-item card has nothing to join, so its connector reference is null. On a double it
        // sits at x 0, midway between the pictures at -60 and 60. Offset 34 puts it over the
        // pictures (10 to 14) and under the timer (35 to 39).
        var connector = items > 1 ? Sprite(root, "Connector", BundledStoreArt.CONNECTOR, BundledStoreArt.ConnectorSize * (blockSize == 2 ? 0.8f : 0.6f), plan.Connector, Order + 34) : null;
        var lines = new List<BundledStoreItem>();
        for (var i = 0; i < items; i++)
        {
            lines.Add(Item(root, "Item" + i, plan.Lines[i], plan.LineFont, plan.LineWidth, offer: true));
        }

        var timer = Timer(root, plan.Timer, plan.TimerScale);
        var counter = Counter(root, plan.Counter, plan.CounterScale);
        var (button, caption, disabled) = Button(root, "$0", "SOLD OUT", plan.ButtonSize, plan.Button);
        var discount = Sprite(root, "DiscountSign", BundledStoreArt.DISCOUNT_TAG, BundledStoreArt.DiscountTagSize * (blockSize == 2 ? 0.9f : 0.7f), plan.Discount, Order + 58);
        // Hidden rather than left out, so that m_DiscountSign refers to an object even on a card
        // with no discount.
        discount.Object.SetActive(false);
        var labels = Labels(root, plan.Label, plan.LabelScale, size.X);
        var sparkles = Sparkles(root, size * 0.8f);
        // Unlike the sparkles above, which are listed as auto-played, this burst does not play on
        // start and is listed among the manual effects.
        var burst = SceneArt.Sparkles(root, "ItemsBurst", new Vector2(size.X * 0.7f, 160f), SceneArt.Hex("#fff1a8"), Order + 46, playOnStart: false);
        burst.Object.LocalPosition = plan.Timer;
        // Added last, because it collects the objects made above. Pictures start with the Coins
        // art and the timer with the None art; the two configuration lists pair each item kind and
        // pack kind with its glow and effect names.
        root.Add(new BundledOfferReferences
        {
            m_BlockSize = blockSize,
            m_Configuration = Looks(blockSize),
            m_Background = background,
            m_FrontBackground = front,
            m_AutoPlayedEffects = [sparkles],
            m_ManualEffects = [burst],
            m_Button = button,
            m_ButtonDisabled = disabled,
            m_ButtonText = caption,
            Items = lines,
            m_OfferLabels = labels,
            m_OfferIcons = icons,
            m_OfferIconsConnector = connector,
            m_OfferIconsConfiguration = [.. BundledStoreArt.ItemKinds.Select(t => new BundledPackagesMainIconConfiguration { Type = t, BackgroundName = BundledStoreArt.IconGlow(t), EffectName = BundledStoreArt.IconSparkle(t) })],
            m_Timer = timer,
            m_TimerConfiguration = [.. BundledStoreArt.PackKinds.Select(t => new BundledPackagesMainIconConfiguration { Type = t, BackgroundName = BundledStoreArt.TimerGlow(t), EffectName = BundledStoreArt.TimerBurst(t) })],
            m_Counter = counter,
            m_DiscountSign = discount,
        });
        return root;
    }

    // An item's picture over its glow, with its sparkle on top.
    private static BundledStoreOfferIcon OfferIcon(SceneObject root, string name, Vector3 at, Vector2 size, bool isMain)
    {
        var holder = new SceneObject(name, root) { LocalPosition = at };
        // Glow and sparkle are sized from the picture so that they reach past its edge: a 200 by
        // 170 picture gets a 250 by 212.5 glow and a 240 by 204 sparkle.
        var glow = Sprite(holder, "Glow", BundledStoreArt.IconGlow(ePackageType.Coins), size * 1.25f, Vector3.Zero, Order + 10);
        var picture = Sprite(holder, "Picture", "CoinsIcon1", size, Vector3.Zero, Order + 12);
        var sparkle = Sprite(holder, "Sparkle", BundledStoreArt.IconSparkle(ePackageType.Coins), size * 1.2f, Vector3.Zero, Order + 14);
        return holder.Add(new BundledStoreOfferIcon { m_Icon = picture, m_Background = glow, m_Effect = sparkle, m_IsMain = isMain });
    }

    // The countdown: glow, dial, burst (hidden) and the figure, which carries the turning ring and its caption.
    private static BundledStoreOfferTimer Timer(SceneObject root, Vector3 at, float scale)
    {
        var holder = new SceneObject("Timer", root) { LocalPosition = at, LocalScale = new Vector3(scale, scale, 1f) };
        var glow = Sprite(holder, "Glow", BundledStoreArt.TimerGlow(ePackageType.None), BundledStoreArt.TimerGlowSize, Vector3.Zero, Order + 35);
        var face = Sprite(holder, "Face", BundledStoreArt.TIMER_FACE, BundledStoreArt.TimerFaceSize, Vector3.Zero, Order + 36);
        var burst = Sprite(holder, "Burst", BundledStoreArt.TimerBurst(ePackageType.None), BundledStoreArt.TimerBurstSize, Vector3.Zero, Order + 39);
        // The burst has its own switch: activating the holder shows glow, dial and figure but
        // leaves the burst hidden.
        burst.Object.SetActive(false);
        var figure = Text(holder, "Text", "0s", 38f, Color.White, new Vector3(0f, -8f, 0f), new Vector2(130f, 46f), Order + 38, SceneArt.Hex("#12021f"));
        Text(figure.Object, "Caption", "ENDS IN", 18f, SceneArt.Hex("#ffe9a0"), new Vector3(0f, 38f, 0f), new Vector2(110f, 22f), Order + 38, SceneArt.Hex("#12021f"));
        // The ring is a child of the figure, which stands 8 below the holder's centre; its own +8
        // cancels that and centres it on the dial. If the figure moves, this offset must change
        // with it.
        var ring = Sprite(figure.Object, "Ring", BundledStoreArt.TIMER_RING, BundledStoreArt.TimerRingSize, new Vector3(0f, 8f, 0f), Order + 37);
        holder.SetActive(false);
        return holder.Add(new BundledStoreOfferTimer { m_Icon = face, m_Background = glow, m_Effect = burst, m_Text = figure, m_ProgressBar = ring, m_IsMain = false });
    }

    // The purchase counter: a plate per limit (2 to 5, named by the limit), the markers in its sockets and "made/limit".
    private static BundledStoreOfferCounter Counter(SceneObject root, Vector3 at, float scale)
    {
        var holder = new SceneObject("Counter", root) { LocalPosition = at, LocalScale = new Vector3(scale, scale, 1f) };
        var plates = new List<SpriteView>();
        // Plates start at limit 2, so a limit's plate is at index limit - 2 in the list: limit 2
        // at 0, limit 5 at 3. The limit also ends the sprite name, so a higher maximum needs a
        // plate picture to match.
        for (var limit = 2; limit <= BundledStoreArt.MAX_COUNTER_LIMIT; limit++)
        {
            var plate = Sprite(holder, limit.ToString(System.Globalization.CultureInfo.InvariantCulture), BundledStoreArt.COUNTER_PLATE + limit, BundledStoreArt.CounterPlateSize, Vector3.Zero, Order + 24);
            plate.Object.SetActive(false);
            plates.Add(plate);
        }

        var pips = new List<SpriteView>();
        for (var i = 0; i < BundledStoreArt.MAX_COUNTER_LIMIT; i++)
        {
            var pip = Sprite(holder, "Marker" + i, BundledStoreArt.COUNTER_PIP, BundledStoreArt.CounterPipSize, new Vector3(BundledStoreArt.CounterPipX(i), 0f, 0f), Order + 25);
            pip.Object.SetActive(false);
            pips.Add(pip);
        }

        var text = Text(holder, "Text", string.Empty, 24f, Color.White, new Vector3(58f, 0f, 0f), new Vector2(60f, 30f), Order + 26, SceneArt.Hex("#12021f"));
        // Plates and markers are inactive in their own right, so switching the holder on shows
        // only the text until a plate and its markers are switched on too.
        holder.SetActive(false);
        return holder.Add(new BundledStoreOfferCounter { m_CounterBackgrounds = plates, m_CountMarker = pips, m_Text = text });
    }

    // One ribbon per label kind across the top of the card, all hidden until the offer names one.
    private static List<BundledStoreOfferLabel> Labels(SceneObject root, Vector3 at, float scale, float width)
    {
        // The four ribbons share one position and the same draw offsets, so two shown together
        // would cover each other. m_Type tells them apart.
        var labels = new List<BundledStoreOfferLabel>
        {
            Ribbon(root, eOfferLabelType.MostPopular, "MOST POPULAR", SceneArt.Hex("#ff5a7a"), SceneArt.Hex("#9c0f3a"), at, scale, width),
            Ribbon(root, eOfferLabelType.SpecialOffer, "SPECIAL OFFER", SceneArt.Hex("#ff9a3c"), SceneArt.Hex("#a8420c"), at, scale, width),
            Ribbon(root, eOfferLabelType.BestValue, "BEST VALUE", SceneArt.Hex("#3ce0ff"), SceneArt.Hex("#0b5a9c"), at, scale, width),
            Ribbon(root, eOfferLabelType.StarterPack, "STARTER PACK", SceneArt.Hex("#7dff8a"), SceneArt.Hex("#11731a"), at, scale, width),
        };
        // EXTRA is a badge near the card's right edge instead of a full-width ribbon. It stands 44
        // scaled units in from that edge and 14 down: at scale 0.8 that is 35.2 and 11.2.
        var extra = new SceneObject("Label" + eOfferLabelType.Extra, root) { LocalPosition = at + new Vector3((width / 2f) - (44f * scale), -14f * scale, 0f), LocalScale = new Vector3(scale, scale, 1f) };
        BundledStoreArt.StarBadge(extra, 104f, Order + 60);
        Text(extra, "Caption", "EXTRA", 16f, SceneArt.Hex("#fff1a8"), new Vector3(0f, 18f, 0f), new Vector2(70f, 20f), Order + 63, SceneArt.Hex("#5a0010"));
        var value = Text(extra, "Value", "0%", 28f, Color.White, new Vector3(0f, -6f, 0f), new Vector2(82f, 32f), Order + 63, SceneArt.Hex("#5a0010"));
        extra.SetActive(false);
        labels.Add(extra.Add(new BundledStoreOfferLabel { m_Type = eOfferLabelType.Extra, m_ValueTextField = value }));
        return labels;
    }

    private static BundledStoreOfferLabel Ribbon(SceneObject root, eOfferLabelType type, string caption, Color light, Color dark, Vector3 at, float scale, float width)
    {
        var ribbon = new SceneObject("Label" + type, root) { LocalPosition = at, LocalScale = new Vector3(scale, scale, 1f) };
        // Divided by the scale because the holder shrinks its children again: at scale 0.8 the
        // ribbon covers (width / 0.8 - 10) * 0.8 = width - 8. The scale must not be 0.
        var size = new Vector2((width / scale) - 10f, 48f);
        SceneArt.Feathered(ribbon, "Glow", ShapeKind.RoundedRectangle, size + new Vector2(16f, 16f), light.WithAlpha(0.4f), Vector3.Zero, Order + 59, 10f).CornerRadius = 24f;
        SceneArt.Rounded(ribbon, "Rim", size, 20f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#a8620c"), Vector3.Zero, Order + 60);
        // Being 8 smaller both ways, the band leaves a rim 4 wide on each side; its corner radius
        // is also 4 less (16 against 20), which keeps the rim even round the corners.
        SceneArt.Rounded(ribbon, "Band", size - new Vector2(8f, 8f), 16f, light, dark, Vector3.Zero, Order + 61);
        SceneArt.Shine(ribbon, new Vector2(size.X * 0.6f, 10f), new Vector3(0f, 10f, 0f), Order + 62, 0.35f, 0f);
        Text(ribbon, "Caption", caption, 26f, Color.White, Vector3.Zero, size - new Vector2(24f, 8f), Order + 63, SceneArt.Darker(dark, 0.4f));
        ribbon.SetActive(false);
        return ribbon.Add(new BundledStoreOfferLabel { m_Type = type });
    }
}
