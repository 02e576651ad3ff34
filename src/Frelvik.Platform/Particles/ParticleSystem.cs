using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Platform.Particles;

/// <summary>
/// Emits, moves and draws soft round particles. While playing it emits <see cref="EmissionRate"/>
/// particles a second (for <see cref="Duration"/> seconds unless <see cref="Looping"/>);
/// <see cref="Emit"/> adds a burst at any time. Particles start at the object's world position and
/// then live in world space: they do not follow the object. Each flies from a speed and direction,
/// is pulled by <see cref="Force"/> and slowed by <see cref="Drag"/>, takes its colour from
/// <see cref="StartColor"/> times <see cref="ColorOverLife"/>, and dies after its lifetime.
/// Particles are born in <see cref="Shape"/> around the object, turn from <see cref="StartRotation"/>
/// at their <see cref="Spin"/>, scale by <see cref="SizeOverLife"/>, and are pulled by every active
/// <see cref="ParticleAttractor"/> whose layer mask holds the object's layer.
/// Simulation runs in the update phase on scaled time; randomness comes from <see cref="Random"/>, else <see cref="Engine.Random"/>.
/// </summary>
/// <remarks>
/// Storage is a pool of <see cref="MaxParticles"/> value slots and one reusable draw command per
/// slot: a running system allocates nothing per particle. Emissions beyond the pool are dropped.
/// Play, stop, clear and the alive test reach the active particle systems below this one too.
/// </remarks>
public sealed partial class ParticleSystem : Renderable
{
    /// <summary>The window backend's procedural soft white dot.</summary>
    public const string SoftCircleSprite = "builtin/soft-circle";

    /// <summary>Seconds of emission per play (ignored while <see cref="Looping"/>).</summary>
    public float Duration { get; set; } = 5f;

    public bool Looping { get; set; } = true;

    /// <summary>Whether the system plays when it starts.</summary>
    public bool PlayOnStart { get; set; } = true;

    /// <summary>Where the emission's draws come from; none: the engine's shared source.</summary>
    public IRandomSource? Random { get; set; }

    /// <summary>Size of the particle pool; changes take effect while no particle lives.</summary>
    public int MaxParticles { get; set; } = 200;

    /// <summary>Particles a second while playing; 0 stops the flow but keeps the system playing.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Particles emitted at once by each <see cref="Play"/>.</summary>
    public int BurstOnPlay { get; set; }

    /// <summary>Seconds each particle lives.</summary>
    public FloatRange Lifetime { get; set; } = FloatRange.Constant(1f);

    /// <summary>Start speed in world units a second.</summary>
    public FloatRange StartSpeed { get; set; } = FloatRange.Constant(100f);

    /// <summary>Direction of emission in degrees (0: right, 90: up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Width in degrees of the cone around <see cref="Direction"/> that particles leave in (360: every way).</summary>
    public float Spread { get; set; } = 360f;

    /// <summary>Diameter in world units.</summary>
    public FloatRange StartSize { get; set; } = FloatRange.Constant(16f);

    /// <summary>Multiplies each particle's start size by its point in life (0 to 1); null: none.</summary>
    public AnimationCurve? SizeOverLife { get; set; }

    /// <summary>Rotation at birth in degrees, counter-clockwise.</summary>
    public FloatRange StartRotation { get; set; } = FloatRange.Constant(0f);

    /// <summary>Turn in degrees a second, drawn per particle.</summary>
    public FloatRange Spin { get; set; } = FloatRange.Constant(0f);

    /// <summary>Where new particles are placed around the object.</summary>
    public EmissionShape Shape { get; set; } = EmissionShape.Point;

    /// <summary>Radius of the <see cref="EmissionShape.Circle"/> shape in world units.</summary>
    public float ShapeRadius { get; set; } = 50f;

    /// <summary>Width and height of the <see cref="EmissionShape.Box"/> shape in world units.</summary>
    public Vector2 ShapeSize { get; set; } = new(100f, 100f);

    /// <summary>Emit on the outline of the circle or box instead of anywhere inside it.</summary>
    public bool EmitFromEdge { get; set; }

    public ColorRange StartColor { get; set; } = ColorRange.Constant(Color.White);

    /// <summary>Multiplies each particle's start colour by its point in life; null: none.</summary>
    public ColorGradient? ColorOverLife { get; set; }

    /// <summary>Constant acceleration in world units a second squared (gravity, wind).</summary>
    public Vector2 Force { get; set; }

    /// <summary>Linear drag: the speed lost each second is this share of the speed.</summary>
    public float Drag { get; set; }

    /// <summary>Destroy the object once the system (with its child systems) has run and is no longer alive.</summary>
    public bool DestroyWhenDead { get; set; }

    /// <summary>Sprite each particle is drawn with.</summary>
    public string Sprite { get; set; } = SoftCircleSprite;

    protected override void OnStart()
    {
        if (PlayOnStart)
        {
            Play(withChildren: false);
        }
    }

    protected override void OnUpdate() => Simulate(Engine.Time.DeltaTime);

    protected override void OnCloned(Component original)
    {
        // The copy draws with its own commands; the particle slots were copied with the array.
        commands = new SpriteCommand?[commands.Length];
    }
}
