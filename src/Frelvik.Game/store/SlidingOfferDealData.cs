using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Services;
using Frelvik.Game.Services.Promotions;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Platform.Images;

namespace Frelvik.Game.Store;

/// <summary>
/// The sliding pack: one pack offered on a picture that slides out from a tab at the machine's right edge.
/// A reply is read only with "success" true, a "pack" and an "image"; a pack missing any of its fields, or
/// naming a product the store does not sell, is not loaded (logged: it could sell nothing, or 0 coins), and an
/// earlier pack stays. Ready once a pack, the picture's address and the picture (held or cached) are there.
/// </summary>
public sealed class SlidingOfferDealData : IPackPromotionData
{
    public const string TEMPLATE = "SlidingOfferScreen";
    public const string NAME = "Sliding Pack Promotion";
    public const string VALIDATION_FAILED = "SlidingPack failed to pass validation";
    private const string Prefix = "SlidingPack: ";

    private readonly PromotionPicture picture;
    private string[] tags = [];

    public SlidingOfferDealData() => picture = new PromotionPicture(this);

    public string promotionType => AdManager.SLIDER_PACK_PROMOTION;

    public string prefabName => TEMPLATE;

    public string promotionName => NAME;

    public IReadOnlyList<string>? visualIndicationTags => tags;

    public CoinPackData? coinPack { get; private set; }

    public string packId => coinPack?.coinPackTag ?? string.Empty;

    public string saleId { get; private set; } = CoinPackData.NO_DISCOUNT;

    public string? imageURL => picture.url;

    public Picture? singlePackTexture => picture.texture;

    public bool isReadyToDisplay => coinPack != null && picture.isAtHand;

    public void loadData(JsonObject? data, string placement, Action<IPromotionData, string>? onSuccess, Action? onFailure)
    {
        if (!PromotionJson.Succeeded(data) || data!["pack"] is not JsonObject packJson || !PromotionJson.String(data, "image", out var image))
        {
            return;
        }

        if (PromotionPackReader.Read(packJson, Prefix, premiumRequired: true) is not { } pack)
        {
            LogManager.sharedManager.LogError(VALIDATION_FAILED);
            return;
        }

        coinPack = pack;
        if (data["visualTags"] is JsonArray visual)
        {
            tags = [.. visual.OfType<JsonValue>().Where(v => v.GetValueKind() == JsonValueKind.String).Select(v => v.GetValue<string>())];
        }

        if (PromotionJson.String(data, "saleid", out var sale))
        {
            saleId = sale;
        }
        else
        {
            LogManager.sharedManager.LogError("SlidingPack: saleid does not exist:" + (PromotionJson.Has(data, "saleid") ? "True" : "False"));
        }

        picture.Load(image, () => onSuccess?.Invoke(this, placement), onFailure, "Could not load single pack image");
    }

    /// <summary>Sets the sliding pack as if a reply had brought it with its picture (test scenes).</summary>
    public void Offer(CoinPackData pack, string offerSaleId, Picture image)
    {
        ArgumentNullException.ThrowIfNull(image);
        coinPack = pack ?? throw new ArgumentNullException(nameof(pack));
        saleId = offerSaleId ?? CoinPackData.NO_DISCOUNT;
        picture.Hold(image.Name, image);
    }

    public void loadPromotionTexture(Action<Picture?> onLoaded, Action onFailed) =>
        picture.Hand(isReadyToDisplay, "SlidingPack is not ready to display!!", onLoaded, onFailed);
}
