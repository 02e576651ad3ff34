using Frelvik.Platform.Graphs.Data;

namespace Frelvik.Game.App.Content;

/// <summary>The graph and node kinds a graph description may name: the runtime's own, then the game's graph kinds and nodes.</summary>
public static class GraphKinds
{
    public static GraphCatalog Catalog()
    {
        var catalog = GraphCatalog.CreateDefault();

        // The game's graph kinds and nodes, one registration each.
        return catalog;
    }
}
