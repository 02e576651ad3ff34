using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;
using Frelvik.Platform.Graphs;
using Frelvik.Platform.Graphs.Data;

namespace Frelvik.Game.Content;

public sealed partial class ResourceManager
{
    /// <summary>The file suffix of a built-in graph description beside a machine's text assets.</summary>
    public const string BUILT_IN_GRAPH_SUFFIX = ".graph.json";

    /// <summary>
    /// The graph described by the built-in text asset "<paramref name="requestTag"/>/<paramref name="name"/>.graph.json",
    /// built with <paramref name="catalog"/> (this manager's <see cref="GraphCatalog"/> when null); null
    /// without a log when there is no such asset, null with the description's faults logged when it cannot be built.
    /// </summary>
    public Graph? LoadBuiltInGraph(string name, string requestTag, GraphCatalog? catalog = null)
    {
        if (!IsPlainSegment(requestTag) || !IsPlainSegment(name))
        {
            return null;
        }

        var file = Path.Combine(root, requestTag, name + BUILT_IN_GRAPH_SUFFIX);
        if (!File.Exists(file))
        {
            return null;
        }

        var log = Engine.CurrentOrNull?.Log ?? LogManager.instance?.EngineLog ?? new EngineLog();
        var source = requestTag + "/" + name + BUILT_IN_GRAPH_SUFFIX;
        var document = GraphDocument.Parse(File.ReadAllText(file), source, log);
        var graph = document is null ? null : new GraphBuilder(catalog ?? GraphCatalog, log).Build(document);
        if (graph is null)
        {
            LogManager.instance?.LogError("could not build graph: " + source);
        }

        return graph;
    }
}
