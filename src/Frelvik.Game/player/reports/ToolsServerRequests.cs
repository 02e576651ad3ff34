using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Players.Reports;

/// <summary>The helpers of <see cref="Tools"/> that ask the game server for its clock and the player's purchases.</summary>
public static class ToolsServerRequests
{
    extension(Tools)
    {
        /// <summary>
        /// Asks the server clock (a request without fields to the build's server-time path) and
        /// hands the time, in UTC, to <paramref name="onSuccess"/>; a reply without the configured
        /// field gives "no serverTime field in response", a failed request its error.
        /// </summary>
        public static void getServerDateTime(Action<DateTime> onSuccess, Action<string?>? onFailure)
        {
            ArgumentNullException.ThrowIfNull(onSuccess);
            var paths = GameConfig.data?.SERVER_HOST_REQUESTS_CONFIGURATION ?? new ServerHostRequestsConfiguration();
            ServerRequest.createRequest().sendRequest(
                paths.MainPath + paths.ServerDateTimePath + paths.ServerDateTimeRequestName,
                response =>
                {
                    var reply = JsonTree.ParseObject(response.text, out _);
                    if (reply == null || !reply.IsNumber(paths.ServerDateTimeFieldName))
                    {
                        onFailure?.Invoke("no serverTime field in response");
                        return;
                    }

                    onSuccess(DateTimeOffset.FromUnixTimeMilliseconds(reply.ReadLong(paths.ServerDateTimeFieldName)).UtcDateTime);
                },
                response => onFailure?.Invoke(response.error));
        }

        /// <summary>
        /// Asks the player's purchase history (a standard request to the build's history path). A
        /// reply that holds the three configured fields as numbers within their bounds
        /// (<see cref="PlayerValueRules.IsPurchaseHistory"/>: whole counts, the day's within the
        /// total) gives a <see cref="PurchasesHistory"/>; any other reply (no JSON object included)
        /// gives "failed get purchases history, parse data error", a failed request its error.
        /// </summary>
        public static void getPurchasesHistory(IPlayer player, Action<PurchasesHistory> onSuccess, Action<string?>? onFailure)
        {
            ArgumentNullException.ThrowIfNull(onSuccess);
            var paths = GameConfig.data?.SERVER_HOST_REQUESTS_CONFIGURATION ?? new ServerHostRequestsConfiguration();
            Reporter.getStandardServerRequest(player).sendRequest(
                paths.MainPath + paths.PurchasesHistoryPath + paths.PurchasesHistoryRequestName,
                response =>
                {
                    var reply = JsonTree.ParseObject(response.text, out _);
                    if (reply != null
                        && TryNumber(reply, paths.PurchasesTotalSpendFieldName, out var spent)
                        && TryNumber(reply, paths.NumberOfPurchasesGlobalFieldName, out var global)
                        && TryNumber(reply, paths.NumberOfPurchasesDailyFieldName, out var daily)
                        && PlayerValueRules.IsPurchaseHistory(spent, global, daily))
                    {
                        onSuccess(new PurchasesHistory { PurchasesTotalSpent = spent, NumberOfPurchasesGlobal = (int)global, NumberOfPurchasesDaily = (int)daily });
                        return;
                    }

                    LogManager.sharedManager.LogError("failed get purchases history, parse data error");
                    onFailure?.Invoke("failed get purchases history, parse data error");
                },
                response => onFailure?.Invoke(response.error));
        }
    }

    // A number, or a text holding one.
    private static bool TryNumber(JsonObject reply, string field, out double value)
    {
        value = 0;
        return reply.IsNumber(field)
            ? reply[field].TryReadDouble(out value)
            : reply.IsString(field) && double.TryParse(reply.ReadString(field), NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);
    }
}
