/*
 * Forwards collect reminders to the push helper's static methods, which keep the pending ids; this
 * class holds no state.
 */
using Frelvik.Game.Rewards;

namespace Frelvik.Game.Services;

/// <summary>The collect's reminder pushes through <see cref="OneSignalHelper"/> (source "hourly_collect_ready").</summary>
public sealed class OneSignalCollectReminders : ICollectReminderPushes
{
    /// <summary>
    /// Reaches only ids the server has already returned this run.
    /// </summary>
    public void CancelCollectReady() => OneSignalHelper.CancelPendingHourlyCollectReadyNotifications();

    /// <summary>
    /// Adds to earlier reminders rather than replacing them.
    /// </summary>
    public void ScheduleCollectReady(double seconds) => OneSignalHelper.SendOneSignalLocalPushNotification(OneSignalHelper.HourlyCollectReadySource, seconds);
}
