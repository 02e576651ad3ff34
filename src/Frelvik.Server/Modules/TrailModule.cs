using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Server.Hosting;
using Frelvik.Server.Http;
using Frelvik.Server.Player;
using Frelvik.Server.Storage;

namespace Frelvik.Server.Modules;

/// <summary>
/// The trail map. "trailplayerinformation.php" "UPDATE_CHALLENGE_PROGRESSION" writes one
/// challenge's score into the player's stored "TRAIL_DATA" pack (the one "playerprefssync.php"
/// keeps and hands back), so a cleared device takes its progress back; "GET_FRIENDS_FOR_TRAIL"
/// answers no friends (there is no friend graph); "GET_CHALLENGE_LEADERBOARD" answers the
/// sender's own row with the score stored for that challenge (no Facebook friends here), a row
/// holding only its name, score, flags and picture address, never a token or device id.
/// "getfrelviktrailrewardsdata.php" and "getyaltortrailrewardsdata.php" hand out the product's
/// and the sibling trail's reward factors from the settings. No endpoint carries an amount: the
/// device prices rewards itself, as it does spin wins.
/// </summary>
internal sealed class TrailModule : IServerModule
{
    public const string InformationPath = "trailplayerinformation.php";
    public const string RewardsPath = "getfrelviktrailrewardsdata.php";
    public const string SiblingRewardsPath = "getyaltortrailrewardsdata.php";
    public const string PackType = "TRAIL_DATA";
    public const string ChallengePrefix = "challenge_";
    private const int MaxTrailIdLength = 64;

    public string Name => "trail";

    public IReadOnlyList<Migration> Migrations { get; } = [];

    public void MapEndpoints(ServerRoutes routes, ServerRuntime runtime)
    {
        routes.MapGamePost(InformationPath, Access.Player, runtime, request => request.Form.GetOrEmpty("action") switch
        {
            "UPDATE_CHALLENGE_PROGRESSION" => UpdateProgression(request),
            "GET_FRIENDS_FOR_TRAIL" => new JsonObject { ["success"] = true, ["friends"] = new JsonArray() },
            "GET_CHALLENGE_LEADERBOARD" => Leaderboard(request),
            _ => Failure("unknown_action"),
        });
        routes.MapGamePost(RewardsPath, Access.Player, runtime, request => Factors(request.Runtime.Economy.Trail));
        routes.MapGamePost(SiblingRewardsPath, Access.Player, runtime, request => Factors(request.Runtime.Economy.SiblingTrail));
    }

    private static JsonObject Factors(Economy.TrailRewardSettings trail) =>
        new() { ["stageFactor"] = trail.StageFactor, ["treasureChestFactor"] = trail.TreasureChestFactor };

    /// <summary>
    /// The challenge's leaderboard: the sender's row alone, with the score its stored trail pack
    /// holds for the challenge and trail (0 when none; the posted score is not taken). A stored
    /// pack that cannot be read gives no score (logged), never a failure of the board; a refused
    /// request answers an empty list with its error.
    /// </summary>
    private static JsonObject Leaderboard(GameRequest request)
    {
        var challengeId = request.Form.GetOrEmpty("challenge_id");
        var trailId = request.Form.GetOrEmpty("trail_id");
        if (!IsChallengeId(challengeId))
        {
            return BoardFailure("bad_challenge_id");
        }

        if (trailId.Length == 0 || trailId.Length > MaxTrailIdLength)
        {
            return BoardFailure("bad_trail_id");
        }

        var stored = PlayerPrefsStore.LoadExtraPacks(request.Runtime.Database, request.Player).LastOrDefault(p => p.DataType == PackType).FieldsJson;
        var score = StoredScore(stored, challengeId, trailId, out var unreadable);
        if (unreadable)
        {
            request.Runtime.Log.Warn("trail", $"player {request.Player.PlayerId}: the stored trail pack cannot be read; the leaderboard shows no score");
        }

        var row = new JsonObject { ["name"] = string.Empty, ["score"] = score, ["is_sender"] = true, ["is_fb_friend"] = false, ["image"] = string.Empty };
        return new JsonObject { ["success"] = true, ["friends"] = new JsonArray(row) };
    }

