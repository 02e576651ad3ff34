/*
 * Checks that the listener acts on top of the sounds: its pause and volume affect what the backend
 * plays, while a source keeps its own state and volume. Each test gets a fresh AudioRig, as xUnit
 * builds a new instance per test and disposes it afterwards.
 */
using Frelvik.Platform.Audio;

namespace Frelvik.Platform.Tests.Audio;

public sealed class ListenerTests : IDisposable
{
    private readonly AudioRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Pausing_the_listener_holds_every_sound_and_resuming_goes_on_where_each_was()
    {
        var music = AudioRig.Source(AudioRig.Clip("music", 2));
        var held = AudioRig.Source(AudioRig.Clip("held", 2));
        music.Play();
        held.Play();
        held.Pause();
        rig.Audio.PlayOneShot(AudioRig.Clip("chime", 0.5));
        // 13 frames are about 0.22 s, so the 0.5 s chime is still in progress when the pause
        // comes.
        rig.Host.RunFrames(13);
        var musicTime = music.Time;

        rig.Audio.Listener.Paused = true;
        // Longer than the 2 s music, so a clock that kept running would have ended it.
        rig.RunSeconds(3);

        // Skip(1) passes over the pause that held asked for itself.
        Assert.Equal(["music", "chime"], rig.Recorder.Of(AudioCallKind.Pause).Skip(1).Select(c => c.Clip));
        Assert.Empty(rig.Recorder.Sounding);
        Assert.True(music.IsPlaying);
        Assert.True(held.IsPaused);
        Assert.Equal(musicTime, music.Time);
        Assert.Equal(1, rig.Audio.OneShotCount);

        rig.Audio.Listener.Paused = false;
        rig.Host.RunFrames(6);

        Assert.Equal(["music", "chime"], rig.Recorder.Of(AudioCallKind.Resume).Select(c => c.Clip));
        Assert.Equal(musicTime + (6 / 60f), music.Time, 3);
        Assert.True(held.IsPaused);
        // The chime has now had 13 + 6 + 25 frames, about 0.73 s, and must be over.
        rig.RunSeconds(0.4);
        Assert.Equal(0, rig.Audio.OneShotCount);
    }

    [Fact]
    public void Sounds_started_or_resumed_while_the_listener_is_paused_wait_for_it()
    {
        var waiting = AudioRig.Source(AudioRig.Clip("waiting", 1));
        waiting.Play();
        waiting.Pause();
        rig.Audio.Listener.Paused = true;

        waiting.Resume();
        var late = AudioRig.Source(AudioRig.Clip("late", 1));
        late.Play();
        rig.Host.RunFrames(30);

        Assert.Empty(rig.Recorder.Sounding);
        Assert.Equal(0f, late.Time);
        Assert.True(waiting.IsPlaying && late.IsPlaying);

        rig.Audio.Listener.Paused = false;

        Assert.Equal(["late", "waiting"], rig.Recorder.Sounding.Order());
        // A sound played during the pause also starts through Resume, so its voice was already
        // there, held.
        Assert.Equal(["late", "waiting"], rig.Recorder.Of(AudioCallKind.Resume).Select(c => c.Clip).Order());
    }

    [Fact]
    public void The_listener_volume_scales_every_playing_sound_at_once()
    {
        var music = AudioRig.Source(AudioRig.Clip("music", 2), volume: 0.5f);
        music.Play();
        rig.Audio.PlayOneShot(AudioRig.Clip("coin", 1), 0.8f);

        // No frame runs in this test, so the new volume must reach the backend from the setter.
        rig.Audio.Listener.Volume = 0f;
        Assert.Equal(0f, rig.Recorder.VolumeOf("music"));
        Assert.Equal(0f, rig.Recorder.VolumeOf("coin"));

        rig.Audio.Listener.Volume = 0.5f;
        // Source and listener volumes multiply: 0.5 x 0.5 = 0.25 and 0.8 x 0.5 = 0.4.
        Assert.Equal(0.25f, rig.Recorder.VolumeOf("music"));
        Assert.Equal(0.4f, rig.Recorder.VolumeOf("coin"));
        Assert.Equal(0.5f, music.Volume);
    }
}
