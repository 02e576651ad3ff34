using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Helpers;

public static partial class GoKitExtensions
{
    /// <summary>The colour property of the universal shaders, which their sprites tint with.</summary>
    public const string BASE_COLOR_PROPERTY = "_BaseColor";

    /// <summary>
    /// A recipe of a colour tween to <paramref name="color"/> with <paramref name="easeType"/>. A
    /// config holds no length: the tween made from it takes <paramref name="duration"/> from its maker.
    /// </summary>
    public static TweenConfig getColorTweenConfig(float duration, Color color, Ease easeType = Ease.SineIn) =>
        new TweenConfig { Ease = easeType }.Color(color);

    /// <summary><see cref="FadeShader(Renderable, string, float, float, Ease)"/> of the universal shaders' "_BaseColor", sine-in.</summary>
    public static Tween FadeUUShader(this Renderable target, float duration, float newAlpha) =>
        target.FadeShader(BASE_COLOR_PROPERTY, duration, newAlpha, Ease.SineIn);

    /// <summary>
    /// A tween of the mesh's own material colour <paramref name="propertyName"/> to the material's
    /// main colour ("_Color") with alpha <paramref name="newAlpha"/>; the tween's target is that material.
    /// </summary>
    public static Tween FadeShader(this MeshView target, string propertyName, float duration, float newAlpha, Ease easeType = Ease.SineIn) =>
        FadeMeshShader(target, propertyName, duration, newAlpha, easeType);

    /// <summary>The mesh form of the shader fade for a 3D box, plane or quad.</summary>
    public static Tween FadeShader(this SolidView target, string propertyName, float duration, float newAlpha, Ease easeType = Ease.SineIn) =>
        FadeMeshShader(target, propertyName, duration, newAlpha, easeType);

    private static Tween FadeMeshShader(Renderable target, string propertyName, float duration, float newAlpha, Ease easeType)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentException.ThrowIfNullOrEmpty(propertyName);
        var material = target.Material;
        var end = material.GetColor(Material.ColorProperty) with { A = newAlpha };
        return new Tween(material, duration) { Ease = easeType }.Add(new MaterialColorAlphaProperty(propertyName, end));
    }
}
