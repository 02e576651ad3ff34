using Frelvik.Platform.Graphs;

namespace Frelvik.Game.Tests.UI.Nodes;

/// <summary>
/// "In" writes its label with what it reads (the "Value" input, or the flow's parameter
/// <see cref="Parameter"/> when one is named) into the journal, then "Out".
/// </summary>
internal sealed class TweenProbe : FlowNode
{
    public string Label { get; set; } = string.Empty;

    public string? Parameter { get; set; }

    public List<(string Label, object? Value)> Journal { get; set; } = [];

    protected override void RegisterPorts()
    {
        var value = AddValueInput<object>("Value");
        var output = AddFlowOutput("Out");
        AddFlowInput("In", flow =>
        {
            Journal.Add((Label, Parameter is null ? value.value : flow.ReadParameter<object>(Parameter)));
            output.Call(flow);
        });
    }
}
