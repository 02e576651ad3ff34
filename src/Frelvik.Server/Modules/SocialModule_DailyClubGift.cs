using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Server.Http;
using Frelvik.Server.Logging;
using Frelvik.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Frelvik.Server.Modules;

/// <summary>
/// "Social/DailyClubGift.php": a club member may collect one daily club gift per server day (UTC),
/// worth the rewards file's "DailyClubGift"."coins" (else the built-in amount). "GET_DAILY_GIFT" answers
/// whether it waits ("is_daily_gift_available") and its "gift_amount"; "COLLECT_DAILY_GIFT" records the
/// collect and the amount in one transaction and answers the "gift_amount" granted; a second collect that
/// day, or a collect outside a club, is refused with a status.
/// </summary>
internal sealed partial class SocialModule
{
    public const string DailyClubGiftPath = "Social/DailyClubGift.php";

    /// <summary>The daily club gift's coins while the rewards file names none.</summary>
    public const long BuiltInDailyClubGiftCoins = 5_000;

    public const string DailyGiftCollectedStatus = "The daily club gift was already collected today";
    public const string NoClubStatus = "You are not a club member";

    private static JsonObject DailyClubGift(GameRequest request)
    {
        var action = request.Form.GetOrEmpty("action");
        request.Runtime.Database.Write(connection => Touch(request, connection));
        return action switch
        {
            "GET_DAILY_GIFT" => new JsonObject { ["action"] = action, ["data"] = DailyGiftState(request) },
            "COLLECT_DAILY_GIFT" => new JsonObject { ["action"] = action, ["data"] = CollectDailyGift(request) },
            _ => new JsonObject { ["action"] = action, ["error"] = "unknown_action" },
        };
    }

    private static JsonObject DailyGiftState(GameRequest request)
    {
        using var connection = request.Runtime.Database.Connect();
        var coins = DailyClubGiftCoins(request.Runtime.RewardsFilePath, request.Runtime.Log);
        var available = Own(connection, request.Player.PlayerId) is { } own && HasDailyClubGift(connection, own.SocialId, request.Runtime.NowMilliseconds);
        return new JsonObject { ["is_daily_gift_available"] = available, ["gift_amount"] = available ? coins : 0 };
    }

    /// <summary>Whether the player is in a club and has not collected today's gift.</summary>
    private static bool HasDailyClubGift(SqliteConnection connection, long socialId, long now) =>
        ClubOf(connection, socialId) is not null
        && (long)connection.Scalar("SELECT COUNT(*) FROM social_daily_club_gifts WHERE social_id = $me AND server_day = $day;", ("$me", socialId), ("$day", ServerDay(now)))! == 0;

    private static JsonObject CollectDailyGift(GameRequest request)
    {
        const string Flag = "is_report_collect_success";
        var runtime = request.Runtime;
        var coins = DailyClubGiftCoins(runtime.RewardsFilePath, runtime.Log);
        var reply = runtime.Database.Write(connection =>
        {
            var now = runtime.NowMilliseconds;
            if (Own(connection, request.Player.PlayerId) is not { } own || ClubOf(connection, own.SocialId) is not { } club)
            {
                return Refused(Flag, NoClubStatus);
            }

            // The day's row is the collect: a second collect that day (or one racing it) finds it and is refused.
            if (connection.Run(
                "INSERT OR IGNORE INTO social_daily_club_gifts (social_id, server_day, club_id, amount, collected_at_ms) VALUES ($me, $day, $club, $amount, $now);",
                ("$me", own.SocialId), ("$day", ServerDay(now)), ("$club", club.ClubId), ("$amount", coins), ("$now", now)) == 0)
            {
                return Refused(Flag, DailyGiftCollectedStatus);
            }

            return new JsonObject { [Flag] = true, ["status"] = "success", ["gift_amount"] = coins };
        });
        if (reply[Flag]?.GetValue<bool>() == true)
        {
            runtime.Log.Info(Category, $"player {request.Player.PlayerId}: collected the daily club gift of {coins} coins");
        }

        return reply;
    }

    /// <summary>The daily club gift's coins: the rewards file's "DailyClubGift"."coins" (a whole number from 1 to 2^31 - 1), read at each ask; else the built-in amount (a bad value logged).</summary>
    internal static long DailyClubGiftCoins(string? rewardsFilePath, ServerLog log)
    {
        if (rewardsFilePath is null || !File.Exists(rewardsFilePath))
        {
            return BuiltInDailyClubGiftCoins;
        }

        try
        {
            var node = JsonNode.Parse(File.ReadAllText(rewardsFilePath))?["DailyClubGift"]?["coins"];
            if (node is null)
            {
                return BuiltInDailyClubGiftCoins;
            }

            if (node is JsonValue value && value.TryGetValue<long>(out var coins) && coins is >= 1 and <= int.MaxValue)
            {
                return coins;
            }

            log.Warn(Category, "the rewards file's \"DailyClubGift\".\"coins\" is no whole number from 1 to 2147483647; the built-in daily club gift serves");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Warn(Category, "the rewards file could not be read for the daily club gift (" + error.GetType().Name + "); the built-in gift serves");
        }

        return BuiltInDailyClubGiftCoins;
    }
}
