namespace Frelvik.Game.UI.Nodes;

/// <summary>The scanning steps the math and logic expressions share.</summary>
internal static class ExpressionScan
{
    /// <summary>How many levels (the whole text and the groups nested in it) a parse goes into.</summary>
    public const int MaxDepth = 64;

    /// <summary>
    /// The index of the ")" that closes the "(" at <paramref name="open"/>, counting depth from 1 just
    /// after it; -1 when the text ends first.
    /// </summary>
    public static int MatchingBracket(string text, int open)
    {
        var depth = 1;
        for (var i = open + 1; i < text.Length; i++)
        {
            if (text[i] == '(')
            {
                depth++;
            }
            else if (text[i] == ')' && --depth == 0)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The fault text of a "(" whose ")" is missing.</summary>
    public static string Unclosed(int open) => $"the \"(\" at {open} has no closing \")\"";

    /// <summary>The fault text of a group nested past <see cref="MaxDepth"/>; it is left unread.</summary>
    public static string TooDeep(int open) => $"the group at {open} is nested deeper than {MaxDepth} levels";

    /// <summary>The fault text of a level without operands: the whole text, or a group.</summary>
    public static string Empty(bool top) => top ? "the expression is empty" : "a group \"()\" is empty";

    /// <summary>The fault text of an operator whose right operand is missing.</summary>
    public static string NoRightOperand(string op) => $"the operator \"{op}\" has no right operand";

    /// <summary>The fault text of an operator character no expression knows.</summary>
    public static string UnknownOperator(char op) => $"\"{op}\" is no operator";
}
