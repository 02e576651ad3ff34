namespace Frelvik.CrashProbe;

/// <summary>Where the purchase child kills itself, in the order the purchase road reaches them.</summary>
public enum PurchaseKillPoint
{
    /// <summary>The store approved and is delivering: inside the delivery's settings-store transaction, before anything of it committed or was checked.</summary>
    Delivery,

    /// <summary>The delivery's transaction is on disk (the purchase is pending with its pack) and no receipt check was sent.</summary>
    Recorded,

    /// <summary>The server granted the receipt (its purchase row is written) and the game has not credited it.</summary>
    Granted,

    /// <summary>Inside the credit's transaction: the credited mark and the coins are set, nothing of it committed.</summary>
    Credit,
}
