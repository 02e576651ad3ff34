using System.Text.Json.Nodes;
using Frelvik.Server.Ads;
using Frelvik.Server.Http;

namespace Frelvik.Server.Modules;

/// <summary>
/// The rewarded-video and more-games endpoints: the video networks' caching order
/// ("getvideoadnetworkpriority.php"), the video offer ("getVideoAdPromotion.php": whether to offer one
/// and its coins and premium coins, never below 0) and the more-games page ("getmoregames.php": its
/// tiles and background, pictures named by file sent as this server's address of them).
/// <code>
/// {"videoAdNetworks": {"default": ["FBAudience", "Chartboost"]},
///  "videoAdPromotion": {"show": true, "reward_coins": 5000, "reward_gems": 0},
///  "moreGames": {"tiles": [{"game_image_url", "game_url", "isWide": "1" or "0", "app_id"}], "background": "file or address"}}
/// </code>
/// </summary>
internal sealed partial class AdsModule
{
    public const string VideoAdNetworksPriorityPath = "getvideoadnetworkpriority.php";
    public const string VideoAdPromotionPath = "getVideoAdPromotion.php";
    public const string MoreGamesPath = "getmoregames.php";

    /// <summary>The rewarded-video networks the game knows, by the names it reads.</summary>
    public static readonly IReadOnlySet<string> VideoNetworks = new HashSet<string>(StringComparer.Ordinal) { "Chartboost", "EngineAds", "FBAudience" };

    // {"adNetworks": [names]}: the placement's caching order, else the default one; unknown names are left out (logged).
    private static JsonObject VideoAdNetworksPriority(GameRequest request, JsonObject settings)
    {
        var order = new JsonArray();
        foreach (var item in AdsSettings.ForPlacement(settings, "videoAdNetworks", request.Form.GetOrEmpty("placement")) ?? [])
        {
            if (item is JsonValue value && value.TryGetValue<string>(out var name) && VideoNetworks.Contains(name))
            {
                order.Add(name);
            }
            else
            {
                request.Runtime.Log.Warn(AdsSettings.Category, $"the ads file's video network order holds {item?.ToJsonString() ?? "null"}, which names no video network; left out");
            }
        }

        return new JsonObject { ["adNetworks"] = order };
    }

    // {"show", "reward_coins", "reward_gems"}: the file's offer; no offer and 0 when a value is missing or of another type, amounts below 0 as 0.
    private static JsonObject VideoAdPromotion(GameRequest request, JsonObject settings)
    {
        var offer = settings["videoAdPromotion"] as JsonObject ?? [];
        var show = offer["show"] is JsonValue flag && flag.TryGetValue<bool>(out var on) && on;
        return new JsonObject
        {
            ["show"] = show,
            ["reward_coins"] = show ? Amount(offer, "reward_coins", long.MaxValue) : 0,
            ["reward_gems"] = show ? Amount(offer, "reward_gems", int.MaxValue) : 0,
        };
    }

    // {"more_games_data": [tiles], "more_games_background": [address]}: the file's tiles with their pictures addressed; a tile without its four texts is left out (logged).
    private static JsonObject MoreGames(GameRequest request, JsonObject settings)
    {
        var page = settings["moreGames"] as JsonObject ?? [];
        var tiles = new JsonArray();
        foreach (var item in page["tiles"] as JsonArray ?? [])
        {
            if (item is not JsonObject tile || new[] { "game_image_url", "game_url", "isWide", "app_id" }.Any(name => Text(tile, name).Length == 0))
            {
                request.Runtime.Log.Warn(AdsSettings.Category, $"the ads file's more-games tile {item?.ToJsonString() ?? "null"} lacks one of its four texts; left out");
                continue;
            }

            tiles.Add(new JsonObject
            {
                ["game_image_url"] = PictureAddress(request, Text(tile, "game_image_url")),
                ["game_url"] = Text(tile, "game_url"),
                ["isWide"] = Text(tile, "isWide") == "1" ? "1" : "0",
                ["app_id"] = Text(tile, "app_id"),
            });
        }

        var background = Text(page, "background");
        return new JsonObject
        {
            ["more_games_data"] = tiles,
            ["more_games_background"] = background.Length == 0 ? new JsonArray() : new JsonArray(PictureAddress(request, background)),
        };
    }

    // A whole amount of the offer, 0 when missing, not a finite number or below 0; truncated and kept within the game's type.
    private static long Amount(JsonObject offer, string name, long max) =>
        offer[name] is JsonValue value && value.TryGetValue<double>(out var number) && double.IsFinite(number) && number > 0
            ? (long)Math.Min(Math.Truncate(number), max)
            : 0;
}
