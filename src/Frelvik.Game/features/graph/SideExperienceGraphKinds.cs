using Frelvik.Game.Features.Graph.Nodes;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Platform.Graphs.Nodes;
using Frelvik.Platform.Graphs.Data;

namespace Frelvik.Game.Features.Graph;

/// <summary>The graph kinds and nodes of the graph-driven feature, as a graph description names them.</summary>
public static class SideExperienceGraphKinds
{
    /// <summary>Adds the logic and display graph kinds and the feature's nodes to <paramref name="catalog"/> (those it already has are kept).</summary>
    public static void Register(GraphCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        Graph<SideExperienceGraph>(catalog);
        Graph<SideExperienceDisplayGraph>(catalog);
        Node<ModifyResultSetBeforeCalculationGraphNode>(catalog);
        Node<ModifyResultSetAfterCalculationGraphNode>(catalog);
        Node<ResetGraphNode>(catalog);
        Node<SetResultDataNodeGraph>(catalog);
        Node<SetSymbolDataNodeGraph>(catalog);
        Node<ForEachResultSymbol>(catalog);
        Node<RandomNumGraphNode>(catalog);
        Node<RandomWeightedSymbol>(catalog);
        Node<RandomWeightedValue>(catalog);
        Node<ResultSymbolDataViewGraphNode>(catalog);
        Node<ExtractResultSet>(catalog);
        Node<ExtractResultSymbolData>(catalog);
        Node<InjectResultSet>(catalog);
        Node<InjectResultSymbol>(catalog);
        Node<SetConstantReels>(catalog);
        Node<ResetConstantReels>(catalog);
        Node<ReportEventWithParameters>(catalog);
        Node<DisplayBeforeLine>(catalog);
        Node<DisplayAfterLine>(catalog);
        Node<DisplaySpinStart>(catalog);
        Node<DisplayFollowSpin>(catalog);
        Node<ReturnDisplay>(catalog);
        Node<GetResultData>(catalog);
        Node<HasResultData>(catalog);
        Node<SymbolDataCount>(catalog);
        Node<GetReelSymbol>(catalog);
        Node<OnReelStop>(catalog);

        // The on-screen symbol a display graph reads, so it can move or scale its object.
        Node<Extractor<Symbol>>(catalog);
    }

    /// <summary><paramref name="catalog"/> when it knows the feature's kinds, else the runtime's own kinds with the feature's.</summary>
    public static GraphCatalog CatalogFor(GraphCatalog? catalog)
    {
        if (catalog is not null && catalog.ContainsGraph(nameof(SideExperienceGraph)))
        {
            return catalog;
        }

        var made = GraphCatalog.CreateDefault();
        Register(made);
        return made;
    }

    private static void Graph<T>(GraphCatalog catalog)
        where T : Platform.Graphs.Graph, new()
    {
        if (!catalog.ContainsGraph(GraphCatalog.KindName(typeof(T))))
        {
            catalog.RegisterGraph<T>();
        }
    }

    private static void Node<T>(GraphCatalog catalog)
        where T : Platform.Graphs.FlowNode, new()
    {
        if (!catalog.ContainsNode(GraphCatalog.KindName(typeof(T))))
        {
            catalog.RegisterNode<T>();
        }
    }
}
