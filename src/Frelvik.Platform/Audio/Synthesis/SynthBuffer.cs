namespace Frelvik.Platform.Audio.Synthesis;

/// <summary>
/// A mono float buffer at 44.1 kHz that tones and noise are mixed into, then filtered, normalised
/// and turned into a clip. A wrapping buffer is circular: whatever runs past its end continues at
/// its start and filters start in the state they end in, so the clip loops without a seam.
/// </summary>
internal sealed partial class SynthBuffer
{
    public const int SampleRate = SoundClip.DefaultSampleRate;

    // Overtones above this would alias; they are left out.
    private const double HighestFrequency = SampleRate * 0.45;

    private readonly float[] data;
    private double[] scratch = [];

    public SynthBuffer(double seconds, bool wrap = false)
    {
        data = new float[(int)Math.Round(seconds * SampleRate)];
        Wrap = wrap;
    }

    public bool Wrap { get; }

    public int Length => data.Length;

    /// <summary>
    /// Adds a sine starting at <paramref name="start"/> seconds. With <paramref name="glideTo"/> the
    /// frequency moves exponentially from <paramref name="frequency"/> towards it (time constant
    /// <paramref name="glideSeconds"/>), as a struck drum or a tapped button drops in pitch.
    /// </summary>
    public void AddTone(double start, double frequency, float amplitude, Envelope envelope, double glideTo = 0, double glideSeconds = 0.05)
    {
        if (frequency > HighestFrequency)
        {
            return;
        }

        var first = (int)Math.Round(start * SampleRate);
        var count = SpanFrom(first, envelope.Duration);
        var levels = Levels(count);
        envelope.Fill(levels, SampleRate);
        if (glideTo > 0)
        {
            AddGlide(first, levels, frequency, amplitude, glideTo, glideSeconds);
            return;
        }

        // A unit phasor turned by a fixed angle each sample: a sine with no call per sample.
        var w = 2 * Math.PI * frequency / SampleRate;
        var (turnSin, turnCos) = Math.SinCos(w);
        double sin = 0, cos = 1;
        var index = first;
        for (var i = 0; i < levels.Length; i++, index++)
        {
            // Spans are clamped to the buffer, so only a wrapping buffer can run past its end, once.
            if (index == data.Length)
            {
                index = 0;
            }

            data[index] += (float)(amplitude * levels[i] * sin);
            (sin, cos) = ((sin * turnCos) + (cos * turnSin), (cos * turnCos) - (sin * turnSin));
        }
    }

    /// <summary>
    /// Adds a note of several partials; each partial is a pair of sines <paramref name="detuneCents"/>
    /// apart, whose slow beating makes the tone warm rather than sterile.
    /// </summary>
    public void AddNote(double start, double frequency, float amplitude, Envelope envelope, ReadOnlySpan<Partial> partials, double detuneCents = 0)
    {
        var up = Midi.Cents(detuneCents / 2);
        var down = Midi.Cents(-detuneCents / 2);
        foreach (var partial in partials)
        {
            var f = frequency * partial.Ratio;
            var level = amplitude * partial.Amplitude;
            var shaped = envelope.WithDecay(envelope.Decay * partial.DecayScale);
            if (detuneCents == 0)
            {
                AddTone(start, f, level, shaped);
                continue;
            }

            AddTone(start, f * up, level / 2, shaped);
            AddTone(start, f * down, level / 2, shaped);
        }
    }

    private void AddGlide(int first, ReadOnlySpan<double> levels, double frequency, float amplitude, double glideTo, double glideSeconds)
    {
        var phase = 0.0;
        for (var i = 0; i < levels.Length; i++)
        {
            var t = (double)i / SampleRate;
            Put(first + i, amplitude * levels[i] * Math.Sin(phase));
            var f = glideTo + ((frequency - glideTo) * Math.Exp(-t / glideSeconds));
            phase += 2 * Math.PI * f / SampleRate;
        }
    }

    /// <summary>A scratch span of <paramref name="count"/> envelope levels, reused between tones.</summary>
    private Span<double> Levels(int count)
    {
        if (scratch.Length < count)
        {
            scratch = new double[Math.Max(count, scratch.Length * 2)];
        }

        return scratch.AsSpan(0, count);
    }

    /// <summary>Number of samples a sound of <paramref name="seconds"/> from <paramref name="first"/> may write.</summary>
    private int SpanFrom(int first, double seconds)
    {
        var wanted = double.IsPositiveInfinity(seconds) ? data.Length : (int)Math.Ceiling(seconds * SampleRate);
        return Wrap ? Math.Min(wanted, data.Length) : Math.Clamp(Math.Min(wanted, data.Length - first), 0, data.Length);
    }

    private void Put(int index, double value)
    {
        if (Wrap)
        {
            data[index % data.Length] += (float)value;
        }
        else if (index >= 0 && index < data.Length)
        {
            data[index] += (float)value;
        }
    }
}
