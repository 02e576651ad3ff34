using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Players.Record;
using Frelvik.Server.Economy;

namespace Frelvik.Server.Store;

/// <summary>
/// A player's loyalty tier multipliers: the tier is the one of the economy settings with the highest
/// "loyalty_pts_required" the player's stored points reach (the lowest tier when they reach none),
/// never the tier a request reports; a tier without the multiplier multiplies by 1.
/// </summary>
internal static class TierMultipliers
{
    public const string OfferPurchase = "coin_store_offer_purchase_multiplier";

    public const string Collect = "coin_store_collect_multiplier";

    public static decimal Of(EconomySettings economy, long points, string key)
    {
        ArgumentNullException.ThrowIfNull(economy);
        var tiers = economy.LoyaltyTiers.OfType<JsonObject>()
            .Select(row => (Row: row, Required: long.Parse(row["loyalty_pts_required"]!.GetValue<string>(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture)))
            .ToList();
        var reached = tiers.Where(t => points >= t.Required).ToList();
        var tier = reached.Count > 0 ? reached.MaxBy(t => t.Required).Row : tiers.Count > 0 ? tiers.MinBy(t => t.Required).Row : null;

        return tier?[key] is JsonValue value && decimal.TryParse(value.GetValue<string>(), NumberStyles.Float, CultureInfo.InvariantCulture, out var multiplier) && multiplier > 0
            ? multiplier
            : 1m;
    }

    /// <summary><paramref name="amount"/> times <paramref name="multiplier"/>, whole coins rounded down, within the player's bounds.</summary>
    public static long Apply(long amount, decimal multiplier)
    {
        var product = decimal.Floor(amount * multiplier);
        return product >= PlayerValueRules.MaxAmount ? PlayerValueRules.MaxAmount : PlayerValueRules.ClampAmount((long)product);
    }
}
