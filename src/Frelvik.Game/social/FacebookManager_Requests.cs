using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Platform.Facebook;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Social;

public sealed partial class FacebookManager
{
    public const string DETAILS_PATH = "getfacebookdetails.php";
    public const string CONNECTED_BEFORE_PATH = "getPlayerLoggedToFacebookBefore.php";
    public const string AUTO_POST_PATH = "facebook/autopost.php";

    /// <summary>The details were read into <see cref="cachedFaceBookDetails"/> (the push service sends its Facebook tags from them).</summary>
    public event Action<FacebookDetails>? DetailsReceived;

    /// <summary>
    /// Asks the server for the logged-in player's Facebook details (the standard request, "accessToken"
    /// and <paramref name="additionalFields"/> in order). A reply with the id, both names, the full
    /// name and the picture address replaces <see cref="cachedFaceBookDetails"/> and goes to
    /// <paramref name="onRequestComplete"/>; an incomplete reply or a failed request calls
    /// <paramref name="onFailure"/>. Logged out: a warning and no callback.
    /// </summary>
    public void getFacebookDetails(IPlayer? owner, Action<string>? onRequestComplete, Action? onFailure, IEnumerable<KeyValuePair<string, string?>>? additionalFields = null)
    {
        if (!sdk.IsLoggedIn || owner is null)
        {
            LogManager.sharedManager.LogWarnning("Tried to get FaceBook details without being connected");
            return;
        }

        var request = Reporter.getStandardServerRequest(owner);
        request.addField("accessToken", getAccessToken());
        if (additionalFields is not null)
        {
            request.addFields(additionalFields);
        }

        request.sendRequest(DETAILS_PATH, response =>
        {
            var text = response.text ?? string.Empty;
            LogManager.sharedManager.Log("Got Facebook Details:" + text);
            if (!parseFacebookDetails(text))
            {
                LogManager.sharedManager.LogError("Could not parse facebook details:" + text);
                onFailure?.Invoke();
                return;
            }

            onRequestComplete?.Invoke(text);
            DetailsReceived?.Invoke(cachedFaceBookDetails!);
        }, _ => onFailure?.Invoke());
    }

    /// <summary>Reads a details reply; only a reply with all five values replaces <see cref="cachedFaceBookDetails"/>.</summary>
    public bool parseFacebookDetails(string? text)
    {
        var json = JsonTree.ParseObject(text, out _);
        if (json is null
            || json["id"] is not JsonValue id || !id.TryGetValue<string>(out var idText)
            || json["first_name"] is not JsonValue first || !first.TryGetValue<string>(out var firstName)
            || json["last_name"] is not JsonValue last || !last.TryGetValue<string>(out var lastName)
            || json["name"] is not JsonValue full || !full.TryGetValue<string>(out var fullName)
            || json["picture"] is not JsonObject pictureObject || pictureObject["data"] is not JsonObject pictureData
            || pictureData["url"] is not JsonValue url || !url.TryGetValue<string>(out var picture))
        {
            return false;
        }

        cachedFaceBookDetails = new FacebookDetails { id = idText, firstName = firstName, lastName = lastName, fullName = fullName, profilePicUrl = picture };
        return true;
    }

    /// <summary>
    /// Asks the server whether <paramref name="owner"/> connected before (on any device). True stores
    /// the did-connect flag; false leaves it unstored, so the question is asked again next start; a
    /// reply without the answer or a failed request leaves the player counted as connected before.
    /// </summary>
    public void checkPlayerConnectedToFacebookPreviously(Player owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        Reporter.getStandardServerRequest(owner).sendRequest(CONNECTED_BEFORE_PATH, response =>
        {
            var text = response.text ?? string.Empty;
            LogManager.sharedManager.Log("getPlayerLoggedToFacebookBefore:" + text);
            var json = JsonTree.ParseObject(text, out _);
            if (json?["hasAlreadyConnectedToFacebook"] is not JsonValue answer || !answer.TryGetValue<bool>(out var connected))
            {
                return;
            }

            if (connected)
            {
                owner.setDidConnectToFB(true);
            }
            else
            {
                owner.facebookData.AnswerNeverConnected();
            }

            onDidConnectFacebookRequestAnswer?.Invoke(owner);
        }, null);
    }

    /// <summary>Auto-posts <paramref name="autoShareType"/>: at once with the publish permission, else after a publish log-in that grants it.</summary>
    public void AutoShare(string autoShareType, Action? onAutoShare, Action? onFailure)
    {
        if (hasPublishPermissions())
        {
            SendAutoShare(autoShareType);
            onAutoShare?.Invoke();
            return;
        }

        loginWithPublishPermissions(() =>
        {
            if (hasPublishPermissions())
            {
                SendAutoShare(autoShareType);
                onAutoShare?.Invoke();
            }
        }, _ => onFailure?.Invoke());
    }

