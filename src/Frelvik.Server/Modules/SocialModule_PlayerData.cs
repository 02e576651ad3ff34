using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Server.Http;
using Frelvik.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Frelvik.Server.Modules;

/// <summary>
/// "Social/SocialPlayerData.php": "GET_PLAYER_INFO" answers the caller's profile ("is_player_exist"
/// false before registration); "ADD_NEW_PLAYER" registers it once with a new public id (a text the
/// profile editor would refuse registers nothing); "EDIT_PERSONAL_INFO" keeps the edited texts when all
/// pass the editor's patterns and lengths (an age of "0", the editor's unknown age, keeps the stored one), else changes nothing; "EDIT_SPIN_INFO" takes each posted
/// lifetime total that is higher (statistics are never lowered); "EDIT_RACE_INFO" counts one race
/// reward; "GET_NOTIFICATIONS_INFO" counts the friend requests, gifts and club invitations waiting and says
/// whether a daily club gift waits; the profile carries the player's club ("my_club_data"). Every request marks
/// the caller seen and keeps its standard "fbid", "level", "balance" and "loyalty_tier" for its player object.
/// </summary>
internal sealed partial class SocialModule
{
    private static JsonObject PlayerData(GameRequest request)
    {
        var action = request.Form.GetOrEmpty("action");
        return action switch
        {
            "GET_NOTIFICATIONS_INFO" => Notifications(request),
            "GET_PLAYER_INFO" or "ADD_NEW_PLAYER" or "EDIT_PERSONAL_INFO" or "EDIT_SPIN_INFO" or "EDIT_RACE_INFO" => ProfileAction(request, action),
            _ => new JsonObject { ["action"] = action, ["error"] = "unknown_action" },
        };
    }

    private static JsonObject ProfileAction(GameRequest request, string action)
    {
        var runtime = request.Runtime;
        var playerId = request.Player.PlayerId;
        var refused = action switch
        {
            "ADD_NEW_PLAYER" => RefusedRegistration(request),
            "EDIT_PERSONAL_INFO" => RefusedEdit(request),
            _ => null,
        };
        var row = runtime.Database.Write(connection =>
        {
            var own = Own(connection, playerId);
            if (own is null && action == "ADD_NEW_PLAYER" && refused is null)
            {
                Register(request, connection);
            }
            else if (own is not null)
            {
                Apply(request, connection, action, own, refused is null);
            }

            Touch(request, connection);
            return Own(connection, playerId);
        });
        if (refused != null)
        {
            runtime.Log.Info(Category, $"player {playerId}: {action} refused ({refused})");
        }

        if (row is null)
        {
            return new JsonObject { ["action"] = action, ["data"] = new JsonObject { ["is_player_exist"] = false }, ["error"] = refused };
        }

        var data = PlayerObject(request, row);
        data["is_player_exist"] = true;
        data["FB_friends_amount"] = "0";
        data["my_club_data"] = MyClubData(request, row.SocialId);
        var reply = new JsonObject { ["action"] = action, ["data"] = data };
        if (refused != null)
        {
            reply["error"] = refused;
        }

        return reply;
    }

    // Why a registration is refused (a text the editor would refuse), or null.
    private static string? RefusedRegistration(GameRequest request)
    {
        var form = request.Form;
        return !AllowedName(form.GetOrEmpty("name")) ? "invalid_name"
            : !AllowedHometown(form.GetOrEmpty("hometown")) ? "invalid_hometown"
            : !AllowedStatus(form.GetOrEmpty("description")) ? "invalid_status"
            : form.Get("gender") is { } gender && !AllowedGender(gender) ? "invalid_gender"
            : PictureId(form.Get("profile_pic_id")) is null ? "invalid_picture"
            : null;
    }

    // Why an edit is refused (one posted text the editor would refuse), or null; absent fields are kept.
    private static string? RefusedEdit(GameRequest request)
    {
        var form = request.Form;
        return form.Get("name") is { } name && !AllowedName(name) ? "invalid_name"
            : form.Get("hometown") is { } hometown && !AllowedHometown(hometown) ? "invalid_hometown"
            : form.Get("description") is { } status && !AllowedStatus(status) ? "invalid_status"
            : form.Get("gender") is { } gender && !AllowedGender(gender) ? "invalid_gender"
            : form.Get("age") is { } age && age != UnknownAge && Age(age) is null ? "invalid_age"
            : form.Get("profile_pic_id") is { } picture && PictureId(picture) is null ? "invalid_picture"
            : null;
    }

    // The age the profile editor sends for a player who never gave one: the stored age stays.
    private const string UnknownAge = "0";

