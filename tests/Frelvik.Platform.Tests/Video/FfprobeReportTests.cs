/*
 * Feeds JSON reports straight to the reader, with no program run, and checks both outcomes: a clip
 * info with an empty problem text, or null with a text that says why.
 */
using Frelvik.Platform.Video;

namespace Frelvik.Platform.Tests.Video;

/// <summary>What the probe's JSON report becomes: the clip's info, or why it describes no playable picture.</summary>
public sealed class FfprobeReportTests
{
    /// <summary>
    /// The rows after the first leave values out to show the fallbacks. An average rate of 0/0
    /// gives way to the other rate, and 4.0 seconds at 25 make 100 frames; 300 frames at 29.97 make
    /// 10.01 seconds; with no rate at all it is 30, and count and length stay 0.
    /// </summary>
    [Theory]
    [InlineData("""{"streams":[{"codec_type":"video","width":320,"height":180,"avg_frame_rate":"30/1","nb_frames":"75","duration":"2.5"},{"codec_type":"audio"}]}""", 320, 180, 30.0, 75L, 2.5, true)]
    [InlineData("""{"streams":[{"codec_type":"video","width":640,"height":360,"avg_frame_rate":"0/0","r_frame_rate":"25/1"}],"format":{"duration":"4.0"}}""", 640, 360, 25.0, 100L, 4.0, false)]
    [InlineData("""{"streams":[{"codec_type":"video","width":64,"height":64,"avg_frame_rate":"30000/1001","nb_frames":"300"}]}""", 64, 64, 29.97002997002997, 300L, 10.01, false)]
    [InlineData("""{"streams":[{"codec_type":"video","width":16,"height":16}]}""", 16, 16, 30.0, 0L, 0.0, false)]
    public void A_report_gives_the_size_rate_count_length_and_sound(string json, int width, int height, double fps, long frames, double length, bool sound)
    {
        var info = FfprobeReport.Read(json, out var problem);

        Assert.Equal(string.Empty, problem);
        Assert.NotNull(info);
        Assert.Equal((width, height, frames, sound), (info.Width, info.Height, info.FrameCount, info.HasSound));
        Assert.Equal(fps, info.FramesPerSecond, 6);
        Assert.Equal(length, info.Length, 2);
    }

    /// <summary>
    /// A size is refused when it is 0, when it is as large as 20000, and when it is a string and
    /// not a number, even if the string reads "320".
    /// </summary>
    [Theory]
    [InlineData("not json", "not JSON")]
    [InlineData("""{"streams":[{"codec_type":"audio"}]}""", "no picture")]
    [InlineData("""{}""", "no picture")]
    [InlineData("""{"streams":[{"codec_type":"video","width":0,"height":180}]}""", "picture size")]
    [InlineData("""{"streams":[{"codec_type":"video","width":20000,"height":180}]}""", "picture size")]
    [InlineData("""{"streams":[{"codec_type":"video","width":"320","height":180}]}""", "picture size")]
    public void A_report_of_no_playable_picture_says_why(string json, string reason)
    {
        Assert.Null(FfprobeReport.Read(json, out var problem));
        Assert.Contains(reason, problem, StringComparison.Ordinal);
    }
}
