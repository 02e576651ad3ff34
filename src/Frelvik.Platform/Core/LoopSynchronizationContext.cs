namespace Frelvik.Platform.Core;

/// <summary>
/// Installed on the loop thread while a frame runs, so that an <c>await</c> in game code
/// continues on the loop thread through the <see cref="MainThreadQueue"/> instead of on a pool thread.
/// </summary>
internal sealed class LoopSynchronizationContext : SynchronizationContext
{
    private readonly MainThreadQueue queue;

    public LoopSynchronizationContext(MainThreadQueue queue)
    {
        this.queue = queue;
    }

    public override void Post(SendOrPostCallback d, object? state) => queue.Post(() => d(state));

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("Synchronous sends to the loop thread would deadlock; post instead.");

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>True when this context posts to <paramref name="loop"/>.</summary>
    internal bool Posts(MainThreadQueue loop) => ReferenceEquals(queue, loop);
}
