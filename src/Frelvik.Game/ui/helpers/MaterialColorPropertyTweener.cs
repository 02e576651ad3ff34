using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.UI.Helpers;

/// <summary>
/// One colour of a material as a property a tween can move: writing <see cref="TintColor"/> stores
/// it and sets the material's colour <see cref="propertyName"/> to it. The particle-system fade
/// puts one on a "tweenRunner" object for the time of the fade.
/// </summary>
public sealed class MaterialColorPropertyTweener : Component
{
    public Color materialColor { get; set; }

    public Material? particleMaterial { get; set; }

    public string propertyName { get; set; } = Material.TintColorProperty;

    /// <summary>The colour last written; writing it also sets the material's colour (no material: only stored).</summary>
    public Color TintColor
    {
        get => materialColor;
        set
        {
            materialColor = value;
            particleMaterial?.SetColor(propertyName, value);
        }
    }

    /// <summary>Stores the material, its colour's name and the colour the tween starts from.</summary>
    public void SetTweenValues(string shaderPropertyName, Material particleMaterial, Color startColor)
    {
        propertyName = shaderPropertyName;
        this.particleMaterial = particleMaterial;
        materialColor = startColor;
    }
}
