/*
 * Keeps gifts between friends as rows in social_gifts, from sending to collecting. SendGifts
 * inserts a row per recipient with the amount fixed at that moment, WaitingGifts reads the rows
 * not yet collected, and CollectGifts sums and marks them. The amount comes from GiftCoins, so a
 * later change of the rewards file leaves waiting gifts as they were. Sending relies on the
 * friendship lookup Status, and its rows also tell the friend list who was gifted today.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Server.Http;
using Frelvik.Server.Logging;
using Frelvik.Server.Storage;

namespace Frelvik.Server.Modules;

/// <summary>
/// "Social/SocialGifts.php": "SEND_GIFTS" gives each friend named in "friendsList" (a JSON array of
/// public ids) one gift per server day (UTC), worth the rewards file's "SocialGifts"."coins" (never a
/// posted amount); "GET_PLAYERS_TO_COLLECT_GIFTS" lists the senders of the waiting gifts with their sum
/// ("GiftsAmount"); "COLLECT_GIFTS" marks every waiting gift collected in one transaction and answers
/// their sum ("collected_amount"; 0 when nothing waits, so a repeated or concurrent collect pays once).
/// The house player takes no gifts and there are no club gifts ("SEND_CLUB_GIFTS" answers no data).
/// </summary>
internal sealed partial class SocialModule
{
    /// <summary>A gift's coins while the rewards file names none.</summary>
    public const long BuiltInGiftCoins = 1_000;

    /// <summary>
    /// Bounds the posted array before duplicates are dropped, so a longer list is refused whole
    /// even if it repeats a few ids.
    /// </summary>
    private const int MaxRecipients = MaxFriends;

    private static JsonObject Gifts(GameRequest request)
    {
        var action = request.Form.GetOrEmpty("action");
        request.Runtime.Database.Write(connection => Touch(request, connection));
        return action switch
        {
            "SEND_GIFTS" => new JsonObject { ["action"] = action, ["data"] = SendGifts(request) },
            "GET_PLAYERS_TO_COLLECT_GIFTS" => new JsonObject { ["action"] = action, ["data"] = WaitingGifts(request) },
            "COLLECT_GIFTS" => new JsonObject { ["action"] = action, ["data"] = CollectGifts(request) },
            "SEND_CLUB_GIFTS" => new JsonObject { ["action"] = action, ["error"] = "no_club" },
            _ => new JsonObject { ["action"] = action, ["error"] = "unknown_action" },
        };
    }

    private static JsonObject SendGifts(GameRequest request)
    {
        var runtime = request.Runtime;
        var recipients = Recipients(request.Form.GetOrEmpty("friendsList"));
        if (recipients is null)
        {
            runtime.Log.Info(Category, $"player {request.Player.PlayerId}: \"friendsList\" is no list of public ids; no gift sent");
            return new JsonObject { ["sent"] = "0" };
        }

        // Amount, time and day are taken once before the write, so the gifts of one call share
        // them even across midnight UTC, and the file is not read inside the transaction.
        var coins = GiftCoins(runtime.RewardsFilePath, runtime.Log);
        var now = runtime.NowMilliseconds;
        var day = ServerDay(now);
        var sent = runtime.Database.Write(connection =>
        {
            if (Own(connection, request.Player.PlayerId) is not { } own)
            {
                return 0;
            }

            var count = 0;
            foreach (var publicId in recipients.Distinct(StringComparer.Ordinal))
            {
                // An unknown id, the house player (no PlayerId) or anyone not an approved friend
                // is skipped without failing the rest.
                if (ByPublicId(connection, publicId) is not { PlayerId: not null } friend || Status(connection, own.SocialId, friend.SocialId).Status != "approved")
                {
                    continue;
                }

                // The one-a-day rule rests on the table refusing a second row for the same sender,
                // recipient and day: the insert is then ignored, Run gives 0 and neither counter
                // moves. Of four distinct ids with one stranger and one friend already gifted
                // today, 2 are sent.
                if (connection.Run(
                    "INSERT OR IGNORE INTO social_gifts (sender_id, recipient_id, server_day, amount, created_at_ms) VALUES ($me, $friend, $day, $amount, $now);",
                    ("$me", own.SocialId), ("$friend", friend.SocialId), ("$day", day), ("$amount", coins), ("$now", now)) == 0)
                {
                    continue;
                }

                connection.Run("UPDATE social_players SET gifts_received = gifts_received + 1 WHERE social_id = $id;", ("$id", friend.SocialId));
                count++;
            }

            // Runs in the same transaction as the gift rows, so gifts_sent cannot drift from them
            // if the write fails.
            connection.Run("UPDATE social_players SET gifts_sent = gifts_sent + $count WHERE social_id = $id;", ("$id", own.SocialId), ("$count", count));
            return count;
        });
        return new JsonObject { ["sent"] = Number(sent) };
    }

    /// <summary>
    /// One bad entry spoils the whole list: ["a", 5] becomes "a" and null, fails the length test
    /// and gives null. An empty array passes and gives an empty list.
    /// </summary>
    private static List<string>? Recipients(string text)
    {
        if (!StrictJson.TryParse(text, "friendsList", out var node) || node is not JsonArray array || array.Count > MaxRecipients)
        {
            return null;
        }

        var ids = array.Select(n => n is JsonValue v && v.GetValueKind() == JsonValueKind.String ? v.GetValue<string>() : null).ToList();
        return ids.TrueForAll(id => id is { Length: > 0 and <= 64 }) ? [.. ids.OfType<string>()] : null;
    }

    private static JsonObject WaitingGifts(GameRequest request)
    {
        using var connection = request.Runtime.Database.Connect();
        var senders = new JsonArray();
        long sum = 0;
        if (Own(connection, request.Player.PlayerId) is { } own)
        {
            // SUM over no rows is NULL, which the cast to long could not take; COALESCE makes it
            // 0. Earlier days count too: one friend's gifts of 1000 on two days give one
            // FriendList entry and a sum of 2000.
            sum = (long)connection.Scalar("SELECT COALESCE(SUM(amount), 0) FROM social_gifts WHERE recipient_id = $me AND collected = 0;", ("$me", own.SocialId))!;
            foreach (var sender in Read(
                connection,
                "SELECT " + Columns + " FROM social_players WHERE social_id IN (SELECT sender_id FROM social_gifts WHERE recipient_id = $me AND collected = 0) ORDER BY social_id;",
                ("$me", own.SocialId)))
            {
                senders.Add(PlayerObject(request, sender));
            }
        }

        return new JsonObject { ["FriendList"] = senders, ["ClubMembersList"] = new JsonArray(), ["GiftsAmount"] = Number(sum) };
    }

    private static JsonObject CollectGifts(GameRequest request)
    {
        var runtime = request.Runtime;
        var collected = runtime.Database.Write(connection =>
        {
            if (Own(connection, request.Player.PlayerId) is not { } own)
            {
                return 0L;
            }

            // The sum and the mark in the one write transaction: a second collect finds nothing waiting.
            var sum = (long)connection.Scalar("SELECT COALESCE(SUM(amount), 0) FROM social_gifts WHERE recipient_id = $me AND collected = 0;", ("$me", own.SocialId))!;
            // The condition must stay the same as that of the sum above, or gifts would be marked
            // without being counted, or counted again at the next collect.
            connection.Run("UPDATE social_gifts SET collected = 1 WHERE recipient_id = $me AND collected = 0;", ("$me", own.SocialId));
            return sum;
        });
        if (collected > 0)
        {
            runtime.Log.Info(Category, $"player {request.Player.PlayerId}: collected {collected} coins of gifts");
        }

        return new JsonObject { ["collected_amount"] = Number(collected) };
    }

    /// <summary>A gift's coins: the rewards file's "SocialGifts"."coins" (a whole number from 1 to 2^31 - 1), read at each send; else the built-in amount (a bad value logged).</summary>
    internal static long GiftCoins(string? rewardsFilePath, ServerLog log)
    {
        if (rewardsFilePath is null || !File.Exists(rewardsFilePath))
        {
            return BuiltInGiftCoins;
        }

        try
        {
            var node = JsonNode.Parse(File.ReadAllText(rewardsFilePath))?["SocialGifts"]?["coins"];
            // A missing section, a missing "coins" or a JSON null means no amount is configured,
            // so no warning is logged.
            if (node is null)
            {
                return BuiltInGiftCoins;
            }

            // Takes 1 and 2147483647 but not 0 or 2147483648; 2.5 or the text "1000" does not read
            // as a long. Refused values fall through to the warning and the built-in amount.
            if (node is JsonValue value && value.TryGetValue<long>(out var coins) && coins is >= 1 and <= int.MaxValue)
            {
                return coins;
            }

            log.Warn(Category, "the rewards file's \"SocialGifts\".\"coins\" is no whole number from 1 to 2147483647; the built-in gift serves");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Warn(Category, "the rewards file could not be read for the social gifts (" + error.GetType().Name + "); the built-in gift serves");
        }

        return BuiltInGiftCoins;
    }
}
