using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Reports;
using Frelvik.Platform.Core;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Social;

public sealed partial class SocialChatManager
{
    /// <summary>
    /// One unread poll ("action", "sender": the social service's <c>Me</c>). A reply holding
    /// "dataUnread" replaces the counts; any other reply or a failure keeps them. Either way the first
    /// poll's mark is lowered and <see cref="onPollUnreadComplete"/> raised.
    /// </summary>
    public void GetSocialFriendsWithUnreadMessages()
    {
        var me = SocialPlayerManager.Slot.ValueOrNull?.Me;
        Post(UNREAD_ACTION, [Field("sender", Id(me))], OnUnreadReply, OnUnreadCompleted);
    }

    /// <summary>
    /// Fetches one conversation: the club's (<paramref name="isClub"/>, no <paramref name="other"/>) or
    /// the one with <paramref name="other"/>. <paramref name="onComplete"/> gets the messages in the
    /// reply's order (empty when the reply holds none); a failed request calls nobody back.
    /// </summary>
    public void GetMessagesFromPlayer(bool isClub, SocialPlayer? me, SocialPlayer? other, Action<List<PlayerMessageInChat>>? onComplete) =>
        Post(FETCH_MESSAGES, ConversationFields(isClub, me, other), text => onComplete?.Invoke(ParseConversation(text)), null);

    /// <summary>Sends <paramref name="messageToSend"/> into a conversation (as <see cref="GetMessagesFromPlayer"/> names it); <paramref name="onComplete"/> gets the conversation as the server holds it after the message.</summary>
    public void SendMessageToPlayer(string messageToSend, bool isClub, SocialPlayer? me, SocialPlayer? other, Action<List<PlayerMessageInChat>>? onComplete) =>
        Post(SEND_MESSAGE, [.. ConversationFields(isClub, me, other), Field("message", messageToSend ?? string.Empty)], text => onComplete?.Invoke(ParseConversation(text)), null);

    /// <summary>
    /// The unread reply read into a new map, order list and total; null when it holds no "dataUnread"
    /// array. An entry without a text "sender_social_id" (or one that is no id) is skipped; a sender is
    /// listed in the order whatever its count, and entered in the map (and the total) with a count of at least 1.
    /// </summary>
    public static (Dictionary<int, int> Unread, List<int> Order, int Total)? ParseUnread(string? text)
    {
        if (JsonTree.ParseObject(text, out _)?["dataUnread"] is not JsonArray entries)
        {
            return null;
        }

        var unread = new Dictionary<int, int>();
        var order = new List<int>();
        var total = 0;
        foreach (var entry in entries.OfType<JsonObject>())
        {
            if (!int.TryParse(SocialJson.StringOf(entry["sender_social_id"]), NumberStyles.None, CultureInfo.InvariantCulture, out var sender))
            {
                continue;
            }

            order.Add(sender);
            if (int.TryParse(SocialJson.StringOf(entry["notification"]), NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count >= 1)
            {
                // One entry per sender is what the server sends; a repeated one adds up.
                unread[sender] = unread.GetValueOrDefault(sender) + count;
                total = (int)Math.Min(int.MaxValue, (long)total + count);
            }
        }

        return (unread, order, total);
    }

    /// <summary>The messages of a conversation reply in its order; empty when it holds no "messagesArray". A message without a decimal "sender" and "id" or a text "message" is skipped and logged.</summary>
    public static List<PlayerMessageInChat> ParseConversation(string? text)
    {
        var messages = new List<PlayerMessageInChat>();
        if (JsonTree.ParseObject(text, out _)?["messagesArray"] is not JsonArray array)
        {
            return messages;
        }

        foreach (var node in array)
        {
            if (node is JsonObject entry
                && int.TryParse(SocialJson.StringOf(entry["sender"]), NumberStyles.None, CultureInfo.InvariantCulture, out var sender)
                && long.TryParse(SocialJson.StringOf(entry["id"]), NumberStyles.None, CultureInfo.InvariantCulture, out var id)
                && SocialJson.StringOf(entry["message"]) is { } message)
            {
                messages.Add(new PlayerMessageInChat(sender, message, id));
                continue;
            }

            LogManager.sharedManager.LogWarnning("SocialChatManager - a message of the conversation is not of its form; it is left out");
        }

        return messages;
    }

    private void OnUnreadReply(string? text)
    {
        if (ParseUnread(text) is var (unread, order, total))
        {
            socialPlayersWithUnredMessages = unread;
            socialPlayerOrderList = order;
            countOfUnredMessages = total;
        }

        OnUnreadCompleted();
    }

    private void OnUnreadCompleted()
    {
        IsProcessingFriendsWithUnreadChatMessages = false;
        onPollUnreadComplete?.Invoke();
    }

    // "sender", "recipient" (empty without another player), "club_id" (empty without a club), "is_club_context".
    private static List<KeyValuePair<string, string>> ConversationFields(bool isClub, SocialPlayer? me, SocialPlayer? other) =>
    [
        Field("sender", Id(me)),
        Field("recipient", other is null ? string.Empty : Id(other)),
        Field("club_id", me is { } own && own.HasClub() && own.SocialClub is { } club ? club.club_id.ToString(CultureInfo.InvariantCulture) : string.Empty),
        Field("is_club_context", isClub ? "true" : "false"),
    ];

    private static string Id(SocialPlayer? player) => (player?.social_player_id ?? 0).ToString(CultureInfo.InvariantCulture);

    private static KeyValuePair<string, string> Field(string name, string value) => new(name, value);

    /// <summary>
    /// Posts one chat request: the standard fields, "action", then <paramref name="fields"/> in order; no
    /// access token. Without a bound player (or off the loop thread) nothing is sent and
    /// <paramref name="onFailure"/> runs at once.
    /// </summary>
    private void Post(string action, List<KeyValuePair<string, string>> fields, Action<string?> onReply, Action? onFailure)
    {
        if (m_player is not { } owner || Engine.CurrentOrNull is null)
        {
            LogManager.sharedManager.LogWarnning($"SocialChatManager - {action}: " + (m_player is null ? "no player is bound" : "no engine runs on this thread") + "; nothing is sent");
            onFailure?.Invoke();
            return;
        }

        var own = new List<KeyValuePair<string, string?>>(fields.Count + 1) { new("action", action) };
        own.AddRange(fields.Select(f => new KeyValuePair<string, string?>(f.Key, f.Value)));
        Reporter.getStandardServerRequestWithParameters(owner, own).sendRequest(CHAT_URL, response => onReply(response.text), _ =>
        {
            LogManager.sharedManager.LogWarnning("SocialChatManager - " + action + " failed");
            onFailure?.Invoke();
        });
    }
}