    // A stock avatar (1..23) or the Facebook picture (0).
    private static long? PictureId(string? text) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var id) && id is >= 0 and <= 23 ? id : null;

    // Two or three digits and at least 13, as the editor asks.
    private static long? Age(string text) =>
        text.Length is 2 or 3 && long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var age) && age >= 13 ? age : null;

    private static void Register(GameRequest request, SqliteConnection connection)
    {
        var form = request.Form;
        var statistics = StatisticNames.Select(n => Math.Max(0, form.GetLong(n) ?? 0)).ToArray();
        connection.Run(
            """
            INSERT INTO social_players (player_id, public_id, name, gender, age, hometown, country, description, profile_pic_id,
                total_spins, big_wins, mega_wins, frelvik_wins, jackpot_wins, biggest_win_amount, frelvik_race_wins, seen_at_ms)
            VALUES ($player, $public, $name, $gender, $age, $hometown, '', $description, $picture, $s0, $s1, $s2, $s3, $s4, $s5, $s6, $now);
            """,
            ("$player", request.Player.PlayerId), ("$public", NewPublicId()), ("$name", form.GetOrEmpty("name").Trim()),
            ("$gender", form.Get("gender") is { } gender && AllowedGender(gender) ? gender : "Other"),
            ("$age", Age(form.GetOrEmpty("age")) ?? 0), ("$hometown", form.GetOrEmpty("hometown")), ("$description", form.GetOrEmpty("description")),
            ("$picture", PictureId(form.Get("profile_pic_id")) ?? 1),
            ("$s0", statistics[0]), ("$s1", statistics[1]), ("$s2", statistics[2]), ("$s3", statistics[3]), ("$s4", statistics[4]), ("$s5", statistics[5]), ("$s6", statistics[6]),
            ("$now", request.Runtime.NowMilliseconds));
        request.Runtime.Log.Info(Category, $"player {request.Player.PlayerId}: registered a social profile");
    }

    private static void Apply(GameRequest request, SqliteConnection connection, string action, SocialRow own, bool accepted)
    {
        var form = request.Form;
        switch (action)
        {
            case "EDIT_PERSONAL_INFO" when accepted:
                connection.Run(
                    """
                    UPDATE social_players SET name = COALESCE($name, name), gender = COALESCE($gender, gender), age = COALESCE($age, age),
                        hometown = COALESCE($hometown, hometown), description = COALESCE($description, description), profile_pic_id = COALESCE($picture, profile_pic_id)
                    WHERE social_id = $id;
                    """,
                    ("$id", own.SocialId), ("$name", form.Get("name")?.Trim()), ("$gender", form.Get("gender")), ("$age", form.Get("age") is { } age ? Age(age) : null),
                    ("$hometown", form.Get("hometown")), ("$description", form.Get("description")), ("$picture", PictureId(form.Get("profile_pic_id"))));
                break;
            case "EDIT_SPIN_INFO":
                // Each total only grows: a device that lost its count (a reinstall) cannot lower the server's.
                connection.Run(
                    """
                    UPDATE social_players SET total_spins = MAX(total_spins, $s0), big_wins = MAX(big_wins, $s1), mega_wins = MAX(mega_wins, $s2),
                        frelvik_wins = MAX(frelvik_wins, $s3), jackpot_wins = MAX(jackpot_wins, $s4), biggest_win_amount = MAX(biggest_win_amount, $s5)
                    WHERE social_id = $id;
                    """,
                    ("$id", own.SocialId), ("$s0", Total(form, 0)), ("$s1", Total(form, 1)), ("$s2", Total(form, 2)), ("$s3", Total(form, 3)), ("$s4", Total(form, 4)), ("$s5", Total(form, 5)));
                break;
            case "EDIT_RACE_INFO":
                connection.Run("UPDATE social_players SET frelvik_race_wins = frelvik_race_wins + 1 WHERE social_id = $id;", ("$id", own.SocialId));
                break;
        }
    }

    private static long Total(FormFields form, int index) => Math.Max(0, form.GetLong(StatisticNames[index]) ?? 0);

    // The caller was seen now; its standard fields give what its player object shows of its game.
    private static void Touch(GameRequest request, SqliteConnection connection)
    {
        var form = request.Form;
        var fbid = form.GetOrEmpty("fbid");
        connection.Run(
            """
            UPDATE social_players SET seen_at_ms = $now,
                fbid = CASE WHEN $fbid IN ('', 'not_connected') THEN '' ELSE substr($fbid, 1, 64) END,
                level = COALESCE($level, level), balance = COALESCE($balance, balance), tier_index = COALESCE($tier, tier_index)
            WHERE player_id = $player;
            """,
            ("$player", request.Player.PlayerId), ("$now", request.Runtime.NowMilliseconds), ("$fbid", fbid),
            ("$level", form.GetLong("level") is { } level and >= 1 and <= 100_000 ? level : null),
            ("$balance", form.GetLong("balance") is { } balance and >= 0 ? balance : null),
            ("$tier", form.GetLong("loyalty_tier") is { } tier and >= 1 and <= 100 ? tier : null));
    }

    private static JsonObject Notifications(GameRequest request)
    {
        var runtime = request.Runtime;
        runtime.Database.Write(connection => Touch(request, connection));
        using var connection = runtime.Database.Connect();
        var own = Own(connection, request.Player.PlayerId);
        long count = 0;
        var dailyClubGift = false;
        if (own is not null)
        {
            count = (long)connection.Scalar("SELECT COUNT(*) FROM social_friendships WHERE addressee_id = $id AND status = 'pending';", ("$id", own.SocialId))!
                + (long)connection.Scalar("SELECT COUNT(*) FROM social_gifts WHERE recipient_id = $id AND collected = 0;", ("$id", own.SocialId))!
                + ClubInvitationCount(connection, own.SocialId);
            dailyClubGift = HasDailyClubGift(connection, own.SocialId, runtime.NowMilliseconds);
        }

        return new JsonObject
        {
            ["action"] = "GET_NOTIFICATIONS_INFO",
            ["data"] = new JsonObject { ["number_of_notifications"] = count, ["has_daily_club_gift"] = dailyClubGift },
        };
    }
}
