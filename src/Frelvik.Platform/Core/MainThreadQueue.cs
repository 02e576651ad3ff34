using System.Collections.Concurrent;

namespace Frelvik.Platform.Core;

/// <summary>
/// Work handed to the loop thread from any other thread (network replies, file loads, timers).
/// <see cref="Post"/> is thread-safe; the queued items run on the loop thread in the
/// main-thread phase of the frame, right after input is read (see <see cref="FramePhase"/>).
/// An item posted while the queue runs waits for the next frame, so a handler that re-posts
/// itself cannot stall a frame.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> pending = new();
    private readonly Action<Exception> onError;

    public MainThreadQueue(Action<Exception> onError)
    {
        this.onError = onError;
    }

    /// <summary>Number of items waiting for the next main-thread phase.</summary>
    public int PendingCount => pending.Count;

    /// <summary>Queues <paramref name="work"/> to run on the loop thread. Safe from any thread.</summary>
    public void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        pending.Enqueue(work);
    }

    /// <summary>Runs the items queued before this call. Loop thread only.</summary>
    internal void RunPending()
    {
        var count = pending.Count;
        for (var i = 0; i < count && pending.TryDequeue(out var work); i++)
        {
            try
            {
                work();
            }
            catch (Exception ex)
            {
                onError(ex);
            }
        }
    }
}
