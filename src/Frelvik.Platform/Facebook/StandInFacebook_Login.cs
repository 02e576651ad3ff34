using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Platform.Json;
using Frelvik.Platform.Net;

namespace Frelvik.Platform.Facebook;

public sealed partial class StandInFacebook
{
    /// <summary>
    /// Counts successful game requests, so the first gets id "1"; failed, cancelled and
    /// callback-less ones use no number.
    /// </summary>
    private int requestNumber;

    // The panel (when there is one) asks the player; a scripted answer presses for them after a short
    // while, so the panel is seen. Continue fetches the account; Cancel and a failure end the log-in.
    private void LogIn(string call, IReadOnlyList<string> permissions, Action<FacebookResult> onResult)
    {
        ArgumentNullException.ThrowIfNull(onResult);
        var asked = permissions ?? [];
        calls.Add(call + "(" + string.Join(',', asked) + ")");
        if (panel is null)
        {
            // Without a panel the script is read when the queued action runs, not when the log-in
            // is asked for.
            queue.Post(() => Decide(Script, asked, onResult));
            return;
        }

        // Read once, so the panel's answer and the scheduled press follow the same script even if
        // it changes while the panel shows.
        var script = Script;
        if (panel.IsShown)
        {
            // A second log-in while the panel shows replaces the first, as the network's dialog does.
            panel.Press(null);
        }

        panel.Show(asked, proceed =>
        {
            // A scripted failure wins over either button, so pressing Continue or Cancel gives the
            // same failed result.
            if (script == FacebookScript.Fail)
            {
                onResult(FacebookResult.Failed("the stand-in's connection failed as scripted"));
                return;
            }

            Decide(proceed ? FacebookScript.Approve : FacebookScript.Cancel, asked, onResult);
        });
        if (script != FacebookScript.Panel)
        {
            // Approve and Fail both press Continue, and Fail is then turned into a failure by the
            // callback above; Cancel presses Cancel. With the Panel script nothing is scheduled
            // and the player decides.
            ScheduleScriptedPress(script != FacebookScript.Cancel);
        }
    }

    /// <summary>
    /// Needs a panel that is already shown: LogIn calls it only after Show, which is why the
    /// null-forgiving read below holds.
    /// </summary>
    private void ScheduleScriptedPress(bool proceed)
    {
        var shownPanel = panel!;
        var engine = Core.Engine.CurrentOrNull;
        if (engine is null)
        {
            // With no engine there are no routines to wait in, so the press goes through the queue
            // without the delay.
            queue.Post(() => shownPanel.Press(proceed));
            return;
        }

        engine.Routines.Start(Press());

        System.Collections.IEnumerator Press()
        {
            // Unscaled time keeps a slowed or paused game clock from holding up the press.
            yield return Core.Wait.SecondsUnscaled((float)FacebookScripts.ScriptedDelaySeconds);
            // The player may have answered during the delay, and then there is nothing left to
            // press.
            if (shownPanel.IsShown)
            {
                shownPanel.Press(proceed);
            }
        }
    }

