/*
 * Checks math expressions from typed text to value. Filter strips the text, Parse turns it into
 * nested levels of operands and operators and adds the variable names to the caller's list, and
 * TryEvaluate asks a callback for each variable and gives either a value or a fault text.
 * FindFault reports the same fault without needing any inputs. Operators have no precedence, so
 * only parentheses change the order.
 */
using System.Globalization;
using Frelvik.Game.UI.Nodes;

namespace Frelvik.Game.Tests.UI.Nodes;

/// <summary>Math expressions: the stored text, the variable list, strict left-to-right values and malformed texts.</summary>
public sealed class DoubleExpressionTests
{
    /// <summary>
    /// Dropped characters leave no gap, so "a b" becomes the single name "ab" and "x_1 ^ y, 2"
    /// becomes "x1y2". Letters outside ASCII stay, and null becomes empty text.
    /// </summary>
    [Theory]
    [InlineData("a + b * 2", "a+b*2")]
    [InlineData("a b", "ab")]
    [InlineData("x_1 ^ y, 2", "x1y2")]
    [InlineData("(7 % 3) / 1.5", "(7%3)/1.5")]
    [InlineData("größe*2", "größe*2")]
    [InlineData(null, "")]
    public void Typed_text_is_stored_with_only_the_expression_characters(string? typed, string stored) =>
        Assert.Equal(stored, DoubleExpression.Filter(typed));

    /// <summary>
    /// A dot belongs to the name, and a token that begins with one is a variable: ".5" is listed,
    /// while "2" is a number. Names inside a group are listed where the group stands.
    /// </summary>
    [Theory]
    [InlineData("x.y", "x.y")]
    [InlineData("a*a", "a")]
    [InlineData("b+a*(c-b)", "b,a,c")]
    [InlineData(".5+1", ".5")]
    [InlineData("2+3*4", "")]
    [InlineData("a1+((b.c)%a1)", "a1,b.c")]
    public void Variables_are_listed_once_in_order_of_first_appearance(string expression, string names)
    {
        var variables = new List<string>();
        DoubleExpression.Parse(expression, variables);

        Assert.Equal(names.Split(',', StringSplitOptions.RemoveEmptyEntries), variables);
    }

    [Fact]
    public void A_level_holds_its_operators_and_operands_by_position()
    {
        // Operators pair with operands by position, not by where they stood in the text: the '+'
        // at 0 joins the operands at 0 and 1. That is why "2(3)+4" evaluates to 2 + 3 = 5 and the
        // 4 goes unused.
        var parsed = DoubleExpression.Parse("2(3)+4", []);

        Assert.Equal(['+'], parsed.ops);
        Assert.Equal(3, parsed.vals.Count);
        Assert.Equal(2.0, parsed.vals[0]);
        Assert.Equal(3.0, Assert.IsType<DoubleExpression>(parsed.vals[1]).vals.Single());
        Assert.Equal(4.0, parsed.vals[2]);
    }

    /// <summary>
    /// "2+3*4" is (2 + 3) * 4 = 20. A remainder takes the sign of its left side, so "0-7%3" is -7 %
    /// 3 = -1. Division by zero follows double arithmetic and gives infinity or NaN, not a fault. A
    /// group that no operator reaches is ignored, even an empty one, as in "2+3()".
    /// </summary>
    [Theory]
    [InlineData("2+3*4", "", 20)]
    [InlineData("2+(3*4)", "", 14)]
    [InlineData("2(3)+4", "", 5)]
    [InlineData("2(3)", "", 2)]
    [InlineData("2+3()", "", 5)]
    [InlineData("a+b*2", "a=1,b=2", 6)]
    [InlineData("(a+b)%2", "a=2,b=3", 1)]
    [InlineData("0-7%3", "", -1)]
    [InlineData("7%0-3", "", double.NaN)]
    [InlineData("10-2-3", "", 5)]
    [InlineData("0-3", "", -3)]
    [InlineData("1/0", "", double.PositiveInfinity)]
    [InlineData("x.y*((2+a)/4)", "x.y=3,a=6", 6)]
    [InlineData("1.5e2/a", "a=3", 50)]
    public void Values_are_computed_strictly_left_to_right(string expression, string inputs, double expected)
    {
        var reader = ExpressionInputs.Numbers(inputs);

        Assert.True(DoubleExpression.Parse(expression, []).TryEvaluate(reader.Read, out var value, out var fault), fault);
        Assert.Equal(expected, value);
        Assert.Null(DoubleExpression.Parse(expression, []).FindFault());
    }

