using System.Globalization;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.UI.Timers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Machines.Hud;

/// <summary>
/// The refresh-coin meter of a premium-currency machine: the current and maximum refresh coins and
/// the refill timer ("2 in 4:05", or "Fully Charged"). <see cref="followRefillTimer"/> feeds the
/// timer from a countdown of the <see cref="TimerManager"/>.
/// </summary>
public sealed class MachinePremiumCurrencyGUI : Component
{
    public const string FULLY_CHARGED = "Fully Charged";
    private const string LISTENER = "MachinePremiumCurrencyGUI";
    private string? followedTimer;

    public SceneObject? premiumRefreshBalanceTextObjectCurrent { get; set; }

    public SceneObject? premiumRefreshBalanceTextObjectMax { get; set; }

    public SceneObject? premiumRefreshTimerTextObject { get; set; }

    public TextLabel? premiumRefreshBalanceTextCurrent { get; private set; }

    public TextLabel? premiumRefreshBalanceTextMax { get; private set; }

    public TextLabel? premiumRefreshTimerText { get; private set; }

    /// <summary>The timer text for <paramref name="nextGems"/> coins due in <paramref name="timeLeft"/>.</summary>
    public static string TimerText(int nextGems, TimeSpan timeLeft)
    {
        if (nextGems == 0)
        {
            return FULLY_CHARGED;
        }

        var minutes = (long)Math.Floor(timeLeft.TotalMinutes);
        return string.Format(CultureInfo.InvariantCulture, "{0} in {1}:{2:D2}", nextGems, minutes, timeLeft.Seconds);
    }

    public void setPremiumRefreshBalance(long balance)
    {
        premiumRefreshBalanceTextCurrent?.Text = balance.ToString(CultureInfo.InvariantCulture);
        var max = GameConfig.Slot.ValueOrNull?.MaxRefreshGems ?? 0;
        premiumRefreshBalanceTextMax?.Text = max.ToString(CultureInfo.InvariantCulture);
    }

    public void updateTimer(int nextGems, TimeSpan timeLeft) => premiumRefreshTimerText?.Text = TimerText(nextGems, timeLeft);

    /// <summary>Shows the countdown <paramref name="timerID"/> of the timer manager (each second) for <paramref name="nextGems"/> coins; it stops following when destroyed.</summary>
    public void followRefillTimer(string timerID, int nextGems, long durationSeconds, long endDateTimeInSeconds)
    {
        stopFollowing();
        followedTimer = timerID;
        var manager = TimerManager.Instance;
        manager.AddTimer(timerID, LISTENER, durationSeconds, endDateTimeInSeconds, left => updateTimer(nextGems, TimeSpan.FromSeconds(left)), () => updateTimer(0, TimeSpan.Zero));
        manager.StartTimer(timerID);
        updateTimer(nextGems, TimeSpan.FromSeconds(manager.GetSecondsLeft(timerID)));
    }

    protected override void OnCreated()
    {
        premiumRefreshBalanceTextCurrent = premiumRefreshBalanceTextObjectCurrent?.GetInChildren<TextLabel>(includeInactive: true);
        premiumRefreshBalanceTextMax = premiumRefreshBalanceTextObjectMax?.GetInChildren<TextLabel>(includeInactive: true);
        premiumRefreshTimerText = premiumRefreshTimerTextObject?.GetInChildren<TextLabel>(includeInactive: true);
    }

    protected override void OnDestroyed() => stopFollowing();

    private void stopFollowing()
    {
        if (followedTimer is not null && TimerManager.HasInstance)
        {
            TimerManager.Instance.RemoveTimer(followedTimer, LISTENER);
        }

        followedTimer = null;
    }
}
