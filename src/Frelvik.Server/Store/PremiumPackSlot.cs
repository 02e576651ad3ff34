namespace Frelvik.Server.Store;

/// <summary>One premium-coin pack the store shows: its full product id, premium coins, price in dollars and badges.</summary>
internal sealed record PremiumPackSlot(string ProductId, int PremiumCoins, decimal Dollars, IReadOnlyList<string> DisplayOptions);
