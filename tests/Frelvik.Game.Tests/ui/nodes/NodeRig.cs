using System.Globalization;
using Frelvik.Platform.Core;
using Frelvik.Platform.Graphs;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.UI.Nodes;

/// <summary>
/// A headless host with one graph, what its probes write down and the errors its log takes, for
/// node tests that wire real nodes together and run them.
/// </summary>
internal sealed class NodeRig : IDisposable
{
    public NodeRig(ulong seed = 1)
    {
        Host = new HeadlessHost(seed);
        Host.Engine.Log.LineLogged += entry =>
        {
            if (entry.Level == LogLevel.Error)
            {
                Errors.Add(entry.Text);
            }
        };
    }

    public HeadlessHost Host { get; }

    public FlowGraph Graph { get; } = new() { Name = "nodes" };

    public List<string> Journal { get; } = [];

    public List<string> Errors { get; } = [];

    public T Add<T>(T node)
        where T : FlowNode => Graph.AddNode(node);

    /// <summary>A probe that writes its label, and "label:value" once its "Value" is connected.</summary>
    public Probe Probe(string label) => Add(new Probe { Label = label, Journal = Journal });

    /// <summary>A value source holding <paramref name="value"/>.</summary>
    public Source<T> Source<T>(T value) => Add(new Source<T> { Value = value });

    /// <summary>A node whose "Value" input reads what is connected to it.</summary>
    public Sink<T> Sink<T>() => Add(new Sink<T>());

    /// <summary>Starts the graph when it is not running and sends a new flow into <paramref name="node"/>'s "In".</summary>
    public void Enter(FlowNode node)
    {
        if (!Graph.IsRunning)
        {
            Graph.StartGraph();
        }

        node.GetFlowInput("In")!.Invoke(Graph.NewFlow());
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>On "In": writes its label (with "Value" when that is connected), then "Out".</summary>
internal sealed class Probe : FlowNode
{
    public string Label { get; set; } = string.Empty;

    public List<string>? Journal { get; set; }

    protected override void RegisterPorts()
    {
        var value = AddValueInput<object>("Value");
        var output = AddFlowOutput("Out");
        AddFlowInput("In", flow =>
        {
            Journal?.Add(value.IsConnected ? $"{Label}:{Convert.ToString(value.value, CultureInfo.InvariantCulture)}" : Label);
            output.Call(flow);
        });
    }
}

/// <summary>"Value" gives <see cref="Value"/> and counts its reads.</summary>
internal sealed class Source<T> : FlowNode
{
    public T? Value { get; set; }

    public int Reads { get; private set; }

    protected override void RegisterPorts() => AddValueOutput("Value", () =>
    {
        Reads++;
        return Value;
    });
}

/// <summary>Reads its "Value" input on demand, as a downstream node would.</summary>
internal sealed class Sink<T> : FlowNode
{
    private ValueInput<T> input = null!;

    public T? Read() => input.value;

    protected override void RegisterPorts() => input = AddValueInput<T>("Value");
}

/// <summary>On "In": "Hit" when "Index" equals <see cref="At"/>, else "Pass".</summary>
internal sealed class IndexIs : FlowNode
{
    public int At { get; set; }

    protected override void RegisterPorts()
    {
        var index = AddValueInput<int>("Index");
        var hit = AddFlowOutput("Hit");
        var pass = AddFlowOutput("Pass");
        AddFlowInput("In", flow => (index.value == At ? hit : pass).Call(flow));
    }
}

/// <summary>On "In": throws.</summary>
internal sealed class Failing : FlowNode
{
    protected override void RegisterPorts() => AddFlowInput("In", _ => throw new InvalidOperationException("the body failed"));
}
