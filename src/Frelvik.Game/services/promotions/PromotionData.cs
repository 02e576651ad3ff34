using Frelvik.Game.Content;
using Frelvik.Platform.Images;

namespace Frelvik.Game.Services.Promotions;

// least form: the record of every kind but the deal is this one; their own fields come with the promotions
/// <summary>
/// A promotion record: its kind, screen template and name, the link of a link promotion, the coin
/// and premium-coin amounts of a reward promotion, and the picture's address (none: the screen's
/// built-in art, which always loads).
/// </summary>
public sealed class PromotionData : IPackPromotionData
{
    public string promotionType { get; init; } = AdManager.URL_PROMOTION;

    public string prefabName { get; init; } = PromotionScreen.TEMPLATE;

    public string promotionName { get; init; } = string.Empty;

    /// <summary>The link a link promotion opens.</summary>
    public string url { get; init; } = string.Empty;

    public long coins { get; init; }

    public long premiumCoins { get; init; }

    /// <summary>The store pack a pack promotion sells.</summary>
    public string packId { get; init; } = string.Empty;

    public string saleId { get; init; } = string.Empty;

    /// <summary>The machine a machine promotion leads to.</summary>
    public string stageName { get; init; } = string.Empty;

    /// <summary>The picture's address; empty for the built-in art.</summary>
    public string imageUrl { get; init; } = string.Empty;

    /// <summary>What the information promotion's store button runs (the opener sets it).</summary>
    public Action? OpenStore { get; set; }

    public void loadPromotionTexture(Action<Picture?> onLoaded, Action onFailed)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        ArgumentNullException.ThrowIfNull(onFailed);
        if (imageUrl.Length == 0)
        {
            onLoaded(null);
            return;
        }

        if (CachingManager.instance is not { } pictures)
        {
            onFailed();
            return;
        }

        pictures.LoadImageFromCacheOrWeb(imageUrl, this, (picture, _) => onLoaded(picture), _ => onFailed());
    }
}
