namespace Frelvik.Platform.Graphs;

/// <summary>
/// A flow exit of a node. <see cref="Call"/> runs the connected flow inputs at once, one after
/// another in connection order, and returns when they have returned.
/// </summary>
public sealed class FlowOutput : Port
{
    private readonly List<FlowInput> targets = [];

    internal FlowOutput(FlowNode node, string name, string? id)
        : base(node, name, id)
    {
    }

    public override bool IsInput => false;

    public override Type? ValueType => null;

    public override bool IsConnected => targets.Count > 0;

    /// <summary>The connected inputs, in the order they are called.</summary>
    public IReadOnlyList<FlowInput> Targets => targets;

    /// <summary>
    /// Passes <paramref name="flow"/> on to every connected input in order. Nothing happens when
    /// the node's graph is not running (a late tween or screen callback after a stop) or once the
    /// flow has ended (a node down the line threw or the calls nested too deep).
    /// </summary>
    public void Call(Flow flow)
    {
        ArgumentNullException.ThrowIfNull(flow);
        var graph = Node.Graph;
        if (graph is null || !graph.Accepts(flow))
        {
            graph?.LogDebug($"flow out of {this} dropped: the graph is not running");
            return;
        }

        if (targets.Count == 0)
        {
            return;
        }

        // A handler may rewire the graph; the call goes to the targets connected when it began.
        foreach (var target in targets.ToArray())
        {
            if (flow.IsEnded)
            {
                return;
            }

            target.Invoke(flow);
        }
    }

    internal void Bind(FlowInput input)
    {
        targets.Add(input);
        input.Sources++;
    }

    internal void Unbind()
    {
        foreach (var target in targets)
        {
            target.Sources--;
        }

        targets.Clear();
    }
}
