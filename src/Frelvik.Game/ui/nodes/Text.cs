using Frelvik.Game.Kernel.Helpers;
using Frelvik.Platform.Graphs;

namespace Frelvik.Game.UI.Nodes;

/// <summary>
/// A text template with named placeholders ("WIN {amount}"): one text input per placeholder name,
/// in order of first appearance, and the output "Text", the template with every placeholder
/// replaced by its input's current value on every read (see <see cref="TextTemplate"/>). A
/// placeholder fed by a 64-bit whole number (a coin amount: a win counting up, a balance) shows it
/// with thousands separators as every amount of the game does ("WIN 1,234,567"); other numbers keep
/// their plain text (a loop index in a name stays "Coin12").
/// </summary>
public sealed class Text : FlowNode, IExpression
{
    private string _expression = string.Empty;
    private TextTemplate template = new(string.Empty);

    /// <summary>The template, stored as typed.</summary>
    public string expression
    {
        get => _expression;
        set
        {
            _expression = value ?? string.Empty;
            GatherPorts();
        }
    }

    /// <summary>The input of each placeholder.</summary>
    public Dictionary<string, ValueInput<string>> inputs { get; private set; } = new(StringComparer.Ordinal);

    /// <summary>The value last read from each placeholder's input ("Null" until the first read).</summary>
    public Dictionary<string, string?> values { get; private set; } = new(StringComparer.Ordinal);

    public override string name => _expression.Length > 0 ? _expression : "Text";

    protected override void RegisterPorts()
    {
        template = new TextTemplate(_expression);
        inputs = new Dictionary<string, ValueInput<string>>(StringComparer.Ordinal);
        values = new Dictionary<string, string?>(StringComparer.Ordinal);
        foreach (var placeholder in template.placeholders)
        {
            inputs[placeholder] = AddValueInput<string>(placeholder);
            values[placeholder] = TextTemplate.NullValue;
        }

        AddValueOutput("Text", Format);
    }

    private string Format()
    {
        foreach (var placeholder in template.placeholders)
        {
            var input = inputs[placeholder];
            values[placeholder] = input.Source is { ValueType: var type } source && type == typeof(long) && source.ReadObject() is long amount
                ? Tools.getNumericFormatString(amount)
                : input.value;
        }

        return template.Format(placeholder => values[placeholder]);
    }
}
