using Frelvik.Platform.Core;

namespace Frelvik.Platform.Audio.Synthesis;

internal sealed partial class SynthBuffer
{
    /// <summary>
    /// Adds noise shaped by <paramref name="envelope"/>, kept to the band between
    /// <paramref name="lowHz"/> and <paramref name="highHz"/> by two one-pole filters.
    /// </summary>
    public void AddNoise(double start, float amplitude, Envelope envelope, double lowHz, double highHz, IRandomSource random)
    {
        var first = (int)Math.Round(start * SampleRate);
        var count = SpanFrom(first, envelope.Duration);
        var raw = new double[count];
        for (var i = 0; i < count; i++)
        {
            raw[i] = (random.NextDouble() * 2) - 1;
        }

        var high = Coefficient(highHz);
        var low = Coefficient(lowHz);
        double smooth = 0, floor = 0;

        // Noise that fills a whole wrapping buffer is filtered twice round, so its end flows into its start.
        var passes = Wrap && count == data.Length ? 2 : 1;
        for (var pass = 0; pass < passes; pass++)
        {
            for (var i = 0; i < count; i++)
            {
                smooth += high * (raw[i] - smooth);
                floor += low * (smooth - floor);
                if (pass == passes - 1)
                {
                    Put(first + i, amplitude * envelope.Level((double)i / SampleRate) * (smooth - floor));
                }
            }
        }
    }

    /// <summary>Gentle one-pole low-pass over the whole buffer (circular when wrapping).</summary>
    public void LowPass(double cutoffHz)
    {
        var a = Coefficient(cutoffHz);
        var state = 0.0;
        if (Wrap)
        {
            foreach (var sample in data)
            {
                state += a * (sample - state);
            }
        }

        for (var i = 0; i < data.Length; i++)
        {
            state += a * (data[i] - state);
            data[i] = (float)state;
        }
    }

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/> of full scale.</summary>
    public void Normalize(float peak)
    {
        var max = 0f;
        foreach (var sample in data)
        {
            max = Math.Max(max, Math.Abs(sample));
        }

        if (max <= 0f)
        {
            return;
        }

        var scale = peak / max;
        for (var i = 0; i < data.Length; i++)
        {
            data[i] *= scale;
        }
    }

    /// <summary>Fades the last <paramref name="seconds"/> to silence along a half cosine.</summary>
    public void FadeOut(double seconds)
    {
        var count = Math.Min(data.Length, (int)Math.Round(seconds * SampleRate));
        for (var i = 0; i < count; i++)
        {
            var x = (double)i / count;
            data[data.Length - count + i] *= (float)(0.5 + (0.5 * Math.Cos(Math.PI * x)));
        }
    }

    /// <summary>The buffer as a 16-bit clip; full scale is ±32767.</summary>
    public SoundClip ToClip(string name)
    {
        var pcm = new short[data.Length];
        for (var i = 0; i < data.Length; i++)
        {
            pcm[i] = (short)Math.Clamp(Math.Round(data[i] * 32767.0), -32767, 32767);
        }

        return new SoundClip(name, pcm, SampleRate);
    }

    private static double Coefficient(double cutoffHz) => 1 - Math.Exp(-2 * Math.PI * cutoffHz / SampleRate);
}