    /// <summary>The score the stored pack holds for that challenge and trail ("accumulated", or "score" in an older entry); 0 when none.</summary>
    private static int StoredScore(string? stored, string challengeId, string trailId, out bool unreadable)
    {
        unreadable = false;
        if (stored is null)
        {
            return 0;
        }

        if (!StrictJson.TryParse(stored, "a stored pack", out var node) || node is not JsonObject fields)
        {
            unreadable = true;
            return 0;
        }

        if (fields["challengesJson"] is not JsonValue text || !text.TryGetValue<string>(out var document))
        {
            return 0;
        }

        if (!StrictJson.TryParse(document, "challengesJson", out var inner) || inner is not JsonObject { } list || list["challenges"] is not JsonArray challenges)
        {
            unreadable = true;
            return 0;
        }

        foreach (var entry in challenges.OfType<JsonObject>())
        {
            if (entry["challenge_id"] is JsonValue id && id.TryGetValue<string>(out var i) && i == challengeId
                && entry["trail_id"] is JsonValue trail && trail.TryGetValue<string>(out var t) && t == trailId)
            {
                return (entry["accumulated"] ?? entry["score"]) is JsonValue number && number.TryGetValue<int>(out var whole) && whole > 0 ? whole : 0;
            }
        }

        return 0;
    }

    /// <summary>A challenge id the game makes: "challenge_" and digits.</summary>
    public static bool IsChallengeId(string id) =>
        id.Length > ChallengePrefix.Length && id.Length <= ChallengePrefix.Length + 9
        && id.StartsWith(ChallengePrefix, StringComparison.Ordinal) && id.AsSpan(ChallengePrefix.Length).IndexOfAnyExceptInRange('0', '9') < 0;

    private static JsonObject UpdateProgression(GameRequest request)
    {
        var challengeId = request.Form.GetOrEmpty("challenge_id");
        var trailId = request.Form.GetOrEmpty("trail_id");
        var scoreText = request.Form.GetOrEmpty("score");
        if (!IsChallengeId(challengeId))
        {
            return Failure("bad_challenge_id");
        }

        if (trailId.Length == 0 || trailId.Length > MaxTrailIdLength)
        {
            return Failure("bad_trail_id");
        }

        if (!int.TryParse(scoreText, NumberStyles.None, CultureInfo.InvariantCulture, out var score))
        {
            return Failure("bad_score");
        }

        string? refusal = null;
        PlayerPrefsStore.ChangeExtraPack(request.Runtime.Database, request.Player, PackType, stored =>
        {
            var (fields, why) = WithScore(stored, challengeId, trailId, score);
            refusal = why;
            return fields;
        }, request.Runtime.NowMilliseconds);
        if (refusal is { } reason)
        {
            request.Runtime.Log.Warn("trail", $"player {request.Player.PlayerId}: challenge progression not stored: {reason}");
            return Failure("stored_pack_unreadable");
        }

        return new JsonObject { ["success"] = true };
    }

    /// <summary>
    /// The stored fields with that challenge's entry set to the score (added when missing), in the
    /// form of an upload: {"challengesJson": text of {"challenges": [{challenge_id, trail_id, accumulated}]}}.
    /// A stored pack that cannot be read is left as it is (the reason returned), never replaced.
    /// </summary>
    private static (string? Fields, string? Refusal) WithScore(string? stored, string challengeId, string trailId, int score)
    {
        var fields = new JsonObject();
        var challenges = new JsonArray();
        if (stored != null)
        {
            if (!StrictJson.TryParse(stored, "a stored pack", out var node) || node is not JsonObject storedFields)
            {
                return (null, "the stored pack is no JSON object");
            }

            fields = storedFields;
            if (fields["challengesJson"] is JsonValue text && text.TryGetValue<string>(out var document))
            {
                if (!StrictJson.TryParse(document, "challengesJson", out var inner) || inner is not JsonObject { } innerObject
                    || innerObject["challenges"] is not JsonArray list)
                {
                    return (null, "the stored challenges are unreadable");
                }

                challenges = list;
            }
        }

        var entry = challenges.OfType<JsonObject>().FirstOrDefault(c =>
            c["challenge_id"] is JsonValue id && id.TryGetValue<string>(out var i) && i == challengeId
            && c["trail_id"] is JsonValue trail && trail.TryGetValue<string>(out var t) && t == trailId);
        if (entry is null)
        {
            challenges.Add(new JsonObject { ["challenge_id"] = challengeId, ["trail_id"] = trailId, ["accumulated"] = score });
        }
        else
        {
            entry.Remove("score");
            entry["accumulated"] = score;
        }

        var challengesText = new JsonObject { ["challenges"] = challenges.DeepClone() }.ToJsonString();
        fields["challengesJson"] = challengesText;
        return (fields.ToJsonString(), null);
    }

    private static JsonObject Failure(string error) => new() { ["success"] = false, ["error"] = error };

    // A refused board still carries its (empty) list, the shape the game reads.
    private static JsonObject BoardFailure(string error) => new() { ["success"] = false, ["error"] = error, ["friends"] = new JsonArray() };
}
