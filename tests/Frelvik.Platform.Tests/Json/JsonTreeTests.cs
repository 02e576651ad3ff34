/*
 * Checks JsonTree, which parses text into JSON nodes and writes them back. Parse and ParseObject
 * answer bad input with null and an error text, so a caller tests the result and needs no catch.
 * The remaining tests hold the key order, exact 64-bit numbers and the two layouts of the writer.
 */
using System.Text.Json.Nodes;
using Frelvik.Platform.Json;

namespace Frelvik.Platform.Tests.Json;

public sealed class JsonTreeTests
{
    /// <summary>
    /// The doubled "b" is well-formed by syntax and is refused for the repeated name, even inside a
    /// nested object. Null text is handled like empty text.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":1")]
    [InlineData("{\"a\":1} trailing")]
    [InlineData("{'a':1}")]
    [InlineData("{\"a\":1,}")]
    [InlineData("{\"a\":{\"b\":1,\"b\":2}}")]
    [InlineData("<html>502 Bad Gateway</html>")]
    [InlineData("")]
    [InlineData(null)]
    public void Malformed_text_gives_null_and_an_error_instead_of_an_exception(string? text)
    {
        var node = JsonTree.Parse(text, out var error);

        Assert.Null(node);
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void Deep_nesting_past_the_limit_is_an_error_too()
    {
        // The brackets balance, so the depth of 1000 is the only thing wrong with the text.
        var text = new string('[', 1000) + new string(']', 1000);

        Assert.Null(JsonTree.Parse(text, out var error));
        Assert.NotNull(error);
    }

    /// <summary>
    /// The error names the kind that was found. The text null is valid JSON, so it has to be
    /// refused for its kind and not as malformed.
    /// </summary>
    [Theory]
    [InlineData("[1,2]", "Array")]
    [InlineData("\"text\"", "String")]
    [InlineData("null", "null")]
    public void ParseObject_refuses_a_top_level_that_is_not_an_object(string text, string named)
    {
        Assert.Null(JsonTree.ParseObject(text, out var error));
        Assert.Contains(named, error);
        // Passes the same variable again: a successful parse has to set the error back to null.
        Assert.NotNull(JsonTree.ParseObject("{}", out error));
        Assert.Null(error);
    }

    [Fact]
    public void Keys_keep_the_order_they_were_read_and_added_in()
    {
        var json = JsonTree.ParseObject("{\"zeta\":1,\"alpha\":2,\"mid\":3}", out _)!;
        // A new key goes to the end. Removing "alpha" gives up its place, so adding it again puts
        // it last and not second.
        json["first"] = 4;
        json.Remove("alpha");
        json["alpha"] = 5;

        Assert.Equal(["zeta", "mid", "first", "alpha"], json.Select(pair => pair.Key));
        Assert.Equal("{\"zeta\":1,\"mid\":3,\"first\":4,\"alpha\":5}", JsonTree.Write(json));
    }

    /// <summary>
    /// 9007199254740993 is 2^53 + 1, the first whole number a double cannot hold; a path through
    /// double would turn it into 9007199254740992.
    /// </summary>
    [Theory]
    [InlineData(9007199254740993L)]
    [InlineData(long.MaxValue)]
    [InlineData(long.MinValue)]
    public void Long_values_stay_exact_when_read_and_when_written(long value)
    {
        var digits = value.ToString(System.Globalization.CultureInfo.InvariantCulture);

        var parsed = JsonTree.ParseObject("{\"v\":" + digits + "}", out _)!;
        Assert.Equal(value, parsed.ReadLong("v"));
        Assert.Equal("{\"v\":" + digits + "}", JsonTree.Write(parsed));

        // This node holds a long set in code and not digits that were parsed, so the writer is
        // checked for both origins.
        var built = new JsonObject { ["v"] = value };
        Assert.Equal("{\"v\":" + digits + "}", JsonTree.Write(built));
        Assert.Equal(value, JsonTree.ParseObject(JsonTree.Write(built), out _)!.ReadLong("v"));
    }

    [Fact]
    public void The_writer_gives_compact_or_indented_text_of_the_same_tree()
    {
        var json = new JsonObject { ["name"] = "Åse \"A\"", ["list"] = new JsonArray(1, 2) };

        var compact = JsonTree.Write(json);
        var indented = JsonTree.Write(json, indented: true);

        Assert.DoesNotContain("\n", compact);
        Assert.Contains("\n  \"list\": [", indented);
        Assert.Equal("Åse \"A\"", JsonTree.ParseObject(indented, out _)!.ReadString("name"));
        // Parsing drops the indentation, so equal compact texts show that both layouts carry the
        // same tree.
        Assert.Equal(compact, JsonTree.Write(JsonTree.Parse(indented, out _)));
        // A JSON null is represented by a null node, so the writer has to accept one.
        Assert.Equal("null", JsonTree.Write(null));
    }
}
