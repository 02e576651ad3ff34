using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace Frelvik.Game.UI.Nodes;

/// <summary>
/// One parsed level of a math expression: operands in <see cref="vals"/> (a boxed double for a
/// number, a text for a variable name, a nested level for a bracketed group) read as vals[0] ops[0]
/// vals[1] ops[1] … and evaluated strictly left to right with no operator precedence, so 2+3*4 is
/// 20. Operators pair with operands by position, not adjacency: 2(3)+4 has the operands 2, (3), 4
/// and the one "+", so it is 5 and the 4 is never used. There is no unary minus (0-3 is −3).
/// A malformed text never throws: the parse notes what it refused (a number it cannot read stands
/// as NaN), evaluation reports the fault and the value 0, and the variable list is filled all the
/// same so the node's ports register.
/// </summary>
public sealed class DoubleExpression
{
    /// <summary>The fault of an operand that is neither number, variable name nor nested level.</summary>
    public const string InvalidValueType = "Invalid value type in math expression";

    private readonly List<string> parseFaults;

    private DoubleExpression(List<string> parseFaults) => this.parseFaults = parseFaults;

    /// <summary>The operators of this level, each one of + - * / %.</summary>
    public List<char> ops { get; } = [];

    /// <summary>The operands of this level, one more than <see cref="ops"/> when well formed.</summary>
    public List<object> vals { get; } = [];

    /// <summary>
    /// The stored form of a typed expression: letters and digits (Unicode), ( ) * + - / . and %;
    /// everything else, spaces included, is dropped ("a + b * 2" is stored as "a+b*2").
    /// </summary>
    public static string Filter(string? text)
    {
        var kept = new StringBuilder(text?.Length ?? 0);
        foreach (var c in text ?? string.Empty)
        {
            if (char.IsLetterOrDigit(c) || c is '(' or ')' or '*' or '+' or '-' or '/' or '.' or '%')
            {
                kept.Append(c);
            }
        }

        return kept.ToString();
    }

    /// <summary>
    /// Parses <paramref name="text"/> (a stored, filtered expression) into its top level, adding each
    /// variable name not yet in <paramref name="variables"/> to it in order of first appearance.
    /// </summary>
    public static DoubleExpression Parse(string? text, List<string> variables)
    {
        ArgumentNullException.ThrowIfNull(variables);
        var top = new DoubleExpression([]);
        top.ParseLevel(text ?? string.Empty, 0, 1, variables);
        return top;
    }

    /// <summary>The first fault that keeps this expression from a value, or null when it has one.</summary>
    public string? FindFault() => parseFaults.Count > 0 ? parseFaults[0] : CheckLevel(top: true);

    /// <summary>
    /// Evaluates the expression, reading each variable through <paramref name="read"/> as its
    /// operand is reached. A malformed expression reads nothing and gives 0 with its fault.
    /// Division by zero gives the floating-point result (an infinity or NaN), not a fault.
    /// </summary>
    public bool TryEvaluate(Func<string, double> read, out double value, [NotNullWhen(false)] out string? fault)
    {
        ArgumentNullException.ThrowIfNull(read);
        fault = FindFault();
        value = fault is null ? EvaluateLevel(read) : 0;
        return fault is null;
    }

    private void ParseLevel(string text, int offset, int depth, List<string> variables)
    {
        var p = 0;
        while (p < text.Length)
        {
            var c = text[p];
            if (c == '(')
            {
                var close = ExpressionScan.MatchingBracket(text, p);
                var group = new DoubleExpression(parseFaults);
                vals.Add(group);
                if (close < 0)
                {
                    parseFaults.Add(ExpressionScan.Unclosed(offset + p));
                    p += 2;
                    continue;
                }

                // Parsing recurses per group: a cap keeps a hostile text from overflowing the stack.
                if (depth == ExpressionScan.MaxDepth)
                {
                    parseFaults.Add(ExpressionScan.TooDeep(offset + p));
                }
                else
                {
                    group.ParseLevel(text[(p + 1)..close], offset + p + 1, depth + 1, variables);
                }

                p = close + 1;
            }
            else if (IsOperator(c))
            {
                ops.Add(c);
                p++;
            }
            else if (c == ')')
            {
                p++;
            }
            else
            {
                var end = p;
                while (end < text.Length && !IsOperator(text[end]) && text[end] is not ('(' or ')'))
                {
                    end++;
                }

                AddOperand(text[p..end], variables);
                p = end;
            }
        }
    }

    private void AddOperand(string operand, List<string> variables)
    {
        if (!char.IsDigit(operand[0]))
        {
            vals.Add(operand);
            if (!variables.Contains(operand))
            {
                variables.Add(operand);
            }

            return;
        }

        // Numbers read the same on every device: "1.5" is one and a half whatever the player's locale.
        if (double.TryParse(operand, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
        {
            vals.Add(number);
        }
        else
        {
            parseFaults.Add($"\"{operand}\" is not a number");
            vals.Add(double.NaN);
        }
    }

    private string? CheckLevel(bool top)
    {
        if (vals.Count == 0)
        {
            return ExpressionScan.Empty(top);
        }

        if (vals.Count < ops.Count + 1)
        {
            return ExpressionScan.NoRightOperand(ops[vals.Count - 1].ToString());
        }

        foreach (var op in ops)
        {
            if (!IsOperator(op))
            {
                return ExpressionScan.UnknownOperator(op);
            }
        }

        // Operands past the last operator are never used, so only the used ones can fail.
        for (var k = 0; k <= ops.Count; k++)
        {
            var fault = vals[k] switch
            {
                double or string => null,
                DoubleExpression nested => nested.CheckLevel(top: false),
                _ => InvalidValueType,
            };
            if (fault is not null)
            {
                return fault;
            }
        }

        return null;
    }

    private double EvaluateLevel(Func<string, double> read)
    {
        var result = ValueOf(vals[0], read);
        for (var k = 0; k < ops.Count; k++)
        {
            var right = ValueOf(vals[k + 1], read);
            result = ops[k] switch
            {
                '+' => result + right,
                '-' => result - right,
                '*' => result * right,
                '/' => result / right,
                // The remainder of truncated division: its sign is the dividend's.
                _ => result % right,
            };
        }

        return result;
    }

    private static double ValueOf(object operand, Func<string, double> read) => operand switch
    {
        double number => number,
        string name => read(name),
        _ => ((DoubleExpression)operand).EvaluateLevel(read),
    };

    private static bool IsOperator(char c) => c is '+' or '-' or '*' or '/' or '%';
}
