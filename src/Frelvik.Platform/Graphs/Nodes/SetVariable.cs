namespace Frelvik.Platform.Graphs.Nodes;

/// <summary>
/// On "In": sets the blackboard variable <see cref="VariableName"/> to "Value" (a new own variable
/// when no blackboard has one; a value that does not fit the variable's type is logged and not
/// set), then "Out".
/// </summary>
public sealed class SetVariable<T> : FlowNode
{
    private ValueInput<T> input = null!;
    private FlowOutput output = null!;

    public string VariableName { get; set; } = string.Empty;

    public override string name => $"Set {VariableName}";

    protected override void RegisterPorts()
    {
        input = AddValueInput<T>("Value");
        output = AddFlowOutput("Out");
        AddFlowInput("In", flow =>
        {
            if (Blackboard is { } blackboard && !blackboard.SetValue(VariableName, input.value))
            {
                LogWarning($"a {typeof(T).Name} does not fit the variable \"{VariableName}\"");
            }

            output.Call(flow);
        });
    }
}
