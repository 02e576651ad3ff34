using Frelvik.Platform.Graphs;

namespace Frelvik.Platform.Tests.Graphs;

/// <summary>What test nodes write down; a reference shared by a graph and its clones on purpose.</summary>
public sealed class Journal
{
    public List<string> Lines { get; } = [];

    public void Add(string line) => Lines.Add(line);
}

/// <summary>"In" writes its label (and the flow's "tag" parameter when set), then "Out".</summary>
public sealed class RecordNode : FlowNode
{
    public string Label { get; set; } = string.Empty;

    public Journal? Journal { get; set; }

    protected override void RegisterPorts()
    {
        var output = AddFlowOutput("Out");
        AddFlowInput("In", flow =>
        {
            var tag = flow.ReadParameter<string>("tag");
            Journal?.Add(tag is null ? Label : $"{Label}:{tag}");
            output.Call(flow);
        });
    }
}

/// <summary>"In" throws.</summary>
public sealed class ThrowingNode : FlowNode
{
    protected override void RegisterPorts() => AddFlowInput("In", _ => throw new InvalidOperationException("broken node"));
}

/// <summary>"Count" gives one more on every read.</summary>
public sealed class CounterNode : FlowNode
{
    public int Reads { get; private set; }

    protected override void RegisterPorts() => AddValueOutput("Count", () => ++Reads);
}

/// <summary>"Sum" of the int inputs "A" and "B".</summary>
public sealed class SumNode : FlowNode
{
    protected override void RegisterPorts()
    {
        var a = AddValueInput<int>("A");
        var b = AddValueInput<int>("B");
        AddValueOutput("Sum", () => a.value + b.value);
    }
}

/// <summary>Reads "Value" (long) into <see cref="Seen"/> on "In".</summary>
public sealed class ReadLongNode : FlowNode
{
    private ValueInput<long> input = null!;

    public List<long> Seen { get; } = [];

    public ValueInput<long> Input => input;

    protected override void RegisterPorts()
    {
        input = AddValueInput<long>("Value");
        AddFlowInput("In", _ => Seen.Add(input.value));
    }
}

/// <summary>Runs "Do" <see cref="Count"/> times inside a break block, then "Done".</summary>
public sealed class LoopNode : FlowNode
{
    public int Count { get; set; } = 3;

    public Journal? Journal { get; set; }

    public string Label { get; set; } = "loop";

    protected override void RegisterPorts()
    {
        var body = AddFlowOutput("Do");
        var done = AddFlowOutput("Done");
        AddFlowInput("In", flow =>
        {
            var broken = false;
            flow.BeginBreakBlock(() =>
            {
                broken = true;
                Journal?.Add($"{Label} broken");
            });
            for (var i = 0; i < Count && !broken; i++)
            {
                body.Call(flow);
            }

            flow.EndBreakBlock();
            done.Call(flow);
        });
    }
}

/// <summary>Keeps each entering flow and calls "Out" on it when <see cref="ContinueAll"/> is called, as a tween's callback would.</summary>
public sealed class KeepNode : FlowNode
{
    private readonly List<Flow> kept = [];
    private FlowOutput output = null!;

    public void ContinueAll()
    {
        foreach (var flow in kept)
        {
            output.Call(flow);
        }
    }

    protected override void RegisterPorts()
    {
        output = AddFlowOutput("Out");
        AddFlowInput("In", kept.Add);
    }
}

/// <summary>Ports that follow its settings: <see cref="Outputs"/> flow outputs "Out i" (id "o i") and a value input "V" of int, string or bool.</summary>
public sealed class ShapeNode : FlowNode
{
    public int Outputs { get; set; } = 2;

    public bool TextInput { get; set; }

    public bool FlagInput { get; set; }

    protected override void RegisterPorts()
    {
        for (var i = 0; i < Outputs; i++)
        {
            AddFlowOutput($"Out {i}", $"o{i}");
        }

        if (TextInput)
        {
            AddValueInput<string>("V");
        }
        else if (FlagInput)
        {
            AddValueInput<bool>("V");
        }
        else
        {
            AddValueInput<int>("V");
        }

        AddFlowInput("In", _ => { });
    }
}

/// <summary>Writes its graph hooks down and counts its per-frame updates.</summary>
public sealed class HookNode : FlowNode
{
    public string Label { get; set; } = "hook";

    public Journal? Journal { get; set; }

    public int Updates { get; private set; }

    protected override void RegisterPorts() => AddFlowInput("In", _ => { });

    protected override void OnGraphStarted() => Journal?.Add($"{Label} started");

    protected override void OnPostGraphStarted() => Journal?.Add($"{Label} post-start");

    protected override void OnGraphStopped() => Journal?.Add($"{Label} stopped");

    protected override void OnGraphUpdate() => Updates++;
}

/// <summary>A node with a list setting and a reference to another node, to show what a clone copies.</summary>
public sealed class ListNode : FlowNode
{
    public List<int> Values { get; set; } = [];

    public FlowNode? Partner { get; set; }
}

/// <summary>A record for the extractor and injector nodes.</summary>
public sealed class Payout
{
    public long Amount { get; set; }

    public string Label = string.Empty;

    public bool Paid { get; set; }

    public int Doubled => (int)Amount * 2;
}
