using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Services.Promotions;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;

namespace Frelvik.Game.Services;

/// <summary>
/// Promotions by placement: at a placement the server is asked for its promotion
/// ("getpromotionbyplacement.php"); the reply's kind picks the run's one record of that kind, which
/// reads the data and loads its picture; a ready record is raised to the stages. And the daily sale
/// picture, handed out at most once a day.
/// </summary>
public sealed partial class AdManager
{
    public const string SINGLE_PACK_PROMOTION = "single_pack_promotion";
    public const string URL_PROMOTION = "url_promotion";
    public const string FB_CONNECTION_PROMOTION = "fb_connection_promotion";
    public const string EMAIL_PROMOTION = "email_promotion";
    public const string VIDEO_PROMOTION = "video_promotion";
    public const string INBOX_PROMOTION = "inbox_promotion";
    public const string MACHINE_PROMOTION = "machine_promotion";
    public const string INFORMATION_PROMOTION = "information_promotion";
    public const string SLIDER_PACK_PROMOTION = "slider_pack_promotion";

    public const string PROMOTION_BY_PLACEMENT_URL = "getpromotionbyplacement.php";

    private readonly HashSet<string> shownSaleIds = [];

    /// <summary>The sale promotion's last hand-out; the earliest date until the first.</summary>
    public DateTime lastSalePromoDisplayTime { get; private set; } = DateTime.MinValue;

    /// <summary>The daily sale picture is being loaded.</summary>
    public bool m_PromoIsLoading { get; private set; }

    /// <summary>The deal the deal button offers now: the single-pack record of the "Deal Button" placement.</summary>
    public IPromotionData? dealPackData { get; set; }

    /// <summary>The single-pack record of every other placement.</summary>
    public IPromotionData? singlePackData { get; set; }

    /// <summary>The sliding-pack record; its kind brings it (none: that kind is not read).</summary>
    public IPromotionData? slidingOfferData { get; set; }

    /// <summary>The Facebook-connect record, reloaded by every connect promotion.</summary>
    public FacebookPromotionData facebookConnectPromotion { get; } = new();

    public MachinePromoData machinePromotionData { get; } = new();

    public EmailPromotionData emailPromotionData { get; } = new();

    public URLPromotionData urlPromotionData { get; } = new();

    public InformationPromotionData informationPromotionData { get; } = new();

    public InboxPromotionData inboxPromotionData { get; } = new();

    public VideoPromoData videoPromoData { get; private set; } = null!;

    /// <summary>True only the first time <paramref name="saleId"/> is asked for in the run (the id is remembered).</summary>
    public bool ShouldDisplayDealPromotion(string saleId)
    {
        StubCalls.Record($"AdManager.ShouldDisplayDealPromotion({saleId})");
        return shownSaleIds.Add(saleId ?? string.Empty);
    }

    /// <summary>Asks the server which promotion belongs to <paramref name="placement"/>; nothing without a player. A transfer that fails ends it silently.</summary>
    public void showPromotion(string placement)
    {
        StubCalls.Record($"AdManager.showPromotion({placement})");
        if (player is not { } owner)
        {
            return;
        }

        var request = Reporter.getStandardServerRequest(owner);
        request.addField("placement", placement);
        request.sendRequest(PROMOTION_BY_PLACEMENT_URL, response => onPromotionReply(placement, response.text));
    }

    /// <summary>Reads the reply of a placement's promotion and hands its data on.</summary>
    public void onPromotionReply(string placement, string? text)
    {
        LogManager.sharedManager.LogDebug(string.Format(System.Globalization.CultureInfo.InvariantCulture, "the promotion for placement {0} is {1}", placement, text));
        JsonObject? reply;
        try
        {
            reply = string.IsNullOrWhiteSpace(text) ? null : JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            reply = null;
        }

        if (reply == null)
        {
            LogManager.sharedManager.LogWarnning("failed to parse getpromotionbyplacement response");
            return;
        }

        if (!PromotionJson.Succeeded(reply))
        {
            return;
        }

        if (PromotionJson.String(reply, "promotion", out var kind) && reply["promotion_data"] is JsonObject data)
        {
            showPromotionByPromotionType(kind, data, placement);
        }
        else
        {
            LogManager.sharedManager.LogWarnning("did not find promotion field in response");
        }
    }

