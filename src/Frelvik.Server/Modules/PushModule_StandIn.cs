using System.Text.Json.Nodes;
using Frelvik.Server.Http;
using Frelvik.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Frelvik.Server.Modules;

// "standin/push.php": the desktop's push stand-in keeps its subscription here and fetches its pushes.
internal sealed partial class PushModule
{
    private static JsonObject StandIn(GameRequest request)
    {
        var form = request.Form;
        var subscription = form.GetOrEmpty("subscription_id");
        if (subscription.Length is 0 or > MaxTextLength || subscription.Any(char.IsControl))
        {
            return Refused("bad_subscription");
        }

        var now = request.Runtime.NowMilliseconds;
        switch (form.GetOrEmpty("call"))
        {
            case "subscription":
                // Only the exact text "True" switches the subscription on; "true", "1" or a
                // missing field switches it off.
                Upsert(request, subscription, "subscribed = $value", form.GetOrEmpty("subscribed") == "True" ? 1L : 0L, now);
                return Done();
            case "external_user_id":
                var external = form.GetOrEmpty("external_user_id");
                if (external.Length > MaxTextLength)
                {
                    return Refused("bad_external_user_id");
                }

                // An empty id is stored as an empty hash, which PlayerOf maps to no player, so it
                // unlinks the subscription and later fetches return no pushes.
                Upsert(request, subscription, "external_user_hash = $value", HashOf(external), now);
                return Done();
            case "email":
                var email = form.GetOrEmpty("email");
                if (email.Length > MaxTextLength)
                {
                    return Refused("bad_email");
                }

                Upsert(request, subscription, "email = $value", email, now);
                return Done();
            case "tags":
                return Tags(request, subscription, now);
            // Acknowledged without storing anything.
            case "outcome":
                return Done();
            case "fetch":
                return Fetch(request, subscription, now);
            default:
                return Refused("bad_call");
        }
    }

    private static JsonObject Tags(GameRequest request, string subscription, long now)
    {
        // Tags have no field of their own: every form field besides these two is taken as one.
        var names = request.Form.Names.Where(n => n is not ("call" or "subscription_id")).ToList();
        if (names.Any(n => n.Length > MaxTextLength || request.Form.GetOrEmpty(n).Length > MaxTextLength))
        {
            return Refused("bad_tag");
        }

        // Reading, merging and storing share one Write call. New values replace those of the same
        // name and other stored tags stay; an empty value is kept as an empty tag, not a removal.
        var kept = request.Runtime.Database.Write(connection =>
        {
            var stored = connection.Scalar("SELECT tags_json FROM push_subscriptions WHERE subscription_id = $id;", ("$id", subscription)) as string;
            var tags = JsonNode.Parse(stored ?? "{}") as JsonObject ?? [];
            foreach (var name in names)
            {
                tags[name] = request.Form.GetOrEmpty(name);
            }

            // The limit counts the merged set: 60 stored tags and 5 new names make 65 and the
            // whole batch is refused, but if one of the 5 is already stored the result is 64 and
            // is kept.
            if (tags.Count > MaxTags)
            {
                return false;
            }

            UpsertOn(connection, subscription, "tags_json = $value", tags.ToJsonString(), now);
            return true;
        });
        return kept ? Done() : Refused("too_many_tags");
    }

    private static JsonObject Fetch(GameRequest request, string subscription, long now)
    {
        var due = new JsonArray();
        request.Runtime.Database.Write(connection =>
        {
            string? userHash = null;
            var subscribed = false;
            using (var read = connection.Command("SELECT external_user_hash, subscribed FROM push_subscriptions WHERE subscription_id = $id;", ("$id", subscription)))
            using (var row = read.ExecuteReader())
            {
                if (row.Read())
                {
                    userHash = row.GetString(0);
                    subscribed = row.GetInt64(1) != 0;
                }
            }

            // An unknown subscription, one switched off or one naming no player still gets a
            // successful reply, with an empty list.
            if (!subscribed || userHash is null || PlayerOf(connection, userHash) is not long player)
            {
                return;
            }

            // Ids are gathered first and the rows updated after the reader is closed, so the table
            // does not change under the running query.
            var ids = new List<long>();
            using (var pushes = connection.Command(
                "SELECT push_id, public_id, title, message, data_json FROM scheduled_pushes WHERE player_id = $player AND state = 'scheduled' AND send_after_ms <= $now ORDER BY send_after_ms, push_id;",
                ("$player", player),
                ("$now", now)))
            using (var rows = pushes.ExecuteReader())
            {
                while (rows.Read())
                {
                    ids.Add(rows.GetInt64(0));
                    due.Add(new JsonObject
                    {
                        ["id"] = rows.GetString(1),
                        ["title"] = rows.GetString(2),
                        ["message"] = rows.GetString(3),
                        ["data"] = JsonNode.Parse(rows.GetString(4)) as JsonObject ?? [],
                    });
                }
            }

            foreach (var id in ids)
            {
                // A delivered push no longer matches the query above, nor Cancel, nor the count
                // Schedule holds against MaxScheduledPerPlayer.
                connection.Run("UPDATE scheduled_pushes SET state = 'delivered' WHERE push_id = $id;", ("$id", id));
            }
        });
        return new JsonObject { ["success"] = true, ["notifications"] = due };
    }

    private static void Upsert(GameRequest request, string subscription, string set, object value, long now) =>
        request.Runtime.Database.Write(connection => UpsertOn(connection, subscription, set, value, now));

    /// <summary>
    /// The "set" text is spliced into the SQL, so it must be a fixed assignment to $value written
    /// in code; form input goes only through "value". The insert leaves an existing row alone, and
    /// a new row starts with the table's defaults, unsubscribed and without a user.
    /// </summary>
    private static void UpsertOn(SqliteConnection connection, string subscription, string set, object value, long now)
    {
        connection.Run("INSERT INTO push_subscriptions (subscription_id, updated_at_ms) VALUES ($id, $now) ON CONFLICT(subscription_id) DO NOTHING;", ("$id", subscription), ("$now", now));
        connection.Run("UPDATE push_subscriptions SET " + set + ", updated_at_ms = $now WHERE subscription_id = $id;", ("$id", subscription), ("$value", value), ("$now", now));
    }

    private static JsonObject Done() => new() { ["success"] = true };

    // A refusal keeps the fetch's shape: no pushes.
    private static JsonObject Refused(string error) => new() { ["success"] = false, ["error"] = error, ["notifications"] = new JsonArray() };
}
