namespace Frelvik.Game.Store.Purchasing;

/// <summary>
/// A coin pack as it was when bought: what a purchase credits and reports however the catalogue
/// changes later. Totals already include free amounts and discounts.
/// </summary>
public sealed record PackSnapshot(string ProductId, double Price, long TotalCoins, long TotalPremiumCoins, string DiscountId, string SaleId);
