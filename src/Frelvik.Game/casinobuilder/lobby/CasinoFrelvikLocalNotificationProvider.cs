using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.AppExtensions;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The casino's reminders: the next task (1 day), "come back" (2 days) and the special gift
/// (4 days), scheduled when the app leaves the foreground and cancelled when it starts or comes
/// back; where the build sends local reminders through the push service, one push message of the
/// source "casino_frelvik_reminder" stands for the last two. "(Player Name)" in a text is the name
/// the player typed in the casino. An extension of the app root's object; the casino lobby hands
/// it the texts of the next task. Loop thread only.
/// </summary>
public sealed class CasinoFrelvikLocalNotificationProvider : LocalNotificationsEnvrionmentExtension
{
    /// <summary>The extension of the app root, installed when its object is created.</summary>
    public static readonly ServiceSlot<CasinoFrelvikLocalNotificationProvider> Slot = new("CasinoFrelvikLocalNotificationProvider.instance");

    public static CasinoFrelvikLocalNotificationProvider? instance => Slot.ValueOrNull;

    public const int HOURS_TO_SECONDS = 3600;
    public const int DAY_TO_HOURS = 24;

    public const int TASK_NOTIFICATION_ID = 6;
    public const int COME_BACK_NOTIFICATION_ID = 7;
    public const int SPECIAL_GIFT_NOTIFICATION_ID = 8;
    public const int COLLECT_NOTIFICATION_ID = 5;

    public const string PLAYER_NAME_PLACEHOLDER = "(Player Name)";
    public const string PLAYER_NAME_FIELD = "player_name";
    public const string COME_BACK_TITLE = "Hey (Player Name)";
    public const string COME_BACK_BODY = "Halvard and the team are waiting for you to return!";
    public const string SPECIAL_GIFT_TITLE = "Special Gift!";
    public const string SPECIAL_GIFT_BODY = "A special gift is waiting for you in the casino!";
    public const string COLLECT_TITLE = "Collect Header";
    public const string COLLECT_BODY = "Collect Body";

    public Player? player { get; private set; }

    /// <summary>Title of the next-task reminder (empty while no task is named).</summary>
    public string notificationHeader { get; private set; } = string.Empty;

    /// <summary>Body of the next-task reminder (empty while no task is named).</summary>
    public string currentTaskName { get; private set; } = string.Empty;

    private static bool ThroughPush => OneSignalHelper.IsOneSignalEnabled() && OneSignalHelper.HasOneSignalLocalNotifications();

    public override void SetPlayer(Player player)
    {
        base.SetPlayer(player);
        this.player = player;
    }

    public override void OnAppStart()
    {
        base.OnAppStart();
        CancelReminders();
    }

    public override void OnAppGainedFocus()
    {
        base.OnAppGainedFocus();
        CancelReminders();
    }

    public override void OnAppLostFocus()
    {
        base.OnAppLostFocus();
        ScheduleReminders();
    }

    public override void OnAppExit()
    {
        base.OnAppExit();
        ScheduleReminders();
    }

    /// <summary>The regular collect's reminders give way to one, <paramref name="bonusInterval"/> hours ahead.</summary>
    public override void setAllCollectionNotifications(float bonusInterval)
    {
        NotificationManager.CancelRegularCollectNotifications();
        NotificationManager.SendNotification(player, COLLECT_TITLE, COLLECT_BODY, (long)(bonusInterval * HOURS_TO_SECONDS), COLLECT_NOTIFICATION_ID);
    }

    /// <summary>The next task's reminder texts.</summary>
    public void SetTaskNotifications(TaskNotificationConfiguration notificationConfiguration)
    {
        notificationHeader = notificationConfiguration.notificationHeader ?? string.Empty;
        currentTaskName = notificationConfiguration.notificationBody ?? string.Empty;
    }

    /// <summary>No task is available: the texts are cleared.</summary>
    public void ClearTaskNotifications()
    {
        notificationHeader = string.Empty;
        currentTaskName = string.Empty;
    }

    /// <summary>Every "(Player Name)" in <paramref name="text"/> replaced by the name the player typed (empty when never typed).</summary>
    public static string WithPlayerName(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return text.Replace(PLAYER_NAME_PLACEHOLDER, CasinoData.instance.getPlayerInputField(PLAYER_NAME_FIELD), StringComparison.Ordinal);
    }

    protected override void OnCreated() => Slot.Install(this);

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(Slot.ValueOrNull, this))
        {
            Slot.Reset();
        }
    }

    private void ScheduleReminders()
    {
        if (player is null)
        {
            return;
        }

        if (currentTaskName.Length > 0)
        {
            NotificationManager.SendNotification(player, WithPlayerName(notificationHeader), WithPlayerName(currentTaskName), DAY_TO_HOURS * HOURS_TO_SECONDS, TASK_NOTIFICATION_ID);
        }

        if (ThroughPush)
        {
            LogManager.Slot.ValueOrNull?.Log("CasinoFrelvikLocalNotificationProvider - scheduling the push reminder " + OneSignalHelper.CasinoFrelvikReminderSource);
            OneSignalHelper.SendOneSignalLocalPushNotification(OneSignalHelper.CasinoFrelvikReminderSource, DAY_TO_HOURS * HOURS_TO_SECONDS);
            return;
        }

        NotificationManager.SendNotification(player, WithPlayerName(COME_BACK_TITLE), WithPlayerName(COME_BACK_BODY), 2 * DAY_TO_HOURS * HOURS_TO_SECONDS, COME_BACK_NOTIFICATION_ID);
        NotificationManager.SendNotification(player, WithPlayerName(SPECIAL_GIFT_TITLE), WithPlayerName(SPECIAL_GIFT_BODY), 4 * DAY_TO_HOURS * HOURS_TO_SECONDS, SPECIAL_GIFT_NOTIFICATION_ID);
    }

    private static void CancelReminders()
    {
        if (ThroughPush)
        {
            LogManager.Slot.ValueOrNull?.Log("CasinoFrelvikLocalNotificationProvider - the reminders go through the push service: cancelling its casino messages");
            OneSignalHelper.CancelPendingCasinoFrelvikNotifications();
            return;
        }

        NotificationManager.CancelSpecificNotification(TASK_NOTIFICATION_ID);
        NotificationManager.CancelSpecificNotification(COME_BACK_NOTIFICATION_ID);
        NotificationManager.CancelSpecificNotification(SPECIAL_GIFT_NOTIFICATION_ID);
    }
}
