using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Lobbies.Collect;

/// <summary>
/// Shows a named material colour of <see cref="Source"/> through <see cref="Target"/>'s tint each
/// frame, so a colour a shader would read ("_ScrollTint", "_HLColor") is seen; an unset colour
/// shows <see cref="Unset"/>.
/// </summary>
public sealed class MaterialColorMirror : Component
{
    public Renderable? Source { get; set; }

    public Renderable? Target { get; set; }

    public string Property { get; set; } = string.Empty;

    public Color Unset { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>How much of the colour's alpha reaches the target.</summary>
    public float Strength { get; set; } = 1f;

    /// <summary>Shows the colour as a white glow whose alpha follows its brightness (black: no glow).</summary>
    public bool AsGlow { get; set; }

    protected override void OnLateUpdate()
    {
        if (Source == null || Target == null)
        {
            return;
        }

        var material = Source.Material;
        var color = material.HasColor(Property) ? material.GetColor(Property) : Unset;
        Target.Tint = AsGlow
            ? Color.White.WithAlpha((color.R + color.G + color.B) / 3f * color.A * Strength)
            : color with { A = color.A * Strength };
    }
}
