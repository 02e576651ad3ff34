namespace Frelvik.Platform.Tweens;

/// <summary>
/// A curve held as data: keys of (time, value) sorted by time, joined by straight lines or smooth
/// Hermite segments. Before the first key and after the last, <see cref="PreWrapMode"/> and
/// <see cref="PostWrapMode"/> decide: by default it holds the end value; a looping or ping-pong curve
/// repeats over the span of its keys (a curve of one key, or of no span, holds its value). Used as an ease (<see cref="Ease.Curve"/>) with times and values usually in [0, 1]. Immutable.
/// </summary>
public sealed class AnimationCurve
{
    private readonly CurveKey[] keys;

    public AnimationCurve(IEnumerable<CurveKey> keys, CurveInterpolation interpolation = CurveInterpolation.Smooth)
    {
        ArgumentNullException.ThrowIfNull(keys);
        this.keys = [.. keys.OrderBy(k => k.Time)];
        if (this.keys.Length == 0)
        {
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        }

        Interpolation = interpolation;
    }

    public IReadOnlyList<CurveKey> Keys => keys;

    public CurveInterpolation Interpolation { get; }

    /// <summary>How times before the first key are read.</summary>
    public CurveWrapMode PreWrapMode { get; init; }

    /// <summary>How times after the last key are read.</summary>
    public CurveWrapMode PostWrapMode { get; init; }

    /// <summary>A straight curve from (0, 0) to (1, 1).</summary>
    public static AnimationCurve Straight() => new([new CurveKey(0f, 0f), new CurveKey(1f, 1f)], CurveInterpolation.Linear);

    /// <summary>The curve's value at <paramref name="time"/>.</summary>
    public float Evaluate(float time)
    {
        time = Wrap(time);
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        var last = keys.Length - 1;
        if (time >= keys[last].Time)
        {
            return keys[last].Value;
        }

        var i = 0;
        while (keys[i + 1].Time < time)
        {
            i++;
        }

        var a = keys[i];
        var b = keys[i + 1];
        var span = b.Time - a.Time;
        if (span <= 0f)
        {
            return b.Value;
        }

        var u = (time - a.Time) / span;
        if (Interpolation == CurveInterpolation.Linear)
        {
            return a.Value + ((b.Value - a.Value) * u);
        }

        // Hermite basis with slopes scaled to this segment's length.
        var m0 = Slope(i) * span;
        var m1 = Slope(i + 1) * span;
        var u2 = u * u;
        var u3 = u2 * u;
        return (((2f * u3) - (3f * u2) + 1f) * a.Value) + ((u3 - (2f * u2) + u) * m0)
            + (((-2f * u3) + (3f * u2)) * b.Value) + ((u3 - u2) * m1);
    }

    /// <summary>The time inside the keys' span that <paramref name="time"/> reads, by the wrap modes.</summary>
    private float Wrap(float time)
    {
        var first = keys[0].Time;
        var span = keys[^1].Time - first;
        var mode = time < first ? PreWrapMode : time > keys[^1].Time ? PostWrapMode : CurveWrapMode.Clamp;
        if (mode == CurveWrapMode.Clamp || span <= 0f || !float.IsFinite(time))
        {
            return time;
        }

        var offset = time - first;
        if (mode == CurveWrapMode.Loop)
        {
            var into = offset % span;
            return first + (into < 0f ? into + span : into);
        }

        var period = 2f * span;
        var phase = offset % period;
        if (phase < 0f)
        {
            phase += period;
        }

        return first + (phase <= span ? phase : period - phase);
    }

    private float Slope(int index)
    {
        var before = keys[Math.Max(index - 1, 0)];
        var after = keys[Math.Min(index + 1, keys.Length - 1)];
        var span = after.Time - before.Time;
        return span <= 0f ? 0f : (after.Value - before.Value) / span;
    }
}
