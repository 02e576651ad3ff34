using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Collect.ItemsBar.Themes;

/// <summary>
/// The built-in items bar of the pirate machine, registered under its tag: the bar
/// "CollectableSymbolSideBarSideExperience" (a carved plank with a slot per treasure, each slot
/// named after its item), the gold trail "SymbolAnticipationTrail", the item marker, the sparkle
/// and treasure-burst clips and the full-set screen, drawn in code, with sounds that are aliases of
/// synthesized clips. The treasures' pictures are baked once into their own atlas group.
/// </summary>
public static partial class ItemsBarTemplates
{
    public const string TREASURE_TAG = "fv_treasurechest";

    public const string MARKER_TEMPLATE = "CollectableItemMarker";
    public const string WIN_SCREEN_TEMPLATE = "CollectableItemsWinScreen";

    public const string SPARKLE_CLIP = "sparkle";
    public const string BURST_CLIP = "treasure_burst";

    public const string ALL_COLLECTED_SOUND = "itemsbar_all_collected";
    public const string ALL_COLLECTED_ANIMATION_SOUND = "itemsbar_all_collected_burst";
    public const string WIN_SYMBOL_SOUND = "itemsbar_win_symbol";
    public const string MOVE_SOUND = "itemsbar_move";
    public const string APPEARS_SOUND = "itemsbar_item_appears";
    public const string REACHED_SOUND = "itemsbar_item_reached";
    public const string SCREEN_SOUND = "itemsbar_screen";

    /// <summary>The bar's place beside the reels (left of them, clear of the HUD bars).</summary>
    public static readonly Vector3 BarPosition = new(-800f, -30f, 0f);

    /// <summary>Seconds each frame of the two clips shows.</summary>
    public const float CLIP_FPS = 12f;

    private const int Order = 620;

    private static readonly (string Name, string Clip)[] Sounds =
    [
        (ALL_COLLECTED_SOUND, SoundKeys.ChimeBig),
        (ALL_COLLECTED_ANIMATION_SOUND, SoundKeys.CoinShower),
        (WIN_SYMBOL_SOUND, SoundKeys.ChimeSmall),
        (MOVE_SOUND, SoundKeys.CascadePuff),
        (APPEARS_SOUND, SoundKeys.Coin),
        (REACHED_SOUND, SoundKeys.ChimeSmall),
        (SCREEN_SOUND, SoundKeys.WinBig),
    ];

    /// <summary>The pirate's five treasures in bar order: item (and sprite) name, the label its picture is drawn from, and its colour.</summary>
    public static readonly (string Name, string Label, string Colour)[] Treasures =
    [
        ("treasurechest_coins", "Gold Coins", "#FFC93C"),
        ("treasurechest_crown", "Crown", "#FFD54F"),
        ("treasurechest_ruby", "Ruby", "#E53935"),
        ("treasurechest_key", "Golden Key", "#F9A825"),
        ("treasurechest_compass", "Compass", "#D4A017"),
    ];

    /// <summary>Registers the bar and its pieces under <see cref="TREASURE_TAG"/>; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var clips = ThemeSounds.Register(AudioService.Of(engine).Clips, Sounds);

        ItemsBarArt.EnsureBaked(engine, Treasures);

