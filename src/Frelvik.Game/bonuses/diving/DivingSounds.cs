using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.Diving;

/// <summary>
/// The dive's clips, synthesized here and kept in the audio library under their names: a slow
/// under-sea arpeggio over a soft pad (looped as the music), a bubbling loop while the diver is
/// under water, the gasp of air at the surface, two chest-opening chimes and the closing fanfare.
/// The noise comes from a fixed hash, so every build sounds the same.
/// </summary>
public static class DivingSounds
{
    public const string MUSIC = "diving_music";
    public const string BUBBLES = "diving_bubbles";
    public const string BREATH = "diving_breath";
    public const string CHEST_OPEN = "diving_chest_open";
    public const string CHEST_COINS = "diving_chest_coins";
    public const string END = "diving_end";

    private const int Rate = SoundClip.DefaultSampleRate;

    /// <summary>Every name with the samples it is made of.</summary>
    public static IEnumerable<(string Name, Func<short[]> Make)> Clips()
    {
        yield return (MUSIC, Music);
        yield return (BUBBLES, Bubbles);
        yield return (BREATH, Breath);
        yield return (CHEST_OPEN, () => Chime([523.25f, 659.25f, 783.99f, 1046.5f], 0.07f));
        yield return (CHEST_COINS, () => Chime([783.99f, 987.77f, 1174.66f, 1567.98f], 0.05f));
        yield return (END, () => Chime([392f, 523.25f, 659.25f, 783.99f, 1046.5f], 0.16f, tail: 1.4f));
    }

    /// <summary>Registers the clips the library lacks; a name already registered is kept.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var library = AudioService.Of(engine).Clips;
        foreach (var (name, make) in Clips())
        {
            if (!library.Contains(name))
            {
                library.Register(new SoundClip(name, make()));
            }
        }
    }

    // A value in [-1, 1] from a fixed hash of the index.
    private static float Noise(int i)
    {
        var x = (uint)i * 747796405u + 2891336453u;
        x = ((x >> (int)((x >> 28) + 4u)) ^ x) * 277803737u;
        x = (x >> 22) ^ x;
        return (x / (float)uint.MaxValue * 2f) - 1f;
    }

    private static short[] ToPcm(float[] wave)
    {
        var peak = wave.Max(MathF.Abs);
        var gain = peak > 0f ? 0.85f / peak : 0f;
        return [.. wave.Select(v => (short)(v * gain * short.MaxValue))];
    }

    // Eight seconds: a pad of two soft chords and a rising and falling arpeggio, loop-safe at both ends.
    private static short[] Music()
    {
        const float seconds = 8f;
        var wave = new float[(int)(seconds * Rate)];
        float[][] chords = [[220f, 261.63f, 329.63f], [196f, 246.94f, 293.66f]];
        float[] arp = [440f, 523.25f, 659.25f, 783.99f, 659.25f, 523.25f, 493.88f, 587.33f];
        for (var i = 0; i < wave.Length; i++)
        {
            var t = i / (float)Rate;
            var chord = chords[(int)(t / 4f) % 2];
            var pad = chord.Sum(f => MathF.Sin(2f * MathF.PI * f * t)) * 0.12f;
            var step = t / 0.25f;
            var note = arp[(int)step % arp.Length];
            var inStep = (step - MathF.Floor(step)) * 0.25f;
            var pluck = MathF.Sin(2f * MathF.PI * note * t) * MathF.Exp(-inStep * 9f) * 0.22f;
            var edge = MathF.Min(1f, MathF.Min(t, seconds - t) / 0.05f);
            wave[i] = (pad + pluck) * edge;
        }

        return ToPcm(wave);
    }

    // Two seconds of small rising blips at uneven times, loop-safe at both ends.
    private static short[] Bubbles()
    {
        const float seconds = 2f;
        var wave = new float[(int)(seconds * Rate)];
        for (var b = 0; b < 14; b++)
        {
            var start = (int)((Noise(b * 31) * 0.5f + 0.5f) * (seconds - 0.12f) * Rate);
            var pitch = 500f + ((Noise(b * 17) * 0.5f + 0.5f) * 700f);
            var length = (int)(0.08f * Rate);
            var phase = 0f;
            for (var k = 0; k < length; k++)
            {
                var t = k / (float)Rate;
                phase += 2f * MathF.PI * (pitch + (t * 9000f)) / Rate;
                wave[start + k] += MathF.Sin(phase) * MathF.Exp(-t * 45f) * 0.5f;
            }
        }

        return ToPcm(wave);
    }

    // Half a second of breathy noise swelling in and out.
    private static short[] Breath()
    {
        const float seconds = 0.6f;
        var wave = new float[(int)(seconds * Rate)];
        var low = 0f;
        for (var i = 0; i < wave.Length; i++)
        {
            var t = i / (float)Rate;
            low += (Noise(i) - low) * 0.18f;
            wave[i] = low * MathF.Sin(MathF.PI * t / seconds);
        }

        return ToPcm(wave);
    }

    // Notes struck one after another, each ringing on with a bell's overtone.
    private static short[] Chime(float[] notes, float gap, float tail = 0.6f)
    {
        var wave = new float[(int)(((notes.Length * gap) + tail) * Rate)];
        for (var n = 0; n < notes.Length; n++)
        {
            var start = (int)(n * gap * Rate);
            for (var i = start; i < wave.Length; i++)
            {
                var t = (i - start) / (float)Rate;
                var ring = MathF.Exp(-t * 4f);
                wave[i] += ((MathF.Sin(2f * MathF.PI * notes[n] * t) * 0.6f) + (MathF.Sin(2f * MathF.PI * notes[n] * 2.76f * t) * 0.15f)) * ring;
            }
        }

        return ToPcm(wave);
    }
}
