using System.Collections;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Content;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Content;

public sealed partial class ResourceManager
{
    public SceneObject? LoadPrefab(string name) => LoadPrefab(name, string.Empty);

    /// <summary>
    /// The template: a variant tag takes its machine's tag and suffix; then the tag's bundle in
    /// memory, the built-in template under the tag, the stage's other required bundles (each then
    /// its built-in folder), the shared folder when configured, and the bare name. Null with a
    /// logged error when none has it.
    /// </summary>
    public SceneObject? LoadPrefab(string name, string requestTag) =>
        Lookup(name, requestTag, "prefab", FromBundle, static (templates, n, tag) => tag is null ? templates.Templates.Get(n) : templates.Templates.Get(n, tag));

    /// <summary>The same lookup in a routine (no variant, no shared folder), each attempt a frame later; <paramref name="onPrefabLoad"/> is called once, with null when nothing was found.</summary>
    public void LoadPrefabAsync(string name, string requestTag, Action<SceneObject?> onPrefabLoad)
    {
        ArgumentNullException.ThrowIfNull(onPrefabLoad);
        Engine.Current.Routines.Start(LoadAsync(name, requestTag, onPrefabLoad));
    }

    /// <summary>
    /// The lookup order of templates and graphs: a variant tag takes its machine's tag and suffix;
    /// then the tag's bundle in memory, the built-in one under the tag, the stage's other required
    /// bundles (each then its built-in ones), the shared folder when configured, and the bare name.
    /// Null with a logged error when none has it.
    /// </summary>
    private T? Lookup<T>(string name, string requestTag, string kind, Func<Bundle?, string, T?> fromBundle, Func<Engine, string, string?, T?> builtIn)
        where T : class
    {
        var unsuffixed = name;
        var isVariant = ResourceConversionTable.machineTagToAssetPrefixTable.TryGetValue(requestTag, out var variant);
        if (isVariant)
        {
            name += variant.Suffix;
            requestTag = variant.AssetTag;
        }

        var engine = Engine.Current;
        T? found = null;
        if (requestTag.Length > 0)
        {
            found = fromBundle(LoadedBundle(requestTag), name) ?? builtIn(engine, name, requestTag);
            foreach (var bundle in RequiredBundlesOf(requestTag))
            {
                found ??= fromBundle(LoadedBundle(bundle), name) ?? builtIn(engine, name, bundle);
            }
        }

        if (found == null && SharedFolderFor(requestTag) is { } shared)
        {
            found = Lookup(name, shared, kind, fromBundle, builtIn);
        }

        // The bare name last; for a variant also without its suffix: a look every machine shares
        // (the scatter torches) has no copy per variant.
        found ??= builtIn(engine, name, null) ?? (isVariant ? builtIn(engine, unsuffixed, null) : null);
        if (found == null)
        {
            LogManager.sharedManager.LogError("could not find " + kind + ": " + name + " using request Tag:" + requestTag);
        }

        return found;
    }

    /// <summary>Builds the bundle's template description of that name into an engine template (outside the scene).</summary>
    private SceneObject? FromBundle(Bundle? bundle, string name)
    {
        if (bundle == null || !bundle.Contains(name, AssetKind.Template) || bundle.LoadTemplate(name) is not { } document)
        {
            return null;
        }

        var engine = Engine.Current;
        var tag = BUNDLE_TEMPLATE_TAG_PREFIX + bundle.Name;
        // A component that points at a graph ({"graph": "Name"}) takes that graph of the same bundle.
        var builder = new TemplateBuilder(Catalog, engine.Log, graphName => GraphFromBundle(bundle, graphName));
        engine.Templates.Register(name, () => builder.Build(document), tag);
        return engine.Templates.Get(name, tag);
    }

    private IEnumerator LoadAsync(string name, string tag, Action<SceneObject?> onPrefabLoad)
    {
        var candidates = new List<Func<SceneObject?>>();
        if (tag.Length > 0)
        {
            candidates.Add(() => FromBundle(LoadedBundle(tag), name));
            candidates.Add(() => Engine.Current.Templates.Get(name, tag));
            foreach (var bundle in RequiredBundlesOf(tag))
            {
                candidates.Add(() => FromBundle(LoadedBundle(bundle), name) ?? Engine.Current.Templates.Get(name, bundle));
            }
        }

        candidates.Add(() => Engine.Current.Templates.Get(name));
        foreach (var candidate in candidates)
        {
            yield return null;
            if (candidate() is { } found)
            {
                onPrefabLoad(found);
                yield break;
            }
        }

        LogManager.sharedManager.LogError("could not find prefab: " + name + " using request Tag:" + tag);
        onPrefabLoad(null);
    }
}
