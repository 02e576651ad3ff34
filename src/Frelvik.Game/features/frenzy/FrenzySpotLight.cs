using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.Frenzy;

/// <summary>
/// The spotlight over the money-catch fan, drawn as additive glows: its intensity sets how much
/// light they add (full at <see cref="FullIntensity"/>, none at 0).
/// </summary>
public sealed class FrenzySpotLight : Component
{
    public const float FullIntensity = 3.5f;

    /// <summary>The glows the light is made of, at full intensity in their template colours.</summary>
    public ShapeView[] m_Glows = [];

    private float[] fullAlphas = [];
    private float intensity = FullIntensity;

    /// <summary>The light's strength; 0 or below adds no light.</summary>
    public float Intensity
    {
        get => intensity;
        set
        {
            intensity = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
            Apply();
        }
    }

    protected override void OnCreated()
    {
        fullAlphas = [.. m_Glows.Select(g => g.Color.A)];
        Apply();
    }

    private void Apply()
    {
        if (fullAlphas.Length != m_Glows.Length)
        {
            return;
        }

        var share = Math.Min(1f, intensity / FullIntensity);
        for (var i = 0; i < m_Glows.Length; i++)
        {
            m_Glows[i].Color = m_Glows[i].Color.WithAlpha(fullAlphas[i] * share);
        }
    }
}
