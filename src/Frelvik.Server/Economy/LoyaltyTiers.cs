/*
 * Checks the "loyalty" object of the economy settings and rewrites its tiers with text values.
 * Read is the entry, called by EconomySettingsRules.Check; it sends the list to Tiers, which
 * checks the order and passes each tier to Tier, and that in turn passes the nested special data
 * to Special. New nodes are built throughout, so the input is left unchanged. An unknown key at
 * any of the three levels throws, as does a value of the wrong kind.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using static Frelvik.Server.Economy.EconomySettingsRules;

namespace Frelvik.Server.Economy;

/// <summary>
/// The loyalty part of the economy settings: "tiers" (at least one, by rising
/// "loyalty_pts_required") written in the game's form, where every value is a text and a flag
/// is "1" or "0", and "resetDate" (a date-time text, or null for no reset).
/// </summary>
internal static class LoyaltyTiers
{
    /// <summary>
    /// Tier keys whose value may be a fraction; Tier takes them through Number and
    /// EconomySettings.Text, not through Integer.
    /// </summary>
    private static readonly string[] Multipliers =
    [
        "loyalty_pts_reward_multiplier", "daily_bonus_multiplier", "coin_store_offer_purchase_multiplier",
        "coin_store_collect_multiplier", "hourly_collect_multiplier", "hourly_wheel_multiplier", "special_promo_multiplier",
    ];

    public static (JsonArray Tiers, string? ResetDate) Read(JsonObject loyalty)
    {
        string? reset = null;
        JsonArray? tiers = null;
        foreach (var (key, value) in loyalty)
        {
            switch (key)
            {
                case "resetDate": reset = ResetDate(value); break;
                case "tiers": tiers = Tiers(value); break;
                default: throw new InvalidDataException($"unknown loyalty key \"{key}\"");
            }
        }

        // Tiers are required, but an absent resetDate and an explicit null both come out as null.
        return (tiers ?? throw Bad("loyalty.tiers", "present"), reset);
    }

    private static string? ResetDate(JsonNode? value)
    {
        if (value == null)
        {
            return null;
        }

        var text = value is JsonValue v && v.TryGetValue<string>(out var s) ? s : throw Bad("resetDate", "a date-time text or null");
        // Parsing is only a test. The text goes back as it was written, so two spellings of one
        // moment remain different texts.
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out _)
            ? text
            : throw Bad("resetDate", "a date-time text or null");
    }

    private static JsonArray Tiers(JsonNode? node)
    {
        var result = new JsonArray();
        // The lowest long lets the first tier pass with any points.
        var previous = long.MinValue;
        foreach (var item in node as JsonArray ?? throw Bad("loyalty.tiers", "an array"))
        {
            var tier = item as JsonObject ?? throw Bad("loyalty.tiers", "a list of objects");
            var points = Integer(tier["loyalty_pts_required"], "loyalty_pts_required");
            // Equal points are accepted: 0, 100, 100 passes, while 0, 500, 100 throws at the third
            // tier.
            if (points < previous)
            {
                throw Bad("loyalty.tiers", "ordered by rising loyalty_pts_required");
            }

            previous = points;
            result.Add(Tier(tier));
        }

        return result.Count > 0 ? result : throw Bad("loyalty.tiers", "a non-empty list");
    }

    /// <summary>
    /// Keys keep their order, and those left out are not added; loyalty_pts_required is sure to be
    /// there because Tiers has already read it. For example {"loyalty_pts_required": 100,
    /// "has_account_manager": true} becomes {"loyalty_pts_required": "100", "has_account_manager":
    /// "1"}.
    /// </summary>
    private static JsonObject Tier(JsonObject tier)
    {
        var texts = new JsonObject();
        foreach (var (key, value) in tier)
        {
            texts[key] = key switch
            {
                "tier_index" or "loyalty_pts_required" => Integer(value, key).ToString(CultureInfo.InvariantCulture),
                "tier_name" => value is JsonValue v && v.TryGetValue<string>(out var name) ? name : throw Bad(key, "a text"),
                "has_account_manager" => Flag(value, key),
                "special_tier_data" => Special(value as JsonObject ?? throw Bad(key, "an object")),
                _ when Multipliers.Contains(key) => EconomySettings.Text(Number(value, key)),
                _ => throw new InvalidDataException($"unknown loyalty tier key \"{key}\""),
            };
        }

        return texts;
    }

    /// <summary>
    /// No key is required here, so an empty object gives an empty object.
    /// </summary>
    private static JsonObject Special(JsonObject special)
    {
        var texts = new JsonObject();
        foreach (var (key, value) in special)
        {
            texts[key] = key switch
            {
                "loyalty_pts_required_to_stay_in_tier" => Integer(value, key).ToString(CultureInfo.InvariantCulture),
                "should_tier_down" or "should_display_progress" => Flag(value, key),
                _ => throw new InvalidDataException($"unknown special tier key \"{key}\""),
            };
        }

        return texts;
    }

    /// <summary>
    /// Only JSON true and false are taken; a 1 or "1" in the settings file is refused by Bool.
    /// </summary>
    private static string Flag(JsonNode? value, string key) => Bool(value, key) ? "1" : "0";
}