        engine.Templates.Register(CollectableSymbolSideBarAnimationController.TRAIL_TEMPLATE, BuildTrail, TREASURE_TAG);
        engine.Templates.Register(MARKER_TEMPLATE, BuildMarker, TREASURE_TAG);
        engine.Templates.Register(WIN_SCREEN_TEMPLATE, () => BuildWinScreen(clips), TREASURE_TAG);
        engine.Templates.Register(CollectableSymbolSideBarSideExperienceDisplayer.TEMPLATE, () => BuildBar(engine, clips), TREASURE_TAG);
    }

    /// <summary>The bar with a slot per treasure, its clips and pieces taken from the registered templates.</summary>
    public static SceneObject BuildBar(Engine engine, SoundLibrary clips)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(clips);
        var root = new SceneObject(CollectableSymbolSideBarSideExperienceDisplayer.TEMPLATE) { LocalPosition = BarPosition, SortingOrder = Order };
        var slots = Plank(root, clips);
        var collected = Clip(root, "ItemCollectedAnimation", SPARKLE_CLIP, ItemsBarArt.SparkleFrames, new Vector2(230f, 230f), Order + 30);
        var burst = Clip(root, "AllItemsCollectedAnimation", BURST_CLIP, ItemsBarArt.BurstFrames, new Vector2(520f, 520f), Order + 31);
        root.Add(new CollectableSymbolSideBarAnimationController
        {
            m_CollectableItems = slots,
            m_ItemCollectedAnimation = collected,
            m_AllItemsCollectedAnimation = burst,
            ALLSYMBOLS_COLLECTED_ANIMATION_CLIP_NAME = BURST_CLIP,
            SYMBOL_COLLECTED_ANIMATION_CLIP_NAME = SPARKLE_CLIP,
            ShootableSymbolPrefab = engine.Templates.Get(MARKER_TEMPLATE, TREASURE_TAG),
            m_WinScreenPrefab = engine.Templates.Get(WIN_SCREEN_TEMPLATE, TREASURE_TAG),
            m_ShootType = Ease.QuadInOut,
            m_AllSymbolsCollectedSound = Sound(clips, ALL_COLLECTED_SOUND),
            m_AllSymbolsCollectedAnimationSound = Sound(clips, ALL_COLLECTED_ANIMATION_SOUND),
            m_SymbolWinSound = Sound(clips, WIN_SYMBOL_SOUND),
            m_SymbolMoveToTargetSound = Sound(clips, MOVE_SOUND),
        });
        return root;
    }

    // A clip holder, hidden until played: its frames baked by the art.
    private static SpriteAnimation Clip(SceneObject parent, string name, string clipName, IReadOnlyList<string> frames, Vector2 size, int order)
    {
        var holder = new SceneObject(name, parent) { SortingOrder = order, LocalPosition = new Vector3(0f, 0f, -2f) };
        var view = holder.Add(new SpriteView { Sprite = frames[0], Size = size, SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive } });
        var animation = holder.Add(new SpriteAnimation { Target = view, PlayOnStart = false, DefaultClip = clipName });
        animation.Clips.Add(new SpriteClip(clipName, [.. frames], CLIP_FPS, loop: true));
        holder.SetActive(false);
        return animation;
    }

    // A gold comet with a stream of sparks that runs once round a winning cell.
    private static SceneObject BuildTrail()
    {
        var root = new SceneObject(CollectableSymbolSideBarAnimationController.TRAIL_TEMPLATE) { SortingOrder = Order + 40 };
        var mover = new SceneObject("Comet", root);
        var sparks = mover.Add(new ParticleSystem
        {
            MaxParticles = 260,
            EmissionRate = 240f,
            Lifetime = new FloatRange(0.25f, 0.5f),
            StartSpeed = new FloatRange(4f, 20f),
            StartSize = new FloatRange(12f, 24f),
            SizeOverLife = new AnimationCurve([new CurveKey(0f, 1f), new CurveKey(1f, 0.1f)]),
            ColorOverLife = new ColorGradient(
                new GradientKey(0f, Color.White.WithAlpha(0.9f)),
                new GradientKey(0.35f, SceneArt.Hex("#ffd54f").WithAlpha(0.75f)),
                new GradientKey(1f, SceneArt.Hex("#ff8f00").WithAlpha(0f))),
            Drag = 2f,
            SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive },
        });
        new SceneObject("Head", mover) { SortingOrder = Order + 41 }.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(26f, 26f), Color = SceneArt.Hex("#fff3c4"), Feather = 11f, SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive } });
        root.Add(new AnimatedLineDrawer { movingObject = mover, particleSystem = sparks, destroyDelay = 0.6f });
        return root;
    }

    // The item marker and shot item: the treasure on a glowing gold disc.
    private static SceneObject BuildMarker()
    {
        var root = new SceneObject(MARKER_TEMPLATE) { SortingOrder = Order + 20 };
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(230f, 230f), SceneArt.Hex("#ffe082").WithAlpha(0.45f), Vector3.Zero, Order + 20, 60f);
        SceneArt.Outline(root, "Ring", ShapeKind.Ellipse, new Vector2(190f, 190f), 6f, SceneArt.Hex("#ffd54f").WithAlpha(0.9f), Vector3.Zero, Order + 21);
        new SceneObject("Item", root) { SortingOrder = Order + 22 }.Add(new SpriteView { Sprite = Treasures[0].Name, Size = new Vector2(180f, 180f) });
        return root;
    }

    private static SoundClip? Sound(SoundLibrary clips, string name) => ThemeSounds.Clip(clips, name);
}
