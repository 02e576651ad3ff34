using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Reports;
using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Timers;

/// <summary>
/// The game server's time as the locally timed rewards read it, so a device clock moved back or
/// ahead opens nothing early or twice. It asks the server clock when it starts and whenever the
/// app returns from the background (as <see cref="TimerManager"/> does, a failing clock asked again
/// up to five times in a row); <see cref="UtcNow"/> is the last answer plus the engine's unscaled
/// time since it came, and the device clock only before any answer. An answer tells the server's time
/// at some moment between the ask and the reply, so a reading still within that span is kept (a
/// reply that took a while never moves the clock back by its delay), a reading outside it is moved to
/// its nearer end, and the answer to an ask older than one already taken is stale and dropped: right
/// after a collect the clock going back even a second would make its next date lie more than an
/// interval ahead, which reads as a moved device clock and opens the collect again.
/// <see cref="Now"/> is the same moment in the device's local time, the form the player record keeps
/// its dates in. Loop thread only.
/// </summary>
public sealed class ServerClock : Component
{
    public const string NAME = "ServerClock";
    public const int MAX_FAILURES_IN_A_ROW = 5;

    private DateTime? answerUtc;
    private double answeredAt;
    private int failures;
    private long asks;
    private long answeredAsk;

    /// <summary>Where the clock of the running engine is kept; it registers there when made, and leaves when destroyed.</summary>
    public static readonly ServiceSlot<ServerClock> Slot = new("ServerClock.Instance");

    /// <summary>The clock of the running engine, made on first use on a new object "ServerClock".</summary>
    public static ServerClock Instance
    {
        get
        {
            if (!HasInstance)
            {
                Slot.Install(new SceneObject(NAME).Add<ServerClock>());
            }

            return Slot.Value;
        }
    }

    public static bool HasInstance => Slot.ValueOrNull is { IsAlive: true } clock && clock.Engine == Engine.CurrentOrNull;

    /// <summary>How the server clock is asked; the server's by default.</summary>
    public Action<Action<DateTime>, Action<string?>> Ask { get; set; } = (success, failure) => Tools.getServerDateTime(success, failure);

    /// <summary>True once the server answered.</summary>
    public bool HasAnswer => answerUtc.HasValue;

    /// <summary>Now in UTC: the server's last answer moved on by the unscaled time since; the device's clock before any answer.</summary>
    public DateTime UtcNow => answerUtc is { } answer
        ? DateTime.SpecifyKind(answer + TimeSpan.FromSeconds(Math.Max(0d, Engine.Time.UnscaledTime - answeredAt)), DateTimeKind.Utc)
        : Engine.WallClock.UtcNow;

    /// <summary><see cref="UtcNow"/> in the device's local time (its time zone's offset, not its setting of the hour).</summary>
    public DateTime Now => DateTime.SpecifyKind(UtcNow + (Engine.WallClock.Now - Engine.WallClock.UtcNow), DateTimeKind.Local);

    /// <summary>The local time of the running engine's server clock, made and asked on first use.</summary>
    public static DateTime LocalNow() => Instance.Now;

    /// <summary>Asks the server clock now (at start and on resume it asks by itself).</summary>
    public void Refresh()
    {
        var ask = ++asks;
        var askedAt = Engine.Time.UnscaledTime;
        Ask(serverTime => OnAnswer(serverTime, ask, askedAt), OnFailure);
    }

    protected override void OnStart() => Refresh();

    protected override void OnAppPause(bool paused)
    {
        if (!paused)
        {
            failures = 0;
            Refresh();
        }
    }

    protected override void OnDestroyed()
    {
        if (Slot.ValueOrNull == this)
        {
            Slot.Reset();
        }
    }

    private void OnAnswer(DateTime serverTime, long ask, double askedAt)
    {
        if (!IsAlive || ask < answeredAsk)
        {
            return;
        }

        failures = 0;
        answeredAsk = ask;
        var answer = serverTime.Kind == DateTimeKind.Local ? serverTime.ToUniversalTime() : DateTime.SpecifyKind(serverTime, DateTimeKind.Utc);
        var now = Engine.Time.UnscaledTime;
        var latest = answer + TimeSpan.FromSeconds(Math.Max(0d, now - askedAt));
        if (HasAnswer)
        {
            var reading = UtcNow;
            answer = reading < answer ? answer : reading > latest ? latest : reading;
        }

        answerUtc = answer;
        answeredAt = now;
    }

    private void OnFailure(string? error)
    {
        if (!IsAlive)
        {
            return;
        }

        failures++;
        if (failures < MAX_FAILURES_IN_A_ROW)
        {
            LogManager.sharedManager.LogError("server clock: failed to get server time " + error + "; retrying");
            Refresh();
            return;
        }

        LogManager.sharedManager.LogError("server clock: failed to get server time " + error + " " + MAX_FAILURES_IN_A_ROW + " times in a row; " + (HasAnswer ? "the last answer goes on" : "the device clock is read"));
    }
}
