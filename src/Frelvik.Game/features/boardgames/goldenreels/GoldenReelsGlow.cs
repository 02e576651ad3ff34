using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.BoardGames.GoldenReels;

/// <summary>
/// The emission colour of a golden drum symbol or token: tweens drive "_EmissionColor", and the
/// glow drawn over the piece (an additive sprite or shape) takes it as its tint, so black shows
/// nothing and a brightened colour lights the piece up. Main thread.
/// </summary>
public sealed class GoldenReelsGlow : Component, IMaterialColorTarget
{
    public const string EMISSION_COLOR = "_EmissionColor";

    private Color emission = Color.Black;

    /// <summary>The renderers the emission shows through.</summary>
    public Renderable?[] glows = [];

    /// <summary>The emission colour; each channel may go above 1 (a brightened glow).</summary>
    public Color Emission
    {
        get => emission;
        set
        {
            emission = value;
            var strength = Math.Clamp(Math.Max(value.R, Math.Max(value.G, value.B)), 0f, 1f);
            var tint = new Color(Math.Clamp(value.R, 0f, 1f), Math.Clamp(value.G, 0f, 1f), Math.Clamp(value.B, 0f, 1f), strength);
            foreach (var glow in glows)
            {
                if (glow is { IsAlive: true })
                {
                    glow.Tint = tint;
                }
            }
        }
    }

    public Color GetMaterialColor(string name) => name == EMISSION_COLOR ? emission : Color.White;

    public void SetMaterialColor(string name, Color color)
    {
        if (name == EMISSION_COLOR)
        {
            Emission = color;
        }
    }

    protected override void OnCreated() => Emission = emission;
}
