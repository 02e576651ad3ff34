using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Players.Persistence;

public static partial class PrefsFileManager
{
    /// <summary>
    /// Posts the standard fields followed by the migration's (so "level", "balance",
    /// "premium_balance" and "fbid" appear twice, the migration's last); a reply whose "success" is
    /// the boolean true marks the report done. Nothing is retried here.
    /// </summary>
    public static void reportNewPlayersDataToServer(IPlayer player, IEnumerable<KeyValuePair<string, string?>> parameters)
    {
        Reporter.getStandardServerRequestWithParameters(player, parameters).sendRequest(
            USER_MIGRATION_REQUEST_PATH,
            response =>
            {
                LogManager.sharedManager.LogError("reportNewPlayersDataToServer - response = " + response.text);
                if (JsonTree.ParseObject(response.text, out _) is { } json && json.IsBool("success") && json.ReadBool("success"))
                {
                    PlayerPreferencesWriter.SetBool(DID_REPORT_MIGRATION_DATA_TO_SERVER, true, USER_MIGRATION_KEY);
                }
            },
            response => LogManager.sharedManager.LogError("reportNewPlayersDataToServer failed: " + response.error));
    }
}
