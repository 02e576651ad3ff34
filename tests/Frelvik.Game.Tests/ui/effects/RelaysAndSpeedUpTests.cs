/*
 * Checks small timing components by building scene objects on a headless engine, running a counted
 * number of 0.125 s frames and reading the result. The fast-forward tests share two helpers: one
 * builds a reward screen with a camera and a hidden label, the other taps the world and lets
 * frames pass. A skip area comes from Create, a tap on it speeds time up to 5, and OnSpeedDown
 * undoes both. The pause manager lives in a static slot, which is reset before and after each
 * test.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.UI.Effects;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.UI.Effects;

/// <summary>
/// Timed destruction, the clip-end, state and frame relays, and the reward screens' fast-forward
/// (in the statics collection: the fast-forward speaks to the installed pause manager).
/// </summary>
[Collection(GameStatics.Name)]
public sealed class RelaysAndSpeedUpTests : IDisposable
{
    private readonly HeadlessHost host = new(frameSeconds: 0.125);

    /// <summary>
    /// The slot outlives a test instance, so it is emptied here as well as in Dispose; a manager
    /// left by another test would otherwise answer the fast-forward.
    /// </summary>
    public RelaysAndSpeedUpTests() => PauseManager.Slot.Reset();

    public void Dispose()
    {
        PauseManager.Slot.Reset();
        host.Dispose();
    }

    [Fact]
    public void An_object_goes_after_its_time_and_one_already_gone_is_left_alone()
    {
        var toast = new SceneObject("toast");
        toast.Add(new TimedObjectDestroyScript());
        var early = new SceneObject("early");
        early.Add(new TimedObjectDestroyScript { secondsToStayAlive = 1f });
        // The early object is destroyed at 0.25 s, well before its own 1 s is up, so the frames
        // that follow carry its timer past an object that is already gone.
        host.RunFrames(2);
        early.Destroy();
        host.RunFrames(13);
        // 15 frames are 1.875 s and 17 are 2.125 s, which brackets the default life of the toast
        // between the two checks.
        Assert.True(toast.IsAlive);
        host.RunFrames(2);
        Assert.False(toast.IsAlive);
        Assert.False(early.IsAlive);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_end_of_a_clip_calls_the_callback_when_one_is_set(bool set, int calls)
    {
        var crate = new SceneObject("crate");
        var animator = crate.Add(new Animator());
        // The event sits at 0.5 s, the very end of the clip. The six frames run below reach 0.75
        // s, so the end is passed and a repeated call would show in the count.
        animator.AddLayer("base").AddState("open", new AnimatorClip("open", 0.5f).AddEvent(0.5f, AnimationFunctionEventListener.EventName));
        var listener = crate.Add(new AnimationFunctionEventListener());
        var count = 0;
        if (set)
        {
            listener.onAnimationEnded = () => count++;
        }

        host.RunFrames(6);
        Assert.Equal(calls, count);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void Waiting_for_a_state_ends_at_the_first_check_after_its_exit_and_after_one_frame_when_it_has_exited(bool running, int frames)
    {
        var dragon = new SceneObject("dragon");
        var animator = dragon.Add(new Animator());
        var layer = animator.AddLayer("base");
        layer.AddState("idle");
        // The clip of 0.375 s lasts three frames, which is where the expected 3 comes from when
        // the wait begins together with the state.
        layer.AddState("breathe", new AnimatorClip("breathe", 0.375f)).AddBehaviour<AnimatorStateEvents>().To("idle").AfterExitTime(1f);
        host.RunFrames(1);
        animator.Play("breathe");
        if (!running)
        {
            // Four frames carry the animator past the three of the clip and back to idle, so the
            // wait starts on a state that has already exited and takes a single frame.
            host.RunFrames(4);
            Assert.True(animator.IsInState("idle"));
        }

        var events = animator.GetBehaviour<AnimatorStateEvents>()!;
        Assert.Equal(running, events.m_Running);
        var done = false;
        dragon.Add(new RoutineOwner()).StartRoutine(Then(events.WaitForCompletion(), () => done = true));
        Assert.Equal(frames, host.RunUntil(() => done, 10));
    }

    [Fact]
    public void Frame_callbacks_run_in_order_each_time_their_frame_is_entered()
    {
        // At 8 clip frames a second and 0.125 s a host frame, one host frame advances the clip by
        // one frame, and 32 host frames cover the 16-frame loop twice.
        var clip = LayerClip.Parse("""{ "frameRate": 8, "length": 16, "layers": [] }""");
        var fire = new SceneObject("fire");
        var player = fire.Add(new LayerAnimation { Clip = clip, Loop = true });
        var notifier = fire.Add(new AEAnimationEventNotifier());
        var calls = new List<string>();
        notifier.RegisterActionWithFrame(12, () => calls.Add("flame"));
        notifier.RegisterActionWithFrame(12, () => calls.Add("roar"));
        notifier.RegisterActionWithFrame(3, () => calls.Add("smoke"));
        // Frame 7 has no callback, so entering it must add nothing to the list.
        notifier.OnEnteredFrame(7);
        player.Play();

        host.RunFrames(32);
        // Smoke comes first although it was registered last, because frame 3 precedes frame 12;
        // flame and roar share a frame and keep their order of registration.
        Assert.Equal(["smoke", "flame", "roar", "smoke", "flame", "roar"], calls.Take(6));
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 1f)]
    public void A_skip_area_is_removed_by_the_speed_down_tapped_or_not(bool tap, float scale)
    {
        var speedUp = SpeedUpWithLabel(out var label);
        speedUp.Create();
        host.RunFrames(1);
        if (tap)
        {
            Tap();
            Assert.Equal((5f, true), (host.Engine.Time.TimeScale, label.ActiveSelf));
        }

        speedUp.OnSpeedDown();
        // The area is looked up after one more frame, which gives its destruction time to take
        // effect.
        host.RunFrames(1);
        Assert.Equal((scale, false), (host.Engine.Time.TimeScale, label.ActiveSelf));
        Assert.Null(host.Engine.Find("SpeedUpSkipArea"));
        Assert.Null(speedUp.skipButton);
    }

    [Fact]
    public void A_second_tap_does_nothing_until_the_speed_down_and_a_new_area_catches_taps_again()
    {
        var speedUp = SpeedUpWithLabel(out _);
        speedUp.Create();
        host.RunFrames(1);
        Tap();
        // A speed of 2 serves as a marker: if the second tap were acted on, it would overwrite the
        // 2 with 5.
        host.Engine.Time.TimeScale = 2f;
        Tap();
        Assert.Equal(2f, host.Engine.Time.TimeScale);
        Assert.NotNull(host.Engine.Find("SpeedUpSkipArea"));

        speedUp.OnSpeedDown();
        speedUp.Create();
        host.RunFrames(1);
        Tap();
        Assert.Equal(5f, host.Engine.Time.TimeScale);
    }

    [Fact]
    public void A_new_skip_area_replaces_the_earlier_one()
    {
        var speedUp = SpeedUpWithLabel(out _);
        speedUp.Create();
        speedUp.Create();
        host.RunFrames(1);
        Assert.Single(host.Engine.RootObjects, o => o.Name == "SpeedUpSkipArea");
        speedUp.OnSpeedDown();
        host.RunFrames(1);
        Assert.DoesNotContain(host.Engine.RootObjects, o => o.Name == "SpeedUpSkipArea");
    }

    [Fact]
    public void Destroying_the_fast_forward_while_sped_up_gives_back_normal_time_and_removes_its_area()
    {
        var speedUp = SpeedUpWithLabel(out _);
        speedUp.Create();
        host.RunFrames(1);
        Tap();
        // The object is destroyed without OnSpeedDown, so the component itself has to restore the
        // time scale as it goes; otherwise the engine would stay at 5.
        speedUp.Object.Destroy();
        host.RunFrames(1);
        Assert.Equal(1f, host.Engine.Time.TimeScale);
        Assert.Null(host.Engine.Find("SpeedUpSkipArea"));
        Assert.Null(SpeedUp.For(host.Engine));
    }

    [Theory]
    [InlineData(false, 5f)]
    [InlineData(true, 1f)]
    public void The_fast_forward_never_lifts_a_pause_and_the_unpause_gives_back_its_speed(bool speedDownWhilePaused, float afterUnpause)
    {
        PauseManager.Slot.Install(new PauseManager(host.Engine));
        var speedUp = SpeedUpWithLabel(out _);
        speedUp.Create();
        host.RunFrames(1);
        PauseManager.sharedManager.Pause(PauseManager.PAUSE_CALLER_ONEXIT);
        // The tap arrives during the pause. The speed must stay 0 for now, yet the tap is
        // remembered: unpausing gives 5, or 1 if the speed-down came before it.
        Tap();
        Assert.Equal(0f, host.Engine.Time.TimeScale);
        if (speedDownWhilePaused)
        {
            speedUp.OnSpeedDown();
            Assert.Equal(0f, host.Engine.Time.TimeScale);
        }

        PauseManager.sharedManager.UnPause(PauseManager.PAUSE_CALLER_ONEXIT);
        Assert.Equal(afterUnpause, host.Engine.Time.TimeScale);
    }

    [Fact]
    public void Each_engine_has_its_own_fast_forward()
    {
        var first = SpeedUpWithLabel(out _);
        // Creating a second host makes its engine the current one, so objects created from here on
        // belong to it and Instance follows, while For still finds the first engine's component.
        using var other = new HeadlessHost();
        var second = new SceneObject("speed").Add(new SpeedUp());
        Assert.Same(second, SpeedUp.Instance);
        Assert.Same(second, SpeedUp.For(other.Engine));
        Assert.Same(first, SpeedUp.For(host.Engine));
    }

    /// <summary>
    /// Runs the given steps to their end as a nested routine and only then calls the action, which
    /// lets a test see when a wait is over.
    /// </summary>
    private static IEnumerator Then(IEnumerator steps, Action after)
    {
        yield return steps;
        after();
    }

    /// <summary>
    /// Builds the screen in the current engine, with the label switched off so that a test can see
    /// the tap switch it on.
    /// </summary>
    private SpeedUp SpeedUpWithLabel(out SceneObject label)
    {
        new SceneObject("Camera").Add(new Frelvik.Platform.Rendering.Camera { IsMain = true });
        var screen = new SceneObject("rewards");
        label = new SceneObject("x5", screen);
        label.SetActive(false);
        var speedUp = screen.Add(new SpeedUp { label = label.Add(new Frelvik.Platform.Rendering.SpriteView()) });
        Assert.Same(speedUp, SpeedUp.For(host.Engine));
        return speedUp;
    }

    /// <summary>
    /// Taps far from the origin, where nothing else in these scenes stands, then runs three frames
    /// so the tap is handled before the caller asserts.
    /// </summary>
    private void Tap()
    {
        host.TapWorld(new Vector2(-900f, 500f));
        host.RunFrames(3);
    }

    /// <summary>
    /// Adds nothing to Component; it is there to have a routine started on it.
    /// </summary>
    private sealed class RoutineOwner : Component;
}
