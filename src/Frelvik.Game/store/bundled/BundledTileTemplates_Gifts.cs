/*
 * Builds the small and big gift cards that BundledTileTemplates.Register offers as templates. Gift
 * starts from the shared Card, adds the box, two reward lines, button, ribbon and effects, and
 * gathers them in a BundledGiftReferences on the root. The card has no behaviour of its own until
 * BundledStore.CreateGift instantiates it and adds a BundledGift. Reward lines, rains and the
 * disabled button start inactive. Draw order comes from offsets to Order, so a new part must be
 * fitted between the existing ones.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Effects;
using Frelvik.Game.UI.Packages;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Store.Bundled;

public static partial class BundledTileTemplates
{
    /// <summary>The kinds a gift rains out when its lid opens ("rainCoins" …).</summary>
    private static readonly ePackageType[] RainKinds = [ePackageType.Coins, ePackageType.Gems, ePackageType.LoyaltyPoints, ePackageType.CoinsGems];

    /// <summary>
    /// Block size 2 gives the big layout and any other value the small one; Register passes 1 or 2.
    /// The big card stacks box, lines and button, while the small one sets the box left of the
    /// lines.
    /// </summary>
    private static SceneObject Gift(string name, int blockSize)
    {
        // Card comes first because it runs BundledStoreArt.Build, and the parts below take their
        // art names and sizes from BundledStoreArt.
        var (root, background, front) = Card(name, blockSize);
        var big = blockSize == 2;
        var size = big ? BundledStoreArt.BigTileSize : BundledStoreArt.SmallTileSize;
        var iconAt = big ? new Vector3(0f, 70f, 0f) : new Vector3(-66f, -18f, 0f);
        var icon = GiftIcon(root, iconAt, blockSize);
        var lines = big
            ? new[] { Item(root, "Item0", new Vector3(0f, -96f, 0f), 42f, 250f, offer: false), Item(root, "Item1", new Vector3(0f, -142f, 0f), 34f, 220f, offer: false) }
            : [Item(root, "Item0", new Vector3(58f, 14f, 0f), 32f, 160f, offer: false), Item(root, "Item1", new Vector3(58f, -26f, 0f), 26f, 150f, offer: false)];
        // The claimer sits on the first line's value label and drives that same text, so only the
        // first reward gets it; Item sets m_ValueText on every path, hence the "!".
        var claimer = lines[0].m_ValueText!.Object.Add(new ClaimerItem { m_Text = lines[0].m_ValueText, m_Duration = 1.5f });
        var (button, caption, disabled) = Button(root, "COLLECT", "COLLECTED", big ? new Vector2(236f, 72f) : new Vector2(236f, 58f), big ? new Vector3(0f, -212f, 0f) : new Vector3(0f, -88f, 0f));
        FreeRibbon(root, big ? new Vector3(0f, 222f, 0f) : new Vector3(0f, 100f, 0f), big ? 1f : 0.8f, size.X);
        // One rain per kind, in the order of RainKinds. They go into the manual effects, apart
        // from the sparkles in the auto-played ones.
        var rains = RainKinds.Select(kind => Rain(root, kind, iconAt + new Vector3(0f, BundledStoreArt.GiftBoxSize(blockSize).Y * 0.5f, 0f), big)).ToList();
        var sparkles = Sparkles(root, size * 0.8f);
        root.Add(new BundledGiftReferences
        {
            m_BlockSize = blockSize,
            m_Configuration = Looks(blockSize),
            m_Background = background,
            m_FrontBackground = front,
            m_AutoPlayedEffects = [sparkles],
            m_ManualEffects = rains,
            m_Button = button,
            m_ButtonDisabled = disabled,
            m_ButtonText = caption,
            Items = [.. lines],
            m_Icon = icon,
            m_IconsConfiguration = [.. RainKinds.Select(t => new BundledPackagesMainIconConfiguration { Type = t, BackgroundName = BundledStoreArt.GiftGlow(t), EffectName = BundledStoreArt.GiftRays(t) })],
            m_Claimer = claimer,
        });
        return root;
    }

    // The box: turning rays and a glow behind it, the lower part and the lid sitting on it.
    private static BundledGiftIcon GiftIcon(SceneObject root, Vector3 at, int blockSize)
    {
        var holder = new SceneObject("GiftIcon", root) { LocalPosition = at };
        // The rays stay within the 290 wide card: 270 fits around the centre, and on the small
        // card 150 around x = -66 reaches -141, just inside the edge at -145.
        var reach = blockSize == 2 ? 270f : 150f;
        var rays = Sprite(holder, "Rays", BundledStoreArt.GiftRays(ePackageType.Coins), new Vector2(reach, reach), Vector3.Zero, Order + 8);
        rays.Object.Add(new RotationAnimator { m_RotationVector = new Vector3(0f, 0f, -18f) });
        var glow = Sprite(holder, "Glow", BundledStoreArt.GiftGlow(ePackageType.Coins), new Vector2(reach, reach), Vector3.Zero, Order + 9);
        var boxSize = BundledStoreArt.GiftBoxSize(blockSize);
        var lidSize = BundledStoreArt.GiftLidSize(blockSize);
        var box = Sprite(holder, "Box", BundledGiftIcon.ICON_BOTTOM_TAG + "Coins" + BundledGift.ICON_TAG + blockSize, boxSize + new Vector2(20f, 20f), new Vector3(0f, -lidSize.Y * 0.35f, 0f), Order + 12);
        // Without the 20 unit margins, the lid's lower edge lies a fifth of its height below the
        // box's top edge, so the two overlap with no gap; Order + 14 draws the lid over the box.
        var lid = Sprite(holder, "Lid", BundledGiftIcon.ICON_UP_TAG + "Coins" + BundledGift.ICON_TAG + blockSize, lidSize + new Vector2(20f, 20f), new Vector3(0f, (boxSize.Y * 0.5f) - (lidSize.Y * 0.05f), 0f), Order + 14);
        return holder.Add(new BundledGiftIcon { m_IconUp = lid, m_IconBottom = box, m_Background = glow, m_Effect = rays });
    }

    // A burst of the gift's reward flying up out of the box and falling back.
    private static ParticleSystem Rain(SceneObject root, ePackageType kind, Vector3 at, bool big)
    {
        // Order + 13 lies between the box at 12 and the lid at 14, so the drops come out from
        // behind the lid. The name joins the open-close animation's prefix and the kind, so
        // renaming a kind changes it.
        var holder = new SceneObject(BundledEntityOpenCloseGiftBoxAnimation.RAIN_EFFECT_PREFIX + kind, root) { LocalPosition = at, SortingOrder = Order + 13 };
        // CoinsGems borrows the coin icon. The brackets matter: the kind is chosen first, then the
        // tag is appended to its name.
        var sprite = (kind == ePackageType.CoinsGems ? ePackageType.Coins : kind) + BundledStoreItem.TEXT_ICON_TAG;
        // A big gift emits 16 drops at once and about 14 × 0.6 ≈ 8 more, a small one 9 and 8, so
        // both stay under the cap of 40. Force pulls against the upward direction, and the drops
        // fade only in the last quarter of their life.
        var rain = holder.Add(new ParticleSystem
        {
            Looping = false,
            PlayOnStart = false,
            Duration = 0.6f,
            EmissionRate = 14f,
            BurstOnPlay = big ? 16 : 9,
            MaxParticles = 40,
            Lifetime = new FloatRange(0.9f, 1.5f),
            StartSpeed = new FloatRange(big ? 260f : 170f, big ? 420f : 280f),
            Direction = 90f,
            Spread = 70f,
            StartSize = new FloatRange(big ? 26f : 18f, big ? 40f : 28f),
            Spin = new FloatRange(-180f, 180f),
            Force = new Vector2(0f, big ? -620f : -420f),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(0.75f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
            Sprite = sprite,
        });
        holder.SetActive(false);
        return rain;
    }

    /// <summary>
    /// The width is divided by the scale because the ribbon's own scale shrinks it again. On a 290
    /// wide small card, 290 / 0.8 - 10 = 352.5, which shows as 282; the big card gives 280. Its
    /// layers start at Order + 59, above the card's front picture at Order + 40.
    /// </summary>
    private static void FreeRibbon(SceneObject root, Vector3 at, float scale, float width)
    {
        var ribbon = new SceneObject("FreeRibbon", root) { LocalPosition = at, LocalScale = new Vector3(scale, scale, 1f) };
        var size = new Vector2((width / scale) - 10f, 48f);
        SceneArt.Feathered(ribbon, "Glow", ShapeKind.RoundedRectangle, size + new Vector2(16f, 16f), SceneArt.Hex("#ff7ad1").WithAlpha(0.45f), Vector3.Zero, Order + 59, 10f).CornerRadius = 24f;
        SceneArt.Rounded(ribbon, "Rim", size, 20f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#a8620c"), Vector3.Zero, Order + 60);
        SceneArt.Rounded(ribbon, "Band", size - new Vector2(8f, 8f), 16f, SceneArt.Hex("#ff5ab8"), SceneArt.Hex("#8a0f5e"), Vector3.Zero, Order + 61);
        SceneArt.Shine(ribbon, new Vector2(size.X * 0.6f, 10f), new Vector3(0f, 10f, 0f), Order + 62, 0.35f, 0f);
        var text = SceneArt.Glyph(ribbon, "Caption", "FREE GIFT", 28f, SceneArt.Hex("#ffd54a"), Vector3.Zero, Order + 63);
        text.Box = size - new Vector2(24f, 6f);
        text.AutoSize = true;
    }
}
