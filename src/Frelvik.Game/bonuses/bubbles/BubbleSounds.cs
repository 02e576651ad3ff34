using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.Bubbles;

/// <summary>
/// The bubble game's own synthesized clips, registered in the audio library the first time the game
/// is registered so the bundle's sound aliases can name them: the pop (a quick rising blip), the
/// bomb's fuse (a crackling hiss as long as the fuse burns), the sand clock's tick-tock (its five
/// seconds) and the backing loop (a marimba arpeggio over a soft bass, eight seconds that loop
/// seamlessly). The same samples on every machine: the noise is seeded.
/// </summary>
public static class BubbleSounds
{
    public const string POP = "bubble_pop";
    public const string FUSE = "bubble_fuse";
    public const string TICK_TOCK = "bubble_ticktock";
    public const string MUSIC = "bubble_music";

    private const int Rate = SoundClip.DefaultSampleRate;

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);
        Add(library, POP, Pop);
        Add(library, FUSE, Fuse);
        Add(library, TICK_TOCK, TickTock);
        Add(library, MUSIC, Music);
    }

    private static void Add(SoundLibrary library, string name, Func<float[]> make)
    {
        if (!library.Contains(name))
        {
            // Synthesized when the bonus first plays it: a run that never opens the bubbles makes none.
            library.Register(SoundClip.Later(name, () => ToPcm(make()), Rate));
        }
    }

    private static short[] ToPcm(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        }

        return pcm;
    }

    // A sine swept from 380 to 1500 Hz in 0.12 s, dying fast: the wet "blip" of a bubble.
    private static float[] Pop()
    {
        var samples = new float[(int)(Rate * 0.12f)];
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / samples.Length;
            phase += 2.0 * Math.PI * (380.0 + (1120.0 * t * t)) / Rate;
            var attack = Math.Min(1f, i / (Rate * 0.004f));
            samples[i] = 0.7f * attack * MathF.Exp(-5f * t) * (float)Math.Sin(phase);
        }

        return samples;
    }

    // Two seconds of hiss (noise with its low end taken off) with random crackles on top.
    private static float[] Fuse()
    {
        var noise = new Noise(0x5eed_f05e);
        var samples = new float[Rate * 2];
        var last = 0f;
        var crackle = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var white = noise.Next();
            var hiss = white - last;
            last = white;
            if (noise.Next() > 0.9993f)
            {
                crackle = 1f;
            }

            crackle *= 0.995f;
            var fade = Math.Min(1f, i / (Rate * 0.05f)) * Math.Min(1f, (samples.Length - i) / (Rate * 0.1f));
            samples[i] = fade * ((0.16f * hiss) + (0.45f * crackle * white));
        }

        return samples;
    }

    // Five seconds of a clock: a high tick and a lower tock, a half second apart.
    private static float[] TickTock()
    {
        var samples = new float[Rate * 5];
        for (var beat = 0; beat < 10; beat++)
        {
            var frequency = beat % 2 == 0 ? 2100.0 : 1500.0;
            var start = (int)(beat * Rate * 0.5f);
            var length = (int)(Rate * 0.05f);
            for (var i = 0; i < length && start + i < samples.Length; i++)
            {
                var t = (float)i / Rate;
                samples[start + i] += 0.5f * MathF.Exp(-t * 120f) * (float)Math.Sin(2.0 * Math.PI * frequency * t);
            }
        }

        return samples;
    }

    // Eight seconds at 120 beats a minute: a pentatonic marimba line in eighths over a bass on each
    // beat, every note dying away before the loop comes round.
    private static float[] Music()
    {
        int[] line = [0, 4, 7, 9, 12, 9, 7, 4, 2, 5, 9, 12, 14, 12, 9, 5, 0, 4, 7, 12, 16, 12, 7, 4, -1, 2, 7, 11, 14, 11, 7, 2];
        int[] bass = [0, 0, 5, 5, 0, 0, 7, 7, 0, 0, 5, 5, 7, 7, 0, 0];
        var samples = new float[Rate * 8];
        for (var n = 0; n < line.Length; n++)
        {
            Note(samples, n * 0.25f, 72 + line[n], 0.22f, 0.25f, 7f);
        }

        for (var b = 0; b < bass.Length; b++)
        {
            Note(samples, b * 0.5f, 48 + bass[b], 0.28f, 0.5f, 5f);
        }

        return samples;
    }

    // A struck note: a sine with a touch of its octave, a 5 ms attack and an exponential decay.
    private static void Note(float[] into, float at, int midi, float gain, float seconds, float decay)
    {
        var frequency = 440.0 * Math.Pow(2.0, (midi - 69) / 12.0);
        var start = (int)(at * Rate);
        var length = (int)(seconds * Rate);
        for (var i = 0; i < length && start + i < into.Length; i++)
        {
            var t = (float)i / Rate;
            var envelope = Math.Min(1f, t / 0.005f) * MathF.Exp(-decay * t) * Math.Min(1f, (length - i) / (Rate * 0.01f));
            var phase = 2.0 * Math.PI * frequency * t;
            into[start + i] += gain * envelope * (float)(Math.Sin(phase) + (0.25 * Math.Sin(2.0 * phase)));
        }
    }

    // A small seeded source of noise in [-1, 1] (xorshift), so the clips come out the same everywhere.
    private sealed class Noise(uint seed)
    {
        private uint state = seed == 0 ? 1u : seed;

        public float Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return (state / (float)uint.MaxValue * 2f) - 1f;
        }
    }
}
