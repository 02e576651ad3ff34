/*
 * Turns the parsed economy settings object into checked pieces and hands them to a caller's
 * factory. Check walks the top-level keys once and sends each value to the helper for its shape.
 * Tables for the game's reply gather in one JsonObject, while loyalty, clubs and lobby are held
 * apart. The first fault met throws, so the factory runs only on settings that passed whole.
 * LoyaltyTiers and TrailRewardSettings reuse the Integer, Number, Bool and Bad helpers, so faults
 * read alike. There is no shared mutable state.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Server.Lobby;

namespace Frelvik.Server.Economy;

/// <summary>
/// The rules an economy settings file must meet, each fault an <see cref="InvalidDataException"/>
/// naming the key: only known keys (a misspelt one would silently do nothing), numbers where the
/// game reads numbers, a complete club record, and at least one loyalty tier by rising points.
/// </summary>
internal static class EconomySettingsRules
{
    /// <summary>
    /// A modifier must be in this set, in FloatModifiers or be share_checkbox_default_state, or
    /// Modifiers refuses it; a new one has to be added here first. Matching is case-sensitive.
    /// </summary>
    private static readonly HashSet<string> IntegerModifiers = new(StringComparer.Ordinal)
    {
        "hourly_bonus_base_amount_value", "hourly_bonus_level_rise", "hourly_coin_store_bonus_base_amount_value",
        "hourly_coin_store_bonus_level_rise", "level_up_base_needed_score_factor", "level_up_needed_score_pow",
        "multiplier_of_base_score_factor_for_leveling", "level_up_base_reward", "level_up_reward_rise", "level_up_reward_divider",
    };

    private static readonly HashSet<string> FloatModifiers = new(StringComparer.Ordinal)
    {
        "hourly_bonus_collect_interval", "hourly_coin_store_bonus_collect_interval", "hourly_bonus_base_multiplier_amount_value",
        "level_up_premium_coin_factor",
    };

    private static readonly string[] ClubKeys = ["max_club_members", "open_club_price", "first_open_club_reward"];

    private static readonly string[] TierRowKeys = ["minBalance", "maxBalance", "minBetIndex", "maxBetIndex"];

    /// <summary>
    /// The locals start as null, or Empty for the lobby, so that after the loop an absent section
    /// can be told from one that was read.
    /// </summary>
    public static T Check<T>(JsonObject json, Func<JsonObject, JsonArray, string?, JsonObject, LobbySettings, T> make)
    {
        var reply = new JsonObject();
        JsonArray? tiers = null;
        string? reset = null;
        JsonObject? clubs = null;
        var lobby = LobbySettings.Empty;
        foreach (var (key, value) in json)
        {
            switch (key)
            {
                case "appModifiersInfo": reply[key] = Modifiers(value); break;
                case "completeBetUnlockDictionary": reply[key] = Ladder(value); break;
                case "completePremiumBetList" or "balanceTierUpValues": reply[key] = Integers(value, key); break;
                case "balanceTiersList": reply[key] = TierRows(value); break;
                case "showPreviewScreen" or "balanceTierState": reply[key] = Bool(value, key); break;
                case "balanceTierPremiumPercentage" or "balanceTierPremiumFirstTimeBonus": reply[key] = Number(value, key); break;
                // Cloned because a JsonNode can have only one parent: putting the node of the
                // settings file straight into the reply would throw. Only its being an object is
                // checked here.
                case "dailyBonusSettings": reply[key] = (value as JsonObject ?? throw Bad(key, "an object")).DeepClone(); break;
                case "loyalty": (tiers, reset) = LoyaltyTiers.Read(value as JsonObject ?? throw Bad(key, "an object")); break;
                case "clubDefinitions": clubs = Clubs(value); break;
                case "lobby": lobby = LobbySettings.Read(value); break;
                // The result is dropped: the call is made for its faults, so bad factors fail this
                // check too.
                case "trailRewards": TrailRewardSettings.Read(value); break;
                // The key is passed on so that a fault names this trail, as in
                // "yaltorTrailRewards.x", and not the default "trailRewards".
                case "yaltorTrailRewards": TrailRewardSettings.Read(value, key); break;
                default: throw new InvalidDataException($"unknown key \"{key}\"");
            }
        }

        // Loyalty and clubs are required, and a file lacking both is faulted for loyalty, the
        // argument evaluated first. The reset may be null and the lobby may be Empty.
        return make(reply, tiers ?? throw Bad("loyalty", "present"), reset, clubs ?? throw Bad("clubDefinitions", "present"), lobby);
    }

    /// <summary>
    /// Parses the number's JSON text rather than converting it, so 12 and -12 pass while 12.0, 1e3
    /// and the text "12" are refused, as is a value beyond 64 bits. A missing key arrives as null
    /// and fails the same way.
    /// </summary>
    internal static long Integer(JsonNode? node, string key) =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.Number
            && long.TryParse(value.ToJsonString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw Bad(key, "an integer");

    /// <summary>
    /// Whole numbers pass too. The finite test stops a literal such as 1e999, which can parse to
    /// infinity and could not be written back as JSON.
    /// </summary>
    internal static double Number(JsonNode? node, string key) =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.Number && value.TryGetValue<double>(out var n) && double.IsFinite(n)
            ? n
            : throw Bad(key, "a number");

    internal static bool Bool(JsonNode? node, string key) =>
        node is JsonValue value && value.GetValueKind() is JsonValueKind.True or JsonValueKind.False
            ? value.GetValue<bool>()
            : throw Bad(key, "true or false");

    internal static InvalidDataException Bad(string key, string what) => new($"\"{key}\" must be {what}");

    private static JsonObject Modifiers(JsonNode? node)
    {
        var modifiers = new JsonObject();
        foreach (var (key, value) in node as JsonObject ?? throw Bad("appModifiersInfo", "an object"))
        {
            // Integer allows 64 bits, so the range is narrowed here: 2147483647 passes, 2147483648
            // is refused as not "a 32-bit integer".
            modifiers[key] = IntegerModifiers.Contains(key) ? Integer(value, key) is var n && n is >= int.MinValue and <= int.MaxValue ? n : throw Bad(key, "a 32-bit integer")
                : FloatModifiers.Contains(key) ? Number(value, key)
                : key == "share_checkbox_default_state" ? Bool(value, key)
                : throw new InvalidDataException($"unknown modifier \"{key}\"");
        }

        return modifiers;
    }

    private static JsonArray Ladder(JsonNode? node)
    {
        var ladder = new JsonArray();
        foreach (var item in node as JsonArray ?? throw Bad("completeBetUnlockDictionary", "an array"))
        {
            // NumberStyles.None takes digits alone, so a level of "-1" or " 5" is refused. Writing
            // the parsed level back normalises it: {"007": 50} becomes {"7": 50}. The list keeps
            // its order.
            if (item is not JsonObject { Count: 1 } pair
                || !int.TryParse(pair.First().Key, NumberStyles.None, CultureInfo.InvariantCulture, out var level))
            {
                throw Bad("completeBetUnlockDictionary", "a list of one-entry objects mapping a level to a bet");
            }

            var bet = Integer(pair.First().Value, "completeBetUnlockDictionary");
            ladder.Add(new JsonObject { [level.ToString(CultureInfo.InvariantCulture)] = bet });
        }

        return ladder.Count > 0 ? ladder : throw Bad("completeBetUnlockDictionary", "a non-empty list");
    }

    /// <summary>
    /// Unlike the ladder and the tier rows, an empty array is accepted here.
    /// </summary>
    private static JsonArray Integers(JsonNode? node, string key) =>
        [.. (node as JsonArray ?? throw Bad(key, "an array")).Select(item => (JsonNode)Integer(item, key))];

    private static JsonArray TierRows(JsonNode? node)
    {
        JsonArray rows = [.. (node as JsonArray ?? throw Bad("balanceTiersList", "an array")).Select(item =>
        {
            var row = item as JsonObject ?? throw Bad("balanceTiersList", "a list of objects");
            var copy = new JsonObject();
            foreach (var key in TierRowKeys)
            {
                // A missing column reads as null, which Integer refuses by name. The copy holds
                // just the four columns of TierRowKeys, whatever else the row carries.
                copy[key] = Integer(row[key], key);
            }

            return (JsonNode)copy;
        })];

        // An empty table would leave every balance without a tier.
        return rows.Count > 0 ? rows : throw Bad("balanceTiersList", "a non-empty list");
    }

    private static JsonObject Clubs(JsonNode? node)
    {
        var clubs = node as JsonObject ?? throw Bad("clubDefinitions", "an object");
        var texts = new JsonObject();
        foreach (var key in ClubKeys)
        {
            // Checked as an integer but kept as text: 50 becomes "50".
            texts[key] = Integer(clubs[key], key).ToString(CultureInfo.InvariantCulture);
        }

        // The loop has proved that the three keys are present, so an equal count means there are
        // no others; a fourth key makes the count 4 and throws.
        return clubs.Count == ClubKeys.Length ? texts : throw new InvalidDataException("\"clubDefinitions\" holds keys other than " + string.Join(", ", ClubKeys));
    }
}
