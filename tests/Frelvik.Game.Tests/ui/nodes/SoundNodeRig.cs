using Frelvik.Platform.Graphs;

namespace Frelvik.Game.Tests.UI.Nodes;

/// <summary>
/// A running graph on the toolkit rig (recording audio, sound and screen managers, stepped clock)
/// and a journal: probes connected to flow outputs write "label:tag", the tag being the parameter
/// of the flow that reached them; <see cref="Enter"/> sends a flow tagged so into a node's "In".
/// </summary>
internal sealed class SoundNodeRig : IDisposable
{
    public SoundNodeRig()
    {
        Graph.StartGraph();
    }

    public ToolkitRig Toolkit { get; } = new();

    public FlowGraph Graph { get; } = new() { Name = "sounds" };

    public List<string> Journal { get; } = [];

    public T Add<T>(T node)
        where T : FlowNode => Graph.AddNode(node);

    /// <summary>Journals every flow leaving <paramref name="node"/>'s <paramref name="output"/> as "<paramref name="output"/>:tag".</summary>
    public void Probe(FlowNode node, string output)
    {
        var probe = Graph.AddNode(new Reached { Label = output, Journal = Journal });
        Assert.NotNull(Graph.Connect(node, output, probe, "In"));
    }

    public void Enter(FlowNode node, string tag)
    {
        var flow = Graph.NewFlow();
        flow.WriteParameter("tag", tag);
        node.GetFlowInput("In")!.Invoke(flow);
    }

    public void Dispose() => Toolkit.Dispose();

    private sealed class Reached : FlowNode
    {
        public string Label { get; set; } = string.Empty;

        public List<string> Journal { get; set; } = [];

        protected override void RegisterPorts() => AddFlowInput("In", flow => Journal.Add($"{Label}:{flow.ReadParameter<string>("tag")}"));
    }
}
