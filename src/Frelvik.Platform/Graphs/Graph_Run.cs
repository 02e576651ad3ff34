using System.Collections;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Graphs;

public abstract partial class Graph
{
    private List<Routine> routines = [];
    private Action<bool>? onFinish;
    private UpdateSystem? updateSystem;
    private int run;

    /// <summary>Whether the graph has been started and has not stopped since.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>The object the graph runs for (null when started without one).</summary>
    public SceneObject? Agent { get; private set; }

    /// <summary>The engine the graph runs in: the agent's, else the loop thread's current one (none for a pure logic graph).</summary>
    public Engine? Engine { get; private set; }

    /// <summary>Whether nodes get a per-frame update while the graph runs.</summary>
    public bool IsUpdating { get; private set; }

    /// <summary>The component whose routines carry the graph's waits (its owner), when it has one.</summary>
    public Component? RoutineOwner { get; set; }

    /// <summary>
    /// Starts the graph: the blackboard gets <paramref name="parentBlackboard"/> as its parent,
    /// every node's <c>OnGraphStarted</c> runs in node order, then the graph's own
    /// <see cref="OnGraphStarted"/>, then the start events fire. With <paramref name="updating"/>
    /// nodes that want it are updated every frame. <paramref name="onFinish"/> is called once,
    /// with the success flag, when the graph stops. Returns false (logged) when already running.
    /// </summary>
    public bool StartGraph(SceneObject? agent = null, Blackboard? parentBlackboard = null, bool updating = false, Action<bool>? onFinish = null)
    {
        if (IsRunning)
        {
            LogWarning("start ignored: the graph is already running");
            return false;
        }

        run++;
        IsRunning = true;
        Agent = agent;
        Engine = agent?.Engine ?? Engine.CurrentOrNull;
        Blackboard.Parent = parentBlackboard;
        this.onFinish = onFinish;
        IsUpdating = updating && Engine is not null;
        if (IsUpdating)
        {
            updateSystem = new UpdateSystem(this, nodes.Where(n => n.WantsUpdate).ToList());
            Engine!.AddSystem(FramePhase.Update, updateSystem);
        }

        var started = run;
        foreach (var node in nodes.ToArray())
        {
            if (run != started || !IsRunning)
            {
                return true;
            }

            Guard(node, "OnGraphStarted", node.CallGraphStarted);
        }

        Guard(null, "OnGraphStarted", OnGraphStarted);
        foreach (var node in nodes.ToArray())
        {
            if (run != started || !IsRunning)
            {
                return true;
            }

            Guard(node, "OnPostGraphStarted", node.CallPostGraphStarted);
        }

        return true;
    }

    /// <summary>
    /// Stops a running graph: pending waits and routines end, flows still under way or kept for
    /// later are dropped, every node's <c>OnGraphStopped</c> runs, then the finish callback gets
    /// <paramref name="success"/>. Nothing happens when the graph is not running.
    /// </summary>
    public void Stop(bool success = true)
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        run++;
        foreach (var routine in routines.ToArray())
        {
            routine.Stop();
        }

        routines.Clear();
        if (updateSystem is not null)
        {
            Engine?.RemoveSystem(FramePhase.Update, updateSystem);
            updateSystem = null;
        }

        foreach (var node in nodes.ToArray())
        {
            Guard(node, "OnGraphStopped", node.CallGraphStopped);
        }

        Guard(null, "OnGraphStopped", OnGraphStopped);
        Blackboard.Parent = null;
        var finish = onFinish;
        onFinish = null;
        if (finish is not null)
        {
            Guard(null, "the finish callback", () => finish(success));
        }
    }

    /// <summary>
    /// Whether anything the graph started is still to call back: a wait or routine of its nodes, or
    /// a node's own kept work (a playing tween, a screen it waits for). False while stopped. A flow
    /// that has returned with nothing pending will not go on by itself.
    /// </summary>
    public bool HasPendingWork => IsRunning && (routines.Count > 0 || nodes.Any(n => n.CallHasPendingWork()));

    /// <summary>A new flow of the current run; dropped by the graph once it stops.</summary>
    public Flow NewFlow() => new(this, run);

    /// <summary>
    /// Fires every <see cref="Nodes.CustomEvent"/> named <paramref name="eventName"/> with
    /// <paramref name="value"/>, in node order; returns how many fired (none while stopped).
    /// </summary>
    public int CallEvent(string eventName, object? value = null)
    {
        if (!IsRunning)
        {
            LogDebug($"event \"{eventName}\" dropped: the graph is not running");
            return 0;
        }

        var fired = 0;
        foreach (var node in GetAllNodesOfType<Nodes.CustomEvent>())
        {
            if (string.Equals(node.EventName, eventName, StringComparison.Ordinal))
            {
                node.Fire(value);
                fired++;
            }
        }

        return fired;
    }

    /// <summary>Called once the nodes' start hooks have run, before the start events fire; a graph kind finds its entry nodes here.</summary>
    protected virtual void OnGraphStarted()
    {
    }

    /// <summary>Called after the nodes' stop hooks, before the finish callback.</summary>
    protected virtual void OnGraphStopped()
    {
    }

    /// <summary>Called once a frame, after the nodes' updates, while the graph runs with updating.</summary>
    protected virtual void OnGraphUpdate()
    {
    }

    internal bool Accepts(Flow flow) => IsRunning && (flow.Graph != this || flow.Run == run);

    internal Routine? StartRoutine(IEnumerator steps, FlowNode node)
    {
        if (!IsRunning || Engine is null)
        {
            LogError($"{node.name}: cannot wait {(IsRunning ? "without an engine" : "in a stopped graph")}");
            return null;
        }

        var routine = Engine.Routines.Start(steps, RoutineOwner is { IsAlive: true } ? RoutineOwner : null);
        if (routine.IsRunning)
        {
            routines.Add(routine);
            routine.Ended += ended => routines.Remove(ended);
        }

        return routine;
    }

    private void Guard(FlowNode? node, string hook, Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            LogError($"{node?.ToString() ?? "graph"} failed in {hook}: {exception.GetType().Name}: {exception.Message}");
        }
    }

    private void Update(IReadOnlyList<FlowNode> updated)
    {
        foreach (var node in updated)
        {
            if (!IsRunning)
            {
                return;
            }

            Guard(node, "OnGraphUpdate", node.CallGraphUpdate);
        }

        if (IsRunning)
        {
            Guard(null, "OnGraphUpdate", OnGraphUpdate);
        }
    }

    private sealed class UpdateSystem(Graph graph, IReadOnlyList<FlowNode> updated) : IFrameSystem
    {
        public void Tick(Engine engine) => graph.Update(updated);
    }
}
