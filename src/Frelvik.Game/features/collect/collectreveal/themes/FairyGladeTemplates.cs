/*
 * Builds in code the scene tree that SymbolCollectAndRevealSideExperienceDisplayer.ForMachine
 * places when a machine has no displayer of its own. Register adds the sounds to the clip library,
 * then registers one factory under two tags; the factory runs BuildDisplayer, which assembles the
 * visible parts and the effects the displayer copies while playing. Reels and HUD are not set
 * here: ForMachine supplies them and then lays the parts over the reels. Register therefore has to
 * run before a machine asks for the template.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Collect.CollectReveal.Themes;

/// <summary>
/// The built-in collect-and-reveal display of the fairy glade (also under the bare name, for any
/// machine with the feature): a vine of five lanterns over the reels, fifteen leaf clusters laid over
/// the covered cells, the ways plaque, the fairy spark and its landing, the lantern's flare and the
/// leaves growing back, and the sounds they play, each an alias of a synthesized clip.
/// </summary>
public static partial class FairyGladeTemplates
{
    public const string FAIRY_TAG = "fv_fairyglade";

    /// <summary>
    /// These names link the Sounds table to the lookups in BuildDisplayer, so both must use the
    /// same constants.
    /// </summary>
    public const string ELF_KISS_SOUND = "fairy_kiss";
    public const string LEAVES_SOUND = "fairy_leaves";
    public const string PARTICLE_SOUND = "fairy_spark";

    /// <summary>
    /// Base of the display's sorting orders: leaves at 360 to 364, falling leaves 390, bar 380,
    /// plaque 400, spark 419 to 421 and bursts 422 to 423, so the effects draw over what they
    /// touch.
    /// </summary>
    private const int Order = 360;

    private static readonly (string Name, string Clip)[] Sounds =
    [
        (ELF_KISS_SOUND, SoundKeys.ChimeBig),
        (LEAVES_SOUND, SoundKeys.CascadePuff),
        (PARTICLE_SOUND, SoundKeys.ChimeSmall),
    ];

    /// <summary>Registers the display; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Registered once, outside the factory, so each display built later shares the same
        // library.
        var clips = ThemeSounds.Register(AudioService.Of(engine).Clips, Sounds);

        // The null tag makes this the display for machines without a themed one; the second tag
        // names the glade itself.
        foreach (var tag in new[] { (string?)null, FAIRY_TAG })
        {
            engine.Templates.Register(SymbolCollectAndRevealSideExperienceDisplayer.TEMPLATE, () => BuildDisplayer(clips), tag);
        }
    }

    /// <summary>The displayer with its lanterns, leaves, ways plaque and effects; it lays itself over the machine's reels when placed.</summary>
    public static SceneObject BuildDisplayer(SoundLibrary clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        var root = new SceneObject(SymbolCollectAndRevealSideExperienceDisplayer.TEMPLATE) { SortingOrder = Order, LocalPosition = new Vector3(0f, 0f, -3f) };
        var bar = new SceneObject(SymbolCollectAndRevealSideExperienceDisplayer.BAR_OBJECT, root) { SortingOrder = Order + 20 };
        var lamps = LanternVine(bar, Order + 20);
        var ways = new SceneObject(SymbolCollectAndRevealSideExperienceDisplayer.WAYS_OBJECT, root) { SortingOrder = Order + 40 };
        var waysText = WaysPlaque(ways, Order + 40);
        var leavesRoot = new SceneObject(SymbolCollectAndRevealSideExperienceDisplayer.LEAVES_OBJECT, root) { SortingOrder = Order };
        // One leaf for each of the 5 × 3 covered cells, in the order LeafIndex expects: the row
        // with index 2 first, reels left to right.
        var leaves = new Renderable[15];
        for (var i = 0; i < leaves.Length; i++)
        {
            // i % 5 is the reel, so neighbours in a row get different orders and overlap the same
            // way each time: leaf 7, reel 2 of row 1, has order 362.
            leaves[i] = LeafCluster(leavesRoot, i, Order + (i % 5));
        }

        // The effects are built without a parent and kept as prefabs; the displayer instantiates a
        // copy for each use. m_LayOutOnReels makes ForMachine move the leaves, bar and plaque to
        // the real cells, so their places here are provisional.
        root.Add(new SymbolCollectAndRevealSideExperienceDisplayer
        {
            waysAmountText = waysText,
            m_BarSprites = lamps,
            m_ParticleToShootPrefab = Spark(),
            m_ParticleLandPrefab = Burst("SparkLanding", C("#fef9c3"), C("#a7f3d0"), 26),
            m_LeavesSprites = leaves,
            m_GainBonusEffectPrefab = Burst("LanternFlare", C("#fde68a"), C("#fb923c"), 34),
            m_LeavesFillEffectPrefab = FallingLeaves(),
            m_ElfKissSound = Clip(clips, ELF_KISS_SOUND),
            m_LeavesSound = Clip(clips, LEAVES_SOUND),
            m_ParticleSound = Clip(clips, PARTICLE_SOUND),
            m_LayOutOnReels = true,
        });
        return root;
    }

    private static SoundClip? Clip(SoundLibrary clips, string name) => ThemeSounds.Clip(clips, name);

    private static Color C(string hex) => SceneArt.Hex(hex);

    // The spark a fairy blows: a bright core with a glittering trail.
    private static SceneObject Spark()
    {
        var root = new SceneObject("FairySpark") { SortingOrder = Order + 60 };
        SceneArt.Feathered(root, "Halo", ShapeKind.Ellipse, new Vector2(70f, 70f), C("#a7f3d0").WithAlpha(0.7f), Vector3.Zero, Order + 60, 20f);
        SceneArt.Ball(root, "Core", new Vector2(26f, 26f), Color.White, C("#fde68a"), new Vector3(0f, 0f, -0.1f), Order + 61);
        // At 90 particles a second living at most 0.6 s, about 54 are alive at once, well under
        // the cap of 120. The trail sorts one below the halo, so it stays behind the spark.
        new SceneObject("Trail", root) { SortingOrder = Order + 59 }.Add(new ParticleSystem
        {
            MaxParticles = 120,
            EmissionRate = 90f,
            Lifetime = new FloatRange(0.3f, 0.6f),
            StartSpeed = new FloatRange(10f, 40f),
            StartSize = new FloatRange(8f, 18f),
            SizeOverLife = new AnimationCurve([new CurveKey(0f, 1f), new CurveKey(1f, 0.1f)]),
            ColorOverLife = new ColorGradient(new GradientKey(0f, C("#fef9c3").WithAlpha(0.95f)), new GradientKey(1f, C("#6ee7b7").WithAlpha(0f))),
            SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive },
        });
        return root;
    }

    // A one-off burst of glitter.
    private static SceneObject Burst(string name, Color from, Color to, int count)
    {
        var root = new SceneObject(name) { SortingOrder = Order + 62 };
        SceneArt.Feathered(root, "Flash", ShapeKind.Ellipse, new Vector2(120f, 120f), from.WithAlpha(0.6f), Vector3.Zero, Order + 62, 40f);
        // All the glitter comes from the single burst: the rate is zero and the cap equals the
        // count, so none is cut off. The longest life of 0.9 s fits within the 1 s after which the
        // displayer destroys the effect.
        new SceneObject("Glitter", root) { SortingOrder = Order + 63 }.Add(new ParticleSystem
        {
            MaxParticles = count,
            EmissionRate = 0f,
            BurstOnPlay = count,
            Looping = false,
            Duration = 0.8f,
            Lifetime = new FloatRange(0.4f, 0.9f),
            StartSpeed = new FloatRange(80f, 220f),
            StartSize = new FloatRange(8f, 20f),
            Drag = 2f,
            ColorOverLife = new ColorGradient(new GradientKey(0f, from), new GradientKey(1f, to.WithAlpha(0f))),
            SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive },
        });
        return root;
    }

    // Leaves drifting down over the reels as the covers grow back.
    private static SceneObject FallingLeaves()
    {
        // Raised 420 above the displayer it is attached to, so the leaves start high and drift
        // down across the reels.
        var root = new SceneObject("LeavesFill") { SortingOrder = Order + 30, LocalPosition = new Vector3(0f, 420f, -1f) };
        // Emits for 1.2 s and does not loop: 60 × 1.2 = 72 leaves, which stays under the cap of
        // 90. The box, 1000 wide and 20 high, spreads them in a thin line across the reels, and
        // -90 degrees points them downwards.
        root.Add(new ParticleSystem
        {
            MaxParticles = 90,
            EmissionRate = 60f,
            Duration = 1.2f,
            Looping = false,
            Lifetime = new FloatRange(1.2f, 2f),
            StartSpeed = new FloatRange(80f, 180f),
            Direction = -90f,
            Spread = 30f,
            Shape = EmissionShape.Box,
            ShapeSize = new Vector2(1000f, 20f),
            StartSize = new FloatRange(16f, 30f),
            Spin = new FloatRange(-180f, 180f),
            StartColor = new ColorRange(C("#4ade80"), C("#15803d")),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
        });
        return root;
    }
}
