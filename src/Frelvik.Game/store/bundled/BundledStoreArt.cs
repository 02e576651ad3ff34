using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Packages;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Store.Bundled;

/// <summary>
/// The bundled store's sprites, drawn once in code and baked into the atlas group
/// <see cref="GROUP"/> under the names the tiles compose from a package's type, an item's rank
/// and a tile's block size: tile cards ("PackBigCoins", "PackSmallFrontGems"), offer icons
/// ("CoinsIcon1" … "LoyaltyPointsIcon3") with their glows and sparkles, the item text icons
/// ("CoinsTextIcon"), the countdown's face, ring, glows and bursts, and the gift boxes in two
/// sizes ("UpCoinsIconGift2" over "BottomCoinsIconGift2"). Loop thread only; a sprite already
/// baked is not baked again.
/// </summary>
public static partial class BundledStoreArt
{
    public const string GROUP = "BundledStore";
    public const string TIMER_FACE = "TimerFace";
    public const string TIMER_RING = "TimerRing";
    public const string CONNECTOR = "OfferPlus";
    public const string DISCOUNT_TAG = "DiscountTag";
    public const string COUNTER_PIP = "CounterPip";
    public const string COUNTER_PLATE = "CounterPlate";
    public const int MAX_RANK = 3;

    /// <summary>The largest purchase limit the counter has a plate for ("CounterPlate2" … "CounterPlate5").</summary>
    public const int MAX_COUNTER_LIMIT = 5;

    public static readonly Vector2 BigTileSize = new(290f, 520f);
    public static readonly Vector2 SmallTileSize = new(290f, 250f);
    public static readonly Vector2 IconSize = new(200f, 170f);
    public static readonly Vector2 IconGlowSize = new(240f, 240f);
    public static readonly Vector2 TextIconSize = new(48f, 48f);
    public static readonly Vector2 TimerFaceSize = new(170f, 170f);
    public static readonly Vector2 TimerRingSize = new(196f, 196f);
    public static readonly Vector2 TimerGlowSize = new(250f, 250f);
    public static readonly Vector2 TimerBurstSize = new(300f, 300f);
    public static readonly Vector2 ConnectorSize = new(64f, 64f);
    public static readonly Vector2 DiscountTagSize = new(118f, 62f);
    public static readonly Vector2 CounterPlateSize = new(176f, 46f);
    public static readonly Vector2 CounterPipSize = new(22f, 22f);

    /// <summary>The kinds an offer item can be: their icons, glows and sparkles are baked.</summary>
    public static readonly ePackageType[] ItemKinds = [ePackageType.Coins, ePackageType.Gems, ePackageType.LoyaltyPoints];

    /// <summary>The kinds a pack can be as a whole: cards, timer looks and gift boxes are baked for each.</summary>
    public static readonly ePackageType[] PackKinds = [ePackageType.None, ePackageType.Coins, ePackageType.Gems, ePackageType.LoyaltyPoints, ePackageType.CoinsGems];

    public static string Card(int blockSize, ePackageType type) => (blockSize == 2 ? "PackBig" : "PackSmall") + type;

    public static string CardFront(int blockSize, ePackageType type) => (blockSize == 2 ? "PackBigFront" : "PackSmallFront") + type;

    public static string IconGlow(ePackageType type) => "IconGlow" + type;

    public static string IconSparkle(ePackageType type) => "IconSparkle" + type;

    public static string TimerGlow(ePackageType type) => "TimerGlow" + type;

    public static string TimerBurst(ePackageType type) => "TimerBurst" + type;

    public static string GiftGlow(ePackageType type) => "GiftGlow" + type;

    public static string GiftRays(ePackageType type) => "GiftRays" + type;

    /// <summary>The size of a gift box's lower part for a tile of <paramref name="blockSize"/>.</summary>
    public static Vector2 GiftBoxSize(int blockSize) => blockSize == 2 ? new Vector2(210f, 150f) : new Vector2(112f, 82f);

    /// <summary>The size of a gift box's lid for a tile of <paramref name="blockSize"/>.</summary>
    public static Vector2 GiftLidSize(int blockSize) => blockSize == 2 ? new Vector2(236f, 70f) : new Vector2(128f, 40f);

