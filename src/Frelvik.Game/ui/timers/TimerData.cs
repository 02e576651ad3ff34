namespace Frelvik.Game.UI.Timers;

/// <summary>A named countdown of the timer manager: its item, its listener ids and its end in whole seconds since 1970 (UTC).</summary>
public sealed class TimerData(TimerItem timer, long endDateTimeInSeconds)
{
    public TimerItem Timer { get; } = timer;

    public List<string> ListenersID { get; } = [];

    public long EndDateTimeInSeconds { get; } = endDateTimeInSeconds;
}
