using Frelvik.Platform.Graphs;

namespace Frelvik.Game.UI.Nodes;

/// <summary>A common base for general-purpose nodes; it adds nothing to <see cref="FlowNode"/>.</summary>
public abstract class GeneralBase : FlowNode
{
}
