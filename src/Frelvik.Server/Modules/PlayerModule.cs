using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Server.Casino;
using Frelvik.Server.Hosting;
using Frelvik.Server.Http;
using Frelvik.Server.Player;
using Frelvik.Server.Storage;

namespace Frelvik.Server.Modules;

/// <summary>
/// "playerprefssync.php": keeps the server's copy of the calling player's synced values.
/// "sendPlayerPrefs" stores the "entrys" array, "sendPlayerExtraPrefs" stores one extra data
/// pack by its "data_type", and "getPlayerPrefs" (also the answer to an unknown action)
/// returns {"data": [{"key", "value", "type"}], "extraDataPacks": [...]}. An upload with a
/// guarded value out of bounds (<see cref="PrefEntryRules"/>), JSON that reads two ways, or an
/// event counter below the stored one stores nothing, nor does a casino pack whose own counter is
/// not above the stored pack's or whose document is no object within its cap
/// (<see cref="CasinoDocuments"/>); a stored pack that cannot be read is left out of the download.
/// </summary>
internal sealed class PlayerModule : IServerModule
{
    private const string StaleCounter = "stale_event_counter";
    private const string CasinoPackType = "CASINO_DATA";

    public string Name => "player";

    public IReadOnlyList<Migration> Migrations { get; } =
    [
        new(1, "synced player values and extra data packs", """
            CREATE TABLE player_prefs (
                player_id INTEGER NOT NULL,
                pref_key TEXT NOT NULL,
                pref_value TEXT NOT NULL,
                pref_type INTEGER NOT NULL,
                updated_at_ms INTEGER NOT NULL,
                PRIMARY KEY (player_id, pref_key));
            CREATE TABLE player_extra_packs (
                player_id INTEGER NOT NULL,
                data_type TEXT NOT NULL,
                fields_json TEXT NOT NULL,
                updated_at_ms INTEGER NOT NULL,
                PRIMARY KEY (player_id, data_type));
            """),
    ];

    public void MapEndpoints(ServerRoutes routes, ServerRuntime runtime)
    {
        routes.MapGamePost("playerprefssync.php", Access.Player, runtime, request => request.Form.GetOrEmpty("action") switch
        {
            "sendPlayerPrefs" => SendPrefs(request),
            "sendPlayerExtraPrefs" => SendExtraPrefs(request),
            _ => GetPrefs(request),
        });
    }

    private static JsonObject SendPrefs(GameRequest request)
    {
        var log = request.Runtime.Log;
        var playerId = request.Player.PlayerId;
        var upload = PrefEntryRules.ParseUpload(request.Form.Get("entrys"));
        if (upload.Refusal is { } reason)
        {
            log.Warn("player", $"player {playerId}: synced values refused, nothing stored: {reason}");
            return Failure("bad_value");
        }

        if (upload.Dropped > 0)
        {
            log.Warn("player", $"player {playerId}: dropped {upload.Dropped} unreadable synced entries");
        }

        var counters = Counters(request.Form.GetLong(PrefEntryRules.EventCounterKey), PrefEntryRules.EventCounterOf(upload.Entries));
        if (!PlayerPrefsStore.SaveEntries(request.Runtime.Database, request.Player, upload.Entries, counters, request.Runtime.NowMilliseconds))
        {
            log.Warn("player", $"player {playerId}: synced values refused, nothing stored: their event counter is below the stored one");
            return Failure(StaleCounter);
        }

        return new JsonObject { ["success"] = true, ["stored"] = upload.Entries.Count };
    }

    private static JsonObject SendExtraPrefs(GameRequest request)
    {
        var dataType = request.Form.GetOrEmpty("data_type");
        if (dataType.Length == 0)
        {
            return Failure("missing_data_type");
        }

        var fields = new JsonObject();
        foreach (var name in request.Form.Names.Where(IsPackField))
        {
            fields[name] = request.Form.Get(name);
        }

        // Shaped once now so that a document the download could not read is refused here (400).
        ExtraPackShapes.ToPack(dataType, fields);
        var counters = Counters(request.Form.GetLong(PrefEntryRules.EventCounterKey), null);

        // The casino's pack keeps its own counter: a copy is kept only above the stored one.
        Func<string?, string?>? rule = dataType == CasinoPackType ? stored => CasinoDocuments.CasinoPackRefusal(fields, stored) : null;
        if (PlayerPrefsStore.SaveExtraPack(request.Runtime.Database, request.Player, dataType, fields.ToJsonString(), counters, rule, request.Runtime.NowMilliseconds) is { } refusal)
        {
            request.Runtime.Log.Warn("player", refusal == StaleCounter
                ? $"player {request.Player.PlayerId}: extra data pack refused, nothing stored: its event counter is below the stored one"
                : $"player {request.Player.PlayerId}: casino pack refused, nothing stored: {refusal}");
            return Failure(refusal);
        }

        return new JsonObject { ["success"] = true };
    }

    private static JsonObject GetPrefs(GameRequest request)
    {
        var data = new JsonArray();
        foreach (var entry in PlayerPrefsStore.LoadEntries(request.Runtime.Database, request.Player))
        {
            // The download carries the type code as text; the upload sends it as a number.
            data.Add(new JsonObject { ["key"] = entry.Key, ["value"] = entry.Value, ["type"] = entry.Type.ToString(System.Globalization.CultureInfo.InvariantCulture) });
        }

        var packs = new JsonArray();
        foreach (var (dataType, fieldsJson) in PlayerPrefsStore.LoadExtraPacks(request.Runtime.Database, request.Player))
        {
            if (ReadStoredPack(request, dataType, fieldsJson) is { } pack)
            {
                packs.Add(pack);
            }
        }

        return new JsonObject { ["data"] = data, ["extraDataPacks"] = packs };
    }

    /// <summary>
    /// A stored pack as the download sends it, or null (logged) when it cannot be read, as one
    /// kept by an earlier server may not: one bad pack must not fail every later restore.
    /// </summary>
    private static JsonObject? ReadStoredPack(GameRequest request, string dataType, string fieldsJson)
    {
        try
        {
            if (StrictJson.TryParse(fieldsJson, "a stored pack", out var stored) && stored is JsonObject fields)
            {
                // Written once here, so that whatever cannot be written fails now and not in the reply.
                return JsonNode.Parse(ExtraPackShapes.ToPack(dataType, fields).ToJsonString())!.AsObject();
            }
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or ArgumentException or RequestRefusedException)
        {
            LogUnreadablePack(request, ex is RequestRefusedException ? ex.Message : ex.GetType().Name);
            return null;
        }

        LogUnreadablePack(request, "no JSON object");
        return null;
    }

    // Neither the pack's type nor its fields are logged: both are the player's texts.
    private static void LogUnreadablePack(GameRequest request, string why) =>
        request.Runtime.Log.Warn("player", $"player {request.Player.PlayerId}: a stored extra data pack cannot be read and is left out of the download ({why})");

    /// <summary>The event counters an upload carries: its "eventCounter" field and its own counter entry, each when readable.</summary>
    private static List<long> Counters(long? field, long? entry) =>
        new[] { field, entry }.Where(c => c.HasValue).Select(c => c!.Value).ToList();

    private static JsonObject Failure(string error) => new() { ["success"] = false, ["error"] = error };

    private static bool IsPackField(string name) =>
        name is not ("action" or "data_type" or "eventCounter") && !StandardRequestFields.Names.Contains(name);
}
