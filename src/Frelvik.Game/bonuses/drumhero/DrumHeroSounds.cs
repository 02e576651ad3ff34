using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.Drumhero;

/// <summary>
/// The drum game's clips, synthesized once on first use: the backing track (a bass line on every
/// second of the chart, a shaker on the half seconds and a pad over four chords, with no drums: the
/// player plays them), a tom for a hit, a dead knock for a miss and a cheering crowd.
/// </summary>
public static class DrumHeroSounds
{
    public const string TRACK = "drumhero_track";
    public const string HIT = "drumhero_hit";
    public const string MISS = "drumhero_miss";
    public const string CHEER = "drumhero_cheer";

    /// <summary>The track's length in seconds: the chart's last beat is at 29.</summary>
    public const float TRACK_SECONDS = 32f;

    public const int SampleRate = 22050;

    private static readonly Lazy<SoundClip> TrackClip = new(BuildTrack);
    private static readonly Lazy<SoundClip> HitClip = new(BuildHit);
    private static readonly Lazy<SoundClip> MissClip = new(BuildMiss);
    private static readonly Lazy<SoundClip> CheerClip = new(BuildCheer);

    // A minor, F, C, G: four seconds each, the bass on the roots (Hz).
    private static readonly double[][] Chords =
    [
        [220.0, 261.63, 329.63],
        [174.61, 220.0, 261.63],
        [196.0, 261.63, 329.63],
        [196.0, 246.94, 293.66],
    ];

    private static readonly double[] Roots = [55.0, 43.65, 65.41, 49.0];

    public static SoundClip Track => TrackClip.Value;

    public static SoundClip Hit => HitClip.Value;

    public static SoundClip Miss => MissClip.Value;

    public static SoundClip Cheer => CheerClip.Value;

    private static SoundClip BuildTrack()
    {
        var b = new float[(int)(TRACK_SECONDS * SampleRate)];
        var noise = new SeededRandom(120);
        for (var bar = 0; bar < 8; bar++)
        {
            var chord = Chords[bar % 4];
            var start = bar * 4.0;
            var fade = bar == 7 ? 3.5 : 4.2;
            foreach (var f in chord)
            {
                Tone(b, start, f, 0.05f, 0.3, fade, 0, 0);
                Tone(b, start, f * 1.003, 0.04f, 0.3, fade, 0, 0);
            }

            for (var beat = 0; beat < 4; beat++)
            {
                var t = start + beat;
                var root = Roots[bar % 4] * (beat == 3 ? 1.5 : 1.0);
                Tone(b, t, root, 0.4f, 0.005, 0.45, 0, 0);
                Tone(b, t, root * 2, 0.18f, 0.005, 0.3, 0, 0);
                Tone(b, t + 0.5, root * 2, 0.12f, 0.005, 0.2, 0, 0);
                Noise(b, t, 0.05f, 0.001, 0.04, noise, 0.85f);
                Noise(b, t + 0.5, 0.09f, 0.002, 0.06, noise, 0.85f);
            }
        }

        // The last chord rings out over the final seconds.
        foreach (var f in Chords[0])
        {
            Tone(b, 29.0, f, 0.06f, 0.05, 2.6, 0, 0);
        }

        return ToClip(TRACK, b, 0.6f, 0.5);
    }

    private static SoundClip BuildHit()
    {
        var b = new float[(int)(0.4 * SampleRate)];
        Tone(b, 0, 190, 1f, 0.002, 0.22, 105, 0.06);
        Tone(b, 0, 320, 0.35f, 0.001, 0.06, 200, 0.03);
        Noise(b, 0, 0.45f, 0.0005, 0.05, new SeededRandom(7), 0.5f);
        return ToClip(HIT, b, 0.8f, 0.02);
    }

