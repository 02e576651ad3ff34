using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;

namespace Frelvik.Game.Kernel.Network;

/// <summary>
/// The game's fan page, on the game server's address: "getfanpage.php" with the device and the
/// build in its query, opened in the system browser from the lobby's and the machine's menus.
/// </summary>
public static class FanPage
{
    public const string PATH = "getfanpage.php";

    /// <summary>The page's address on <paramref name="host"/>, its query escaped; none without a host.</summary>
    public static string? Address(string? host, string deviceId, string appId) =>
        string.IsNullOrEmpty(host)
            ? null
            : host.TrimEnd('/') + "/" + PATH + "?device_id=" + Uri.EscapeDataString(deviceId ?? string.Empty) + "&app_id=" + Uri.EscapeDataString(appId ?? string.Empty);

    /// <summary>Opens the page for the player's device; false (logged by <paramref name="caller"/>) without a server address.</summary>
    public static bool Open(string deviceId, string caller)
    {
        if (Address(ServerRequest.Host.ValueOrNull?.HOST, deviceId, GameConfig.data?.APP_ID ?? string.Empty) is not { } address)
        {
            LogManager.sharedManager.LogError(caller + ": no server address to open the fan page from");
            return false;
        }

        Tools.openUrl(address);
        return true;
    }
}
