/*
 * Tests the component that plays and stops particle systems, either its own, those below it or
 * those of another holder it hands the action to, and the two components that remove an effect
 * once its particles are gone. The System and Holder helpers build effects with a fixed burst, so
 * a particle count tells how often a system was played. Tests of removal run the headless host
 * until the object is gone or inactive. Warnings and errors are collected from the log to show
 * which setups are refused.
 */
using Frelvik.Game.UI.Effects;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Particles;

namespace Frelvik.Game.Tests.UI.Effects;

/// <summary>Particle holders handing actions on, and the two ways a finished effect clears itself away.</summary>
public sealed class ParticleControlTests : IDisposable
{
    private readonly HeadlessHost host = new(frameSeconds: 0.0625);
    private readonly List<string> errors = [];

    public ParticleControlTests() => host.Engine.Log.LineLogged += e =>
    {
        if (e.Level >= LogLevel.Warning)
        {
            errors.Add(e.Text);
        }
    };

    public void Dispose() => host.Dispose();

    /// <summary>
    /// "top" hands on to [own, relay, far]; "far" hands on again to [near, other]. A stop by index 2
    /// reaches "near" (the second hop takes entry 0); index 1 reaches "relay", which hands back to
    /// "top" (a loop); index 3 names no entry.
    /// </summary>
    [Theory]
    [InlineData(0, "own", false)]
    [InlineData(2, "near", false)]
    [InlineData(1, "", true)]
    [InlineData(3, "", true)]
    [InlineData(-1, "", true)]
    public void A_stop_follows_the_holder_chain_and_a_broken_or_looping_chain_does_nothing(int index, string stopped, bool logged)
    {
        // The holders are siblings under one root, so no system sits below another, and an action
        // can pass between them only through the systemHolders lists.
        var root = new SceneObject("effects");
        var top = Holder(root, "top");
        var own = Holder(root, "own");
        var relay = Holder(root, "relay");
        var far = Holder(root, "far");
        var near = Holder(root, "near");
        var other = Holder(root, "other");
        top.runOnSystemHoldersList = true;
        top.systemHolders = [own.Object, relay.Object, far.Object];
        relay.runOnSystemHoldersList = true;
        relay.systemHolders = [top.Object];
        far.runOnSystemHoldersList = true;
        far.systemHolders = [near.Object, other.Object];
        // The systems have to be playing before the stop; one that had not started would be
        // counted as stopped below.
        host.RunFrames(2);

        top.StopParticles(index);

        // Whichever child no longer plays is the one the stop reached. An empty expected name
        // stands for no child at all, so a refused chain must leave all six playing.
        var notPlaying = root.Children.Where(c => !c.Get<ParticleSystem>()!.IsPlaying).Select(c => c.Name);
        Assert.Equal(stopped.Length == 0 ? [] : [stopped], notPlaying);
        Assert.Equal(logged, errors.Count == 1);
    }

    [Theory]
    [InlineData(true, new[] { "spark", "ember" })]
    [InlineData(false, new string[0])]
    public void A_holder_without_a_system_of_its_own_acts_only_on_its_children_and_inactive_ones_are_left(bool onChildren, string[] played)
    {
        // The holder's object has no particle system. With the children flag off nothing is left
        // to act on, which is logged; with it on, the action reaches "ember" two levels down but
        // not the inactive system.
        var holder = new SceneObject("holder").Add(new ParticleAnimationControl { runActionOnChildren = onChildren });
        var spark = System(holder.Object, "spark");
        var ember = System(spark.Object, "ember");
        var asleep = System(holder.Object, "asleep");
        asleep.Object.SetActive(false);

        holder.PlayParticles(0);

        // No frame has been run, so the particles come from the PlayParticles call alone. A count
        // of 3 is one burst; 6 would mean that a system was played twice.
        var all = new[] { spark, ember, asleep };
        Assert.Equal(played, all.Where(s => s.ParticleCount > 0).Select(s => s.Name));
        Assert.All(all.Where(s => s.ParticleCount > 0), s => Assert.Equal(3, s.ParticleCount));
        Assert.Equal(onChildren ? 0 : 1, errors.Count);
    }

