using Frelvik.Platform.Core;

namespace Frelvik.Platform.Rendering;

/// <summary>
/// Materials by content name ("Materials/NeonLineMat"), shared by every renderer that draws with
/// them. An unknown name is logged once and answered with a plain default material. It starts
/// with the built-in <see cref="GlobalLighting"/>.
/// </summary>
public sealed class MaterialLibrary
{
    /// <summary>The built-in material that adds the scene's lighting texture ("_GlobalLightingTex") over what it draws.</summary>
    public const string GlobalLighting = "Materials/GlobalLighting";

    private readonly Dictionary<string, Material> materials = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private readonly EngineLog log;

    public MaterialLibrary(EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        this.log = log;
        Register(GlobalLighting, new Material(GlobalLighting) { Shader = Shaders.GlobalLighting });
    }

    public IEnumerable<string> Names => materials.Keys;

    /// <summary>Registers <paramref name="material"/> under <paramref name="name"/>, replacing one registered before.</summary>
    public void Register(string name, Material material)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(material);
        materials[name] = material;
        reportedMissing.Remove(name);
    }

    public bool Contains(string name) => materials.ContainsKey(name);

    public bool TryGet(string name, out Material material) => materials.TryGetValue(name, out material!);

    /// <summary>The shared material of that name; an unknown one is logged once and a new default material comes back.</summary>
    public Material Get(string name)
    {
        if (materials.TryGetValue(name, out var material))
        {
            return material;
        }

        if (reportedMissing.Add(name))
        {
            log.Error($"Unknown material '{name}': drawing with the default material");
        }

        return new Material(name);
    }

    public bool Remove(string name) => materials.Remove(name);
}
