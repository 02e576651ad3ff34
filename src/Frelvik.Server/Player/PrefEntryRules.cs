using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Frelvik.Server.Player;

/// <summary>
/// Reads the uploaded "entrys" array and keeps only entries the game can read back: an entry
/// the game's download would refuse (a balance that is no 64-bit number, a level that is no
/// 32-bit number, a value that does not parse as its type) would fail every later download,
/// so it is dropped at upload instead.
/// </summary>
internal static class PrefEntryRules
{
    public const int StringType = 0;
    public const int IntType = 1;
    public const int LongType = 2;
    public const int FloatType = 3;
    public const int BoolType = 4;

    private static readonly HashSet<string> LongKeys =
        new(StringComparer.Ordinal) { "balance", "premium_balance", "score", "loyaltyPointsAmount", "eventCounter" };

    /// <summary>The acceptable entries of the text, and how many elements were dropped. Null or bad JSON gives none.</summary>
    public static (List<PrefEntry> Entries, int Dropped) ParseUpload(string? text)
    {
        var entries = new List<PrefEntry>();
        JsonNode? root;
        try
        {
            root = string.IsNullOrWhiteSpace(text) ? null : JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            return (entries, 1);
        }

        if (root is not JsonArray array)
        {
            return (entries, root is null ? 0 : 1);
        }

        foreach (var element in array)
        {
            var entry = ReadEntry(element as JsonObject);
            if (entry is not null && IsReadable(entry))
            {
                entries.Add(entry);
            }
        }

        return (entries, array.Count - entries.Count);
    }

    public static bool IsReadable(PrefEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (entry.Key.Length == 0)
        {
            return false;
        }

        if (LongKeys.Contains(entry.Key) && entry.Type != LongType)
        {
            return false;
        }

        if (entry.Key == "level" && entry.Type != IntType)
        {
            return false;
        }

        var invariant = CultureInfo.InvariantCulture;
        return entry.Type switch
        {
            IntType => int.TryParse(entry.Value, NumberStyles.Integer, invariant, out _),
            LongType => long.TryParse(entry.Value, NumberStyles.Integer, invariant, out _),
            FloatType => float.TryParse(entry.Value, NumberStyles.Float, invariant, out _),
            BoolType => bool.TryParse(entry.Value, out _),
            _ => true,
        };
    }

    private static PrefEntry? ReadEntry(JsonObject? element)
    {
        var key = Text(element?["key"]);
        var value = Text(element?["value"]);
        var typeText = Text(element?["type"]);
        if (key is null || value is null
            || !int.TryParse(typeText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var type))
        {
            return null;
        }

        return new PrefEntry(key, value, type);
    }

    /// <summary>A string, number or bool node as text; null for anything else.</summary>
    private static string? Text(JsonNode? node) => node is JsonValue value
        ? value.GetValueKind() switch
        {
            JsonValueKind.String => value.GetValue<string>(),
            JsonValueKind.Number => value.ToJsonString(),
            JsonValueKind.True => "True",
            JsonValueKind.False => "False",
            _ => null,
        }
        : null;
}
