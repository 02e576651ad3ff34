using System.Collections;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The casino's coin pile timer: for every whole <see cref="SecondsPerEpoch"/> seconds since the
/// player's last progressive collect date it offers <see cref="CoinsPerEpoch"/> coins (a fraction is
/// carried to the next offer in <see cref="reminder"/>), never more than the room left below
/// <see cref="MaxRefreshCoins"/>. From <see cref="Init"/> on, once a second, it raises
/// <see cref="onAddCoins"/> with the coins due, the time of the whole steps they cover and whether
/// the balance was below the maximum, then <see cref="onTimerUpdate"/>. It credits nothing itself:
/// the casino lobby adds the coins and moves the date on by the covered time, so the step already
/// begun keeps counting. It lives on its own object for the run (the lobby's persistent data keeps
/// it); the carried fraction is not saved. "Now" is <see cref="Engine.WallClock"/>'s, local time, or
/// UTC for a date stored as UTC. Loop thread only.
/// </summary>
public sealed class CasinoFrelvikProgressiveCollect : Component
{
    /// <summary>Time ticks in a second (100-nanosecond ticks).</summary>
    public const long TICKS_IN_SECOND = TimeSpan.TicksPerSecond;

    /// <summary>Seconds between two steps of the timer.</summary>
    public const double TIMER_STEP_SECONDS = 1;

    /// <summary>The name of the object the lobby makes for the component.</summary>
    public const string OBJECT_NAME = "progressiveCollectComponent";

    private ICurrencyGetter? _playerCurrency;
    private Routine? timer;

    /// <summary>The timer ticked: the whole coins the next step brings (within the room left) and the time until it (negative once due).</summary>
    public event Action<float, TimeSpan>? onTimerUpdate;

    /// <summary>Coins are due: the amount to add, the time of the whole steps it covers, and whether the balance was below the maximum.</summary>
    public event Action<long, TimeSpan, bool>? onAddCoins;

    /// <summary>The maximum of the progressive coin balance.</summary>
    public long MaxRefreshCoins { get; set; }

    /// <summary>The length of one step in seconds; 0 (never a step) turns the pile off.</summary>
    public int SecondsPerEpoch { get; set; }

    /// <summary>Coins added per step (may be fractional).</summary>
    public float CoinsPerEpoch { get; set; }

    /// <summary>One step in ticks.</summary>
    public long CoinEpochTicks { get; set; }

    /// <summary>The fraction of a coin carried between offers (memory only).</summary>
    public float reminder { get; set; }

    /// <summary>Whether the one-second timer is running.</summary>
    public bool IsTimerRunning => timer is { IsRunning: true };

    /// <summary>
    /// Sets the four values and the step ticks, keeps the currency and starts the timer (its first
    /// step runs at once; a running timer is kept). A negative maximum, a step that is not positive or
    /// coins per step that are not a positive number are logged and turn the pile off (it offers nothing).
    /// </summary>
    public void Init(ICurrencyGetter playerCurrency, long maxAmountOfCoins, int secondsPerIncrease, float coinsPerIncrease)
    {
        _playerCurrency = playerCurrency ?? throw new ArgumentNullException(nameof(playerCurrency));
        var valid = maxAmountOfCoins >= 0 && secondsPerIncrease > 0 && float.IsFinite(coinsPerIncrease) && coinsPerIncrease > 0f;
        if (!valid)
        {
            LogManager.Slot.ValueOrNull?.LogError($"CasinoFrelvikProgressiveCollect: maximum {maxAmountOfCoins}, {secondsPerIncrease} s and {coinsPerIncrease} coins a step cannot fill a pile; it collects nothing");
        }

        MaxRefreshCoins = Math.Max(0, maxAmountOfCoins);
        SecondsPerEpoch = valid ? secondsPerIncrease : 0;
        CoinsPerEpoch = valid ? coinsPerIncrease : 0f;
        CoinEpochTicks = SecondsPerEpoch * TICKS_IN_SECOND;
        StartTimer();
    }

    /// <summary>Starts the one-second timer unless it runs (for a lobby that set the values itself).</summary>
    public void StartTimer()
    {
        if (!IsTimerRunning)
        {
            timer = StartRoutine(ProgressiveTimer());
        }
    }

    /// <summary>Raises the timer update at once.</summary>
    public void PollTimer() => timerTick();

    public long getMaxRefreshCoins() => MaxRefreshCoins;

    /// <summary>Below the maximum, with at least one whole step since the last collect date and a listener: raises the coins of those steps.</summary>
    public void CheckCoins()
    {
        if (_playerCurrency is not { } currency || currency.getProgressiveCoinsBalance() >= MaxRefreshCoins || SecondsPerEpoch <= 0)
        {
            return;
        }

        var last = currency.getLastProgressiveCoinCollectDate();
        var steps = (Now(last).Ticks - last.Ticks) / CoinEpochTicks;
        if (steps > 0 && onAddCoins != null)
        {
            AddCoins(steps);
        }
    }

    /// <summary>Raises the timer update: the whole coins of the next step within the room left, and the time until it.</summary>
    public void timerTick()
    {
        if (_playerCurrency is not { } currency)
        {
            return;
        }

        var next = (float)Math.Floor(Math.Min(CoinsPerEpoch, Room(currency)));
        var last = currency.getLastProgressiveCoinCollectDate();
        onTimerUpdate?.Invoke(next, TimeSpan.FromTicks(last.Ticks + CoinEpochTicks - Now(last).Ticks));
    }

    /// <summary>Offers the coins of <paramref name="steps"/> whole steps, with the carried fraction, within the room left.</summary>
    public void AddCoins(long steps)
    {
        if (_playerCurrency is not { } currency)
        {
            return;
        }

        var total = (double)CoinsPerEpoch * steps;
        var whole = Math.Truncate(total);
        reminder += (float)(total - whole);
        if (reminder >= 1f)
        {
            var carried = MathF.Truncate(reminder);
            whole += carried;
            reminder -= carried;
        }

        var balance = currency.getProgressiveCoinsBalance();
        var room = Room(currency);
        var coins = whole >= long.MaxValue ? long.MaxValue : (long)whole;
        onAddCoins?.Invoke(Math.Min(room, coins), TimeSpan.FromTicks(steps * CoinEpochTicks), balance < MaxRefreshCoins);
    }

    private long Room(ICurrencyGetter currency)
    {
        var balance = currency.getProgressiveCoinsBalance();
        return balance < MaxRefreshCoins ? MaxRefreshCoins - balance : 0;
    }

    // The clock of the stored date's kind: a local date against local time, a UTC one against UTC.
    private DateTime Now(DateTime date) => date.Kind == DateTimeKind.Utc ? Engine.WallClock.UtcNow : Engine.WallClock.Now;

    private IEnumerator ProgressiveTimer()
    {
        while (true)
        {
            try
            {
                CheckCoins();
                if (onTimerUpdate != null)
                {
                    timerTick();
                }
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // A listener that fails (its commit refused) loses this step only: the timer goes on.
                LogManager.Slot.ValueOrNull?.LogError("CasinoFrelvikProgressiveCollect: a step failed: " + e.Message);
            }

            yield return Wait.SecondsUnscaled(TIMER_STEP_SECONDS);
        }
    }
}
