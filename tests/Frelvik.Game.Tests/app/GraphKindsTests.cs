using Frelvik.Game.App.Content;
using Frelvik.Platform.Graphs;
using Frelvik.Platform.Graphs.Data;

namespace Frelvik.Game.Tests.App;

/// <summary>Every node the game writes can be named by a graph description, under its class name.</summary>
public sealed class GraphKindsTests
{
    [Fact]
    public void Every_concrete_game_node_is_in_the_catalog()
    {
        var catalog = GraphKinds.Catalog();
        var missing = typeof(GraphKinds).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(FlowNode)) && !t.IsAbstract && !t.IsGenericTypeDefinition && t.GetConstructor(Type.EmptyTypes) is not null)
            .Select(GraphCatalog.KindName)
            .Where(kind => !catalog.ContainsNode(kind))
            .ToList();

        Assert.Empty(missing);
    }
}
