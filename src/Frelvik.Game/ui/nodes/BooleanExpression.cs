using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Frelvik.Game.UI.Nodes;

/// <summary>
/// One parsed level of a logic expression: operands in <see cref="vals"/> (a variable name, a
/// nested level for a bracketed group, or a boxed boolean placed by code) joined by "||" (stored as
/// '|') and "&amp;&amp;" (stored as '&amp;'), evaluated left to right with no precedence between them,
/// so a||b&amp;&amp;c is (a||b)&amp;&amp;c. Evaluation short-circuits: an operand whose value cannot
/// change the result is not evaluated, and its variable is not read, which lets a node read its
/// ports lazily. A malformed text never throws: evaluation reports the fault and false, reading
/// nothing, and the variable list is filled all the same so the node's ports register.
/// </summary>
public sealed class BooleanExpression
{
    private readonly List<string> parseFaults;

    private BooleanExpression(List<string> parseFaults) => this.parseFaults = parseFaults;

    /// <summary>The operators of this level: '|' for "||", '&amp;' for "&amp;&amp;".</summary>
    public List<char> ops { get; } = [];

    /// <summary>The operands of this level, one more than <see cref="ops"/> when well formed.</summary>
    public List<object> vals { get; } = [];

    /// <summary>
    /// The stored form of a typed expression: letters, &amp;, |, ( and ); digits, underscores,
    /// spaces and "!" are dropped ("flag_1 &amp;&amp; ok" is stored as "flag&amp;&amp;ok").
    /// </summary>
    public static string Filter(string? text)
    {
        var kept = new StringBuilder(text?.Length ?? 0);
        foreach (var c in text ?? string.Empty)
        {
            if (char.IsLetter(c) || c is '&' or '|' or '(' or ')')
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
    public static BooleanExpression Parse(string? text, List<string> variables)
    {
        ArgumentNullException.ThrowIfNull(variables);
        var top = new BooleanExpression([]);
        top.ParseLevel(text ?? string.Empty, 0, 1, variables);
        return top;
    }

    /// <summary>The first fault that keeps this expression from a value, or null when it has one.</summary>
    public string? FindFault() => parseFaults.Count > 0 ? parseFaults[0] : CheckLevel(top: true);

    /// <summary>
    /// Evaluates the expression, reading a variable through <paramref name="read"/> only when its
    /// operand is reached: after "||" on true and after "&amp;&amp;" on false nothing more of that
    /// operand is read. A malformed expression reads nothing and gives false with its fault.
    /// </summary>
    public bool TryEvaluate(Func<string, bool> read, out bool value, [NotNullWhen(false)] out string? fault)
    {
        ArgumentNullException.ThrowIfNull(read);
        fault = FindFault();
        value = fault is null && EvaluateLevel(read);
        return fault is null;
    }

    private void ParseLevel(string text, int offset, int depth, List<string> variables)
    {
        var p = 0;
        while (p < text.Length)
        {
            if (text[p] == '(')
            {
                var close = ExpressionScan.MatchingBracket(text, p);
                var group = new BooleanExpression(parseFaults);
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
            else if (PairAt(text, p) is var op and not '\0')
            {
                // Only one step: the pair's second character is visited next and skipped.
                ops.Add(op);
                p++;
            }
            else if (char.IsLetter(text[p]))
            {
                var end = p + 1;
                while (end < text.Length && PairAt(text, end) == '\0')
                {
                    end++;
                }

                var name = text[p..end];
                vals.Add(name);
                if (!variables.Contains(name))
                {
                    variables.Add(name);
                }

                p = end;
            }
            else
            {
                p++;
            }
        }
    }

    /// <summary>'|' or '&amp;' where "||" or "&amp;&amp;" starts at <paramref name="p"/>, else '\0'.</summary>
    private static char PairAt(string text, int p) =>
        p + 1 < text.Length && text[p] == text[p + 1] && text[p] is ('|' or '&') ? text[p] : '\0';

    private string? CheckLevel(bool top)
    {
        if (vals.Count == 0)
        {
            return ExpressionScan.Empty(top);
        }

        if (vals.Count < ops.Count + 1)
        {
            return ExpressionScan.NoRightOperand(new string(ops[vals.Count - 1], 2));
        }

        foreach (var op in ops)
        {
            if (op is not ('|' or '&'))
            {
                return ExpressionScan.UnknownOperator(op);
            }
        }

        // Checked whether or not a short-circuit would reach them: a malformed expression is false
        // whatever its inputs. Operands past the last operator are never used, so they cannot fail.
        for (var k = 0; k <= ops.Count; k++)
        {
            var fault = vals[k] switch
            {
                bool or string => null,
                BooleanExpression nested => nested.CheckLevel(top: false),
                _ => DoubleExpression.InvalidValueType,
            };
            if (fault is not null)
            {
                return fault;
            }
        }

        return null;
    }

    private bool EvaluateLevel(Func<string, bool> read)
    {
        var result = ValueOf(vals[0], read);
        for (var k = 0; k < ops.Count; k++)
        {
            if (ops[k] == '|' ? !result : result)
            {
                result = ValueOf(vals[k + 1], read);
            }
        }

        return result;
    }

    private static bool ValueOf(object operand, Func<string, bool> read) => operand switch
    {
        bool flag => flag,
        string name => read(name),
        _ => ((BooleanExpression)operand).EvaluateLevel(read),
    };
}
