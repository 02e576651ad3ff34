/*
 * Checks repetition of motions: loop modes, endless running, early completion, and the hooks for
 * begin, pass end and completion. Each test sets up a tween or flow, plays it on the host, runs
 * whole frames and then compares position, state, pass count and recorded hook calls. The pass
 * hook runs at the end of each pass, with the count already raised, and before the completion hook
 * on the last one. An endless motion completes only through CompleteNow.
 */
using Frelvik.Platform.Tweens;

namespace Frelvik.Platform.Tests.Tweens;

public sealed class LoopTests : IDisposable
{
    private readonly TweenHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The ease is QuadIn over 10 units. At 1.25 s a restarted pass gives 0.25² × 10 = 0.625. On
    /// the way back PingPong runs the same curve in reverse, 0.75² × 10 = 5.625, rather than easing
    /// in again from the far end.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.PingPong, 0.5, 2.5f)]
    [InlineData(LoopMode.PingPong, 1.0, 10f)]
    [InlineData(LoopMode.PingPong, 1.25, 5.625f)]
    [InlineData(LoopMode.PingPong, 2.0, 0f)]
    [InlineData(LoopMode.Restart, 1.25, 0.625f)]
    [InlineData(LoopMode.Restart, 2.0, 10f)]
    public void Iterations_repeat_or_come_back_with_the_ease_mirrored(LoopMode mode, double seconds, float expected)
    {
        var target = TweenHost.ObjectAt(0f);
        var tween = TweenHost.MoveX(target, 10f, 1f);
        tween.Ease = Ease.QuadIn;
        tween.Iterations = 2;
        tween.LoopMode = mode;
        host.Tweens.Play(tween);

        host.RunSeconds(seconds);

        Assert.Equal(expected, target.LocalPosition.X, 4);
        // Two passes of one second finish at 2.0 s, so just the rows with that time may report
        // completion.
        Assert.Equal(seconds >= 2.0, tween.State == MotionState.Complete);
    }

    [Fact]
    public void An_endless_tween_never_completes()
    {
        var completions = 0;
        var tween = TweenHost.MoveX(TweenHost.ObjectAt(0f), 10f, 0.25f);
        tween.Iterations = Motion.Endless;
        tween.OnComplete = _ => completions++;
        host.Tweens.Play(tween);

        host.RunSeconds(100);

        Assert.Equal(MotionState.Running, tween.State);
        // 100 s in passes of 0.25 s make 400. The pass that ends exactly on the last frame is
        // counted too.
        Assert.Equal(400, tween.CompletedIterations);
        Assert.Equal(0, completions);
        Assert.True(double.IsPositiveInfinity(tween.TotalDuration));
    }

    /// <summary>
    /// A finite ping-pong lands where its last pass would end: the far end after 3 passes, the
    /// start after 4. An endless one has no last pass and comes to rest at its start, while an
    /// endless restart rests at the end value.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.Restart, Motion.Endless, 10f)]
    [InlineData(LoopMode.PingPong, Motion.Endless, 0f)]
    [InlineData(LoopMode.PingPong, 3, 10f)]
    [InlineData(LoopMode.PingPong, 4, 0f)]
    public void Complete_now_ends_the_pass_and_runs_the_completion_once(LoopMode mode, int iterations, float expected)
    {
        var completions = 0;
        var target = TweenHost.ObjectAt(0f);
        var tween = TweenHost.MoveX(target, 10f, 1f);
        tween.Iterations = iterations;
        tween.LoopMode = mode;
        tween.OnComplete = _ => completions++;
        host.Tweens.Play(tween);
        host.RunSeconds(0.5);

        tween.CompleteNow();
        // The repeated call, and the second of frames after it, must change nothing: completion
        // has already run and may not run twice.
        tween.CompleteNow();
        host.RunSeconds(1);

        Assert.Equal(expected, target.LocalPosition.X);
        Assert.Equal(MotionState.Complete, tween.State);
        Assert.Equal(1, completions);
        Assert.Equal(0, host.Tweens.PlayingCount);
    }

