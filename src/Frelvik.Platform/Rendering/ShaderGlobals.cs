using System.Numerics;

namespace Frelvik.Platform.Rendering;

/// <summary>
/// Values every shader of a frame can read by name, whatever material draws: textures (by texture
/// name, such as a camera's <see cref="Camera.TargetTexture"/>) and matrices (row-vector order, as
/// System.Numerics builds them). Set them in a camera's <see cref="Camera.BeforeRender"/> and they
/// reach the frame being drawn. Loop thread only.
/// </summary>
public sealed class ShaderGlobals
{
    private readonly Dictionary<string, string> textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Matrix4x4> matrices = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, string> Textures => textures;

    public IReadOnlyDictionary<string, Matrix4x4> Matrices => matrices;

    /// <summary>Grows with every change that changes a value, so a renderer can tell an unchanged frame.</summary>
    public long Version { get; private set; }

    public void SetTexture(string name, string texture)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(texture);
        if (!textures.TryGetValue(name, out var old) || old != texture)
        {
            textures[name] = texture;
            Version++;
        }
    }

    /// <summary>The texture set under <paramref name="name"/>, or null.</summary>
    public string? GetTexture(string name) => textures.GetValueOrDefault(name);

    public void SetMatrix(string name, Matrix4x4 value)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (!matrices.TryGetValue(name, out var old) || old != value)
        {
            matrices[name] = value;
            Version++;
        }
    }

    public bool TryGetMatrix(string name, out Matrix4x4 value) => matrices.TryGetValue(name, out value);

    /// <summary>Forgets a value (a lighting camera that goes takes its texture with it).</summary>
    public void Remove(string name)
    {
        if (textures.Remove(name) | matrices.Remove(name))
        {
            Version++;
        }
    }
}