    /// <summary>Hands <paramref name="data"/> to the run's record of <paramref name="promotion"/>; an unknown kind is ignored.</summary>
    public void showPromotionByPromotionType(string promotion, JsonObject data, string placement)
    {
        var record = promotion switch
        {
            SLIDER_PACK_PROMOTION => slidingOfferData,
            SINGLE_PACK_PROMOTION => placement == DEAL_BUTTON_PLACEMENT ? dealPackData : singlePackData,
            EMAIL_PROMOTION => emailPromotionData,
            FB_CONNECTION_PROMOTION => facebookConnectPromotion,
            URL_PROMOTION => urlPromotionData,
            INFORMATION_PROMOTION => informationPromotionData,
            MACHINE_PROMOTION => machinePromotionData,
            VIDEO_PROMOTION => videoPromoData,
            INBOX_PROMOTION => inboxPromotionData,
            _ => null,
        };
        record?.loadData(data, placement, onPromotionDataLoadFinish, null);
    }

    /// <summary>A record finished loading: a ready one is raised to the stages; a kind not ready logs (four kinds do).</summary>
    public void onPromotionDataLoadFinish(IPromotionData dealData, string placement)
    {
        ArgumentNullException.ThrowIfNull(dealData);
        if (!dealData.isReadyToDisplay)
        {
            var log = dealData.promotionType switch
            {
                SLIDER_PACK_PROMOTION => "Sliding pack promotion is not ready",
                EMAIL_PROMOTION => "Email promotion is not ready",
                SINGLE_PACK_PROMOTION => "SinglePack promotion is not ready",
                FB_CONNECTION_PROMOTION => "FB connection promotion is not ready",
                _ => null,
            };
            if (log != null)
            {
                LogManager.sharedManager.Log(log);
            }

            return;
        }

        // The stage that asked may be on its way out ("Exit Machine" is asked as the machine leaves): the
        // promotion waits for the next stage, the latest one kept.
        if (HoldPromotionInTransition(dealData, placement))
        {
            return;
        }

        onShowPromotion?.Invoke(dealData, placement);
    }

    /// <summary>Sets the daily sale picture's address.</summary>
    public void setSalePromoImageURL(string url) => salePromoImageURL = url ?? string.Empty;

    /// <summary>
    /// Loads the daily sale picture and hands it to the stages: not for a new player when the build
    /// says so, at most once in 24 hours, not while a sale screen is up or a load is under way.
    /// </summary>
    public void openSalePromo()
    {
        StubCalls.Record("AdManager.openSalePromo");
        if (GameConfig.data is { DISABLE_ADS_TO_NEW_PLAYER: true } && player is { } owner && owner.getLevel() == 1 && owner.getScore() == 0)
        {
            return;
        }

        if (Now() - lastSalePromoDisplayTime < TimeSpan.FromDays(1))
        {
            return;
        }

        if (Engine.Current.FindAll<SalePromoScreen>().Any(screen => screen.IsAlive))
        {
            LogManager.sharedManager.LogWarnning("Trying to open sale promo: sale promo already open");
            return;
        }

        if (m_PromoIsLoading)
        {
            LogManager.sharedManager.LogWarnning("requested to open sale promo while a sale promo is already loading");
            return;
        }

        LoadPromoImageFromURL(salePromoImageURL);
    }

    /// <summary>The first half of the sale picture's load.</summary>
    public void LoadPromoImageFromURL(string imageUrl)
    {
        m_PromoIsLoading = true;
        LogManager.sharedManager.Log("Start loading image: " + imageUrl);
        if (CachingManager.instance is not { } pictures)
        {
            OnPromoImageLoadFailed(null);
            return;
        }

        pictures.LoadImageFromCacheOrWeb(imageUrl, this, OnPromoImageLoadFinished, OnPromoImageLoadFailed);
    }

    /// <summary>
    /// The sale picture arrived: while a stage changes it is held (handed out and stamped when the gate
    /// opens); otherwise it is handed to the stages and the day's hand-out is stamped.
    /// </summary>
    public void OnPromoImageLoadFinished(Picture texture, object? sender)
    {
        m_PromoIsLoading = false;
        if (HoldSalePromoInTransition(texture))
        {
            return;
        }

        onSalePromoDisplay?.Invoke(texture);
        lastSalePromoDisplayTime = Now();
    }

    private void OnPromoImageLoadFailed(object? sender)
    {
        m_PromoIsLoading = false;
        LogManager.sharedManager.LogError("Could not load Promo Image, Not Displaying");
    }

    private static DateTime Now() => Engine.Current.WallClock.UtcNow;
}