    /// <summary>Posts the auto-post of <paramref name="autoShareType"/> to the server; the reply is not read.</summary>
    public void SendAutoShare(string autoShareType)
    {
        if (player is not { } owner)
        {
            LogManager.sharedManager.LogWarnning("facebook: an auto-post before the player was bound; nothing is sent");
            return;
        }

        var request = Reporter.getStandardServerRequest(owner);
        request.addField("accessToken", getAccessToken());
        request.addField("shareType", autoShareType);
        request.addField("fbid", getFacebookId());
        request.sendRequest(AUTO_POST_PATH);
    }

    /// <summary>Invites friends who do not play ("Come play with me"); reports "FACEBOOK_INVITE" with the count of invited players.</summary>
    public void sendAppRequests(Action? onCompleteSuccess = null, Action? onCompleteFailure = null)
    {
        sdk.AppRequest("Come play with me", null, ["app_non_users"], string.Empty, string.Empty, result =>
        {
            GameAnalytics.Reporter?.reportEventWithStandardParameters("FACEBOOK_INVITE",
            [
                new("number_of_invites", result.Recipients.Count.ToString(CultureInfo.InvariantCulture)),
                new("Message", result.RawResult ?? string.Empty),
            ]);
            if (result.HasError)
            {
                onCompleteFailure?.Invoke();
            }
            else
            {
                onCompleteSuccess?.Invoke();
            }
        });
    }

    /// <summary>
    /// Sends the game request to <paramref name="recipients"/> in batches of <see cref="MAX_APP_REQUESTS"/>
    /// (none given: one request, the dialog's choice); only the last batch reports back, through one of
    /// the callbacks. An empty list sends nothing and never reports back. <paramref name="filters"/> is
    /// not passed on (a game request has none).
    /// </summary>
    public void sendGameRequests(
        FacebookActionType actionType, string objectId, string message, IReadOnlyList<string>? recipients, IReadOnlyList<string>? filters, string data, string? title,
        Action<FacebookGameRequestResult>? onSuccess, Action<FacebookGameRequestResult>? onFailure, Action? onCancelled)
    {
        var action = actionType == FacebookActionType.AskFor ? "askfor" : "send";
        void Handle(FacebookResult result)
        {
            if (result.Cancelled)
            {
                onCancelled?.Invoke();
                return;
            }

            var reply = new FacebookGameRequestResult(result.RawResult, JsonTree.ParseObject(result.RawResult, out _)?.ReadString("request") ?? string.Empty);
            if (result.HasError)
            {
                onFailure?.Invoke(reply);
            }
            else
            {
                onSuccess?.Invoke(reply);
            }
        }

        if (recipients is null)
        {
            sdk.GameRequest(message, action, objectId, null, data, title ?? string.Empty, Handle);
            return;
        }

        var batches = recipients.Chunk(MAX_APP_REQUESTS).ToList();
        for (var i = 0; i < batches.Count; i++)
        {
            sdk.GameRequest(message, action, objectId, batches[i], data, title ?? string.Empty, i == batches.Count - 1 ? Handle : null);
        }
    }

    /// <summary>Shares <paramref name="url"/> on the player's feed: a cancelled or failed share calls <paramref name="onError"/> ("share failed!"), else <paramref name="onSuccess"/>.</summary>
    public void ShareLinkOnFeed(string url, Action? onSuccess, Action? onError)
    {
        sdk.ShareLink(url, result =>
        {
            if (result.Cancelled || result.HasError)
            {
                LogManager.sharedManager.LogError(result.Error ?? "share cancelled");
                if (onError is not null)
                {
                    LogManager.sharedManager.Log("share failed!");
                    onError();
                }

                return;
            }

            if (onSuccess is not null)
            {
                LogManager.sharedManager.Log("share succeeded!");
                onSuccess();
            }
        });
    }

    /// <summary>As <see cref="ShareLinkOnFeed"/>.</summary>
    public void ShareLink(string link, Action? onSuccess, Action? onError) => ShareLinkOnFeed(link, onSuccess, onError);

    /// <summary>The link a shared lucky-call win points to: the game server's address, "fv_luckycall" and the amount.</summary>
    public static string FVLuckyCallShareLink(long winAmount) =>
        (ServerRequest.Host.ValueOrNull?.HOST ?? string.Empty).TrimEnd('/') + "/facebook/og.php?type=fv_luckycall&win=" + winAmount.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shares the lucky-call link of <paramref name="winAmount"/>.</summary>
    public void ShareFVLuckyCallWin(long winAmount, Action? onSuccess, Action? onError) => ShareLinkOnFeed(FVLuckyCallShareLink(winAmount), onSuccess, onError);

    /// <summary>A graph GET for the logged-in player: the reply's JSON text, or the failure.</summary>
    public void GraphGet(string query, Action<string>? onReply, Action? onFailure) =>
        sdk.GraphGet(query, result =>
        {
            if (result.HasError || result.Cancelled)
            {
                onFailure?.Invoke();
            }
            else
            {
                onReply?.Invoke(result.RawResult);
            }
        });

    /// <summary>The graph GET itself, for callers that read the error.</summary>
    public void API(string query, Action<FacebookResult> onResult) => sdk.GraphGet(query, onResult);
}
