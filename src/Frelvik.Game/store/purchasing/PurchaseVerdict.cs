namespace Frelvik.Game.Store.Purchasing;

/// <summary>
/// The game server's verdict on a receipt and, for a valid one, what the server granted: its coins,
/// premium coins and loyalty points ("coins", "premiumcoins", "loyaltypoints" of the reply). A credit
/// adds these, never the figures of the pack the game posted: the server decides what was sold.
/// </summary>
public readonly record struct PurchaseVerdict(PurchaseVerdictKind Kind, long Coins, long PremiumCoins, long LoyaltyPoints)
{
    public static PurchaseVerdict NoAnswer => new(PurchaseVerdictKind.NoAnswer, 0, 0, 0);

    public static PurchaseVerdict Invalid => new(PurchaseVerdictKind.Invalid, 0, 0, 0);

    /// <summary>True for a valid verdict, granted now or before.</summary>
    public bool IsValid => Kind is PurchaseVerdictKind.Valid or PurchaseVerdictKind.ValidatedBefore;

    public static PurchaseVerdict Granted(long coins, long premiumCoins, long loyaltyPoints) => new(PurchaseVerdictKind.Valid, coins, premiumCoins, loyaltyPoints);

    public static PurchaseVerdict GrantedBefore(long coins, long premiumCoins, long loyaltyPoints) => new(PurchaseVerdictKind.ValidatedBefore, coins, premiumCoins, loyaltyPoints);

    public override string ToString() => IsValid ? $"{Kind} ({Coins} coins, {PremiumCoins} premium coins, {LoyaltyPoints} loyalty points)" : Kind.ToString();
}
