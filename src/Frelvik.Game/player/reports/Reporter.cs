using System.Globalization;
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Players.Reports;

/// <summary>
/// The one identity of player and device that every server request and analytics report
/// carries: the standard request, the standard analytics parameters, the spin report, and the
/// analytics vocabulary. Numbers are written with the "en-US" formatting.
/// </summary>
public static partial class Reporter
{
    private static readonly CultureInfo EnUs = GameCulture.EnUs;

    /// <summary>
    /// A new request with the standard fields, in this order: "deviceId", "platform", "model",
    /// "appid", "uniquedeviceid", "fbid", "appversion", "level", "balance", "premium_balance",
    /// "loyaltyPointsAmount", "loyalty_tier" (tier index + 1) and, while the app root exists,
    /// "stage_name". A null value is left out by the request.
    /// </summary>
    public static ServerRequest getStandardServerRequest(IPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        var config = GameConfig.data;
        var device = DeviceInfo.current;
        var request = ServerRequest.createRequest();
        request.addField("deviceId", player.getDeviceId());
        request.addField("platform", Tools.getPlatformName());
        request.addField("model", device.Model);
        request.addField("appid", config?.APP_ID);
        request.addField("uniquedeviceid", device.UniqueIdentifier);
        request.addField("fbid", player.getFacebookID());
        request.addField("appversion", config?.APP_VERSION);
        request.addField("level", player.getLevel());
        request.addField("balance", Text(player.getBalance()));
        request.addField("premium_balance", Text(player.getPremiumBalance()));
        request.addField("loyaltyPointsAmount", Text(player.getLoyaltyPointsAmount()));
        request.addField("loyalty_tier", player.getCurrentLoyaltyTierIndex() + 1);
        if (AppEnvironmentHook.root is { } root)
        {
            request.addField(STAGE_NAME, root.getStageName());
        }

        return request;
    }

    /// <summary>The standard request, then every pair of <paramref name="parameters"/> in order.</summary>
    public static ServerRequest getStandardServerRequestWithParameters(IPlayer player, IEnumerable<KeyValuePair<string, string?>> parameters)
    {
        var request = getStandardServerRequest(player);
        request.addFields(parameters);
        return request;
    }

    private static string Text(long value) => value.ToString(EnUs);

    private static string Text(int value) => value.ToString(EnUs);

    private static string Text(float value) => value.ToString(EnUs);
}
