using System.Numerics;
using System.Runtime.CompilerServices;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Pathfinding;

/// <summary>
/// The world's pathfinding: one walk graph, the path requests waiting for it and the graph-update
/// shapes applied to it. Requests made during a frame are answered in that frame's late update, in
/// the order they were made, through each request's completion callback; so a walker that asks for
/// a new path keeps walking its old one until the answer comes. The enabled service of an engine is
/// <see cref="Active"/> (the last one enabled of those still enabled). Loop thread only.
/// </summary>
public sealed class PathfindingService : Component
{
    // Each engine's enabled services in the order they were enabled; the last one answers.
    private static readonly ConditionalWeakTable<Engine, List<PathfindingService>> EnabledByEngine = [];

    private readonly List<PathRequest> pending = [];

    /// <summary>The enabled service of the current engine, or none.</summary>
    public static PathfindingService? Active =>
        Engine.CurrentOrNull is { } engine && EnabledByEngine.TryGetValue(engine, out var enabled) && enabled.Count > 0 ? enabled[^1] : null;

    /// <summary>The graph the service answers from (set by the world that owns it); none answers every request with a failure.</summary>
    public WalkGraph? Graph { get; set; }

    /// <summary>Requests not yet answered.</summary>
    public int PendingCount => pending.Count;

    /// <summary>Queues a path request; <paramref name="onComplete"/> is called in this frame's late update (or the next, when asked later).</summary>
    public PathRequest RequestPath(Vector3 start, Vector3 end, Action<WalkPath> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var request = new PathRequest(start, end, onComplete);
        pending.Add(request);
        return request;
    }

    /// <summary>The traversable node nearest to <paramref name="point"/>; none without a graph.</summary>
    public NearestNode GetNearest(Vector3 point) => Graph?.GetNearest(point) ?? NearestNode.None;

    /// <summary>Applies a graph-update shape's polygon and settings to the graph; returns the nodes covered.</summary>
    public int UpdateGraph(IReadOnlyList<Vector2> polygon, GraphUpdateSettings settings) => Graph?.UpdateGraph(polygon, settings) ?? 0;

    /// <summary>Answers every waiting request now (the late update does this each frame).</summary>
    public void Flush()
    {
        while (pending.Count > 0)
        {
            var batch = pending.ToArray();
            pending.Clear();
            foreach (var request in batch)
            {
                request.Complete(Graph?.FindPath(request.Start, request.End) ?? WalkPath.Failure("The world has no walk graph"));
            }
        }
    }

    /// <summary>A copied service (a world made from its template) walks a graph of its own.</summary>
    protected override void OnCloned(Component original) => Graph = Graph?.Copy();

    protected override void OnEnabled()
    {
        var enabled = EnabledByEngine.GetOrCreateValue(Engine);
        enabled.Remove(this);
        enabled.Add(this);
    }

    protected override void OnDisabled()
    {
        if (EnabledByEngine.TryGetValue(Engine, out var enabled))
        {
            enabled.Remove(this);
        }
    }

    protected override void OnLateUpdate() => Flush();

    protected override void OnDestroyed()
    {
        OnDisabled();
        pending.Clear();
    }
}
