using System.Globalization;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;

namespace Frelvik.Game.Rewards;

// The collect's reminders: scheduled by the local-notification provider beside the root (or, with
// the push service's own local notifications, asked of the push service), and the app's pause,
// resume, start and exit that schedule or remove them.
public sealed partial class LegacyCollectProvider
{
    public const string ONESIGNAL_COLLECT_SOURCE = "hourly_collect_ready";

    private static bool PushServiceNotifies => GameConfig.data?.ONESIGNAL_CONFIG.HasOneSignalLocalNotifications ?? false;

    private bool ShouldSendCollectNotifications => Config?.HAS_COLLECT_COMPONENT == true && collect != null && collect.canCollect() && !PushServiceNotifies;

    private bool ShouldSendCoinStoreNotifications => Config?.HAS_COIN_STORE_COLLECT_COMPONENT == true && coinStoreCollect != null && coinStoreCollect.canCollect() && !PushServiceNotifies;

    /// <summary>The regular collect's reminders one interval ahead and then after 1, 2, 4 and 7 days (the provider's); nothing without the regular collect.</summary>
    public override void scheduleAllCollectNotifications()
    {
        LogManager.sharedManager.Log("LegacyCollectProvider - setAllCollectionNotifications");
        if (collect is not { } component)
        {
            return;
        }

        var interval = component.Interval;
        var seconds = (interval * 3600f).ToString(CultureInfo.InvariantCulture);
        if (PushServiceNotifies)
        {
            // The reminder of an earlier leave is replaced, not piled up.
            LogManager.sharedManager.Log("LegacyCollectProvider - Invoking OneSignal template message for hourly collect with interval: " + seconds);
            if (ICollectReminderPushes.Slot.ValueOrNull is { } pushes)
            {
                pushes.CancelCollectReady();
                pushes.ScheduleCollectReady(interval * 3600d);
            }

            return;
        }

        LogManager.sharedManager.Log("LegacyCollectProvider - Invoking local collect notification (native) with interval: " + seconds);
        localNotifications?.setAllCollectionNotifications(interval);
    }

    /// <summary>The coin store collect's reminder one coin-store interval ahead; nothing with the push service's own notifications or without the coin store collect.</summary>
    public override void scheduleCoinStoreCollectNotifications()
    {
        if (!PushServiceNotifies && coinStoreCollect is { } component)
        {
            localNotifications?.setCoinStoreCollectNotifications(component.Interval);
        }
    }

    public override void scheduleForgotToTakeCollectBonusNotification() => localNotifications?.setForgotToTakeCollectBonusNotification();

    public override void removeForgotToTakeCollectBonusNotification() => localNotifications?.removeForgotToTakeCollectBonusNotification();

    /// <summary>The end of start-up: the forgot-to-collect reminder goes; with the premium refill, its full-refill reminder is scheduled.</summary>
    public override void OnAppStart()
    {
        removeForgotToTakeCollectBonusNotification();
        if (Config?.HAS_GEM_REFRESH_COMPONENT == true)
        {
            localNotifications?.SetFullRefreshGemsNotification();
        }
    }

    public override void OnAppLostFocus()
    {
        ScheduleOnLeaving();
        if (Config?.HAS_GEM_REFRESH_COMPONENT == true)
        {
            localNotifications?.SetFullRefreshGemsNotification();
        }
    }

    public override void OnAppGainedFocus() => removeForgotToTakeCollectBonusNotification();

    public override void OnAppExit() => ScheduleOnLeaving();

    private void ScheduleOnLeaving()
    {
        if (ShouldSendCollectNotifications)
        {
            scheduleAllCollectNotifications();
            scheduleForgotToTakeCollectBonusNotification();
        }

        if (ShouldSendCoinStoreNotifications)
        {
            scheduleCoinStoreCollectNotifications();
        }
    }
}
