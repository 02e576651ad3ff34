using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Services.Promotions;

namespace Frelvik.Game.Services;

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

    private readonly HashSet<string> shownSaleIds = [];

    /// <summary>The deal the deal button offers now; none until a deal promotion arrived.</summary>
    public IPromotionData? dealPackData { get; set; }

    /// <summary>True only the first time <paramref name="saleId"/> is asked for in the run (the id is remembered).</summary>
    public bool ShouldDisplayDealPromotion(string saleId)
    {
        StubCalls.Record($"AdManager.ShouldDisplayDealPromotion({saleId})");
        return shownSaleIds.Add(saleId ?? string.Empty);
    }
}
