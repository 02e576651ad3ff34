using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.UI.Effects;

/// <summary>
/// Colours one renderer through its property block, leaving the shared material untouched and
/// making no copy of it (the wheel's slices dim this way), and remembers each colour it set.
/// </summary>
public sealed class PropertyBlockHolder : Component
{
    public MaterialPropertyBlock materialProprties { get; } = new();

    public Renderable? cachedRenderer { get; private set; }

    public Dictionary<string, Color> colorProperties { get; } = [];

    /// <summary>Sets <paramref name="propertyName"/> to <paramref name="color"/> on this renderer alone.</summary>
    public void setColorProperty(string propertyName, Color color)
    {
        cachedRenderer ??= Object.Get<Renderable>();
        if (cachedRenderer is null)
        {
            Engine.Log.Error($"'{Name}' has no renderer; colour '{propertyName}' is not set.");
            return;
        }

        cachedRenderer.GetPropertyBlock(materialProprties);
        materialProprties.SetColor(propertyName, color);
        cachedRenderer.SetPropertyBlock(materialProprties);
        colorProperties[propertyName] = color;
    }

    /// <summary>The colour last set under <paramref name="propertyName"/>; a name never set is logged and reads white, which tints nothing.</summary>
    public Color getColorProperty(string propertyName)
    {
        if (colorProperties.TryGetValue(propertyName, out var color))
        {
            return color;
        }

        Engine.Log.Error($"'{Name}' has no colour '{propertyName}' set; white is used.");
        return Color.White;
    }
}
