/*
 * Turns a reply into a link promotion: loadData checks the reply, keeps the link and has the
 * picture helper load the image, and loadPromotionTexture later asks that helper to hand the
 * picture over. Readiness follows the picture alone, so the link is stored before the load starts.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Images;

namespace Frelvik.Game.Services.Promotions;

/// <summary>A link promotion: a picture whose tap opens <see cref="URL"/> outside the game. Ready once the picture is at hand.</summary>
public sealed class URLPromotionData : IPromotionData
{
    public const string PREFAB_NAME = "URLPromotionScreen";
    public const string NAME = "URL Promotion";

    private readonly PromotionPicture picture;

    public URLPromotionData() => picture = new PromotionPicture(this);

    public string promotionType => AdManager.URL_PROMOTION;

    public string prefabName => PREFAB_NAME;

    public string promotionName => NAME;

    public IReadOnlyList<string>? visualIndicationTags => [];

    /// <summary>The link to open.</summary>
    public string? URL { get; private set; }

    public string? imageURL => picture.url;

    public bool isReadyToDisplay => picture.isAtHand;

    /// <summary>
    /// Reads the image from the reply's top level but the url from its pack object. A reply that
    /// fails a check returns before the load, calling neither callback and leaving an earlier URL
    /// in place.
    /// </summary>
    public void loadData(JsonObject? data, string placement, Action<IPromotionData, string>? onSuccess, Action? onFailure)
    {
        if (!PromotionJson.Succeeded(data) || data!["pack"] is not JsonObject pack || !PromotionJson.String(data, "image", out var image))
        {
            return;
        }

        if (!PromotionJson.String(pack, "url", out var url))
        {
            LogManager.sharedManager.LogError("url not specified for url promotion");
            return;
        }

        URL = url;
        picture.Load(image, () => onSuccess?.Invoke(this, placement), onFailure, "Could not load url promotion image");
    }

    public void loadPromotionTexture(Action<Picture?> onLoaded, Action onFailed) =>
        picture.Hand(isReadyToDisplay, "url promotion is not ready to display!!", onLoaded, onFailed);
}
