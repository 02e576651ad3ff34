using System.Globalization;

namespace Frelvik.Platform.Ads;

/// <summary>What a load of the stand-in networks comes to: an ad after the delay, or a failure after it.</summary>
public enum AdLoadOutcome
{
    Fill,

    /// <summary>The network has nothing: a plain failure (the second network's "No fill").</summary>
    NoFill,

    /// <summary>The first network's <see cref="ChartboostError.NoAdFound"/>.</summary>
    NoAdFound,

    /// <summary>The first network's <see cref="ChartboostError.ImpressionAlreadyVisible"/>.</summary>
    ImpressionAlreadyVisible,
}

/// <summary>One load step of the script: its outcome and its delay in seconds.</summary>
public readonly record struct AdLoadStep(AdLoadOutcome Outcome, double DelaySeconds);

/// <summary>One shown video's end: watched to the end, or closed by the player after <see cref="CloseAfterSeconds"/>.</summary>
public readonly record struct AdVideoStep(bool Watched, double CloseAfterSeconds);

/// <summary>
/// What the stand-in ad networks do, read from a comma-separated text. Load steps answer the loads in
/// order (an interstitial asked for, a video cached), the last one repeating: <c>fill[:S]</c>,
/// <c>nofill[:S]</c>, <c>NoAdFound[:S]</c>, <c>ImpressionAlreadyVisible[:S]</c>, S the delay in seconds
/// (default 1). Video steps end the shown videos in order, the last repeating: <c>watched</c> (the
/// whole <see cref="VideoSeconds"/>) or <c>closed-early[:S]</c> (closed after S seconds, default 4).
/// </summary>
public sealed class AdsScript
{
    /// <summary>The desktop program's script when none is given.</summary>
    public const string Default = "fill:1,watched";

    /// <summary>How long a stand-in video runs when it is watched to the end.</summary>
    public const double VideoSeconds = 10;

    private const double DefaultDelay = 1;
    private const double DefaultCloseAfter = 4;

    public IReadOnlyList<AdLoadStep> Loads { get; private init; } = [new(AdLoadOutcome.Fill, DefaultDelay)];

    public IReadOnlyList<AdVideoStep> Videos { get; private init; } = [new(true, VideoSeconds)];

    /// <summary>The step of the load numbered <paramref name="index"/> (from 0).</summary>
    public AdLoadStep LoadFor(int index) => Loads[Math.Min(index, Loads.Count - 1)];

    /// <summary>The end of the video numbered <paramref name="index"/> (from 0).</summary>
    public AdVideoStep VideoFor(int index) => Videos[Math.Min(index, Videos.Count - 1)];

    /// <summary>Reads a script; null with a message naming the entry that is not valid.</summary>
    public static AdsScript? Parse(string? text, out string error)
    {
        error = string.Empty;
        var loads = new List<AdLoadStep>();
        var videos = new List<AdVideoStep>();
        foreach (var entry in (text ?? string.Empty).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = entry.Split(':');
            var ok = parts[0] switch
            {
                "fill" => Load(AdLoadOutcome.Fill, parts, loads),
                "nofill" => Load(AdLoadOutcome.NoFill, parts, loads),
                "NoAdFound" => Load(AdLoadOutcome.NoAdFound, parts, loads),
                "ImpressionAlreadyVisible" => Load(AdLoadOutcome.ImpressionAlreadyVisible, parts, loads),
                "watched" => parts.Length == 1 && Add(videos, new AdVideoStep(true, VideoSeconds)),
                "closed-early" => Seconds(parts, DefaultCloseAfter, out var after) && after < VideoSeconds && Add(videos, new AdVideoStep(false, after)),
                _ => false,
            };
            if (!ok)
            {
                error = $"ads script entry '{entry}' is not valid (fill[:S], nofill[:S], NoAdFound[:S], ImpressionAlreadyVisible[:S], watched, closed-early[:S] with S below {VideoSeconds.ToString(CultureInfo.InvariantCulture)})";
                return null;
            }
        }

        return new AdsScript
        {
            Loads = loads.Count == 0 ? [new(AdLoadOutcome.Fill, DefaultDelay)] : loads,
            Videos = videos.Count == 0 ? [new(true, VideoSeconds)] : videos,
        };
    }

    private static bool Load(AdLoadOutcome outcome, string[] parts, List<AdLoadStep> loads) =>
        Seconds(parts, DefaultDelay, out var delay) && Add(loads, new AdLoadStep(outcome, delay));

    // The optional ":S" of an entry: a finite number of seconds, 0 or more.
    private static bool Seconds(string[] parts, double fallback, out double seconds)
    {
        seconds = fallback;
        return parts.Length == 1
            || (parts.Length == 2 && double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && double.IsFinite(seconds) && seconds >= 0);
    }

    private static bool Add<T>(List<T> list, T item)
    {
        list.Add(item);
        return true;
    }
}
