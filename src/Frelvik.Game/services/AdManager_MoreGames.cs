using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Services.Promotions;
using Frelvik.Platform.Images;

namespace Frelvik.Game.Services;

/// <summary>
/// The more-games page and the house ad link: the page's tiles and background come from
/// "getmoregames.php" at start-up and on resume (until one is held), their pictures are cached ahead,
/// and a press downloads them and hands them to the stage once, when the last one arrived. When the
/// page cannot be shown the house ad link ("getAdUrl.php") opens instead, once per press.
/// </summary>
public sealed partial class AdManager
{
    public const string MORE_GAMES_URL = "getmoregames.php";
    public const string AD_URL_URL = "getAdUrl.php";
    public const string MORE_GAMES_OPENED_EVENT = "MORE_GAMES_OPENED";
    public const string MORE_GAMES_EVENT = "MORE_GAMES";
    public const string MORE_GAMES_LOADING_TEXT = "Loading...";
    public const float MORE_GAMES_LOADING_SECONDS = 35f;

    private List<MoreGamesTileData>? moreGames;
    private (List<MoreGamesTileData> Games, List<Picture> Pictures, Picture? Background)? moreGamesAnswer;

    /// <summary>The house ad link, opened when the more-games page cannot be shown; empty until the server names one.</summary>
    public string adUrl { get; set; } = string.Empty;

    /// <summary>The application the house ad link leads to, for the report.</summary>
    public string? AdAppID { get; set; }

    public MoreGamesAction moreGamesAction { get; set; } = MoreGamesAction.OPEN_URL_ACTION;

    /// <summary>The page's background picture address; forgotten when its download fails, so the list is asked for again.</summary>
    public string? moreGamesBackground { get; private set; }

    /// <summary>The fallback already ran for the current press.</summary>
    public bool wasMoreGamesScreenFaildCalled { get; private set; }

    /// <summary>The advertised games of the last more-games answer, in the server's order.</summary>
    public IReadOnlyList<MoreGamesTileData> moreGamesData => moreGames ?? [];

    /// <summary>Fetches the house ad link; missing fields leave the values as they are.</summary>
    public void LoadAdUrl(IPlayer player)
    {
        StubCalls.Record("AdManager.LoadAdUrl");
        ArgumentNullException.ThrowIfNull(player);
        Reporter.getStandardServerRequest(player).sendRequest(AD_URL_URL, response => onAdUrlReply(response.text));
    }

    /// <summary>Reads the house ad link's reply.</summary>
    public void onAdUrlReply(string? text)
    {
        LogManager.sharedManager.LogDebug("getAdUrl:" + text);
        if (ParseObject(text) is not { } reply)
        {
            return;
        }

        if (PromotionJson.String(reply, "adUrl", out var url))
        {
            adUrl = url;
        }

        if (PromotionJson.String(reply, "action", out var action) && action == "openurl")
        {
            moreGamesAction = MoreGamesAction.OPEN_URL_ACTION;
        }

        if (PromotionJson.String(reply, "app_id", out var app))
        {
            AdAppID = app;
        }
    }

    /// <summary>A non-empty tile list and a background address are held.</summary>
    public bool hasMoreGamesData() => moreGames is { Count: > 0 } && moreGamesBackground != null;

    public IReadOnlyList<MoreGamesTileData> getMoreGamesTilesList() => moreGamesData;

    /// <summary>Fetches the page's list and starts caching its pictures, unless a list is held.</summary>
    public void preFetchMoreGames(Player player)
    {
        StubCalls.Record("AdManager.preFetchMoreGames");
        ArgumentNullException.ThrowIfNull(player);
        if (hasMoreGamesData())
        {
            return;
        }

        Reporter.getStandardServerRequest(player).sendRequest(MORE_GAMES_URL, response => onMoreGamesReply(response.text));
    }

    /// <summary>
    /// Reads the page's reply: the tiles in order (one without its four fields is skipped; "isWide" is
    /// wide only as the text "1"), the first background address; every picture is cached ahead. A reply
    /// that is not an object changes nothing.
    /// </summary>
    public void onMoreGamesReply(string? text)
    {
        LogManager.sharedManager.LogDebug("getmoregames:" + text);
        if (ParseObject(text) is not { } reply)
        {
            return;
        }

        var pictures = CachingManager.instance;
        var tiles = new List<MoreGamesTileData>();
        foreach (var item in reply["more_games_data"] as JsonArray ?? [])
        {
            if (item is not JsonObject tile
                || !PromotionJson.String(tile, "game_image_url", out var image)
                || !PromotionJson.String(tile, "game_url", out var game)
                || !PromotionJson.Has(tile, "isWide")
                || !PromotionJson.String(tile, "app_id", out var app))
            {
                continue;
            }

            pictures?.LoadImageFromCacheOrWeb(image, null, null, null);
            tiles.Add(new MoreGamesTileData { GameURL = game, ImageURL = image, app_id = app, isWide = PromotionJson.String(tile, "isWide", out var wide) && wide == "1" });
        }

        if (reply["more_games_background"] is JsonArray { Count: > 0 } backgrounds && backgrounds[0] is JsonValue first && first.GetValueKind() == JsonValueKind.String)
        {
            var background = first.GetValue<string>();
            if (background.Length > 0)
            {
                pictures?.LoadImageFromCacheOrWeb(background, null, null, null);
            }

            moreGamesBackground = background;
        }

        moreGames = tiles;
    }

