namespace Frelvik.Platform.Audio.Synthesis;

public static partial class BuiltInSounds
{
    /// <summary>Symbols vanishing in a cascade: a soft rising whoosh of air over a low thump.</summary>
    private static SoundClip CascadePuff()
    {
        var noise = Noise(SoundKeys.CascadePuff);
        var b = new SynthBuffer(0.45);
        b.AddNoise(0, 0.55f, Envelope.Adsr(0.04, 0.12, 0.35, 0.08, 0.16), 400, 2600, noise);
        b.AddNoise(0.03, 0.25f, Envelope.Strike(0.02, 0.18), 2000, 7000, noise);
        b.AddTone(0, 120, 0.6f, Envelope.Strike(0.004, 0.12), glideTo: 70, glideSeconds: 0.12);
        b.AddTone(0.02, 660, 0.12f, Envelope.Strike(0.01, 0.08), glideTo: 990, glideSeconds: 0.15);
        b.LowPass(7500);
        b.Normalize(0.7f);
        b.FadeOut(0.05);
        return b.ToClip(SoundKeys.CascadePuff);
    }

    /// <summary>A symbol landing in a cascade: a glassy clink with a soft knock under it, each variant a fourth higher.</summary>
    private static SoundClip GemClink(int variant)
    {
        var key = SoundKeys.GemClink(variant);
        var noise = Noise(key);
        var k = Midi.Cents(500.0 * (variant - 1));
        var b = new SynthBuffer(0.3);
        b.AddTone(0, 1760 * k, 0.55f, Envelope.Strike(0.001, 0.09));
        b.AddTone(0, 2640 * k, 0.3f, Envelope.Strike(0.001, 0.06));
        b.AddTone(0, 4480 * k, 0.14f, Envelope.Strike(0.0005, 0.03));
        b.AddTone(0, 180, 0.45f, Envelope.Strike(0.002, 0.05), glideTo: 110, glideSeconds: 0.04);
        b.AddNoise(0, 0.2f, Envelope.Strike(0.0005, 0.008), 1500, 6000, noise);
        b.LowPass(9000);
        b.Normalize(0.65f);
        b.FadeOut(0.03);
        return b.ToClip(key);
    }
}
