using Frelvik.Platform.Core;

namespace Frelvik.Platform.Audio.Synthesis;

public static partial class BuiltInSounds
{
    // The inharmonic modes of a small metal disc: what makes a clink sound like a coin.
    private static readonly Partial[] CoinModes =
    [
        new(1, 1f), new(2.76, 0.55f, 0.6), new(5.4, 0.3f, 0.35),
    ];

    /// <summary>One coin dropped on a counter: a clink and two smaller bounces.</summary>
    private static SoundClip Coin()
    {
        var noise = Noise(SoundKeys.Coin);
        var b = new SynthBuffer(0.7);
        Clink(b, 0, 2200, 1f, noise);
        Clink(b, 0.05, 2215, 0.45f, noise);
        Clink(b, 0.085, 2230, 0.2f, noise);
        b.LowPass(10000);
        b.Normalize(0.6f);
        b.FadeOut(0.03);
        return b.ToClip(SoundKeys.Coin);
    }

    /// <summary>A rain of coins, thick at first and thinning out, each coin its own pitch and level.</summary>
    private static SoundClip CoinShower()
    {
        const int coins = 40;
        const double seconds = 2.2;
        var noise = Noise(SoundKeys.CoinShower);
        var b = new SynthBuffer(seconds);
        for (var i = 0; i < coins; i++)
        {
            var at = (1.6 * Math.Pow((double)i / coins, 1.3)) + (noise.NextDouble() * 0.02);
            var pitch = 1800 + (noise.NextDouble() * 1400);
            var level = (0.5f + (0.5f * noise.NextFloat())) * (float)(1 - (0.5 * at / seconds));
            Clink(b, at, pitch, level, noise);
        }

        b.LowPass(9000);
        b.Normalize(0.7f);
        b.FadeOut(0.05);
        return b.ToClip(SoundKeys.CoinShower);
    }

    private static void Clink(SynthBuffer b, double at, double frequency, float level, IRandomSource noise)
    {
        b.AddNote(at, frequency, level, Envelope.Strike(0.0008, 0.12), CoinModes, detuneCents: 8);
        b.AddNoise(at, 0.15f * level, Envelope.Strike(0.0002, 0.0015), 3000, 12000, noise);
    }
}
