using Frelvik.Platform.Core;

namespace Frelvik.Platform.Content;

/// <summary>A background asset load; done when the asset (or null) is ready.</summary>
public sealed class AssetLoadOperation : IAsyncOperation
{
    private readonly Task<object?> task;

    internal AssetLoadOperation(Task<object?> task)
    {
        this.task = task;
    }

    public bool IsDone => task.IsCompleted;

    public float Progress => IsDone ? 1f : 0f;

    /// <summary>The loaded asset, or null when missing, failed or not done yet.</summary>
    public object? Result => task.IsCompletedSuccessfully ? task.GetAwaiter().GetResult() : null;
}
