/*
 * Runs the video player on the real ffmpeg backend and checks the pictures, size, sound, start
 * frame, errors and end events that come out. A rig supplies the headless host, recording audio,
 * streamed textures, a temp folder and the log. Each test writes a clip there, makes a player,
 * calls Play, and where decoding is involved steps frames until a condition holds, because the
 * decoder works on threads of its own. Results are then read from the player, the rig's texture
 * and audio records and its error lines.
 */
using Frelvik.Platform.Audio;
using Frelvik.Platform.Video;
using Frelvik.TestScenes;

namespace Frelvik.Platform.Tests.Video;

/// <summary>
/// The player on the ffmpeg programs with the sample clip of the fv_goldenlines bundle. The
/// machine must have them (CI installs Debian's ffmpeg package): these tests never skip.
/// </summary>
public sealed class FfmpegVideoPlayerTests
{
    [Fact]
    public void The_sample_clip_shows_every_frame_at_its_size_with_its_sound_and_ends_once()
    {
        using var rig = new VideoRig(new FfmpegVideoBackend());
        var ends = new List<VideoPlayer>();
        var player = rig.Player(SampleClip.WriteTo(rig.Files.Path), ends);

        player.Play();
        rig.RunUntilDecoded(() => !player.IsPlaying);
        // Frames run on after the end so that a second end event would show up in the list.
        rig.Host.RunFrames(30);

        Assert.Empty(rig.Errors);
        Assert.Equal([player], ends);
        Assert.Equal((SampleClip.Width, SampleClip.Height, SampleClip.FramesPerSecond, true), (player.Info!.Width, player.Info.Height, player.Info.FramesPerSecond, player.Info.HasSound));
        // Up to two pictures may be missing, since playback here follows a clock while the decoder
        // runs at its own pace.
        Assert.InRange(player.FramesShown, SampleClip.FrameCount - 2, SampleClip.FrameCount);
        var texture = rig.Textures.Live[player.TextureName];
        // The upload count must equal the frames shown: one upload for each picture, none
        // repeated.
        Assert.Equal((SampleClip.Width, SampleClip.Height, player.FramesShown), (texture.Width, texture.Height, texture.Uploads));
        Assert.Contains(rig.Host.Renderer.Sprites, s => s.Sprite == player.TextureName);
        Assert.Single(rig.Audio.Of(AudioCallKind.Start), c => c.Clip == "video:coin_spin.mp4");
    }

    [Fact]
    public void The_pixels_are_the_coin_on_its_purple_backdrop_in_rgba_order()
    {
        using var rig = new VideoRig(new FfmpegVideoBackend());
        var player = rig.Player(SampleClip.WriteTo(rig.Files.Path), []);

        player.Play();
        // Stops as soon as a picture has been shown, so the pixels are from the start of the clip.
        rig.RunUntilDecoded(() => player.FramesShown > 0);
        var pixels = rig.Textures.Live[player.TextureName].Pixels;

        // Frame 0 faces front: the coin's pale gold star in the middle, deep purple in the corner.
        var (r, g, b, a) = Pixel(pixels, SampleClip.Width / 2, SampleClip.Height / 2);
        // Gold has much more red than blue, and the purple corner below more blue than red.
        // Swapping the two channels would fail both checks.
        Assert.True(r > 150 && g > 120 && b < r - 60 && a == 255, $"the middle is ({r}, {g}, {b}, {a})");
        (r, g, b, a) = Pixel(pixels, 2, 2);
        Assert.True(r < 110 && g < 50 && b > r && a == 255, $"the corner is ({r}, {g}, {b}, {a})");
    }

    [Fact]
    public void A_clip_started_at_a_later_frame_shows_only_the_rest()
    {
        using var rig = new VideoRig(new FfmpegVideoBackend());
        var player = rig.Player(SampleClip.WriteTo(rig.Files.Path), []);

        player.Frame = 60;
        player.Play();
        rig.RunUntilDecoded(() => !player.IsPlaying);

        Assert.Empty(rig.Errors);
        // The count covers pictures shown in this run, not the position in the clip, which would
        // be above 60.
        Assert.InRange(player.FramesShown, 13, 16);
    }

