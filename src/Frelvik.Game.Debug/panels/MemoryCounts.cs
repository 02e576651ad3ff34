using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Debug.Panels;

/// <summary>The kinds the memory screen counts, in the order it lists them.</summary>
public enum MemoryKind
{
    /// <summary>Everything the engine holds: the scene objects, components, textures, audio clips and materials together.</summary>
    Object,
    Texture,
    AudioClip,
    Mesh,
    Material,
    SceneObject,
    Component,
}

/// <summary>
/// Counts what an engine holds per kind: live scene objects (active or not) and their components,
/// meshes (mesh views), atlas pages as textures, the audio service's clips and the material
/// library's materials. A kind the engine has none of counts 0 (no audio service: 0 clips).
/// </summary>
public static class MemoryCounts
{
    public static readonly IReadOnlyList<MemoryKind> Kinds = Enum.GetValues<MemoryKind>();

    /// <summary>The count of each kind of <see cref="Kinds"/>, in that order.</summary>
    public static IReadOnlyDictionary<MemoryKind, long> Sample(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        long objects = 0, components = 0, meshes = 0;
        var stack = new Stack<SceneObject>(engine.RootObjects);
        while (stack.Count > 0)
        {
            var node = stack.Pop();
            if (!node.IsAlive)
            {
                continue;
            }

            objects++;
            var all = node.GetAll<Component>();
            components += all.Count;
            meshes += all.Count(c => c is MeshView);
            foreach (var child in node.Children)
            {
                stack.Push(child);
            }
        }

        long textures = engine.Atlas.Pages.Count;
        long clips = AudioService.IsInstalled(engine) ? AudioService.Of(engine).Clips.Count : 0;
        long materials = engine.Materials.Names.Count();
        return new Dictionary<MemoryKind, long>
        {
            [MemoryKind.Object] = objects + components + textures + clips + materials,
            [MemoryKind.Texture] = textures,
            [MemoryKind.AudioClip] = clips,
            [MemoryKind.Mesh] = meshes,
            [MemoryKind.Material] = materials,
            [MemoryKind.SceneObject] = objects,
            [MemoryKind.Component] = components,
        };
    }

    /// <summary>The label of a kind on the screen.</summary>
    public static string LabelOf(MemoryKind kind) => kind switch
    {
        MemoryKind.Object => "Objects",
        MemoryKind.Texture => "Textures",
        MemoryKind.AudioClip => "Audio clips",
        MemoryKind.Mesh => "Meshes",
        MemoryKind.Material => "Materials",
        MemoryKind.SceneObject => "Scene objects",
        _ => "Components",
    };
}
