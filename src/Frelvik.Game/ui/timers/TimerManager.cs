using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Reports;
using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Timers;

/// <summary>
/// Named countdowns that several screens watch by listener id. When the app returns from the
/// background it asks the server clock and resets every countdown to its end minus now; a failing
/// clock is asked again up to five times in a row. Loop thread only.
/// </summary>
public sealed class TimerManager : Component
{
    public const string NAME = "TimerManager";

    private readonly Dictionary<string, TimerData> m_timersData = new(StringComparer.Ordinal);
    private int getServerTimeAttempts;
    private readonly int getServerTimeAttemptsMaxTries = 5;

    /// <summary>Where the manager of the running engine is kept; it registers there when made, and leaves when destroyed.</summary>
    public static readonly ServiceSlot<TimerManager> Slot = new("TimerManager.Instance");

    /// <summary>The single manager of the running engine, made on first use on a new object "TimerManager".</summary>
    public static TimerManager Instance
    {
        get
        {
            if (!HasInstance)
            {
                Slot.Install(new SceneObject(NAME).Add<TimerManager>());
            }

            return Slot.Value;
        }
    }

    public static bool HasInstance => Slot.ValueOrNull is { IsAlive: true } manager && manager.Engine == Engine.CurrentOrNull;

    /// <summary>How the server clock is asked; the server's by default.</summary>
    public Action<Action<DateTime>, Action<string?>> ServerClock { get; set; } = (success, failure) => Tools.getServerDateTime(success, failure);

    /// <summary>Stores a new countdown, or adds a new listener id (with its callbacks) to a stored one; nothing for a known id pair.</summary>
    public void AddTimer(string timerID, string listenerID, long duration, long endDateTimeInSeconds, Action<long>? onTimerChanged = null, Action? onTimerEnded = null)
    {
        if (!m_timersData.TryGetValue(timerID, out var data))
        {
            data = new TimerData(new TimerItem(duration, this, listenerID, onTimerChanged, onTimerEnded), endDateTimeInSeconds);
            data.ListenersID.Add(listenerID);
            m_timersData[timerID] = data;
            return;
        }

        if (!data.ListenersID.Contains(listenerID))
        {
            data.ListenersID.Add(listenerID);
            data.Timer.AddOnTimerChangedListener(onTimerChanged, listenerID);
            data.Timer.AddOnTimerEndedListener(onTimerEnded, listenerID);
        }
    }

    /// <summary>Drops the listener; the countdown stops and goes with its last listener.</summary>
    public void RemoveTimer(string timerID, string listenerID)
    {
        if (!m_timersData.TryGetValue(timerID, out var data))
        {
            return;
        }

        data.ListenersID.Remove(listenerID);
        data.Timer.RemoveOnTimerChangedListener(listenerID);
        data.Timer.RemoveOnTimerEndedListener(listenerID);
        if (data.ListenersID.Count == 0)
        {
            data.Timer.Stop();
            m_timersData.Remove(timerID);
        }
    }

    public void StartTimer(string timerID)
    {
        if (m_timersData.TryGetValue(timerID, out var data) && !data.Timer.IsTimerRunning)
        {
            data.Timer.Run();
        }
    }

    public long GetSecondsLeft(string timerID) => m_timersData.TryGetValue(timerID, out var data) ? data.Timer.DurationInSeconds : 0;

    protected override void OnAppPause(bool paused)
    {
        if (!paused)
        {
            Resync();
        }
    }

    private void Resync() => ServerClock(OnServerTime, OnServerTimeFailed);

    private void OnServerTime(DateTime serverTime)
    {
        getServerTimeAttempts = 0;
        var now = (long)Math.Floor((serverTime.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds);
        foreach (var data in m_timersData.Values.ToList())
        {
            data.Timer.DurationInSeconds = data.EndDateTimeInSeconds - now;
        }
    }

    private void OnServerTimeFailed(string? error)
    {
        if (getServerTimeAttempts < getServerTimeAttemptsMaxTries)
        {
            getServerTimeAttempts++;
            Resync();
            LogManager.sharedManager.LogError("failed to get server time " + error + " Retrying!");
            return;
        }

        LogManager.sharedManager.LogError("failed to get server time " + error + " 5th fail in a row, not retrying!");
    }

    protected override void OnDestroyed()
    {
        if (Slot.ValueOrNull == this)
        {
            Slot.Reset();
        }
    }
}
