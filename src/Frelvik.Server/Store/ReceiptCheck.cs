namespace Frelvik.Server.Store;

/// <summary>
/// The reading of one receipt text. <see cref="Receipt"/> is set only when the signature holds;
/// <see cref="Fault"/> says why a receipt that cannot be read was refused (never quoting it);
/// <see cref="LoggedTransaction"/> is the transaction id to name in the log, when one is readable.
/// </summary>
internal sealed record ReceiptCheck(StoreReceipt? Receipt, bool SignatureHolds, string? Fault, string? LoggedTransaction)
{
    public static ReceiptCheck Unreadable(string fault) => new(null, false, fault, null);
}