    /// <summary>
    /// Only Cancel and Fail end here. Any other value goes on to fetch an account, including Panel
    /// when there is no panel to ask.
    /// </summary>
    private void Decide(FacebookScript answer, IReadOnlyList<string> permissions, Action<FacebookResult> onResult)
    {
        switch (answer)
        {
            case FacebookScript.Cancel:
                onResult(FacebookResult.WasCancelled());
                return;
            case FacebookScript.Fail:
                onResult(FacebookResult.Failed("the stand-in's connection failed as scripted"));
                return;
        }

        // A fixed account needs no server and is granted everything asked for.
        if (fixedAccount is { } account)
        {
            Accept(account, Granted(permissions), onResult);
            return;
        }

        Post(LoginPath, [new("permissions", string.Join(',', permissions))], withInstallToken: true, reply =>
        {
            if (reply is null || !reply.ReadBool("success"))
            {
                log?.Warning("Facebook stand-in: the server gave no account (" + (reply?.ReadString("error") ?? "no connection") + ")");
                onResult(FacebookResult.Failed("no connection"));
                return;
            }

            var issued = new FacebookLocalAccount(reply.ReadString("user_id"), reply.ReadString("access_token"), reply.ReadString("name"), reply.ReadString("picture_url"));
            // An account needs both an id and a token; returning here leaves the current session
            // as it was.
            if (issued.UserId.Length == 0 || issued.AccessToken.Length == 0)
            {
                log?.Warning("Facebook stand-in: the server's account reply is incomplete");
                onResult(FacebookResult.Failed("no connection"));
                return;
            }

            // The server's list decides when present, so an empty array grants nothing; only a
            // missing one falls back to what was asked.
            var granted = reply.ReadArray("permissions")?.Select(p => p?.GetValue<string>() ?? string.Empty).Where(p => p.Length > 0).ToList() ?? Granted(permissions);
            Accept(issued, granted, onResult);
        });
    }

    // What a fixed account grants: the basics and whatever was asked for.
    private List<string> Granted(IReadOnlyList<string> permissions)
    {
        // Starts from a copy of the current token's permissions, so a later log-in adds to them:
        // holding public_profile and email, asking for email and user_friends gives
        // public_profile, email, user_friends.
        var granted = token?.Permissions.ToList() ?? ["public_profile"];
        foreach (var permission in permissions)
        {
            if (!granted.Contains(permission, StringComparer.Ordinal))
            {
                granted.Add(permission);
            }
        }

        return granted;
    }

    private void Accept(FacebookLocalAccount account, IReadOnlyList<string> permissions, Action<FacebookResult> onResult)
    {
        // The fields are set before SaveSession, which reads them, and before the callback, so its
        // handler already finds the new session.
        token = new FacebookAccessToken(account.UserId, account.AccessToken, permissions);
        name = account.Name;
        pictureUrl = account.PictureUrl;
        SaveSession();
        onResult(FacebookResult.Done(JsonTree.Write(new JsonObject
        {
            ["user_id"] = account.UserId,
            ["granted_permissions"] = new JsonArray([.. permissions.Select(p => (JsonNode?)JsonValue.Create(p))]),
        })));
    }

    private void SaveSession()
    {
        if (store is null || token is null)
        {
            return;
        }

        // These keys must match the ones RestoreSession reads, or saved log-ins are dropped at
        // restore.
        store.SetString(SessionKey, JsonTree.Write(new JsonObject
        {
            ["user_id"] = token.UserId,
            ["access_token"] = token.TokenString,
            ["name"] = name,
            ["picture_url"] = pictureUrl,
            ["permissions"] = new JsonArray([.. token.Permissions.Select(p => (JsonNode?)JsonValue.Create(p))]),
        }));
    }

    // A damaged stored session is dropped (logged out), never a failed start.
    private void RestoreSession()
    {
        if (store is null || !store.HasKey(SessionKey))
        {
            return;
        }

        var saved = JsonTree.ParseObject(store.GetString(SessionKey), out _);
        var userId = saved?.ReadString("user_id") ?? string.Empty;
        var accessToken = saved?.ReadString("access_token") ?? string.Empty;
        if (saved is null || userId.Length == 0 || accessToken.Length == 0)
        {
            log?.Warning("Facebook stand-in: the stored log-in is unreadable; logged out");
            // Removing the entry keeps the next restore from meeting the same damaged text again.
            store.DeleteKey(SessionKey);
            return;
        }

        // Permissions are optional, unlike the id and token: a missing array gives an empty list,
        // and entries that are not text are left out.
        var permissions = saved.ReadArray("permissions")?.Select(p => p is JsonValue v && v.TryGetValue<string>(out var s) ? s : string.Empty).Where(p => p.Length > 0).ToList() ?? [];
        token = new FacebookAccessToken(userId, accessToken, permissions);
        name = saved.ReadString("name");
        pictureUrl = saved.ReadString("picture_url");
    }

