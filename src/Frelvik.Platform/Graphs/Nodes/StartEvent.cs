namespace Frelvik.Platform.Graphs.Nodes;

/// <summary>"On Start": fires "Out" with a new flow once the graph has started (after every node's start hook).</summary>
public sealed class StartEvent : EventNode
{
    private FlowOutput output = null!;

    public override string name => "On Start";

    protected override void RegisterPorts() => output = AddFlowOutput("Out");

    protected override void OnPostGraphStarted() => output.Call(NewFlow());
}
