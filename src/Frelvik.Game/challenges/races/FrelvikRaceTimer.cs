using System.Collections;
using System.Globalization;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges.Races;

/// <summary>
/// One countdown of the product's race, ticked once a second by the <see cref="FrelvikRaceTimerComponent"/>
/// of the object it was made on: a per-second callback on every tick, a ten-seconds callback once, at
/// the first tick that leaves 10 s or less, and a finish callback once the time left reaches 0.
/// </summary>
public sealed class FrelvikRaceTimer
{
    internal FrelvikRaceTimer(FrelvikRaceTimerComponent holder, string? tag)
    {
        mHolder = holder;
        timerTag = tag;
    }

    public Action<FrelvikRaceTimer>? OnFinish { get; set; }

    public Action<FrelvikRaceTimer>? OnSecondUpdate { get; set; }

    public Action<FrelvikRaceTimer>? OnTenSecondsLeft { get; set; }

    public float elapsedTime { get; internal set; }

    /// <summary>Seconds left; may be set from outside at any time (the race follows the server's time every poll).</summary>
    public float leftTime { get; set; }

    public bool finished { get; internal set; }

    public bool started { get; internal set; }

    public bool didStartTenSecondsIndication { get; internal set; }

    public string? timerTag { get; }

    public FrelvikRaceTimerComponent mHolder { get; }

    /// <summary>A timer on <paramref name="context"/>'s object, whose timer component is added when it has none.</summary>
    public static FrelvikRaceTimer Create(SceneObject context, string? tag = null)
    {
        ArgumentNullException.ThrowIfNull(context);
        var component = context.Get<FrelvikRaceTimerComponent>();
        if (component == null)
        {
            LogManager.sharedManager.Log("FrelvikRaceTimer - couldn't find active timer component, adding a new one");
            component = context.Add<FrelvikRaceTimerComponent>();
        }
        else
        {
            LogManager.sharedManager.Log("FrelvikRaceTimer - found timer component, using it");
        }

        LogManager.sharedManager.Log("FrelvikRaceTimer - creating new timer component and assigning it");
        return component.CreateTimer(tag);
    }

    public void StartTimer(float target) => mHolder.StartTimer(this, target);

    public void SetTime(float time) => leftTime = time;

    /// <summary>Minutes and seconds, each of two digits ("04:07"); hours are not shown (3,725 s reads 02:05).</summary>
    public override string ToString()
    {
        var minutes = (int)(leftTime / 60) % 60;
        var seconds = (int)(leftTime % 60);
        static string Two(int value) => value <= 9 ? "0" + value.ToString(CultureInfo.InvariantCulture) : value.ToString(CultureInfo.InvariantCulture);
        return minutes <= 0 && seconds >= 0 ? "00:" + Two(seconds) : Two(minutes) + ":" + Two(seconds);
    }

    internal void ClearCallbacks()
    {
        OnFinish = null;
        OnSecondUpdate = null;
        OnTenSecondsLeft = null;
    }
}

/// <summary>
/// Ticks the race's timers once a second, never per frame, in list order; it disables itself when
/// its last timer finishes and wakes again with the next started timer.
/// </summary>
public sealed class FrelvikRaceTimerComponent : Component
{
    private readonly List<FrelvikRaceTimer> timers = [];
    private Routine? counter;
    private int generation;

    public IReadOnlyList<FrelvikRaceTimer> Timers => timers;

    public FrelvikRaceTimer CreateTimer(string? tag) => new(this, tag);

    public void StartTimer(FrelvikRaceTimer timer, float target)
    {
        ArgumentNullException.ThrowIfNull(timer);
        if (!timers.Contains(timer))
        {
            timers.Add(timer);
            if (!Enabled)
            {
                Enabled = true;
            }
            else if (counter == null && IsActiveAndEnabled)
            {
                counter = StartRoutine(count());
            }
        }

        timer.leftTime = target;
        timer.finished = false;
        timer.started = true;
    }

    /// <summary>Drops every timer (their callbacks cleared) and stops ticking.</summary>
    public void Clear()
    {
        foreach (var timer in timers)
        {
            timer.ClearCallbacks();
        }

        timers.Clear();
        generation++;
        Enabled = false;
    }

    protected override void OnEnabled()
    {
        counter ??= StartRoutine(count());
    }

    protected override void OnDisabled()
    {
        StopAllRoutines();
        counter = null;
    }

    protected override void OnDestroyed() => timers.Clear();

    private IEnumerator count()
    {
        var mine = generation;
        while (true)
        {
            yield return Wait.Seconds(1);
            if (mine != generation)
            {
                yield break;
            }

            for (var i = 0; i < timers.Count; i++)
            {
                var timer = timers[i];
                if (!timer.started || timer.finished)
                {
                    continue;
                }

                timer.elapsedTime += 1;
                timer.leftTime -= 1;
                timer.OnSecondUpdate?.Invoke(timer);
                if (mine != generation)
                {
                    yield break;
                }

                if (!timer.didStartTenSecondsIndication && timer.leftTime <= 10)
                {
                    timer.didStartTenSecondsIndication = true;
                    timer.OnTenSecondsLeft?.Invoke(timer);
                }

                if (timer.leftTime <= 0)
                {
                    timer.finished = true;
                    timer.OnFinish?.Invoke(timer);
                    if (mine != generation)
                    {
                        // A handler reset the timers: this pass is over.
                        yield break;
                    }

                    timers.Remove(timer);
                    i--;
                    if (timers.Count == 0)
                    {
                        Enabled = false;
                        yield break;
                    }
                }
            }
        }
    }
}
