using System.Collections;
using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Services.Ads;
using Frelvik.Platform.Core;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Services;

/// <summary>
/// Interstitials: the master switch (the build's, then the server's), the new-player rule, queueing
/// between <see cref="disableAds"/> and <see cref="enableAds"/> (the last placement asked for replays),
/// and the waterfall: the server orders the networks per placement; each is asked in turn and given
/// <see cref="MaxProcessingTime"/> seconds of scaled frame time (one frame at least) to show or fail.
/// </summary>
public sealed partial class AdManager
{
    public const string SHOULD_DISPLAY_ADS_URL = "getShouldDisplayAds.php";
    public const string AD_NETWORKS_PRIORITY_URL = "getAdNetworksPriority.php";
    public const string SLIDING_AD_URL = "getSlidingAd.php";

    /// <summary>Seconds of scaled time a network has to show or fail before the next one is tried.</summary>
    public const float MaxProcessingTime = 5f;

    private readonly Dictionary<string, List<AdNetworkId>> adNetworksPriorities = new(StringComparer.Ordinal)
    {
        [LEVEL_UP_PLACEMENT] = [AdNetworkId.Chartboost, AdNetworkId.Korvane, AdNetworkId.FBAudience],
        [NO_MORE_COINS_PLACEMENT] = [AdNetworkId.Chartboost, AdNetworkId.Korvane, AdNetworkId.FBAudience],
        [APPLICATION_UNPAUSE_PLACEMENT] = [AdNetworkId.Chartboost, AdNetworkId.Korvane, AdNetworkId.FBAudience],
        [PRESSED_BACK_PLACEMENT] = [AdNetworkId.Chartboost, AdNetworkId.Korvane, AdNetworkId.FBAudience],
    };

    /// <summary>The master switch of interstitials: the build's initial state, then the server's answer.</summary>
    public bool shouldDisplayAds { get; set; }

    /// <summary>True between <see cref="disableAds"/> and <see cref="enableAds"/>: requests only remember their placement.</summary>
    public bool queueUpLastAdRequest { get; private set; }

    /// <summary>The last placement asked for while queueing; empty when none.</summary>
    public string lastAdRequestPlacement { get; private set; } = string.Empty;

    /// <summary>The network order of <paramref name="placement"/> as the latest reply gave it; empty when it has none.</summary>
    public IReadOnlyList<AdNetworkId> adNetworksPriority(string placement) =>
        adNetworksPriorities.TryGetValue(placement, out var order) ? order : [];

    /// <summary>
    /// Asks for an interstitial at <paramref name="placement"/>: nothing while the switch is off or for a
    /// new player (level 1, score 0) when the build says so, nothing remembered either; while queueing only
    /// the placement is remembered; otherwise the server's order for it is fetched and the waterfall runs.
    /// </summary>
    public void ShowInterstitial(string placement)
    {
        if (!shouldDisplayAds)
        {
            return;
        }

        if (GameConfig.data is { DISABLE_ADS_TO_NEW_PLAYER: true } && player is { } owner && owner.getLevel() == 1 && owner.getScore() == 0)
        {
            return;
        }

        if (queueUpLastAdRequest)
        {
            lastAdRequestPlacement = placement;
            return;
        }

        lastAdRequestPlacement = string.Empty;
        LogManager.sharedManager.Log(AskedLine(placement));
        getAdNetworksPriority(placement, () => StartRoutine(ShowInterstitialRoutine(placement, [.. adNetworksPriority(placement)])));
    }

    /// <summary>The log line of an interstitial asked for past the gates.</summary>
    public static string AskedLine(string placement) => "Interstitial asked for at '" + placement + "'";

    /// <summary>
    /// Fetches the network order of <paramref name="placement"/> ("getAdNetworksPriority.php"); the
    /// placement's list becomes the reply's names in order (one that names no network is logged and
    /// skipped), then <paramref name="onCompletion"/> runs. No reply, or one that is no JSON object or has no
    /// "adNetworks": no callback.
    /// </summary>
    public void getAdNetworksPriority(string placement, Action onCompletion)
    {
        if (player is not { } owner)
        {
            LogManager.sharedManager.LogWarnning("AdManager: no player yet; no interstitial at " + placement);
            return;
        }

        var request = Reporter.getStandardServerRequestWithParameters(owner, [new("placement", placement)]);
        request.sendRequest(AD_NETWORKS_PRIORITY_URL, response => OnAdNetworksPriority(placement, response.text, onCompletion));
    }

