using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Players.Persistence;

public sealed partial class PlayerPreferencesSyncer
{
    /// <summary>The lobby's record that a machine was unlocked: this prefix and the machine bundle's name.</summary>
    public const string UNLOCKED_STAGE_KEY_PREFIX = "UnlockedStage";

    /// <summary>Uploads the synced keys the store holds ("sendPlayerPrefs"); the reply is not read and nothing is retried.</summary>
    public static void savePlayerPrefsToDB(IPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (AwaitsRestore())
        {
            return;
        }

        var request = Reporter.getStandardServerRequest(player);
        request.addField("entrys", serialiseKeys());
        request.addField("action", SEND_DATA_STRING);
        request.addField("eventCounter", player.getEventCounter().ToString(CultureInfo.InvariantCulture));
        request.sendRequest(SYNC_PATH);
    }

    /// <summary>
    /// Uploads a feature's data pack ("sendPlayerExtraPrefs"): the standard fields, the
    /// <paramref name="entries"/> in order (with "data_type" among them), then "action" and
    /// "eventCounter". <paramref name="onAnswered"/> runs once the server answered or the request
    /// failed; the request sent, or null when the upload is held back (nothing then runs).
    /// </summary>
    public ServerRequest? saveExtraPlayerPrefsToDB(IPlayer player, IEnumerable<KeyValuePair<string, string>> entries, Action? onAnswered = null)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(entries);
        if (AwaitsRestore())
        {
            return null;
        }

        var request = Reporter.getStandardServerRequest(player);
        foreach (var (name, value) in entries)
        {
            request.addField(name, value);
        }

        request.addField("action", SEND_EXTRA_DATA_STRING);
        request.addField("eventCounter", player.getEventCounter().ToString(CultureInfo.InvariantCulture));
        if (onAnswered is null)
        {
            request.sendRequest(SYNC_PATH);
        }
        else
        {
            request.sendRequest(SYNC_PATH, _ => onAnswered(), _ => onAnswered());
        }

        return request;
    }

    /// <summary>
    /// The JSON array text of an entry per synced key that the store holds, in table order; the
    /// literal null when it holds none. A stored value unreadable as its type is left out (the
    /// reader reports it), so a broken local value never replaces the server's copy.
    /// </summary>
    public static string serialiseKeys()
    {
        var entries = new JsonArray();
        foreach (var (key, type) in getKeysAndTypesToSync().Where(pair => PlayerPreferencesWriter.HasKey(pair.Key)))
        {
            if (TryReadStored(key, type) is { } text)
            {
                entries.Add(new PlayerPreferncesEntry(key, text, type).toJSONObject());
            }
        }

        return entries.Count == 0 ? JsonTree.Write(null) : JsonTree.Write(entries);
    }

    /// <summary>A copy of <see cref="keysAndTypesToSync"/> with one text key per machine bundle of the build, in the build's order.</summary>
    public static OrderedDictionary<string, PlayerPreferenceType> getKeysAndTypesToSync()
    {
        var keys = new OrderedDictionary<string, PlayerPreferenceType>(keysAndTypesToSync, StringComparer.Ordinal);
        foreach (var bundle in GameConfig.Required.ASSET_BUNDLE_CONFIGURATIONS.Where(b => b.assetBundleType == AssetBundleType.Machine))
        {
            keys.TryAdd(UNLOCKED_STAGE_KEY_PREFIX + bundle.name, PlayerPreferenceType.STRING);
        }

        return keys;
    }

    // Until the server's copy is restored, an upload would replace it with this fresh store's values.
    private static bool AwaitsRestore()
    {
        if (Slot.ValueOrNull is not { RestoreFromServer: true })
        {
            return false;
        }

        LogManager.sharedManager.LogWarnning("Player prefs upload held back: the server's copy is to be restored first");
        return true;
    }

    private static string? TryReadStored(string key, PlayerPreferenceType type)
    {
        var invariant = CultureInfo.InvariantCulture;
        return type switch
        {
            PlayerPreferenceType.STRING => PlayerPreferencesWriter.TryGetString(key, out var text) ? text : null,
            PlayerPreferenceType.INT => PlayerPreferencesWriter.TryGetInt(key, out var number) ? number.ToString(invariant) : null,
            PlayerPreferenceType.LONG => PlayerPreferencesWriter.TryGetLong(key, out var amount) ? amount.ToString(invariant) : null,
            PlayerPreferenceType.FLOAT => PlayerPreferencesWriter.TryGetFloat(key, out var fraction) ? fraction.ToString(invariant) : null,
            PlayerPreferenceType.BOOL => PlayerPreferencesWriter.TryGetBool(key, out var flag) ? flag.ToString() : null,
            _ => null,
        };
    }
}
