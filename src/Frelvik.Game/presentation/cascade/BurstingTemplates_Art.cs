/*
 * Builds the object trees for the charges, explosions and shot that Register hands to the template
 * registry. Each Build method makes a root, hangs glows and particle systems under it through the
 * shared helpers, and returns the root for the registry. In the charges and explosions, a
 * component added to the root last receives references to the parts it must start, stop or show,
 * so timing lives there and only looks are decided here. The shot has no such component. Parts
 * without a reference run on their own settings.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Presentation.Cascade;

public static partial class BurstingTemplates
{
    /// <summary>
    /// The gaps leave room for the offsets the builders add: charges use 45 to 49, explosions 59 to
    /// 62 (the embers take one below) and shots 70 to 73. A new layer has to stay inside its band
    /// to keep the three groups from interleaving.
    /// </summary>
    private const int ChargeOrder = 45;
    private const int ExplosionOrder = 60;
    private const int ShotOrder = 70;
    /// <summary>
    /// Glow sizes, rings and emission areas of the charges and explosions are multiples of this, so
    /// they follow the symbol cell. Particle sizes, speeds, line widths and the whole shot are
    /// plain numbers and do not.
    /// </summary>
    private const float Cell = MachineSymbolArt.CELL_SIZE;

    // Clip frames are the platform's soft dot: the clip times the blast, its flash and ring draw it.
    private static readonly string[] BlastFrames = [.. Enumerable.Repeat(ParticleSystem.SoftCircleSprite, 8)];

    // A charge humming on its symbol: a breathing halo and sparks drifting off the cell's rim; the
    // blast, hidden till then, flashes, throws a shock ring and scatters sparks.
    private static SceneObject BuildBurstingMain(Color accent, SoundClip? sound)
    {
        var root = new SceneObject(BurstingAnimatorComponent.MAIN_EXPLOSION_PREFAB_NAME) { SortingOrder = ChargeOrder };
        var halo = Glow(root, "Halo", Cell * 1.15f, accent.WithAlpha(0.6f), ChargeOrder);
        // The halo swings between about 0.98 and 1.24 cells (1.15 × 0.85 and 1.15 × 1.08), and
        // fromAlpha repeats the tint's 0.6. The explosion component has no reference to it, so it
        // goes on under the blast until the root is destroyed.
        halo.Object.Add(new BurstFlash { pulse = true, seconds = 0.4f, fromScale = 0.85f, toScale = 1.08f, fromAlpha = 0.6f });
        // PlayOnStart is off because BurstingMainExplosionAnimation plays the system in OnCreated
        // and stops it before the blast. At 46 sparks a second living at most 0.9 s, about 41 are
        // alive at once, well under the cap of 90.
        var charge = Particles(root, "Charge", ChargeOrder + 1, new ParticleSystem
        {
            Looping = true,
            EmissionRate = 46f,
            PlayOnStart = false,
            MaxParticles = 90,
            Lifetime = new FloatRange(0.45f, 0.9f),
            StartSpeed = new FloatRange(15f, 60f),
            StartSize = new FloatRange(10f, 24f),
            SizeOverLife = Swell(),
            StartRotation = new FloatRange(0f, 360f),
            Spin = new FloatRange(-220f, 220f),
            Shape = EmissionShape.Circle,
            ShapeRadius = Cell * 0.42f,
            EmitFromEdge = true,
            Force = new Vector2(0f, 70f),
            Drag = 1.2f,
            StartColor = new ColorRange(SceneArt.Lighter(accent, 0.3f), Color.White),
            ColorOverLife = FadeFrom(SceneArt.Lighter(accent, 0.5f)),
        });

        var blast = Blast(root, "Blast", accent, Cell * 1.8f, ChargeOrder + 2);
        // The component belongs on the root: it ends by destroying its own object, which takes the
        // halo, sparks and blast along. A null sound only makes the blast silent, whereas a blast
        // without clips would be skipped altogether.
        root.Add(new BurstingMainExplosionAnimation { particles = charge, animation = blast, soundOnAnimationStart = sound });
        return root;
    }

    // A symbol bursting: a quick flash, shards flung out and falling, then embers rising off the spot.
    private static SceneObject BuildBurstingSecondary(Color accent, SoundClip? sound)
    {
        var root = new SceneObject(BurstingAnimatorComponent.SECONDARY_EXPLOSION_PREFAB_NAME) { SortingOrder = ExplosionOrder };
        var flash = Glow(root, "Flash", Cell * 1.3f, SceneArt.Lighter(accent, 0.45f), ExplosionOrder);
        // At 0.32 s the flash lasts about as long as the symbol stays grey, which is 0.3 s by the
        // component's default.
        flash.Object.Add(new BurstFlash { seconds = 0.32f, fromScale = 0.4f, toScale = 1.35f });
        // With an emission rate of 0, the shards come only from the burst of 28 when startAnimtion
        // plays the system, and the cap of 40 leaves room for them all.
        var shards = Particles(root, "Shards", ExplosionOrder + 1, new ParticleSystem
        {
            Looping = false,
            Duration = 0.1f,
            EmissionRate = 0f,
            BurstOnPlay = 28,
            PlayOnStart = false,
            MaxParticles = 40,
            Lifetime = new FloatRange(0.4f, 0.8f),
            StartSpeed = new FloatRange(220f, 460f),
            StartSize = new FloatRange(16f, 34f),
            SizeOverLife = Shrinking(),
            StartRotation = new FloatRange(0f, 360f),
            Spin = new FloatRange(-540f, 540f),
            Shape = EmissionShape.Box,
            ShapeSize = new Vector2(Cell * 0.6f),
            Force = new Vector2(0f, -600f),
            Drag = 2.5f,
            StartColor = new ColorRange(accent, Color.White),
            ColorOverLife = FadeFrom(Color.White),
        });
        // Looping, because the component decides the length: it plays the embers when the symbol
        // turns white again and stops them 0.3 s later by default, enough for about 10 at 34 a
        // second. They sort one below the flash, behind the shards.
        var embers = Particles(root, "Embers", ExplosionOrder - 1, new ParticleSystem
        {
            Looping = true,
            EmissionRate = 34f,
            PlayOnStart = false,
            MaxParticles = 40,
            Lifetime = new FloatRange(0.4f, 0.8f),
            StartSpeed = new FloatRange(20f, 70f),
            Direction = 90f,
            Spread = 70f,
            StartSize = new FloatRange(16f, 30f),
            SizeOverLife = Swell(),
            Shape = EmissionShape.Circle,
            ShapeRadius = Cell * 0.3f,
            Force = new Vector2(0f, 80f),
            StartColor = new ColorRange(SceneArt.Darker(accent, 0.2f).WithAlpha(0.85f), accent.WithAlpha(0.6f)),
            ColorOverLife = FadeFrom(accent),
        });
        // The two particle fields are not interchangeable: explosionParticles plays at once,
        // enviromentalParticleSystem only after the first delay. The sound is requested 0.05 s
        // late, just behind the first shards.
        root.Add(new BurstingSecondayExplosionAnimation
        {
            explosionParticles = shards,
            enviromentalParticleSystem = embers,
            soundOnParticle = sound,
            m_playSoundParticleDelay = 0.05f,
        });
        return root;
    }

    // A bigger charge: swirling sparks round a bright core, and the flash that waits hidden for the blast.
    private static SceneObject BuildSuperMain(Color accent, SceneObject? shot, SoundClip? flashSound, SoundClip? shotsSound)
    {
        var root = new SceneObject(SuperBurstingAnimatorComponent.MAIN_EXPLOSION_PREFAB_NAME) { SortingOrder = ChargeOrder };
        var core = Glow(root, "Core", Cell * 0.9f, SceneArt.Lighter(accent, 0.25f).WithAlpha(0.7f), ChargeOrder);
        core.Object.Add(new BurstFlash { pulse = true, seconds = 0.3f, fromScale = 0.8f, toScale = 1.15f, fromAlpha = 0.7f });
        // Denser than the plain charge: 60 a second living up to 1 s gives about 60 sparks at
        // once, so the cap of 110 is not reached.
        var charge = Particles(root, "Charge", ChargeOrder + 1, new ParticleSystem
        {
            Looping = true,
            EmissionRate = 60f,
            PlayOnStart = false,
            MaxParticles = 110,
            Lifetime = new FloatRange(0.5f, 1f),
            StartSpeed = new FloatRange(30f, 90f),
            StartSize = new FloatRange(12f, 26f),
            SizeOverLife = Swell(),
            StartRotation = new FloatRange(0f, 360f),
            Spin = new FloatRange(-360f, 360f),
            Shape = EmissionShape.Circle,
            ShapeRadius = Cell * 0.48f,
            EmitFromEdge = true,
            Drag = 0.8f,
            StartColor = new ColorRange(accent, Color.White),
            ColorOverLife = FadeFrom(SceneArt.Lighter(accent, 0.6f)),
        });
        var flash = Glow(root, "Flash", Cell * 1.6f, SceneArt.Lighter(accent, 0.5f), ChargeOrder + 2);
        // Parented to the flash rather than the root, so whatever shows, hides or moves the
        // flash's object does the same to the ring.
        var ring = new SceneObject("FlashRing", flash.Object) { SortingOrder = ChargeOrder + 3 };
        ring.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(Cell * 1.2f), Filled = false, LineWidth = 12f, Color = Color.White.WithAlpha(0.9f), Feather = 6f });
        // The shot is passed as a template, not added to this tree. Register looks it up under the
        // same tag inside this template's factory, so the shot has to be registered first; the
        // lookup may yield null.
        root.Add(new SuperBurstingMainExplosionAnimation
        {
            m_firstAnimation = flash,
            m_particleIndication = charge,
            m_particlesPrefab = shot,
            m_animationSound = flashSound,
            m_particlesSound = shotsSound,
        });
        return root;
    }

    // One shot: a white-hot head with a streak behind it (pointing along its turn) and a comet trail.
    private static SceneObject BuildShot(Color accent)
    {
        var root = new SceneObject(SHOT_TEMPLATE) { SortingOrder = ShotOrder };
        Particles(root, "Trail", ShotOrder, new ParticleSystem
        {
            Looping = true,
            EmissionRate = 110f,
            MaxParticles = 90,
            Lifetime = new FloatRange(0.3f, 0.55f),
            StartSpeed = new FloatRange(0f, 30f),
            StartSize = new FloatRange(34f, 56f),
            SizeOverLife = Shrinking(),
            StartRotation = new FloatRange(0f, 360f),
            Spin = new FloatRange(-180f, 180f),
            Shape = EmissionShape.Circle,
            ShapeRadius = 12f,
            StartColor = new ColorRange(accent, SceneArt.Lighter(accent, 0.5f)),
            ColorOverLife = FadeFrom(SceneArt.Lighter(accent, 0.4f)),
        });
        // Offset 70 along negative local x, so the streak lies behind the head only while the root
        // is turned with its positive x axis along the flight.
        var streak = new SceneObject("Streak", root) { SortingOrder = ShotOrder + 1, LocalPosition = new Vector3(-70f, 0f, 0f) };
        streak.Add(new SpriteView { Sprite = ParticleSystem.SoftCircleSprite, Size = new Vector2(190f, 44f), Tint = SceneArt.Lighter(accent, 0.3f).WithAlpha(0.8f), SharedMaterial = Additive() });
        Glow(root, "Head", 96f, SceneArt.Lighter(accent, 0.6f), ShotOrder + 2);
        Glow(root, "HotCore", 44f, Color.White, ShotOrder + 3);
        return root;
    }

    // A symbol shattering after it greyed: a hidden clip of flash, ring and shards, shown when it plays.
    private static SceneObject BuildSuperSecondary(Color accent, SoundClip? sound)
    {
        var root = new SceneObject(SuperBurstingAnimatorComponent.SECONDARY_EXPLOSION_PREFAB_NAME) { SortingOrder = ExplosionOrder };
        var explosion = Blast(root, "Explosion", accent, Cell * 1.4f, ExplosionOrder);
        root.Add(new SuperBurstingSecondayExplosionAnimation { m_explosionAnimator = explosion, m_animationSound = sound });
        return root;
    }

    // A hidden blast: its clip, a flash that swells and fades, a shock ring and a ring of sparks.
    private static SpriteAnimation Blast(SceneObject parent, string name, Color accent, float size, int order)
    {
        var blast = new SceneObject(name, parent) { SortingOrder = order };
        var flash = blast.Add(new SpriteView { Sprite = ParticleSystem.SoftCircleSprite, Size = new Vector2(size), Tint = SceneArt.Lighter(accent, 0.35f), SharedMaterial = Additive() });
        blast.Add(new BurstFlash { seconds = 0.5f, fromScale = 0.3f, toScale = 1.2f, fromAlpha = 0.7f });
        var animation = blast.Add(new SpriteAnimation { Target = flash, PlayOnStart = false, DefaultClip = "blast" });
        // Eight frames at 16 a second make 0.5 s, matching the flash's BurstFlash. The clip must
        // not loop: the charge's component waits for its end to report and remove the charge.
        // Changing the frame count or rate moves that moment.
        animation.Clips.Add(new SpriteClip("blast", BlastFrames, 16f, loop: false));
        var ring = new SceneObject("Ring", blast) { SortingOrder = order + 1 };
        ring.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(size * 0.6f), Filled = false, LineWidth = 14f, Color = SceneArt.Lighter(accent, 0.3f), Feather = 8f });
        ring.Add(new BurstFlash { seconds = 0.45f, fromScale = 0.25f, toScale = 1.7f });
        // Unlike the other bursts, this system has no component to play it, hence PlayOnStart: its
        // 40 sparks are meant to go off once the hidden blast is activated.
        Particles(blast, "Sparks", order + 2, new ParticleSystem
        {
            Looping = false,
            Duration = 0.1f,
            EmissionRate = 0f,
            BurstOnPlay = 40,
            MaxParticles = 48,
            Lifetime = new FloatRange(0.3f, 0.65f),
            StartSpeed = new FloatRange(320f, 760f),
            StartSize = new FloatRange(14f, 30f),
            SizeOverLife = Shrinking(),
            StartRotation = new FloatRange(0f, 360f),
            Spin = new FloatRange(-400f, 400f),
            Shape = EmissionShape.Circle,
            ShapeRadius = Cell * 0.2f,
            EmitFromEdge = true,
            Drag = 3f,
            StartColor = new ColorRange(SceneArt.Lighter(accent, 0.4f), Color.White),
            ColorOverLife = FadeFrom(Color.White),
            PlayOnStart = true,
        });
        // Hides flash, ring and sparks together, since all hang on this object. Whoever plays the
        // returned animation has to activate its object first, as BurstingMainExplosionAnimation
        // does.
        blast.SetActive(false);
        return animation;
    }

    private static SpriteView Glow(SceneObject parent, string name, float size, Color colour, int order)
    {
        var node = new SceneObject(name, parent) { SortingOrder = order };
        return node.Add(new SpriteView { Sprite = ParticleSystem.SoftCircleSprite, Size = new Vector2(size), Tint = colour, SharedMaterial = Additive() });
    }

    /// <summary>
    /// Takes a system already configured by the caller and replaces its SharedMaterial, so a
    /// material set in the initializer would be lost.
    /// </summary>
    private static ParticleSystem Particles(SceneObject parent, string name, int order, ParticleSystem system)
    {
        var node = new SceneObject(name, parent) { SortingOrder = order };
        system.SharedMaterial = Additive();
        return node.Add(system);
    }

    /// <summary>
    /// Each call makes a new material, so changing one part's blend or settings leaves the other
    /// parts alone. Additive blending lets overlapping dots brighten each other.
    /// </summary>
    private static Material Additive() => new("BurstGlow") { Blend = BlendMode.Additive };

    /// <summary>
    /// Size factor over a particle's life: a 24-unit spark is born at 7.2, is full size at 30% of
    /// its life and ends at 2.4.
    /// </summary>
    private static AnimationCurve Swell() => new([new CurveKey(0f, 0.3f), new CurveKey(0.3f, 1f), new CurveKey(1f, 0.1f)]);

    /// <summary>
    /// Starts at full size, for pieces flung out at once: a 34-unit shard is down to 23.8 at 60% of
    /// its life and ends at 3.4.
    /// </summary>
    private static AnimationCurve Shrinking() => new([new CurveKey(0f, 1f), new CurveKey(0.6f, 0.7f), new CurveKey(1f, 0.1f)]);

    /// <summary>
    /// Holds most of the opacity past mid-life, 0.8 at 55%, then drops to 0 so that particles fade
    /// out instead of popping off. The first key keeps the alpha of the colour passed in.
    /// </summary>
    private static ColorGradient FadeFrom(Color colour) =>
        new(new GradientKey(0f, colour), new GradientKey(0.55f, colour.WithAlpha(0.8f)), new GradientKey(1f, colour.WithAlpha(0f)));
}
