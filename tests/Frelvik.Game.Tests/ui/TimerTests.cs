/*
 * Checks countdowns at two levels: named ones in the shared TimerManager, and Timer or TimerItem
 * objects run by a TimerComponent on a scene object, as well as the self-closing tool tip. Each
 * test builds a ToolkitRig, whose frame length turns frame counts into seconds.
 * TimerManager.Instance is reached statically, so the tests that use it destroy its object at the
 * end and the next one does not inherit its timers. Resume plays a pause and return, which makes
 * the manager ask its server clock.
 */
using Frelvik.Game.UI.Timers;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Timer = Frelvik.Game.UI.Timers.Timer;

namespace Frelvik.Game.Tests.UI;

/// <summary>Named countdowns, their listeners and the server-clock resync; per-object timers and tool tips.</summary>
[Collection(GameStatics.Name)]
public sealed class TimerTests
{
    [Fact]
    public void Two_watchers_share_a_countdown_until_the_last_one_leaves()
    {
        using var rig = new ToolkitRig(frameSeconds: 0.25);
        var manager = TimerManager.Instance;
        var seen = new List<string>();
        manager.AddTimer("deal", "store", 10, 5000, left => seen.Add("store" + left));
        // The name already exists, so the second watcher joins the running count: its 99 seconds
        // are not used and it hears 9 just as the first does.
        manager.AddTimer("deal", "lobby", 99, 9999, left => seen.Add("lobby" + left));
        manager.StartTimer("deal");
        // Six frames are 1.5 s, enough for one tick from 10 to 9; four more make 2.5 s and bring
        // the count to 8.
        rig.Host.RunFrames(6);
        Assert.Equal(["store9", "lobby9"], seen);

        manager.RemoveTimer("deal", "store");
        rig.Host.RunFrames(4);
        Assert.DoesNotContain("store8", seen);
        Assert.Equal((manager.GetSecondsLeft("deal"), "lobby" + manager.GetSecondsLeft("deal")), (8L, seen[^1]));
        // Removing the last watcher drops the countdown, and a name without a countdown reads as 0
        // seconds left.
        manager.RemoveTimer("deal", "lobby");
        Assert.Equal(0L, manager.GetSecondsLeft("deal"));
        manager.Object.Destroy();
    }

    [Fact]
    public void A_resume_resets_every_countdown_to_its_end_minus_the_server_clock()
    {
        using var rig = new ToolkitRig();
        var manager = TimerManager.Instance;
        var now = new DateTime(2026, 12, 26, 8, 0, 0, DateTimeKind.Utc);
        // The fraction costs no extra second: the clock counts as 30 s past now, so "race" has 100
        // - 30 = 70 left and "gone" has -100 - 30 = -130.
        manager.ServerClock = (ok, _) => ok(now.AddSeconds(30.7));
        var end = (long)(now - DateTime.UnixEpoch).TotalSeconds + 100;
        long? told = null;
        var ended = 0;
        // This timer is never started, yet the resync must still tell its listener the new value.
        // Its end adds 1 and that of "gone" adds 10, so a total of 10 means that "gone" ended once
        // and "race" did not.
        manager.AddTimer("race", "hud", 100, end, left => told = left, () => ended++);
        manager.AddTimer("gone", "hud", 5, end - 200, onTimerEnded: () => ended += 10);
        manager.StartTimer("gone");
        rig.Engine.RaisePause(true);
        rig.Engine.RaisePause(false);
        rig.Host.RunFrames(1);
        Assert.Equal(70L, told);
        Assert.Equal(-130L, manager.GetSecondsLeft("gone"));
        rig.Host.RunFrames(11);
        Assert.Equal(10, ended);
        manager.Object.Destroy();
    }

