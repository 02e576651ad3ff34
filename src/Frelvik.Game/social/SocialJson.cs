using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Frelvik.Game.Social;

/// <summary>
/// Strict reads of the social server's replies: numbers travel as JSON strings of decimal digits and
/// flags as JSON booleans; a missing key, a number sent as a JSON number or a text that is no integer
/// throws <see cref="FormatException"/> naming the key (never its value).
/// </summary>
internal static class SocialJson
{
    public static int Int(JsonObject json, string key) =>
        int.TryParse(Digits(json, key), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : throw Bad(key);

    public static long Long(JsonObject json, string key) =>
        long.TryParse(Digits(json, key), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : throw Bad(key);

    /// <summary>A required text; JSON null reads as null.</summary>
    public static string? Text(JsonObject json, string key)
    {
        if (!json.TryGetPropertyValue(key, out var node))
        {
            throw Bad(key);
        }

        return node == null ? null : node.GetValueKind() == JsonValueKind.String ? node.GetValue<string>() : throw Bad(key);
    }

    public static bool Bool(JsonObject json, string key) =>
        json.TryGetPropertyValue(key, out var node) && node?.GetValueKind() is JsonValueKind.True or JsonValueKind.False ? node!.GetValue<bool>() : throw Bad(key);

    public static JsonObject Object(JsonObject json, string key) => json[key] as JsonObject ?? throw Bad(key);

    public static JsonArray Array(JsonObject json, string key) => json[key] as JsonArray ?? throw Bad(key);

    /// <summary>The text of a JSON string node, or null for anything else.</summary>
    public static string? StringOf(JsonNode? node) => node?.GetValueKind() == JsonValueKind.String ? node.GetValue<string>() : null;

    private static string Digits(JsonObject json, string key) => StringOf(json[key]) ?? throw Bad(key);

    private static FormatException Bad(string key) => new($"\"{key}\" is missing or not of its form");
}