    /// <summary>Reads a reply of "getAdNetworksPriority.php" for <paramref name="placement"/>.</summary>
    public void OnAdNetworksPriority(string placement, string? text, Action? onCompletion)
    {
        LogManager.sharedManager.LogDebug("getAdNetworksPriority:" + text);
        if (JsonTree.ParseObject(text, out _) is not { } reply)
        {
            return;
        }

        if (!adNetworksPriorities.TryGetValue(placement, out var order))
        {
            order = [];
            adNetworksPriorities[placement] = order;
        }

        order.Clear();
        if (reply["adNetworks"] is not JsonArray names)
        {
            return;
        }

        foreach (var item in names)
        {
            var name = item.IsString() ? item.ReadString() : item?.ToJsonString() ?? "null";
            if (item.IsString() && Array.IndexOf(Enum.GetNames<AdNetworkId>(), name) >= 0)
            {
                order.Add(Enum.Parse<AdNetworkId>(name));
            }
            else
            {
                LogManager.sharedManager.LogError(string.Format(CultureInfo.InvariantCulture, "Failed converting the '{0}' string to AdNetworkId enum", name));
            }
        }

        onCompletion?.Invoke();
    }

    /// <summary>
    /// The waterfall: each network of <paramref name="order"/> in turn is asked to show and polled once a
    /// frame, from the frame it was asked, until it shows, fails or has used <see cref="MaxProcessingTime"/>
    /// seconds of scaled time; the first that shows ends it. A network given up on is not cancelled.
    /// </summary>
    public IEnumerator ShowInterstitialRoutine(string placement, IReadOnlyList<AdNetworkId> order)
    {
        foreach (var id in order)
        {
            if (!adNetworksDictionary.TryGetValue(id, out var network))
            {
                continue;
            }

            var elapsed = 0f;
            LogManager.sharedManager.Log(string.Format(CultureInfo.InvariantCulture, "Trying to show interstitial for placement '{0}' using {1}", placement, id));
            network.ShowInterstitial(placement);
            bool busy;
            do
            {
                busy = network.IsInterstitialBeingProcessed(placement);
                elapsed += Engine.Current.Time.DeltaTime;
                if (elapsed > MaxProcessingTime)
                {
                    LogManager.sharedManager.LogWarnning("Time Out Interstitial For:" + placement + " Using " + id);
                    busy = false;
                }

                yield return null;
            }
            while (busy);

            if (network.IsInterstitialDisplayed(placement))
            {
                LogManager.sharedManager.Log("Interstitial Shown For:" + placement + " Using " + id);
                yield break;
            }

            if (network.IsInterstitialLoadFailed(placement))
            {
                LogManager.sharedManager.Log("Interstitial Load Failed For:" + placement + " Using" + id);
            }
        }
    }

    /// <summary>From now on interstitial requests only remember their placement (a waterfall already running goes on).</summary>
    public void disableAds() => queueUpLastAdRequest = true;

    /// <summary>Ends the queueing and asks again for the last placement remembered, if any, under the gates of this moment.</summary>
    public void enableAds()
    {
        queueUpLastAdRequest = false;
        if (lastAdRequestPlacement.Length > 0)
        {
            ShowInterstitial(lastAdRequestPlacement);
        }
    }

    /// <summary>Asks the server whether interstitials are on ("getShouldDisplayAds.php"); a reply without the field keeps the switch.</summary>
    public void LoadShouldDisplayAds(IPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        Reporter.getStandardServerRequest(player).sendRequest(SHOULD_DISPLAY_ADS_URL, response => OnShouldDisplayAds(response.text));
    }

    /// <summary>Reads a reply of "getShouldDisplayAds.php": its "shouldDisplayAds" sets the switch (a value that is no boolean counts as false).</summary>
    public void OnShouldDisplayAds(string? text)
    {
        LogManager.sharedManager.LogDebug("getShouldDisplayAds:" + text);
        if (JsonTree.ParseObject(text, out _) is { } reply && reply.ContainsKey("shouldDisplayAds"))
        {
            shouldDisplayAds = reply["shouldDisplayAds"].IsBool() && reply["shouldDisplayAds"].ReadBool();
        }
    }

    /// <summary>Asks for a house sliding ad ("getSlidingAd.php"); <paramref name="callback"/> always gets the ad read from the reply, filled or not.</summary>
    public void fetchSlidingAd(IPlayer? player, Action<AdData> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (player is null)
        {
            return;
        }

        Reporter.getStandardServerRequest(player).sendRequest(SLIDING_AD_URL, response => callback(ReadSlidingAd(response.text)));
    }

    /// <summary>The first of a reply's "ads": picture, link and "ad_duration" (a text of whole seconds above 0, else the 5 s default).</summary>
    public static AdData ReadSlidingAd(string? text)
    {
        LogManager.sharedManager.LogDebug("getSlidingAd:" + text);
        var ad = new AdData();
        if (JsonTree.ParseObject(text, out _) is { } reply && reply["ads"] is JsonArray { Count: > 0 } ads && ads[0] is JsonObject first)
        {
            ad.ImageURL = first["ad_image_url"].ReadString();
            ad.AdURL = first["ad_url"].ReadString();
            if (first["ad_duration"].IsString() && int.TryParse(first["ad_duration"].ReadString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seconds) && seconds > 0)
            {
                ad.Duration_Sec = seconds;
            }
        }

        return ad;
    }
}
