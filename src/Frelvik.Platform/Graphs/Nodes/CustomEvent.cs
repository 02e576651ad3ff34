namespace Frelvik.Platform.Graphs.Nodes;

/// <summary>
/// An event fired by code: <see cref="Graph.CallEvent"/> with this node's <see cref="EventName"/>
/// (or <see cref="Fire"/> on the node) fires "Out" with a new flow; "Value" gives the value of the last firing.
/// </summary>
public sealed class CustomEvent : EventNode
{
    private FlowOutput output = null!;
    private object? lastValue;

    /// <summary>The name code fires the event by.</summary>
    public string EventName { get; set; } = string.Empty;

    public override string name => EventName.Length > 0 ? $"On {EventName}" : DefaultName;

    /// <summary>Fires "Out" with a new flow; <paramref name="value"/> is then read on "Value".</summary>
    public void Fire(object? value = null)
    {
        lastValue = value;
        output.Call(NewFlow());
    }

    protected override void RegisterPorts()
    {
        output = AddFlowOutput("Out");
        AddValueOutput("Value", () => lastValue);
    }
}
