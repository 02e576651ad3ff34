using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Services;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Net;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// A headless game with its single instances installed: this build's configuration file, a
/// log manager on the host's engine, a settings store in memory, and a server connection over
/// real HTTP to a loopback server that hands out <see cref="Token"/> at the handshake and answers
/// every other path with <see cref="Respond"/>. Dispose puts every instance back to none.
/// </summary>
internal sealed class GameRig : IDisposable
{
    public const string Token = "tok-9f2Kq7Zx-secret-xxxxxxxxxxxxxxxxxxxxxxx";
    private const int MaxFrames = 3000;
    private static readonly TimeSpan MaxWait = TimeSpan.FromSeconds(15);

    private readonly GameServicesScope services = GameServices.Scope();

    public GameRig(HttpTransportSettings? transportSettings = null, bool offline = false)
    {
        Host = new HeadlessHost();
        Log = LogManager.Over(Host.Engine);
        services.Install(LogManager.Slot, Log);
        Server = new LoopbackServer(request => request.Target == "/" + ServerIdentity.HANDSHAKE_PATH
            ? ServerReply.Text(200, "OK", $"{{\"success\":true,\"token\":\"{Token}\"}}")
            : Respond(request));
        Transport = new HttpTransport(Host.Engine.MainThread, transportSettings);
        Identity = new ServerIdentity(Store, Transport);
        services.Install(ServerConnection.Slot, new ServerConnection(Transport, Identity))
            .Install(AnalyticsManager.Slot, Analytics)
            .Install(DeviceInfo.Slot, new DeviceInfo("Pixel Test", "unique-1", "Android OS 14"))
            .Install(AppEnvironmentHook.Slot, null)
            .Install(GameAnalytics.Slot, Analytics);
        Config = GameConfig.Create(new Platform.Core.SceneObject("GameConfig"), GameConfigLoader.Load(GameConfigLoader.DefaultPath, Log.LogError));

        // The server address comes after the build configuration, whose start report would otherwise be the rig's first request.
        services.Install(AppSettingsManager.Slot, new AppSettingsManager(offline ? null : Server.Url("")));
    }

    public HeadlessHost Host { get; }

    public LogManager Log { get; }

    public LoopbackServer Server { get; }

    public HttpTransport Transport { get; }

    public MemorySettingsStore Store { get; } = new();

    public ServerIdentity Identity { get; }

    public GameConfig Config { get; }

    public AnalyticsManager Analytics { get; } = new();

    /// <summary>The reply to every request but the handshake.</summary>
    public Func<ReceivedRequest, ServerReply> Respond { get; set; } = _ => ServerReply.Text(200, "OK", "{\"ok\":true}");

    /// <summary>Requests the server got for <paramref name="path"/>, handshakes included.</summary>
    public List<ReceivedRequest> ReceivedAt(string path) => Server.Received.Where(r => r.Target == "/" + path).ToList();

    /// <summary>Runs frames until <paramref name="done"/> holds, waiting a little between frames for the network; bounded in frames and time.</summary>
    public void RunUntil(Func<bool> done)
    {
        var deadline = DateTime.UtcNow + MaxWait;
        for (var i = 0; i < MaxFrames && !done() && DateTime.UtcNow < deadline; i++)
        {
            Host.RunFrames(1);
            if (!done())
            {
                Thread.Sleep(1);
            }
        }

        Assert.True(done(), "the condition did not hold in time");
    }

    public void Dispose()
    {
        services.Dispose();
        Log.Dispose();
        Transport.Dispose();
        Server.Dispose();
        Host.Dispose();
    }
}