    /// <summary>
    /// A stage's more-games press: reported; without a held page the house ad link opens (once). With
    /// one, the loading screen shows while the background and every tile download; the callback gets
    /// them once, when the last arrived (tile pictures in the order of <see cref="moreGamesData"/>). A
    /// picture that fails closes the loading screen and opens the link, once per press.
    /// </summary>
    public void showMoreGames(Action<Picture?, IReadOnlyList<Picture>>? callback)
    {
        StubCalls.Record("AdManager.showMoreGames");
        wasMoreGamesScreenFaildCalled = false;
        AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(MORE_GAMES_OPENED_EVENT);
        if (moreGamesAnswer is { } answer)
        {
            moreGames = [.. answer.Games];
            callback?.Invoke(answer.Background, answer.Pictures);
            return;
        }

        if (!hasMoreGamesData() || CachingManager.instance is not { } cache)
        {
            onCantOpenMoreGamesScreen();
            return;
        }

        var loading = PromotionLoading.Slot.ValueOrNull;
        loading?.startLoading(MORE_GAMES_LOADING_SECONDS, MORE_GAMES_LOADING_TEXT, null);
        var tiles = moreGamesData.ToList();
        var textures = new Picture?[tiles.Count];
        var arrived = 0;
        Picture? background = null;
        var backgroundArrived = false;
        var ended = false;

        void FinishIfAll()
        {
            if (ended || !backgroundArrived || arrived < tiles.Count)
            {
                return;
            }

            ended = true;
            loading?.stopLoading();
            callback?.Invoke(background, [.. textures.Select(t => t!)]);
        }

        void Fail(string error)
        {
            LogManager.sharedManager.LogError(error);
            loading?.stopLoading();
            ended = true;
            onCantOpenMoreGamesScreen();
        }

        cache.LoadImageFromCacheOrWeb(
            moreGamesBackground,
            this,
            (picture, _) =>
            {
                background = picture;
                backgroundArrived = true;
                FinishIfAll();
            },
            _ =>
            {
                moreGamesBackground = null;
                Fail("Could Not Download Background for More Games");
            });
        for (var i = 0; i < tiles.Count; i++)
        {
            var slot = i;
            cache.LoadImageFromCacheOrWeb(
                tiles[i].ImageURL,
                slot,
                (picture, _) =>
                {
                    if (textures[slot] == null)
                    {
                        textures[slot] = picture;
                        arrived++;
                    }

                    FinishIfAll();
                },
                _ => Fail("Could Not Download tile for More Games"));
        }
    }

    /// <summary>The fallback: the press is reported with the link's app id and the house ad link opens; once per press.</summary>
    public void onCantOpenMoreGamesScreen()
    {
        if (wasMoreGamesScreenFaildCalled)
        {
            return;
        }

        wasMoreGamesScreenFaildCalled = true;
        reportMoreGamesPress("link", AdAppID ?? string.Empty, null);
        Tools.openUrl(adUrl);
    }

    /// <summary>What every later more-games press is answered with at once instead of the server (tests and scenes); null gives the presses back to the server's page.</summary>
    public void AnswerMoreGamesWith(IReadOnlyList<MoreGamesTileData>? games, IReadOnlyList<Picture>? pictures = null, Picture? background = null) =>
        moreGamesAnswer = games is null ? null : ([.. games], [.. pictures ?? []], background);

    /// <summary>A more-games press (where from, the app id it leads to, the tile when one was pressed): logged and reported.</summary>
    public void reportMoreGamesPress(string source, string appId, MoreGamesTileData? tileData)
    {
        StubCalls.Record($"AdManager.reportMoreGamesPress({source},{appId}{(tileData is { } t ? "," + t.index.ToString(CultureInfo.InvariantCulture) : string.Empty)})");
        LogManager.sharedManager.Log("More Games app_id:" + appId);
        var parameters = new Dictionary<string, string?> { ["source"] = source, ["to_app_id"] = appId };
        if (tileData != null)
        {
            parameters["isWide"] = tileData.isWide ? "True" : "False";
            parameters["tileIndex"] = tileData.index.ToString(CultureInfo.InvariantCulture);
        }

        AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(MORE_GAMES_EVENT, parameters);
    }

    private static JsonObject? ParseObject(string? text)
    {
        try
        {
            return string.IsNullOrWhiteSpace(text) ? null : JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
