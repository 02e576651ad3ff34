using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Frelvik.Server.Http;
using Frelvik.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Frelvik.Server.Modules;

/// <summary>
/// "Social/SocialChat.php", acting for the token's player, whose social id "sender" must name (any
/// other sender is refused). "UNREAD" answers "dataUnread": one entry per player whose private messages
/// reached the caller, the latest first, with the number still unread ("notification"). "FETCH_MESSAGES"
/// and "SEND_MESSAGE" name a conversation: with "is_club_context" "true" the club "club_id", which must
/// be the caller's own; else the friend "recipient" (private messages go between friends only). Both
/// answer the conversation's last 50 messages, newest first, and mark the partner's messages to the
/// caller read. A sent message is 1–200 characters of the chat page's set (letters, digits, white space
/// and @ . , ! ? - * : ; | ' % $ # &amp; ( )), stored and answered as typed (plain text; the client shows
/// it so); a conversation keeps its last 50. A refusal answers "success" false and a "status" text.
/// </summary>
internal sealed partial class SocialModule
{
    public const string ChatPath = "Social/SocialChat.php";

    /// <summary>Messages a conversation keeps and answers.</summary>
    public const int ChatHistory = 50;

    public const int MaxChatMessageLength = 200;

    // Senders an unread answer lists at most (a player keeps at most 100 friends).
    private const int MaxUnreadSenders = MaxFriends;

    private static readonly Regex ChatPattern = new(@"^[A-Za-z0-9 \t\r\n@.,!?\-*:;|'%$#&()]*$", RegexOptions.CultureInvariant);

    private static readonly Migration ChatMigration = new(3, "chat messages", """
        CREATE TABLE social_chat_messages (
            message_id INTEGER PRIMARY KEY,
            sender_id INTEGER NOT NULL,
            recipient_id INTEGER,
            club_id INTEGER,
            message TEXT NOT NULL,
            is_read INTEGER NOT NULL DEFAULT 0,
            created_at_ms INTEGER NOT NULL);
        CREATE INDEX social_chat_private ON social_chat_messages (recipient_id, sender_id, is_read) WHERE club_id IS NULL;
        CREATE INDEX social_chat_club ON social_chat_messages (club_id, message_id) WHERE club_id IS NOT NULL;
        """);

    private static JsonObject Chat(GameRequest request)
    {
        var action = request.Form.GetOrEmpty("action");
        request.Runtime.Database.Write(connection => Touch(request, connection));
        return action switch
        {
            "UNREAD" or "FETCH_MESSAGES" or "SEND_MESSAGE" => request.Runtime.Database.Write(connection => ChatAction(request, connection, action)),
            _ => new JsonObject { ["action"] = action, ["success"] = false, ["status"] = "unknown action" },
        };
    }

    private static JsonObject ChatAction(GameRequest request, SqliteConnection connection, string action)
    {
        var form = request.Form;
        if (Own(connection, request.Player.PlayerId) is not { } own)
        {
            return ChatRefusal(action, "The player has no social profile");
        }

        if (form.GetLong("sender") != own.SocialId)
        {
            request.Runtime.Log.Info(Category, $"player {request.Player.PlayerId}: chat {action} for another sender refused");
            return ChatRefusal(action, "The sender is not the player");
        }

        if (action == "UNREAD")
        {
            return new JsonObject { ["action"] = action, ["success"] = true, ["dataUnread"] = UnreadSenders(connection, own.SocialId) };
        }

        // The conversation: the caller's own club, or a friend.
        long? club = null;
        SocialRow? partner = null;
        if (form.GetOrEmpty("is_club_context") == "true")
        {
            club = ClubOf(connection, own.SocialId)?.ClubId;
            if (club is null || form.GetLong("club_id") != club)
            {
                return ChatRefusal(action, "You can only chat with your own club");
            }
        }
        else
        {
            partner = form.GetLong("recipient") is { } recipient ? BySocialId(connection, recipient) : null;
            if (partner is not { PlayerId: not null } || Status(connection, own.SocialId, partner.SocialId).Status != "approved")
            {
                return ChatRefusal(action, "You can only chat with your friends");
            }
        }

        string? refusal = null;
        if (action == "SEND_MESSAGE")
        {
            var message = form.GetOrEmpty("message");
            refusal = ChatMessageRefusal(message);
            if (refusal is null)
            {
                connection.Run(
                    "INSERT INTO social_chat_messages (sender_id, recipient_id, club_id, message, created_at_ms) VALUES ($me, $to, $club, $message, $now);",
                    ("$me", own.SocialId), ("$to", partner?.SocialId), ("$club", club), ("$message", message), ("$now", request.Runtime.NowMilliseconds));
                KeepLastMessages(connection, own.SocialId, partner?.SocialId, club);
            }
        }

        if (partner is not null)
        {
            connection.Run(
                "UPDATE social_chat_messages SET is_read = 1 WHERE club_id IS NULL AND sender_id = $other AND recipient_id = $me AND is_read = 0;",
                ("$me", own.SocialId), ("$other", partner.SocialId));
        }

        var reply = new JsonObject { ["action"] = action, ["success"] = refusal is null, ["messagesArray"] = Conversation(connection, own.SocialId, partner?.SocialId, club) };
        if (refusal is not null)
        {
            reply["status"] = refusal;
        }

        return reply;
    }

