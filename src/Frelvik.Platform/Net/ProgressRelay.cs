using Frelvik.Platform.Core;

namespace Frelvik.Platform.Net;

/// <summary>
/// Carries download progress from the reading thread to the loop thread. At most one report
/// waits in the queue at a time and it shows the latest count when it runs, so a fast download
/// cannot flood the queue; the last count always arrives, before the completion.
/// </summary>
internal sealed class ProgressRelay
{
    private readonly MainThreadQueue queue;
    private readonly Action<NetProgress> onProgress;
    private readonly Lock gate = new();
    private NetProgress latest;
    private bool posted;

    public ProgressRelay(MainThreadQueue queue, Action<NetProgress> onProgress)
    {
        this.queue = queue;
        this.onProgress = onProgress;
    }

    /// <summary>Any thread.</summary>
    public void Report(long bytesReceived, long? totalBytes)
    {
        lock (gate)
        {
            latest = new NetProgress(bytesReceived, totalBytes);
            if (posted)
            {
                return;
            }

            posted = true;
        }

        queue.Post(Deliver);
    }

    private void Deliver()
    {
        NetProgress current;
        lock (gate)
        {
            current = latest;
            posted = false;
        }

        onProgress(current);
    }
}
