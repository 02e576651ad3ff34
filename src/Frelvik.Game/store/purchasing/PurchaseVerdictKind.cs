namespace Frelvik.Game.Store.Purchasing;

/// <summary>What the game server said of a receipt.</summary>
public enum PurchaseVerdictKind
{
    /// <summary>No verdict: no reply, a refusal (401, 5xx …), a reply without a boolean "validpurchase", or a valid one without the amounts it grants.</summary>
    NoAnswer,

    /// <summary>Valid and granted by this request.</summary>
    Valid,

    Invalid,

    /// <summary>
    /// Valid, but granted by an earlier request ("alreadyValidated"): credited only when one of this
    /// store's own earlier checks may have had the grant, since the grant may also be a credit the
    /// player already had before this settings store was emptied.
    /// </summary>
    ValidatedBefore,
}
