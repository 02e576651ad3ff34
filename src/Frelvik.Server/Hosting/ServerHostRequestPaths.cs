namespace Frelvik.Server.Hosting;

/// <summary>
/// The values this build puts in its server-host request configuration: where the server
/// clock and the purchase history are asked, and the reply fields that carry their values.
/// </summary>
public static class ServerHostRequestPaths
{
    public const string MainPath = "";
    public const string ServerDateTimePath = "time/";
    public const string ServerDateTimeRequestName = "servertime.php";

    /// <summary>Server time in milliseconds since the Unix epoch (a JSON number).</summary>
    public const string ServerDateTimeFieldName = "serverTime";

    public const string PurchasesHistoryPath = "store/";
    public const string PurchasesHistoryRequestName = "purchaseshistory.php";

    /// <summary>Total spent by the player, a decimal JSON number.</summary>
    public const string PurchasesTotalSpendFieldName = "purchasesTotalSpent";

    /// <summary>Purchases of the player ever, a JSON integer.</summary>
    public const string NumberOfPurchasesGlobalFieldName = "numberOfPurchasesGlobal";

    /// <summary>Purchases of the player since 00:00 UTC of the server's current day, a JSON integer.</summary>
    public const string NumberOfPurchasesDailyFieldName = "numberOfPurchasesDaily";

    /// <summary>Path of the handshake that issues an install token.</summary>
    public const string HandshakePath = "auth/handshake.php";

    /// <summary>Path of the plain GET connectivity probe.</summary>
    public const string ProbePath = "probe";
}
