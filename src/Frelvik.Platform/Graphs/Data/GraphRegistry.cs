namespace Frelvik.Platform.Graphs.Data;

/// <summary>
/// Built-in graphs, registered in code by name and an optional request tag, as templates are: a
/// factory builds the graph asset once, on first use (in code, or from a description with a
/// <see cref="GraphBuilder"/>); callers clone the asset to run it. Loop thread only.
/// </summary>
public sealed class GraphRegistry
{
    private readonly Dictionary<(string Name, string Tag), Func<Graph?>> factories = [];
    private readonly Dictionary<(string Name, string Tag), Graph> built = [];

    /// <summary>Registers a factory; a later registration under the same name and tag replaces the earlier one.</summary>
    public void Register(string name, Func<Graph?> factory, string? requestTag = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(factory);
        var key = (name, requestTag ?? string.Empty);
        factories[key] = factory;
        built.Remove(key);
    }

    public bool Contains(string name, string? requestTag = null) => factories.ContainsKey((name, requestTag ?? string.Empty));

    /// <summary>The graph asset, built on first use; null when none is registered or its factory made none (a description that failed, logged by its builder).</summary>
    public Graph? Get(string name, string? requestTag = null)
    {
        var key = (name, requestTag ?? string.Empty);
        if (built.TryGetValue(key, out var graph))
        {
            return graph;
        }

        if (!factories.TryGetValue(key, out var factory) || factory() is not { } made)
        {
            return null;
        }

        built[key] = made;
        return made;
    }
}
