/*
 * Parses one sample reply and runs the field helpers of a JSON object over it. The type tests
 * answer for a field by name, and the typed reads return the value, or a default when the field is
 * missing or of another kind, so neither needs a check beforehand.
 */
using Frelvik.Platform.Json;

namespace Frelvik.Platform.Tests.Json;

public sealed class JsonFieldReadsTests
{
    /// <summary>
    /// Several values sit on the border between types: "text" holds the word true as a string,
    /// "exp" is a whole amount written with an exponent, and "big" is above the 32-bit maximum of
    /// 2147483647 but fits in 64 bits.
    /// </summary>
    private const string Reply =
        "{\"text\":\"true\",\"int\":42,\"neg\":-7,\"real\":2.5,\"exp\":1e3,\"big\":3000000000," +
        "\"flag\":true,\"nothing\":null,\"obj\":{\"a\":1},\"arr\":[1,2]}";

    // Columns: field, string, number, integer, bool, object, array, null.
    [Theory]
    [InlineData("text", true, false, false, false, false, false, false)]
    [InlineData("int", false, true, true, false, false, false, false)]
    [InlineData("real", false, true, false, false, false, false, false)]
    [InlineData("exp", false, true, false, false, false, false, false)]
    [InlineData("flag", false, false, false, true, false, false, false)]
    [InlineData("nothing", false, false, false, false, false, false, true)]
    [InlineData("obj", false, false, false, false, true, false, false)]
    [InlineData("arr", false, false, false, false, false, true, false)]
    [InlineData("missing", false, false, false, false, false, false, false)]
    public void A_type_test_is_true_only_for_a_present_field_of_that_type(
        string field, bool isString, bool isNumber, bool isInteger, bool isBool, bool isObject, bool isArray, bool isNull)
    {
        var json = JsonTree.ParseObject(Reply, out _)!;

        // Comparing the seven answers together also catches a field that passes for a second kind.
        // Only "int" is meant to pass two tests; "exp" is a number but no integer, though 1e3
        // equals 1000.
        Assert.Equal(
            [isString, isNumber, isInteger, isBool, isObject, isArray, isNull],
            [json.IsString(field), json.IsNumber(field), json.IsInteger(field), json.IsBool(field),
                json.IsObject(field), json.IsArray(field), json.IsNull(field)]);
        // A field holding null is still present, so "nothing" gives true here.
        Assert.Equal(field != "missing", json.HasField(field));
    }

    [Fact]
    public void Typed_reads_give_the_value_or_the_default_for_a_missing_or_mistyped_field()
    {
        var json = JsonTree.ParseObject(Reply, out _)!;

        Assert.Equal("true", json.ReadString("text"));
        // The string "true" is not converted, so the read falls back to false.
        Assert.False(json.ReadBool("text"));
        Assert.True(json.ReadBool("flag"));
        Assert.Equal("-", json.ReadString("int", "-"));
        Assert.Equal(-7, json.ReadInt("neg"));
        // 3000000000 does not fit an int, and the read gives the default -1 instead of a wrapped
        // number.
        Assert.Equal(-1, json.ReadInt("big", -1));
        Assert.Equal(3000000000L, json.ReadLong("big"));
        // 2.5 is not cut to 2; a fraction counts as the wrong type and gives the default 0.
        Assert.Equal(0, json.ReadLong("real"));
        Assert.Equal(2.5, json.ReadDouble("real"));
        Assert.Equal(1000.0, json.ReadDouble("exp"));
        Assert.Equal(42.0, json.ReadDouble("int"));
        Assert.Equal(9, json.ReadInt("missing", 9));
        Assert.Equal(1, json.ReadObject("obj")!.ReadInt("a"));
        Assert.Null(json.ReadObject("arr"));
        Assert.Equal(2, json.ReadArray("arr")![1].ReadInt());
        // A null value is treated like any other field that is no array.
        Assert.Null(json.ReadArray("nothing"));
    }
}
