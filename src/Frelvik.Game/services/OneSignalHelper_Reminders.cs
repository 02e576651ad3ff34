using System.Collections;
using System.Globalization;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Reports;
using Frelvik.Platform.Core;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Services;

// The server's player data for the tags, and the reminder pushes the server schedules to this
// device and cancels again. The scheduled ids live for the run; the last casino reminder's id is
// also stored, so a restart can still cancel it.
public sealed partial class OneSignalHelper
{
    public const string HourlyCollectReadySource = "hourly_collect_ready";
    public const string CasinoFrelvikReminderSource = "casino_frelvik_reminder";

    /// <summary>How many times the player-data request is sent again after a transfer failure.</summary>
    public const int PlayerDataRetries = 3;

    /// <summary>Seconds between two sends of the player-data request.</summary>
    public const float PlayerDataRetrySeconds = 5;

    /// <summary>The form of "sendAfter": the full date and time in US English, in UTC (Friday, December 18, 2026 10:05:03 AM).</summary>
    public const string SendAfterFormat = "dddd, MMMM d, yyyy h:mm:ss tt";

    /// <summary>The hourly collect reminders the server scheduled this run that may still be cancelled.</summary>
    public static readonly List<string> pendingHourlyCollectNotifications = [];

    /// <summary>The casino reminders the server scheduled this run that may still be cancelled.</summary>
    public static readonly List<string> pendingCasinoFrelvikNotifications = [];

    /// <summary>The send time's text: the form is fixed to US English whatever the device's culture.</summary>
    public static string FormatSendAfter(DateTime utc) =>
        DateTime.SpecifyKind(utc, DateTimeKind.Utc).ToString(SendAfterFormat, CultureInfo.InvariantCulture);

    /// <summary>When a reminder asked <paramref name="delayInSeconds"/> from <paramref name="utcNow"/> is sent: that much later (at most a year), none or less: 5 s.</summary>
    public static DateTime SendAfterFor(DateTime utcNow, double delayInSeconds) =>
        delayInSeconds > 0 ? utcNow.AddSeconds(Math.Min(delayInSeconds, 365d * 86_400)) : utcNow.AddSeconds(5);

    /// <summary>
    /// Asks the server for the player's data and sets the tags it holds. A transfer failure sends the
    /// request again <see cref="PlayerDataRetrySeconds"/> s later, at most <see cref="PlayerDataRetries"/> times.
    /// </summary>
    public static void FetchPlayerDataFromServer()
    {
        if (!IsOneSignalEnabled() || m_Player is null || instance is not { } helper)
        {
            return;
        }

        helper.StartRoutine(helper.FetchPlayerData());
    }

    /// <summary>Has the server schedule a reminder push of <paramref name="localNotificationSource"/> to this device after <paramref name="delayInSeconds"/> (none or less: 5 s).</summary>
    public static void SendOneSignalLocalPushNotification(string localNotificationSource, double delayInSeconds)
    {
        if (!IsOneSignalEnabled() || m_Player is not { } player || Engine.CurrentOrNull is not { } engine)
        {
            return;
        }

        Log.Log(string.Format(CultureInfo.InvariantCulture, "OneSignalHelper - SendOneSignalLocalPushNotification - source: <color=yellow>{0}</color>, delay: {1}", localNotificationSource, delayInSeconds));
        var sendAt = SendAfterFor(engine.WallClock.UtcNow, delayInSeconds);
        if (delayInSeconds > 0)
        {
            Log.Log("creating push notification to self for source: " + localNotificationSource + " with send_after: " + FormatSendAfter(sendAt));
        }

        var request = Reporter.getStandardServerRequest(player);
        request.addField("localNotificationSource", localNotificationSource);
        request.addField("sendAfter", FormatSendAfter(sendAt));
        request.sendRequest("SendOneSignalPushNotification.php", response =>
        {
            Log.Log("SendOneSignalPushNotification.php response: " + response.text);
            var reply = JsonTree.ParseObject(response.text, out _);
            if (reply != null && reply.IsString("id") && reply.ReadString("id") is { } id && !string.IsNullOrWhiteSpace(id))
            {
                AddToPendingNotificationsList(localNotificationSource, id);
            }
        });
    }

    /// <summary>Keeps a scheduled reminder's id by its source, so it can be cancelled.</summary>
    public static void AddToPendingNotificationsList(string? source, string id)
    {
        Log.Log("OneSignalHelper - " + source + " push notification sent with notificationId: " + id);
        switch (source)
        {
            case HourlyCollectReadySource:
                pendingHourlyCollectNotifications.Add(id);
                break;
            case CasinoFrelvikReminderSource:
                if (PlayerPreferencesWriter.HasStore)
                {
                    PlayerPreferencesWriter.SetString(CasinoReminderPendingNotificationIdKey, id);
                }

                pendingCasinoFrelvikNotifications.Add(id);
                break;
        }
    }