    [Fact]
    public void A_failing_clock_is_asked_six_times_and_the_count_resets_only_on_success()
    {
        using var rig = new ToolkitRig();
        var manager = TimerManager.Instance;
        var asked = 0;
        manager.ServerClock = (_, fail) => { asked++; fail("timeout"); };
        // One resume asks once and retries five times within the same frame, which makes six
        // requests, five retry lines and one final line.
        Resume(rig);
        Assert.Equal(6, asked);
        Assert.Equal(5, rig.Lines.Count(l => l.Message.EndsWith("failed to get server time timeout Retrying!", StringComparison.Ordinal)));
        Assert.Single(rig.Lines, l => l.Message.EndsWith("failed to get server time timeout 5th fail in a row, not retrying!", StringComparison.Ordinal));

        // The failure count outlives the resume, so this one asks a single time and gives up: 7 in
        // total.
        Resume(rig);
        Assert.Equal(7, asked);
        // A success, request 8, clears the count. The failing resume after it therefore gets its
        // full six requests again, and 8 + 6 = 14.
        manager.ServerClock = (ok, _) => { asked++; ok(DateTime.UnixEpoch); };
        Resume(rig);
        manager.ServerClock = (_, fail) => { asked++; fail("timeout"); };
        Resume(rig);
        Assert.Equal(14, asked);
        manager.Object.Destroy();
    }

    [Fact]
    public void A_countdown_from_zero_ends_at_once()
    {
        using var rig = new ToolkitRig();
        var ended = 0;
        // A count of zero must end on the first frame rather than wait for a one-second tick.
        new TimerItem(0, new SceneObject("holder").Add<TimerComponent>(), onTimerEnded: () => ended++).Run();
        rig.Host.RunFrames(1);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void Two_timers_on_one_object_count_in_the_same_pass_until_both_are_done()
    {
        using var rig = new ToolkitRig(frameSeconds: 0.25);
        var holder = new SceneObject("race");
        var shortOne = Timer.Create(holder, "short");
        var longOne = Timer.Create(holder, "long");
        var finished = new List<string>();
        shortOne.OnFinish = t => finished.Add(t.timerTag!);
        longOne.OnFinish = t => finished.Add(t.timerTag!);
        shortOne.StartTimer(1);
        longOne.StartTimer(3);
        // After 1.5 s the short timer is done and the long one has 2 of its 3 seconds left. Both
        // share one component, which must stay enabled until the long one finishes as well, or
        // that one would stop counting.
        rig.Host.RunFrames(6);
        Assert.Equal(["short"], finished);
        Assert.Equal(2f, longOne.leftTime);
        Assert.True(holder.Get<TimerComponent>()!.Enabled);
        rig.Host.RunFrames(8);
        Assert.Equal(["short", "long"], finished);
        Assert.False(holder.Get<TimerComponent>()!.Enabled);
    }

    /// <summary>
    /// Hours carry no padding while minutes and seconds take two digits: 3725 = 3600 + 2 * 60 + 5
    /// gives 1:02:05.
    /// </summary>
    [Theory]
    [InlineData(59f, "0:00:59")]
    [InlineData(3600f, "1:00:00")]
    [InlineData(3725f, "1:02:05")]
    public void A_timer_shows_hours_minutes_and_seconds(float left, string text)
    {
        using var rig = new ToolkitRig();
        var timer = Timer.Create(new SceneObject("t"));
        timer.SetTime(left);
        Assert.Equal(text, timer.ToString());
    }

    [Fact]
    public void A_tool_tip_closes_by_itself_after_its_stay_and_says_so_once()
    {
        using var rig = new ToolkitRig(frameSeconds: 0.25);
        var tip = new SceneObject("tip").Add<ToolTipItem>();
        var closed = 0;
        tip.OnClosed += () => closed++;
        tip.Display();
        // The tip must still be open after 38 frames, 9.5 s, and closed by 44 frames, 11 s, with
        // its scale at zero.
        rig.Host.RunFrames(38);
        Assert.Equal(0, closed);
        rig.Host.RunFrames(6);
        Assert.Equal(1, closed);
        Assert.Equal(System.Numerics.Vector3.Zero, tip.Object.LocalScale);
    }

    private static void Resume(ToolkitRig rig)
    {
        // The pause must come before the return for this to count as a resume; the frame then runs
        // what the resume set off.
        rig.Engine.RaisePause(true);
        rig.Engine.RaisePause(false);
        rig.Host.RunFrames(1);
    }
}
