/*
 * Tests four independent extension methods: two on particle systems, one that copies properties
 * between objects and one that compares pixel arrays. The particle tests step frames through the
 * ToolkitRig, because particles age with time. The copy test uses the two small offer classes
 * below and reads errors from the rig's log, and the pixel comparison needs no scene at all.
 */
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Effects;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.UI;

/// <summary>Stopping emission, self-removing particle objects, property copying and picture comparison.</summary>
[Collection(GameStatics.Name)]
public sealed class ExtensionMethodsTests
{
    [Fact]
    public void Stopping_emission_keeps_the_system_playing_while_the_particles_out_finish()
    {
        using var rig = new ToolkitRig();
        var sparks = new SceneObject("sparks").Add(new ParticleSystem { EmissionRate = 60f, Lifetime = FloatRange.Constant(0.5f) });
        rig.Host.RunFrames(3);
        Assert.True(sparks.ParticleCount > 0);

        sparks.StopEmission();
        // Taken right after the stop as an upper bound: one frame later some particles must
        // remain, but no more than this. Six further frames outlast the 0.5 second lifetime, and
        // the system must still report that it is playing.
        var out_ = sparks.ParticleCount;
        rig.Host.RunFrames(1);
        Assert.InRange(sparks.ParticleCount, 1, out_);
        rig.Host.RunFrames(6);
        Assert.Equal((0, true), (sparks.ParticleCount, sparks.IsPlaying));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_particle_object_set_to_destroy_itself_goes_once_its_particles_are_gone(bool shouldAutoDestroy)
    {
        using var rig = new ToolkitRig();
        // Four particles are emitted at the start and nothing after, each living 0.3 seconds, so
        // fifteen frames see the effect through. With the flag false the object must stay alive
        // and gain no AutoDestructParticleSystem.
        var burst = new SceneObject("burst").Add(new ParticleSystem { Looping = false, Duration = 0.1f, EmissionRate = 0f, BurstOnPlay = 4, Lifetime = FloatRange.Constant(0.3f) });
        burst.SetAutoDestroyOnFinish(shouldAutoDestroy);
        rig.Host.RunFrames(15);
        Assert.Equal(!shouldAutoDestroy, burst.Object.IsAlive);
        Assert.Equal(shouldAutoDestroy ? 1 : 0, burst.Object.Components.Count(c => c is AutoDestructParticleSystem));
    }

    [Fact]
    public void Copying_properties_writes_every_writable_one_and_logs_those_the_source_lacks()
    {
        using var rig = new ToolkitRig();
        // The coin count is beyond the range of a 32-bit integer, so the copy must keep the full
        // long.
        var source = new Offer { Title = "Mega pack", Coins = 5_000_000_000L, Sale = 0.25f };
        var fuller = new FullerOffer { Badge = "kept", Coins = 1 };

        source.CopyProperties(new Offer()); // a like type: no complaint
        Assert.DoesNotContain(rig.Lines, l => l.Type == LogType.Error);

        // Badge is writable but missing from the source: it keeps its value and causes the one
        // error. Status has no setter, so it is passed over without a log line.
        source.CopyProperties(fuller);
        Assert.Equal(("Mega pack", 5_000_000_000L, 0.25f, "kept", "ready"), (fuller.Title, fuller.Coins, fuller.Sale, fuller.Badge, fuller.Status));
        Assert.Single(rig.Lines, l => l.Type == LogType.Error && l.Message.Contains("Badge", StringComparison.Ordinal));
    }

    /// <summary>
    /// Null and a shorter array must give false without an exception. The third case differs in its
    /// last pixel alone, so the comparison has to run to the end of the array.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(new[] { 1f, 1f }, false)]
    [InlineData(new[] { 1f, 0.5f, 0f }, false)]
    [InlineData(new[] { 1f, 0.5f, 0.25f }, true)]
    public void Pictures_are_equal_only_with_the_same_pixel_count_and_every_pixel_alike(float[]? otherGreens, bool equal)
    {
        Color[] pixels = [Pixel(1f), Pixel(0.5f), Pixel(0.25f)];
        Assert.Equal(equal, pixels.IsEquals(otherGreens?.Select(Pixel).ToArray()));
    }

    /// <summary>
    /// Green is the one channel that varies, so a difference between two pixels comes from the
    /// listed number.
    /// </summary>
    private static Color Pixel(float green) => new(0.1f, green, 0.9f, 1f);

    private class Offer
    {
        public string Title { get; set; } = string.Empty;

        public long Coins { get; set; }

        public float Sale { get; set; }
    }

    /// <summary>
    /// Inherits the three properties of Offer and adds one the source lacks and one that cannot be
    /// written, which are the two special cases of the copy.
    /// </summary>
    private sealed class FullerOffer : Offer
    {
        public string Badge { get; set; } = string.Empty;

        // Read-only: never written.
        public string Status => "ready";
    }
}
