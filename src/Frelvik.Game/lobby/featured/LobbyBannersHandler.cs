using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Lobbies.Featured;

/// <summary>
/// Where the machine banner pictures are stored ("getlobbybanners.php"), asked once per lobby
/// start; the address stays for the run and a later reply overwrites it. Without one the tiles
/// keep their own pictures. Loop thread only.
/// </summary>
public static class LobbyBannersHandler
{
    public const string GET_LOBBY_BANNERS_URL = "getlobbybanners.php";

    /// <summary>The folder address of the banner pictures; null until a reply gives one.</summary>
    public static string? bannersPath { get; private set; }

    public static bool canBannersBePlaced { get; private set; }

    /// <summary>Raised when the address arrives.</summary>
    public static event Action? onComplete;

    /// <summary>Asks the server for the address; a failed request is only logged by the request layer.</summary>
    public static void getBannersPath(IPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        Reporter.getStandardServerRequest(player).sendRequest(GET_LOBBY_BANNERS_URL, response => onBannersReply(response.text));
    }

    /// <summary>Takes the reply's "bannerAddress"; an unreadable reply, or one without an address or with an empty one, changes nothing.</summary>
    public static void onBannersReply(string? text)
    {
        LogManager.sharedManager.Log("getlobbybanners:" + text);
        var json = JsonTree.ParseObject(text, out _);
        if (json?["bannerAddress"] is not JsonValue address || address.GetValueKind() != JsonValueKind.String
            || string.IsNullOrWhiteSpace(address.GetValue<string>()))
        {
            // The server sends "" when it has no banners: the tiles keep their own pictures.
            return;
        }

        bannersPath = address.GetValue<string>();
        canBannersBePlaced = true;
        onComplete?.Invoke();
    }

    /// <summary>The address of <paramref name="machineName"/>'s banner picture in the banner folder.</summary>
    public static string getBannerPathForMachine(string machineName) => bannersPath + "/" + machineName + ".png";

    /// <summary>Forgets the address and the listeners, as at the start of a run.</summary>
    public static void Reset()
    {
        bannersPath = null;
        canBannersBePlaced = false;
        onComplete = null;
    }
}
