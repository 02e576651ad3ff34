/*
 * Turns the server's loyalty JSON into one typed record. Read is the entry point: it builds the
 * tier list through ReadTier and the date through ReadDate, and creates the record last, so a
 * failure in any field leaves the caller with an exception and no half-filled result. Number, Flag
 * and Multiplier all fetch their field through Text, which separates an absent field from one of
 * the wrong kind. Nothing is stored between calls.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Config;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Players.Loyalty;

/// <summary>
/// The loyalty definitions of the server, read whole before any is applied. Every value is a
/// JSON string with the text of a number or flag (a flag is true only for "1"); an absent value
/// takes its default, a value of another kind or an unreadable text throws <see cref="FormatException"/>.
/// </summary>
internal sealed record LoyaltyDefinitions(bool ShouldReset, long LastSessionPoints, List<LoyaltyTierData>? Tiers, DateTime? PreviousResetDate)
{
    public static LoyaltyDefinitions Read(JsonObject json)
    {
        // An absent list gives null and an empty array gives an empty list, so the two stay
        // distinguishable. ToList runs ReadTier on every element here, in array order, so one bad
        // tier fails the whole read.
        var tiers = json.HasField("loyalty_tiers_definitions")
            ? (json.ReadArray("loyalty_tiers_definitions") ?? throw new FormatException("\"loyalty_tiers_definitions\" is not an array"))
                .Select(ReadTier).ToList()
            : null;
        // Only an absent field gives null; a field that is present but empty reaches ReadDate and
        // throws.
        var date = json.HasField("previous_reset_date") ? ReadDate(Text(json, "previous_reset_date") ?? string.Empty) : (DateTime?)null;
        return new LoyaltyDefinitions(Flag(json, "should_reset_loyalty_pts"), Number(json, "last_loyalty_pts_amount", long.Parse, 0L), tiers, date);
    }

    private static LoyaltyTierData ReadTier(JsonNode? node)
    {
        var tier = node as JsonObject ?? throw new FormatException("a loyalty tier is not an object");
        var special = tier.HasField("special_tier_data")
            ? tier.ReadObject("special_tier_data") ?? throw new FormatException("\"special_tier_data\" is not an object")
            : null;
        return new LoyaltyTierData
        {
            Index = Number(tier, "tier_index", int.Parse, 1) - 1,
            Name = Text(tier, "tier_name") ?? string.Empty,
            LoyaltyPointsRequired = Number(tier, "loyalty_pts_required", long.Parse, 0L),
            LoyaltyPointsRewardMultiplier = Multiplier(tier, "loyalty_pts_reward_multiplier"),
            DailyBonusMultiplier = Multiplier(tier, "daily_bonus_multiplier"),
            CoinStoreOfferPurchaseMultiplier = Multiplier(tier, "coin_store_offer_purchase_multiplier"),
            CoinStoreCollectMultiplier = Multiplier(tier, "coin_store_collect_multiplier"),
            HourlyCollectMultiplier = Multiplier(tier, "hourly_collect_multiplier"),
            HourlyWheelMultiplier = Multiplier(tier, "hourly_wheel_multiplier"),
            HasAccountManager = Flag(tier, "has_account_manager"),
            SpecialPromoMultiplier = Multiplier(tier, "special_promo_multiplier"),
            SpecialTierData = special == null ? null : new SpecialLoyaltyTierData
            {
                LoyaltyPointsRequiredToStayInTier = Number(special, "loyalty_pts_required_to_stay_in_tier", long.Parse, 0L),
                ShouldTierDown = Flag(special, "should_tier_down"),
                shouldDisplayProgress = Flag(special, "should_display_progress"),
            },
        };
    }

    /// <summary>
    /// The default of 1 is neutral for a factor, where 0 would wipe out what it multiplies.
    /// </summary>
    private static float Multiplier(JsonObject json, string key) => Number(json, key, float.Parse, 1f);

    private static bool Flag(JsonObject json, string key) => Text(json, key) == "1";

    private static T Number<T>(JsonObject json, string key, Func<string, IFormatProvider, T> parse, T defaultValue)
    {
        var text = Text(json, key);
        if (text == null)
        {
            return defaultValue;
        }

        // The parser throws FormatException itself for malformed text, such as "1.5" for a long;
        // only overflow needs converting, so that callers have a single exception type to handle.
        try
        {
            return parse(text, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            throw new FormatException($"\"{key}\" is out of range: \"{text}\"");
        }
    }

    /// <summary>The field's text; null when absent; throws when it holds anything but a string.</summary>
    private static string? Text(JsonObject json, string key) =>
        !json.HasField(key) ? null : json.IsString(key) ? json.ReadString(key) : throw new FormatException($"\"{key}\" is not a text");

    /// <summary>
    /// The result is in UTC: text without an offset is taken as UTC, and text with one is
    /// converted, so 12:00+02:00 becomes 10:00.
    /// </summary>
    private static DateTime ReadDate(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var date)
            ? date
            : throw new FormatException($"\"previous_reset_date\" is not a date-time text: \"{text}\"");
}
