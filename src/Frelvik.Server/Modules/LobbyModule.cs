using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Server.Hosting;
using Frelvik.Server.Http;
using Frelvik.Server.Lobby;
using Frelvik.Server.Storage;

namespace Frelvik.Server.Modules;

/// <summary>
/// The lobby's endpoints, all answered from the lobby part of the asking app's settings
/// (<see cref="LobbySettings"/>, <see cref="ServerRuntime.EconomyOf"/>): the machine order with
/// unlock levels and labels, a player's ads segment, a new player's starting balance and tutorial
/// switch, the featured machines, the banner folder, the custom tabs and the Yaltor lobby's
/// popular tab ("getYaltorLobbyTabs.php": "lobbyTabRequest" = "popularTabRequest" gets that app's
/// machines in lobby order as "popularTabMachines", any other request an empty list).
/// </summary>
internal sealed class LobbyModule : IServerModule
{
    public const string CustomTabsPath = "SlotFrelvik/FilterTabs/getCustomTabs.php";

    public const string YaltorTabsPath = "getYaltorLobbyTabs.php";

    public const string PopularTabRequest = "popularTabRequest";

    public string Name => "lobby";

    public IReadOnlyList<Migration> Migrations { get; } = [];

    public void MapEndpoints(ServerRoutes routes, ServerRuntime runtime)
    {
        routes.MapGamePost("GetMachineOrder.php", Access.Player, runtime, request => MachineOrderReply(Settings(request)));
        routes.MapGamePost("GetVideoAdsDefinitions.php", Access.Player, runtime, request => new JsonObject { ["playerAdsSegment"] = Settings(request).PlayerAdsSegment });
        routes.MapGamePost("GetInitialBalance.php", Access.Player, runtime, request => new JsonObject
        {
            ["shouldOverideBalance"] = Settings(request).InitialBalance.HasValue,
            ["initialBalance"] = Settings(request).InitialBalance ?? 0,
        });
        routes.MapGamePost("GetShouldSeeTutorial.php", Access.Player, runtime, request => new JsonObject { ["shouldDisableTutorial"] = Settings(request).ShouldDisableTutorial });
        routes.MapGamePost("getfeaturedmachine.php", Access.Player, runtime, request => FeaturedReply(Settings(request)));
        routes.MapGamePost("getlobbybanners.php", Access.Player, runtime, request => new JsonObject { ["bannerAddress"] = BannerAddress(request) });
        routes.MapGamePost(CustomTabsPath, Access.Player, runtime, request => new JsonObject
        {
            ["customTabs"] = new JsonArray([.. Settings(request).CustomTabs.Select(tab => (JsonNode)new JsonObject
            {
                ["tabName"] = tab.Name,
                ["machines"] = Strings(tab.Machines),
            })]),
        });
        routes.MapGamePost(YaltorTabsPath, Access.Player, runtime, YaltorTabsReply);
    }

    private static LobbySettings Settings(GameRequest request) => request.Runtime.EconomyOf(request).Lobby;

    private static JsonObject YaltorTabsReply(GameRequest request) => new()
    {
        ["popularTabMachines"] = request.Form.GetOrEmpty("lobbyTabRequest") == PopularTabRequest
            ? Strings(Settings(request).Machines.Select(m => m.Tag))
            : new JsonArray(),
    };

    private static JsonObject MachineOrderReply(LobbySettings settings)
    {
        var reply = new JsonObject
        {
            ["lobbyMachines"] = Strings(settings.Machines.Select(m => m.Tag)),
            ["unlockLevels"] = Strings(settings.Machines.Select(m => m.UnlockLevel.ToString(CultureInfo.InvariantCulture))),
        };
        foreach (var key in LobbySettings.LabelKeys)
        {
            reply[key] = Strings(settings.Labels[key]);
        }

        return reply;
    }

    private static JsonObject FeaturedReply(LobbySettings settings)
    {
        var claimed = new JsonObject();
        foreach (var (tag, seconds) in settings.ClaimedMachines)
        {
            claimed[tag] = seconds;
        }

        return new JsonObject { ["machines"] = Strings(settings.FeaturedMachines), ["claimed_machines"] = claimed };
    }

    private static JsonArray Strings(IEnumerable<string> values) => new([.. values.Select(v => (JsonNode?)JsonValue.Create(v))]);

    /// <summary>
    /// The settings' banner address; one without a scheme names a folder of this server's own
    /// ("content" is the open content route, "http://HOST/content"), as the caller reached it.
    /// </summary>
    internal static string BannerAddress(GameRequest request)
    {
        var address = Settings(request).BannerAddress;
        if (address.Length == 0 || address.Contains("://", StringComparison.Ordinal))
        {
            return address;
        }

        var http = request.Http.Request;
        return $"{http.Scheme}://{http.Host}{http.PathBase}/{address.Trim('/')}";
    }
}
