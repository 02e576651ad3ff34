namespace Frelvik.Server.Store;

/// <summary>
/// One reward line of a bundle pack: its type ("Coins", "Gems" or "LoyaltyPoints"), its amount, the
/// crossed-out earlier amount an offer may show (0: none) and the rank that picks an offer item's
/// icon (none for a gift's).
/// </summary>
internal sealed record BundledItem(string Type, long Amount, long OldAmount, string? Rank)
{
    public const string Coins = "Coins";
    public const string Gems = "Gems";
    public const string LoyaltyPoints = "LoyaltyPoints";

    public static readonly string[] Types = [Coins, Gems, LoyaltyPoints];
}
