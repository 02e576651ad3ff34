namespace Frelvik.Game.Store.Purchasing;

/// <summary>A purchase the store delivered: the product id as registered, the store's receipt (passed on unchanged) and its transaction id.</summary>
public interface IPurchasableItem
{
    string Id { get; }

    string receipt { get; }

    string TransactionId { get; }
}
