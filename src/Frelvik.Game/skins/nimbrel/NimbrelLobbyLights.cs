using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Skins.Nimbrel;

/// <summary>The machines' lights of the Nimbrel lobby: they run through every hue once in 4 s, at full saturation and brightness.</summary>
public static class NimbrelLobbyLights
{
    public const float HUES_PER_SECOND = 0.25f;

    /// <summary>The hue (0..1) at <paramref name="seconds"/>.</summary>
    public static float HueAt(double seconds)
    {
        var turns = seconds * HUES_PER_SECOND;
        return (float)(turns - Math.Floor(turns));
    }

    /// <summary>The lights' colour at <paramref name="seconds"/>: pure green's saturation, brightness and alpha with that hue.</summary>
    public static Color ColorAt(double seconds) => FromHsv(HueAt(seconds), 1f, 1f);

    private static Color FromHsv(float hue, float saturation, float value)
    {
        var h = hue * 6f;
        var i = (int)MathF.Floor(h) % 6;
        var f = h - MathF.Floor(h);
        var p = value * (1f - saturation);
        var q = value * (1f - (f * saturation));
        var t = value * (1f - ((1f - f) * saturation));
        return i switch
        {
            0 => new Color(value, t, p, 1f),
            1 => new Color(q, value, p, 1f),
            2 => new Color(p, value, t, 1f),
            3 => new Color(p, q, value, 1f),
            4 => new Color(t, p, value, 1f),
            _ => new Color(value, p, q, 1f),
        };
    }
}
