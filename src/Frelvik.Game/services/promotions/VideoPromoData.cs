using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Images;

namespace Frelvik.Game.Services.Promotions;

/// <summary>
/// A video promotion: a picture and a rewarded video for coins or gems. Its load reports success once,
/// after both the picture and a cached video have arrived (in either order); later video-ready signals
/// report nothing until the next reply. A watched rewarded video, or the screen's close, spends it.
/// </summary>
public sealed class VideoPromoData : IPromotionData
{
    /// <summary>The template of its screen (the screen's class name).</summary>
    public const string SCREEN_PREFAB_NAME = nameof(VideoPromoScreen);
    public const string NAME = "Video Promotion";

    private readonly PromotionPicture picture;
    private readonly Action? cacheVideo;
    private Action<IPromotionData, string>? m_PendingDataLoadedSuccessCallback;
    private Action? m_PendingDataLoadedFailureCallback;
    private bool m_ShouldShowAd;

    /// <param name="cacheVideo">Asks the ad manager to cache a rewarded video; its ready signal comes to <see cref="OnVideoAdReady"/>.</param>
    public VideoPromoData(Action? cacheVideo = null)
    {
        picture = new PromotionPicture(this);
        this.cacheVideo = cacheVideo;
    }

    public string promotionType => AdManager.VIDEO_PROMOTION;

    public string prefabName => SCREEN_PREFAB_NAME;

    public string promotionName => NAME;

    public string? SaleId { get; private set; }

    public long CoinsReward { get; private set; }

    /// <summary>The screen writes the reward's number over the picture.</summary>
    public bool UseDynamicText { get; private set; }

    public int GemsReward { get; private set; }

    public string? Placement { get; private set; }

    public bool m_VideoReady { get; private set; }

    public bool m_TextureReady { get; private set; }

    public string? imageURL => picture.url;

    public bool isReadyToDisplay => m_VideoReady && !string.IsNullOrEmpty(SaleId) && m_TextureReady && picture.isAtHand;

    public void loadData(JsonObject? data, string placement, Action<IPromotionData, string>? onSuccess, Action? onFailure)
    {
        if (!PromotionJson.Succeeded(data)
            || data!["pack"] is not JsonObject pack
            || !PromotionJson.Number(pack, "coin_reward", out var coins)
            || !PromotionJson.Number(pack, "gem_reward", out var gems)
            || !PromotionJson.Bool(pack, "displayCoinsNumber", out var dynamicText)
            || !PromotionJson.String(data, "image", out var image)
            || !PromotionJson.String(data, "saleid", out var saleId))
        {
            return;
        }

        SaleId = saleId;
        CoinsReward = PromotionJson.Int64(coins);
        Placement = placement;
        GemsReward = PromotionJson.Int32(gems);
        UseDynamicText = dynamicText;
        m_ShouldShowAd = true;
        m_PendingDataLoadedSuccessCallback = onSuccess;
        m_PendingDataLoadedFailureCallback = onFailure;
        picture.Load(
            image,
            () =>
            {
                m_TextureReady = true;
                TryReportSuccess();
            },
            () =>
            {
                m_TextureReady = false;
                m_PendingDataLoadedFailureCallback?.Invoke();
            },
            "Could not load " + NAME + " texture");
        cacheVideo?.Invoke();
    }

    /// <summary>The ad manager has a rewarded video ready.</summary>
    public void OnVideoAdReady()
    {
        m_VideoReady = true;
        TryReportSuccess();
    }

    /// <summary>A rewarded video was watched: not ready until a new video is cached.</summary>
    public void OnVideoSeen() => m_VideoReady = false;

    /// <summary>The promotion is spent (its screen closed): not shown again until loaded anew.</summary>
    public void ResetPendingData()
    {
        m_VideoReady = false;
        m_TextureReady = false;
    }

    public void loadPromotionTexture(Action<Picture?> onLoaded, Action onFailed) =>
        picture.Hand(isReadyToDisplay, NAME + " is not ready to display!!", onLoaded, onFailed, "Could not load " + NAME + " texture");

    private void TryReportSuccess()
    {
        if (!m_ShouldShowAd || !m_TextureReady || !m_VideoReady)
        {
            return;
        }

        LogManager.sharedManager.Log("Succesfully got " + NAME + " data");
        m_ShouldShowAd = false;
        m_PendingDataLoadedSuccessCallback?.Invoke(this, Placement ?? string.Empty);
    }
}
