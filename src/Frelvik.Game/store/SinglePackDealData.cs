using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Services;
using Frelvik.Game.Services.Promotions;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Platform.Images;

namespace Frelvik.Game.Store;

/// <summary>
/// A single-pack deal: one coin (or premium-coin) pack on the server's picture, with an optional countdown,
/// packs-left count and close button, and in its dynamic form a coin multiplier, the amount it replaces, a
/// percentage patch and loyalty points. The ad manager keeps one for the "Deal Button" placement and one for
/// every other placement; each accepted reply overwrites what it reads. Ready once a pack, the picture's
/// address and the picture (held or cached) are there.
/// </summary>
public sealed class SinglePackDealData : IPackPromotionData
{
    public const string TEMPLATE = "SinglePackScreen";
    public const string NAME = "Single Pack Promotion";
    public const string VALIDATION_FAILED = "SinglePack failed to pass validation";
    private const string Prefix = "SinglePack: ";

    private readonly PromotionPicture picture;

    public SinglePackDealData() => picture = new PromotionPicture(this);

    public string promotionType => AdManager.SINGLE_PACK_PROMOTION;

    public string prefabName => TEMPLATE;

    public string promotionName => NAME;

    /// <summary>The pack the deal sells (its coins already multiplied for a dynamic deal); none until a valid reply.</summary>
    public CoinPackData? coinPack { get; set; }

    /// <summary>The product the deal sells; empty before a valid reply.</summary>
    public string packId => coinPack?.coinPackTag ?? string.Empty;

    /// <summary>The sale's id ("N/A" until a reply names one); the deal's countdown is kept under it.</summary>
    public string saleId { get; set; } = CoinPackData.NO_DISCOUNT;

    public string? imageURL => picture.url;

    public Picture? singlePackTexture => picture.texture;

    public double timeLeftForPack { get; set; }

    public int numberOfPacksLeft { get; set; }

    public bool displayTimeLeftForPack { get; set; }

    public bool displayNumberOfPacksLeft { get; set; }

    public bool displayCoinsNumber { get; set; }

    public bool showCloseButton { get; set; } = true;

    /// <summary>Seconds the deal runs from when it was offered.</summary>
    public long m_durationInSeconds { get; set; }

    /// <summary>When the deal ends, in seconds since 1970 (server time).</summary>
    public long m_endDateInSeconds { get; set; }

    public long durationInSeconds => m_durationInSeconds;

    public long endDateInSeconds => m_endDateInSeconds;

    public float coinsMultiplier { get; set; } = 1f;

    public bool isDynamic { get; set; }

    /// <summary>The pack's coins and premium coins before the multiplier.</summary>
    public long OriginalCoinsAmount { get; set; }

    public long OriginalPremiumCoinsAmount { get; set; }

    public long Premiumcoins => coinPack?.premiumCoins ?? 0;

    public int dynamicLoyaltyPointsReward { get; set; }

    public float dynamicCoinsAmountPosX { get; set; }

    public float dynamicCoinsAmountPosY { get; set; }

    public float dynamicPriceAndLoyaltyPosX { get; set; }

    public float dynamicPriceAndLoyaltyPosY { get; set; }

    public float dynamicPatchPosX { get; set; }

    public float dynamicPatchPosY { get; set; }

    public float dynamicPatchPercentage { get; set; }

    public bool isReadyToDisplay => coinPack != null && picture.isAtHand;

    /// <summary>
    /// Reads a reply: nothing without "success" true, "pack" and "image"; a pack missing a field or naming a
    /// product the store does not sell drops the reply whole (logged). Otherwise the optional fields, the
    /// multiplier of a dynamic deal (with its "dynamicPackData"), the sale id and the picture; once the
    /// picture arrives <paramref name="onSuccess"/> runs, a failed picture runs <paramref name="onFailure"/>.
    /// </summary>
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

        ReadOptions(data);
        if (placement == AdManager.DEAL_BUTTON_PLACEMENT)
        {
            // The deal button's deal always counts down, over its whole duration.
            displayTimeLeftForPack = true;
            timeLeftForPack = m_durationInSeconds;
        }

