/*
 * Counts whole seconds down and reports to listeners kept by id. Run starts Countdown on the
 * parent component; each step waits, then lowers DurationInSeconds through its setter, which tells
 * the change listeners. When the loop ends, the end listeners are called. TimerManager shares one
 * item among several listener ids and also sets the duration from outside, which a running loop
 * takes up at its next step.
 */
using System.Collections;
using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Timers;

/// <summary>
/// One countdown of whole seconds, stepped by a routine on its parent component: every step tells
/// the change listeners, the end tells the end listeners (in registration order). It dies with its parent.
/// </summary>
public sealed class TimerItem
{
    public const int DEFAULT_DECREASE_TIME_IN_TIMER_VALUE = 1;
    public const string DEFAULT_ID = "default_id";

    private readonly Dictionary<string, Action<long>> m_OnTimerChanged = [];
    private readonly Dictionary<string, Action> m_OnTimerEnded = [];
    private readonly Component m_Parent;
    private readonly int m_DecreaseTimeInTimerValue;
    private Routine? m_RunTimerCoroutine;
    private long m_DurationInSeconds;

    public TimerItem(long duration, Component parent, string id = DEFAULT_ID, Action<long>? onTimerChanged = null, Action? onTimerEnded = null,
        int decreaseTimeInTimerValue = DEFAULT_DECREASE_TIME_IN_TIMER_VALUE)
    {
        m_Parent = parent ?? throw new ArgumentNullException(nameof(parent));
        // Writes the field rather than the property, so the starting value is not announced to the
        // listener added below.
        m_DurationInSeconds = duration;
        m_DecreaseTimeInTimerValue = decreaseTimeInTimerValue;
        AddOnTimerChangedListener(onTimerChanged, id);
        AddOnTimerEndedListener(onTimerEnded, id);
    }

    public bool IsTimerRunning { get; private set; }

    /// <summary>Seconds left; setting it tells every change listener.</summary>
    public long DurationInSeconds
    {
        get => m_DurationInSeconds;
        set
        {
            m_DurationInSeconds = value;
            // Calls a copy of the listeners, so one may add or remove entries while being told;
            // one removed during the pass is still called.
            foreach (var listener in m_OnTimerChanged.Values.ToList())
            {
                listener(value);
            }
        }
    }

    public void AddOnTimerChangedListener(Action<long>? action, string id = DEFAULT_ID)
    {
        if (action != null)
        {
            // A second action under the same id replaces the first, while a null action leaves the
            // stored one in place.
            m_OnTimerChanged[id] = action;
        }
    }

    public void AddOnTimerEndedListener(Action? action, string id = DEFAULT_ID)
    {
        if (action != null)
        {
            m_OnTimerEnded[id] = action;
        }
    }

    public void RemoveOnTimerChangedListener(string id = DEFAULT_ID) => m_OnTimerChanged.Remove(id);

    public void RemoveOnTimerEndedListener(string id = DEFAULT_ID) => m_OnTimerEnded.Remove(id);

    /// <summary>Starts the countdown afresh on the parent.</summary>
    public void Run()
    {
        // Ends an earlier routine first, or two would lower the same duration. The duration itself
        // is not reset, so a run after Stop goes on from the seconds left.
        m_RunTimerCoroutine?.Stop();
        IsTimerRunning = true;
        m_RunTimerCoroutine = m_Parent.StartRoutine(Countdown());
    }

    public void Stop()
    {
        IsTimerRunning = false;
        m_RunTimerCoroutine?.Stop();
        m_RunTimerCoroutine = null;
    }

    private IEnumerator Countdown()
    {
        // The value can pass zero when the step does not divide it: 5 with a step of 2 gives 3, 1,
        // -1. A duration of zero or less skips the wait and goes straight to the end listeners.
        while (DurationInSeconds > 0)
        {
            yield return Wait.Seconds(m_DecreaseTimeInTimerValue);
            DurationInSeconds -= m_DecreaseTimeInTimerValue;
        }

        foreach (var listener in m_OnTimerEnded.Values.ToList())
        {
            listener();
        }
    }
}
