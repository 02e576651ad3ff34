using System.Net;
using Frelvik.Server.Http;
using Frelvik.Server.Logging;

namespace Frelvik.Server.Hosting;

/// <summary>Builds the web application: Kestrel on loopback, the shared middleware, every module's routes.</summary>
internal static class ServerApplication
{
    public static WebApplication Build(GameServerOptions options, ServerRuntime runtime)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            Args = [],
            ContentRootPath = AppContext.BaseDirectory,
        });
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = RequestBodyLimitMiddleware.HardLimit(options.MaxRequestBodyBytes);
            kestrel.Listen(IPAddress.Loopback, options.Port);
        });
        builder.Logging.ClearProviders();
        builder.Logging.AddProvider(new ServerLogProvider(runtime.Log));
        // Framework chatter stays out of the log; its warnings and errors still reach it.
        builder.Logging.AddFilter("Microsoft", LogLevel.Warning);
        builder.Services.AddSingleton(runtime);
        if (!options.StopOnConsoleSignals)
        {
            builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        }

        var app = builder.Build();
        app.UseMiddleware<RequestLogMiddleware>();
        app.UseMiddleware<ErrorShieldMiddleware>();
        app.UseMiddleware<RequestBodyLimitMiddleware>(options.MaxRequestBodyBytes);
        foreach (var module in runtime.Modules)
        {
            module.MapEndpoints(app, runtime);
        }

        app.MapFallback("{*path}", context => JsonReplies.Error(context, StatusCodes.Status404NotFound, "not_found").ExecuteAsync(context));
        return app;
    }
}
