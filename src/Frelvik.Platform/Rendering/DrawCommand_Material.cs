using System.Numerics;

namespace Frelvik.Platform.Rendering;

public abstract partial class DrawCommand
{
    /// <summary>The material its renderer draws with (its own copy or the shared one); null for none.</summary>
    public Material? Material { get; set; }

    /// <summary>The renderer's overrides of the material's values; null for none.</summary>
    public MaterialPropertyBlock? Properties { get; set; }

    /// <summary>The material's render queue (<see cref="Rendering.Material.DefaultRenderQueue"/> without one): among equal depth and sorting order, lower draws first.</summary>
    public int RenderQueue { get; set; } = Rendering.Material.DefaultRenderQueue;

    public string Shader => Material?.Shader ?? Shaders.Default;

    /// <summary>A float as drawn: the renderer's override, else the material's, else 0.</summary>
    public float GetFloat(string property) =>
        Properties is { } block && block.TryGetFloat(property, out var value) ? value : Material?.GetFloat(property) ?? 0f;

    public bool HasFloat(string property) =>
        (Properties?.Floats.ContainsKey(property) ?? false) || (Material?.HasFloat(property) ?? false);

    /// <summary>A colour as drawn: the renderer's override, else the material's, else white.</summary>
    public Color GetColor(string property) =>
        Properties is { } block && block.TryGetColor(property, out var color) ? color : Material?.GetColor(property) ?? Color.White;

    public bool HasColor(string property) =>
        (Properties?.Colors.ContainsKey(property) ?? false) || (Material?.HasColor(property) ?? false);

    public Vector2 GetTextureOffset(string property) =>
        Properties is { } block && block.TryGetTextureOffset(property, out var offset) ? offset : Material?.GetTextureOffset(property) ?? Vector2.Zero;

    public Vector2 GetTextureScale(string property) =>
        Properties is { } block && block.TryGetTextureScale(property, out var scale) ? scale : Material?.GetTextureScale(property) ?? Vector2.One;

    /// <summary>A vector as drawn: the renderer's override, else the material's, else (0, 0, 0, 0).</summary>
    public Vector4 GetVector(string property) =>
        Properties is { } block && block.TryGetVector(property, out var value) ? value : Material?.GetVector(property) ?? Vector4.Zero;

    public bool HasVector(string property) =>
        (Properties?.Vectors.ContainsKey(property) ?? false) || (Material?.HasVector(property) ?? false);
}
