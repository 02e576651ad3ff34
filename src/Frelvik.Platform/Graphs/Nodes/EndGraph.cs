namespace Frelvik.Platform.Graphs.Nodes;

/// <summary>On "In": stops the graph with the success flag "Success" (true unless set or connected otherwise).</summary>
public sealed class EndGraph : FlowNode
{
    public override string name => "End";

    protected override void RegisterPorts()
    {
        var success = AddValueInput<bool>("Success");
        success.DefaultValue = true;
        AddFlowInput("In", _ => Graph?.Stop(success.value));
    }
}
