using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;
using Frelvik.Platform.Net;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.SocialHub;

/// <summary>
/// A social server in the test: a transport that hands out a token at the handshake and answers every
/// other request with <see cref="Reply"/> (given the path and the form fields; null: no reply, the
/// request fails), recording each request. It comes with its server connection, a server address and a
/// fresh social player service (bound to no player until a test binds one), for a rig to install.
/// Loop thread only.
/// </summary>
internal sealed class SocialServerScript : IHttpTransport
{
    private const string Host = "http://social.test";
    private readonly ScriptedHttpTransport inner;
    private readonly List<(string Path, Dictionary<string, string> Fields)> requests = [];

    public SocialServerScript(Engine engine, IRandomSource? random = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        inner = new ScriptedHttpTransport(engine.MainThread);
        Connection = new ServerConnection(this, new ServerIdentity(new MemorySettingsStore(), this));
        Social = new SocialPlayerManager(random ?? new SeededRandom(11));
    }

    /// <summary>The answer to a request of (path, fields); null fails the request.</summary>
    public Func<string, IReadOnlyDictionary<string, string>, string?> Reply { get; set; } = (_, _) => "{}";

    /// <summary>Requests of (path, fields) this holds get no answer: they wait as a slow server's would.</summary>
    public Func<string, IReadOnlyDictionary<string, string>, bool> Holds { get; set; } = (_, _) => false;

    public ServerConnection Connection { get; }

    public SocialPlayerManager Social { get; }

    public AppSettingsManager Settings { get; } = new(Host);

    /// <summary>The requests but the handshake, in order: path (from the server's root) and fields.</summary>
    public IReadOnlyList<(string Path, Dictionary<string, string> Fields)> Requests => requests;

    /// <summary>The actions posted to <paramref name="path"/>, in order.</summary>
    public IEnumerable<string> Actions(string path) => requests.Where(r => r.Path == path).Select(r => r.Fields.GetValueOrDefault("action") ?? string.Empty);

    /// <summary>Installs the connection, the address and the service through a rig's installs.</summary>
    public void InstallWith(Action<ServiceSlot<ServerConnection>, ServerConnection> connection, Action<ServiceSlot<AppSettingsManager>, AppSettingsManager> settings, Action<ServiceSlot<SocialPlayerManager>, SocialPlayerManager> social)
    {
        ArgumentNullException.ThrowIfNull(connection);
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(social);
        connection(ServerConnection.Slot, Connection);
        settings(AppSettingsManager.Slot, Settings);
        social(SocialPlayerManager.Slot, Social);
    }

    /// <summary>Installs the three into <paramref name="scope"/>.</summary>
    public GameServicesScope InstallInto(GameServicesScope scope)
    {
        ArgumentNullException.ThrowIfNull(scope);
        return scope.Install(ServerConnection.Slot, Connection).Install(AppSettingsManager.Slot, Settings).Install(SocialPlayerManager.Slot, Social);
    }

    public HttpCall Send(NetRequest request, Action<NetResult> onCompleted, Action<NetProgress>? onProgress = null)
    {
        ArgumentNullException.ThrowIfNull(request);
        var path = request.Url.StartsWith(Host + "/", StringComparison.Ordinal) ? request.Url[(Host.Length + 1)..] : request.Url;
        if (path == ServerIdentity.HANDSHAKE_PATH)
        {
            inner.Enqueue(NetResult.Finished(200, "OK", "{\"success\":true,\"token\":\"social-script-token-xxxxxxxxxxxxxxxxxxxxxxx\"}"));
            return inner.Send(request, onCompleted, onProgress);
        }

        var fields = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (name, value) in request.Fields)
        {
            fields.TryAdd(name, value);
        }

        requests.Add((path, fields));
        if (Holds(path, fields))
        {
            return inner.Send(request, onCompleted, onProgress);
        }

        var reply = Reply(path, fields);
        inner.Enqueue(reply == null ? NetResult.Failed(NetEndState.Error, "scripted failure") : NetResult.Finished(200, "OK", reply));
        return inner.Send(request, onCompleted, onProgress);
    }
}
