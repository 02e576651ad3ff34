using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Players.Data;

/// <summary>
/// The casino builder's service "casinoservice.php": each action is the player's standard
/// request followed by "action" and the action's own fields in their order, posted once and
/// never retried. The senders hand the reply text to their callbacks on the main thread; the
/// readers here turn the storage replies into what the crate storage acts on (the leaderboard's
/// and the visit's replies are read by the casino screens). The casino's main document does not
/// travel here: it rides on the player-state sync.
/// </summary>
public static class CasinoService
{
    public const string PATH = "casinoservice.php";
    public const string FETCH_STORAGE_DATA = "FETCH_STORAGE_DATA";
    public const string SAVE_STORAGE_DATA = "SAVE_STORAGE_DATA";
    public const string POST_LEADERBOARD = "POST_LEADERBOARD";
    public const string DISPLAY_LEADERBOARD = "DISPLAY_LEADERBOARD";
    public const string VISIT_CASINO = "VISIT_CASINO";

    /// <summary>The leaderboard name of a casino whose player gave none.</summary>
    public const string PLACEHOLDER_NAME = "placeholder";

    /// <summary>The most characters of a leaderboard name.</summary>
    public const int MAX_NAME_LENGTH = 24;

    /// <summary>The standard request with "action" and then <paramref name="fields"/> in order.</summary>
    public static ServerRequest CreateRequest(IPlayer player, string action, params (string Name, string Value)[] fields)
    {
        ArgumentNullException.ThrowIfNull(fields);
        var request = Reporter.getStandardServerRequest(player);
        request.addField("action", action);
        foreach (var (name, value) in fields)
        {
            request.addField(name, value);
        }

        return request;
    }

    /// <summary>Asks for the server's storage copy; <paramref name="onReply"/> gets the reply text, <paramref name="onFailure"/> the text of a failed request.</summary>
    public static void FetchStorage(IPlayer player, Action<string?> onReply, Action<string?> onFailure)
    {
        ArgumentNullException.ThrowIfNull(onReply);
        ArgumentNullException.ThrowIfNull(onFailure);
        CreateRequest(player, FETCH_STORAGE_DATA).sendRequest(PATH, response => onReply(response.text), response => onFailure(response.text ?? response.error));
    }

    /// <summary>Sends the storage document with its counter; the reply is logged and changes nothing.</summary>
    public static void SaveStorage(IPlayer player, string storageJson, long storageEventCounter)
    {
        CreateRequest(player, SAVE_STORAGE_DATA, ("storageJson", storageJson), ("storageEventCounter", Text(storageEventCounter))).sendRequest(
            PATH,
            response => LogManager.sharedManager.LogDebug("casinoservice: " + response.text),
            response => LogManager.sharedManager.LogError("Failed in resquest at saveDataToServer, return: " + (response.text ?? response.error)));
    }

    /// <summary>
    /// Posts the member count and the leaderboard name (<see cref="LeaderboardName"/>); <paramref name="onPosted"/> runs when any reply arrived;
    /// a failed request is logged and runs <paramref name="onFailed"/> instead.
    /// </summary>
    public static void PostLeaderboard(IPlayer player, int members, string playerName, Action? onPosted, Action? onFailed = null)
    {
        CreateRequest(player, POST_LEADERBOARD, ("members", Text(members)), ("playerName", LeaderboardName(playerName))).sendRequest(
            PATH,
            _ => onPosted?.Invoke(),
            _ =>
            {
                LogManager.sharedManager.LogError("Leaderboard: failed to POST player, error receiving response");
                onFailed?.Invoke();
            });
    }

    /// <summary>Asks for the leaderboard; <paramref name="onReply"/> gets the reply text, <paramref name="onFailure"/> runs when no reply arrived.</summary>
    public static void DisplayLeaderboard(IPlayer player, Action<string?> onReply, Action onFailure)
    {
        ArgumentNullException.ThrowIfNull(onReply);
        ArgumentNullException.ThrowIfNull(onFailure);
        CreateRequest(player, DISPLAY_LEADERBOARD).sendRequest(PATH, response => onReply(response.text), _ => onFailure());
    }

    /// <summary>Asks for the casino of the row's player ("device_id" and "fbid" of a leaderboard row); only a completion: a failed request gets no callback.</summary>
    public static void VisitCasino(IPlayer player, string playerDeviceId, string playerFbid, Action<string?> onReply)
    {
        ArgumentNullException.ThrowIfNull(onReply);
        CreateRequest(player, VISIT_CASINO, ("playerDeviceID", playerDeviceId), ("playerFBID", playerFbid)).sendRequest(PATH, response => onReply(response.text));
    }

    /// <summary>
    /// Reads a FETCH_STORAGE_DATA reply (logged whole): the "storageJson" object of "data" when
    /// "success" is true and its "eventCounter" (decimal text of a 64-bit integer) is above
    /// <paramref name="localCounter"/>; null otherwise, and the local storage stays (the device wins
    /// ties). <paramref name="serverCounter"/> is the reply's counter when it succeeded with one
    /// (−1: the server keeps no copy), else null.
    /// </summary>
    public static JsonObject? ReadStorageReply(string? replyText, long localCounter, out long? serverCounter)
    {
        serverCounter = null;
        var log = LogManager.sharedManager;
        log.LogDebug("casinoservice: " + replyText);
        var reply = JsonTree.ParseObject(replyText, out _);
        if (reply == null || !reply.IsBool("success") || !reply.ReadBool("success"))
        {
            log.Log("Polling from server failed, got success=FALSE");
            return null;
        }

        if (reply.ReadObject("data") is not { } data || !TryCounter(data, "eventCounter", out var counter))
        {
            return null;
        }

        serverCounter = counter;
        return counter > localCounter ? data.ReadObject("storageJson") : null;
    }

    /// <summary>
    /// The name a casino shows on the leaderboard: the player's answer as plain text (control
    /// characters dropped, at most <see cref="MAX_NAME_LENGTH"/> characters without cutting a
    /// character in two, trimmed), <see cref="PLACEHOLDER_NAME"/> when nothing is left.
    /// </summary>
    public static string LeaderboardName(string? answer)
    {
        var kept = new StringBuilder(MAX_NAME_LENGTH);
        foreach (var rune in (answer ?? string.Empty).EnumerateRunes())
        {
            if (Rune.IsControl(rune) || rune.Value is 0x2028 or 0x2029)
            {
                continue;
            }

            if (kept.Length + rune.Utf16SequenceLength > MAX_NAME_LENGTH)
            {
                break;
            }

            kept.Append(rune.ToString());
        }

        var plain = kept.ToString().Trim();
        return plain.Length == 0 ? PLACEHOLDER_NAME : plain;
    }

    // A counter sent as decimal text (the protocol's form) or, from a lenient server, as a JSON integer.
    private static bool TryCounter(JsonObject data, string name, out long counter)
    {
        counter = 0;
        if (data.IsString(name))
        {
            return long.TryParse(data.ReadString(name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out counter);
        }

        if (data.IsInteger(name))
        {
            counter = data.ReadLong(name);
            return true;
        }

        return false;
    }

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
