using System.Text.Json;
using System.Text.Json.Nodes;

namespace Frelvik.Platform.Json;

/// <summary>
/// Reading and writing the JSON object tree (<see cref="JsonNode"/>, <see cref="JsonObject"/>,
/// <see cref="JsonArray"/>, <see cref="JsonValue"/>). Parsing never throws: malformed text gives
/// null and an error text. Objects keep their keys in the order they were read or added, and
/// integers keep all 64 bits (they are read from and written as their digits, never as a double).
/// Pure functions, safe on any thread.
/// </summary>
public static class JsonTree
{
    // Duplicate keys are rejected while parsing; otherwise the tree would throw on first access instead.
    private static readonly JsonDocumentOptions ReadOptions = new() { AllowDuplicateProperties = false };
    private static readonly JsonSerializerOptions Compact = new() { WriteIndented = false };
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>
    /// Parses <paramref name="text"/> as one JSON value. On success <paramref name="error"/> is
    /// null and the tree is returned (null for the text "null"); on failure null is returned and
    /// <paramref name="error"/> says what was wrong and where.
    /// </summary>
    public static JsonNode? Parse(string? text, out string? error)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            error = "empty JSON text";
            return null;
        }

        try
        {
            error = null;
            return JsonNode.Parse(text, documentOptions: ReadOptions);
        }
        catch (JsonException ex)
        {
            error = "malformed JSON: " + ex.Message;
            return null;
        }
    }

    /// <summary>Like <see cref="Parse"/>, but a text whose top level is not an object is an error too.</summary>
    public static JsonObject? ParseObject(string? text, out string? error)
    {
        var node = Parse(text, out error);
        if (node is JsonObject json)
        {
            return json;
        }

        error ??= "expected a JSON object, found " + (node == null ? "null" : node.GetValueKind().ToString());
        return null;
    }

    /// <summary>
    /// The JSON text of <paramref name="node"/> ("null" for null), compact or indented.
    /// Throws <see cref="ArgumentException"/> for a NaN or infinite number, which JSON cannot carry.
    /// </summary>
    public static string Write(JsonNode? node, bool indented = false) =>
        node == null ? "null" : node.ToJsonString(indented ? Indented : Compact);
}
