using System.Numerics;

namespace Frelvik.Platform.Rendering;

/// <summary>
/// What a renderer draws with: a shader (<see cref="Shaders"/>), named colours, floats, textures
/// with their offset and scale (tiling), a blend mode and a render queue. Drawing multiplies
/// "_Color" and "_TintColor" (when set) into everything the renderer draws; the shaders read the
/// rest by name. A renderer's <see cref="Renderable.Material"/> is its own copy of the shared
/// material, so changing it leaves other renderers of that material alone; a
/// <see cref="MaterialPropertyBlock"/> overrides values for one renderer without any copy.
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";

    public const string TintColorProperty = "_TintColor";

    /// <summary>The texture a line strip draws and whose offset and scale a sprite's texture takes.</summary>
    public const string MainTexture = "_MainTex";

    /// <summary>Where a material without a queue of its own draws among commands of equal depth and sorting order.</summary>
    public const int DefaultRenderQueue = 3000;

    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector2> offsets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector2> scales = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> vectors = new(StringComparer.Ordinal);
    private string shader = Shaders.Default;
    private BlendMode blend;
    private int renderQueue = DefaultRenderQueue;

    public Material(string name = "Default")
    {
        Name = name;
    }

    public string Name { get; set; }

    /// <summary>The shader that draws it: one of <see cref="Shaders"/> (an unknown name draws as the default, logged once by the window).</summary>
    public string Shader
    {
        get => shader;
        set => Change(ref shader, value ?? Shaders.Default);
    }

    /// <summary>How what this material draws meets what is under it.</summary>
    public BlendMode Blend
    {
        get => blend;
        set => Change(ref blend, value);
    }

    /// <summary>
    /// Order among commands of the same depth and sorting order: lower draws first (default 3000).
    /// A value below 0 puts the default back.
    /// </summary>
    public int RenderQueue
    {
        get => renderQueue;
        set => Change(ref renderQueue, value < 0 ? DefaultRenderQueue : value);
    }

    /// <summary>Grows with every change, so a renderer can tell a material it drew last frame was changed since.</summary>
    public long Version { get; private set; }

    public IReadOnlyDictionary<string, Color> Colors => colors;

    public IReadOnlyDictionary<string, float> Floats => floats;

    /// <summary>Texture names by property ("_MainTex", "_FXLayer1").</summary>
    public IReadOnlyDictionary<string, string> Textures => textures;

    public IReadOnlyDictionary<string, Vector2> TextureOffsets => offsets;

    public IReadOnlyDictionary<string, Vector2> TextureScales => scales;

    /// <summary>Four-float values by property ("_Displacement_ST": a ripple's tiling and offset).</summary>
    public IReadOnlyDictionary<string, Vector4> Vectors => vectors;

    public bool HasColor(string property) => colors.ContainsKey(property);

    /// <summary>The colour of a property, or white when it was never set.</summary>
    public Color GetColor(string property) => colors.GetValueOrDefault(property, Color.White);

    public void SetColor(string property, Color color) => Set(colors, property, color);

    public bool HasFloat(string property) => floats.ContainsKey(property);

    /// <summary>The float of a property, or 0 when it was never set.</summary>
    public float GetFloat(string property) => floats.GetValueOrDefault(property);

    public void SetFloat(string property, float value) => Set(floats, property, value);

    /// <summary>The texture name of a property, or null when none was set.</summary>
    public string? GetTexture(string property) => textures.GetValueOrDefault(property);

    public void SetTexture(string property, string texture) => Set(textures, property, texture);

    /// <summary>Where the texture of a property starts, in repeats of it; (0, 0) when never set.</summary>
    public Vector2 GetTextureOffset(string property) => offsets.GetValueOrDefault(property);

    public void SetTextureOffset(string property, Vector2 offset) => Set(offsets, property, offset);

    /// <summary>How many times the texture of a property repeats across what it covers (its tiling); (1, 1) when never set.</summary>
    public Vector2 GetTextureScale(string property) => scales.GetValueOrDefault(property, Vector2.One);

    public void SetTextureScale(string property, Vector2 scale) => Set(scales, property, scale);

    public bool HasVector(string property) => vectors.ContainsKey(property);

    /// <summary>The vector of a property, or (0, 0, 0, 0) when it was never set.</summary>
    public Vector4 GetVector(string property) => vectors.GetValueOrDefault(property);

    public void SetVector(string property, Vector4 value) => Set(vectors, property, value);

    /// <summary>The colour drawing multiplies in: "_Color" times "_TintColor".</summary>
    public Color DrawTint => GetColor(ColorProperty) * GetColor(TintColorProperty);

    /// <summary>A copy with the same name, shader, blend mode, queue and values.</summary>
    public Material Copy()
    {
        var copy = new Material(Name) { shader = shader, blend = blend, renderQueue = renderQueue };
        CopyInto(colors, copy.colors);
        CopyInto(floats, copy.floats);
        CopyInto(textures, copy.textures);
        CopyInto(offsets, copy.offsets);
        CopyInto(scales, copy.scales);
        CopyInto(vectors, copy.vectors);
        return copy;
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

    private void Change<T>(ref T field, T value)
    {
        field = value;
        Version++;
    }
}