    /// <summary>Asks the server to cancel the reminder <paramref name="notificationIdToCancel"/>; the answer is only logged.</summary>
    public static void CancelOneSignalLocalPushNotification(string notificationIdToCancel)
    {
        if (!IsOneSignalEnabled() || m_Player is not { } player)
        {
            return;
        }

        Log.Log("OneSignalHelper - CancelOneSignalLocalPushNotification - notifId: " + notificationIdToCancel);
        var request = Reporter.getStandardServerRequest(player);
        request.addField("notificationId", notificationIdToCancel);
        request.sendRequest("CancelOneSignalPushNotification.php", response =>
        {
            Log.Log("OneSignalHelper - CancelOneSignalPushNotification response: " + response.text);
            var reply = JsonTree.ParseObject(response.text, out _);
            if (reply != null && reply.IsBool("success") && reply.ReadBool("success"))
            {
                Log.Log("OneSignalHelper - CancelOneSignalPushNotification - successfully canceled notificationId: " + notificationIdToCancel);
            }
        });
    }

    /// <summary>Cancels every hourly collect reminder of this run and empties the list (reminders through the push service only).</summary>
    public static void CancelPendingHourlyCollectReadyNotifications()
    {
        if (!IsOneSignalEnabled() || !HasOneSignalLocalNotifications())
        {
            return;
        }

        Log.Log("OneSignalHelper - canceling hourly collect ready notifications and clearing the pending list");
        foreach (var id in pendingHourlyCollectNotifications)
        {
            CancelOneSignalLocalPushNotification(id);
        }

        pendingHourlyCollectNotifications.Clear();
    }

    /// <summary>Cancels every casino reminder of this run and the stored one, empties the list and deletes the key (reminders through the push service only).</summary>
    public static void CancelPendingCasinoFrelvikNotifications()
    {
        if (!IsOneSignalEnabled() || !HasOneSignalLocalNotifications())
        {
            return;
        }

        Log.Log("OneSignalHelper - canceling casino frelvik notifications and clearing the pending list");
        foreach (var id in pendingCasinoFrelvikNotifications)
        {
            CancelOneSignalLocalPushNotification(id);
        }

        pendingCasinoFrelvikNotifications.Clear();
        if (PlayerPreferencesWriter.HasStore && PlayerPreferencesWriter.HasKey(CasinoReminderPendingNotificationIdKey))
        {
            var stored = PlayerPreferencesWriter.GetString(CasinoReminderPendingNotificationIdKey);
            Log.Log("OneSignalHelper - Clearing notification id: " + stored);
            CancelOneSignalLocalPushNotification(stored);
            PlayerPreferencesWriter.DeleteKey(CasinoReminderPendingNotificationIdKey);
        }
    }

    /// <summary>Coming back from the background cancels the casino reminders.</summary>
    protected override void OnAppPause(bool paused)
    {
        if (!paused)
        {
            CancelPendingCasinoFrelvikNotifications();
        }
    }

    private IEnumerator FetchPlayerData()
    {
        for (var attempt = 0; attempt <= PlayerDataRetries; attempt++)
        {
            if (attempt > 0)
            {
                yield return Wait.SecondsUnscaled(PlayerDataRetrySeconds);
            }

            if (m_Player is not { } player)
            {
                yield break;
            }

            ServerResponse? reply = null;
            var failed = false;
            Reporter.getStandardServerRequest(player).sendRequest("GetPlayerDataForOneSignal.php", response => reply = response, _ => failed = true);
            yield return Wait.Until(() => reply != null || failed);
            if (reply != null)
            {
                SendPlayerDataTags(reply.text);
                yield break;
            }

            Log.LogWarnning("OneSignalHelper - GetPlayerDataForOneSignal.php failed" + (attempt < PlayerDataRetries ? "; sending it again" : "; giving up"));
        }
    }

    /// <summary>The tags of the server's player data: each field that is there, numbers cut to 32-bit whole numbers.</summary>
    public static void SendPlayerDataTags(string? replyText)
    {
        if (JsonTree.ParseObject(replyText, out var error) is not { } reply)
        {
            Log.LogError("OneSignalHelper - GetPlayerDataForOneSignal.php reply is no JSON object: " + error);
            return;
        }

        var tags = new List<KeyValuePair<string, string>>();
        foreach (var (field, tag) in (ReadOnlySpan<(string, string)>)[("days_since_last_played", "days_since_last_played"), ("days_since_installation", "days_since_last_installation"), ("days_since_last_purchase", "days_since_last_purchase")])
        {
            if (reply.IsNumber(field))
            {
                var days = reply.ReadDouble(field);
                var whole = double.IsNaN(days) ? 0 : (int)Math.Clamp(Math.Truncate(days), int.MinValue, int.MaxValue);
                tags.Add(new(tag, whole.ToString(CultureInfo.InvariantCulture)));
            }
        }

        foreach (var (field, tag) in (ReadOnlySpan<(string, string)>)[("country", "country"), ("device_language", "language"), ("email", "email")])
        {
            if (reply.IsString(field))
            {
                tags.Add(new(tag, reply.ReadString(field)));
            }
        }

        if (tags.Count > 0)
        {
            SendTags(tags);
        }

        if (reply.IsString("email") && reply.ReadString("email") is { } email && email != "N/A" && IsOneSignalEnabled())
        {
            Sdk.ValueOrNull?.SetEmail(email);
        }
    }
}
