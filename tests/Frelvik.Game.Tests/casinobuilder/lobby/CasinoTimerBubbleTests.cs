/*
 * Checks the bubble over a timed task, which follows the task's mission data through change events
 * instead of polling. A test builds a task with a chosen time left, creates the bubble from it,
 * runs a frame, then changes TimeLeft or Finished and looks at text, alpha, scale and lifetime.
 * Time running out starts a fade from the clock to the complete mark, and Finished starts a shrink
 * that ends in the bubble's destruction. The rig must exist before the bubble is created, and its
 * clock drives both animations.
 */
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.Players.Data;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.CasinoBuilder.Lobbies;

/// <summary>The timed task's bubble from its template: the time left, the complete mark, the tap and the shrink when the task is done.</summary>
[Collection(GameStatics.Name)]
public sealed class CasinoTimerBubbleTests
{
    private static readonly DateTime Now = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The mark needs a timer that was started and has reached zero; an unstarted one also reads
    /// 00:00 but is not complete. Hours appear only when there are some: 3,725 seconds is 1 hour, 2
    /// minutes and 5 seconds, so 1:02:05.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0, "00:00", false)]
    [InlineData(600, false, 0, "00:00", false)]
    [InlineData(600, true, 90, "01:30", false)]
    [InlineData(7200, true, 3725, "1:02:05", false)]
    [InlineData(600, true, 0, "00:00", true)]
    public void A_bubble_shows_the_time_left_of_a_running_timer_or_the_complete_mark_when_it_is_up(int taskSeconds, bool started, int leftSeconds, string text, bool complete)
    {
        using var rig = new CasinoHudRig();
        var task = Task(taskSeconds, started, leftSeconds);
        var bubble = CasinoFrelvikTimerBubble.Create(task, null)!;
        rig.Host.RunFrames(1);
        Assert.Equal(text, bubble.timerText!.Text);
        Assert.Equal(complete, bubble.IsComplete);
        // Waits a little longer than the fade, so the alphas are compared at their end values and
        // not on the way.
        rig.Run(CasinoFrelvikTimerBubble.ANIMATION_SECONDS + 0.1);
        AssertFaded(bubble, complete);
    }

    /// <summary>
    /// Follows one task from 120 seconds to 61, then to zero. The text changes as soon as TimeLeft
    /// is set, without a frame, while the fade needs time to pass.
    /// </summary>
    [Fact]
    public void The_time_follows_the_task_until_it_runs_out_and_then_the_mark_fades_in_over_half_a_second()
    {
        using var rig = new CasinoHudRig();
        var task = Task(600, true, 120);
        var bubble = CasinoFrelvikTimerBubble.Create(task, null)!;
        rig.Host.RunFrames(1);
        task.CasinoMissionData.TimeLeft = TimeSpan.FromSeconds(61);
        Assert.Equal("01:01", bubble.timerText!.Text);
        task.CasinoMissionData.TimeLeft = TimeSpan.Zero;
        rig.Run(0.3);
        var mark = bubble.Object.FindByPath(CasinoFrelvikTimerBubble.COMPLETE_PATH)!;
        Assert.True(mark.ActiveSelf);
        // At 0.3 of 0.5 seconds both parts must be between their ends, the mark rising and the
        // text falling. The wide range leaves room for easing and frame steps.
        Assert.InRange(Alpha(mark), 0.2f, 0.8f);
        Assert.InRange(bubble.timerText.Color.A, 0.2f, 0.8f);
        rig.Run(0.3);
        AssertFaded(bubble, true);
        task.CasinoMissionData.TimeLeft = TimeSpan.FromSeconds(30);
        // Once the time is up the text is frozen. It still holds 01:01, so neither the zero nor
        // the later 30 seconds was written to it.
        Assert.Equal("01:01", bubble.timerText.Text);
    }

    /// <summary>
    /// The two animations must not run together. The text's alpha is noted 0.2 seconds into the
    /// fade and has to be the same 0.4 seconds after Finished, while the scale is already falling;
    /// by 0.6 seconds the bubble is gone.
    /// </summary>
    [Fact]
    public void Finishing_the_task_while_the_mark_fades_in_stops_the_fade_and_shrinks_the_bubble()
    {
        using var rig = new CasinoHudRig();
        var task = Task(600, true, 0);
        var bubble = CasinoFrelvikTimerBubble.Create(task, null)!;
        rig.Run(0.2);
        var text = bubble.timerText!;
        var alpha = text.Color.A;
        task.CasinoMissionData.Finished = true;
        rig.Run(0.4);
        Assert.Equal(alpha, text.Color.A);
        Assert.True(bubble.Object.IsAlive);
        Assert.InRange(bubble.Object.LocalScale.X, 0.01f, 0.9f);
        rig.Run(0.2);
        Assert.False(bubble.Object.IsAlive);
    }

