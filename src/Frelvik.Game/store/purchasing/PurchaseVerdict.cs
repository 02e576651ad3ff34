namespace Frelvik.Game.Store.Purchasing;

/// <summary>What the game server said of a receipt.</summary>
public enum PurchaseVerdict
{
    /// <summary>No verdict: no reply, a refusal (401, 5xx …) or a reply without a boolean "validpurchase".</summary>
    NoAnswer,
    Valid,
    Invalid,
}
