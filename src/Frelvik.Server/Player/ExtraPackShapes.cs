using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Server.Http;

namespace Frelvik.Server.Player;

/// <summary>
/// Turns the fields of a stored extra data upload into the pack the game's download reads:
/// the trail's challenge scores, the casino builder's document with its change counter, and
/// for any other type the uploaded fields as they came. A document that is no JSON gives the
/// pack's fallback; one that reads two ways throws <see cref="RequestRefusedException"/>
/// (see <see cref="StrictJson"/>), so the upload is refused and a stored one is left out.
/// </summary>
internal static class ExtraPackShapes
{
    public static JsonObject ToPack(string dataType, JsonObject fields)
    {
        ArgumentNullException.ThrowIfNull(fields);
        var pack = dataType switch
        {
            "TRAIL_DATA" => Trail(fields),
            "CASINO_DATA" => Casino(fields),
            _ => Plain(fields),
        };
        pack["dataType"] = dataType;
        return pack;
    }

    /// <summary>Upload {"challenges": [{challenge_id, trail_id, accumulated}]} → download {"challenges": [{challenge_id, trail_id, score}]}.</summary>
    private static JsonObject Trail(JsonObject fields)
    {
        var challenges = new JsonArray();
        if (ParseObject(fields, "challengesJson")?["challenges"] is JsonArray uploaded)
        {
            foreach (var item in uploaded.OfType<JsonObject>())
            {
                challenges.Add(new JsonObject
                {
                    ["challenge_id"] = item["challenge_id"]?.DeepClone(),
                    ["trail_id"] = item["trail_id"]?.DeepClone(),
                    ["score"] = (item["accumulated"] ?? item["score"])?.DeepClone(),
                });
            }
        }

        return new JsonObject { ["challenges"] = challenges };
    }

    private static JsonObject Casino(JsonObject fields)
    {
        var document = ParseObject(fields, "casinoDataJson");
        var counter = fields["casinoEventCounter"]?.GetValue<string>();
        if (document is null || string.IsNullOrEmpty(counter))
        {
            return new JsonObject { ["success"] = false };
        }

        return new JsonObject { ["success"] = true, ["casinoEventCounter"] = counter, ["casinoJson"] = document };
    }

    private static JsonObject Plain(JsonObject fields) => (JsonObject)fields.DeepClone();

    private static JsonObject? ParseObject(JsonObject fields, string name) =>
        fields[name] is JsonValue value && value.GetValueKind() == JsonValueKind.String
        && StrictJson.TryParse(value.GetValue<string>(), name, out var node)
            ? node as JsonObject
            : null;
}
