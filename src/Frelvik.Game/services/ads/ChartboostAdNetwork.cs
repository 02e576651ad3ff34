using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Ads;

namespace Frelvik.Game.Services.Ads;

/// <summary>
/// The first outside network's interstitials: shown at the location named by the placement; its display
/// and failure set that placement's status, and its display, dismiss and click are reported. An event
/// for a location this wrapper never asked for is ignored.
/// </summary>
public sealed class ChartboostAdNetwork : AdNetwork
{
    public const string DISMISSED_EVENT = "interstitial was dismissed";

    private readonly IChartboostSdk sdk;

    public ChartboostAdNetwork(IChartboostSdk sdk)
        : base(AdManager.AdNetworkId.Chartboost)
    {
        this.sdk = sdk;
        sdk.didClickInterstitial += OnClick;
        sdk.didDisplayInterstitial += OnDisplay;
        sdk.didDismissInterstitial += OnDismiss;
        sdk.didFailToLoadInterstitial += OnFail;
    }

    public override void ShowInterstitial(string placement)
    {
        base.ShowInterstitial(placement);
        sdk.showInterstitial(placement);
        InterstitialManager.reportInterstitialCalled(player, placement, InterstitialManager.InterstitialSource.CHARTBOOST);
    }

    private void OnClick(string location)
    {
        if (HasStatus(location))
        {
            InterstitialManager.reportInterstitialClicked(player, location, InterstitialManager.InterstitialSource.CHARTBOOST);
        }
    }

    private void OnDisplay(string location)
    {
        if (!HasStatus(location))
        {
            return;
        }

        MarkDisplayed(location);
        InterstitialManager.reportInterstitialShown(player, location, InterstitialManager.InterstitialSource.CHARTBOOST);
        RaiseShown();
    }

    private void OnDismiss(string location)
    {
        if (!HasStatus(location))
        {
            return;
        }

        AnalyticsManager.Slot.ValueOrNull?.reportEvent(DISMISSED_EVENT, null);
        RaiseClosed();
    }

    private void OnFail(string location, ChartboostError error)
    {
        if (!HasStatus(location))
        {
            return;
        }

        LogManager.sharedManager.Log("Chartboost interstitial failed at " + location + ": " + error);
        MarkFailed(location);
        RaiseLoadFailed();
    }
}
