/*
 * Runs particle systems in a headless host, frame by frame, and checks them through particle
 * counts, play state and the sprites the renderer recorded. A test builds its systems with the
 * System helper, changes settings before the first frame, then plays or emits, advances the host
 * and reads the outcome. No host is passed to the scene objects, so a host must exist before they
 * are created. Frame counts stand for time: 60 frames are about one second, so the helper's
 * lifetimes of 0.2 to 0.5 s last 12 to 30 frames.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Tests.Particles;

public sealed class ParticleSystemTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a case starts with an engine
    /// and scene of its own, and Dispose ends them afterwards.
    /// </summary>
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The rate of 60 per second gives about one particle a frame. With play left false nothing is
    /// emitted until the test calls Play or Emit, which keeps counts exact.
    /// </summary>
    private static ParticleSystem System(string name = "sparks", SceneObject? parent = null, bool play = false) =>
        new SceneObject(name, parent).Add(new ParticleSystem
        {
            PlayOnStart = play,
            EmissionRate = 60f,
            Lifetime = new FloatRange(0.2f, 0.5f),
        });

    /// <summary>
    /// Sprites are matched by object name alone, so two systems in one test need different names to
    /// be told apart.
    /// </summary>
    private List<DrawRecord> Drawn(string name) => [.. host.Renderer.Sprites.Where(s => s.ObjectName == name)];

    [Fact]
    public void A_burst_is_drawn_as_soft_dots_dies_out_and_destroys_its_object()
    {
        var sparks = System();
        sparks.DestroyWhenDead = true;
        sparks.Object.LocalPosition = new Vector3(50, 20, 3);
        sparks.Emit(30);
        host.RunFrames(1);

        var drawn = Drawn("sparks");
        Assert.Equal(30, drawn.Count);
        Assert.All(drawn, d => Assert.Equal(ParticleSystem.SoftCircleSprite, d.Sprite));
        Assert.All(drawn, d => Assert.Equal(3f, d.Position.Z));
        // The particles start from one emitter, so 30 distinct positions show that a single frame
        // has already spread them.
        Assert.Equal(30, drawn.Select(d => d.Position).Distinct().Count());

        // One frame has already run. The object has to outlast the longest lived of the 30
        // particles, so the wait is at least about 0.2 s (12 frames) and at most about 0.5 s (30
        // frames), with two frames of slack.
        var frames = host.RunUntil(() => !sparks.Object.IsAlive, maxFrames: 60);
        Assert.InRange(frames, 12, 32);
        Assert.Equal(0, sparks.ParticleCount);
    }

    // own source given → whether the engine's shared stream moved
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_system_with_a_source_of_its_own_leaves_the_engines_stream_where_it_was(bool ownSource, bool moved)
    {
        var sparks = System();
        // Null makes the system draw from the engine's shared stream, which is the case where that
        // stream is expected to move.
        sparks.Random = ownSource ? new SeededRandom(7) : null;
        // A fork is used to peek at the shared stream. Drawing from the engine's source directly
        // would advance it and spoil the comparison. The two peeks can only be equal if forking
        // with the same key leaves the parent where it was.
        var before = ((SeededRandom)host.Engine.Random).Fork(1).NextDouble();

        sparks.Emit(10);

        Assert.Equal(moved, before != ((SeededRandom)host.Engine.Random).Fork(1).NextDouble());
        Assert.Equal(10, sparks.ParticleCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Stopping_emission_lets_live_particles_finish(bool stopSystem)
    {
        var sparks = System(play: true);
        host.RunFrames(60);
        var live = sparks.ParticleCount;
        // After one second births and deaths balance: at one particle a frame, living 12 to 30
        // frames, between about 12 and 30 are alive. The bounds add a little slack.
        Assert.InRange(live, 10, 31);

        if (stopSystem)
        {
            sparks.Stop();
        }
        else
        {
            sparks.EmissionRate = 0f;
        }

        var counts = new List<int>();
        // Forty frames exceed the longest lifetime of 30, so the last particle is gone before the
        // loop ends.
        for (var i = 0; i < 40; i++)
        {
            host.RunFrames(1);
            counts.Add(sparks.ParticleCount);
        }

        Assert.True(counts[0] > 0);
        // Equality with the sorted copy means the count never rises from one frame to the next, so
        // nothing new is emitted after the stop.
        Assert.Equal(counts.OrderDescending(), counts);
        Assert.Equal(0, counts[^1]);
        // A rate of zero only pauses the supply: the system still plays and still counts as alive
        // with no particles left. Stop ends both once the particles are gone.
        Assert.Equal(!stopSystem, sparks.IsPlaying);
        Assert.Equal(!stopSystem, sparks.IsEffectAlive());
    }

    [Fact]
    public void A_system_that_does_not_loop_emits_for_its_duration_only()
    {
        var sparks = System(play: true);
        sparks.Looping = false;
        sparks.Duration = 0.5f;
        sparks.EmissionRate = 20f;
        // PlayOnStart takes effect when the host runs, not when the component is added, so this
        // burst and the settings above still apply to the first play.
        sparks.BurstOnPlay = 4;
        sparks.Lifetime = FloatRange.Constant(10f);

        host.RunFrames(60);

        Assert.False(sparks.IsPlaying);
        // The burst gives 4 and 20 per second over 0.5 s gives 10, so 14. The lifetime of 10 s
        // keeps them all countable after one second.
        Assert.Equal(14, sparks.ParticleCount);
        Assert.True(sparks.IsEffectAlive());
    }

    [Fact]
    public void Play_stop_clear_and_the_alive_test_reach_child_systems()
    {
        var trail = System("trail");
        var glow = System("glow", trail.Object);
        trail.Play();
        host.RunFrames(10);
        Assert.True(glow.IsPlaying && glow.ParticleCount > 0);

        trail.Clear(withChildren: false);
        Assert.Equal(0, trail.ParticleCount);
        Assert.True(glow.ParticleCount > 0);

        // The trail was cleared just above and no frame has run since, so once stopped it has
        // neither particles nor emission of its own. Only the glow below it keeps the default
        // test, which includes children, true.
        trail.Stop(withChildren: false);
        Assert.True(glow.IsPlaying);
        Assert.False(trail.IsEffectAlive(withChildren: false));
        Assert.True(trail.IsEffectAlive());

        // Clearing acts at once on parent and child: the asserts follow without a frame in
        // between.
        trail.Stop(clear: true);
        Assert.False(trail.IsEffectAlive());
        Assert.Equal(0, glow.ParticleCount);
    }

    [Fact]
    public void A_system_played_while_inactive_emits_once_active()
    {
        var sparks = System();
        sparks.Object.SetActive(false);
        // The request to play is remembered while the object is inactive; no second Play call
        // follows the activation below.
        sparks.Play();
        host.RunFrames(5);
        Assert.Equal(0, sparks.ParticleCount);

        sparks.Object.SetActive(true);
        host.RunFrames(5);
        Assert.True(sparks.ParticleCount > 0);
    }

    [Fact]
    public void Destroying_when_dead_waits_for_the_child_systems()
    {
        var trail = System("trail");
        trail.DestroyWhenDead = true;
        trail.Lifetime = FloatRange.Constant(0.1f);
        var glow = System("glow", trail.Object);
        glow.Lifetime = FloatRange.Constant(1f);
        trail.Emit(5);
        glow.Emit(5);

        // The trail's own particles last 0.1 s (6 frames) and the glow's 1 s (60 frames). At frame
        // 30 only the glow holds the object alive; by frame 70 both are finished.
        host.RunFrames(30);
        Assert.True(trail.Object.IsAlive);

        host.RunFrames(40);
        Assert.False(trail.Object.IsAlive);
        // The glow does not have DestroyWhenDead set. It goes because destroying the trail's
        // object takes its children with it.
        Assert.False(glow.Object.IsAlive);
    }

    [Fact]
    public void A_detached_effect_outlives_its_owner_and_then_destroys_itself()
    {
        var button = new SceneObject("button") { LocalPosition = new Vector3(100, 0, 0) };
        var burst = System("burst", button, play: true);
        burst.Object.LocalPosition = new Vector3(10, 0, 0);
        host.RunFrames(10);

        // Detaching must come before the button is destroyed, or the burst would go with its
        // parent. It keeps the world position, 100 + 10 = 110, and stops emission.
        burst.DetachAndFinish();
        button.Destroy();
        host.RunFrames(1);

        Assert.True(burst.Object.IsAlive);
        Assert.Null(burst.Object.Parent);
        Assert.Equal(new Vector3(110, 0, 0), burst.Object.Position);
        Assert.False(burst.IsPlaying);
        host.RunUntil(() => !burst.Object.IsAlive, maxFrames: 40);
    }

    [Fact]
    public void Force_and_drag_move_particles_in_world_space()
    {
        var falling = System("falling");
        falling.StartSpeed = FloatRange.Constant(0f);
        falling.Force = new Vector2(0, -100);
        falling.Lifetime = FloatRange.Constant(5f);
        var sliding = System("sliding");
        sliding.StartSpeed = FloatRange.Constant(100f);
        sliding.Direction = 0f;
        sliding.Spread = 0f;
        sliding.Drag = 2f;
        // The run lasts 240 frames, or 4 s, so a lifetime of 5 s keeps the particle drawable to
        // the end. By then drag has used up nearly all its speed, and it nears 100 / 2 = 50.
        sliding.Lifetime = FloatRange.Constant(5f);
        falling.Emit(1);
        sliding.Emit(1);

        // Moving the emitter afterwards does not move particles already out.
        falling.Object.LocalPosition = new Vector3(500, 500, 0);
        host.RunFrames(60);
        var fallen = Drawn("falling")[0].Position;
        Assert.Equal(0f, fallen.X);
        Assert.InRange(fallen.Y, -55f, -45f);     // half of g·t² after one second

        host.RunFrames(180);
        Assert.InRange(Drawn("sliding")[0].Position.X, 45f, 55f);   // v0 / drag, where drag brings it to rest
    }

    [Fact]
    public void Colours_come_from_the_start_range_times_the_gradient_over_life()
    {
        var fading = System("fading");
        fading.StartColor = ColorRange.Constant(new Color(1f, 0.5f, 0f));
        fading.ColorOverLife = ColorGradient.Between(Color.White, Color.White.WithAlpha(0f));
        fading.Lifetime = FloatRange.Constant(1f);
        fading.Tint = new Color(1f, 1f, 1f, 0.5f);
        fading.Emit(1);

        host.RunFrames(30);

        var color = Drawn("fading")[0].Color;
        // Alpha is overwritten with 1 on the drawn colour so that this line compares red, green
        // and blue only.
        Assert.Equal(new Color(1f, 0.5f, 0f), color with { A = 1f });
        // Thirty of 60 frames is half the life, so the gradient gives 0.5; times the start alpha 1
        // and the tint 0.5 that makes 0.25.
        Assert.Equal(0.25f, color.A, 0.01f);

        // A shader fade moves the material's "_TintColor"; the particles are drawn with it.
        fading.Material.SetColor(Material.TintColorProperty, new Color(1f, 1f, 1f, 0.5f));
        host.RunFrames(1);
        // The material halves alpha once more. At frame 31 the gradient is about 0.483, so 0.483 ×
        // 0.5 × 0.5 is about 0.121.
        Assert.InRange(Drawn("fading")[0].Color.A, 0.11f, 0.13f);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        static List<Vector3> Run(ulong seed)
        {
            // This host is created while the fixture's own still exists, and the system built next
            // shows up in this one's renderer. The positions are copied into a list before the
            // host is disposed.
            using var run = new HeadlessHost(seed);
            System(play: true);
            run.RunFrames(20);
            return [.. run.Renderer.Sprites.Select(s => s.Position)];
        }

        var first = Run(7);
        Assert.NotEmpty(first);
        Assert.Equal(first, Run(7));
        Assert.NotEqual(first, Run(8));
    }
}
