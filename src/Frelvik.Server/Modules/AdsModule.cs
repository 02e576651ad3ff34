using System.Text.Json.Nodes;
using Frelvik.Server.Ads;
using Frelvik.Server.Hosting;
using Frelvik.Server.Http;
using Frelvik.Server.Storage;

namespace Frelvik.Server.Modules;

/// <summary>
/// House ads and the ad networks' order, from the ads settings file (<see cref="AdsSettings"/>). Each
/// endpoint is one line of <see cref="Endpoints"/> and one handler, which gets the request and the
/// settings object read for it; the handlers live beside this file, one concern per partial file. No tables.
/// </summary>
internal sealed partial class AdsModule : IServerModule
{
    public string Name => "ads";

    public IReadOnlyList<Migration> Migrations { get; } = [];

    /// <summary>Every endpoint of the module: its path and its handler. A new endpoint adds its line here.</summary>
    private static readonly (string Path, Func<GameRequest, JsonObject, JsonObject> Handler)[] Endpoints =
    [
        (ShouldDisplayAdsPath, ShouldDisplayAds),
        (AdNetworksPriorityPath, AdNetworksPriority),
        (InterstitialPath, Interstitial),
        (SlidingAdPath, SlidingAd),
        (AdUrlPath, AdUrl),
        (VideoAdNetworksPriorityPath, VideoAdNetworksPriority),
        (VideoAdPromotionPath, VideoAdPromotion),
        (MoreGamesPath, MoreGames),
    ];

    public void MapEndpoints(ServerRoutes routes, ServerRuntime runtime)
    {
        foreach (var (path, handler) in Endpoints)
        {
            routes.MapGamePost(path, Access.Player, runtime, request => handler(request, AdsSettings.Read(request.Runtime.AdsFilePath, request.Runtime.Log)));
        }
    }

    /// <summary>
    /// A picture named by its plain file name (the content folder's, ".png" or ".jpg") as this server's
    /// address of it; an address or anything else as it is.
    /// </summary>
    internal static string PictureAddress(GameRequest request, string image) =>
        Content.ContentFolder.IsSafeName(image) && new[] { ".png", ".jpg", ".jpeg" }.Any(e => image.EndsWith(e, StringComparison.OrdinalIgnoreCase))
            ? StoreModule.ContentAddress(request) + image
            : image;

    /// <summary>The text of <paramref name="name"/> in <paramref name="entry"/> (a number as its digits); empty when missing or not a plain value.</summary>
    internal static string Text(JsonObject entry, string name) =>
        entry[name] is JsonValue value
            ? value.TryGetValue<string>(out var text) ? text : value.ToJsonString()
            : string.Empty;
}
