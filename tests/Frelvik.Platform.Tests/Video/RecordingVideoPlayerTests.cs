/*
 * Checks the player's own logic without decoding: playing, stopping, rewinding, ending, refusing
 * files and fitting the picture. A test gives the recording backend a clip's length, and size or
 * sound where it matters, before Play, since that stands in for reading the file. Stepping the
 * headless host then moves the clip along, 60 host frames to a second against 30 clip frames. The
 * backend's list of calls, the end events and the audio record show what happened.
 */
using System.Numerics;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Video;

namespace Frelvik.Platform.Tests.Video;

/// <summary>The player on the recording backend: plays, stops, rewinds and ends on the stepped clock.</summary>
public sealed class RecordingVideoPlayerTests
{
    [Theory]
    [InlineData(0.5, 30)]
    [InlineData(1.0, 60)]
    [InlineData(2.5, 150)]
    public void A_clip_plays_for_its_recorded_length_then_ends_once(double length, int frames)
    {
        using var rig = new VideoRig();
        var path = rig.File("intro.mp4");
        rig.Recorder.SetClip(path, length);
        var ends = new List<VideoPlayer>();
        var player = rig.Player(path, ends);

        player.Play();
        Assert.True(player.IsPlaying);
        // The frames run are counted to check the length; the 10 to spare keep a clip that never
        // ends from running on.
        var ran = rig.Host.RunUntil(() => !player.IsPlaying, maxFrames: frames + 10);
        rig.Host.RunFrames(30);

        Assert.InRange(ran, frames - 1, frames + 2);
        Assert.Equal([player], ends);
        // Clip frames count from 0 at 30 a second, so a clip of 2.5 seconds shows 75 and ends at
        // frame 74.
        Assert.Equal([new VideoCall(VideoCallKind.Play, path, 0), new VideoCall(VideoCallKind.End, path, (long)(length * 30) - 1)], rig.Recorder.Calls);
        Assert.Equal((long)(length * 30), player.FramesShown);
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void Stop_silences_the_clip_records_the_frame_reached_and_raises_no_end()
    {
        using var rig = new VideoRig();
        var path = rig.File("intro.mp4");
        rig.Recorder.SetClip(path, 2.0, hasSound: true);
        var ends = new List<VideoPlayer>();
        var player = rig.Player(path, ends);

        player.Play();
        // 31 host frames are just over half a second, which is about clip frame 15.
        rig.Host.RunFrames(31);
        Assert.Equal(["video:intro.mp4"], rig.Audio.Sounding);
        player.Stop();
        // The clip would have ended after 120 frames, so an end raised in spite of the stop would
        // show by now.
        rig.Host.RunFrames(200);

        Assert.False(player.IsPlaying);
        // The player goes back to frame 0, while the recorded call keeps the frame that was
        // reached.
        Assert.Equal(0, player.Frame);
        Assert.Empty(ends);
        Assert.Empty(rig.Audio.Sounding);
        Assert.Equal(VideoCallKind.Stop, rig.Recorder.Calls[^1].Kind);
        Assert.InRange(rig.Recorder.Calls[^1].Frame, 14, 16);
    }

    [Fact]
    public void Frame_0_rewinds_a_playing_clip_and_a_frame_set_before_play_is_where_it_starts()
    {
        using var rig = new VideoRig();
        var path = rig.File("intro.mp4");
        rig.Recorder.SetClip(path, 2.0);
        var ends = new List<VideoPlayer>();
        var player = rig.Player(path, ends);

        // Frame 30 is one second into the clip, which leaves one second, or about 60 host frames,
        // to play.
        player.Frame = 30;
        player.Play();
        var firstRun = rig.Host.RunUntil(() => !player.IsPlaying, 200);
        // The start frame counts for one run: after the end, this Play begins at 0 and not at 30.
        player.Play();
        rig.Host.RunFrames(60);
        // Rewinding is recorded as a Stop at the frame reached, here 30, and a Play from 0. It
        // raises no end event, so there are two ends for three Play calls, and the full 120 host
        // frames follow.
        player.Frame = 0;
        var secondRun = rig.Host.RunUntil(() => !player.IsPlaying, 300);

        Assert.InRange(firstRun, 59, 62);
        Assert.InRange(secondRun, 119, 122);
        Assert.Equal(
            [(VideoCallKind.Play, 30L), (VideoCallKind.End, 59L), (VideoCallKind.Play, 0L), (VideoCallKind.Stop, 30L), (VideoCallKind.Play, 0L), (VideoCallKind.End, 59L)],
            rig.Recorder.Calls.Select(c => (c.Kind, c.Frame)));
        Assert.Equal(2, ends.Count);
    }

    [Fact]
    public void A_clip_told_to_end_ends_in_the_next_frame_and_play_while_playing_changes_nothing()
    {
        using var rig = new VideoRig();
        var path = rig.File("intro.mp4");
        rig.Recorder.SetClip(path, 10.0);
        var ends = new List<VideoPlayer>();
        var player = rig.Player(path, ends);

        player.Play();
        rig.Host.RunFrames(10);
        // Had this started the clip again, a second Play would stand in the recorded calls.
        player.Play();
        // The return value 1 is the number of playing clips told to end; the player itself takes
        // note in the next frame.
        Assert.Equal(1, rig.Recorder.End(path));
        rig.Host.RunFrames(1);

        Assert.False(player.IsPlaying);
        Assert.Equal([player], ends);
        Assert.Equal([VideoCallKind.Play, VideoCallKind.End], rig.Recorder.Calls.Select(c => c.Kind));
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void Taking_the_player_away_stops_its_clip(string how)
    {
        using var rig = new VideoRig();
        var path = rig.File("intro.mp4");
        rig.Recorder.SetClip(path, 2.0, hasSound: true);
        var ends = new List<VideoPlayer>();
        var player = rig.Player(path, ends);
        player.Play();
        rig.Host.RunFrames(5);

        // All three ways must act like Stop: clip and sound go silent and no end is raised.
        switch (how)
        {
            case "disable":
                player.Enabled = false;
                break;
            case "deactivate":
                player.Object.SetActive(false);
                break;
            default:
                player.Object.Destroy();
                break;
        }

        // Long enough for the clip of 2 seconds to have run out, had it still been playing.
        rig.Host.RunFrames(200);
        Assert.False(player.IsPlaying);
        Assert.Empty(rig.Recorder.Playing);
        Assert.Empty(rig.Audio.Sounding);
        Assert.Empty(ends);
    }

    [Theory]
    [InlineData("missing", "does not exist")]
    [InlineData("empty", "is empty")]
    [InlineData("unnamed", "no file was named")]
    public void A_missing_or_empty_file_is_logged_once_and_the_clip_ends_at_once(string kind, string reason)
    {
        using var rig = new VideoRig();
        var path = kind switch
        {
            "missing" => rig.Files.File("gone.mp4"),
            "empty" => rig.File("empty.mp4", []),
            _ => string.Empty,
        };
        var ends = new List<VideoPlayer>();
        var player = rig.Player(path, ends);

        player.Play();

        // No frame has run since Play, so the refusal and the end both happen inside that call.
        Assert.False(player.IsPlaying);
        Assert.Equal([player], ends);
        rig.Host.RunFrames(10);
        Assert.Single(rig.Errors, e => e.Contains(reason, StringComparison.Ordinal));
        Assert.Single(ends);
        // The file is refused before the backend records anything, so not even a Play is listed.
        Assert.Empty(rig.Recorder.Calls);
    }

    /// <summary>
    /// The clip is 16:9, so an area 1000 wide allows a height of 1000 * 9 / 16 = 562.5, and one 400
    /// wide allows 225. An area of 960 by 540 has that shape already and is filled.
    /// </summary>
    [Theory]
    [InlineData(960f, 540f, true, 960f, 540f)]
    [InlineData(1000f, 1000f, true, 1000f, 562.5f)]
    [InlineData(400f, 400f, true, 400f, 225f)]
    [InlineData(1000f, 1000f, false, 1000f, 1000f)]
    public void The_clip_is_fitted_inside_its_area_keeping_its_aspect_unless_told_to_stretch(float width, float height, bool keep, float drawnWidth, float drawnHeight)
    {
        using var rig = new VideoRig();
        var path = rig.File("wide.mp4");
        rig.Recorder.SetClip(path, 1.0, width: 1280, height: 720);
        var player = rig.Player(path, []);
        player.Size = new Vector2(width, height);
        player.KeepAspect = keep;

        player.Play();
        rig.Host.RunFrames(2);

        Assert.Equal(new Vector2(drawnWidth, drawnHeight), player.DrawnSize);
    }

    [Fact]
    public void An_engine_without_a_video_service_records_its_videos_and_says_so_once()
    {
        using var host = new Frelvik.Platform.Hosting.HeadlessHost();
        var warnings = new List<string>();
        // Lines of every level are gathered here, so the check below picks its line by text.
        host.Engine.Log.LineLogged += l => warnings.Add(l.Text);
        AudioService.Install(host.Engine, new SilentAudioBackend());

        // With nothing installed, the first request sets up a recording service and logs the line;
        // later requests get that same service and log nothing more.
        Assert.IsType<RecordingVideoBackend>(VideoService.Of(host.Engine).Backend);
        Assert.Same(VideoService.Of(host.Engine), VideoService.Of(host.Engine));
        Assert.Single(warnings, w => w.Contains("No video service", StringComparison.Ordinal));
    }
}
