namespace Frelvik.Server.Store;

/// <summary>
/// What one purchase gives the player: coins, premium coins and loyalty points, the served offer it
/// was bought as (none for a pack of the coin store file) and the sale id it reports.
/// </summary>
internal sealed record StoreGrant(long Coins, long PremiumCoins, long LoyaltyPoints, string? OfferId, string? SaleId);
