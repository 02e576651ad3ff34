namespace Frelvik.Platform.Rendering;

/// <summary>
/// Named colours a renderer draws with. Drawing multiplies "_Color" and "_TintColor" (when set)
/// into everything the renderer draws. A renderer's <see cref="Renderable.Material"/> is its own
/// copy of the shared material, so changing it leaves other renderers of that material alone.
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";

    public const string TintColorProperty = "_TintColor";

    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);

    public Material(string name = "Default")
    {
        Name = name;
    }

    public string Name { get; set; }

    /// <summary>How what this material draws meets what is under it.</summary>
    public BlendMode Blend { get; set; }

    public IReadOnlyDictionary<string, Color> Colors => colors;

    public bool HasColor(string property) => colors.ContainsKey(property);

    /// <summary>The colour of a property, or white when it was never set.</summary>
    public Color GetColor(string property) => colors.GetValueOrDefault(property, Color.White);

    public void SetColor(string property, Color color) => colors[property] = color;

    /// <summary>The colour drawing multiplies in: "_Color" times "_TintColor".</summary>
    public Color DrawTint => GetColor(ColorProperty) * GetColor(TintColorProperty);

    /// <summary>A copy with the same name, blend mode and colours.</summary>
    public Material Copy()
    {
        var copy = new Material(Name) { Blend = Blend };
        foreach (var (key, value) in colors)
        {
            copy.colors[key] = value;
        }

        return copy;
    }
}
