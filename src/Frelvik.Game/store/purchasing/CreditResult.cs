namespace Frelvik.Game.Store.Purchasing;

/// <summary>What asking to credit a purchase did.</summary>
public enum CreditResult
{
    /// <summary>Credited now: balances, premium balance and history carry the pack.</summary>
    Credited,

    /// <summary>Credited before; only confirmed to the store.</summary>
    AlreadyCredited,

    /// <summary>Nothing credited: no such purchase, no pack known for it, or the store failed (the purchase stays pending).</summary>
    NotCredited,
}