    /// <summary>Bakes the sprites not baked yet; the names baked.</summary>
    public static IReadOnlyList<string> Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var jobs = new List<(string Name, Vector2 Size, Action<SceneObject> Draw)>();
        foreach (var type in PackKinds)
        {
            foreach (var block in new[] { 1, 2 })
            {
                var size = block == 2 ? BigTileSize : SmallTileSize;
                var look = type;
                jobs.Add((Card(block, type), size, root => CardBack(root, size, look)));
                jobs.Add((CardFront(block, type), size, root => CardFrame(root, size, look)));
                if (type != ePackageType.None)
                {
                    jobs.Add((BundledGiftIcon.ICON_UP_TAG + type + BundledGift.ICON_TAG + block, GiftLidSize(block) + new Vector2(20f, 20f), root => GiftLid(root, GiftLidSize(block), look)));
                    jobs.Add((BundledGiftIcon.ICON_BOTTOM_TAG + type + BundledGift.ICON_TAG + block, GiftBoxSize(block) + new Vector2(20f, 20f), root => GiftBox(root, GiftBoxSize(block), look)));
                }
            }

            var glowKind = type;
            jobs.Add((TimerGlow(type), TimerGlowSize, root => Halo(root, TimerGlowSize, Tone(glowKind).Glow)));
            jobs.Add((TimerBurst(type), TimerBurstSize, root => Burst(root, TimerBurstSize, glowKind)));
            jobs.Add((GiftGlow(type), IconGlowSize * 1.3f, root => Halo(root, IconGlowSize * 1.3f, Tone(glowKind).Glow)));
            jobs.Add((GiftRays(type), IconGlowSize * 1.3f, root => Rays(root, IconGlowSize * 1.3f, Tone(glowKind).Glow)));
        }

        foreach (var type in ItemKinds)
        {
            var kind = type;
            for (var rank = 1; rank <= MAX_RANK; rank++)
            {
                var r = rank;
                jobs.Add((type + BundledOffer.ICON_TAG + rank, IconSize, root => OfferIcon(root, kind, r)));
            }

            jobs.Add((IconGlow(type), IconGlowSize, root => Halo(root, IconGlowSize, Tone(kind).Glow)));
            jobs.Add((IconSparkle(type), IconGlowSize, root => Sparkle(root, IconGlowSize, Tone(kind).Glow)));
            jobs.Add((type + BundledStoreItem.TEXT_ICON_TAG, TextIconSize, root => TextIcon(root, kind)));
        }

        jobs.Add((TIMER_FACE, TimerFaceSize, TimerFace));
        jobs.Add((TIMER_RING, TimerRingSize, TimerRing));
        jobs.Add((CONNECTOR, ConnectorSize, Connector));
        jobs.Add((DISCOUNT_TAG, DiscountTagSize, Discount));
        jobs.Add((COUNTER_PIP, CounterPipSize, Pip));
        for (var limit = 2; limit <= MAX_COUNTER_LIMIT; limit++)
        {
            var sockets = limit;
            jobs.Add((COUNTER_PLATE + limit, CounterPlateSize, root => Plate(root, sockets)));
        }

