using Frelvik.Platform.Tweens;

namespace Frelvik.Platform.Tests.Tweens;

public sealed class LoopTests : IDisposable
{
    private readonly TweenHost host = new();

    public void Dispose() => host.Dispose();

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
        Assert.Equal(400, tween.CompletedIterations);
        Assert.Equal(0, completions);
        Assert.True(double.IsPositiveInfinity(tween.TotalDuration));
    }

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
        tween.Delay = 5f;
        tween.OnBegin = _ => journal.Add("begin");
        tween.OnComplete = _ => journal.Add("complete");
        host.Tweens.Play(tween);
        host.RunSeconds(0.5);

        tween.CompleteNow();

        Assert.Equal(["begin", "complete"], journal);
        Assert.Equal(10f, target.LocalPosition.X);
    }
}
