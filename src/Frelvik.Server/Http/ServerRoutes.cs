using Microsoft.AspNetCore.Routing.Patterns;

namespace Frelvik.Server.Http;

/// <summary>
/// The server's routes, declared by the modules at start-up, and the choice of the one that
/// answers a request. The choice is the framework's endpoint routing's for these routes: a path's
/// segments are compared without regard to case, one trailing slash is ignored, an empty segment
/// matches no route, a parameter takes one whole segment as its route value, and a route whose path
/// matches but whose methods do not leaves the request to the next route, then to the fallback.
/// A pattern is literal segments, optionally ending in one plain parameter ("content/{file}");
/// the fallback is a catch-all. Declaring another shape, or one path twice, fails the start.
/// Not the framework's routing middleware: it is made through the framework's activator, and
/// that and the framework's map extensions ask delegates for their method, which a program
/// compiled to native code answers by building a map of every method reflection can reach
/// (about 4 MB more resident memory at every start).
/// </summary>
internal sealed class ServerRoutes
{
    private static readonly string[] GetOnly = ["GET"];

    // Literal routes by their path without the leading slash.
    private readonly Dictionary<string, Route> literal = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<Route> parameterised = [];
    private RequestDelegate fallback = NotFound;

    /// <summary>Routes GET requests of <paramref name="pattern"/> to <paramref name="handler"/>.</summary>
    public void MapGet(string pattern, RequestDelegate handler) => MapMethods(pattern, GetOnly, handler);

    /// <summary>Routes the requests of <paramref name="pattern"/> made with one of <paramref name="methods"/> to <paramref name="handler"/>.</summary>
    public void MapMethods(string pattern, IReadOnlyList<string> methods, RequestDelegate handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var segments = Parse(pattern);
        var route = new Route(pattern, segments, new HashSet<string>(methods, StringComparer.OrdinalIgnoreCase), handler);
        if (segments[^1].Parameter is null)
        {
            if (!literal.TryAdd(string.Join('/', segments.Select(s => s.Literal)), route))
            {
                throw new ArgumentException($"the route '{pattern}' is declared twice", nameof(pattern));
            }
        }
        else
        {
            if (parameterised.Exists(other => other.SameShape(route)))
            {
                throw new ArgumentException($"the route '{pattern}' takes the paths of another route", nameof(pattern));
            }

            parameterised.Add(route);
        }
    }

    /// <summary>Answers every request no other route takes, whatever its method; <paramref name="pattern"/> is a catch-all ("{*path}").</summary>
    public void MapFallback(string pattern, RequestDelegate handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var parsed = RoutePatternFactory.Parse(pattern);
        if (parsed.PathSegments is not [{ Parts: [RoutePatternParameterPart { IsCatchAll: true }] }])
        {
            throw new ArgumentException($"the fallback route '{pattern}' is not a catch-all", nameof(pattern));
        }

        fallback = handler;
    }

    /// <summary>Runs the route that answers <paramref name="context"/>: its handler with its route value set, else the fallback.</summary>
    public Task Dispatch(HttpContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var path = context.Request.Path.Value.AsSpan();
        if (path.Length > 0)
        {
            path = path[1..];
        }

        if (path.EndsWith('/'))
        {
            path = path[..^1];
        }

        var method = context.Request.Method;
        if (literal.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(path, out var route) && route.Methods.Contains(method))
        {
            return route.Handler(context);
        }

        foreach (var candidate in parameterised)
        {
            if (candidate.Methods.Contains(method) && candidate.TryMatch(path, out var value))
            {
                context.Request.RouteValues[candidate.Segments[^1].Parameter!] = value;
                return candidate.Handler(context);
            }
        }

        return fallback(context);
    }

    private static Segment[] Parse(string pattern)
    {
        var parsed = RoutePatternFactory.Parse(pattern);
        var segments = new Segment[parsed.PathSegments.Count];
        for (var i = 0; i < segments.Length; i++)
        {
            segments[i] = parsed.PathSegments[i].Parts switch
            {
                [RoutePatternLiteralPart part] => new Segment(part.Content, null),
                [RoutePatternParameterPart { IsCatchAll: false, IsOptional: false, Default: null, ParameterPolicies.Count: 0 } part] when i == segments.Length - 1 => new Segment(null, part.Name),
                _ => throw new ArgumentException($"the route '{pattern}' is not literal segments ending in at most one plain parameter", nameof(pattern)),
            };
        }

        if (segments.Length == 0)
        {
            throw new ArgumentException("a route needs a path", nameof(pattern));
        }

        return segments;
    }

    private static Task NotFound(HttpContext context)
    {
        context.Response.StatusCode = StatusCodes.Status404NotFound;
        return Task.CompletedTask;
    }

    /// <summary>One segment of a pattern: a literal text or a parameter's name.</summary>
    private readonly record struct Segment(string? Literal, string? Parameter);

    private sealed record Route(string Pattern, Segment[] Segments, HashSet<string> Methods, RequestDelegate Handler)
    {
        public bool SameShape(Route other) =>
            other.Segments.Length == Segments.Length
            && Segments.Zip(other.Segments).All(pair => string.Equals(pair.First.Literal, pair.Second.Literal, StringComparison.OrdinalIgnoreCase));

        /// <summary>Whether <paramref name="path"/> (without its leading and trailing slash) has this route's literals and a non-empty last segment.</summary>
        public bool TryMatch(ReadOnlySpan<char> path, out string value)
        {
            value = string.Empty;
            var rest = path;
            for (var i = 0; i < Segments.Length - 1; i++)
            {
                var end = rest.IndexOf('/');
                if (end < 0 || !rest[..end].Equals(Segments[i].Literal, StringComparison.OrdinalIgnoreCase))
                {
                    return false;
                }

                rest = rest[(end + 1)..];
            }

            if (rest.IsEmpty || rest.Contains('/'))
            {
                return false;
            }

            value = rest.ToString();
            return true;
        }
    }
}
