/*
 * Checks sounds played without a SoundSource: their volume, their overlap, their clean-up and
 * their errors. A test calls PlayOneShot, advances the rig's clock with RunSeconds, and compares
 * OneShotCount with the Start and Stop calls that the recorder saw.
 */
using Frelvik.Platform.Audio;

namespace Frelvik.Platform.Tests.Audio;

public sealed class OneShotTests : IDisposable
{
    private readonly AudioRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_one_shot_plays_at_its_volume_times_the_listener_and_is_cleaned_up_after_its_length()
    {
        rig.Audio.Clips.Register(AudioRig.Clip("coin", 0.25));
        rig.Audio.Listener.Volume = 0.5f;

        rig.Audio.PlayOneShot("coin", 0.8f);

        var start = Assert.Single(rig.Recorder.Calls);
        Assert.Equal((AudioCallKind.Start, "coin", 0.4f, false), (start.Kind, start.Clip, start.Volume, start.Loop));
        // The clip lasts 0.25 s, so it is still counted at 0.2 s and gone at 0.3 s.
        rig.RunSeconds(0.2);
        Assert.Equal(1, rig.Audio.OneShotCount);

        rig.RunSeconds(0.1);
        Assert.Equal(0, rig.Audio.OneShotCount);
        Assert.Equal(start.Voice, Assert.Single(rig.Recorder.Of(AudioCallKind.Stop)).Voice);
        Assert.Equal(0, rig.Recorder.LiveVoices);
    }

    [Fact]
    public void Overlapping_one_shots_of_one_clip_each_get_a_voice_and_end_on_their_own()
    {
        var clip = AudioRig.Clip("tap", 0.5);
        rig.Audio.PlayOneShot(clip);
        rig.RunSeconds(0.25);
        rig.Audio.PlayOneShot(clip, 0.3f);

        // The clock now stands at 0.55 s: the first tap ended at 0.5 s, while the second, begun at
        // 0.25 s, runs until 0.75 s.
        rig.RunSeconds(0.3);
        Assert.Equal(1, rig.Audio.OneShotCount);
        Assert.Equal(0.3f, rig.Recorder.VolumeOf("tap"));

        rig.RunSeconds(0.25);
        var voices = rig.Recorder.Of(AudioCallKind.Start).Select(c => c.Voice);
        // Equal sequences mean that the voices stopped in the order they started, each one once.
        Assert.Equal(voices, rig.Recorder.Of(AudioCallKind.Stop).Select(c => c.Voice));
        Assert.Equal(2, voices.Distinct().Count());
    }

    [Fact]
    public void A_one_shot_of_an_unknown_name_or_no_clip_logs_an_error_and_plays_nothing()
    {
        rig.Audio.PlayOneShot("no_such_sound");
        // The cast picks the clip overload instead of the one that takes a name.
        rig.Audio.PlayOneShot((SoundClip?)null);
        rig.Host.RunFrames(1);

        Assert.Empty(rig.Recorder.Calls);
        Assert.Equal(2, rig.Errors.Count());
        Assert.Contains(rig.Errors, e => e.Contains("'no_such_sound'", StringComparison.Ordinal));
    }
}
