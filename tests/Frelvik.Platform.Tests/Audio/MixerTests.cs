/*
 * Checks how decibel levels become linear gains and how mixer groups and exposed parameters shape
 * the volume a source plays at. The routing tests build a mixer and groups on the AudioRig, play
 * sources through them, and read the resulting volumes back from rig.Recorder. xUnit makes a new
 * instance of the class for each test case, so the rig, its mixers and its recorded calls are not
 * shared between cases.
 */
using Frelvik.Platform.Audio;

namespace Frelvik.Platform.Tests.Audio;

public sealed class MixerTests : IDisposable
{
    private readonly AudioRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The gain is 10^(dB/20), so -20 gives 10^-1 = 0.1. Both sides are rounded to 4 decimals: -79
    /// still rounds to 0.0001, which sets it apart from the hard zero at -80 and below.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(6.0206f, 2f)]
    [InlineData(-79f, 0.000112f)]
    [InlineData(-80f, 0f)]
    [InlineData(-120f, 0f)]
    public void A_level_in_decibels_gives_a_gain_of_ten_to_the_db_over_20_and_silence_from_minus_80(float decibels, float gain)
    {
        Assert.Equal(gain, Decibels.ToGain(decibels), 4);
    }

    /// <summary>
    /// The three factors multiply: volume 0.5, a group at -6.0206 dB (gain 0.5) and a listener at
    /// 0.5 give 0.125.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f, 1f)]
    [InlineData(0.5f, 0f, 1f, 0.5f)]
    [InlineData(0.5f, -6.0206f, 1f, 0.25f)]
    [InlineData(0.5f, -6.0206f, 0.5f, 0.125f)]
    [InlineData(1f, -80f, 1f, 0f)]
    [InlineData(0f, 0f, 1f, 0f)]
    public void A_routed_source_plays_at_its_volume_times_its_group_gain_times_the_listener(float volume, float groupDb, float listener, float expected)
    {
        var group = rig.Audio.CreateMixer("Main").CreateGroup("Music");
        group.VolumeDb = groupDb;
        rig.Audio.Listener.Volume = listener;
        var source = AudioRig.Source(AudioRig.Clip("music", 1), volume: volume);
        source.Output = group;

        source.Play();

        Assert.Equal(expected, Assert.Single(rig.Recorder.Calls).Volume, 4);
    }

    [Fact]
    public void The_exposed_Volume_parameter_reaches_the_playing_sources_of_its_group_only()
    {
        var mixer = rig.Audio.CreateMixer("Main");
        var musicGroup = mixer.CreateGroup("Music");
        var effectsGroup = mixer.CreateGroup("Effects");
        mixer.ExposeVolume("Volume", musicGroup);
        var music = AudioRig.Source(AudioRig.Clip("music", 5));
        var effect = AudioRig.Source(AudioRig.Clip("effect", 5));
        music.Output = musicGroup;
        effect.Output = effectsGroup;
        music.Play();
        effect.Play();

        Assert.True(mixer.SetFloat("Volume", -20f));

        Assert.Equal(0.1f, rig.Recorder.VolumeOf("music")!.Value, 4);
        // The other group was not touched, so no Volume call at all may have been recorded for its
        // source.
        Assert.Empty(rig.Calls(AudioCallKind.Volume, "effect"));
        Assert.True(mixer.TryGetFloat("Volume", out var level));
        Assert.Equal(-20f, level);

        mixer.SetFloat("Volume", -80f);
        Assert.Equal(0f, rig.Recorder.VolumeOf("music"));
        // Moving a playing source into a group at -80 dB has to silence it at once, without
        // another Play.
        effect.Output = musicGroup;
        Assert.Equal(0f, rig.Recorder.VolumeOf("effect"));
    }

    [Fact]
    public void An_unknown_parameter_is_logged_and_changes_nothing()
    {
        var mixer = rig.Audio.CreateMixer("Main");
        mixer.ExposeVolume("Volume", mixer.CreateGroup("Music"));

        // Parameter names are case-sensitive, so 'volume' does not find the exposed 'Volume',
        // whose level stays at its initial 0 dB.
        Assert.False(mixer.SetFloat("volume", -10f));
        Assert.False(mixer.TryGetFloat("volume", out _));
        Assert.True(mixer.TryGetFloat("Volume", out var level));
        Assert.Equal(0f, level);
        Assert.Contains(rig.Errors, e => e.Contains("'volume'", StringComparison.Ordinal));
    }
}
