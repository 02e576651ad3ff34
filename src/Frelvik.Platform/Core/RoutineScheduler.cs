using System.Collections;

namespace Frelvik.Platform.Core;

/// <summary>
/// Runs every routine of one engine. Components start theirs through
/// <see cref="Component.StartRoutine"/>; code with no object uses <see cref="Start"/> with no owner
/// (the shared runner). Loop thread only.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly Engine engine;
    private readonly List<Routine> active = [];
    private readonly List<Routine> endOfFrame = [];

    internal RoutineScheduler(Engine engine)
    {
        this.engine = engine;
    }

    /// <summary>Routines that have not ended.</summary>
    public int RunningCount => active.Count(r => r.IsRunning);

    /// <summary>
    /// Starts a routine and runs its first step at once. An owner whose object is not active in
    /// the hierarchy cannot run routines: the call is logged and returns an ended routine.
    /// </summary>
    public Routine Start(IEnumerator steps, Component? owner = null)
    {
        ArgumentNullException.ThrowIfNull(steps);
        engine.AssertLoopThread();
        var routine = new Routine(this, steps, owner);
        if (owner is not null)
        {
            if (!owner.IsAlive || !owner.Object.ActiveInHierarchy)
            {
                engine.Log.Error($"Routine not started: '{owner.Name}' is inactive or destroyed.");
                routine.Stop();
                return routine;
            }

            (owner.OwnedRoutines ??= []).Add(routine);
        }

        active.Add(routine);
        routine.Step(engine);
        return routine;
    }

    /// <summary>Stops every routine, owned or shared.</summary>
    public void StopAll()
    {
        foreach (var routine in active.ToArray())
        {
            routine.Stop();
        }
    }

    internal void QueueEndOfFrame(Routine routine) => endOfFrame.Add(routine);

    internal void Tick()
    {
        var count = active.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = active[i];
            if (routine.CanResume(engine.Time))
            {
                routine.Step(engine);
            }
        }

        active.RemoveAll(static r => !r.IsRunning);
    }

    internal void RunEndOfFrame()
    {
        if (endOfFrame.Count == 0)
        {
            return;
        }

        var due = endOfFrame.ToArray();
        endOfFrame.Clear();
        foreach (var routine in due)
        {
            if (routine.WaitsForEndOfFrame)
            {
                routine.Step(engine);
            }
        }
    }
}
