/*
 * Keeps the state of one inbox promotion: loadData takes two ids from a server reply and starts
 * the picture load, and loadPromotionTexture later hands the picture to a screen. Readiness is
 * worked out on each read from the stored discount id, the inbox service and the picture, so it
 * can change without a new reply.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.Rewards;
using Frelvik.Platform.Images;

namespace Frelvik.Game.Services.Promotions;

/// <summary>
/// An inbox promotion: a picture that leads to the inbox, ready only while the inbox holds the discount
/// action named by "discountpromoid" and the picture is at hand.
/// </summary>
public sealed class InboxPromotionData : IPromotionData
{
    public const string PREFAB_NAME = "InboxPromotionScreen";
    public const string NAME = "inbox Promotion";

    private readonly PromotionPicture picture;

    public InboxPromotionData() => picture = new PromotionPicture(this);

    public string promotionType => AdManager.INBOX_PROMOTION;

    public string prefabName => PREFAB_NAME;

    public string promotionName => NAME;

    public IReadOnlyList<string>? visualIndicationTags => [];

    public string? m_PromoId { get; private set; }

    public string? m_DiscountPromoId { get; private set; }

    public string? imageURL => picture.url;

    /// <summary>
    /// The null test comes first, so the inbox is asked only once a discount id has been read.
    /// </summary>
    public bool isReadyToDisplay => m_DiscountPromoId != null && InboxService.instance.hasDiscountPromotionID(m_DiscountPromoId) && picture.isAtHand;

    public void loadData(JsonObject? data, string placement, Action<IPromotionData, string>? onSuccess, Action? onFailure)
    {
        // A reply that did not succeed leaves the ids as they were and runs neither callback.
        if (!PromotionJson.Succeeded(data))
        {
            return;
        }

        if (PromotionJson.String(data, "promoid", out var promoId))
        {
            m_PromoId = promoId;
        }

        if (PromotionJson.String(data, "discountpromoid", out var discountId))
        {
            m_DiscountPromoId = discountId;
        }

        // Without an image no load starts, so neither callback runs, though ids read above stay
        // stored.
        if (PromotionJson.String(data, "image", out var image))
        {
            picture.Load(image, () => onSuccess?.Invoke(this, placement), onFailure, "Could not load inbox promotion image");
        }
    }

    public void loadPromotionTexture(Action<Picture?> onLoaded, Action onFailed) =>
        picture.Hand(isReadyToDisplay, "inbox promotion is not ready to display!!", onLoaded, onFailed);
}
