using Frelvik.Game.Services;
using Frelvik.Platform.Core;
using Frelvik.Platform.Net;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// A rig's transport that answers analytics reports itself (a success, on the loop thread's queue)
/// and hands every other request to the scripted transport under test, so a rig that answers its
/// feature's requests one by one never meets an event report in its queue.
/// </summary>
internal sealed class EventsApartTransport : IHttpTransport
{
    private readonly IHttpTransport inner;
    private readonly ScriptedHttpTransport events;

    public EventsApartTransport(IHttpTransport inner, MainThreadQueue queue)
    {
        this.inner = inner;
        events = new ScriptedHttpTransport(queue);
    }

    /// <summary>The analytics reports sent, in order.</summary>
    public IReadOnlyList<NetRequest> Events => events.Requests;

    public HttpCall Send(NetRequest request, Action<NetResult> onCompleted, Action<NetProgress>? onProgress = null)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (!request.Url.EndsWith("/" + AnalyticsManager.REPORT_EVENT_URL, StringComparison.Ordinal))
        {
            return inner.Send(request, onCompleted, onProgress);
        }

        events.Enqueue(NetResult.Finished(200, "OK", "{\"success\":true}"));
        return events.Send(request, onCompleted, onProgress);
    }
}
