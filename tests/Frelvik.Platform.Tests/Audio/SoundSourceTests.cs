/*
 * Checks a SoundSource through its life: play, live changes, looping, pause, restart, copying and
 * the ways it is stopped. Tests drive a source made by AudioRig and step frames with
 * rig.Host.RunFrames or rig.RunSeconds, because sound time advances with the frames. They then
 * compare the source's own state (IsPlaying, IsPaused, Time) with the calls recorded for its
 * voice, so both sides have to agree.
 */
using Frelvik.Platform.Audio;

namespace Frelvik.Platform.Tests.Audio;

public sealed class SoundSourceTests : IDisposable
{
    private readonly AudioRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Play_starts_a_voice_with_the_sources_settings_and_later_changes_reach_it_at_once()
    {
        var source = AudioRig.Source(AudioRig.Clip("hum", 2), loop: true, volume: 0.5f);
        source.Pitch = 1.25f;

        source.Play();
        source.Volume = 0.25f;
        source.Pitch = 0.8f;
        source.Loop = false;
        source.Stop();

        // Each recorded call carries the voice's whole state after the change, so a new volume of
        // 0.25 also shows in the later Pitch, Loop and Stop rows. The order of the rows proves
        // that a change is passed on when it is set, not at the next frame.
        Assert.Equal(
            [
                (AudioCallKind.Start, 0.5f, 1.25f, true),
                (AudioCallKind.Volume, 0.25f, 1.25f, true),
                (AudioCallKind.Pitch, 0.25f, 0.8f, true),
                (AudioCallKind.Loop, 0.25f, 0.8f, false),
                (AudioCallKind.Stop, 0.25f, 0.8f, false),
            ],
            rig.Recorder.Calls.Select(c => (c.Kind, c.Volume, c.Pitch, c.Loop)));
        Assert.All(rig.Recorder.Calls, c => Assert.Equal("hum", c.Clip));
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_clip_played_once_ends_after_its_length_while_a_looped_one_keeps_playing_and_wraps()
    {
        var once = AudioRig.Source(AudioRig.Clip("once", 0.5));
        var looped = AudioRig.Source(AudioRig.Clip("looped", 0.5), loop: true);
        once.Play();
        looped.Play();

        rig.RunSeconds(0.4);
        Assert.True(once.IsPlaying);
        // After 1.2 s in all, the 0.5 s loop has passed its end twice, so a Time within 0 to 0.5
        // shows that the position wraps.
        rig.RunSeconds(0.8);

        Assert.False(once.IsPlaying);
        Assert.Single(rig.Calls(AudioCallKind.Stop, "once"));
        Assert.True(looped.IsPlaying);
        Assert.Empty(rig.Calls(AudioCallKind.Stop, "looped"));
        Assert.InRange(looped.Time, 0f, 0.5f);
        Assert.Equal(["looped"], rig.Recorder.Sounding);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void Sound_time_runs_at_the_pitch_in_unscaled_time(float pitch)
    {
        var source = AudioRig.Source(AudioRig.Clip("music", 10));
        source.Pitch = pitch;
        source.Play();
        // A time scale of zero freezes scaled time, so the sound can only advance if it follows
        // unscaled time.
        rig.Host.Engine.Time.TimeScale = 0f;

        // The frame a sound starts in does not count: 31 frames give 30 frames of sound.
        rig.Host.RunFrames(31);

        // At 60 frames a second, 30 frames are 0.5 s, so a pitch of 1.5 gives a position of 0.75
        // s.
        Assert.Equal(pitch * 30 / 60f, source.Time, 3);
    }

    [Theory]
    [InlineData("destroy object")]
    [InlineData("deactivate object")]
    [InlineData("disable component")]
    [InlineData("destroy component")]
    public void A_source_stops_when_its_object_or_itself_goes_away(string how)
    {
        var source = AudioRig.Source(AudioRig.Clip("spin", 1), loop: true);
        source.Play();
        rig.Host.RunFrames(2);

        // The last arm serves "destroy component", which removes the source but leaves its object
        // alive.
        Action end = how switch
        {
            "destroy object" => () => source.Object.Destroy(),
            "deactivate object" => () => source.Object.SetActive(false),
            "disable component" => () => source.Enabled = false,
            _ => () => rig.Host.Engine.Destroy(source),
        };
        end();
        // The checks come after one more frame, so the stop need not happen inside the call
        // itself. It must still be recorded exactly once.
        rig.Host.RunFrames(1);

        Assert.False(source.IsPlaying);
        Assert.Single(rig.Calls(AudioCallKind.Stop, "spin"));
        Assert.Equal(0, rig.Recorder.LiveVoices);
    }

    [Fact]
    public void Pause_holds_the_position_and_resume_goes_on_from_there()
    {
        var source = AudioRig.Source(AudioRig.Clip("music", 1));
        source.Play();
        // The starting frame does not count, so 11 frames put the position at 10/60 s.
        rig.Host.RunFrames(11);

        source.Pause();
        var held = source.Time;
        // Sixty frames last as long as the clip, so a source that was not really held would have
        // run to its end by now.
        rig.Host.RunFrames(60);
        Assert.Equal(held, source.Time);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.Empty(rig.Recorder.Sounding);

        source.Resume();
        rig.Host.RunFrames(6);

        Assert.True(source.IsPlaying);
        // Unlike the frame of a fresh start, the first frame after Resume counts: 6 frames add the
        // full 6/60 s.
        Assert.Equal(held + (6 / 60f), source.Time, 3);
        Assert.Equal([AudioCallKind.Start, AudioCallKind.Pause, AudioCallKind.Resume], rig.Recorder.Calls.Select(c => c.Kind));
    }

    [Fact]
    public void Playing_again_restarts_on_a_new_voice_and_a_new_clip_stops_the_old_one()
    {
        var source = AudioRig.Source(AudioRig.Clip("first", 1));
        source.Play();
        rig.Host.RunFrames(10);

        // Play on a playing source does not reuse the voice: the first one is stopped, a second is
        // started, and the position returns to zero.
        source.Play();
        Assert.Equal(0f, source.Time);
        var voices = rig.Recorder.Of(AudioCallKind.Start).Select(c => c.Voice).ToList();
        Assert.Equal(2, voices.Distinct().Count());
        Assert.Equal(voices[0], Assert.Single(rig.Recorder.Of(AudioCallKind.Stop)).Voice);

        // Assigning a clip stops the old sound but does not start the new one. That takes another
        // Play.
        source.Clip = AudioRig.Clip("second", 1);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, rig.Recorder.LiveVoices);
    }

    [Fact]
    public void Playing_without_a_clip_or_on_an_inactive_object_logs_a_warning_and_plays_nothing()
    {
        var empty = AudioRig.Source(null);
        var hidden = AudioRig.Source(AudioRig.Clip("hidden", 1));
        hidden.Object.SetActive(false);

        empty.Play();
        hidden.Play();

        Assert.Empty(rig.Recorder.Calls);
        Assert.False(empty.IsPlaying || hidden.IsPlaying);
        Assert.Equal(2, rig.Warnings.Count());
    }

    /// <summary>
    /// NaN is neither above nor below zero, so a plain "at or below zero" test would let it
    /// through. Positive infinity is above zero and yet is refused too.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_pitch_that_is_not_above_zero_is_logged_and_ignored(float pitch)
    {
        var source = AudioRig.Source(AudioRig.Clip("music", 1));
        source.Pitch = 1.5f;
        source.Play();

        source.Pitch = pitch;

        Assert.Equal(1.5f, source.Pitch);
        // The refused value must not reach the playing voice either, so no Pitch call is recorded.
        Assert.Empty(rig.Recorder.Of(AudioCallKind.Pitch));
        Assert.Single(rig.Errors);
    }

    [Fact]
    public void A_copy_of_a_playing_source_starts_silent_and_does_not_control_the_original()
    {
        var source = AudioRig.Source(AudioRig.Clip("loop", 1), loop: true);
        source.Play();

        // The copy takes the settings but not the running voice. If it shared the voice, the Stop
        // and the Volume change below would show up in the recorder.
        var copy = rig.Host.Engine.Instantiate(source.Object, null).Get<SoundSource>()!;
        copy.Stop();
        copy.Volume = 0.1f;

        Assert.False(copy.IsPlaying);
        Assert.True(source.IsPlaying);
        Assert.Equal([AudioCallKind.Start], rig.Recorder.Calls.Select(c => c.Kind));
    }
}
