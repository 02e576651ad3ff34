using Frelvik.Game.Kernel.Logging;

namespace Frelvik.Game.Players.Data;

/// <summary>
/// A task's mission moves through three saved states: open (not completed), running (completed,
/// its timer going) and done (completed and finished). The time left is not saved: it reads zero
/// until the lobby pushes it (<see cref="UpdateTimeLeft"/>). Loop thread only.
/// </summary>
public sealed partial class CasinoMissionData
{
    private DateTime? finishDateCache;
    private long cachedFinishDateBinary;
    private TimeSpan timeLeft;

    /// <summary>An open mission of no price, kind or timer.</summary>
    public CasinoMissionData()
    {
    }

    /// <summary>A copy of every saved value of <paramref name="other"/> (a finished one is finished through <see cref="Finished"/>).</summary>
    public CasinoMissionData(CasinoMissionData other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Cost = other.Cost;
        Completed = other.Completed;
        Finished = other.Finished;
        MissionType = other.MissionType;
        ItemToPlace = other.ItemToPlace;
        Placement = other.Placement;
        TimerBubblePlacement = other.TimerBubblePlacement;
        TimeInSeconds = other.TimeInSeconds;
        finishDateBinary = other.finishDateBinary;
    }

    /// <summary>Raised each time <see cref="Finished"/> is set true.</summary>
    public event Action? OnFinished;

    /// <summary>Raised with the new value each time <see cref="TimeLeft"/> is set.</summary>
    public event Action<TimeSpan>? OnTimedTaskUpdate;

    /// <summary>The task is done. Setting true stores it and raises <see cref="OnFinished"/> (every time); setting false does nothing.</summary>
    public bool Finished
    {
        get => finished;
        set
        {
            if (!value)
            {
                return;
            }

            finished = true;
            OnFinished?.Invoke();
        }
    }

    public bool IsTimedTask => TimeInSeconds > 0;

    /// <summary>
    /// The moment the timer ends, in UTC; none while no timer has started. A stored form that holds
    /// no date is logged and reads as none. Setting none stores 0.
    /// </summary>
    public DateTime? FinishDate
    {
        get
        {
            // Decoded once per stored value: a document read over the record replaces the value.
            if (cachedFinishDateBinary != finishDateBinary)
            {
                cachedFinishDateBinary = finishDateBinary;
                finishDateCache = null;
                if (CasinoDates.TryDecode(finishDateBinary, out var utc))
                {
                    finishDateCache = utc;
                }
                else if (finishDateBinary != 0)
                {
                    LogManager.Slot.ValueOrNull?.LogError($"Casino task timer: the stored finish date {finishDateBinary} is no date; the task has no finish date");
                }
            }

            return finishDateCache;
        }
        set => finishDateBinary = value is { } date ? CasinoDates.Encode(date) : 0;
    }

    /// <summary>The time left on a running timer, as the lobby last pushed it; zero at first.</summary>
    public TimeSpan TimeLeft
    {
        get => timeLeft;
        set
        {
            timeLeft = value;
            OnTimedTaskUpdate?.Invoke(value);
        }
    }

    /// <summary>A timed task whose finish date is stored and whose time left is exactly zero.</summary>
    public bool DidFinishTime => IsTimedTask && finishDateBinary != 0 && timeLeft == TimeSpan.Zero;

    /// <summary>Starts the timer at <paramref name="utcNow"/> plus <see cref="TimeInSeconds"/>; a timer already started keeps its finish date.</summary>
    public void StartTime(DateTime utcNow)
    {
        if (finishDateBinary != 0)
        {
            return;
        }

        FinishDate = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc).AddSeconds(TimeInSeconds);
    }

    /// <summary>Pushes the time left at <paramref name="utcNow"/>: the finish date less now, or zero once it has passed (or without a finish date).</summary>
    public void UpdateTimeLeft(DateTime utcNow)
    {
        var left = FinishDate is { } end ? end - DateTime.SpecifyKind(utcNow, DateTimeKind.Utc) : TimeSpan.Zero;
        TimeLeft = left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    /// <summary>
    /// Pays the task (the caller has taken <see cref="Cost"/>): a task without a timer is done at
    /// once, a timed one starts its timer and runs. A task already completed is left as it is.
    /// </summary>
    public void Complete(DateTime utcNow)
    {
        if (Completed)
        {
            return;
        }

        Completed = true;
        if (IsTimedTask)
        {
            StartTime(utcNow);
        }
        else
        {
            Finished = true;
        }
    }

    /// <summary>
    /// A running task whose timer has run out at <paramref name="utcNow"/> is done; true then. The
    /// time left is pushed first, so a task read back from the saved model (its time left zero
    /// until pushed) is not finished before its time. Any other task is left as it is.
    /// </summary>
    public bool FinishAfterTimer(DateTime utcNow)
    {
        if (!Completed || finished || !IsTimedTask)
        {
            return false;
        }

        UpdateTimeLeft(utcNow);
        if (!DidFinishTime)
        {
            return false;
        }

        Finished = true;
        Completed = true;
        return true;
    }

    /// <summary>
    /// Answers <paramref name="query"/> with the mission as its completion would leave it (completed;
    /// done too unless timed), then puts it back as it was: nothing is raised or stored. For what
    /// depends on a completion that is only committed later (the tasks it would open).
    /// </summary>
    public T AsIfCompleted<T>(Func<T> query)
    {
        ArgumentNullException.ThrowIfNull(query);
        var wasCompleted = Completed;
        var wasFinished = finished;
        Completed = true;
        finished = wasFinished || !IsTimedTask;
        try
        {
            return query();
        }
        finally
        {
            Completed = wasCompleted;
            finished = wasFinished;
        }
    }
}
