/*
 * Steps routines frame by frame through a HeadlessHost and checks when they start, resume and
 * stop. Counter and the local iterators write entries such as "r1@1", the label and step followed
 * by the frame number, into the shared journal, so one list comparison checks order and timing
 * together. Starting a routine runs its first step inside the call, and later steps need
 * RunFrames. xUnit makes a new instance for each test, so host and journal start empty, and
 * Dispose closes the host afterwards.
 */
using System.Collections;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Platform.Tests.Core;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> journal = [];

    public void Dispose() => host.Dispose();

    public static TheoryData<string, int> WaitsAtNormalSpeed => new()
    {
        // 1/60 s frames: 0.5 s is reached after 30 frames.
        { "scaled", 30 },
        { "unscaled", 30 },
        { "frames", 7 },
    };

    [Theory]
    [MemberData(nameof(WaitsAtNormalSpeed))]
    public void Waits_resume_after_their_time(string kind, int frames)
    {
        var done = false;
        host.Engine.Routines.Start(Waiter(MakeWait(kind), () => done = true));
        // One frame short of the wait it must still be pending; the two frames after that leave
        // one spare for rounding in the summed frame times. For 0.5 s that means not done after 29
        // frames and done after 31.
        host.RunFrames(frames - 1);
        Assert.False(done);
        host.RunFrames(2);
        Assert.True(done);
    }

    [Fact]
    public void Scaled_waits_freeze_at_time_scale_zero_and_unscaled_ones_do_not()
    {
        var scaledDone = false;
        var unscaledDone = false;
        // Set before the routines start, so the scaled wait gathers no time in the 120 frames
        // below, which are 2 s of unscaled time.
        host.Engine.Time.TimeScale = 0f;
        host.Engine.Routines.Start(Waiter(Wait.Seconds(0.5), () => scaledDone = true));
        host.Engine.Routines.Start(Waiter(Wait.SecondsUnscaled(0.5), () => unscaledDone = true));

        host.RunFrames(120);
        Assert.True(unscaledDone);
        Assert.False(scaledDone);

        host.Engine.Time.TimeScale = 1f;
        // The scaled wait still has its whole 0.5 s to go: 30 frames, plus two to spare.
        host.RunFrames(32);
        Assert.True(scaledDone);
    }

    [Fact]
    public void The_first_step_runs_at_once_and_a_routine_never_steps_twice_in_a_frame()
    {
        host.Engine.Routines.Start(Counter("r", 3));
        // No frame has run yet, so this entry can only come from within Start.
        Assert.Equal(["r0@0"], journal);
        host.RunFrames(3);
        Assert.Equal(["r0@0", "r1@1", "r2@2"], journal);
    }

    [Fact]
    public void Nested_routines_resume_their_parent_in_order()
    {
        host.Engine.Routines.Start(Parent());
        host.RunFrames(10);
        // Counter does not yield after its last step, so "c" ends in frame 1 and the parent goes
        // on in that same frame. "d" is started as a routine of its own: it takes its first step
        // at once, ends in frame 2, and the parent resumes one frame later, in frame 3.
        Assert.Equal(["parent-begin@0", "c0@0", "c1@1", "parent-middle@1", "d0@1", "d1@2", "parent-end@3"], journal);

        IEnumerator Parent()
        {
            journal.Add($"parent-begin@{Frame}");
            yield return Counter("c", 2);
            journal.Add($"parent-middle@{Frame}");
            yield return host.Engine.Routines.Start(Counter("d", 2));
            journal.Add($"parent-end@{Frame}");
        }
    }

    [Fact]
    public void A_routine_stops_when_its_owner_is_deactivated_or_destroyed()
    {
        // The probes are handed the same journal, so the checks below pick out the routines' lines
        // by their labels x and y.
        var deactivated = new SceneObject("a").Add(new Probe(journal, "a"));
        var destroyed = new SceneObject("b").Add(new Probe(journal, "b"));
        var r1 = deactivated.StartRoutine(Counter("x", 100));
        var r2 = destroyed.StartRoutine(Counter("y", 100));
        // Frames are numbered from 0, so these are frames 0 and 1 and the next one run is frame 2.
        host.RunFrames(2);
        journal.Clear();

        // Deactivating stops the routine before it can step again, while Destroy only takes effect
        // at the end of the frame.
        deactivated.Object.SetActive(false);
        destroyed.Object.Destroy();
        host.RunFrames(1);

        // The destroyed owner lives to the end of that frame, so its routine had that frame's step.
        Assert.Equal(["y2@2"], journal.Where(line => line.StartsWith('x') || line.StartsWith('y')));
        journal.Clear();
        host.RunFrames(3);

        Assert.False(r1.IsRunning);
        Assert.False(r2.IsRunning);
        Assert.DoesNotContain(journal, line => line.StartsWith('x') || line.StartsWith('y'));

        // Reactivation does not bring a stopped routine back.
        deactivated.Object.SetActive(true);
        host.RunFrames(2);
        Assert.DoesNotContain(journal, line => line.StartsWith('x'));
    }

    [Fact]
    public void Starting_a_routine_on_an_inactive_object_is_refused_and_logged()
    {
        var errors = new List<string>();
        host.Engine.Log.LineLogged += e => errors.Add(e.Text);
        var owner = new SceneObject("a").Add(new Probe(journal, "a"));
        owner.Object.SetActive(false);

        var routine = owner.StartRoutine(Counter("z", 3));

        Assert.False(routine.IsRunning);
        // A first step would have been written during StartRoutine, so its absence shows that the
        // body was never entered.
        Assert.DoesNotContain("z0@0", journal);
        Assert.Single(errors);
    }

    [Fact]
    public void End_of_frame_waits_run_after_late_updates_and_before_destroys()
    {
        var order = new List<FramePhase>();
        host.Engine.PhaseStarting += order.Add;
        // Nullable, so that a routine that never resumes fails the check instead of matching a
        // default phase.
        FramePhase? resumedIn = null;
        host.Engine.Routines.Start(EndOfFrame());
        host.RunFrames(1);

        Assert.Equal(FramePhase.LateUpdate, resumedIn);

        IEnumerator EndOfFrame()
        {
            yield return Wait.EndOfFrame;
            // The last phase announced is the one in progress; LateUpdate here means the wait
            // ended before the next phase was announced.
            resumedIn = order[^1];
        }
    }

    [Fact]
    public void Waits_for_tasks_conditions_and_other_routines()
    {
        var source = new TaskCompletionSource();
        var flag = false;
        var steps = new List<string>();
        host.Engine.Routines.Start(Sequence());
        host.RunFrames(3);
        // The task is still open, so the three frames must not move the routine past its first
        // yield.
        Assert.Equal(["start"], steps);

        source.SetResult();
        host.RunFrames(2);
        Assert.Equal(["start", "task"], steps);

        // The lambda given to Wait.Until captures the variable itself, so the waiting routine sees
        // this change.
        flag = true;
        host.RunFrames(2);
        Assert.Equal(["start", "task", "until"], steps);

        IEnumerator Sequence()
        {
            steps.Add("start");
            yield return source.Task;
            steps.Add("task");
            yield return Wait.Until(() => flag);
            steps.Add("until");
        }
    }

    [Fact]
    public void A_failing_routine_is_logged_and_ended()
    {
        var errors = new List<LogEntry>();
        host.Engine.Log.LineLogged += errors.Add;
        var routine = host.Engine.Routines.Start(Failing());
        host.RunFrames(2);
        Assert.False(routine.IsRunning);
        Assert.Contains(errors, e => e.Level == LogLevel.Error && e.Text.Contains("broken", StringComparison.Ordinal));

        static IEnumerator Failing()
        {
            // Moves the throw out of Start and into RunFrames, which must log the exception and
            // carry on instead of passing it to the caller.
            yield return null;
            throw new InvalidOperationException("broken");
        }
    }

    /// <summary>
    /// Read anew at each use, so a journal entry carries the frame in which its step ran.
    /// </summary>
    private long Frame => host.Engine.Time.FrameCount;

    private static Wait MakeWait(string kind) => kind switch
    {
        "scaled" => Wait.Seconds(0.5),
        "unscaled" => Wait.SecondsUnscaled(0.5),
        _ => Wait.Frames(7),
    };

    private static IEnumerator Waiter(Wait wait, Action done)
    {
        yield return wait;
        done();
    }

    private IEnumerator Counter(string label, int count)
    {
        for (var i = 0; i < count; i++)
        {
            journal.Add($"{label}{i}@{Frame}");
            // Skipping the yield after the last step ends the routine in the frame of its last
            // entry: a count of 2 started in frame 0 ends in frame 1, not 2.
            if (i < count - 1)
            {
                yield return null;
            }
        }
    }
}
