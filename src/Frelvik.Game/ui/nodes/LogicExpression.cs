using Frelvik.Platform.Graphs;

namespace Frelvik.Game.UI.Nodes;

/// <summary>
/// "||" and "&amp;&amp;" over named boolean inputs: one input per variable of <see cref="expression"/>,
/// in order of first appearance, and the output "Value", evaluated left to right with no precedence
/// between the two (a||b&amp;&amp;c is (a||b)&amp;&amp;c) on every read. An input is read only when a
/// short-circuit reaches its operand, and at most once per read of "Value". A malformed expression
/// keeps its variables' inputs, reads false and is logged once, on the first read after it was set.
/// </summary>
public sealed class LogicExpression : FlowNode, IExpression
{
    private string _expression = string.Empty;
    private BooleanExpression parsed = BooleanExpression.Parse(string.Empty, []);
    private bool faultLogged;

    /// <summary>The expression as stored: only letters, &amp;, |, ( and ) are kept ("flag_1 &amp;&amp; ok" is "flag&amp;&amp;ok").</summary>
    public string expression
    {
        get => _expression;
        set
        {
            _expression = BooleanExpression.Filter(value);
            GatherPorts();
        }
    }

    /// <summary>The input of each variable.</summary>
    public Dictionary<string, ValueInput<bool>> valueInputs { get; private set; } = new(StringComparer.Ordinal);

    /// <summary>The value last read from each variable's input (false until it is first read).</summary>
    public Dictionary<string, bool> values { get; private set; } = new(StringComparer.Ordinal);

    /// <summary>The variable names in order of first appearance.</summary>
    public List<string> variables { get; private set; } = [];

    public override string name => _expression.Length > 0 ? _expression : "Logic";

    protected override void RegisterPorts()
    {
        variables = [];
        parsed = BooleanExpression.Parse(_expression, variables);
        valueInputs = new Dictionary<string, ValueInput<bool>>(StringComparer.Ordinal);
        values = new Dictionary<string, bool>(StringComparer.Ordinal);
        faultLogged = false;
        foreach (var variable in variables)
        {
            valueInputs[variable] = AddValueInput<bool>(variable);
            values[variable] = false;
        }

        AddValueOutput("Value", Evaluate);
    }

    private bool Evaluate()
    {
        if (parsed.FindFault() is { } fault)
        {
            if (!faultLogged)
            {
                faultLogged = true;
                LogError($"node {Id}: {fault}; \"Value\" reads false");
            }

            return false;
        }

        // A variable used twice is read once, so both operands see the same value.
        var read = new HashSet<string>(StringComparer.Ordinal);
        parsed.TryEvaluate(
            variable =>
            {
                if (read.Add(variable))
                {
                    values[variable] = valueInputs[variable].value;
                }

                return values[variable];
            },
            out var value,
            out _);
        return value;
    }
}
