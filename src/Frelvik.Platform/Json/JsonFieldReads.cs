using System.Text.Json.Nodes;

namespace Frelvik.Platform.Json;

/// <summary>
/// Type tests and typed reads of one field of an object. A test is true only when the field is
/// present and holds that type (the text "true" is a string, not a bool); a read of a missing
/// or differently typed field gives the default.
/// </summary>
public static class JsonFieldReads
{
    public static bool HasField(this JsonObject json, string name) => Field(json, name, out _);

    /// <summary>True when the field is present and holds JSON null.</summary>
    public static bool IsNull(this JsonObject json, string name) => Field(json, name, out var node) && node == null;

    public static bool IsString(this JsonObject json, string name) => Get(json, name).IsString();

    public static bool IsNumber(this JsonObject json, string name) => Get(json, name).IsNumber();

    public static bool IsInteger(this JsonObject json, string name) => Get(json, name).IsInteger();

    public static bool IsBool(this JsonObject json, string name) => Get(json, name).IsBool();

    public static bool IsObject(this JsonObject json, string name) => Get(json, name).IsObject();

    public static bool IsArray(this JsonObject json, string name) => Get(json, name).IsArray();

    public static string ReadString(this JsonObject json, string name, string defaultValue = "") =>
        Get(json, name).ReadString(defaultValue);

    public static long ReadLong(this JsonObject json, string name, long defaultValue = 0) =>
        Get(json, name).ReadLong(defaultValue);

    public static int ReadInt(this JsonObject json, string name, int defaultValue = 0) =>
        Get(json, name).ReadInt(defaultValue);

    public static double ReadDouble(this JsonObject json, string name, double defaultValue = 0) =>
        Get(json, name).ReadDouble(defaultValue);

    public static bool ReadBool(this JsonObject json, string name, bool defaultValue = false) =>
        Get(json, name).ReadBool(defaultValue);

    /// <summary>The object in the field, or null when it is missing or not an object.</summary>
    public static JsonObject? ReadObject(this JsonObject json, string name) => Get(json, name) as JsonObject;

    /// <summary>The array in the field, or null when it is missing or not an array.</summary>
    public static JsonArray? ReadArray(this JsonObject json, string name) => Get(json, name) as JsonArray;

    private static JsonNode? Get(JsonObject json, string name) => Field(json, name, out var node) ? node : null;

    private static bool Field(JsonObject json, string name, out JsonNode? node)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(name);
        return json.TryGetPropertyValue(name, out node);
    }
}