    [Fact]
    public void Numbers_read_the_same_whatever_the_device_culture()
    {
        var previous = CultureInfo.CurrentCulture;
        // A culture with a decimal comma would misread "1.5" if parsing followed the current
        // culture. The finally block restores the old one for whatever runs next on this thread.
        CultureInfo.CurrentCulture = CommaDecimalCulture.Create();
        try
        {
            Assert.True(DoubleExpression.Parse("1.5*a", []).TryEvaluate(_ => 2, out var value, out _));
            Assert.Equal(3, value);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// There is no unary minus, so "-3" is a fault and has to be written "0-3". Positions in the
    /// messages count from 0, and with several open groups the outermost is named. An unclosed "("
    /// also costs names: "(a+b" lists only b.
    /// </summary>
    [Theory]
    [InlineData("a+", "a", "the operator \"+\" has no right operand")]
    [InlineData("-3", "", "the operator \"-\" has no right operand")]
    [InlineData("7%-3", "", "the operator \"-\" has no right operand")]
    [InlineData("a+(b*)", "a,b", "the operator \"*\" has no right operand")]
    [InlineData("", "", "the expression is empty")]
    [InlineData("a*()", "a", "a group \"()\" is empty")]
    [InlineData("(a+b", "b", "the \"(\" at 0 has no closing \")\"")]
    [InlineData("a*(b+(c", "a", "the \"(\" at 2 has no closing \")\"")]
    [InlineData("2x", "", "\"2x\" is not a number")]
    [InlineData("a+1.2.3", "a", "\"1.2.3\" is not a number")]
    [InlineData("2(3x)+a", "a", "\"3x\" is not a number")]
    public void A_malformed_expression_reports_its_fault_and_reads_zero(string expression, string names, string expectedFault)
    {
        var variables = new List<string>();
        var parsed = DoubleExpression.Parse(expression, variables);
        var reader = ExpressionInputs.Numbers("a=5,b=5,c=5");

        Assert.False(parsed.TryEvaluate(reader.Read, out var value, out var fault));
        Assert.Equal((0d, expectedFault), (value, fault));
        Assert.Equal(expectedFault, parsed.FindFault());
        // The fault is found before any variable is read, even when a good operand comes first, as
        // in "a+1.2.3".
        Assert.Empty(reader.reads);
        Assert.Equal(names.Split(',', StringSplitOptions.RemoveEmptyEntries), variables);
    }

    [Theory]
    [InlineData(63, true)]
    [InlineData(64, false)]
    [InlineData(100_000, false)]
    public void Groups_nested_past_the_cap_are_a_fault_not_a_crash(int groups, bool read)
    {
        // The top level counts too, so 63 groups make exactly 64 levels. With more, the 64th "("
        // is the one too deep, and it stands at 2 + 63 = 65. The huge row matters because
        // unbounded recursion would overflow the stack, which ends a .NET process without a
        // catchable exception.
        var text = "a+" + new string('(', groups) + "1" + new string(')', groups);
        var parsed = DoubleExpression.Parse(text, []);

        Assert.Equal(read, parsed.TryEvaluate(_ => 1, out var value, out var fault));
        Assert.Equal(read ? 2 : 0, value);
        Assert.Equal(read ? null : "the group at 65 is nested deeper than 64 levels", fault);
    }

    [Theory]
    [InlineData('x', DoubleExpression.InvalidValueType)]
    [InlineData(true, DoubleExpression.InvalidValueType)]
    public void An_operand_of_another_kind_placed_by_code_is_a_fault(object operand, string expectedFault)
    {
        // The bad operand goes inside the group, so the fault has to travel up from a nested
        // level.
        var parsed = DoubleExpression.Parse("a+(b)", []);
        ((DoubleExpression)parsed.vals[1]).vals[0] = operand;

        Assert.False(parsed.TryEvaluate(_ => 1, out var value, out var fault));
        Assert.Equal((0d, expectedFault), (value, fault));
    }

    [Fact]
    public void An_operator_placed_by_code_that_no_expression_knows_is_a_fault()
    {
        var parsed = DoubleExpression.Parse("1+2", []);
        // Filter strips '^' from typed text, so only code can put it here.
        parsed.ops[0] = '^';

        Assert.False(parsed.TryEvaluate(_ => 1, out _, out var fault));
        Assert.Equal("\"^\" is no operator", fault);
    }
}
