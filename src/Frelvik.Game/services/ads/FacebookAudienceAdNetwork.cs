using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Ads;

namespace Frelvik.Game.Services.Ads;

/// <summary>
/// The second outside network's interstitials: a new ad object for each request, made with the build's
/// placement id for the placement (none: failed at once); loaded, it counts as displayed and is shown.
/// Its impression and click are reported; it raises none of the network callbacks.
/// </summary>
public sealed class FacebookAudienceAdNetwork : AdNetwork
{
    private readonly IAudienceNetworkSdk sdk;

    public FacebookAudienceAdNetwork(IAudienceNetworkSdk sdk)
        : base(AdManager.AdNetworkId.FBAudience)
    {
        this.sdk = sdk;
    }

    /// <summary>The ad object of the latest request.</summary>
    public IAudienceInterstitialAd? interstitialAd { get; private set; }

    public override void ShowInterstitial(string placement)
    {
        base.ShowInterstitial(placement);
        var id = GameConfig.data?.getFBAudiencePlacementID(placement) ?? string.Empty;
        if (id.Length == 0)
        {
            MarkFailed(placement);
            return;
        }

        var ad = sdk.CreateInterstitial(id);
        interstitialAd = ad;
        ad.Register(this);
        ad.InterstitialAdDidLoad = () =>
        {
            MarkDisplayed(placement);
            ad.Show();
        };
        ad.InterstitialAdDidFailWithError = error =>
        {
            MarkFailed(placement);
            LogManager.sharedManager.LogError("Interstitial ad failed to load with error: " + error);
        };
        ad.InterstitialAdWillLogImpression = () => InterstitialManager.reportInterstitialShown(player, placement, InterstitialManager.InterstitialSource.FBAUDIENCE);
        ad.InterstitialAdDidClick = () => InterstitialManager.reportInterstitialClicked(player, placement, InterstitialManager.InterstitialSource.FBAUDIENCE);
        ad.InterstitialAdWillClose = null;
        ad.LoadAd();
        InterstitialManager.reportInterstitialCalled(player, placement, InterstitialManager.InterstitialSource.FBAUDIENCE);
    }
}
