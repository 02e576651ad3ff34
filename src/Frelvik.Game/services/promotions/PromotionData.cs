using Frelvik.Game.Content;
using Frelvik.Platform.Images;

namespace Frelvik.Game.Services.Promotions;

// least form: the record of the Facebook-connect and sliding-pack kinds until their own records come; it reads no server reply
/// <summary>
/// A promotion record of a kind without its own record yet: its kind, screen template and name, the
/// coin and premium-coin amounts of a connect, the pack of a sliding pack, and the picture's address
/// (none: the screen's built-in art, which always loads).
/// </summary>
public sealed class PromotionData : IPackPromotionData
{
    public string promotionType { get; init; } = AdManager.FB_CONNECTION_PROMOTION;

    public string prefabName { get; init; } = PromotionScreen.TEMPLATE;

    public string promotionName { get; init; } = string.Empty;

    public long coins { get; init; }

    public long premiumCoins { get; init; }

    /// <summary>The store pack a pack promotion sells.</summary>
    public string packId { get; init; } = string.Empty;

    public string saleId { get; init; } = string.Empty;

    /// <summary>The picture's address; empty for the built-in art.</summary>
    public string imageUrl { get; init; } = string.Empty;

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
