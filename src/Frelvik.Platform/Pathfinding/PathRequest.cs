using System.Numerics;

namespace Frelvik.Platform.Pathfinding;

/// <summary>One path request: its ends and its completion, called once unless the request is cancelled first.</summary>
public sealed class PathRequest
{
    private Action<WalkPath>? onComplete;

    internal PathRequest(Vector3 start, Vector3 end, Action<WalkPath> onComplete)
    {
        Start = start;
        End = end;
        this.onComplete = onComplete;
    }

    public Vector3 Start { get; }

    public Vector3 End { get; }

    /// <summary>True once answered or cancelled.</summary>
    public bool IsDone => onComplete is null;

    /// <summary>The completion will not be called.</summary>
    public void Cancel() => onComplete = null;

    internal void Complete(WalkPath path)
    {
        var callback = onComplete;
        onComplete = null;
        callback?.Invoke(path);
    }
}
