using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Images;

namespace Frelvik.Game.Services.Promotions;

/// <summary>
/// An e-mail promotion: a picture and a prize of coins and premium coins for a player's address. It is
/// ready only with coins other than 0 and the picture at hand. A reply without "pack" keeps the last prize.
/// </summary>
public sealed class EmailPromotionData : IPromotionData
{
    public const string PREFAB_NAME = "EmailPromotionScreen";
    public const string NAME = "Email Promotion";

    private readonly PromotionPicture picture;

    public EmailPromotionData() => picture = new PromotionPicture(this);

    public string promotionType => AdManager.EMAIL_PROMOTION;

    public string prefabName => PREFAB_NAME;

    public string promotionName => NAME;

    /// <summary>The prize's coins, as the reply offers them (a 32-bit number).</summary>
    public long coins { get; private set; }

    public long Premiumcoins { get; private set; }

    /// <summary>The promotion's id; "N/A" until a reply names one.</summary>
    public string promoid { get; private set; } = "N/A";

    public string? imageURL => picture.url;

    public bool isReadyToDisplay => coins != 0 && picture.isAtHand;

    public void loadData(JsonObject? data, string placement, Action<IPromotionData, string>? onSuccess, Action? onFailure)
    {
        if (!PromotionJson.Succeeded(data))
        {
            return;
        }

        if (data!["pack"] is JsonObject pack && PromotionJson.String(data, "image", out _))
        {
            if (PromotionJson.Number(pack, "coins", out var coinsValue))
            {
                coins = PromotionJson.Int32(coinsValue);
            }
            else
            {
                LogManager.sharedManager.LogError("Email promotion: coins does not exist");
            }

            if (PromotionJson.Number(pack, "premiumCoins", out var premiumValue))
            {
                Premiumcoins = PromotionJson.Int32(premiumValue);
            }
            else
            {
                LogManager.sharedManager.LogError("Email promotion: premiumCoins does not exist");
            }

            if (PromotionJson.String(pack, "promoid", out var id))
            {
                promoid = id;
            }
        }

        if (!PromotionJson.String(data, "image", out var image))
        {
            return;
        }

        LogManager.sharedManager.Log("Succesfully got email promotion");
        picture.Load(image, () => onSuccess?.Invoke(this, placement), onFailure, "Could not load email promotion image");
    }

    public void loadPromotionTexture(Action<Picture?> onLoaded, Action onFailed) =>
        picture.Hand(isReadyToDisplay, "Email Promotion is not ready to display!!", onLoaded, onFailed);
}
