using System.Globalization;
using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Timers;

/// <summary>A per-object countdown in float seconds, counted once a second by the object's <see cref="TimerComponent"/>.</summary>
public sealed class Timer
{
    internal Timer(TimerComponent holder, string? tag)
    {
        mHolder = holder;
        timerTag = tag;
    }

    public Action<Timer>? OnFinish { get; set; }

    public Action<Timer>? OnSecondUpdate { get; set; }

    public float elapsedTime { get; set; }

    public float leftTime { get; set; }

    public bool finished { get; set; }

    public bool started { get; set; }

    public string? timerTag { get; }

    public TimerComponent mHolder { get; }

    /// <summary>A new timer on the object's timer component (added when missing).</summary>
    public static Timer Create(SceneObject context, string? tag = null)
    {
        ArgumentNullException.ThrowIfNull(context);
        return (context.Get<TimerComponent>() ?? context.Add<TimerComponent>()).CreateTimer(tag);
    }

    public static Timer Create(Component context, string? tag = null) => Create(context.Object, tag);

    public void StartTimer(float target) => mHolder.StartTimer(this, target);

    public void SetTime(float time) => leftTime = time;

    /// <summary>Hours, minutes and seconds left as "h:mm:ss".</summary>
    public override string ToString()
    {
        var seconds = (long)leftTime;
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}:{2:00}", seconds / 3600, seconds / 60 % 60, seconds % 60);
    }
}
