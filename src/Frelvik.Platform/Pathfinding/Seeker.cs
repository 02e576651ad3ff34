using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Pathfinding;

/// <summary>
/// The path requester on a walking object: it asks the active <see cref="PathfindingService"/> for
/// paths, one at a time (a new request cancels the one still waiting), and drops its waiting request
/// when destroyed. Without a service the request fails, answered on the next frame. Loop thread only.
/// </summary>
public sealed class Seeker : Component
{
    private PathRequest? waiting;

    /// <summary>True while a request waits for its answer.</summary>
    public bool IsWaiting => waiting is { IsDone: false };

    /// <summary>Asks for a path from <paramref name="start"/> to <paramref name="end"/>; <paramref name="onComplete"/> gets the answer later, never during this call.</summary>
    public void StartPath(Vector3 start, Vector3 end, Action<WalkPath> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        waiting?.Cancel();
        if (PathfindingService.Active is { } service)
        {
            waiting = service.RequestPath(start, end, onComplete);
            return;
        }

        waiting = null;
        Engine.MainThread.Post(() =>
        {
            if (IsAlive)
            {
                onComplete(WalkPath.Failure("The world has no pathfinding service"));
            }
        });
    }

    /// <summary>The waiting request, if any, will not be answered.</summary>
    public void CancelCurrentPath()
    {
        waiting?.Cancel();
        waiting = null;
    }

    protected override void OnDestroyed() => CancelCurrentPath();
}
