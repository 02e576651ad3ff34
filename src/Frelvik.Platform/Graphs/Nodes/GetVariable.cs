namespace Frelvik.Platform.Graphs.Nodes;

/// <summary>"Value" reads the blackboard variable <see cref="VariableName"/> (the graph's own, else a parent's); the type's default when absent.</summary>
public sealed class GetVariable<T> : FlowNode
{
    public string VariableName { get; set; } = string.Empty;

    public override string name => $"Get {VariableName}";

    protected override void RegisterPorts() => AddValueOutput("Value", () => Blackboard is { } blackboard ? blackboard.GetValue<T>(VariableName)! : default!);
}
