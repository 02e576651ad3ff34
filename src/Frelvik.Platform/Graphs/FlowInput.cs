namespace Frelvik.Platform.Graphs;

/// <summary>
/// A flow entry of a node: its handler runs when a connected <see cref="FlowOutput"/> is called.
/// The runtime drops the call when the node's graph is not running (or the flow belongs to an
/// earlier run of it), when the flow has ended, or when calls are nested too deep; a handler
/// that throws is logged with its graph, node and port and ends only that flow.
/// </summary>
public sealed class FlowInput : Port
{
    private readonly Action<Flow> handler;

    internal FlowInput(FlowNode node, string name, Action<Flow> handler, string? id)
        : base(node, name, id)
    {
        this.handler = handler;
    }

    public override bool IsInput => true;

    public override Type? ValueType => null;

    public override bool IsConnected => Sources > 0;

    internal int Sources { get; set; }

    /// <summary>Runs the handler with <paramref name="flow"/>, as a connected output would.</summary>
    public void Invoke(Flow flow)
    {
        ArgumentNullException.ThrowIfNull(flow);
        var graph = Node.Graph;
        if (graph is null || !graph.Accepts(flow))
        {
            graph?.LogDebug($"flow into {this} dropped: the graph is not running");
            return;
        }

        if (flow.IsEnded)
        {
            return;
        }

        if (!CallDepth.TryEnter(graph, this))
        {
            flow.End();
            return;
        }

        try
        {
            handler(flow);
        }
        catch (Exception exception)
        {
            graph.LogNodeFailure(this, exception);
            flow.End();
        }
        finally
        {
            CallDepth.Exit();
        }
    }
}
