using Frelvik.Platform.Core;
using Frelvik.Platform.Graphs;

namespace Frelvik.Game.Features.Graph.Nodes;

/// <summary>The base of the graph-driven feature's flow-control nodes: no ports of its own, and helpers to reach the graph that runs it.</summary>
public abstract class SideExperienceNode : FlowNode
{
    /// <summary>The logic graph running this node, or null in another graph.</summary>
    protected SideExperienceGraph? LogicGraph => Graph as SideExperienceGraph;

    /// <summary>The display graph running this node, or null in another graph.</summary>
    protected SideExperienceDisplayGraph? DisplayGraph => Graph as SideExperienceDisplayGraph;

    /// <summary>The draws of this node: the spin service's source in a logic graph, the engine's elsewhere; null without either.</summary>
    protected IRandomSource? Random => RandomOf(this);

    /// <summary>Logs a fault of this node, naming its graph.</summary>
    protected void Fault(string text) => NodeLog.Error($"Graph \"{Graph?.Name}\", {this}: {text}");

    internal static IRandomSource? RandomOf(FlowNode node) =>
        (node.Graph as SideExperienceGraph)?.random ?? node.Graph?.Engine?.Random ?? Engine.CurrentOrNull?.Random;
}
