using Frelvik.Platform.Core;

namespace Frelvik.Game.Rewards;

/// <summary>
/// One Facebook friend who plays, as the friends gifts reply reports it, with the waits before the next
/// gift to and the next request of this friend. A wait above zero starts a one-shot timer; its elapsed
/// callback is posted to the main-thread queue of the engine that started it, so the events below are
/// raised on the loop thread only, and never for a timer that was restarted or stopped meanwhile.
/// Screens read the waits by polling <see cref="GiftDueTime"/> and <see cref="RequestDueTime"/>.
/// </summary>
public sealed class FBGiftFriend
{
    private readonly FriendWait gift = new();
    private readonly FriendWait request = new();

    public string FirstName { get; init; } = string.Empty;

    public string LastName { get; init; } = string.Empty;

    public string ImageLink { get; init; } = string.Empty;

    public string FBID { get; init; } = string.Empty;

    /// <summary>The friend's game level, at least 1.</summary>
    public int Level { get; init; } = 1;

    public bool IsInvitable { get; init; }

    public string InviteID { get; init; } = string.Empty;

    /// <summary>Raised on the loop thread when the wait before the next gift ends.</summary>
    public event Action? onGiftTimerElapsed;

    /// <summary>Raised on the loop thread when the wait before the next request ends.</summary>
    public event Action? onRequestTimerElapsed;

    /// <summary>The time left before this friend may be gifted again; negative once passed.</summary>
    public TimeSpan GiftDueTime => gift.DueDate - Now();

    /// <summary>The time left before this friend may be asked again; negative once passed.</summary>
    public TimeSpan RequestDueTime => request.DueDate - Now();

    public bool CanSendGift() => GiftDueTime <= TimeSpan.Zero;

    public bool CanRequest() => RequestDueTime <= TimeSpan.Zero;

    /// <summary>
    /// Restarts the gift wait (<see cref="FBGiftsService.GIFT_TYPE.COINS"/>, <see cref="FBGiftsService.GIFT_TYPE.FREESPINS"/>)
    /// or the request wait (the two request types) with <paramref name="secondsLeft"/>; a wait of 0 or less
    /// makes the friend available at once. The earlier timer of that wait is stopped.
    /// </summary>
    public void setTimer(FBGiftsService.GIFT_TYPE giftType, double secondsLeft)
    {
        var isGift = giftType is FBGiftsService.GIFT_TYPE.COINS or FBGiftsService.GIFT_TYPE.FREESPINS;
        (isGift ? gift : request).Restart(secondsLeft, isGift ? () => onGiftTimerElapsed?.Invoke() : () => onRequestTimerElapsed?.Invoke());
    }

    /// <summary>Stops both timers; the friend left the list.</summary>
    internal void StopTimers()
    {
        gift.Stop();
        request.Stop();
    }

    private static DateTime Now() => Engine.CurrentOrNull?.WallClock.UtcNow ?? DateTime.UnixEpoch;

    // One wait: its due date and its one-shot timer. Only the latest start's timer raises its event.
    private sealed class FriendWait
    {
        private IDisposable? timer;
        private int generation;

        // A due date never set counts as long passed.
        public DateTime DueDate { get; private set; } = DateTime.MinValue;

        public void Restart(double secondsLeft, Action raise)
        {
            Stop();
            if (!double.IsFinite(secondsLeft) || secondsLeft <= 0)
            {
                DueDate = DateTime.MinValue;
                return;
            }

            var wait = TimeSpan.FromSeconds(Math.Min(secondsLeft, TimeSpan.FromDays(3650).TotalSeconds));
            DueDate = Now() + wait;
            if (Engine.CurrentOrNull?.MainThread is not { } queue)
            {
                return;
            }

            var started = generation;
            timer = FriendWaitTimers.Start(wait, () => queue.Post(() =>
            {
                if (started == generation)
                {
                    timer = null;
                    raise();
                }
            }));
        }

        public void Stop()
        {
            generation++;
            timer?.Dispose();
            timer = null;
        }
    }
}
