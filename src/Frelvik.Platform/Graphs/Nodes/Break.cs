namespace Frelvik.Platform.Graphs.Nodes;

/// <summary>On "In": breaks the innermost loop the flow is in (its break block); nothing when it is in none.</summary>
public sealed class Break : FlowNode
{
    protected override void RegisterPorts() => AddFlowInput("In", flow => flow.Break());
}