    private static JsonObject ChatRefusal(string action, string status) => new() { ["action"] = action, ["success"] = false, ["status"] = status };

    /// <summary>Why <paramref name="message"/> cannot be sent, or null when it can.</summary>
    internal static string? ChatMessageRefusal(string message) =>
        message.Length == 0 ? "The message is empty"
        : message.Length > MaxChatMessageLength ? "The message is longer than 200 characters"
        : !ChatPattern.IsMatch(message) ? "Invalid message"
        : null;

    // Players whose private messages reached the caller, the latest first, with their unread counts.
    private static JsonArray UnreadSenders(SqliteConnection connection, long me)
    {
        using var command = connection.Command(
            """
            SELECT sender_id, SUM(CASE WHEN is_read = 0 THEN 1 ELSE 0 END) FROM social_chat_messages
            WHERE club_id IS NULL AND recipient_id = $me
            GROUP BY sender_id ORDER BY MAX(message_id) DESC LIMIT $limit;
            """,
            ("$me", me), ("$limit", MaxUnreadSenders));
        using var reader = command.ExecuteReader();
        var senders = new JsonArray();
        while (reader.Read())
        {
            senders.Add(new JsonObject { ["sender_social_id"] = Number(reader.GetInt64(0)), ["notification"] = Number(reader.GetInt64(1)) });
        }

        return senders;
    }

    private const string ConversationFilter = """
        ($club IS NOT NULL AND club_id = $club)
        OR ($club IS NULL AND club_id IS NULL AND ((sender_id = $me AND recipient_id = $other) OR (sender_id = $other AND recipient_id = $me)))
        """;

    private static JsonArray Conversation(SqliteConnection connection, long me, long? other, long? club)
    {
        using var command = connection.Command(
            "SELECT message_id, sender_id, message FROM social_chat_messages WHERE " + ConversationFilter + " ORDER BY message_id DESC LIMIT $limit;",
            ("$me", me), ("$other", other), ("$club", club), ("$limit", ChatHistory));
        using var reader = command.ExecuteReader();
        var messages = new JsonArray();
        while (reader.Read())
        {
            messages.Add(new JsonObject { ["id"] = Number(reader.GetInt64(0)), ["sender"] = Number(reader.GetInt64(1)), ["message"] = reader.GetString(2) });
        }

        return messages;
    }

    // A conversation keeps its last messages only, so the table stays small.
    private static void KeepLastMessages(SqliteConnection connection, long me, long? other, long? club) => connection.Run(
        "DELETE FROM social_chat_messages WHERE (" + ConversationFilter + ") AND message_id NOT IN (SELECT message_id FROM social_chat_messages WHERE " + ConversationFilter + " ORDER BY message_id DESC LIMIT $limit);",
        ("$me", me), ("$other", other), ("$club", club), ("$limit", ChatHistory));
}
