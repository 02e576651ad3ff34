using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Images;

namespace Frelvik.Game.Services.Promotions;

/// <summary>
/// The Facebook-connect promotion: a picture whose lower band is the connect button, and the coins and
/// premium coins a first connect pays. The ad manager keeps one for the run and reloads it for every
/// reply; a reply without "pack" keeps the amounts of the one before (0 and 0 the first time). Ready once
/// the picture is at hand.
/// </summary>
public sealed class FacebookPromotionData : IPromotionData
{
    public const string PREFAB_NAME = "FBConnectionPromotionScreen";
    public const string NAME = "Facebook connect promotion";

    private readonly PromotionPicture picture;

    public FacebookPromotionData() => picture = new PromotionPicture(this);

    public string promotionType => AdManager.FB_CONNECTION_PROMOTION;

    public string prefabName => PREFAB_NAME;

    public string promotionName => NAME;

    /// <summary>The connect's coins, as the reply offers them (a 32-bit number, fraction dropped).</summary>
    public long coins { get; private set; }

    public long Premiumcoins { get; set; }

    /// <summary>The screen shows its close button; the close area around the picture closes either way.</summary>
    public bool showCloseButton { get; set; } = true;

    public string? imageURL => picture.url;

    /// <summary>The last picture that arrived.</summary>
    public Picture? faebookConnectionTexture => picture.texture;

    public bool isReadyToDisplay => picture.isAtHand;

    public IReadOnlyList<string>? visualIndicationTags => null;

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
                LogManager.sharedManager.LogError("Facebook connection promotion: coins does not exist");
            }

            if (PromotionJson.Number(pack, "premiumCoins", out var premiumValue))
            {
                Premiumcoins = PromotionJson.Int32(premiumValue);
            }
            else
            {
                LogManager.sharedManager.LogError("Facebook connection promotion: Premium coins does not exist");
            }
        }

        if (PromotionJson.Bool(data, "showCloseButton", out var close))
        {
            showCloseButton = close;
        }

        if (!PromotionJson.String(data, "image", out var image))
        {
            return;
        }

        LogManager.sharedManager.Log("Succesfully got facebook connection promotion");
        picture.Load(image, () => onSuccess?.Invoke(this, placement), onFailure, "Could not load facebook connection promotion image");
    }

    public void loadPromotionTexture(Action<Picture?> onLoaded, Action onFailed) =>
        picture.Hand(isReadyToDisplay, "Facebook promotion is not ready to display!!", onLoaded, onFailed);

    /// <summary>Holds <paramref name="texture"/> as the promotion's picture with the given amounts (test scenes, which have no picture server).</summary>
    public void Hold(string address, Picture texture, long coinsAmount, long premiumCoins, bool closeButton = true)
    {
        picture.Hold(address, texture);
        coins = coinsAmount;
        Premiumcoins = premiumCoins;
        showCloseButton = closeButton;
    }
}
