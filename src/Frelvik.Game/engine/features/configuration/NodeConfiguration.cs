namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The graph-driven feature's configuration: the name of the machine's logic graph.</summary>
public sealed class NodeConfiguration
{
    /// <summary>The logic graph's name: a built-in description "NAME.graph.json" under the machine's tag, or a graph of its bundles.</summary>
    public string graph = string.Empty;
}
