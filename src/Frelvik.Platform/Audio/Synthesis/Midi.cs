namespace Frelvik.Platform.Audio.Synthesis;

/// <summary>Equal-tempered pitches by note number (69 = A4 = 440 Hz, 60 = middle C).</summary>
internal static class Midi
{
    public static double Hz(int note) => 440.0 * Math.Pow(2, (note - 69) / 12.0);

    /// <summary>The frequency factor of a number of cents (hundredths of a semitone).</summary>
    public static double Cents(double cents) => Math.Pow(2, cents / 1200.0);
}
