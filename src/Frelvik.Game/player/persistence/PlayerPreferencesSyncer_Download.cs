using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Players.Persistence;

public sealed partial class PlayerPreferencesSyncer
{
    /// <summary>
    /// Downloads the server's copy into the settings store. <paramref name="onSuccess"/> runs when
    /// every entry was accepted (the caller then reloads the player); <paramref name="onFailiure"/>
    /// runs when the request failed, the reply was unreadable or an entry was refused. A refusal
    /// stops the reading: the entries before it stay stored, and the player is reloaded from the
    /// store here so that its next save does not write the old values back over them.
    /// </summary>
    public static void loadPlayerPrefsFromDB(Player player, Action? onSuccess, Action? onFailiure)
    {
        ArgumentNullException.ThrowIfNull(player);
        var request = Reporter.getStandardServerRequest(player);
        request.addField("action", GET_DATA_STRING);
        request.addField("eventCounter", player.getEventCounter().ToString(CultureInfo.InvariantCulture));
        request.sendRequest(
            SYNC_PATH,
            response =>
            {
                if (response.error != null)
                {
                    // A refusal (401, 500 …) carries an error object, not the player's entries.
                    LogManager.sharedManager.LogError("Player prefs download: the server answered " + response.error + "; local values are kept");
                    onFailiure?.Invoke();
                    return;
                }

                OnDownloaded(player, response.text, onSuccess, onFailiure);
            },
            _ => onFailiure?.Invoke());
    }

    private static void OnDownloaded(Player player, string? text, Action? onSuccess, Action? onFailiure)
    {
        LogManager.sharedManager.Log("Player Prefs Data is: " + text);
        var reply = JsonTree.Parse(text, out var error);
        if (error != null)
        {
            LogManager.sharedManager.LogError("Player prefs download: the reply is unreadable (" + error + "); local values are kept");
            onFailiure?.Invoke();
            return;
        }

        var entries = reply is JsonObject json && json.IsArray("data") ? json["data"] : reply;
        if (reply is JsonObject withPacks && withPacks.ReadArray("extraDataPacks") is { } packs)
        {
            instance.addExtraDataToDictonary(packs);
        }

        if (entries is not (JsonArray or JsonObject))
        {
            LogManager.sharedManager.LogError("Player prefs download: the reply holds no entry list; local values are kept");
            onFailiure?.Invoke();
            return;
        }

        if (!parseDataFromDB(entries))
        {
            player.load();
            onFailiure?.Invoke();
            return;
        }

        GameAnalytics.Reporter?.reportEventWithStandardParameters(Reporter.SYNC_FROM_SERVER_EVENT_TAG);
        onSuccess?.Invoke();
    }

    /// <summary>
    /// Stores the entries in list order (an object's field values count as its entries) and tells
    /// whether all were accepted. The first refused entry stops the reading; earlier ones stay stored.
    /// </summary>
    public static bool parseDataFromDB(JsonNode? data)
    {
        IEnumerable<JsonNode?> list = data switch
        {
            JsonArray array => array,
            JsonObject json => json.Select(field => field.Value),
            _ => [],
        };
        var accepted = data is JsonArray or JsonObject;
        PlayerPreferencesWriter.RunInTransaction(() =>
        {
            foreach (var entry in list)
            {
                if (!parseFieldsFromEnrtry(entry))
                {
                    accepted = false;
                    return;
                }
            }
        });
        return accepted;
    }
}
