using System.Collections;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Store;

/// <summary>
/// The premium-currency refill: one refill of <see cref="GemsPerEpoch"/> time-refreshed premium coins
/// for every <see cref="SecondsPerEpoch"/> seconds since the player's last refill date, never above
/// <see cref="MaxRefreshGems"/> (the build's three values, read when the component is created). From
/// <see cref="Init"/> on, once a second, it raises <see cref="onAddGems"/> with the refill due and the
/// time of the whole periods it covers, then <see cref="onTimerUpdate"/> with the next refill and the
/// time left until it. It credits nothing itself: the listener (the machine screen) adds the coins and
/// moves the date on, and until it does every second raises the same refill again; without a listener
/// the periods pile up by date and are credited, up to the ceiling, at the next check with one. The
/// app frame makes it at start when the build has it; it lives for the run. "Now" is
/// <see cref="Engine.WallClock"/>'s, local time, or UTC for a date stored as UTC. Loop thread only.
/// </summary>
public sealed class GemRefreshComponent : Component
{
    /// <summary>Time ticks in a second (100-nanosecond ticks).</summary>
    public const long TICKS_IN_SECOND = TimeSpan.TicksPerSecond;

    /// <summary>Seconds between two steps of the timer.</summary>
    public const double TIMER_STEP_SECONDS = 1;

    private ICurrencyGetter? _playerCurrency;
    private Routine? timer;

    /// <summary>The refill added premium coins: the amount to credit and the time of the whole periods it covers.</summary>
    public event Action<long, TimeSpan>? onAddGems;

    /// <summary>The timer ticked: the amount of the next refill and the time left until it (negative once due).</summary>
    public event Action<int, TimeSpan>? onTimerUpdate;

    /// <summary>The ceiling of the premium refresh balance; 0 for a negative build value.</summary>
    public long MaxRefreshGems { get; private set; }

    /// <summary>Seconds of one refill period; 0 (no refill ever) for a negative build value.</summary>
    public int SecondsPerEpoch { get; private set; }

    /// <summary>Premium coins of one period; 0 for a negative build value.</summary>
    public int GemsPerEpoch { get; private set; }

    /// <summary>One period in ticks.</summary>
    public long GemEpochTicks => SecondsPerEpoch * TICKS_IN_SECOND;

    /// <summary>Keeps the player's currency and starts the timer, whose first step runs at once; a second call only changes the currency.</summary>
    public void Init(ICurrencyGetter playerCurrency)
    {
        _playerCurrency = playerCurrency ?? throw new ArgumentNullException(nameof(playerCurrency));
        if (timer is not { IsRunning: true })
        {
            timer = StartRoutine(GemTimer());
        }
    }

    /// <summary>One timer report at once (the machine screen asks for it when it starts).</summary>
    public void PollTimer() => timerTick();

    /// <summary>Below the ceiling, with at least one whole period since the last refill and a listener: raises the refill.</summary>
    public void CheckGemStatus()
    {
        if (_playerCurrency is not { } currency || currency.getPremiumRefreshBalance() >= MaxRefreshGems || GemEpochTicks <= 0)
        {
            return;
        }

        var last = currency.getLastGemCollectDate();
        var periods = (Now(last).Ticks - last.Ticks) / GemEpochTicks;
        if (periods >= 1 && onAddGems != null)
        {
            AddGemsToBalance(periods);
        }
    }

    /// <summary>Raises the timer report: the next refill (what fits under the ceiling, at most one period's) and the time left until it.</summary>
    public void timerTick()
    {
        if (_playerCurrency is not { } currency)
        {
            return;
        }

        var next = (int)Math.Min(Room(currency), GemsPerEpoch);
        var last = currency.getLastGemCollectDate();
        onTimerUpdate?.Invoke(next, TimeSpan.FromTicks(last.Ticks + GemEpochTicks - Now(last).Ticks));
    }

    protected override void OnCreated()
    {
        var config = GameConfig.data;
        MaxRefreshGems = Checked("MaxRefreshGems", config?.MaxRefreshGems ?? 0);
        SecondsPerEpoch = (int)Checked("SecondsPerEpoch", config?.SecondsPerEpoch ?? 0);
        GemsPerEpoch = (int)Checked("GemsPerEpoch", config?.GemsPerEpoch ?? 0);
    }

    private static long Checked(string name, long value)
    {
        if (value >= 0)
        {
            return value;
        }

        LogManager.sharedManager.LogError($"GemRefreshComponent: the build's {name} is {value}; the refill takes 0");
        return 0;
    }

    private long Room(ICurrencyGetter currency) => Math.Max(0, MaxRefreshGems - currency.getPremiumRefreshBalance());

    private void AddGemsToBalance(long periods)
    {
        var due = periods > long.MaxValue / Math.Max(1, GemsPerEpoch) ? long.MaxValue : periods * GemsPerEpoch;
        onAddGems?.Invoke(Math.Min(Room(_playerCurrency!), due), TimeSpan.FromTicks(periods * GemEpochTicks));
    }

    // The clock of the stored date's kind: a local date against local time, a UTC one against UTC.
    private DateTime Now(DateTime date) => date.Kind == DateTimeKind.Utc ? Engine.WallClock.UtcNow : Engine.WallClock.Now;

    private IEnumerator GemTimer()
    {
        while (true)
        {
            try
            {
                CheckGemStatus();
                if (onTimerUpdate != null)
                {
                    timerTick();
                }
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // A listener that fails (its commit refused) loses this step only: the timer goes on.
                LogManager.sharedManager.LogError("GemRefreshComponent: a refill step failed: " + e.Message);
            }

            yield return Wait.SecondsUnscaled(TIMER_STEP_SECONDS);
        }
    }
}