    public void AppRequest(string message, IReadOnlyList<string>? recipients, IReadOnlyList<string>? filters, string data, string title, Action<FacebookResult> onResult)
    {
        ArgumentNullException.ThrowIfNull(onResult);
        calls.Add("app_request(" + (recipients?.Count ?? 0).ToString(CultureInfo.InvariantCulture) + ")");
        // Recorded before the log-in check, so a request refused for want of a log-in is still
        // listed.
        requests.Add(new FacebookSentRequest("app", string.Empty, message ?? string.Empty, recipients ?? [], data ?? string.Empty));

        // Nobody is on the stand-in's network to invite: the dialog closes with no one chosen.
        Answer(onResult, token is null ? FacebookResult.Failed("not logged in") : FacebookResult.Done("{\"request\":\"\",\"to\":[]}"));
    }

    public void GameRequest(string message, string? actionType, string objectId, IReadOnlyList<string>? recipients, string data, string title, Action<FacebookResult>? onResult)
    {
        var to = recipients ?? [];
        calls.Add("game_request(" + (actionType ?? string.Empty) + "," + to.Count.ToString(CultureInfo.InvariantCulture) + ")");
        requests.Add(new FacebookSentRequest(actionType ?? string.Empty, objectId ?? string.Empty, message ?? string.Empty, to, data ?? string.Empty));
        // Without a callback the request is only recorded; the script is not consulted.
        if (onResult is null)
        {
            return;
        }

        // Being logged out is checked first, so it outranks a scripted Cancel and its message
        // replaces the scripted failure's.
        if (token is null || RequestScript == FacebookScript.Fail)
        {
            Answer(onResult, FacebookResult.Failed(token is null ? "not logged in" : "the request failed as scripted"));
            return;
        }

        if (RequestScript == FacebookScript.Cancel)
        {
            Answer(onResult, FacebookResult.WasCancelled());
            return;
        }

        var id = (++requestNumber).ToString(CultureInfo.InvariantCulture);
        // A third successful request to "a" and "b" reports request "3" and to ["a", "b"].
        var raw = JsonTree.Write(new JsonObject { ["request"] = id, ["to"] = new JsonArray([.. to.Select(r => (JsonNode?)JsonValue.Create(r))]) });
        Answer(onResult, FacebookResult.Done(raw, to));
    }

    public void ShareLink(string url, Action<FacebookResult> onResult)
    {
        ArgumentNullException.ThrowIfNull(onResult);
        calls.Add("share(" + url + ")");

        // The stand-in has no feed: the share dialog closes with nothing posted.
        Answer(onResult, FacebookResult.WasCancelled());
    }

    // Posts to the stand-in's server path; the reply object, or null when it did not arrive or was no object.
    private void Post(string path, List<KeyValuePair<string, string>> fields, bool withInstallToken, Action<JsonObject?> onReply)
    {
        if (transport is null || serverAddress is null)
        {
            // Queued rather than called directly, so the caller's handler does not run inside
            // Post.
            queue.Post(() => onReply(null));
            return;
        }

        List<KeyValuePair<string, string>> headers = [];
        // The token is asked for on each post, and a null or empty one sends no header.
        if (withInstallToken && installToken() is { Length: > 0 } install)
        {
            headers.Add(new("Authorization", "Bearer " + install));
        }

        transport.Send(NetRequest.PostForm(serverAddress + "/" + path, fields, headers), result =>
        {
            if (!result.IsSuccessStatus)
            {
                log?.Debug("Facebook stand-in: " + path + " did not answer (" + result.State + " " + result.StatusCode + ")");
                onReply(null);
                return;
            }

            // Text that is no JSON object gives null here too, so callers handle it like a lost
            // connection.
            onReply(JsonTree.ParseObject(result.Text, out _));
        });
    }
}
