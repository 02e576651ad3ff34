using System.Numerics;

namespace Frelvik.Platform.Rendering;

/// <summary>
/// Values that override a material's for one renderer: colours, floats, vectors and texture
/// offsets and scales by property name. <see cref="Renderable.SetPropertyBlock"/> takes a copy of the block's
/// values, so one block can be filled and handed to many renderers; the shared material is never
/// touched and no material copy is made.
/// </summary>
public sealed class MaterialPropertyBlock
{
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector2> offsets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector2> scales = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> textures = new(StringComparer.Ordinal);

    public bool IsEmpty => colors.Count == 0 && floats.Count == 0 && offsets.Count == 0 && scales.Count == 0 && vectors.Count == 0 && textures.Count == 0;

    public IReadOnlyDictionary<string, Color> Colors => colors;

    public IReadOnlyDictionary<string, float> Floats => floats;

    public IReadOnlyDictionary<string, Vector2> TextureOffsets => offsets;

    public IReadOnlyDictionary<string, Vector2> TextureScales => scales;

    public IReadOnlyDictionary<string, Vector4> Vectors => vectors;

    /// <summary>Texture (picture) names by property ("_MainTex").</summary>
    public IReadOnlyDictionary<string, string> Textures => textures;

    /// <summary>Grows with every change.</summary>
    public long Version { get; private set; }

    public void SetColor(string property, Color color) => Set(colors, property, color);

    public bool TryGetColor(string property, out Color color) => colors.TryGetValue(property, out color);

    /// <summary>The colour set under <paramref name="property"/>, or white.</summary>
    public Color GetColor(string property) => colors.GetValueOrDefault(property, Color.White);

    public void SetFloat(string property, float value) => Set(floats, property, value);

    public bool TryGetFloat(string property, out float value) => floats.TryGetValue(property, out value);

    /// <summary>The float set under <paramref name="property"/>, or 0.</summary>
    public float GetFloat(string property) => floats.GetValueOrDefault(property);

    public void SetTextureOffset(string property, Vector2 offset) => Set(offsets, property, offset);

    public bool TryGetTextureOffset(string property, out Vector2 offset) => offsets.TryGetValue(property, out offset);

    public void SetTextureScale(string property, Vector2 scale) => Set(scales, property, scale);

    public bool TryGetTextureScale(string property, out Vector2 scale) => scales.TryGetValue(property, out scale);

    public void SetVector(string property, Vector4 value) => Set(vectors, property, value);

    public bool TryGetVector(string property, out Vector4 value) => vectors.TryGetValue(property, out value);

    /// <summary>Sets the picture drawn for <paramref name="property"/> (a renderer that reads it, such as <see cref="MeshView"/> for "_MainTex").</summary>
    public void SetTexture(string property, string texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Set(textures, property, texture);
    }

    public bool TryGetTexture(string property, out string texture) => textures.TryGetValue(property, out texture!);

    public void Clear()
    {
        colors.Clear();
        floats.Clear();
        offsets.Clear();
        scales.Clear();
        vectors.Clear();
        textures.Clear();
        Version++;
    }

    /// <summary>Makes this block hold exactly the values of <paramref name="other"/>.</summary>
    public void CopyFrom(MaterialPropertyBlock other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (ReferenceEquals(other, this))
        {
            return;
        }

        Clear();
        CopyInto(other.colors, colors);
        CopyInto(other.floats, floats);
        CopyInto(other.offsets, offsets);
        CopyInto(other.scales, scales);
        CopyInto(other.vectors, vectors);
        CopyInto(other.textures, textures);
    }

    private static void CopyInto<T>(Dictionary<string, T> from, Dictionary<string, T> to)
    {
        foreach (var (key, value) in from)
        {
            to[key] = value;
        }
    }

    private void Set<T>(Dictionary<string, T> values, string property, T value)
    {
        ArgumentNullException.ThrowIfNull(property);
        values[property] = value;
        Version++;
    }
}
