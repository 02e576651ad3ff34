using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;
using Frelvik.Platform.Pathfinding;

namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>
/// Walks its object along paths of the world's walk graph at a constant <see cref="speed"/>: a new
/// destination is claimed in <see cref="PathfindingManager"/> and asked of the object's
/// <see cref="Seeker"/>; until the path comes the old one is walked on. A replacement path is taken
/// up from its last early waypoint (among its first five) that lies within <see cref="stoppingDistance"/>
/// of the waypoint being walked to, so a walker sent elsewhere does not turn back. Arrival is
/// reported on the frame after the walker stands on the last waypoint. Loop thread only.
/// </summary>
public sealed class PathfindingAgent : Component, IPathfindingAgent
{
    /// <summary>How many waypoints of a replacement path are looked at to continue from.</summary>
    private const int CONTINUE_WINDOW = 5;

    /// <summary>A step that leaves less than this to its waypoint reaches it.</summary>
    private const float REACH = 0.001f;

    private bool _reachedDestination;
    private Seeker? seeker;
    private WalkPath? path;

    // Whether the walker was ever sent somewhere: before that its target (zero) is nobody's claim to free.
    private bool hasTarget;

    /// <inheritdoc />
    public float stoppingDistance { get; set; }

    /// <inheritdoc />
    public bool failedPathingToDestination { get; private set; }

    /// <summary>The current destination; read as <see cref="destination"/>.</summary>
    public Vector3 targetPosition { get; private set; }

    /// <summary>False while stopped.</summary>
    public bool isRunning { get; private set; } = true;

    /// <summary>World units per second.</summary>
    public float speed { get; set; } = 2f;

    /// <summary>The index of the waypoint walked toward.</summary>
    public int currentWaypoint { get; private set; }

    /// <summary>The waypoints of the path being walked; empty without one.</summary>
    public IReadOnlyList<Vector3> waypoints => path?.Waypoints ?? [];

    /// <inheritdoc />
    public Vector3 currentDirection { get; private set; }

    /// <inheritdoc />
    public Vector3 destination => targetPosition;

    /// <inheritdoc />
    public bool pathPending => path is null && !_reachedDestination;

    /// <inheritdoc />
    public SceneObject gameObject => Object;

    /// <inheritdoc />
    public bool reachedDestination => _reachedDestination;

    /// <inheritdoc />
    public void SetDestination(Vector3 point)
    {
        var manager = PathfindingManager.instance;
        FreeTarget();
        targetPosition = point;
        hasTarget = true;
        _reachedDestination = false;
        failedPathingToDestination = false;
        Seeker().StartPath(Object.Position, point, OnPathComplete);
        manager.ClaimDestination(point);
    }

    /// <inheritdoc />
    public void Stop() => isRunning = false;

    /// <inheritdoc />
    public void Resume() => isRunning = true;

    /// <summary>The answer to the last path request (called by the seeker; tests may hand a path in).</summary>
    public void OnPathComplete(WalkPath newPath)
    {
        ArgumentNullException.ThrowIfNull(newPath);
        if (newPath.Failed)
        {
            FreeTarget();
            failedPathingToDestination = true;
            LogManager.Slot.ValueOrNull?.LogError("Error while pathing to :" + Text(targetPosition) + " Error:" + newPath.ErrorText);
            return;
        }

        var start = 0;
        if (path is { } old && currentWaypoint >= 0 && currentWaypoint < old.Waypoints.Count)
        {
            var at = old.Waypoints[currentWaypoint];
            for (var i = 0; i < CONTINUE_WINDOW && i < newPath.Waypoints.Count; i++)
            {
                if (Vector3.Distance(newPath.Waypoints[i], at) < stoppingDistance)
                {
                    start = i;
                }
            }
        }

        path = newPath;
        currentWaypoint = start;
    }

    /// <summary>The point as the log writes it: "(x, y, z)" with two decimals.</summary>
    public static string Text(Vector3 point) =>
        string.Create(CultureInfo.InvariantCulture, $"({point.X:F2}, {point.Y:F2}, {point.Z:F2})");

    protected override void OnCreated()
    {
        _reachedDestination = true;
        seeker = Object.Get<Seeker>();
    }

    protected override void OnUpdate() => Walk(Engine.Time.DeltaTime);

    // One frame's walk of deltaTime seconds.
    private void Walk(float deltaTime)
    {
        if (!isRunning || _reachedDestination || path is null)
        {
            return;
        }

        if (currentWaypoint >= path.Waypoints.Count)
        {
            path = null;
            _reachedDestination = true;
            return;
        }

        var waypoint = path.Waypoints[currentWaypoint];
        var position = Object.Position;
        var towards = waypoint - position;
        var step = towards.LengthSquared() > 0f ? Vector3.Normalize(towards) * speed * deltaTime : Vector3.Zero;
        currentDirection = step;
        var rest = Vector3.Distance(position, waypoint) - step.Length();
        if (rest <= REACH)
        {
            currentWaypoint++;
            if (currentWaypoint < path.Waypoints.Count)
            {
                // The overshoot is carried on toward the next waypoint.
                var next = path.Waypoints[currentWaypoint];
                var on = waypoint == next ? Vector3.Zero : rest * Vector3.Normalize(waypoint - next);
                position = waypoint + on;
                currentDirection = on;
            }
            else
            {
                position = waypoint;
            }
        }
        else
        {
            position += step;
        }

        Object.Position = position;
    }

    protected override void OnDestroyed() => FreeTarget();

    private void FreeTarget()
    {
        if (hasTarget)
        {
            PathfindingManager.instance.FreeDestination(targetPosition);
        }
    }

    private Seeker Seeker() => seeker is { IsAlive: true } live ? live : seeker = Object.Get<Seeker>() ?? Object.Add<Seeker>();
}
