namespace Frelvik.Platform.Core;

public sealed partial class Engine
{
    private const int MaxFixedStepsPerFrame = 5;

    private readonly List<IFrameSystem>[] systems = CreateSystemLists();
    private bool firstFrame = true;

    /// <summary>Raised at the start of each phase, before its own work; tests use it to see the order.</summary>
    public event Action<FramePhase>? PhaseStarting;

    /// <summary>Adds a service that runs every frame in <paramref name="phase"/>, after that phase's own work.</summary>
    public void AddSystem(FramePhase phase, IFrameSystem system)
    {
        ArgumentNullException.ThrowIfNull(system);
        systems[(int)phase].Add(system);
    }

    public void RemoveSystem(FramePhase phase, IFrameSystem system) => systems[(int)phase].Remove(system);

    /// <summary>
    /// Runs one frame: input (a press first runs the pending starts) → main-thread work → starts → fixed updates → updates → routines →
    /// tweens → late updates and end-of-frame waits → destroys → draw. Loop thread only.
    /// </summary>
    public void Step()
    {
        AssertLoopThread();
        var previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(syncContext);
        try
        {
            Time.Advance(clock.NextFrameSeconds(), firstFrame);
            firstFrame = false;

            Begin(FramePhase.Input);
            Input.Poll(InputSource);

            // A press meets the scene as the player will see it: what was made since the last start
            // phase (a screen opened by a routine) starts first, or its start (moving it to its
            // depth, shrinking it to grow in) would happen between the press and the lift.
            if (Input.WasPointerPressed)
            {
                RunStarts();
            }

            DispatchPointer();
            RunSystems(FramePhase.Input);

            Begin(FramePhase.MainThread);
            MainThread.RunPending();
            RunSystems(FramePhase.MainThread);

            Begin(FramePhase.Start);
            RunStarts();
            RunSystems(FramePhase.Start);

            Begin(FramePhase.FixedUpdate);
            RunFixedSteps();

            Begin(FramePhase.Update);
            RunEach(updaters, static c => c.CallUpdate());
            RunSystems(FramePhase.Update);

            Begin(FramePhase.Routines);
            Routines.Tick();
            RunSystems(FramePhase.Routines);

            Begin(FramePhase.Tweens);
            RunSystems(FramePhase.Tweens);

            Begin(FramePhase.LateUpdate);
            RunEach(lateUpdaters, static c => c.CallLateUpdate());
            RunSystems(FramePhase.LateUpdate);
            Routines.RunEndOfFrame();

            Begin(FramePhase.Destroy);
            RunDestroys();
            RunSystems(FramePhase.Destroy);

            Begin(FramePhase.Draw);
            Draw();
            RunSystems(FramePhase.Draw);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    private static List<IFrameSystem>[] CreateSystemLists()
    {
        var lists = new List<IFrameSystem>[Enum.GetValues<FramePhase>().Length];
        for (var i = 0; i < lists.Length; i++)
        {
            lists[i] = [];
        }

        return lists;
    }

    private void Begin(FramePhase phase) => PhaseStarting?.Invoke(phase);

    private void RunFixedSteps()
    {
        var step = Time.FixedDeltaTime;
        if (step <= 0f)
        {
            return;
        }

        var steps = 0;
        while (Time.FixedAccumulator >= step && steps < MaxFixedStepsPerFrame)
        {
            Time.FixedAccumulator -= step;
            steps++;
            RunEach(fixedUpdaters, static c => c.CallFixedUpdate());
            RunSystems(FramePhase.FixedUpdate);
        }

        if (steps == MaxFixedStepsPerFrame)
        {
            // Too far behind: drop the rest rather than spiral.
            Time.FixedAccumulator = 0;
        }
    }

    private void RunSystems(FramePhase phase)
    {
        var list = systems[(int)phase];
        for (var i = 0; i < list.Count; i++)
        {
            try
            {
                list[i].Tick(this);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{list[i].GetType().Name} in {phase}");
            }
        }
    }
}
