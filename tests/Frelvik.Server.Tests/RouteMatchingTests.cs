/*
 * Compares `ServerRoutes` with ASP.NET Core's endpoint routing by declaring the same routes in
 * both and sending the same requests through both. `Answer` builds handlers that note their
 * pattern in the context, and `Run` turns the outcome of one request into a text, so equal texts
 * mean the same route or status and the same "file" value. The remaining tests cover declarations
 * that `ServerRoutes` must reject with an `ArgumentException` as they are made, before a request
 * arrives.
 */
using System.Diagnostics;
using Frelvik.Server.Http;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;

namespace Frelvik.Server.Tests;

/// <summary>
/// The server's route table picks, for every request, the route the framework's endpoint routing
/// picks over the same declarations (case, slashes, empty segments, methods, the parameter's value).
/// </summary>
public sealed class RouteMatchingTests
{
    /// <summary>
    /// The set has routes with one and with two methods, and one with a parameter. None accepts
    /// HEAD, PUT or OPTIONS, so those requests show what happens when the path fits and the method
    /// does not.
    /// </summary>
    private static readonly (string Pattern, string[] Methods)[] Declared =
    [
        ("/probe", ["GET"]),
        ("/getAppSettings.php", ["POST"]),
        ("/time/servertime.php", ["GET", "POST"]),
        ("/facebook/og.php", ["GET"]),
        ("/content/{file}", ["GET"]),
    ];

    /// <summary>
    /// `PathString` takes these texts as already decoded, so "%2F" stays three characters within
    /// one segment and does not act as a slash.
    /// </summary>
    private static readonly string[] Paths =
    [
        "/probe", "/PROBE", "/Probe/", "/probe//", "//probe", "/probe/more", "/prob", "/", string.Empty,
        "/getAppSettings.php", "/GETAPPSETTINGS.PHP/", "/getAppSettings.php.bak", "/getAppSettings%2Ephp",
        "/time/servertime.php", "/time//servertime.php", "/TIME/ServerTime.php/", "/time", "/time/",
        "/facebook/og.php", "/facebook/og.php/x", "/facebook",
        "/content/fv_one.bundle", "/CONTENT/Fv_One.Bundle/", "/content/", "/content", "/content//", "/content/a/b",
        "/content/..%2Fx", "/content/a%20b.png", "/content/ünï.bundle", "/cöntent/x", "/nosuch.php",
    ];

    /// <summary>
    /// "get" and "Post" check whether the case of the method matters in the same way on both sides.
    /// </summary>
    private static readonly string[] Methods = ["GET", "POST", "HEAD", "PUT", "OPTIONS", "get", "Post"];

    [Fact]
    public async Task Every_request_reaches_the_route_the_framework_routing_picks()
    {
        var ours = new ServerRoutes();
        // There is no web host here to register what the routing middleware needs, so logging,
        // routing and the `DiagnosticListener` are added by hand.
        using var services = new ServiceCollection()
            .AddLogging()
            .AddRoutingCore()
            .AddSingleton(new DiagnosticListener("Microsoft.AspNetCore"))
            .BuildServiceProvider();
        var framework = new ApplicationBuilder(services);
        framework.UseRouting();
        // `UseEndpoints` has to come after `UseRouting`. It runs this callback at once, so both
        // tables are filled before the first request.
        framework.UseEndpoints(routes =>
        {
            foreach (var (pattern, methods) in Declared)
            {
                routes.MapMethods(pattern, methods, Answer(pattern));
                ours.MapMethods(pattern, methods, Answer(pattern));
            }

            routes.MapFallback("{*path}", Answer("fallback"));
            ours.MapFallback("{*path}", Answer("fallback"));
        });
        var frameworkPipeline = framework.Build();

        // Differences are collected instead of asserted one by one, so a single run reports every
        // path and method that disagrees.
        var differences = new List<string>();
        foreach (var path in Paths)
        {
            foreach (var method in Methods)
            {
                var expected = await Run(frameworkPipeline, services, method, path);
                var actual = await Run(ours.Dispatch, services, method, path);
                if (expected != actual)
                {
                    differences.Add($"{method} '{path}': the framework's {expected}, ours {actual}");
                }
            }
        }

        Assert.Empty(differences);
    }

    /// <summary>
    /// The shapes in turn: a parameter before the last segment, an optional one, one with a
    /// constraint, a catch-all, and a segment that is part literal and part parameter.
    /// </summary>
    [Theory]
    [InlineData("/probe/{id}/more")]
    [InlineData("/content/{file?}")]
    [InlineData("/content/{file:int}")]
    [InlineData("/content/{*rest}")]
    [InlineData("/content/file-{name}")]
    public void A_route_the_table_cannot_choose_like_the_framework_fails_the_start(string pattern)
    {
        var routes = new ServerRoutes();

        Assert.Throws<ArgumentException>(() => routes.MapGet(pattern, Answer(pattern)));
    }

    /// <summary>
    /// Case, a trailing slash and the parameter's name do not make a path different. Neither does
    /// the method: the first declaration is for GET and the second for POST, and it still throws.
    /// </summary>
    [Theory]
    [InlineData("/probe", "/PROBE/")]
    [InlineData("/content/{file}", "/Content/{name}")]
    public void A_path_declared_twice_fails_the_start(string first, string second)
    {
        var routes = new ServerRoutes();
        routes.MapGet(first, Answer(first));

        Assert.Throws<ArgumentException>(() => routes.MapMethods(second, ["POST"], Answer(second)));
    }

    /// <summary>
    /// The handler writes no response; the name it leaves in `Items` is the only trace of which
    /// route ran.
    /// </summary>
    private static RequestDelegate Answer(string name) => context =>
    {
        context.Items["route"] = name;
        return Task.CompletedTask;
    };

    /// <summary>
    /// Uses a new context per call, so no route name carries over. GET "/content/fv_one.bundle"
    /// handled by the content route gives "/content/{file} file=fv_one.bundle"; when no handler
    /// ran, the text holds the response status instead, such as "status 404".
    /// </summary>
    private static async Task<string> Run(RequestDelegate pipeline, IServiceProvider services, string method, string path)
    {
        var context = new DefaultHttpContext { RequestServices = services };
        context.Request.Method = method;
        context.Request.Path = new PathString(path.Length == 0 ? null : path);
        await pipeline(context);
        var file = context.Request.RouteValues.TryGetValue("file", out var value) ? $" file={value}" : string.Empty;
        return $"{context.Items["route"] ?? $"status {context.Response.StatusCode}"}{file}";
    }
}
