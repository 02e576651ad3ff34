using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Game.Players.Record;
using Frelvik.Server.Http;

namespace Frelvik.Server.Player;

/// <summary>
/// Reads the uploaded "entrys" array by the game's own bounds (<see cref="PlayerValueRules"/>,
/// compiled in from the game). The values the game guards (coins, score, loyalty points and the
/// level) must be what the game could have: a whole upload with one of them out of bounds is
/// refused, nothing of it stored. Any other entry the game's download would refuse (a value that
/// does not parse as its type, an event counter out of its bounds, a next collect that is no
/// stored date) would fail every later download, so it alone is dropped at upload.
/// </summary>
internal static class PrefEntryRules
{
    public const int StringType = 0;
    public const int IntType = 1;
    public const int LongType = 2;
    public const int FloatType = 3;
    public const int BoolType = 4;

    /// <summary>The key of the game's change counter; an upload whose counter is below the stored one is stale.</summary>
    public const string EventCounterKey = "eventCounter";

    /// <summary>The acceptable entries of the text, or the refusal of the whole upload. Null, empty or no JSON gives no entries.</summary>
    /// <exception cref="RequestRefusedException">The text is JSON that reads two ways (see <see cref="StrictJson"/>).</exception>
    public static PrefUpload ParseUpload(string? text)
    {
        if (!StrictJson.TryParse(text, "entrys", out var root))
        {
            return new PrefUpload([], string.IsNullOrWhiteSpace(text) ? 0 : 1, null);
        }

        if (root is not JsonArray array)
        {
            return new PrefUpload([], root is null ? 0 : 1, null);
        }

        var entries = new List<PrefEntry>();
        foreach (var element in array)
        {
            var entry = ReadEntry(element as JsonObject);
            var key = entry?.Key ?? Text((element as JsonObject)?["key"]);
            if (key is not null && BoundsProblem(key, entry) is { } problem)
            {
                return PrefUpload.Refused($"\"{key}\" {problem}");
            }

            if (entry is not null && IsReadable(entry))
            {
                entries.Add(entry);
            }
        }

        return new PrefUpload(entries, array.Count - entries.Count, null);
    }

    /// <summary>The upload's own event counter entry, when it has a readable one.</summary>
    public static long? EventCounterOf(IEnumerable<PrefEntry> entries) =>
        entries.LastOrDefault(e => e.Key == EventCounterKey) is { } entry
        && long.TryParse(entry.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var counter)
            ? counter
            : null;

    /// <summary>Why a guarded key's entry is out of bounds, or null when it is fine or the key is not guarded.</summary>
    private static string? BoundsProblem(string key, PrefEntry? entry) =>
        !PlayerValueRules.IsGuardedKey(key) ? null
        : entry is null ? "is no entry of a value and a type"
        : PlayerValueRules.EntryProblem(key, entry.Value, entry.Type);

    private static bool IsReadable(PrefEntry entry)
    {
        if (entry.Key.Length == 0 || PlayerValueRules.EntryProblem(entry.Key, entry.Value, entry.Type) is not null)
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
