/*
 * Carries one gift or request from the recipients asked for to its report, in two stages: the
 * server's validation, then a Facebook app request for those it approved. SendGift builds one
 * parameter list, which its reply callbacks capture and keep filling until a single exit path
 * reports it. ReadVerdicts turns the reply into approved ids and, on the way, restarts waits in
 * the FriendsList that the friends poll fills. SendAppRequest runs only when at least one id was
 * approved. Setup must have supplied the player before a send.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Social;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Rewards;

public sealed partial class FBGiftsService
{
    /// <summary>
    /// Sends a gift or request of <paramref name="giftType"/> to <paramref name="recipients"/> (Facebook ids):
    /// "VALIDATE" first ("type", "unique_gift_id", "name", the extra fields in their order, "recipients");
    /// each verdict restarts that friend's wait; the approved recipients (an invitable friend by its invite
    /// id) get one Facebook app request. Once the server approved someone the gift went with the validation,
    /// so <paramref name="onSuccess"/> runs whether the Facebook request succeeds, fails or is cancelled;
    /// a failed validation, or one that approves nobody, runs <paramref name="onFailure"/> and nothing goes
    /// to Facebook. <paramref name="onCancelled"/> is accepted and never run. Every send ends in one
    /// "GIFT_SENT" report.
    /// </summary>
    public void SendGift(
        IReadOnlyList<string> recipients, GIFT_TYPE giftType, Action<GIFT_TYPE>? onSuccess, Action? onFailure, Action? onCancelled,
        IReadOnlyList<KeyValuePair<string, string>>? additionalParams)
    {
        ArgumentNullException.ThrowIfNull(recipients);
        // One id per send joins three records of it: the server's "unique_gift_id", the data
        // handed to Facebook and the report's "giftid".
        var giftId = Guid.NewGuid().ToString("D", CultureInfo.InvariantCulture);
        var (action, objectId, message) = Describe(giftType);
        var data = JsonTree.Write(new JsonObject { ["gift_type"] = giftType.ToString(), ["unique_gift_id"] = giftId });
        // The count and receivers start as asked for and are overwritten once the verdicts are in;
        // "is_gift_all" is not. With five recipients and one approved, the report says "True" with
        // a "gifts_count" of "1".
        var parameters = new List<KeyValuePair<string, string?>>
        {
            new("giftid", giftId),
            new("type", giftType.ToString()),
            new("gifts_count", recipients.Count.ToString(CultureInfo.InvariantCulture)),
            new("is_gift_all", recipients.Count > 1 ? "True" : "False"),
            new("fb_id_receiver", string.Join(",", recipients)),
        };
        // Without a player there are no standard fields to build a request from, so the send ends
        // here, and onFailure runs before SendGift returns.
        if (player is not { } sender)
        {
            LogManager.sharedManager.LogError("FBGiftsService: a gift was sent before Setup; nothing is sent");
            Report(parameters, "false", "false");
            onFailure?.Invoke();
            return;
        }

        var request = Reporter.getStandardServerRequest(sender);
        request.addField("action_type", VALIDATE_ACTION);
        request.addField("type", giftType.ToString());
        request.addField("unique_gift_id", giftId);
        request.addField("name", FacebookManager.Slot.ValueOrNull?.cachedFaceBookDetails?.fullName ?? string.Empty);
        foreach (var (name, value) in additionalParams ?? [])
        {
            request.addField(name, value);
        }

        // The field's value is itself JSON text: for the ids 11 and 12 it is
        // {"recipients":["11","12"]}.
        request.addField("recipients", JsonTree.Write(new JsonObject { ["recipients"] = new JsonArray([.. recipients.Select(r => (JsonNode?)JsonValue.Create(r))]) }));
        request.sendRequest(
            FB_GIFT_SERVICE_PATH,
            response =>
            {
                // A reply can reach this callback with an error set, so it is checked before the
                // text is read as verdicts.
                if (response.error != null)
                {
                    ValidationFailed(parameters, response.error, onFailure);
                    return;
                }

                var approved = ReadVerdicts(response.text, giftType);
                // The validation itself worked, so "is_success" is "true" although the caller gets
                // onFailure.
                if (approved.Count == 0)
                {
                    Report(parameters, "true", "false");
                    onFailure?.Invoke();
                    return;
                }

                Set(parameters, "gifts_count", approved.Count.ToString(CultureInfo.InvariantCulture));
                Set(parameters, "fb_id_receiver", string.Join(",", approved));
                // Added directly, not through Report, because "notification_sent" is known only
                // when the Facebook outcome arrives.
                parameters.Add(new("is_success", "true"));
                SendAppRequest(action, objectId, message, approved, data, parameters, giftType, onSuccess);
            },
            response => ValidationFailed(parameters, response.error, onFailure));
    }

    /// <summary>The Facebook action, object id and message of a gift type.</summary>
    public static (FacebookActionType Action, string ObjectId, string Message) Describe(GIFT_TYPE giftType) => giftType switch
    {
        GIFT_TYPE.FREESPINS => (FacebookActionType.Send, FREESPINS_OBJECT_ID, "Here are some free spins for you"),
        GIFT_TYPE.REQUEST_COINS => (FacebookActionType.AskFor, COINS_OBJECT_ID, "Hi, can you send me coins?"),
        GIFT_TYPE.REQUEST_FREESPINS => (FacebookActionType.AskFor, FREESPINS_OBJECT_ID, "Hi, can you send me free spins?"),
        _ => (FacebookActionType.Send, COINS_OBJECT_ID, "Here are some free coins for you"),
    };

    // The approved recipients of a validation reply, each verdict restarting its friend's wait.
    private List<string> ReadVerdicts(string? text, GIFT_TYPE giftType)
    {
        var approved = new List<string>();
        if (JsonTree.Parse(text, out var error) is not JsonObject reply || reply.ReadArray("recipients") is not { } verdicts)
        {
            LogManager.sharedManager.LogWarnning("FBGiftsService: the validation reply has no \"recipients\" array" + (error is null ? string.Empty : " (" + error + ")") + "; nobody is approved");
            return approved;
        }

        foreach (var node in verdicts)
        {
            // An entry that is no object or has no "fb_id" names nobody: it approves no one and
            // restarts no wait.
            if (node is not JsonObject verdict || verdict.ReadString("fb_id") is not { Length: > 0 } id)
            {
                continue;
            }

            // The lookup needs the Facebook id, so it comes before the swap to the invite id.
            // Refused friends get their wait restarted too, and a missing "time_left" becomes -1,
            // which makes the friend available at once. An id not in the list is kept as the
            // server sent it and can still be approved.
            if (FriendsList.Find(f => f.FBID == id) is { } friend)
            {
                friend.setTimer(giftType, verdict.IsNumber("time_left") ? verdict.ReadDouble("time_left") : -1);
                if (friend.IsInvitable)
                {
                    id = friend.InviteID;
                }
            }

            if (verdict.ReadBool("approved"))
            {
                approved.Add(id);
            }
        }

        return approved;
    }

    private static void SendAppRequest(
        FacebookActionType action, string objectId, string message, List<string> approved, string data, List<KeyValuePair<string, string?>> parameters, GIFT_TYPE giftType, Action<GIFT_TYPE>? onSuccess)
    {
        // The shared end of each Facebook outcome. A null request id means no notification went:
        // "notification_sent" is "false" and "request_id" is left out. onSuccess runs even when no
        // analytics reporter is present.
        void Done(string resultText, string? requestId)
        {
            parameters.Add(new("message", resultText));
            parameters.Add(new("notification_sent", requestId is null ? "false" : "true"));
            if (requestId is not null)
            {
                parameters.Add(new("request_id", requestId));
            }

            GameAnalytics.Reporter?.reportEventWithStandardParameters(GIFT_SENT_EVENT, parameters);
            onSuccess?.Invoke(giftType);
        }

        if (FacebookManager.Slot.ValueOrNull is not { } facebook)
        {
            LogManager.sharedManager.LogWarnning("FBGiftsService: no Facebook wrapper; the approved gift goes without its app request");
            Done("no Facebook", null);
            return;
        }

        facebook.sendGameRequests(
            action, objectId, message, approved, null, data, null,
            result => Done(result.RawResult, result.RequestId),
            result => Done(result.RawResult, null),
            () => Done("Cancelled", null));
    }

    /// <summary>
    /// Serves both the failure callback and a reply that carries an error; a null error is logged
    /// as "no reply".
    /// </summary>
    private static void ValidationFailed(List<KeyValuePair<string, string?>> parameters, string? error, Action? onFailure)
    {
        LogManager.sharedManager.LogWarnning("FBGiftsService: the gift's validation failed (" + (error ?? "no reply") + ")");
        Report(parameters, "false", "false");
        onFailure?.Invoke();
    }

    /// <summary>
    /// Appends its two results without looking for earlier ones, so it must run at most once per
    /// list and not after "is_success" was added.
    /// </summary>
    private static void Report(List<KeyValuePair<string, string?>> parameters, string success, string notificationSent)
    {
        parameters.Add(new("is_success", success));
        parameters.Add(new("notification_sent", notificationSent));
        GameAnalytics.Reporter?.reportEventWithStandardParameters(GIFT_SENT_EVENT, parameters);
    }

    /// <summary>
    /// Pairs are immutable, so the whole entry is replaced at its index, which keeps the report's
    /// order. The name must already be in the list: otherwise FindIndex gives -1 and the indexer
    /// throws.
    /// </summary>
    private static void Set(List<KeyValuePair<string, string?>> parameters, string name, string value) =>
        parameters[parameters.FindIndex(p => p.Key == name)] = new(name, value);
}
