using Frelvik.Platform.Core;
using Frelvik.Platform.Net;

namespace Frelvik.Platform.Analytics;

/// <summary>
/// What the outside analytics stand-ins share: each call is kept in a short list of recent calls
/// (for tests and the debug view) and posted to the local game server's "standin/analytics.php"
/// as its "service", its "call" and its arguments in order, fire and forget. That path is no game
/// endpoint: no token, no standard fields. With no server (offline) calls are only kept. Loop thread only.
/// </summary>
public sealed class StandInAnalyticsCalls
{
    /// <summary>How many recent calls are kept; older ones are dropped first.</summary>
    public const int MaxKept = 500;

    /// <summary>The stand-in endpoint's path under the server's address.</summary>
    public const string Path = "standin/analytics.php";

    private readonly IHttpTransport? transport;
    private readonly string? serverAddress;
    private readonly EngineLog? log;
    private readonly List<StandInAnalyticsCall> recent = [];

    /// <summary>Calls go to the server at <paramref name="serverAddress"/> (no trailing slash) through <paramref name="transport"/>; either null: kept only.</summary>
    public StandInAnalyticsCalls(IHttpTransport? transport, string? serverAddress, EngineLog? log = null)
    {
        this.transport = transport;
        this.serverAddress = serverAddress;
        this.log = log;
    }

    /// <summary>The recent calls, oldest first.</summary>
    public IReadOnlyList<StandInAnalyticsCall> Recent => recent;

    /// <summary>Keeps and posts one call of <paramref name="service"/>.</summary>
    public void Record(string service, string call, IReadOnlyList<KeyValuePair<string, string>> arguments)
    {
        recent.Add(new StandInAnalyticsCall(service, call, arguments));
        if (recent.Count > MaxKept)
        {
            recent.RemoveAt(0);
        }

        if (transport is null || serverAddress is null)
        {
            return;
        }

        List<KeyValuePair<string, string>> fields = [new("service", service), new("call", call), .. arguments];
        transport.Send(NetRequest.PostForm(serverAddress + "/" + Path, fields), result =>
        {
            if (!result.IsSuccessStatus)
            {
                log?.Debug($"{service} stand-in: {call} did not reach the server ({result.State} {result.StatusCode})");
            }
        });
    }
}

/// <summary>One call made to an outside analytics stand-in, with its arguments in order.</summary>
public sealed record StandInAnalyticsCall(string Service, string Call, IReadOnlyList<KeyValuePair<string, string>> Arguments)
{
    /// <summary>The value of the first argument named <paramref name="name"/>, or null.</summary>
    public string? this[string name] => Arguments.FirstOrDefault(a => a.Key == name).Value;
}
