using Frelvik.Platform.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Graphs;
using Frelvik.Platform.Graphs.Data;

namespace Frelvik.Game.Content;

public sealed partial class ResourceManager
{
    /// <summary>
    /// The graph and node kinds a downloaded graph may name. The runtime's own kinds until the app
    /// installs the game's full list at start-up.
    /// </summary>
    public GraphCatalog GraphCatalog { get; set; } = GraphCatalog.CreateDefault();

    public Graph? LoadGraph(string name) => LoadGraph(name, string.Empty);

    /// <summary>
    /// The graph asset (clone it to run it), found as <see cref="LoadPrefab(string, string)"/> finds
    /// a template: a variant tag takes its machine's tag and suffix; then the tag's bundle in memory
    /// ("name.graph.json"), the built-in graph under the tag, the stage's other required bundles
    /// (each then its built-in graphs), the shared folder when configured, and the bare name. Null
    /// with a logged error when none has it; a description that cannot be built counts as missing.
    /// </summary>
    public Graph? LoadGraph(string name, string requestTag) =>
        Lookup(name, requestTag, "graph", GraphFromBundle, static (engine, n, tag) => tag is null ? engine.Graphs.Get(n) : engine.Graphs.Get(n, tag));

    /// <summary>Builds the bundle's graph description of that name into a graph asset, registered under the bundle's tag as its templates are.</summary>
    private Graph? GraphFromBundle(Bundle? bundle, string name)
    {
        if (bundle == null || !bundle.Contains(name, AssetKind.Graph) || bundle.LoadGraph(name) is not { } document)
        {
            return null;
        }

        var engine = Engine.Current;
        var tag = BUNDLE_TEMPLATE_TAG_PREFIX + bundle.Name;
        var builder = new GraphBuilder(GraphCatalog, engine.Log);
        engine.Graphs.Register(name, () => builder.Build(document), tag);
        return engine.Graphs.Get(name, tag);
    }
}
