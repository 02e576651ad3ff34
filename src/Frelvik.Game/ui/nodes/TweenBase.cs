using Frelvik.Platform.Graphs;

namespace Frelvik.Game.UI.Nodes;

/// <summary>
/// The common base of the graph's tween nodes. A tween node starts nothing by itself: its
/// "Tween" output makes a new, unplayed tween on every read, <see cref="RunTween"/> plays it, and
/// the tween then calls the node's flow outputs with a flow of its own.
/// </summary>
public abstract class TweenBase : FlowNode
{
}
