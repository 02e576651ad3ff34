namespace Frelvik.Platform.Audio;

/// <summary>Conversion between mixer levels in decibels and linear gain.</summary>
public static class Decibels
{
    /// <summary>The floor of mixer levels: at or below it a group is silent.</summary>
    public const float Silence = -80f;

    /// <summary>Linear gain of a level: 10^(dB/20), and exactly 0 at or below <see cref="Silence"/>.</summary>
    public static float ToGain(float decibels) =>
        float.IsNaN(decibels) || decibels <= Silence ? 0f : MathF.Pow(10f, decibels / 20f);
}