        return SpriteBakes.Bake(engine, GROUP, "BundledStoreBakes", jobs, "$+SALE0123456789%");
    }

    /// <summary>The colours a package kind is drawn in: the card's deep face, its rim and its glow.</summary>
    internal static (Color Top, Color Bottom, Color Rim, Color Glow) Tone(ePackageType type) => type switch
    {
        ePackageType.Coins => (SceneArt.Hex("#7a2fb8"), SceneArt.Hex("#260846"), SceneArt.Hex("#ffd54a"), SceneArt.Hex("#ffcf3a")),
        ePackageType.Gems => (SceneArt.Hex("#1d5fc4"), SceneArt.Hex("#0a1a4a"), SceneArt.Hex("#8ff0ff"), SceneArt.Hex("#5fe3ff")),
        ePackageType.LoyaltyPoints => (SceneArt.Hex("#12866e"), SceneArt.Hex("#042c26"), SceneArt.Hex("#b9ffcf"), SceneArt.Hex("#66ffb0")),
        ePackageType.CoinsGems => (SceneArt.Hex("#b0246a"), SceneArt.Hex("#36052a"), SceneArt.Hex("#ffe08a"), SceneArt.Hex("#ff7ad1")),
        _ => (SceneArt.Hex("#4a2a72"), SceneArt.Hex("#170a2a"), SceneArt.Hex("#e0c8ff"), SceneArt.Hex("#c9a6ff")),
    };

    // The card: a soft drop shadow, the deep face of its kind, a halo behind the icons and faint diagonal light.
    private static void CardBack(SceneObject root, Vector2 size, ePackageType type)
    {
        var (top, bottom, _, glow) = Tone(type);
        var inner = size - new Vector2(14f, 14f);
        SceneArt.Rounded(root, "Shadow", inner, 30f, Color.Black.WithAlpha(0.55f), Color.Black.WithAlpha(0.55f), new Vector3(0f, -5f, 0f), 1);
        SceneArt.Rounded(root, "Face", inner - new Vector2(8f, 8f), 26f, top, bottom, Vector3.Zero, 2);
        SceneArt.Feathered(root, "Halo", ShapeKind.Ellipse, new Vector2(inner.X * 0.9f, inner.Y * 0.5f), glow.WithAlpha(0.32f), new Vector3(0f, inner.Y * 0.12f, 0f), 3, inner.X * 0.25f);
        for (var i = -2; i <= 2; i++)
        {
            var ray = SceneArt.Feathered(root, "Ray" + i, ShapeKind.Rectangle, new Vector2(26f, inner.Y * 1.05f), Color.White.WithAlpha(0.035f), new Vector3(i * 58f, 0f, 0f), 4, 12f);
            ray.Object.LocalEulerAngles = new Vector3(0f, 0f, 18f);
        }

        SceneArt.Rounded(root, "Floor", new Vector2(inner.X - 24f, inner.Y * 0.3f), 20f, Color.Black.WithAlpha(0f), Color.Black.WithAlpha(0.35f), new Vector3(0f, -inner.Y * 0.33f, 0f), 5);
    }

    // The frame over the card: a gilded rim in the kind's colour, an inner bevel and a gloss along the top.
    private static void CardFrame(SceneObject root, Vector2 size, ePackageType type)
    {
        var (_, _, rim, _) = Tone(type);
        var inner = size - new Vector2(14f, 14f);
        SceneArt.Outline(root, "Rim", ShapeKind.RoundedRectangle, inner - new Vector2(4f, 4f), 8f, rim, Vector3.Zero, 1, 28f);
        SceneArt.Outline(root, "RimDark", ShapeKind.RoundedRectangle, inner - new Vector2(16f, 16f), 2.5f, SceneArt.Darker(rim, 0.5f), Vector3.Zero, 2, 22f);
        SceneArt.Outline(root, "RimLight", ShapeKind.RoundedRectangle, inner + new Vector2(2f, 2f), 2f, SceneArt.Lighter(rim, 0.6f).WithAlpha(0.8f), Vector3.Zero, 3, 31f);
        SceneArt.Shine(root, new Vector2(inner.X * 0.55f, 16f), new Vector3(-inner.X * 0.12f, (inner.Y / 2f) - 14f, 0f), 4, 0.45f, 0f);
        foreach (var (x, y) in new[] { (-1f, 1f), (1f, 1f), (-1f, -1f), (1f, -1f) })
        {
            var corner = new Vector3(x * ((inner.X / 2f) - 12f), y * ((inner.Y / 2f) - 12f), 0f);
            SceneArt.Ball(root, "Stud", new Vector2(14f, 14f), SceneArt.Lighter(rim, 0.7f), SceneArt.Darker(rim, 0.35f), corner, 5);
        }
    }

    private static void Halo(SceneObject root, Vector2 size, Color glow)
    {
        SceneArt.Feathered(root, "Outer", ShapeKind.Ellipse, size * 0.62f, glow.WithAlpha(0.35f), Vector3.Zero, 1, size.X * 0.18f);
        SceneArt.Feathered(root, "Inner", ShapeKind.Ellipse, size * 0.34f, SceneArt.Lighter(glow, 0.5f).WithAlpha(0.45f), Vector3.Zero, 2, size.X * 0.1f);
    }

    private static void Rays(SceneObject root, Vector2 size, Color glow)
    {
        var holder = new SceneObject("Rays", root);
        SceneArt.Rays(holder, 16, size.X * 0.48f, 26f, 12f, glow, 0.3f, 0.18f, 1);
        SceneArt.Feathered(root, "Core", ShapeKind.Ellipse, size * 0.3f, Color.White.WithAlpha(0.4f), Vector3.Zero, 2, size.X * 0.08f);
    }

    // Four-pointed twinkles around an icon.
    private static void Sparkle(SceneObject root, Vector2 size, Color glow)
    {
        var spots = new[] { (-0.34f, 0.3f, 1f), (0.36f, 0.22f, 0.75f), (0.28f, -0.32f, 0.6f), (-0.3f, -0.26f, 0.5f), (0.02f, 0.42f, 0.55f) };
        for (var i = 0; i < spots.Length; i++)
        {
            var (x, y, scale) = spots[i];
            Twinkle(root, "Twinkle" + i, new Vector3(x * size.X, y * size.Y, 0f), 34f * scale, SceneArt.Lighter(glow, 0.6f), i + 1);
        }
    }

    internal static void Twinkle(SceneObject parent, string name, Vector3 at, float reach, Color color, int order)
    {
        var star = new SceneObject(name, parent) { LocalPosition = at };
        SceneArt.Line(star, "Long", new Vector2(0f, -reach), new Vector2(0f, reach), reach * 0.16f, color, order).Cap = LineCap.Round;
        SceneArt.Line(star, "Wide", new Vector2(-reach * 0.7f, 0f), new Vector2(reach * 0.7f, 0f), reach * 0.14f, color, order).Cap = LineCap.Round;
        SceneArt.Feathered(star, "Core", ShapeKind.Ellipse, new Vector2(reach * 0.5f, reach * 0.5f), Color.White.WithAlpha(0.9f), Vector3.Zero, order + 1, reach * 0.2f);
    }
}
