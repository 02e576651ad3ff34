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
    /// Set when this install's settings store was recreated while the server holds its player:
    /// the first successful download then takes the server's copy whole, whatever the counters,
    /// and no upload goes out before it (it would replace the server's copy with a fresh one).
    /// Cleared by that download.
    /// </summary>
    public bool RestoreFromServer { get; set; }

    /// <summary>
    /// Downloads the server's copy. The copy is newer than this device's when its "eventCounter"
    /// (absent: 0) is above the local one: then every entry is stored as sent, all checked
    /// first, none stored if one is refused, and <paramref name="player"/> is read back from the
    /// store. An equal or lower counter changes nothing. <paramref name="onSuccess"/> runs when
    /// every entry was accepted (the caller may reload the player again); <paramref name="onFailiure"/>
    /// when the request failed, the reply was unreadable or an entry was refused.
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
        LogManager.sharedManager.LogDebug("Player Prefs Data is: " + text);
        var reply = JsonTree.Parse(text, out var error);
        if (error != null)
        {
            LogManager.sharedManager.LogError("Player prefs download: the reply is unreadable (" + error + "); local values are kept");
            onFailiure?.Invoke();
            return;
        }

        var entries = reply is JsonObject json && json.IsArray("data") ? json["data"] : reply;
        var syncer = Slot.ValueOrNull;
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

        var restoring = syncer is { RestoreFromServer: true };
        if (!parseDataFromDB(entries, takeWhole: restoring))
        {
            onFailiure?.Invoke();
            return;
        }

        if (restoring)
        {
            syncer!.RestoreFromServer = false;
            LogManager.sharedManager.Log("Player prefs download: restored the server's copy; uploads go out again");
        }

        player.load();
        GameAnalytics.Reporter?.reportEventWithStandardParameters(Reporter.SYNC_FROM_SERVER_EVENT_TAG);
        onSuccess?.Invoke();
    }

    /// <summary>
    /// Checks every entry (an object's field values count as its entries) and tells whether all
    /// were accepted; nothing is stored when one is refused. When the copy's "eventCounter" is
    /// above the stored one, or <paramref name="takeWhole"/> is set, every accepted entry is
    /// stored as sent, in one commit; otherwise nothing is stored.
    /// </summary>
    public static bool parseDataFromDB(JsonNode? data, bool takeWhole = false)
    {
        IEnumerable<JsonNode?> list = data switch
        {
            JsonArray array => array,
            JsonObject json => json.Select(field => field.Value),
            _ => [],
        };
        if (data is not (JsonArray or JsonObject))
        {
            return false;
        }

        var copy = new List<PlayerPreferncesEntry>();
        var serverCounter = 0L;
        foreach (var entry in list)
        {
            if (!parseFieldsFromEnrtry(entry, out var accepted))
            {
                return false;
            }

            if (accepted is null)
            {
                continue;
            }

            copy.Add(accepted);
            if (accepted.key == GameData.EVENT_COUNTER_ENTRY_TAG)
            {
                serverCounter = long.Parse(accepted.val, IntegerStyle, CultureInfo.InvariantCulture);
            }
        }

        var localCounter = PlayerPreferencesWriter.GetLong(GameData.EVENT_COUNTER_ENTRY_TAG);
        if (!takeWhole && serverCounter <= localCounter)
        {
            LogManager.sharedManager.Log($"Player prefs download: the server's copy (event counter {serverCounter}) is not newer than this device's ({localCounter}); nothing changes");
            return true;
        }

        PlayerPreferencesWriter.RunInTransaction(() =>
        {
            foreach (var entry in copy)
            {
                storeEntryOfType(entry.key, entry.val, entry.type);
            }
        });
        return true;
    }
}
