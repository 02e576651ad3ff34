namespace Frelvik.Game.Services.Promotions;

/// <summary>A promotion that sells one pack of the store: the pack's id and the sale it belongs to.</summary>
public interface IPackPromotionData : IPromotionData
{
    /// <summary>The pack's id in the store's catalogue.</summary>
    string packId { get; }

    string saleId { get; }
}