    [Fact]
    public void A_holder_plays_its_own_system_and_the_active_ones_below_it_once_each()
    {
        var burst = Holder(null, "burst");
        var spark = System(burst.Object, "spark");
        var asleep = System(burst.Object, "asleep");
        asleep.Object.SetActive(false);

        burst.PlayParticles(0);

        // Here the children flag is not set: a holder with its own system includes those below it
        // anyway.
        Assert.Equal((3, 3, 0), (burst.Object.Get<ParticleSystem>()!.ParticleCount, spark.ParticleCount, asleep.ParticleCount));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_finished_effect_is_destroyed_or_deactivated_and_polled_again_when_enabled(bool onlyDeactivate)
    {
        var effect = System(null, "coins");
        // The helper's endless-looking setup is cut down to a 1 s run with particles living 0.5 s,
        // so that the effect can finish within the test.
        effect.Duration = 1f;
        effect.Looping = false;
        effect.Lifetime = FloatRange.Constant(0.5f);
        effect.Object.Add(new AutoDestructParticleSystem { m_ShouldOnlyDeactivate = onlyDeactivate });

        // At 0.75 s the burst has died out but the system's 1 s run has not ended, so the effect
        // must not be taken away yet.
        host.RunFrames(12);
        Assert.True(effect.Object.ActiveSelf);
        host.RunUntil(() => !effect.Object.IsAlive || !effect.Object.ActiveSelf, 40);
        Assert.Equal(onlyDeactivate, effect.Object.IsAlive);
        if (!onlyDeactivate)
        {
            return;
        }

        // A deactivated effect can be used again: enabling it has to start a new poll, which must
        // leave it alone during the first 0.5 s of play.
        effect.Object.SetActive(true);
        effect.Play();
        host.RunFrames(8);
        Assert.True(effect.Object.ActiveSelf);
        host.RunUntil(() => !effect.Object.ActiveSelf, 40);
    }

    [Fact]
    public void The_poll_ends_quietly_when_the_system_was_destroyed_by_someone_else()
    {
        var effect = System(null, "coins");
        var polling = effect.Object.Add(new AutoDestructParticleSystem());
        host.RunFrames(1);
        // Only the particle system component is destroyed, not its object. The poll then has to
        // stop without an error and without destroying the object.
        host.Engine.Destroy(effect);
        host.RunFrames(20);
        Assert.True(polling.Object.IsAlive);
        Assert.Empty(errors);
    }

    [Fact]
    public void A_trail_whose_particles_are_gone_goes_at_the_end_of_the_same_frame_and_one_with_particles_waits()
    {
        var gone = new SceneObject("gone").Add(new OneTimeParticleTrail());
        var dead = System(gone.Object, "dead");
        // This system never plays, so it has no particles and its trail has nothing to wait for.
        dead.PlayOnStart = false;
        var flying = new SceneObject("flying").Add(new OneTimeParticleTrail());
        var live = System(flying.Object, "live");
        // An inactive system below the trail must not hold up its removal.
        var asleep = System(flying.Object, "asleep");
        asleep.Object.SetActive(false);
        live.Lifetime = FloatRange.Constant(0.5f);
        host.RunFrames(2);

        gone.DestroyParticles();
        flying.DestroyParticles();
        // One frame is enough for the empty trail to go. The other stops emitting at once but
        // stays for the particles still in flight.
        host.RunFrames(1);
        Assert.False(gone.Object.IsAlive);
        Assert.True(flying.Object.IsAlive);
        Assert.False(live.IsPlaying);

        // The burst lives 0.5 s, or 8 frames, and a few have passed, so 12 frames are ample.
        host.RunUntil(() => !flying.Object.IsAlive, 12);
        Assert.Equal(0, live.ParticleCount);
    }

    private static ParticleAnimationControl Holder(SceneObject? parent, string name)
    {
        // The control goes on the same object as the system, which makes that system the holder's
        // own.
        var system = System(parent, name);
        return system.Object.Add(new ParticleAnimationControl());
    }

    /// <summary>
    /// Each play emits exactly three particles and nothing follows, and a life of 10 s keeps them
    /// from expiring while they are counted. Tests that need an effect to end set a shorter
    /// lifetime.
    /// </summary>
    private static ParticleSystem System(SceneObject? parent, string name) =>
        new SceneObject(name, parent).Add(new ParticleSystem { BurstOnPlay = 3, EmissionRate = 0f, Lifetime = FloatRange.Constant(10f) });
}
