using Frelvik.Platform.Core;

namespace Frelvik.Platform.Net;

/// <summary>
/// A transport for tests of the code above the network: it records every request and answers
/// with results the test scripted, through the same <see cref="MainThreadQueue"/> rules as the
/// real one (nothing runs until the queue is pumped). A request with no scripted answer waits
/// until the test calls <see cref="CompleteNext"/> or the caller aborts it. Body caps and body
/// destinations apply as on the real transport (the default cap is
/// <see cref="HttpTransportSettings.DefaultMaxBodyBytes"/>). Loop thread only.
/// </summary>
public sealed class ScriptedHttpTransport : IHttpTransport
{
    private readonly MainThreadQueue queue;
    private readonly List<NetRequest> requests = [];
    private readonly Queue<NetResult> scripted = new();
    private readonly List<Pending> pending = [];

    public ScriptedHttpTransport(MainThreadQueue queue)
    {
        this.queue = queue;
    }

    /// <summary>Every request sent, in order.</summary>
    public IReadOnlyList<NetRequest> Requests => requests;

    /// <summary>Requests sent but not yet answered or aborted.</summary>
    public int PendingCount => pending.Count;

    /// <summary>Scripts the answer to the next request that is sent.</summary>
    public void Enqueue(NetResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        scripted.Enqueue(result);
    }

    /// <summary>Answers the oldest waiting request.</summary>
    public void CompleteNext(NetResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (pending.Count == 0)
        {
            throw new InvalidOperationException("no request is waiting for an answer");
        }

        var next = pending[0];
        pending.RemoveAt(0);
        Deliver(next, result);
    }

    public HttpCall Send(NetRequest request, Action<NetResult> onCompleted, Action<NetProgress>? onProgress = null)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(onCompleted);
        requests.Add(request);
        Pending? entry = null;
        var call = new HttpCall(() =>
        {
            if (pending.Remove(entry!))
            {
                Deliver(entry!, NetResult.Failed(NetEndState.Aborted, $"aborted: {request.Url}"));
            }
        });
        entry = new Pending(request, call, onCompleted);
        if (scripted.TryDequeue(out var result))
        {
            Deliver(entry, result);
        }
        else
        {
            pending.Add(entry);
        }

        return call;
    }

    private void Deliver(Pending entry, NetResult result) =>
        queue.Post(() =>
        {
            entry.Call.MarkCompleted();
            entry.OnCompleted(Received(entry.Request, result));
        });

    // What the real transport would hand back for a scripted reply: refused over the cap, or written to the destination.
    private static NetResult Received(NetRequest request, NetResult result)
    {
        var cap = request.MaxBodyBytes ?? HttpTransportSettings.DefaultMaxBodyBytes;
        if (result.State != NetEndState.Finished)
        {
            return result;
        }

        if (result.Body.Length > cap)
        {
            return NetResult.Failed(NetEndState.Error, $"the reply is larger than the limit of {cap} bytes: {request.Url}");
        }

        if (request.BodyDestination is not { } destination)
        {
            return result;
        }

        destination.Write(result.Body);
        return NetResult.Finished(result.StatusCode, result.ReasonPhrase ?? "", []);
    }

    private sealed record Pending(NetRequest Request, HttpCall Call, Action<NetResult> OnCompleted);
}
