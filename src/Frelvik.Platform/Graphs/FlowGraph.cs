namespace Frelvik.Platform.Graphs;

/// <summary>The plain graph kind: nodes, connections and a blackboard, started by code or by a <see cref="GraphOwner"/>.</summary>
public class FlowGraph : Graph
{
}