    [Fact]
    public void Complete_now_before_the_delay_is_over_still_begins_first()
    {
        var journal = new List<string>();
        var target = TweenHost.ObjectAt(0f);
        var tween = TweenHost.MoveX(target, 10f, 1f);
        // Only 0.5 s of this delay passes, so the tween has not begun and has not raised its begin
        // hook when CompleteNow is called.
        tween.Delay = 5f;
        tween.OnBegin = _ => journal.Add("begin");
        tween.OnComplete = _ => journal.Add("complete");
        host.Tweens.Play(tween);
        host.RunSeconds(0.5);

        tween.CompleteNow();

        Assert.Equal(["begin", "complete"], journal);
        Assert.Equal(10f, target.LocalPosition.X);
    }

    [Fact]
    public void The_pass_hook_runs_at_the_end_of_every_pass_of_an_endless_flow_before_the_next_begins()
    {
        var a = TweenHost.ObjectAt(0f);
        var flow = new TweenFlow().Insert(0f, TweenHost.MoveX(a, 10f, 1f)).Insert(1f, TweenHost.MoveX(a, 0f, 1f));
        flow.Iterations = Motion.Endless;
        var passes = new List<(int Completed, float X)>();
        // Records the count and the position as the hook sees them, so a hook that ran before the
        // pass had written its final value would show up here.
        flow.OnPassComplete = m => passes.Add((m.CompletedIterations, a.LocalPosition.X));
        host.Tweens.Play(flow);

        // One pass lasts 2 s, so seven seconds hold three whole passes; the fourth is half done
        // and must not be reported.
        host.RunSeconds(7);

        Assert.Equal([(1, 0f), (2, 0f), (3, 0f)], passes);
    }

    [Theory]
    [InlineData(3, 2.5, new[] { 1, 2 })]
    [InlineData(3, 3.0, new[] { 1, 2, 3 })]
    public void A_finite_motion_counts_each_pass_once_and_its_last_before_completing(int iterations, double seconds, int[] expected)
    {
        var events = new List<string>();
        var tween = TweenHost.MoveX(TweenHost.ObjectAt(0f), 10f, 1f);
        tween.Iterations = iterations;
        tween.OnPassComplete = m => events.Add("pass " + m.CompletedIterations);
        tween.OnComplete = _ => events.Add("complete");
        host.Tweens.Play(tween);

        host.RunSeconds(seconds);

        // "complete" is expected only once the time covers all passes of one second. At 2.5 s the
        // third pass is still open, so two pass marks are the whole list.
        Assert.Equal(expected.Select(n => "pass " + n).Concat(seconds >= iterations ? ["complete"] : []), events);
    }

    [Fact]
    public void Complete_now_runs_the_pass_hook_for_the_pass_it_ends_and_a_destroy_in_the_hook_stops_the_next_pass()
    {
        var passes = 0;
        var endless = TweenHost.MoveX(TweenHost.ObjectAt(0f), 10f, 1f);
        endless.Iterations = Motion.Endless;
        endless.OnPassComplete = _ => passes++;
        host.Tweens.Play(endless);
        // The first pass ends by time at 1.0 s. CompleteNow then closes the second one halfway,
        // which makes the hook count 2.
        host.RunSeconds(1.5);

        endless.CompleteNow();

        Assert.Equal(2, passes);
        Assert.Equal(MotionState.Complete, endless.State);

        var target = TweenHost.ObjectAt(0f);
        var stopped = TweenHost.MoveX(target, 10f, 1f);
        stopped.Iterations = Motion.Endless;
        // Destroying the motion from its own hook must take effect before the next pass writes
        // anything: X stays at 10 and the count at 1, although the host runs for a second pass's
        // time.
        stopped.OnPassComplete = m => m.Destroy();
        host.Tweens.Play(stopped);
        host.RunSeconds(2);

        Assert.Equal(MotionState.Destroyed, stopped.State);
        Assert.Equal(10f, target.LocalPosition.X, 4);
        Assert.Equal(1, stopped.CompletedIterations);
    }
}
