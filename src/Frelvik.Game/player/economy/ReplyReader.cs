using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Players.Economy;

/// <summary>
/// Typed reads of the values of a settings reply. Numbers may carry a fraction, which integers
/// drop; a value that is no number (or no flag), or an integer outside its type's range, makes
/// the reply unreadable (<see cref="FormatException"/> naming the key).
/// </summary>
internal static class ReplyReader
{
    public static double Double(JsonNode? node, string key) =>
        node.TryReadDouble(out var value) ? value : throw Bad(key, node);

    public static long Long(JsonNode? node, string key)
    {
        if (node.TryReadLong(out var exact))
        {
            return exact;
        }

        var value = Math.Truncate(Double(node, key));
        return value is >= long.MinValue and < long.MaxValue ? (long)value : throw Bad(key, node);
    }

    public static int Int(JsonNode? node, string key)
    {
        var value = Long(node, key);
        return value is >= int.MinValue and <= int.MaxValue ? (int)value : throw Bad(key, node);
    }

    public static bool Bool(JsonNode? node, string key) =>
        node.IsBool() ? node.ReadBool() : throw Bad(key, node);

    /// <summary>The ladder in reply order; an element whose first key is no level number is skipped.</summary>
    public static List<KeyValuePair<int, long>> BetLadder(JsonArray elements)
    {
        var ladder = new List<KeyValuePair<int, long>>();
        foreach (var element in elements)
        {
            if (element is JsonObject pairs && pairs.FirstOrDefault() is { Key: { } key } first
                && int.TryParse(key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var level))
            {
                ladder.Add(new KeyValuePair<int, long>(level, Long(first.Value, "completeBetUnlockDictionary")));
            }
        }

        return ladder;
    }

    /// <summary>One tier per row, numbered by position.</summary>
    public static List<BalanceTierDefinitions> Tiers(JsonArray rows) =>
        rows.Select((row, i) => row is JsonObject tier
            ? new BalanceTierDefinitions(
                i,
                Long(tier["minBalance"], "minBalance"),
                Long(tier["maxBalance"], "maxBalance"),
                Int(tier["minBetIndex"], "minBetIndex"),
                Int(tier["maxBetIndex"], "maxBetIndex"))
            : throw Bad("balanceTiersList", row)).ToList();

    private static FormatException Bad(string key, JsonNode? node) =>
        new($"\"{key}\" holds {(node == null ? "nothing" : JsonTree.Write(node))}, not a value of its type");
}
