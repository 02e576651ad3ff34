using System.Collections;

namespace Frelvik.Platform.Core;

/// <summary>
/// A step-wise routine: an iterator that the engine resumes when its wait is over. The first
/// step runs at once inside <see cref="RoutineScheduler.Start"/>; later steps run in the routine
/// phase of the frame (or after late updates for <see cref="Wait.EndOfFrame"/>), never twice in one
/// frame. A routine owned by a component stops when that component's object is deactivated or
/// destroyed. This object is the handle to it.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();
    private readonly RoutineScheduler scheduler;
    private WaitKind waitKind = WaitKind.NextFrame;
    private object? waitTarget;
    private Func<bool>? waitCondition;
    private double waitUntilTime;
    private long lastStepFrame = -1;

    internal Routine(RoutineScheduler scheduler, IEnumerator steps, Component? owner)
    {
        this.scheduler = scheduler;
        Owner = owner;
        stack.Push(steps);
        IsRunning = true;
    }

    /// <summary>Raised once when the routine ends, by finishing, failing or being stopped.</summary>
    public event Action<Routine>? Ended;

    /// <summary>The component that owns the routine; null for routines on the shared runner.</summary>
    public Component? Owner { get; }

    public bool IsRunning { get; private set; }

    internal bool WaitsForEndOfFrame => IsRunning && waitKind == WaitKind.EndOfFrame;

    /// <summary>Stops the routine; it is not resumed again. Safe to call more than once.</summary>
    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        Owner?.OwnedRoutines?.Remove(this);
        Ended?.Invoke(this);
    }

    internal bool CanResume(EngineTime time)
    {
        if (!IsRunning || time.FrameCount <= lastStepFrame)
        {
            return false;
        }

        return waitKind switch
        {
            WaitKind.NextFrame or WaitKind.Frames => time.FrameCount >= (long)waitUntilTime,
            WaitKind.ScaledSeconds => time.Time >= waitUntilTime,
            WaitKind.UnscaledSeconds => time.UnscaledTime >= waitUntilTime,
            WaitKind.Until => waitCondition!(),
            WaitKind.While => !waitCondition!(),
            WaitKind.Task => ((Task)waitTarget!).IsCompleted,
            WaitKind.Operation => ((IAsyncOperation)waitTarget!).IsDone,
            WaitKind.Routine => !((Routine)waitTarget!).IsRunning,
            _ => false,
        };
    }

    /// <summary>Runs steps until the routine waits or ends.</summary>
    internal void Step(Engine engine)
    {
        lastStepFrame = engine.Time.FrameCount;
        while (IsRunning)
        {
            if (stack.Count == 0)
            {
                Stop();
                return;
            }

            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                engine.Log.Exception(ex, $"Routine of '{Owner?.Name ?? "shared runner"}' failed");
                Stop();
                return;
            }

            if (!moved)
            {
                stack.Pop();
                continue;
            }

            if (top.Current is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }

            SetWait(top.Current, engine.Time);
            return;
        }
    }

    private void SetWait(object? yielded, EngineTime time)
    {
        waitTarget = null;
        waitCondition = null;
        switch (yielded)
        {
            case null:
                SetWaitFrames(1, time);
                break;
            case Wait wait:
                waitKind = wait.Kind;
                waitTarget = wait.Target;
                waitCondition = wait.Condition;
                waitUntilTime = wait.Kind switch
                {
                    WaitKind.ScaledSeconds => time.Time + wait.Amount,
                    WaitKind.UnscaledSeconds => time.UnscaledTime + wait.Amount,
                    WaitKind.Frames or WaitKind.NextFrame => time.FrameCount + Math.Max(1, wait.Amount),
                    _ => 0,
                };
                if (wait.Kind == WaitKind.EndOfFrame)
                {
                    scheduler.QueueEndOfFrame(this);
                }

                break;
            case Routine other:
                waitKind = WaitKind.Routine;
                waitTarget = other;
                break;
            case Task task:
                waitKind = WaitKind.Task;
                waitTarget = task;
                break;
            case IAsyncOperation operation:
                waitKind = WaitKind.Operation;
                waitTarget = operation;
                break;
            default:
                SetWaitFrames(1, time);
                break;
        }
    }

    private void SetWaitFrames(int frames, EngineTime time)
    {
        waitKind = WaitKind.Frames;
        waitUntilTime = time.FrameCount + frames;
    }
}
