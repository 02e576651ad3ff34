/*
 * Checks an expression from typed text to value: Filter reduces the text, Parse builds the
 * operands and fills the caller's variable list, and TryEvaluate asks a reader for each variable
 * it needs. The reader records those requests, so the tests can check which operands were skipped
 * as well as the result. A malformed expression yields false and a fault text in place of a value.
 */
using Frelvik.Game.UI.Nodes;

namespace Frelvik.Game.Tests.UI.Nodes;

/// <summary>Logic expressions: the stored text, the variable list, left-to-right short-circuit values and malformed texts.</summary>
public sealed class BooleanExpressionTests
{
    /// <summary>
    /// Letters, including those outside ASCII, and the characters &amp; | ( ) are kept; spaces,
    /// digits, underscores and ! are dropped. A typed negation is therefore lost: "!a" is stored as
    /// "a".
    /// </summary>
    [Theory]
    [InlineData("flag_1 && ok", "flag&&ok")]
    [InlineData("!a || b2", "a||b")]
    [InlineData("(x & y) | z", "(x&y)|z")]
    [InlineData("über && ja", "über&&ja")]
    [InlineData(null, "")]
    public void Typed_text_is_stored_with_only_the_expression_characters(string? typed, string stored) =>
        Assert.Equal(stored, BooleanExpression.Filter(typed));

    /// <summary>
    /// A single &amp; does not split a name, so "a&amp;b" is one variable, and a parenthesis that
    /// follows a name's first letters belongs to that name, as in "a(b)".
    /// </summary>
    [Theory]
    [InlineData("ab&&cd", "ab,cd")]
    [InlineData("(ab)||(cd)", "ab,cd")]
    [InlineData("a||a&&b", "a,b")]
    [InlineData("a&b||c", "a&b,c")]
    [InlineData("a(b)&&c", "a(b),c")]
    [InlineData("((a||b))&&a", "a,b")]
    public void Variables_are_listed_once_in_order_of_first_appearance(string expression, string names)
    {
        var variables = new List<string>();
        BooleanExpression.Parse(expression, variables);

        Assert.Equal(names.Split(','), variables);
    }

    /// <summary>
    /// &amp;&amp; does not bind tighter than ||. With a=1, b=0, c=0, "a||b&amp;&amp;c" is
    /// (a||b)&amp;&amp;c: a settles the first part, b is skipped, c is read and the result is
    /// false. A variable that occurs twice may be read twice.
    /// </summary>
    [Theory]
    [InlineData("(ab)||(cd)", "ab=0,cd=1", true, "ab,cd")]
    [InlineData("ab&&cd", "ab=0,cd=1", false, "ab")]
    [InlineData("ab&&cd", "ab=1,cd=1", true, "ab,cd")]
    [InlineData("a||b&&c", "a=1,b=0,c=0", false, "a,c")]
    [InlineData("a||b&&c", "a=0,b=0,c=1", false, "a,b")]
    [InlineData("a||b&&c", "a=1,b=0,c=1", true, "a,c")]
    [InlineData("a&&b||c", "a=0,b=1,c=1", true, "a,c")]
    [InlineData("(a||b)&&(c||d)", "a=1,b=0,c=0,d=1", true, "a,c,d")]
    [InlineData("a||(b&&c)", "a=1,b=1,c=1", true, "a")]
    [InlineData("a&b", "a&b=1", true, "a&b")]
    [InlineData("a||a", "a=0", false, "a,a")]
    public void Values_are_left_to_right_and_skip_what_cannot_change_them(string expression, string inputs, bool expected, string reads)
    {
        var reader = ExpressionInputs.Flags(inputs);

        Assert.True(BooleanExpression.Parse(expression, []).TryEvaluate(reader.Read, out var value, out var fault), fault);
        Assert.Equal(expected, value);
        Assert.Equal(reads.Split(','), reader.reads);
    }

    [Fact]
    public void A_boxed_boolean_placed_by_code_is_its_own_value()
    {
        var parsed = BooleanExpression.Parse("a||b", []);
        // Replaces the operand b by a plain value, so the reader is asked for a and not for b.
        parsed.vals[1] = true;
        var reader = ExpressionInputs.Flags("a=0");

        Assert.True(parsed.TryEvaluate(reader.Read, out var value, out _));
        Assert.True(value);
        Assert.Equal(["a"], reader.reads);
    }

    [Theory]
    [InlineData("a||", "a", "the operator \"||\" has no right operand")]
    [InlineData("&&a", "a", "the operator \"&&\" has no right operand")]
    [InlineData("a||(b&&)", "a,b", "the operator \"&&\" has no right operand")]
    [InlineData("", "", "the expression is empty")]
    [InlineData("a||()", "a", "a group \"()\" is empty")]
    [InlineData("(a||b", "b", "the \"(\" at 0 has no closing \")\"")]
    public void A_malformed_expression_reports_its_fault_and_reads_false(string expression, string names, string expectedFault)
    {
        var variables = new List<string>();
        var parsed = BooleanExpression.Parse(expression, variables);
        var reader = ExpressionInputs.Flags("a=1,b=1");

        Assert.False(parsed.TryEvaluate(reader.Read, out var value, out var fault));
        Assert.Equal((false, expectedFault), (value, fault));
        Assert.Equal(expectedFault, parsed.FindFault());
        // The fault is found before evaluation starts, so not even the variables ahead of the
        // faulty place are read.
        Assert.Empty(reader.reads);
        // Splitting an empty string gives one empty entry; removing it turns the empty case into
        // an empty list.
        Assert.Equal(names.Split(',', StringSplitOptions.RemoveEmptyEntries), variables);
    }

    [Fact]
    public void Groups_nested_past_the_cap_are_a_fault_not_a_crash()
    {
        // The depth is far beyond what unchecked recursion could be expected to survive. The fault
        // names index 63, the sixty-fourth parenthesis.
        var parsed = BooleanExpression.Parse(new string('(', 100_000) + "a" + new string(')', 100_000), []);

        Assert.False(parsed.TryEvaluate(_ => true, out _, out var fault));
        Assert.Equal("the group at 63 is nested deeper than 64 levels", fault);
    }

    [Fact]
    public void An_operand_of_another_kind_placed_by_code_is_a_fault()
    {
        var parsed = BooleanExpression.Parse("a&&b", []);
        // A number is neither a name nor a boolean. Since a reads true, the && has to look at this
        // operand, and the fault text is the one DoubleExpression defines.
        parsed.vals[1] = 1.0;

        Assert.False(parsed.TryEvaluate(_ => true, out var value, out var fault));
        Assert.Equal((false, DoubleExpression.InvalidValueType), (value, fault));
    }
}
