namespace Frelvik.Platform.Audio.Synthesis;

public static partial class BuiltInSounds
{
    private const double SpinLoopSeconds = 1.0;
    private const int SpinTicksPerLoop = 16;

    /// <summary>
    /// The reels' whir: a low hum, a band of rushing noise and symbols ticking past. It loops
    /// seamlessly: every tone is a whole number of cycles per loop (integer hertz over one second),
    /// the noise and filters are circular and the ticks sit between the loop's ends.
    /// </summary>
    private static SoundClip ReelSpinLoop()
    {
        var noise = Noise(SoundKeys.ReelSpinLoop);
        var b = new SynthBuffer(SpinLoopSeconds, wrap: true);
        b.AddTone(0, 55, 0.22f, Envelope.Steady);
        b.AddTone(0, 110, 0.16f, Envelope.Steady);

        // 110 against 111 Hz beats once per loop: a slow wobble rather than a static drone.
        b.AddTone(0, 111, 0.1f, Envelope.Steady);
        b.AddTone(0, 165, 0.05f, Envelope.Steady);
        b.AddNoise(0, 0.45f, Envelope.Steady, 150, 900, noise);
        for (var tick = 0; tick < SpinTicksPerLoop; tick++)
        {
            var at = (tick + 0.5) * SpinLoopSeconds / SpinTicksPerLoop;
            var accent = tick % 2 == 0 ? 1f : 0.7f;
            b.AddTone(at, 1500, 0.2f * accent, Envelope.Strike(0.0008, 0.006));
            b.AddTone(at, 2300, 0.07f * accent, Envelope.Strike(0.0005, 0.004));
            b.AddNoise(at, 0.16f * accent, Envelope.Strike(0.0003, 0.004), 1000, 5000, noise);
        }

        b.LowPass(6000);
        b.Normalize(0.6f);
        return b.ToClip(SoundKeys.ReelSpinLoop);
    }

    /// <summary>A reel landing: a thud dropping in pitch, a wooden knock and a latch click; each reel a semitone higher.</summary>
    private static SoundClip ReelStop(int reel)
    {
        var key = SoundKeys.ReelStop(reel);
        var noise = Noise(key);
        var k = Midi.Cents(100.0 * (reel - 1));
        var b = new SynthBuffer(0.42);
        b.AddTone(0, 160 * k, 1f, Envelope.Strike(0.002, 0.09), glideTo: 62 * k, glideSeconds: 0.05);
        b.AddTone(0, 95 * k, 0.5f, Envelope.Strike(0.004, 0.12));
        b.AddTone(0, 460 * k, 0.3f, Envelope.Strike(0.001, 0.025));
        b.AddTone(0, 1180 * k, 0.12f, Envelope.Strike(0.0005, 0.01));
        b.AddNoise(0, 0.35f, Envelope.Strike(0.0005, 0.006), 300, 3000, noise);
        b.LowPass(3500);
        b.Normalize(0.8f);
        b.FadeOut(0.02);
        return b.ToClip(key);
    }
}