    /// <summary>
    /// When the time is up, the first tap hands over the task and the second is swallowed, so the
    /// lobby cannot finish one task twice. Finishing leaves the button disabled without waiting for
    /// a frame, and the shrink ends between 0.3 and 0.7 seconds later.
    /// </summary>
    [Fact]
    public void A_tap_on_a_bubble_whose_time_is_up_hands_the_task_back_once_and_a_finished_task_shrinks_the_bubble_away()
    {
        using var rig = new CasinoHudRig();
        var task = Task(600, true, 0);
        var tapped = new List<string>();
        var bubble = CasinoFrelvikTimerBubble.Create(task, node => tapped.Add(node.CasinoChallengeNodeID))!;
        rig.Host.RunFrames(1);
        bubble.ui!.SimulateClick();
        bubble.ui.SimulateClick();
        Assert.Equal(["t1"], tapped);
        task.CasinoMissionData.Finished = true;
        Assert.False(bubble.ui.Enabled);
        rig.Run(0.3);
        Assert.True(bubble.Object.IsAlive);
        rig.Run(0.4);
        Assert.False(bubble.Object.IsAlive);
    }

    /// <summary>
    /// The single-tap rule holds only for a completed timer. With 90 seconds left a tap must not
    /// use up the button, because the player may tap again later.
    /// </summary>
    [Fact]
    public void Taps_while_the_time_runs_each_go_to_the_lobby()
    {
        using var rig = new CasinoHudRig();
        var tapped = new List<string>();
        var bubble = CasinoFrelvikTimerBubble.Create(Task(600, true, 90), node => tapped.Add(node.CasinoChallengeNodeID))!;
        rig.Host.RunFrames(1);
        bubble.ui!.SimulateClick();
        bubble.ui.SimulateClick();
        Assert.Equal(["t1", "t1"], tapped);
    }

    /// <summary>
    /// The task outlives its bubble, so a handler left behind would write to a dead label. The
    /// frame after Destroy lets the removal go through before the events are raised, and the text
    /// must stay at 01:30.
    /// </summary>
    [Fact]
    public void A_destroyed_bubble_leaves_the_mission_events()
    {
        using var rig = new CasinoHudRig();
        var task = Task(600, true, 90);
        var bubble = CasinoFrelvikTimerBubble.Create(task, null)!;
        rig.Host.RunFrames(1);
        bubble.Object.Destroy();
        rig.Host.RunFrames(1);
        task.CasinoMissionData.TimeLeft = TimeSpan.FromSeconds(30);
        task.CasinoMissionData.Finished = true;
        Assert.Equal("01:30", bubble.timerText!.Text);
    }

    // The plate, clock and time clear and the mark opaque once the time is up; the reverse before.
    private static void AssertFaded(CasinoFrelvikTimerBubble bubble, bool complete)
    {
        var mark = bubble.Object.FindByPath(CasinoFrelvikTimerBubble.COMPLETE_PATH)!;
        Assert.Equal(complete, mark.ActiveSelf);
        Assert.Equal(complete ? 1f : 0f, Alpha(mark));
        foreach (var path in new[] { CasinoFrelvikTimerBubble.CONTAINER_PATH, CasinoFrelvikTimerBubble.TIMER_PATH, CasinoFrelvikTimerBubble.TEXT_PATH })
        {
            Assert.Equal(complete ? 0f : 1f, Alpha(bubble.Object.FindByPath(path)!));
        }
    }

    /// <summary>
    /// Labels and shapes keep their alpha in Color, other renderables in Tint. A part with nothing
    /// to render gives -1, which matches no expected alpha and so fails the assertion.
    /// </summary>
    private static float Alpha(Frelvik.Platform.Core.SceneObject part) => part.Get<Renderable>() switch
    {
        TextLabel text => text.Color.A,
        ShapeView shape => shape.Color.A,
        { } other => other.Tint.A,
        null => -1f,
    };

    /// <summary>
    /// Builds task "t1". An unstarted task ignores leftSeconds, and for a started one TimeLeft is
    /// set after StartTime so that the case's own value stands.
    /// </summary>
    private static CasinoChallengeNode Task(int seconds, bool started, int leftSeconds)
    {
        var task = new CasinoChallengeNode { CasinoChallengeNodeID = "t1" };
        task.CasinoMissionData.TimeInSeconds = seconds;
        if (started)
        {
            task.CasinoMissionData.StartTime(Now);
            task.CasinoMissionData.TimeLeft = TimeSpan.FromSeconds(leftSeconds);
        }

        return task;
    }
}
