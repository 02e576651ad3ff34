namespace Frelvik.Platform.Net;

/// <summary>
/// Sends HTTP requests and reports how they ended. The completion runs exactly once, on the loop
/// thread, through the transport's <c>MainThreadQueue</c>, never inline inside
/// <see cref="Send"/>; progress reports come the same way, before the completion.
/// <see cref="HttpTransport"/> is the real one, <see cref="ScriptedHttpTransport"/> the one for tests.
/// </summary>
public interface IHttpTransport
{
    HttpCall Send(NetRequest request, Action<NetResult> onCompleted, Action<NetProgress>? onProgress = null);
}
