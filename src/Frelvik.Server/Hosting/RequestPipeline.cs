using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Abstractions;
using Microsoft.AspNetCore.Http.Features;

namespace Frelvik.Server.Hosting;

/// <summary>
/// What Kestrel runs for each request: the server's pipeline over an <see cref="HttpContext"/>
/// made as the framework's context factory makes it (the form options, the request services'
/// scope factory). A connection keeps its context from one request to the next, as under the
/// framework's own host, so a kept-alive connection does not make a new one per request.
/// Called on Kestrel's threads, one request of a connection at a time.
/// </summary>
internal sealed class RequestPipeline(RequestDelegate pipeline, IServiceScopeFactory scopes, FormOptions form) : IHttpApplication<HttpContext>
{
    public HttpContext CreateContext(IFeatureCollection contextFeatures)
    {
        var container = contextFeatures as IHostContextContainer<HttpContext>;
        if (container?.HostContext is DefaultHttpContext kept)
        {
            kept.Initialize(contextFeatures);
            return kept;
        }

        var context = new DefaultHttpContext(contextFeatures) { FormOptions = form, ServiceScopeFactory = scopes };
        if (container is not null)
        {
            container.HostContext = context;
        }

        return context;
    }

    public Task ProcessRequestAsync(HttpContext context) => pipeline(context);

    public void DisposeContext(HttpContext context, Exception? exception) => ((DefaultHttpContext)context).Uninitialize();
}
