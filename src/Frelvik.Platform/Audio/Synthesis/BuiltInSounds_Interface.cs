namespace Frelvik.Platform.Audio.Synthesis;

public static partial class BuiltInSounds
{
    // Even and odd overtones falling off fast, then low-passed: a hum, not a square wave.
    private static readonly Partial[] SoftBuzz =
    [
        new(1, 1f), new(2, 0.5f), new(3, 0.3f), new(4, 0.18f), new(5, 0.1f), new(6, 0.06f),
    ];

    /// <summary>A short, soft tick for small interface feedback (toggles, list items).</summary>
    private static SoundClip UiClick()
    {
        var noise = Noise(SoundKeys.UiClick);
        var b = new SynthBuffer(0.05);
        b.AddTone(0, 2400, 0.5f, Envelope.Strike(0.0005, 0.004));
        b.AddTone(0, 1200, 0.35f, Envelope.Strike(0.0008, 0.007));
        b.AddNoise(0, 0.25f, Envelope.Strike(0.0003, 0.002), 800, 6000, noise);
        b.LowPass(7000);
        b.Normalize(0.45f);
        b.FadeOut(0.005);
        return b.ToClip(SoundKeys.UiClick);
    }

    /// <summary>A rounded "pop" that drops in pitch, for pressing a button.</summary>
    private static SoundClip ButtonTap()
    {
        var noise = Noise(SoundKeys.ButtonTap);
        var b = new SynthBuffer(0.16);
        b.AddTone(0, 620, 0.8f, Envelope.Strike(0.002, 0.035), glideTo: 420, glideSeconds: 0.04);
        b.AddTone(0, 1240, 0.25f, Envelope.Strike(0.001, 0.015), glideTo: 840, glideSeconds: 0.04);
        b.AddTone(0, 180, 0.3f, Envelope.Strike(0.003, 0.03));
        b.AddNoise(0, 0.12f, Envelope.Strike(0.0005, 0.004), 500, 4000, noise);
        b.LowPass(5000);
        b.Normalize(0.55f);
        b.FadeOut(0.01);
        return b.ToClip(SoundKeys.ButtonTap);
    }

    /// <summary>Two low, soft, slightly beating notes falling a minor third: "not possible".</summary>
    private static SoundClip Deny()
    {
        var b = new SynthBuffer(0.45);
        var first = Envelope.Adsr(0.01, 0.06, 0.6, 0.12, 0.05);
        var second = Envelope.Adsr(0.01, 0.08, 0.55, 0.16, 0.08);
        b.AddNote(0, Midi.Hz(50), 1f, first, SoftBuzz, detuneCents: 14);
        b.AddNote(0.18, Midi.Hz(47), 1f, second, SoftBuzz, detuneCents: 14);
        b.LowPass(1100);
        b.LowPass(2200);
        b.Normalize(0.5f);
        b.FadeOut(0.02);
        return b.ToClip(SoundKeys.Deny);
    }
}
