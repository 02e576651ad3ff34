using System.Text.Json.Nodes;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Services.Promotions;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Services.Ads;

/// <summary>
/// The house network: its interstitials are pictures with a link from the game server
/// ("getinterstitial.php"), shown by the stages in the "InterstitialScreen" template; and its sliding
/// ad (<c>KorvaneAdNetwork_Sliding.cs</c>). Main thread only.
/// </summary>
public sealed partial class KorvaneAdNetwork : AdNetwork
{
    public const string INTERSTITIAL_URL = "getinterstitial.php";

    private readonly AdManager manager;

    public KorvaneAdNetwork(AdManager manager)
        : base(AdManager.AdNetworkId.Korvane)
    {
        this.manager = manager;
    }

    /// <summary>A house interstitial's picture has arrived (the picture, its data); the manager relays it to the stages.</summary>
    public event Action<Picture, InterstitialData>? onShowNetworkInterstitial;

    /// <summary>Asks the server for the placement's house interstitial and reports the call.</summary>
    public override void ShowInterstitial(string placement)
    {
        base.ShowInterstitial(placement);
        if (player is not { } owner)
        {
            MarkFailed(placement);
            return;
        }

        fetchInterstitial(owner, placement, onSuccess: data => OnInterstitial(placement, data), onFailure: data => OnInterstitialFailed(placement, data));
        InterstitialManager.reportInterstitialCalled(player, placement, InterstitialManager.InterstitialSource.KORVANE);
    }

    /// <summary>
    /// Posts "placement" to "getinterstitial.php": the first of a reply's "interstitials" succeeds; an empty
    /// or missing list, or a transfer that did not finish, fails; a reply that is no JSON object succeeds
    /// with empty data (which shows nothing).
    /// </summary>
    public static void fetchInterstitial(IPlayer player, string placement, Action<InterstitialData> onSuccess, Action<InterstitialData> onFailure)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        ArgumentNullException.ThrowIfNull(onFailure);
        var request = Reporter.getStandardServerRequestWithParameters(player, [new("placement", placement)]);
        request.sendRequest(INTERSTITIAL_URL, response => ReadInterstitial(placement, response.text, onSuccess, onFailure), _ => onFailure(new InterstitialData(placement)));
    }

    /// <summary>Reads a reply of "getinterstitial.php" (see <see cref="fetchInterstitial"/>).</summary>
    public static void ReadInterstitial(string placement, string? text, Action<InterstitialData> onSuccess, Action<InterstitialData> onFailure)
    {
        LogManager.sharedManager.LogDebug("getinterstitial:" + text);
        if (JsonTree.ParseObject(text, out _) is not { } reply)
        {
            onSuccess(new InterstitialData(string.Empty));
            return;
        }

        if (reply["interstitials"] is not JsonArray { Count: > 0 } list || list[0] is not JsonObject first)
        {
            onFailure(new InterstitialData(placement));
            return;
        }

        onSuccess(new InterstitialData(placement)
        {
            ImageURL = first["interstitial_image_url"].ReadString(),
            AdURL = first["ad_url"].ReadString(),
            to_app_id = first["to_app_id"].ReadString(),
        });
    }

    /// <summary>Loads the interstitial's picture; it is raised only while the game's time runs (at time scale 0 it is dropped).</summary>
    public void displayAd(InterstitialData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Engine.CurrentOrNull?.Log.Info("loading image: " + data.ImageURL);
        if (CachingManager.instance is not { } pictures)
        {
            LogManager.sharedManager.LogError("Could not load Interstitial Image, Not Displaying");
            return;
        }

        pictures.LoadImageFromCacheOrWeb(data.ImageURL, this, (texture, _) =>
        {
            if (Engine.Current.Time.TimeScale > 0f)
            {
                onShowNetworkInterstitial?.Invoke(texture, data);
            }
        }, _ => LogManager.sharedManager.LogError("Could not load Interstitial Image, Not Displaying"));
    }

    // Data with a picture is displayed and counts as shown at once; data without one leaves the placement processing.
    private void OnInterstitial(string placement, InterstitialData data)
    {
        if (data.ImageURL.Length == 0)
        {
            return;
        }

        displayAd(data);
        MarkDisplayed(placement);
        RaiseShown();
    }

    private void OnInterstitialFailed(string placement, InterstitialData data)
    {
        data.placement = placement;
        MarkFailed(placement);
        RaiseLoadFailed();
    }
}
