using System.Numerics;

namespace Frelvik.Platform.Rendering;

/// <summary>
/// The material values one command was drawn with, the renderer's overrides applied, kept by value
/// (<see cref="DrawRecord.Material"/>), so a headless test reads what the window's shader got.
/// </summary>
public sealed record MaterialValues(
    string Name,
    string Shader,
    int RenderQueue,
    IReadOnlyDictionary<string, float> Floats,
    IReadOnlyDictionary<string, Color> Colors,
    IReadOnlyDictionary<string, string> Textures,
    IReadOnlyDictionary<string, Vector2> TextureOffsets,
    IReadOnlyDictionary<string, Vector2> TextureScales)
{
    /// <summary>The four-float values, the renderer's overrides applied.</summary>
    public IReadOnlyDictionary<string, Vector4> Vectors { get; init; } = new Dictionary<string, Vector4>();

    public float GetFloat(string property) => Floats.GetValueOrDefault(property);

    public Vector4 GetVector(string property) => Vectors.GetValueOrDefault(property);

    public Color GetColor(string property) => Colors.GetValueOrDefault(property, Color.White);

    public Vector2 GetTextureOffset(string property) => TextureOffsets.GetValueOrDefault(property);

    public Vector2 GetTextureScale(string property) => TextureScales.GetValueOrDefault(property, Vector2.One);

    /// <summary>The values of <paramref name="command"/>; null when it drew without a material.</summary>
    public static MaterialValues? Of(DrawCommand command)
    {
        ArgumentNullException.ThrowIfNull(command);
        if (command.Material is not { } material)
        {
            return null;
        }

        var block = command.Properties;
        return new MaterialValues(
            material.Name,
            material.Shader,
            command.RenderQueue,
            Merge(material.Floats, block?.Floats),
            Merge(material.Colors, block?.Colors),
            new Dictionary<string, string>(material.Textures, StringComparer.Ordinal),
            Merge(material.TextureOffsets, block?.TextureOffsets),
            Merge(material.TextureScales, block?.TextureScales))
        {
            Vectors = Merge(material.Vectors, block?.Vectors),
        };
    }

    private static Dictionary<string, T> Merge<T>(IReadOnlyDictionary<string, T> material, IReadOnlyDictionary<string, T>? overrides)
    {
        var merged = new Dictionary<string, T>(material, StringComparer.Ordinal);
        foreach (var (key, value) in overrides ?? new Dictionary<string, T>())
        {
            merged[key] = value;
        }

        return merged;
    }
}
