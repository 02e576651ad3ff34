/*
 * Checks that ReelSounds.Register makes the reel sound names resolve to synthesized clips without
 * replacing a clip the library already has. The library comes from a headless host's audio service
 * and is handed to a ResourceManager as BuiltInSounds, the path by which a name asked for under a
 * machine tag reaches it.
 */
using Frelvik.Game.Content;
using Frelvik.Game.Presentation.Content;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Presentation.Content;

[Collection(GameStatics.Name)]
public sealed class ReelSoundsTests
{
    /// <summary>
    /// Names differing only in case give the same clip, and the numbered scatter and normal_12 stop
    /// sounds lie two steps up: scatter 1 gives stop 3, scatter 3 gives stop 5.
    /// </summary>
    [Theory]
    [InlineData("reel_spin_sound", SoundKeys.ReelSpinLoop)]
    [InlineData("reelstopsound1", "reel_stop_1")]
    [InlineData("reelStopSound1", "reel_stop_1")]
    [InlineData("reelStopSound2", "reel_stop_2")]
    [InlineData("reelStopSound3", "reel_stop_3")]
    [InlineData("scatter_stopped_sound_1", "reel_stop_3")]
    [InlineData("scatter_stopped_sound_3", "reel_stop_5")]
    [InlineData("normal_12_stopped_sound_2", "reel_stop_4")]
    [InlineData("hugesymbol_sound", "reel_stop_1")]
    public void A_reel_sound_name_resolves_under_any_machine_tag_to_its_synthesized_clip(string name, string builtIn)
    {
        using var host = new HeadlessHost();
        var library = AudioService.Of(host.Engine).Clips;
        ReelSounds.Register(library);
        var resources = new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = library };

        var clip = resources.LoadSound(name, "fv_goldenlines", false);

        Assert.NotNull(clip);
        // The samples are compared rather than the clip objects, since the resolved clip may be a
        // different object from the built-in one.
        Assert.True(clip.Samples.SequenceEqual(library.Get(builtIn)!.Samples), builtIn);
    }

    [Fact]
    public void A_name_already_in_the_library_is_kept()
    {
        using var host = new HeadlessHost();
        var library = AudioService.Of(host.Engine).Clips;
        var own = new SoundClip(ReelSounds.REEL_SPIN_SOUND, new short[8], 22050);
        library.Register(own);

        // Registering second is the point: the caller's clip is there first and must come back as
        // the same object.
        ReelSounds.Register(library);

        Assert.Same(own, library.Get(ReelSounds.REEL_SPIN_SOUND));
    }
}
