using System.Globalization;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Players.AppExtensions;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Services;

/// <summary>
/// The device's local notifications as the timed collect schedules them, an extension beside the
/// app root. This platform has no notification centre: the provider keeps what is pending by id
/// (<see cref="Pending"/>) and records every schedule and cancel among the stand-ins' calls. Each
/// schedule first cancels its ids; without the player's permission it only cancels. Loop thread only.
/// </summary>
public sealed class LegacyLocalNotificationProvider : LocalNotificationsEnvrionmentExtension
{
    public const int FIRST_COLLECT_ID = 0;
    public const int COIN_STORE_COLLECT_ID = 5;
    public const int FORGOT_TO_COLLECT_ID = 6;
    public const double FORGOT_TO_COLLECT_SECONDS = 600;
    public const string COLLECT_TEXT = "Your free coins are ready! Come back and collect them";
    public const string REMINDER_TEXT = "Free coins are waiting for you";
    public const string COIN_STORE_TEXT = "Your free coin store bonus is ready";
    public const string FORGOT_TO_COLLECT_TEXT = "Oops, you forgot to collect your free coins";

    /// <summary>The reminders after the first one: 1, 2, 4 and 7 days.</summary>
    public static readonly IReadOnlyList<double> ReminderSeconds = [86_400, 172_800, 345_600, 604_800];

    private readonly SortedDictionary<int, ScheduledNotification> pending = [];
    private Player? player;

    /// <summary>The notifications pending now, by id.</summary>
    public IReadOnlyCollection<ScheduledNotification> Pending => pending.Values;

    public override void SetPlayer(Player player) => this.player = player;

    /// <summary>Cancels the collect's five and, when allowed, schedules them: one interval ahead (the regular text), then after 1, 2, 4 and 7 days.</summary>
    public override void setAllCollectionNotifications(float bonusInterval)
    {
        for (var id = FIRST_COLLECT_ID; id < FIRST_COLLECT_ID + 5; id++)
        {
            Cancel(id);
        }

        if (!Allowed)
        {
            return;
        }

        Schedule(FIRST_COLLECT_ID, Math.Round(bonusInterval * 3600d), COLLECT_TEXT);
        for (var i = 0; i < ReminderSeconds.Count; i++)
        {
            Schedule(FIRST_COLLECT_ID + 1 + i, ReminderSeconds[i], REMINDER_TEXT);
        }
    }

    public override void setCoinStoreCollectNotifications(float bonusInterval)
    {
        Cancel(COIN_STORE_COLLECT_ID);
        if (Allowed)
        {
            Schedule(COIN_STORE_COLLECT_ID, Math.Round(bonusInterval * 3600d), COIN_STORE_TEXT);
        }
    }

    public override void setForgotToTakeCollectBonusNotification()
    {
        Cancel(FORGOT_TO_COLLECT_ID);
        if (Allowed && GameConfig.data?.HAS_FORGOT_TO_COLLECT_NOTIFICATION == true)
        {
            Schedule(FORGOT_TO_COLLECT_ID, FORGOT_TO_COLLECT_SECONDS, FORGOT_TO_COLLECT_TEXT);
        }
    }

    public override void removeForgotToTakeCollectBonusNotification() => Cancel(FORGOT_TO_COLLECT_ID);

    /// <summary>The premium refill's "full" reminder: recorded only when allowed (the refill's timing is its own component's).</summary>
    public override void SetFullRefreshGemsNotification()
    {
        if (Allowed)
        {
            StubCalls.Record("LegacyLocalNotificationProvider.SetFullRefreshGemsNotification");
        }
    }

    private bool Allowed => player?.getNotificationState() ?? false;

    private void Schedule(int id, double seconds, string text)
    {
        pending[id] = new ScheduledNotification(id, seconds, text);
        StubCalls.Record("LegacyLocalNotificationProvider.Schedule(" + id.ToString(CultureInfo.InvariantCulture) + "," + seconds.ToString(CultureInfo.InvariantCulture) + ")");
    }

    private void Cancel(int id)
    {
        if (pending.Remove(id))
        {
            StubCalls.Record("LegacyLocalNotificationProvider.Cancel(" + id.ToString(CultureInfo.InvariantCulture) + ")");
        }
    }
}
