namespace Frelvik.Platform.Audio.Synthesis;

public static partial class BuiltInSounds
{
    // A struck bell: slightly stretched overtones that die away faster than the fundamental.
    private static readonly Partial[] Bell =
    [
        new(1, 1f), new(2, 0.45f, 0.6), new(3, 0.2f, 0.4), new(4.16, 0.12f, 0.3), new(5.43, 0.06f, 0.2),
    ];

    // A mellow, flute-like tone for arpeggios.
    private static readonly Partial[] Soft =
    [
        new(1, 1f), new(2, 0.35f, 0.8), new(3, 0.12f, 0.6), new(4, 0.05f, 0.5),
    ];

    /// <summary>A two-note bell: E6 then B6.</summary>
    private static SoundClip ChimeSmall()
    {
        var b = new SynthBuffer(1.1);
        b.AddNote(0, Midi.Hz(88), 1f, Envelope.Strike(0.002, 0.3), Bell, detuneCents: 5);
        b.AddNote(0.1, Midi.Hz(95), 0.8f, Envelope.Strike(0.002, 0.3), Bell, detuneCents: 5);
        b.Normalize(0.65f);
        b.FadeOut(0.05);
        return b.ToClip(SoundKeys.ChimeSmall);
    }

    /// <summary>A rolled C major bell chord over a low bell.</summary>
    private static SoundClip ChimeBig()
    {
        var b = new SynthBuffer(2.0);
        b.AddNote(0, Midi.Hz(72), 0.5f, Envelope.Strike(0.003, 0.8), Bell, detuneCents: 4);
        int[] notes = [84, 88, 91, 96];
        for (var i = 0; i < notes.Length; i++)
        {
            b.AddNote(i * 0.07, Midi.Hz(notes[i]), 1f - (i * 0.1f), Envelope.Strike(0.002, 0.55), Bell, detuneCents: 5);
        }

        b.Normalize(0.7f);
        b.FadeOut(0.08);
        return b.ToClip(SoundKeys.ChimeBig);
    }

    /// <summary>A quick C major arpeggio (C5 E5 G5 C6), the top note held, with a bell on top.</summary>
    private static SoundClip WinSmall()
    {
        var b = new SynthBuffer(1.1);
        int[] notes = [72, 76, 79, 84];
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            var envelope = Envelope.Adsr(0.006, 0.15, 0.35, last ? 0.35 : 0.12, last ? 0.4 : 0.2);
            b.AddNote(i * 0.09, Midi.Hz(notes[i]), 1f, envelope, Soft, detuneCents: 6);
        }

        b.AddNote(0.27, Midi.Hz(96), 0.25f, Envelope.Strike(0.002, 0.3), Bell, detuneCents: 5);
        b.Normalize(0.65f);
        b.FadeOut(0.05);
        return b.ToClip(SoundKeys.WinSmall);
    }
}
