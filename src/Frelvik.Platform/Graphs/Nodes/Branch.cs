namespace Frelvik.Platform.Graphs.Nodes;

/// <summary>On "In": "True" when "Condition" reads true, else "False".</summary>
public sealed class Branch : FlowNode
{
    protected override void RegisterPorts()
    {
        var condition = AddValueInput<bool>("Condition");
        var whenTrue = AddFlowOutput("True");
        var whenFalse = AddFlowOutput("False");
        AddFlowInput("In", flow => (condition.value ? whenTrue : whenFalse).Call(flow));
    }
}
