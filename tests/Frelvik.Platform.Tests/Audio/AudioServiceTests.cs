/*
 * Covers the clip library and the life of the audio service on an engine: installing it, falling
 * back to silence and disposing it. Most tests use an AudioRig, whose recording backend and log
 * show what the service did; the fallback test uses a bare host, because the rig installs audio
 * itself.
 */
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Platform.Tests.Audio;

public sealed class AudioServiceTests
{
    [Fact]
    public void The_library_finds_clips_by_name_lists_them_in_order_and_replaces_a_name_registered_again()
    {
        using var rig = new AudioRig();
        var clips = rig.Audio.Clips;
        clips.Register(AudioRig.Clip("b", 0.5));
        clips.Register(AudioRig.Clip("a", 0.25));
        var replacement = AudioRig.Clip("b", 2);

        clips.Register(replacement);

        // Names follow first registration, so the replaced "b" keeps its place ahead of "a".
        Assert.Equal(["b", "a"], clips.Names);
        Assert.Same(replacement, clips.Get("b"));
        Assert.Equal(2f, clips.Get("b")!.Length);
        Assert.Equal(0.25f, clips.Get("a")!.Length);
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void A_missing_clip_name_is_logged_with_its_name_and_gives_null()
    {
        using var rig = new AudioRig();

        Assert.Null(rig.Audio.Clips.Get("levelup_sound"));
        Assert.False(rig.Audio.Clips.TryGet("levelup_sound", out _));

        // Two lookups missed but one error is logged: Get reports a missing name and TryGet stays
        // quiet.
        Assert.Contains("'levelup_sound'", Assert.Single(rig.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void An_engine_without_audio_gets_a_silent_service_once_with_one_warning()
    {
        using var host = new HeadlessHost();
        var warnings = new List<string>();
        host.Engine.Log.LineLogged += l => warnings.Add(l.Text);
        var source = new SceneObject("music").Add<SoundSource>();
        source.Clip = AudioRig.Clip("music", 0.5);

        source.Play();
        // 40 frames are about 0.67 s, past the end of the 0.5 s clip.
        host.RunFrames(40);

        Assert.IsType<SilentAudioBackend>(AudioService.Of(host.Engine).Backend);
        Assert.Same(AudioService.Of(host.Engine), AudioService.Of(host.Engine));
        Assert.False(source.IsPlaying);
        Assert.Single(warnings);
    }

    [Fact]
    public void Disposing_the_service_stops_every_voice_and_takes_it_off_the_frame()
    {
        using var rig = new AudioRig();
        AudioRig.Source(AudioRig.Clip("loop", 1), loop: true).Play();
        rig.Audio.PlayOneShot(AudioRig.Clip("coin", 1));
        rig.Host.RunFrames(2);
        // An engine takes one service at a time; a second install is accepted after Dispose, as
        // the last line shows.
        Assert.Throws<InvalidOperationException>(() => AudioService.Install(rig.Host.Engine, new SilentAudioBackend()));

        rig.Audio.Dispose();
        rig.Host.RunFrames(2);

        Assert.Equal(0, rig.Recorder.LiveVoices);
        Assert.Equal(2, rig.Recorder.Of(AudioCallKind.Stop).Count());
        // Four frames ran in all, and the two after Dispose no longer reached the backend.
        Assert.Equal(2, rig.Recorder.Updates);
        Assert.IsType<SilentAudioBackend>(AudioService.Install(rig.Host.Engine, new SilentAudioBackend()).Backend);
    }
}
