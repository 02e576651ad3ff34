using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.Rewards;

/// <summary>
/// The collect's reminders when the push service carries them: the ready reminders scheduled
/// before are cancelled and the next one is scheduled. The push service installs it in
/// <see cref="Slot"/> at start-up; without one the collect sends no reminder pushes.
/// </summary>
public interface ICollectReminderPushes
{
    /// <summary>Where the app installs the push service's reminders.</summary>
    static readonly ServiceSlot<ICollectReminderPushes> Slot = new("CollectReminderPushes");

    /// <summary>Cancels the collect-ready reminders scheduled before.</summary>
    void CancelCollectReady();

    /// <summary>Schedules the collect-ready reminder <paramref name="seconds"/> from now.</summary>
    void ScheduleCollectReady(double seconds);
}
