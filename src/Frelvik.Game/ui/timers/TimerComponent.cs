/*
 * Counts down the timers of one object with a single shared routine. StartTimer lists a timer and
 * enables the component, and OnEnabled then starts Count, which OnDisabled stops. Once the list is
 * empty Count disables the component, so a later StartTimer sets it going again.
 */
using System.Collections;
using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Timers;

/// <summary>Counts its object's timers once a second while enabled; with none left it disables itself.</summary>
public sealed class TimerComponent : Component
{
    private readonly List<Timer> timers = [];
    private Routine? counter;

    /// <summary>
    /// The new timer is not listed yet; it is counted only after StartTimer.
    /// </summary>
    public Timer CreateTimer(string? tag = null) => new(this, tag);

    /// <summary>Adds the timer when new, enables the component, and starts the timer at <paramref name="target"/> seconds.</summary>
    public void StartTimer(Timer timer, float target)
    {
        ArgumentNullException.ThrowIfNull(timer);
        if (!timers.Contains(timer))
        {
            timers.Add(timer);
        }

        Enabled = true;
        timer.leftTime = target;
        timer.finished = false;
        timer.started = true;
    }

    protected override void OnEnabled() => counter = StartRoutine(Count());

    protected override void OnDisabled()
    {
        StopRoutine(counter);
        counter = null;
    }

    protected override void OnDestroyed() => timers.Clear();

    private IEnumerator Count()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            // Walks a copy, because finished timers leave the list inside the loop and callbacks
            // may start others.
            foreach (var timer in timers.ToList())
            {
                if (!timer.started || timer.finished)
                {
                    continue;
                }

                timer.elapsedTime += 1;
                timer.leftTime -= 1;
                timer.OnSecondUpdate?.Invoke(timer);
                // Checked after OnSecondUpdate, so that callback can still prolong the timer with
                // SetTime. A target of 2.5 goes 1.5, 0.5, -0.5 and finishes on the third tick.
                if (timer.leftTime <= 0)
                {
                    timer.finished = true;
                    timer.OnFinish?.Invoke(timer);
                    timers.Remove(timer);
                }
            }

            if (timers.Count == 0)
            {
                Enabled = false;
                yield break;
            }
        }
    }
}
