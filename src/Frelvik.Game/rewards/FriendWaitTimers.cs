namespace Frelvik.Game.Rewards;

/// <summary>
/// The one-shot system timers of the friends' waits. A timer fires once, on a worker thread; what it runs
/// there must only post to the main-thread queue (<see cref="FBGiftFriend"/> does). Tests install a starter
/// of their own to fire timers when they say.
/// </summary>
public static class FriendWaitTimers
{
    /// <summary>Starts a timer that runs the action once after the wait; disposing the handle stops it.</summary>
    public static Func<TimeSpan, Action, IDisposable> Start { get; set; } = StartSystemTimer;

    /// <summary>Puts back the system timers.</summary>
    public static void Reset() => Start = StartSystemTimer;

    // The system timer takes at most about 49 days; a longer wait fires then, and its due date still says the rest.
    private static readonly TimeSpan LongestWait = TimeSpan.FromDays(49);

    private static IDisposable StartSystemTimer(TimeSpan wait, Action elapsed) =>
        new Timer(_ => elapsed(), null, wait < LongestWait ? wait : LongestWait, Timeout.InfiniteTimeSpan);
}