        OriginalCoinsAmount = pack.coins;
        OriginalPremiumCoinsAmount = pack.premiumCoins;
        isDynamic = PromotionJson.Bool(data, "isDynamic", out var dynamic) && dynamic;
        if (isDynamic && data["dynamicPackData"] is JsonObject layout)
        {
            LogManager.sharedManager.Log("Loading dynamic single pack data from server");
            ReadDynamic(layout);
            pack.coins = PromotionPackReader.Multiplied(pack.coins, coinsMultiplier);
            pack.premiumCoins = PromotionPackReader.Multiplied(pack.premiumCoins, coinsMultiplier);
        }

        coinPack = pack;
        if (PromotionJson.String(data, "saleid", out var sale))
        {
            saleId = sale;
        }
        else
        {
            LogManager.sharedManager.LogError("SinglePack: saleid does not exist");
        }

        LogManager.sharedManager.Log("Succesfully got single pack promotion");
        picture.Load(image, () => onSuccess?.Invoke(this, placement), onFailure, "Could not load single pack image");
    }

    /// <summary>Sets the deal as if a reply had brought it with its picture (test scenes).</summary>
    public void Offer(CoinPackData pack, string offerSaleId, Picture image)
    {
        ArgumentNullException.ThrowIfNull(image);
        coinPack = pack ?? throw new ArgumentNullException(nameof(pack));
        saleId = offerSaleId ?? CoinPackData.NO_DISCOUNT;
        picture.Hold(image.Name, image);
    }

    public void loadPromotionTexture(Action<Picture?> onLoaded, Action onFailed) =>
        picture.Hand(isReadyToDisplay, "SinglePack is not ready to display!!", onLoaded, onFailed);

    private void ReadOptions(JsonObject data)
    {
        if (PromotionJson.Bool(data, "showCloseButton", out var close))
        {
            showCloseButton = close;
        }

        if (PromotionJson.Number(data, "timeLeftForPack", out var left))
        {
            timeLeftForPack = left;
        }

        if (PromotionJson.Number(data, "numberOfPacksLeft", out var packsLeft))
        {
            numberOfPacksLeft = PromotionJson.Int32(packsLeft);
        }

        if (PromotionJson.Bool(data, "displayTimeLeftForPack", out var showTime))
        {
            displayTimeLeftForPack = showTime;
        }

        if (PromotionJson.Bool(data, "displayNumberOfPacksLeft", out var showLeft))
        {
            displayNumberOfPacksLeft = showLeft;
        }

        if (PromotionJson.Bool(data, "displayCoinsNumber", out var showCoins))
        {
            displayCoinsNumber = showCoins;
        }

        if (PromotionJson.Number(data, "coinsMultiplier", out var multiplier))
        {
            coinsMultiplier = (float)multiplier;
        }

        if (PromotionJson.String(data, "durationInSeconds", out var duration) && long.TryParse(duration, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seconds))
        {
            m_durationInSeconds = seconds;
        }

        if (PromotionJson.String(data, "endDateInSeconds", out var end) && long.TryParse(end, NumberStyles.Integer, CultureInfo.InvariantCulture, out var endSeconds))
        {
            m_endDateInSeconds = endSeconds;
        }
    }

    private void ReadDynamic(JsonObject layout)
    {
        if (PromotionJson.Number(layout, "dynamic_loyalty_points_reward", out var points))
        {
            dynamicLoyaltyPointsReward = Math.Max(0, PromotionJson.Int32(points));
        }

        if (Pair(layout, "dynamic_coins_amount_pos", out var coins))
        {
            (dynamicCoinsAmountPosX, dynamicCoinsAmountPosY) = coins;
        }

        if (Pair(layout, "dynamic_price_loyalty_pos", out var price))
        {
            (dynamicPriceAndLoyaltyPosX, dynamicPriceAndLoyaltyPosY) = price;
        }

        if (Pair(layout, "dynamic_patch_pos", out var patch))
        {
            (dynamicPatchPosX, dynamicPatchPosY) = patch;
        }

        if (PromotionJson.Number(layout, "dynamic_patch_percentage", out var percentage))
        {
            dynamicPatchPercentage = (float)percentage;
        }
    }

    private static bool Pair(JsonObject layout, string name, out (float X, float Y) value)
    {
        value = default;
        if (PromotionJson.Number(layout, name + "_x", out var x) && PromotionJson.Number(layout, name + "_y", out var y))
        {
            value = ((float)x, (float)y);
            return true;
        }

        return false;
    }
}
