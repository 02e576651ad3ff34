namespace Frelvik.Server.Store;

/// <summary>
/// What a store receipt vouches for: the store's transaction id, the product bought, its price
/// (the store's decimal text) and the purchase time in Unix seconds.
/// </summary>
internal sealed record StoreReceipt(string Transaction, string Product, string Price, long Time);
