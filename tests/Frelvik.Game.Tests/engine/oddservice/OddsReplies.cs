/*
 * Builds the odds service's reply as JSON in memory, from a single reel row up to the serialized
 * text. Row fills the reels inside Set, Sack fills its sack block, and Reply wraps finished sets
 * and returns the string a test feeds in. A JsonNode can have one parent, so a set given to one
 * Reply cannot be given to another; build a new one.
 */
using System.Text.Json.Nodes;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>"getgameconstants.php" replies for the odds service tests.</summary>
internal static class OddsReplies
{
    /// <summary>A reel row whose column c holds first + c, <paramref name="count"/> numbers long.</summary>
    public static JsonArray Row(int first, int count = 12) => [.. Enumerable.Range(first, count).Select(v => (JsonNode)v)];

    /// <summary>
    /// Eight consecutive numbers, so a field read from the wrong key shows up: first = 1 gives prob
    /// 1 and diamond_maxwin 8.
    /// </summary>
    public static JsonObject Sack(int first) =>
        new()
        {
            ["prob"] = first, ["interval"] = first + 1, ["minwin"] = first + 2, ["maxwin"] = first + 3,
            ["diamond_prob"] = first + 4, ["diamond_interval"] = first + 5, ["diamond_minwin"] = first + 6, ["diamond_maxwin"] = first + 7,
        };

    /// <summary>A set entry with <paramref name="reels"/> rows starting at first, first + 100, …</summary>
    public static JsonObject Set(string kind, int duration = -1, int reels = 5, int first = 1, int count = 12, string? id = null, bool sack = true)
    {
        var set = new JsonObject
        {
            ["oddsType"] = kind,
            ["maxSpinsDuration"] = duration,
            ["probabilitiesArray"] = new JsonArray([.. Enumerable.Range(0, reels).Select(r => (JsonNode)Row(first + (100 * r), count))]),
        };
        // Without an id the key is left out, not written as null.
        if (id != null)
        {
            set["oddsIdentifier"] = id;
        }

        if (sack)
        {
            set["sackprob"] = Sack(first);
        }

        return set;
    }

    public static string Reply(JsonObject[] sets, JsonObject[]? additional = null, string? oddsId = "S1", JsonArray? added = null, JsonArray? features = null)
    {
        var info = new JsonObject { ["spinsOddsList"] = new JsonArray([.. sets]) };
        if (additional != null)
        {
            info["additionalSpinsOddsList"] = new JsonArray([.. additional]);
        }

        // addedsymbols is written even when null is passed, as an empty array, unlike odds_id and
        // sideExperiences, which are dropped.
        var reply = new JsonObject { ["oddsInfo"] = info, ["addedsymbols"] = added ?? [] };
        if (oddsId != null)
        {
            reply["odds_id"] = oddsId;
        }

        if (features != null)
        {
            reply["sideExperiences"] = features;
        }

        return reply.ToJsonString();
    }
}
