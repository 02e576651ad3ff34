namespace Frelvik.Server.Store;

/// <summary>One offer as a player was shown it: what a purchase of it grants.</summary>
internal sealed record ServedOffer(string OfferId, string Product, long PriceCents, long Coins, long PremiumCoins, long LoyaltyPoints, string? SaleId)
{
    public StoreGrant Grant => new(Coins, PremiumCoins, LoyaltyPoints, OfferId, SaleId);
}