    [Fact]
    public void Missing_programs_are_logged_once_and_every_clip_ends_at_once()
    {
        // The folder doesn't exist, so neither program can be started.
        var nowhere = Path.Combine(Path.GetTempPath(), "frelvik-no-such-folder", "ffmpeg");
        using var rig = new VideoRig(new FfmpegVideoBackend(nowhere, nowhere + "probe"));
        var path = SampleClip.WriteTo(rig.Files.Path);
        var ends = new List<VideoPlayer>();
        var first = rig.Player(path, ends);
        var second = rig.Player(path, ends);

        first.Play();
        second.Play();
        // The first player is played again to show that an end comes for each Play, three in all,
        // while the error is logged once for the backend. The ends are raised inside Play, as no
        // frame runs before the check.
        first.Play();

        Assert.Equal([first, second, first], ends);
        Assert.False(first.IsPlaying || second.IsPlaying);
        Assert.Single(rig.Errors);
        Assert.Contains("cannot be started", rig.Errors.Single(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("not a video")]
    [InlineData("cut short")]
    public void A_missing_or_broken_file_is_logged_once_and_the_clip_ends(string kind)
    {
        using var rig = new VideoRig(new FfmpegVideoBackend());
        var clip = SampleClip.Bytes();
        // The cut clip keeps the first third of its bytes, so it begins as a real video and breaks
        // off.
        var path = kind switch
        {
            "missing" => rig.Files.File("gone.mp4"),
            "not a video" => rig.File("notes.mp4", "<html>not a video</html>"u8.ToArray()),
            _ => rig.File("half.mp4", clip[..(clip.Length / 3)]),
        };
        var ends = new List<VideoPlayer>();
        var player = rig.Player(path, ends);

        player.Play();
        // Here the failure shows up only once the programs have run, so the end has to be awaited
        // over frames.
        rig.RunUntilDecoded(() => !player.IsPlaying);
        rig.Host.RunFrames(30);

        Assert.Equal([player], ends);
        Assert.Contains(Path.GetFileName(path), Assert.Single(rig.Errors), StringComparison.Ordinal);
        if (kind == "cut short")
        {
            // What could be decoded before the damage still shows.
            Assert.InRange(player.FramesShown, 5, SampleClip.FrameCount - 5);
        }
    }

    [Fact]
    public void Stopping_mid_clip_ends_the_decoder_and_the_clip_plays_again_from_its_start()
    {
        using var rig = new VideoRig(new FfmpegVideoBackend());
        var ends = new List<VideoPlayer>();
        var player = rig.Player(SampleClip.WriteTo(rig.Files.Path), ends);

        player.Play();
        rig.RunUntilDecoded(() => player.FramesShown >= 10);
        player.Stop();
        // Stop releases the texture at once, before another frame runs.
        Assert.False(rig.Textures.Live.ContainsKey(player.TextureName));
        player.Play();
        rig.RunUntilDecoded(() => !player.IsPlaying);

        // The single end belongs to the second run; Stop raised none.
        Assert.Equal([player], ends);
        // Play starts the count afresh: with the 10 or more from the first run added, it would
        // pass the clip's frame count.
        Assert.InRange(player.FramesShown, SampleClip.FrameCount - 2, SampleClip.FrameCount);
        Assert.Empty(rig.Errors);
    }

    private static (byte R, byte G, byte B, byte A) Pixel(byte[] rgba, int x, int y)
    {
        // Rows follow one another without padding, at 4 bytes a pixel, so pixel (2, 2) starts at
        // byte (2 * width + 2) * 4.
        var i = ((y * SampleClip.Width) + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }
}
