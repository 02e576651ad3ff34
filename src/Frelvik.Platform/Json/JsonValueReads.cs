using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Frelvik.Platform.Json;

/// <summary>
/// Type tests and typed reads of one node of the tree (an array item, say). A number is read
/// from its JSON digits, so a value parsed from text and one built in code behave alike; an
/// integer is a number written without fraction or exponent that fits in 64 bits.
/// </summary>
public static class JsonValueReads
{
    public static bool IsString(this JsonNode? node) => Kind(node) == JsonValueKind.String;

    public static bool IsNumber(this JsonNode? node) => Kind(node) == JsonValueKind.Number;

    public static bool IsInteger(this JsonNode? node) => node.TryReadLong(out _);

    public static bool IsBool(this JsonNode? node) => Kind(node) is JsonValueKind.True or JsonValueKind.False;

    public static bool IsObject(this JsonNode? node) => node is JsonObject;

    public static bool IsArray(this JsonNode? node) => node is JsonArray;

    /// <summary>The JSON type of the node; a JSON null is held as a null node.</summary>
    public static JsonValueKind Kind(this JsonNode? node) => node?.GetValueKind() ?? JsonValueKind.Null;

    public static bool TryReadLong(this JsonNode? node, out long value)
    {
        value = 0;
        return node.IsNumber() && long.TryParse(node!.ToJsonString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }

    public static bool TryReadDouble(this JsonNode? node, out double value)
    {
        value = 0;
        return node.IsNumber()
            && double.TryParse(node!.ToJsonString(), NumberStyles.Float, CultureInfo.InvariantCulture, out value)
            && double.IsFinite(value);
    }

    public static string ReadString(this JsonNode? node, string defaultValue = "") =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.String && value.TryGetValue<string>(out var text)
            ? text
            : defaultValue;

    public static long ReadLong(this JsonNode? node, long defaultValue = 0) =>
        node.TryReadLong(out var value) ? value : defaultValue;

    public static int ReadInt(this JsonNode? node, int defaultValue = 0) =>
        node.TryReadLong(out var value) && value is >= int.MinValue and <= int.MaxValue ? (int)value : defaultValue;

    public static double ReadDouble(this JsonNode? node, double defaultValue = 0) =>
        node.TryReadDouble(out var value) ? value : defaultValue;

    public static bool ReadBool(this JsonNode? node, bool defaultValue = false) =>
        Kind(node) switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => defaultValue,
        };
}
