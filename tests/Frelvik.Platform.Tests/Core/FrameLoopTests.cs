/*
 * Drives a headless engine frame by frame and checks the phase order, where added systems run, how
 * work returns to the loop thread, and how time scale acts on time and fixed steps. PhaseStarting
 * and small IFrameSystem classes record what ran. RunFrames runs the loop on the calling thread,
 * so the thread id read in a test is also the id of the loop thread.
 */
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Platform.Tests.Core;

public sealed class FrameLoopTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class PhaseSpy(List<string> order, string label) : IFrameSystem
    {
        public void Tick(Engine engine) => order.Add(label);
    }

    [Fact]
    public void Phases_run_in_the_documented_order()
    {
        var order = new List<string>();
        host.Engine.PhaseStarting += p => order.Add(p.ToString());
        host.RunFrames(1);

        Assert.Equal(
            ["Input", "MainThread", "Start", "FixedUpdate", "Update", "Routines", "Tweens", "LateUpdate", "Destroy", "Draw"],
            order);
    }

    [Fact]
    public void Systems_run_after_their_phase_s_own_work()
    {
        var order = new List<string>();
        var journal = new List<string>();
        new SceneObject("a").Add(new Probe(journal, "a"));
        host.Engine.AddSystem(FramePhase.Tweens, new PhaseSpy(order, "tweens"));
        host.Engine.AddSystem(FramePhase.Update, new PhaseSpy(order, "update-system"));
        host.Engine.PhaseStarting += p => order.Add(p.ToString());
        host.RunFrames(1);

        var update = order.IndexOf("Update");
        // Phase names and system labels go into the same list, so a system that runs in its phase
        // stands right after that phase's name.
        Assert.Equal("update-system", order[update + 1]);
        Assert.Equal("tweens", order[order.IndexOf("Tweens") + 1]);
    }

    [Fact]
    public void Work_queued_from_another_thread_runs_on_the_loop_thread_in_the_main_thread_phase()
    {
        var order = new List<FramePhase>();
        host.Engine.PhaseStarting += order.Add;
        var loopThread = Environment.CurrentManagedThreadId;
        int? ranOn = null;
        FramePhase? ranIn = null;

        var worker = new Thread(() => host.Engine.MainThread.Post(() =>
        {
            ranOn = Environment.CurrentManagedThreadId;
            // The last phase announced is the one running now.
            ranIn = order[^1];
        }));
        worker.Start();
        // Joining makes sure the work is queued before the null check below, which then proves
        // that Post only queues. The time limit turns a hung worker into a failed test.
        Assert.True(worker.Join(TimeSpan.FromSeconds(5)));
        Assert.Null(ranOn);

        host.RunFrames(1);

        Assert.Equal(loopThread, ranOn);
        Assert.Equal(FramePhase.MainThread, ranIn);
    }

    [Fact]
    public void An_await_inside_a_frame_continues_on_the_loop_thread()
    {
        var loopThread = Environment.CurrentManagedThreadId;
        // Without this option SetResult could run the continuation inline on the worker thread,
        // which would blur what the test is about.
        var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        int? continuedOn = null;
        // Posting the call makes the await happen inside a frame; the first RunFrames carries it
        // as far as the unfinished gate.
        host.Engine.MainThread.Post(() => _ = Continue());
        host.RunFrames(1);

        var worker = new Thread(gate.SetResult);
        worker.Start();
        Assert.True(worker.Join(TimeSpan.FromSeconds(5)));
        // The test does not depend on which frame picks up the continuation, so it waits for the
        // result with a limit.
        host.RunUntil(() => continuedOn is not null, maxFrames: 50);

        Assert.Equal(loopThread, continuedOn);

        async Task Continue()
        {
            await gate.Task;
            continuedOn = Environment.CurrentManagedThreadId;
        }
    }

    [Fact]
    public void Touching_the_scene_from_another_thread_fails_loudly()
    {
        var obj = new SceneObject("a");
        Exception? failure = null;
        var worker = new Thread(() =>
        {
            // An exception that escapes a plain thread ends the process, so it is caught here and
            // handed over to the test thread.
            try
            {
                obj.SetActive(false);
            }
            catch (InvalidOperationException ex)
            {
                failure = ex;
            }
        });
        worker.Start();
        Assert.True(worker.Join(TimeSpan.FromSeconds(5)));

        Assert.NotNull(failure);
        Assert.Contains("MainThread", failure.Message);
        // The call must fail before it changes anything, so the object is still active.
        Assert.True(obj.ActiveSelf);
    }

    [Fact]
    public void Time_scale_scales_delta_and_fixed_steps_but_not_unscaled_time()
    {
        var fixedSteps = 0;
        host.Engine.AddSystem(FramePhase.FixedUpdate, new CountingSystem(() => fixedSteps++));
        host.RunFrames(60);
        // Sixty frames make one second and about 50 fixed steps. 49 is accepted because summed
        // floating-point time can fall just short of the last step.
        Assert.InRange(fixedSteps, 49, 50);
        Assert.Equal(1.0, host.Engine.Time.Time, 3);

        host.Engine.Time.TimeScale = 0f;
        fixedSteps = 0;
        host.RunFrames(60);
        Assert.Equal(0, fixedSteps);
        // With a scale of zero, scaled time stays at the 1.0 reached before, while unscaled time
        // goes on to 2.0.
        Assert.Equal(1.0, host.Engine.Time.Time, 3);
        Assert.Equal(2.0, host.Engine.Time.UnscaledTime, 3);
        Assert.Equal(0f, host.Engine.Time.DeltaTime);
    }

    [Fact]
    public void RunUntil_reports_frames_used_and_times_out()
    {
        // The frame count is 0 during the first frame, so it reads 9 after the tenth, and ten
        // frames are reported.
        Assert.Equal(10, host.RunUntil(() => host.Engine.Time.FrameCount == 9, maxFrames: 20));
        Assert.Throws<TimeoutException>(() => host.RunUntil(() => false, maxFrames: 5));
    }

    private sealed class CountingSystem(Action onTick) : IFrameSystem
    {
        public void Tick(Engine engine) => onTick();
    }
}
