using System.Text.Json.Nodes;
using Frelvik.Server.Hosting;
using Frelvik.Server.Http;
using Frelvik.Server.Player;
using Frelvik.Server.Storage;

namespace Frelvik.Server.Modules;

/// <summary>
/// "playerprefssync.php": keeps the server's copy of the calling player's synced values.
/// "sendPlayerPrefs" stores the "entrys" array, "sendPlayerExtraPrefs" stores one extra data
/// pack by its "data_type", and "getPlayerPrefs" (also the answer to an unknown action)
/// returns {"data": [{"key", "value", "type"}], "extraDataPacks": [...]}.
/// </summary>
internal sealed class PlayerModule : IServerModule
{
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

    public void MapEndpoints(IEndpointRouteBuilder routes, ServerRuntime runtime)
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
        var (entries, dropped) = PrefEntryRules.ParseUpload(request.Form.Get("entrys"));
        if (dropped > 0)
        {
            request.Runtime.Log.Warn("player", $"player {request.Player.PlayerId}: dropped {dropped} unreadable synced entries");
        }

        PlayerPrefsStore.SaveEntries(request.Runtime.Database, request.Player, entries, request.Runtime.NowMilliseconds);
        return new JsonObject { ["success"] = true, ["stored"] = entries.Count };
    }

    private static JsonObject SendExtraPrefs(GameRequest request)
    {
        var dataType = request.Form.GetOrEmpty("data_type");
        if (dataType.Length == 0)
        {
            return new JsonObject { ["success"] = false, ["error"] = "missing_data_type" };
        }

        var fields = new JsonObject();
        foreach (var name in request.Form.Names.Where(IsPackField))
        {
            fields[name] = request.Form.Get(name);
        }

        PlayerPrefsStore.SaveExtraPack(request.Runtime.Database, request.Player, dataType, fields.ToJsonString(), request.Runtime.NowMilliseconds);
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
            var fields = JsonNode.Parse(fieldsJson) as JsonObject ?? [];
            packs.Add(ExtraPackShapes.ToPack(dataType, fields));
        }

        return new JsonObject { ["data"] = data, ["extraDataPacks"] = packs };
    }

    private static bool IsPackField(string name) =>
        name is not ("action" or "data_type" or "eventCounter") && !StandardRequestFields.Names.Contains(name);
}
