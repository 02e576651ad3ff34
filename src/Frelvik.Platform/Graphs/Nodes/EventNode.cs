namespace Frelvik.Platform.Graphs.Nodes;

/// <summary>
/// An entry point of a graph: a node without flow input whose flow outputs are fired by the
/// runtime (<see cref="StartEvent"/>) or by code that finds the node by class and calls it
/// (<see cref="CustomEvent"/>, or a graph kind's own events). Each firing starts a new flow.
/// </summary>
public abstract class EventNode : FlowNode
{
}
