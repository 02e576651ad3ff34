/*
 * Builds the scene objects and sounds for a wild that fills a reel, without any loaded art.
 * Register stores the sounds and a factory under the displayer's template name, and running that
 * factory calls Build. Build hangs three looks under one root (the landed wild's flash, the light
 * column and the tall pillar) and hands them with their clips to a
 * WildExpandedAnimationController. The looks leave here inactive, so nothing shows until something
 * activates them. The code here only assembles the parts; it does not decide when they play.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Cascade;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Wilds.Expanded;

/// <summary>
/// The built-in "ExpandedWildsExperience", drawn in code for every machine without its own: a
/// standard animator whose landed wild flashes in a ring, whose middle cell sends a column of light
/// up and down the reel, and whose reel-tall wild is a gilded pillar with the stacked word WILD, a
/// sweeping glint and rising sparks; its sounds are aliases of synthesized clips.
/// </summary>
public static class ExpandedWildTemplates
{
    public const string TALL_WILD_LOOP_SOUND = "expanded_wild_loop_sound";
    public const string TRANSITION_SOUND = "expanded_wild_transition_sound";
    public const string SMALL_WILD_SOUND = "expanded_wild_small_sound";
    public const string BIG_WILD_SOUND = "expanded_wild_big_sound";

    /// <summary>The clip of the transition: eight frames at 16 a second, half a second.</summary>
    public const string TRANSITION_CLIP = "rise";

    private const float Cell = MachineSymbolArt.CELL_SIZE;
    /// <summary>
    /// Base of the layer numbers, which are absolute and not relative to a parent. The pillar uses
    /// Order to Order + 8 (55 to 63), the transition + 10 and + 11, and the landed wild + 12 to +
    /// 14, so the three looks keep separate bands. A new pillar layer has only + 9 free before it
    /// shares the transition's.
    /// </summary>
    private const int Order = 55;

    /// <summary>
    /// Pairs each public alias with the synthesized clip it stands for. Build looks clips up by the
    /// same constants, so an alias added or renamed here has to match there.
    /// </summary>
    private static readonly (string Name, string Clip)[] Sounds =
    [
        (TALL_WILD_LOOP_SOUND, SoundKeys.ReelSpinLoop),
        (TRANSITION_SOUND, SoundKeys.ChimeBig),
        (SMALL_WILD_SOUND, SoundKeys.ChimeSmall),
        (BIG_WILD_SOUND, SoundKeys.WinBig),
    ];

    private static readonly Color Gold = SceneArt.Hex("#ffd54f");
    private static readonly Color GoldDeep = SceneArt.Hex("#b8860b");
    private static readonly Color Violet = SceneArt.Hex("#4a148c");
    private static readonly Color Magenta = SceneArt.Hex("#c2185b");

    /// <summary>Registers the template and its sounds; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var library = ThemeSounds.Register(AudioService.Of(engine).Clips, Sounds);

        // The lambda captures the library, so the sounds are registered once per Register call
        // while each run of the factory makes a new object tree that shares them.
        engine.Templates.Register(WildExpandedSideExperienceDisplayer.TEMPLATE, () => Build(library));
    }

    private static SceneObject Build(SoundLibrary clips)
    {
        var root = new SceneObject(WildExpandedSideExperienceDisplayer.TEMPLATE);
        // The initializer runs before Add does, so the three looks are already children of the
        // root when the controller is attached to it.
        root.Add(new WildExpandedAnimationController
        {
            m_WildAnimation = TallWild(root),
            m_WildAnimationTransition = Transition(root),
            m_SmallWildAnimation = SmallWild(root),
            m_TallWildAnimationAudioClip = Clip(clips, TALL_WILD_LOOP_SOUND),
            m_WildAnimationTransitionAudioClip = Clip(clips, TRANSITION_SOUND),
            m_SmallWildAnimationAudioClip = Clip(clips, SMALL_WILD_SOUND),
            m_BigWildAnimationAudioClip = Clip(clips, BIG_WILD_SOUND),
            bigWildSoundDelay = 0.1f,
        });
        return root;
    }

    /// <summary>The gilded pillar over a whole 3-row reel, centred on its middle cell.</summary>
    public static SceneObject TallWild(SceneObject parent)
    {
        var tall = new SceneObject("TallWild", parent) { SortingOrder = Order };
        // Three cells tall and one wide, less 10 units, which leaves a 5-unit gap on each side.
        // The layers are derived from this size: the halo reaches 18 units past it, and the panel
        // stops 10 units short so that the rim shows as a frame.
        var size = new Vector2(Cell - 10f, (Cell * 3f) - 10f);
        SceneArt.Feathered(tall, "Halo", ShapeKind.RoundedRectangle, size + new Vector2(36f, 36f), Gold.WithAlpha(0.35f), Vector3.Zero, Order, 22f);
        SceneArt.Rounded(tall, "Rim", size, 30f, SceneArt.Hex("#fff3b0"), GoldDeep, Vector3.Zero, Order + 1);
        SceneArt.Rounded(tall, "Panel", size - new Vector2(20f, 20f), 22f, Violet, Magenta, Vector3.Zero, Order + 2);
        var rays = new SceneObject("Rays", tall) { SortingOrder = Order + 3 };
        SceneArt.Rays(rays, 12, Cell * 0.42f, 22f, 7f, Gold, 0.22f, 0.4f, Order + 3);
        rays.Add(new BurstFlash { pulse = true, seconds = 1.1f, fromScale = 0.85f, toScale = 1.05f, fromAlpha = 1f });
        // The bands sit 58 units in from the pillar's ends and the stars 32, so each star lies
        // between a band and the nearest end. These insets are fixed units and do not scale with
        // Cell.
        SceneArt.Shape(tall, "BandTop", ShapeKind.Rectangle, new Vector2(size.X - 20f, 10f), Gold, new Vector3(0f, (size.Y / 2f) - 58f, 0f), Order + 4);
        SceneArt.Shape(tall, "BandBottom", ShapeKind.Rectangle, new Vector2(size.X - 20f, 10f), Gold, new Vector3(0f, -(size.Y / 2f) + 58f, 0f), Order + 4);
        Star(tall, new Vector3(0f, (size.Y / 2f) - 32f, 0f));
        Star(tall, new Vector3(0f, -(size.Y / 2f) + 32f, 0f));
        var letters = "WILD";
        for (var i = 0; i < letters.Length; i++)
        {
            // Centres four letters on the pillar: i = 0 to 3 gives y = 156, 52, -52 and -156. The
            // 1.5 is half of the last index, so a word of another length needs another value.
            var y = (1.5f - i) * 104f;
            SceneArt.Glyph(tall, "Shadow" + letters[i], letters[i].ToString(), 104f, SceneArt.Hex("#2a0845"), new Vector3(4f, y - 5f, 0f), Order + 5);
            SceneArt.Glyph(tall, "Letter" + letters[i], letters[i].ToString(), 104f, SceneArt.Hex("#fff8e1"), new Vector3(0f, y, 0f), Order + 6);
        }

        var glint = new SceneObject("Glint", tall) { SortingOrder = Order + 7 };
        glint.Add(new SpriteView { Sprite = ParticleSystem.SoftCircleSprite, Size = new Vector2(size.X * 1.1f, 70f), Tint = SceneArt.Hex("#fffde7").WithAlpha(0.45f), SharedMaterial = Additive() });
        glint.Add(new TallWildShimmer { travel = size.Y - 60f });
        Sparks(tall, "Sparks", size, Order + 8);
        // Hidden only after the children are in place; a caller of this public method has to
        // activate the result to see it.
        tall.SetActive(false);
        return tall;
    }

    // The column of light that rises from the middle cell before the pillar stands: a half-second clip.
    private static SceneObject Transition(SceneObject parent)
    {
        var transition = new SceneObject("WildTransition", parent) { SortingOrder = Order + 10 };
        var beam = new SceneObject("Beam", transition) { SortingOrder = Order + 10 };
        var view = beam.Add(new SpriteView { Sprite = ParticleSystem.SoftCircleSprite, Size = new Vector2(Cell * 1.1f, Cell * 3.4f), Tint = Gold.WithAlpha(0.85f), SharedMaterial = Additive() });
        beam.Add(new BurstFlash { seconds = 0.5f, fromScale = 0.2f, toScale = 1.05f, fromAlpha = 0.95f });
        var clip = transition.Add(new SpriteAnimation { Target = view, PlayOnStart = false, DefaultClip = TRANSITION_CLIP });
        // The eight frames are the same sprite, so the clip changes nothing visible and only lasts
        // 8 / 16 = 0.5 seconds. The motion comes from the two BurstFlash components, whose seconds
        // match that length; change all three together.
        clip.Clips.Add(new SpriteClip(TRANSITION_CLIP, [.. Enumerable.Repeat(ParticleSystem.SoftCircleSprite, 8)], 16f, loop: false));
        var ring = new SceneObject("Ring", transition) { SortingOrder = Order + 11 };
        ring.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(Cell * 0.9f), Filled = false, LineWidth = 12f, Color = SceneArt.Hex("#fff59d"), Feather = 8f });
        ring.Add(new BurstFlash { seconds = 0.5f, fromScale = 0.3f, toScale = 1.8f });
        transition.SetActive(false);
        return transition;
    }

    // The flash over the wild that landed: a bright ring and a soft glow.
    private static SceneObject SmallWild(SceneObject parent)
    {
        var small = new SceneObject("SmallWild", parent) { SortingOrder = Order + 12 };
        var glow = new SceneObject("Glow", small) { SortingOrder = Order + 12 };
        glow.Add(new SpriteView { Sprite = ParticleSystem.SoftCircleSprite, Size = new Vector2(Cell * 1.3f), Tint = Gold.WithAlpha(0.8f), SharedMaterial = Additive() });
        glow.Add(new BurstFlash { pulse = true, seconds = 0.25f, fromScale = 0.8f, toScale = 1.1f, fromAlpha = 0.9f });
        var ring = new SceneObject("Ring", small) { SortingOrder = Order + 13 };
        ring.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(Cell * 0.8f), Filled = false, LineWidth = 10f, Color = SceneArt.Hex("#fff8e1"), Feather = 6f });
        ring.Add(new BurstFlash { seconds = 0.5f, fromScale = 0.4f, toScale = 1.3f });
        SceneArt.Glyph(small, "Word", "WILD", 60f, SceneArt.Hex("#fff8e1"), Vector3.Zero, Order + 14);
        small.SetActive(false);
        return small;
    }

    private static void Star(SceneObject parent, Vector3 position)
    {
        var star = new SceneObject("Star", parent) { LocalPosition = position, SortingOrder = Order + 5 };
        SceneArt.Rays(star, 4, 30f, 12f, 4f, SceneArt.Hex("#fffde7"), 0.9f, 1f, Order + 5);
        SceneArt.Feathered(star, "Core", ShapeKind.Ellipse, new Vector2(22f, 22f), SceneArt.Hex("#fffde7"), Vector3.Zero, Order + 6, 6f);
    }

    private static void Sparks(SceneObject parent, string name, Vector2 size, int order)
    {
        var node = new SceneObject(name, parent) { SortingOrder = order };
        // At 14 sparks a second living at most 1.4 seconds, about 20 are alive at once, well under
        // the cap of 40. Raising the rate past roughly 28 would let the cap start to limit the
        // longest-lived sparks.
        node.Add(new ParticleSystem
        {
            Looping = true,
            EmissionRate = 14f,
            MaxParticles = 40,
            Lifetime = new FloatRange(0.8f, 1.4f),
            StartSpeed = new FloatRange(30f, 90f),
            StartSize = new FloatRange(8f, 18f),
            StartRotation = new FloatRange(0f, 360f),
            Shape = EmissionShape.Box,
            Spread = 40f,
            ShapeSize = size * 0.9f,
            StartColor = new ColorRange(Gold, SceneArt.Hex("#fffde7")),
            SharedMaterial = Additive(),
            PlayOnStart = true,
        });
    }

    /// <summary>
    /// Makes a new material per call, so changing one view's material leaves the other glows alone.
    /// Additive blending brightens what lies beneath instead of covering it.
    /// </summary>
    private static Material Additive() => new("Glow") { Blend = BlendMode.Additive };

    /// <summary>
    /// The result can be null, and Build passes it to the controller unchecked.
    /// </summary>
    private static SoundClip? Clip(SoundLibrary clips, string name) => ThemeSounds.Clip(clips, name);
}
