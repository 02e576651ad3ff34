namespace Frelvik.Platform.Net;

/// <summary>
/// One exchange in flight, as handed back by <see cref="IHttpTransport.Send"/>. Loop thread only.
/// </summary>
public sealed class HttpCall
{
    private readonly Action abort;

    internal HttpCall(Action abort)
    {
        this.abort = abort;
    }

    /// <summary>True once the completion callback has run.</summary>
    public bool IsCompleted { get; private set; }

    /// <summary>
    /// Stops the exchange; its completion then runs with <see cref="NetEndState.Aborted"/>, unless
    /// the exchange had already ended, in which case the result it ended with is delivered.
    /// </summary>
    public void Abort()
    {
        if (!IsCompleted)
        {
            abort();
        }
    }

    internal void MarkCompleted() => IsCompleted = true;
}
