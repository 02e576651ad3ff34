using System.Text.Json;
using System.Text.Json.Nodes;

namespace Frelvik.Game.Services.Promotions;

/// <summary>Typed reads of a promotion reply's fields: each is false when the field is missing or of another type.</summary>
internal static class PromotionJson
{
    /// <summary>The reply says "success": true (a bool, not the text).</summary>
    public static bool Succeeded(JsonObject? data) => Bool(data, "success", out var success) && success;

    public static bool String(JsonObject? data, string name, out string value)
    {
        value = string.Empty;
        if (data?[name] is JsonValue node && node.GetValueKind() == JsonValueKind.String)
        {
            value = node.GetValue<string>();
            return true;
        }

        return false;
    }

    public static bool Number(JsonObject? data, string name, out double value)
    {
        value = 0;
        return data?[name] is JsonValue node && node.GetValueKind() == JsonValueKind.Number && node.TryGetValue(out value) && double.IsFinite(value);
    }

    public static bool Bool(JsonObject? data, string name, out bool value)
    {
        value = false;
        if (data?[name] is JsonValue node && node.GetValueKind() is JsonValueKind.True or JsonValueKind.False)
        {
            value = node.GetValue<bool>();
            return true;
        }

        return false;
    }

    public static bool Has(JsonObject? data, string name) => data != null && data.ContainsKey(name);

    /// <summary>A number truncated toward zero into 32 bits (saturating at its ends).</summary>
    public static int Int32(double value) => value >= int.MaxValue ? int.MaxValue : value <= int.MinValue ? int.MinValue : (int)Math.Truncate(value);

    /// <summary>A number truncated toward zero into 64 bits (saturating at its ends).</summary>
    public static long Int64(double value) => value >= long.MaxValue ? long.MaxValue : value <= long.MinValue ? long.MinValue : (long)Math.Truncate(value);
}
