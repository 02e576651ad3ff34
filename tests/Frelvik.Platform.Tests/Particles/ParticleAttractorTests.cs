/*
 * Runs particle systems in a HeadlessHost and checks how attractors change velocities, how live
 * particles are read and written back, where emission shapes place them and how size follows a
 * curve. Tests build a quiet system with Still, add an Attractor where needed, place or emit
 * particles, and then advance the host frame by frame. Positions and velocities are read through
 * Live, while drawn results come from the host's renderer. Expected speeds are worked out for a
 * step of Dt, so they depend on the host advancing by the same amount each frame.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Tweens;

namespace Frelvik.Platform.Tests.Particles;

public sealed class ParticleAttractorTests : IDisposable
{
    /// <summary>
    /// One frame at 60 frames per second. It has to equal the step RunFrames takes, or the expected
    /// gains below no longer match.
    /// </summary>
    private const float Dt = 1f / 60f;
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// With no emission, no start speed and no play on start, a particle moves only through an
    /// attractor or a velocity the test gives it. The 10 second lifetime outlasts the longest run
    /// that uses it, 240 frames or 4 seconds.
    /// </summary>
    private static ParticleSystem Still(string name = "coins", int layer = 0)
    {
        var system = new SceneObject(name).Add(new ParticleSystem
        {
            PlayOnStart = false,
            EmissionRate = 0f,
            StartSpeed = FloatRange.Constant(0f),
            Lifetime = FloatRange.Constant(10f),
        });
        system.Object.Layer = layer;
        return system;
    }

    /// <summary>
    /// The default mask ~0 has all bits set, so it accepts each layer. Falloff 0 means full
    /// strength anywhere inside the radius, and drag 0 leaves only the pull.
    /// </summary>
    private static ParticleAttractor Attractor(Vector2 at, float strength = 600f, float radius = 100f, float falloff = 0f, float drag = 0f, int mask = ~0) =>
        new SceneObject("counter") { LocalPosition = new Vector3(at, 0) }.Add(new ParticleAttractor
        {
            Strength = strength,
            Radius = radius,
            Falloff = falloff,
            Drag = drag,
            LayerMask = mask,
        });

    /// <summary>
    /// GetParticles fills the buffer and returns how many it wrote; the slice cuts off the unused
    /// rest. The array is a copy, so changes to it reach the system only through SetParticles.
    /// </summary>
    private static Particle[] Live(ParticleSystem system)
    {
        var buffer = new Particle[system.MaxParticles];
        return buffer[..system.GetParticles(buffer)];
    }

    private static void Place(ParticleSystem system, params Particle[] placed) => system.SetParticles(placed);

    /// <summary>
    /// Age stays at zero, so a placed particle has its full 10 seconds left.
    /// </summary>
    private static Particle At(float x, float y = 0f, float vx = 0f) =>
        new() { Position = new Vector2(x, y), Velocity = new Vector2(vx, 0f), Lifetime = 10f, Size = 8f };

    /// <summary>
    /// At 50 units with a radius of 100, strength 600 is scaled by 0.5 to the power of the falloff,
    /// which gives 600, 300 and 150. Over a step of 1/60 second that is a gain of 10, 5 and 2.5
    /// units per second.
    /// </summary>
    public static TheoryData<string, float, float, int, bool, float> Pulls => new()
    {
        // case, distance from the attractor, falloff, particle layer, attractor enabled, speed gained in one step
        { "no falloff pulls fully", 50f, 0f, 0, true, 600f * Dt },
        { "linear falloff at half the radius", 50f, 1f, 0, true, 300f * Dt },
        { "square falloff at half the radius", 50f, 2f, 0, true, 150f * Dt },
        { "outside the radius", 150f, 0f, 0, true, 0f },
        { "a layer the mask leaves out", 50f, 0f, 3, true, 0f },
        { "a disabled attractor", 50f, 0f, 0, false, 0f },
    };

    [Theory]
    [MemberData(nameof(Pulls))]
    public void An_attractor_pulls_toward_itself_within_its_radius_and_layers(string name, float distance, float falloff, int layer, bool enabled, float speed)
    {
        // The name only labels the case in the test output.
        _ = name;
        var coins = Still(layer: layer);
        // The mask has only bit 0 set, so particles on layer 0 are pulled and the case on layer 3
        // is left alone.
        var field = Attractor(Vector2.Zero, falloff: falloff, mask: 1 << 0);
        field.Enabled = enabled;
        Place(coins, At(distance));

        host.RunFrames(1);

        var velocity = Live(coins)[0].Velocity;
        Assert.Equal(-speed, velocity.X, 0.01f);     // toward the attractor on the left
        Assert.Equal(0f, velocity.Y, 0.001f);
    }

    [Fact]
    public void Its_drag_slows_particles_inside_the_radius_only()
    {
        var coins = Still();
        // Zero strength removes the pull, so a change of speed can come only from the drag.
        Attractor(Vector2.Zero, strength: 0f, radius: 100f, drag: 3f);
        Place(coins, At(0f, 20f, vx: 60f), At(500f, 0f, vx: 60f));

        host.RunFrames(1);

        var live = Live(coins);
        // Drag divides the speed by 1 + drag * step: 60 / 1.05 is about 57.14. In one frame a
        // particle moves about one unit, so splitting at X = 100 still tells the two apart.
        Assert.Equal(60f / (1f + (3f * Dt)), live.Single(p => p.Position.X < 100f).Velocity.X, 0.01f);
        Assert.Equal(60f, live.Single(p => p.Position.X > 100f).Velocity.X, 0.001f);
    }

    [Fact]
    public void With_drag_a_scattered_burst_settles_on_the_attractor_and_is_let_go_once_it_is_gone()
    {
        var coins = Still();
        coins.Shape = EmissionShape.Circle;
        coins.ShapeRadius = 150f;
        coins.StartSpeed = new FloatRange(50f, 120f);
        var field = Attractor(new Vector2(40f, 30f), strength: 900f, radius: 400f, drag: 4f);
        coins.Emit(40);

        host.RunFrames(240);

        Assert.All(Live(coins), p => Assert.InRange(Vector2.Distance(p.Position, new Vector2(40f, 30f)), 0f, 3f));

        field.Object.Destroy();
        // One frame passes after Destroy before the next particle is placed, so the removal has
        // taken effect by the time it is measured.
        host.RunFrames(1);
        // The new particle is 50 units from where the attractor stood, well inside its radius of
        // 400, so any pull or drag left over would change its speed of 10.
        Place(coins, At(0f, 0f, vx: 10f));
        host.RunFrames(1);
        Assert.Equal(10f, Live(coins)[0].Velocity.X, 0.001f);
    }

    [Fact]
    public void Live_particles_read_back_change_and_write_back()
    {
        var coins = Still();
        coins.MaxParticles = 8;
        coins.Spin = FloatRange.Constant(90f);
        coins.Emit(6);
        host.RunFrames(1);

        var small = new Particle[4];
        // A buffer smaller than the live count is filled to its own length and is no error: 4 of
        // the 6 particles come back.
        Assert.Equal(4, coins.GetParticles(small));

        var live = Live(coins);
        Assert.Equal(6, live.Length);
        // A spin of 90 per second turns a particle by 1.5 in one frame.
        Assert.All(live, p => Assert.Equal(90f * Dt, p.Rotation, 0.001f));
        for (var i = 0; i < live.Length; i++)
        {
            live[i].Position = new Vector2(i * 100f, 7f);
            // Particles 1, 3 and 5 are aged to the end of their life, which leaves those at X = 0,
            // 200 and 400 to be drawn.
            if (i % 2 == 1)
            {
                live[i].Age = live[i].Lifetime;     // collected: dies on the next step
            }
        }

        coins.SetParticles(live);
        host.RunFrames(1);

        var drawn = host.Renderer.Sprites.Where(s => s.ObjectName == "coins").Select(s => s.Position.X).Order().ToArray();
        Assert.Equal([0f, 200f, 400f], drawn);
        Assert.Equal(3, coins.ParticleCount);

        coins.SetParticles(Enumerable.Repeat(At(1f), 20).ToArray());
        Assert.Equal(8, coins.ParticleCount);     // never past the pool
    }

    public static TheoryData<EmissionShape, bool> Shapes => new()
    {
        { EmissionShape.Point, false },
        { EmissionShape.Circle, false },
        { EmissionShape.Circle, true },
        { EmissionShape.Box, false },
        { EmissionShape.Box, true },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Emission_shapes_place_particles_in_or_on_their_outline(EmissionShape shape, bool edge)
    {
        var coins = Still();
        coins.Object.LocalPosition = new Vector3(300f, 100f, 0f);
        coins.Shape = shape;
        coins.EmitFromEdge = edge;
        coins.ShapeRadius = 40f;
        coins.ShapeSize = new Vector2(80f, 20f);
        coins.Emit(100);

        // Emit places its particles at once, so no frame is needed before reading them. Their
        // positions include the object's own, which is subtracted to get the offset from the
        // centre.
        var offsets = Live(coins).Select(p => p.Position - new Vector2(300f, 100f)).ToArray();
        Assert.Equal(100, offsets.Length);
        switch (shape)
        {
            case EmissionShape.Point:
                Assert.All(offsets, o => Assert.Equal(Vector2.Zero, o));
                break;
            // This case has to stand before the plain Circle case, which would otherwise take the
            // edge variant too.
            case EmissionShape.Circle when edge:
                Assert.All(offsets, o => Assert.Equal(40f, o.Length(), 0.01f));
                break;
            case EmissionShape.Circle:
                Assert.All(offsets, o => Assert.InRange(o.Length(), 0f, 40f));
                // At least one particle must lie in the inner half of the radius, so a circle
                // filled only near its rim fails.
                Assert.Contains(offsets, o => o.Length() < 20f);
                break;
            case EmissionShape.Box:
                // ShapeSize is the full width and height, so 80 by 20 reaches 40 and 10 from the
                // centre. The extra 0.001 allows for float rounding.
                Assert.All(offsets, o => Assert.True(MathF.Abs(o.X) <= 40.001f && MathF.Abs(o.Y) <= 10.001f, $"{o} outside the box"));
                // A particle is on the outline when either coordinate lies at its half extent,
                // whichever side that is.
                var onEdge = offsets.Count(o => MathF.Abs(MathF.Abs(o.X) - 40f) < 0.01f || MathF.Abs(MathF.Abs(o.Y) - 10f) < 0.01f);
                Assert.Equal(edge ? 100 : 0, onEdge);
                break;
        }

        // A point puts all particles in one place; the other shapes must give more than 90
        // different offsets out of 100, so a repeated position fails.
        Assert.True(shape == EmissionShape.Point || offsets.Distinct().Count() > 90);
    }

    [Fact]
    public void Emitting_and_moving_under_attractors_allocates_nothing_per_particle()
    {
        var coins = Still();
        coins.MaxParticles = 300;
        coins.EmissionRate = 600f;
        coins.Shape = EmissionShape.Box;
        coins.EmitFromEdge = true;
        coins.Spin = new FloatRange(-90f, 90f);
        coins.Lifetime = new FloatRange(0.2f, 0.6f);
        coins.Play();
        Attractor(new Vector2(50f, 0f), falloff: 1.5f, drag: 2f);
        // The particles are on layer 0 and this mask accepts only layer 4, so the measured steps
        // also cover an attractor that skips the system.
        Attractor(new Vector2(-50f, 0f), strength: -200f, mask: 1 << 4);
        // Half a second of running fills the system before measuring, so that what is allocated
        // once at the start is not counted.
        host.RunFrames(30);
        Assert.InRange(coins.ParticleCount, 100, 300);

        Assert.Equal(0, Allocations.Fewest(() =>
        {
            // 200 steps are about 3.3 seconds, several times the longest lifetime of 0.6, so
            // particles die and new ones are emitted during the measurement.
            for (var i = 0; i < 200; i++)
            {
                coins.Simulate(Dt);
            }
        }));
    }

    [Fact]
    public void Size_follows_the_curve_over_life()
    {
        var coins = Still();
        coins.Lifetime = FloatRange.Constant(1f);
        coins.StartSize = FloatRange.Constant(20f);
        coins.SizeOverLife = new AnimationCurve([new CurveKey(0f, 1f), new CurveKey(1f, 0f)], CurveInterpolation.Linear);
        coins.Emit(1);

        // 30 frames are half of the one second lifetime, where the linear curve stands at 0.5 and
        // size 20 becomes 10. One frame changes the size by about 0.33, which the tolerance of 0.5
        // covers.
        host.RunFrames(30);

        // The size is read from the draw command, so the test covers what is drawn and not just
        // the particle's stored value.
        var command = (Frelvik.Platform.Rendering.SpriteCommand)host.Renderer.Sprites.Single(s => s.ObjectName == "coins").Command;
        Assert.Equal(10f, command.Size.X, 0.5f);
    }
}
