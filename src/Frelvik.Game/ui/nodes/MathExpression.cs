using Frelvik.Platform.Graphs;

namespace Frelvik.Game.UI.Nodes;

/// <summary>
/// Arithmetic over named number inputs: one double input per variable of <see cref="expression"/>,
/// in order of first appearance, and the output "Value", evaluated strictly left to right with no
/// operator precedence on every read (see <see cref="DoubleExpression"/>). A malformed expression
/// keeps its variables' inputs, reads 0 and is logged once, on the first read after it was set.
/// </summary>
public sealed class MathExpression : FlowNode, IExpression
{
    private string _expression = string.Empty;
    private DoubleExpression parsed = DoubleExpression.Parse(string.Empty, []);
    private bool faultLogged;

    /// <summary>The expression as stored: only letters, digits, ( ) * + - / . and % are kept ("a + b * 2" is "a+b*2").</summary>
    public string expression
    {
        get => _expression;
        set
        {
            _expression = DoubleExpression.Filter(value);
            GatherPorts();
        }
    }

    /// <summary>The input of each variable.</summary>
    public Dictionary<string, ValueInput<double>> valueInputs { get; private set; } = new(StringComparer.Ordinal);

    /// <summary>The value last read from each variable's input (0 until the first read).</summary>
    public Dictionary<string, double> values { get; private set; } = new(StringComparer.Ordinal);

    /// <summary>The variable names in order of first appearance.</summary>
    public List<string> variables { get; private set; } = [];

    public override string name => _expression.Length > 0 ? _expression : "Math";

    protected override void RegisterPorts()
    {
        variables = [];
        parsed = DoubleExpression.Parse(_expression, variables);
        valueInputs = new Dictionary<string, ValueInput<double>>(StringComparer.Ordinal);
        values = new Dictionary<string, double>(StringComparer.Ordinal);
        faultLogged = false;
        foreach (var variable in variables)
        {
            valueInputs[variable] = AddValueInput<double>(variable);
            values[variable] = 0;
        }

        AddValueOutput("Value", Evaluate);
    }

    private double Evaluate()
    {
        if (parsed.FindFault() is { } fault)
        {
            ReportFault(fault);
            return 0;
        }

        foreach (var variable in variables)
        {
            values[variable] = valueInputs[variable].value;
        }

        parsed.TryEvaluate(variable => values[variable], out var value, out _);
        return value;
    }

    private void ReportFault(string fault)
    {
        if (!faultLogged)
        {
            faultLogged = true;
            LogError($"node {Id}: {fault}; \"Value\" reads 0");
        }
    }
}
