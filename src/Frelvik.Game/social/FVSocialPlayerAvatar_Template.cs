/*
 * Assembles a social player avatar in code as a tree of scene objects under one root, ending with
 * the widget component that drives it. Build creates the portrait and name band itself and calls
 * one helper for each remaining piece; a helper attaches its piece to the root and returns just
 * the handle the widget has to change later. Draw order comes from explicit offsets added to a
 * base order, not from the sequence of calls. Pieces that depend on the player's state start
 * inactive or disabled, so a fresh avatar shows a stock portrait, level 1, the globe and an empty
 * name until the widget is filled.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Effects;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

public sealed partial class FVSocialPlayerAvatar
{
    /// <summary>The prefix of the built-in avatar templates, one per kind: "SocialPlayerAvatar_FRIEND" and so on.</summary>
    public const string TEMPLATE_PREFIX = "SocialPlayerAvatar_";

    /// <summary>The kinds the shared social bundle has a built-in avatar template for.</summary>
    public static readonly IReadOnlyList<SocialPlayerAvatarType> TemplateKinds =
    [
        SocialPlayerAvatarType.FULL,
        SocialPlayerAvatarType.FRIEND,
        SocialPlayerAvatarType.FRIEND_REQUEST,
        SocialPlayerAvatarType.COLLECT_GIFT,
        SocialPlayerAvatarType.SEND_GIFT,
        SocialPlayerAvatarType.IN_MACHINE,
    ];

    /// <summary>The size of the built-in avatar's touch area (a grid's columns are 225 apart, its rows 180).</summary>
    public static readonly Vector2 TouchSize = new(200f, 172f);

    private const float PictureSize = 112f;

    /// <summary>
    /// The enum member's own name becomes part of the key, so renaming a member of
    /// SocialPlayerAvatarType also renames its template.
    /// </summary>
    public static string TemplateName(SocialPlayerAvatarType kind) => TEMPLATE_PREFIX + kind;

    /// <summary>
    /// The built-in avatar of <paramref name="kind"/>: the portrait in a tier-coloured ring with a gold
    /// edge over a soft glow, the level gem on the upper left and the tier badge on the upper right, the
    /// online light and the flag (over a small globe) on the picture's lower corners, the name on a
    /// tier-coloured band, the balance box (shown by <see cref="SocialPlayerAvatarType.IN_MACHINE"/>),
    /// the pending ribbon, the gift box with its glint, the green tick dropped over a served avatar,
    /// the gold burst of a sent gift, the green burst of a collected one, and the touch area. The tier
    /// badge takes its "tier_N" pictures from <paramref name="tierBadges"/>; without them it draws nothing.
    /// </summary>
    public static SceneObject Build(Engine engine, SocialPlayerAvatarType kind, SpriteCollection? tierBadges, int order = 1400)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The root gets no parent, so placing it is up to the caller. Every piece receives an
        // absolute order computed from the base: portrait +0 to +6, corner pieces from +8, name
        // band +10 to +13, ribbon and gift from +14, tick from +16, bursts +20. With the default
        // 1400 the avatar occupies 1400 to 1420, so overlapping avatars need bases more than 20
        // apart to keep their layers from mixing.
        var root = new SceneObject(TemplateName(kind)) { SortingOrder = order };

        // The portrait sits 18 above the root's centre to leave room for the name band. The tick
        // and the bursts hang from the root instead and repeat the same 18 to stay centred on the
        // picture, so these offsets must change together.
        var group = new SceneObject("PictureGroup", root) { LocalPosition = new Vector3(0f, 18f, 0f), SortingOrder = order };
        SceneArt.Glow(group, new Vector2(176f, 176f), SocialArt.Gold.WithAlpha(0.28f), Vector3.Zero, order);
        SceneArt.Ball(group, "Backing", new Vector2(PictureSize + 14f, PictureSize + 14f), SceneArt.Hex("#3b1470"), SceneArt.Hex("#12042a"), Vector3.Zero, order + 1);
        // Avatar sprite 1 fills the portrait from the start, so the ring is not empty before a
        // player is set.
        var stock = new SceneObject("Picture", group) { SortingOrder = order + 2 }
            .Add(new SpriteView { Collection = AvatarArt.Sheet(engine), Sprite = SocialPlayerManager.AvatarSpriteName(1), Size = new Vector2(PictureSize, PictureSize) });
        // Shares the stock picture's layer and has no sprite yet, so it stays disabled until a
        // picture is supplied. At 102 across it fits inside the inner line.
        var photo = new SceneObject("Photo", group) { SortingOrder = order + 2 }.Add(new SpriteView { Size = new Vector2(PictureSize - 10f, PictureSize - 10f), Enabled = false });
        // Of the three rings this is the one handed to the widget, as pictureFrame; it starts
        // white, while the edge and inner line keep the colours given here.
        var frame = SceneArt.Outline(group, "Frame", ShapeKind.Ellipse, new Vector2(PictureSize + 16f, PictureSize + 16f), 9f, Color.White, Vector3.Zero, order + 4);
        SceneArt.Outline(group, "FrameEdge", ShapeKind.Ellipse, new Vector2(PictureSize + 26f, PictureSize + 26f), 2.5f, SceneArt.Hex("#ffe08a"), Vector3.Zero, order + 5);
        SceneArt.Outline(group, "FrameInner", ShapeKind.Ellipse, new Vector2(PictureSize + 6f, PictureSize + 6f), 2f, SceneArt.Hex("#5a3a06").WithAlpha(0.8f), Vector3.Zero, order + 5);
        SceneArt.Shine(group, new Vector2(46f, 9f), new Vector3(-26f, 50f, 0f), order + 6, 0.5f, 28f);

        var level = LevelGem(root, order + 8);
        // Add returns the component, not the scene object, which is why the sparkles below attach
        // through tier.Object. Without a badge sheet the sprite view starts disabled, as "tier_0"
        // would have nothing to come from.
        var tier = new SceneObject("LoyaltyTierIcon", root) { LocalPosition = new Vector3(56f, 60f, 0f), SortingOrder = order + 8 }
            .Add(new SpriteView { Collection = tierBadges, Sprite = "tier_0", Size = new Vector2(54f, 54f), Enabled = tierBadges != null });
        SceneArt.Sparkles(tier.Object, "TierSparkles", new Vector2(40f, 40f), SocialArt.Gold, order + 9);

        var (online, sparkle) = OnlineLight(root, order + 8);
        var (flag, flagFrame, flagGlass) = Flag(root, order + 8);

        var band = new SceneObject("NameBand", root) { LocalPosition = new Vector3(0f, -62f, 0f), SortingOrder = order + 10 };
        // Both gradient ends are the same colour, which gives a flat shadow; it is 4 wider than
        // the band and 3 lower, so it shows mainly along the bottom edge.
        SceneArt.Rounded(band, "Shadow", new Vector2(188f, 38f), 19f, Color.Black.WithAlpha(0.35f), Color.Black.WithAlpha(0.35f), new Vector3(0f, -3f, 0f), order + 10);
        var nameBg = SceneArt.Rounded(band, "NameBg", new Vector2(184f, 36f), 18f, Color.White, SceneArt.Hex("#9a9a9a"), Vector3.Zero, order + 11);
        SceneArt.Outline(band, "NameEdge", ShapeKind.RoundedRectangle, new Vector2(184f, 36f), 2f, SceneArt.Hex("#ffe08a"), Vector3.Zero, order + 12, 18f);
        var name = SocialArt.Text(band, "PlayerName", string.Empty, 24f, Color.White, new Vector3(0f, 1f, 0f), new Vector2(172f, 30f), order + 13);
        // Player names are free text, so markup is switched off and a name containing tag-like
        // characters is shown literally.
        name.RichText = false;

        var balanceText = BalanceBox(root, order + 10);
        // Spans -41 to -11 in height, across the lower edge of the picture, whose bottom is at
        // -38.
        var pending = Ribbon(root, "PendingRequestLabel", "PENDING", SceneArt.Hex("#ffb02e"), SceneArt.Hex("#c05a00"), new Vector3(0f, -26f, 0f), order + 14);
        var gift = GiftBox(root, order + 14);
        var tick = Tick(root, order + 16);

        // Both bursts come from the same helper and differ only in name and colour, so a change to
        // the helper alters the two effects alike.
        var sent = Burst(root, "GiftSentEffect", SocialArt.Gold, order + 20);
        var collected = Burst(root, "GiftCollectedEffect", SceneArt.Hex("#8ef04a"), order + 20);

        // With columns 225 apart and rows 180 apart, this size leaves gaps of 25 and 8, so
        // neighbouring avatars in a grid do not compete for a touch.
        root.Add(new BoxCollider { Size = TouchSize });
        var button = root.Add(new UiButton());
        // Added last because it needs the handles of all the pieces above, and they are set before
        // the root receives it. The gift sound is looked up by name and stays null when no
        // built-in sound matches.
        root.Add(new FVSocialPlayerAvatar
        {
            avatarType = kind,
            picture = stock,
            facebookProfilePicture = photo,
            pictureFrame = frame,
            playerLevelText = level,
            countryFlag = flag,
            countryFlagFrame = flagFrame,
            countryFlagGlass = flagGlass,
            onlineIndicator = online,
            onlineParticle = sparkle,
            playerBalanceText = balanceText,
            playerNameBg = nameBg,
            playerNameText = name,
            loyaltyTierIcon = tier,
            giftIcon = gift,
            pendingRequestLabel = pending,
            avatarButton = button,
            onGiftSentParticle = sent,
            onGiftSentSoundEffect = BuiltInSounds.All.FirstOrDefault(c => c.Name == SoundKeys.ChimeSmall),
            onGiftCollectedParticle = collected,
            avatarDisabledIndicator = tick,
        });
        return root;
    }

    // A blue gem with a gold rim carrying the level.
    private static TextLabel LevelGem(SceneObject root, int order)
    {
        // Mirrors the tier badge, which sits at the same height at x = 56.
        var badge = new SceneObject("LevelBadge", root) { LocalPosition = new Vector3(-56f, 60f, 0f), SortingOrder = order };
        SceneArt.Ball(badge, "Rim", new Vector2(50f, 50f), SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, Vector3.Zero, order);
        SceneArt.Ball(badge, "Gem", new Vector2(40f, 40f), SceneArt.Hex("#5ac8ff"), SceneArt.Hex("#0a3a9a"), Vector3.Zero, order + 1);
        SceneArt.Shine(badge, new Vector2(18f, 5f), new Vector3(-5f, 12f, 0f), order + 2, 0.6f, 25f);
        var text = SocialArt.Text(badge, "PlayerLevel", "1", 22f, Color.White, new Vector3(0f, 0f, 0f), new Vector2(34f, 26f), order + 3);
        text.RichText = false;
        return text;
    }

    /// <summary>
    /// Returns the inner light, but it is the holder that is switched off, so activating the
    /// light's own object would not be enough to show it. Light and sparkle are switched
    /// separately.
    /// </summary>
    private static (Renderable Light, SceneObject Sparkle) OnlineLight(SceneObject root, int order)
    {
        var at = new Vector3(-44f, -18f, 0f);
        var holder = new SceneObject("OnlineIndicator", root) { LocalPosition = at, SortingOrder = order };
        var light = SceneArt.Ball(holder, "Light", new Vector2(22f, 22f), SceneArt.Hex("#b6ff6a"), SceneArt.Hex("#1f8a10"), Vector3.Zero, order + 1);
        SceneArt.Outline(holder, "Ring", ShapeKind.Ellipse, new Vector2(24f, 24f), 2.5f, Color.White, Vector3.Zero, order + 2);
        // A sibling of the light rather than its child, so the pulse scales the glow alone, from
        // about 40 to 57 across, while the light and its ring keep their size.
        var sparkle = new SceneObject("OnlineSparkle", root) { LocalPosition = at, SortingOrder = order };
        SceneArt.Glow(sparkle, new Vector2(44f, 44f), SceneArt.Hex("#8ef04a").WithAlpha(0.55f), Vector3.Zero, order);
        sparkle.Add(new PulseAnimation { maxScale = 1.3f, minScale = 0.9f, scaleUpDuration = 0.6f, ScaleDownDuration = 0.6f });
        holder.SetActive(false);
        sparkle.SetActive(false);
        return (light, sparkle);
    }

    // A small globe stands in until the player's flag picture arrives over it.
    private static (SpriteView Flag, Renderable Frame, Renderable Glass) Flag(SceneObject root, int order)
    {
        // Unlike the other state-dependent pieces this holder stays active, which is what lets the
        // globe show while no flag has been set.
        var holder = new SceneObject("CountryFlag", root) { LocalPosition = new Vector3(46f, -18f, 0f), SortingOrder = order };
        var frame = SceneArt.Rounded(holder, "FlagFrame", new Vector2(44f, 32f), 6f, SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, Vector3.Zero, order);
        SceneArt.Ball(holder, "Globe", new Vector2(22f, 22f), SceneArt.Hex("#6ad0ff"), SceneArt.Hex("#1a5aa8"), Vector3.Zero, order + 1);
        SceneArt.Shape(holder, "Land", ShapeKind.Ellipse, new Vector2(10f, 7f), SceneArt.Hex("#5ad06a"), new Vector3(-3f, 3f, 0f), order + 2);
        SceneArt.Shape(holder, "Land2", ShapeKind.Ellipse, new Vector2(7f, 5f), SceneArt.Hex("#5ad06a"), new Vector3(4f, -4f, 0f), order + 2);
        // Drawn above the globe and land, so enabling it covers them without hiding them. At 38 by
        // 26 it leaves a 3-wide border of the 44 by 32 frame visible.
        var flag = new SceneObject("Flag", holder) { SortingOrder = order + 3 }.Add(new SpriteView { Size = new Vector2(38f, 26f), Enabled = false });
        var glass = SceneArt.Shape(holder, "FlagGlass", ShapeKind.Rectangle, new Vector2(36f, 9f), Color.White.WithAlpha(0.28f), new Vector3(0f, 7f, 0f), order + 4);
        return (flag, frame, glass);
    }

    /// <summary>
    /// The caller gets the label, while the box around it is what starts inactive; text set on the
    /// label stays unseen until the box is activated.
    /// </summary>
    private static TextLabel BalanceBox(SceneObject root, int order)
    {
        var box = new SceneObject("BalanceBox", root) { LocalPosition = new Vector3(0f, -94f, 0f), SortingOrder = order };
        SceneArt.Rounded(box, "Plate", new Vector2(150f, 30f), 15f, SocialArt.Ink, SceneArt.Hex("#2e0b58"), Vector3.Zero, order);
        SceneArt.Outline(box, "Edge", ShapeKind.RoundedRectangle, new Vector2(150f, 30f), 2f, SocialArt.Gold.WithAlpha(0.8f), Vector3.Zero, order + 1, 15f);
        SocialArt.Coin(box, new Vector3(-56f, 0f, 0f), 26f, order + 2);
        // Shifted 12 to the right, so the text area runs from -43 to 67 and clears the coin
        // centred at -56.
        var text = SocialArt.Text(box, "PlayerBalance", NO_BALANCE_TEXT, 22f, SocialArt.Gold, new Vector3(12f, 0f, 0f), new Vector2(110f, 26f), order + 3);
        text.RichText = false;
        box.SetActive(false);
        return text;
    }

    /// <summary>
    /// Returns the parent of band, edge and caption, so one SetActive call switches the whole
    /// ribbon. The dark colour serves twice, as the band's lower shade and as the caption's
    /// outline.
    /// </summary>
    private static SceneObject Ribbon(SceneObject root, string name, string caption, Color light, Color dark, Vector3 at, int order)
    {
        var ribbon = new SceneObject(name, root) { LocalPosition = at, SortingOrder = order };
        SceneArt.Rounded(ribbon, "Band", new Vector2(118f, 30f), 10f, light, dark, Vector3.Zero, order);
        SceneArt.Outline(ribbon, "Edge", ShapeKind.RoundedRectangle, new Vector2(118f, 30f), 2f, SceneArt.Hex("#fff1a8"), Vector3.Zero, order + 1, 10f);
        var text = SocialArt.Text(ribbon, "Caption", caption, 20f, Color.White, new Vector3(0f, 1f, 0f), new Vector2(108f, 24f), order + 2);
        text.OutlineColor = dark;
        ribbon.SetActive(false);
        return ribbon;
    }

    // A red present with a gold ribbon and bow; its glint twinkles while the avatar waits for its gift.
    private static SceneObject GiftBox(SceneObject root, int order)
    {
        // Lies almost on the flag's position, so an active gift covers it: the gift's layers start
        // at the base +14, above the flag's topmost at +12.
        var gift = new SceneObject("GiftIcon", root) { LocalPosition = new Vector3(50f, -16f, 0f), SortingOrder = order };
        SceneArt.Glow(gift, new Vector2(84f, 84f), SocialArt.Gold.WithAlpha(0.45f), Vector3.Zero, order);
        SceneArt.Rounded(gift, "Box", new Vector2(44f, 34f), 5f, SceneArt.Hex("#ff4f6a"), SceneArt.Hex("#a0102e"), new Vector3(0f, -6f, 0f), order + 1);
        // Covers 7 to 21 in height while the box reaches 11, so the two overlap by 4 and no gap
        // shows between them.
        SceneArt.Rounded(gift, "Lid", new Vector2(52f, 14f), 4f, SceneArt.Hex("#ff7a8a"), SceneArt.Hex("#c01838"), new Vector3(0f, 14f, 0f), order + 2);
        SceneArt.Shape(gift, "RibbonV", ShapeKind.Rectangle, new Vector2(9f, 48f), SceneArt.Hex("#ffd54a"), new Vector3(0f, -1f, 0f), order + 3);
        SceneArt.Shape(gift, "RibbonH", ShapeKind.Rectangle, new Vector2(44f, 7f), SceneArt.Hex("#ffd54a"), new Vector3(0f, -8f, 0f), order + 3);
        SceneArt.Ball(gift, "BowLeft", new Vector2(18f, 13f), SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, new Vector3(-9f, 25f, 0f), order + 4);
        SceneArt.Ball(gift, "BowRight", new Vector2(18f, 13f), SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, new Vector3(9f, 25f, 0f), order + 4);
        SceneArt.Ball(gift, "Knot", new Vector2(10f, 10f), SceneArt.Hex("#ffe08a"), SocialArt.DeepGold, new Vector3(0f, 23f, 0f), order + 5);
        // The glint has its own object so that the pulse scales only the two crossed strokes and
        // leaves the box still. Its name is a constant rather than a literal; code that finds the
        // glint by that constant depends on it staying in use here.
        var shine = new SceneObject(GIFT_SHINE, gift) { LocalPosition = new Vector3(-13f, 4f, 0f), SortingOrder = order + 6 };
        SceneArt.Shape(shine, "GlintV", ShapeKind.Ellipse, new Vector2(5f, 22f), Color.White.WithAlpha(0.9f), Vector3.Zero, order + 6);
        SceneArt.Shape(shine, "GlintH", ShapeKind.Ellipse, new Vector2(22f, 5f), Color.White.WithAlpha(0.9f), Vector3.Zero, order + 6);
        shine.Add(new PulseAnimation { maxScale = 1.25f, minScale = 0.55f, scaleUpDuration = 0.45f, ScaleDownDuration = 0.45f });
        gift.SetActive(false);
        return gift;
    }

    // The green tick on a served avatar.
    private static SceneObject Tick(SceneObject root, int order)
    {
        var tick = new SceneObject("AvatarDisabledIndicator", root) { LocalPosition = new Vector3(0f, 18f, 0f), SortingOrder = order };
        SceneArt.Ball(tick, "Rim", new Vector2(64f, 64f), Color.White, SceneArt.Hex("#c8d0d8"), Vector3.Zero, order);
        SceneArt.Ball(tick, "Face", new Vector2(54f, 54f), SceneArt.Hex("#8ef04a"), SceneArt.Hex("#1f8a10"), Vector3.Zero, order + 1);
        // A short stroke down to the left-hand low point, then a long one up to the right. The
        // farthest point is about 19 from the centre, which with half the 8-wide line stays inside
        // the face's radius of 27.
        SceneArt.Stroke(tick, "Check", [new Vector2(-14f, 0f), new Vector2(-4f, -11f), new Vector2(15f, 11f)], 8f, Color.White, order + 2);
        tick.SetActive(false);
        return tick;
    }

    /// <summary>
    /// The holder starts inactive and the system does not play on start, so showing the effect
    /// takes two steps: activate the holder, then call Play.
    /// </summary>
    private static ParticleSystem Burst(SceneObject root, string name, Color colour, int order)
    {
        var holder = new SceneObject(name, root) { LocalPosition = new Vector3(0f, 18f, 0f), SortingOrder = order };
        // With an emission rate of 0, all 28 particles come from the burst at Play. They live up
        // to 0.9 s, well past the 0.2 s duration, so a holder deactivated after 0.2 s would cut
        // the effect short. The white part of the gradient leaves the start colours unchanged
        // until 70% of a particle's life, then fades it out: a 0.9 s particle begins to fade at
        // 0.63 s. The cap of 40 leaves room for 12 more while a full burst is alive.
        var burst = holder.Add(new ParticleSystem
        {
            Looping = false,
            PlayOnStart = false,
            Duration = 0.2f,
            EmissionRate = 0f,
            BurstOnPlay = 28,
            MaxParticles = 40,
            Lifetime = new FloatRange(0.45f, 0.9f),
            StartSpeed = new FloatRange(120f, 320f),
            Spread = 360f,
            Drag = 2.5f,
            StartSize = new FloatRange(8f, 18f),
            StartColor = new ColorRange(colour, Color.White),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(0.7f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
            Shape = EmissionShape.Circle,
            ShapeRadius = 30f,
        });
        holder.SetActive(false);
        return burst;
    }
}
