using System.Text.Json.Nodes;
using Frelvik.Server.Ads;
using Frelvik.Server.Http;

namespace Frelvik.Server.Modules;

/// <summary>
/// The interstitial endpoints: whether the game shows interstitials ("getShouldDisplayAds.php"), the
/// networks' order at a placement ("getAdNetworksPriority.php", the house network first in the built-in
/// file), the house interstitial ("getinterstitial.php"), the house sliding ad ("getSlidingAd.php") and
/// the house ad link ("getAdUrl.php").
/// </summary>
internal sealed partial class AdsModule
{
    public const string ShouldDisplayAdsPath = "getShouldDisplayAds.php";
    public const string AdNetworksPriorityPath = "getAdNetworksPriority.php";
    public const string InterstitialPath = "getinterstitial.php";
    public const string SlidingAdPath = "getSlidingAd.php";
    public const string AdUrlPath = "getAdUrl.php";

    /// <summary>The interstitial networks the game knows, by the names it reads.</summary>
    public static readonly IReadOnlySet<string> InterstitialNetworks = new HashSet<string>(StringComparer.Ordinal) { "Chartboost", "Korvane", "FBAudience" };

    // {"shouldDisplayAds": bool}: the file's switch; off when it is not a boolean.
    private static JsonObject ShouldDisplayAds(GameRequest request, JsonObject settings) =>
        new() { ["shouldDisplayAds"] = settings["shouldDisplayAds"] is JsonValue value && value.TryGetValue<bool>(out var on) && on };

    // {"adNetworks": [names]}: the placement's order, else the default one; names the game does not know are left out (logged).
    private static JsonObject AdNetworksPriority(GameRequest request, JsonObject settings)
    {
        var placement = request.Form.GetOrEmpty("placement");
        var order = new JsonArray();
        foreach (var item in AdsSettings.ForPlacement(settings, "adNetworks", placement) ?? [])
        {
            if (item is JsonValue value && value.TryGetValue<string>(out var name) && InterstitialNetworks.Contains(name))
            {
                order.Add(name);
            }
            else
            {
                request.Runtime.Log.Warn(AdsSettings.Category, $"the ads file's network order holds {item?.ToJsonString() ?? "null"}, which names no interstitial network; left out");
            }
        }

        return new JsonObject { ["adNetworks"] = order };
    }

    // {"interstitials": [one entry]}: one of the placement's house interstitials (else the default ones), drawn; none when there are none.
    private static JsonObject Interstitial(GameRequest request, JsonObject settings)
    {
        var placement = request.Form.GetOrEmpty("placement");
        var entries = Complete(AdsSettings.ForPlacement(settings, "interstitials", placement), "interstitial_image_url");
        var served = new JsonArray();
        if (entries.Count > 0)
        {
            var entry = entries[request.Runtime.Draw(entries.Count)];
            served.Add(new JsonObject
            {
                ["interstitial_image_url"] = PictureAddress(request, Text(entry, "interstitial_image_url")),
                ["ad_url"] = Text(entry, "ad_url"),
                ["to_app_id"] = Text(entry, "to_app_id"),
            });
        }

        return new JsonObject { ["interstitials"] = served };
    }

    // {"ads": [one entry]}: one of the sliding ads, drawn, "ad_duration" as a text of its seconds; none when there are none.
    private static JsonObject SlidingAd(GameRequest request, JsonObject settings)
    {
        var entries = Complete(settings["slidingAds"] as JsonArray, "ad_image_url");
        var served = new JsonArray();
        if (entries.Count > 0)
        {
            var entry = entries[request.Runtime.Draw(entries.Count)];
            served.Add(new JsonObject
            {
                ["ad_image_url"] = PictureAddress(request, Text(entry, "ad_image_url")),
                ["ad_url"] = Text(entry, "ad_url"),
                ["ad_duration"] = Text(entry, "ad_duration"),
            });
        }

        return new JsonObject { ["ads"] = served };
    }

    // {"adUrl", "action", "app_id"}: the house ad link, each field only when the file gives it.
    private static JsonObject AdUrl(GameRequest request, JsonObject settings)
    {
        var reply = new JsonObject();
        if (settings["adUrl"] is JsonObject link)
        {
            foreach (var name in new[] { "adUrl", "action", "app_id" })
            {
                if (Text(link, name) is { Length: > 0 } text)
                {
                    reply[name] = text;
                }
            }
        }

        return reply;
    }

    // The entries of a list that are objects with a picture; the others are left out.
    private static List<JsonObject> Complete(JsonArray? entries, string picture) =>
        [.. (entries ?? []).OfType<JsonObject>().Where(e => Text(e, picture).Length > 0)];
}
