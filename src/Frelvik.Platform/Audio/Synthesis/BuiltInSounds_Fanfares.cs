namespace Frelvik.Platform.Audio.Synthesis;

public static partial class BuiltInSounds
{
    // Brass-like: many overtones falling off as 1/n, softened afterwards by low-passes.
    private static readonly Partial[] Brass =
    [
        new(1, 1f), new(2, 0.6f), new(3, 0.42f), new(4, 0.3f), new(5, 0.2f), new(6, 0.13f), new(7, 0.08f), new(8, 0.05f),
    ];

    /// <summary>
    /// The big-win fanfare: three pick-up notes and a leap (G4 G4 G4 C5), a step up (E5), then a
    /// held C major chord over a low C, with a bell arpeggio sparkling above it.
    /// </summary>
    private static SoundClip WinBig()
    {
        var b = new SynthBuffer(3.0);
        (double At, int Note, double Hold)[] melody =
        [
            (0.00, 67, 0.10), (0.14, 67, 0.10), (0.28, 67, 0.10), (0.42, 72, 0.38), (0.90, 76, 0.12),
        ];
        foreach (var (at, note, hold) in melody)
        {
            b.AddNote(at, Midi.Hz(note), 1f, Envelope.Adsr(0.025, 0.2, 0.75, hold, 0.12), Brass, detuneCents: 6);
        }

        var chord = Envelope.Adsr(0.03, 0.4, 0.7, 1.2, 0.5);
        foreach (var note in (int[])[72, 76, 79, 84])
        {
            b.AddNote(1.1, Midi.Hz(note), 0.6f, chord, Brass, detuneCents: 8);
        }

        b.AddNote(1.1, Midi.Hz(48), 0.7f, chord, Soft, detuneCents: 4);
        int[] sparkle = [96, 100, 103, 108];
        for (var i = 0; i < sparkle.Length; i++)
        {
            b.AddNote(1.15 + (i * 0.06), Midi.Hz(sparkle[i]), 0.2f, Envelope.Strike(0.002, 0.35), Bell, detuneCents: 5);
        }

        b.LowPass(4500);
        b.LowPass(9000);
        b.Normalize(0.8f);
        b.FadeOut(0.1);
        return b.ToClip(SoundKeys.WinBig);
    }

    /// <summary>Level up: a fast rising bell arpeggio over a soft C major pad and a swell of airy shimmer.</summary>
    private static SoundClip LevelUp()
    {
        var noise = Noise(SoundKeys.LevelUp);
        var b = new SynthBuffer(1.8);
        int[] rising = [84, 88, 91, 96, 100, 103, 108];
        for (var i = 0; i < rising.Length; i++)
        {
            b.AddNote(i * 0.055, Midi.Hz(rising[i]), 1f - (i * 0.06f), Envelope.Strike(0.002, 0.35), Bell, detuneCents: 6);
        }

        var pad = Envelope.Adsr(0.08, 0.3, 0.5, 0.6, 0.6);
        foreach (var note in (int[])[72, 76, 79])
        {
            b.AddNote(0, Midi.Hz(note), 0.35f, pad, Soft, detuneCents: 10);
        }

        b.AddNoise(0.05, 0.08f, Envelope.Adsr(0.2, 0.3, 0.4, 0.5, 0.6), 5000, 12000, noise);
        b.Normalize(0.7f);
        b.FadeOut(0.08);
        return b.ToClip(SoundKeys.LevelUp);
    }
}
