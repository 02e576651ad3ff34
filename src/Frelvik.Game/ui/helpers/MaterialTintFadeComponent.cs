using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.UI.Helpers;

/// <summary>
/// Beside a renderer whose shader colours it through a material colour: names that colour, so the
/// recursive fades of the toolkit fade it with the renderer.
/// </summary>
public sealed class MaterialTintFadeComponent : Component
{
    /// <summary>The shaders this component knows.</summary>
    public enum eShaderType
    {
        SCROLL_MASK = 0,
    }

    public eShaderType ShaderType { get; set; } = eShaderType.SCROLL_MASK;

    /// <summary>"_TintColor" for the scroll-mask shader, empty for any other value.</summary>
    public string GetPropertyNameFromShaderType() => ShaderType == eShaderType.SCROLL_MASK ? Material.TintColorProperty : string.Empty;
}
