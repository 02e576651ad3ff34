using Frelvik.Platform.Core;
using Frelvik.Platform.Net;

namespace Frelvik.Platform.Tests.Net;

/// <summary>
/// Plays the loop thread in a test: sends through a transport and pumps the queue on the
/// calling thread until the completion ran, recording where each callback ran.
/// </summary>
internal sealed class LoopThread
{
    private const int MaxPumps = 5000;
    private static readonly TimeSpan MaxWait = TimeSpan.FromSeconds(10);

    public MainThreadQueue Queue { get; } = new(ex => throw new InvalidOperationException("a queued callback threw", ex));

    public List<NetProgress> Progress { get; } = [];

    /// <summary>Threads the completion and progress callbacks ran on.</summary>
    public HashSet<int> CallbackThreads { get; } = [];

    public NetResult Exchange(IHttpTransport transport, NetRequest request, Action<HttpCall>? whileWaiting = null)
    {
        NetResult? result = null;
        var call = transport.Send(
            request,
            r =>
            {
                CallbackThreads.Add(Environment.CurrentManagedThreadId);
                result = r;
            },
            p =>
            {
                CallbackThreads.Add(Environment.CurrentManagedThreadId);
                Progress.Add(p);
            });
        Assert.Null(result);
        whileWaiting?.Invoke(call);
        PumpUntil(() => result != null);
        Assert.True(call.IsCompleted);
        return result!;
    }

    public void PumpUntil(Func<bool> done)
    {
        var deadline = DateTime.UtcNow + MaxWait;
        for (var i = 0; i < MaxPumps && !done() && DateTime.UtcNow < deadline; i++)
        {
            Queue.RunPending();
            if (!done())
            {
                Thread.Sleep(2);
            }
        }

        Assert.True(done(), "the queue never delivered the completion");
    }
}