    private static SoundClip BuildMiss()
    {
        var b = new float[(int)(0.22 * SampleRate)];
        Tone(b, 0, 95, 0.8f, 0.002, 0.05, 70, 0.03);
        Noise(b, 0, 0.3f, 0.0005, 0.02, new SeededRandom(9), 0.15f);
        return ToClip(MISS, b, 0.45f, 0.02);
    }

    // Many hands clapping at random moments under a swelling roar.
    private static SoundClip BuildCheer()
    {
        var seconds = 2.6;
        var b = new float[(int)(seconds * SampleRate)];
        var random = new SeededRandom(33);
        for (var i = 0; i < b.Length; i++)
        {
            var t = (double)i / SampleRate;
            var swell = Math.Min(1.0, t / 0.4) * Math.Min(1.0, (seconds - t) / 1.2);
            b[i] += (float)(((random.NextDouble() * 2) - 1) * 0.18 * swell);
        }

        Smooth(b, 0.25f);
        for (var k = 0; k < 140; k++)
        {
            var at = random.NextDouble() * (seconds - 0.6);
            Noise(b, at, 0.5f, 0.0005, 0.015, random, 0.6f);
        }

        for (var k = 0; k < 6; k++)
        {
            var at = 0.1 + (random.NextDouble() * 1.2);
            var f = 500 + (random.NextDouble() * 400);
            Tone(b, at, f, 0.12f, 0.05, 0.5, f * 1.3, 0.3);
        }

        return ToClip(CHEER, b, 0.7f, 0.4);
    }

    // A sine from start: rises in attack, decays with the time constant decay (and is cut at 6 of them);
    // with glideTo the pitch falls towards it, as a struck drum skin does.
    private static void Tone(float[] b, double start, double frequency, float amplitude, double attack, double decay, double glideTo, double glideSeconds)
    {
        var first = (int)(start * SampleRate);
        var count = Math.Min(b.Length - first, (int)((attack + (decay * 6)) * SampleRate));
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / SampleRate;
            var level = t < attack ? t / attack : Math.Exp(-(t - attack) / decay);
            var f = glideTo > 0 ? glideTo + ((frequency - glideTo) * Math.Exp(-t / glideSeconds)) : frequency;
            phase += 2 * Math.PI * f / SampleRate;
            b[first + i] += (float)(amplitude * level * Math.Sin(phase));
        }
    }

    // A burst of noise; brightness 1 leaves it white, lower values smooth it darker.
    private static void Noise(float[] b, double start, float amplitude, double attack, double decay, IRandomSource random, float brightness)
    {
        var first = (int)(start * SampleRate);
        var count = Math.Min(b.Length - first, (int)((attack + (decay * 6)) * SampleRate));
        var last = 0.0;
        var previous = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / SampleRate;
            var level = t < attack ? t / attack : Math.Exp(-(t - attack) / decay);
            var white = (random.NextDouble() * 2) - 1;
            last += (white - last) * brightness;

            // A bright burst has its low end taken away, a dark one keeps it.
            var shaped = brightness > 0.7f ? last - previous : last;
            previous = last;
            b[first + i] += (float)(amplitude * level * shaped);
        }
    }

    private static void Smooth(float[] b, float amount)
    {
        var last = 0f;
        for (var i = 0; i < b.Length; i++)
        {
            last += (b[i] - last) * amount;
            b[i] = last;
        }
    }

    private static SoundClip ToClip(string name, float[] b, float peak, double fadeSeconds)
    {
        var max = b.Length == 0 ? 0f : b.Max(Math.Abs);
        var gain = max > 0f ? peak / max : 0f;
        var fade = (int)(fadeSeconds * SampleRate);
        var pcm = new short[b.Length];
        for (var i = 0; i < b.Length; i++)
        {
            var tail = b.Length - i;
            var level = tail < fade ? (float)tail / fade : 1f;
            pcm[i] = (short)Math.Clamp(b[i] * gain * level * short.MaxValue, short.MinValue, short.MaxValue);
        }

        return new SoundClip(name, pcm, SampleRate);
    }
}
