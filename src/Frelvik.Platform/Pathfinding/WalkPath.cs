using System.Numerics;

namespace Frelvik.Platform.Pathfinding;

/// <summary>
/// A completed path request: whether it failed and why, and the waypoints in world units from the
/// start to the end (empty for a failed path). Handed to the requester's completion callback.
/// </summary>
public sealed class WalkPath
{
    private WalkPath(bool failed, string errorText, IReadOnlyList<Vector3> waypoints)
    {
        Failed = failed;
        ErrorText = errorText;
        Waypoints = waypoints;
    }

    public bool Failed { get; }

    /// <summary>Why the path failed; empty for a found path.</summary>
    public string ErrorText { get; }

    public IReadOnlyList<Vector3> Waypoints { get; }

    public static WalkPath Found(IReadOnlyList<Vector3> waypoints)
    {
        ArgumentNullException.ThrowIfNull(waypoints);
        return new WalkPath(false, string.Empty, waypoints);
    }

    public static WalkPath Failure(string errorText) => new(true, errorText ?? string.Empty, []);
}
