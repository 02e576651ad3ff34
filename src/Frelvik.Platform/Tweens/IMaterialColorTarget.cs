using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Tweens;

/// <summary>
/// Something whose material has named colours (such as "_TintColor") that tweens can animate;
/// renderers implement it. Called on the loop thread.
/// </summary>
public interface IMaterialColorTarget
{
    /// <summary>The current value of the colour named <paramref name="name"/>.</summary>
    Color GetMaterialColor(string name);

    void SetMaterialColor(string name, Color color);
}
