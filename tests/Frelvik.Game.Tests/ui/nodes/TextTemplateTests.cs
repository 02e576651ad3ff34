/*
 * Checks how TextTemplate finds the names between braces and how Format fills them in, one name
 * after another over the whole text.
 */
using Frelvik.Game.UI.Nodes;

namespace Frelvik.Game.Tests.UI.Nodes;

/// <summary>Text templates: placeholder names and sequential replacement.</summary>
public sealed class TextTemplateTests
{
    /// <summary>
    /// A name runs from an opening brace to the next closing one, so "{{x}" yields "{x". Empty
    /// braces and an unclosed brace yield none.
    /// </summary>
    [Theory]
    [InlineData("Win {amount} coins, {amount}!", "amount")]
    [InlineData("{a}{b}{a}", "a,b")]
    [InlineData("{} and {x}", "x")]
    [InlineData("{{x}", "{x")]
    [InlineData("{a}}", "a")]
    [InlineData("{a} {b", "a")]
    [InlineData("no names", "")]
    [InlineData(null, "")]
    public void Placeholders_are_named_once_in_order(string? template, string names) =>
        Assert.Equal(names.Split(',', StringSplitOptions.RemoveEmptyEntries), new TextTemplate(template).placeholders);

    /// <summary>
    /// Later names also see text put in by earlier ones: with a={b} and b=B, "{a} {b}" becomes "{b}
    /// {b}" and then "B B". The reverse does not hold, as a's turn is over when b brings in "{a}".
    /// A null value leaves nothing.
    /// </summary>
    [Theory]
    [InlineData("Win {amount} coins, {amount}!", "amount=500", "Win 500 coins, 500!")]
    [InlineData("{a} {b}", "a={b},b=B", "B B")]
    [InlineData("{a} {b}", "a=A,b={a}", "A {a}")]
    [InlineData("Win {amount} coins", "", "Win  coins")]
    [InlineData("{} {x}", "x=1", "{} 1")]
    [InlineData("{A} {a}", "a=low,A=HIGH", "HIGH low")]
    public void Each_name_in_turn_replaces_every_placeholder(string template, string inputs, string expected)
    {
        var values = inputs.Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('='))
            .ToDictionary(pair => pair[0], pair => pair[1], StringComparer.Ordinal);

        Assert.Equal(expected, new TextTemplate(template).Format(name => values.GetValueOrDefault(name)));
    }

    [Fact]
    public void The_template_is_kept_as_typed()
    {
        var text = new TextTemplate("  WIN {amount} \t");

        Assert.Equal("  WIN {amount} \t", text.template);
        Assert.Equal("  WIN Null \t", text.Format(_ => TextTemplate.NullValue));
    }
}
