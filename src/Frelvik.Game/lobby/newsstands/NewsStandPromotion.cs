using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Services;
using Frelvik.Game.Services.Promotions;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;

namespace Frelvik.Game.Lobbies.NewsStands;

/// <summary>
/// What every news page kind shares: the entry's "imgurl" and "promoid" (plus the kind's own
/// fields), the validation log, the picture fetched through the image cache and the tap report
/// "YNS_ACTION". A page counts as ready only once its own picture has arrived, so a fill never
/// puts a page without its picture on the carousel (a picture in the cache but not yet answered
/// does not count). Loop thread only.
/// </summary>
public abstract class NewsStandPromotion : ISlotsPromotionData
{
    /// <summary>The action event the kinds report on a tap.</summary>
    public const string REPROT_ACTION = "YNS_ACTION";

    public Picture? texture { get; protected set; }

    public string? imgurl { get; protected set; }

    /// <summary>The server's promotion id; kinds with a default start at "N/A".</summary>
    public string? m_PromoId { get; protected set; }

    public string? promoID => m_PromoId;

    public abstract string promotionType { get; }

    public abstract string promotionName { get; }

    /// <summary>News pages open no screen: the page is the only view.</summary>
    public string prefabName => string.Empty;

    /// <summary>News pages carry no effect tags.</summary>
    public IReadOnlyList<string>? visualIndicationTags => null;

    public abstract Action? onClick { get; }

    public bool isReadyToDisplay => imgurl != null && texture != null;

    public void loadData(JsonObject? data, string placement, Action<IPromotionData, string>? onSuccess, Action? onFailure)
    {
        if (data == null)
        {
            LogManager.sharedManager.LogError(promotionType + ": failed to pass validation");
            return;
        }

        var valid = ReadString(data, "imgurl", v => imgurl = v);
        valid &= ReadString(data, "promoid", v => m_PromoId = v);
        valid &= ReadOwnFields(data);
        if (valid)
        {
            LogManager.sharedManager.Log("Succesfully got " + promotionType);
        }
        else
        {
            LogManager.sharedManager.LogError(promotionType + ": failed to pass validation");
        }
    }

    public void loadPromotionTexture(Action<Picture?> onLoaded, Action onFailed)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        ArgumentNullException.ThrowIfNull(onFailed);
        if (string.IsNullOrEmpty(imgurl))
        {
            LogManager.sharedManager.LogError(promotionName + " is not ready to display!!");
            return;
        }

        if (texture != null)
        {
            onLoaded(texture);
            return;
        }

        if (CachingManager.instance is not { } pictures)
        {
            LogManager.sharedManager.LogError(promotionName + ": no image cache to load " + imgurl);
            onFailed();
            return;
        }

        pictures.LoadImageFromCacheOrWeb(imgurl, this, (picture, _) =>
        {
            texture = picture;
            onLoaded(picture);
        }, _ => onFailed());
    }

    /// <summary>Forgets the picture (the news stand released it).</summary>
    public void forgetTexture() => texture = null;

    public virtual void SetItem(SceneObject item)
    {
    }

    public virtual void OnDestroy()
    {
    }

    /// <summary>Reads the kind's own fields; false when a required one is missing.</summary>
    protected virtual bool ReadOwnFields(JsonObject data) => true;

    /// <summary>Stores a string field when present with the right type; false when it is not.</summary>
    protected static bool ReadString(JsonObject data, string key, Action<string> store)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(store);
        if (data[key] is JsonValue value && value.GetValueKind() == JsonValueKind.String)
        {
            store(value.GetValue<string>());
            return true;
        }

        return false;
    }

    /// <summary>Reports the tap with the standard parameters, the promo id and the kind's type.</summary>
    protected void ReportAction(params KeyValuePair<string, string?>[] extra)
    {
        List<KeyValuePair<string, string?>> parameters = [new("saleid", m_PromoId), new("type", promotionType), .. extra];
        AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(REPROT_ACTION, parameters);
    }
}
