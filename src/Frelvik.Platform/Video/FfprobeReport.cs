/*
 * Picks the first video stream out of the probe's JSON, checks its size and works out rate, length
 * and frame count from whichever fields can be read. The helpers answer null for a field that is
 * missing, of another JSON type or out of range, which lets Read chain its fallbacks. A missing
 * rate, length or count does not reject the clip; a missing picture or a bad size does.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Frelvik.Platform.Video;

/// <summary>Reads what <c>ffprobe -of json</c> says of a clip's streams into a <see cref="VideoInfo"/>.</summary>
internal static class FfprobeReport
{
    /// <summary>The largest picture side decoded; anything larger is taken for a broken file.</summary>
    public const int MaxSide = 8192;

    /// <summary>The clip's info, or null with <paramref name="problem"/> saying why the report describes no playable picture.</summary>
    public static VideoInfo? Read(string json, out string problem)
    {
        problem = string.Empty;
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(json);
        }
        catch (JsonException ex)
        {
            problem = "the probe's report is not JSON (" + ex.Message + ")";
            return null;
        }

        var streams = (root?["streams"] as JsonArray)?.OfType<JsonObject>().ToList() ?? [];
        var video = streams.FirstOrDefault(s => Text(s, "codec_type") == "video");
        if (video is null)
        {
            problem = "it has no picture";
            return null;
        }

        var width = Number(video, "width");
        var height = Number(video, "height");
        // A missing size is null and fails these patterns too.
        if (width is not (> 0 and <= MaxSide) || height is not (> 0 and <= MaxSide))
        {
            problem = $"its picture size {width} x {height} is not one this player decodes";
            return null;
        }

        // The average rate comes first, and 30 stands in when neither rate can be read.
        var fps = Rate(Text(video, "avg_frame_rate")) ?? Rate(Text(video, "r_frame_rate")) ?? 30.0;
        var length = Seconds(Text(video, "duration")) ?? Seconds(Text(root?["format"] as JsonObject, "duration")) ?? 0.0;
        // Without a usable count it is estimated: 10 seconds at 30000/1001 give 299.7, rounded to
        // 300.
        var frames = long.TryParse(Text(video, "nb_frames"), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : (long)Math.Round(length * fps);
        // The reverse case: 240 counted frames at 24 a second give 10 seconds. With neither known,
        // both stay 0.
        if (length <= 0)
        {
            length = frames / fps;
        }

        var hasSound = streams.Any(s => Text(s, "codec_type") == "audio");
        return new VideoInfo((int)width, (int)height, fps, frames, length, hasSound);
    }

    /// <summary>
    /// Answers null for a JSON number, so fields read through it must be written as strings.
    /// </summary>
    private static string? Text(JsonObject? node, string name) =>
        node?[name] is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;

    private static long? Number(JsonObject node, string name) =>
        node[name] is JsonValue value && value.TryGetValue<long>(out var number) ? number : null;

    /// <summary>
    /// Zero counts as unknown, so the caller moves on to its next source.
    /// </summary>
    private static double? Seconds(string? text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds > 0 && double.IsFinite(seconds) ? seconds : null;

    /// <summary>A rate written "30/1" or "30000/1001"; null for "0/0" and anything unreadable.</summary>
    private static double? Rate(string? text)
    {
        // A missing text or one without a slash gives -1, and a leading slash 0; all are refused.
        var slash = text?.IndexOf('/', StringComparison.Ordinal) ?? -1;
        if (slash <= 0
            || !double.TryParse(text![..slash], NumberStyles.Float, CultureInfo.InvariantCulture, out var top)
            || !double.TryParse(text[(slash + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var bottom)
            || bottom <= 0)
        {
            return null;
        }

        // "30000/1001" gives about 29.97; "90000/1" is above 1000 and gives null, so Read tries
        // the next rate.
        var rate = top / bottom;
        return rate is > 0 and <= 1000 ? rate : null;
    }
}
