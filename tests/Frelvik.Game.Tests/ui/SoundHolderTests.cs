/*
 * Adds a SoundHolder to an inactive object, toggles the object's activity, and then destroys it,
 * reading starts and stops from the rig's recorded audio calls. The three rows cover a holder that
 * does not play on start, one that plays once, and one that loops through a source of its own.
 */
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.UI;

/// <summary>A sound holder plays its sound when its object first becomes active, once or looped, and stops a loop it started when destroyed.</summary>
[Collection(GameStatics.Name)]
public sealed class SoundHolderTests
{
    [Theory]
    [InlineData(false, false, 0, false)]
    [InlineData(true, true, 1, false)]
    [InlineData(true, false, 1, true)]
    public void Starting_plays_the_sound_once_or_keeps_a_looping_source_that_destroying_stops(bool onStart, bool once, int starts, bool looped)
    {
        using var rig = new ToolkitRig();
        // Long compared with the two frames run, so the sound cannot reach its end during the test
        // and confuse the counts.
        var clip = new SoundClip("holder_sound", new short[441000]);
        var holderObject = new SceneObject("holder");
        holderObject.SetActive(false);
        var holder = holderObject.Add(new SoundHolder { sound = clip, shouldPlayOnStart = onStart, shouldPlayOnlyOnce = once });

        holderObject.SetActive(true);
        // The second activation must not start the sound again, which is why the expected number
        // of starts is never above 1.
        holderObject.SetActive(false);
        holderObject.SetActive(true);
        rig.Host.RunFrames(1);

        Assert.Equal(starts, rig.Audio.Of(AudioCallKind.Start).Count(c => c.Clip == "holder_sound"));
        Assert.Equal(looped, holder.audioSource is { Loop: true, IsPlaying: true });
        var source = holder.audioSource;
        int Stops() => rig.Audio.Of(AudioCallKind.Stop).Count(c => c.Clip == "holder_sound");
        // Counted just before the destroy, so stops caused by the toggling above are left out.
        // Only a looping holder may add one.
        var stopsBefore = Stops();
        holderObject.Destroy();
        rig.Host.RunFrames(1);
        Assert.Equal(stopsBefore + (looped ? 1 : 0), Stops());
        // Passes when the holder never had a source; if it had one, that source must not outlive
        // the object.
        Assert.False(source?.IsAlive ?? false);
    }
}
