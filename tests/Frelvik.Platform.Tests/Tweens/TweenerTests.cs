/*
 * Checks the Tweener that belongs to an engine: one instance per engine, one tick a frame, and its
 * handling of callbacks, failures and repeated plays. Motions are handed to Play, advance in the
 * engine's tween phase as the host runs frames, and leave the playing count when they complete.
 */
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Platform.Tests.Tweens;

public sealed class TweenerTests : IDisposable
{
    private readonly TweenHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Each_engine_gets_one_tweener_that_ticks_once_a_frame()
    {
        Assert.Same(Tweener.For(host.Engine), host.Engine.Tweens());
        var target = TweenHost.ObjectAt(0f);
        host.Tweens.Play(TweenHost.MoveX(target, 10f, 1f));

        host.RunSeconds(0.5);

        Assert.Equal(5f, target.LocalPosition.X);
    }

    [Fact]
    public void Callbacks_run_on_the_loop_thread_in_the_tween_phase_and_what_they_play_starts_next_frame()
    {
        var phase = FramePhase.Input;
        // Keeps the phase the engine is in, so the callback can record when it was called.
        host.Engine.PhaseStarting += p => phase = p;
        var target = TweenHost.ObjectAt(0f);
        var followUp = TweenHost.MoveX(target, 10f, 0.5f, relative: true);
        (FramePhase Phase, int Thread)? seen = null;
        var first = TweenHost.MoveX(target, 10f, 0.25f);
        first.OnComplete = _ =>
        {
            seen = (phase, Environment.CurrentManagedThreadId);
            host.Tweens.Play(followUp);
        };
        host.Tweens.Play(first);

        host.RunSeconds(0.25);
        Assert.Equal((FramePhase.Tweens, Environment.CurrentManagedThreadId), seen);
        // A motion played from a callback waits for the next frame; were it ticked in the same
        // one, it would no longer be idle here.
        Assert.Equal(MotionState.Idle, followUp.State);
        host.RunSeconds(0.125);

        // The follow-up is relative and starts at 10, where the first tween ended. One frame is a
        // quarter of its 0.5 s, so it adds 2.5.
        Assert.Equal(12.5f, target.LocalPosition.X);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_its_tween_goes_on()
    {
        var logged = new List<LogEntry>();
        host.Engine.Log.LineLogged += logged.Add;
        var target = TweenHost.ObjectAt(0f);
        var tween = TweenHost.MoveX(target, 10f, 0.5f);
        tween.OnUpdate = _ => throw new InvalidOperationException("boom");
        host.Tweens.Play(tween);

        host.RunSeconds(0.5);

        Assert.Equal(MotionState.Complete, tween.State);
        Assert.Equal(10f, target.LocalPosition.X);
        // Without a delay, 0.5 s makes four frames and four updates. Each throws and is logged, so
        // one failure does not stop the later calls.
        Assert.Equal(4, logged.Count(e => e.Level == LogLevel.Error && e.Text.Contains("boom", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_finished_motion_cannot_be_played_again_and_playing_twice_changes_nothing()
    {
        var target = TweenHost.ObjectAt(0f);
        var tween = TweenHost.MoveX(target, 10f, 0.25f);
        host.Tweens.Play(tween);
        host.Tweens.Play(tween);
        Assert.Equal(1, host.Tweens.PlayingCount);
        host.RunSeconds(0.25);

        // Playing a motion twice is only harmless while it runs; once complete it is refused.
        Assert.Throws<InvalidOperationException>(() => host.Tweens.Play(tween));
        Assert.Equal(0, host.Tweens.PlayingCount);
    }
}
